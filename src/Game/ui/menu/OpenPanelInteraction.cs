namespace Korvel;

/// <summary>Opens the shared panels on request, so that neither the battle nor other panels need to know them.</summary>
public sealed class OpenPanelInteraction : ViewInteractionBase
{
    public override void AddInteraction()
    {
        Add(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, nameof(GiftBoxObtainItemsPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenGiftBoxPreviewShowPanel, nameof(GiftBoxPreviewShowPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenWatchAdRewardPanel, nameof(WatchADRewardPanel), CanvasLayer.Common);
        Add(ViewInteractionEnum.OpenWeaponPanelPanel, nameof(WeaponPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenLotteryPanel, nameof(LotteryPanel), CanvasLayer.Common);
        Add(ViewInteractionEnum.OpenRatePanel, nameof(RatePanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenDailyRewardPanel, nameof(DailyRewardPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenPlayerInfoPanel, nameof(PlayerInfoPanel), CanvasLayer.Common);
        Add(ViewInteractionEnum.OpenGetWeaponPopPanel, nameof(GetNewWeaponPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenLoadingPanel, nameof(LoadingPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenSettingPanel, nameof(SettingPanel), CanvasLayer.PopUp);
        Add(ViewInteractionEnum.OpenResurrectionGamePanel, nameof(ContinueGameByWatchAdPanel), CanvasLayer.PopUp);
    }

    /// <summary>Every request opens its panel, reusing an open one, with the request's panel data or none.</summary>
    private void Add(ViewInteractionEnum id, string panelName, CanvasLayer layer) =>
        AddInteraction(id, argument => Run.Panels.Open(panelName, layer, argument as PanelData));
}
