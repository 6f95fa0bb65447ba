/*
 * Opens a match with the player's camp preset and checks that the banner's bar lies on his side,
 * and that the person's centre falls inside his own score's area and outside the other's.
 */
namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>The score banner marks the player's own camp, whichever side he chose, with the bar and the person alike.</summary>
public sealed class SideMarksTests : HudFixture
{
    [Theory]
    [MemberData(nameof(Sides.CampModes), MemberType = typeof(Sides))]
    public void The_bar_and_the_person_stand_on_the_players_own_score(GameMode mode, PVPCamp side)
    {
        PVPInfoModel.CurPvpCamp = side;
        GameInfoProxy.Instance.GameModeToPVPAndCreatePVP();
        OpenMatch(mode);
        Frames();

        var (own, other) = side == PVPCamp.RED ? (Hud.TxtRedKillNum.Parent!, Hud.TxtBlueKillNum.Parent!) : (Hud.TxtBlueKillNum.Parent!, Hud.TxtRedKillNum.Parent!);
        // Both bars are compared at once: RED needs (true, false), so a bar left lit on the other
        // side fails too.
        Assert.Equal((side == PVPCamp.RED, side == PVPCamp.BLUE), (Hud.ImgR.Active, Hud.ImgL.Active));
        Assert.True(Hud.ImgP.Active);
        Assert.True(own.ScreenArea.Contains(Hud.ImgP.ScreenArea.Centre), $"The person stands at {Hud.ImgP.ScreenArea.Centre}, off the own score at {own.ScreenArea}.");
        Assert.False(other.ScreenArea.Contains(Hud.ImgP.ScreenArea.Centre));
    }
}
