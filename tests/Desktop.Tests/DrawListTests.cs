using System.Numerics;
using Skirmish.Engine;
using Skirmish.Engine.Graphics;
using Skirmish.Engine.Raylib;
using Skirmish.Engine.Scenes;

namespace Skirmish.Desktop.Tests;

/// <summary>
/// A wall ten metres ahead of the eye, whose depths a busy view has drawn, and figures beyond it: only a figure wholly
/// in its shade is left out, since the depth test would pass at none of its pixels.
/// </summary>
public sealed class DrawListTests
{
    private const int Size = 64;

    private static readonly Viewpoint Eye = new(new Vector3(0, 1.6f, 0), Quaternion.Identity, 60, 1);

    [Theory]
    [InlineData(0, 1.8f, true)]
    [InlineData(8, 1.8f, false)]
    // Its head rises above the wall's top, though its feet are behind it.
    [InlineData(0, 6, false)]
    [InlineData(6, 1.8f, false)]
    public void A_figure_is_left_out_only_wholly_behind_the_depths_drawn(float x, float height, bool leftOut)
    {
        var (list, figure) = (new DrawList(), Figure(x, height));
        list.LookFrom(Eye);
        list.Add(figure);
        var wall = WallsDepths();

        list.LeaveOutHidden(Open, box => !wall.MayShow(box, Eye.ToClip));

        Assert.Equal(leftOut, !list.Solid.Contains(figure));
    }

    [Fact]
    public void Where_no_depths_are_drawn_only_the_scenery_s_boxes_of_matter_hide()
    {
        var (list, figure) = (new DrawList(), Figure(0, 1.8f));
        list.LookFrom(Eye);
        list.Add(figure);

        list.LeaveOutHidden(Open);

        Assert.Contains(figure, list.Solid);
    }

    /// <summary>A scenery with no box of matter, looked over from the eye: it hides nothing itself.</summary>
    private static readonly Scenery Open = LookedOver(Scenery.Bake(
        new SceneryPlan("Open", Mesh.Of(mesh => mesh.Box(new Vector3(0, -0.5f, 30), new Vector3(40, 1, 40), Colour.White)), Atmosphere.Afternoon, new Bounds(new Vector3(-20, -1, 10), new Vector3(20, 1, 50))),
        new RuntimeOptions { HasWindow = true },
        _ => true) ?? throw new InvalidOperationException("Not baked."));

    private static Scenery LookedOver(Scenery scenery)
    {
        scenery.CollectVisible(Eye, []);
        return scenery;
    }

    private static Model Figure(float x, float height)
    {
        var model = new Model(Mesh.Of(mesh => mesh.Box(new Vector3(0, height / 2, 0), new Vector3(0.8f, height, 0.8f), Colour.White)));
        _ = new SceneObject("Figure") { Position = new Vector3(x, 0, 20) }.With(model);
        return model;
    }

    /// <summary>The depths of a wall six metres wide and three high, ten metres ahead, as a busy view draws them.</summary>
    private static DepthPicture WallsDepths()
    {
        var picture = new DepthPicture();
        picture.Resize(Size, Size, 24);
        Vector4 Corner(float x, float y) => Vector4.Transform(new Vector3(x, y, 10), Eye.ToClip);
        var (a, b, c, d) = (Corner(-3, 0), Corner(-3, 3), Corner(3, 3), Corner(3, 0));
        // Whichever way the driver leaves out, one of each pair faces the eye.
        List<DepthPicture.Flat> flats = [];
        foreach (var (first, second, third) in (ReadOnlySpan<(Vector4, Vector4, Vector4)>)[(a, b, c), (a, c, b), (a, c, d), (a, d, c)])
        {
            if (picture.Flatten(first, second, third, culledWinding: 1, out var flat))
            {
                flats.Add(flat);
            }
        }

        picture.Draw([.. flats], 0, picture.RowsOfTiles);
        picture.SummariseBlocks();
        return picture;
    }
}
