using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>The groups of a weapon's pieces that move by themselves.</summary>
internal enum Assembly
{
    Frame,
    Magazine,

    /// <summary>A slide, bolt, pump or cluster of barrels.</summary>
    Action,
}

/// <param name="Draw">Adds the piece in centimetres; its flag asks for the full detail.</param>
/// <param name="Fine">Too small to be seen in someone else's hands.</param>
internal sealed record Piece(Action<MeshBuilder, bool> Draw, Assembly Assembly, bool Fine);

/// <summary>
/// A weapon's side profile, from which its models and its icon are all made. Points are (forward, up) in centimetres;
/// for a gun the origin is on the bore, above the trigger.
/// </summary>
internal sealed partial class Blueprint(Handling handling)
{
    public const float Centimetre = 0.01f;

    private const double Bevel = 0.7;

    /// <summary>How far an inlay stands out from the slab it lies on, both sides together.</summary>
    private const double InlayRelief = 0.2;

    private readonly List<Piece> _pieces = [];
    private Assembly _assembly;
    private bool _fine;
    private double _slabWidth;

    public Handling Handling => handling;

    public IReadOnlyList<Piece> Pieces => _pieces;

    /// <summary>The middle of the main hand.</summary>
    public Vector3 Grip { get; private set; }

    /// <summary>Where the weapon rests in the other hand.</summary>
    public Vector3 Support { get; private set; }

    public Vector3 Muzzle { get; private set; }

    /// <summary>The pitch, yaw and roll at which the icon shows it, if its side alone says too little.</summary>
    public Vector3 IconAngles { get; init; }

    /// <summary>A mesh in metres of one assembly or of all, with <paramref name="origin"/> moved to zero.</summary>
    public Mesh ToMesh(Assembly? only = null, bool detailed = true, Vector3 origin = default) => Mesh.Of(mesh =>
    {
        using (mesh.At(-origin * Centimetre, scale: Centimetre))
        {
            foreach (var piece in _pieces.Where(piece => piece.Assembly == (only ?? piece.Assembly)))
            {
                if (detailed || !piece.Fine)
                {
                    piece.Draw(mesh, detailed);
                }
            }
        }
    });

    /// <summary>The whole weapon in metres, about its middle.</summary>
    public Mesh ToCentredMesh() => ToMesh(origin: ToMesh().Bounds.Centre / Centimetre);

    public Blueprint HeldAt(double z, double y) => Do(() => Grip = Point(z, y));

    public Blueprint SupportedAt(double z, double y) => Do(() => Support = Point(z, y));

    public Blueprint FiresFrom(double z, double y = 0) => Do(() => Muzzle = Point(z, y));

    public Blueprint Magazine(Action<Blueprint> pieces) => Within(Assembly.Magazine, _fine, pieces);

    public Blueprint Action(Action<Blueprint> pieces) => Within(Assembly.Action, _fine, pieces);

    public Blueprint Fine(Action<Blueprint> pieces) => Within(_assembly, fine: true, pieces);

    /// <summary>Any shape, for what a side profile cannot tell.</summary>
    public Blueprint Solid(Action<MeshBuilder> shape) => Add((mesh, _) => shape(mesh));

    public Blueprint Slab(Colour colour, double width, params (double Z, double Y)[] outline)
    {
        _slabWidth = width;
        var height = outline.Max(point => point.Y) - outline.Min(point => point.Y);
        var length = outline.Max(point => point.Z) - outline.Min(point => point.Z);
        return Extruded(colour, width, Math.Min(Bevel, Math.Min(width, Math.Min(height, length)) / 4), outline);
    }

    public Blueprint Block(Colour colour, double width, (double Z, double Y) from, (double Z, double Y) to) =>
        Slab(colour, width, Rectangle(from, to));

    /// <summary>A flat marking on both sides of the last slab.</summary>
    public Blueprint Inlay(Colour colour, params (double Z, double Y)[] outline) => Fine(_ =>
        Extruded(colour, _slabWidth + InlayRelief, 0, outline is [var from, var to] ? Rectangle(from, to) : outline));

    /// <summary>A round piece along the bore or parallel to it.</summary>
    public Blueprint Tube(Colour colour, double radius, double from, double to, double y = 0) =>
        Turned(colour, y, (from, radius), (to, radius));

    /// <summary>A round piece whose radius changes along its length.</summary>
    public Blueprint Turned(Colour colour, double y, params (double Z, double Radius)[] profile) => Add((mesh, detailed) =>
        mesh.Lathe(
            Point(0, y), Vector3.UnitZ, [.. profile.Select(ring => ((float)ring.Radius, (float)ring.Z))], colour,
            detailed ? 10 : 5));

    /// <summary>A round piece that lies across the weapon.</summary>
    public Blueprint Disc(Colour colour, double width, (double Z, double Y) centre, double radius) => Add((mesh, _) =>
        mesh.Cylinder(
            Point(centre.Z, centre.Y, -width / 2), Point(centre.Z, centre.Y, width / 2), (float)radius, colour,
            radius > 2 ? 14 : 8));

    /// <summary>A bent bar of square section.</summary>
    public Blueprint Rod(Colour colour, double thickness, params (double Z, double Y)[] path) => Solid(mesh =>
        mesh.Tube([.. path.Select(point => Point(point.Z, point.Y))], (float)(thickness / Math.Sqrt(2)), colour, sides: 4));

    private static Vector3 Point(double z, double y, double x = 0) => new((float)x, (float)y, (float)z);

    private static (double Z, double Y)[] Rectangle((double Z, double Y) from, (double Z, double Y) to) =>
        [from, (to.Z, from.Y), to, (from.Z, to.Y)];

    private Blueprint Extruded(Colour colour, double width, double bevel, (double Z, double Y)[] outline) =>
        Add((mesh, detailed) => mesh.Extrude(
            [.. outline.Select(point => ((float)point.Z, (float)point.Y))], (float)width, colour,
            detailed ? (float)bevel : 0));

    private Blueprint Add(Action<MeshBuilder, bool> draw) => Do(() => _pieces.Add(new Piece(draw, _assembly, _fine)));

    private Blueprint Within(Assembly assembly, bool fine, Action<Blueprint> pieces)
    {
        var outer = (_assembly, _fine);
        (_assembly, _fine) = (assembly, fine);
        pieces(this);
        (_assembly, _fine) = outer;
        return this;
    }

    private Blueprint Do(System.Action change)
    {
        change();
        return this;
    }
}
