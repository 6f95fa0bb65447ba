namespace Korvel;

/// <summary>What the arsenal's buttons do: buy, upgrade, try once, equip, consumables and coins for an ad.</summary>
public sealed partial class WeaponPanel
{
    public const int MaxUpgradeLevel = 5;

    private const float UpgradeSpinSeconds = 0.8f, UpgradeGlowSeconds = 1.2f;

    /// <summary>Pays for a weapon and unlocks it, in one commit.</summary>
    public void BuyWeaponByGold(WeaponItemData item) => Run.Preferences.Together(() =>
    {
        if (item.UnLocked)
        {
            return;
        }

        if (PlayerModelProxy.Player.CurCoin < item.Price)
        {
            EconomyUI.OpenCoinForAd(PlayerModelProxy.Player.CurCoin, GetCoinByAdCallBack);
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerCostCoin, item.Price);
        CommandDispatcher.Instance.Dispatch(CmdEnum.UnLockWeapon, item.Id);
        WeaponUnLockedOption(item.Id);
        PlayerWeapons.firstWeapon = -1;
    });

    /// <summary>Pays for the next level and raises the weapon to it, in one commit.</summary>
    public void UpGradeWeaponByGold(WeaponItemData item) => Run.Preferences.Together(() =>
    {
        // A second press on the last level must not take coins for a level that does not exist.
        if (!item.UnLocked || item.Lv >= MaxUpgradeLevel)
        {
            return;
        }

        var price = item.UpGradePrice();
        if (PlayerModelProxy.Player.CurCoin < price)
        {
            EconomyUI.OpenCoinForAd(PlayerModelProxy.Player.CurCoin, GetCoinByAdCallBack);
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.PlayerCostCoin, price);
        CommandDispatcher.Instance.Dispatch(CmdEnum.UpGradeWeapon, item.Id);
        WeaponUpdateOption(item.Id);
        var root = Weapon3DRoot!;
        // Twice round about the downward axis.
        root.TurnBy(new System.Numerics.Vector3(0, -720, 0), UpgradeSpinSeconds);
        new Sequence().Pause(0.5f).Call(() =>
        {
            // The effect outlives a hidden panel but not a closed one, whose widgets are gone.
            if (IsClosed)
            {
                return;
            }

            WeaponUpGrade.Active = false;
            Run.Tweens.KillOn(WeaponUpGrade);
            WeaponUpGrade.Opacity = 1;
            WeaponUpGrade.Active = true;
            // A flash that burns out, so that no glow stays behind the weapons shown after this one.
            WeaponUpGrade.FadeTo(0, UpgradeGlowSeconds).WhenDone(() => WeaponUpGrade.Active = false);
            AudioControl.PlayRSSound("UpGrade");
        });
    });

    public void WeaponUnLockedOption(int weaponId)
    {
        if (weaponItemUIList.Find(ui => ui.weaponItemData?.Id == weaponId) is { weaponItemData: { } item } ui
            && PageData.SelectWeaponTypeData is { } type)
        {
            ui.RelashUI(weaponId);
            RelashWeaponParameterUI(item, type);
            EconomyUI.OpenNewWeapon(EconomyUI.WeaponCarrier(item.WeaponEnum, item.DisplayName));
            ReflashEquipWeaponBtnUI(item, type);
        }

        ReorderWeapon();
        // Owned weapons come first: the one just bought has moved up the list, and the list follows it.
        StartRoutine(ScrollToSelected());
        ChangePlayerCoin(PlayerModelProxy.Player.CurCoin);
    }

    public void WeaponUpdateOption(int weaponId)
    {
        if (weaponItemUIList.Find(ui => ui.weaponItemData?.Id == weaponId) is { weaponItemData: { } item } ui
            && PageData.SelectWeaponTypeData is { } type)
        {
            ui.RelashUI(type.SelectWeaponId);
            // The figures only: showing the weapon afresh would put the model back in its opening pose, under the
            // spin that the upgrade starts.
            WeaponParameter.ReflashUI(item, type);
        }

        ReorderWeapon();
        ChangePlayerCoin(PlayerModelProxy.Player.CurCoin);
    }

    public void ReflashEquipWeaponBtnUI(WeaponItemData item, WeaponTypeData type)
    {
        if (type.WeaponType == WeaponType.Prop)
        {
            AdTryBtn.Active = EquipWeaponBtn.Active = false;
            AdObtainPropBtn.Active = true;
            ModifyAdObtainPropBtnDesc(item);
            return;
        }

        AdObtainPropBtn.Active = false;
        var mayTry = !item.UnLocked && item.TryUseCnt <= 0;
        AdTryBtn.Active = mayTry;
        EquipWeaponBtn.Active = !mayTry;
        var equipped = type.EquipWeaponId == item.Id;
        EquipWeaponBtn.Usable = !equipped;
        EquipWeaponBtnUnEnableClickImg.Active = equipped;
        EquipWeaponBtnDesc.Active = !equipped;
        EquipedWeaponBtnDesc.Active = equipped;
    }

    public void ModifyAdObtainPropBtnDesc(WeaponItemData item)
    {
        if (WeaponPanelMediator.AdPropCounts.TryGetValue(item.PropType, out var count))
        {
            AdObtainPropBtnDesc.Text = $"{Language.GetLanguage(LanguageKey.Count)} +{count}";
        }
    }

    public void WeaponEquipOption(WeaponItemData item, WeaponTypeData type)
    {
        ReflashEquipWeaponBtnUI(item, type);
        OnWeaponEquipEvent?.Invoke();
    }

    public void GetCoinByAdCallBack(int addCoinCnt) => EconomyUI.GrantCoins(addCoinCnt, CoinCntText, CoinImg);

    private void OnTryBtnClick()
    {
        EconomyUI.Click();
        if (PageData.SelectedItem is not { UnLocked: false } item || PageData.SelectWeaponTypeData is not { } type)
        {
            return;
        }

        EconomyUI.ShowReward("WeaponPanelTryWeapon", () =>
        {
            CommandDispatcher.Instance.Dispatch(CmdEnum.TryUseWeapon, type.SelectWeaponId);
            EconomyUI.OpenNewWeapon(EconomyUI.WeaponCarrier(item.WeaponEnum, item.DisplayName));
        });
    }

    private void OnEquipWeaponBtnClick()
    {
        EconomyUI.Click();
        if (PageData.SelectedItem is not { } item || PageData.SelectWeaponTypeData is not { } type
            || (!item.UnLocked && item.TryUseCnt <= 0) || type.EquipWeaponId == item.Id)
        {
            return;
        }

        CommandDispatcher.Instance.Dispatch(CmdEnum.EquipWeapon, type.SelectWeaponId);
    }

    private void OnAdObtainPropBtnClick()
    {
        EconomyUI.Click();
        EconomyUI.ShowReward("WeaponPanelGetProp", () =>
        {
            if (mediator?.ObtainSelectProp() is { } carrier)
            {
                EconomyUI.OpenGiftBox(carrier);
            }
        });
    }

    private void OnAdObtainCoinBtnClick()
    {
        EconomyUI.Click();
        EconomyUI.OpenCoinForAd(PlayerModelProxy.Player.CurCoin, GetCoinByAdCallBack);
    }
}
