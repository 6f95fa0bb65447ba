/*
 * Holds the views that the gift box panel fills and then animates, and the figures behind the
 * fragment bar. Each Fill, like Keep, sets the content and puts the view in its starting state,
 * with the part that will grow at scale 0, so it has to run before the reveal's tweens. The
 * panel's sequence then grows the item views from outside, while GiftBoxRewardFragments adds its
 * own steps to that sequence. Nothing here grants an item.
 */
namespace Korvel;

/// <summary>A cell of the list of items that a box gives.</summary>
public sealed class GiftBoxRewardItem : Element
{
    /// <summary>
    /// Two scales do separate work: ItemRoot grows from 0 as the item appears, and Content shrinks
    /// to 0 as the card leaves.
    /// </summary>
    public required Widget Content, EffectRoot, GetProps, GetPropsLight, ItemRoot;
    public required Picture ItemImg, ItemWeaponImg;
    public required Label ItemCntText;

    /// <summary>
    /// Set by Fill and read by the reveal to decide whether this card gives way to the fragment
    /// bar.
    /// </summary>
    public bool IsFlagment { get; private set; }

    /// <summary>
    /// Cells are used again, so each state that a reveal changes is set back here. Fragments show
    /// the common fragment picture, because the item's own SpritePath is the one the bar shows for
    /// the weapon.
    /// </summary>
    public void Fill(RewardItemCarrier item)
    {
        var weapon = item.RewardType == RewardItemTypeEnum.Weapon;
        IsFlagment = !weapon && item.PropType == PropEnum.Fragments;
        ItemWeaponImg.Active = weapon;
        ItemImg.Active = !weapon;
        (weapon ? ItemWeaponImg : ItemImg).Show(IsFlagment ? ResourceConstPath.PropSpritePathDic[PropEnum.Fragments] : item.SpritePath);
        ItemCntText.Text = GiftBoxObtainItemsPanel.WithCount(EconomyUI.RewardName(item), item.RewardCnt);
        (ItemRoot.Scale, Content.Scale, GetProps.Active, GetPropsLight.Active, EffectRoot.Active, Active) = (0, 1, false, false, true, true);

        // Back in its cell, wherever the fragments' last reveal took it.
        (Content.Offset, Content.Raised) = (Vector2.Zero, false);
    }
}

/// <summary>The view of a box that gives one item.</summary>
public sealed class GiftBoxRewardSingleItem : Element
{
    public required Widget Content, EffectRoot, GetProps, GetPropsLight, ItemRoot;
    public required Picture ItemImg;
    public required Label ItemCntText;

    public bool IsFlagment { get; private set; }

    /// <summary>
    /// Content goes back to 1 because the single reveal shrinks a fragment card to 0. That reveal
    /// never moves the card, so there is no offset to restore.
    /// </summary>
    public void Fill(RewardItemCarrier item)
    {
        IsFlagment = item is { RewardType: RewardItemTypeEnum.Prop, PropType: PropEnum.Fragments };
        ItemImg.Show(IsFlagment ? ResourceConstPath.PropSpritePathDic[PropEnum.Fragments] : item.SpritePath);
        ItemCntText.Text = GiftBoxObtainItemsPanel.WithCount(EconomyUI.RewardName(item), item.RewardCnt);
        (ItemRoot.Scale, Content.Scale, GetProps.Active, GetPropsLight.Active, EffectRoot.Active, Active) = (0, 1, false, false, true, true);
    }
}

/// <summary>The weapon that a box's fragments complete.</summary>
public sealed class GiftBoxRewardWeaponItem : Element
{
    public required Widget Content, EffectRoot, GetProps, GetPropsLight, ItemRoot;
    public required Picture WeaponImg;
    public required Label ItemCntText;

    /// <summary>
    /// Called from within the running sequence, just before the step that grows ItemRoot from 0.
    /// </summary>
    public void Fill(RewardItemCarrier weapon)
    {
        WeaponImg.Show(weapon.SpritePath);
        ItemCntText.Text = EconomyUI.RewardName(weapon);
        (ItemRoot.Scale, GetProps.Active, GetPropsLight.Active, Active) = (0, false, false, true);
    }
}

/// <summary>How far a weapon's fragments have come, before and after this box.</summary>
public sealed record GiftBoxRewardFragmentData(int PreFragmentCnt, int AddFramentCnt, int UnLockFragmentCnt, string WeaponSpritePath)
{
    /// <summary>The share of the bar before the box, as far as the fragments held have come: the count beside it.</summary>
    public float StartFill => UnLockFragmentCnt == 0 ? 0 : MathF.Min((float)PreFragmentCnt / UnLockFragmentCnt, 1);

    /// <summary>
    /// The cast keeps the division from dropping the fraction. With 30 held, 20 added and 40
    /// needed, the bar goes from 0.75 to 1, as 1.25 is capped. When 0 are needed it goes from 0 to
    /// 1 without dividing.
    /// </summary>
    public float EndFill => UnLockFragmentCnt == 0 ? 1 : MathF.Min((float)(PreFragmentCnt + AddFramentCnt) / UnLockFragmentCnt, 1);

    /// <summary>
    /// Capped like the bar: 30 + 20 of 40 reads 40/40.
    /// </summary>
    public string EndText => $"{Math.Min(PreFragmentCnt + AddFramentCnt, UnLockFragmentCnt)}/{UnLockFragmentCnt}";
}

/// <summary>The bar of the weapon that fragments go to.</summary>
public sealed class GiftBoxRewardFragments : Element
{
    private const float GrowSeconds = 0.25f, FillSeconds = 0.35f;

    public required Widget Content;
    public required Picture WeaponImg, Process;
    public required Label ProcessText;

    public GiftBoxRewardFragmentData? fragmentData { get; private set; }

    /// <summary>
    /// Stays false until a fragment item's weapon has been found, and guards the calls to Reveal.
    /// </summary>
    public bool HasData => fragmentData is not null;

    /// <summary>
    /// Shows the bar as it was before the box. A later call replaces the data, so of several
    /// fragment items the last one stands.
    /// </summary>
    public void Keep(GiftBoxRewardFragmentData data)
    {
        fragmentData = data;
        WeaponImg.Show(data.WeaponSpritePath);
        ProcessText.Text = $"{data.PreFragmentCnt}/{data.UnLockFragmentCnt}";
        Content.Scale = 0;
        Process.Fill = data.StartFill;
    }

    /// <summary>
    /// Needs an earlier Keep, as the data is read without a null check. It is read while the
    /// sequence is being built, and the steps add 0.25 + 0.35 = 0.6 seconds.
    /// </summary>
    public void Reveal(Sequence sequence)
    {
        var data = fragmentData!;
        sequence.Call(() =>
            {
                // Switching on this element does not switch on its parent, so a parent widget is
                // woken first.
                if (Owner.Parent?.Get<Widget>() is { } root)
                {
                    root.Active = true;
                }

                Active = true;
                AudioControl.PlayRSSound("GetProp");
                // The count jumps to its end value as the bar appears; only the fill is animated.
                ProcessText.Text = data.EndText;
            })
            .Then(Content.ScaleTo(1, GrowSeconds).Eased(Ease.Linear).InRealTime())
            .Then(Process.FillTo(data.EndFill, FillSeconds).Eased(Ease.Linear).InRealTime());
    }
}
