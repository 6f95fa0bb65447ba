using System.Globalization;
using Skirmish.Engine.Input;
using Skirmish.Services;

namespace Skirmish.Game.Tests.Ui.Menu;

/// <summary>
/// The arsenal gone through as a new player goes through it, by the page's own tabs, cells and buttons: every weapon
/// bought, raised to its last level and chosen, every supply topped up by its ad. Each step checks the page against
/// the save: what a button said it costs is what was taken, what was bought is owned, equipped and shown so, the
/// card's stars and figures are those of the weapon's level, and a supply's cell counts what the save holds. The
/// choices must then outlive a relaunch and be what the player holds in the next match. In every mode, weapons tried
/// once on the page, lent by the trial's tile, taken from the match store or from the opening weapon choice must be in
/// hand; a trial is spent only by a match that puts its weapon within reach, and only a choice of an owned weapon
/// outlives its match.
/// </summary>
public sealed class ArsenalWalkTests : MenuTest
{
    private static readonly WeaponType[] Held = [WeaponType.Pistol, WeaponType.Assault, WeaponType.Sniper, WeaponType.RPG, WeaponType.Knife];

    /// <summary>The keys that take a class's weapon in hand; the blade has none.</summary>
    private static readonly Dictionary<WeaponType, Key> ClassKeys = new()
    {
        [WeaponType.Assault] = Key.D1,
        [WeaponType.Sniper] = Key.D2,
        [WeaponType.RPG] = Key.D3,
        [WeaponType.Pistol] = Key.D4,
    };

    private readonly List<string> wrong = [];

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.German)]
    [InlineData(DeviceLanguage.Arabic)]
    public void Every_weapon_and_supply_bought_raised_and_chosen_on_the_page_is_owned_shown_paid_and_held_as_it_said(DeviceLanguage language)
    {
        ToClearHome();
        Language.MySystemLanguage = language;
        Player.CurCoin = 5_000_000;
        var panel = OpenFromHome();
        var tabs = panel.Owner.AllInTree<WeaponTypeItemUI>(activeOnly: true).ToList();
        Expect(tabs.Count == WeaponProxy.Instance.WeaponTypeList.Count, $"the arsenal shows {tabs.Count} tabs for {WeaponProxy.Instance.WeaponTypeList.Count} kinds");
        Dictionary<WeaponType, int> chosen = [];
        foreach (var tab in tabs)
        {
            var type = tab.WeaponTypeData!;
            Click(tab.WeaponTypeButton);
            Seconds(0.5f);
            Expect(panel.mediator!.PageData.SelectWeaponTypeData == type, $"the {type.WeaponType} tab is not shown after its press");
            // Cells move as weapons are bought: each is looked for afresh by what it shows.
            foreach (var id in type.WeaponItemList.Where(item => item.PropType != PropEnum.RPGbullet).Select(item => item.Id).ToList())
            {
                if (CellOf(panel, id) is not { } cell)
                {
                    wrong.Add($"{Named(id)} has no cell on the {type.WeaponType} tab");
                    continue;
                }

                Click(cell.WeaponButton);
                Seconds(0.3f);
                Expect(panel.mediator.PageData.SelectedItem?.Id == id, $"a press on {Named(id)}'s cell does not show it");
                if (type.WeaponType == WeaponType.Prop)
                {
                    TopUp(panel, id);
                    continue;
                }

                Buy(panel, id);
                Raise(panel, id);
                Choose(panel, id);
                LookAt(panel, id);
            }

            chosen[type.WeaponType] = WeaponProxy.Instance.GetWeaponType(type.WeaponType)!.EquipWeaponId;
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));

        // The last weapon of each tab is the one chosen; a relaunch keeps every purchase, level and choice.
        var before = Holdings.Now();
        Restart();
        ToClearHome();
        Language.MySystemLanguage = language;
        Expect(Holdings.Now().Equals(before), $"a relaunch changed what the save holds by {Holdings.Now() - before}");
        foreach (var (kind, id) in chosen)
        {
            var now = WeaponProxy.Instance.GetWeaponType(kind)!.EquipWeaponId;
            Expect(now == id, $"after a relaunch the {kind} chosen is {Named(now)}, not {Named(id)}");
        }

        panel = OpenFromHome();
        foreach (var type in panel.mediator!.PageData.WeaponTypeList.Where(type => type.WeaponType != WeaponType.Prop))
        {
            Expect(type.EquipWeaponId == chosen[type.WeaponType], $"the reopened arsenal marks {Named(type.EquipWeaponId)} as the {type.WeaponType} chosen");
        }

        Click(panel.BtnReturn);
        Seconds(1);
        PlayFromMatchEntry(GameMode.Team);
        var weapons = FPSPlayer.Instance!.PlayerWeaponsComponent!;
        foreach (var kind in Held)
        {
            var want = WeaponProxy.Instance.GetWeapon(chosen[kind])!;
            var held = weapons.WeaponIn(PlayerEntity.WeaponIdOf(kind)!.Value + 1);
            Expect(held?.WeaponName == want.Name, $"the match holds {held?.WeaponName ?? "nothing"} where the {kind} chosen is {want.Name}");
            Expect(held is null || held.bulletsPerClip == want.MagazineCapacity || held.IsMelee,
                $"{want.Name} at level {want.Lv} holds {held?.bulletsPerClip} a magazine where its card says {want.MagazineCapacity}");
        }

        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    public static TheoryData<GameMode> Modes => [.. Enum.GetValues<GameMode>()];

    [Theory]
    [MemberData(nameof(Modes))]
    public void A_weapon_tried_once_or_taken_in_the_match_store_is_held_and_only_an_owned_ones_choice_outlives_the_match(GameMode mode)
    {
        ToClearHome();
        var panel = OpenFromHome();
        Dictionary<WeaponType, int> before = Held.ToDictionary(kind => kind, kind => WeaponProxy.Instance.GetWeaponType(kind)!.EquipWeaponId);
        Dictionary<WeaponType, int> tried = [];
        foreach (var tab in panel.Owner.AllInTree<WeaponTypeItemUI>(activeOnly: true).Where(tab => tab.WeaponTypeData!.WeaponType != WeaponType.Prop).ToList())
        {
            Click(tab.WeaponTypeButton);
            Seconds(0.5f);
            var type = tab.WeaponTypeData!;
            if (type.WeaponItemList.FirstOrDefault(item => !item.UnLocked) is not { } item || CellOf(panel, item.Id) is not { } cell)
            {
                continue;
            }

            Click(cell.WeaponButton);
            Seconds(0.3f);
            if (!panel.AdTryBtn.Owner.IsActive || !panel.AdTryBtn.Usable)
            {
                wrong.Add($"{Named(item.Id)}, not owned, offers no try");
                continue;
            }

            Click(panel.AdTryBtn);
            Until(() => StandIns.Ads.Showing is null && Run.Panels.Find<GetNewWeaponPanel>() is { IsShown: true }, withinSeconds: 40);
            Seconds(1);
            Click(PanelOf<GetNewWeaponPanel>().BtnOk);
            Seconds(1);
            var model = Model(item.Id);
            Expect(model.TryUseCnt == 1 && WeaponProxy.Instance.GetWeaponType(model.WeaponType)!.EquipWeaponId == model.Id, $"{model.Name} tried is lent {model.TryUseCnt} times and not equipped");
            Expect(!panel.AdTryBtn.Owner.IsActive && panel.EquipWeaponBtn.Owner.IsActive && !panel.EquipWeaponBtn.Usable, $"{model.Name} tried still offers a try or an equip");
            LookAt(panel, item.Id);
            tried[type.WeaponType] = item.Id;
        }

        Click(panel.BtnReturn);
        Seconds(1);
        PlayFromMatchEntry(mode);
        var weapons = FPSPlayer.Instance!.PlayerWeaponsComponent!;
        // A weapon tried is within reach where the match puts it in hand or its class's key does.
        var inHand = FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName;
        HashSet<int> reached = [];
        foreach (var (kind, id) in tried)
        {
            if (inHand != Named(id) && ClassKeys.TryGetValue(kind, out var key))
            {
                Tap(key);
                Seconds(1.5f);
            }

            if (inHand == Named(id) || FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName == Named(id))
            {
                reached.Add(id);
            }

            var held = weapons.WeaponIn(PlayerEntity.WeaponIdOf(kind)!.Value + 1);
            Expect(!Holds(mode, id) || held?.WeaponName == Named(id), $"the match holds {held?.WeaponName ?? "nothing"} where {Named(id)} was tried");
        }

        // The trial's tile lends the weapon whose picture it shows.
        var hud = PanelOf<Dumari.GamePanel>();
        if (hud.BtnOpenTestWeapon.Owner.IsActive && Dumari.GamePageData.PveTestWeapon is { } offer)
        {
            var icon = hud.ImgOpenTestWeaponIcon.Sprite;
            Tap(Key.T);
            Until(() => StandIns.Ads.Showing is null && Run.Clock.Scale == 1, withinSeconds: 40);
            Seconds(1);
            var lent = WeaponProxy.Instance.GetWeapon(offer.ID)!;
            Expect(icon == Run.Assets.Load<Skirmish.Engine.UI.Sprite>(Dumari.GamePanel.weaponPath + lent.Name), $"the trial's tile lends {lent.Name} under another's picture");
            Expect(FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName == lent.Name, $"the trial's {lent.Name} leaves {FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName} in hand");
        }

        // The match store: an owned weapon is chosen for good, one not owned is lent for this match.
        // One that this match kept out of reach stays lent, and equipped, for a match that hands it out.
        var chosen = new Dictionary<WeaponType, int>(before);
        foreach (var (kind, id) in tried.Where(tried => !reached.Contains(tried.Value)))
        {
            chosen[kind] = id;
        }

        var offered = Run.Panels.Open<Dumari.GameStorePanel>(CanvasLayer.Common).changeWeaponBtnList.Count;
        Run.Panels.Close<Dumari.GameStorePanel>();
        for (var index = 0; index < offered; index++)
        {
            Tap(Key.B);
            Seconds(0.5f);
            if (Run.Panels.Find<Dumari.GameStorePanel>() is not { IsShown: true } store)
            {
                wrong.Add("B opens no store in the match");
                break;
            }

            var button = store.changeWeaponBtnList[index];
            var model = WeaponProxy.Instance.WeaponList.First(weapon => weapon.DisplayName == button.TxtWeapon.Text && weapon.WeaponType != WeaponType.Prop);
            var owned = model.UnLocked;
            // Scrolled to, as a player scrolls to a button below the fold.
            for (var up = button.Widget.Parent; up is not null; up = up.Parent)
            {
                if (up is ScrollView list)
                {
                    list.Position = list.PositionOf(button.Widget);
                    Frames(2);
                    break;
                }
            }

            Click(button.Btn);
            if (!owned)
            {
                Until(() => StandIns.Ads.Showing is null && Run.Panels.Find<Dumari.GameStorePanel>() is null, withinSeconds: 40);
            }

            Seconds(0.5f);
            var held = weapons.WeaponIn(PlayerEntity.WeaponIdOf(model.WeaponType)!.Value + 1);
            Expect(held?.WeaponName == model.Name, $"the store's {model.Name} leaves {held?.WeaponName ?? "nothing"} in its slot");
            Expect(FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName == model.Name, $"the store's {model.Name} leaves {FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName} in hand");
            Expect(Run.Clock.Scale == 1, $"the match stands still after the store's {model.Name}");
            if (owned)
            {
                chosen[model.WeaponType] = model.Id;
            }
        }

        Expect(!GameManager.Instance.IsGameOver, $"the match was over before the store's {offered} weapons were gone through");
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
        LeaveForHome();
        foreach (var kind in Held)
        {
            var now = WeaponProxy.Instance.GetWeaponType(kind)!.EquipWeaponId;
            Expect(now == chosen[kind], $"back home the {kind} equipped is {Named(now)}, not {Named(chosen[kind])}");
        }

        // The match used up the trial of each weapon that it put within reach, and no other.
        foreach (var id in tried.Values)
        {
            Expect(Model(id).TryUseCnt == (reached.Contains(id) ? 0 : 1),
                reached.Contains(id) ? $"{Named(id)} is still lent after a {mode} match that put it in hand" : $"a {mode} match, which never put {Named(id)} in hand, used up its trial");
        }

        StartFromMatchEntry(mode);
        Seconds(1);
        Answer("BtnCloseTest");
        Answer("BtnCloseAmmo");
        weapons = FPSPlayer.Instance!.PlayerWeaponsComponent!;
        foreach (var kind in Held.Where(kind => Holds(mode, chosen[kind])))
        {
            var held = weapons.WeaponIn(PlayerEntity.WeaponIdOf(kind)!.Value + 1);
            Expect(held?.WeaponName == Named(chosen[kind]), $"the next match holds {held?.WeaponName ?? "nothing"} where the {kind} chosen is {Named(chosen[kind])}");
        }

        TakeEveryOpeningOffer();
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The weapon choice that opens a match: the first card of each of its tabs, taken in turn (the choice opened again
    /// for the next as a revive opens it), must leave its weapon in hand, and no card may offer the one equipped.
    /// </summary>
    private void TakeEveryOpeningOffer()
    {
        var hud = PanelOf<Dumari.GamePanel>();
        var choice = hud.ImgSwitchWeapon;
        if (!choice.Active)
        {
            return;
        }

        foreach (var (tab, kind) in (ReadOnlySpan<(Button, WeaponType)>)[(choice.BtnSwitchAutomatic, WeaponType.Assault), (choice.BtnSwitchSniper, WeaponType.Sniper), (choice.BtnSwitchPistol, WeaponType.Pistol)])
        {
            if (!choice.Active)
            {
                hud.OpenSwitchWeaponPanle(kind);
                Frames(2);
            }

            Click(tab);
            Frames(2);
            var equipped = WeaponProxy.Instance.GetWeaponType(kind)!.EquipWeapon;
            var cards = choice.ReviveCards.Where(card => card.Active).ToList();
            Expect(cards.All(card => card.TxtName.Text != equipped?.DisplayName || card.TxtEquipped.Active),
                $"the opening choice offers {equipped?.Name}, which is equipped, for the taking");
            if (cards.FirstOrDefault(card => card.BtnEquip.Active || card.BtnEquipAds.Active) is not { } card)
            {
                continue;
            }

            var model = WeaponProxy.Instance.WeaponList.First(weapon => weapon.DisplayName == card.TxtName.Text && weapon.WeaponType == kind);
            var ad = !card.BtnEquip.Active;
            Click(ad ? card.BtnEquipAds : card.BtnEquip);
            if (ad)
            {
                Until(() => StandIns.Ads.Showing is null && !choice.Active, withinSeconds: 40);
            }

            Seconds(1.5f);
            Expect(!choice.Active, $"the opening choice stays up after {model.Name} is taken");
            Expect(FPSPlayer.Instance!.WeaponBehaviorComponent?.WeaponName == model.Name,
                $"the opening choice's {model.Name} leaves {FPSPlayer.Instance.WeaponBehaviorComponent?.WeaponName} in hand");
        }
    }

    protected override void BeforeFrame() => StandMatchDown();

    /// <summary>Whether a match of the mode puts the player's weapon of the kind in his hands: the bare hands take the blade's place in one.</summary>
    private static bool Holds(GameMode mode, int id) =>
        Dumari.GamePageData.ServesMode(Model(id)) && !(mode == GameMode.Annihilate && Model(id).WeaponType == WeaponType.Knife);

    private WeaponPanel OpenFromHome()
    {
        Click(PanelOf<HomePanel>().WeaponBtn);
        Until(() => IsShown<WeaponPanel>());
        Seconds(1.5f);
        return PanelOf<WeaponPanel>();
    }

    private static WeaponItemUI? CellOf(WeaponPanel panel, int id) =>
        panel.Owner.AllInTree<WeaponItemUI>(activeOnly: true).FirstOrDefault(cell => cell.weaponItemData?.Id == id);

    private static WeaponModel Model(int id) => WeaponProxy.Instance.GetWeapon(id)!;

    private static string Named(int id) => WeaponProxy.Instance.GetWeapon(id)?.Name ?? $"weapon {id}";

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    private void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            wrong.Add(fault);
        }
    }

    /// <summary>The buy button where the weapon is not owned, and the new-weapon pop-up that it opens.</summary>
    private void Buy(WeaponPanel panel, int id)
    {
        var block = panel.WeaponParameter;
        var model = Model(id);
        if (model.UnLocked)
        {
            Expect(!block.BuyGoldBtn.Owner.IsActive, $"{model.Name}, owned, is offered for sale");
            return;
        }

        if (!block.BuyGoldBtn.Owner.IsActive)
        {
            Expect(!model.ApproachEnumList.Contains(ApproachEnum.Gold), $"{model.Name}, sold for coins, shows no buy button");
            return;
        }

        var (coins, said) = (Player.CurCoin, Number(block.BuyGoldCntText.Text));
        Expect(said == model.Price, $"{model.Name}'s buy button says {said} where it costs {model.Price}");
        Click(block.BuyGoldBtn);
        Seconds(1);
        Expect(coins - Player.CurCoin == said, $"buying {model.Name} for {said} took {coins - Player.CurCoin}");
        Expect(model.UnLocked, $"{model.Name} bought is not owned");
        if (Run.Panels.Find<GetNewWeaponPanel>() is not { IsShown: true } news)
        {
            wrong.Add($"buying {model.Name} opens no new-weapon window");
        }
        else
        {
            Expect(news.ImgWeapon.Sprite == Run.Assets.Load<Skirmish.Engine.UI.Sprite>(ResourceConstPath.WeaponSpriteBasePath + model.WeaponNameEnum),
                $"the new-weapon window for {model.Name} shows another picture");
            Click(news.BtnOk);
            Seconds(1);
        }

        Expect(WeaponProxy.Instance.GetWeaponType(model.WeaponType)!.EquipWeaponId == id, $"{model.Name} bought is not the one equipped");
    }

    /// <summary>The upgrade button pressed to the last level, each press taking what it said.</summary>
    private void Raise(WeaponPanel panel, int id)
    {
        var (block, model) = (panel.WeaponParameter, Model(id));
        if (!model.UnLocked)
        {
            Expect(!block.UpGradeBtn.Owner.IsActive, $"{model.Name}, not owned, offers an upgrade");
            return;
        }

        for (var press = 0; press < WeaponParameter.MaxLevel + 1 && block.UpGradeBtn.Owner.IsActive; press++)
        {
            var (coins, level, said) = (Player.CurCoin, model.Lv, Number(block.UpGradeGoldCntText.Text));
            Click(block.UpGradeBtn);
            Seconds(1.5f);
            Expect(coins - Player.CurCoin == said, $"raising {model.Name} from level {level} said {said} and took {coins - Player.CurCoin}");
            Expect(model.Lv == level + 1, $"raising {model.Name} from level {level} left it at {model.Lv}");
        }

        Expect(model.Lv == WeaponParameter.MaxLevel && block.ImgLvMax.Owner.IsActive && !block.UpGradeBtn.Owner.IsActive,
            $"{model.Name} stops at level {model.Lv}, max mark {block.ImgLvMax.Owner.IsActive}, upgrade {block.UpGradeBtn.Owner.IsActive}");
    }

    /// <summary>The equip button of an owned weapon: lit until it is the one chosen, then marked so.</summary>
    private void Choose(WeaponPanel panel, int id)
    {
        var (model, slot) = (Model(id), WeaponProxy.Instance.GetWeaponType(Model(id).WeaponType)!);
        if (!model.UnLocked)
        {
            return;
        }

        var button = panel.EquipWeaponBtn;
        Expect(button.Owner.IsActive, $"{model.Name}, owned, shows no equip button");
        if (slot.EquipWeaponId != id)
        {
            Expect(button.Usable, $"{model.Name}'s equip button cannot be pressed");
            Click(button);
            Seconds(0.5f);
        }

        Expect(slot.EquipWeaponId == id, $"{model.Name} equipped by its button is not the one chosen");
        Expect(!button.Usable && panel.EquipedWeaponBtnDesc.Owner.IsActive, $"{model.Name}, chosen, still offers to be equipped");
    }

    /// <summary>What the page shows of the weapon against the save: its cell's marks, its stars and the figures of its level.</summary>
    private void LookAt(WeaponPanel panel, int id)
    {
        var (model, block) = (Model(id), panel.WeaponParameter);
        var slot = WeaponProxy.Instance.GetWeaponType(model.WeaponType)!;
        Expect(panel.TxtSelectedName.Text == model.DisplayName, $"{model.Name} is shown as \"{panel.TxtSelectedName.Text}\"");
        foreach (var cell in panel.Owner.AllInTree<WeaponItemUI>(activeOnly: true).Where(cell => cell.weaponItemData?.WeaponType == model.WeaponType))
        {
            var other = Model(cell.weaponItemData!.Id);
            var equipped = slot.EquipWeaponId == other.Id;
            Expect(cell.IsLockShown == (!other.UnLocked && !equipped), $"{other.Name}'s cell shows the lock {cell.IsLockShown}, owned {other.UnLocked}");
            Expect(cell.UnLockLogoImg.Active == equipped, $"{other.Name}'s cell shows the equipped mark {cell.UnLockLogoImg.Active}, equipped {equipped}");
            var stars = cell.Star.Owner.Children.Count(star => star.Active);
            Expect(!other.UnLocked || stars == other.Lv, $"{other.Name}'s cell shows {stars} stars at level {other.Lv}");
            Expect(cell.SelectRoot.Active == (other.Id == id), $"{other.Name}'s cell shows the selection {cell.SelectRoot.Active} while {model.Name} is shown");
        }

        var figures = (block.DamageValueText.Text, block.AmmoValueText.Text, block.FireRateValueText.Text, block.RangeValueText.Text);
        var want = (model.Damage.ToString(CultureInfo.InvariantCulture), $"{model.MagazineCapacity}/{model.Ammo}", WeaponParameter.FireRateText(model.FireRate), $"{model.Range}m");
        Expect(figures == want, $"{model.Name} at level {model.Lv} shows {figures} where it has {want}");
    }

    /// <summary>A supply's ad button: what it promises is what its cell and the save gain.</summary>
    private void TopUp(WeaponPanel panel, int id)
    {
        var model = Model(id);
        var button = panel.AdObtainPropBtn;
        if (!button.Owner.IsActive || !button.Usable)
        {
            wrong.Add($"{model.Name} offers no ad for more");
            return;
        }

        var said = Number(panel.AdObtainPropBtnDesc.Text[(panel.AdObtainPropBtnDesc.Text.LastIndexOf('+') + 1)..]);
        var count = model.ObtainCount;
        Click(button);
        Until(() => StandIns.Ads.Showing is null && IsShown<GiftBoxObtainItemsPanel>(), withinSeconds: 40);
        Seconds(1.5f);
        Click(PanelOf<GiftBoxObtainItemsPanel>().ConfirmBtn);
        Seconds(1);
        Expect(model.ObtainCount - count == said, $"{model.Name}'s ad said +{said} and gave {model.ObtainCount - count}");
        var shown = CellOf(panel, id)?.PropCntText.Text;
        Expect(shown == $"{model.ObtainCount}", $"{model.Name}'s cell counts {shown} of {model.ObtainCount}");
    }
}
