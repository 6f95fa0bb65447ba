using System.Globalization;

namespace ZelSDK.Ad;

/// <summary>
/// A first-launch chooser beside the medium rectangle. A pick shows the close button 2 s later; after 15 s the
/// chooser closes by itself, with the pick or without one, and the caller hears which.
/// </summary>
public abstract class ChooserCanvas : Panel
{
    /// <summary>"Auto close after {0}s and show in next time", in the player's language.</summary>
    public static string TipFormat => Language.GetLanguage(LanguageKey.AutoCloseTip);

    /// <summary>Once a pick is made the chooser will not come again: a closing by itself keeps it.</summary>
    public static string PickedTipFormat => Language.GetLanguage(LanguageKey.AutoCloseTipPicked);

    public required Button m_BtnClose;
    public required Label m_TxtTip;

    public bool IsShowBtnClose { get; private set; }

    public float ShowBtnCloseTime { get; private set; } = 2;

    public float ClosePlaneTime { get; private set; } = 15;

    public SceneObject? LangItemParent { get; private set; }

    /// <summary>What each item's name begins with; the rest is its code.</summary>
    protected abstract string Prefix { get; }

    protected abstract string? Picked { get; set; }

    protected abstract Action<string?>? Answer { get; }

    public void DestroySelf()
    {
        if (!IsClosed)
        {
            Close();
            Answer?.Invoke(Picked);
        }
    }

    /// <summary>Picks the item of that code, as a tap on it does.</summary>
    public void Pick(string code)
    {
        Picked = code;
        Run.Log.Info($"{GetType().Name}: {code} is picked");
        foreach (var item in Items())
        {
            item.Node.FindInTree("ImgSelected")?.Active = item.Code == code;
        }

        IsShowBtnClose = true;
    }

    protected static CanvasLayer Layer => CanvasLayer.Overlay;

    protected override void OnInitialise(PanelData? data)
    {
        // A chooser opened again in the same run starts with nothing picked: the last one's pick was answered as it
        // closed, and handed on again it would be taken for this one's.
        Picked = null;
        m_BtnClose.Clicked += DestroySelf;
        var secondLook = SDKImp.RemoteConfigs == "1";
        m_BtnClose.Owner.FindInTree(secondLook ? "Img1" : "Img2")?.Active = false;
        m_BtnClose.Owner.Active = false;
        (IsShowBtnClose, ShowBtnCloseTime, ClosePlaneTime) = (false, 2, 15);
        LangItemParent = Owner.FindAllChild("Content");
        foreach (var (node, code) in Items())
        {
            node.FindInTree("ImgSelected")?.Active = false;
            node.Get<Button>().Clicked += () => Pick(code);
        }

        ShowTip();
    }

    protected override void OnUpdate()
    {
        var delta = Run.Clock.Delta;
        if (IsShowBtnClose && !m_BtnClose.Owner.Active)
        {
            ShowBtnCloseTime -= delta;
            if (ShowBtnCloseTime <= 0)
            {
                m_BtnClose.Owner.Active = true;
            }
        }

        ClosePlaneTime -= delta;
        ShowTip();
        if (ClosePlaneTime <= 0)
        {
            DestroySelf();
        }
    }

    private void ShowTip() =>
        m_TxtTip.Text = string.Format(CultureInfo.InvariantCulture, Picked is null ? TipFormat : PickedTipFormat, (int)MathF.Floor(MathF.Max(ClosePlaneTime, 0)));

    private IEnumerable<(SceneObject Node, string Code)> Items() =>
        LangItemParent?.Children.Where(child => child.Find<Button>() is not null).Select(child => (child, child.Name.Replace(Prefix, "")))
        ?? [];

    /// <summary>What this run's chooser of one kind was last asked to answer, and what was picked on it.</summary>
    protected sealed class Choice<TCanvas> where TCanvas : ChooserCanvas
    {
        public Action<string?>? m_Action;
        public string? Selected;

        public static Choice<TCanvas> Current => Run.Instances.GetOrCreate<Choice<TCanvas>>();
    }
}

/// <summary>Asks for the player's country, by its flag.</summary>
public sealed class ChooseCYCanvas : ChooserCanvas
{
    public const string ItemPrefix = "CYItem";

    public static string? SelectedCountry { get => Choice<ChooseCYCanvas>.Current.Selected; private set => Choice<ChooseCYCanvas>.Current.Selected = value; }

    protected override string Prefix => ItemPrefix;

    protected override string? Picked { get => SelectedCountry; set => SelectedCountry = value; }

    protected override Action<string?>? Answer => Choice<ChooseCYCanvas>.Current.m_Action;

    public static void Show(Action<string?>? action)
    {
        Run.Panels.Open<ChooseCYCanvas>(Layer);
        Choice<ChooseCYCanvas>.Current.m_Action = action;
    }
}

/// <summary>Asks for the game's language.</summary>
public sealed class ChooseLanguageCanvas : ChooserCanvas
{
    public const string ItemPrefix = "LangItem";

    public static string? SelectedLanguage { get => Choice<ChooseLanguageCanvas>.Current.Selected; private set => Choice<ChooseLanguageCanvas>.Current.Selected = value; }

    protected override string Prefix => ItemPrefix;

    protected override string? Picked { get => SelectedLanguage; set => SelectedLanguage = value; }

    protected override Action<string?>? Answer => Choice<ChooseLanguageCanvas>.Current.m_Action;

    public static void Show(Action<string?>? action)
    {
        Run.Panels.Open<ChooseLanguageCanvas>(Layer);
        Choice<ChooseLanguageCanvas>.Current.m_Action = action;
    }
}
