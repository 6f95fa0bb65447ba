/*
 * Turns both earning and spending into PlayerModelProxy.AddCoin.
 */
namespace Korvel;

public sealed class PlayerCoinCmd : CmdBase
{
    public override void AddCmd()
    {
        AddCmd<int>(CmdEnum.PlayerObtainCoin, coins => PlayerModelProxy.Instance.AddCoin(coins));
        // Widened before negation, because -int.MinValue doesn't fit an int; a cost of 300 adds
        // -300.
        AddCmd<int>(CmdEnum.PlayerCostCoin, coins => PlayerModelProxy.Instance.AddCoin(-(long)coins));
    }
}
