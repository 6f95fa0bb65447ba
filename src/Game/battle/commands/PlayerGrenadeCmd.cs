namespace Dumari;

public sealed class PlayerGrenadeCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Grenade, PlayerGrenade);

    public void PlayerGrenade(object? obj)
    {
        Trace(nameof(PlayerGrenade));
        Input?.selectGrenPress = true;
        if (Player?.PlayerWeaponsComponent?.FirstGrenade is { ammo: <= 0 })
        {
            ViewDispatcher.Instance.Dispatch(ViewEnum.NoMoreGrenade);
            GameAudioControl.PlaySound("EmptyClip_" + Run.Random.Int(0, 4));
        }
    }
}
