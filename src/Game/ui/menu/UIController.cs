using ZelSDK.Config;
using ZelSDK.Tools;
using ZelSDK;
using ZelSDK.Ad;

namespace Korvel;

/// <summary>
/// The menu root: it brings up the service layer, the music and the first two panels, keeps the banner's strip in
/// step with the banner, and changes scene for every screen: into a battle behind the loading or the matchmaking
/// panel, and back home. It outlives every scene; a second one removes itself.
/// </summary>
public sealed class UIController : SceneSingleton<UIController>
{
    public const string FirstGuide = "FirstGuide";
    public const string HomeScene = "HomeScene";
    public const string UIScene = "UIScene";
    public const string Music = "BGM";

    /// <summary>The map that stands in for those not built yet.</summary>
    public const string FallbackMap = "Brick";

    /// <summary>Seconds between two looks at whether a banner has loaded.</summary>
    private const float BannerCheckSeconds = 2;

    /// <summary>How often the quit time is brought up to date while the game runs.</summary>
    private const float QuitTimeSeconds = 5;

    private const float BackHomeActionDelay = 2;

    public static readonly Vector2 InitSize = new(1280, 720);

    private bool m_AppOpened;

    /// <summary>True once a menu root has started the game; later ones remove themselves at once.</summary>
    public static bool IsInit { get => Current.IsInit; private set => Current.IsInit = value; }

    public float CheckCD { get; private set; }

    private float m_SinceQuitTime;

    /// <summary>The reference size of the canvas: 1280 x 720, taller by half the banner while one can show.</summary>
    public static void SetCanvasScaler(bool bannerCanShow) =>
        Run.Canvas.ReferenceSize = bannerCanShow ? InitSize + new Vector2(0, UIUtil.BANNER_SIZE * 0.5f) : InitSize;

    /// <summary>The map to load for a name: one that the game does not have yet is played on the first map.</summary>
    public static string SceneOrFallback(string sceneName) =>
        Run.Assets.Find<SceneBuilder>(sceneName) is null ? FallbackMap : sceneName;

    /// <summary>A campaign battle behind the loading panel.</summary>
    public static void LoadPVEScene(string sceneName) => LoadBehindLoadingPanel(CmdEnum.GameInfoGameModeToPVEAndCreatePVE, sceneName);

    /// <summary>A sniper chapter behind the loading panel.</summary>
    public static void LoadMountainSnipeScene(string sceneName) =>
        LoadBehindLoadingPanel(CmdEnum.GameInfoGameModeToMountainSnipe, sceneName);

    /// <summary>A match of a team-style mode: the matchmaking panel covers the load. The caller has built the roster.</summary>
    public static void LoadPVPScene(string sceneName)
    {
        Run.Panels.CloseAll();
        var load = Run.Scenes.LoadInBackground(SceneOrFallback(sceneName), held: true);
        Run.Panels.Open<PVPMatchPanel>(CanvasLayer.PopUp).asyncOperation = load;
    }

    /// <summary>Back to the home scene, on the queue that survives the change.</summary>
    public static void LoadUIScene(Action? callBack = null) => MainThreadQueue.Instance.StartRoutine(BackHome(callBack));

    /// <summary>
    /// Back to the campsite behind the loading panel, with its progress shown: the scene comes in when the bar is
    /// full, then the callback runs and the music starts.
    /// </summary>
    public static void LoadUISceneOther(Action? callBack = null)
    {
        var carrier = new LoadingCarrier { LoadType = LoadType.LoadScene, SceneName = CampsiteProxy.GetCurSceneName() };
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenLoadingPanel, TkCommonUIData<LoadingCarrier, SceneLoad>.Create(carrier, load =>
        {
            load.Held = false;
            callBack?.Invoke();
            PlayMusic();
        }));
    }

    /// <summary>
    /// Lets a battle's scene come in. Should it fail to be built, the menu's scene stays where it was, and the player is
    /// brought home rather than left in a HUD with no match under it.
    /// </summary>
    public static void LetBattleIn(SceneLoad load)
    {
        load.Held = false;
        MainThreadQueue.Instance.StartRoutine(HomeUnlessSwitched(load));
    }

    /// <summary>Opens the battle HUD, which must be there before the battle scene's objects start.</summary>
    public static void OpenGamePanel() => Run.Panels.Open<Dumari.GamePanel>(CanvasLayer.Common);

    /// <summary>Opens the top bar and the home screen, as every arrival in the menu does.</summary>
    public static void OpenHome()
    {
        Run.Panels.Open<TopPanel>(CanvasLayer.PopUp);
        Run.Panels.Open<HomePanel>();
    }

    /// <summary>Opens the offer that greets a returning player, unless it is open.</summary>
    public static void HomeBackAction()
    {
        if (Run.Panels.Find<BackHomeADPanel>() is null)
        {
            Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp);
        }
    }

    /// <summary>Runs the callback at the end of this frame.</summary>
    public Routine WaitTime(Action callBack) => After(Wait.EndOfFrame, callBack);

    protected override void OnCreate()
    {
        if (IsInit)
        {
            Owner.Destroy();
            return;
        }

        base.OnCreate();
    }

    protected override void OnStart()
    {
        if (Instance == this)
        {
            StartRoutine(StartUp());
        }
    }

    protected override void OnUpdate()
    {
        if ((m_SinceQuitTime += Run.Clock.RealDelta) >= QuitTimeSeconds)
        {
            KeepQuitTimeCurrent();
        }

        if (CheckCD > 0)
        {
            CheckCD -= Run.Clock.RealDelta;
            return;
        }

        CheckCD = BannerCheckSeconds;
        UIUtil.CanSetBannerSize = SDKMgr.Instance.IsBannerLoaded();
    }

    /// <summary>
    /// A close is no answer to the offline offer: time away still owed, on offer or not yet offered, is owed again at
    /// the next launch, counted from the quit time set back by as much.
    /// </summary>
    protected override void OnQuit()
    {
        var owed = OffLineRewardPanelMediator.Owed;
        if (owed > 0)
        {
            PlayerModelProxy.Player.QuitApplicationTime = DateTimeUtil.NowTimeStamp - owed;
        }
        else
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            KeepQuitTimeCurrent();
        }
    }

    /// <summary>
    /// The time away is counted from the last moment the game is known to have run, so a crash never pays the same
    /// hours twice. It waits while this launch's time away is still on offer.
    /// </summary>
    private void KeepQuitTimeCurrent()
    {
        m_SinceQuitTime = 0;
        if (OffLineRewardPanelMediator.IsSettled)
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.QuitApplication);
        }
    }

    /// <summary>The music, once the application's sound player is up; a scene started on its own has none.</summary>
    private static void PlayMusic()
    {
        if (Run.Instances.Find<GameAudioControl>() is not null)
        {
            AudioControl.PlayRSMusic(Music);
        }
    }

    private static void LoadBehindLoadingPanel(CmdEnum command, string sceneName)
    {
        CommandDispatcher.Instance.Dispatch(command);
        var carrier = new LoadingCarrier { LoadType = LoadType.LoadScene, SceneName = SceneOrFallback(sceneName) };
        ViewInteractionDispacher.Instance.Dispatch(
            ViewInteractionEnum.OpenLoadingPanel, TkCommonUIData<LoadingCarrier, SceneLoad>.Create(carrier, OnBattleReady));
    }

    private static void OnBattleReady(SceneLoad load)
    {
        LetBattleIn(load);
        Instance.WaitTime(() =>
        {
            Run.Panels.CloseAll();
            OpenGamePanel();
        });
    }

    private static IEnumerator<Wait> HomeUnlessSwitched(SceneLoad load)
    {
        yield return Wait.Until(() => load.IsDone || load.IsAbandoned);
        if (load.IsDone && Run.Scenes.ActiveName != load.Name)
        {
            Run.Panels.CloseAll();
            LoadUIScene();
        }
    }

    private static IEnumerator<Wait> BackHome(Action? callBack)
    {
        // A match left before its results still carries the mode page's mark, which the next match must not read.
        GameManager.ReLoadPve = false;
        CommandDispatcher.Instance.Dispatch(CmdEnum.UnEquipTryUseWeapon);
        Run.Scenes.Load(HomeScene);
        yield return Wait.NextFrame;
        PlayMusic();
        OpenHome();
        callBack?.Invoke();
        SDKMgr.Instance.ShowChooseLanguageOrCY(OnChooserDone);
    }

    /// <summary>
    /// Makes the chooser's pick the player's country (a code that matches no country gives the fallback row) or the
    /// game's language (a name that is no language changes nothing), and builds the home screen again in it. A chooser
    /// that changed neither, closed by itself or answered with what was already so, leaves the home screen standing:
    /// building it again would hold the player up for the length of a load, for the same screen.
    /// </summary>
    private static void OnChooserDone()
    {
        var before = (PlayerModelProxy.Player.CurCountryId, Language.MySystemLanguage);
        ChooserPicks.Apply(ChooseCYCanvas.SelectedCountry, ChooseLanguageCanvas.SelectedLanguage);
        if ((PlayerModelProxy.Player.CurCountryId, Language.MySystemLanguage) != before)
        {
            MainThreadQueue.Instance.StartRoutine(ReloadHome());
        }
    }

    /// <summary>
    /// The home screen comes up a frame after the campsite is loaded, once the campsite it replaces is gone: opened
    /// earlier, it would also take the prices of the old campsite's buildings and keep them over the new one.
    /// </summary>
    private static IEnumerator<Wait> ReloadHome()
    {
        Run.Panels.CloseAll();
        Run.Scenes.Load(HomeScene);
        yield return Wait.NextFrame;
        OpenHome();
    }

    private IEnumerator<Wait> StartUp()
    {
        yield return Wait.NextFrame;
        IsInit = true;
        m_AppOpened = false;
        SDKMgr.Instance.InitSDK(new SDKImp(), SDKConfig.Instance, () => m_AppOpened = true);
        Run.Panels.Find<GameLoadPanel>()?.Close();
        PlayMusic();
        yield return Wait.Until(() => m_AppOpened);
        // A match that the last run was killed in never came home to take back the weapon lent for it.
        CommandDispatcher.Instance.Dispatch(CmdEnum.UnEquipTryUseWeapon);
        if (GuidePanel.GuidedStart() is { } guided)
        {
            yield return Wait.For(guided);
        }
        else
        {
            OpenHome();
        }

        yield return Wait.Seconds(BackHomeActionDelay);
        SDKMgr.Instance.m_HomeBackAction = HomeBackAction;
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run's menus have been set up.</summary>
    private sealed class RunState
    {
        public bool IsInit;
    }
}
