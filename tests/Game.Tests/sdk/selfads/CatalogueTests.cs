/*
 * Checks the catalogue of promoted games: the shipped list, the remote list that can be laid on
 * top of it, the picks made from both and the pictures they download. Each game owns a stretch of
 * one number line as long as its weight, the remote games following the shipped ones, and a pick
 * by weight lands in one of these stretches. Tests hand a list to HandleRemoteSelfGamesConfig, let
 * time pass if pictures are to be fetched, and then read the lists, the journal and the disk.
 * Versions decide whether a list is taken at all, so a test that sends a second list has to raise
 * the number.
 */
using ZelSDK.SelfAds;
using ZelSDK.Tools;

namespace Skirmish.Game.Tests.Sdk.SelfAds;

public sealed class CatalogueTests : SelfAdsTest
{
    /// <summary>
    /// Name, start and end of each stretch. The weights are the differences, 30, 25, 25 and 20, and
    /// each start equals the end before it.
    /// </summary>
    private static readonly (string?, float, float)[] Shipped =
        [("Harbour Rally", 0, 30), ("Tiny Farmstead", 30, 55), ("Sky Courier", 55, 80), ("Block Keeper", 80, 100)];

    [Fact]
    public void The_shipped_games_share_one_line_of_ranges_and_leave_this_game_out()
    {
        Assert.Equal(Shipped, Ranges(Catalogue.SelfAdsList));
        Assert.Equal(100, Catalogue.TotalWeight);
        Assert.Contains(Logged, line => line == "SelfAds: SelfAd Pacakge Equals SDKConfig Package, package: com.example.skirmish");
    }

    [Fact]
    public void A_newer_remote_list_continues_the_ranges_replaces_the_older_one_and_is_read_again_at_the_next_start()
    {
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(3, Game("Alpha", "10"), Game("Beta", "-5"), Game("Gamma", "2.5e1")));
        // The remote games start at 100, where the shipped ones end. Alpha takes 10, Beta's
        // negative weight counts as 0 and leaves an empty stretch, and Gamma's 2.5e1 is 25, so the
        // line ends at 135.
        Assert.Equal([("Alpha", 100, 110), ("Beta", 110, 110), ("Gamma", 110, 135)], Ranges(Catalogue.RemoteSelfAdsList));
        Assert.Equal(135, Catalogue.TotalWeight);

        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(3, Game("Delta", "1")));
        Catalogue.HandleRemoteSelfGamesConfig("<GamesConfig><Games><Game><Name>Delta</Name></Game></Games></GamesConfig>");
        // Neither list was taken: one repeats version 3 and the other has no version, so the three
        // games stay.
        Assert.Equal(3, Catalogue.RemoteSelfAdsList.Count);
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(4, Game("Delta", "1")));
        // The replaced games give their stretches back, so Delta starts at 100 again and not at
        // 135.
        Assert.Equal([("Delta", 100, 101)], Ranges(Catalogue.RemoteSelfAdsList));

        Restart();
        // Nothing is sent after the restart, so this list comes from what the last run saved.
        Assert.Equal([("Delta", 100, 101)], Ranges(Catalogue.RemoteSelfAdsList));
        Assert.Equal(Shipped, Ranges(Catalogue.SelfAdsList));
    }

    [Theory]
    [InlineData("-3")]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    public void A_weight_below_zero_or_without_end_counts_as_none(string weight)
    {
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(1, Game("Odd", weight), Game("Even", "5")));
        // An infinite or NaN weight would spoil every later start and the total, so it has to
        // become 0 before it is added.
        Assert.Equal([("Odd", 100, 100), ("Even", 100, 105)], Ranges(Catalogue.RemoteSelfAdsList));
        // Picks are random, so one try would prove little; an empty stretch must not be hit in any
        // of the 50.
        for (var pick = 0; pick < 50; pick++)
        {
            Assert.NotEqual("Odd", Catalogue.GetSelfAd(null)?.Name);
        }
    }

    [Theory]
    [InlineData("<Game><Name>One</Name><Weight>1</Weight></Game><!-- a note --><Game><Name>Two</Name></Game>")]
    [InlineData("<Game><Name>One</Name><Weight>1</Weight></Game><Game><Name>Two</Name><Weight>heavy</Weight></Game>")]
    [InlineData("<Game><Name>One</Name><Weight>1</Weight></Game><Game>loose text</Game>")]
    public void A_fault_in_a_list_keeps_the_games_before_it_and_downloads_nothing(string games)
    {
        // The picture is on offer, so an empty journal at the end means that nobody asked for it,
        // not that the request failed.
        Script.Pages["https://cdn.example/one.png"] = Png();
        // Only the first, sound game is given a picture, because it is the one that stays in the
        // list.
        var list = $"<GamesConfig><Version>1</Version><Games>{games.Replace("<Name>One</Name>", "<Name>One</Name><Icon>one.png</Icon><IconURL>https://cdn.example/one.png</IconURL>", StringComparison.Ordinal)}</Games></GamesConfig>";
        Catalogue.HandleRemoteSelfGamesConfig(list);
        Seconds(1);
        Assert.Equal(["One"], Catalogue.RemoteSelfAdsList.Select(game => game.Name));
        // One is kept and its picture is missing, yet a list with a fault starts no downloads.
        Assert.Empty(Asked("web", "get"));
    }

    [Fact]
    public void A_pick_by_package_finds_even_a_game_without_weight_and_an_unknown_package_picks_by_weight()
    {
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(1, Game("Zero", "0")));
        // A pick by package ignores weight, so an empty stretch does not hide the game.
        Assert.Equal("Zero", Catalogue.GetSelfAd(["com.example.zero"])?.Name);
        Assert.Equal("Harbour Rally", Catalogue.GetSelfAd(["com.example.harbourrally"])?.Name);
        // The rarest shipped game has 20 of 100, so missing it in 200 picks has a chance of about
        // 0.8^200, which is next to nothing. Zero must not turn up, as this pick goes by weight.
        var names = Enumerable.Range(0, 200).Select(_ => Catalogue.GetSelfAd(["com.example.nothing"])?.Name).ToHashSet();
        Assert.Equal(["Block Keeper", "Harbour Rally", "Sky Courier", "Tiny Farmstead"], names.Order());
    }

    [Fact]
    public void An_empty_catalogue_picks_nothing_and_opens_no_store()
    {
        Catalogue.SelfAdsList.Clear();
        Assert.Null(Catalogue.GetSelfAd(null));
        Catalogue.OpenSelfAdMarket();
        Assert.Empty(Asked("apps", "open"));
    }

    [Fact]
    public void Missing_pictures_are_downloaded_once_and_kept_for_good()
    {
        Script.Pages["https://cdn.example/alpha.png"] = Png();
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(1, Game("Alpha", "1", "alpha.png", "https://cdn.example/alpha.png")));
        Seconds(0.5f);
        var alpha = Assert.Single(Catalogue.RemoteSelfAdsList);
        // The file is kept under the name the list gave, not under the address.
        Assert.True(File.Exists(SelfAd.RemotePath("alpha.png")));
        Assert.Equal(4, alpha.GetSpriteIcon()?.Size.X);

        Script.Pages["https://cdn.example/other.png"] = Png();
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(2, Game("Alpha", "1", "alpha.png", "https://cdn.example/other.png")));
        Seconds(0.5f);
        // Version 2 is taken, but a file called alpha.png already exists, so the new address is
        // not asked and the journal still holds the first request alone.
        Assert.Single(Asked("web", "get"));
    }

    [Theory]
    [InlineData("../escape.png", "https://cdn.example/p.png")]
    [InlineData("{outside}/escape.png", "https://cdn.example/p.png")]
    [InlineData("plain.png", "http://cdn.example/p.png")]
    [InlineData("plain.png", "file:///etc/hostname")]
    public void Unsafe_names_and_addresses_fetch_nothing_and_show_the_default_picture(string icon, string address)
    {
        // An absolute name points into the test's own folder around the game's, where no one else's files are.
        var outside = Path.GetDirectoryName(Run.Options.DataFolder)!;
        // The data rows must be constants, so the folder, known only at run time, is filled in
        // here.
        icon = icon.Replace("{outside}", outside, StringComparison.Ordinal);
        // The address would answer with a real picture, so a missing file shows a refusal and not
        // a failed download.
        Script.Pages[address] = Png();
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(5, Game("Odd", "1", icon, address)));
        Seconds(0.5f);
        var odd = Assert.Single(Catalogue.RemoteSelfAdsList);
        Assert.Same(Run.Assets.Get<Sprite>(SelfAd.ImagePath + SelfAd.DefaultIcon), odd.GetSpriteIcon());
        // The refused half of the pair has been set to null; which one depends on whether the name
        // or the address was at fault.
        Assert.True(odd.Icon is null || odd.IconURL is null);
        Assert.False(File.Exists(SdkTools.PathForFile("../escape.png")));
        Assert.False(File.Exists(Path.Combine(outside, "escape.png")));
    }

    [Fact]
    public void Bytes_that_are_no_picture_are_not_kept()
    {
        // The request itself succeeds here, so only a look at the bytes can tell that this is no
        // picture.
        Script.Pages["https://cdn.example/fake.png"] = "<html>not found</html>"u8.ToArray();
        Catalogue.HandleRemoteSelfGamesConfig(RemoteList(1, Game("Fake", "1", "fake.png", "https://cdn.example/fake.png")));
        Seconds(0.5f);
        Assert.False(File.Exists(SelfAd.RemotePath("fake.png")));
        Assert.Same(Run.Assets.Get<Sprite>(SelfAd.ImagePath + SelfAd.DefaultIcon), Catalogue.RemoteSelfAdsList[0].GetSpriteIcon());
    }
}
