namespace Skirmish.Content.Maps;

public sealed partial class MapPlan
{
    /// <summary>One named point in a group of points: a spawn, a cover point, a pick-up. Its rotation counts.</summary>
    public MapPlan Point(string group, Vector3 at, float yaw = 0, string? name = null) =>
        Point(group, at, new Vector3(0, yaw, 0), name);

    /// <param name="angles">Pitch, yaw and roll in degrees; positive pitch looks down.</param>
    public MapPlan Point(string group, Vector3 at, Vector3 angles, string? name = null)
    {
        var parent = Group(group);
        parent.AddChild(name ?? $"{group}{parent.Children.Count:00}", at).LocalAngles = angles;
        return this;
    }

    public MapPlan Point(string group, (float X, float Z) at, Compass facing, string? name = null) =>
        Point(group, Ground(at), facing.Yaw, name);

    /// <summary>A point that is itself a direct child of the scene, such as the overview camera's place.</summary>
    /// <param name="angles">Pitch, yaw and roll in degrees; positive pitch looks down.</param>
    public MapPlan Anchor(string name, Vector3 at, Vector3 angles)
    {
        var anchor = Group(name);
        (anchor.LocalPosition, anchor.LocalAngles) = (at, angles);
        return this;
    }

    /// <summary>Points that face one way, side by side across it, 1.6 m apart.</summary>
    public MapPlan Spawns(string group, (float X, float Z) at, Compass facing, int count)
    {
        var across = Vector3.Cross(Vector3.UnitY, facing.Outward) * 1.6f;
        for (var index = 0; index < count; index++)
        {
            Point(group, Ground(at) + (across * (index - ((count - 1) / 2f))), facing.Yaw);
        }

        return this;
    }

    /// <summary>Cover points, each facing the way from which fire is expected.</summary>
    public MapPlan Cover(string group, Compass facing, params ReadOnlySpan<(float X, float Z)> places)
    {
        foreach (var place in places)
        {
            Point(group, place, facing);
        }

        return this;
    }

    /// <summary>A group whose own place is the player's and whose points are the enemies'.</summary>
    public MapPlan Ambush(string group, (float X, float Z) player, Compass facing, params ReadOnlySpan<(float X, float Z)> enemies)
    {
        var parent = Group(group);
        var ambush = parent.AddChild($"{group}{parent.Children.Count:00}", Ground(player));
        ambush.LocalAngles = new Vector3(0, facing.Yaw, 0);
        foreach (var (index, enemy) in enemies.ToArray().Index())
        {
            // The group is turned, so each enemy is placed back through its turn.
            var offset = Quaternion.FromAngles(0, -facing.Yaw, 0) * (Ground(enemy) - Ground(player));
            ambush.AddChild($"Enemy{index:00}", offset).LocalAngles = new Vector3(0, 180, 0);
        }

        return this;
    }

    private static Vector3 Ground((float X, float Z) at) => new(at.X, 0, at.Z);
}
