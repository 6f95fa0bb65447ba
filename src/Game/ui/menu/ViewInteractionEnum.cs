/// <summary>The ids of <see cref="ViewInteractionDispacher"/>. The argument is the panel's open data.</summary>
public enum ViewInteractionEnum
{
    OpenGiftBoxObtainItemListPopPanel = 0,
    OpenGetWeaponPopPanel = 1,
    OpenGiftBoxPreviewShowPanel = 2,
    OpenWatchAdRewardPanel = 3,
    OpenWeaponPanelPanel = 4,
    OpenLotteryPanel = 5,
    OpenRatePanel = 6,
    OpenDailyRewardPanel = 7,
    OpenPlayerInfoPanel = 8,
    OpenLoadingPanel = 9,
    OpenSettingPanel = 10,
    OpenResurrectionGamePanel = 11,
}
