using Skirmish.Game.Tests.Sdk.SelfAds;

namespace Skirmish.Game.Tests.chance;

/// <summary>The stand-in ads' pictures: which of the promoted games a show puts up.</summary>
public sealed class PromotionDrawTests : SelfAdsTest
{
    [Fact]
    public void A_promoted_game_comes_by_its_weight_the_remote_ones_after_the_shipped_ones()
    {
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(2, Game("Alpha", "10"), Game("Beta", "5")));
        var games = Catalogue.SelfAdsList.Concat(Catalogue.RemoteSelfAdsList).ToDictionary(game => game.Name ?? "", game => (double)game.Weight);

        Shares.Hold("promoted game", () => Catalogue.GetSelfAd(null)?.Name ?? "", games);
    }
}
