/*
 * Routes the weapon commands to WeaponProxy, which is looked up when a command runs. Equipping and
 * unlocking each have two forms, by id and by WeaponEnum; trying and upgrading take the id.
 */
namespace Korvel;

public sealed class WeaponCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<int>(CmdEnum.EquipWeapon, id => WeaponProxy.Instance.EquipWeapon(id));
        AddCmd<WeaponEnum>(CmdEnum.EquipWeaponByWeaponEnum, name => WeaponProxy.Instance.EquipWeaponByWeaponEnum(name));
        AddCmd<int>(CmdEnum.UnLockWeapon, id => WeaponProxy.Instance.UnLockWeapon(id));
        AddCmd<WeaponEnum>(CmdEnum.UnLockWeaponByWeaponEnum, name => WeaponProxy.Instance.UnLockWeaponByWeaponEnum(name));
        AddCmd<int>(CmdEnum.TryUseWeapon, id => WeaponProxy.Instance.TryUseWeapon(id));
        // Takes no id, since it concerns the weapon that is equipped at the time.
        AddCmd(CmdEnum.ReduceEquippedWeaponTryUseCnt, () => WeaponProxy.Instance.ReduceEquippedWeaponTryUseCnt());
        AddCmd(CmdEnum.UnEquipTryUseWeapon, () => WeaponProxy.Instance.UnEquipTryUseWeapon());
        AddCmd<int>(CmdEnum.UpGradeWeapon, id => WeaponProxy.Instance.UpGradeWeapon(id));
    }
}

/// <summary>Adds fragments to a weapon, given as its id and the count.</summary>
public sealed class WeaponObtainFragmentCmd : CmdBase
{
    /// <summary>
    /// The array must hold at least two numbers: [3, 10] adds 10 fragments to weapon 3. A shorter
    /// one throws, while an id for which GetWeapon returns null is skipped.
    /// </summary>
    public override void AddCmd() =>
        AddCmd<int[]>(CmdEnum.WeaponObtainFragment, gain => WeaponProxy.Instance.GetWeapon(gain[0])?.AddFragment(gain[1]));
}
