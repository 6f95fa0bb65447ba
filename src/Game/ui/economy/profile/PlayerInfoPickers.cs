/*
 * Builds the profile window's two pickers, heads and flags, by cloning a template cell for each id
 * and framing the chosen one. Init adds cells in counting order, so a cell's place in its list
 * equals its id, and Select relies on that. A click only reports the id to the PlayerInfoPanel;
 * the frame moves when Select is called with the old and new ids. Init appends, so it has to run
 * once, before Select or Reveal.
 */
namespace Korvel;

/// <summary>The eleven heads to choose from.</summary>
public sealed class PlayerInfoSVHead : Element
{
    public required Widget SVHeadViewport;
    public required PlayerHeadItem HeadItem;

    private readonly List<PlayerHeadItem> headList = [];

    public void Init(PlayerInfoPanel panel)
    {
        for (var head = 0; head < panel.PageData.HeadTotalCnt; head++)
        {
            var cell = HeadItem.Clone();
            cell.Init(panel, head, head == panel.PageData.HeadId);
            headList.Add(cell);
        }
    }

    public void Select(int previous, int next)
    {
        // An id without a cell, a negative one included, gives null here and is skipped. Unframing
        // comes first, so that when both ids are equal the cell still ends up framed.
        if (headList.ElementAtOrDefault(previous) is { } previousCell)
        {
            previousCell.HeadFrameImg.Active = false;
        }

        if (headList.ElementAtOrDefault(next) is { } nextCell)
        {
            nextCell.HeadFrameImg.Active = true;
        }

    }
}

public sealed class PlayerHeadItem : Element
{
    public required Widget HeadFrameImg;
    public required Button HeadImgBtn;
    public required Picture HeadPicture;

    public int headId { get; private set; }

    public void Init(PlayerInfoPanel panel, int id, bool selected)
    {
        headId = id;
        HeadPicture.Show(ResourceConstPath.GetPlayerHeadImgPath(id));
        HeadFrameImg.Active = selected;
        // Init subscribes each time it runs, so a second Init on the same cell would report one
        // click twice.
        HeadImgBtn.Clicked += () =>
        {
            EconomyUI.Click();
            panel.OnChangeSelectHeadIdOption(headId);
        };
    }
}

/// <summary>Every country's flag, revealed a few at a time each time the window shows.</summary>
public sealed class PlayerInfoSVCountryFlag : Element
{
    private const int FlagsPerPause = 10;

    public required Widget Content;
    public required PlayerFlagItem FlagItem;

    private readonly List<PlayerFlagItem> flagList = [];
    private Routine? reveal;

    public IReadOnlyList<PlayerFlagItem> Flags => flagList;

    public void Init(PlayerInfoPanel panel)
    {
        for (var flag = 0; flag < panel.PageData.FlagTotalCnt; flag++)
        {
            var cell = FlagItem.Clone(Content);
            cell.Init(panel, flag, flag == panel.PageData.FlagId);
            // Cells start hidden because Reveal is what turns them on.
            cell.Active = false;
            flagList.Add(cell);
        }
    }

    public void Select(int previous, int next)
    {
        if (flagList.ElementAtOrDefault(previous) is { } previousCell)
        {
            previousCell.FlagFrameImg.Active = false;
        }

        if (flagList.ElementAtOrDefault(next) is { } nextCell)
        {
            nextCell.FlagFrameImg.Active = true;
        }

    }

    public void Reveal()
    {
        // A routine still running from an earlier showing would go on switching flags on amid the
        // new reveal, so it is stopped before the flags are hidden.
        reveal?.Stop();
        flagList.ForEach(flag => flag.Active = false);
        reveal = StartRoutine(RevealFlags());
    }

    public void StopReveal() => reveal?.Stop();

    private IEnumerator<Wait> RevealFlags()
    {
        yield return Wait.Seconds(0.1f);
        for (var index = 0; index < flagList.Count; index++)
        {
            flagList[index].Active = true;
            // Counts from one: the pause follows indexes 9, 19 and so on, so 25 flags appear as
            // 10, 10 and 5.
            if ((index + 1) % FlagsPerPause == 0)
            {
                yield return Wait.Seconds(0.1f);
            }
        }
    }
}

public sealed class PlayerFlagItem : Element
{
    public required Widget FlagFrameImg;
    public required Button FlagImgBtn;
    public required Picture FlagPicture;

    public int flagId { get; private set; }

    public void Init(PlayerInfoPanel panel, int id, bool selected)
    {
        flagId = id;
        FlagPicture.Show(PlayerInfoPanel.FlagPath(id));
        FlagFrameImg.Active = selected;
        FlagImgBtn.Clicked += () =>
        {
            EconomyUI.Click();
            panel.OnChangeFlagOption(flagId);
        };
    }
}
