namespace Korvel;

/// <summary>
/// What every menu screen and pop-up shares: the open data of its own class held from initialisation on, buttons that
/// click before they act, tweens that carry the panel's type as their id, and room kept for the bottom banner.
/// </summary>
public abstract class UIPanel<TData> : Panel where TData : PanelData, new()
{
    public const string ClickSound = "btn";

    protected TData? mPrivateData;

    public TData Data => mPrivateData ??= new TData();

    /// <summary>The id of the panel's own tweens, killed when it hides.</summary>
    protected Type TweenId => GetType();

    /// <summary>Plays the click sound before the action, as every menu button does unless told otherwise.</summary>
    protected static void Bind(Widget button, Action action, bool sound = true) => button.Clicked += () =>
    {
        if (sound)
        {
            AudioControl.PlayRSSound(ClickSound);
        }

        action();
    };

    protected static string Text(LanguageKey key) => Language.GetLanguage(key);

    /// <summary>Raises the area's bottom edge over the banner while one can show, and scales the canvas to match.</summary>
    protected static void KeepBannerRoom(Widget area)
    {
        UIUtil.SetBannerSize(area, 0);
        UIController.SetCanvasScaler(UIUtil.CanSetBannerSize);
    }

    protected Sequence NewSequence() => new Sequence().Named(TweenId);

    protected void KillTweens() => Run.Tweens.Kill(TweenId);

    protected override void OnInitialise(PanelData? data)
    {
        mPrivateData = Keep<TData>(data);
        Initialise();
    }

    /// <summary>Binds the buttons and sets the texts that do not change, once in the panel's life.</summary>
    protected virtual void Initialise()
    {
    }

    protected override void OnHide() => KillTweens();
}
