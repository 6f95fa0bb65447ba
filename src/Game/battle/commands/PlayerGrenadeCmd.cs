namespace Dumari;

public sealed class PlayerGrenadeCmd : BattleCmd
{
    public override void AddCmd() => AddCmd(CmdEnum.Grenade, PlayerGrenade);

    public void PlayerGrenade(object? obj)
    {
        Trace(nameof(PlayerGrenade));
        // A press with no grenade left is turned down: latched, it would draw one by itself as soon as grenades came.
        if (Player?.PlayerWeaponsComponent?.FirstGrenade is { ammo: <= 0 })
        {
            ViewDispatcher.Instance.Dispatch(ViewEnum.NoMoreGrenade);
            GameAudioControl.PlaySound("EmptyClip_" + Run.Random.Int(0, 4));
            return;
        }

        Input?.selectGrenPress = true;
    }
}
