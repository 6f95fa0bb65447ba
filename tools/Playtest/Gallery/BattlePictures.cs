/*
 * Plays one scripted match scene from start to end and takes a picture at each stage, so the steps
 * depend on what the earlier ones left behind. Take builds the application, loads the map, revives
 * the player at the spawn and stands a bot ahead of him, then drives him through Command, which
 * dispatches the game's own command ids, and through Fire, which holds the trigger for a while.
 * Damage to the player comes last, because the final hit fells him; the closing pictures therefore
 * start over on a reloaded map.
 */
using Korvel;
using ZelFramework.MVC;
using Skirmish.Content.Player;
using Skirmish.Engine.Physics;

namespace Skirmish.Playtest.Gallery;

/// <summary>The player on a real map, as a match shows it: at rest, firing ahead and at a bot, aiming, throwing and fallen.</summary>
internal sealed class BattlePictures : IPictureSet
{
    /// <summary>The bot stands this far ahead of the spawn, short of the wall there, where a shot meets it.</summary>
    private const float BotMetres = 2.5f;

    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        var spawn = BattleMap.Load(session);
        BattlePlayer.SpawnIfNone();
        session.Frames();
        var player = FPSPlayer.Instance!;
        var spot = Run.Scenes.Spawn(new SceneObject("Spot") { LocalPosition = spawn.Position, LocalRotation = spawn.Rotation });
        player.Revive(spot);
        var ahead = spawn.Position + (spawn.Forward * BotMetres) + (spawn.Right * 0.5f);
        // The spot is moved to the nearest point on the navigation mesh, and stays at the raw
        // position ahead when none is found.
        var bot = new SceneObject("Bot") { LocalPosition = Run.Navigation.Nearest(ahead, BotMetres) ?? ahead, Layer = Layers.Bot };
        bot.Add(new Collider(Convex.Capsule(1.8f, 0.4f, new Vector3(0, 0.9f, 0))));
        // Health far above what a few short bursts take off keeps the bot in place for the
        // pictures that follow.
        bot.Add(new Npc { CurCamp = NpcCamp.Terrorist }).m_Hp = 100000;
        bot.AddChild(new SceneObject("Spine1") { LocalPosition = new Vector3(0, 1, 0), Layer = Layers.RedBody, Tag = Tags.Flesh })
            .Add(new Collider(Convex.Box(new Vector3(0.7f, 2, 0.7f))));
        Run.Scenes.Spawn(bot);
        session.Seconds(2.5f);
        BattlePlayer.CheckAlone();
        session.Shot("Battle-Rifle");

        Fire(session, 0.5f);
        session.Shot("Battle-Firing");

        // The height is dropped before facing, so the player turns towards the bot but keeps his
        // aim level.
        var toBot = bot.Position + (Vector3.UnitY * 1.2f) - player.MouseLookComponent!.Owner.Position;
        player.MouseLookComponent.Face(Quaternion.Facing(toBot with { Y = 0 }), player.Owner.Position);
        session.Frames(2);
        Fire(session, 0.3f);
        session.Shot("Battle-FleshHit");

        Command(Dumari.CmdEnum.Aim, true);
        session.Seconds(1);
        session.Shot("Battle-Aimed");
        Command(Dumari.CmdEnum.Aim, false);

        Command(Dumari.CmdEnum.SwitchWeapon, 1);
        session.Seconds(1.5f);
        Command(Dumari.CmdEnum.Aim, true);
        session.Seconds(1);
        session.Shot("Battle-Scoped");
        Command(Dumari.CmdEnum.Aim, false);

        Command(Dumari.CmdEnum.GetGrenade, 2);
        Command(Dumari.CmdEnum.Grenade);
        session.Seconds(1);
        session.Shot("Battle-Grenade");
        Fire(session, 0.1f);

        // The grenade comes back off the wall ahead and bursts at the player's feet: he looks at it as it goes off.
        session.Until("the grenade bursts", () => Run.Scenes.FindAll<ExplosiveObject>().Any(blast => blast.detonated), 5);
        var burst = Run.Scenes.FindAll<ExplosiveObject>().First(blast => blast.detonated).Owner.Position;
        player.MouseLookComponent.Face(Quaternion.Facing(burst - player.MouseLookComponent.Owner.Position), player.Owner.Position);
        session.Seconds(0.2f);
        session.Shot("Battle-Explosion");

        player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 30, false);
        session.Seconds(0.1f);
        session.Shot("Battle-Hurt");

        player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        session.Seconds(1);
        session.Shot("Battle-Fallen");

        // Loading the map again gives a player who has not fallen. The local variable still holds
        // the one from before, so from here the player is read from FPSPlayer.Instance.
        var point = BattleMap.Load(session);
        BattlePlayer.SpawnIfNone(point.Position, point.Rotation);
        session.Frames();
        FPSPlayer.Instance!.Revive(point);
        Command(Dumari.CmdEnum.SwitchWeapon, 0);
        session.Seconds(2.5f);
        BattlePlayer.CheckAlone();
        session.Shot("Battle-Brick");
        Command(Dumari.CmdEnum.PlayerMove, new Vector3(0, 1, 0));
        session.Seconds(2);
        Command(Dumari.CmdEnum.PlayerMove, Vector3.Zero);
        Fire(session, 0.4f);
        session.Shot("Battle-BrickFiring");
    }

    private static void Command(Dumari.CmdEnum id, object? payload = null) => CommandDispatcher.Instance.Dispatch((int)id, payload);

    /// <summary>
    /// The trigger is released and the game stepped once more before returning, so a picture taken
    /// next shows the moment just after the burst.
    /// </summary>
    private static void Fire(Session session, float seconds)
    {
        Command(Dumari.CmdEnum.Fire, true);
        session.Seconds(seconds);
        Command(Dumari.CmdEnum.Fire, false);
        session.Frames();
    }
}
