namespace Skirmish.Content.Layouts.Battle;

internal sealed partial class GamePanelLayout
{
    /// <summary>
    /// Shared by the key tiles, the crouch button, the weapon slots, the gauges and the health
    /// card, so a change here restyles them all together. The weapon card and the notices make
    /// plates of their own, because they need an amber edge and a red ground.
    /// </summary>
    private static readonly Sprite Plate = Shapes.Plate(HudShapes.Glass, Colour.White.WithAlpha(0.12f), 8);

    /// <summary>The key that a tile stands for, in a small light square.</summary>
    private static Picture KeyCap(string key) =>
        Image("", Shapes.Plate(Theme.White.WithAlpha(0.92f), Colour.Clear, 4)).Pad(5, 0).Tall(20).Wide(key.Length > 1 ? null : 20)
            .Holding(Strong("", 13).Showing(key).Tint(Theme.Ink).Centred());

    /// <summary>A compact button: its key, and a glyph or a word.</summary>
    private static Button KeyTile(string name, string key, Sprite? glyph, params ReadOnlySpan<Widget> more) =>
        new Button(name) { Sprite = Plate }.Across(6).Gather().Pad(6, 0, 9, 0).Tall(34).Holding(
        [
            KeyCap(key),
            .. glyph is null ? ReadOnlySpan<Widget>.Empty : [Icon(glyph, 18).Tint(Theme.White)],
            .. more,
        ]);

    /// <summary>A consumable on its tile, drawn as the arsenal and the store draw it.</summary>
    private static Picture PropPicture(PropEnum prop) =>
        Image("ImgProp", ResourceConstPath.PropSpritePathDic[prop]).Fitted(SpriteFit.Inside).Sized(44, 22);

    /// <summary>
    /// The three warnings share one spot at the centre and differ only in their names and words.
    /// The two toasts stand at the top, one at 90 and the other at 150, so that both can be read
    /// together. The mode's tip is wrapped at a width of 560 because its text can run to several
    /// lines. The toasts start hidden, while the warnings are present from the start but fully
    /// faded out.
    /// </summary>
    private static Widget Notices() => Group("Notices",
        Notice("ImgNoAmmo", "TxtNoAmmo", LanguageKey.NoMoreAmmo),
        Notice("ImgNoGrenade", "TxtNoGrenade", LanguageKey.NoMoreGrenade),
        Notice("ImgNoMedkit", "TxtNoMedkit", LanguageKey.NoMoreBloodPack),
        Toast("ImgModeTips", Text("TxtModeTips", Theme.Body).Wrapped().Centred().Wide(560)).At(Anchor.Top, 0, 90).Passive().Hidden(),
        Toast("ImgWaitOpenAd", Strong("TxtWaitOpenAd", Theme.Large)).At(Anchor.Top, 0, 150).Hidden()).Passive();

    /// <summary>
    /// Starts at an opacity of 0 and is not hidden, so a warning appears when its fade is raised: a
    /// call that only unhides it would show nothing. The name belongs to the picture, the label to
    /// the text inside it, and the key supplies the words in the player's language.
    /// </summary>
    private static Picture Notice(string name, string label, LanguageKey key) =>
        Image(name, Shapes.Plate(Colour.Hex(0xB8322B).WithAlpha(0.9f), Colour.Clear, 8)).Pad(18, 8).At(Anchor.Centre, 0, -90)
            .Holding(Strong(label, Theme.Body).Says(key)).Faded(0);

    /// <summary>Health, and in the campaign the helmet and the boots; gauges for invincibility and a revive above.</summary>
    private static Widget Health() => Column("HealthCorner",
        Gauge("ImgInvincible", "ImgInvincibleValue", "TxtInvincible", Theme.Amber),
        Gauge("ImgReviveTime", "ImgReviveValue", "TxtRevive", Theme.Green),
        Image("HealthCard", Plate).Down(6).Pad(16, 10, 16, 12).Wide(268).Holding(
            Row(Icon(Glyphs.Plus, 26).Tint(Theme.White), Figure("TxtHp", 36).Showing("100").Wide(64),
                Bar("ImgHp", Theme.Green, 12).Grow()).Gather().Gap(10).Tall(40),
            Row("ImgHelmetBg", Icon(Glyphs.Shield, 15).Tint(Theme.Blue), Bar("ImgHelmetDurability", Theme.Blue, 7).Grow()).Gap(10).Tall(16).Hidden(),
            Row("ImgShoesBg", Icon(Glyphs.Up, 15).Tint(Theme.Muted), Bar("ImgShoesDurability", Theme.Muted, 7).Grow()).Gap(10).Tall(16).Hidden(),
            Image("ImgZombieHpBg", Shapes.Outline(8, 3)).Tint(Theme.Green).Floating().Passive().Hidden()))
        .Gap(6).At(Anchor.BottomLeft, Edge, Edge);

    /// <summary>A named bar. The name takes the room it needs: a long word of some languages would not stand whole in less.</summary>
    private static Picture Gauge(string name, string fill, string label, Colour colour) =>
        Image(name, Plate).Across(8).Pad(10, 0).Tall(28).Wide(200).Holding(
            Strong(label, Theme.Tiny), Bar(fill, colour, 8).Grow()).Hidden();

    /// <summary>Four slot tiles with their ammunition over the card of the weapon in hand.</summary>
    private static Widget Weapons() => Column("WeaponCorner",
        Row("PlayerInformation",
            Slot("BtnAutomatic", "1", "TxtAutomaticClipAmmo", "TxtAutomaticAmmo"),
            Slot("BtnSniper", "2", "TxtSniperClipAmmo", "TxtSniperAmmo"),
            Slot("BtnBlasting", "3", "TxtBlastingClipAmmo", "TxtBlastingAmmo"),
            Slot("BtnPistol", "4", "TxtPistolClipAmmo", "TxtPistolAmmo")).Gap(6).Tall(46),
        // Bare hands have nothing to name on it.
        Image("CurWeapon", Shapes.Plate(HudShapes.Glass, Theme.Amber, 8, 2)).Wide(296).Tall(86).MayStandEmpty().Holding(
            Group("Icon",
                Image("ImgCurWeaponIcon").Fitted(SpriteFit.Inside).Sized(130, 46).At(Anchor.TopLeft, 12, 8),
                Row("Ammo", Figure("TxtCurClipAmmo", 38).Showing("0"), Strong("TxtCurAmmo", Theme.Large).Showing("/0").Tint(Theme.Muted))
                    .Gap(4).At(Anchor.TopRight, 14, 6).Tall(50)),
            KeyTile("BtnReload", "R", Glyphs.Replay).At(Anchor.BottomLeft, 10, 8).Tall(26)),
        Image("ImgShopPos").Sized(1).Tint(Colour.Clear).Floating().At(Anchor.TopLeft, 0, -40).Passive())
        .Gap(6).At(Anchor.BottomRight, Edge, Edge).As<Dumari.HudWeapons>();

    /// <summary>
    /// Builds one weapon slot, 70 by 46. The icon takes the height from 5 to 25 and the ammunition
    /// row the last 19, from 27 to 43 with 3 below it, so only 2 are left between them and a taller
    /// icon would run into the numbers. The clip and reserve texts get names of their own, but
    /// ImgIcon, Ammo and ImgEquip are the same in all four slots and have to be looked up inside
    /// the slot's own button. The key cap is cut from its usual 20 to 16 to fit the corner, and the
    /// frame stays hidden at first.
    /// </summary>
    private static Button Slot(string name, string key, string clip, string reserve) =>
        new Button(name) { Sprite = Plate }.Sized(70, 46).Holding(
            Image("ImgIcon").Fitted(SpriteFit.Inside).Sized(52, 20).At(Anchor.Top, 6, 5),
            Row("Ammo", Strong(clip, 12).Showing("0"), Text(reserve, 11).Showing("/0").Tint(Theme.Muted)).Gap(1).At(Anchor.Bottom, 6, 3).Tall(16),
            KeyCap(key).Sized(16, 16).At(Anchor.TopLeft, 3, 3),
            Frame("ImgEquip", 8).Hidden());

    /// <summary>The actions' tiles in a row at the bottom, and the pick-up and trial tiles above it.</summary>
    private static Widget Tiles() => Group("Tiles",
        Row("ActionTiles",
            KeyTile("BtnGrenade", "G", null, PropPicture(PropEnum.Grenade), Strong("TxtGrenadeNum", Theme.Small).Showing("0")),
            KeyTile("BtnMedkit", "H", null, PropPicture(PropEnum.BloodPack), Strong("TxtMedkitNum", Theme.Small).Showing("0")),
            new Button("BtnSquat") { Sprite = Plate }.Pad(6, 0, 9, 0).Tall(34).Holding(
                Row("Standing", KeyCap("C"), Icon(Glyphs.Person, 18)).Gap(6).Gather(),
                Row("Crouching", KeyCap("C"), Icon(Glyphs.Down, 18)).Gap(6).Gather().Hidden()),
            KeyTile("BtnJump", "Space", Glyphs.Up),
            KeyTile("BtnChangeWeapon", "B", null, Text("TxtShop", Theme.Small)),
            KeyTile("BtnChangeWeapon2", "B", Glyphs.Swap).Hidden(),
            KeyTile("BtnAim", "RMB", Glyphs.Crosshair).Hidden()).Gap(6).At(Anchor.Bottom, 0, Edge),
        Row(
            KeyTile("BtnPickupWeapon", "E", null, Image("ImgPickupWeapon").Fitted(SpriteFit.Inside).Sized(60, 24), Strong("TxtPickUp", Theme.Small)).Hidden(),
            KeyTile("BtnOpenTestWeapon", "T", null, Image("ImgOpenTestWeaponIcon").Fitted(SpriteFit.Inside).Sized(60, 24), Strong("TxtTrial", Theme.Small).Tint(Theme.Amber)).Hidden())
            .Gap(8).At(Anchor.Bottom, 0, Edge + 44),
        Slider("SldAimFov").Wide(260).At(Anchor.Bottom, 0, Edge + 92).Hidden(),
        KeyTile("btnPause", "Esc", Glyphs.Pause).At(Anchor.TopLeft, 182, 16).Back());

    /// <summary>
    /// Lays out what only a zombie sees, with its parts hidden at first. The right claws are the
    /// left ones mirrored by a scale of -1. The offsets depend on the other corners: the skull at
    /// Edge + 86 clears the pick-up tiles, which start at Edge + 44 and are 34 tall and so end at
    /// Edge + 78. The skill tile at 170 stands over the weapon corner, whose slots, gap and card
    /// take 46 + 6 + 86 = 138 above Edge. Move those and these have to follow. The cooldown shade
    /// starts at a fill of 0, so the skill looks ready.
    /// </summary>
    private static Widget Zombie() => Group("ZombieCorner",
        Image("ImgZombieArmL", HudShapes.Claws).Sized(150).At(Anchor.BottomLeft, 300, 0).Passive().Hidden(),
        Image("ImgZombieArmR", HudShapes.Claws).Sized(150).At(Anchor.BottomRight, 340, 0).Set(it => it.Scale = -1).Passive().Hidden(),
        // Above the pick-up and trial tiles, which a zombie keeps.
        Group("ZombieUI", Icon(Glyphs.Skull, 22).Tint(Theme.Green)).Sized(200, 24).At(Anchor.Bottom, 0, Edge + 86).Hidden(),
        Group("ZombieBuff", Glow("", Theme.Green.WithAlpha(0.5f))).Passive().Hidden(),
        KeyTile("BtnZombieSkill", "Q", Glyphs.Power,
            Image("ImgZombieSkillCd", Shapes.Rounded(8)).Tint(Theme.Night.WithAlpha(0.6f)).Filled(0, FillFrom.Around).Floating().Passive())
            .At(Anchor.BottomRight, Edge, 170).Hidden(),
        // Side by side below the mode's tip, which shows in the same first seconds.
        Row(
            Pill("ZombieCountDown", Strong("TxtZombieCountDown", Theme.Body).Tint(Theme.Green)).Hidden(),
            Pill("ZombieAtkUp", Icon(Glyphs.Skull, 16).Tint(Theme.Green), Strong("TxtZombieAtkValue", Theme.Body).Showing("0%")).Hidden())
            .Gap(10).At(Anchor.Top, 0, 152)).Passive().As<Dumari.HudZombie>();
}
