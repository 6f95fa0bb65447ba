/*
 * Shows a box's possible rewards popping up one by one, then slides in the confirm button. OnOpen
 * lays out the cells and OnShow animates the ones it listed, so OnOpen must come first.
 * RewardItemUIPoolList keeps all cells made for reuse, while RewardUIElement holds those in use
 * now.
 */
namespace Korvel;

public sealed class GiftBoxPreviewShowPanelData : PanelData;

/// <summary>What a gift box may hold, as a row of pictures, before it is opened.</summary>
public sealed class GiftBoxPreviewShowPanel : Panel
{
    private const string TweenId = "GiftBoxPreviewShowPanel";

    public required Widget BgImg;
    public required GiftBoxPreviewRewardItem PreviewRewardItem;
    public required Button ConfirmBtn;

    private readonly List<GiftBoxPreviewRewardItem> RewardItemUIPoolList = [];

    public List<GiftBoxPreviewRewardItem> RewardUIElement { get; private set; } = [];

    public int MaxRewardItemIndex { get; private set; } = -1;

    protected override void OnInitialise(PanelData? data)
    {
        Keep<GiftBoxPreviewShowPanelData>(data);
        ConfirmBtn.Clicked += () =>
        {
            EconomyUI.Click();
            Hide();
        };
    }

    protected override void OnOpen(PanelData? data)
    {
        MaxRewardItemIndex = -1;
        RewardUIElement = [];
        foreach (var pool in RewardItemUIPoolList)
        {
            // Cells left from a longer row would otherwise stay in sight.
            pool.Active = false;
        }

        // Null data, or data of another type, gives an empty row and leaves the index at -1.
        foreach (var carrier in (data as TkCommonUIData<List<RewardItemCarrier>>)?.Data ?? [])
        {
            MaxRewardItemIndex++;
            if (MaxRewardItemIndex == RewardItemUIPoolList.Count)
            {
                RewardItemUIPoolList.Add(PreviewRewardItem.Clone());
            }

            var cell = RewardItemUIPoolList[MaxRewardItemIndex];
            cell.ItemImg.Show(carrier.SpritePath);
            // Starts from nothing so that OnShow can grow it to full size.
            cell.Content.Scale = 0;
            cell.Active = true;
            RewardUIElement.Add(cell);
        }
    }

    protected override void OnShow()
    {
        // The button is out of reach until every picture is in.
        ConfirmBtn.Usable = false;
        // Three rewards take 0.2 + 3 × 0.15 + 0.15 seconds, so the button works after about 0.8.
        var sequence = new Sequence().Named(TweenId).Pause(0.2f);
        foreach (var cell in RewardUIElement)
        {
            sequence.Then(cell.Content.ScaleTo(1, 0.15f));
        }

        sequence.Then(ConfirmBtn.SlideFrom(new System.Numerics.Vector2(0, -300), 0.15f)).Call(() => ConfirmBtn.Usable = true);
    }

    /// <summary>
    /// Stops a half-played sequence from running on into cells that the next OnOpen reuses.
    /// </summary>
    protected override void OnHide() => Run.Tweens.Kill(TweenId);
}

public sealed class GiftBoxPreviewRewardItem : Element
{
    public required Widget Content;
    public required Picture ItemImg;
}
