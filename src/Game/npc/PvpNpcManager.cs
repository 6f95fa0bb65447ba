/// <summary>Five against five, first to the winning score.</summary>
public sealed class PvpNpcManager : TeamNpcManager;
