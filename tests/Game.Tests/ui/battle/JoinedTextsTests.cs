/*
 * Checks the finished text of labels that join a translated word with a mark or a number. One row
 * of Joined gives a language and its five expected strings. The test sets the language first,
 * reads four of them from three panels opened outside a match, then closes those and opens a
 * zombie match for the fifth, the countdown on the HUD.
 */
using Dumari;
using Korvel;
using Skirmish.Services;
using ZelFramework.MVC;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// Texts that a screen puts together from a word of the table and a mark or a figure: a label's colon and an
/// exclamation read as each language writes them, not as English glues them on.
/// </summary>
public sealed class JoinedTextsTests : HudFixture
{
    /// <summary>
    /// Columns follow the test's parameters: countdown, time away, congratulations, targets, kills.
    /// The comparison is exact, so spaces before a mark and full-width marks count.
    /// </summary>
    public static TheoryData<DeviceLanguage, string, string, string, string, string> Joined => new()
    {
        { DeviceLanguage.English, "Zombies in: 7", "Time away: 02:00:00", "Congratulations!", "Targets:", "Kills: 3" },
        { DeviceLanguage.French, "Zombies dans : 7", "Absence : 02:00:00", "Félicitations !", "Objectifs :", "Éliminations : 3" },
        { DeviceLanguage.Spanish, "Zombis en: 7", "Tiempo ausente: 02:00:00", "¡Enhorabuena!", "Objetivos:", "Bajas: 3" },
        { DeviceLanguage.ChineseSimplified, "僵尸即将出现：7", "离线时间：02:00:00", "恭喜！", "目标：", "击杀：3" },
    };

    [Theory]
    [MemberData(nameof(Joined))]
    public void A_label_and_an_exclamation_take_the_marks_of_the_players_language(
        DeviceLanguage language, string countDown, string away, string congratulations, string targets, string kills)
    {
        Language.MySystemLanguage = language;
        var mission = Run.Panels.Open<PVEPanel>();
        // 7200 seconds back is two hours, hence 02:00:00; it is set before the panel that shows it
        // opens.
        PlayerModelProxy.Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - 7200;
        var offline = Run.Panels.Open<OffLineRewardPanel>(CanvasLayer.PopUp, TkCommonUIData<int, int>.Create(0, _ => { }));
        var weapon = WeaponProxy.Instance.WeaponList[1];
        var newWeapon = Run.Panels.Open<GetNewWeaponPanel>(CanvasLayer.PopUp, TkCommonUIData<RewardItemCarrier>.Create(new RewardItemCarrier
        {
            RewardType = RewardItemTypeEnum.Weapon,
            WeaponNameEnum = weapon.WeaponNameEnum,
            SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum,
            RewardCnt = 1,
        }));
        Frames();
        Assert.Equal(
            [away, congratulations, targets, kills],
            [offline.TxtOfflineTime.Text, newWeapon.TxtNewWeapon.Text, mission.TitleText.Text, mission.KillCntText.Text]);
        Run.Panels.CloseAll();
        Frames();

        OpenMatch(GameMode.Zombie);
        // 6.2 must read as 7: a second already begun counts whole, where rounding to the nearest
        // would give 6.
        Hud.ZombieCountDown(6.2f);
        Assert.Equal(countDown, Hud.ZombieCorner.TxtZombieCountDown.Text);
    }
}
