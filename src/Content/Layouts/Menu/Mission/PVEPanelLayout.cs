/*
 * Builds the widget tree of the mission page: a column with the paged levels, the road and the
 * star boxes on the left, and a card with the goals, the weapon reward and the play button on the
 * right. Build places Road and Boxes directly, and Boxes calls StarBox once for each of its three
 * chests. PagePattern and LevelPattern hand their trees to Pattern as lambdas instead: the first
 * goes inside the scrolling row, the second into the hidden Templates group. Nothing is filled in
 * with player data here; the tree only carries names, sizes and starting visibility.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu.Mission;

internal sealed class PVEPanelLayout : Layout<PVEPanel>
{
    /// <summary>
    /// Both values are used twice, for the table cells in PagePattern and for the height of the
    /// scroll view in Build, so a change here keeps the two in step.
    /// </summary>
    private const float LevelHeight = 106, LevelGap = 10;

    /// <summary>
    /// The backdrop is fetched by the key that ModeSprites.AddTo registers, so the two must go on
    /// sharing that constant. The scroll view is exactly one page wide and 2 * 106 + 10 + 14 = 236
    /// tall, which holds two rows of levels, the gap between them and 14 to spare. TopRoot, PlayBtn
    /// and Templates start hidden, so they stay out of sight until other code shows them.
    /// </summary>
    protected override Widget Build() => Image("BgImg", GameContent.Assets.Get<Sprite>(ModeSprites.MissionBackdrop)).Tint(Theme.White.WithAlpha(0.96f)).Holding(
        Row("TopRoot",
            CoinPill("CoinImg", "CoinCntText", "AdObtainCoinBtn"), IconButton("SettingBtn", Glyphs.Gear),
            Button("HomeBtn", Theme.Quiet, Icon(Glyphs.Home, 22), Caption("TxtHome"))).Hidden(),
        Row(
            Column(
                Row(
                    MapPageParts.PageArrow("BtnLast", Glyphs.Left),
                    Scrolling(new ScrollRectExtension("LevelSV", Row("LevelContent", PagePattern()).Gap(0), vertical: false))
                        .Wide(PVEPanel.PageWidth).Tall((2 * LevelHeight) + LevelGap + 14),
                    MapPageParts.PageArrow("BtnNext", Glyphs.Right)).Gap(8).Gather(),
                Road(),
                Boxes()).Gap(12).Grow(),
            Card("RightRoot",
                Kicker("TitleText"),
                Row(Icon(Glyphs.Crosshair, 20).Tint(Theme.Amber), Text("KillCntText").Grow()).Gap(10),
                Row(Icon(Glyphs.Skull, 20).Tint(Theme.Amber), Text("KillHeadCntText").Grow()).Gap(10),
                Row(Icon(Glyphs.Clock, 20).Tint(Theme.Amber), Text("PassTimeText").Grow()).Gap(10),
                Divider(),
                Kicker("RewardTitleText"),
                Column("WeaponExistRoot",
                    Image("WeaponImg").Tall(84),
                    Strong("WeaponNameText", Theme.Large),
                    Row(Bar("WeaponProcessImg", Theme.Amber, 10).Grow(), Text("WeaponFragmentText", Theme.Small).Wide(70).RightAligned()).Gap(8).Gather())
                    .Gap(8),
                Row("WeaponNotRoot", Icon(Glyphs.Gift, 28).Tint(Theme.Amber), Strong().Says(LanguageKey.AllWeapon).Grow()).Gap(10).Tall(84),
                Spacer(),
                Button("PlayBtn", Theme.Primary, Icon(Glyphs.Play, 24), Caption("TxtPlay")).Hidden())
                .Gap(10).Wide(300))
            .Gap(12).Margin(Theme.Edge, Theme.TopBarHeight + 92, Theme.Edge, 140),
        Group("Templates", LevelPattern()).Hidden());

    /// <summary>Fourteen levels to a page, in two rows.</summary>
    private static Widget PagePattern() => Pattern(() =>
        Table("levelPage", PVEPanel.LevelsPerPage / 2, LevelHeight).Gap(LevelGap).Wide(PVEPanel.PageWidth));

    /// <summary>The road of all the levels, with the player's marker on it and a flag at its end.</summary>
    private static Widget Road() => Row(
        Icon(Glyphs.Flag, 22).Tint(Theme.Muted),
        Group(
            Group("ImgProgressBg", Bar("ImgProgressValue", Theme.Green, 10)).Tall(10).Aligned(Anchor.Centre),
            Icon("ImgLandmark", Glyphs.Person, 26).Tint(Theme.Amber).At(Anchor.Left, -13, 0)).Grow(),
        Icon("ImgEndPoint", Glyphs.Trophy, 26).Tint(Theme.Amber)).Gap(12).Gather().Tall(30).Pad(56, 0);

    /// <summary>
    /// The bar and the three chests share one group, so each chest's fill amount is a fraction of
    /// the same width that the bar lies in. Moving the chests out of that group would break the
    /// match between star progress and chest position.
    /// </summary>
    private static Picture Boxes() => Card("PVPGiftBoxRoot",
        Row(
            Column(Row(Icon(Glyphs.Star, 24).Tint(Theme.Amber), Amount("TotalStarCntText", Theme.Title)).Gap(6), Note("TxtAccumulated")).Gap(2).Wide(150),
            Group(
                Group("GiftBoxProcessBg", Bar("GiftBoxProcess", Theme.Amber, 10)).Tall(10).Aligned(Anchor.Centre),
                StarBox("IronGiftBox", GiftBoxEnum.IronBox, PVEPanel.ironBoxFillAmount),
                StarBox("SilverGiftBox", GiftBoxEnum.SilverBox, PVEPanel.silverBoxFillAmount),
                StarBox("GoldGiftBox", GiftBoxEnum.GoldBox, PVEPanel.goldBoxFillAmount)).Grow()).Gap(16).Gather())
        .Pad(16, 4).Tall(86);

    /// <summary>
    /// Both corners of the span are the same point, so the chest takes no size from its parent and
    /// needs Sized(72, 80). With along at 0.5 it sits halfway across the group. The open and closed
    /// pictures lie on the same spot and neither is hidden here. Each box value passed in needs an
    /// entry in both path dictionaries.
    /// </summary>
    private static Widget StarBox(string name, GiftBoxEnum box, float along) => Group(name,
        ImageButton("BoxBtn").Holding(
            Image("BoxOpenImg", ResourceConstPath.GiftBoxOpenSpritePathDic[box]).Sized(58).At(Anchor.Top),
            Image("BoxCloseImg", ResourceConstPath.GiftBoxCloseSpritePathDic[box]).Sized(58).At(Anchor.Top),
            Row(Icon(Glyphs.Star, 14).Tint(Theme.Amber), Strong("OpenStarNumText", Theme.Tiny)).Gap(3).Gather().AlongBottom(18)))
        .Spanning(along, 0.5f, along, 0.5f).Sized(72, 80).As<PVEGiftBox>();

    /// <summary>
    /// The unlocked, newest and locked looks are stacked in one Root and none is hidden here, so
    /// whoever uses the cell has to pick one. The text column keeps 34 free at its foot because the
    /// coin plate, 24 tall and 6 above the edge, reaches up to 30. The plate is a button of its own
    /// beside SwitchBtn, not a child of it.
    /// </summary>
    private static Widget LevelPattern() => Pattern(() => Group("LevelBtn",
        ImageButton("SwitchBtn").Holding(
            Group("Root",
                Group("UnLockRoot",
                    Image("UnLockNormalImg", Theme.Tile),
                    Image("UnLockSelectImg", Theme.Tile).Holding(Frame("", 12))),
                Group("MaxUnLockRoot",
                    Box("MaxUnLockNormalImg", Theme.Steel, radius: 12),
                    Box("MaxUnLockSelectImg", Theme.Steel, radius: 12).Holding(Frame("", 12))),
                Image("LockRoot", Shapes.Plate(Theme.Night.WithAlpha(0.8f), Theme.Track, 12)).Holding(Icon(Glyphs.Lock, 18).Tint(Theme.Steel).At(Anchor.TopRight, 8, 8)),
                Column(
                    Strong("LevelIdText", Theme.Title).Centred(),
                    Row(Icon("StarImg0", Glyphs.Star, 18).Tint(Theme.Amber), Icon("StarImg1", Glyphs.Star, 18).Tint(Theme.Amber),
                        Icon("StarImg2", Glyphs.Star, 18).Tint(Theme.Amber)).Gap(2).Gather().Tall(18))
                    .Gap(4).Gather().Pad(4, 4, 4, 34)),
            Icon("MaxUnLockPromptImg", Glyphs.Down, 24).Tint(Theme.Amber).At(Anchor.Bottom, 0, 6).Floating().Passive()),
        ImageButton("RewardCoinRoot", Shapes.Plate(Theme.Night, Theme.Amber, 11, 1.5f)).Sized(80, 24).At(Anchor.Bottom, 0, 6).Overlapping().Holding(
            Row(Coin("", 16), Strong("CoinText", Theme.Tiny).Tint(Theme.Amber)).Gap(4).Gather())).As<PVELevelButton>());
}
