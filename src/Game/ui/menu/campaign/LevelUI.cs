namespace Korvel;

/// <summary>A level's button in its chapter's strip: its mode, its stars, whether it is open and chosen.</summary>
public sealed class LevelUI : Element
{
    private const float RingDegreesPerSecond = -90;

    private static readonly float[] WaveHeights = [-20, 0, 20, 0, -20];

    public required Button BtnBg;
    public required Widget ImgSelectedAni, ImgSelected, ImgLcoked, Star, ImgStar0, ImgStar1, ImgStar2;
    public required Picture ImgIcon;
    public required Label TxtLevel;

    public int LevelID { get; private set; }

    /// <summary>How high a level sits in the strip, which rises and falls in groups of four.</summary>
    public static float WaveHeight(int index) => index >= 0 && index < WaveHeights.Length ? WaveHeights[index] : 0;

    public void Show(MixPVEModel level, int selectedLevelId)
    {
        LevelID = level.LeveId;
        TxtLevel.Text = $"{level.ChapterID + 1}-{level.ChapterLvID + 1}";
        Select(LevelID == selectedLevelId);
        ImgIcon.Show("GameMode/" + level.GameMode);
        Unlcok(level.Unlocked);
        SetStar(level.StarCnt);
    }

    public void Select(bool selected)
    {
        ImgSelected.Active = selected;
        var ring = ImgSelectedAni.Owner.Find<RotateAngle>() ?? ImgSelectedAni.Owner.Add(new RotateAngle());
        ring.Angle = new Vector3(0, 0, RingDegreesPerSecond);
        ring.Enabled = selected;
        if (!selected)
        {
            ImgSelectedAni.Angle = 0;
        }
    }

    public void Unlcok(bool unlocked)
    {
        // A locked level takes no taps: its button is the tap target.
        BtnBg.Usable = unlocked;
        ImgSelectedAni.Active = Star.Active = unlocked;
        ImgLcoked.Active = !unlocked;
    }

    public void SetStar(int count)
    {
        ImgStar0.Active = count > 0;
        ImgStar1.Active = count > 1;
        ImgStar2.Active = count > 2;
    }

    public void SetPosY(int index) => BtnBg.Offset = new Vector2(0, WaveHeight(index));
}
