using Korvel;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Bots;

/// <summary>A run with the application objects and the yard, and ways to put bots and a stand-in player into it.</summary>
public abstract class BotTest : GameTest
{
    private static readonly Lock StandInsAdded = new();

    protected BotTest()
    {
        AddStandIns();
        Boot();
        Frames();
        Yard = Arena.Build();
        Frames();
    }

    protected SceneObject Yard { get; }

    /// <summary>
    /// The player and the tracer come with the battle's own content; where that is not part of the build, plain
    /// objects stand in for them, enough for bots to see, chase and shoot.
    /// </summary>
    private static void AddStandIns()
    {
        lock (StandInsAdded)
        {
            var assets = Skirmish.Content.GameContent.Assets;
            if (assets.Find<Template>(Bullet.TemplatePath) is null)
            {
                assets.AddTemplate(Bullet.TemplatePath, () => new SceneObject("Ballistic"));
            }

            if (assets.Find<Template>("Player/Player") is null)
            {
                assets.AddTemplate("Player/Player", () =>
                {
                    var player = new SceneObject("Player");
                    player.AddChild(new SceneObject("FPS Player") { Tag = Tags.Player });
                    return player;
                });
            }
        }
    }

    /// <summary>A real bot from its template, armed, standing idle.</summary>
    protected static Npc Bot(NpcCamp camp, Vector3 at, List<SceneObject> enemies, NpcWeapon weapon = NpcWeapon.AKMS, string name = "Bot")
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>($"Npc/{camp}/0"), at, Quaternion.Identity);
        var npc = body.Add(new Npc());
        npc.Init(name, [], enemies, camp, 150, 1, false, false, 0);
        npc.SetEquipWeapon(weapon, 0.65f);
        npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
        return npc;
    }

    /// <summary>Steps the frames and, as a mode's manager would, each bot's action once a frame.</summary>
    protected void Play(float seconds, params Npc[] bots)
    {
        for (var frame = 0; frame < MathF.Round(seconds * FramesPerSecond); frame++)
        {
            Frames();
            foreach (var bot in bots)
            {
                bot.ActionManager.FrameFun();
            }
        }
    }

    /// <summary>Something a bot can take for the player: where it stands, it is seen and shot at.</summary>
    protected static SceneObject Target(Vector3 at, string name = "Enemy")
    {
        var target = Run.Scenes.Spawn(new SceneObject(name) { Position = at });
        return target;
    }
}
