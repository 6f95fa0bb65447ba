/*
 * Loads weighted symbols from the lottery table and draws three of them at a time. StartLottery
 * rolls the reels, may replace them with a forced triple, and then passes them to SettleTriple or
 * SettleMixed, which update the counters and may still change what is shown. The counters persist
 * from draw to draw, so the result depends on earlier draws as well as on the roll.
 */
namespace Korvel;

/// <summary>The lottery's three reels. Three counters, which are not saved, end every run of bad luck.</summary>
public sealed class LotteryItemModelProxy : Singleton<LotteryItemModelProxy>
{
    private const int MostMixedDraws = 4;
    private const int MostDrawsWithoutCoins = 2;
    private const int MostDrawsWithoutFragments = 8;

    private readonly LotteryItemModel m_Gold;
    private readonly LotteryItemModel m_Fragments;

    public LotteryItemModelProxy()
    {
        var table = new LotteryData();
        foreach (var (id, row) in table.ReadRows((id, row) => (id, row)))
        {
            var name = table.GetRewardItems(row);
            if (StringUtil.ParseName<PropEnum>(name) is { } prop)
            {
                // MaxProbability is read before the row is added, so it is the sum of the earlier
                // weights and the ranges join without gaps. Weights 10 and 20 give rolls 0 to 9
                // and 10 to 29.
                LotteryItemList.Add(new LotteryItemModel(
                    id, prop, table.GetCount(row), table.GetQuality(row), table.GetProbability(row), MaxProbability));
            }
            else
            {
                Run.Log.Info($"{GetType().FullName}/Init()/ Name={name}没有对应的枚举请检查");
            }
        }

        (m_Gold, m_Fragments) = (SymbolOf(PropEnum.Gold), SymbolOf(PropEnum.Fragments));
        // A roll needs a symbol whose top lies above it, which a total of 0 cannot offer.
        if (MaxProbability <= 0)
        {
            throw new TableException("Lottery.txt has no row with a Probability above 0.");
        }
    }

    public List<LotteryItemModel> LotteryItemList { get; } = [];

    /// <summary>The sum of all weights.</summary>
    public int MaxProbability => LotteryItemList is [.., var last] ? last.ProbabilityTop : 0;

    /// <summary>Draws in a row that were no triple.</summary>
    public int DrawDifferentItemCnt { get; private set; }

    /// <summary>Draws in a row that were no triple and showed no coins.</summary>
    public int DrawDiffAndUnExistCoinCnt { get; private set; }

    /// <summary>Draws since the last triple of fragments, counted while there is a weapon to use them on.</summary>
    public int UnDrawFragmentCnt { get; private set; }

    /// <summary>
    /// Relies on the list staying in table order, with rising tops: the first top above the number
    /// is the match. A number of MaxProbability or more throws.
    /// </summary>
    public LotteryItemModel FindLotteryItemByProbability(int currentProbability) =>
        LotteryItemList.First(item => currentProbability < item.ProbabilityTop);

    public LotteryItemModel RandomFindGoldItem() => Run.Random.Int(0, 2) == 0 ? m_Gold : SymbolOf(PropEnum.LargeGold);

    /// <summary>Draws once and returns the three reels.</summary>
    public List<LotteryItemModel> StartLottery()
    {
        List<LotteryItemModel> reels = [Roll(), Roll(), Roll()];
        var needsFragments = WeaponProxy.Instance.IsExistFragmentLockedWeapon();
        // Tested before the mixed limit, so fragments win when both are due. After eight counted
        // draws without them, the ninth is forced.
        if (needsFragments && UnDrawFragmentCnt >= MostDrawsWithoutFragments)
        {
            reels = Triple(m_Fragments);
        }
        else if (DrawDifferentItemCnt >= MostMixedDraws)
        {
            reels = Triple(reels[0]);
        }

        // Counted before settling, so that a triple of fragments can set it back to 0.
        UnDrawFragmentCnt += needsFragments ? 1 : 0;
        // Records compare by value, Id included, so two rows for the same prop do not make a
        // triple.
        return reels.TrueForAll(reel => reel == reels[0]) ? SettleTriple(reels[0], needsFragments) : SettleMixed(reels);
    }

    private static List<LotteryItemModel> Triple(LotteryItemModel symbol) => [symbol, symbol, symbol];

    private List<LotteryItemModel> SettleTriple(LotteryItemModel symbol, bool needsFragments)
    {
        (DrawDifferentItemCnt, DrawDiffAndUnExistCoinCnt) = (0, 0);
        if (symbol.ItemType != PropEnum.Fragments)
        {
            return Triple(symbol);
        }

        UnDrawFragmentCnt = 0;
        // With no weapon left to use fragments on, their triple is paid out as gold.
        return Triple(needsFragments ? symbol : m_Gold);
    }

    private List<LotteryItemModel> SettleMixed(List<LotteryItemModel> reels)
    {
        // After two mixed draws without coins, the third gets gold on a random reel, which then
        // clears the counter below.
        if (DrawDiffAndUnExistCoinCnt >= MostDrawsWithoutCoins)
        {
            reels[Run.Random.Int(0, reels.Count)] = m_Gold;
        }

        var showsCoins = reels.Exists(reel => reel.ItemType is PropEnum.Gold or PropEnum.LargeGold);
        DrawDiffAndUnExistCoinCnt = showsCoins ? 0 : DrawDiffAndUnExistCoinCnt + 1;
        DrawDifferentItemCnt++;
        return reels;
    }

    private LotteryItemModel Roll() => FindLotteryItemByProbability(Run.Random.Int(0, MaxProbability));

    private LotteryItemModel SymbolOf(PropEnum prop) => LotteryItemList.Find(item => item.ItemType == prop)
        ?? throw new TableException($"Lottery.txt has no row for {prop}.");
}
