/*
 * Checks the two reward notations that the tables use, and the models built from them. A daily
 * entry is a name, a count and a kind; a gift box entry is a name, a range, a probability and a
 * quality; semicolons part the entries. The notations treat an unknown name differently: the daily
 * one skips that entry and reads on, the gift box one stops there. Malformed text is a
 * FormatException from the parsers, which becomes a TableException with its place once the text
 * comes from a table.
 */
using CsCheck;
using Korvel;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.data;

public sealed class RewardStringTests : GameTest
{
    private const string UnknownName = "Korvel.DailyRewardModelProxyAnalysisProps()/ init Error name not find in PropEnum";

    /// <summary>
    /// The third field picks where the name is looked up, 0 for props and 1 for weapons. So
    /// "Gold,1,1" and "M4A1,1,0" are both unknown, as are kind 2 and the bare number 3 given as a
    /// name.
    /// </summary>
    [Theory]
    [InlineData("Gold,1000,0", "Prop Gold None 1000")]
    [InlineData("Grenade,5,0;M4A1,1,1", "Prop Grenade None 5|Weapon None M4A1 1")]
    [InlineData(" Grenade , 5 ,\t0 ;\nBoots,2,0", "Prop Grenade None 5|Prop Boots None 2")]
    [InlineData("M4A2,1,1;Gold,10,0", "Prop Gold None 10")]
    [InlineData("Gold,10,2;Gold,20,0", "Prop Gold None 20")]
    [InlineData("3,10,0;Gold,1,0", "Prop Gold None 1")]
    [InlineData("Gold,1,1;M4A1,1,0", "")]
    public void A_daily_string_gives_its_known_entries_in_order_and_leaves_unknown_ones_out(string text, string expected)
    {
        var items = DailyRewardModelProxy.Instance.AnalysisProps(text);

        Assert.Equal(expected, string.Join("|", items.Select(item => $"{item.RewardItemType} {item.PropType} {item.WeaponNameEnum} {item.RewardCnt}")));
        // An entry left out must be logged once: "Gold,1,1;M4A1,1,0" has two entries and no items,
        // hence two lines.
        Assert.Equal(text.Split(';').Length - items.Count, Logged.Count(line => line == UnknownName));
    }

    /// <summary>
    /// Boots is a known prop, yet it is lost because it follows the unknown Gild. A closing
    /// semicolon ends the list quietly here.
    /// </summary>
    [Theory]
    [InlineData("Gold,100:300,1,0;Grenade,1:3,0.5,1", "Gold 100-300 1 0|Grenade 1-3 0.5 1")]
    [InlineData("Gold , 100 : 300 ,1,0", "Gold 100-300 1 0")]
    [InlineData("Gold,1:2,1,0;Gild,1:2,1,0;Boots,1:2,1,0", "Gold 1-2 1 0")]
    [InlineData("Gold,1:2,1,0;", "Gold 1-2 1 0")]
    public void A_gift_box_string_is_read_up_to_its_first_unknown_name(string text, string expected) =>
        Assert.Equal(expected, string.Join("|", RewardStrings.ParseGiftBox(text)
            .Select(item => $"{item.PropType} {item.ButtomNumber}-{item.TopNumber} {item.Probability} {item.Quality}")));

    /// <summary>
    /// Unlike in a gift box string, a closing semicolon is an error here, as it leaves an empty
    /// entry behind it.
    /// </summary>
    [Theory]
    [InlineData("Gold,1000")]
    [InlineData("Gold,lots,0")]
    [InlineData("Gold,1000,0;")]
    public void A_malformed_daily_entry_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => RewardStrings.ParseDaily(text, () => { }));

    /// <summary>
    /// In turn: a range without its colon, a top that is no number, a missing quality, and a
    /// probability that is no number.
    /// </summary>
    [Theory]
    [InlineData("Gold,100,1,0")]
    [InlineData("Gold,1:x,1,0")]
    [InlineData("Gold,1:2,1")]
    [InlineData("Gold,1:2,often,0")]
    public void A_malformed_gift_box_entry_is_a_format_error(string text) =>
        Assert.Throws<FormatException>(() => RewardStrings.ParseGiftBox(text));

    [Fact]
    public void Any_reward_string_gives_a_result_or_a_format_error()
    {
        // The pieces are the marks and names the parsers know, so random joins come close to valid
        // text. 99999999999 does not fit an int, and that too must surface as a FormatException,
        // not an OverflowException.
        string[] pieces = ["Gold", "M4A1", "Gild", ",", ";", ":", "0", "1", "5", "-3", "0.5", " ", "99999999999"];
        Gen.Int[0, pieces.Length - 1].Select(index => pieces[index]).Array[0, 20].Select(string.Concat).Sample(text =>
        {
            foreach (var parse in (Action[])[() => RewardStrings.ParseDaily(text, () => { }), () => RewardStrings.ParseGiftBox(text)])
            {
                var failure = Record.Exception(parse);
                Assert.True(failure is null or FormatException, $"\"{text}\" gave {failure}");
            }
        });
    }

    [Fact]
    public void A_lottery_symbol_of_no_known_prop_is_logged_and_left_off_the_reels()
    {
        // The table has to be in place before Instance is first asked for, since that reads it.
        TestTables.Use(("Lottery.txt", """
            [0]
            RewardItems=Gold
            Probability=10
            Quality=0
            Count=300

            [1]
            RewardItems=Diamonds
            Probability=50
            Quality=2
            Count=1

            [2]
            RewardItems=Fragments
            Probability=5
            Quality=2
            Count=10
            """));

        var symbols = LotteryItemModelProxy.Instance.LotteryItemList;

        Assert.Equal([PropEnum.Gold, PropEnum.Fragments], symbols.Select(symbol => symbol.ItemType));
        // The sum is 10 + 5. The 50 of the unknown Diamonds must stay out, or a draw up to the
        // maximum could land on no symbol.
        Assert.Equal(15, LotteryItemModelProxy.Instance.MaxProbability);
        Assert.Contains(Logged, line => line.Contains("Name=Diamonds"));
    }

    [Fact]
    public void A_broken_reward_string_in_a_table_names_the_file_and_line()
    {
        TestTables.Use(("DailyReward.txt", "[0]\nProp=Gold,many,0\nNumberRound=1\nQuality=0"));

        // Asking for the instance is what loads the table, so the failure comes here and not at a
        // later read of a reward.
        var failure = Assert.Throws<TableException>(() => DailyRewardModelProxy.Instance);

        Assert.StartsWith("DailyReward.txt, line 2, row [0], column Prop:", failure.Message);
    }
}
