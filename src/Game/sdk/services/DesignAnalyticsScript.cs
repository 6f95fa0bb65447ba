/*
 * Starts the design analytics service and waits in a routine until it is up before sending
 * anything. The first-open event is sent then, guarded by a saved marker.
 */
using Skirmish.Services;

/// <summary>Starts the design analytics, and tells it of the installation's first open once.</summary>
public sealed class DesignAnalyticsScript : Behaviour
{
    private const string FirstOpenMarker = "DesignAnalytics_FirstOpen";

    /// <summary>
    /// Stays false until the service has started, and turns true only in the run that writes the
    /// marker.
    /// </summary>
    public bool m_IsFirstOpen { get; private set; }

    protected override void OnStart()
    {
        Service.Design.Start();
        Service.Design.RemoteValuesUpdated += () => { };
        StartRoutine(WaitForStart());
    }

    private IEnumerator<Wait> WaitForStart()
    {
        yield return Wait.Until(() => Service.Design.IsStarted);
        Run.Log.Info("Design analytics: ready");
        if (!Run.Preferences.Has(FirstOpenMarker))
        {
            m_IsFirstOpen = true;
            // The marker is tested by its presence, so the stored 0 still counts as set.
            Run.Preferences.SetInt(FirstOpenMarker, 0);
            Service.Design.SendDesign("first_open");
        }
    }
}
