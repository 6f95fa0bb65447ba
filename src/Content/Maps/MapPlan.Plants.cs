using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

public sealed partial class MapPlan
{
    private const int Fronds = 8;

    /// <summary>Of a ball of leaves as drawn, the share of its radius that hides what is behind it.</summary>
    private const float LeavesShare = 0.9f;

    /// <summary>A palm whose trunk curves towards <paramref name="lean"/> (a yaw) and whose fronds droop.</summary>
    public MapPlan Palm((float X, float Z) at, float height = 7, float lean = 0)
    {
        var foot = Ground(at);
        var bend = Quaternion.FromAngles(0, lean, 0) * Vector3.UnitZ;
        Solid(Convex.Cylinder(2.5f, 0.25f), foot + (Vector3.UnitY * 1.25f), Tags.Wood);
        var path = new Vector3[7];
        for (var ring = 0; ring < path.Length; ring++)
        {
            var share = ring / (path.Length - 1f);
            path[ring] = foot + (Vector3.UnitY * height * share) + (bend * 1.6f * share * share);
        }

        Mesh.Tube(path, 0.19f, Palette.Wood.Shade(0.9f), sides: 6, endRadius: 0.12f);
        for (var ring = 1; ring < path.Length - 1; ring++)
        {
            Mesh.Cylinder(path[ring] - (Vector3.UnitY * 0.08f), path[ring] + (Vector3.UnitY * 0.08f), 0.2f - (ring * 0.012f), Palette.Wood.Shade(0.75f), sides: 6);
        }

        var crown = path[^1];
        for (var frond = 0; frond < Fronds; frond++)
        {
            var yaw = (frond * 360f / Fronds) + Random.Float(-12, 12);
            Frond(crown, Quaternion.FromAngles(0, yaw, 0), Random.Float(2.4f, 3.1f), Colour.Mix(Palette.Leaf, Palette.Leaf.Shade(0.7f), Random.NextFloat()));
        }

        Mesh.Sphere(crown - (Vector3.UnitY * 0.2f), 0.22f, Palette.DarkWood, sides: 6);
        return this;
    }

    /// <summary>A stone planter with a round bush in it; the planter is what stops a bullet.</summary>
    public MapPlan Planter((float X, float Z) at, float size = 1.2f)
    {
        var foot = Ground(at);
        Solid(Convex.Box(new Vector3(size, 0.7f, size)), foot + (Vector3.UnitY * 0.35f), Tags.Stone);
        Mesh.Box(foot + (Vector3.UnitY * 0.35f), new Vector3(size, 0.7f, size), Palette.Stone, bevel: 0.05f)
            .Box(foot + (Vector3.UnitY * 0.72f), new Vector3(size + 0.1f, 0.08f, size + 0.1f), Palette.Trim);
        for (var puff = 0; puff < 4; puff++)
        {
            var offset = new Vector3(Random.Float(-0.2f, 0.2f) * size, 0.95f + Random.Float(0, 0.35f), Random.Float(-0.2f, 0.2f) * size);
            var radius = Random.Float(0.3f, 0.42f) * size;
            Mesh.Sphere(foot + offset, new Vector3(radius), Colour.Mix(Palette.Leaf, Palette.Leaf.Shade(0.75f), Random.NextFloat()), sides: 6);
            Leaves(foot + offset, radius);
        }

        return this;
    }

    /// <summary>
    /// A ball of leaves that hides what is behind it from a bot's eye, as it does from the player's, and stops neither
    /// a body nor a shot; a little within what is drawn, for the leaves are drawn as facets round it.
    /// </summary>
    private void Leaves(Vector3 centre, float radius) =>
        _leaves.AddChild("Leaves", centre).With(new Collider(Convex.Ball(radius * LeavesShare))).Layer = Layers.Foliage;

    /// <summary>A terracotta pot with a tuft of leaves, for the foot of a wall.</summary>
    public MapPlan Pot((float X, float Z) at, float size = 1)
    {
        var foot = Ground(at);
        Solid(Convex.Cylinder(0.7f * size, 0.3f * size), foot + (Vector3.UnitY * 0.35f * size), Tags.Stone);
        using (Mesh.At(foot, scale: size))
        {
            Mesh.Lathe(Vector3.Zero, [(0.17f, 0), (0.3f, 0.25f), (0.28f, 0.55f), (0.2f, 0.64f), (0.24f, 0.7f)], Palette.Roof.Shade(0.95f), sides: 8);
            for (var leaf = 0; leaf < 5; leaf++)
            {
                var turn = Quaternion.FromAngles(-50, (leaf * 72) + Random.Float(-15, 15), 0);
                var tip = (Vector3.UnitY * 0.62f) + (turn * new Vector3(0, 0, 0.6f));
                Mesh.Polygon([(Vector3.UnitY * 0.62f) + (turn * new Vector3(-0.08f, 0, 0)), (Vector3.UnitY * 0.62f) + (turn * new Vector3(0.08f, 0, 0)), tip], Palette.Leaf, twoSided: true);
            }
        }

        return this;
    }

    /// <summary>A leaf that arches out from the crown and hangs down, with leaflets on either side of its rib.</summary>
    private void Frond(Vector3 crown, Quaternion turn, float length, Colour colour)
    {
        const int Segments = 4;
        var points = new Vector3[Segments + 1];
        for (var point = 0; point <= Segments; point++)
        {
            var share = point / (float)Segments;
            points[point] = crown + (turn * new Vector3(0, (0.5f * share) - (1.6f * share * share), length * share));
        }

        var side = turn * Vector3.UnitX;
        for (var segment = 0; segment < Segments; segment++)
        {
            var (near, far) = (points[segment], points[segment + 1]);
            var width = 0.55f * MathF.Sin(MathF.PI * (segment + 0.7f) / (Segments + 0.5f));
            var droop = Vector3.UnitY * 0.18f;
            Mesh.Polygon([near, far, far + (side * width * 0.7f) - droop, near + (side * width) - droop], colour, twoSided: true)
                .Polygon([near, near - (side * width) - droop, far - (side * width * 0.7f) - droop, far], colour.Shade(0.92f), twoSided: true);
        }
    }
}
