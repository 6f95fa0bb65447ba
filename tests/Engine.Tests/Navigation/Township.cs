using Skirmish.Engine.Graphics;
using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Engine.Tests.Navigation;

/// <summary>
/// A walled town of about 60 by 60 m drawn from a seed: sixteen lots of houses, raised decks with ramps, kerbs and
/// crates along streets 4 m wide. Each piece brings its collider and its mesh, so the walk map and the light are made
/// the way a real map makes them.
/// </summary>
public static class Township
{
    public const int Layer = 31;

    private const float LotSize = 10;
    private const float Street = 4;
    private const float HalfWidth = 32;

    private static readonly Colour[] Walls = [Colour.Hex(0xE8C9A0), Colour.Hex(0xD98C5F), Colour.Hex(0xF1E3C8)];
    private static readonly Colour Sand = Colour.Hex(0xCDB183);
    private static readonly Colour Wood = Colour.Hex(0x9A6B3F);
    private static readonly Colour Stone = Colour.Hex(0xB8AFA2);

    /// <summary>Makes the town a scene of the catalog, drawn from <paramref name="seed"/>.</summary>
    public static void Register(AssetCatalog assets, string name, int seed) => assets.AddScene(name, load =>
        Build(name, seed, load.Options, share =>
        {
            load.Report(share);
            return !load.IsAbandoned;
        }));

    /// <summary>The town's root. Its light is baked, or read from the cache, only when the run has a window.</summary>
    public static SceneObject Build(string name, int seed, RuntimeOptions options, Func<float, bool> proceed)
    {
        var random = new RandomSource(seed);
        var root = new SceneObject(name);
        var mesh = new MeshBuilder();
        List<Bounds> occluders = [];

        void Solid(Convex shape, Vector3 at, Colour colour, float yaw = 0)
        {
            Place(shape, at, yaw);
            using (mesh.At(at, Vector3.UnitY * yaw))
            {
                mesh.Box(Vector3.Zero, shape.Size, colour);
            }
        }

        void Ramp(Vector3 size, Vector3 at, Colour colour)
        {
            Place(Convex.Ramp(size), at, 0);
            using (mesh.At(at))
            {
                mesh.Extrude([(-size.Z / 2, -size.Y / 2), (size.Z / 2, -size.Y / 2), (size.Z / 2, size.Y / 2)], size.X, colour);
            }
        }

        void Place(Convex shape, Vector3 at, float yaw)
        {
            var piece = root.AddChild("Solid", at).With(new Collider(shape));
            (piece.Layer, piece.LocalAngles) = (Layer, Vector3.UnitY * yaw);
        }

        // The ground's collider is a slab, but only its top is ever seen, and so only its top is lit.
        Place(Convex.Box(new Vector3(2 * HalfWidth, 1, 2 * HalfWidth)), new Vector3(0, -0.5f, 0), 0);
        var (east, north) = (Vector3.UnitX * HalfWidth, Vector3.UnitZ * HalfWidth);
        mesh.Polygon([-east - north, -east + north, east + north, east - north], Sand);
        for (var side = 0; side < 4; side++)
        {
            var along = side % 2 == 0 ? Vector3.UnitX : Vector3.UnitZ;
            var across = side % 2 == 0 ? Vector3.UnitZ : Vector3.UnitX;
            var size = (along * 2 * HalfWidth) + (across * 0.6f) + (Vector3.UnitY * 3);
            Solid(Convex.Box(size), (across * (side < 2 ? HalfWidth : -HalfWidth)) + (Vector3.UnitY * 1.5f), Stone);
        }

        // Each kind of lot four times, in an order of the seed's.
        var kinds = Enumerable.Range(0, 16).Select(lot => lot % 4).OrderBy(_ => random.NextFloat()).ToArray();
        for (var row = 0; row < 4; row++)
        {
            for (var column = 0; column < 4; column++)
            {
                var centre = new Vector3((column - 1.5f) * (LotSize + Street), 0, (row - 1.5f) * (LotSize + Street));
                switch (kinds[(row * 4) + column])
                {
                    case 0:
                        var footprint = new Vector3(random.Float(5, 8), random.Float(3, 7), random.Float(5, 8));
                        Solid(Convex.Box(footprint), centre + (Vector3.UnitY * footprint.Y / 2), random.Pick(Walls), random.Float(-20, 20));
                        // A box that stays inside the house however it is turned.
                        var inner = new Vector3(0.3f * MathF.Min(footprint.X, footprint.Z), 0, 0.3f * MathF.Min(footprint.X, footprint.Z));
                        occluders.Add(new Bounds(centre - inner, centre + inner + (Vector3.UnitY * footprint.Y * 0.9f)));
                        break;
                    case 1:
                        var height = random.Float(1.2f, 2.2f);
                        Solid(Convex.Box(new Vector3(6, height, 5)), centre + new Vector3(0, height / 2, 1.5f), Wood);
                        Ramp(new Vector3(2, height, height * 2.2f), centre + new Vector3(2, height / 2, -1 - (height * 1.1f)), Wood);
                        break;
                    case 2:
                        Solid(Convex.Box(new Vector3(7, 0.3f, 7)), centre + (Vector3.UnitY * 0.15f), Stone);
                        Solid(Convex.Box(new Vector3(3, 0.3f, 3)), centre + (Vector3.UnitY * 0.45f), Stone);
                        break;
                    default:
                        for (var crate = random.Int(3, 6); crate > 0; crate--)
                        {
                            var spot = centre + new Vector3(random.Float(-4, 4), 0.6f, random.Float(-4, 4));
                            Solid(Convex.Box(new Vector3(1.2f)), spot, Wood, random.Float(0, 90));
                        }

                        Solid(Convex.Box(new Vector3(4, 1.1f, 0.2f)), centre + new Vector3(0, 0.55f, -4.5f), Stone);
                        break;
                }
            }
        }

        var walkMap = WalkMap.Build(root, LayerSet.Of(Layer));
        root.With(new WalkArea(walkMap), new Sky(Atmosphere.Afternoon));
        if (options.HasWindow)
        {
            var focus = new Bounds(new Vector3(-HalfWidth, 0, -HalfWidth), new Vector3(HalfWidth, 3, HalfWidth));
            var plan = new SceneryPlan($"{name}-{seed}", mesh.Build(), Atmosphere.Afternoon, focus) { Occluders = [.. occluders] };
            if (Scenery.Bake(plan, options, proceed) is { } scenery)
            {
                root.With(scenery);
            }
        }

        return root;
    }
}
