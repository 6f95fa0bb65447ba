namespace Dumari;

/// <summary>A subject of the battle HUD on widgets of its own; what it needs of the rest of the HUD, it asks its panel.</summary>
public abstract class HudElement : Element
{
    /// <summary>The HUD that the element is part of.</summary>
    protected GamePanel Hud => Owner.FindInParents<GamePanel>() ?? throw new InvalidOperationException($"{GetType().Name} is outside the battle HUD.");
}
