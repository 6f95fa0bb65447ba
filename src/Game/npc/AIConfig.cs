/// <summary>The tuning of the bots, with the two aim deviations that the last matches have taught them.</summary>
public static class AIConfig
{
    /// <summary>Eyes and aim points stand this high above a character's position, in metres.</summary>
    public const float CharacterHight = 1.3f;

    public const float MinIdleTime = 3;
    public const float MaxIdleTime = 11;
    public const float MinShootTime = 2;
    public const float MaxShootTime = 5;

    /// <summary>In metres per second, on a jump between two parts of the walk map.</summary>
    public const float JumpSpeed = 2.5f;

    public const string RightHandPointName = "Bip001 R Hand";
    public const string MuzzleFlashName = "MuzzleFlash";

    /// <summary>Seconds from a bot's throw to the blast.</summary>
    public const float GrenadeFuseTime = 4;

    /// <summary>Percent chance that a bot glances at a trigger it walks into.</summary>
    public const float SearchPointRate = 30;

    /// <summary>A squared distance: a bot flees only to cover within 10 m.</summary>
    public const float EscapeMaxDistance = 100;

    public const float EscapeRate = 10;
    public const float SquatRate = 30;

    /// <summary>The animator layer of the upper body.</summary>
    public const int UpAvatarMask = 1;

    public const string weaponPath = "Weapon3D/";

    /// <summary>Nearer than this, in metres, a bot in combat runs and shoots.</summary>
    public const float ForPlayerDir = 6;

    /// <summary>Nearer than this, in metres, a campaign bot backs away from its target.</summary>
    public const float EscapeForPlayerDir = 4;

    /// <summary>In metres per second, for the moves that run, reload on the move or squat; every other move is 3.5.</summary>
    public static float MoveSpeed { get => Current.MoveSpeed; set => Current.MoveSpeed = value; }

    /// <summary>A deviation outside these bounds would either never miss or overflow the damage it scales.</summary>
    public const float MinShootDeviation = 1e-6f;

    public const float MaxShootDeviation = 1e6f;

    private const float DefaultShootDeviation = 0.6f;

    public static float ShootDeviation { get => Current.ShootDeviation; set => Current.ShootDeviation = value; }

    /// <summary>Of matches entered from the list of modes.</summary>
    public static float PvpShootDeviation
    {
        get => Load(ref Current.m_PvpShootDeviation, nameof(PvpShootDeviation));
        set => Save(ref Current.m_PvpShootDeviation, nameof(PvpShootDeviation), value);
    }

    /// <summary>Of quick matches from the home screen.</summary>
    public static float PvpShootDeviation2
    {
        get => Load(ref Current.m_PvpShootDeviation2, nameof(PvpShootDeviation2));
        set => Save(ref Current.m_PvpShootDeviation2, nameof(PvpShootDeviation2), value);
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

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    private static float Bounded(float value) =>
        float.IsNaN(value) ? DefaultShootDeviation : Math.Clamp(value, MinShootDeviation, MaxShootDeviation);

    /// <summary>What this run's bots were set to; the two saved deviations are read from the save once a run.</summary>
    private sealed class RunState
    {
        public float MoveSpeed = 3.5f;
        public float ShootDeviation;
        public float m_PvpShootDeviation = -1;
        public float m_PvpShootDeviation2 = -1;
    }
}
