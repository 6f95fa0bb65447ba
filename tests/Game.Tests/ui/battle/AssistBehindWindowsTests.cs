using Dumari;
using Skirmish.Engine.Input;
using Skirmish.Engine.Physics;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// A team match runs on under the pause: a foe that walks under the crosshair then is no shot of the player's. The
/// automatic trigger and the aim lock wait behind the window, and help again once Continue hands the match back.
/// </summary>
public sealed class AssistBehindWindowsTests : HudFixture
{
    [Fact]
    public void The_aim_assist_neither_fires_nor_turns_the_view_under_the_pause()
    {
        SettingProxy.Instance.Setting.AutoShot = true;
        SettingProxy.Instance.Setting.AutomaticLocking = true;
        OpenMatch();
        var player = FPSPlayer.Instance!;
        player.InvincibleTime = 1000;
        var look = player.MouseLookComponent!;
        var weapon = player.WeaponBehaviorComponent!;
        var foe = Foe(player, look.Owner.Position + (look.Owner.Forward with { Y = 0 }).Unit * 10 - (Vector3.UnitY * 1.5f));
        look.SetNpcList([foe], look.m_EnemyLayerMask);
        weapon.bulletsLeft = 1000;
        Seconds(1);
        Assert.True(weapon.bulletsLeft < 1000, "The assist fired at nobody before the pause.");

        Tap(Key.Escape);
        Assert.True(IsShown<SettingPanel>());
        foe.Position += look.Owner.Right * 2;
        var (left, facing) = (weapon.bulletsLeft, look.Owner.Forward);
        var pulled = false;
        for (var frame = 0; frame < 2 * FramesPerSecond; frame++)
        {
            Frames();
            pulled |= InputControl.Instance!.fireHold;
        }

        Assert.False(pulled, "The trigger was pulled under the pause.");
        Assert.Equal(left, weapon.bulletsLeft);
        Assert.InRange(look.Owner.Forward.DegreesTo(facing), 0, 0.01f);

        Click("PVPContinueBtn");
        Seconds(1.5f);
        Assert.True(look.Owner.Forward.DegreesTo(facing) > 1, "The lock did not turn to the foe after Continue.");
        Assert.True(weapon.bulletsLeft < left, "The assist did not fire after Continue.");
    }

    /// <summary>A foe standing still, its body on the layer of the player's enemies.</summary>
    private static SceneObject Foe(FPSPlayer player, Vector3 feet)
    {
        var (camp, layer) = player.Camp == NpcCamp.Police ? (NpcCamp.Terrorist, Layers.RedBody) : (NpcCamp.Police, Layers.BlueBody);
        var bot = new SceneObject("Foe") { LocalPosition = feet, Layer = Layers.Bot };
        bot.Add(new Npc { CurCamp = camp, MaxHp = 100000 }).m_Hp = 100000;
        bot.AddChild(new SceneObject("Spine1") { LocalPosition = new Vector3(0, 1, 0), Layer = layer, Tag = Tags.Flesh })
            .Add(new Collider(Convex.Box(new Vector3(0.7f, 2, 0.7f))));
        bot.AddChild(new SceneObject("Bip001 Neck") { LocalPosition = new Vector3(0, 1.5f, 0) });
        return Run.Scenes.Spawn(bot);
    }
}
