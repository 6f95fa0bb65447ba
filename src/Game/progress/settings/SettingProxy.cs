/*
 * Shares one SettingModel with the whole game and hands each change straight to it, without
 * clamping; ReSet puts all six settings back to their defaults, the two switches included.
 */
namespace Korvel;

public sealed class SettingProxy : Singleton<SettingProxy>
{
    public SettingModel Setting { get; } = new();

    public void ModifySensitivity(float value) => Setting.Sensitivity = value;

    public void SetSniperSensitivity(float value) => Setting.SniperSensitivity = value;

    public void SetSoundEffect(float value) => Setting.SoundEffect = value;

    public void SetMusic(float value) => Setting.Music = value;

    public void ModifyAutomaticLocking(bool value) => Setting.AutomaticLocking = value;

    public void SetAutoShot(bool value) => Setting.AutoShot = value;

    public void ReSet() => Setting.SetDefaultValueAction();
}
