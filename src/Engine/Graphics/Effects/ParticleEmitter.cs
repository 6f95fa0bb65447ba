using System.Runtime.InteropServices;

namespace Skirmish.Engine.Graphics;

/// <summary>Throws particles along its object's forward. They vanish when it stops running.</summary>
public sealed class ParticleEmitter : Visual
{
    private readonly List<Particle> _particles = [];
    private float _playedSeconds;
    private float _owed;

    public ParticleEmitter(ParticleStyle style) =>
        (Style, Speed, Texture, Additive) = (style, style.Speed, style.Texture, style.Additive);

    public ParticleStyle Style { get; }

    /// <summary>Particles a second while it plays.</summary>
    public float Rate { get; set; }

    /// <summary>Particles thrown at once as it begins to play.</summary>
    public int Burst { get; set; }

    /// <summary>How long it plays, in seconds.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>Whether it plays from the beginning each time it is switched on. If not, it waits to be told.</summary>
    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Goes on while game time stands still.</summary>
    public bool RealTime { get; set; }

    /// <summary>The bounds of a new particle's speed; the style's to begin with.</summary>
    public (float Min, float Max) Speed { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The live particles, oldest first. They may be changed.</summary>
    public Span<Particle> Particles => CollectionsMarshal.AsSpan(_particles);

    /// <summary>Plays from the beginning; particles already in the air stay.</summary>
    public void Play()
    {
        (IsPlaying, _playedSeconds, _owed) = (IsRunning, 0, 0);
        Emit(Burst);
    }

    public void Stop() => IsPlaying = false;

    public void Clear() => _particles.Clear();

    public void Emit(int count) => Emit(count, Owner.Position, Owner.Forward);

    /// <summary>Throws particles from any place in the world, in any direction.</summary>
    public void Emit(int count, Vector3 position, Vector3 direction)
    {
        if (!IsRunning)
        {
            return;
        }

        Run.Graphics.BusyEmitters.Add(this);
        if (Style.FollowsEmitter)
        {
            (position, direction) = (Owner.PointToLocal(position), Owner.DirectionToLocal(direction));
        }

        var heading = Quaternion.Facing(direction);
        for (var index = 0; index < count; index++)
        {
            if (_particles.Count >= Style.Capacity)
            {
                _particles.RemoveAt(0);
            }

            _particles.Add(NewParticle(position, heading, Run.Graphics.Random));
        }
    }

    internal void Advance(float seconds)
    {
        var kept = 0;
        var slowing = MathF.Exp(-Style.Drag * seconds);
        var particles = Particles;
        foreach (var particle in particles)
        {
            if (particle.Age + seconds < particle.Life)
            {
                var velocity = (particle.Velocity * slowing) - (Vector3.UnitY * Style.Gravity * seconds);
                particles[kept++] = particle with
                {
                    Position = particle.Position + (velocity * seconds),
                    Velocity = velocity,
                    Age = particle.Age + seconds,
                    Roll = particle.Roll + (particle.Spin * seconds),
                };
            }
        }

        _particles.RemoveRange(kept, _particles.Count - kept);
        if (IsPlaying)
        {
            _owed += Rate * MathF.Min(seconds, Duration - _playedSeconds);
            _playedSeconds += seconds;
            Emit((int)_owed);
            _owed %= 1;
            IsPlaying = Rate > 0 && _playedSeconds < Duration;
        }
        else if (kept == 0)
        {
            Run.Graphics.BusyEmitters.Remove(this);
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Stop();
        Clear();
        Run.Graphics.BusyEmitters.Remove(this);
    }

    private Particle NewParticle(Vector3 position, Quaternion heading, RandomSource random)
    {
        var ahead = random.Float(MathF.Cos(float.DegreesToRadians(Style.Spread)), 1);
        var (sine, cosine) = MathF.SinCos(random.Float(0, MathF.Tau));
        var direction = new Vector3(new Vector2(cosine, sine) * MathF.Sqrt(MathF.Max(1 - (ahead * ahead), 0)), ahead);
        return new Particle(
            position + (heading * (random.InUnitSphere() * Style.Scatter)),
            heading * direction * random.Float(Speed.Min, Speed.Max),
            random.Float(Style.Size.Min, Style.Size.Max),
            Age: 0,
            random.Float(Style.Life.Min, Style.Life.Max),
            Roll: Style.Spin == 0 ? 0 : random.Float(0, 360),
            random.Float(-Style.Spin, Style.Spin));
    }
}
