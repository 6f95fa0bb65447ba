using Korvel;

namespace Dumari;

public sealed class CampSelectPanelData : PanelData;

/// <summary>
/// Picks the side and the match length before a bot match. The side is stored at once and read when the roster is
/// built; the opener hands over the action that starts the match.
/// </summary>
public sealed class CampSelectPanel : UIPanel<CampSelectPanelData>
{
    private const float GrowSeconds = 0.4f, GrownScale = 0.95f, GuideDelay = 0.5f;

    public required Picture ImgBg;
    public required Label TxtTitle, TxtPolice, TxtTerrorist, TxtStart;
    public required Button BtnClose, BtnPoice, BtnTerrorist, BtnStart;
    public required Widget TimeGrid, ImgGuide, ImgFrame, Root;

    /// <summary>Starts the match; set by the opener.</summary>
    public Action? CloseAction { get; set; }

    /// <summary>Set as the window shrinks away on its cross: the match is not wanted.</summary>
    private bool leaving;

    private IReadOnlyList<SceneObject> TimeOptions => TimeGrid.Owner.Children;

    public void AddAction(Action action) => CloseAction = action;

    public void SelectCmap(PVPCamp camp)
    {
        AudioControl.PlayRSSound(ClickSound);
        PVPInfoModel.CurPvpCamp = camp;
        BtnPoice.Child("ImgSelected").Active = camp == PVPCamp.BLUE;
        BtnTerrorist.Child("ImgSelected").Active = camp == PVPCamp.RED;
    }

    public void SelectTime(int index)
    {
        AudioControl.PlayRSSound(ClickSound);
        for (var option = 0; option < TimeOptions.Count; option++)
        {
            TimeOptions[option].Get<Widget>().Child("ImgSelected").Active = option == index;
        }

        PVPInfoModel.PvpGameMin = index + 1;
    }

    public void StartGame()
    {
        AudioControl.PlayRSSound(ClickSound);
        if (leaving)
        {
            return;
        }

        GameManager.ReLoadPve = true;
        CloseAction?.Invoke();
        Close();
    }

    /// <summary>Points at the start button until the guide has moved on.</summary>
    public void CheckGuide()
    {
        if (Run.Preferences.GetInt(HomePanel.GuideStep) > 0)
        {
            ImgGuide.Active = false;
            return;
        }

        ImgGuide.Active = true;
        ImgFrame.Active = false;
        After(GuideDelay, () => ImgFrame.Active = true);
    }

    protected override void Initialise()
    {
        PVPInfoModel.PvpGameMin = 2;
        BtnPoice.Clicked += () => SelectCmap(PVPCamp.BLUE);
        BtnTerrorist.Clicked += () => SelectCmap(PVPCamp.RED);
        for (var option = 0; option < TimeOptions.Count; option++)
        {
            var index = option;
            var button = TimeOptions[option].Get<Widget>();
            button.Clicked += () => SelectTime(index);
            button.Child<Label>("TxtMinute").Text = $"{index + 1} {Text(LanguageKey.Minute)}";
        }

        BtnStart.Clicked += StartGame;
        Bind(BtnClose, () =>
        {
            leaving = true;
            ImgBg.ScaleTo(0, GrowSeconds).Eased(Ease.InBack).Named(TweenId).WhenDone(Close);
        }, sound: false);
        TxtTitle.Text = Text(LanguageKey.SelectTimeAndTeam);
        TxtPolice.Text = Text(LanguageKey.Police);
        TxtTerrorist.Text = Text(LanguageKey.Terrorist);
        TxtStart.Text = Text(LanguageKey.Battle);
    }

    protected override void OnShow()
    {
        leaving = false;
        SelectCmap(PVPInfoModel.CurPvpCamp);
        SelectTime(PVPInfoModel.PvpGameMin - 1);
        ImgBg.Scale = 0;
        ImgBg.ScaleTo(GrownScale, GrowSeconds).Eased(Ease.OutBack).Named(TweenId);
        CheckGuide();
    }

    protected override void OnUpdate() => KeepBannerRoom(Root);
}
