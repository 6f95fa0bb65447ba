/// <summary>
/// Where a bot that moves while fighting goes: near itself, but in front of its target and 8 m or more from it, on
/// ground that it can walk to.
/// </summary>
internal static class FrontOfTarget
{
    private const float Reach = 3;
    private const float KeepAway = 8;

    public static Vector3 Choose(Vector3 self, SceneObject? target)
    {
        var near = self + (Run.Random.InUnitSphere() * Reach);
        var point = near;
        if (target is { } enemy)
        {
            var away = point - enemy.Position;
            if (Vector3.Dot(away, enemy.Forward) < 0)
            {
                away = -away;
            }

            if (away.LengthSquared() < KeepAway * KeepAway)
            {
                point = enemy.Position + (away == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(away) * KeepAway);
            }
        }

        return NpcAction.NearFrom(self, point, near);
    }
}
