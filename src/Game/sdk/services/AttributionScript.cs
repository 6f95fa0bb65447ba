/// <summary>The attribution service's object. The service is started by the SDK manager.</summary>
public sealed class AttributionScript : Behaviour
{
    /// <summary>A placeholder: a build for a store sets its own key. It is never logged.</summary>
    public static string API_KEY { get; set; } = "ATTRIBUTIONKEYPLACEHOLDER0000000";
}
