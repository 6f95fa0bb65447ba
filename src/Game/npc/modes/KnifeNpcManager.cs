/// <summary>Team play with blades only.</summary>
public sealed class KnifeNpcManager : TeamNpcManager;
