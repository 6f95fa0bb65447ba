using Skirmish.Services;
using ZelSDK;
using ZelSDK.Tools;

namespace Korvel;

public sealed class SettingPanelData : PanelData;

/// <summary>
/// The settings, which are also a battle's pause menu: each change is sent at once and saved. From a battle it offers
/// the battle's Home, Continue and Replay, and hands the choice back to the battle.
/// </summary>
public sealed partial class SettingPanel : UIPanel<SettingPanelData>
{
    public const float SliderAddValue = 0.05f;
    public const float DefaultSensitivity = 0.18f, DefaultSniperSensitivity = 0.3f, DefaultVolume = 1;

    private const float DropSeconds = 0.8f, FadeDelay = 0.1f, FadeSeconds = 0.8f, PopSeconds = 0.3f, ShrinkSeconds = 0.3f, KnobSeconds = 0.3f;
    private const float DropHeight = 200;

    /// <summary>The languages of the list, in its order, each written in itself.</summary>
    public static readonly string[] LanguageNames =
        ["English", "日本語", "한국어", "简体中文", "繁體中文", "Español", "Português", "Deutsch", "Русский", "Français", "العربية", "Tiếng Việt", "ไทย"];

    public required Picture PanelImg, PanelGameImg;
    public required Widget WindowBg, WindowRoot, OtherBtnRoot, PVEBtnRoot, PVPBtnRoot, LanguageRow;
    public required Label TitleText, TxtSensitivity, TxtSniperSensitivity, TxtSoundEffect, TxtMusic, TxtAutoShot, TxtAutomaticLocking, TxtLanguage;
    public required Label TxtSensitivityValue, TxtSniperSensitivityValue, TxtSoundEffectValue, TxtMusicValue;
    public required Slider SensitivitySlider, SniperSensitivitySlider, SoundEffectSlider, MusicSlider;
    public required Button SensitivityReduceBtn, SensitivityAddBtn, SniperSensitivityReduceBtn, SniperSensitivityAddBtn;
    public required Button SoundEffectReduceBtn, SoundEffectAddBtn, MusicReduceBtn, MusicAddBtn, CloseBtn;
    public required Button BtnAutoShotOnOffBtn, BtnAutomaticLockingOnOffBtn;
    public required Widget AutoShootOnPos, AutoShootOffPos, AutomaticLockingOnPos, AutomaticLockingOffPos;
    public required Label AutoShotOnText, AutoShotOffText, AutoShotOnBlackText, AutoShotOffBlackText;
    public required Label AutomaticLockingOnText, AutomaticLockingOffText, AutomaticLockingOnBlackText, AutomaticLockingOffBlackText;
    public required Dropdown DdLanguage;
    public required Button OhterPanelPrivacyBtn, OtherPanelResetBtn, PVEHomeBtn, PVEContinueBtn, PVEReplayBtn, PVPHomeBtn, PVPContinueBtn;
    public required Label TxtPrivacy, TxtReset, TxtHome1, TxtContinue1, TxtReplay1, TxtHome2, TxtContinue2;
    public required Button BtnGuide;
    public required Label TxtGuide;

    private TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>? tkUIData;
    private bool canSwitchLanguage;

    /// <summary>Set as the window starts to shrink away on a choice: a press after it has nothing left to choose.</summary>
    private bool leaving;

    /// <summary>The shrinking of a window that leaves by Continue, which Esc pressed again stops.</summary>
    private Tween? continuing;

    public SettingPanelMediator? mediator { get; private set; }

    private SettingData Values => mediator!.PageData.SettingData;

    /// <summary>A value as its text shows it: a whole percentage, halves to the even neighbour.</summary>
    public static string Percent(float value) => $"{Math.Round(value * 100, MidpointRounding.ToEven)}%";

    /// <summary>One step up or down, held inside 0 to 1.</summary>
    public static float Step(float value, bool up) => up ? MathF.Min(value + SliderAddValue, 1) : MathF.Max(value - SliderAddValue, 0);

    /// <summary>The list's entry for a language, or the first for one that the list does not have.</summary>
    public static int LanguageIndex(DeviceLanguage language) => Math.Max(Language.Supported.ToList().IndexOf(language), 0);

    /// <summary>Makes the list's language the game's, and builds the home screen again in it.</summary>
    public void SetLanguage(int index)
    {
        if (!canSwitchLanguage || index < 0 || index >= Language.Supported.Count)
        {
            return;
        }

        Language.MySystemLanguage = Language.Supported[index];
        MainThreadQueue.Instance.StartRoutine(ReloadHome());
    }

    protected override void Initialise()
    {
        mediator = new SettingPanelMediator(this);
        mediator.Register();
        BindValues();
        // What opens over the window waits for it to stay: it would outlive a window that shrinks away.
        Bind(OhterPanelPrivacyBtn, () => Unless(leaving, SDKMgr.ShowPrivacy));
        Bind(OtherPanelResetBtn, ResetAll);
        // The video tutorial is offered only while the game ships with its guide switched on.
        Bind(BtnGuide, () => Unless(leaving, () => Run.Panels.Open<GuidePanel>(CanvasLayer.PopUp)));
        BtnGuide.Active = GuidePanel.isAddGuide;
        Bind(PVEContinueBtn, () => Leave(SETTING_BTN.Continue));
        Bind(PVPContinueBtn, () => Leave(SETTING_BTN.Continue));
        Bind(CloseBtn, () => Leave(SETTING_BTN.Continue));
        Bind(PVEReplayBtn, () => Leave(SETTING_BTN.Replay));
        Bind(PVEHomeBtn, GoHome);
        Bind(PVPHomeBtn, GoHome);
        DdLanguage.Options = LanguageNames;
        DdLanguage.Changed += SetLanguage;
        SetTexts();
    }

    protected override void OnOpen(PanelData? data)
    {
        tkUIData = data as TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>;
        mediator!.InitPageData();
        ApplyAll();
        var where = tkUIData?.Data ?? OPEN_SETTING_POS.Other;
        var inBattle = where is OPEN_SETTING_POS.PVE or OPEN_SETTING_POS.PVP;
        PanelImg.Active = !inBattle;
        PanelGameImg.Active = inBattle;
        OtherBtnRoot.Active = !inBattle;
        PVEBtnRoot.Active = where == OPEN_SETTING_POS.PVE;
        PVPBtnRoot.Active = where == OPEN_SETTING_POS.PVP;
    }

    protected override void OnShow()
    {
        leaving = false;
        Entrance();
        canSwitchLanguage = false;
        DdLanguage.Choice = LanguageIndex(Language.MySystemLanguage);
        LanguageRow.Active = !BattleIsOn;
        canSwitchLanguage = true;
        TopPanel.CurPanel = this;
        if (BattleIsOn)
        {
            SDKMgr.Instance.ShowBanner("");
        }
    }

    protected override void OnClose()
    {
        mediator?.Remove();
        SDKMgr.Instance.HideBanner();
    }

    protected override void OnUpdate()
    {
        if (!BattleIsOn)
        {
            KeepBannerRoom(WindowRoot);
        }
    }

    private static void Unless(bool leaving, Action action)
    {
        if (!leaving)
        {
            action();
        }
    }

    private static bool BattleIsOn => Run.Panels.Find<Dumari.GamePanel>() is not null;

    private static IEnumerator<Wait> ReloadHome()
    {
        Run.Scenes.Load(UIController.HomeScene);
        yield return Wait.NextFrame;
        Run.Panels.CloseAll();
        UIController.OpenHome();
    }

    private void Entrance()
    {
        WindowBg.Opacity = 0;
        var sequence = NewSequence().InRealTime()
            .Then(WindowBg.SlideFrom(new Vector2(0, DropHeight), DropSeconds).InRealTime())
            .At(FadeDelay, WindowBg.FadeTo(1, FadeSeconds).InRealTime());
        foreach (var root in (ReadOnlySpan<Widget>)[OtherBtnRoot, PVEBtnRoot, PVPBtnRoot])
        {
            foreach (var child in root.Owner.Children)
            {
                var button = child.Get<Widget>();
                button.Scale = 0;
                sequence.At(FadeDelay, button.ScaleTo(1, PopSeconds).Eased(Ease.OutBack).InRealTime());
            }
        }
    }

    /// <summary>Shrinks the window away in real time, then runs the action.</summary>
    private Tween Shrink(Action then) =>
        WindowBg.ScaleTo(0.5f, ShrinkSeconds).Eased(Ease.InBack).InRealTime().Named(TweenId).WhenDone(then);

    /// <summary>
    /// The first choice made takes the window away; another pressed while it goes is not heard. Over a battle Esc is
    /// the pause key, and pauses and plays on by turns however fast it is pressed: pressed again while the window goes
    /// by it, it brings the window back and the battle stays paused.
    /// </summary>
    private void Leave(SETTING_BTN choice)
    {
        if (leaving)
        {
            if (continuing is { } shrinking && choice == SETTING_BTN.Continue && BattleIsOn && Run.Input.IsHeld(Skirmish.Engine.Input.Key.Escape))
            {
                shrinking.Kill();
                (leaving, continuing) = (false, null);
                WindowBg.ScaleTo(1, ShrinkSeconds).Eased(Ease.OutBack).InRealTime().Named(TweenId);
            }

            return;
        }

        leaving = true;
        var shrink = Shrink(() =>
        {
            continuing = null;
            // Opened by the top bar in the place of the screen behind it, which the cross then brings back.
            if (tkUIData is null && TopPanel.GoBackFrom(this))
            {
                return;
            }

            var callBack = tkUIData?.OnPanelHideCallBack;
            Close();
            callBack?.Invoke(choice);
        });
        continuing = choice == SETTING_BTN.Continue ? shrink : null;
    }

    /// <summary>
    /// The battle leaves the match on Home. The window stays up while it shrinks away: gone at once, it gave a match
    /// that does not stop back its cursor for that time, and an Esc then opened a second pause that outlived the
    /// match over the home screen.
    /// </summary>
    private void GoHome()
    {
        if (leaving)
        {
            return;
        }

        SDKMgr.Instance.LevelFailed(MixPVEProxy.Instance.GetCurSelectedLevel().LeveId, 0, null);
        Leave(SETTING_BTN.Home);
    }
}
