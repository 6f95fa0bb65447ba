/// <summary>The keys of a bot's blackboard, which its actor, its actions and the mode share.</summary>
public enum GameDataType
{
    Self,
    MoveTarget,
    AtkTarget,
    EquipWeapon,
    NpcCamp,
    Damage,
    WeaponSound,
    GrenadeDamage,
}

/// <summary>The blackboard's keys as text, as the blackboard stores them.</summary>
public static class GameDataKey
{
    public const string Self = nameof(GameDataType.Self);
    public const string MoveTarget = nameof(GameDataType.MoveTarget);
    public const string AtkTarget = nameof(GameDataType.AtkTarget);
    public const string EquipWeapon = nameof(GameDataType.EquipWeapon);
    public const string NpcCamp = nameof(GameDataType.NpcCamp);
    public const string Damage = nameof(GameDataType.Damage);
    public const string WeaponSound = nameof(GameDataType.WeaponSound);
    public const string GrenadeDamage = nameof(GameDataType.GrenadeDamage);

    /// <summary>What a missing key is logged as.</summary>
    public static string Missing(string key) => "GameData 不存在 " + key + " key值";
}
