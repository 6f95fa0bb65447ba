namespace Korvel;

/// <summary>
/// Coins won on a screen: granted by command and flown into a counter that counts up from the balance before the
/// grant, so that it ends on the balance the player has, however stale the screen's own figure.
/// </summary>
public static class CoinGrant
{
    /// <summary>Grants the coins and flies them into the counter, or into the top bar's when none is given.</summary>
    public static void Grant(int coins, Label? counter = null, Widget? icon = null)
    {
        if (coins <= 0)
        {
            return;
        }

        if (counter is null || icon is null)
        {
            if (TopPanel.instance is { } top)
            {
                top.ObtainCoin(coins);
            }
            else
            {
                CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, coins);
            }

            return;
        }

        var before = PlayerModelProxy.Player.CurCoin;
        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerObtainCoin, coins);
        FlyCoinManager.Instance.FlyCoin(counter, icon, before, coins);
    }

    /// <summary>Opens the coins-for-an-ad pop-up; the coins it hands back are granted as above.</summary>
    public static void OfferAd(Label? counter = null, Widget? icon = null) =>
        GetCoinByADPanel.Offer(PlayerModelProxy.Player.CurCoin, coins => Grant(coins, counter, icon));
}
