namespace Skirmish.Engine.Graphics;

/// <summary>How one kind of particle is born, moves and fades. Pairs are bounds between which each draws its own.</summary>
public sealed record ParticleStyle
{
    public Texture Texture { get; init; } = Texture.SoftDot;

    public bool Additive { get; init; }

    /// <summary>In seconds.</summary>
    public (float Min, float Max) Life { get; init; } = (0.5f, 0.5f);

    /// <summary>In metres a second.</summary>
    public (float Min, float Max) Speed { get; init; } = (1, 1);

    /// <summary>The width at birth, in metres.</summary>
    public (float Min, float Max) Size { get; init; } = (0.1f, 0.1f);

    /// <summary>The size at death as a multiple of that at birth.</summary>
    public float Growth { get; init; } = 1;

    public Colour Colour { get; init; } = Colour.White;

    /// <summary>The colour at death; by default the same one, faded out.</summary>
    public Colour? EndColour { get; init; }

    /// <summary>How far a particle's heading may stray from the emitter's, in degrees; 180 is every way.</summary>
    public float Spread { get; init; } = 25;

    /// <summary>Half the size of the ellipsoid about the emitter in which particles are born, in metres.</summary>
    public Vector3 Scatter { get; init; }

    /// <summary>Downward acceleration in metres a second squared; negative rises like smoke.</summary>
    public float Gravity { get; init; }

    /// <summary>How fast speed is lost, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The fastest turn, in degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Draws each particle as a streak over this many seconds of its travel.</summary>
    public float Streak { get; init; }

    /// <summary>Particles move along with the emitter instead of staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>The most that are in the air at once; a further one replaces the oldest.</summary>
    public int Capacity { get; init; } = 128;
}
