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
        TxtExplain.Text = string.Format(
            "{0}:<color=#D7A70E>12%</color>    {1}: <color=#D7A70E>12%</color>    {2}:<color=#D7A70E>21%</color>\n{3}:<color=#D7A70E>12%</color>      {4}: <color=#D7A70E>11%</color>    {5}:<color=#D7A70E>11%</color>    {6}:<color=#D7A70E>6%</color> ",
            Language.GetLanguage(LanguageKey.Grenade),
            Language.GetLanguage(LanguageKey.BloodPack),
            Language.GetLanguage(LanguageKey.Gold),
            Language.GetLanguage(LanguageKey.RPGbullet),
            Language.GetLanguage(LanguageKey.Helmet),
            Language.GetLanguage(LanguageKey.Boots),
            Language.GetLanguage(LanguageKey.Fragments));
    }
}
