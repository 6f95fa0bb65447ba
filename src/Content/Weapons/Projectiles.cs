using Skirmish.Engine.Graphics;

namespace Skirmish.Content.Weapons;

/// <summary>What flies. Each mesh lies about its middle and points along Z.</summary>
public static class Projectiles
{
    public static Mesh Rocket { get; } = Ordnance.Rocket().ToCentredMesh();

    public static Mesh Grenade { get; } = Ordnance.Grenade().ToCentredMesh();

    public static Mesh LauncherShell { get; } = Ordnance.LauncherShell().ToCentredMesh();

    public static Mesh Arrow { get; } = Ordnance.Arrow().ToCentredMesh();
}
