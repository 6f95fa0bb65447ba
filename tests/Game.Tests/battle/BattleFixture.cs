using Dumari;
using Skirmish.Content.Maps;
using Skirmish.Content.Player;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Battle;

/// <summary>A match on the test yard, with the player standing at the south end and looking north.</summary>
public abstract class BattleFixture : GameTest
{
    protected static readonly Vector3 PlayerSpot = new(0, 0, -6);

    /// <summary>The four ways that a walk over a map goes: ahead, back, right and left, as the move keys give them.</summary>
    protected static readonly Vector3[] Ways = [new(0, 1, 0), new(0, -1, 0), new(1, 0, 0), new(-1, 0, 0)];

    protected BattleFixture()
    {
        Boot();
        Hud = new RecordingHud();
        GamePanelMediator.GamePanelExpan = Hud;
    }

    protected RecordingHud Hud { get; }

    /// <summary>The middles of the squares of a grid that far apart over a map of that half size, as (x, z).</summary>
    protected static IEnumerable<(float X, float Z)> Grid(Vector2 half, float spacing)
    {
        for (var x = -half.X + (spacing / 2); x < half.X; x += spacing)
        {
            for (var z = -half.Y + (spacing / 2); z < half.Y; z += spacing)
            {
                yield return (x, z);
            }
        }
    }

    /// <summary>How long a gun is fired for to count its rate: long enough that a frame more or less counts little.</summary>
    protected const float Firing = 3;

    /// <summary>
    /// The rounds a gun fires in that many seconds, held down or, where it is not automatic, pressed on one frame and
    /// let go on the next, as fast as a finger can; kept from running dry, so that only the rate counts.
    /// </summary>
    protected int ShotsFiredIn(WeaponBehavior weapon, float seconds)
    {
        const int Plenty = 1000;
        weapon.bulletsLeft = Plenty;
        for (var frame = 0; frame < seconds * FramesPerSecond; frame++)
        {
            Dispatch(Dumari.CmdEnum.Fire, !weapon.semiAuto || frame % 2 == 0);
            Frames();
        }

        Dispatch(Dumari.CmdEnum.Fire, false);
        return Plenty - weapon.bulletsLeft;
    }

    /// <summary>Loads the map in a mission that sends nobody, and answers the half size of its ground.</summary>
    protected Vector2 LoadAlone(string name)
    {
        GameInfoProxy.Instance.GameMode = GameMode.Mission;
        Run.Scenes.Load(name);
        Frames();
        if (GameManager.Instance.NpcManager is LevelNpcManager level)
        {
            (level.TotalNpcNum, level.NeedKillNum) = (0, int.MaxValue);
        }

        Seconds(1.5f);
        return MapAssets.Plans[name]().Half;
    }

    /// <summary>What the menu makes of a match before it loads: the roster, or the level's record.</summary>
    protected static void MatchInfo(GameMode mode)
    {
        var info = GameInfoProxy.Instance;
        switch (mode)
        {
            case GameMode.Mission:
                info.GameModeToPVEAndCreatePVE();
                break;
            case GameMode.MountainSniper:
                info.GameModeToMountainSnipe();
                break;
            default:
                info.GameModeToPVPAndCreatePVP();
                break;
        }
    }

    protected static FPSPlayer Player => FPSPlayer.Instance ?? throw new InvalidOperationException("No player yet.");

    protected static PlayerWeapons Weapons => Player.PlayerWeaponsComponent ?? throw new InvalidOperationException("No holder.");

    protected static InputControl Input => InputControl.Instance ?? throw new InvalidOperationException("No input.");

    protected List<(int Id, object? Payload)> Notified { get; } = [];

    /// <summary>Loads the yard in a mode, puts the player on it and waits out the first seconds, in which nothing reloads.</summary>
    protected void StartMatch(GameMode mode = GameMode.Mission, float settle = 2.5f)
    {
        GameInfoProxy.Instance.GameMode = mode;
        Run.Scenes.Load(TestGameScene.Name);
        Frames();
        if (GameManager.Instance.NpcManager is LevelNpcManager level)
        {
            // The tests' own targets are the only enemies: the level sends none and no kill ends it.
            (level.TotalNpcNum, level.NeedKillNum) = (0, int.MaxValue);
        }

        // Every mode's manager makes its player; the yard makes one only where none came.
        if (FPSPlayer.Instance is null)
        {
            Run.Scenes.Spawn(PlayerTemplate.Path);
        }

        Frames();
        var point = new SceneObject("Spawn") { LocalPosition = PlayerSpot };
        Run.Scenes.Spawn(point);
        Player.Revive(point);
        Player.InvincibleTime = 0;
        foreach (var id in Enum.GetValues<Dumari.ViewEnum>())
        {
            ViewDispatcher.Instance.AddEventListener((int)id, payload => Notified.Add(((int)id, payload)));
        }

        Seconds(settle);
    }

    /// <summary>
    /// A bot's shape to shoot at: its capsule for blasts and a body part for shots, alive with the given health left of
    /// a large full health, so that the campaign's limits on one hit's share of it never hold a shot back.
    /// </summary>
    protected static Npc Target(Vector3 feet, int health = FullHealth, NpcCamp camp = NpcCamp.Terrorist)
    {
        var bot = new SceneObject("Bot") { LocalPosition = feet, Layer = Layers.Bot };
        bot.Add(new Collider(Convex.Capsule(1.8f, 0.4f, new Vector3(0, 0.9f, 0))));
        var npc = bot.Add(new Npc { CurCamp = camp, MaxHp = FullHealth });
        npc.m_Hp = health;
        var body = camp == NpcCamp.Police ? Layers.BlueBody : Layers.RedBody;
        bot.AddChild(new SceneObject("Spine1") { LocalPosition = new Vector3(0, 1, 0), Layer = body, Tag = Tags.Flesh })
            .Add(new Collider(Convex.Box(new Vector3(0.7f, 2, 0.7f))));
        Run.Scenes.Spawn(bot);
        return npc;
    }

    private const int FullHealth = 100000;

    /// <summary>Hands the player a weapon of the arsenal as one picked up, and waits until it is ready in hand.</summary>
    protected WeaponBehavior TakeUp(WeaponModel model)
    {
        Weapons.CreateWeapon(
            PlayerWeapons.PickedUpId, model.WeaponType, model.Name, model.PveDamage, model.MagazineCapacity, model.Ammo, model.Range,
            model.FireRate, model.MoveSpeedBonus);
        Weapons.SwitchWeapon(PlayerWeapons.PickedUpId);
        Seconds(1.5f);
        return Player.WeaponBehaviorComponent!;
    }

    /// <summary>Presses the trigger and lets go.</summary>
    protected void Pull(int heldFrames = 2)
    {
        Dispatch(Dumari.CmdEnum.Fire, true);
        Frames(heldFrames);
        Dispatch(Dumari.CmdEnum.Fire, false);
        Frames(1);
    }

    protected void Hold(Action press, Action release, float seconds)
    {
        press();
        Seconds(seconds);
        release();
        Frames();
    }

    protected static void Dispatch(Dumari.CmdEnum id, object? payload = null) => CommandDispatcher.Instance.Dispatch((int)id, payload);
}
