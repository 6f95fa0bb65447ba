/// <summary>Team play with sniper rifles.</summary>
public sealed class SnipeNpcManager : TeamNpcManager;
