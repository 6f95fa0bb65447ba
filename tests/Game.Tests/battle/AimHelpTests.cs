using Skirmish.Engine.Navigation;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What the aim assist tells and does for the player, in every mode and with every kind of weapon, over each bot of the
/// mode's own in a table of places: the crosshair turns red, the automatic trigger pulls and the lock takes a bot only
/// where it is a living foe in plain view within the weapon's reach, and never over a friend, a fallen foe or one behind
/// a wall.
/// </summary>
public sealed class AimHelpTests : BattleFixture
{
    private const float Ahead = 10;

    public enum Place
    {
        InView,
        BehindAWall,
        Fallen,
        OutOfReach,
    }

    public static TheoryData<GameMode, WeaponType> ModesAndKinds()
    {
        var data = new TheoryData<GameMode, WeaponType>();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            // The long-range mode hands out sniper rifles alone.
            foreach (var kind in mode == GameMode.MountainSniper ? [WeaponType.Sniper]
                : (ReadOnlySpan<WeaponType>)[WeaponType.Assault, WeaponType.Sniper, WeaponType.Pistol, WeaponType.RPG, WeaponType.Knife])
            {
                data.Add(mode, kind);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ModesAndKinds))]
    public void The_aim_assist_helps_against_living_foes_in_view_and_nobody_else(GameMode mode, WeaponType kind)
    {
        SettingProxy.Instance.Setting.AutoShot = true;
        MatchInfo(mode);
        StartMatch(mode);
        Until(() => GameManager.Instance.IsGameStart, 10);
        Player.InvincibleTime = 1000;
        var weapon = TakeUp(WeaponProxy.Instance.WeaponList.First(model => model.WeaponType == kind));
        var look = Player.MouseLookComponent!;
        var reach = look.m_PlayerRange;
        var wrong = new List<string>();
        foreach (var (bot, foe) in Bots(mode))
        {
            foreach (var place in Enum.GetValues<Place>())
            {
                var metres = place == Place.OutOfReach ? reach + 3 : MathF.Min(Ahead, reach * 0.75f);
                if (Feet.Z + metres > 19)
                {
                    continue;
                }

                var scoped = kind == WeaponType.Sniper;
                var helped = foe && place == Place.InView;
                var pulls = helped && (scoped ? mode != GameMode.MountainSniper : true);
                var locks = helped && !(scoped && mode == GameMode.MountainSniper);
                var (red, pulled, locked) = Try(bot, metres, place, scoped, weapon);
                var said = $"{mode} {kind} {(foe ? "foe" : "friend")} {place}:";
                if (red != helped)
                {
                    wrong.Add($"{said} the crosshair {(red ? "turned" : "stayed")} {(red ? "red" : "white")}");
                }

                if (pulled != pulls)
                {
                    wrong.Add($"{said} the trigger {(pulled ? "was pulled" : "was not pulled")}");
                }

                if (locked != locks)
                {
                    wrong.Add($"{said} the lock {(locked ? "took" : "did not take")} the bot");
                }
            }
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>Each bot of the mode with whether it is the player's foe; where a mode sends none, two foes of its own list.</summary>
    private static List<(Npc Bot, bool Foe)> Bots(GameMode mode)
    {
        if (GameManager.Instance.NpcManager is LevelNpcManager level)
        {
            var made = new List<(Npc, bool)>();
            for (var index = 0; index < 2; index++)
            {
                var target = Target(new Vector3(15, 0, 15));
                target.Owner.AddChild(new SceneObject("Bip001 Neck") { LocalPosition = new Vector3(0, 1.5f, 0) });
                level.m_EnemyNpcList.Add(target.Owner);
                made.Add((target, true));
            }

            return made;
        }

        var camp = Player.Camp;
        var bots = GameManager.Instance.NpcManager!.NpcList.Where(bot => bot is { IsAlive: true, m_Hp: > 0 }).ToList();
        foreach (var bot in GameManager.Instance.NpcManager!.NpcList)
        {
            // Held still where they are put, and felled by none of the shots that the assist fires.
            bot.InvincibleTime = 1000;
            foreach (var part in (ReadOnlySpan<Component?>)[bot, bot.Owner.Find<Navigator>()])
            {
                part?.Enabled = false;
            }
        }

        // One foe and one friend of each kind there is, so that a match of ten stays quick.
        return [.. bots.Select(bot => (bot, camp == NpcCamp.None || bot.CurCamp != camp)).GroupBy(pair => pair.Item2).SelectMany(group => group.Take(2))];
    }

    /// <summary>Puts the bot ahead of the player, aims at it, and says what the assist did: red, pulled and locked.</summary>
    private (bool Red, bool Pulled, bool Locked) Try(Npc bot, float metres, Place place, bool scoped, WeaponBehavior weapon)
    {
        var look = Player.MouseLookComponent!;
        var spot = Feet + new Vector3(0, 0, metres);
        var hp = bot.m_Hp;
        SceneObject? wall = null;
        if (place == Place.BehindAWall)
        {
            wall = Run.Scenes.Spawn(new SceneObject("Wall") { LocalPosition = Feet + new Vector3(0, 2, metres / 2), Layer = Layers.World }
                .With(new Collider(Convex.Box(new Vector3(3, 4, 0.3f)))));
            Frames();
        }

        if (place == Place.Fallen)
        {
            bot.m_Hp = 0;
        }

        if (scoped)
        {
            Dispatch(Dumari.CmdEnum.Aim, true);
            Until(() => Player.IsShowSight, 3);
        }

        // The trigger and the crosshair, with the view held on the bot's chest and the lock off.
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        var (red, pulled) = (false, false);
        for (var frame = 0; frame < FramesPerSecond * 0.6f; frame++)
        {
            Stand(bot, spot);
            AimAt(look, bot.Owner.Position + (Vector3.UnitY * 1.2f));
            weapon.bulletsLeft = Math.Max(weapon.bulletsLeft, 1);
            Frames();
            pulled |= Input.fireHold;
            red = look.HasEnemy;

        }

        // The lock, from a view turned a little aside.
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        AimAt(look, bot.Owner.Position + (Vector3.UnitY * 1.2f) + new Vector3(metres * 0.15f, 0, 0));
        var locked = false;
        for (var frame = 0; frame < FramesPerSecond * 0.6f; frame++)
        {
            Stand(bot, spot);
            Frames();
            locked |= look.m_AniTarget == bot.Owner;
        }

        SettingProxy.Instance.Setting.AutomaticLocking = false;
        if (scoped)
        {
            Dispatch(Dumari.CmdEnum.Aim, false);
        }

        wall?.Destroy();
        bot.m_Hp = hp;
        Stand(bot, new Vector3(15, 0, 15));
        Frames(FramesPerSecond / 2);
        return (red, pulled, locked);
    }

    /// <summary>Where the player stands: the bots are held still, yet he may have been shoved before they were.</summary>
    private static Vector3 Feet => Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);

    private static void Stand(Npc bot, Vector3 at)
    {
        bot.Owner.Position = at;
        bot.Owner.Find<Navigator>()?.Warp(at);
    }

    private static void AimAt(SmoothMouseLook look, Vector3 point)
    {
        var way = point - look.Owner.Position;
        look.rotationX = float.RadiansToDegrees(MathF.Atan2(way.X, way.Z));
        look.rotationY = float.RadiansToDegrees(MathF.Asin(way.Y / way.Length()));
        (look.recoilX, look.recoilY) = (0, 0);
        look.Owner.Rotation = Quaternion.FromAngles(-look.rotationY, look.rotationX, 0);
    }
}
