using Korvel;

namespace Skirmish.Playtest;

/// <summary>
/// Watches the bots' ways over the ground for one that goes and gets nowhere: for <see cref="Seconds"/> on end on its
/// way to somewhere over <see cref="FarDestination"/> away, it walks at least <see cref="Walked"/> and yet keeps within
/// a square of <see cref="Spread"/> a side, pacing between two steps, circling, or jittering by a corner it does not
/// pass. A bot that stands is the stuck bots' watch's; one that arrives, stops or is given a nearer errand ends the
/// count.
/// </summary>
internal sealed class WayWatch
{
    private const float Seconds = 8;
    private const float FarDestination = 2;
    private const float Spread = 3;
    private const float Walked = 4;

    /// <summary>Where a bot stands is noted this often: enough to see it pace, few enough to keep the list short.</summary>
    private const float Every = 0.25f;

    /// <summary>Heights above the feet, knee and waist, where a step that passes through the scenery would be held.</summary>
    private static readonly float[] Heights = [0.5f, 1];

    private readonly Dictionary<Npc, Way> _ways = [];
    private readonly Dictionary<Npc, (Vector3 Where, bool OnFeet)> _last = [];

    public int GoingNowhere { get; private set; }

    public int WalkedThrough { get; private set; }

    public void Look()
    {
        var game = GameManager.Instance;
        if (!game.IsGameStart || game.IsGameOver || game.NpcManager is not { } manager)
        {
            _ways.Clear();
            return;
        }

        var now = Run.Clock.Time;
        foreach (var npc in manager.NpcList)
        {
            var position = npc.Owner.Position;
            WatchThrough(npc, position);
            var going = npc.IsAlive && npc.Hp > 0 && npc.Agent is { Enabled: true, IsStopped: false, Destination: { } destination }
                && Vector3.Distance(destination with { Y = 0 }, position with { Y = 0 }) > FarDestination;
            if (!going)
            {
                _ways.Remove(npc);
                continue;
            }

            if (!_ways.TryGetValue(npc, out var way))
            {
                _ways[npc] = way = new Way();
            }

            if (way.Steps.Count > 0 && now - way.Steps[^1].At < Every)
            {
                continue;
            }

            way.Steps.Add((now, position));
            way.Steps.RemoveAll(step => now - step.At > Seconds);
            if (now - way.Steps[0].At < Seconds - Every || way.Counted)
            {
                continue;
            }

            var (least, most, walked) = (way.Steps[0].Where, way.Steps[0].Where, 0f);
            for (var i = 1; i < way.Steps.Count; i++)
            {
                var step = way.Steps[i].Where;
                (least, most) = (Vector3.Min(least, step), Vector3.Max(most, step));
                walked += Vector3.Distance(way.Steps[i - 1].Where with { Y = 0 }, step with { Y = 0 });
            }

            if (most.X - least.X < Spread && most.Z - least.Z < Spread && walked >= Walked)
            {
                GoingNowhere++;
                way.Counted = true;
                Console.Error.WriteLine(
                    $"Went nowhere: {npc.NpcName} walked {walked:0.0} m in {Seconds} s about {position} in {npc.CurActionLabel}"
                    + $" toward {npc.Agent?.Destination}");
            }
        }

        foreach (var gone in _ways.Keys.Concat(_last.Keys).Where(npc => !npc.IsAlive).ToArray())
        {
            _ways.Remove(gone);
            _last.Remove(gone);
        }
    }

    /// <summary>
    /// A bot on its feet, from one frame to the next, crosses no wall or prop at its knees or its waist: else the walk
    /// map gave it a way that the scenery holds. Jumps and climbs go over what is low, and are left out.
    /// </summary>
    private void WatchThrough(Npc npc, Vector3 position)
    {
        var onFeet = npc.IsAlive && npc.Hp > 0 && npc.Agent is { Enabled: true, IsOnLink: false };
        if (onFeet && _last.TryGetValue(npc, out var last) && last.OnFeet && last.Where != position
            && Array.Exists(Heights, up => Run.Physics.IsBlocked(last.Where + (Vector3.UnitY * up), position + (Vector3.UnitY * up), Layers.Scenery)))
        {
            WalkedThrough++;
            Console.Error.WriteLine($"Walked through the scenery: {npc.NpcName} from {last.Where} to {position} in {npc.CurActionLabel}");
        }

        _last[npc] = (position, onFeet);
    }

    private sealed class Way
    {
        public List<(float At, Vector3 Where)> Steps { get; } = [];

        public bool Counted { get; set; }
    }
}
