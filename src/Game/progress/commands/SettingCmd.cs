/*
 * Binds the seven settings commands to SettingProxy in one class. The classes ModifySensitivityCmd
 * to ReSettingCmd bind the same commands one by one, so a change to a handler here has to be
 * matched there.
 */
namespace Korvel;

public sealed class SettingCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<float>(CmdEnum.ModifySensitivity, value => SettingProxy.Instance.ModifySensitivity(value));
        AddCmd<float>(CmdEnum.ModifySniperSensitivity, value => SettingProxy.Instance.SetSniperSensitivity(value));
        AddCmd<float>(CmdEnum.ModifySoundEffect, value => SettingProxy.Instance.SetSoundEffect(value));
        AddCmd<float>(CmdEnum.ModifyMusic, value => SettingProxy.Instance.SetMusic(value));
        AddCmd<bool>(CmdEnum.ModifyAutomaticLocking, value => SettingProxy.Instance.ModifyAutomaticLocking(value));
        AddCmd<bool>(CmdEnum.ModifyAutoShot, OnModifyAutoShot);
        AddCmd(CmdEnum.ResetSetting, () => SettingProxy.Instance.ReSet());
    }

    /// <summary>
    /// A method of its own because this setting is also logged, as "setTrue" or "setFalse", after
    /// it is stored.
    /// </summary>
    private static void OnModifyAutoShot(bool value)
    {
        SettingProxy.Instance.SetAutoShot(value);
        Run.Log.Info("set" + value);
    }
}
