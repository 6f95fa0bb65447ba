using System.Globalization;

namespace Skirmish.Services.StandIns;

/// <summary>The placeholder cards that the stand-in's ads show; their layouts are part of the content.</summary>
public static class AdCards
{
    /// <summary>Null in a run without content: an ad behaves the same unseen.</summary>
    internal static T? Open<T>() where T : Panel =>
        Run.Assets.Find<PanelLayout>(typeof(T).FullName ?? typeof(T).Name) is null ? null : Run.Panels.Open<T>(CanvasLayer.Cover);

    internal static AdCard? OpenFullScreen(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Open<RewardedCard>(),
        AdFormat.AppOpen => Open<AppOpenCard>(),
        _ => Open<InterstitialCard>(),
    };

    internal static AdCard? OpenBanner(Vector2 size, BannerPlace place) => place switch
    {
        BannerPlace.CentreRight or BannerPlace.CentreLeft => Open<MediumRectangleCard>(),
        _ when size.Y < BannerView.StandardSize.Y => Open<NativeBannerCard>(),
        _ => Open<BannerCard>(),
    };
}

/// <summary>A quiet card that says it stands in for an ad.</summary>
public abstract class AdCard : Panel
{
    /// <summary>A tap on the card.</summary>
    public event Action? Tapped;

    protected void Tap() => Tapped?.Invoke();

    /// <summary>A widget of the card's layout, by name.</summary>
    protected T Part<T>(string name) where T : Widget =>
        Owner.FindInTree(name)?.Find<T>() ?? throw new InvalidOperationException($"The layout of {GetType().Name} has no {typeof(T).Name} \"{name}\".");
}

/// <summary>
/// A banner's card: a strip that can be tapped, as a real banner can. A real network's banner is placed by the game;
/// this one finds its own place, and one that would hide a control is better unseen: it lies in the first of its
/// places where no control is shown, and stays out of sight while there is no such place.
/// </summary>
public abstract class BannerCardBase : AdCard
{
    /// <summary>Screens change under a card too, but looking every frame would cost more than it shows.</summary>
    private const double LookSeconds = 0.1;

    private double _lookDue;

    /// <summary>What the layout keeps free between the card and the canvas's edges.</summary>
    private Insets _edges;

    private Widget Strip => Part<Widget>("BtnAd");

    /// <summary>Whether the card found a place the last time it looked.</summary>
    public bool IsPlaced => Strip.Active;

    /// <summary>
    /// Whether it keeps clear of everything shown, not only of the controls: a card that stands over the screen's middle
    /// would otherwise hide what the player is reading.
    /// </summary>
    protected virtual bool KeepsClearOfAll => false;

    /// <summary>The bottom-left corners that it may lie at, in canvas units and in the order of preference.</summary>
    protected abstract IEnumerable<Vector2> Places(Vector2 canvas, Vector2 size, Insets edges);

    protected override void OnInitialise(PanelData? data)
    {
        Part<Button>("BtnAd").Clicked += Tap;
        _edges = Strip.Margin;
    }

    /// <summary>Out of sight until its first look, at the end of this frame, when the screen under it is laid out.</summary>
    protected override void OnShow()
    {
        Strip.Active = false;
        _lookDue = 0;
    }

    protected override void OnLateUpdate()
    {
        if (Run.Clock.PreciseRealTime >= _lookDue)
        {
            Look();
        }
    }

    /// <summary>Moves the card to the first free place, or out of sight.</summary>
    private void Look()
    {
        _lookDue = Run.Clock.PreciseRealTime + LookSeconds;
        var strip = Strip;
        var size = new Vector2(strip.Width ?? 0, strip.Height ?? 0);
        var scale = Run.Canvas.PixelsPerUnit;
        var screen = new Area(Vector2.Zero, Run.Input.ScreenSize);
        var taken = (KeepsClearOfAll ? Run.Canvas.Shown() : Run.Canvas.Controls())
            .Where(taker => !taker.Widget.Owner.IsWithin(Owner) && !Backdrop(taker.Area, screen))
            .Select(taker => taker.Area)
            .ToList();
        foreach (var corner in Places(Run.Canvas.Size, size, _edges))
        {
            var pixels = new Area(corner * scale, (corner + size) * scale);
            if (taken.All(area => area.Overlap(pixels).IsEmpty))
            {
                (strip.Anchors, strip.Alignment) = (new Area(Vector2.Zero, Vector2.Zero), Anchor.BottomLeft);
                strip.Margin = new Insets(corner.X, 0, 0, corner.Y);
                strip.Active = true;
                return;
            }
        }

        strip.Active = false;
    }

    /// <summary>What takes a click all over the screen stands behind the controls, as a dialog's shade does.</summary>
    private static bool Backdrop(Area area, Area screen) => area.Min.X <= screen.Min.X + 1 && area.Min.Y <= screen.Min.Y + 1
        && area.Max.X >= screen.Max.X - 1 && area.Max.Y >= screen.Max.Y - 1;
}

/// <summary>The strip along the bottom, in the middle, where the menu keeps room for it.</summary>
public abstract class BottomBannerCard : BannerCardBase
{
    protected override IEnumerable<Vector2> Places(Vector2 canvas, Vector2 size, Insets edges) => [new((canvas.X - size.X) / 2, edges.Bottom)];
}

public sealed class BannerCard : BottomBannerCard;

public sealed class NativeBannerCard : BottomBannerCard;

/// <summary>Along the right edge, then the left, each from the top down.</summary>
public sealed class MediumRectangleCard : BannerCardBase
{
    private const float Step = 10;

    protected override bool KeepsClearOfAll => true;

    protected override IEnumerable<Vector2> Places(Vector2 canvas, Vector2 size, Insets edges)
    {
        foreach (var x in (float[])[canvas.X - edges.Right - size.X, edges.Right])
        {
            for (var y = canvas.Y - edges.Top - size.Y; y >= edges.Bottom; y -= Step)
            {
                yield return new Vector2(x, y);
            }
        }
    }
}

/// <summary>
/// A full-screen ad's card, drawn while the game stands still under it. The network shows it and takes it down: a game
/// that clears its screens for the next one, as a match start does, leaves it where it is.
/// </summary>
public abstract class FullScreenCard : AdCard
{
    public override bool OutlastsCloseAll => true;

    /// <summary>Moves the card on by the ad's time so far, in seconds; the game's own frame is not running.</summary>
    public virtual void Played(float seconds)
    {
    }
}

public sealed class InterstitialCard : FullScreenCard;

public sealed class AppOpenCard : FullScreenCard;

/// <summary>
/// Counts down to the reward. Its words are its layout's, in the player's language: "TxtCountdown" says the seconds
/// left into the place of "{0}", and "TxtEarned" takes its place once they are up.
/// </summary>
public sealed class RewardedCard : FullScreenCard
{
    private Func<string> _countdownWords = static () => "Reward in {0} s";
    private float _left = FullScreenAd.RewardSeconds;

    public override void Played(float seconds)
    {
        _left = MathF.Max(0, FullScreenAd.RewardSeconds - seconds);
        var countdown = Part<Label>("TxtCountdown");
        countdown.Owner.Active = _left > 0;
        Part<Label>("TxtEarned").Owner.Active = _left <= 0;
        countdown.Text = Countdown();
        Part<Picture>("ImgProgress").Fill = Math.Clamp(seconds / FullScreenAd.RewardSeconds, 0, 1);
    }

    protected override void OnInitialise(PanelData? data)
    {
        // The label says its words anew whenever it shows: with the seconds in them from here on.
        var countdown = Part<Label>("TxtCountdown");
        _countdownWords = countdown.Source ?? _countdownWords;
        countdown.Source = Countdown;
        Played(0);
    }

    private string Countdown() => string.Format(CultureInfo.InvariantCulture, _countdownWords(), (int)MathF.Ceiling(_left));
}
