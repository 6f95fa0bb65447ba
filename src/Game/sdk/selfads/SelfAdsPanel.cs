namespace ZelSDK.SelfAds;

using AdState = ZelSDK.Ad.AdState;

/// <summary>
/// What the promotion's full-screen panels share. The catalogue adds one to an element of a canvas; the element's
/// layout gives the look, the panel finds what it fills in by path, and every button that is on at its creation
/// reports its name to <see cref="BtnClick"/>. Showing switches on the canvas and the panel; hiding stops the
/// panel's routines and switches both off.
/// </summary>
public abstract class SelfAdsPanel : Behaviour
{
    protected const string Prefix = "SelfAds: ";

    /// <summary>What a picture shows when there is no game to show.</summary>
    private static readonly Sprite Cleared = new(1, 1, _ => { });

    public bool IsShowing => Owner.IsActive;

    public abstract void BtnClick(string btnName);

    public virtual void Show()
    {
        Owner.Parent?.Active = true;
        Owner.Active = true;
    }

    public virtual void Hide()
    {
        StopRoutines();
        Owner.Active = false;
        Owner.Parent?.Active = false;
    }

    /// <summary>A game's picture, or nothing, on an image that may be missing.</summary>
    protected static void Put(Picture? image, Sprite? sprite) => image?.Sprite = sprite ?? Cleared;

    protected static void Put(Label? label, string? text) => label?.Text = text ?? "";

    /// <summary>Opens the game's page in the store; without a game, a request for no package.</summary>
    protected static void OpenStore(SelfAd? selfAd) => Tools.SdkTools.Download(selfAd?.Pacakge ?? "");

    protected static void Report(FullSelfAdsPanel.ActionAdState? callback, AdState state) => callback?.Invoke(state);

    protected override void OnCreate()
    {
        // The element itself is still off, waiting for its first show.
        foreach (var button in Owner.AllInTree<Button>().Where(button => IsSwitchedOn(button.Owner)))
        {
            var name = button.Name;
            button.Clicked += () => BtnClick(name);
        }

        FindElements();
    }

    private bool IsSwitchedOn(SceneObject node) => node == Owner || (node.Active && node.Parent is { } parent && IsSwitchedOn(parent));

    /// <summary>Looks up the elements by path, and logs those that are missing.</summary>
    protected abstract void FindElements();

    protected T? Find<T>(string path, string? missing = null) where T : class
    {
        var found = Owner.FindChild(path)?.Find<T>();
        if (found is null && missing is not null)
        {
            Run.Log.Error(Prefix + missing);
        }

        return found;
    }

    /// <summary>A routine that runs <paramref name="refresh"/> at once and then every <paramref name="wait"/>, while shown.</summary>
    protected static IEnumerator<Wait> Every(Wait wait, Action refresh)
    {
        while (true)
        {
            refresh();
            yield return wait;
        }
    }
}
