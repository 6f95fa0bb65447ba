using Skirmish.Content.Characters;
using Skirmish.Engine.Graphics;
using Skirmish.Harness;

namespace Skirmish.Content.Tests.Characters;

/// <summary>What figures, and the weapons they hold or that lie about, show from afar.</summary>
public sealed class DistantFigureTests : GameTest
{
    /// <summary>Within a couple of pixels of where it is switched to.</summary>
    private const float Leeway = 2 / Model.DistantBelow;

    public static TheoryData<Side, int> Figures3D()
    {
        TheoryData<Side, int> figures = [];
        foreach (var side in Enum.GetValues<Side>())
        {
            for (var variant = 0; variant < Figures.Variants; variant++)
            {
                figures.Add(side, variant);
            }
        }

        return figures;
    }

    /// <summary>
    /// Each part but the hips, which are only boxes, has a distant mesh of fewer triangles that fills the same room, as has
    /// each weapon in hand with parts too small to see from there.
    /// </summary>
    [Theory]
    [MemberData(nameof(Figures3D))]
    public void Afar_every_part_of_a_figure_sends_fewer_triangles_and_fills_the_same_room(Side side, int variant)
    {
        var models = Figures.Build(side, variant).AllInTree<Model>().Where(model => model.Owner.Name != "MuzzleFlash").ToList();

        Assert.Equal(["Bip001"], models.Where(model => model.Distant is null).Select(model => model.Owner.Name));
        AssertPlainerAlike(models.FindAll(model => model.Distant is not null && model.Distant != model.Mesh));
    }

    [Fact]
    public void Afar_a_weapon_or_prop_on_the_ground_sends_fewer_triangles_and_fills_the_same_room()
    {
        var models = Run.Assets.Paths<Template>("Weapon3D/").Concat(Run.Assets.Paths<Template>("Props3D/"))
            .Select(path => Run.Assets.Get<Template>(path).Build().Get<Model>())
            .Where(model => model.Distant != model.Mesh)
            .ToList();

        Assert.True(models.Count > 10, $"Only {models.Count} have a distant mesh.");
        AssertPlainerAlike(models);
    }

    private static void AssertPlainerAlike(List<Model> models)
    {
        foreach (var model in models)
        {
            var (near, far) = (model.Mesh, model.Distant!);
            Assert.True(far.TriangleCount < near.TriangleCount, $"{model.Owner.Path} sends {far.TriangleCount} of {near.TriangleCount}.");
            Assert.True(
                Vector3.Distance(near.Bounds.Min, far.Bounds.Min) < Leeway && Vector3.Distance(near.Bounds.Max, far.Bounds.Max) < Leeway,
                $"{model.Owner.Path} fills {far.Bounds} afar and {near.Bounds} near.");
        }
    }
}
