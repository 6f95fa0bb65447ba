/*
 * Sets off the ExplosiveObject beside it on the first solid contact outside the player's own tree,
 * then ignores later contacts until it is enabled again. Enabling it also names the player as the
 * blast's owner.
 */
using Skirmish.Engine.Physics;

/// <summary>A launcher's grenade: it arcs nose first and bursts where it lands.</summary>
public sealed class MGLBullet : Behaviour, IContactListener
{
    /// <summary>
    /// Comes off the ExplosiveObject's own hit points, so it must reach those to set it off; the
    /// blast's strength is explosionDamage.
    /// </summary>
    public float m_Damage = 200;
    private bool _burst;

    public void OnContact(in Contact contact)
    {
        if (contact.Phase == ContactPhase.Began && !contact.Other.IsTrigger && !_burst
            && !contact.Other.Owner.IsWithin(FPSPlayer.Instance?.Owner ?? Owner))
        {
            _burst = true;
            Owner.Find<ExplosiveObject>()?.ApplyDamage(m_Damage);
        }
    }

    protected override void OnEnable()
    {
        _burst = false;
        if (FPSPlayer.Instance is { } player)
        {
            Owner.Find<ExplosiveObject>()?.SetNpcInformation(player.Camp, player.PlayerModel.CurName, player.WeaponBehaviorComponent?.WeaponName ?? "");
        }
    }

    protected override void OnFixedStep()
    {
        // At 0.1 a second or slower the velocity gives no steady heading, so the last rotation
        // stays.
        if (Owner.Find<Body>() is { Velocity: var velocity } && velocity.LengthSquared() > 0.01f)
        {
            Owner.Rotation = Quaternion.Facing(velocity);
        }
    }
}
