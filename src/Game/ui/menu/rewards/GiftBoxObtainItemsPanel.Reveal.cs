/*
 * Plays the opening of a gift box as one real-time sequence. OnShow starts MultiReveal for two or
 * more items and SingleReveal otherwise; both add the steps of RewardFragments when a fragment
 * item has a bar, then pass the sequence to Ending, which adds a completed weapon and the confirm
 * button. OnOpen has to run first, because it fills the cells, keeps the fragment data, collects
 * the completed weapons and sees to the grant. These steps only display the result.
 */
namespace Korvel;

// The box bursts and the items come out.
public sealed partial class GiftBoxObtainItemsPanel
{
    private const float BoxSeconds = 2.5f, BoxShrinkSeconds = 0.2f, ItemSeconds = 0.25f, FragmentPause = 2, SingleFragmentPause = 0.8f;
    private const float ShrinkSeconds = 0.3f, MoveSeconds = 0.3f, AfterMovePause = 0.2f, WeaponPause = 0.5f, ConfirmSeconds = 0.3f;
    private const float BoxShakeDegrees = 8;

    /// <summary>
    /// A value other than iron or silver falls to the gold pair, so the switch has no unmatched
    /// case.
    /// </summary>
    private (Picture Box, Widget Effect) ChosenBox => mediator!.PageData.RewardCarrier.GiftBoxEnum switch
    {
        GiftBoxEnum.IronBox => (IronBox, IronBoxEffect),
        GiftBoxEnum.SilverBox => (SilverBox, SilverBoxEffect),
        _ => (GoldBox, GoldBoxEffect),
    };

    private void MultiReveal()
    {
        // Locked until the last step of Ending, because the button closes the panel and would cut
        // the reveal short.
        ConfirmBtn.Usable = false;
        First.Active = true;
        // Clears every box and effect, so that only the chosen pair shows once the first step
        // switches it on.
        foreach (var box in (ReadOnlySpan<Widget>)[IronBox, SilverBox, GoldBox, IronBoxEffect, SilverBoxEffect, GoldBoxEffect])
        {
            box.Active = false;
        }

        GetPropsBG.Active = false;
        var (chosen, effect) = ChosenBox;
        // The first step sets the scale back to 1 because the box's last tween shrinks it to 0.
        var sequence = NewSequence().InRealTime().Call(() =>
        {
            AudioControl.PlayRSSound("OpenGiftBox");
            (chosen.Active, effect.Active, chosen.Scale) = (true, true, 1);
        });
        sequence.With(Tween.To(() => chosen.Angle, value => chosen.Angle = value, BoxShakeDegrees, 0.12f).On(chosen).InRealTime()
            .Repeated(20, Repeat.BackAndForth));
        sequence.At(BoxSeconds, () => effect.Active = false)
            .Then(chosen.ScaleTo(0, BoxShrinkSeconds).InRealTime())
            .Call(() => chosen.Active = false);
        // MaxRewardItemIndex is the last cell filled, so 2 takes three cells; spare cells beyond
        // it stay hidden.
        var cells = RewardItemList.Take(mediator!.PageData.MaxRewardItemIndex + 1).ToList();
        foreach (var cell in cells)
        {
            // Each cell's steps are added after those of the one before, so at 0.25 seconds a cell
            // three items take 0.75. The light waits until the item is full size.
            sequence.Call(() =>
            {
                cell.GetProps.Active = true;
                AudioControl.PlayRSSound("Out");
            })
                .Then(cell.ItemRoot.ScaleTo(1, ItemSeconds).Eased(Ease.Linear).InRealTime())
                .Call(() => (cell.GetProps.Active, cell.GetPropsLight.Active) = (false, true));
        }

        sequence.Call(() => GetPropsBG.Active = true);
        // Find takes the first fragment cell. Without one, or without bar data, the cards stay in
        // place and Ending follows directly.
        if (cells.Find(cell => cell.IsFlagment) is { } fragmentCell && RewardFragments.HasData)
        {
            // The other items shrink away and the fragments move to the middle of the box's stage, over the other cards.
            sequence.Pause(FragmentPause).Pause(0.1f);
            foreach (var other in cells.Where(cell => cell != fragmentCell))
            {
                sequence.With(other.Content.ScaleTo(0, ShrinkSeconds).Eased(Ease.Linear).InRealTime()
                    .WhenStarted(() => other.GetPropsLight.Active = false));
            }

            var content = fragmentCell.Content;
            // Only X moves, so the card keeps its height. The raised state and the new position
            // last until the cell's next Fill.
            sequence.Call(() => (GetPropsBG.Active, content.Raised) = (false, true))
                .Then(Tween.To(() => content.CanvasPosition.X, x => content.CanvasPosition = content.CanvasPosition with { X = x }, Stage.CanvasArea.Centre.X, MoveSeconds)
                    .On(content).InRealTime())
                .Pause(AfterMovePause)
                .Call(() => fragmentCell.EffectRoot.Active = false)
                .Then(content.ScaleTo(0, BoxShrinkSeconds).InRealTime());
            RewardFragments.Reveal(sequence);
        }

        Ending(sequence);
    }

    /// <summary>
    /// Also serves an empty box, for which OnOpen leaves RewardSingleItemRoot inactive; the confirm
    /// button still comes. A plain item takes 0.2 + 0.25 + 0.3 = 0.75 seconds, and a fragment item
    /// with a bar adds 0.8 + 0.25 to clear the card and 0.6 for the bar.
    /// </summary>
    private void SingleReveal()
    {
        ConfirmBtn.Usable = false;
        First.Active = false;
        var cell = RewardSingleItem;
        var sequence = NewSequence().InRealTime()
            .Call(() => AudioControl.PlayRSSound("GetReward"))
            .Pause(0.2f)
            .Call(() =>
            {
                cell.GetProps.Active = cell.GetPropsLight.Active = true;
                AudioControl.PlayRSSound("GetProp");
            })
            .Then(cell.ItemRoot.ScaleTo(1, ItemSeconds).Eased(Ease.Linear).InRealTime());
        if (cell.IsFlagment && RewardFragments.HasData)
        {
            sequence.Pause(SingleFragmentPause)
                .Call(() => cell.GetPropsLight.Active = cell.GetProps.Active = false)
                .Then(cell.Content.ScaleTo(0, ItemSeconds).Eased(Ease.Linear).InRealTime())
                .Call(() => cell.EffectRoot.Active = false);
            RewardFragments.Reveal(sequence);
        }

        Ending(sequence);
    }

    /// <summary>
    /// Has to be called after the other steps are added, since it ends by unlocking the confirm
    /// button.
    /// </summary>
    private void Ending(Sequence sequence)
    {
        var weapons = mediator!.PageData.RewardWeaponCarrierList;
        if (weapons.Count > 0)
        {
            ShowObtainWeaponIndex = 0;
            sequence.Pause(WeaponPause)
                .Call(() =>
                {
                    RewardWeaponItem.Fill(weapons[0]);
                    // Started by this call and not a step of the sequence, so the bar shrinks
                    // while the weapon grows, both over 0.25 seconds. Its root goes off only once
                    // the shrink is done.
                    RewardFragments.Content.ScaleTo(0, ItemSeconds).Eased(Ease.Linear).InRealTime()
                        .WhenDone(() => RewardFragmentsRoot.Active = false);
                    RewardWeaponRoot.Active = true;
                    AudioControl.PlayRSSound("GetWeapon");
                    RewardWeaponItem.GetProps.Active = RewardWeaponItem.GetPropsLight.Active = true;
                })
                .Then(RewardWeaponItem.ItemRoot.ScaleTo(1, ItemSeconds).Eased(Ease.Linear).InRealTime());
        }

        sequence.Then(ConfirmBtn.ScaleTo(1, ConfirmSeconds).Eased(Ease.OutBack).InRealTime())
            .Call(() => ConfirmBtn.Usable = true);
    }
}
