/*
 * The match clock reaches the implementer through GamePanelMediator.GamePanelExpan and skips the
 * call while that is null; ViewEnum notifications go through ViewDispatcher instead.
 */
namespace Dumari;

/// <summary>What the battle tells its HUD directly: the values that change too often for a notification.</summary>
public interface GamePanelExpan
{
    /// <summary>
    /// Whole seconds left, which GameEntity clamps at 0 and sends on creation and each tick until
    /// the game is over, so a level that outlasts its clock repeats 0.
    /// </summary>
    void RefreshGameTime(int time);

    void SwitchWeaponCountDown(int time);

    void RefreshMagazine(WeaponType weaponType, int clipAmmoNum, int ammo);

    void RefresbStar(float size);

    void CreateDamage(string damage, Vector3 pos, bool isHeadShoot);

    void RefreshHelmetDurability(float durability);

    void RefreshShoesDurability(float durability);

    void ShowNpcHp(SceneObject tf, float hp, string enemyName, bool isEnemy);

    void RemoveNpcHp(SceneObject tf);

    void ChangeStarColor(bool hasEnemy);

    void ShowInvincibleTime(float time);

    void ShowReviveTime(float time);

    void ZombieBuffing(bool b);

    void ZombieSkillCD(float value);

    void ZombieCountDown(float value);

    void ZombieAttackUp(int value);
}
