namespace Korvel;

/// <summary>A map's card on the zombie map page.</summary>
public sealed class SwitchZombieMapButton : Element
{
    private static readonly Colour CurrentMapColour = new(0.91764706f, 0.6745098f, 0.050980393f, 1);

    public required Picture IconImg;
    public required Widget NoneSelectFrame, SelectedRoot, LockRoot;
    public required Button SwitchBtn;
    public required Label NameText, LockText;

    private bool bound;

    public ZombiePageMapData? mapData { get; private set; }

    public ZombiePanel? zombiePanel { get; private set; }

    public void Init(ZombiePanel panel, ZombiePageMapData map, int curMapId)
    {
        (zombiePanel, mapData, Active) = (panel, map, true);
        if (!bound)
        {
            bound = true;
            SwitchBtn.Clicked += () => zombiePanel?.SwitchTo(mapData!);
        }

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
    }
}
