/// <summary>What a bot carries: the model in its hand, how far it sees, what its shots do and how they sound.</summary>
public partial class Npc
{
    private const int BulletDamage = 4;
    private const int SniperDamage = 40;
    private const int GrenadeDamage = 100;

    /// <summary>
    /// Each array must hold at least three names, since the pick in SetEquipWeapon is a remainder
    /// of 3.
    /// </summary>
    private static readonly Dictionary<NpcWeapon, string[]> ShotSounds = new()
    {
        [NpcWeapon.M9] = ["DesertEagle_shoot", "CZ83_shoot", "M9_shoot"],
        [NpcWeapon.AKMS] = ["p90_shoot", "m4a1_shoot", "AKMS_shoot"],
        [NpcWeapon.AWM] = ["Beretta_shoot", "QBU88_shoot", "AWM_shoot"],
    };

    /// <summary>
    /// Searches the tree at each read, so SetEquipWeapon reads it once and keeps the result.
    /// </summary>
    public SceneObject? RightHand => Owner.FindInTree(AIConfig.RightHandPointName);

    /// <param name="damageRatio">Kept for the callers; a bot's damage follows from its weapon alone.</param>
    public void SetEquipWeapon(NpcWeapon weapon, float damageRatio)
    {
        EquipWeapon = weapon;
        m_GameData[GameDataKey.EquipWeapon] = weapon;
        var hand = RightHand;
        // Visits every weapon, not just the chosen one, so that models used earlier are hidden;
        // only the chosen one is ever spawned.
        foreach (var each in Enum.GetValues<NpcWeapon>())
        {
            var model = WeaponList.Find(found => found.Name == each.ToString());
            if (model is null && hand?.FindChild(each.ToString()) is { } held)
            {
                WeaponList.Add(model = held);
            }

            if (model is null && each == weapon && hand is not null)
            {
                model = Run.Scenes.Spawn(AIConfig.weaponPath + each, hand);
                model.LocalPosition = Vector3.Zero;
                model.LocalScale = Vector3.One;
                // The name must equal the enum's text: the WeaponList search and the muzzle flash
                // path both go by it.
                model.Name = each.ToString();
                model.SetLayerOfTree(Owner.Layer);
                WeaponList.Add(model);
            }

            model?.Active = each == weapon;
        }

        m_Animator?.FindParts();
        if (weapon == NpcWeapon.Katana)
        {
            Owner.FindInTree("Scabbard")?.Active = false;
        }

        int damage;
        // The mode is tested before the weapon, so an AWM in MountainSniper does 4 damage, not 40.
        if (GameManager.Instance.CurGameMode == GameMode.MountainSniper)
        {
            (m_Range, damage) = (MountainRange, BulletDamage);
        }
        else if (weapon == NpcWeapon.AWM)
        {
            (m_Range, damage) = (SniperRange, SniperDamage);
        }
        else
        {
            // m_Range is compared with squared distances: a roll of 120 gives 12, then 144 + 10 =
            // 154, a reach of about 12.4 metres.
            var tenths = Run.Random.Int(100, 151) * 0.1f;
            (m_Range, damage) = ((tenths * tenths) + 10, BulletDamage);
        }

        m_Animator?.Set(NPCAniName.WeaponType, (int)weapon);
        // Looked up only after the loop, as the model may have just been spawned there; without a
        // hand or flash, aiming is switched off below.
        m_MuzzleFlash = hand?.FindChild($"{weapon}/{AIConfig.MuzzleFlashName}");
        if (m_AimIK is { } aim)
        {
            aim.Pointer = m_MuzzleFlash;
            aim.Axis = Vector3.UnitZ;
            aim.Enabled = m_MuzzleFlash is not null;
        }

        m_GameData[GameDataKey.Damage] = damage;
        m_GameData[GameDataKey.GrenadeDamage] = GrenadeDamage;
        // A weapon without an entry leaves the stored WeaponSound as it was.
        if (ShotSounds.TryGetValue(weapon, out var sounds))
        {
            m_GameData[GameDataKey.WeaponSound] = sounds[Run.Random.Int(0, 100) % 3];
        }
    }
}
