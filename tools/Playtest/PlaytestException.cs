namespace Skirmish.Playtest;

/// <summary>The game did not do what a player would expect.</summary>
internal sealed class PlaytestException(string message) : Exception(message);
