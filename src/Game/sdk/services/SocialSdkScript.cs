using Skirmish.Services;

/// <summary>Starts the social network's app events.</summary>
public sealed class SocialSdkScript : Behaviour
{
    public static bool IsInited { get => Current.IsInited; private set => Current.IsInited = value; }

    protected override void OnCreate()
    {
        if (Service.Social.IsStarted)
        {
            // Started by someone else: its events can go out all the same.
            Service.Social.RecordActivation();
            IsInited = true;
            return;
        }

        Service.Social.Start(InitCallback);
    }

    private static void InitCallback()
    {
        if (!Service.Social.IsStarted)
        {
            Run.Log.Warning("Social: failed to initialise");
            return;
        }

        Service.Social.RecordActivation();
        Service.Social.EnableAdvertiserTracking();
        IsInited = true;
    }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>Whether this run has signed in to the social service.</summary>
    private sealed class RunState
    {
        public bool IsInited;
    }
}
