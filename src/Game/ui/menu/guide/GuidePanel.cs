namespace Korvel;

public sealed class GuidePanelData : PanelData;

/// <summary>
/// The video tutorial: four pages, each a short film, that turn over by themselves a moment after their film ends.
/// The game ships it switched off (<see cref="isAddGuide"/>), so that no screen opens it.
/// </summary>
public sealed class GuidePanel : UIPanel<GuidePanelData>
{
    public const int PageCount = 4;

    /// <summary>How long a page stays after its film has stopped, in real seconds.</summary>
    public const float StillSeconds = 0.2f;

    public required Button BtnNextGuide, BtnLastGuide, BtnSkip;
    public required Label TxtSkip, TxtVideoTutorial;

    /// <summary>The tutorial's switch: with it off, neither the battle nor the first start opens the guide.</summary>
    public static bool isAddGuide { get => Current.isAddGuide; private set => Current.isAddGuide = value; }

    public int m_GuideIndex { get; private set; } = -1;

    public VideoPlayer? m_VideoPlayer { get; private set; }

    public double m_LastTime { get; private set; }

    public float m_WaitTime { get; private set; }

    /// <summary>Set by the battle when it opens the tutorial at its start.</summary>
    public bool first { get; set; }

    /// <summary>
    /// The guided first start, with the switch on and before the first mission is won: it goes straight into the
    /// first campaign level as a mission, behind the scene change's cover, with the battle's controls coming up a frame later.
    /// </summary>
    public static IEnumerator<Wait>? GuidedStart() =>
        isAddGuide && !Run.Preferences.Has(UIController.FirstGuide) ? GuidedSteps() : null;

    public void NextGuide()
    {
        m_GuideIndex++;
        if (m_GuideIndex >= PageCount)
        {
            Skip();
            return;
        }

        ShowPage();
    }

    public void LastGuide()
    {
        if (m_GuideIndex > 0)
        {
            m_GuideIndex--;
            ShowPage();
        }
    }

    public void Skip()
    {
        if (Run.Panels.Find<Dumari.GamePanel>() is null || first)
        {
            Run.Clock.Scale = 1;
        }

        Close();
    }

    protected override void Initialise()
    {
        TxtSkip.Text = Text(LanguageKey.Skip);
        TxtVideoTutorial.Text = Text(LanguageKey.VideoTutorial);
        Bind(BtnNextGuide, NextGuide, sound: false);
        Bind(BtnLastGuide, LastGuide, sound: false);
        Bind(BtnSkip, Skip, sound: false);
    }

    protected override void OnShow()
    {
        if (GameInfoProxy.Instance.GameMode != GameMode.Team)
        {
            Run.Clock.Scale = 0;
        }

        m_GuideIndex = -1;
        NextGuide();
    }

    protected override void OnUpdate()
    {
        if (m_VideoPlayer is null)
        {
            return;
        }

        var clock = m_VideoPlayer.Time;
        if (clock > m_LastTime)
        {
            m_LastTime = clock;
        }
        else if (clock > 0)
        {
            m_WaitTime += Run.Clock.RealDelta;
            if (m_WaitTime > StillSeconds)
            {
                NextGuide();
            }
        }
    }

    /// <summary>The first start is a mission: the level's mode is set with its match, so that the battle starts as one.</summary>
    private static IEnumerator<Wait> GuidedSteps()
    {
        CommandDispatcher.Instance.Dispatch(CmdEnum.PVESwitchLevel, 1);
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        CommandDispatcher.Instance.Dispatch(CmdEnum.GameInfoGameModeToPVEAndCreatePVE);
        AudioControl.StopRSMucic();
        // The cover that hides a scene change, as before every battle.
        Run.Panels.Open<InsertAdPanel>();
        Run.Panels.Open<SettingPanel>().Close();
        Run.Scenes.Load(UIController.SceneOrFallback(MixPVEProxy.Instance.LeveList[0].MapName));
        var hud = Run.Panels.Open<Dumari.GamePanel>();
        hud.Owner.Active = false;
        yield return Wait.NextFrame;
        hud.Owner.Active = true;
    }

    /// <summary>Pages are the first children of the panel's layout; each holds the film that it shows.</summary>
    private void ShowPage()
    {
        (m_LastTime, m_WaitTime) = (0, 0);
        var pages = Owner.Children[0].Children.Take(PageCount).ToArray();
        foreach (var page in pages)
        {
            page.Active = false;
        }

        var shown = pages[m_GuideIndex];
        shown.Active = true;
        m_VideoPlayer = shown.FindInTree<VideoPlayer>();
        m_VideoPlayer?.Url = Path.Combine(Run.Options.AssetFolder, $"{m_GuideIndex}.mp4");
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run has added the guide.</summary>
    private sealed class RunState
    {
        public bool isAddGuide;
    }
}
