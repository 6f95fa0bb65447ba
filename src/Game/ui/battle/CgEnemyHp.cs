namespace Dumari;

/// <summary>A bot's health bar over its head, which fades once it has been left alone for a while.</summary>
public sealed class CgEnemyHp : Element
{
    public float showTime;

    public required Picture ImgEnemyHp;
    public required Label TxtName;

    /// <summary>The bar's fade, over the bar and its name alike.</summary>
    public Widget m_CanvasGroup => Widget;
}
