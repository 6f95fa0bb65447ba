namespace Dumari;

/// <summary>What the HUD and the battle store keep between notifications: the player, the radar and the weapon offers.</summary>
public sealed class GamePageData
{
    public const int ReviveOffers = 4;

    public SceneObject? Player { get; set; }

    public Dictionary<SceneObject, Widget> NpcRadarDic { get; set; } = [];

    public Dictionary<SceneObject, Widget> NpcPosDic { get; set; } = [];

    public int CurWeaponType { get; set; }

    public ReviveWeapon? CurEquipAutomatic { get; set; }

    public ReviveWeapon? CurEquipSniper { get; set; }

    public ReviveWeapon? CurEquipPistol { get; set; }

    public ReviveWeapon? CurEquipRPG { get; set; }

    public List<WeaponModel> UnLockList { get; set; } = [];

    public List<WeaponModel> LockList { get; set; } = [];

    public List<WeaponModel> WeaponList { get; set; } = [];

    public List<ReviveWeapon> UnLockAutomaticList { get; set; } = [];

    public List<ReviveWeapon> LockAutomaticList { get; set; } = [];

    public List<ReviveWeapon> UnLockSniperList { get; set; } = [];

    public List<ReviveWeapon> LockSniperList { get; set; } = [];

    public List<ReviveWeapon> UnLockPistolList { get; set; } = [];

    public List<ReviveWeapon> LockPistolList { get; set; } = [];

    public ReviveWeapon?[] ReviveAutomatics { get; set; } = new ReviveWeapon?[ReviveOffers];

    public ReviveWeapon?[] ReviveSnipers { get; set; } = new ReviveWeapon?[ReviveOffers];

    public ReviveWeapon?[] RevivePistols { get; set; } = new ReviveWeapon?[ReviveOffers];

    public WeaponType ReviveWeaponType { get; set; }

    /// <summary>The weapon of the trial offer. It outlives the HUD: a match starts with the last one's until a new draw.</summary>
    public static ReviveWeapon? PveTestWeapon
    {
        get => Run.Instances.GetOrCreate<TrialOffer>().Weapon;
        set => Run.Instances.GetOrCreate<TrialOffer>().Weapon = value;
    }

    public WeaponType PveTestWeaponType { get; set; }

    /// <summary>Whether the mode of the match lets the weapon be offered.</summary>
    public static bool ServesMode(WeaponModel weapon) => GameInfoProxy.Instance.GameMode switch
    {
        GameMode.Sniper => weapon.WeaponType == WeaponType.Sniper,
        GameMode.Knife => weapon.WeaponType == WeaponType.Knife,
        GameMode.MountainSniper => weapon.WeaponType != WeaponType.Knife,
        _ => true,
    };

    public void AddToWeaponList(WeaponType weaponType, ReviveWeapon weapon, bool isUnLock)
    {
        var list = weaponType switch
        {
            WeaponType.Pistol => isUnLock ? UnLockPistolList : LockPistolList,
            WeaponType.Sniper => isUnLock ? UnLockSniperList : LockSniperList,
            WeaponType.Assault => isUnLock ? UnLockAutomaticList : LockAutomaticList,
            _ => null,
        };
        list?.Add(weapon);
    }

    public void AddToChangeWeaponList(WeaponModel weapon)
    {
        if (!ServesMode(weapon))
        {
            return;
        }

        (weapon.UnLocked ? UnLockList : LockList).Add(weapon);
        WeaponList.Add(weapon);
    }

    /// <summary>Four offers a class: weapons not owned first, then owned ones, never the one equipped, never one twice.</summary>
    public void RandomReviveWeapon()
    {
        Offer(CurEquipAutomatic, ReviveAutomatics, LockAutomaticList, UnLockAutomaticList);
        Offer(CurEquipSniper, ReviveSnipers, LockSniperList, UnLockSniperList);
        Offer(CurEquipPistol, RevivePistols, LockPistolList, UnLockPistolList);
    }

    public void AddToReviveWeapon(ReviveWeapon?[] reviveWeapons, int index, List<ReviveWeapon> weapons, List<ReviveWeapon> spareWeapons)
    {
        var chosen = weapons.Count > 0 ? weapons : spareWeapons;
        if (chosen.Count == 0)
        {
            // A table with fewer than five weapons in the class leaves the card empty rather than repeating one.
            reviveWeapons[index] = null;
            return;
        }

        var position = Run.Random.Int(0, chosen.Count);
        reviveWeapons[index] = chosen[position];
        chosen.RemoveAt(position);
    }

    /// <summary>
    /// Draws the trial offer among the weapons the player does not own; false when there is none. A weapon just lent
    /// is left out where another is left: it is in the player's hands, and offering it again would lend nothing new.
    /// </summary>
    public bool PveRandomWeapon(string? lent = null)
    {
        if (LockList.Count == 0)
        {
            return false;
        }

        var others = LockList.FindAll(weapon => weapon.Name != lent);
        var candidates = others.Count > 0 ? others : LockList;
        var drawn = candidates[Run.Random.Int(0, candidates.Count)];
        PveTestWeapon = ReviveWeapon.Of(drawn);
        PveTestWeaponType = Enum.TryParse<WeaponEnum>(drawn.Name, out var name)
            && WeaponProxy.Instance.FindWeaponByWeaponNameEnum(name) is { } found
                ? found.WeaponType
                : drawn.WeaponType;
        return true;
    }

    private void Offer(ReviveWeapon? equipped, ReviveWeapon?[] offers, List<ReviveWeapon> locked, List<ReviveWeapon> owned)
    {
        if (equipped is not null)
        {
            RemoveFirst(owned, equipped.Name);
            RemoveFirst(locked, equipped.Name);
        }

        for (var index = 0; index < ReviveOffers; index++)
        {
            AddToReviveWeapon(offers, index, locked, owned);
        }

        locked.Clear();
        owned.Clear();
    }

    private static void RemoveFirst(List<ReviveWeapon> list, string name)
    {
        var index = list.FindIndex(weapon => weapon.Name == name);
        if (index >= 0)
        {
            list.RemoveAt(index);
        }
    }

    /// <summary>Kept by the run, so that each run starts without one.</summary>
    private sealed class TrialOffer
    {
        public ReviveWeapon? Weapon { get; set; }
    }
}
