namespace Korvel;

public sealed class MountainSnipePanelData : PanelData;

/// <summary>
/// The page of the sniper chapters: a card per chapter and, for the chosen one, pages of numbered levels that show
/// how far the player has come. The start plays the chosen chapter's next level behind the loading panel.
/// </summary>
public sealed class MountainSnipePanel : MapPage<MountainSnipePanelData>
{
    public const int LevelsPerPage = 16;

    /// <summary>How far the level grid moves for a page, in canvas units.</summary>
    public const float PageWidth = 848;

    private const float PageSeconds = 0.3f, FadeSeconds = 0.5f;

    public required Widget TopRoot, ChapterGrid, LevelGrid, LevelPageTemplate;
    public required Button HomeBtn, SettingBtn, AdObtainCoinBtn, BtnLast, BtnNext;
    public required Picture CoinImg;
    public required Label TxtHome, CoinCntText;
    public required MountainSnipeChapter MountainSnipeChapter;
    public required MountainSnipeLevel MountainSnipeLevel;

    /// <summary>The pages of levels made for the chosen chapter, in order; the first child is their pattern.</summary>
    private List<Widget> Pages => [.. LevelGrid.Owner.Children.Skip(1).Where(page => page.IsAlive).Select(page => page.Get<Widget>())];

    public List<MountainSnipeChapter> ChapterUIList { get; } = [];

    public List<MountainSnipeLevel> LevelUIList { get; } = [];

    /// <summary>The page of levels shown.</summary>
    public int LevelPage { get; private set; }

    /// <summary>Starts the chosen chapter's battle behind the loading panel.</summary>
    public void OnPlayBtnClick()
    {
        // The page plays its own mode, whichever was chosen before it.
        GameInfoProxy.Instance.GameMode = GameMode.MountainSniper;
        AudioControl.StopRSMucic();
        if (Run.Preferences.Has(PVPPanel.StartInterstitialKey))
        {
            Run.Panels.Open<InsertAdPanel>();
        }
        else
        {
            Run.Preferences.SetInt(PVPPanel.StartInterstitialKey, 0);
        }

        UIController.LoadMountainSnipeScene(MountainSnipeChapterProxy.Instance.GetLastChapter().MapName);
        CommandDispatcher.Instance.Dispatch(CmdEnum.ReduceEquippedWeaponTryUseCnt);
    }

    /// <summary>Chooses a chapter, shows its levels and remembers it.</summary>
    public void SeleictChapter(int id)
    {
        for (var index = 0; index < ChapterUIList.Count; index++)
        {
            ChapterUIList[index].ImgSelected.Active = index == id;
        }

        var chapters = MountainSnipeChapterProxy.Instance;
        CreateAllLevel(chapters.ChapterList[id]);
        chapters.LastChapterId = id;
    }

    public void CreateChapter()
    {
        foreach (var chapter in MountainSnipeChapterProxy.Instance.ChapterList)
        {
            var card = MountainSnipeChapter.Clone(ChapterGrid);
            card.TxtName.Text = Language.GetLanguage(chapter.MapName);
            card.ImgIcon.Show(ResourceConstPath.ChapterIconBasePath + chapter.MapName);
            var id = chapter.Id;
            Bind(card.BtnIcon, () => SeleictChapter(id));
            ChapterUIList.Add(card);
        }
    }

    /// <summary>Every page of levels up to the one that holds the level to play next, that page shown.</summary>
    public void CreateAllLevel(MountainSnipeChapterModel chapter)
    {
        foreach (var level in LevelUIList)
        {
            level.Owner.Destroy();
        }

        foreach (var page in Pages)
        {
            page.Owner.Destroy();
        }

        LevelUIList.Clear();
        var reached = chapter.LastLevelId;
        for (var id = 0; id < LevelsPerPage * ((reached / LevelsPerPage) + 1); id++)
        {
            var level = CreateLevel(id);
            level.ImgSelected.Active = id == reached;
            level.ImgPass.Active = id < reached;
        }

        LevelPage = reached / LevelsPerPage;
        Run.Tweens.KillOn(LevelGrid);
        LevelGrid.Offset = new Vector2(-PageWidth * LevelPage, 0);
        ShowArrows();
    }

    /// <summary>A new level on the page that it belongs to, neither marked passed nor chosen.</summary>
    public MountainSnipeLevel CreateLevel(int id)
    {
        var pages = Pages;
        var page = id / LevelsPerPage < pages.Count ? pages[id / LevelsPerPage] : LevelPageTemplate.Clone(LevelGrid);
        var level = MountainSnipeLevel.Clone(page);
        level.TxtID.Text = $"{id + 1}";
        level.ImgSelected.Active = level.ImgPass.Active = false;
        LevelUIList.Add(level);
        return level;
    }

    /// <summary>One page on; past the levels made so far it makes sixteen more.</summary>
    public void NextPage()
    {
        LevelPage++;
        if (LevelPage * LevelsPerPage >= LevelUIList.Count)
        {
            for (var id = LevelPage * LevelsPerPage; id < (LevelPage + 1) * LevelsPerPage; id++)
            {
                CreateLevel(id);
            }
        }

        SlideToPage();
    }

    public void LastPage()
    {
        if (LevelPage > 0)
        {
            LevelPage--;
            SlideToPage();
        }
    }

    protected override void Initialise()
    {
        Bind(HomeBtn, () =>
        {
            Hide();
            Run.Panels.Open<WeaponPanel>(CanvasLayer.Common, TkCommonUIData<bool>.Create(true));
        });
        BindCoinAd(AdObtainCoinBtn, CoinImg, CoinCntText);

        BindSettings(SettingBtn);
        Bind(BtnNext, NextPage);
        Bind(BtnLast, LastPage);
        TxtHome.Text = Text(LanguageKey.Home);
        CreateChapter();
        SeleictChapter(MountainSnipeChapterProxy.Instance.LastChapterId);
    }

    protected override void OnOpen(PanelData? data)
    {
        CoinCntText.Text = $"{PlayerModelProxy.Player.CurCoin}";
        MapPanel.CurMapUIPanel = this;
    }

    protected override void OnShow() => Widget.FadeIn(FadeSeconds).Named(TweenId);

    private void SlideToPage()
    {
        LevelGrid.SlideTo(new Vector2(-PageWidth * LevelPage, 0), PageSeconds).Named(TweenId);
        ShowArrows();
    }

    /// <summary>Back goes grey at the first page; the levels go on, and so does the way forward.</summary>
    private void ShowArrows() => Arrow(BtnLast, LevelPage > 0);
}
