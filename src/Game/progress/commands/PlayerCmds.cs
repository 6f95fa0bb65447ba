namespace Korvel;

/// <summary>Stores the time of quitting, from which the offline reward is counted.</summary>
public sealed class QuitApplicationCmd : CmdBase
{
    public override void AddCmd() => AddCmd(CmdEnum.QuitApplication, () => PlayerModelProxy.Instance.SetQuitApplicationTime());
}

public sealed class ModifyWinsStreakCmd : CmdBase
{
    public override void AddCmd() => AddCmd<bool>(CmdEnum.SetPlayerWinsStreak, won => PlayerModelProxy.Instance.SetWinsStreak(won));
}

/// <summary>Sets name, head and country together, and tells the home page once.</summary>
public sealed class ModifyPlayerBaseInfoCmd : CmdBase
{
    public override void AddCmd() => AddCmd<IPlayerBaseInfo>(CmdEnum.ModifyPlayerBaseInfo, OnModifyBaseInfo);

    private static void OnModifyBaseInfo(IPlayerBaseInfo profile)
    {
        PlayerModelProxy.Instance.SetPlayerName(profile.Name);
        PlayerModelProxy.Instance.SetPlayerHead(profile.HeadId);
        PlayerModelProxy.Instance.SetPlayerCountry(profile.FlagId);
        ViewDispatcher.Instance.Dispatch(ViewEnum.ModifiedPlayerBaseInfo);
    }
}
