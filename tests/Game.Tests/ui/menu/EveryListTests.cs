using Skirmish.Engine.Input;
using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every list of every window, on a new player's save and on one that has every weapon, level and map, in a short-word
/// and a long-word language: the wheel, a drag, and the arrows where a list has them, take it to both its ends and back, and
/// each of its items is once wholly in view, and within reach while it is where it holds something to press.
/// </summary>
public sealed class EveryListTests : MenuTest
{
    /// <summary>What layout rounding leaves of an item that stands exactly at the edge of its view, in pixels.</summary>
    private const float EdgeTolerance = 0.5f;

    /// <summary>Far more than the longest list takes, so that a list that never reaches its end fails rather than hangs.</summary>
    private const int MostSteps = 400;

    /// <summary>How far one drag takes a list, as a share of the view's length.</summary>
    private const float DragShare = 0.4f;

    public static TheoryData<bool, DeviceLanguage> Saves => new()
    {
        { false, DeviceLanguage.English },
        { true, DeviceLanguage.English },
        { true, DeviceLanguage.German },
        { true, DeviceLanguage.Arabic },
    };

    [Theory]
    [MemberData(nameof(Saves))]
    public void Every_list_shows_each_item_whole_and_in_reach_by_the_wheel_and_by_its_arrows_and_stops_at_its_ends(bool hasEverything, DeviceLanguage language)
    {
        Language.MySystemLanguage = language;
        ToHome();
        if (hasEverything)
        {
            HaveEverything();
        }

        List<string> faults = [];
        var walked = 0;
        foreach (var name in Reopening.AllWindows().Where(name => name is not (nameof(HomePanel) or nameof(TopPanel) or nameof(Dumari.GamePanel))))
        {
            // The mode list shows on the way into a match of the player's choice only.
            HomePanel.isPVP = name == nameof(GameModePanel);
            var panel = Run.Panels.Open(name, CanvasLayer.PopUp);
            Seconds(1.5f);
            if (!panel.IsClosed)
            {
                foreach (var list in panel.Owner.AllInTree<ScrollView>(activeOnly: true))
                {
                    faults.AddRange(Walk($"{name} {list.Owner.Path}", list));
                    walked++;
                }

                foreach (var dropdown in panel.Owner.AllInTree<Dropdown>(activeOnly: true))
                {
                    ClickAt(dropdown);
                    Seconds(0.5f);
                    foreach (var list in dropdown.Owner.AllInTree<ScrollView>(activeOnly: true))
                    {
                        faults.AddRange(Walk($"{name} {list.Owner.Path}", list));
                        walked++;
                    }

                    ClickAt(dropdown);
                    Seconds(0.5f);
                }
            }

            TakeFaults();
            CloseToHome();

            Seconds(0.5f);
            TakeFaults();
        }

        Assert.True(walked > 10, $"only {walked} lists were found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Theory]
    [InlineData("Team")]
    [InlineData("Zombie")]
    [InlineData("Language")]
    [InlineData("Campaign")]
    public void A_list_opened_again_shows_the_choice_last_made_wholly(string list)
    {
        Language.MySystemLanguage = list == "Language" ? Language.Supported[^1] : DeviceLanguage.English;
        ToHome();
        HaveEverything();
        Player.CurPVPMapId = PVPMapProxy.Instance.MapList[^1].MapId;
        Player.CurZombieMapId = ZombieMapProxy.Instance.MapList[^1].MapId;
        Player.CurPVELevelId = MixPVEProxy.LevelCount;
        Click(list == "Campaign" ? "MainBtn" : "PVPBtn");
        Settle();
        var (view, chosen) = list switch
        {
            "Team" => (PanelOf<PVPPanel>().MapSV, Chosen(PanelOf<PVPPanel>().MapSV)),
            "Zombie" => Zombie(),
            "Campaign" => Campaign(),
            _ => Dropdown(),
        };

        Assert.True(view.ScreenArea.Holds(chosen.ScreenArea), $"{chosen.ScreenArea} lies outside {view.ScreenArea}");
    }

    private static (ScrollView, Widget) Campaign()
    {
        var page = PanelOf<MixPVEPanel>();
        return (page.SvChapter, page.Owner.AllInTree<LevelUI>(activeOnly: true).Single(level => level.ImgSelected.Active).Widget);
    }

    private (ScrollView, Widget) Zombie()
    {
        PanelOf<GameModePanel>().OpenGameMode((int)GameMode.Zombie);
        Settle();
        return (PanelOf<ZombiePanel>().MapSV, Chosen(PanelOf<ZombiePanel>().MapSV));
    }

    private (ScrollView, Widget) Dropdown()
    {
        Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp);
        Settle();
        var dropdown = PanelOf<SettingPanel>().DdLanguage;
        ClickAt(dropdown);
        Seconds(0.5f);
        return (dropdown.Owner.FindInTree<ScrollView>()!, dropdown.Rows[dropdown.Choice]);
    }

    private static Widget Chosen(ScrollView maps) =>
        maps.Content.Owner.Children.Where(card => card.Active && card.AllInTree<Widget>(activeOnly: true).Any(part => part.Name == "SelectedRoot"))
            .Select(card => card.Get<Widget>()).Single();

    private static void HaveEverything()
    {
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where(weapon => weapon.WeaponType != WeaponType.Prop))
        {
            (weapon.UnLocked, weapon.Lv) = (true, WeaponParameter.MaxLevel);
        }

        foreach (var level in MixPVEProxy.Instance.LeveList)
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt) = (true, 1, 3);
        }

        foreach (var level in PVELevelProxy.Instance.LeveList)
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt) = (true, 1, 3);
        }

        Player.PVEUnLockMaxLevelId = PVELevelProxy.Instance.LeveList.Count;
        foreach (var map in PVPMapProxy.Instance.MapList)
        {
            map.Unlocked = true;
        }

        foreach (var map in ZombieMapProxy.Instance.MapList)
        {
            map.Unlocked = true;
        }
    }

    /// <summary>Takes the list to its end and back by each way it offers, and names what it never showed.</summary>
    private List<string> Walk(string where, ScrollView list)
    {
        List<string> faults = [];
        var items = Items(list, list.Content).ToList();
        var seen = new HashSet<Widget>();
        var reached = new HashSet<Widget>();
        Action look = () => Look(list, items, seen, reached);

        list.Position = 0;
        Seconds(0.5f);
        var end = Steps(list, look, () =>
        {
            Run.Input.Feed.PointAt(View(list).Centre);
            Run.Input.Feed.TurnWheel(-1);
        }, atEnd: () => list.Position >= list.Range - EdgeTolerance);
        var start = Steps(list, look, () =>
        {
            Run.Input.Feed.PointAt(View(list).Centre);
            Run.Input.Feed.TurnWheel(1);
        }, atEnd: () => list.Position <= EdgeTolerance);
        if (!end || !start)
        {
            faults.Add($"{where}: the wheel does not take it to {(end ? "its start" : "its end")} (at {list.Position:0} of {list.Range:0})");
        }

        faults.AddRange(Missed(where, "by the wheel", items, seen, reached));
        if (!list.Owner.IsActive)
        {
            // A window that closes by itself after a while, as the first launch's choosers do, has gone.
            return faults;
        }

        (seen, reached) = ([], []);
        look = () => Look(list, items, seen, reached);
        end = Steps(list, look, () => Drag(list, 1), atEnd: () => list.Position >= list.Range - EdgeTolerance);
        start = Steps(list, look, () => Drag(list, -1), atEnd: () => list.Position <= EdgeTolerance);
        if (!end || !start)
        {
            faults.Add($"{where}: a drag does not take it to {(end ? "its start" : "its end")} (at {list.Position:0} of {list.Range:0})");
        }

        if (!list.Owner.IsActive)
        {
            return faults;
        }

        faults.AddRange(Missed(where, "by dragging", items, seen, reached));
        if (Arrows(list) is ({ } back, { } on))
        {
            faults.AddRange(Paged(where, list, items, back, on));
        }

        return faults;
    }

    /// <summary>Its arrows: grey at the end they point to, and each press a page on until the list ends.</summary>
    private List<string> Paged(string where, ScrollView list, List<Widget> items, Button back, Button on)
    {
        List<string> faults = [];
        var seen = new HashSet<Widget>();
        var reached = new HashSet<Widget>();
        list.Position = 0;
        Seconds(1);
        if (back.Usable)
        {
            faults.Add($"{where}: {back.Name} is not grey at the start");
        }

        var ends = Steps(list, () => Look(list, items, seen, reached), () => ClickAt(on), atEnd: () => !on.Usable);
        if (!ends || list.Position < list.Range - EdgeTolerance || !back.Usable)
        {
            faults.Add($"{where}: {on.Name} greys at {list.Position:0} of {list.Range:0}, {back.Name} {(back.Usable ? "usable" : "grey")}");
        }

        Look(list, items, seen, reached);
        var returns = Steps(list, () => { }, () => ClickAt(back), atEnd: () => !back.Usable);
        if (!returns || list.Position > EdgeTolerance || !on.Usable)
        {
            faults.Add($"{where}: {back.Name} greys at {list.Position:0} of {list.Range:0}, {on.Name} {(on.Usable ? "usable" : "grey")}");
        }

        faults.AddRange(Missed(where, "by its arrows", items, seen, reached));
        return faults;
    }

    /// <summary>
    /// Drags the content a share of the view's length towards its end or its start, slowly and held still before it
    /// is let go, so that it does not glide on.
    /// </summary>
    private void Drag(ScrollView list, int way)
    {
        const int moves = 8;
        var view = View(list);
        var length = (list.IsVertical ? view.Size.Y : view.Size.X) * DragShare * way;
        var travel = list.IsVertical ? new Vector2(0, length) : new Vector2(-length, 0);
        var feed = Run.Input.Feed;
        feed.PointAt(view.Centre - (travel / 2));
        Frames(1);
        feed.Press(Key.MouseLeft);
        for (var move = 1; move <= moves; move++)
        {
            Frames(1);
            feed.PointAt(view.Centre - (travel / 2) + (travel * move / moves));
        }

        Frames(moves);
        feed.Release(Key.MouseLeft);
    }

    /// <summary>Repeats the step until the list is at its end, looking at it before each; false if it never got there.</summary>
    private bool Steps(ScrollView list, Action look, Action step, Func<bool> atEnd)
    {
        for (var count = 0; count < MostSteps; count++)
        {
            look();
            if ((atEnd() && list.Velocity == 0) || !list.Owner.IsActive)
            {
                return true;
            }

            step();
            Seconds(0.5f);
        }

        return false;
    }

    private static IEnumerable<string> Missed(string where, string way, List<Widget> items, HashSet<Widget> seen, HashSet<Widget> reached) =>
    [
        .. items.Where(item => !seen.Contains(item)).Select(item => $"{where}: {Named(item, items)} is never wholly in view {way}"),
        .. items.Where(item => seen.Contains(item) && !reached.Contains(item)).Select(item => $"{where}: {Named(item, items)} is in view {way} but out of reach"),
    ];

    private static string Named(Widget item, List<Widget> items) => $"{item.Name} (item {items.IndexOf(item) + 1} of {items.Count})";

    private static void Look(ScrollView list, List<Widget> items, HashSet<Widget> seen, HashSet<Widget> reached)
    {
        var view = View(list);
        var inner = new Area(view.Min - new Vector2(EdgeTolerance), view.Max + new Vector2(EdgeTolerance));
        List<ClickTarget>? targets = null;
        foreach (var item in items.Where(item => inner.Holds(item.ScreenArea)))
        {
            seen.Add(item);
            targets ??= Run.Canvas.ClickTargets();
            if (!item.Owner.AllInTree<Button>(activeOnly: true).Any(button => button.Usable)
                || targets.Any(target => target.Widget.Owner.IsWithin(item.Owner)))
            {
                reached.Add(item);
            }
        }
    }

    /// <summary>The pixels of the list on the screen.</summary>
    private static Area View(ScrollView list) => list.ScreenArea.Overlap(new Area(Vector2.Zero, Run.Input.ScreenSize));

    /// <summary>The arrows beside a list that page it, the way back first: buttons of its row with a white and a grey face.</summary>
    private static (Button? Back, Button? On) Arrows(ScrollView list)
    {
        var row = list.Owner.Parent!;
        var arrows = row.Children.Select(child => child.Find<Button>()).OfType<Button>()
            .Where(button => button.Owner.Children.Any(face => face.Name == "White") && button.Owner.Children.Any(face => face.Name == "Gray"))
            .ToList();
        return arrows is [var back, var on] ? (back, on) : (null, null);
    }

    /// <summary>
    /// What a player goes through in the list: its content's children, but for a page or grid that holds several
    /// things to press, or is longer than the view, whose own children are the items.
    /// </summary>
    private static IEnumerable<Widget> Items(ScrollView list, Widget container)
    {
        var length = list.IsVertical ? list.Size.Y - list.Padding.Sum.Y : list.Size.X - list.Padding.Sum.X;
        foreach (var child in container.Owner.Children.Where(child => child.Active).Select(child => child.Find<Widget>()).OfType<Widget>())
        {
            var longer = (list.IsVertical ? child.Size.Y : child.Size.X) > length + EdgeTolerance;
            var holdsSeveral = child is not Button && child.Owner.Find<Element>() is null && child.Owner.AllInTree<Button>(activeOnly: true).Count > 1;
            if (child.Owner.Children.Count == 0 || !(longer || holdsSeveral))
            {
                yield return child;
            }
            else
            {
                foreach (var inner in Items(list, child))
                {
                    yield return inner;
                }
            }
        }
    }
}
