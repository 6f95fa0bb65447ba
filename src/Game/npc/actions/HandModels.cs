/// <summary>Finds the grenade and the weapon in a bot's right hand, once.</summary>
internal static class HandModels
{
    public static (SceneObject? Grenade, SceneObject? Weapon) Find(
        SceneObject? self, Dictionary<string, object> gameData, SceneObject? grenade, SceneObject? weapon)
    {
        // Callers pass in what they found before, so the tree is searched only while either model
        // is missing.
        if ((grenade is null || weapon is null) && self?.FindInTree(AIConfig.RightHandPointName) is { } hand)
        {
            grenade ??= hand.FindChild(nameof(NpcWeapon.Grenade));
            if (gameData.GetValueOrDefault(GameDataKey.EquipWeapon) is NpcWeapon equipped)
            {
                // The model is the hand's child named after the enum value, "AKMS" for instance;
                // one already found is kept.
                weapon ??= hand.FindChild(equipped.ToString());
            }
        }

        return (grenade, weapon);
    }
}
