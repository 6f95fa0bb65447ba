namespace Skirmish.Engine.Graphics;

/// <summary>One live particle. Times are in seconds, and its roll and spin in degrees.</summary>
public record struct Particle(Vector3 Position, Vector3 Velocity, float Size, float Age, float Life, float Roll, float Spin);
