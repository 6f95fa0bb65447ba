using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Maps;

/// <summary>What old town houses carry on their walls besides windows: lanterns by the doors and the ends of roof beams.</summary>
public sealed partial class House
{
    private const float LanternHeight = 2.75f;
    private const float BeamSpacing = 0.9f;

    private readonly List<(Compass Side, float Along)> _lanterns = [];
    private readonly List<Compass> _beamed = [];

    /// <summary>
    /// An iron lantern on a bracket over the ground floor, <paramref name="along"/> metres right of the side's middle as
    /// seen from outside; it glows and lights the street below it.
    /// </summary>
    public House Lantern(Compass side, float along = 0)
    {
        _lanterns.Add((side, along));
        var glass = _centre + (side.Outward * (HalfDepth(side) + 0.45f)) + (Across(side) * along) + (Vector3.UnitY * (LanternHeight - 0.3f));
        _map.Light(glass, new Colour(0.5f, 0.38f, 0.2f), 4);
        return this;
    }

    /// <summary>The round ends of the roof's beams, in a row under the cornice of a side.</summary>
    public House Beams(Compass side)
    {
        _beamed.Add(side);
        return this;
    }

    /// <summary>Draws a side's dressing in the frame of <see cref="Facade"/>.</summary>
    private void Dress(MeshBuilder mesh, Compass side)
    {
        foreach (var (_, along) in _lanterns.Where(lantern => lantern.Side == side))
        {
            var x = -along;
            mesh.Beam(new Vector3(x, LanternHeight, 0), new Vector3(x, LanternHeight, 0.5f), 0.05f, 0.05f, Palette.Metal)
                .Box(new Vector3(x, LanternHeight - 0.3f, 0.45f), new Vector3(0.26f, 0.36f, 0.26f), Palette.Metal)
                .Taper(new Vector3(x, LanternHeight - 0.05f, 0.45f), new Vector3(0.32f, 0.14f, 0.32f), new Vector2(0.06f), Palette.Metal);
            using (mesh.Glowing())
            {
                mesh.Box(new Vector3(x, LanternHeight - 0.3f, 0.45f), new Vector3(0.28f, 0.26f, 0.2f), Colour.Hex(0xFFE2A0));
            }
        }

        if (!_beamed.Contains(side))
        {
            return;
        }

        var length = side is Compass.North or Compass.South ? _size.X : _size.Z;
        var y = _size.Y - Parapet - 0.55f;
        for (var x = (-length / 2) + 0.6f; x < (length / 2) - 0.5f; x += BeamSpacing)
        {
            mesh.Cylinder(new Vector3(x, y, 0), new Vector3(x, y + _map.Random.Float(-0.03f, 0.03f), _map.Random.Float(0.32f, 0.45f)), 0.11f, Palette.DarkWood, sides: 6);
        }
    }
}
