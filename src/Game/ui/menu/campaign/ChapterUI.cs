/*
 * Presents one campaign chapter and lets the player claim its star boxes and pick its levels. Init
 * sets the chapter id through which the private helpers look up their data, so it comes before
 * Show, which fills in texts, bars and the lock and leaves the chapter collapsed. Expanding it
 * builds the level buttons, whose clicks go to MixPanel. Claims are recorded on the chapter
 * itself, which Init and Claim both read back.
 */
namespace Korvel;

/// <summary>One chapter of the campaign: its picture and completion, its levels, and its three star gift boxes.</summary>
public sealed class ChapterUI : Element
{
    private const float ExpandedExtra = 285;

    public required Button BtnIcon;
    public required Picture ChapterImg, ImgCompletionValue, GiftBoxProcess;
    public required Widget ImgCompletionBg, ImgLocked, ExpandFrame, GridLevel, PVPGiftBoxRoot;
    public required Label TxtCompletion, TxtName, TxtUnLock, TxtAccumulated, TotalStarCntText;
    public required Button IronGiftBox, SilverGiftBox, GoldGiftBox;

    public int ChapterID { get; private set; }

    /// <summary>
    /// Empty until the chapter is first expanded; OpenExpandFrame takes an empty list as the sign
    /// that the buttons are still to be built.
    /// </summary>
    public List<LevelUI> LevelList { get; } = [];

    /// <summary>
    /// Must be set before the first expansion of a chapter with levels: it supplies the level
    /// button to clone and receives the selection.
    /// </summary>
    public MixPVEPanel? MixPanel { get; set; }

    /// <summary>
    /// The id serves as a position in ChapterList, so it must lie within that list.
    /// </summary>
    private MixPVEChapter Chapter => MixPVEProxy.Instance.ChapterList[ChapterID];

    /// <summary>The completion as the page shows it: a whole percentage, halves to the even neighbour.</summary>
    public static string CompletionText(float degree) => $"{Math.Round(degree * 100, MidpointRounding.ToEven)}%";

    /// <summary>Shows the boxes as claimed or not, and lets those claim whose stars have been reached.</summary>
    public void Init(int id)
    {
        ChapterID = id;
        var stars = Chapter.GetCompletionStar();
        foreach (var (box, index) in Boxes)
        {
            var claimed = IsClaimed(index);
            box.Child("Opened").Active = claimed;
            box.Child("Closed").Active = !claimed;
            // Decided from the stars held now; stars earned later open a box only at the next
            // Init. A threshold of 10 is met by exactly 10 stars.
            box.Usable = !claimed && Threshold(index) <= stars;
            if (box.Usable)
            {
                // Calling Init again adds a further handler to a box still unclaimed; the check at
                // the top of Claim keeps one click from paying twice.
                box.Clicked += () => Claim(box, index);
            }
        }
    }

    public void Show(MixPVEChapter chapter, int maxUnlockedChapter)
    {
        ChapterImg.Show(ResourceConstPath.ChapterIconBasePath + chapter.SceneName);
        TxtName.Text = Language.GetLanguage(chapter.SceneName);
        var degree = chapter.GetCompletionDegree();
        ImgCompletionValue.Fill = GiftBoxProcess.Fill = degree;
        TxtCompletion.Text = CompletionText(degree);
        TotalStarCntText.Text = $"{chapter.GetCompletionStar()}";
        TxtAccumulated.Text = Language.GetLanguage(LanguageKey.Accumulated);
        TxtUnLock.Text = Language.Format(LanguageKey.ChapterUnlock, chapter.ChapterID);
        foreach (var (box, index) in Boxes)
        {
            box.Child<Label>("Stars").Text = $"{Threshold(index)}";
        }

        // The lock and the completion are opposites: with 2 as the highest unlocked chapter,
        // chapter 2 shows its completion and chapter 3 its lock.
        ImgLocked.Active = maxUnlockedChapter < chapter.ChapterID;
        ImgCompletionBg.Active = maxUnlockedChapter >= chapter.ChapterID;
        OpenExpandFrame(false);
    }

    public void OpenExpandFrame(bool isOpen)
    {
        // Built on first opening and kept, so opening again neither duplicates the buttons nor
        // refreshes what they show.
        if (isOpen && LevelList.Count == 0)
        {
            CreateAllLevel();
        }

        ExpandFrame.Active = isOpen;
    }

    public void CreateAllLevel()
    {
        var position = 0;
        foreach (var level in Chapter.LeveList)
        {
            var button = MixPanel!.LevelUI.Clone(GridLevel);
            button.Show(level, PlayerModelProxy.Player.CurPVELevelId);
            button.SetPosY(position);
            button.BtnBg.Clicked += () => MixPanel.SelectLevel(button);
            LevelList.Add(button);
            // Runs 0, 1, 2, 3 and starts over, so the fifth level gets the same value as the
            // first.
            position = (position + 1) % 4;
        }
    }

    /// <summary>The rewards of one of the star boxes, rolled; none when the box is not in the tables.</summary>
    public static GiftBoxRewardCarrier? GetChapterRewardCarriers(PVEGiftBoxModel? box) =>
        box is null ? null : GiftBoxRewardItemData.Roll(box.GiftBoxEnum, box.ItemList.Select(GiftBoxRewardItemData.From));

    /// <summary>
    /// The numbers 1 to 3 are the keys that Threshold, IsClaimed and Claim switch on; their last
    /// arm takes the gold box, so a fourth box would need an arm in each.
    /// </summary>
    private (Button Box, int Index)[] Boxes => [(IronGiftBox, 1), (SilverGiftBox, 2), (GoldGiftBox, 3)];

    private int Threshold(int index) => index switch { 1 => Chapter.Gift1Star, 2 => Chapter.Gift2Star, _ => Chapter.Gift3Star };

    private bool IsClaimed(int index) => index switch { 1 => Chapter.GetGiftBox1, 2 => Chapter.GetGiftBox2, _ => Chapter.GetGiftBox3 };

    private void Claim(Button box, int index)
    {
        if (IsClaimed(index))
        {
            return;
        }

        // The click is attached directly and not through a panel's Bind, so the sound is played
        // here, and only for a claim that goes ahead.
        AudioControl.PlayRSSound(UIPanel<MixPVEPanelData>.ClickSound);
        box.Child("Opened").Active = true;
        box.Child("Closed").Active = false;
        box.Usable = false;
        var proxy = PVELevelProxy.Instance;
        var model = index switch { 1 => proxy.IronBox, 2 => proxy.SilverBox, _ => proxy.GoldBox };
        // No pop-up opens when the tables lack the box; the claim is recorded below either way.
        if (GetChapterRewardCarriers(model) is { } carrier)
        {
            ViewInteractionDispacher.Instance.Dispatch(
                ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel, TkCommonUIData<GiftBoxRewardCarrier>.Create(carrier));
        }

        switch (index)
        {
            case 1:
                Chapter.GetGiftBox1 = true;
                break;
            case 2:
                Chapter.GetGiftBox2 = true;
                break;
            default:
                Chapter.GetGiftBox3 = true;
                break;
        }
    }
}
