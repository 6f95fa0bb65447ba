namespace Korvel;

/// <summary>A sniper chapter's card: its map's picture and name, marked while chosen.</summary>
public sealed class MountainSnipeChapter : Element
{
    public required Button BtnIcon;
    public required Picture ImgIcon;
    public required Label TxtName;
    public required Widget ImgSelected;
}

/// <summary>A numbered level of a sniper chapter: passed, the one to play next, or still ahead.</summary>
public sealed class MountainSnipeLevel : Element
{
    public required Widget BtnStart, ImgSelected, ImgPass;
    public required Label TxtID;
}
