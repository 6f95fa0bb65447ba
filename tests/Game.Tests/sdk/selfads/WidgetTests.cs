/*
 * Checks the icons, banners and centred panel that show catalogue games: where they stand, which
 * game they pick and when, and what a click on them does. A widget takes its game from a picker in
 * a frame after it is shown and asks again once its refresh time has passed, so the tests step
 * frames or seconds before they look. Some tests pass a picker of their own, and others go through
 * the catalogue with a list of packages to narrow the pick. The catalogue and the canvas belong to
 * the run, and each test hangs its widgets under a fresh parent.
 */
using ZelSDK.Ad;
using ZelSDK.SelfAds;

namespace Skirmish.Game.Tests.Sdk.SelfAds;

public sealed class WidgetTests : SelfAdsTest
{
    private readonly Widget _parent;

    public WidgetTests() => _parent = Run.Canvas.Add(new Widget("Parent"), CanvasLayer.Common);

    [Fact]
    public void An_icon_shows_a_game_in_its_first_frame_and_another_pick_only_after_its_refresh_time()
    {
        var heard = new List<AdState>();
        var picks = 0;
        // The fractions show how an offset becomes whole: 100.7 gives 100 where rounding would
        // give 101, and -100.2 gives -100 where rounding down would give -101.
        var icon = SdkSelfAds.CreateSelfAdIcon(AnchorPresets.TopLeft, new Vector2(100.7f, -100.2f), _parent, Vector3.One)!;
        // The picker counts its own calls, so picks tells how often the icon asked: call one takes
        // index 0 and call two index 1.
        icon.Show(heard.Add, null, 10, () => Catalogue.SelfAdsList[picks++ % 4]);
        Assert.Equal((new Vector2(100, -100), new Area(Anchor.TopLeft, Anchor.TopLeft)), (icon.Widget.Offset, icon.Widget.Anchors));
        Frames(1);
        Assert.Equal("Harbour Rally", icon.m_SelfAd?.Name);
        // Stays just short of the 10 second refresh; the 0.3 seconds after it carry the total past
        // 10 and bring the second pick.
        Seconds(9.9f);
        Assert.Equal(1, picks);
        Seconds(0.3f);
        Assert.Equal("Tiny Farmstead", icon.m_SelfAd?.Name);
        // Two games have been shown by now, but the impression is reported once.
        Assert.Equal([AdState.OnAdDidRecordImpression], heard);
        Assert.NotNull(icon.Owner.Find<Korvel.IconAni>());
    }

    /// <summary>
    /// The first two rows expect the anchors the widget starts with, so those presets change only
    /// the offset. The others replace both corners: HorStretchBottom, for one, runs from (0, 0) to
    /// (1, 0), the whole bottom edge.
    /// </summary>
    [Theory]
    [InlineData(AnchorPresets.BottomStretch, 0.2f, 0.3f, 0.7f, 0.9f)]
    [InlineData((AnchorPresets)40, 0.2f, 0.3f, 0.7f, 0.9f)]
    [InlineData(AnchorPresets.HorStretchBottom, 0, 0, 1, 0)]
    [InlineData(AnchorPresets.VertStretchRight, 1, 0, 1, 1)]
    [InlineData(AnchorPresets.MiddleLeft, 0, 0.5f, 0, 0.5f)]
    public void A_preset_sets_its_anchors_and_every_one_moves_to_the_offsets(AnchorPresets preset, float left, float bottom, float right, float top)
    {
        var widget = new Widget { Anchors = new Area(new Vector2(0.2f, 0.3f), new Vector2(0.7f, 0.9f)) };
        widget.SetAnchor(preset, 12, -7);
        Assert.Equal((new Area(new Vector2(left, bottom), new Vector2(right, top)), new Vector2(12, -7)), (widget.Anchors, widget.Offset));
    }

    [Fact]
    public void A_bottom_banner_sits_on_the_middle_of_its_parents_bottom_edge()
    {
        var banner = SdkSelfAds.CreateSelfAdBanner(SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.Banner, _parent, Vector3.One)!;
        Frames(1);
        var bounds = banner.Widget.CanvasArea;
        Assert.Equal(Run.Canvas.Size.X / 2, bounds.Centre.X, 0.5f);
        Assert.Equal(0, bounds.Min.Y, 0.5f);
    }

    [Fact]
    public void A_banner_whose_picker_gives_nothing_keeps_its_picture_and_a_click_then_opens_nothing()
    {
        var banner = Catalogue.ShowSelfAdBanner(null, _parent, SdkSelfAds.BannerPosition.TOP, SdkSelfAds.BannerSize.Banner, Vector3.One, null, 1)!;
        Frames(1);
        var picture = banner.Owner.Child("ImgIcon").Get<Picture>().Sprite;
        Assert.NotNull(picture);
        // With the catalogue empty, the refresh due after 1 second finds no game; 1.2 seconds is
        // enough to reach it.
        Catalogue.SelfAdsList.Clear();
        Seconds(1.2f);
        Assert.Null(banner.m_SelfAd);
        Assert.Same(picture, banner.Owner.Child("ImgIcon").Get<Picture>().Sprite);
        banner.Widget.Click();
        Assert.Empty(Asked("apps", "open"));
    }

    [Fact]
    public void A_rectangle_for_a_game_without_a_large_picture_shows_the_first_default()
    {
        var banner = SdkSelfAds.CreateSelfAdBanner(SdkSelfAds.BannerPosition.CENTER, SdkSelfAds.BannerSize.MediumRectangle, _parent, Vector3.One)!;
        // The game has a name and nothing else, so the picture has to come from the default.
        banner.Show(null, null, 10, () => new SelfAd { Name = "Bare" });
        Frames(1);
        Assert.Same(Run.Assets.Get<Sprite>(SelfAd.ImagePath + SelfAd.DefaultImage1), banner.Owner.Child("ImgIcon").Get<Picture>().Sprite);
        Assert.Equal("Bare", banner.Owner.Child("TxtName").Get<Label>().Text);
    }

    [Fact]
    public void A_name_from_a_remote_list_is_shown_as_it_stands_and_not_read_as_markup()
    {
        // Only the name is swapped, after Game has built the package from "Odd", so
        // com.example.odd still selects this game below. The brackets are escaped to get through
        // the XML and come out as plain characters.
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(1, Game("Odd", "1").Replace("<Name>Odd</Name>", "<Name>&lt;size=300&gt;Odd</Name>", StringComparison.Ordinal)));
        var banner = Catalogue.ShowSelfAdBanner(null, _parent, SdkSelfAds.BannerPosition.TOP, SdkSelfAds.BannerSize.Banner, Vector3.One, ["com.example.odd"], 10)!;
        Catalogue.ShowFullCenterSelfAds(null, ["com.example.odd"], 10);
        Frames(1);
        Label[] names = [banner.Owner.Child("TxtName").Get<Label>(), Run.Scenes.FindAll<FullCenterSelfAdsPanel>().Single().m_Name!];
        Assert.All(names, name => Assert.Equal(("<size=300>Odd", true), (name.Text, name.Style.Literal)));
    }

    [Fact]
    public void Two_banners_on_the_banner_canvas_share_it_and_a_click_on_an_icon_opens_the_centred_panel_for_its_game()
    {
        Catalogue.ShowBannerSelfAdCanvas(null, SdkSelfAds.BannerPosition.TOP, SdkSelfAds.BannerSize.Banner, null, 10);
        Catalogue.ShowBannerSelfAdCanvas(null, SdkSelfAds.BannerPosition.BOTTOM, SdkSelfAds.BannerSize.Banner, null, 10);
        Assert.Single(Run.Canvas.Layer(CanvasLayer.Overlay).Children, canvas => canvas.Name == "BannerSelfAdsCanvasH");

        // A list of one package leaves the pick no choice, so the game expected in the panel is
        // known.
        var icon = Catalogue.ShowSelfAdIcon(AnchorPresets.BottomLeft, new Vector2(200, 200), _parent, Vector3.One, ["com.example.skycourier"], 10)!;
        Click(icon.Widget);
        Assert.Equal("Sky Courier", Run.Scenes.FindAll<FullCenterSelfAdsPanel>().Single().m_SelfAd1?.Name);
    }
}
