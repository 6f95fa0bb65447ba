/*
 * Lays out the bar along the top of the menus, with navigation and the player's details on the
 * left and coins and shortcuts on the right.
 */
using Korvel;
using static Skirmish.Content.Layouts.Menu.MenuParts;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Content.Layouts.Menu;

internal sealed class TopPanelLayout : Layout<TopPanel>
{
    /// <summary>
    /// The spacer takes the spare width and so pushes the coins and shortcuts to the right end. The
    /// bar's height is Theme.TopBarHeight, which other layouts add to their top margins to stay
    /// below it.
    /// </summary>
    protected override Widget Build() => Group(
        Box("TopRoot", Theme.Night.WithAlpha(0.94f), radius: 0).AlongTop(Theme.TopBarHeight).Across(10).Pad(20, 0).Gather().Holding(
            BackButton("BtnReturn"),
            IconButton("BtnExit", Glyphs.Power),
            Portrait("PlayerIconBtn", "PlayerHeadImg", 46),
            FlagButton("FlagBtn", "FlagImg"),
            ImageButton("BtnName").Wide(200).Holding(PlayerName("PlayerNameText", Theme.Large)),
            IconButton("BtnData", Glyphs.Person, 40),
            Spacer(),
            CoinPill("CoinImg", "CoinCntText", "AdObtainCoinBtn"),
            IconButton("BtnAd", Glyphs.Video, 44),
            IconButton("BtnWeapon", Glyphs.Crosshair, 44),
            IconButton("SettingBtn", Glyphs.Gear, 44)));
}
