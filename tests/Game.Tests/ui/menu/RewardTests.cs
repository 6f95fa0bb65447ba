/*
 * Checks how reward boxes draw their items and how the panels that reveal them behave. The draw
 * tests call the roll many times and compare the tally with a range. The panel tests go to the
 * home screen, build a carrier by hand, open the box through EconomyUI or the view dispatcher, and
 * run frames until the animation reaches the state they read. Where Run, Player or a proxy is
 * used, Boot or ToHome has to come before it.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

public sealed class RewardTests : MenuTest
{
    /// <summary>
    /// A box row whose default bounds of 1 and 3 give a count of 1 or 2, since the upper bound is
    /// left out of the draw.
    /// </summary>
    private static GiftBoxRewardItemData Item(float probability, int bottom = 1, int top = 3, PropEnum prop = PropEnum.Grenade) =>
        new() { PropType = prop, ButtomNumber = bottom, TopNumber = top, Probability = probability };

    /// <summary>
    /// The bounds are for 1000 rolls. A chance of 0.3 should give about 300 hits with a standard
    /// deviation near 14.5, so 240 to 360 leaves some four deviations each way and a chance failure
    /// is rare. A chance of zero or below must never hit, and a chance of 1 must hit every time.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(0.3f, 240, 360)]
    [InlineData(1f, 1000, 1000)]
    public void A_box_item_comes_out_about_as_often_as_its_chance_says(float probability, int least, int most)
    {
        Boot();
        var row = new GiftBoxRewardItemModel(PropEnum.Grenade, 1, 3, probability, 0);
        var adBox = new WatchADRewardBoxData { GiftBoxEnum = GiftBoxEnum.IronBox };
        adBox.RewardItemList.Add(row);
        var lottery = Run.Panels.Open<LotteryPanel>();
        // The bonus box is opened below as IronBox, yet its rows are the ones set here on
        // CopperGiftBoxData. Leaving a single row makes the number of items in the box tell
        // directly whether that row hit.
        lottery.LotteryPageData.CopperGiftBoxData!.RewardPropList = [row];

        // Every box of the game rolls its items alike: a chapter's or a map's, an ad box, the lottery's bonus box.
        Func<bool>[] boxes =
        [
            () => GiftBoxRewardItemData.ChangeTypeToRewardItemCarrier(Item(probability)) is not null,
            () => WatchADRewardPanelMediator.OpenGiftBox(adBox) is not null,
            () => lottery.Mediator!.OpenGiftBox(GiftBoxEnum.IronBox) is { ItemList.Count: 1 },
        ];
        foreach (var box in boxes)
        {
            // Count calls the box once for each of the 1000 numbers. A miss is a null result or,
            // for the lottery, also a list that does not hold exactly one item.
            Assert.InRange(Enumerable.Range(0, 1000).Count(_ => box()), least, most);
        }
    }

    /// <summary>
    /// Equal bounds are a case of their own: 5 and 5 must give 5, although leaving out the upper
    /// bound would leave nothing to draw from.
    /// </summary>
    [Theory]
    [InlineData(1, 3, new[] { 1, 2 })]
    [InlineData(5, 5, new[] { 5 })]
    public void A_count_is_drawn_from_the_lower_bound_up_to_but_not_including_the_upper(int bottom, int top, int[] possible)
    {
        Boot();
        // A chance of 1 keeps the result from being null. Distinct yields values in the order they
        // were first drawn, so they are sorted before the comparison, and 200 draws make it all
        // but certain that both 1 and 2 turn up.
        var counts = Enumerable.Range(0, 200).Select(_ => GiftBoxRewardItemData.ChangeTypeToRewardItemCarrier(Item(1, bottom, top))!.RewardCnt).Distinct().Order();
        Assert.Equal(possible, counts);
    }

    [Fact]
    public void Only_items_with_a_chance_are_previewed()
    {
        Assert.Null(GiftBoxRewardItemData.ChangeTypePreviewRewardItemCarrier(Item(0)));
        // A preview only says that the item may come, so its count stays 0 instead of being drawn
        // between the bounds.
        Assert.Equal(0, GiftBoxRewardItemData.ChangeTypePreviewRewardItemCarrier(Item(0.2f))!.RewardCnt);
    }

    [Fact]
    public void A_box_opened_while_the_battle_is_paused_still_reveals_and_lets_the_player_confirm_even_by_Esc()
    {
        ToHome();
        // With the clock at zero, a reveal that ran on scaled time would never end and the confirm
        // button would stay unusable.
        Run.Clock.Scale = 0;
        var carrier = new GiftBoxRewardCarrier
        {
            GiftBoxEnum = GiftBoxEnum.GoldBox,
            ItemList = [Prop(PropEnum.Grenade, 2, "Grenade"), Prop(PropEnum.BloodPack, 1, "BloodPack")],
        };
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(carrier));
        var panel = PanelOf<GiftBoxObtainItemsPanel>();
        Assert.False(panel.ConfirmBtn.Usable);
        Seconds(6);
        Assert.True(panel.ConfirmBtn.Usable);
        // The name on the cell depends on the current language, so the translated name is swapped
        // for the plain one before comparing.
        Assert.Equal("Grenade X2", panel.RewardItemList[0].ItemCntText.Text.Replace(Language.GetLanguage(LanguageKey.Grenade), "Grenade"));

        Tap(Skirmish.Engine.Input.Key.Escape);
        Frames(2);
        Assert.Null(Run.Panels.Find<GiftBoxObtainItemsPanel>());
    }

    [Fact]
    public void Fragments_among_other_items_move_to_the_middle_before_their_bar_fills()
    {
        ToHome();
        var fragments = Prop(PropEnum.Fragments, 1, "Fragments");
        // Prop leaves the weapon at -1; this call picks the weapon that the fragments go to and
        // has to run before the box is opened.
        Assert.True(EconomyUI.AimFragments(fragments));
        var carrier = new GiftBoxRewardCarrier { ItemList = [fragments, Prop(PropEnum.Grenade, 2, "Grenade"), Prop(PropEnum.BloodPack, 1, "BloodPack")] };
        EconomyUI.OpenGiftBox(carrier);
        var panel = PanelOf<GiftBoxObtainItemsPanel>();
        var content = panel.RewardItemList[0].Content;
        var middle = panel.Stage.CanvasArea.Centre.X;
        // Starts at the largest float so that the range check below fails if the cell is never
        // seen near full size.
        var nearest = float.MaxValue;
        // Samples frame by frame until the fragment bar appears, for at most 8 seconds, so only
        // positions from before the bar count.
        for (var frame = 0; frame < 8 * FramesPerSecond && !panel.RewardFragmentsRoot.Active; frame++)
        {
            Frames();
            // Frames in which the cell or its root is still small are left out, so passing the
            // middle while shrunk does not count as standing there.
            if (content.Scale > 0.9f && panel.RewardItemList[0].ItemRoot.Scale > 0.9f)
            {
                nearest = MathF.Min(nearest, MathF.Abs(content.CanvasArea.Centre.X - middle));
            }
        }

        Assert.True(panel.RewardFragmentsRoot.Active);
        Assert.InRange(nearest, 0, 2);

        // The bar takes the stage alone: the other items' cells have gone, tiles and all.
        Seconds(1);
        Assert.All(panel.RewardItemList.Skip(1), cell => Assert.False(Shows(cell.Widget, 1), $"{cell.Widget.Owner.Path} still shows."));

        // Scales multiply down the tree, so a parent at 0 hides its children whatever their own
        // scale. What counts as showing is an active picture with a sprite and some alpha; the
        // search does not go below a node without a widget.
        static bool Shows(Widget widget, float scale) =>
            widget.Active && (scale *= widget.Scale) > 0
            && (widget is Picture { Sprite: not null, Colour.A: > 0 } || widget.Owner.Children.Any(child => child.Find<Widget>() is { } inner && Shows(inner, scale)));
    }

    /// <summary>
    /// The bar of the weapon that fragments go to comes up as far as the fragments held have brought it, beside its
    /// own count, and from there fills with the box's.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1, 0.25f)]
    [InlineData(2, 0.5f)]
    [InlineData(3, 0.75f)]
    public void A_fragment_bar_comes_up_at_the_share_of_the_fragments_held(int quarters, float fill)
    {
        ToHome();
        var fragments = Prop(PropEnum.Fragments, 1, "Fragments");
        Assert.True(EconomyUI.AimFragments(fragments));
        var weapon = WeaponProxy.Instance.FindWeaponByWeaponNameEnum(fragments.WeaponNameEnum)!;
        // A weapon that needs 40 fragments, at three quarters, holds 30: the text must read 30/40
        // and the bar stand at 0.75.
        var held = weapon.CurFragment = weapon.FragmentsNumber * quarters / 4;
        EconomyUI.OpenGiftBox(new GiftBoxRewardCarrier { ItemList = [fragments] });
        Frames();

        var bar = PanelOf<GiftBoxObtainItemsPanel>().RewardFragments;
        Assert.Equal($"{held}/{weapon.FragmentsNumber}", bar.ProcessText.Text);
        Assert.Equal(fill, bar.Process.Fill, 0.01f);
    }

    [Fact]
    public void An_item_that_the_language_table_does_not_name_is_granted_and_shown_by_its_own_name()
    {
        ToHome();
        var before = Player.CurCoin;
        var carrier = new GiftBoxRewardCarrier { ItemList = [Prop(PropEnum.LargeGold, 300, "LargeGold"), Prop(PropEnum.Gold, 200, "Gold")] };
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(carrier));
        // No frame has run and nothing has been confirmed yet, so the dispatch itself must pay the
        // coins: 300 and 200 make 500.
        Assert.Equal(before + 500, Player.CurCoin);
        Assert.Equal("LargeGold X300", PanelOf<GiftBoxObtainItemsPanel>().RewardItemList[0].ItemCntText.Text);
    }

    [Fact]
    public void The_new_weapon_pop_up_stands_aside_only_while_the_sign_in_is_open_at_that_opening()
    {
        ToHome();
        var weapon = WeaponProxy.Instance.WeaponList[1];
        var data = TkCommonUIData<RewardItemCarrier>.Create(new RewardItemCarrier
        {
            RewardType = RewardItemTypeEnum.Weapon,
            WeaponNameEnum = weapon.WeaponNameEnum,
            SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum,
            RewardCnt = 1,
        });
        Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        var popUp = Run.Panels.Open<GetNewWeaponPanel>(CanvasLayer.PopUp, data);
        Assert.Equal(-GetNewWeaponPanel.BesideDailyShift, popUp.Canvas2.Offset.X);
        popUp.Hide();
        Run.Panels.Close<DailyRewardPanel>();

        // The hidden panel comes back as the same object, so the shift has to be worked out at
        // each opening; one set only at creation would still be there.
        Assert.Same(popUp, Run.Panels.Open<GetNewWeaponPanel>(CanvasLayer.PopUp, data));
        Assert.Equal(0, popUp.Canvas2.Offset.X);
        Assert.Equal(weapon.Id, WeaponProxy.Instance.GetWeaponType(weapon.WeaponType)!.EquipWeaponId);

        // Its one button takes Esc as well as Enter.
        Seconds(1);
        Tap(Skirmish.Engine.Input.Key.Escape);
        Frames(2);
        Assert.False(popUp.IsShown);
    }

    [Theory]
    [InlineData(nameof(DailyRewardPanel), CanvasLayer.PopUp)]
    [InlineData(nameof(WatchADRewardPanel), CanvasLayer.Common)]
    [InlineData(nameof(LotteryPanel), CanvasLayer.Common)]
    [InlineData("PVPBtn", CanvasLayer.Common)]
    [InlineData("MainBtn", CanvasLayer.Common)]
    public void The_gift_box_reads_clear_of_the_window_that_it_opens_over(string opener, CanvasLayer layer)
    {
        // A map's or a chapter's box comes out over the page of maps or levels that the home screen's button opens.
        ToHome();
        // Names ending in Btn are buttons on the home screen to click; the others are panels
        // opened by name on the given layer.
        if (opener.EndsWith("Btn", StringComparison.Ordinal))
        {
            Click(opener);
        }
        else
        {
            Run.Panels.Open(opener, layer);
        }

        Seconds(1.5f);
        EconomyUI.OpenGiftBox(new GiftBoxRewardCarrier { ItemList = [Prop(PropEnum.Grenade, 2, "Grenade"), Prop(PropEnum.BloodPack, 1, "BloodPack")] });
        Seconds(3);
        // Through the dimming a title beneath would read into the box's own.
        Assert.Empty(Run.Canvas.Review().ReadThrough.Select(pair => $"{pair.Upper.Text} over {pair.Lower.Text}"));
    }

    [Fact]
    public void Every_item_of_a_full_box_stands_on_the_surface_that_it_opens_on()
    {
        ToHome();
        Run.Panels.Open<WatchADRewardPanel>();
        Seconds(1);
        PropEnum[] props = [PropEnum.Grenade, PropEnum.BloodPack, PropEnum.Gold, PropEnum.Helmet, PropEnum.Boots];
        EconomyUI.OpenGiftBox(new GiftBoxRewardCarrier { ItemList = [.. props.Select(prop => Prop(prop, 2, $"{prop}"))] });
        Seconds(3);
        var box = PanelOf<GiftBoxObtainItemsPanel>();
        var surface = box.Backing.CanvasArea;
        Assert.True(box.Backing.Active);
        // Cells that are not active are passed over; the whole area of each remaining one must lie
        // within the backing.
        Assert.All(box.RewardItemList.Where(cell => cell.Active), cell => Assert.True(surface.Holds(cell.Widget.CanvasArea), $"{cell.Widget.CanvasArea} beyond {surface}"));
    }

    [Fact]
    public void The_gift_box_stands_aside_on_its_own_surface_only_while_the_sign_in_is_open()
    {
        ToHome();
        var carrier = new GiftBoxRewardCarrier { ItemList = [Prop(PropEnum.Gold, 200, "Gold")] };
        Run.Panels.Open<DailyRewardPanel>(CanvasLayer.PopUp);
        EconomyUI.OpenGiftBox(carrier);
        var box = PanelOf<GiftBoxObtainItemsPanel>();
        // The box shares the shift of the new weapon pop-up, so changing that constant moves both.
        Assert.Equal(-GetNewWeaponPanel.BesideDailyShift, box.Stage.Offset.X);
        Assert.True(box.Backing.Active);
        Run.Panels.Close<GiftBoxObtainItemsPanel>();
        Run.Panels.Close<DailyRewardPanel>();

        EconomyUI.OpenGiftBox(carrier);
        box = PanelOf<GiftBoxObtainItemsPanel>();
        Assert.Equal(0, box.Stage.Offset.X);
        // Over the bare home screen the box has no backing, while over another window it has one.
        Assert.False(box.Backing.Active);
    }

    [Fact]
    public void The_trial_offer_draws_a_locked_weapon_by_its_weight_and_closes_when_there_is_none()
    {
        Boot();
        var candidates = TestWeaponPanel.Candidates();
        Assert.NotEmpty(candidates);
        Assert.All(candidates, weapon => Assert.False(weapon.UnLocked));
        var weights = candidates.Select(weapon => weapon.TryWeapon).ToArray();
        // Pick walks the weights in order, and the roll runs from 0 to their sum less 1. With
        // weights 3 and 5, rolls 0 to 2 give the first weapon and 3 to 7 the second. The checks
        // take both sides of the first boundary and the last roll, and need at least two
        // candidates.
        Assert.Same(candidates[0], TestWeaponPanel.Pick(candidates, 0));
        Assert.Same(candidates[0], TestWeaponPanel.Pick(candidates, weights[0] - 1));
        Assert.Same(candidates[1], TestWeaponPanel.Pick(candidates, weights[0]));
        Assert.Same(candidates[^1], TestWeaponPanel.Pick(candidates, weights.Sum() - 1));

        var offer = Run.Panels.Open<TestWeaponPanel>(CanvasLayer.PopUp);
        Assert.True(offer.IsShown);
        foreach (var weapon in WeaponProxy.Instance.WeaponList)
        {
            weapon.UnLocked = true;
        }

        offer.Close();
        // With every weapon unlocked there is no candidate left, so the panel must already be
        // closed when Open returns it.
        Assert.True(Run.Panels.Open<TestWeaponPanel>(CanvasLayer.PopUp).IsClosed);
    }

    /// <summary>
    /// A finished prop item as the panels take it. The weapon of -1 stands for none, and the prop
    /// needs an entry in PropSpritePathDic or the lookup throws.
    /// </summary>
    private static RewardItemCarrier Prop(PropEnum prop, int count, string name) => new()
    {
        RewardType = RewardItemTypeEnum.Prop,
        PropType = prop,
        RewardCnt = count,
        DisplayName = name,
        WeaponNameEnum = (WeaponEnum)(-1),
        SpritePath = ResourceConstPath.PropSpritePathDic[prop],
    };
}
