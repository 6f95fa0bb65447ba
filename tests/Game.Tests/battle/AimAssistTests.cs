namespace Skirmish.Game.Tests.Battle;

public sealed class AimAssistTests : BattleFixture
{
    [Fact]
    public void The_lock_takes_the_nearest_bot_in_the_cone_and_none_outside_it()
    {
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        StartMatch();
        Weapons.SwitchWeapon(0);
        Seconds(1.5f);
        var near = Target(PlayerSpot + Along(-10, 12));
        var far = Target(PlayerSpot + Along(5, 13));
        var aside = Target(PlayerSpot + Along(40, 6));
        var look = Player.MouseLookComponent!;
        look.SetNpcList([aside.Owner, far.Owner, near.Owner], Skirmish.Engine.Physics.LayerSet.Of(Layers.RedBody, Layers.World));
        Seconds(0.6f);
        Assert.Same(near.Owner, look.m_AniTarget);

        // Moving the view lets go at once.
        Dispatch(Dumari.CmdEnum.PlayerRotate, new Vector2(5, 0));
        Frames();
        Assert.Null(look.m_AniTarget);
    }

    private static Vector3 Along(float degrees, float metres) => Quaternion.FromAngles(0, degrees, 0) * new Vector3(0, 0, metres);
}
