namespace Skirmish.Content.Layouts.Battle;

internal sealed partial class GamePanelLayout
{
    /// <summary>Blue score, the clock with the target under it, red score; the player's side is marked.</summary>
    private static Widget ScoreBanner() => Row("ImgLevelInformationPvp",
        SideBox(HudShapes.BlueSide, "TxtBlueKillNum", "TxtPolice", LanguageKey.Police, "ImgL",
            Icon("ImgP", Glyphs.Person, 11).At(Anchor.TopLeft, 5, 5).Faded(0.7f),
            Icon("ImgPk", Glyphs.Crosshair, 11).At(Anchor.TopLeft, 5, 5).Hidden()),
        Image("Clock", Shapes.Plate(Theme.Night.WithAlpha(0.9f), Colour.Clear, 6)).Sized(96, 52).Holding(
            Figure("TxtTimePvp", 26).Showing("0:00").Centred().At(Anchor.Top, 0, 3).Tall(32),
            Row(Icon("ImgT", Glyphs.Flag, 11).Tint(Theme.Muted), Icon("ImgZ", Glyphs.Skull, 11).Tint(Theme.Green).Hidden(),
                Strong("TxtTargetKill", Theme.Tiny).Tint(Theme.Muted)).Gap(4).Gather().At(Anchor.Bottom, 0, 4).Tall(16)),
        SideBox(HudShapes.RedSide, "TxtRedKillNum", "TxtBandit", LanguageKey.Terrorist, "ImgR",
            Icon("ImgHk", Glyphs.Crown, 11).At(Anchor.TopRight, 5, 5).Hidden()))
        .Gap(0).At(Anchor.Top, 0, 14).Tall(52);

    private static Picture SideBox(Colour colour, string score, string side, LanguageKey sideKey, string mine, params ReadOnlySpan<Widget> marks) =>
        Image($"{score}Bg", Shapes.Plate(colour.WithAlpha(0.92f), colour.Shade(1.25f), 6, 1.5f)).Sized(88, 48).At(Anchor.Centre).Holding(
            [
                Figure(score, 30).Showing("0").Centred().At(Anchor.Top, 0, 2).Tall(34),
                Strong(side, 10).Says(sideKey).Tint(Theme.White.WithAlpha(0.8f)).Centred().At(Anchor.Bottom, 0, 3).Tall(12),
                Image(mine, Shapes.Plate(Theme.Amber, Colour.Clear, 2)).Sized(40, 4).At(Anchor.Bottom, 0, -7).Hidden(),
                .. marks,
            ]);

    /// <summary>The campaign's bar: the clock and the kills still needed.</summary>
    private static Picture MissionBanner() => Image("ImgLevelInformationPve", Shapes.Plate(Theme.Night.WithAlpha(0.85f), Theme.Track, 8))
        .Across(14).Gather().Pad(16, 0).Sized(230, 48).At(Anchor.Top, 0, 16).Holding(
            Icon(Glyphs.Clock, 20).Tint(Theme.Muted),
            Figure("TxtTimePve", 24).Showing("1:00"),
            Icon(Glyphs.Skull, 20).Tint(Theme.Red),
            Figure("TxtPveKillNum", 24).Showing("0/0")).Hidden();

    /// <summary>Up is where the player looks; enemies are red, allies blue.</summary>
    private static Widget Radar() => Image("ImgRadar", HudShapes.Radar).Sized(200).At(Anchor.TopLeft, 14, 14).Pivoted(Anchor.TopLeft)
        .Set(it => it.Scale = 0.78f).Clipped().Holding(
            Pattern(() => Image("ImgEnemy", Shapes.Disc).Tint(Theme.Red.Shade(0.95f)).Sized(12).At(Anchor.Centre)),
            Pattern(() => Image("ImgAlly", Shapes.Disc).Tint(Theme.Blue).Sized(12).At(Anchor.Centre)),
            Image("Me", HudShapes.Arrow).Sized(20).At(Anchor.Centre)).Passive().As<Dumari.HudRadar>();

    /// <summary>
    /// The last two kills, newest at the bottom. The plate is all but opaque: the names are in their camps' colours,
    /// which the sand and snow of the bright maps would wash out through a lighter one.
    /// </summary>
    private static Widget KillFeed() => Group("ImgKillTipsColumn",
        Pattern(() => Image("GpKillTips", Shapes.Plate(Theme.Night.WithAlpha(0.92f), Theme.Amber.WithAlpha(0.45f), 6, 1.5f))
            .Across(8).Gather().Pad(12, 0).Sized(236, 40).At(Anchor.TopRight).Holding(
                PlayerName("TxtKiller", Theme.Small).RightAligned().Grow(),
                Image("ImgWeaponIcon").Fitted(SpriteFit.Inside).Sized(64, 24),
                Icon("ImgHeadShoot", Glyphs.Skull, 16).Tint(Theme.Red).Hidden(),
                PlayerName("TxtVictim", Theme.Small).Grow())))
        .Sized(236, 100).At(Anchor.TopRight, 16, 14).Passive();
}
