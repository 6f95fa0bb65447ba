namespace Korvel;

public sealed class GetNewWeaponPanelData : PanelData;

/// <summary>Congratulates the player on a weapon, which opening it equips. It only hides, so it is reused.</summary>
public sealed class GetNewWeaponPanel : UIPanel<GetNewWeaponPanelData>
{
    /// <summary>How far the pop-up stands aside while the daily sign-in is open beside it.</summary>
    public const float BesideDailyShift = 320;

    private const float WeaponSeconds = 0.25f, ButtonSeconds = 0.3f;

    public required Widget Canvas2, GetProps, GetPropsLight;
    public required Picture ImgWeapon;
    public required Button BtnOk;
    public required Label TxtNewWeapon, TxtOk;

    public TkCommonUIData<RewardItemCarrier>? TkCommonUIData { get; private set; }

    protected override void Initialise()
    {
        Bind(BtnOk, Hide);
        TxtNewWeapon.Text = Language.Exclaimed(LanguageKey.Congratulations);
        TxtOk.Text = Text(LanguageKey.OK);
    }

    protected override void OnOpen(PanelData? data)
    {
        TkCommonUIData = data as TkCommonUIData<RewardItemCarrier>;
        // Decided at each opening: the pop-up is reused, and the sign-in may or may not be open this time.
        Canvas2.Offset = Run.Panels.Find<DailyRewardPanel>() is not null ? new Vector2(-BesideDailyShift, 0) : Vector2.Zero;
        BtnOk.Scale = ImgWeapon.Scale = 0;
        GetProps.Active = GetPropsLight.Active = false;
        if (TkCommonUIData?.Data is { } weapon)
        {
            ImgWeapon.Show(weapon.SpritePath);
            CommandDispatcher.Instance.Dispatch(CmdEnum.EquipWeaponByWeaponEnum, weapon.WeaponNameEnum);
        }
    }

    protected override void OnShow() =>
        NewSequence()
            .Call(() =>
            {
                GetProps.Active = GetPropsLight.Active = true;
                AudioControl.PlayRSSound("GetWeapon");
            })
            .Then(ImgWeapon.ScaleTo(1, WeaponSeconds).Eased(Ease.Linear))
            .Then(BtnOk.ScaleTo(1, ButtonSeconds).Eased(Ease.OutBack));

    protected override void OnHide()
    {
        base.OnHide();
        TkCommonUIData?.OnPanelHideCallBack?.Invoke();
    }

    protected override void OnUpdate() => KeepBannerRoom(Canvas2);
}
