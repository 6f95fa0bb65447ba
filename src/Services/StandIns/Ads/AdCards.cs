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

/// <summary>A banner's card: a strip that can be tapped, as a real banner can.</summary>
public abstract class BannerCardBase : AdCard
{
    protected override void OnInitialise(PanelData? data) => Part<Button>("BtnAd").Clicked += Tap;
}

public sealed class BannerCard : BannerCardBase;

public sealed class MediumRectangleCard : BannerCardBase;

public sealed class NativeBannerCard : BannerCardBase;

/// <summary>A full-screen ad's card, drawn while the game stands still under it.</summary>
public abstract class FullScreenCard : AdCard
{
    /// <summary>Moves the card on by the ad's time so far, in seconds; the game's own frame is not running.</summary>
    public virtual void Played(float seconds)
    {
    }
}

public sealed class InterstitialCard : FullScreenCard;

public sealed class AppOpenCard : FullScreenCard;

/// <summary>Counts down to the reward.</summary>
public sealed class RewardedCard : FullScreenCard
{
    public override void Played(float seconds)
    {
        var left = MathF.Max(0, FullScreenAd.RewardSeconds - seconds);
        Part<Label>("TxtCountdown").Text = left > 0 ? $"Reward in {MathF.Ceiling(left):0} s" : "Reward earned";
        Part<Picture>("ImgProgress").Fill = Math.Clamp(seconds / FullScreenAd.RewardSeconds, 0, 1);
    }

    protected override void OnInitialise(PanelData? data) => Played(0);
}
