/*
 * Shoots the pages of three modes, then the results of four kinds of match. Take first writes
 * progress into the level and chapter lists, because the pages are drawn from them, and reaches
 * each page by clicks from the home screen. For the results no match is played: the private
 * Results method sets the mode, runs a callback that fills in the scores, and opens the panel that
 * leads to the settlement screen. The records must be written before that panel opens.
 */
using Korvel;
using ZelFramework.MVC;

namespace Skirmish.Playtest.Gallery;

/// <summary>The pages of the mission, zombie and sniper modes, reached by clicks, and the results that end their matches and a free-for-all.</summary>
internal sealed class ModePagePictures : IPictureSet
{
    private string _language = "English";

    public void Take(Session session)
    {
        _language = Run.Preferences.GetString("MySystemLanguage", "English");
        Home(session);
        // Some way along, so that the pages show passed levels, stars, coins to collect and locks.
        PlayerModelProxy.Player.PVEUnLockMaxLevelId = 17;
        // Stars run from 1 to 3 by the level's Id: 3 gives 1, 4 gives 2 and 5 gives 3. These
        // sixteen levels count as passed, while the seventeenth, below, is only unlocked.
        foreach (var level in PVELevelProxy.Instance.LeveList.Take(16))
        {
            (level.Unlocked, level.PassLevelCnt, level.StarCnt) = (true, 1, 1 + (level.Id % 3));
        }

        PVELevelProxy.Instance.LeveList[16].Unlocked = true;
        MountainSnipeChapterProxy.Instance.ChapterList[0].LastLevelId = 5;
        session.Click("PVPBtn");
        session.Seconds(1.5f);
        foreach (var (button, page) in (ReadOnlySpan<(string, string)>)[("BtnPve", nameof(PVEPanel)), ("BtnZombie", nameof(ZombiePanel)), ("BtnMountainSnipe", nameof(MountainSnipePanel))])
        {
            // The row of modes is wheeled one way for the sniper button and the other way for the
            // rest, before the click that needs the button in reach. GameModePanel is looked up on
            // each pass and must still be open.
            session.Wheel(Run.Panels.Find<GameModePanel>()!.ModeSV, button == "BtnMountainSnipe" ? -10 : 10);
            session.Click(button);
            session.Seconds(1.5f);
            session.Shot(page);
        }

        Results(session, GameMode.Mission, nameof(SettlementPanel), () =>
        {
            var pve = GameInfoProxy.Instance.PVEInfo;
            (pve.CurrentLevelId, pve.EnemyNum, pve.KillNumber, pve.HeadKillNumber, pve.ClearanceTime, pve.IsClearance) = (1, 12, 12, 4, 45, true);
        }, seconds: 9);
        Results(session, GameMode.Zombie, nameof(ZombieSettleMentPanel), () =>
        {
            CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToZombieAndCreateZombie);
            var info = GameInfoProxy.Instance.PVPInfo;
            // Bots get 1 to 7 kills and 0 to 3 deaths by their index, which stays below or level
            // with the player's 9 kills.
            foreach (var (bot, index) in info.AIList.Select((bot, index) => (bot, index)))
            {
                (bot.KillNumber, bot.DieNumber) = ((index * 5 % 7) + 1, index % 4);
            }

            (info.PlayerInfo.KillNumber, info.PlayerInfo.DieNumber, info.PlayerInfo.IsWin) = (9, 2, true);
        }, seconds: 3);
        Results(session, GameMode.Personal, $"{nameof(PVPSettleMentPanel)}{GameMode.Personal}", () =>
        {
            GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
            var info = GameInfoProxy.Instance.PVPInfo;
            foreach (var (bot, index) in info.AIList.Select((bot, index) => (bot, index)))
            {
                (bot.KillNumber, bot.DieNumber) = ((index * 7 % 10) + 1, index % 3);
            }

            (info.PlayerInfo.KillNumber, info.PlayerInfo.DieNumber, info.PlayerInfo.IsWin) = (6, 2, true);
        }, seconds: 3);
        Results(session, GameMode.MountainSniper, $"{nameof(PVPSettleMentPanel)}{GameMode.MountainSniper}", () =>
        {
            CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToMountainSnipe);
            var sniper = GameInfoProxy.Instance.MountainSnipeInfo;
            (sniper.KillNumber, sniper.HeadKillNumber, sniper.IsClearance) = (2, 1, true);
        }, seconds: 3);
    }

    private void Home(Session session) => MenuHome.Open(session, _language);

    /// <summary>A match of the mode just over, as the battle leaves it, and the results that it ends on.</summary>
    private void Results(Session session, GameMode mode, string name, Action played, float seconds)
    {
        // The order matters: the mode is set before the callback, which may create the match's
        // records, and the callback runs before the reward panel opens. The rating panel is closed
        // after one second, so the shot comes at one second plus the given wait, which makes 10
        // for the mission.
        Home(session);
        GameInfoProxy.Instance.GameMode = mode;
        GameManager.Instance.CurGameMode = mode;
        played();
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        session.Seconds(1);
        Run.Panels.Close<RatePanel>();
        session.Seconds(seconds);
        session.Shot(name);
    }
}
