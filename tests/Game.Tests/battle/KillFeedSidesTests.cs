namespace Skirmish.Game.Tests.Battle;

/// <summary>
/// The kill feed colours the fallen by the player's own camp, whichever side he chose: a friend's name in the allies'
/// colour and a foe's in the enemies', in every mode of two camps.
/// </summary>
public sealed class KillFeedSidesTests : BattleFixture
{
    public static TheoryData<GameMode, PVPCamp> CampModes()
    {
        var data = new TheoryData<GameMode, PVPCamp>();
        foreach (var mode in Enum.GetValues<GameMode>().Where(GameManager.HasCamps))
        {
            data.Add(mode, PVPCamp.BLUE);
            data.Add(mode, PVPCamp.RED);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(CampModes))]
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
}
