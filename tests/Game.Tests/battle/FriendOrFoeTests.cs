using Skirmish.Content.Effects;

namespace Skirmish.Game.Tests.Battle;

/// <summary>What the HUD tells the player of friends and foes, whichever side he chose.</summary>
public sealed class FriendOrFoeTests : BattleFixture
{
    /// <summary>The kill feed colours the fallen by the player's own camp: a friend's name in the allies' colour, a foe's in the enemies'.</summary>
    [Theory]
    [MemberData(nameof(Sides.CampModes), MemberType = typeof(Sides))]
    public void A_fallen_friend_shows_as_a_friend_and_a_fallen_foe_as_a_foe(GameMode mode, PVPCamp side)
    {
        PVPInfoModel.CurPvpCamp = side;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        StartMatch(mode);
        var own = side == PVPCamp.RED ? NpcCamp.Terrorist : NpcCamp.Police;
        var bots = GameManager.Instance.NpcManager!.NpcList;
        var friend = bots.First(bot => bot.CurCamp == own);
        var foe = bots.First(bot => bot.CurCamp != own);
        var me = PlayerModelProxy.Player.CurName;

        foreach (var bot in (ReadOnlySpan<Npc>)[friend, foe])
        {
            bot.InvincibleTime = 0;
            bot.Hit(bot == friend ? foe.NpcName : me, "AKMS", 100000, false, Vector3.UnitZ, null);
        }

        Player.ApplyDamage(Vector3.UnitZ, foe.NpcName, "AKMS", 100000, false);

        var feed = Notified.Where(notice => notice.Id == (int)Dumari.ViewEnum.AddKillTips)
            .Select(notice => (IList<object>)notice.Payload!).Select(line => $"{line[1]} {((bool)line[2] ? "foe" : "friend")}");
        Assert.Equal([$"{friend.NpcName} friend", $"{foe.NpcName} foe", $"{me} friend"], feed);
    }

    /// <summary>Each for himself, every bot that falls is a foe, whoever felled it, and the player a friend.</summary>
    [Fact]
    public void Each_for_himself_every_fallen_bot_shows_as_a_foe()
    {
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        StartMatch(GameMode.Personal);
        var bots = GameManager.Instance.NpcManager!.NpcList.Take(3).ToList();
        var me = PlayerModelProxy.Player.CurName;

        foreach (var (bot, killer) in (ReadOnlySpan<(Npc, string)>)[(bots[0], me), (bots[1], bots[2].NpcName)])
        {
            bot.InvincibleTime = 0;
            bot.Hit(killer, "AKMS", 100000, false, Vector3.UnitZ, null);
        }

        Player.ApplyDamage(Vector3.UnitZ, bots[2].NpcName, "AKMS", 100000, false);

        var feed = Notified.Where(notice => notice.Id == (int)Dumari.ViewEnum.AddKillTips)
            .Select(notice => (IList<object>)notice.Payload!).Select(line => $"{line[1]} {((bool)line[2] ? "foe" : "friend")}");
        Assert.Equal([$"{bots[0].NpcName} foe", $"{bots[1].NpcName} foe", $"{me} friend"], feed);
    }

    /// <summary>A grenade is marked where it lands when an enemy threw it; in a free-for-all, anybody but the player.</summary>
    [Theory]
    [InlineData(GameMode.Team, NpcCamp.Terrorist, "Thrower", true)]
    [InlineData(GameMode.Team, NpcCamp.Police, "Thrower", false)]
    [InlineData(GameMode.Personal, NpcCamp.None, "Thrower", true)]
    [InlineData(GameMode.Personal, NpcCamp.None, null, false)]
    public void A_grenade_is_marked_as_a_danger_when_a_foe_threw_it(GameMode mode, NpcCamp camp, string? thrower, bool marked)
    {
        PVPInfoModel.CurPvpCamp = PVPCamp.BLUE;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        StartMatch(mode);

        var grenade = TamObjectPool.SpawnPooledObj(PoolEntries.BotGrenade, PlayerSpot + new Vector3(0, 1.5f, 6), Quaternion.Identity)!;
        grenade.Get<GrenadeObject>().SetNpcInformation(camp, thrower ?? PlayerModelProxy.Player.CurName);

        Assert.Equal(marked, Notified.Any(note => note.Id == (int)Dumari.ViewEnum.AddGrebadeTip));
    }
}
