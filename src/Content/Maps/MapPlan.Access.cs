using Skirmish.Engine.Physics;
using Skirmish.Engine.Navigation;

namespace Skirmish.Content.Maps;

public sealed partial class MapPlan
{
    private const float DoorWidth = 1.3f;
    private const float DoorHeight = 2.3f;

    /// <summary>How far before a ladder or a bank, and beyond its top edge, a bot's climb starts and ends, in metres.</summary>
    private const float ClimbOff = 0.6f;

    /// <summary>The ladders and banks that the player climbs, which bots climb too.</summary>
    private readonly List<Climb> _climbs = [];

    /// <summary>
    /// A ladder up a face <paramref name="height"/> high, standing at the face's foot and facing away from it, with the
    /// volume in which the player climbs it.
    /// </summary>
    public MapPlan Ladder((float X, float Z) foot, Compass facing, float height)
    {
        var (at, yaw) = (Ground(foot), facing.Yaw);
        using (Mesh.At(at, new Vector3(0, yaw, 0)))
        {
            Access.DrawLadder(Mesh, height, Palette);
        }

        Place(Access.LadderVolume(height), at, yaw);
        Climbing(at, facing, height);
        return this;
    }

    /// <summary>
    /// A stone bank against a face, its front at <paramref name="front"/> and facing away from the face, that the player
    /// pulls up onto by walking at it; the switch before it arms the pull again for the next climb.
    /// </summary>
    public MapPlan Ledge((float X, float Z) front, Compass facing, float width, float depth, float height)
    {
        var (at, yaw) = (Ground(front), facing.Yaw);
        var size = facing is Compass.North or Compass.South ? new Vector3(width, height, depth) : new Vector3(depth, height, width);
        Block(at + (Vector3.UnitY * height / 2) - (facing.Outward * depth / 2), size, Tags.Stone);
        using (Mesh.At(at, new Vector3(0, yaw, 0)))
        {
            Access.DrawLedge(Mesh, width, depth, height, Palette);
        }

        var (pull, arming) = Access.LedgeVolumes(width, height);
        Place(pull, at, yaw);
        Place(arming, at, yaw);
        Climbing(at, facing, height);
        return this;
    }

    /// <summary>A climb up a face <paramref name="height"/> high from its foot, for the bots' walk map.</summary>
    private void Climbing(Vector3 foot, Compass facing, float height) =>
        _climbs.Add(new Climb(foot + (facing.Outward * ClimbOff), foot - (facing.Outward * ClimbOff) + (Vector3.UnitY * height)));

    /// <summary>A framed door in a face, whose leaf swings out, with its sound, when the player walks up to it.</summary>
    public MapPlan Door(Vector3 foot, Compass facing, DoorType type = DoorType.Wooden)
    {
        var yaw = facing.Yaw;
        foreach (var (centre, size) in Access.DoorFrameSolids(DoorWidth, DoorHeight))
        {
            Solid(Convex.Box(size), foot + Turned(centre, yaw), Tags.Wood, yaw);
        }

        using (Mesh.At(foot, new Vector3(0, yaw, 0)))
        {
            Access.DrawDoorFrame(Mesh, DoorWidth, DoorHeight, Palette);
        }

        Place(Access.Door(DoorWidth, DoorHeight, type, Palette), foot, yaw);
        return this;
    }

    private static Vector3 Turned(Vector3 local, float yaw) => Quaternion.FromAngles(0, yaw, 0) * local;

    /// <summary>Sets a piece's moving part or volume, given in the piece's frame, into the map.</summary>
    private void Place(SceneObject piece, Vector3 foot, float yaw)
    {
        (piece.LocalPosition, piece.LocalAngles) = (foot + Turned(piece.LocalPosition, yaw), new Vector3(0, yaw, 0));
        Group("Access").AddChild(piece);
    }
}
