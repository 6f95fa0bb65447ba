using Dumari;

namespace Skirmish.Content.Layouts.Battle;

/// <summary>
/// The battle HUD over the world: the score banner with the clock at the top, the radar top left, the kill feed top
/// right, health and armour bottom left, weapon slots and ammunition bottom right, and small tiles with their keys.
/// The touch sticks and fire buttons are there for the code, but neither drawn nor in the pointer's way.
/// </summary>
internal sealed partial class GamePanelLayout : Layout<GamePanel>
{
    private const float Edge = 18;

    protected override Widget Build() => Group("Hud",
        WorldMarks(),
        Image("ImgHit", HudShapes.Vignette).Fitted(SpriteFit.Stretch).Tint(Colour.White.WithAlpha(0)).Passive(),
        Image("ImgSniperMirror", HudShapes.Scope).Fitted(SpriteFit.Cover).Passive().Hidden(),
        Group("GameUI",
            Image("ImgHeadShoot", Shapes.Plate(Colour.Hex(0xC0271F), Theme.Amber, 10, 2)).Across(8).Pad(16, 8).At(Anchor.Centre, 0, 120).Holding(
                Icon(Glyphs.Skull, 26).Tint(Theme.White),
                Strong("", Theme.Large).Says(LanguageKey.HeadShotBanner).Outlined()).Passive().Hidden(),
            Crosshair(),
            Sticks(),
            ScoreBanner(),
            MissionBanner(),
            Radar(),
            Group("Tips", KillFeed(), Notices()).As<HudTips>(),
            Health(),
            Weapons(),
            Tiles(),
            Zombie()),
        CountDown(),
        EndBanners(),
        AmmoOutWindow(),
        ReviveChoice(),
        TrialWindow(),
        PackWindow("ImgGetGrenade", "TxtMoreProps1", "BtnGetGrenadeX5", "TxtWatchAd3", "BtnCloseGetGrenade", "TxtCancel1", PropEnum.Grenade),
        PackWindow("ImgGetMedkit", "TxtMoreProps2", "BtnGetMedkitX5", "TxtWatchAd", "BtnCloseGetMedit", "TxtCancel", PropEnum.BloodPack));

    private static Label Figure(string name, float size) => Strong(name, size).Outlined(2.5f);

    /// <summary>
    /// What the code places over the world by its screen point: markers, warnings, bars and damage. They follow the
    /// world, so they may pass over anything.
    /// </summary>
    private static Widget WorldMarks() => Group("WorldMarks",
        Group("NpcMarkers", Pattern(() => Image("ImgNpcPos", HudShapes.Marker).Tint(Theme.Red).Sized(16, 14).At(Anchor.BottomLeft))),
        Pattern(() => Image("ImgGrenadeTip", Shapes.Disc).Tint(Theme.Red.WithAlpha(0.85f)).Filled(1, FillFrom.Around).Sized(46).At(Anchor.BottomLeft)
            .Holding(Icon(Glyphs.Warning, 24).At(Anchor.Centre).Tint(Theme.White))),
        Pattern(() => Image("ImgSniperTip", Shapes.Disc).Tint(Theme.Night.WithAlpha(0.7f)).Sized(54).At(Anchor.BottomLeft).Holding(
            Image("Dial", Shapes.Disc).Tint(Theme.Red).Filled(1, FillFrom.Around).Sized(46).At(Anchor.Centre),
            Figure("TxtSniperTime", Theme.Small).Centred().At(Anchor.Centre))),
        Pattern(() => Group("CgEnemyHp",
            Figure("TxtName", Theme.Tiny).Centred().At(Anchor.Top).Tall(18),
            Box("", Theme.Night.WithAlpha(0.7f), 3).Sized(90, 8).At(Anchor.Bottom).Holding(Box("ImgEnemyHp", Colour.White, 3)))
            .Sized(110, 30).At(Anchor.BottomLeft).As<CgEnemyHp>()),
        Pattern(() => Figure("TxtDamageNum", Theme.Title).Centred().Sized(120, 40).At(Anchor.BottomLeft)),
        Pattern(() => Image("ImgHitTip", HudShapes.HitArc).Sized(300).At(Anchor.Centre))).Passive().Overlapping().As<HudMarkers>();

    /// <summary>
    /// Five marks, each on a dark rim: on snow, in a bright sky or on a whitewashed wall a bare white mark is lost.
    /// The marks turn red over a foe; their rims stay.
    /// </summary>
    private static Widget Crosshair() => Group("Star",
        CrosshairMark(10, 2, Anchor.Left),
        CrosshairMark(10, 2, Anchor.Right),
        CrosshairMark(2, 10, Anchor.Top),
        CrosshairMark(2, 10, Anchor.Bottom),
        CrosshairMark(3, 3, Anchor.Centre)).Sized(40).At(Anchor.Centre).Passive();

    private static Picture CrosshairMark(float width, float height, Vector2 anchor) =>
        Box("Rim", Theme.Night.WithAlpha(CrosshairRimAlpha), 1).Sized(width + (2 * CrosshairRim), height + (2 * CrosshairRim)).At(anchor)
            .Holding(Box("Mark", Colour.White, 1).Sized(width, height).At(Anchor.Centre));

    private const float CrosshairRim = 1;
    private const float CrosshairRimAlpha = 0.9f;

    /// <summary>The touch sticks and fire buttons: the code moves them, the desktop does not draw them.</summary>
    private static Widget Sticks() => Group("Sticks",
        Group("MoveStick",
            Image("ImgRockerBg").Tint(Colour.Clear).Sized(160).At(Anchor.BottomLeft, 200, 160).Hidden(),
            Image("ImgRocker").Tint(Colour.Clear).Sized(70).At(Anchor.BottomLeft, 245, 205).Hidden()),
        Image("BtnFireL").Tint(Colour.Clear).Sized(110).At(Anchor.BottomLeft, 60, 260).Holding(
            Group("ImgFireL"), Group("ImgAimL").Hidden()).Set(it => it.Enabled = false),
        Group("FireStick",
            Image("BtnFireR").Tint(Colour.Clear).Sized(130).At(Anchor.BottomRight, 170, 260).Holding(
                Group("ImgFireR"), Group("ImgAimR").Hidden()).Set(it => it.Enabled = false),
            Image("FireRocker").Tint(Colour.Clear).Sized(70).At(Anchor.BottomRight, 200, 290))).Passive().As<HudControls>();
}
