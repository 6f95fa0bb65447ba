using Korvel;
using Skirmish.Harness;

namespace Skirmish.Playtest;

/// <summary>
/// Watches the bots' legs: second by second of each living bot on its feet, how far the foot that bears its weight
/// slides over the ground along its facing, beside how far the bot goes. Legs that stand or kneel while the body
/// glides, that step slower or faster than it goes, or that walk on the spot, slide it by a good share of the way.
/// </summary>
internal sealed class GaitWatch
{
    private readonly Dictionary<Npc, (Gait Gait, float Seconds)> _gaits = [];

    /// <summary>Metres, each second's slide counted whichever way it went.</summary>
    public float Slid { get; private set; }

    public float Went { get; private set; }

    public void Look()
    {
        var game = GameManager.Instance;
        if (!game.IsGameStart || game.IsGameOver || game.NpcManager is not { } manager)
        {
            _gaits.Clear();
            return;
        }

        foreach (var npc in manager.NpcList)
        {
            if (!npc.IsAlive || npc.Hp <= 0 || npc.Agent is not { Enabled: true, IsOnLink: false })
            {
                _gaits.Remove(npc);
                continue;
            }

            var (gait, seconds) = _gaits.TryGetValue(npc, out var watched) ? watched : (new Gait(npc.Owner), 0);
            gait.Look();
            seconds += Run.Clock.Delta;
            if (seconds >= 1)
            {
                (Slid, Went) = (Slid + MathF.Abs(gait.Slid), Went + gait.Went);
                gait.Begin();
                seconds = 0;
            }

            _gaits[npc] = (gait, seconds);
        }

        foreach (var gone in _gaits.Keys.Where(npc => !npc.IsAlive).ToArray())
        {
            _gaits.Remove(gone);
        }
    }
}
