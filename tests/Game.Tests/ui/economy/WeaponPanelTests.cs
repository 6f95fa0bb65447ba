/*
 * Checks the weapon panel in a running game: buying, upgrading, equipping, the order and scrolling
 * of its lists, the model's spin and the ways in and out. The constructor boots the game for each
 * test case, Open shows the panel, and a test then clicks widgets or calls the panel's methods
 * directly, letting frames run where the screen has to catch up. A weapon's state is read in two
 * places, the model that WeaponProxy gives and the item in the panel's page data, and purchases
 * and upgrades must change both. The balance belongs to the player model, so tests set it there
 * just before they spend it.
 */
using Korvel;
using Skirmish.Harness;
using Skirmish.Services;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.ui.economy;

public sealed class WeaponPanelTests : GameTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory starts from its own
    /// boot.
    /// </summary>
    public WeaponPanelTests() => Boot();

    /// <summary>
    /// Asked of the proxy on each use instead of being kept in a field, so it follows whatever
    /// model the proxy holds after a restart.
    /// </summary>
    private static PlayerModel Player => PlayerModelProxy.Player;

    private static WeaponPanel Open()
    {
        var panel = Run.Panels.Open<WeaponPanel>();
        return panel;
    }

    /// <summary>
    /// Takes the first item that is locked, sold for gold and has a price above zero. A free item
    /// would make the "one coin short" case start from a balance of -1. First throws when the page
    /// has no such item, which fails the test at once.
    /// </summary>
    private static WeaponItemData BuyableItem(WeaponPanel panel) =>
        panel.mediator!.PageData.WeaponItemDic.Values.First(item => !item.UnLocked && item.ApproachList.Contains(ApproachEnum.Gold) && item.Price > 0);

    [Fact]
    public void The_arsenal_opened_from_anywhere_is_the_page_the_tab_bar_marks_and_replaces()
    {
        var panel = Open();
        var bar = Run.Panels.Open<MenuPanel>(CanvasLayer.PopUp);
        bar.RefreshPanel();
        Frames(2);
        Assert.True(bar.BtnWeapon.Child(MenuPanel.Selected).Active);

        // Asking for the arsenal while it is already open must leave the standing panel open; only
        // the move to another page, below, closes it.
        bar.OpenWeaponPanel(false);
        Assert.False(panel.IsClosed);

        Click(bar.BtnHome);
        Frames(2);
        Assert.True(panel.IsClosed);
        Assert.True(Run.Panels.Find<HomePanel>() is { IsShown: true });
    }

    [Theory]
    [InlineData("AdObtainCoinBtn")]
    [InlineData("CoinImg")]
    [InlineData("CoinCntText")]
    public void The_plus_button_the_coin_and_the_balance_each_offer_the_coin_top_up(string part)
    {
        Open();
        Seconds(1.5f);
        Click($"WeaponPanel/{part}");
        Settle();
        Assert.True(IsShown<GetCoinByADPanel>());
    }

    /// <summary>
    /// With a price of 500, a spare of 0 gives a balance of 500, which buys and leaves 0; a spare
    /// of -1 gives 499, which buys nothing and stays 499.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    public void A_purchase_needs_the_whole_price_and_leaves_what_is_over(int spare, bool bought)
    {
        var panel = Open();
        var item = BuyableItem(panel);
        Player.CurCoin = item.Price + spare;

        panel.BuyWeaponByGold(item);
        Frames();

        // Both records of ownership are checked: a purchase that changed only the model would
        // leave the list showing the weapon as locked, and one that changed only the item would
        // not reach the proxy.
        Assert.Equal(bought, WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked);
        Assert.Equal(bought, item.UnLocked);
        // The refused branch spells out price + spare for a spare of -1, and the bought branch
        // expects 0, so a new row with another spare needs this expectation changed as well.
        Assert.Equal(bought ? 0 : item.Price - 1, Player.CurCoin);
        Assert.Equal($"{Player.CurCoin}", panel.CoinCntText.Text);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-1, 0)]
    public void An_upgrade_needs_the_whole_price_and_leaves_what_is_over(int spare, int levels)
    {
        var panel = Open();
        var item = panel.mediator!.PageData.WeaponItemDic.Values.First(item => item is { UnLocked: true, Lv: 0 });
        // Read before the upgrade, because the price depends on the level and doubles with each
        // one gained.
        var price = item.UpGradePrice();
        Player.CurCoin = price + spare;

        panel.UpGradeWeaponByGold(item);
        Frames();

        Assert.Equal(levels, WeaponProxy.Instance.GetWeapon(item.Id)!.Lv);
        Assert.Equal(levels > 0 ? 0 : price - 1, Player.CurCoin);
    }

    [Fact]
    public void Prices_and_the_balance_are_plain_numbers_and_stay_so_while_the_balance_counts_up()
    {
        // Set before the panel opens, so that its first text already shows this figure. Five
        // digits are enough for a thousands separator or a shortened form to show up.
        Player.CurCoin = 12480;
        var panel = Open();
        Seconds(1.5f);
        // A price of 1000 or more is needed for the same reason: a smaller one would look alike
        // with and without digit grouping.
        var card = panel.Owner.AllInTree<WeaponItemUI>(activeOnly: true).First(card => card.weaponItemData is { UnLocked: false, Price: >= 1000 });
        var item = card.weaponItemData!;
        // Fills the detail pane with the chosen card's item, since the panel may have opened on
        // another one; the three texts compared below must speak of the same weapon.
        panel.WeaponParameter.ReflashUI(item, panel.mediator!.PageData.SelectWeaponTypeData!);
        Assert.Equal(
            ($"{item.Price}", $"{item.Price}", $"{item.UpGradePrice()}"),
            (card.TxtPrice.Text, panel.WeaponParameter.BuyGoldCntText.Text, panel.WeaponParameter.UpGradeGoldCntText.Text));

        // The first entry is taken before the grant and one more after each frame, so the list
        // holds the old balance, every step of the count and the figure it ends on.
        List<string> shown = [panel.CoinCntText.Text];
        EconomyUI.GrantCoins(1500, panel.CoinCntText, panel.CoinImg);
        for (var frame = 0; frame < 240; frame++)
        {
            Frames();
            shown.Add(panel.CoinCntText.Text);
        }

        Assert.All(shown, text => Assert.Matches("^[0-9]+$", text));
        // The count has to arrive within the 240 frames: 12480 + 1500 = 13980.
        Assert.Equal(["12480", "13980"], [shown[0], shown[^1]]);
    }

    [Fact]
    public void Pressing_buy_twice_pays_once()
    {
        var panel = Open();
        var item = BuyableItem(panel);
        // Enough for two purchases, so the second press cannot be refused for want of coins. No
        // frame runs between the presses, so ownership must already count when the second one
        // comes.
        Player.CurCoin = item.Price * 2;

        panel.BuyWeaponByGold(item);
        panel.BuyWeaponByGold(item);

        Assert.Equal(item.Price, Player.CurCoin);
    }

    [Fact]
    public void Each_level_costs_twice_the_last_and_the_top_level_takes_no_more_coins()
    {
        var panel = Open();
        var item = BuyableItem(panel);
        WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked = true;
        // Enough for a level past the last as well: the top level must refuse a player who could pay for one more.
        Player.CurCoin = 1_000_000;
        List<int> paid = [];
        // Five presses reach the top level and two more must be refused. The five cost 31,000
        // together, so the balance still covers a sixth at 32,000.
        for (var press = 0; press < 7; press++)
        {
            var before = Player.CurCoin;
            panel.UpGradeWeaponByGold(item);
            paid.Add(before - Player.CurCoin);
        }

        Assert.Equal([1000, 2000, 4000, 8000, 16000, 0, 0], paid);
        Assert.Equal(5, WeaponProxy.Instance.GetWeapon(item.Id)!.Lv);
        Assert.Equal(5, item.Lv);
        // No frame has run since the last press, so the text must be brought up to date by the
        // upgrade itself.
        Assert.Equal($"{Player.CurCoin}", panel.CoinCntText.Text);
    }

    [Fact]
    public void An_upgrade_spins_the_weapon_twice_about_its_downward_axis_from_where_it_stands()
    {
        var panel = Open();
        // Gives the newly shown model time to come to rest, so that the angle read below is its
        // resting pose and not a point in its entrance.
        Seconds(3);
        var item = panel.mediator!.PageData.SelectedItem!;
        WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked = item.UnLocked = true;
        Player.CurCoin = item.UpGradePrice();
        var rest = panel.ModelTurn;

        panel.UpGradeWeaponByGold(item);
        List<float> steps = [];
        var previous = rest;
        for (var frame = 0; frame < 3 * FramesPerSecond; frame++)
        {
            Frames();
            // The change since the last frame, wrapped into -180 up to 180, so that passing 0 does
            // not look like a jump. From 350 to 10 the difference is -340; adding 540 gives 200,
            // and taking off 180 leaves 20. The 540 also keeps the left side of % positive, as C#
            // would otherwise return a negative remainder.
            steps.Add(((panel.ModelTurn - previous + 540) % 360) - 180);
            previous = panel.ModelTurn;
        }

        // The first three frames must already turn the model, and in the negative direction.
        Assert.InRange(steps.Take(3).Sum(), -90, -1);
        // Two whole turns in 0.8 s take some 30 degrees a frame at their fastest; a snap back to the pose that a
        // newly shown weapon takes is far more.
        Assert.InRange(steps.Max(MathF.Abs), 0, 45);
        // Whole turns vanish in the wrapped difference, so the model has to end at the angle it
        // started from, to one decimal.
        Assert.Equal(0, ((previous - rest + 540) % 360) - 180, 1);
    }

    [Fact]
    public void An_upgrade_lights_its_glow_for_a_moment_and_leaves_no_glow_behind_the_next_weapon()
    {
        var panel = Open();
        var item = panel.mediator!.PageData.SelectedItem!;
        WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked = item.UnLocked = true;
        // Pays for exactly two upgrades: the second costs twice the first, so together they take
        // three times the present price.
        Player.CurCoin = 3 * item.UpGradePrice();

        panel.UpGradeWeaponByGold(item);
        Seconds(0.6f);
        Assert.True(panel.WeaponUpGrade.Active);

        Seconds(3);
        Assert.False(panel.WeaponUpGrade.Active);

        // A second upgrade lights it again, whole.
        panel.UpGradeWeaponByGold(item);
        Seconds(0.6f);
        Assert.True(panel.WeaponUpGrade.Active);
        // Being active is not enough: a glow that had kept the faded opacity of its first run
        // would be lit but hardly seen.
        Assert.InRange(panel.WeaponUpGrade.Opacity, 0.5f, 1);
    }

    [Theory]
    [InlineData(12f, "12.0/s")]
    [InlineData(12.6f, "12.6/s")]
    [InlineData(12.65f, "12.65/s")]
    public void A_fire_rate_reads_with_its_own_decimals(float rate, string text) =>
        Assert.Equal(text, WeaponParameter.FireRateText(rate));

    /// <summary>
    /// The fill is value / max scaled to 0.8, so the best value stops short of a full bar: 5 of 10
    /// gives 0.4 and 10 of 10 gives 0.8. A max of 0 must give 0, where a plain float division would
    /// give infinity.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0)]
    [InlineData(5, 10, 0.4f)]
    [InlineData(10, 10, 0.8f)]
    public void A_bar_against_a_best_of_nothing_stays_empty(float value, float max, float fill) =>
        Assert.Equal(fill, WeaponParameter.Fill(value, max), 4);

    [Fact]
    public void The_panel_opens_on_a_weapon_still_to_own_and_the_equip_button_of_the_equipped_one_cannot_be_pressed()
    {
        var panel = Open();
        var page = panel.mediator!.PageData;
        Assert.False(page.SelectedItem!.UnLocked);

        var type = page.TypeOf(WeaponType.Pistol)!;
        var equipped = page.WeaponItemDic[type.EquipWeaponId];
        // The tab is switched first and the weapon picked second, since a tab brings a selection
        // of its own that would otherwise replace the pick.
        panel.SwitchSelectWeaponType(type);
        panel.SwitchSelectWeapon(equipped);
        Frames();
        // The button stays visible for the equipped weapon and is only disabled.
        Assert.True(panel.EquipWeaponBtn.Active);
        Assert.False(panel.EquipWeaponBtn.Usable);
    }

    [Fact]
    public void The_pad_over_the_weapon_reads_where_it_is_held_and_nothing_once_let_go()
    {
        var panel = Open();
        Seconds(1);
        var pad = panel.DrawEvent.Owner.Get<WeaponPanelDragWeapon>()!;
        Assert.Same(pad, WeaponPanelDragWeapon.DragWeaponStick);
        var ended = new List<(float, float)>();
        WeaponPanelDragWeapon.OnEndDragDel = (x, z) => ended.Add((x, z));
        var area = panel.DrawEvent.ScreenArea;

        // The pad reads from its centre, with 1 at the edge: 0.75 of the width is 0.25 past the
        // middle, half of the half-width, hence 0.5 across and 0 up.
        Run.Input.Feed.PointAt(area.At(new(0.75f, 0.5f)));
        Run.Input.Feed.Press(Skirmish.Engine.Input.Key.MouseLeft);
        Frames(2);
        Assert.Equal(0.5f, pad.Horizontal(), 2);
        Assert.Equal(0, pad.Vertical(), 2);

        // A corner lies beyond the unit circle: the reading keeps its direction and stops at length 1.
        Run.Input.Feed.PointAt(area.At(new(0.999f, 0.999f)));
        Frames(2);
        // The raw reading here is about (0.998, 0.998), of length 1.41; cut to length 1 it becomes
        // about 0.707 on each axis.
        Assert.Equal(MathF.Sqrt(0.5f), pad.Horizontal(), 2);
        Assert.Equal(MathF.Sqrt(0.5f), pad.Vertical(), 2);

        Run.Input.Feed.Release(Skirmish.Engine.Input.Key.MouseLeft);
        Frames(2);
        Assert.Equal(System.Numerics.Vector3.Zero, pad.InputVector);
        // The callback comes once and carries zeros, not the last reading before the release.
        Assert.Equal([(0f, 0f)], ended);
    }

    [Fact]
    public void Consumables_are_named_in_the_players_language_and_weapons_by_their_own_names()
    {
        Language.MySystemLanguage = Skirmish.Services.DeviceLanguage.Russian;
        var panel = Open();
        var page = panel.mediator!.PageData;
        panel.SwitchSelectWeaponType(page.TypeOf(WeaponType.Prop)!);
        var medkit = page.TypeOf(WeaponType.Prop)!.WeaponItemList.First(item => item.PropType == PropEnum.BloodPack);
        panel.SwitchSelectWeapon(medkit);
        Frames();

        Assert.Equal(Language.GetLanguage(LanguageKey.BloodPack), panel.TxtSelectedName.Text);
        // Shows that the translated name really differs from the item's own, without which the
        // check above could pass on an untranslated text.
        Assert.NotEqual(medkit.DisplayName, panel.TxtSelectedName.Text);
        var rifle = page.TypeOf(WeaponType.Assault)!.WeaponItemList[0];
        Assert.Equal(rifle.DisplayName, rifle.ShownName);
    }

    [Fact]
    public void The_one_weapon_still_to_own_is_shown_on_opening_and_brought_into_sight_in_its_list()
    {
        var rifles = WeaponProxy.Instance.GetWeaponType(WeaponType.Assault)!.WeaponList;
        var dearest = rifles.MaxBy(weapon => weapon.Price)!;
        // Done on the models before the panel opens, because the panel picks its opening selection
        // from what is owned at that moment.
        OwnAllBut(dearest);

        var panel = Open();
        Seconds(1);
        // Compared by id, since the model and the page's item are separate objects for the same
        // weapon.
        Assert.Equal(dearest.Id, panel.mediator!.PageData.SelectedItem!.Id);
        AssertInSight(panel, Tree<WeaponItemUI>(panel).First(ui => ui.weaponItemData?.Id == dearest.Id), dearest.Name);
    }

    [Fact]
    public void Each_tab_shows_its_selected_weapon_in_sight_in_its_list()
    {
        var snipers = WeaponProxy.Instance.GetWeaponType(WeaponType.Sniper)!.WeaponList;
        var dearest = snipers.MaxBy(weapon => weapon.Price)!;
        OwnAllBut(dearest);

        var panel = Open();
        Seconds(1);
        // Assault comes again at the end, so a list is also checked when it is returned to after
        // others have been shown.
        foreach (var type in new[] { WeaponType.Assault, WeaponType.Sniper, WeaponType.Pistol, WeaponType.Assault })
        {
            // Nodes without a tab component yield null here; the null-conditional chain lets them
            // fail the comparison instead of throwing.
            Click(panel.Owner.Tree(activeOnly: true).Select(node => node.Find<WeaponTypeItemUI>()).First(tab => tab?.WeaponTypeData?.WeaponType == type)!.WeaponTypeButton);
            Seconds(0.5f);
            var selected = panel.mediator!.PageData.SelectedItem!;
            Assert.Equal(type, selected.WeaponType);
            AssertInSight(panel, Tree<WeaponItemUI>(panel).First(ui => ui.weaponItemData?.Id == selected.Id), $"{type}: {selected.DisplayName}");
        }
    }

    [Fact]
    public void A_weapon_bought_at_the_foot_of_its_list_stays_in_sight_as_it_moves_up_among_those_owned()
    {
        var panel = Open();
        Seconds(1);
        Click(Tree<WeaponTypeItemUI>(panel).First(tab => tab.WeaponTypeData?.WeaponType == WeaponType.Sniper).WeaponTypeButton);
        Seconds(0.5f);
        var dearest = Tree<WeaponItemUI>(panel).Where(ui => ui.weaponItemData is { UnLocked: false } item && item.ApproachList.Contains(ApproachEnum.Gold))
            .MaxBy(ui => ui.weaponItemData!.Price)!;
        var scroll = (ScrollView)panel.LeftRoot;
        // Scrolls to the very end, so that the dearest row is in reach of the click and the list
        // stands far from where the bought weapon will move.
        scroll.Position = scroll.Range;
        Frames(2);
        Click(dearest.WeaponButton);
        Seconds(0.5f);
        Player.CurCoin = dearest.weaponItemData!.Price;
        Click(panel.WeaponParameter.BuyGoldBtn);
        // The purchase brings up the new weapon's window over the panel, which has to be dismissed
        // before the list is looked at.
        Click("GetNewWeaponPanel/BtnOk");
        Seconds(0.5f);

        // The same row widget is read again after the purchase: it must now show an owned weapon
        // and lie in view.
        Assert.True(dearest.weaponItemData.UnLocked);
        AssertInSight(panel, dearest, dearest.weaponItemData.DisplayName);
    }

    public static TheoryData<DeviceLanguage> Languages => [.. Language.Supported];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_tab_lists_the_weapons_owned_first_and_each_part_in_catalogue_order_whatever_came_before(DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        // The last weapon of each class is owned, so every tab moves a row of the shared pool up to the top.
        foreach (var type in WeaponProxy.Instance.WeaponTypeList)
        {
            type.WeaponList[^1].UnLocked = true;
        }

        // Each reading is checked against the catalogue on its own; comparing the two also demands
        // that the order outlasts a restart, with the ownership set above.
        var before = ReadEveryTab();
        Restart();
        Boot();
        Assert.Equal(before, ReadEveryTab());
    }

    /// <summary>
    /// Goes over the tabs one way and back, reading each list as it stands on the screen against the catalogue: the
    /// weapons owned first, then the rest, each in the catalogue's order.
    /// </summary>
    private List<int[]> ReadEveryTab()
    {
        var panel = Open();
        Seconds(1);
        var tabs = panel.mediator!.PageData.WeaponTypeList;
        List<int[]> read = [];
        // Three tabs A, B, C would be read as A, B, C, C, B, A, so lists are reached from
        // different neighbours and rows left over from the tab before would show.
        foreach (var type in tabs.Concat(tabs.AsEnumerable().Reverse()))
        {
            Click(Tree<WeaponTypeItemUI>(panel).First(tab => tab.WeaponTypeData == type).WeaponTypeButton);
            Seconds(0.5f);
            // The RPG's ammunition is among the type's items but is not expected as a row.
            var listed = type.WeaponItemList.Where(item => item.PropType != PropEnum.RPGbullet).ToList();
            var rows = Tree<WeaponItemUI>(panel).Select(ui => ui.weaponItemData!).ToList();
            string[] expected = [.. listed.Where(item => item.UnLocked).Concat(listed.Where(item => !item.UnLocked)).Select(item => item.DisplayName)];
            Assert.True(expected.SequenceEqual(rows.Select(item => item.DisplayName)), $"{type.WeaponType}: {string.Join(", ", rows.Select(item => item.DisplayName))}, not {string.Join(", ", expected)}");
            read.Add([.. rows.Select(item => item.Id)]);
        }

        // Closed so that the next reading opens the panel anew instead of finding this one with
        // its last tab selected.
        panel.Close();
        Frames(2);
        return read;
    }

    /// <summary>
    /// Collects the components of one type from the active nodes; OfType drops the nulls of nodes
    /// that have none. Inactive nodes are left out, so pooled rows not in use do not count as
    /// listed.
    /// </summary>
    private static IEnumerable<T> Tree<T>(WeaponPanel panel) where T : class =>
        panel.Owner.Tree(activeOnly: true).Select(node => node.Find<T>()).OfType<T>();

    /// <summary>
    /// Sets ownership across all weapon types, not just that of the locked weapon. The argument
    /// must be a model taken from the proxy's own lists, as both callers do; one that matches none
    /// of them would leave everything owned.
    /// </summary>
    private static void OwnAllBut(WeaponModel locked)
    {
        foreach (var weapon in WeaponProxy.Instance.WeaponTypeList.SelectMany(type => type.WeaponList))
        {
            weapon.UnLocked = weapon != locked;
        }
    }

    /// <summary>The weapon's cell lies whole within the part of the list that shows.</summary>
    private static void AssertInSight(WeaponPanel panel, WeaponItemUI item, string what)
    {
        // Only the vertical extent is compared, with one unit of slack for rounding: in a list
        // from 100 to 700, a cell from 600 to 700.8 passes and one from 602 to 702 fails.
        var (cell, list) = (item.Widget.ScreenArea, panel.LeftRoot.ScreenArea);
        Assert.True(cell.Min.Y >= list.Min.Y - 1 && cell.Max.Y <= list.Max.Y + 1, $"{what} at {cell.Min.Y:0} to {cell.Max.Y:0}, the list {list.Min.Y:0} to {list.Max.Y:0}");
    }

    [Fact]
    public void The_arsenal_opened_from_the_top_bar_goes_back_to_the_screen_it_replaced()
    {
        Run.Panels.Open<TopPanel>(CanvasLayer.PopUp);
        Run.Panels.Open<HomePanel>();
        Seconds(2);
        Click("TopPanel/BtnWeapon");
        Settle();
        Assert.True(IsShown<WeaponPanel>());

        Click("WeaponPanel/BtnReturn");
        Settle();
        // The arsenal must be gone, not merely hidden, while the home screen it replaced is shown
        // again.
        Assert.Null(Run.Panels.Find<WeaponPanel>());
        Assert.True(IsShown<HomePanel>());
    }
}
