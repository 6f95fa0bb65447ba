namespace Dumari;

public sealed class PlayerMedkitCmd : BattleCmd
{
    /// <summary>The health a medkit gives back, up to the player's most.</summary>
    public const float MedkitHeal = 100;

    public override void AddCmd() => AddCmd(CmdEnum.Medkit, PlayerMedkit);

    public void PlayerMedkit(object? obj)
    {
        Trace(nameof(PlayerMedkit));
        Player?.HealPlayer(MedkitHeal, false);
    }
}
