namespace Korvel;

/// <summary>Opens the shared panels on request, so that neither the battle nor other panels need to know them.</summary>
public sealed class OpenPanelInteraction : ViewInteractionBase
{
    public override void AddInteraction()
    {
        Add<GiftBoxObtainItemsPanel>(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, CanvasLayer.PopUp);
        Add<GiftBoxPreviewShowPanel>(ViewInteractionEnum.OpenGiftBoxPreviewShowPanel, CanvasLayer.PopUp);
        Add<WatchADRewardPanel>(ViewInteractionEnum.OpenWatchAdRewardPanel, CanvasLayer.Common);
        Add<WeaponPanel>(ViewInteractionEnum.OpenWeaponPanelPanel, CanvasLayer.PopUp);
        Add<LotteryPanel>(ViewInteractionEnum.OpenLotteryPanel, CanvasLayer.Common);
        Add<RatePanel>(ViewInteractionEnum.OpenRatePanel, CanvasLayer.PopUp);
        Add<DailyRewardPanel>(ViewInteractionEnum.OpenDailyRewardPanel, CanvasLayer.PopUp);
        Add<PlayerInfoPanel>(ViewInteractionEnum.OpenPlayerInfoPanel, CanvasLayer.Common);
        Add<GetNewWeaponPanel>(ViewInteractionEnum.OpenGetWeaponPopPanel, CanvasLayer.PopUp);
        Add<LoadingPanel>(ViewInteractionEnum.OpenLoadingPanel, CanvasLayer.PopUp);
        Add<SettingPanel>(ViewInteractionEnum.OpenSettingPanel, CanvasLayer.PopUp);
        Add<ContinueGameByWatchAdPanel>(ViewInteractionEnum.OpenResurrectionGamePanel, CanvasLayer.PopUp);
    }

    /// <summary>Every request opens its panel, reusing an open one, with the request's panel data or none.</summary>
    private void Add<T>(ViewInteractionEnum id, CanvasLayer layer) where T : Panel =>
        AddInteraction(id, argument => Run.Panels.Open<T>(layer, argument as PanelData));
}
