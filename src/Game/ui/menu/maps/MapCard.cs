namespace Korvel;

/// <summary>What every map card shares: the map's picture and name, its lock with the level that opens it, and the mark of the current map.</summary>
public abstract class MapCard : Element
{
    private static readonly Colour CurrentMapColour = new(0.91764706f, 0.6745098f, 0.050980393f, 1);

    public required Picture IconImg;
    public required Widget NoneSelectFrame, SelectedRoot, LockRoot;
    public required Button SwitchBtn;
    public required Label NameText, LockText;

    /// <summary>The map's picture and name, and for a locked one the campaign level that unlocks it.</summary>
    protected void ShowMap(string name, bool unlocked, int unlockLevel)
    {
        Active = true;
        IconImg.Show(ResourceConstPath.ChapterIconBasePath + name);
        NameText.Text = Language.GetLanguage(name);
        if (!unlocked && Language.GetLanguage(LanguageKey.MissionUnlock) is var text && text.Contains("{0}"))
        {
            LockText.Text = text.Replace("{0}", $"{unlockLevel}");
        }
    }

    /// <summary>The current map framed with its name in gold; a locked one under its lock.</summary>
    protected void Mark(bool current, bool unlocked)
    {
        NoneSelectFrame.Active = !current;
        SelectedRoot.Active = current;
        NameText.Colour = current ? CurrentMapColour : Colour.White;
        LockRoot.Active = !unlocked;
    }
}
