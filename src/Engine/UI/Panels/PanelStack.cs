namespace Skirmish.Engine.UI;

/// <summary>
/// The open panels, one of each class at most. Hiding, showing or closing one that is not open does nothing; a
/// panel destroyed along with its layer or its scene is no longer open.
/// </summary>
public sealed class PanelStack
{
    private readonly List<Panel> _open = [];
    private readonly Dictionary<Panel, long> _openedAt = [];
    private readonly List<Panel> _openedThisFrame = [];
    private long _openings;

    /// <summary>Raised once a panel has been opened and shown.</summary>
    public event Action<Panel>? Opened;

    /// <summary>Shown or hidden, in the order of their first opening.</summary>
    public IReadOnlyList<Panel> All => [.. _open.Where(panel => !panel.IsClosed)];

    /// <summary>Opens a panel on top of a layer. One that is open already moves there and is not initialised again.</summary>
    public T Open<T>(CanvasLayer layer = CanvasLayer.Common, PanelData? data = null) where T : Panel =>
        (T)Open(typeof(T).FullName ?? typeof(T).Name, Find<T>(), layer, data);

    /// <summary>Opens a panel by the name of its class.</summary>
    public Panel Open(string name, CanvasLayer layer = CanvasLayer.Common, PanelData? data = null)
    {
        var path = Run.Assets.Paths<PanelLayout>().FirstOrDefault(path => path.Split('.', '+')[^1] == name);
        return Open(path ?? name, _open.Find(panel => !panel.IsClosed && panel.Name == name), layer, data);
    }

    public T? Find<T>() where T : Panel
    {
        foreach (var panel in _open)
        {
            if (!panel.IsClosed && panel.GetType() == typeof(T))
            {
                return (T)panel;
            }
        }

        return null;
    }

    public void Show<T>() where T : Panel => Find<T>()?.Show();

    public void Hide<T>() where T : Panel => Find<T>()?.Hide();

    public void Close<T>() where T : Panel => Find<T>()?.Close();

    /// <summary>
    /// Closes the panels that are open now, but those that outlast it and <paramref name="kept"/>. Any that they open as
    /// they go stay.
    /// </summary>
    public void CloseAll(Panel? kept = null)
    {
        foreach (var panel in _open.Where(panel => !panel.IsClosed && !panel.OutlastsCloseAll && panel != kept).ToArray())
        {
            panel.Close();
        }
    }

    internal void Forget(Panel panel)
    {
        _open.Remove(panel);
        _openedAt.Remove(panel);
    }

    /// <summary>
    /// Names as a fault each panel opened in this frame that stays under a window which opened before it and blocks
    /// what lies below: the new one could be neither seen whole nor pressed. A loading cover and what the canvas lays
    /// over every panel (a banner, a consent question) stand above by their layers and are not held to this.
    /// </summary>
    internal void ReviewStacking()
    {
        if (_openedThisFrame.Count == 0)
        {
            return;
        }

        foreach (var panel in _openedThisFrame)
        {
            if (panel.IsClosed || !panel.IsShown || LayerOf(panel) is not ({ } layer and <= CanvasLayer.PopUp))
            {
                continue;
            }

            var opened = _openedAt.GetValueOrDefault(panel);
            foreach (var earlier in _open)
            {
                if (earlier != panel && !earlier.IsClosed && earlier.IsShown && _openedAt.GetValueOrDefault(earlier) < opened
                    && LayerOf(earlier) is { } over and <= CanvasLayer.PopUp && (over > layer || (over == layer
                    && earlier.Owner.SiblingIndex > panel.Owner.SiblingIndex))
                    && earlier.Owner.AllInTree<Modal>(activeOnly: true).Exists(static modal => modal.Enabled))
                {
                    Run.Log.Fault($"{panel.Name} opened on {layer} under {earlier.Name} on {over}, which was open before it and blocks it");
                }
            }
        }

        _openedThisFrame.Clear();
    }

    private static CanvasLayer? LayerOf(Panel panel)
    {
        foreach (var layer in Enum.GetValues<CanvasLayer>())
        {
            if (panel.Owner.Parent == Run.Canvas.Layer(layer))
            {
                return layer;
            }
        }

        return null;
    }

    private Panel Open(string path, Panel? open, CanvasLayer layer, PanelData? data)
    {
        MainThread.Expect();
        var panel = open ?? Run.Assets.Get<PanelLayout>(path).Build();
        if (open is null)
        {
            _open.Add(panel);
        }

        Run.Canvas.Layer(layer).AddChild(panel.Owner).SiblingIndex = int.MaxValue;
        _openedAt[panel] = ++_openings;
        _openedThisFrame.Add(panel);
        panel.Open(data, first: open is null);
        Opened?.Invoke(panel);
        return panel;
    }
}
