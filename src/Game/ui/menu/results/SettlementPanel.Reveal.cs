/*
 * Runs the mission results from hidden widgets to the last offer, using page data that the
 * mediator has already evaluated. Initialise binds the buttons, fills the texts and hides
 * everything that will animate; Reveal must come after that, and OnShow starts it from the
 * callback it hands to the interstitial panel. Reveal queues banner, stars, bill and coin flight
 * on one sequence, then ends either with the extras alone or with the extras and RunFragmentBar.
 * That bar leads to the bottom buttons, to OfferWeapon or straight to CompleteWeapon. The match's
 * coins are paid before any of this, so the count and flight only display them.
 */
using ZelSDK;

namespace Korvel;

// What the screen shows, and the timed reveal that brings it in.
public sealed partial class SettlementPanel
{
    private const float BannerSeconds = 0.3f, StarsSeconds = 0.3f, StarFallSeconds = 0.2f, StarFallScale = 10;
    private const float BillSeconds = 0.15f, BillPause = 0.3f, RowSeconds = 0.1f, CountSeconds = 1.2f, CountPause = 1.2f;
    private const float FragmentPause = 1.5f, ExtrasPause = 0.5f, ExtrasSeconds = 0.3f, ExtrasScale = 0.9f, FragmentSeconds = 0.3f;
    private const float RollCoinGap = 0.08f, OffScreen = 1400;

    /// <summary>
    /// Starts at negative infinity so that the first step of the coin count passes the gap test and
    /// sounds at once.
    /// </summary>
    private double lastRollCoin = double.NegativeInfinity;

    /// <summary>
    /// The backing comes first and the lines follow in the order they unfold: Reveal flattens all
    /// of them, opens the backing, then skips it and opens the rest one by one.
    /// </summary>
    private Widget[] BillRows => [BillingInfoBg, KillNumber, HeadKillNumber, ClearanceTime, ClearanceReward, Total];

    private void BindButtons()
    {
        Bind(HomeBtn, () =>
        {
            Close();
            UIController.LoadUIScene();
        });
        Bind(BtnCancel, GoHome);
        Bind(BtnNextContinue, GoHome);
        Bind(BtnRestart, PlayCurrentLevel);
        Bind(ReturnBtn, PlayCurrentLevel);
        Bind(ReturnBtn2, PlayCurrentLevel);
        // The double comes on top of the coins paid when the page was evaluated, so a match worth
        // 100 grants 200 more here, and only from the ad's reward callback.
        Bind(BtnRewardX2, () => SDKMgr.Instance.ShowReward(() =>
        {
            CoinGrant.Grant(2 * PageData.LevelData.GetCoinNum, CoinCntText, CoinImg);
            BtnNextRoot.Active = true;
            BtnNextRootAd.Active = false;
        }, RewardX2Placement, false, Text(LanguageKey.ADFail)));
        foreach (var coinButton in (ReadOnlySpan<Widget>)[AdObtainCoinBtn, CoinImg, CoinCntText])
        {
            Bind(coinButton, () => CoinGrant.OfferAd(CoinCntText, CoinImg));
        }

        Bind(BtnTestWeapon, TryWeapon, sound: false);
        Bind(ShareBtn, SDKMgr.ShareOther, sound: false);
        Bind(RateBtn, () => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenRatePanel));
    }

    private void SetTexts()
    {
        TxtContinue.Text = Text(LanguageKey.Continue);
        TxtReStart.Text = Text(LanguageKey.Replay);
        TxtCancel.Text = Text(LanguageKey.Home);
        TxtNext.Text = Text(LanguageKey.Next);
        TxtWatchAd2.Text = Text(LanguageKey.WatchAd);
        TxtGetNow.Text = Text(LanguageKey.GetNow);
        TxtTryNow.Text = Text(LanguageKey.TryNow);
        TxtTotal.Text = Language.Labelled(LanguageKey.Total);
        TxtShare.Text = Text(LanguageKey.Share);
        // Three times, because the label counts the match's own coins together with the double
        // that the ad adds: 100 shows as 300.
        TxtGetCoinX3.Text = $"{PageData.LevelData.GetCoinNum * 3}";
    }

    /// <summary>
    /// Widgets that grow in start at scale 0, while those that are switched on start inactive. A
    /// widget added to the reveal needs its starting state here, or it is visible before its turn.
    /// </summary>
    private void LayOutForReveal()
    {
        var level = PageData.LevelData;
        FallingStarts.Active = BtnNextRoot.Active = BillingInfoBg.Active = false;
        foreach (var widget in (ReadOnlySpan<Widget>)[Starts, ImgDebrisBG, BtnNextAd, BtnNextContinue, ReturnBtn2, ShareRoot, RateRoot, BtnTestWeapon])
        {
            widget.Scale = 0;
        }

        foreach (var widget in (ReadOnlySpan<Widget>)[Victory, Defeat, VictoryGoldlight, VictoryParticleRoot, DefeatGoldlight, DefeatParticleRoot])
        {
            widget.Active = false;
        }

        // Victory waits to the left and defeat to the right; Reveal slides the one that applies to
        // zero.
        Victory.Offset = new Vector2(-OffScreen, 0);
        Defeat.Offset = new Vector2(OffScreen, 0);
        // This is the balance read before the match's coins were paid, so the counter still has
        // the reward to gain when the coins fly.
        CoinCntText.Text = $"{PageData.PlayerData.CoinNumber}";
        TxtKillNumber.Text = $"{level.KillNumber}/{level.EnemyNumber}";
        // Head shots and time are measured against what the mission asked for, in the words its start used.
        TxtHeadKillNumber.Text = $"{level.HeadKillNumber}/{level.HeadKillTarget}";
        TxtClearanceTime.Text = Language.Format(LanguageKey.CompleteTime, SettlementPanelMediator.TimeLimitSeconds);
        ImgClearanceHide.Active = level.GetTimeCoinNum <= 0;
        TxtKillCoin.Text = $"{level.GetKillCoinNum}";
        TxtHeadKillCoin.Text = $"{level.GetHeadKillCoinNum}";
        TxtTimeCoin.Text = $"{level.GetTimeCoinNum}";
        TxtClearanceRewardCoin.Text = $"{level.GetWinCoinNum}";
        TxtTotalCoin.Text = "0";
        if (PageData.WeaponData is { } weapon)
        {
            TxtDebrisNum.Text = $"{weapon.CurFragment}/{weapon.FragmentsNumber}";
            ImgWeapon.Show(ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum);
            TxtWeaponName.Text = EconomyUI.WeaponName(weapon.WeaponNameEnum);
        }
    }

    /// <summary>The banner, the stars, the bill counting up to the match's coins, their grant, then the fragments or the extras.</summary>
    private void Reveal(bool won)
    {
        var level = PageData.LevelData;
        var banner = won ? Victory : Defeat;
        var reveal = NewSequence()
            .Call(() =>
            {
                AudioControl.PlayRSSound(won ? "Victory" : "Defeat");
                banner.Active = true;
            })
            .Then(banner.SlideTo(Vector2.Zero, BannerSeconds))
            .With(Starts.ScaleTo(1, StarsSeconds));
        // Fragments that complete the weapon hold the buttons back until the bar has run, since
        // what follows depends on the weapon. Otherwise the buttons appear at time 0, beside the
        // banner, and the player can leave during the reveal.
        if (!FragmentsCompleteWeapon)
        {
            reveal.At(0, ShowBottomButtons);
        }

        if (won)
        {
            Picture[] falling = [ImgFallingStart_BG, ImgFallingStart1_BG, ImgFallingStart2_BG];
            reveal.Call(() => FallingStarts.Active = true);
            // Only earned stars fall: with two, the first two drop in turn and the third stays
            // hidden. Each is hidden while the sequence is being built, and its large, transparent
            // starting state is set just before its own fall.
            foreach (var star in falling.Take(level.GetStartNum))
            {
                star.Active = false;
                reveal.Call(() =>
                {
                    (star.Active, star.Alpha, star.Scale) = (true, 0, StarFallScale);
                })
                    .Then(star.ScaleTo(1, StarFallSeconds).Eased(Ease.OutCubic))
                    .With(Tween.To(() => star.Alpha, alpha => star.Alpha = alpha, 1, StarFallSeconds).Eased(Ease.OutCubic).On(star));
            }

            foreach (var star in falling.Skip(level.GetStartNum))
            {
                star.Active = false;
            }
        }

        reveal.Call(() =>
        {
            // Flat lines at full width, which then unfold upwards.
            foreach (var row in BillRows)
            {
                row.Owner.LocalScale = new Vector3(1, 0, 1);
            }

            BillingInfoBg.Active = true;
        });
        reveal.Then(BillingInfoBg.ScaleTo(1, BillSeconds).Eased(Ease.OutBack)).Pause(BillPause);
        foreach (var row in BillRows.Skip(1))
        {
            reveal.Then(row.ScaleTo(1, RowSeconds).Eased(Ease.OutBack));
        }

        // Held as a float outside the tween, which reads and writes it through the two lambdas;
        // the label drops the fraction, so 149.7 shows as 149.
        var counted = 0f;
        reveal.Then(Tween.To(() => counted, value =>
            {
                counted = value;
                TxtTotalCoin.Text = $"{(int)value}";
                // The count updates far more often than the sound should play, so the gap limits
                // it to about fifteen plays over the 1.2 seconds.
                if (Run.Clock.PreciseTime - lastRollCoin > RollCoinGap)
                {
                    lastRollCoin = Run.Clock.PreciseTime;
                    AudioControl.PlayRSSound("RollCoin");
                }
            }, level.GetCoinNum, CountSeconds).Eased(Ease.Linear))
            .Pause(CountPause)
            .Call(FlyCoins);
        // Only a first clear brings fragments, so a repeated win takes the other branch, as a
        // defeat does.
        if (won && level.GetFragmentNumber > 0 && PageData.WeaponData is not null)
        {
            reveal.Pause(FragmentPause).Call(() => ImgSliderDebrisProcess.Fill = 0);
            ShowExtras(reveal);
            reveal.Call(() => BillingInfoBg.Active = false)
                .Then(ImgDebrisBG.ScaleTo(1, FragmentSeconds).Eased(Ease.OutBack))
                .Call(RunFragmentBar);
        }
        else
        {
            reveal.Pause(ExtrasPause);
            ShowExtras(reveal);
        }
    }

    /// <summary>
    /// Appends to the caller's sequence instead of starting one, so whatever the caller adds next
    /// waits for it. With no locked weapon to try, the try button is inactive and scaling it leaves
    /// it hidden.
    /// </summary>
    private void ShowExtras(Sequence reveal) =>
        reveal.Then(ShareRoot.ScaleTo(ExtrasScale, ExtrasSeconds).Eased(Ease.OutBack))
            .With(RateRoot.ScaleTo(ExtrasScale, ExtrasSeconds).Eased(Ease.OutBack))
            .With(BtnTestWeapon.ScaleTo(1, ExtrasSeconds).Eased(Ease.OutBack));

    /// <summary>
    /// The fragments count into the bar, up to the whole weapon; those that complete it ask for an ad, except for the
    /// free one.
    /// </summary>
    private void RunFragmentBar()
    {
        var weapon = PageData.WeaponData!;
        var gained = PageData.LevelData.GetFragmentNumber;
        // The count held before the match, even if the fragments have been granted since, so the
        // bar still has a gain to show.
        var shown = (float)weapon.CurFragment;
        // With 90 held, 20 gained and 100 needed, the bar stops at 100, not 110.
        var full = Math.Min(weapon.CurFragment + gained, weapon.FragmentsNumber);
        NewSequence()
            .Then(Tween.To(() => shown, value =>
            {
                shown = value;
                var whole = (int)MathF.Floor(value);
                TxtDebrisNum.Text = $"{whole}/{weapon.FragmentsNumber}";
                // Filled from the whole count, so bar and text step together; without the cast,
                // integer division would keep it at 0 until the weapon was complete.
                ImgSliderDebrisProcess.Fill = (float)whole / weapon.FragmentsNumber;
            }, full, FragmentSeconds))
            .Call(() =>
            {
                if (weapon.CurFragment + gained < weapon.FragmentsNumber)
                {
                    ShowBottomButtons();
                }
                else if (weapon.WeaponName != FreeWeapon)
                {
                    OfferWeapon();
                }
                else
                {
                    BtnNextRootAd.Active = false;
                    CompleteWeapon();
                }
            });
    }

    /// <summary>
    /// The fragments are still ungranted here. Completing the weapon grants them after the ad's
    /// reward; going on through the continue or replay button does not.
    /// </summary>
    private void OfferWeapon()
    {
        BtnNextRootAd.Active = true;
        NewSequence()
            .Then(BtnNextAd.ScaleTo(1, ExtrasSeconds).Eased(Ease.OutBack))
            .With(BtnNextContinue.ScaleTo(1, ExtrasSeconds).Eased(Ease.OutBack))
            .With(ReturnBtn2.ScaleTo(1, ExtrasSeconds).Eased(Ease.OutBack));
        // Clears earlier handlers so that offering again leaves one click asking for one ad.
        BtnNextAd.RemoveClickListeners();
        Bind(BtnNextAd, () => SDKMgr.Instance.ShowReward(() =>
        {
            BtnNextRootAd.Active = false;
            CompleteWeapon();
        }, GetWeaponPlacement, false, Text(LanguageKey.ADFail)));
    }

    /// <summary>The fragments that unlock the weapon, which announces itself; the next match starts with it.</summary>
    private void CompleteWeapon()
    {
        // Must be read before ShowBottomButtons, which may grant the fragments and set the flag.
        // Fragments granted during evaluation came before the mediator listened for the unlock, so
        // the weapon is announced here; those granted now are announced by that listener, and
        // doing both would open the panel twice.
        var grantedAlready = PageData.FragmentsGranted;
        ShowBottomButtons();
        if (grantedAlready)
        {
            mediator?.AnnounceWeapon();
        }

        PlayerWeapons.firstWeapon = -1;
    }
}
