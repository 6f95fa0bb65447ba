namespace Dumari;

/// <summary>The battle HUD is opened with nothing to say.</summary>
public sealed class GamePanelData : PanelData;
