/*
 * Constructs the command objects one after another and keeps no reference to them. A command class
 * therefore takes part in the menu through its line in Init, and a new class needs a line of its
 * own there.
 */
namespace Korvel;

/// <summary>Builds the menu's commands, through which alone the screens change the player's progress.</summary>
public sealed class CmdManager : CmdManagerBase
{
    /// <summary>
    /// Two classes that handle the same CmdEnum value should not both be listed without checking
    /// how CmdManagerBase and CmdBase treat a second handler.
    /// </summary>
    public override void Init()
    {
        _ = new WeaponCmd();
        _ = new PVPMapCmd();
        _ = new PVECmd();
        _ = new LotteryCmd();
        _ = new PlayerCoinCmd();
        _ = new ObtainRewardItemCmd();
        _ = new WatchAdRewardCmd();
        _ = new DailyRewardCmd();
        _ = new QuitApplicationCmd();
        _ = new WeaponObtainFragmentCmd();
        _ = new ModifyWinsStreakCmd();
        _ = new ModifySensitivityCmd();
        _ = new ModifySniperSensitivityCmd();
        _ = new ModifySoundEffectCmd();
        _ = new ModifyMusicCmd();
        _ = new ModifyAutomaticLockingCmd();
        _ = new ModifyAutoShot();
        _ = new ReSettingCmd();
        _ = new ModifyPlayerBaseInfoCmd();
        _ = new GameInfoCmd();
        _ = new ZombieMapCmd();
    }
}
