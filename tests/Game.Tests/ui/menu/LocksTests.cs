/*
 * Drives the menus through four states of a save and compares each lock with the state that
 * decides it. The theory sets the progress with Reach, relaunches, then walks the pages one after
 * another. The parts share one list of faults and add to it instead of asserting, so a single run
 * reports them together. The two map parts lean on MapOpen for the key and on Card for lock, text
 * and prompt. Each part but the last leaves its page at the end, because the next one starts from
 * the home screen or opens a page of its own.
 */
namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// Every lock of the menus against its key: the match and zombie maps, the campaign's levels and chapters with their
/// star boxes, the mission levels and star boxes, the weapons and the campsite's second map. Each is read as a player
/// comes to it after a relaunch, for a new player, one halfway along the campaign, one who has everything and an old
/// save, and what it shows is held against what its key says and against what a press on it does.
/// </summary>
public sealed class LocksTests : MenuTest
{
    public enum Career
    {
        New,
        /// <summary>
        /// The first 25 campaign levels and 12 mission levels with three stars each, and every
        /// fifth weapon; no building is set.
        /// </summary>
        Middling,
        Maxed,

        /// <summary>Halfway along in a save from before the later maps came: the campaign kept, no map's opening.</summary>
        OldSave,
    }

    [Theory]
    [InlineData(Career.New)]
    [InlineData(Career.Middling)]
    [InlineData(Career.Maxed)]
    [InlineData(Career.OldSave)]
    public void Every_lock_shows_what_its_key_says_and_a_press_does_what_it_shows(Career career)
    {
        ToClearHome();
        Reach(career);
        // Reach changes the proxies and preferences of the running game, so the relaunch has to
        // follow it and come before any page is read.
        Restart();
        ToClearHome();

        List<string> wrong = [];
        MatchMaps(wrong);
        ZombieMaps(wrong);
        Campaign(wrong);
        Missions(wrong);
        Weapons(wrong);
        Campsite(wrong);
        Assert.True(wrong.Count == 0, string.Join(Environment.NewLine, wrong));
    }

    /// <summary>Plays the campaign's levels open as far as the career goes, and buys the weapons and buildings it has.</summary>
    private static void Reach(Career career)
    {
        if (career == Career.New)
        {
            return;
        }

        var maxed = career == Career.Maxed;
        var campaign = MixPVEProxy.Instance.LeveList;
        // Middling and OldSave both take 25 levels here; they part only where the map keys are
        // deleted below. Take stops at the end of a shorter list.
        foreach (var level in campaign.Take(maxed ? campaign.Count : 25))
        {
            level.Unlocked = true;
            level.StarCnt = 3;
        }

        var missions = PVELevelProxy.Instance.LeveList;
        foreach (var level in missions.Take(maxed ? missions.Count : 12))
        {
            level.Unlocked = true;
            level.StarCnt = 3;
        }

        // For a career that isn't maxed this opens the weapons at index 0, 5, 10 and so on, and
        // leaves the others as they were rather than locking them.
        foreach (var weapon in WeaponProxy.Instance.WeaponList.Where((_, index) => maxed || index % 5 == 0))
        {
            weapon.UnLocked = true;
        }

        if (career == Career.OldSave)
        {
            // The first two maps keep their entries and the later ones lose theirs. The key must
            // be spelt exactly as the map's own, or this career would be no different from
            // Middling.
            foreach (var map in PVPMapProxy.Instance.MapList.Skip(2))
            {
                Run.Preferences.Delete($"PVPMapModel_Unlocked_{map.MapId}");
            }

            foreach (var map in ZombieMapProxy.Instance.MapList.Skip(2))
            {
                Run.Preferences.Delete($"ZombieMapModel_Unlocked_{map.MapId}");
            }
        }

        if (maxed)
        {
            // Only the first campsite is built up, since its completion is what Campsite takes as
            // the key to the second.
            foreach (var building in CampsiteProxy.Instance.CampsiteList[0].BuildingList)
            {
                building.Unlock = true;
            }
        }
    }

    /// <summary>A part of the check that read fewer things than there are would pass on what it never saw.</summary>
    private static void Shown(List<string> wrong, string what, int read, int there)
    {
        // Too many is a fault as well as too few: 0 cards for 8 maps is reported, and so are 9.
        if (read != there)
        {
            wrong.Add($"{read} {what} were read of {there}");
        }
    }

    /// <summary>A map's key is the campaign level that its lock names: open from that level on, and shut before.</summary>
    private static bool MapOpen(int unlockLevel) => unlockLevel <= Player.PVEUnLockMaxLevelId;

    private void MatchMaps(List<string> wrong)
    {
        Click("PVPBtn");
        Settle();
        var page = PanelOf<PVPPanel>();
        var cards = page.Owner.AllInTree<SwitchMapButton>(activeOnly: true).ToArray();
        Shown(wrong, "match map cards", cards.Length, PVPMapProxy.Instance.MapList.Count);
        foreach (var card in cards)
        {
            var map = card.mapData!;
            // Read before the press, because each press may move the current map on to the next
            // card.
            var before = Player.CurPVPMapId;
            Card(wrong, $"the match map {map.Name}", card, map.MapUnlockLevel, () => card.SwitchBtn.Click());
            var chosen = Player.CurPVPMapId == map.MapId;
            // An open map must become the current one and a shut map must not. A map that was
            // current already is passed over, since the press can't show whether it was chosen:
            // with map 2 current, pressing card 2 leaves 2 either way.
            if (MapOpen(map.MapUnlockLevel) != chosen && before != map.MapId)
            {
                wrong.Add($"the match map {map.Name}, opened at level {map.MapUnlockLevel}, {(chosen ? "became" : "did not become")} the current map at level {Player.PVEUnLockMaxLevelId}");
            }

            // Checked one way only: a usable box on a shut map is a fault, while an unusable box
            // on an open map isn't reported.
            if (card.GiftBoxBtn.Usable && !MapOpen(map.MapUnlockLevel))
            {
                wrong.Add($"the match map {map.Name}'s gift box opens on a map still locked");
            }
        }

        // Back to the home screen, where ZombieMaps looks for the same PVPBtn.
        page.HomeBtn.Click();
        Settle();
    }

    private void ZombieMaps(List<string> wrong)
    {
        Click("PVPBtn");
        Settle();
        // The zombie page is reached by way of the match page's mode panel, so this press needs
        // the one before it to have settled.
        Click("GameModePanel/BtnZombie");
        Settle();
        var page = PanelOf<ZombiePanel>();
        var cards = page.Owner.AllInTree<SwitchZombieMapButton>(activeOnly: true).ToArray();
        Shown(wrong, "zombie map cards", cards.Length, ZombieMapProxy.Instance.MapList.Count);
        foreach (var card in cards)
        {
            var map = card.mapData!;
            var before = Player.CurZombieMapId;
            Card(wrong, $"the zombie map {map.Name}", card, map.MapUnlockLevel, () => card.SwitchBtn.Click());
            var chosen = Player.CurZombieMapId == map.MapId;
            if (MapOpen(map.MapUnlockLevel) != chosen && before != map.MapId)
            {
                wrong.Add($"the zombie map {map.Name}, opened at level {map.MapUnlockLevel}, {(chosen ? "became" : "did not become")} the current map at level {Player.PVEUnLockMaxLevelId}");
            }
        }

        page.HomeBtn.Click();
        Settle();
    }

    /// <summary>A map card's lock and its text against the level, and the prompt that a press on a shut one brings.</summary>
    private void Card(List<string> wrong, string what, MapCard card, int unlockLevel, Action press)
    {
        var open = MapOpen(unlockLevel);
        // The lock must be the opposite of open, so equal values are the fault: a lock on an open
        // map, or none on a shut one.
        if (card.LockRoot.Active == open)
        {
            wrong.Add($"{what} shows {(open ? "a lock" : "no lock")} at level {Player.PVEUnLockMaxLevelId}, its key being level {unlockLevel}");
        }

        // Only the number is looked for, so the words around it may change freely.
        if (!open && !card.LockText.Text.Contains($"{unlockLevel}", StringComparison.Ordinal))
        {
            wrong.Add($"{what}'s lock reads \"{card.LockText.Text}\", its key being level {unlockLevel}");
        }

        // The prompt shows for a moment only: it is read as it comes.
        press();
        Frames(2);
        // Find may return a panel that isn't on show, so a hidden prompt is counted as none.
        var prompt = Run.Panels.Find<PromptPopPanel>() is { IsShown: true } shown ? shown : null;
        // Exactly one of the two must hold: an open map is pressed without a prompt, a shut one
        // brings it.
        if (open == (prompt is not null))
        {
            wrong.Add($"a press on {what} at level {Player.PVEUnLockMaxLevelId} {(open ? "brought" : "brought no")} prompt");
        }

        if (prompt is not null)
        {
            if (!prompt.PromptDescText.Text.Contains($"{unlockLevel}", StringComparison.Ordinal))
            {
                wrong.Add($"{what}'s prompt reads \"{prompt.PromptDescText.Text}\", its key being level {unlockLevel}");
            }

            // Left open, this prompt would still be found after the next card's press and be taken
            // for that card's own.
            prompt.Close();
            Settle();
        }
    }

    private void Campaign(List<string> wrong)
    {
        Click("MainBtn");
        Settle();
        var page = PanelOf<MixPVEPanel>();
        var chapters = MixPVEProxy.Instance.ChapterList;
        foreach (var widget in page.ChapterList)
        {
            // ChapterID counts from 0 and serves as the index here; the messages add 1 to it.
            var chapter = chapters[widget.ChapterID];
            // A chapter opens as the last level of the one before is won, which opens its own first level.
            var open = chapter.LeveList[0].Unlocked;
            if (widget.ImgLocked.Active == open)
            {
                wrong.Add($"the chapter {widget.ChapterID + 1} shows {(open ? "a lock" : "no lock")} with its first level {(open ? "open" : "shut")}");
            }

            // The lock names the chapter to finish first. Its number counted from 1 equals this
            // chapter's ID counted from 0: the chapter with ID 3 is the fourth, and its lock must
            // name 3.
            if (!open && !widget.TxtUnLock.Text.Contains($"{widget.ChapterID}", StringComparison.Ordinal))
            {
                wrong.Add($"the chapter {widget.ChapterID + 1}'s lock reads \"{widget.TxtUnLock.Text}\"");
            }

            var stars = chapter.GetCompletionStar();
            foreach (var (box, threshold, claimed) in (ReadOnlySpan<(Button, int, bool)>)[
                (widget.IronGiftBox, chapter.Gift1Star, chapter.GetGiftBox1),
                (widget.SilverGiftBox, chapter.Gift2Star, chapter.GetGiftBox2),
                (widget.GoldGiftBox, chapter.Gift3Star, chapter.GetGiftBox3)])
            {
                // A box must be usable just when it is unclaimed and the stars reach its
                // threshold: at 9 stars a box of 9 opens and a box of 10 stays shut.
                if (box.Usable != (!claimed && stars >= threshold))
                {
                    wrong.Add($"the chapter {widget.ChapterID + 1}'s box of {threshold} stars {(box.Usable ? "opens" : "stays shut")} at {stars} stars");
                }
            }

            page.OpenChapter(widget.ChapterID);
            // If the chapter is folded after the first call, a second one unfolds it, so that its
            // level buttons are read from an expanded frame.
            if (!widget.ExpandFrame.Active)
            {
                page.OpenChapter(widget.ChapterID);
            }

            Settle();
            Shown(wrong, $"levels in the chapter {widget.ChapterID + 1}", widget.LevelList.Count, chapter.LeveList.Count);
            foreach (var button in widget.LevelList)
            {
                // Levels are matched by ID, not by position. Single throws if the chapter has no
                // such level or has it twice, which ends the test at once instead of adding a
                // line.
                var level = chapter.LeveList.Single(level => level.LeveId == button.LevelID);
                // Picture and button are held to the flag separately, so a level that looks open
                // but takes no press is also reported.
                if (button.ImgLcoked.Active == level.Unlocked || button.BtnBg.Usable != level.Unlocked)
                {
                    wrong.Add($"the campaign level {button.TxtLevel.Text} shows {(button.ImgLcoked.Active ? "a lock" : "no lock")} and {(button.BtnBg.Usable ? "takes" : "takes no")} presses, being {(level.Unlocked ? "open" : "shut")}");
                }
            }
        }

        page.Close();
        Settle();
    }

    private void Missions(List<string> wrong)
    {
        var page = Run.Panels.Open<PVEPanel>();
        Settle();
        Shown(wrong, "mission levels", page.LevelButtons.Count, PVELevelProxy.Instance.LeveList.Count);
        foreach (var button in page.LevelButtons)
        {
            // Level IDs count from 1 and the list from 0, so this relies on the list being in ID
            // order without gaps.
            var level = PVELevelProxy.Instance.LeveList[button.levelData!.LevelId - 1];
            // Either key is enough: with 12 missions flagged and the player's highest level at 20,
            // missions 13 to 20 must be open too.
            var open = level.Unlocked || level.LeveId <= Player.PVEUnLockMaxLevelId;
            if (button.LockRoot.Active == open || button.SwitchBtn.Usable != open)
            {
                wrong.Add($"the mission level {level.LeveId} shows {(button.LockRoot.Active ? "a lock" : "no lock")} and {(button.SwitchBtn.Usable ? "takes" : "takes no")} presses, being {(open ? "open" : "shut")}");
            }
        }

        // The star boxes open on the stars collected on the map, each box once.
        var stars = PVELevelProxy.Instance.LeveList.Sum(level => level.StarCnt);
        foreach (var box in (PVEGiftBox[])[page.IronGiftBox, page.SilverGiftBox, page.GoldGiftBox])
        {
            // A box that has been given no data is passed over.
            if (box.boxData is { } data && box.BoxBtn.Usable != (!data.IsOpened && stars >= data.OpenStarCnt))
            {
                wrong.Add($"the mission box of {data.OpenStarCnt} stars {(box.BoxBtn.Usable ? "opens" : "stays shut")} at {stars} stars");
            }
        }

        page.Close();
        Settle();
    }

    private void Weapons(List<string> wrong)
    {
        var page = Run.Panels.Open<WeaponPanel>();
        Settle();
        // The prop tab is left out. ToArray fixes the set of tabs before the presses below begin
        // to change the page's data.
        foreach (var type in page.mediator!.PageData.WeaponTypeList.Where(type => type.WeaponType != WeaponType.Prop).ToArray())
        {
            page.SwitchSelectWeaponType(type);
            Settle();
            var rows = page.Owner.AllInTree<WeaponItemUI>(activeOnly: true).ToArray();
            Shown(wrong, $"weapons of the {type.WeaponType} tab", rows.Length, type.WeaponItemList.Count);
            foreach (var row in rows)
            {
                var item = row.weaponItemData!;
                var owned = WeaponProxy.Instance.GetWeapon(item.Id)!.UnLocked;
                // The weapon equipped in this tab counts as lent when it isn't owned, and must
                // then show no lock.
                var lent = type.EquipWeaponId == item.Id;
                if (row.IsLockShown != (!owned && !lent))
                {
                    wrong.Add($"the weapon {item.DisplayName} shows {(row.IsLockShown ? "a lock" : "no lock")}, {(owned ? "owned" : "not owned")}");
                }

                // The price is compared only where the row really asks for one: not for an owned
                // weapon, nor for one shown with fragments.
                if (!owned && !row.FragmentRoot.Active && row.PriceRoot.Active && row.TxtPrice.Text != $"{item.Price}")
                {
                    wrong.Add($"the weapon {item.DisplayName}'s lock asks {row.TxtPrice.Text}, its price being {item.Price}");
                }

                row.WeaponButton.Click();
                Settle();
                // Taken after the row is selected and before the equip button, so that only a
                // change made by that button counts as taking the weapon.
                var equipped = type.EquipWeaponId;
                if (page.EquipWeaponBtn.Active && page.EquipWeaponBtn.Usable)
                {
                    page.EquipWeaponBtn.Click();
                    Settle();
                }

                var took = type.EquipWeaponId == item.Id && equipped != item.Id;
                // A weapon not owned may still be equipped while it has tries left; with none
                // left, a press that equips it is a fault.
                if (took && !owned && item.TryUseCnt <= 0)
                {
                    wrong.Add($"the weapon {item.DisplayName}, not owned nor lent, was equipped by a press");
                }
            }
        }

        page.Close();
        Settle();
    }

    private void Campsite(List<string> wrong)
    {
        UIController.OpenHome();
        Settle();
        var home = PanelOf<HomePanel>();
        // The key to the second campsite is the first one fully unlocked, whatever the campaign
        // level.
        var built = CampsiteProxy.Instance.CampsiteList[0].FullUnlock();
        if (home.BtnSwitchMap1.Child(HomePanel.LockMark).Active == built)
        {
            wrong.Add($"the second campsite shows {(built ? "a lock" : "no lock")} with the first {(built ? "built" : "not built")}");
        }

        home.SwitchMap(1);
        // Only two frames are waited, as in Card, because the prompt is soon gone.
        Frames(2);
        var prompt = Run.Panels.Find<PromptPopPanel>() is { IsShown: true };
        var entered = CampsiteProxy.Instance.CurSceneId == 1;
        // Built must mean entered without a prompt, and not built must mean kept out with one; any
        // other pairing is a fault. An entry leaves the camp on the second base, which no later
        // part has to undo.
        if (entered != built || prompt == built)
        {
            wrong.Add($"a press on the second campsite {(entered ? "entered it" : "kept out")}{(prompt ? " with a prompt" : "")}, the first {(built ? "built" : "not built")}");
        }
    }
}
