using Korvel;
using ZelFramework.MVC;
using Skirmish.Content.Player;
using Skirmish.Engine.Physics;

namespace Skirmish.Playtest.Gallery;

/// <summary>The player on the test yard: at rest, firing at a wall and at a bot, aiming, throwing and fallen.</summary>
internal sealed class BattlePictures : IPictureSet
{
    public void Take(Session session)
    {
        InitGame.CreateApplicationObjects();
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load(TestGameScene.Name);
        session.Frames();
        BattlePlayer.SpawnIfNone();
        session.Frames();
        var player = FPSPlayer.Instance!;
        var spot = Run.Scenes.Spawn(new SceneObject("Spot") { LocalPosition = new Vector3(-2, 0, -8), LocalAngles = new Vector3(0, 20, 0) });
        player.Revive(spot);
        var bot = new SceneObject("Bot") { LocalPosition = new Vector3(1, 0, 2), Layer = Layers.Bot };
        bot.Add(new Collider(Convex.Capsule(1.8f, 0.4f, new Vector3(0, 0.9f, 0))));
        bot.Add(new Npc { CurCamp = NpcCamp.Terrorist }).m_Hp = 100000;
        bot.AddChild(new SceneObject("Spine1") { LocalPosition = new Vector3(0, 1, 0), Layer = Layers.RedBody, Tag = Tags.Flesh })
            .Add(new Collider(Convex.Box(new Vector3(0.7f, 2, 0.7f))));
        Run.Scenes.Spawn(bot);
        session.Seconds(2.5f);
        BattlePlayer.CheckAlone();
        session.Shot("Battle-Rifle");

        Fire(session, 0.5f);
        session.Shot("Battle-Firing");

        player.MouseLookComponent!.Face(Quaternion.FromAngles(0, -5, 0), player.Owner.Position);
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
        session.Seconds(2.3f);
        session.Shot("Battle-Explosion");

        player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 30, false);
        session.Seconds(0.1f);
        session.Shot("Battle-Hurt");

        player.ApplyDamage(Vector3.UnitZ, "BOT", "AKMS", 100000, false);
        session.Seconds(1);
        session.Shot("Battle-Fallen");

        Run.Scenes.Load("Brick");
        session.Frames();
        var point = Run.Scenes.Find("PVPPoint01")!.Children[0];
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

    private static void Fire(Session session, float seconds)
    {
        Command(Dumari.CmdEnum.Fire, true);
        session.Seconds(seconds);
        Command(Dumari.CmdEnum.Fire, false);
        session.Frames();
    }
}
