/*
 * Plays the campsite through the home screen: paying for buildings, collecting their coins,
 * changing maps and swinging the view. A test usually calls ToCamp, presses a slot's price tag or
 * coin button, lets game time pass and then compares the slot, the campsite model, the saved
 * preferences and the player's coins. Tags and coin buttons are found in HomePanel's dictionaries
 * by the UIPoint of a slot in the controller's PurchaseAreasList. Preferences or a window size
 * that the camp should start with are set before ToCamp. Several waits are chosen around two
 * durations, two seconds for a payment and a minute for a building's coins, and would need new
 * numbers if either changed.
 */
namespace Skirmish.Game.Tests.Ui.Menu.Campsite;

public sealed class CampsiteTests : MenuTest
{
    /// <summary>
    /// Looked up at each use, so that after a Restart or a change of map a test reads the camp then
    /// standing, not the one before it.
    /// </summary>
    private static CampsiteController Camp => CampsiteController.Instance!;

    private static CampsiteModel Map0 => CampsiteProxy.Instance.CampsiteList[0];

    /// <summary>
    /// The 250 coins on top of the price show an overcharge as well as an undercharge: whatever the
    /// frame rate makes of the steps, exactly 250 must be left. Four seconds leave ample room for a
    /// payment of two.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void A_building_costs_exactly_its_price_at_any_frame_rate(int fps)
    {
        FramesPerSecond = fps;
        ToCamp();
        var slot = Camp.PurchaseAreasList[0];
        Player.CurCoin = slot.UnlockNeedCoin + 250;
        Click(PanelOf<HomePanel>().BuildingDic[slot.UIPoint].Button);
        Seconds(4);
        Assert.True(slot.IsUnlock);
        Assert.Equal(250, Player.CurCoin);
        Assert.True(Map0.BuildingList[0].Unlock);
        Assert.Equal(slot.UnlockNeedCoin, Run.Preferences.GetInt(Building.UsedCoinKeyOf(0, 0)));
        Assert.False(PanelOf<HomePanel>().BuildingDic.ContainsKey(slot.UIPoint));
        // Two buildings are on offer at once, in order: slots 0 and 1 at first, so with slot 0
        // built its tag goes and slot 2 gets one.
        Assert.True(PanelOf<HomePanel>().BuildingDic.ContainsKey(Camp.PurchaseAreasList[2].UIPoint));
    }

    /// <summary>
    /// The price is taken in one piece when the payment completes. One second in, about half way,
    /// the balance is still whole, so a restart at that moment has nothing to give back. The second
    /// restart shows that a finished building and the spent coins are both saved.
    /// </summary>
    [Fact]
    public void Leaving_or_quitting_half_way_takes_nothing_and_the_next_visit_costs_the_price()
    {
        ToCamp();
        var price = Camp.PurchaseAreasList[0].UnlockNeedCoin;
        Player.CurCoin = price;
        Click(PanelOf<HomePanel>().BuildingDic[Camp.PurchaseAreasList[0].UIPoint].Button);
        Seconds(1);
        Assert.Equal(price, Player.CurCoin);
        Restart();
        ToCamp();
        Assert.Equal(price, Player.CurCoin);
        Assert.False(Map0.BuildingList[0].Unlock);
        Click(PanelOf<HomePanel>().BuildingDic[Camp.PurchaseAreasList[0].UIPoint].Button);
        Seconds(3);
        Assert.Equal(0, Player.CurCoin);
        Restart();
        ToCamp();
        Assert.True(Camp.PurchaseAreasList[0].IsUnlock);
        Assert.Equal(0, Player.CurCoin);
    }

    /// <summary>
    /// Coins spent elsewhere while the builder pays in (the weapons page is a press away) stop the payment. Nothing
    /// was taken, so the tag must ask the whole price again: one that showed the coins "left" would promise a
    /// building for less than the price that its next payment takes.
    /// </summary>
    [Fact]
    public void A_payment_stopped_short_of_coins_takes_nothing_and_its_tag_asks_the_whole_price_again()
    {
        ToCamp();
        var slot = Camp.PurchaseAreasList[0];
        var tag = PanelOf<HomePanel>().BuildingDic[slot.UIPoint];
        Player.CurCoin = slot.UnlockNeedCoin;
        Click(tag.Button);
        Seconds(1);
        // One coin under the price is enough to stop the payment that is running, although half of
        // it has been counted already.
        Player.CurCoin = slot.UnlockNeedCoin - 1;
        Frames(2);
        Run.Panels.Close<GetCoinByADPanel>();
        Frames(2);
        Assert.Equal(($"{slot.UnlockNeedCoin}", true, false), (tag.TxtCoin.Text, tag.ImgBg.Active, tag.TxtSchedule.Active));
        Assert.Equal(0, tag.ImgSchedule.Fill);

        Player.CurCoin = slot.UnlockNeedCoin;
        Click(tag.Button);
        // The stopped payment had run for a second. One that went on from there would need a
        // second more and be done by now; a fresh one needs two, so it is unfinished at 1.5 s and
        // done at 2.5 s.
        Seconds(1.5f);
        Assert.False(slot.IsUnlock, "the next payment went on from where the stopped one left off");
        Seconds(1);
        Assert.True(slot.IsUnlock);
        Assert.Equal(0, Player.CurCoin);
    }

    /// <summary>
    /// A building's coins collected while another building is being paid in: the price is taken while the collected
    /// coins still fly to the top bar, which must end on the balance, not on what it was before the price.
    /// </summary>
    [Fact]
    public void Coins_collected_while_a_building_is_paid_for_leave_the_top_bar_on_the_balance()
    {
        // Saved before the camp loads, so that building 0 already stands and starts to produce;
        // its coins take a minute, hence the wait of up to 70 s.
        Run.Preferences.SetInt(Building.UnlockKeyOf(0, 0), 1);
        ToCamp();
        var home = PanelOf<HomePanel>();
        Until(() => home.BuildingCoinDic.Count == 1, withinSeconds: 70);
        var slot = Camp.PurchaseAreasList[1];
        Player.CurCoin = slot.UnlockNeedCoin;
        Click(home.BuildingDic[slot.UIPoint].Button);
        // Some 0.4 s of the payment is left at this point, so the price is taken just after the
        // collection, while its coins are still on their way to the top bar.
        Seconds(1.6f);
        Click(home.BuildingCoinDic.Values.Single());
        Seconds(3);
        Assert.True(slot.IsUnlock);
        // The player had exactly the price, so what remains is the collection alone.
        Assert.Equal(HomePanel.CoinsPerCollection, Player.CurCoin);
        Assert.Equal($"{Player.CurCoin}", PanelOf<TopPanel>().CoinCntText.Text);
    }

    /// <summary>
    /// Step returns whole coins for a frame and carries the rest in fraction. At 144 frames a
    /// second a price of 500 is 250 / 144 = 1.74 coins a frame; without the carry each frame would
    /// pay 1, and two seconds 288 coins. For a price of 1 at 240 frames a second, nothing would
    /// ever be paid.
    /// </summary>
    [Theory]
    [InlineData(30, 500)]
    [InlineData(144, 500)]
    [InlineData(240, 1)]
    [InlineData(165, 8000)]
    public void Each_second_of_a_payment_pays_half_the_price_at_any_frame_rate(int fps, int price)
    {
        var (paid, fraction) = (0, 0f);
        for (var frame = 0; frame < 2 * fps; frame++)
        {
            paid += PurchaseArea.Step(1f / fps, price, ref fraction);
            if (frame == fps - 1)
            {
                Assert.InRange(paid, (price / 2) - 1, (price / 2) + 1);
            }
        }

        // Rounding may leave the last coin still unpaid after two seconds, but the sum must not
        // pass the price.
        Assert.InRange(paid, price - 1, price);
    }

    /// <summary>
    /// Changes the window and the canvas's reference size under a standing camp. The last case
    /// alters the canvas alone in its height, 820 for 720, so that an overlay placed with a fixed
    /// reference size would show.
    /// </summary>
    [Fact]
    public void Overlays_stay_on_their_buildings_when_the_window_or_the_canvas_changes_size()
    {
        ToCamp();
        var home = PanelOf<HomePanel>();
        var point = Camp.PurchaseAreasList[0].UIPoint;
        foreach (var (window, canvas) in (ReadOnlySpan<(Vector2, Vector2)>)[
            (new(1280, 720), new(1280, 720)), (new(1920, 1080), new(1280, 720)), (new(1024, 768), new(1280, 720)),
            (new(2340, 1080), new(1280, 720)), (new(1920, 1080), new(1280, 820))])
        {
            (Run.Input.Feed.ScreenSize, Run.Canvas.ReferenceSize) = (window, canvas);
            Frames(2);
            var screen = CameraController.Instance!.Camera.WorldToScreen(point.Position);
            // Canvas units times PixelsPerUnit are pixels again, which lets the overlay be
            // compared with the camera's own projection, to half a pixel.
            var on = home.BuildingDic[point].Widget.CanvasPosition * Run.Canvas.PixelsPerUnit;
            Assert.Equal(screen.X, on.X, 0.5f);
            Assert.Equal(screen.Y, on.Y, 0.5f);
        }
    }

    /// <summary>
    /// The camp as the home screen shows it at rest, in a wide window, the usual one and a squarer one: the two
    /// buildings on offer together and any of the standing ones with coins to collect must each keep their own price
    /// tag or coin in sight, and every one of them stay on the screen. Both maps build on the same plots.
    /// </summary>
    [Theory]
    [InlineData(2340, 1080)]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void No_tag_or_collect_button_lies_over_another_that_can_show_with_it_or_leaves_the_screen(int width, int height)
    {
        Run.Input.Feed.ScreenSize = new Vector2(width, height);
        ToCamp();
        var home = PanelOf<HomePanel>();
        var slots = Camp.PurchaseAreasList;
        // Gives every slot a tag and a coin button at once, which play would not do; the loops
        // below then pick the pairs that can really meet.
        foreach (var slot in slots)
        {
            home.AddBuilding(slot.UIPoint, 0, slot.UnlockNeedCoin);
            home.AddBuilingGetCoin(slot.UIPoint);
        }

        Frames(2);
        var window = new Area(Vector2.Zero, Run.Input.ScreenSize);
        Area Tag(int i) => home.BuildingDic[slots[i].UIPoint].Widget.ScreenArea;
        Area Coin(int i) => home.BuildingCoinDic[slots[i].UIPoint].ScreenArea;
        // Areas that merely touch count as apart, since their overlap has no width or no height.
        static bool Apart(Area one, Area other) => one.Overlap(other).Size is not { X: > 0, Y: > 0 };
        var faults = new List<string>();
        for (var i = 0; i < slots.Count; i++)
        {
            // A tag lies wholly in the window just when cutting it to the window leaves it
            // unchanged.
            if (window.Overlap(Tag(i)) != Tag(i))
            {
                faults.Add($"the tag of {slots[i].Owner.Name} leaves the screen");
            }

            for (var j = i + 1; j < slots.Count; j++)
            {
                // Buildings are offered in order, so tags meet only when their slots are close:
                // with two on offer, 0 and 1 can show together but 0 and 2 cannot. Coins have no
                // such bound, as any of the standing buildings may have some ready, so every pair
                // of them is compared.
                if (j - i < CampsiteController.OfferedAtOnce && !Apart(Tag(i), Tag(j)))
                {
                    faults.Add($"the tags of {slots[i].Owner.Name} and {slots[j].Owner.Name} overlap");
                }

                if (!Apart(Coin(i), Coin(j)))
                {
                    faults.Add($"the coins of {slots[i].Owner.Name} and {slots[j].Owner.Name} overlap");
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("; ", faults));
    }

    /// <summary>
    /// Five buildings are raised three seconds apart, yet just three may produce at a time, the
    /// first three to stand. The others wait until a collection frees a place.
    /// </summary>
    [Fact]
    public void Standing_buildings_produce_and_a_collection_pays_one_hundred()
    {
        ToCamp();
        Player.CurCoin = 100000;
        for (var i = 0; i < 5; i++)
        {
            Click(PanelOf<HomePanel>().BuildingDic[Camp.PurchaseAreasList[i].UIPoint].Button);
            Seconds(3);
        }

        Seconds(2);
        Assert.Equal([0, 1, 2], Map0.CreateCoinList.Select(building => building.ID));
        var home = PanelOf<HomePanel>();
        // The first building has stood for some 45 s by now: less than the minute that its coins take.
        Seconds(30);
        Assert.Empty(home.BuildingCoinDic);
        // Now about 78 s after the first press. The third building went up some 8 s after it, so
        // its minute is over too and all three have coins ready.
        Seconds(31);
        Assert.Equal(3, home.BuildingCoinDic.Count);
        var coins = Player.CurCoin;
        var first = Camp.PurchaseAreasList[1].UIPoint;
        // Asking again for a button that is already there must not add a second one, or the same
        // coins could be collected twice.
        home.AddBuilingGetCoin(first);
        Assert.Equal(3, home.BuildingCoinDic.Count);
        Click(home.BuildingCoinDic[first]);
        Click(home.BuildingCoinDic[Camp.PurchaseAreasList[0].UIPoint]);
        Assert.Equal(coins + 200, Player.CurCoin);
        Assert.Single(home.BuildingCoinDic);
        // New producers are chosen at the next one-second tick, so a little over a second is
        // enough. Buildings 0 and 1 have paid and make way for 3 and 4, while 2 keeps its place
        // with its coins uncollected.
        Seconds(1.1f);
        Assert.Equal([2, 3, 4], Map0.CreateCoinList.Select(building => building.ID).Order());
    }

    /// <summary>
    /// Building 0 of the second map is saved as standing while the first map is shown. Its
    /// countdown must run to 0 in the model, yet slot 0 on the screen, which has the same index,
    /// must keep its full ProduceSeconds and get no coin button.
    /// </summary>
    [Fact]
    public void The_other_map_produces_unseen_and_its_countdowns_never_reach_the_slots_shown()
    {
        Run.Preferences.SetInt(Building.UnlockKeyOf(1, 0), 1);
        ToCamp();
        var snow = CampsiteProxy.Instance.CampsiteList[1];
        Assert.Equal([0], snow.CreateCoinList.Select(building => building.ID));
        Seconds(61);
        Assert.Equal(0, snow.BuildingList[0].CoinCd);
        Assert.Equal(Building.ProduceSeconds, Camp.PurchaseAreasList[0].CoinCd);
        Assert.Empty(PanelOf<HomePanel>().BuildingCoinDic);
    }

    /// <summary>
    /// A locked map answers its button with a prompt and leaves CurSceneId alone. The buildings are
    /// then unlocked in the model directly, as what matters here is the condition and not the
    /// payments.
    /// </summary>
    [Fact]
    public void The_second_map_stays_locked_until_the_first_stands_and_then_rebuilds_the_camp()
    {
        ToCamp();
        var home = PanelOf<HomePanel>();
        Assert.True(home.BtnSwitchMap1.Child(HomePanel.LockMark).Active);
        Click(home.BtnSwitchMap1);
        Frames(2);
        Assert.True(IsShown<PromptPopPanel>());
        Assert.Equal(0, CampsiteProxy.Instance.CurSceneId);
        foreach (var building in Map0.BuildingList)
        {
            building.Unlock = true;
        }

        Click(home.BtnSwitchMap0);
        Click(home.BtnSwitchMap1);
        // The scene id alone is not enough to go on: the home screen must be back and the new
        // controller must have filled its slots, or the price below would be read too early.
        Until(() => CampsiteProxy.Instance.CurSceneId == 1 && IsShown<HomePanel>() && CampsiteController.Instance is { PurchaseAreasList.Count: > 0 });
        Assert.Equal(CampsiteProxy.Instance.CampsiteList[1].BuildingList[0].UnlockNeedCoin, Camp.PurchaseAreasList[0].UnlockNeedCoin);
        Assert.False(PanelOf<HomePanel>().BtnSwitchMap1.Child(HomePanel.LockMark).Active);
    }

    /// <summary>
    /// A hard drag checks the limits and the return to rest. Then two drags of the same length
    /// differ in where they begin: on a map button the view must not move, on open ground it must.
    /// </summary>
    [Fact]
    public void Dragging_the_campsite_swings_the_view_within_its_limits_and_a_press_on_a_button_does_not()
    {
        ToCamp();
        var camera = CameraController.Instance!;
        camera.RotateCamera(25, 40);
        Assert.Equal(400, camera.rotateSpeedX);
        Seconds(0.5f);
        Assert.InRange(camera.Pitch, -CameraController.MostTilt - 0.01f, CameraController.MostTilt + 0.01f);
        Assert.InRange(camera.Yaw, 1, CameraController.MostTurn + 8);
        Seconds(10);
        Assert.Equal(0, camera.Yaw, 0.1f);
        Assert.Equal(0, camera.Pitch, 0.1f);

        Drag(PanelOf<HomePanel>().BtnSwitchMap0.ScreenArea.Centre);
        Assert.Equal(0, camera.Yaw, 0.01f);
        Drag(new Vector2(640, 420));
        Assert.NotEqual(0, camera.Yaw, 0.5f);
    }

    /// <summary>
    /// The coast grows with the drag but is bounded: 1 across gives 0.8 s, while 10 gives 3 s and
    /// not 8. In that case the view is already still before its coast ends, which movesToTheEnd
    /// being false stands for.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0.8f, true)]
    [InlineData(10, 0, 3, false)]
    [InlineData(0, 1, 0.4f, true)]
    public void A_drag_coasts_for_its_speed_times_a_physics_step_then_the_view_levels_and_turns_back_in_two_seconds_each(
        float axisX, float axisY, float coast, bool movesToTheEnd)
    {
        ToCamp();
        var camera = CameraController.Instance!;
        var tilts = axisY != 0;
        float Angle() => tilts ? camera.Pitch : camera.Yaw;
        var start = Run.Clock.PreciseTime;
        // Runs to a moment counted from the start of the drag, not by a length of time, so
        // rounding to whole frames does not add up from call to call. The moments must therefore
        // be asked for in rising order.
        void At(float seconds) => Frames((int)Math.Round((seconds - (Run.Clock.PreciseTime - start)) * FramesPerSecond));

        camera.RotateCamera(axisX, axisY);
        At(coast - 0.1f);
        var coasting = Angle();
        At(coast + 0.05f);
        var held = Angle();
        Assert.Equal(movesToTheEnd, MathF.Abs(held - coasting) > 0.01f);
        Assert.NotEqual(0, held, 0.5f);
        // Still inside the pause of 0.3 s that follows the coast, so the angle must not have begun
        // to return.
        At(coast + 0.25f);
        Assert.Equal(held, Angle(), 0.01f);

        // The tilt comes back first, in 2 s after a pause of 0.3 s; the turn a second later, in 2 s more.
        At(coast + 2.2f);
        // The tilt returns from 0.3 to 2.3 s after the coast: at 2.2 s a tilted view is still
        // slightly off, and at 2.35 s it is level. A drag across never tilted the view, so its
        // pitch is zero throughout.
        Assert.Equal(tilts, MathF.Abs(camera.Pitch) > 0.01f);
        At(coast + 2.35f);
        Assert.Equal(0, camera.Pitch, 0.01f);
        if (!tilts)
        {
            // The turn waits until 3.3 s after the coast and ends at 5.3 s. It is untouched at
            // 3.25 s, under way at 4.3 s, clear of both ends by half a degree, and gone at 5.35 s.
            At(coast + 3.25f);
            Assert.Equal(held, camera.Yaw, 0.01f);
            At(coast + 4.3f);
            Assert.InRange(MathF.Abs(camera.Yaw), 0.5f, MathF.Abs(held) - 0.5f);
        }

        At(coast + 5.35f);
        Assert.Equal(0, camera.Yaw, 0.01f);
    }

    /// <summary>A finger put down at a pixel and drawn to the right over a few frames.</summary>
    private void Drag(Vector2 from)
    {
        Run.Input.Feed.Touch(0, from);
        Frames(2);
        for (var step = 1; step <= 5; step++)
        {
            Run.Input.Feed.Touch(0, from + new Vector2(step * 30, 0));
            Frames();
        }

        // Lifted where the last of the five steps of 30 pixels ended, 150 to the right, so that
        // letting go adds no movement.
        Run.Input.Feed.Lift(0, from + new Vector2(150, 0));
        Frames(2);
    }
}
