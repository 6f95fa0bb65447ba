using Skirmish.Content.Characters;
using Skirmish.Content.Weapons;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Sizes;

/// <summary>
/// The world in proportion to the people in it: every figure as tall as the others, and every weapon of the size of
/// its kind.
/// </summary>
public sealed class ProportionTests : GameTest
{
    /// <summary>A helmet, a horn or a slouch: figures of one skeleton differ by a few centimetres.</summary>
    private const float Leeway = 0.04f;

    /// <summary>From the muzzle or tip to the butt or pommel, in metres: what a weapon of each kind measures in life.</summary>
    private static readonly Dictionary<Handling, (float Shortest, float Longest)> Lengths = new()
    {
        [Handling.Rifle] = (0.45f, 1.25f),
        [Handling.BoltAction] = (0.9f, 1.3f),
        [Handling.Pump] = (0.8f, 1.15f),
        [Handling.Shells] = (0.8f, 1.15f),
        [Handling.Rotary] = (0.6f, 1),
        [Handling.Launcher] = (0.6f, 1.2f),
        [Handling.Pistol] = (0.15f, 0.35f),
        [Handling.Pair] = (0.15f, 0.45f),
        [Handling.Crossbow] = (0.6f, 1),
        [Handling.Bow] = (0.8f, 1.6f),
        [Handling.Blade] = (0.2f, 1),
        [Handling.Thrown] = (0.08f, 0.2f),
    };

    [Fact]
    public void Every_figure_stands_as_tall_as_the_others()
    {
        var statures = (from side in Enum.GetValues<Side>()
                        from variant in Enumerable.Range(0, Figures.Variants)
                        select (Name: $"{side}{variant}", Height: Stature(Figures.Build(side, variant)))).ToList();
        var usual = statures.Select(figure => figure.Height).Order().ElementAt(statures.Count / 2);

        var faults = statures.Where(figure => MathF.Abs(figure.Height - usual) > Leeway * usual)
            .Select(figure => $"{figure.Name} stands {figure.Height:0.00} m where the others stand {usual:0.00} m");
        Assert.True(!faults.Any(), string.Join('\n', faults));
    }

    [Fact]
    public void Every_weapon_on_the_ground_and_in_a_hand_is_as_long_as_one_of_its_kind()
    {
        var faults = new List<string>();
        foreach (var (name, blueprint) in Armoury.Weapons.Where(each => Lengths.ContainsKey(each.Value.Handling)))
        {
            var (shortest, longest) = Lengths[blueprint.Handling];
            var lying = Length(Run.Assets.Get<Template>("Weapon3D/" + name).Build().Get<Model>());
            if (lying < shortest || lying > longest)
            {
                faults.Add($"{name} ({blueprint.Handling}) is {lying:0.00} m long, not {shortest} to {longest}");
            }
        }

        var hand = Figures.Build(Side.Police, 0).FindInTree("Bip001 R Hand")!;
        foreach (var held in hand.Children.Where(child => child.Find<Model>() is not null))
        {
            var inHand = Length(held.Get<Model>()) * held.LocalScale.X;
            var lying = Length(Run.Assets.Get<Template>("Weapon3D/" + held.Name).Build().Get<Model>());
            if (MathF.Abs(inHand - lying) > 0.15f * lying)
            {
                faults.Add($"{held.Name} is {inHand:0.00} m in a bot's hand and {lying:0.00} m on the ground");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    /// <summary>The top of what is drawn of a figure as it stands.</summary>
    private static float Stature(SceneObject figure) => figure.AllInTree<Model>()
        .Where(model => Shown(model.Owner))
        .SelectMany(model => model.Mesh.Vertices.Select(vertex => model.Owner.PointToWorld(vertex.Position).Y))
        .Max();

    private static bool Shown(SceneObject part) => part.Active && (part.Parent is null || Shown(part.Parent));

    private static float Length(Model model)
    {
        var size = model.Mesh.Bounds.Max - model.Mesh.Bounds.Min;
        return MathF.Max(size.X, MathF.Max(size.Y, size.Z));
    }
}
