using System.Drawing;

namespace Skirmish.Services.StandIns;

/// <summary>The place of one placeholder banner on the screen.</summary>
internal sealed class BannerView(LocalServices services, string unitId, Vector2 size, BannerPlace place)
    : StandIn(services, "ads"), IBannerView
{
    public static readonly Vector2 StandardSize = new(640, 64);
    public static readonly Vector2 RectangleSize = new(216, 180);

    private AdCard? _card;
    private bool _shown;

    /// <summary>A tap on the shown banner.</summary>
    public event Action? Tapped;

    public RectangleF Layout { get; private set; } = new(0, (int)place, size.X, size.Y);

    /// <summary>False when it was showing already.</summary>
    public bool Show()
    {
        if (_card is not { IsClosed: false })
        {
            _card = AdCards.OpenBanner(size, place);
            _card?.Tapped += () => Tapped?.Invoke();
        }
        else
        {
            _card.Show();
        }

        return !_shown && (_shown = true);
    }

    public void Hide()
    {
        Record("hide", unitId);
        _shown = false;
        _card?.Hide();
    }

    public void MoveTo(float x, float y) => Layout = Layout with { X = x, Y = y };

    public void SetWidth(float width) => Layout = Layout with { Width = width };

    public void Destroy()
    {
        _card?.Close();
        _shown = false;
    }
}
