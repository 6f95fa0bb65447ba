/*
 * Walks the running menu from screen to screen and takes a named shot of each. Take clicks from
 * the home screen through the PVE and PVP pages, then uses Over to put one panel at a time over
 * the home screen, shoot it and go home again. Results then sets up a finished match and opens its
 * closing screens, TabBar shows the campsite page and Flags a sheet of countries. Each section
 * calls Home before it starts, so they do not lean on the screen that the one before left open,
 * and all of them share the language that Take reads first.
 */
using Dumari;
using Korvel;
using Skirmish.Content;
using Skirmish.Content.Layouts;
using ZelFramework.MVC;
using static Skirmish.Content.Layouts.Vocabulary;

namespace Skirmish.Playtest.Gallery;

/// <summary>Every screen of the menu, from the home screen to the results of a match, over the home yard.</summary>
internal sealed class MenuPictures : IPictureSet
{
    private string _language = "English";

    public void Take(Session session)
    {
        // Read before the first call of Home, which passes it on to MenuHome.Open; a save that
        // holds no language gives English.
        _language = Run.Preferences.GetString("MySystemLanguage", "English");
        Home(session);
        session.Shot(nameof(HomePanel));

        session.Click("MainBtn");
        session.Seconds(1.5f);
        session.Shot(nameof(MixPVEPanel));
        session.Click("BtnReturn");
        session.Seconds(1);

        session.Click("PVPBtn");
        session.Seconds(1.5f);
        session.Shot(nameof(PVPPanel));
        session.Click("BtnStart");
        session.Seconds(1);
        session.Shot(nameof(CampSelectPanel));
        session.Click("CampSelectPanel/BtnStart");
        // One panel is shot in two states: 1.4 seconds after the click, while it is matching, and
        // again 3.5 seconds later, 4.9 seconds after the click.
        session.Seconds(1.4f);
        session.Shot($"{nameof(PVPMatchPanel)}Matching");
        session.Seconds(3.5f);
        session.Shot(nameof(PVPMatchPanel));

        Home(session);
        Over(session, nameof(SettingPanel), () => Run.Panels.Open<SettingPanel>());
        // The same panel again, now given the PVE position as it opens, so it needs a shot name of
        // its own. The callback does nothing, so a button that calls it changes nothing here.
        Over(session, $"{nameof(SettingPanel)}Pause", () => Run.Panels.Open<SettingPanel>(CanvasLayer.PopUp,
            TkCommonUIData<OPEN_SETTING_POS, SETTING_BTN>.Create(OPEN_SETTING_POS.PVE, _ => { })));
        Over(session, nameof(RatePanel), () => Run.Panels.Open<RatePanel>(CanvasLayer.PopUp), seconds: 2.5f);
        Over(session, nameof(Banner2Panel), Banner2Panel.Show, seconds: 0.5f);
        Over(session, nameof(ExitPanel), () => Run.Panels.Open<ExitPanel>(CanvasLayer.PopUp));
        Over(session, nameof(InsertAdPanel), () => Run.Panels.Open<InsertAdPanel>(CanvasLayer.PopUp), seconds: 0.1f);
        Over(session, nameof(PromptPopPanel), () => PromptPopPanel.Show(Language.GetLanguage(LanguageKey.BaseLock)), seconds: 0.8f);
        Over(session, nameof(GetCoinByADPanel), () => GetCoinByADPanel.Offer(Run.Preferences.GetInt("PlayerModel_CurCoin"), _ => { }));
        Over(session, nameof(GetNewWeaponPanel), () => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGetWeaponPopPanel,
            TkCommonUIData<RewardItemCarrier>.Create(Weapon(WeaponProxy.Instance.WeaponList[3]))));
        Over(session, nameof(TestWeaponPanel), () => Run.Panels.Open<TestWeaponPanel>(CanvasLayer.PopUp));
        Over(session, nameof(GiftBoxObtainItemsPanel), () => OpenBox(GiftBoxEnum.GoldBox, PropEnum.Grenade, PropEnum.BloodPack, PropEnum.Gold), seconds: 5);
        Over(session, $"{nameof(GiftBoxObtainItemsPanel)}Single", () => OpenBox(GiftBoxEnum.SilverBox, PropEnum.Helmet), seconds: 2);
        Over(session, nameof(LoadingPanel), () => ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenLoadingPanel,
            TkCommonUIData<LoadingCarrier, SceneLoad>.Create(new LoadingCarrier { LoadType = LoadType.StartGame }, _ => { })), seconds: 0.7f);

        Results(session);
        session.Shot(nameof(PVPSettleMentPanel));
        // Results must have left this panel open: the lookup is taken as found, and a null here
        // would throw. The call moves the panel on to its card, which gets 2.5 seconds before the
        // second shot.
        Run.Panels.Find<PVPSettleMentPanel>()!.AllPlayerViewContinueOption();
        session.Seconds(2.5f);
        session.Shot($"{nameof(PVPSettleMentPanel)}Card");

        TabBar(session);
        Flags(session);
    }

    /// <summary>The tab bar under the home screen, and its campsite page with a price, a paid part, an ad build and a gate's lock.</summary>
    private void TabBar(Session session)
    {
        Home(session);
        // Set before the menu panel opens, and only after Home, since the home panel has to be
        // there to be found.
        MenuPanel.CurMenuUIPanel = Run.Panels.Find<HomePanel>();
        var bar = Run.Panels.Open<MenuPanel>(CanvasLayer.PopUp);
        session.Seconds(0.5f);
        session.Shot(nameof(MenuPanel));

        // The campsite page has its own coins and settings, under no top bar.
        session.Click(bar.BtnBuild);
        Run.Panels.Close<TopPanel>();
        session.Seconds(1);
        var building = Run.Panels.Find<BuildingPanel>()!;
        var slots = CampsiteController.Instance!.PurchaseAreasList;
        // The slots show the states in turn: the first with nothing paid, the second with a third
        // of its price paid, the third through the overload that takes a fraction in place of
        // coins. The lock goes on the seventh entry, so the list needs at least seven.
        building.AddBuilding(slots[0].UIPoint, 0, slots[0].UnlockNeedCoin);
        building.AddBuilding(slots[1].UIPoint, slots[1].UnlockNeedCoin / 3, slots[1].UnlockNeedCoin);
        building.AddBuilding(slots[2].UIPoint, 0.6f);
        building.ShowGateLock(slots[6].UIPoint, 12);
        // Finger 0 goes down and two frames later has moved by (60, 40), which makes a drag. It is
        // still held when the shot is taken, and is lifted afterwards so that no touch carries
        // over into the flags.
        Run.Input.Feed.Touch(0, new Vector2(260, 260));
        session.Frames(2);
        Run.Input.Feed.Touch(0, new Vector2(320, 300));
        session.Seconds(0.5f);
        session.Shot(nameof(BuildingPanel));
        Run.Input.Feed.Lift(0, new Vector2(320, 300));
        session.Frames(2);
    }

    /// <summary>The flag of every country of the table, with its English name, on one sheet.</summary>
    private void Flags(Session session)
    {
        Home(session);
        // The panels and the banner go first, so that nothing of the menu covers the sheet on the
        // Common layer.
        Run.Panels.CloseAll();
        ZelSDK.SDKMgr.Instance.HideBanner();
        var countries = PVPCountryProxy.Instance.CourtryList;
        // Each country is one cell in a table of ten columns, its flag loaded from the base path
        // plus the country's Flag. The names are marked as English whatever language the menu runs
        // in.
        Run.Canvas.Add(Box("", Theme.Night, radius: 0).Holding(
            Table("", 10, 98, [.. countries.Select(country => Column(
                Image("", Run.Assets.Get<Sprite>(ResourceConstPath.CountryFlagBasePath + country.Flag)).Sized(96, 64).Aligned(Anchor.Centre),
                Note().Showing(country.EnCountryName).InLanguage("en").Centred()).Gap(2))]).Pad(30, 12)), CanvasLayer.Common);
        session.Frames(2);
        session.Shot("Flags");
    }

    private void Home(Session session) => MenuHome.Open(session, _language);

    /// <summary>
    /// Opens something, waits, shoots it and calls Home, so the next caller starts from the home
    /// screen. The wait decides which moment of an opening movement the shot catches, which is why
    /// some callers pass as little as 0.1 seconds and others as much as 5.
    /// </summary>
    private void Over(Session session, string name, Action open, float seconds = 1.5f)
    {
        open();
        session.Seconds(seconds);
        session.Shot(name);
        Home(session);
    }

    /// <summary>
    /// Counts follow the order of the props: Grenade, BloodPack and Gold come out as 1, 2 and 3. A
    /// prop carries -1 cast to WeaponEnum in place of a weapon, and needs an entry in
    /// PropSpritePathDic for its picture.
    /// </summary>
    private static void OpenBox(GiftBoxEnum box, params PropEnum[] props) =>
        ViewInteractionDispacher.Instance.Dispatch(ViewInteractionEnum.OpenGiftBoxObtainItemListPopPanel,
            TkCommonUIData<GiftBoxRewardCarrier>.Create(new GiftBoxRewardCarrier
            {
                GiftBoxEnum = box,
                ItemList = [.. props.Select((prop, index) => new RewardItemCarrier
                {
                    RewardType = RewardItemTypeEnum.Prop,
                    PropType = prop,
                    RewardCnt = index + 1,
                    DisplayName = $"{prop}",
                    WeaponNameEnum = (WeaponEnum)(-1),
                    SpritePath = ResourceConstPath.PropSpritePathDic[prop],
                })],
            }));

    /// <summary>
    /// Builds a reward from a weapon of the game's own list; the sprite's path ends in the name of
    /// the enum value, so the two must match.
    /// </summary>
    private static RewardItemCarrier Weapon(WeaponModel weapon) => new()
    {
        RewardType = RewardItemTypeEnum.Weapon,
        WeaponNameEnum = weapon.WeaponNameEnum,
        DisplayName = weapon.DisplayName,
        SpritePath = ResourceConstPath.WeaponSpriteBasePath + weapon.WeaponNameEnum,
        RewardCnt = 1,
    };

    /// <summary>A team match just won on the first map, with believable scores, and the screens that follow it.</summary>
    private void Results(Session session)
    {
        Home(session);
        CommandDispatcher.Instance.Dispatch(Korvel.CmdEnum.GameInfoGameModeToPVPAndCreatePVP);
        // The mode is kept in two places, and both are set after the dispatch that creates the
        // match, before its bots are read.
        GameInfoProxy.Instance.GameMode = GameMode.Team;
        GameManager.Instance.CurGameMode = GameMode.Team;
        var info = GameInfoProxy.Instance.PVPInfo;
        // The remainders spread the scores without chance, so each run gives the same picture.
        // Kills stay within 1 to 9 and deaths within 1 to 6: the first three bots get 1, 8 and 6
        // kills against 1, 6 and 5 deaths.
        foreach (var (bot, index) in info.AIList.Select((bot, index) => (bot, index)))
        {
            (bot.KillNumber, bot.DieNumber) = ((index * 7 % 9) + 1, (index * 5 % 6) + 1);
        }

        (info.PlayerInfo.KillNumber, info.PlayerInfo.DieNumber, info.PlayerInfo.HeadKillNumber) = (11, 3, 4);
        GameInfoProxy.Instance.PVEInfo.IsClearance = true;
        Run.Panels.CloseAll();
        Run.Panels.Open<ADX5RewardPanel>();
        session.Seconds(2.5f);
        // The rating panel is closed so that it does not stand over the results that the caller
        // shoots next.
        Run.Panels.Close<RatePanel>();
        session.Seconds(0.5f);
    }
}
