/// <summary>Team play that starts bare-handed, with weapons lying about.</summary>
public sealed class AnnihilateNpcManager : TeamNpcManager;
