/*
 * Picks the formula behind a layer's raw samples.
 */
namespace Skirmish.Engine.Audio.Synthesis;

public enum Wave
{
    Sine,
    Triangle,
    Saw,
    /// <summary>
    /// Drawn at random, so pitch changes nothing.
    /// </summary>
    Noise,
}
