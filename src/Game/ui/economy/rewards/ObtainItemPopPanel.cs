/*
 * Shows one granted reward in a pop-up and does the granting as it opens. OnOpen reads the
 * weapon's fragment count, resets the widgets, dispatches the grant and starts Reveal, whose last
 * step calls RevealItem. That shows either the plain item or the fragment bar, and makes the
 * confirm button usable at its end. The tweens of both methods carry one shared name, so hiding or
 * closing the panel stops them together.
 */
using System.Numerics;

namespace Korvel;

public sealed class ObtainItemPopPanelData : PanelData;

public sealed class ObtainItemPopPageData
{
    public RewardItemCarrier? RewardItem { get; set; }

    /// <summary>
    /// Null when the reward is not fragments or its weapon is not found; RevealItem then skips the
    /// progress bar.
    /// </summary>
    public RewardFragmentWeaponData? RewardWeaponData { get; set; }
}

/// <summary>
/// Both counts are read before the grant is dispatched, so the reward's own count still has to be
/// added.
/// </summary>
public sealed record RewardFragmentWeaponData(int PreFragmentCnt, int UnlockFragmentCnt);

public sealed class ObtainItemPopPanelMediator(ObtainItemPopPanel panel) : Mediator(NAME, panel)
{
    public new const string NAME = "ObtainItemPopPanelMediator";
}

/// <summary>
/// One granted reward: an item with its count, or fragments filling their weapon's bar. It grants the reward itself
/// and, when the fragments complete the weapon, announces it.
/// </summary>
public sealed class ObtainItemPopPanel : Panel
{
    private const string TweenId = "ObtainItemPopPanel";

    public required Picture PanelImg, BoxImg;
    public required Widget BGImg, BoxRoot;
    public required RewardItemNormal RewardItem;
    public required RewardItemFragment RewardFragment;
    public required Button ConfirmBtn;

    private ObtainItemPopPanelMediator? mediator;

    public ObtainItemPopPageData PageData { get; } = new();

    protected override void OnInitialise(PanelData? data)
    {
        Keep<ObtainItemPopPanelData>(data);
        mediator = new ObtainItemPopPanelMediator(this);
        ZelApplicationBasse.Instance.RegisterMediator(mediator);
        ConfirmBtn.Clicked += Hide;
    }

    protected override void OnOpen(PanelData? data)
    {
        if (data is not TkCommonUIData<RewardItemCarrier> { Data: { } carrier })
        {
            return;
        }

        PageData.RewardItem = carrier;
        // Must be read before the dispatch below: RevealItem adds RewardCnt to this count, so a
        // reading taken after the grant would count the reward twice.
        PageData.RewardWeaponData = carrier.PropType == PropEnum.Fragments
            && WeaponProxy.Instance.FindWeaponByWeaponNameEnum(carrier.WeaponNameEnum) is { } weapon
            ? new RewardFragmentWeaponData(weapon.CurFragment, weapon.FragmentsNumber)
            : null;
        PanelImg.Colour = Colour.Black.WithAlpha(0);
        BoxRoot.Active = true;
        BoxImg.Colour = Colour.White.WithAlpha(0);
        BoxImg.Scale = 1;
        BGImg.Scale = 0;
        // Both start hidden because RevealItem turns on only the one it shows; without this, a
        // reward of the other kind could stay visible from an earlier opening.
        RewardItem.Active = RewardFragment.Active = false;
        ConfirmBtn.Scale = 0;
        var isFragment = carrier.PropType == PropEnum.Fragments;
        var shown = isFragment ? RewardFragment.Widget : RewardItem.Widget;
        (isFragment ? RewardFragment.RewardCntText : RewardItem.RewardCntText).Text = $"X{carrier.RewardCnt}";
        (isFragment ? RewardFragment.ItemImg : RewardItem.ItemImg).Show(carrier.SpritePath);
        RewardFragment.ProgressImg.Fill = 0;
        shown.Opacity = 0;
        shown.Scale = 3;

        // Held until the reveal has run, so a press cannot hide the panel halfway through.
        ConfirmBtn.Usable = false;
        CommandDispatcher.Instance.Dispatch(CmdEnum.ObtainRewardItemCmd, carrier);
        Reveal(carrier, isFragment);
    }

    protected override void OnHide() => Run.Tweens.Kill(TweenId);

    protected override void OnClose()
    {
        // Killed here as well as in OnHide, since the spin and punch tweens repeat and would not
        // end by themselves.
        Run.Tweens.Kill(TweenId);
        if (mediator is not null)
        {
            ZelApplicationBasse.Instance.RemoveMediator(mediator.MediatorName);
        }
    }

    /// <summary>
    /// The button grows together with the background but stays unusable; only the sequence that
    /// RevealItem starts after the box has faded enables it.
    /// </summary>
    private void Reveal(RewardItemCarrier carrier, bool isFragment) => new Sequence().Named(TweenId)
        .Then(PanelImg.FadeTo(0.8f, 0.15f))
        .Then(BGImg.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
        .With(ConfirmBtn.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
        .Then(BoxImg.FadeTo(1, 0.1f))
        .Then(BoxImg.Owner.PunchScale(new Vector3(0.3f), 0.5f, 4, 1))
        .Then(BoxImg.ScaleTo(3, 0.3f))
        .With(BoxImg.FadeTo(0, 0.3f))
        .Call(() => RevealItem(carrier, isFragment));

    private void RevealItem(RewardItemCarrier carrier, bool isFragment)
    {
        if (isFragment && PageData.RewardWeaponData is { } weapon)
        {
            RewardFragment.Active = true;
            // With 12 fragments before, 5 granted and 20 needed, the total is 17 and the bar fills
            // to 0.85. With 10 granted the total is 22, the fill is capped at 1 and the new weapon
            // is announced. A requirement of zero gives a full bar instead of a division by zero.
            var total = weapon.PreFragmentCnt + carrier.RewardCnt;
            var fill = weapon.UnlockFragmentCnt > 0 ? MathF.Min(1, (float)total / weapon.UnlockFragmentCnt) : 1;
            new Sequence().Named(TweenId)
                .Then(RewardFragment.Widget.ScaleTo(1, 0.2f))
                .With(RewardFragment.Widget.FadeTo(1, 0.2f))
                .Then(RewardFragment.ProgressImg.FillTo(fill, 0.3f))
                .Call(() =>
                {
                    ConfirmBtn.Usable = true;
                    if (total >= weapon.UnlockFragmentCnt)
                    {
                        EconomyUI.OpenNewWeapon(carrier);
                    }
                });
            RewardFragment.CoinLightImg.SpinBy(-360, 8).Repeated().Named(TweenId);
            return;
        }

        // A fragment reward for a weapon that is not there still shows its count, so the button never waits in vain.
        var shown = isFragment ? RewardFragment.Widget : RewardItem.Widget;
        shown.Active = true;
        new Sequence().Named(TweenId)
            .Then(shown.ScaleTo(1, 0.2f))
            .With(shown.FadeTo(1, 0.2f))
            .Call(() => ConfirmBtn.Usable = true);
        (isFragment ? RewardFragment.CoinLightImg : RewardItem.CoinLightImg).SpinBy(-360, 8).Repeated().Named(TweenId);
        // The delay outlasts the 0.2 second shrink, so the pulse begins once the item has settled
        // at its normal size.
        shown.Owner.PunchScale(new Vector3(0.1f), 0.8f, 4, 1).Delayed(0.3f).Repeated().Named(TweenId);
    }
}

public sealed class RewardItemNormal : Element
{
    public required Widget CoinLightImg, ItemBgImg;
    public required Label RewardCntText;
    public required Picture ItemImg;
}

public sealed class RewardItemFragment : Element
{
    public required Widget CoinLightImg, ProgressBg, FragmentImg;
    public required Label RewardCntText;
    public required Picture ItemImg, ProgressImg;
}
