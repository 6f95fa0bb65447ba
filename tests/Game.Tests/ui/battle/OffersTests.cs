/*
 * Plays the offers of a match and of the menu through their panels: a weapon lent for an ad, from
 * the HUD or on the way back, and the timed chance to continue. A typical test calls WithAds,
 * opens the offer, clicks it and then lets WatchTheAd deliver the reward, which shows in the
 * recorded commands or in the next weapon on offer. Ownership sits in the shared WeaponProxy list
 * and the offered weapon in static members, so a test that needs a certain weapon sets ownership
 * before the offer is drawn.
 */
using Dumari;
using Skirmish.Services.StandIns;
using ZelSDK;
using ZelSDK.Ad;
using ZelSDK.Config;

namespace Skirmish.Game.Tests.Ui.Battle;

public sealed class OffersTests : HudFixture
{
    /// <summary>
    /// The predicate picks the weapons to leave locked. Every entry is written, locked or unlocked,
    /// so ownership set earlier does not show through.
    /// </summary>
    private static void OwnAllBut(Func<WeaponModel, bool> notOwned) =>
        WeaponProxy.Instance.WeaponList.ForEach(weapon => weapon.UnLocked = !notOwned(weapon));

    [Fact]
    public void The_trial_button_grants_the_weapon_that_it_shows()
    {
        OpenMatch();
        WithAds();
        Notify(Dumari.ViewEnum.OpenTestWeaponPanle, false);
        Seconds(0.5f);
        // Read before the click, because taking the trial replaces this static value with the next
        // weapon.
        var shown = GamePageData.PveTestWeapon ?? throw new InvalidOperationException("No trial weapon was drawn.");
        Assert.Same(Run.Assets.Load<Sprite>(GamePanel.weaponPath + shown.Name), Hud.ImgOpenTestWeaponIcon.Sprite);
        Sent.Clear();

        Hud.BtnOpenTestWeapon.Click();
        WatchTheAd();

        // Single fails if the click equips twice or not at all; the weapon's id is the second item
        // of the payload.
        var equip = (List<object>)SentOf(Dumari.CmdEnum.SwitchEquipWeapon).Single()!;
        Assert.Equal(shown.ID, equip[1]);
        var next = GamePageData.PveTestWeapon;
        Assert.Same(Run.Assets.Load<Sprite>(GamePanel.weaponPath + next!.Name), Hud.ImgOpenTestWeaponIcon.Sprite);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Once_a_trial_is_taken_the_offer_turns_to_another_weapon(bool onTheWayBack)
    {
        // With just two weapons left unowned, the offer has to swap between them on each take.
        var pair = WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType == WeaponType.Assault).Take(2).Select(weapon => weapon.Name).ToList();
        OwnAllBut(weapon => pair.Contains(weapon.Name));
        OpenMatch();
        WithAds();
        Notify(Dumari.ViewEnum.OpenTestWeaponPanle, false);
        Seconds(0.5f);
        // An even draw that ignored the last weapon would repeat it half the time, and so slip
        // through eight takes about once in 256 runs.
        for (var take = 0; take < 8; take++)
        {
            string? lent;
            if (onTheWayBack)
            {
                var offer = Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp);
                Frames();
                lent = BackHomeADPanel.TestWeapon?.Name;
                offer.BtnTestWeapon.Click();
            }
            else
            {
                lent = GamePageData.PveTestWeapon?.Name;
                Hud.BtnOpenTestWeapon.Click();
            }

            WatchTheAd();

            Assert.Contains(lent, pair);
            // Checked against the HUD's offer on both routes: a trial taken on the way back must
            // move that one on too.
            Assert.NotEqual(lent, GamePageData.PveTestWeapon?.Name);
        }
    }

    [Fact]
    public void A_knife_lent_on_the_way_back_to_the_game_is_taken_in_hand_as_the_knife()
    {
        OpenMatch();
        WithAds();
        // Leaves knives as the only weapons to offer, and must come before the panel opens and
        // picks one.
        OwnAllBut(weapon => weapon.WeaponType == WeaponType.Knife);
        var offer = Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp);
        Frames();
        Assert.Equal(WeaponType.Knife, offer.TestWeaponType);
        Sent.Clear();

        offer.BtnTestWeapon.Click();
        WatchTheAd();

        Assert.Equal([HudSlot.Knife], SentOf(Dumari.CmdEnum.SwitchWeapon).Cast<int>());
        Assert.Null(Run.Panels.Find<BackHomeADPanel>());
    }

    [Fact]
    public void In_the_menu_the_way_back_offer_saves_one_trial_of_its_weapon_and_then_goes()
    {
        var (offer, weapon, trials) = OfferInTheMenu();

        offer.BtnTestWeapon.Click();
        WatchTheAd();

        Assert.Equal([weapon], trials);
        Assert.True(offer.ImgTestTip.Active);
        // The tip is checked first, since the panel closes by itself soon after showing it.
        Until(() => Run.Panels.Find<BackHomeADPanel>() is null, withinSeconds: 3);
    }

    [Fact]
    public void A_reward_that_comes_after_the_way_back_offer_went_still_saves_the_trial()
    {
        var (offer, weapon, trials) = OfferInTheMenu();

        offer.BtnTestWeapon.Click();
        // Closes the panel while the ad is still to finish, so the reward arrives with its window
        // gone.
        offer.Close();
        Frames();
        WatchTheAd();

        Assert.Equal([weapon], trials);
        Assert.Null(Run.Panels.Find<BackHomeADPanel>());
    }

    /// <summary>The way-back offer opened in the menu, the id of the weapon it offers, and the trials saved from now on.</summary>
    private (BackHomeADPanel Offer, object? Weapon, List<object?> Trials) OfferInTheMenu()
    {
        WithAds();
        var trials = new List<object?>();
        // Listens before the offer opens, so the list holds every trial saved from then on, and a
        // second save would break the comparison with one id.
        CommandDispatcher.Instance.AddEventListener(Korvel.CmdEnum.TryUseWeapon, payload => trials.Add(payload));
        var offer = Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp);
        Frames();
        var weapon = BackHomeADPanel.TestWeapon ?? throw new InvalidOperationException("Nothing was offered.");
        return (offer, weapon.ID, trials);
    }

    [Fact]
    public void With_every_weapon_owned_the_way_back_offers_nothing()
    {
        OpenMatch();
        OwnAllBut(_ => false);

        Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp);
        Frames();

        Assert.Null(Run.Panels.Find<BackHomeADPanel>());
    }

    [Fact]
    public void Giving_up_the_continue_reports_false_once_and_a_new_opening_starts_with_a_full_dial()
    {
        OpenMatch();
        var results = new List<bool>();
        var data = TkCommonUIData<object?, bool>.Create(null, results.Add);
        var offer = Run.Panels.Open<ContinueGameByWatchAdPanel>(CanvasLayer.PopUp, data);
        // Outlasts the ten-second dial, which must stop at 0 and not run below it.
        Seconds(11);
        Assert.Equal("0", offer.TxtCountDownNum.Text);

        offer.CloseBtn.Click();
        // The expired dial and both clicks together may report only one result.
        offer.CloseBtn.Click();
        Seconds(0.5f);
        Assert.Equal([false], results);

        Run.Panels.Open<ContinueGameByWatchAdPanel>(CanvasLayer.PopUp, data);
        Frames(2);
        // Read through the first reference, so this relies on the reopened panel being the same
        // object, with its dial and flag reset.
        Assert.Equal("10", offer.TxtCountDownNum.Text);
        Assert.False(offer.isContinueGame);
    }

    [Fact]
    public void A_knife_reported_as_equipped_leaves_the_four_equipped_classes_alone()
    {
        OpenMatch();
        // Taken before the notification, so a knife written into any of the four classes shows as
        // a difference.
        var before = (Hud.gamePageData.CurEquipAutomatic, Hud.gamePageData.CurEquipPistol, Hud.gamePageData.CurEquipSniper, Hud.gamePageData.CurEquipRPG);

        Notify(Dumari.ViewEnum.SwitchEquipWeapon, new List<object> { WeaponType.Knife, 38, "Knife", true, 0, 1 });

        Assert.Equal(before, (Hud.gamePageData.CurEquipAutomatic, Hud.gamePageData.CurEquipPistol, Hud.gamePageData.CurEquipSniper, Hud.gamePageData.CurEquipRPG));
    }
}
