namespace Skirmish.Engine.Graphics;

/// <summary>What there is to draw, for whoever draws it. Components enrol themselves while they run.</summary>
public sealed class GraphicsWorld
{
    public Roster<Camera> Cameras { get; } = new();

    public Roster<Visual> Visuals { get; } = new();

    public Roster<Light> Lights { get; } = new();

    public Sky? Sky { get; internal set; }

    public Atmosphere Atmosphere => Sky?.Atmosphere ?? Atmosphere.Afternoon;

    /// <summary>The camera whose view of the window lies on top, if any.</summary>
    public Camera? TopCamera
    {
        get
        {
            Camera? top = null;
            foreach (var camera in Cameras)
            {
                if (!camera.Embedded && (top is null || camera.Depth >= top.Depth))
                {
                    top = camera;
                }
            }

            return top;
        }
    }

    /// <summary>Randomness that is only for the eye, so that effects never change how a match goes.</summary>
    public RandomSource Random { get; } = new(seed: 1);

    /// <summary>The emitters that are playing or have particles in the air.</summary>
    internal Roster<ParticleEmitter> BusyEmitters { get; } = new();

    internal void Update(Clock clock)
    {
        foreach (var emitter in BusyEmitters)
        {
            emitter.Advance(emitter.RealTime ? clock.RealDelta : clock.Delta);
        }
    }
}
