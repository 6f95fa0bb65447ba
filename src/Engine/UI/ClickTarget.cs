namespace Skirmish.Engine.UI;

/// <summary>A widget that a click would reach now: the pixels it covers, and one of them that nothing else does.</summary>
public readonly record struct ClickTarget(Widget Widget, Area Area, Vector2 Point);
