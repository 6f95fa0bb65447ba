/*
 * Hangs three inactive particle children on a zombie, each under its own name, with two styles
 * that stream and one that bursts. The styles derive from Wisps, which therefore has to be
 * initialised before them.
 */
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Characters;

/// <summary>The effects that a zombie carries switched off, for the game to show.</summary>
internal static class ZombieAuras
{
    private static readonly ParticleStyle Wisps = new()
    {
        Life = (0.5f, 0.9f),
        Speed = (0.6f, 1.4f),
        Size = (0.2f, 0.4f),
        Scatter = new Vector3(0.45f, 0.45f, 0.6f),
        Spread = 10,
        Capacity = 40,
    };

    private static readonly ParticleStyle Haste = Wisps with { Colour = Colour.Hex(0x8CFF4A, 0.8f), Streak = 0.15f };
    private static readonly ParticleStyle Fury = Wisps with { Colour = Colour.Hex(0xFF2A1E, 0.8f), FollowsEmitter = true };

    private static readonly ParticleStyle Miasma = Wisps with
    {
        Colour = Colour.Hex(0x6FA83A, 0.8f),
        Life = (0.8f, 1.4f),
        Size = (0.5f, 0.9f),
        Growth = 2,
        Spread = 80,
    };

    public static void AddTo(SceneObject zombie)
    {
        Add("ZombieMoveBuff", new ParticleEmitter(Haste) { Rate = 36 });
        // At 44 a second and a longest life of 0.9 s, about 40 particles are alive at once, which
        // just fills the Capacity in Wisps.
        Add("ZombieBloodBuff", new ParticleEmitter(Fury) { Rate = 44 });
        Add("ZombieBirth", new ParticleEmitter(Miasma) { Burst = 24 });

        // The turn of -90 about X stands the emitter's forward axis upright.
        void Add(string name, ParticleEmitter emitter) => zombie.AddChild(
            new SceneObject(name) { Active = false, LocalPosition = new(0, 0.7f, 0), LocalAngles = new(-90, 0, 0) }.With(emitter));
    }
}
