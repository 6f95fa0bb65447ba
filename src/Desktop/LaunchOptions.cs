namespace Skirmish.Desktop;

/// <summary>What the command line says.</summary>
public sealed record LaunchOptions(string DataFolder, int Seed, bool Developer = false, string? Open = null);
