using Skirmish.Engine.Physics;

/// <summary>A weapon lying on the ground. Walking over it offers it to the player; most vanish after ten seconds.</summary>
public sealed class DropWeapon : Behaviour, IContactListener
{
    private const float SpinDegreesPerSecond = 180;
    private const float PickUpRadius = 1;

    public string WeaponName { get; set; } = "";

    public float m_Duration = 10;

    /// <summary>Stays however often it is taken.</summary>
    public bool IsInfinite { get; set; }

    public static SceneObject? CreateDropWeapon(Vector3 pos, string weaponName, bool isInfinite)
    {
        // The table knows one long-range rifle by the other's name.
        weaponName = weaponName == "AWM" ? "AWP" : weaponName;
        if (Run.Assets.Load<Template>(AIConfig.weaponPath + weaponName) is not { } template)
        {
            return null;
        }

        var built = template.Build();
        built.Add(new Collider(Convex.Ball(PickUpRadius)) { IsTrigger = true });
        built.Add(new DropWeapon { WeaponName = weaponName, IsInfinite = isInfinite });
        built.SetLayerOfTree(Layers.DroppedWeapon);
        built.LocalPosition = pos;
        return Run.Scenes.Spawn(built);
    }

    public void DesDropWeapon()
    {
        if (IsInfinite)
        {
            return;
        }

        FPSPlayer.Instance?.LeavePickUpWeapon(this);
        Owner.Destroy();
    }

    public void OnContact(in Contact contact)
    {
        // Only the player's own body is offered the weapon, not a bot's or a shell's.
        if (contact.Other.Owner.FindInParents<FPSPlayer>() is not { } player || contact.Other.Owner != player.Owner)
        {
            return;
        }

        switch (contact.Phase)
        {
            case ContactPhase.Began:
                ViewDispatcher.Instance.Dispatch(Dumari.ViewEnum.GetDrowWweapon, WeaponName);
                player.SetPickUpWeapon(this);
                break;
            case ContactPhase.Ended:
                player.LeavePickUpWeapon(this);
                break;
        }
    }

    protected override void OnUpdate()
    {
        Owner.Rotation = Quaternion.About(Vector3.UnitY, SpinDegreesPerSecond * Run.Clock.Delta) * Owner.Rotation;
        if (IsInfinite)
        {
            return;
        }

        m_Duration -= Run.Clock.Delta;
        if (m_Duration <= 0)
        {
            DesDropWeapon();
        }
    }
}
