namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// A choice that the player makes on a page, or that an old save brings along, read back as the page comes again in
/// the same run and after a relaunch: what the page marks, what its start plays and what the save keeps must agree,
/// and what is marked must be open to play.
/// </summary>
public sealed class ChoicesKeptTests : MenuTest
{
    private const string TeamMapKey = "PlayerModel_CurPVPMapId", ZombieMapKey = "PlayerModel_CurZombieMapId";

    /// <summary>What a map page shows as the current map, whether that map is open, and what its start would load.</summary>
    private sealed record MapChoice(int ShownId, string ShownName, bool ShownOpen, string Played, bool InSight);

    [Theory]
    // Chosen on the page by a click on its card.
    [InlineData("team", 2, false)]
    [InlineData("zombie", 2, false)]
    // The last of the row, opened by the whole campaign, lies beyond the row's edge as the page opens.
    [InlineData("team", 6, false)]
    [InlineData("zombie", 5, false)]
    // Named by a save from before the map was locked to this player, as one from an older table of unlock levels.
    [InlineData("team", 4, true)]
    [InlineData("zombie", 3, true)]
    public void A_map_page_marks_the_map_its_start_plays_and_keeps_it_through_home_and_a_relaunch(string page, int mapId, bool fromOldSave)
    {
        var key = page == "team" ? TeamMapKey : ZombieMapKey;
        ToClearHome();
        if (fromOldSave)
        {
            Run.Preferences.SetInt(key, mapId);
            Restart();
            ToClearHome();
        }
        else
        {
            Player.PVEUnLockMaxLevelId = MixPVEProxy.LevelCount;
            OpenMapPage(page);
            var card = Cards().Single(card => CardMap(card).Id == mapId);
            Assert.True(CardMap(card).Open, "The card chosen is one that can be played.");
            var arrow = (MapPanel.CurMapUIPanel is PVPPanel team ? team.RightArrowBtn : PanelOf<ZombiePanel>().RightArrowBtn);
            for (var slides = 0; slides < 5 && !CanClick(card.SwitchBtn); slides++)
            {
                Click(arrow);
                Settle();
            }

            Click(card.SwitchBtn);
            Settle();
            ToHomeAgain();
        }

        List<string> faults = [];
        foreach (var moment in (string[])["back on the page", "after a relaunch"])
        {
            if (moment == "after a relaunch")
            {
                Restart();
                ToClearHome();
            }

            OpenMapPage(page);
            var choice = Read(page);
            // The random map draws one of the others at each start.
            var random = choice.ShownName == ZombiePanelMediator.RandomMap && choice.Played != choice.ShownName;
            if (choice.ShownName != choice.Played && !random)
            {
                faults.Add($"{moment}: the page marks {choice.ShownName} and its start plays {choice.Played}");
            }

            if (!choice.InSight)
            {
                faults.Add($"{moment}: the page marks {choice.ShownName} out of sight, beyond the row's edge");
            }

            if (!choice.ShownOpen)
            {
                faults.Add($"{moment}: the page marks {choice.ShownName}, which is locked");
            }

            if (!fromOldSave && (choice.ShownId, Run.Preferences.GetInt(key)) != (mapId, mapId))
            {
                faults.Add($"{moment}: the page marks map {choice.ShownId} and the save keeps {Run.Preferences.GetInt(key)}, where {mapId} was chosen");
            }

            ToHomeAgain();
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>One choice: where it is made, how, and what the screen marks, what play takes and what the save keeps.</summary>
    private sealed record Choice(Action Open, Action Make, Func<string> Shown, Func<string> Used, Func<string> Saved);

    [Theory]
    [InlineData("side")]
    [InlineData("sniper chapter")]
    [InlineData("rifle")]
    public void A_choice_is_marked_as_it_is_played_and_saved_through_home_and_a_relaunch(string name)
    {
        ToClearHome();
        // A second rifle of his own, to choose in place of the first.
        CommandDispatcher.Instance.Dispatch(CmdEnum.UnLockWeapon, M4A1);
        var choice = ChoiceOf(name);
        choice.Open();
        choice.Make();
        Settle();
        var made = (choice.Shown(), choice.Used(), choice.Saved());
        List<string> faults = made.Item1 == made.Item2 && made.Item2 == made.Item3 ? [] : [$"as made: {made}"];
        foreach (var moment in (string[])["back on its screen", "after a relaunch"])
        {
            ToHomeAgain();
            if (moment == "after a relaunch")
            {
                Restart();
                ToClearHome();
            }

            choice.Open();
            var now = (choice.Shown(), choice.Used(), choice.Saved());
            if (now != made)
            {
                faults.Add($"{moment}: marked, played and saved {now}, where {made} was made");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private const int M4A1 = 6;

    private Choice ChoiceOf(string name) => name switch
    {
        "side" => new(
            () =>
            {
                OpenMapPage("team");
                Click("GameModePanel/BtnStart");
                Settle();
            },
            () => Click("CampSelectPanel/BtnTerrorist"),
            () => PanelOf<Dumari.CampSelectPanel>().BtnTerrorist.Child("ImgSelected").Active ? "RED" : "BLUE",
            () =>
            {
                var roster = new PVPInfoModel();
                roster.CreateCamp();
                return $"{roster.PlayerInfo.Camp}";
            },
            () => Run.Preferences.GetFlag("CurPvpCamp") ? "RED" : "BLUE"),
        "sniper chapter" => new(
            () =>
            {
                OpenMapPage("team");
                PanelOf<GameModePanel>().OpenGameMode((int)GameMode.MountainSniper);
                Settle();
            },
            () => Click(PanelOf<MountainSnipePanel>().ChapterUIList[1].BtnIcon),
            () => $"{PanelOf<MountainSnipePanel>().ChapterUIList.FindIndex(card => card.ImgSelected.Active)}",
            () => $"{MountainSnipeChapterProxy.Instance.ChapterList.FindIndex(chapter => chapter == MountainSnipeChapterProxy.Instance.GetLastChapter())}",
            () => $"{Run.Preferences.GetInt("MountainSnipeLastChapterID")}"),
        _ => new(
            () =>
            {
                Click("WeaponBtn");
                Settle();
                var arsenal = PanelOf<WeaponPanel>();
                arsenal.SwitchSelectWeaponType(arsenal.mediator!.PageData.TypeOf(WeaponType.Assault)!);
                Settle();
            },
            () =>
            {
                var arsenal = PanelOf<WeaponPanel>();
                arsenal.SwitchSelectWeapon(arsenal.mediator!.PageData.WeaponItemDic[M4A1]);
                Settle();
                Click(arsenal.EquipWeaponBtn);
            },
            () => $"{PanelOf<WeaponPanel>().mediator!.PageData.TypeOf(WeaponType.Assault)!.EquipWeaponId}",
            // What the match's loadout takes for the slot.
            () => $"{WeaponProxy.Instance.GetWeapon(WeaponProxy.Instance.GetWeaponType(WeaponType.Assault)!.EquipWeaponId)?.Id}",
            () => $"{Run.Preferences.GetInt("WeaponTypeModel_EquipWeaponId_Assault")}"),
    };

    private void OpenMapPage(string page)
    {
        Click("PVPBtn");
        Settle();
        if (page == "zombie")
        {
            Click("GameModePanel/BtnZombie");
            Settle();
        }
    }

    private void ToHomeAgain()
    {
        Run.Panels.CloseAll();
        UIController.OpenHome();
        Settle();
        Run.Panels.Find<OffLineRewardPanel>()?.Close();
        Frames(2);
    }

    private static IEnumerable<MapCard> Cards() =>
        MapPanel.CurMapUIPanel!.Owner.AllInTree<MapCard>().Where(card => card.Active && CardMap(card).Id > 0);

    private static (int Id, string Name, bool Open) CardMap(MapCard card) => card switch
    {
        SwitchMapButton { mapData: { } map } => (map.MapId, map.Name, map.UnLocked),
        SwitchZombieMapButton { mapData: { } map } => (map.MapId, map.Name, map.UnLocked),
        _ => (0, "", false),
    };

    private static MapChoice Read(string page)
    {
        var cards = Cards().Where(card => card.SelectedRoot.Active).ToList();
        Assert.True(cards.Count == 1, $"One map card is marked as current, not {cards.Count}.");
        var (marked, card) = (CardMap(cards[0]), cards[0].Widget.ScreenArea);
        var row = (MapPanel.CurMapUIPanel is PVPPanel team ? team.MapSV : PanelOf<ZombiePanel>().MapSV).ScreenArea;
        // Half a pixel either way for the rounding of a row slid to its end.
        var inSight = card.Min.X >= row.Min.X - 0.5f && card.Max.X <= row.Max.X + 0.5f;
        var played = page == "team" ? PanelOf<PVPPanel>().mediator!.GetCurMapName() : ZombiePanelMediator.GetCurMapName();
        return new MapChoice(marked.Id, marked.Name, marked.Open, played, inSight);
    }
}
