/*
 * Registers three burst effects as templates, each made by a factory that calls Burst with its own
 * name and scale. A burst is a root object with a dust child and a sparkle child, and SelfDestruct
 * on the root has it destroyed after Lifetime.
 */
using Korvel;
using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps.Campsite;

/// <summary>The dust and sparkle that rise when a building of the camp is raised, small, big and medium.</summary>
public static class CampsiteEffects
{
    /// <summary>
    /// Longer than the 1.4 upper limit of a particle's life, so the object outlasts what it emits.
    /// </summary>
    private const float Lifetime = 3;

    public static void AddTo(AssetCatalog assets)
    {
        foreach (var (name, scale) in (ReadOnlySpan<(string, float)>)[("Build_S", 0.7f), ("Build_B", 1.4f), ("Build_M", 1)])
        {
            assets.AddTemplate(PurchaseArea.EffectFolder + name, () => Burst(name, scale));
        }
    }

    private static SceneObject Burst(string name, float scale)
    {
        var dust = new ParticleStyle
        {
            Life = (0.6f, 1.4f),
            Speed = (1.5f * scale, 4 * scale),
            Size = (0.25f * scale, 0.6f * scale),
            Growth = 2.5f,
            Colour = Colour.Hex(0xE8D8B8, 0.8f),
            EndColour = Colour.Hex(0xE8D8B8, 0),
            Spread = 80,
            Gravity = 1,
            Drag = 2,
        };
        // Size is not multiplied by scale here, so a bigger burst throws more and faster sparks,
        // not larger ones.
        var sparkle = dust with { Colour = Colour.Hex(0xFFE070), EndColour = Colour.Hex(0xFFB020, 0), Size = (0.06f, 0.14f), Speed = (3 * scale, 7 * scale), Gravity = 3, Additive = true };
        var burst = new SceneObject(name);
        burst.AddChild("Dust").Add(new ParticleEmitter(dust) { Burst = (int)(30 * scale) });
        // The cast drops the fraction: at scale 1.4, 24 becomes 33.6 and then 33.
        burst.AddChild("Sparkle").Add(new ParticleEmitter(sparkle) { Burst = (int)(24 * scale) });
        burst.Add(new SelfDestruct { Seconds = Lifetime });
        return burst;
    }
}

/// <summary>Removes its object a while after it appears.</summary>
internal sealed class SelfDestruct : Behaviour
{
    public float Seconds { get; init; }

    protected override void OnStart() => Owner.Destroy(Seconds);
}
