namespace Dumari;

public sealed class PlayerMedkitCmd : BattleCmd
{
    /// <summary>More than anyone's health: a medkit heals fully.</summary>
    public const float MedkitHeal = 100;

    public override void AddCmd() => AddCmd(CmdEnum.Medkit, PlayerMedkit);

    public void PlayerMedkit(object? obj)
    {
        Trace(nameof(PlayerMedkit));
        Player?.HealPlayer(MedkitHeal, false);
    }
}
