using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Korvel;

namespace Skirmish.Harness;

/// <summary>
/// Once a second of game time, where everyone in a team match stands, how hurt they are and how the match is scored,
/// to the last bit: what one seed must repeat.
/// </summary>
public sealed class MatchDigest(int framesPerSecond)
{
    private int _frames;

    public List<string> Seconds { get; } = [];

    /// <summary>All the seconds seen, folded into one short text.</summary>
    public string Hash => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', Seconds))))[..16];

    /// <summary>Called once a frame.</summary>
    public void Look()
    {
        if (++_frames % framesPerSecond == 0)
        {
            Seconds.Add(Describe());
        }
    }

    private static string Describe()
    {
        var manager = GameManager.Instance.NpcManager;
        var info = GameInfoProxy.Instance.PVPInfo;
        var player = FPSPlayer.Instance is { } someone ? $"{Exact(someone.Owner.Position)} {someone.hitPoints:R}" : "none";
        var score = manager is TeamNpcManager team ? $"{team.RedScore}:{team.BlueScore}" : "none";
        var tallies = info.AIList.Select(bot => $"{bot.KillNumber}/{bot.DieNumber}");
        var bots = manager?.NpcList.Select(npc => $"{npc.NpcName} {Exact(npc.Owner.Position)} {npc.Hp}") ?? [];
        return string.Create(
            CultureInfo.InvariantCulture,
            $"player {player} {info.PlayerInfo.KillNumber}/{info.PlayerInfo.DieNumber} score {score} "
            + $"tallies {string.Join(' ', tallies)} bots {string.Join("; ", bots)}");
    }

    private static string Exact(Vector3 point) => string.Create(CultureInfo.InvariantCulture, $"{point.X:R},{point.Y:R},{point.Z:R}");
}
