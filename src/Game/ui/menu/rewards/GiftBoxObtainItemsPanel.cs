namespace Korvel;

public sealed class GiftBoxObtainItemsPanelData : PanelData;

/// <summary>
/// Opens a gift box in front of the player and grants what it holds: the box bursts, the items come out one by one,
/// fragments fill their weapon's bar, and a weapon that they complete is shown last. It runs in real time, so a
/// paused battle sees it through. Openers never grant the items again, unless they granted them already and say so.
/// </summary>
public sealed partial class GiftBoxObtainItemsPanel : UIPanel<GiftBoxObtainItemsPanelData>
{
    public required Label TxtCongratulations, TxtOk;
    public required Widget Stage, Backing, First, Second, GetPropsBG, RewardMultyItemRoot, RewardSingleItemRoot, RewardFragmentsRoot, RewardWeaponRoot;
    public required Picture IronBox, SilverBox, GoldBox;
    public required Widget IronBoxEffect, SilverBoxEffect, GoldBoxEffect;
    public required GiftBoxRewardItem RewardItem;
    public required GiftBoxRewardSingleItem RewardSingleItem;
    public required GiftBoxRewardFragments RewardFragments;
    public required GiftBoxRewardWeaponItem RewardWeaponItem;
    public required Button ConfirmBtn;

    /// <summary>Room on each side of a row of items wider than the surface is by itself.</summary>
    private const float SurfaceMargin = 40;

    private TkCommonUIData<GiftBoxRewardCarrier>? fQCommonUIData;
    private float m_SurfaceWidth;

    public GiftBoxObtainItemsPanelMediator? mediator { get; private set; }

    public List<GiftBoxRewardItem> RewardItemList { get; } = [];

    public int ShowObtainWeaponIndex { get; private set; }

    /// <summary>The count after a name, for anything but a single one.</summary>
    public static string WithCount(string name, int count) => count == 1 ? name : $"{name} X{count}";

    protected override void Initialise()
    {
        mediator = new GiftBoxObtainItemsPanelMediator(this);
        mediator.Register();
        m_SurfaceWidth = Backing.Width ?? 0;
        TxtCongratulations.Text = Language.Exclaimed(LanguageKey.Congratulations);
        TxtOk.Text = Text(LanguageKey.OK);
        Bind(ConfirmBtn, Close);
    }

    protected override void OnOpen(PanelData? data)
    {
        // Beside the daily sign-in the whole box stands to the left on a surface of its own, so that neither its title
        // nor its cards read over the sign-in's.
        // Over any other window, the supplies' among them, it stands where it is, on that surface all the same.
        var besideDaily = Run.Panels.Find<DailyRewardPanel>() is not null;
        Stage.Offset = besideDaily ? new Vector2(-GetNewWeaponPanel.BesideDailyShift, 0) : Vector2.Zero;
        Backing.Active = besideDaily || OverAnotherWindow();
        fQCommonUIData = data as TkCommonUIData<GiftBoxRewardCarrier>;
        var page = mediator!.PageData;
        page.MaxRewardItemIndex = -1;
        page.RewardCarrier = fQCommonUIData?.Data ?? new GiftBoxRewardCarrier();
        var items = page.RewardCarrier.ItemList;
        foreach (var cell in RewardItemList)
        {
            cell.Active = false;
        }

        var across = (items.Count * (RewardItem.Widget.Width ?? 0)) + (Math.Max(items.Count - 1, 0) * (RewardMultyItemRoot.Flow?.Gap ?? 0));
        Backing.Width = MathF.Max(m_SurfaceWidth, across + (2 * SurfaceMargin));
        RewardFragmentsRoot.Active = RewardWeaponRoot.Active = false;
        RewardMultyItemRoot.Active = items.Count > 1;
        RewardSingleItemRoot.Active = items.Count == 1;
        if (items.Count > 1)
        {
            foreach (var item in items)
            {
                SetUpFragments(item);
                NextCell().Fill(item);
            }
        }
        else if (items.Count == 1)
        {
            SetUpFragments(items[0]);
            RewardSingleItem.Fill(items[0]);
        }

        ConfirmBtn.Scale = 0;
        if (!page.RewardCarrier.IsGranted)
        {
            GiftBoxObtainItemsPanelMediator.Grant(items);
        }
    }

    protected override void OnShow()
    {
        var items = mediator!.PageData.RewardCarrier.ItemList;
        if (items.Count > 1)
        {
            MultiReveal();
        }
        else
        {
            SingleReveal();
        }
    }

    protected override void OnHide()
    {
        base.OnHide();
        fQCommonUIData?.OnPanelHideCallBack?.Invoke();
    }

    protected override void OnClose() => mediator?.Remove();

    protected override void OnUpdate() => KeepBannerRoom(TxtCongratulations.Parent ?? TxtCongratulations);

    /// <summary>Whether a window stands beneath, on the home screen's layer or the pop-ups': the top bar is clear of the box.</summary>
    private bool OverAnotherWindow()
    {
        var layers = (ReadOnlySpan<CanvasLayer>)[CanvasLayer.Common, CanvasLayer.PopUp];
        foreach (var layer in layers)
        {
            var root = Run.Canvas.Layer(layer);
            if (Run.Panels.All.Any(panel => panel != this && panel is not (HomePanel or TopPanel) and { IsShown: true, IsClosed: false }
                && panel.Owner.IsWithin(root)))
            {
                return true;
            }
        }

        return false;
    }

    private GiftBoxRewardItem NextCell()
    {
        var page = mediator!.PageData;
        page.MaxRewardItemIndex++;
        if (page.MaxRewardItemIndex == RewardItemList.Count)
        {
            RewardItemList.Add(RewardItem.Clone());
        }

        return RewardItemList[page.MaxRewardItemIndex];
    }

    private void SetUpFragments(RewardItemCarrier item)
    {
        if (item is not { RewardType: RewardItemTypeEnum.Prop, PropType: PropEnum.Fragments })
        {
            return;
        }

        if (mediator!.InitAndCreateFragmentItem(item, mediator.PageData.RewardCarrier.IsGranted) is { } fragments)
        {
            RewardFragments.Keep(fragments);
        }
    }
}
