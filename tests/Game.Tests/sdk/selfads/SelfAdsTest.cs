using ZelSDK.SelfAds;

namespace Skirmish.Game.Tests.Sdk.SelfAds;

/// <summary>A run with the promotion's catalogue, and remote lists written as a test needs them.</summary>
public abstract class SelfAdsTest : SdkTest
{
    protected static SelfAdsMgr Catalogue => SelfAdsMgr.Instance;

    /// <summary>A remote list of that version; each game is (name, weight) or the whole inner XML of a game.</summary>
    protected static string RemoteList(int version, params string[] games) => $"""
        <GamesConfig><Version>{version}</Version><Games>{string.Concat(games.Select(game => $"<Game>{game}</Game>"))}</Games></GamesConfig>
        """;

    protected static string Game(string name, string weight, string? icon = null, string? iconUrl = null) =>
        $"<Name>{name}</Name><Pacakge>com.example.{name.ToLowerInvariant()}</Pacakge><Weight>{weight}</Weight>"
        + (icon is null ? "" : $"<Icon>{icon}</Icon>") + (iconUrl is null ? "" : $"<IconURL>{iconUrl}</IconURL>");

    protected static IEnumerable<(string? Name, float Start, float End)> Ranges(IEnumerable<SelfAd> games) =>
        games.Select(game => (game.Name, game.WeightStart, game.WeightEnd));

    /// <summary>A small picture, as a server would send it.</summary>
    protected static byte[] Png()
    {
        using var bitmap = new SkiaSharp.SKBitmap(4, 4);
        bitmap.Erase(SkiaSharp.SKColors.Orange);
        using var image = SkiaSharp.SKImage.FromBitmap(bitmap);
        return image.Encode(SkiaSharp.SKEncodedImageFormat.Png, 100).ToArray();
    }
}
