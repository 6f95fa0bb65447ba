namespace Skirmish.Playtest;

/// <param name="StepMs">The game's frame alone.</param>
/// <param name="TotalMs">The frame and its drawing: the span that the frame's parts add up to.</param>
/// <param name="Bytes">Allocated by the game's frame.</param>
/// <param name="Loading">The frame waited for a scene or switched to one.</param>
/// <param name="DrawnBytes">Allocated by the frame and its drawing together.</param>
/// <param name="Collections">Garbage collections of each generation, young to old, during the frame and its drawing.</param>
/// <param name="PageFaults">Pages that the frame and its drawing touched for the first time, on the game's thread.</param>
/// <param name="Span">When the frame and its drawing ran, by the clock of day.</param>
internal readonly record struct FrameCost(
    double StepMs,
    double TotalMs,
    long Bytes,
    bool Loading,
    long DrawnBytes = 0,
    (int Young, int Middle, int Old) Collections = default,
    long PageFaults = 0,
    (DateTime From, DateTime To) Span = default);
