/*
 * Checks the layout and chance helpers of UIUtil, and the component that fits an orthographic
 * camera to the screen. The layout tests set the screen size first, because the expected margins,
 * camera sizes and offsets all derive from it. The others check random orders and the forced test
 * groups.
 */
namespace Skirmish.Game.Tests.Sdk;

public sealed class UIUtilTests : SdkTest
{
    [Theory]
    [InlineData(false, 40, 0)]
    [InlineData(true, 40, 220)]
    [InlineData(true, 0, 180)]
    public void Screens_keep_room_for_the_banner_only_while_one_has_loaded(bool loaded, float added, float bottom)
    {
        // 1280 by 960 is a ratio of 1.33, a tablet, whose banner is 180 high. With 40 added that
        // makes the expected 220.
        Run.Input.Feed.ScreenSize = new(1280, 960);
        var panel = new Widget("Panel");
        UIUtil.CanSetBannerSize = loaded;
        UIUtil.SetBannerSize(panel, added);
        Assert.Equal(bottom, panel.Margin.Bottom);
        UIUtil.ReductionSize(panel, added);
        // Taking the room back also ends at zero when none was given, so the call must not push
        // the margin below it.
        Assert.Equal(0, panel.Margin.Bottom);
    }

    [Theory]
    [InlineData(1280, 720, 5f, 5f)]
    [InlineData(2560, 1080, 5f, 5f)]
    [InlineData(1024, 768, 5f, 6.6667f)]
    [InlineData(1024, 768, null, null)]
    public void An_orthographic_camera_keeps_the_designs_width_on_a_narrower_screen(
        float width, float height, float? size, float? fitted)
    {
        Run.Input.Feed.ScreenSize = new(width, height);
        var camera = new Skirmish.Engine.Graphics.Camera { OrthographicSize = size };

        Run.Scenes.Spawn(new SceneObject("Backdrop").With(camera).With(new OrthographicCameraAutoFix()));

        // The design is 16 to 9. On 1024 by 768 the size grows from 5 to 5 × 1.7778 / 1.3333 =
        // 6.6667, which keeps the width in view. Wider screens leave it at 5, and a camera without
        // an orthographic size stays without one.
        Assert.Equal(fitted, camera.OrthographicSize is { } fit ? MathF.Round(fit, 4) : null);
    }

    [Fact]
    public void A_random_order_holds_every_index_once_and_every_order_turns_up()
    {
        Assert.Empty(UIUtil.RandomArrayIndex(0));
        Assert.Equal([0], UIUtil.RandomArrayIndex(1));
        var seen = new HashSet<string>();
        // If the six orders are equally likely, the chance that 300 draws miss one is about 1 in
        // 10^23, so this does not fail by bad luck.
        for (var draw = 0; draw < 300; draw++)
        {
            var order = UIUtil.RandomArrayIndex(3);
            // Sorting the draw shows that each index is there once, with none missing or repeated.
            Assert.Equal([0, 1, 2], order.Order());
            seen.Add(string.Join(",", order));
        }

        Assert.Equal(6, seen.Count);
    }

    [Fact]
    public void A_debug_object_forces_the_ab_group_without_storing_it()
    {
        // The groups without a debug object, as a base for the change below.
        Assert.Equal((1, 0, 0), (UIUtil.GetABSettlement(), UIUtil.GetSwitchMainBtnAB(), UIUtil.GetABDiff()));
        Run.Scenes.Spawn(new SceneObject("Debug")).Add(new ZelSDK.Debug.GameTest { ABConfig2 = 10 });
        Assert.Equal((0, 10), (UIUtil.GetSwitchMainBtnAB(), UIUtil.GetABDiff()));
        // A forced group that was stored would outlive the debug object and stick to later runs.
        Assert.False(Run.Preferences.Has("RemoteConfigs2"));
    }

    [Fact]
    public void A_place_off_the_screen_is_a_screen_and_a_widget_away_or_two_screens_for_a_widget_of_no_size()
    {
        Run.Input.Feed.ScreenSize = new(1280, 720);
        var sized = new Widget("Sized") { Width = 200, Height = 100 };
        Run.Canvas.Add(sized, CanvasLayer.Common);
        // A frame has to pass so that the widget is laid out before its position is read.
        Frames();
        var at = sized.Owner.Position;
        // Half the screen and half the widget: 640 + 100 = 740 across and 360 + 50 = 410 down.
        // Down subtracts, so Y grows upwards.
        Assert.Equal(at.X + 740, UIUtil.SetOutOfScreen(sized, UIUtil.Direction.Right, 1).X, 1);
        Assert.Equal(at.Y - 410, UIUtil.SetOutOfScreen(sized, UIUtil.Direction.Down, 1).Y, 1);
        var empty = new Widget("Empty");
        // With no size to add, the distance is the full screen width of 1280.
        Assert.Equal(empty.Owner.Position.X - 1280, UIUtil.SetOutOfScreen(empty, UIUtil.Direction.Left, 1).X, 1);
    }
}
