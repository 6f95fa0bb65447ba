using System.Text.Json;
using System.Text.Json.Serialization;

namespace Skirmish.Services.StandIns;

/// <summary>How the stand-ins answer. Tests set it; a run reads it from "services.json" in its data folder.</summary>
public sealed class ServiceScript
{
    private const string FileName = "services.json";

    private static readonly JsonSerializerOptions FileFormat = new(JsonSerializerDefaults.Web)
    {
        Converters = { new JsonStringEnumConverter() },
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    /// <summary>In place of the machine's own language.</summary>
    public DeviceLanguage? Language { get; set; }

    public bool Online { get; set; } = true;

    public string Country { get; set; } = "US";

    public bool ConsentRegion { get; set; }

    public Reply AdStart { get; set; } = new();

    public Reply Banner { get; set; } = new(Seconds: 0.5f);

    public Reply MediumRectangle { get; set; } = new(Seconds: 1.6f);

    public Reply Interstitial { get; set; } = new(Seconds: 0.25f);

    public Reply Rewarded { get; set; } = new(Seconds: 0.25f);

    public Reply AppOpen { get; set; } = new(Seconds: 0.25f);

    public Reply NativeBanner { get; set; } = new(Seconds: 0.5f);

    /// <summary>Whether, and how soon, a loaded full-screen ad comes on screen.</summary>
    public Reply AdShow { get; set; } = new();

    public Reply Cloud { get; set; } = new();

    public Reply Fetch { get; set; } = new();

    public Reply Social { get; set; } = new();

    public Reply Review { get; set; } = new();

    /// <summary>Whether the store's own application is there to take a link.</summary>
    public bool HasStore { get; set; } = true;

    public Dictionary<string, string> RemoteValues { get; set; } = [];

    /// <summary>What the web holds, by address. Any other address is not found.</summary>
    public Dictionary<string, byte[]> Pages { get; set; } = [];

    /// <summary>The folder's script; the defaults when it has none, or one that cannot be read.</summary>
    public static ServiceScript ReadFrom(string? folder)
    {
        var path = Path.Combine(folder ?? "", FileName);
        if (folder is null || !File.Exists(path))
        {
            return new ServiceScript();
        }

        try
        {
            return JsonSerializer.Deserialize<ServiceScript>(File.ReadAllText(path), FileFormat) ?? new ServiceScript();
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            Run.Log.Error($"{path} is ignored: {failure.Message}");
            return new ServiceScript();
        }
    }

    internal Reply Fill(AdFormat format) => format switch
    {
        AdFormat.Banner => Banner,
        AdFormat.MediumRectangle => MediumRectangle,
        AdFormat.Interstitial => Interstitial,
        AdFormat.Rewarded => Rewarded,
        _ => AppOpen,
    };
}
