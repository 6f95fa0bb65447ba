namespace Korvel;

/// <summary>
/// The map pages that show their maps as a sideways row of cards: the top bar with coins, settings and home, the
/// arrows beside the row, the play button, and the cards kept for reuse.
/// </summary>
public abstract class CardMapPage<TData, TCard> : MapPage<TData> where TData : PanelData, new() where TCard : MapCard
{
    private const float FadeSeconds = 0.6f;
    private const float PageSeconds = 0.3f;

    public required Widget BgImg, TopRoot;
    public required Button SettingBtn, AdObtainCoinBtn, HomeBtn, LeftArrowBtn, RightArrowBtn, PlayBtn;
    public required Picture CoinImg;
    public required Label CoinCntText, TxtHome, TitleText, TxtPlay;
    public required ScrollView MapSV;

    private readonly List<TCard> pool = [];
    private readonly List<TCard> cards = [];

    /// <summary>Rebuilds the page from its data: the coin count and every card.</summary>
    protected abstract void Reload();

    /// <summary>One card a map, cloned from the template, with the coin count above them.</summary>
    protected void ShowCards<TMap>(int coins, TCard template, IReadOnlyList<TMap> maps, Action<TCard, TMap> init)
    {
        CoinCntText.Text = $"{coins}";
        FillCards(pool, cards, template, maps, init);
    }

    /// <summary>The shown card that the test picks, if any.</summary>
    protected TCard? CardWhere(Predicate<TCard> test) => cards.Find(test);

    /// <summary>Settings, home and the arrows, and the page's fixed texts.</summary>
    protected void BindPage()
    {
        BindSettings(SettingBtn);
        BindHome(HomeBtn);
        Bind(LeftArrowBtn, () => TurnPage(-1));
        Bind(RightArrowBtn, () => TurnPage(1));
        MapSV.Scrolled += () => RefreshArrows(MapSV, LeftArrowBtn, RightArrowBtn);
        TxtHome.Text = Text(LanguageKey.Home);
        TxtPlay.Text = Text(LanguageKey.Play);
        TitleText.Text = Text(LanguageKey.GameMapSelect);
    }

    /// <summary>
    /// Slides the row a width of it the arrow's way, to the cards beyond the last in sight; the last slide of the row
    /// stops at its end. Dragging still scrolls it as before.
    /// </summary>
    private void TurnPage(int way)
    {
        Run.Tweens.KillOn(MapSV);
        MapSV.Stop();
        var width = MapSV.Size.X - MapSV.Padding.Sum.X;
        var target = Math.Clamp(MapSV.Position + (way * width), 0, MapSV.Range);
        Tween.To(() => MapSV.Position, value => MapSV.Position = value, target, PageSeconds).On(MapSV);
    }

    protected override void OnOpen(PanelData? data)
    {
        Reload();
        RefreshArrows(MapSV, LeftArrowBtn, RightArrowBtn);
        MapPanel.CurMapUIPanel = this;
        StartRoutine(BringCurrentMapIntoSight());
    }

    /// <summary>
    /// Once the row has been laid out, slides it to the current map's card where that card lies beyond the row's edge,
    /// as a map far along the row does: the page would otherwise open with no map marked in sight.
    /// </summary>
    private IEnumerator<Wait> BringCurrentMapIntoSight()
    {
        yield return Wait.NextFrame;
        if (cards.Find(card => card.SelectedRoot.Active) is not { } current)
        {
            yield break;
        }

        var (view, card) = (MapSV.ScreenArea, current.Widget.ScreenArea);
        if (card.Min.X < view.Min.X || card.Max.X > view.Max.X)
        {
            // The card comes to the row's start, so that the row cuts no card short of its end.
            var start = MapSV.FromScreen(card.Min).X - MapSV.Padding.Left;
            MapSV.Stop();
            MapSV.Position = Math.Clamp(MapSV.Position + start, 0, MapSV.Range);
            RefreshArrows(MapSV, LeftArrowBtn, RightArrowBtn);
        }
    }

    protected override void OnShow() => BgImg.FadeIn(FadeSeconds).Named(TweenId);

    protected override void OnUpdate() => KeepBannerRoom(BgImg);
}
