/*
 * Binds each settings command to SettingProxy through a small class of its own, which CmdManager
 * constructs. The value passes through unchanged, so any limit on it has to be kept by the proxy
 * or the sender. The argument type given to AddCmd, float for the sliding values and bool for the
 * switches, is what the sender must supply.
 */
namespace Korvel;

public sealed class ModifySensitivityCmd : CmdBase
{
    public override void AddCmd() => AddCmd<float>(CmdEnum.ModifySensitivity, value => SettingProxy.Instance.ModifySensitivity(value));
}

public sealed class ModifySniperSensitivityCmd : CmdBase
{
    public override void AddCmd() =>
        AddCmd<float>(CmdEnum.ModifySniperSensitivity, value => SettingProxy.Instance.SetSniperSensitivity(value));
}

public sealed class ModifySoundEffectCmd : CmdBase
{
    public override void AddCmd() => AddCmd<float>(CmdEnum.ModifySoundEffect, value => SettingProxy.Instance.SetSoundEffect(value));
}

public sealed class ModifyMusicCmd : CmdBase
{
    public override void AddCmd() => AddCmd<float>(CmdEnum.ModifyMusic, value => SettingProxy.Instance.SetMusic(value));
}

public sealed class ModifyAutomaticLockingCmd : CmdBase
{
    public override void AddCmd() =>
        AddCmd<bool>(CmdEnum.ModifyAutomaticLocking, value => SettingProxy.Instance.ModifyAutomaticLocking(value));
}

public sealed class ModifyAutoShot : CmdBase
{
    public override void AddCmd() => AddCmd<bool>(CmdEnum.ModifyAutoShot, OnModifyAutoShot);

    /// <summary>
    /// Logs after the call to the proxy, so the line isn't written if storing throws.
    /// </summary>
    private static void OnModifyAutoShot(bool value)
    {
        SettingProxy.Instance.SetAutoShot(value);
        Run.Log.Info("set" + value);
    }
}

/// <summary>
/// Takes no argument: the proxy itself decides which values a reset restores.
/// </summary>
public sealed class ReSettingCmd : CmdBase
{
    public override void AddCmd() => AddCmd(CmdEnum.ResetSetting, () => SettingProxy.Instance.ReSet());
}
