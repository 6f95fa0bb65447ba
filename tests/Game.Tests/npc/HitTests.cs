/*
 * Checks what a hit does to a bot: the health it costs, the blinking spell in which it costs
 * nothing, and the kill tips and player's record that follow a death. Each test makes its bot with
 * Bot, strikes it through Hit and reads the result from the bot or from shared singletons. The
 * game mode lives in GameManager.Instance, so tests that depend on it set it before the hit.
 */
using Skirmish.Engine.Graphics;
using ZelFramework.MVC;
using Korvel;
namespace Skirmish.Game.Tests.Bots;

public sealed class HitTests : BotTest
{
    [Theory]
    [InlineData(GameMode.Mission, "M870", 1, 10)]
    [InlineData(GameMode.Mission, "Grenade", 1, 1)]
    [InlineData(GameMode.Team, "M870", 1, 1)]
    [InlineData(GameMode.Mission, "BOW", 10, 96)]
    public void Campaign_bots_lose_at_least_a_share_of_their_health_per_hit(GameMode mode, string weapon, int damage, int lost)
    {
        GameManager.Instance.CurGameMode = mode;
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);
        // With 480 at most, a mission's M870 hit of 1 costs 10 and a BOW hit of 10 costs 96, a
        // fifth. The grenade, and the M870 in a team match, cost just their damage.
        npc.MaxHp = npc.Hp = 480;

        npc.Hit("Player", weapon, damage, false, Vector3.UnitZ, null);

        Assert.Equal(480 - lost, npc.Hp);
    }

    [Theory]
    [InlineData(GameMode.Team, "M870", false)]
    [InlineData(GameMode.Mission, "M870", true)]
    [InlineData(GameMode.Mission, "Grenade", false)]
    public void A_kill_is_foreseen_by_the_same_rules_that_the_hit_follows(GameMode mode, string weapon, bool kills)
    {
        GameManager.Instance.CurGameMode = mode;
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);
        npc.MaxHp = 480;
        // MaxHp stays at 480, so the mission's least loss of 10 is exactly enough to kill; a plain
        // loss of 1 leaves 9.
        npc.Hp = 10;

        Assert.Equal(kills, npc.CanKill(1, false, weapon));
        npc.Hit("Player", weapon, 1, false, Vector3.UnitZ, null);
        Assert.Equal(kills, npc.Hp <= 0);
        Assert.Equal(kills, npc.CurActionLabel == ActionEnum.Die);
    }

    [Fact]
    public void A_fresh_bot_shrugs_off_hits_while_it_blinks_and_ends_white()
    {
        var npc = Bot(NpcCamp.Police, Vector3.Zero, []);
        var chest = npc.Owner.FindInTree("Bip001 Spine")!.Get<Model>();
        var shadow = npc.Owner.Get<BlobShadow>();
        var shade = shadow.Tint;
        npc.InvincibleTime = 2;
        var darkest = 1f;
        // One second of frames uses up half of the two invincible seconds, so the hit after the
        // loop still falls within them.
        for (var frame = 0; frame < FramesPerSecond; frame++)
        {
            Frames();
            darkest = MathF.Min(darkest, chest.Tint.R);
            Assert.Equal(shade, shadow.Tint);
        }

        // It blinks, but never so far that it turns into a black figure.
        Assert.InRange(darkest, 0.4f, 0.6f);
        npc.Hit("Player", "AKM", 500, true, Vector3.UnitZ, null);
        Assert.Equal(150, npc.Hp);

        // This brings the total to 2.1 seconds, just past the spell: the same bot now loses the
        // full 50, from 150 to 100.
        Seconds(1.1f);
        npc.Hit("Player", "AKM", 50, false, Vector3.UnitZ, null);
        Assert.Equal(100, npc.Hp);
        Assert.All(npc.Owner.AllInTree<Model>().Where(model => !model.Unlit), model => Assert.Equal(Colour.White, model.Tint));
        Assert.Equal(shade, shadow.Tint);
    }

    [Fact]
    public void A_kill_reports_the_sniper_rifle_that_made_it_and_the_bot_lies_in_its_death()
    {
        List<object> reported = [];
        // The listener must be in place before the hit, as it is the hit that sends the tips.
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, payload => reported = (List<object>)payload!);
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);

        npc.Hit("Sniper", "AWM", 100, true, Vector3.UnitZ, null);

        // The AWM and the AWP are two rifles, each with its own icon: the feed names the one that was fired.
        Assert.Equal(["Sniper", "Bot", true, "AWM", true], reported);
        Assert.Equal(ActionEnum.Die, npc.CurActionLabel);
        npc.Hit("Sniper", "AWM", 100, true, Vector3.UnitZ, null);
        // The first head shot took 200 from 150; the second finds the bot dead and changes
        // nothing.
        Assert.Equal(-50, npc.Hp);
    }

    [Theory]
    [InlineData(false, 1, 0)]
    [InlineData(true, 1, 1)]
    public void The_players_kill_counts_in_his_record_and_as_a_head_shot_only_when_it_was_one(bool head, int kills, int headShots)
    {
        GameManager.Instance.CurGameMode = GameMode.Team;
        var record = PlayerRecordProxy.Instance.GetRecordModel(GameMode.Team)!;
        // The record is shared, so the test compares growth rather than totals.
        var (killsBefore, headShotsBefore) = (record.Kill, record.HeadShot);
        List<object> reported = [];
        ViewDispatcher.Instance.AddEventListener(Dumari.ViewEnum.AddKillTips, payload => reported = (List<object>)payload!);
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, []);

        npc.Hit(PlayerModelProxy.Player.CurName, "AKM", 1000, head, Vector3.UnitZ, null);

        Assert.Equal((kills, headShots), (record.Kill - killsBefore, record.HeadShot - headShotsBefore));
        Assert.Equal(head, reported[4]);
    }

    [Fact]
    public void A_player_who_takes_a_bots_name_is_not_credited_with_its_kills()
    {
        // The player takes the name before the bot is made, so that the bot has to end up with a
        // different one. Hit is told the killer only by name, and an equal name would pass for the
        // player's.
        PlayerModelProxy.Player.CurName = "BOT";
        var record = PlayerRecordProxy.Instance.GetRecordModel(GameMode.Team)!;
        var kills = record.Kill;
        var npc = Bot(NpcCamp.Terrorist, Vector3.Zero, [], name: "BOT");
        var victim = Bot(NpcCamp.Police, Vector3.UnitX, []);

        victim.Hit(npc.NpcName, "AKMS", 1000, false, Vector3.UnitZ, null);

        Assert.NotEqual("BOT", npc.NpcName);
        Assert.Equal(kills, record.Kill);
    }
}
