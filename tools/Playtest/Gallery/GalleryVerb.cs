using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Nodes;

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
        Command.Add(_out);
        Command.Add(_language);
        Command.Add(_size);
        Command.Add(_only);
    }

    protected override SessionOptions Adjust(SessionOptions options, ParseResult given) =>
        options with { ShotFolder = given.GetValue(_out), Size = ParseSize(given.GetRequiredValue(_size)) ?? options.Size };

    protected override void Play(Session session, ParseResult given, JsonObject report)
    {
        foreach (var set in Sets(given.GetRequiredValue(_only).Split(',')))
        {
            Console.Error.WriteLine(set.GetType().Name);
            session.Launch(newSave: true);
            Run.Preferences.SetString("MySystemLanguage", given.GetRequiredValue(_language));
            Run.Log.Guard(() => set.Take(session));
        }

        report["pictures"] = JsonSerializer.SerializeToNode(session.Pictures);
        report["missingGlyphs"] = session.MissingGlyphs;
        report["overflowingTexts"] = session.OverflowingTexts;
    }

    private static IEnumerable<IPictureSet> Sets(string[] prefixes) =>
        from type in typeof(IPictureSet).Assembly.GetTypes()
        where !type.IsAbstract && type.IsAssignableTo(typeof(IPictureSet))
        where prefixes.Any(prefix => type.Name.StartsWith(prefix, StringComparison.OrdinalIgnoreCase))
        orderby type.Name
        select (IPictureSet)Activator.CreateInstance(type)!;

    private static (int, int)? ParseSize(string text) =>
        text.Split('x') is [var across, var down] && ushort.TryParse(across, out var width) && ushort.TryParse(down, out var height)
            ? (width, height)
            : null;
}
