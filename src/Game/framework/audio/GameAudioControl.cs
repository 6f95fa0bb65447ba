/// <summary>Plays the game's sounds and its music by name, and keeps speakers at the volumes of the settings.</summary>
public sealed class GameAudioControl : Behaviour
{
    private const string Folder = "Audio/Game/";

    private readonly Dictionary<string, Sound?> m_AudioClipDic = [];
    private readonly List<Speaker> m_AudioSourceList = [];
    private float m_Volume;
    private int m_SceneSwitches;

    public static GameAudioControl Instance => Run.Instances.Get<GameAudioControl>();

    /// <summary>Shared by all sounds that come from no particular place.</summary>
    public required Speaker AudioSource { get; init; }

    public required Speaker MusicSource { get; init; }

    public static Sound? GetSound(string soundName)
    {
        var clips = Instance.m_AudioClipDic;
        if (!clips.TryGetValue(soundName, out var clip))
        {
            clips[soundName] = clip = Run.Assets.Load<Sound>(Folder + soundName);
        }

        return clip;
    }

    public static void PlaySound(string soundName, float vlume = 1) => PlaySound(GetSound(soundName), vlume);

    public static void PlaySound(Sound? audioClip, float vlume = 1) => Instance.AudioSource.PlayOnce(audioClip, vlume);

    /// <summary>Starts the music from its beginning, in place of any other.</summary>
    public static void PlayMusic(string soundName)
    {
        Instance.MusicSource.Clip = GetSound(soundName);
        Instance.MusicSource.Play();
    }

    public static void StopMusic() => Instance.MusicSource.Stop();

    /// <summary>Makes a speaker follow the sound-effect volume for as long as it lives.</summary>
    public static void AddToAudioList(Speaker audioSource)
    {
        var sources = Instance.m_AudioSourceList;
        if (!sources.Contains(audioSource))
        {
            // Every match brings new bots, and the list would keep the old ones' scenes in memory.
            sources.RemoveAll(static source => !source.IsAlive);
            audioSource.Volume = Instance.m_Volume;
            sources.Add(audioSource);
        }
    }

    internal void ApplyVolumes()
    {
        var setting = SettingProxy.Instance.Setting;
        MusicSource.Volume = setting.Music;
        if (m_Volume != setting.SoundEffect)
        {
            m_Volume = setting.SoundEffect;
            foreach (var source in m_AudioSourceList)
            {
                source.Volume = m_Volume;
            }
        }
    }

    protected override void OnCreate()
    {
        if (SceneSingleton.Claim(this))
        {
            ApplyVolumes();
            AddToAudioList(AudioSource);
        }
    }

    protected override void OnUpdate()
    {
        ApplyVolumes();
        // The speakers of a scene that has gone would keep its objects in memory until the next speaker came along.
        if (m_SceneSwitches != Run.Scenes.Switches)
        {
            m_SceneSwitches = Run.Scenes.Switches;
            m_AudioSourceList.RemoveAll(static source => !source.IsAlive);
        }
    }
}
