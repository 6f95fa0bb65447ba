/*
 * Walks one battle HUD through its states in a single team match, with a picture after each. Take
 * starts the match and Stage fills the HUD with made-up scores, bots and ammunition, mostly
 * through Notify. The steps depend on their order: the hit picture needs a bot from Stage, and
 * each window is closed before the next opens. The zombie and win pictures are made by
 * notifications on the same HUD, without a change of mode.
 */
using Korvel;
using ZelFramework.MVC;
using ZelFramework.ECS;
using Dumari;
using Skirmish.Content.Characters;
using Skirmish.Content.Player;

namespace Skirmish.Playtest.Gallery;

/// <summary>The battle HUD over a real map in a Team match, and each of its windows, the store and the offers.</summary>
internal sealed class HudPictures : IPictureSet
{
    /// <summary>
    /// Places relative to a point 14 ahead of the spawn, so a Z of 8 stands 22 ahead and one of -10
    /// only 4. Each place must be different, since Stage finds a bot's number by it, and the first
    /// entry becomes the Bot0 that Take looks up.
    /// </summary>
    private static readonly (Side Side, int Variant, Vector3 At)[] Bots =
    [
        (Side.Terrorist, 0, new Vector3(-3, 0, 8)),
        (Side.Terrorist, 1, new Vector3(4, 0, 13)),
        (Side.Terrorist, 2, new Vector3(9, 0, 3)),
        (Side.Police, 0, new Vector3(-7, 0, -2)),
        (Side.Police, 1, new Vector3(-2, 0, -10)),
    ];

    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        // The mode is set in both places before the HUD and the map are made, as both come up for
        // the mode they find.
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        GameManager.Instance.CurGameMode = GameMode.Team;
        UIController.OpenGamePanel();
        var point = BattleMap.Load(session);
        BattlePlayer.SpawnIfNone();
        session.Frames(2);
        var spawn = Run.Scenes.Spawn(new SceneObject("Spawn") { LocalPosition = point.Position, LocalRotation = point.Rotation });
        FPSPlayer.Instance?.Revive(spawn);
        // Staging waits for the match to start, so that the start doesn't overwrite the staged
        // figures.
        session.Until("the start count-down is over", () => GameManager.Instance.IsGameStart);
        session.Seconds(0.5f);
        if (Run.Panels.Find<GamePanel>() is { ImgSwitchWeapon.Active: true } choosing)
        {
            choosing.HideSwitchWeaponPanle();
        }

        Stage(session, point);
        BattlePlayer.CheckAlone();
        session.Shot("GamePanel-Team");

        var hud = Run.Panels.Find<GamePanel>() ?? throw new InvalidOperationException("No HUD.");
        hud.AddHitTip(new Vector3(-1, 0, 0.2f));
        hud.HeadShoot();
        // The tips need a bot with a Head child, which Stage gives it.
        if (Run.Scenes.Find("Bot0") is { } bot)
        {
            hud.ShowNpcHp(bot.Child("Head"), 0.6f, "Marrow", isEnemy: true);
            hud.ShowNpcHp(bot.Child("Head"), 0.6f, "Marrow", isEnemy: true);
            hud.CreateDamage("34", new Vector3(700, 390, 0), isHeadShoot: true);
            hud.CreateDamage(Language.GetLanguage(LanguageKey.Invincible), new Vector3(560, 300, 0), isHeadShoot: false);
            // Lands 6 across and 4 down from the text before it, close enough for the two to
            // overlap.
            hud.CreateDamage(Language.GetLanguage(LanguageKey.Invincible), new Vector3(566, 304, 0), isHeadShoot: false);
            var grenade = Run.Scenes.Spawn(new SceneObject("Grenade") { LocalPosition = bot.Position + new Vector3(1.5f, 0.2f, -2) });
            hud.AddGrenadeTip(grenade, 2);
        }

        session.Seconds(1);
        session.Shot("GamePanel-Hit");

        Notify(Dumari.ViewEnum.OpenSwitchWeaponPanle);
        hud.SwitchWeaponCountDown(9);
        session.Frames(3);
        session.Shot("GamePanel-ReviveChoice");
        // Put away again, or it would cover the pictures that follow.
        hud.HideSwitchWeaponPanle();

        Notify(Dumari.ViewEnum.OpenSupplyAmmoPanel, 90);
        session.Frames(3);
        session.Shot("GamePanel-AmmoOut");
        hud.SwitchNextWeapon();

        hud.NewOpenChangeWeapon();
        session.Frames(3);
        session.Shot("GameStorePanel");
        // The store was opened by the call above and has already been pictured on its first page;
        // the loop adds two more pages.
        var store = Run.Panels.Find<GameStorePanel>()!;
        foreach (var (page, name) in (ReadOnlySpan<(StoreWindowType, string)>)[(StoreWindowType.Grenade, "Grenades"), (StoreWindowType.BloodPack, "Medkits")])
        {
            store.SwitchStoreWindow(page);
            session.Frames(3);
            session.Shot($"GameStorePanel-{name}");
        }

        Run.Panels.Close<GameStorePanel>();
        // Back to normal speed once the store is closed, so that the waits and animations below
        // run as usual.
        Run.Clock.Scale = 1;

        Run.Panels.Open<BackHomeADPanel>(CanvasLayer.PopUp);
        session.Seconds(0.5f);
        session.Shot("BackHomeADPanel");
        Run.Panels.Close<BackHomeADPanel>();

        Run.Panels.Open<ContinueGameByWatchAdPanel>(CanvasLayer.PopUp);
        session.Seconds(1.5f);
        session.Shot("ContinueGameByWatchAdPanel");
        Run.Panels.Close<ContinueGameByWatchAdPanel>();

        // The first seconds of a zombie match: the count-down to the zombies beside the zombies' attack bonus.
        hud.ZombieCorner.ZombieAtkUp.Active = true;
        hud.ZombieCountDown(7);
        session.Seconds(0.5f);
        session.Shot("GamePanel-ZombieStart");
        // Undone, so that neither the bonus nor the count-down shows in the next picture.
        hud.ZombieCorner.ZombieAtkUp.Active = false;
        hud.ZombieCountDown(0);

        // The player turned zombie: his claws, his skill and his mark, and the trial tile that he keeps.
        Notify(Dumari.ViewEnum.ChangeZombieUI);
        session.Seconds(0.5f);
        session.Shot("GamePanel-Zombie");

        // The win is drawn over the zombie's HUD, because nothing has turned that back. It comes
        // last, so it needs no clearing away.
        Notify(Dumari.ViewEnum.WinTip, true);
        session.Seconds(0.8f);
        session.Shot("GamePanel-Win");
    }

    /// <summary>
    /// The payload is untyped, so the compiler can't check it: a receiver that unboxes a float
    /// fails on an int, and 0.86f must stay a float.
    /// </summary>
    private static void Notify(Dumari.ViewEnum id, object? payload = null) => ViewDispatcher.Instance.Dispatch(id, payload);

    /// <summary>A match a few minutes in: scores, a clock, bots on the radar, two kills in the feed.</summary>
    private static void Stage(Session session, SceneObject spawn)
    {
        Notify(Dumari.ViewEnum.SetPlayer, FPSPlayer.Instance?.Owner);
        Notify(Dumari.ViewEnum.SetGameModeIsPve, false);
        Notify(Dumari.ViewEnum.RefreshBlueScore, 27);
        Notify(Dumari.ViewEnum.RefreshRedScore, 24);
        GamePanelMediator.GamePanelExpan?.RefreshGameTime(276);
        foreach (var (side, variant, at) in Bots)
        {
            // Built from side and variant alone, the bot is a figure to look at and not a fighter
            // in the match.
            var bot = Run.Scenes.Spawn(Figures.Build(side, variant));
            bot.Name = $"Bot{Array.FindIndex(Bots, entry => entry.At == at)}";
            // The yard's places, turned to stand ahead of the spawn and set down on the map's ground.
            var place = spawn.Position + (spawn.Rotation * (at + new Vector3(0, 0, 14)));
            // Falls back to the raw place when no walkable ground lies within 10 of it.
            bot.Position = Run.Navigation.Nearest(place, 10) ?? place;
            bot.AddChild("Head", new Vector3(0, 1.75f, 0));
            // The half turn makes the bots face back towards the spawn, and the variant spreads
            // them: variant 2 stands at 230 degrees from the spawn's own heading.
            bot.LocalAngles = new Vector3(0, spawn.Angles.Y + 180 + (variant * 25), 0);
            Notify(Dumari.ViewEnum.AddNpcToRader, new List<object> { bot, side == Side.Terrorist });
        }

        // The values in these lists are told apart only by position and type, so their order must
        // be kept.
        Notify(Dumari.ViewEnum.AddKillTips, new List<object> { "You", "Marrow", true, "M4A1", true });
        Notify(Dumari.ViewEnum.AddKillTips, new List<object> { "Cinder", "Juniper", false, "AKMS", false });
        Notify(Dumari.ViewEnum.RefreshHp, 0.86f);
        Notify(Dumari.ViewEnum.RefreshGrenadeNum, 3);
        Notify(Dumari.ViewEnum.RefreshMedkitNum, 2);
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.Assault, 24, 90);
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.Sniper, 5, 20);
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.Pistol, 12, 36);
        GamePanelMediator.GamePanelExpan?.RefreshMagazine(WeaponType.RPG, 1, 3);
        // Lets the HUD take in all of this before Take makes the first picture.
        session.Seconds(0.6f);
    }
}
