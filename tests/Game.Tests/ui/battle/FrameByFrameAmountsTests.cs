using Dumari;
using Skirmish.Harness;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// Every amount of the match that the game makes up a frame at a time, a fade, a bar or a count-down, played at 30, 60,
/// 144 and 240 frames a second: each must reach its end, exactly and no further, in the time that its rule gives, to
/// within a frame. A new amount of the kind takes a row here.
/// </summary>
public sealed class FrameByFrameAmountsTests : HudFixture
{
    public static TheoryData<string, int> Amounts => Across(
        "kill row", "hit flash", "bar over a bot", "no-ammo warning", "revive shield", "continue dial");

    /// <summary>Each amount at each frame rate.</summary>
    public static TheoryData<string, int> Across(params string[] amounts)
    {
        var data = new TheoryData<string, int>();
        foreach (var amount in amounts)
        {
            foreach (var rate in (ReadOnlySpan<int>)[30, 60, 144, 240])
            {
                data.Add(amount, rate);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Amounts))]
    public void Each_amount_reaches_its_end_in_its_time_at_any_frame_rate(string amount, int framesPerSecond)
    {
        FramesPerSecond = framesPerSecond;
        OpenMatch();
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!.Owner;
        var inView = Run.Scenes.Spawn(new SceneObject("InView") { LocalPosition = camera.Position + (camera.Forward * 5) });
        var (shown, end, seconds) = amount switch
        {
            "kill row" => KillRow(),
            "hit flash" => HitFlash(),
            "bar over a bot" => BotBar(),
            "no-ammo warning" => Warning(Hud.NoMoreAmmo, Hud.Tips.ImgNoAmmo),
            "revive shield" => Shield(),
            _ => Dial(),
        };

        var taken = FollowAmount(amount, shown, end, withinSeconds: (float)seconds + 2);

        Assert.InRange(taken, seconds - (1.0 / framesPerSecond) - 1e-3, seconds + (1.0 / framesPerSecond) + 1e-3);

        (Func<float>, float, double) KillRow()
        {
            Notify(Dumari.ViewEnum.AddKillTips, new List<object> { "A", "B", true, "AKMS", false });
            var row = Hud.Tips.m_KillTipsList[^1];
            return (() => row.IsAlive && Hud.Tips.m_KillTipsList.Contains(row) ? row.Opacity : 0, 0, Hud.Tips.m_KillTipsShowTime + 1);
        }

        (Func<float>, float, double) HitFlash()
        {
            Notify(Dumari.ViewEnum.AddHitTip, camera.Forward);
            return (() => Hud.ImgHit.Alpha, 0, 1);
        }

        (Func<float>, float, double) BotBar()
        {
            GamePanelMediator.GamePanelExpan!.ShowNpcHp(inView, 0.5f, "Bot", true);
            var bar = Hud.WorldMarks.m_NpcHpDic[inView];
            // Shown for a second, then gone in a tenth.
            return (() => Hud.WorldMarks.m_NpcHpDic.ContainsKey(inView) ? bar.m_CanvasGroup.Opacity : 0, 0, 1.1);
        }

        (Func<float>, float, double) Warning(Action raise, Widget notice)
        {
            raise();
            return (() => notice.Opacity, 0, 1);
        }

        (Func<float>, float, double) Shield()
        {
            FPSPlayer.Instance!.InvincibleTime = FPSPlayer.ReviveInvincibility;
            return (() => Hud.ImgInvincible.Owner.IsActive ? Hud.ImgInvincibleValue.Fill : 0, 0, FPSPlayer.ReviveInvincibility);
        }

        (Func<float>, float, double) Dial()
        {
            var offer = Run.Panels.Open<ContinueGameByWatchAdPanel>(CanvasLayer.PopUp);
            return (() => offer.ImgCountDownRoot.Fill, 0, ContinueGameByWatchAdPanel.DialSeconds);
        }
    }
}
