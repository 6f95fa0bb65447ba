using Dumari;

namespace Skirmish.Game.Tests.Battle;

/// <summary>Stands in for the HUD and keeps what the battle told it.</summary>
public sealed class RecordingHud : GamePanelExpan
{
    public List<(WeaponType Type, int Clip, int Ammo)> Magazines { get; } = [];

    public List<string> Damages { get; } = [];

    public List<int> Clock { get; } = [];

    public void RefreshGameTime(int time) => Clock.Add(time);

    /// <summary>The weapon offer's clock, each figure as it was handed over.</summary>
    public List<int> OfferClock { get; } = [];

    /// <summary>The seconds left before the first infection, as handed over each frame.</summary>
    public List<float> ZombiesIn { get; } = [];

    public void SwitchWeaponCountDown(int time) => OfferClock.Add(time);

    public void RefreshMagazine(WeaponType weaponType, int clipAmmoNum, int ammo) => Magazines.Add((weaponType, clipAmmoNum, ammo));

    public void RefresbStar(float size)
    {
    }

    public void CreateDamage(string damage, Vector3 pos, bool isHeadShoot) => Damages.Add(damage);

    public void RefreshHelmetDurability(float durability)
    {
    }

    public void RefreshShoesDurability(float durability)
    {
    }

    public void ShowNpcHp(SceneObject tf, float hp, string enemyName, bool isEnemy)
    {
    }

    public void RemoveNpcHp(SceneObject tf)
    {
    }

    public void ChangeStarColor(bool hasEnemy)
    {
    }

    public void ShowInvincibleTime(float time)
    {
    }

    public void ShowReviveTime(float time)
    {
    }

    public void ZombieBuffing(bool b)
    {
    }

    public void ZombieSkillCD(float value)
    {
    }

    public void ZombieCountDown(float value) => ZombiesIn.Add(value);

    public void ZombieAttackUp(int value)
    {
    }
}
