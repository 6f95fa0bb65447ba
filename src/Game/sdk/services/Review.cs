using Skirmish.Services;

namespace ZelSDK.Tools;

/// <summary>The store's in-app review; where it cannot run, the store page of the game opens.</summary>
public static class Review
{
    public static void ShowReview() => MainThreadQueue.Instance.StartRoutine(LaunchReview());

    /// <summary>Opens the store page instead.</summary>
    public static void DirectlyOpen() => SdkTools.OpenGooglePlay(Service.Device.PackageId);

    public static IEnumerator<Wait> InitReview(bool force)
    {
        var answered = false;
        Service.Review.RequestTicket(ticket =>
        {
            (Current._playReviewInfo, answered) = (ticket, true);
            if (ticket is null && force)
            {
                DirectlyOpen();
            }
        });
        yield return Wait.Until(() => answered);
    }

    private static IEnumerator<Wait> LaunchReview()
    {
        if (Current._playReviewInfo is null)
        {
            yield return Wait.For(InitReview(force: true));
            if (Current._playReviewInfo is null)
            {
                yield break;
            }
        }

        bool? launched = null;
        Service.Review.Launch(Current._playReviewInfo, ran => launched = ran);
        yield return Wait.Until(() => launched is not null);
        // A ticket is good for one review.
        Current._playReviewInfo = null;
        if (launched == false)
        {
            DirectlyOpen();
        }
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>This run's request for a review.</summary>
    private sealed class RunState
    {
        public string? _playReviewInfo;
    }
}
