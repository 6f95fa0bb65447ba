namespace Korvel;

/// <summary>The menu's way to <see cref="GameAudioControl"/>.</summary>
public sealed class AudioControl : SceneSingleton<AudioControl>
{
    public static void PlayRSSound(string soundName) => GameAudioControl.PlaySound(soundName);

    public static void PlayRSVoice(string voiceName) => GameAudioControl.PlaySound(voiceName);

    public static void PlayRSMusic(string musicName) => GameAudioControl.PlayMusic(musicName);

    public static void StopRSMucic() => GameAudioControl.StopMusic();

    /// <summary>Makes a change of the volume settings heard at once.</summary>
    public void UpdateAudioSetting() => GameAudioControl.Instance.ApplyVolumes();

    protected override void OnStart() => UpdateAudioSetting();
}
