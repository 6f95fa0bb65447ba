using ZelSDK.Tools;

namespace ZelSDK.SelfAds;

/// <summary>One of our other games, as the promotion list describes it.</summary>
public sealed class SelfAd
{
    public const string DefaultIcon = "DefaultIcon";
    public const string DefaultImage1 = "DefaultImage1";
    public const string DefaultImage2 = "DefaultImage2";

    /// <summary>Where every shipped picture is, the fallbacks among them.</summary>
    public const string ImagePath = "SelfAds/Image/";

    /// <summary>
    /// The folder, inside the writable one, that downloaded pictures are kept in: a name from a list cannot then
    /// land on the save, the log or the list itself.
    /// </summary>
    public const string RemoteFolder = "SelfAds";

    public int Id { get; set; }

    public string? Name { get; set; }

    public string? Pacakge { get; set; }

    public string? Icon { get; set; }

    public string? IconURL { get; set; }

    public string? Image { get; set; }

    public string? ImageURL { get; set; }

    public float Weight { get; set; }

    public float WeightStart { get; set; }

    public float WeightEnd { get; set; }

    public bool IsRemote { get; set; }

    /// <summary>Where a downloaded picture of that name is kept.</summary>
    public static string RemotePath(string fileName) => SdkTools.PathForFile(Path.Combine(RemoteFolder, fileName));

    /// <summary>
    /// The picture of that name, shipped or downloaded, loaded anew each time; the shipped fallback when there is
    /// none, or no name. A downloaded file that is no picture counts as none.
    /// </summary>
    public static Sprite? GetSprite(bool isRemote, string? fileName, string defaultFileName)
    {
        var sprite = string.IsNullOrEmpty(fileName) ? null
            : isRemote ? Downloaded(fileName)
            : Run.Assets.Find<Sprite>(ImagePath + fileName);
        return sprite ?? Run.Assets.Find<Sprite>(ImagePath + defaultFileName);
    }

    public bool IsInWeight(float weight) => WeightStart <= weight && weight < WeightEnd;

    public Sprite? GetSpriteIcon() => GetSprite(IsRemote, Icon, DefaultIcon);

    public Sprite? GetSpriteImage(string defaultImage) => GetSprite(IsRemote, Image, defaultImage);

    public override string ToString() =>
        $"Name: {Name} ,SelfAds: Pacakge: {Pacakge} ,SelfAds: Icon: {Icon} ,SelfAds: Image: {Image} ,SelfAds: Weight: {Weight}";

    private static Sprite? Downloaded(string fileName)
    {
        var path = RemotePath(fileName);
        var files = new FileMgr();
        return files.Exists(path) && files.ReadFile(path) is { } bytes ? Sprite.Decode(bytes) : null;
    }
}
