/*
 * Feeds the catalogue random remote lists with odd file names, addresses, weights and replies,
 * some of them also broken as a whole. The generators build the entries, the sample fills in a tag
 * of its own and scripts the web replies, and Garble damages the finished text. After each list
 * the test uses the games that were kept, then searches the folder around the game's for files
 * bearing the tag. When the samples are done it checks what has gathered in the game's own folder.
 */
using CsCheck;
using ZelSDK.SelfAds;

namespace Skirmish.Game.Tests.Sdk.SelfAds;

/// <summary>A remote list is outside input: whatever it holds, the game goes on, and writes only pictures, in its own folder.</summary>
public sealed class HostileListTests : SelfAdsTest
{
    /// <summary>
    /// Each entity repeats the one before it ten times: a is 10 characters, b 100, c 1,000 and d
    /// 10,000. The entity out refers to a file on the machine, so resolving it would bring local
    /// text into the list.
    /// </summary>
    private const string Entities = """
        <!DOCTYPE GamesConfig [<!ENTITY a "aaaaaaaaaa"><!ENTITY b "&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;"><!ENTITY c "&b;&b;&b;&b;&b;&b;&b;&b;&b;&b;">
        <!ENTITY d "&c;&c;&c;&c;&c;&c;&c;&c;&c;&c;"><!ENTITY out SYSTEM "file:///etc/hostname">]>
        """;

    /// <summary>File names a list might give, each with a token that no file has yet; {1} is the test's own folder around the game's.</summary>
    private static readonly Gen<string> Names = Gen.OneOf(
        Gen.Const("pic{0}.png"), Gen.Const("../pic{0}.png"), Gen.Const("../../pic{0}"), Gen.Const("{1}/pic{0}.png"),
        Gen.Const("sub/pic{0}.png"), Gen.Const("..\\pic{0}.png"), Gen.Const("C:pic{0}"), Gen.Const(" pic{0} "), Gen.Const("."),
        Gen.Const(".."), Gen.Const(""), Gen.Const("pic{0}\u0001"), Gen.Const("&d;pic{0}"), Gen.Const("&out;"));

    /// <summary>
    /// {0} is the tag of the sample and {1} the outer folder, as in the file names. Besides https
    /// there are other schemes, an address without a scheme, one with a slash missing and a bare
    /// name.
    /// </summary>
    private static readonly Gen<string> Addresses = Gen.OneOf(
        Gen.Const("https://cdn.example/{0}"), Gen.Const("http://cdn.example/{0}"), Gen.Const("file://{1}/{0}"),
        Gen.Const("ftp://cdn.example/{0}"), Gen.Const("//cdn.example/{0}"), Gen.Const("https:/{0}"), Gen.Const("{0}"));

    /// <summary>
    /// Covers numbers in the round-trip format, 1e39, which is beyond the range of a float, forms
    /// that only some number styles accept, and text that is no number.
    /// </summary>
    private static readonly Gen<string> Weights = Gen.OneOf(
        Gen.Float.Select(weight => weight.ToString("R", System.Globalization.CultureInfo.InvariantCulture)),
        Gen.Const("-1"), Gen.Const("1e39"), Gen.Const("NaN"), Gen.Const("(4)"), Gen.Const("1,000"), Gen.Const("heavy"), Gen.Const(""));

    /// <summary>
    /// Kind, from 0 to 3, selects the reply that the address will give.
    /// </summary>
    private static readonly Gen<(string Icon, string Address, string Weight, int Kind)> Entry =
        Gen.Select(Names, Addresses, Weights, Gen.Int[0, 3]);

    [Fact]
    public void No_list_crashes_the_game_or_writes_outside_its_folder()
    {
        var folder = new DirectoryInfo(Run.Options.DataFolder!);
        var outside = folder.Parent!.FullName;
        var version = 0;
        // One to four entries, one of six kinds of damage and a random token. The samples share
        // the run, the script and the version counter, so they have to go one after another on a
        // single thread.
        Gen.Select(Entry.Array[1, 4], Gen.Int[0, 5], Gen.Int[0, 1_000_000]).Sample(sample =>
        {
            var (entries, damage, token) = sample;
            // The rising version makes the tag differ between samples even if the token repeats,
            // so a file found later belongs to this sample.
            var tag = $"{token}-{version}";
            var games = entries.Select(entry =>
            {
                var icon = string.Format(System.Globalization.CultureInfo.InvariantCulture, entry.Icon, tag, outside);
                var address = string.Format(System.Globalization.CultureInfo.InvariantCulture, entry.Address, tag, outside);
                // By kind: a whole picture, bytes that only begin like one, nothing at all, and a
                // picture cut off after 20 bytes. Entries with the same address share the last
                // reply set.
                Script.Pages[address] = entry.Kind switch { 0 => Png(), 1 => "GIF89a garbage"u8.ToArray(), 2 => [], _ => Png()[..20] };
                return $"<Name>{tag}</Name><Pacakge>{tag}</Pacakge><Icon>{icon}</Icon><IconURL>{address}</IconURL>"
                    + $"<Image>{icon}</Image><ImageURL>{address}</ImageURL><Weight>{entry.Weight}</Weight>";
            }).ToArray();
            // The version goes up with each list, or the catalogue would pass over it as old and
            // the sample would test nothing.
            var list = Garble(RemoteList(++version, games), damage);
            Catalogue.HandleRemoteSelfGamesConfig(list);
            // Gives downloads a few frames to finish and write before the disk is searched.
            Frames(3);
            foreach (var game in Catalogue.RemoteSelfAdsList)
            {
                // The results do not matter here; the calls only have to get through without
                // throwing.
                game.GetSpriteIcon();
                Catalogue.GetSelfAd([game.Pacakge]);
            }

            Catalogue.GetSelfAd(null);
            // Looks at the outer folder alone and does not go down into the game's, where files
            // with the tag may be.
            Assert.Empty(Directory.EnumerateFileSystemEntries(outside, $"*{tag}*"));
        }, iter: 150, threads: 1);

        var pictures = Path.Combine(folder.FullName, SelfAd.RemoteFolder);
        // A missing folder passes too, since it means that no picture was kept. Otherwise each
        // file has to decode, which shows that cut or false replies were not written.
        Assert.All(Directory.Exists(pictures) ? Directory.GetFiles(pictures) : [], file => Assert.NotNull(Sprite.Decode(File.ReadAllBytes(file))));
        // Only these two names may lie directly in the game's folder, so a picture written one
        // level too high is caught.
        Assert.All(folder.GetFiles(), file => Assert.Contains(file.Name, (string[])[SelfAdsMgr.RemoteSelfAdsXMLData, "events.jsonl"]));
    }

    /// <summary>The list as sent, or broken in one of several ways that a server or a hostile one can break it.</summary>
    private static string Garble(string list, int damage) => damage switch
    {
        0 => list,
        1 => Entities + list.Replace("<Name>", "<Name>&d;&d;&out;", StringComparison.Ordinal),
        2 => list[..(list.Length / 2)],
        3 => list.Replace("</Games>", "<!-- note --></Games>", StringComparison.Ordinal),
        4 => "<?xml version=\"1.0\"?>" + Entities.Replace("file:///etc/hostname", "https://cdn.example/dtd", StringComparison.Ordinal) + list,
        _ => list.Replace("<Games>", "<Games>stray", StringComparison.Ordinal),
    };
}
