using Skirmish.Engine.Graphics;
using Skirmish.Engine.Physics;

namespace Skirmish.Content.Maps;

/// <summary>
/// A plastered town house on a stone plinth, with a band at every floor, a cornice, windows with sills and shutters,
/// stone quoins at its corners and patches where the brick shows through. Only the sides that face the map are
/// dressed. Doors, awnings and balconies are added to it by name; it is drawn when the map is built.
/// </summary>
public sealed partial class House
{
    public const float FloorHeight = 3.2f;

    private const float Parapet = 0.6f;
    private const float WindowSpacing = 2.5f;
    private const float DoorWidth = 1.3f;

    private readonly MapPlan _map;
    private readonly Vector3 _centre;
    private readonly Vector3 _size;
    private readonly int _floors;
    private readonly Colour _plaster;
    private readonly bool _tiled;

    /// <summary>Which of the house's windows are shuttered, the same in every build of the map.</summary>
    private readonly int _shutterSeed;
    private readonly List<(Compass Side, float Along, bool Hung)> _doors = [];
    private readonly List<(Compass Side, float Along, float Width)> _balconies = [];
    private readonly List<(Compass Side, float Along, float Width)> _awnings = [];

    internal House(MapPlan map, Vector2 at, Vector2 size, int floors, Colour plaster, bool tiled)
    {
        (_map, _floors, _plaster, _tiled) = (map, floors, plaster, tiled);
        _shutterSeed = (int)MathF.Round(at.X * 10) * 7919 + (int)MathF.Round(at.Y * 10);
        var height = (floors * FloorHeight) + Parapet;
        (_centre, _size) = (new Vector3(at.X, 0, at.Y), new Vector3(size.X, height, size.Y));
        map.Block(_centre + (Vector3.UnitY * height / 2), _size, Tags.Stone);
    }

    private Palette Palette => _map.Palette;

    /// <summary>A door on the ground floor, <paramref name="along"/> metres right of the side's middle as seen from outside.</summary>
    public House Door(Compass side, float along = 0)
    {
        _doors.Add((side, along, false));
        return this;
    }

    /// <summary>A door like <see cref="Door"/> whose leaf opens when the player walks up to it.</summary>
    public House HungDoor(Compass side, float along = 0, DoorType type = DoorType.Wooden)
    {
        _doors.Add((side, along, true));
        _map.Door(_centre + (side.Outward * HalfDepth(side)) + (Across(side) * along), side, type);
        return this;
    }

    /// <summary>A wooden balcony on the first floor, with a door onto it.</summary>
    public House Balcony(Compass side, float along = 0, float width = 3)
    {
        _balconies.Add((side, along, width));
        var (outward, across) = (side.Outward, Across(side));
        var front = _centre + (outward * (HalfDepth(side) + 0.55f)) + (across * along);
        _map.Solid(Convex.Box(new Vector3(width, 1.2f, 1.1f)), front + (Vector3.UnitY * (FloorHeight + 0.5f)), Tags.Wood, side.Yaw);
        return this;
    }

    /// <summary>A striped awning over the ground floor on two posts.</summary>
    public House Awning(Compass side, float along = 0, float width = 4)
    {
        _awnings.Add((side, along, width));
        var (outward, across) = (side.Outward, Across(side));
        var front = _centre + (outward * (HalfDepth(side) + Awnings.Reach)) + (across * along);
        foreach (var end in (ReadOnlySpan<float>)[-1, 1])
        {
            var post = front + (across * end * ((width / 2) - 0.1f)) + (Vector3.UnitY * Awnings.Low / 2);
            _map.Solid(Convex.Box(new Vector3(0.14f, Awnings.Low, 0.14f)), post, Tags.Wood, side.Yaw);
        }

        return this;
    }

    internal void Draw(MeshBuilder mesh)
    {
        var bottom = _centre + (Vector3.UnitY * _size.Y / 2);
        mesh.Box(bottom, _size, _plaster);
        mesh.Box(_centre + (Vector3.UnitY * 0.3f), _size + new Vector3(0.14f, 0.6f - _size.Y, 0.14f), Palette.Stone);
        for (var floor = 1; floor < _floors; floor++)
        {
            mesh.Box(_centre + (Vector3.UnitY * floor * FloorHeight), new Vector3(_size.X + 0.12f, 0.16f, _size.Z + 0.12f), Palette.Trim);
        }

        var top = _centre + (Vector3.UnitY * (_size.Y - Parapet));
        mesh.Box(top, new Vector3(_size.X + 0.34f, 0.22f, _size.Z + 0.34f), Palette.Trim)
            .Box(top - (Vector3.UnitY * 0.17f), new Vector3(_size.X + 0.18f, 0.14f, _size.Z + 0.18f), Palette.Trim)
            .Box(top with { Y = _size.Y + 0.01f }, new Vector3(_size.X - 0.5f, 0.04f, _size.Z - 0.5f), Palette.Deck);
        if (_tiled)
        {
            Roof(mesh);
        }
        else
        {
            FlatRoof(mesh);
        }

        foreach (var side in Enum.GetValues<Compass>())
        {
            if (IsShown(side))
            {
                using (mesh.At(_centre + (side.Outward * HalfDepth(side)), new Vector3(0, side.Yaw, 0)))
                {
                    Facade(mesh, side);
                    Dress(mesh, side);
                }
            }
        }

        Quoins(mesh);
    }

    /// <summary>A parapet round the edge, and what stands on a roof that is lived on: a water tank, a chimney.</summary>
    private void FlatRoof(MeshBuilder mesh)
    {
        var (high, random) = (_centre + (Vector3.UnitY * _size.Y), _map.Random);
        foreach (var side in Enum.GetValues<Compass>())
        {
            var along = side is Compass.North or Compass.South ? new Vector3(_size.X + 0.12f, 0, 0) : new Vector3(0, 0, _size.Z + 0.12f);
            var edge = high + (side.Outward * (HalfDepth(side) - 0.14f));
            mesh.Beam(edge - (along / 2), edge + (along / 2), 0.4f, 0.2f, Palette.Trim);
        }

        var spot = new Vector3(random.Float(-0.25f, 0.25f) * _size.X, 0, random.Float(-0.25f, 0.25f) * _size.Z);
        if (random.NextFloat() < 0.5f)
        {
            var tank = high + spot;
            foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            {
                mesh.Box(tank + new Vector3(x * 0.45f, 0.45f, z * 0.45f), new Vector3(0.08f, 0.9f, 0.08f), Palette.Metal);
            }

            mesh.Cylinder(tank + (Vector3.UnitY * 0.9f), tank + (Vector3.UnitY * 2.1f), 0.7f, Palette.Metal.Shade(1.5f), sides: 10)
                .Cone(tank + (Vector3.UnitY * 2.1f), tank + (Vector3.UnitY * 2.4f), 0.72f, 0.1f, Palette.Metal.Shade(1.3f), sides: 10);
        }
        else
        {
            mesh.Box(high + spot + (Vector3.UnitY * 0.5f), new Vector3(0.7f, 1, 0.7f), Palette.Plasters[0], bevel: 0.03f)
                .Box(high + spot + (Vector3.UnitY * 1.05f), new Vector3(0.85f, 0.12f, 0.85f), Palette.Trim);
        }
    }

    private void Roof(MeshBuilder mesh)
    {
        var eaves = new Vector3(_size.X + 0.5f, 1.5f, _size.Z + 0.5f);
        var ridge = new Vector2(MathF.Max(_size.X - _size.Z, 0.2f), MathF.Max(_size.Z - _size.X, 0.2f));
        mesh.Taper(_centre + (Vector3.UnitY * (_size.Y - Parapet + 0.86f)), eaves, ridge, Palette.Roof);
        // Ridges of the tiles, which the low sun picks out.
        for (var row = 1; row < 4; row++)
        {
            var share = row / 4f;
            var ring = Vector3.Lerp(eaves, new Vector3(ridge.X, 0, ridge.Y), share) with { Y = 0.06f };
            mesh.Box(_centre + (Vector3.UnitY * (_size.Y - Parapet + 0.12f + (share * 1.5f))), ring + new Vector3(0.06f, 0, 0.06f), Palette.Roof.Shade(0.86f));
        }
    }

    /// <summary>Draws one side in its own frame: along X, up Y, and outwards along Z from the wall's face.</summary>
    private void Facade(MeshBuilder mesh, Compass side)
    {
        var length = side is Compass.North or Compass.South ? _size.X : _size.Z;
        var balconies = _balconies.Where(balcony => balcony.Side == side).ToArray();
        foreach (var (centre, closed) in Openings(side))
        {
            Windows.Shuttered(mesh, centre, Palette, closed);
        }

        foreach (var (_, along, _) in _doors.Where(door => door.Side == side && !door.Hung))
        {
            Windows.Door(mesh, new Vector3(-along, 0, 0), DoorWidth, Palette);
        }

        foreach (var (_, along, width) in balconies)
        {
            Balconies.Draw(mesh, new Vector3(-along, FloorHeight, 0), width, Palette);
        }

        foreach (var (_, along, width) in _awnings.Where(awning => awning.Side == side))
        {
            Awnings.Draw(mesh, new Vector3(-along, 0, 0), width, Palette);
        }

        for (var patch = 0; patch < 2; patch++)
        {
            var at = new Vector3(_map.Random.Float(0.4f - (length / 2), (length / 2) - 1.2f), _map.Random.Float(0.9f, _size.Y - 1.6f), 0);
            Windows.Bricks(mesh, at, _map.Random, Palette.Brick);
        }
    }

    /// <summary>
    /// The windows of one side, in its frame, and whether each is shuttered. They are the same for the drawing and for
    /// the solids, which are made before anything is drawn and without a window at all.
    /// </summary>
    private IEnumerable<(Vector3 Centre, bool Closed)> Openings(Compass side)
    {
        var length = side is Compass.North or Compass.South ? _size.X : _size.Z;
        var columns = Math.Max((int)((length - 1) / WindowSpacing), 1);
        var spacing = length / columns;
        // Seen from outside, right is the frame's -X.
        var doors = _doors.Where(door => door.Side == side).Select(door => -door.Along).ToArray();
        var balconies = _balconies.Where(balcony => balcony.Side == side).ToArray();
        var shutters = new RandomSource(_shutterSeed + (int)side);
        for (var column = 0; column < columns; column++)
        {
            var x = (-length / 2) + (spacing * (column + 0.5f));
            for (var floor = 0; floor < _floors; floor++)
            {
                var isDoorway = floor == 0 && Array.Exists(doors, door => MathF.Abs(door - x) < spacing / 2);
                var isBalcony = floor == 1 && Array.Exists(balconies, balcony => MathF.Abs(-balcony.Along - x) < spacing / 2);
                var closed = shutters.NextFloat() < 0.3f;
                if (!isDoorway && !isBalcony)
                {
                    yield return (new Vector3(x, (floor * FloorHeight) + 1.65f, 0), closed);
                }
            }
        }
    }

    /// <summary>
    /// The solids of what is set into the dressed sides, on the house's own: glass, shutters and doors, so that each
    /// answers a shot as what it is rather than as the plaster round it.
    /// </summary>
    internal void Fit()
    {
        foreach (var side in Enum.GetValues<Compass>())
        {
            if (!IsShown(side))
            {
                continue;
            }

            List<(Vector3 Centre, Vector3 Size, string Surface)> fittings = [.. Openings(side).SelectMany(opening => Windows.ShutteredSolids(opening.Centre, opening.Closed))];
            fittings.AddRange(_doors.Where(door => door.Side == side && !door.Hung).Select(door => Windows.DoorSolid(new Vector3(-door.Along, 0, 0), DoorWidth)));
            fittings.AddRange(_balconies.Where(balcony => balcony.Side == side).Select(balcony => Windows.DoorSolid(new Vector3(-balcony.Along, FloorHeight, 0), Balconies.DoorWidth)));
            var (wall, turn) = (_centre + (side.Outward * HalfDepth(side)), Quaternion.FromAngles(0, side.Yaw, 0));
            foreach (var (centre, size, surface) in fittings)
            {
                _map.Solid(Convex.Box(size), wall + (turn * centre), surface, side.Yaw);
            }
        }
    }

    private void Quoins(MeshBuilder mesh)
    {
        foreach (var (x, z) in (ReadOnlySpan<(int, int)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            var sides = (x > 0 ? Compass.East : Compass.West, z > 0 ? Compass.North : Compass.South);
            if (!IsShown(sides.Item1) && !IsShown(sides.Item2))
            {
                continue;
            }

            var corner = _centre + new Vector3(x * _size.X / 2, 0, z * _size.Z / 2);
            for (var (y, course) = (0.8f, 0); y < _size.Y - Parapet - 0.5f; (y, course) = (y + 0.75f, course + 1))
            {
                var (along, deep) = course % 2 == 0 ? (0.55f, 0.3f) : (0.3f, 0.55f);
                var block = new Vector3(along, 0.34f, deep);
                mesh.Box(corner + new Vector3(-x * ((along / 2) - 0.04f), y, -z * ((deep / 2) - 0.04f)), block, Palette.Stone);
            }
        }
    }

    /// <summary>A side is dressed if one can stand in front of it.</summary>
    private bool IsShown(Compass side) => _map.IsInside(_centre + (side.Outward * (HalfDepth(side) + 1.5f)), margin: 0.5f);

    private float HalfDepth(Compass side) => (side is Compass.North or Compass.South ? _size.Z : _size.X) / 2;

    /// <summary>To the right as seen from outside.</summary>
    private static Vector3 Across(Compass side) => Vector3.Cross(side.Outward, Vector3.UnitY);
}
