namespace Korvel;

/// <summary>The player's settings. Whoever follows one reads it anew: no change is announced.</summary>
public sealed class SettingModel
{
    private const float DefaultSensitivity = 0.18f;
    private const float DefaultSniperSensitivity = 0.3f;
    private const string AutomaticLockingKey = "SettingModel_AutomaticLocking";
    private const string AutoShotKey = "SettingModel_AutoShot";

    private readonly Saved<float> m_Sensitivity = Saved.Float("SettingModel_Sensitivity", DefaultSensitivity);
    private readonly Saved<float> m_SniperSensitivity =
        Saved.Float("SettingModel_SniperSensitivity", DefaultSniperSensitivity);
    private readonly Saved<float> m_SoundEffect = Saved.Float("SettingModel_SoundEffect", 1);
    private readonly Saved<float> m_Music = Saved.Float("SettingModel_Music", 1);
    private readonly Saved<bool> m_AutomaticLocking = Saved.Flag(AutomaticLockingKey);
    private readonly Saved<bool> m_AutoShot = Saved.Flag(AutoShotKey);

    /// <summary>Writes all six back, so that a player keeps their settings when a later version has other defaults.</summary>
    public SettingModel()
    {
        (Sensitivity, SniperSensitivity, SoundEffect, Music) = (Sensitivity, SniperSensitivity, SoundEffect, Music);
        AutomaticLocking = Run.Preferences.GetFlag(AutomaticLockingKey, fallback: true);
        AutoShot = Run.Preferences.GetFlag(AutoShotKey);
    }

    public float Sensitivity { get => m_Sensitivity.Value; set => m_Sensitivity.Value = value; }

    public float SniperSensitivity { get => m_SniperSensitivity.Value; set => m_SniperSensitivity.Value = value; }

    public float SoundEffect { get => m_SoundEffect.Value; set => m_SoundEffect.Value = value; }

    public float Music { get => m_Music.Value; set => m_Music.Value = value; }

    /// <summary>Whether the view turns to a target while the player is not turning it.</summary>
    public bool AutomaticLocking { get => m_AutomaticLocking.Value; set => m_AutomaticLocking.Value = value; }

    /// <summary>Whether the weapon fires by itself at an enemy under the crosshair.</summary>
    public bool AutoShot { get => m_AutoShot.Value; set => m_AutoShot.Value = value; }

    public void SetDefaultValueAction()
    {
        AutomaticLocking = true;
        AutoShot = false;
        Sensitivity = DefaultSensitivity;
        SniperSensitivity = DefaultSniperSensitivity;
        SoundEffect = 1;
        Music = 1;
    }
}
