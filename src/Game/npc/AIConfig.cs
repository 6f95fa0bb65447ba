/// <summary>The tuning of the bots, with the two aim deviations that the last matches have taught them.</summary>
public static class AIConfig
{
    public const float CharacterHight = 1.3f;
    public const string weaponPath = "Weapon3D/";

    /// <summary>A deviation outside these bounds would either never miss or overflow the damage it scales.</summary>
    public const float MinShootDeviation = 1e-6f;

    public const float MaxShootDeviation = 1e6f;

    private const float DefaultShootDeviation = 0.6f;

    private static float m_PvpShootDeviation = -1;
    private static float m_PvpShootDeviation2 = -1;

    public static float ShootDeviation { get; set; }

    /// <summary>Of matches entered from the list of modes.</summary>
    public static float PvpShootDeviation
    {
        get => Load(ref m_PvpShootDeviation, nameof(PvpShootDeviation));
        set => Save(ref m_PvpShootDeviation, nameof(PvpShootDeviation), value);
    }

    /// <summary>Of quick matches from the home screen.</summary>
    public static float PvpShootDeviation2
    {
        get => Load(ref m_PvpShootDeviation2, nameof(PvpShootDeviation2));
        set => Save(ref m_PvpShootDeviation2, nameof(PvpShootDeviation2), value);
    }

    private static float Load(ref float cache, string key)
    {
        if (cache == -1)
        {
            cache = Bounded(Run.Preferences.GetFloat(key, DefaultShootDeviation));
        }

        return cache;
    }

    private static void Save(ref float cache, string key, float value)
    {
        value = Bounded(value);
        Run.Preferences.SetFloat(key, value);
        ShootDeviation = value;
        cache = value;
    }

    private static float Bounded(float value) =>
        float.IsNaN(value) ? DefaultShootDeviation : Math.Clamp(value, MinShootDeviation, MaxShootDeviation);
}
