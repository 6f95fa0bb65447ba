/// <summary>The attribution service's object. The service is started by the SDK manager.</summary>
public sealed class AttributionScript : Behaviour
{
    /// <summary>A placeholder: a build for a store sets its own key. It is never logged.</summary>
    public static string API_KEY { get => Current.API_KEY; set => Current.API_KEY = value; }

    private static RunState Current => Run.Instances.GetOrCreate<RunState>();

    /// <summary>The key that this run reports installs with.</summary>
    private sealed class RunState
    {
        public string API_KEY = "ATTRIBUTIONKEYPLACEHOLDER0000000";
    }
}
