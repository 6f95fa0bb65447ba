using Skirmish.Content.Player;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Animation;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Weapons;

/// <summary>
/// The arms and weapon in hand as the player's eye sees them, at rest and through a reload: from an eye at the origin
/// that looks along Z, with the view of the weapon in hand.
/// </summary>
public sealed class HeldViewTests : GameTest
{
    private const float Aspect = 16f / 9;

    /// <summary>The nearest that the weapon in hand is drawn, in metres.</summary>
    private const float Near = 0.01f;

    private static readonly float HalfHeight = MathF.Tan(float.DegreesToRadians(PlayerTemplate.WeaponFieldOfView / 2));

    public static TheoryData<string> Rigs() => [.. WeaponRigs.Names];

    /// <summary>Through a reload, a weapon that shows is still held by its grip.</summary>
    [Theory]
    [MemberData(nameof(Rigs))]
    public void Through_a_reload_a_weapon_in_view_stays_in_its_grip_hand(string name)
    {
        var rig = Spawn(name);
        var (weapon, hand) = (rig.FindChild(name), rig.Child("HandR"));
        foreach (var moment in ThroughReload(rig))
        {
            if (weapon?.Find<Model>() is { } model && Shows(model.Mesh, weapon))
            {
                Assert.True(Shows(hand.Get<Model>().Mesh, hand), $"{name} floats without a hand {moment}.");
            }
        }
    }

    /// <summary>
    /// At rest a hand in view is on the weapon, not beside it, and each has a place of its own: the one that has nothing
    /// to hold does not lie on the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rigs))]
    public void At_rest_each_hand_in_view_holds_the_weapon_and_the_hands_keep_apart(string name)
    {
        var rig = Spawn(name);
        var (left, right) = (CentreOf(rig.Child("HandL")), CentreOf(rig.Child("HandR")));
        Assert.True(Vector3.Distance(left, right) > 0.07f, $"The hands of {name} lie on each other.");

        var weapons = rig.Children.Where(part => part.Name.StartsWith(name, StringComparison.Ordinal) && part.Find<Model>() is not null).ToList();
        foreach (var hand in (ReadOnlySpan<Vector3>)[left, right])
        {
            Assert.False(
                weapons.Count > 0 && InView(hand) && weapons.All(weapon => weapon.Get<Model>().Mesh.Bounds.Transformed(weapon.WorldMatrix).DistanceTo(hand) > 0.06f),
                $"A hand of {name} shows beside the weapon with nothing to hold.");
        }
    }

    /// <summary>At rest the crossbow's forward hand keeps behind the string, which runs from the tips of the limbs back to the nock.</summary>
    [Fact]
    public void The_crossbows_forward_hand_keeps_behind_its_string()
    {
        const float TipAcross = 0.27f;
        const float TipAhead = 0.26f;
        const float Nock = 0.03f;
        var rig = Spawn("CROSSBOW");
        Assert.True(Matrix4x4.Invert(rig.Child("CROSSBOW").WorldMatrix, out var toWeapon));
        var hand = Vector3.Transform(CentreOf(rig.Child("HandL")), toWeapon);

        Assert.True(hand.Z < Nock + ((TipAhead - Nock) * MathF.Min(MathF.Abs(hand.X) / TipAcross, 1)), $"The string runs through the hand at {hand}.");
    }

    /// <summary>A rifle at rest keeps to the lower right quarter of the view and takes about a sixth of it.</summary>
    [Theory]
    [InlineData("AKMS")]
    [InlineData("M4A1")]
    [InlineData("SCAR")]
    public void A_rifle_at_rest_keeps_to_its_corner_of_the_view(string name)
    {
        var rig = Spawn(name);
        var weapon = rig.Child(name);
        var (low, high) = (new Vector2(1), new Vector2(-1));
        foreach (var vertex in weapon.Get<Model>().Mesh.Vertices)
        {
            // What lies behind the eye is not drawn.
            if (weapon.PointToWorld(vertex.Position) is { Z: > Near } place)
            {
                var point = Project(place);
                (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
            }
        }

        (low, high) = (Vector2.Clamp(low, -Vector2.One, Vector2.One), Vector2.Clamp(high, -Vector2.One, Vector2.One));
        var share = (high.X - low.X) * (high.Y - low.Y) / 4;
        Assert.InRange(share, 0.05f, 0.18f);
        Assert.InRange(low.X, 0.05f, 0.4f);
        Assert.InRange(high.Y, -0.4f, 0);
    }

    private static bool InView(Vector3 point) =>
        point.Z > Near && Project(point) is { X: > -1 and < 1, Y: > -1 and < 1 };

    private static Vector2 Project(Vector3 point) =>
        new(point.X / point.Z / (HalfHeight * Aspect), point.Y / point.Z / HalfHeight);

    private static bool Shows(Mesh mesh, SceneObject part) =>
        part.IsActive && part.Scale.X > 0.5f && mesh.Vertices.Any(vertex => InView(part.PointToWorld(vertex.Position)));

    private static Vector3 CentreOf(SceneObject hand) => hand.PointToWorld(hand.Get<Model>().Mesh.Bounds.Centre);

    private SceneObject Spawn(string name)
    {
        var rig = WeaponRigs.Build(name);
        Run.Scenes.Spawn(rig);
        Frames(2);
        return rig;
    }

    /// <summary>Steps through the rig's reload, if it has one, naming each moment.</summary>
    private IEnumerable<string> ThroughReload(SceneObject rig)
    {
        yield return "at rest";
        if (!rig.Get<Animator>().Play("Reload"))
        {
            yield break;
        }

        for (var step = 1; step <= 12; step++)
        {
            Frames(5);
            yield return $"{step * 5} frames into the reload";
        }
    }
}
