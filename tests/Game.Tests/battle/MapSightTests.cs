using Skirmish.Content.Maps;
using Skirmish.Engine.Physics;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// What a bot can know of the player on every map. The player stands, and then crouches, at each place where
/// somebody comes into a match or takes cover, and a bot looks out for him from every other such place near by. Judged
/// by what is drawn, as the player's own eye sees it: a bot takes on a player whom nothing drawn or solid hides from
/// its head and chest, nor from his eye and chest, and never one of whom nothing shows past what is drawn between.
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
    public void A_bot_takes_on_the_player_where_it_plainly_sees_him_and_never_where_nothing_of_him_shows(string name)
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
            foreach (var crouched in (ReadOnlySpan<bool>)[false, true])
            {
                faults.AddRange(LookOut(drawn, place, places, crouched));
            }
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults on {name}:\n{string.Join('\n', faults.Take(40))}");
    }

    /// <summary>
    /// Sets the player down at a place and a bot at every other place in reach of it, and answers where a bot took him
    /// on although nothing of him showed, or failed to although he stood in plain sight.
    /// </summary>
    private IEnumerable<string> LookOut(DrawnFaces drawn, Vector3 place, List<Vector3> places, bool crouched)
    {
        Player.Revive(new SceneObject("Place") { LocalPosition = place });
        Player.InvincibleTime = float.MaxValue;
        Player.FPSWalkerComponent!.crouched = crouched;
        Seconds(0.5f);
        var player = Player.Owner;
        var watchers = places.Where(at => Vector3.Distance(at, place) >= Apart && Vector3.Distance(at, place) <= 1.5f * Reach)
            .Select(at => (At: at, Bot: Watcher(at, player))).ToList();
        var took = new HashSet<Npc>();
        for (var frame = 0; frame < Looking * FramesPerSecond; frame++)
        {
            Frames();
            took.UnionWith(watchers.Where(watcher => watcher.Bot.GetAtkTarget() == player).Select(watcher => watcher.Bot));
        }

        var stance = crouched ? "crouched" : "standing";
        foreach (var (at, bot) in watchers)
        {
            var (seen, hidden) = (PlainlySeen(drawn, at, crouched), WhollyHidden(drawn, at, crouched));
            if (took.Contains(bot) && hidden)
            {
                yield return $"a bot at {at} took on the player {stance} at {place}, whom nothing of shows to it";
            }
            else if (!took.Contains(bot) && seen && Vector3.Distance(at, place) <= Reach)
            {
                yield return $"a bot at {at} did not take on the player {stance} at {place}, in plain sight of it";
            }

            bot.Owner.Destroy();
        }

        Frames();
    }

    /// <summary>A bot of the other side, armed and standing still, that looks out for the player alone.</summary>
    private static Npc Watcher(Vector3 at, SceneObject player)
    {
        var body = Run.Scenes.Spawn(Run.Assets.Get<Template>("Npc/Terrorist/0"), at, Quaternion.Identity);
        var npc = body.Add(new Npc());
        npc.Init("Watcher", [], [player], NpcCamp.Terrorist, 150, 1, false, false, 0);
        npc.SetEquipWeapon(NpcWeapon.AKMS, 0.65f);
        npc.ActionManager.ExcuteNewState(ActionEnum.Idle);
        return npc;
    }

    /// <summary>The bot's head and chest, and the player's eye and chest, each see the other past everything.</summary>
    private static bool PlainlySeen(DrawnFaces drawn, Vector3 at, bool crouched)
    {
        var (eye, chest) = (Player.MouseLookComponent!.CameraObj!.Position, Feet() + (Vector3.UnitY * (crouched ? 0.75f : 1.3f)));
        foreach (var from in (ReadOnlySpan<Vector3>)[BotHead(at), BotChest(at)])
        {
            foreach (var to in (ReadOnlySpan<Vector3>)[eye, chest])
            {
                if (drawn.Crosses(from, to) || Run.Physics.IsBlocked(from, to, Layers.Scenery))
                {
                    return false;
                }
            }
        }

        return true;
    }

    /// <summary>Every line from the bot's head and chest to the player's crown, eye, chest and hips, and beside each, meets something drawn.</summary>
    private static bool WhollyHidden(DrawnFaces drawn, Vector3 at, bool crouched)
    {
        var feet = Feet();
        var eye = Player.MouseLookComponent!.CameraObj!.Position;
        var crown = feet + (Vector3.UnitY * Player.FPSWalkerComponent!.CapsuleHeight);
        var body = (ReadOnlySpan<Vector3>)[crown, eye, feet + (Vector3.UnitY * (crouched ? 0.75f : 1.3f)), feet + (Vector3.UnitY * (crouched ? 0.45f : 0.9f))];
        foreach (var from in (ReadOnlySpan<Vector3>)[BotHead(at), BotChest(at)])
        {
            var across = Vector3.Cross((eye - from) with { Y = 0 }, Vector3.UnitY) is { } side && side.LengthSquared() > 1e-6f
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

    private static Vector3 Feet() => Player.Owner.Position - (Vector3.UnitY * Player.feetBelowOrigin);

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
