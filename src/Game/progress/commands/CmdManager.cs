namespace Korvel;

/// <summary>Builds the menu's commands, through which alone the screens change the player's progress.</summary>
public sealed class CmdManager : CmdManagerBase
{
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
        _ = new PlayerCmd();
        _ = new SettingCmd();
        _ = new GameInfoCmd();
        _ = new ZombieMapCmd();
    }
}
