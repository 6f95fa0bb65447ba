namespace Korvel;

/// <summary>A map's card on the match map page.</summary>
public sealed class SwitchMapButton : Element
{
    private const float PunchSeconds = 0.8f, PunchPause = 0.5f;
    private const int PunchVibrato = 6;
    private static readonly Colour CurrentMapColour = new(0.91764706f, 0.6745098f, 0.050980393f, 1);

    public required Picture IconImg, CloseImg, OpenImg;
    public required Widget NoneSelectFrame, SelectedRoot, LockRoot;
    public required Button SwitchBtn, GiftBoxBtn;
    public required Label NameText, ProgressText, LockText;

    private bool bound;

    public PVPPageMapData? mapData { get; private set; }

    public PVPPanel? pvpPanel { get; private set; }

    private string PunchId => $"{nameof(SwitchMapButton)}CloseImgPunch{Owner.GetHashCode()}";

    public void Init(PVPPanel panel, PVPPageMapData map, int curMapId)
    {
        (pvpPanel, mapData, Active) = (panel, map, true);
        if (!bound)
        {
            bound = true;
            SwitchBtn.Clicked += () => pvpPanel?.SwitchTo(mapData!);
            GiftBoxBtn.Clicked += () => pvpPanel?.OpenGiftBox(mapData!);
        }

        var box = map.GiftBoxData?.GiftBoxEnum ?? GiftBoxEnum.IronBox;
        OpenImg.Show(ResourceConstPath.GiftBoxOpenSpritePathDic[box]);
        CloseImg.Show(ResourceConstPath.GiftBoxCloseSpritePathDic[box]);
        IconImg.Show(ResourceConstPath.ChapterIconBasePath + map.Name);
        NameText.Text = Language.GetLanguage(map.Name);
        if (!map.UnLocked && Language.GetLanguage(LanguageKey.MissionUnlock) is var text && text.Contains("{0}"))
        {
            LockText.Text = text.Replace("{0}", $"{map.MapUnlockLevel}");
        }

        RelashUI(curMapId);
    }

    public void RelashUI(int curMapId)
    {
        var map = mapData!;
        var current = map.MapId == curMapId;
        NoneSelectFrame.Active = !current;
        SelectedRoot.Active = current;
        NameText.Colour = current ? CurrentMapColour : Colour.White;
        LockRoot.Active = !map.UnLocked;
        ProgressText.Text = $"{map.MVPCnt}/{map.MVPTopCnt}";
        ReflashGiftBoxUI();
    }

    public void ReflashGiftBoxUI()
    {
        var map = mapData!;
        var opened = map.GiftBoxData?.IsOpened == true;
        var reached = map.MVPCnt >= map.MVPTopCnt;
        OpenImg.Active = opened;
        CloseImg.Active = !opened;
        GiftBoxBtn.Usable = !opened && reached;
        Run.Tweens.Kill(PunchId);
        Run.Tweens.KillOn(CloseImg);
        CloseImg.Scale = 1;
        if (!opened && reached)
        {
            new Sequence()
                .Then(Tween.Punch(() => new Vector3(CloseImg.Scale), value => CloseImg.Scale = value.X, new Vector3(0.2f), PunchSeconds, PunchVibrato, 1)
                    .Eased(Ease.InCubic).On(CloseImg))
                .Pause(PunchPause)
                .Named(PunchId)
                .Repeated();
        }
    }

    protected override void OnDisable() => Run.Tweens.Kill(PunchId);
}
