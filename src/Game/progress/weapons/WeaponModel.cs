namespace Korvel;

/// <summary>One row of the weapon table, with the player's progress on it.</summary>
public sealed class WeaponModel
{
    private const float DamagePerLevel = 0.1f;
    private const float HandlingPerLevel = 0.05f;

    private readonly Saved<int> m_CurFragment;
    private readonly Saved<bool> m_UnLocked;
    private readonly Saved<int> m_Lv;
    private readonly Saved<int> m_ObtainCount;
    private Saved<int> m_TryUseCnt;

    public WeaponModel(int id, WeaponEnum weaponNameEnum)
    {
        (Id, WeaponNameEnum) = (id, weaponNameEnum);
        m_CurFragment = Saved.Int($"Weapon_CurFragment_{id}");
        m_UnLocked = Saved.Flag($"Weapon_UnLocked_{id}");
        m_TryUseCnt = Saved.Int($"Weapon_TryUseCnt_{id}");
        m_Lv = Saved.Int($"Weapon_Lv_{id}");
        m_ObtainCount = Saved.Int($"Weapon_ObtainCount_{id}", weaponNameEnum switch
        {
            WeaponEnum.Helmet or WeaponEnum.Boots or WeaponEnum.BloodPack => 3,
            WeaponEnum.Grenade => 5,
            WeaponEnum.RPGbullet => 10,
            _ => 0,
        });
    }

    public int Id { get; }

    public WeaponEnum WeaponNameEnum { get; }

    public string Name { get; init; } = "";

    public string DisplayName { get; init; } = "";

    public int TryWeapon { get; init; }

    public WeaponType WeaponType { get; init; }

    /// <summary>The prop that a consumable's row counts.</summary>
    public PropEnum PropType { get; init; } = PropEnum.None;

    /// <summary>Its place among the weapons that are earned in fragments.</summary>
    public int UnlockSequence { get; init; }

    /// <summary>The fragments that unlock it.</summary>
    public int FragmentsNumber { get; init; }

    public float InitDamage { get; init; }

    public float InitPveDamage { get; init; }

    public int InitMagazineCapacity { get; init; }

    public int InitAmmo { get; init; }

    public int InitRange { get; init; }

    public float InitFireRate { get; init; }

    public float MoveSpeedBonus { get; init; }

    public int Price { get; init; }

    public int WeaponLevel { get; init; }

    public List<ApproachEnum> ApproachEnumList { get; init; } = [];

    public int CurFragment { get => m_CurFragment.Value; set => m_CurFragment.Value = value; }

    /// <summary>Owning a weapon ends its trial.</summary>
    public bool UnLocked
    {
        get => m_UnLocked.Value;
        set
        {
            m_UnLocked.Value = value;
            if (value)
            {
                m_TryUseCnt = m_TryUseCnt.StartingAt(0);
                ViewDispatcher.Instance.Dispatch(ViewEnum.WeaponUnLock, Id);
            }
        }
    }

    /// <summary>The matches for which it is lent.</summary>
    public int TryUseCnt
    {
        get => m_TryUseCnt.Value;
        set => m_TryUseCnt.Set(Math.Max(value, 0), ViewEnum.WeaponTryUse, this);
    }

    /// <summary>The upgrades bought.</summary>
    public int Lv { get => m_Lv.Value; set => m_Lv.Set(value, ViewEnum.WeaponUpGrade, Id); }

    /// <summary>How many of a consumable the player has.</summary>
    public int ObtainCount
    {
        get => Math.Max(m_ObtainCount.Value, 0);
        set => m_ObtainCount.Set(Math.Max(value, 0), ViewEnum.WeaponObtainCntChanged, this);
    }

    public float Damage => MathF.Round(Upgraded(InitDamage, DamagePerLevel));

    public float PveDamage => MathF.Round(Upgraded(InitPveDamage, DamagePerLevel));

    public int MagazineCapacity => (int)MathF.Round(Upgraded(InitMagazineCapacity, HandlingPerLevel));

    public int Ammo => (int)MathF.Round(Upgraded(InitAmmo, HandlingPerLevel));

    public int Range => (int)MathF.Round(Upgraded(InitRange, HandlingPerLevel));

    /// <summary>Shots a second, to two decimals.</summary>
    public float FireRate => MathF.Round(Upgraded(InitFireRate, HandlingPerLevel) * 100) / 100;

    public void AddFragment(int count)
    {
        CurFragment = Tally.Plus(CurFragment, count);
        if (CurFragment >= FragmentsNumber)
        {
            UnLocked = true;
        }
    }

    // Kept a float: in double precision a 30-round magazine would come out one round larger at level 1.
    private float Upgraded(float initial, float sharePerLevel) => initial * (1 + (sharePerLevel * Lv));
}
