using Dumari;

namespace Skirmish.Game.Tests.Ui.Battle;

/// <summary>
/// Bots and hits set at known bearings round the player, ahead, behind, on each side, above and below, with the view
/// level, raised and lowered and turned: the radar dot and the hit mark each point the way the bearing does.
/// </summary>
public sealed class BearingsTests : HudFixture
{
    private const float Slack = 3;

    /// <summary>Clockwise from ahead, as seen from above, and how far above the eye.</summary>
    private static readonly (float Bearing, float Rise)[] Round =
        [(0, 0), (90, 0), (180, 0), (-90, 0), (45, 0), (-135, 0), (0, 8), (180, 8), (90, 8), (0, -8), (180, -8), (-90, -8)];

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 70)]
    [InlineData(0, -70)]
    [InlineData(135, 40)]
    [InlineData(-100, -55)]
    public void The_radar_and_the_hit_marks_point_the_way_each_bot_stands_from_where_the_player_looks(float yaw, float lookUp)
    {
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        OpenMatch();
        var player = FPSPlayer.Instance!;
        player.MouseLookComponent!.Face(Quaternion.FromAngles(-lookUp, yaw, 0), player.Owner.Position);
        Frames(2);
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!.Owner;
        Assert.Equal(lookUp, float.RadiansToDegrees(MathF.Asin(camera.Forward.Y)), 1f);

        var failures = new List<string>();
        foreach (var (bearing, rise) in Round)
        {
            var heading = Quaternion.FromAngles(0, yaw + bearing, 0) * Vector3.UnitZ;
            var at = camera.Position + (heading * 10) + (Vector3.UnitY * rise);
            var bot = Run.Scenes.Spawn(new SceneObject("Bot"));
            bot.Position = at;
            Hud.AddNpcToRader(bot, isEnemy: true);
            var before = Hud.WorldMarks.m_HitTipDic.Keys.ToHashSet();
            player.ApplyDamage(at - camera.Position, "Bot", "AK47", 0, false);
            Frames();

            // As drawn on the canvas, so that a disc turned or flipped as a whole shows too.
            var dot = Hud.gamePageData.NpcRadarDic[bot].CanvasArea.Centre - Hud.ImgRadar.Widget.CanvasArea.Centre;
            var mark = Hud.WorldMarks.m_HitTipDic.Keys.Single(mark => !before.Contains(mark));
            Check("radar dot", float.RadiansToDegrees(MathF.Atan2(dot.X, dot.Y)));
            Check("hit mark", -mark.Angle);
            Hud.RemoveNpcToRader(bot);
            bot.Destroy();

            void Check(string what, float shown)
            {
                if (MathF.Abs(Maths.TurnBetween(bearing, shown)) > Slack)
                {
                    failures.Add($"{what} for a bot at {bearing}° and {rise} m up points to {Maths.TurnBetween(0, shown):0}°");
                }
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    /// <summary>The mouse moved right and up turns the view right and up, the other way up with the look inverted.</summary>
    [Theory]
    [InlineData(GameMode.Mission, false)]
    [InlineData(GameMode.Team, false)]
    [InlineData(GameMode.Zombie, false)]
    [InlineData(GameMode.Knife, false)]
    [InlineData(GameMode.Sniper, false)]
    [InlineData(GameMode.Personal, false)]
    [InlineData(GameMode.Annihilate, false)]
    [InlineData(GameMode.MountainSniper, false)]
    [InlineData(GameMode.Team, true)]
    public void The_view_turns_the_way_the_mouse_moves_in_every_mode(GameMode mode, bool inverted)
    {
        SettingProxy.Instance.Setting.AutomaticLocking = false;
        OpenMatch(mode);
        var look = FPSPlayer.Instance!.MouseLookComponent!;
        look.invertVerticalLook = inverted;
        look.Face(Quaternion.FromAngles(0, 30, 0), FPSPlayer.Instance.Owner.Position);
        Frames(2);
        var camera = Run.Scenes.Find<CameraControl>()!.Camera!.Owner;
        var before = camera.Forward;

        for (var frame = 0; frame < 5; frame++)
        {
            Run.Input.Feed.MoveMouse(new Vector2(12, 6));
            Frames();
        }

        Run.Input.Feed.MoveMouse(Vector2.Zero);
        Frames(2);
        var after = camera.Forward;
        var turnedRight = Vector3.Dot(after.Flat, Quaternion.FromAngles(0, 30, 0) * Vector3.UnitX);
        Assert.True(turnedRight > 0.02f, $"A mouse moved right turned the view from {before} to {after}.");
        Assert.True(inverted ? after.Y < before.Y - 0.01f : after.Y > before.Y + 0.01f, $"A mouse moved up turned the view from {before} to {after}.");
    }
}
