namespace Skirmish.Engine.UI;

/// <summary>What a panel is opened with.</summary>
public abstract class PanelData;
