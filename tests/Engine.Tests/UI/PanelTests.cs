/*
 * Follows a panel through opening, hiding, showing and closing by the words that its callbacks add
 * to a shared list. Shop's overrides write to Heard, which the constructor puts among the run's
 * instances, so a test can compare the whole sequence as one string. Other tests check how fields
 * are bound to a layout's widgets, what becomes of open data, and what a closed panel still holds
 * until the frame ends.
 */
namespace Skirmish.Engine.Tests.UI;

public sealed class PanelTests : CanvasTest
{
    public PanelTests()
    {
        // Shop looks this list up by its type when a callback runs, so it must be set before a
        // panel opens.
        Run.Instances.Set(Heard);
        // Two labels are called "Title", the first inside the Entry pattern, so binding by name
        // alone could give the shop its row's label.
        Run.Assets.Add($"{typeof(Shop)}", () => new PanelLayout(typeof(Shop), () => new Widget().Holding(
            WidgetTrees.Pattern(() => new Widget("Entry").Holding(new Label("Title")).As<Row>()),
            new Label("Title"))));
    }

    [Fact]
    public void Reopening_skips_initialisation_and_closing_hides_first()
    {
        var shop = Run.Panels.Open<Shop>();
        shop.Hide();
        // Opening by name finds the hidden panel, moves it to PopUp and adds "open show" with no
        // second "init".
        Assert.Same(shop, Run.Panels.Open(nameof(Shop), CanvasLayer.PopUp));
        Assert.Same(Run.Canvas.Layer(CanvasLayer.PopUp), shop.Owner.Parent);
        shop.Close();
        // The first close adds "hide close"; the second close, the show and the hide after it must
        // add nothing.
        shop.Close();
        shop.Show();
        Run.Panels.Hide<Shop>();

        Assert.Equal("init open show hide open show hide close", string.Join(' ', Heard));
        Assert.Equal(nameof(Shop), shop.Name);
        Assert.NotSame(shop, Run.Panels.Open<Shop>());
    }

    [Fact]
    public void Hiding_stops_routines_but_not_tweens()
    {
        var shop = Run.Panels.Open<Shop>();
        // Both are due after half a second and a full second runs, so the missing "routine" can
        // only come from the hide.
        shop.After(0.5f, () => Heard.Add("routine"));
        shop.Title.FadeTo(0, 0.5f).WhenDone(() => Heard.Add("tween"));

        shop.Hide();
        Seconds(1);

        Assert.Equal("init open show hide tween", string.Join(' ', Heard));
    }

    [Fact]
    public void A_panel_opened_again_by_whoever_hears_of_its_hiding_stays_shown()
    {
        var shop = Run.Panels.Open<Shop>();
        // The callback runs inside Hide, so the panel is opened again before Hide has returned;
        // the rest of Hide must not then switch it off.
        shop.Hiding = () => Run.Panels.Open<Shop>();

        shop.Hide();

        Assert.True(shop is { IsShown: true, Active: true });
    }

    [Fact]
    public void A_closed_panel_keeps_its_name_and_widgets_until_the_frame_ends_while_a_new_one_can_open()
    {
        var shop = Run.Panels.Open<Shop>(data: new ShopData());
        shop.Close();

        // A closed panel can no longer be found at once, yet its name, widgets and data stay
        // readable until the next frame clears the widgets and data.
        Assert.Null(Run.Panels.Find<Shop>());
        Assert.Equal((nameof(Shop), "Title"), (shop.Name, shop.Title.Name));
        Assert.NotNull(shop.OpenData);
        var next = Run.Panels.Open<Shop>();
        Frames();

        Assert.Equal("init open show hide close init open show", string.Join(' ', Heard));
        // The name outlives the frame, while the bound field and the open data become null.
        Assert.Equal((nameof(Shop), null, null), (shop.Name, (object?)shop.Title, shop.OpenData));
        Assert.Equal([next], Run.Panels.All);
    }

    [Fact]
    public void A_panel_keeps_its_own_kind_of_open_data_and_takes_any_other_kind_as_none()
    {
        var (own, other) = (new ShopData(), new OtherData());

        Assert.Same(own, Run.Panels.Open<Shop>(data: own).OpenData);
        Run.Panels.Close<Shop>();
        // Data of the wrong kind is replaced by a ShopData rather than kept or left null, and so
        // is no data at all.
        Assert.IsType<ShopData>(Run.Panels.Open<Shop>(data: other).OpenData);
        Run.Panels.Close<Shop>();
        Assert.IsType<ShopData>(Run.Panels.Open<Shop>().OpenData);
    }

    [Theory]
    [InlineData("destroyed with its layer")]
    [InlineData("closed")]
    public void A_panel_that_is_gone_neither_hides_shows_nor_closes_and_opening_makes_a_new_one(string how)
    {
        var shop = Run.Panels.Open<Shop>();
        if (how == "closed")
        {
            shop.Close();
        }
        else
        {
            // The shop was opened without naming a layer, and this case relies on that having put
            // it on Common.
            Run.Canvas.Layer(CanvasLayer.Common).Destroy();
        }

        // Closing has just added its own "hide close", which must not count against the calls that
        // follow.
        Heard.Clear();
        shop.Hide();
        shop.Show();
        shop.Close();
        Run.Panels.Hide<Shop>();
        Run.Panels.Close<Shop>();
        Run.Panels.CloseAll();
        Assert.Empty(Heard);

        // PopUp is there in both cases, whereas Common has been destroyed in one of them.
        Assert.NotSame(shop, Run.Panels.Open(nameof(Shop), CanvasLayer.PopUp));
        Assert.Equal("init open show", string.Join(' ', Heard));
    }

    [Fact]
    public void Whoever_hears_of_a_closing_panels_hiding_and_opens_its_class_gets_a_new_panel()
    {
        var shop = Run.Panels.Open<Shop>();
        Shop? reopened = null;
        // OnHide runs during Close, so this Open comes while the old panel is halfway gone and
        // must not hand that one back.
        shop.Hiding = () => reopened = Run.Panels.Open<Shop>();

        shop.Close();

        Assert.True(reopened is { IsShown: true, IsClosed: false } && reopened != shop);
        Assert.Same(reopened, Run.Panels.Find<Shop>());
    }

    [Fact]
    public void Fields_bind_to_the_panels_own_widgets_and_each_clone_to_its_own()
    {
        var shop = Run.Panels.Open<Shop>();

        var row = shop.Entry.Clone();

        // If the shop had been bound to the pattern's label, the label's parent would hold a Row.
        Assert.Null(shop.Title.Owner.Parent?.Find<Row>());
        // The clone's title lies within the clone and runs, while the pattern that it was copied
        // from stays switched off.
        Assert.True(row.Title.Owner.IsWithin(row.Owner) && row.Title.IsRunning && !shop.Entry.Active);
    }

    [Fact]
    public void A_layout_without_a_required_widget_names_what_is_missing()
    {
        // The name matches but the kind does not: a Picture called "Title" cannot fill a Label
        // field.
        var error = Assert.Throws<InvalidOperationException>(() => new Widget().Holding(new Picture("Title")).As<Row>());

        Assert.Contains("Row has no Label \"Title\"", error.Message);
    }

    private sealed class ShopData : PanelData;

    private sealed class OtherData : PanelData;

    private sealed class Row : Element
    {
        public required Label Title = new();
    }

    private sealed class Shop : Panel
    {
        public required Label Title = new();
        /// <summary>
        /// Row's Title is required, so the language demands that it be set wherever a Row is made,
        /// although the field has an initialiser too.
        /// </summary>
        public required Row Entry = new() { Title = new() };

        public Action? Hiding { get; set; }

        private static List<string> Stages => Run.Instances.Get<List<string>>();

        protected override void OnInitialise(PanelData? data)
        {
            // Runs before "init" is noted, and makes OpenData a ShopData whatever was passed in.
            Keep<ShopData>(data);
            Stages.Add("init");
        }

        protected override void OnOpen(PanelData? data) => Stages.Add("open");

        protected override void OnShow() => Stages.Add("show");

        protected override void OnHide()
        {
            // The word is added before the callback runs, so a panel opened from Hiding adds its
            // own words after this "hide".
            Stages.Add("hide");
            Hiding?.Invoke();
        }

        protected override void OnClose() => Stages.Add("close");
    }
}
