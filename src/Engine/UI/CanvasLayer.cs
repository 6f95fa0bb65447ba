namespace Skirmish.Engine.UI;

/// <summary>The layers of the canvas, from the bottom up.</summary>
public enum CanvasLayer
{
    /// <summary>Tints and flashes over the 3D world, below every panel.</summary>
    Backdrop,

    /// <summary>Full screens.</summary>
    Common,

    /// <summary>Bars, dialogs and toasts.</summary>
    PopUp,

    /// <summary>What is not a panel and lies above them all.</summary>
    Overlay,

    /// <summary>What takes over the whole window.</summary>
    Cover,
}
