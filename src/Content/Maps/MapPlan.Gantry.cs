using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

public sealed partial class MapPlan
{
    private const float LegReach = 2.6f;
    private const float LegPlate = 0.4f;
    private const float DeckWidth = 1.8f;
    private const float RailHeight = 1.05f;

    /// <summary>Where the trolley stands, as a share of the span from the middle.</summary>
    private const float TrolleyAlong = 0.18f;

    /// <summary>How high the spreader hangs over the walkway, clear of the head of a soldier standing on it.</summary>
    private const float SpreaderAbove = 2.9f;

    /// <summary>
    /// A gantry crane astride a yard, in the accent colour so that it is seen from everywhere: a plated leg at either
    /// end of its span along X, a railed walkway between them at <paramref name="deck"/> with a ladder up the outer
    /// face of each leg, and girders above that carry a trolley and the spreader that it lifts containers by.
    /// </summary>
    public MapPlan Gantry((float X, float Z) at, float span, float height = 9, float deck = 4.5f)
    {
        var centre = Ground(at);
        var half = span / 2;
        foreach (var side in (ReadOnlySpan<float>)[-1, 1])
        {
            var leg = centre + (Vector3.UnitX * side * (half - (LegPlate / 2)));
            Solid(Convex.Box(new Vector3(LegPlate, deck - 0.2f, LegReach * 2)), leg + (Vector3.UnitY * (deck - 0.2f) / 2), Tags.Metal);
            Solid(Convex.Box(new Vector3(0.7f, 0.5f, (LegReach * 2) + 1.2f)), leg + (Vector3.UnitY * 0.25f), Tags.Metal);
            foreach (var z in (ReadOnlySpan<float>)[-1, 1])
            {
                Solid(Convex.Box(new Vector3(0.6f, height, 0.6f)), leg + new Vector3(0, height / 2, z * LegReach), Tags.Metal);
            }

            GantryLeg(leg, height, deck);
            Ladder(foot: (centre.X + (side * half), centre.Z), facing: side > 0 ? Compass.East : Compass.West, height: deck);
        }

        Solid(Convex.Box(new Vector3(span, 0.2f, DeckWidth)), centre + (Vector3.UnitY * (deck - 0.1f)), Tags.Metal);
        foreach (var z in (ReadOnlySpan<float>)[-1, 1])
        {
            var rail = centre + new Vector3(0, deck + (RailHeight / 2), z * ((DeckWidth / 2) - 0.03f));
            Solid(Convex.Box(new Vector3(span - (LegPlate * 2), RailHeight, 0.06f)), rail, Tags.Metal);
            Solid(Convex.Box(new Vector3(span + 0.8f, 1, 0.5f)), centre + new Vector3(0, height - 0.5f, z * 1.1f), Tags.Metal);
        }

        var trolley = centre + new Vector3(span * TrolleyAlong, height + 0.45f, 0);
        Solid(Convex.Box(new Vector3(2.6f, 0.9f, 3)), trolley, Tags.Metal);
        Solid(Convex.Box(new Vector3(5.6f, 0.6f, 0.5f)), trolley with { Y = deck + SpreaderAbove + 0.1f }, Tags.Metal);
        GantryDeck(centre, span, deck);
        GantryTop(centre, span, height, deck);
        return this;
    }

    /// <summary>A leg: two box columns on a wheeled sill, the steel plate between them up to the walkway.</summary>
    private void GantryLeg(Vector3 leg, float height, float deck)
    {
        var (steel, plate) = (Palette.Accent, Palette.Accent.Shade(0.86f));
        Mesh.Box(leg + (Vector3.UnitY * 0.25f), new Vector3(0.7f, 0.5f, (LegReach * 2) + 1.2f), Palette.Metal, bevel: 0.04f)
            .Box(leg + (Vector3.UnitY * (deck - 0.2f) / 2), new Vector3(LegPlate, deck - 0.2f, LegReach * 2), plate);
        foreach (var z in (ReadOnlySpan<float>)[-1, 1])
        {
            var column = leg + new Vector3(0, 0, z * LegReach);
            Mesh.Box(column + (Vector3.UnitY * height / 2), new Vector3(0.6f, height, 0.6f), steel, bevel: 0.04f)
                .Cylinder(column + new Vector3(-0.36f, 0.3f, z * 0.4f), column + new Vector3(0.36f, 0.3f, z * 0.4f), 0.28f, Palette.Metal.Shade(0.7f), sides: 8);
            Mesh.Beam(column + (Vector3.UnitY * deck), leg + new Vector3(0, height - 1.2f, 0), 0.3f, 0.3f, steel);
        }

        // Stiffeners on both faces, and the black and yellow band that warns of the moving sill.
        foreach (var x in (ReadOnlySpan<float>)[-1, 1])
        {
            for (var rib = -2; rib <= 2; rib++)
            {
                Mesh.Box(leg + new Vector3(x * ((LegPlate / 2) + 0.03f), (deck - 0.2f) / 2, rib * LegReach * 0.38f), new Vector3(0.06f, deck - 0.4f, 0.12f), steel);
            }

            for (var stripe = 0; stripe < 8; stripe++)
            {
                var colour = stripe % 2 == 0 ? Palette.AccentLight : Palette.Metal.Shade(0.5f);
                Mesh.Box(leg + new Vector3(x * ((LegPlate / 2) + 0.04f), 0.75f, -LegReach + 0.33f + (stripe * LegReach * 2 / 8)), new Vector3(0.02f, 0.3f, (LegReach * 2 / 8) - 0.02f), colour);
            }
        }

        Mesh.Box(leg + (Vector3.UnitY * (height - 0.5f)), new Vector3(1, 1.1f, (LegReach * 2) + 0.8f), steel, bevel: 0.05f);
    }

    /// <summary>The walkway: grating on cross bearers, with railings on posts and a kick plate along both sides.</summary>
    private void GantryDeck(Vector3 centre, float span, float deck)
    {
        var rail = Palette.AccentLight;
        Mesh.Box(centre + (Vector3.UnitY * (deck - 0.1f)), new Vector3(span, 0.2f, DeckWidth), Palette.Metal.Shade(1.3f));
        for (var slat = 0; slat < (int)(span / 0.5f); slat++)
        {
            Mesh.Box(centre + new Vector3((-span / 2) + 0.25f + (slat * 0.5f), deck + 0.005f, 0), new Vector3(0.04f, 0.01f, DeckWidth - 0.1f), Palette.Metal.Shade(0.8f));
        }

        var inner = (span / 2) - LegPlate;
        foreach (var z in (ReadOnlySpan<float>)[-1, 1])
        {
            var edge = centre + new Vector3(0, deck, z * ((DeckWidth / 2) - 0.03f));
            Mesh.Box(edge + (Vector3.UnitY * RailHeight), new Vector3(inner * 2, 0.07f, 0.07f), rail)
                .Box(edge + (Vector3.UnitY * RailHeight / 2), new Vector3(inner * 2, 0.05f, 0.05f), rail)
                .Box(edge + (Vector3.UnitY * 0.08f), new Vector3(inner * 2, 0.16f, 0.03f), Palette.Accent);
            for (var post = 0; post <= (int)(inner * 2 / 1.6f); post++)
            {
                var x = Math.Clamp(-inner + (post * 1.6f), -inner, inner);
                Mesh.Box(edge + new Vector3(x, RailHeight / 2, 0), new Vector3(0.06f, RailHeight, 0.06f), rail);
            }
        }
    }

    /// <summary>The two girders, the trolley that runs on them, and the spreader hanging from it clear of the walkway.</summary>
    private void GantryTop(Vector3 centre, float span, float height, float deck)
    {
        foreach (var z in (ReadOnlySpan<float>)[-1, 1])
        {
            Mesh.Box(centre + new Vector3(0, height - 0.5f, z * 1.1f), new Vector3(span + 0.8f, 1, 0.5f), Palette.Accent, bevel: 0.04f)
                .Box(centre + new Vector3(0, height + 0.04f, z * 1.1f), new Vector3(span + 0.8f, 0.08f, 0.2f), Palette.Metal);
        }

        var trolley = centre + new Vector3(span * TrolleyAlong, height + 0.45f, 0);
        Mesh.Box(trolley, new Vector3(2.6f, 0.9f, 3), Palette.Metal.Shade(1.4f), bevel: 0.05f)
            .Box(trolley + new Vector3(0, 0.55f, 0.5f), new Vector3(1.6f, 0.5f, 1.2f), Palette.AccentLight, bevel: 0.04f);
        var spreader = trolley with { Y = deck + SpreaderAbove };
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            Mesh.Cylinder(spreader + new Vector3(x * 0.9f, 0.2f, z * 0.5f), trolley + new Vector3(x * 0.7f, -0.4f, z * 0.4f), 0.03f, Palette.Metal.Shade(0.6f), sides: 4);
        }

        Mesh.Box(spreader, new Vector3(5.6f, 0.3f, 0.5f), Palette.AccentLight, bevel: 0.03f)
            .Box(spreader + (Vector3.UnitY * 0.25f), new Vector3(1.6f, 0.3f, 1.2f), Palette.Metal, bevel: 0.03f);
        foreach (var x in (ReadOnlySpan<float>)[-1, 1])
        {
            Mesh.Box(spreader + new Vector3(x * 2.7f, -0.2f, 0), new Vector3(0.3f, 0.3f, 2.4f), Palette.AccentLight);
        }
    }
}
