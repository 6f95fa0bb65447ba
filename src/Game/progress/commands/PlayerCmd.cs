/*
 * Handles in one class the three commands that QuitApplicationCmd, ModifyWinsStreakCmd and
 * ModifyPlayerBaseInfoCmd handle singly, so a change to one version belongs in the other too.
 */
namespace Korvel;

/// <summary>The profile, the winning streak and the time of quitting.</summary>
public sealed class PlayerCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd(CmdEnum.QuitApplication, () => PlayerModelProxy.Instance.SetQuitApplicationTime());
        AddCmd<bool>(CmdEnum.SetPlayerWinsStreak, won => PlayerModelProxy.Instance.SetWinsStreak(won));
        AddCmd<IPlayerBaseInfo>(CmdEnum.ModifyPlayerBaseInfo, OnModifyBaseInfo);
    }

    /// <summary>
    /// The views are told once, after the three values are set, so they don't see a half-changed
    /// profile through this notification.
    /// </summary>
    private static void OnModifyBaseInfo(IPlayerBaseInfo profile)
    {
        PlayerModelProxy.Instance.SetPlayerName(profile.Name);
        PlayerModelProxy.Instance.SetPlayerHead(profile.HeadId);
        PlayerModelProxy.Instance.SetPlayerCountry(profile.FlagId);
        ViewDispatcher.Instance.Dispatch(ViewEnum.ModifiedPlayerBaseInfo);
    }
}
