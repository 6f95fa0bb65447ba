using System.Globalization;
using System.Xml;

namespace ZelSDK.SelfAds;

/// <summary>
/// Reads the promotion list, an XML document: a version, and a list of games. A remote list is outside input: it is
/// read without a DTD or a resolver, and only what is safe of it is kept (see <see cref="Sanitise"/>).
/// </summary>
public static class SelfAdsDocument
{
    public const string GamesConfigVersionPath = "GamesConfig/Version";
    public const string GamesConfigGamesPath = "GamesConfig/Games";

    private static readonly XmlReaderSettings Reading = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        MaxCharactersFromEntities = 0,
        IgnoreWhitespace = true,
    };

    /// <summary>
    /// Hands over each game as soon as it is read, so that those before a fault stay. Throws on malformed XML, a list
    /// without games, a node among them that is no element, and a weight that is no number.
    /// </summary>
    public static void Read(string xmlData, Action<SelfAd> addSelfAdToList)
    {
        var games = Load(xmlData).SelectSingleNode(GamesConfigGamesPath)
            ?? throw new XmlException($"The list has no {GamesConfigGamesPath}.");
        foreach (XmlNode game in games.ChildNodes)
        {
            addSelfAdToList(ReadGame(Element(game)));
        }
    }

    /// <summary>The list's version. Throws when it has none, or none that reads as a whole number.</summary>
    public static int Version(string xmlData)
    {
        var version = Load(xmlData).SelectSingleNode(GamesConfigVersionPath)
            ?? throw new XmlException($"The list has no {GamesConfigVersionPath}.");
        return int.Parse(version.InnerText, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Keeps of a remote game only what is safe to act on: picture names that are plain file names (else the default
    /// picture shows), download addresses over https (else nothing is downloaded).
    /// </summary>
    public static void Sanitise(SelfAd selfAd)
    {
        selfAd.Icon = IsPlainFileName(selfAd.Icon) ? selfAd.Icon : null;
        selfAd.Image = IsPlainFileName(selfAd.Image) ? selfAd.Image : null;
        selfAd.IconURL = IsSecureAddress(selfAd.IconURL) ? selfAd.IconURL : null;
        selfAd.ImageURL = IsSecureAddress(selfAd.ImageURL) ? selfAd.ImageURL : null;
    }

    /// <summary>A name of a file in a folder: no folder, drive or parent in it, and nothing a file system refuses.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && name.Trim() == name
        && name.IndexOfAny(['/', '\\', ':']) < 0 && name.IndexOfAny(Path.GetInvalidFileNameChars()) < 0
        && !name.Any(char.IsControl);

    public static bool IsSecureAddress(string? address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host);

    private static XmlDocument Load(string xmlData)
    {
        var document = new XmlDocument { XmlResolver = null };
        using var text = new StringReader(xmlData);
        using var reader = XmlReader.Create(text, Reading);
        document.Load(reader);
        return document;
    }

    private static XmlElement Element(XmlNode node) =>
        node as XmlElement ?? throw new XmlException($"The list holds a {node.NodeType} where a game or its field belongs.");

    private static SelfAd ReadGame(XmlElement game)
    {
        var selfAd = new SelfAd();
        foreach (XmlNode node in game.ChildNodes)
        {
            var field = Element(node);
            var value = field.InnerText;
            switch (field.Name)
            {
                case nameof(SelfAd.Name): selfAd.Name = value; break;
                case nameof(SelfAd.Pacakge): selfAd.Pacakge = value; break;
                case nameof(SelfAd.Icon): selfAd.Icon = value; break;
                case nameof(SelfAd.IconURL): selfAd.IconURL = value; break;
                case nameof(SelfAd.Image): selfAd.Image = value; break;
                case nameof(SelfAd.ImageURL): selfAd.ImageURL = value; break;
                case nameof(SelfAd.Weight): selfAd.Weight = Weight(value); break;
            }
        }

        return selfAd;
    }

    /// <summary>
    /// A share of the picks. One below 0, or not finite, counts as 0: it would run its range backwards, or make every
    /// range unreachable, and leave the draw with no valid total.
    /// </summary>
    private static float Weight(string text)
    {
        var weight = float.Parse(text, NumberStyles.Any, CultureInfo.InvariantCulture);
        return float.IsFinite(weight) && weight > 0 ? weight : 0;
    }
}
