using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What a bot can know of an enemy on every map. The player stands, and then crouches, at each place where somebody
/// comes into a match or takes cover, and then a bot of his side stands there; a bot looks out for him from every other
/// such place near by. Judged by what is drawn, as the player's own eye sees it: a bot takes on an enemy whom nothing
/// drawn or solid hides from its head and chest, nor from his eye and chest, and never one of whom nothing shows past
/// what is drawn between.
/// </summary>
public sealed class MapSightTests : BattleFixture
{
    /// <summary>Within this, in metres, every bot's eye reaches, whatever gun it carries.</summary>
    private const float Reach = 10;

    /// <summary>Nearer than this, in metres, a bot and the player would stand in each other.</summary>
    private const float Apart = 2;

    /// <summary>How long a bot looks before it must have taken on a player in plain sight, in seconds.</summary>
    private const float Looking = 1.2f;

    /// <summary>How far to either side of a point of the body a line is also drawn, for a body hidden whole.</summary>
    private const float Beside = 0.3f;

    public static TheoryData<string> Maps => [.. MapAssets.Plans.Keys];

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_bot_takes_on_an_enemy_where_it_plainly_sees_him_and_never_where_nothing_of_him_shows(string name)
    {
        if (!IsWalked(name))
        {
            return;
        }

        LoadAlone(name);
        var drawn = new DrawnFaces(MapAssets.Plans[name]().Drawing().Mesh);
        var places = Places();
        Assert.NotEmpty(places);
        var faults = new List<string>();
        foreach (var place in places)
        {
            foreach (var target in (ReadOnlySpan<Stance>)[Stance.Standing, Stance.Crouched, Stance.Bot])
            {
                faults.AddRange(LookOut(drawn, place, places, target));
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults on {name}:\n{string.Join('\n', faults.Take(40))}");
    }

    /// <summary>Who is looked out for: the player standing or crouched, or a bot of the other side.</summary>
    private enum Stance
    {
        Standing,
        Crouched,
        Bot,
    }

    /// <summary>
    /// Sets the enemy down at a place and a bot at every other place in reach of it, and answers where a bot took him
    /// on although nothing of him showed, or failed to although he stood in plain sight.
    /// </summary>
    private IEnumerable<string> LookOut(DrawnFaces drawn, Vector3 place, List<Vector3> places, Stance stance)
    {
        var enemy = stance == Stance.Bot ? Foe(place) : SetDownPlayer(place, stance == Stance.Crouched);
        Seconds(0.5f);
        var body = Body(enemy, stance);
        var watchers = places.Where(at => Vector3.Distance(at, place) >= Apart && Vector3.Distance(at, place) <= 1.5f * Reach)
            .Select(at => (At: at, Bot: Watcher(at, enemy))).ToList();
        var took = new HashSet<Npc>();
        for (var frame = 0; frame < Looking * FramesPerSecond; frame++)
        {
            Frames();
            took.UnionWith(watchers.Where(watcher => watcher.Bot.GetAtkTarget() == enemy).Select(watcher => watcher.Bot));
        }

        var who = stance switch { Stance.Standing => "the player standing", Stance.Crouched => "the player crouched", _ => "a bot" };
        foreach (var (at, bot) in watchers)
        {
            if (took.Contains(bot) && WhollyHidden(drawn, at, body))
            {
                yield return $"a bot at {at} took on {who} at {place}, of whom nothing shows to it";
            }
            else if (!took.Contains(bot) && PlainlySeen(drawn, at, body) && Vector3.Distance(at, place) <= Reach)
            {
                yield return $"a bot at {at} did not take on {who} at {place}, in plain sight of it";
            }

            bot.Owner.Destroy();
        }

        if (stance == Stance.Bot)
        {
            enemy.Destroy();
        }

        Frames();
    }

    private static SceneObject SetDownPlayer(Vector3 place, bool crouched)
    {
        Player.Revive(new SceneObject("Place") { LocalPosition = place });
        Player.InvincibleTime = float.MaxValue;
        Player.FPSWalkerComponent!.crouched = crouched;
        return Player.Owner;
    }

    /// <summary>A bot of the player's side that stands where it is put, looks out for nobody and comes to no harm.</summary>
    private static SceneObject Foe(Vector3 place)
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Police/0"), place, Quaternion.Identity);
        var npc = body.Add(new Npc());
        npc.Init("Foe", [], [], NpcCamp.Police, 150, 1, false, false, float.MaxValue);
        npc.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
        npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
        return body;
    }

    /// <summary>A bot of the other side, armed and standing still, that looks out for the one enemy alone.</summary>
    private static Npc Watcher(Vector3 at, SceneObject enemy)
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Terrorist/0"), at, Quaternion.Identity);
        var npc = body.Add(new Npc());
        npc.Init("Watcher", [], [enemy], NpcCamp.Terrorist, 150, 1, false, false, 0);
        npc.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
        npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
        return npc;
    }

    /// <summary>An enemy's eye and chest, and then his crown and hips, as he stands or crouches.</summary>
    private static Vector3[] Body(SceneObject enemy, Stance stance)
    {
        if (stance == Stance.Bot)
        {
            return [BotHead(enemy.Position), BotChest(enemy.Position), enemy.Position + (Vector3.UnitY * 1.75f), enemy.Position + (Vector3.UnitY * 0.9f)];
        }

        var feet = Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);
        var crouched = stance == Stance.Crouched;
        return [Player.MouseLookComponent!.CameraObj!.Position, feet + (Vector3.UnitY * (crouched ? 0.75f : 1.3f)),
            feet + (Vector3.UnitY * Player.FPSWalkerComponent!.CapsuleHeight), feet + (Vector3.UnitY * (crouched ? 0.45f : 0.9f))];
    }

    /// <summary>The bot's head and chest, and the enemy's eye and chest, each see the other past everything.</summary>
    private static bool PlainlySeen(DrawnFaces drawn, Vector3 at, Vector3[] body)
    {
        foreach (var from in (ReadOnlySpan<Vector3>)[BotHead(at), BotChest(at)])
        {
            foreach (var to in body.AsSpan(0, 2))
            {
                if (drawn.Crosses(from, to) || Run.Physics.IsBlocked(from, to, Layers.Scenery))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Every line from the bot's head and chest to the enemy's eye, chest, crown and hips, and beside each, meets something drawn.</summary>
    private static bool WhollyHidden(DrawnFaces drawn, Vector3 at, Vector3[] body)
    {
        foreach (var from in (ReadOnlySpan<Vector3>)[BotHead(at), BotChest(at)])
        {
            var across = Vector3.Cross((body[0] - from) with { Y = 0 }, Vector3.UnitY) is { } side && side.LengthSquared() > 1e-6f
                ? Vector3.Normalize(side) * Beside : Vector3.Zero;
            foreach (var point in body)
            {
                foreach (var to in (ReadOnlySpan<Vector3>)[point, point + across, point - across])
                {
                    if (!drawn.Crosses(from, to))
                    {
                        return false;
                    }
                }
            }
        }

        return true;
    }

    private static bool IsWalked(string name)
    {
        var (pvp, zombie) = (new PVPMapData(), new ZombieMapData());
        return pvp.RowNames.Any(row => pvp.GetMapName(row) == name) || zombie.RowNames.Any(row => zombie.GetMapName(row) == name)
            || MixPVEProxy.ChapterScene.Contains(name);
    }

    private static Vector3 BotHead(Vector3 feet) => feet + (Vector3.UnitY * 1.6f);

    private static Vector3 BotChest(Vector3 feet) => feet + (Vector3.UnitY * AIConfig.CharacterHight);

    /// <summary>Every place where somebody comes into a match or takes cover, a metre or more from each other.</summary>
    private static List<Vector3> Places()
    {
        var places = new List<Vector3>();
        var groups = ((string[])["PVPPoint01", "PVPPoint02", "PathPoint", "StartPoint", "StandPoint", "LevelPoint", "EnemyPoint", "PlayerPoint"])
            .Select(Run.Scenes.Find).OfType<SceneObject>();
        foreach (var point in groups.SelectMany(group => group.Tree().Skip(1)))
        {
            if (!places.Exists(place => Vector3.Distance(place, point.Position) < 1))
            {
                places.Add(point.Position);
            }
        }

        return places;
    }
}
