namespace Skirmish.Playtest;

/// <param name="StepMs">The game's frame alone.</param>
/// <param name="TotalMs">The frame and its drawing.</param>
/// <param name="Bytes">Allocated by the game's frame.</param>
/// <param name="Loading">The frame waited for a scene or switched to one.</param>
/// <param name="DrawnBytes">Allocated by the frame and its drawing together.</param>
/// <param name="Collections">Garbage collections of each generation, young to old, during the frame and its drawing.</param>
internal readonly record struct FrameCost(
    double StepMs, double TotalMs, long Bytes, bool Loading, long DrawnBytes = 0, (int Young, int Middle, int Old) Collections = default);
