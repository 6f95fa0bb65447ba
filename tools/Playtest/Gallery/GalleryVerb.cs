/*
 * Runs the picture sets from the command line and reports what they made. The constructor's
 * validators refuse bad input while it is parsed, Adjust turns the folder and size into session
 * options, and Play runs each chosen set on a new save. ParseSize, LanguageNamed and SetTypes
 * serve both the validators and the later steps, so what passes the check is also what gets used.
 */
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;
using Skirmish.Services;

namespace Skirmish.Playtest.Gallery;

internal sealed class GalleryVerb : Verb
{
    private readonly Option<string> _out = new("--out") { Description = "The folder for the pictures", Required = true };
    private readonly Option<string> _language = new("--language") { DefaultValueFactory = _ => "English" };
    private readonly Option<string> _size = new("--size") { HelpName = "WxH", DefaultValueFactory = _ => "1280x720" };
    private readonly Option<string> _only = new("--only")
    {
        Description = "Only the picture sets whose class names begin with one of these, separated by commas",
        DefaultValueFactory = _ => "",
    };

    public GalleryVerb()
        : base("gallery", "Saves a picture of every panel, map, weapon and character")
    {
        _size.Validators.Add(result =>
        {
            if (ParseSize(result.GetValueOrDefault<string>()) is null)
            {
                result.AddError("A size is written like 1280x720.");
            }
        });
        _language.Validators.Add(result =>
        {
            if (LanguageNamed(result.GetValueOrDefault<string>()) is null)
            {
                result.AddError($"There is no language \"{result.GetValueOrDefault<string>()}\". These are: {string.Join(", ", Language.Supported)}.");
            }
        });
        _only.Validators.Add(result =>
        {
            // The default, an empty text, splits into one empty prefix, which every name begins
            // with, so all sets run. For "Hud,Xyz" the message names Xyz.
            if (result.GetValueOrDefault<string>().Split(',').FirstOrDefault(prefix => !SetTypes([prefix]).Any()) is { } unknown)
            {
                result.AddError($"No picture set's name begins with \"{unknown}\". These are: {string.Join(", ", SetTypes([""]).Select(type => type.Name))}.");
            }
        });
        Command.Add(_out);
        Command.Add(_language);
        Command.Add(_size);
        Command.Add(_only);
    }

    protected override SessionOptions Adjust(SessionOptions options, ParseResult given) =>
        options with { ShotFolder = given.GetValue(_out), Size = ParseSize(given.GetRequiredValue(_size)) ?? options.Size };

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        // The cross-promotion, which no screen of the game starts, is pictured on a new save each time.
        session.LogLines.Explained.Add(("RemoteSelfAdsXMLData File Not Exist", "the cross-promotion finds no list of games downloaded before, as on every new save"));
        // The sets are created lazily, each one only when its turn comes.
        foreach (var set in Sets(given.GetRequiredValue(_only).Split(',')))
        {
            Console.Error.WriteLine(set.GetType().Name);
            // The launch comes before the language is set, because it starts a new save that would
            // not hold the choice.
            session.Launch(newSave: true);
            Language.MySystemLanguage = LanguageNamed(given.GetRequiredValue(_language))!.Value;
            Run.Log.Guard(() => set.Take(session));
        }

        report["pictures"] = JsonSerializer.SerializeToNode(session.Pictures);
        report["missingGlyphs"] = session.MissingGlyphs;
        if (session.MissingGlyphs > 0)
        {
            // Each is drawn as its font's empty box wherever the language's texts use it.
            Faults.Add($"{session.MissingGlyphs} characters of the texts have no font that shows them.");
        }

        session.Checks.Report(report);
    }

    /// <summary>
    /// Each set needs a public constructor without parameters.
    /// </summary>
    private static IEnumerable<IPictureSet> Sets(string[] prefixes) =>
        SetTypes(prefixes).Select(type => (IPictureSet)Activator.CreateInstance(type)!);

    /// <summary>
    /// The abstract check also drops the interface itself. A class that fits two prefixes is still
    /// listed once, and sorting by name keeps the order the same on every run.
    /// </summary>
    private static IEnumerable<Type> SetTypes(string[] prefixes) =>
        from type in typeof(IPictureSet).Assembly.GetTypes()
        where !type.IsAbstract && type.IsAssignableTo(typeof(IPictureSet))
        where prefixes.Any(prefix => type.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        orderby type.Name
        select type;

    /// <summary>
    /// The cast to a nullable makes an unknown name give null; without it FirstOrDefault would give
    /// the enum's zero value, which looks like a real answer.
    /// </summary>
    private static DeviceLanguage? LanguageNamed(string name) =>
        Language.Supported.Cast<DeviceLanguage?>().FirstOrDefault(language => string.Equals($"{language}", name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// "1280x720" gives (1280, 720). A capital X, a third part, a negative number or one above
    /// 65,535 gives null.
    /// </summary>
    private static (int, int)? ParseSize(string text) =>
        text.Split('x') is [var across, var down] && ushort.TryParse(across, out var width) && ushort.TryParse(down, out var height)
            ? (width, height)
            : null;
}
