using Skirmish.Engine.Audio;
using Skirmish.Engine.Graphics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// Looks, after each frame, at what began to show or sound in it and where: the particles thrown, the sounds begun,
/// the tracers and marks laid down. A sound that is not placed in the world is heard at the ears.
/// </summary>
public sealed class SignWatch(SceneObject? eye = null)
{
    private readonly HashSet<SceneObject> _traced = [];

    /// <summary>The particles already told, by what each is drawn at random with: in time that stands still none ages.</summary>
    private readonly HashSet<(ParticleEmitter, float Size, float Life, float Spin)> _told = [];

    public int Frame { get; private set; }

    public List<Sign> Seen { get; } = [];

    /// <summary>
    /// What began in a frame: an emitter's or a sound's name, or "Tracer", "Mark" or "Case"; where, also as the eye
    /// saw it then, and from what.
    /// </summary>
    public sealed record Sign(string What, Vector3 At, int Frame, SceneObject Source)
    {
        public Vector3 InEye { get; init; }
    }

    public void Look(IEnumerable<(string Name, Speaker Speaker, float Loudness, float Seconds)> heard)
    {
        Frame++;
        var frame = MathF.Max(Run.Clock.Delta, Run.Clock.RealDelta) + 1e-4f;
        foreach (var emitter in Run.Scenes.FindAll<ParticleEmitter>())
        {
            foreach (var particle in emitter.Particles)
            {
                if (particle.Age <= frame && _told.Add((emitter, particle.Size, particle.Life, particle.Spin)))
                {
                    var at = emitter.Style.FollowsEmitter ? emitter.Owner.PointToWorld(particle.Position) : particle.Position;
                    Add(emitter.Owner.Name, at, emitter.Owner);
                }
            }
        }

        foreach (var (name, speaker, _, seconds) in heard)
        {
            if (seconds <= frame)
            {
                Add(name, speaker.Spatial > 0 ? speaker.Owner.Position : Ears, speaker.Owner);
            }
        }

        foreach (var tracer in Run.Scenes.FindAll<PlayerBullet>())
        {
            if (_traced.Add(tracer.Owner))
            {
                Add("Tracer", tracer.Owner.Position, tracer.Owner);
            }
        }

        foreach (var mark in Run.Scenes.FindAll<FadeOutDecals>())
        {
            if (mark.Owner.IsActive && _traced.Add(mark.Owner))
            {
                Add("Mark", mark.Owner.Position, mark.Owner);
            }
        }

        foreach (var spent in Run.Scenes.FindAll<ShellEjection>())
        {
            if (spent.Owner.IsActive && _traced.Add(spent.Owner))
            {
                Add("Case", spent.Owner.Position, spent.Owner);
            }
        }
    }

    /// <summary>Tells of a sign that the watch cannot see for itself, such as one of the HUD's, in the frame just looked at.</summary>
    public void Note(string what) => Add(what, Ears, FPSPlayer.Instance?.Owner ?? new SceneObject(what));

    /// <summary>Forgets the marks and tracers seen so far, so that a pooled one used again is seen again.</summary>
    public void Forget() => _traced.RemoveWhere(seen => !seen.IsActive);

    public IEnumerable<Sign> Of(string what) => Seen.Where(sign => sign.What == what);

    public override string ToString() => string.Join("; ", Seen.Select(sign => $"{sign.What}@{sign.At:0.00} in {sign.Frame}"));

    private void Add(string what, Vector3 at, SceneObject source) =>
        Seen.Add(new Sign(what, at, Frame, source) { InEye = eye?.PointToLocal(at) ?? at });

    private static Vector3 Ears => FPSPlayer.Instance?.MouseLookComponent?.CameraObj?.Position ?? Vector3.Zero;
}
