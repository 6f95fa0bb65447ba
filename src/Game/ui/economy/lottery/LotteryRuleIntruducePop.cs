namespace Korvel;

/// <summary>The lottery's rules: what each symbol is and how often it comes.</summary>
public sealed class LotteryRuleIntruducePop : Element
{
    private const string TweenId = "LotteryRuleIntruducePop";

    public required Widget BgPanel, ContentImg;
    public required Label TitleText, RuleDescText, TxtExplain;
    public required Button CloseBtn;

    private bool wired;

    public void Show()
    {
        Wire();
        ContentImg.Scale = 0;
        BgPanel.Active = true;
        ContentImg.ScaleTo(1, 0.2f).Named(TweenId);
    }

    public void Close() => ContentImg.ScaleTo(0, 0.2f).Named(TweenId).WhenDone(() => BgPanel.Active = false);

    protected override void OnDestroy()
    {
        Run.Tweens.Kill(TweenId);
        base.OnDestroy();
    }

    private void Wire()
    {
        if (wired)
        {
            return;
        }

        wired = true;
        CloseBtn.Clicked += () =>
        {
            EconomyUI.Click();
            Close();
        };
        RuleDescText.Text = Language.GetLanguage(LanguageKey.DrawProbability);
        TitleText.Text = Language.GetLanguage(LanguageKey.LotteryRules);
        TxtExplain.Text = Odds();
    }

    /// <summary>
    /// Each symbol with its share of the reel's weights, from the lottery's own table, so that the page states the odds
    /// that a reel is rolled by. Both coin symbols are coins to the player, so they share one line.
    /// </summary>
    private static string Odds()
    {
        var symbols = LotteryItemModelProxy.Instance.LotteryItemList;
        var total = (double)symbols.Sum(symbol => symbol.Probability);
        var shares = symbols.GroupBy(symbol => NameOf(symbol.ItemType))
            .OrderBy(group => Array.IndexOf(Shown, group.Key) is var at and >= 0 ? at : Shown.Length)
            .Select(group => Language.Labelled(Language.GetLanguage(group.Key), $"<color=#D7A70E>{Math.Round(100 * group.Sum(symbol => symbol.Probability) / total)}%</color>"))
            .ToList();
        var firstLine = Math.Min(3, shares.Count);
        return $"{string.Join("    ", shares.Take(firstLine))}\n{string.Join("    ", shares.Skip(firstLine))}";
    }

    /// <summary>The order in which the page lists the symbols.</summary>
    private static readonly string[] Shown =
    [
        nameof(PropEnum.Grenade), nameof(PropEnum.BloodPack), nameof(PropEnum.Gold), nameof(PropEnum.RPGbullet), nameof(PropEnum.Helmet),
        nameof(PropEnum.Boots), nameof(PropEnum.Fragments),
    ];

    /// <summary>The text row that names a symbol.</summary>
    private static string NameOf(PropEnum prop) => prop is PropEnum.LargeGold ? nameof(PropEnum.Gold) : prop.ToString();
}
