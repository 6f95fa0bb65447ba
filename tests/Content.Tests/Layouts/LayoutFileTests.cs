/*
 * Checks that each concrete layout in the content assembly sits where its panel's own folder says
 * it should. Reflection supplies the layouts and their panels, and a text search of the source
 * supplies the files that declare them. FindSource locates that source, FoldersDeclaring finds the
 * panel's folder and Mirror turns it into the folder expected of the layout.
 */
using System.Text.RegularExpressions;
using Skirmish.Content.Layouts;

namespace Skirmish.Content.Tests.Layouts;

public class LayoutFileTests
{
    [Fact]
    public void Every_layout_is_the_file_named_after_it_in_the_folder_that_mirrors_its_panels()
    {
        var source = FindSource();
        // Paths are relative to src and use forward slashes, since the checks below compare them
        // with prefixes such as "Content/".
        var files = Directory.GetFiles(source, "*.cs", SearchOption.AllDirectories)
            .Select(path => (Path: Path.GetRelativePath(source, path).Replace('\\', '/'), Text: File.ReadAllText(path)))
            .ToList();
        var layouts = typeof(Layout).Assembly.GetTypes().Where(type => !type.IsAbstract && type.IsSubclassOf(typeof(Layout)));
        // Faults are gathered rather than asserted one by one, so that a single run names them
        // all.
        var faults = new List<string>();
        foreach (var layout in layouts)
        {
            // This relies on each concrete layout deriving directly from a generic base whose
            // first argument is its panel.
            var panel = layout.BaseType!.GetGenericArguments()[0];
            if (layout.Name != panel.Name + "Layout")
            {
                faults.Add($"{layout.Name} lays out {panel.Name}, so it is called {panel.Name}Layout");
            }

            var panelFolders = FoldersDeclaring(files.Where(file => !file.Path.StartsWith("Content/")), panel.Name);
            if (panelFolders.Count != 1)
            {
                faults.Add($"{panel.Name} is declared in {panelFolders.Count} folders");
                // Without exactly one panel folder there is no expected place to compare with.
                continue;
            }

            var folder = "Content/Layouts" + Mirror(panelFolders[0]);
            var own = $"{folder}/{layout.Name}.cs";
            var parts = files.Where(file => Declares(file.Text, layout.Name)).Select(file => file.Path).ToList();
            // The file named after the layout must exist, and each other file that declares the
            // layout must lie in the same folder and carry its name.
            if (!parts.Contains(own) || parts.Any(path => Path.GetDirectoryName(path) != folder || !IsPartOf(Path.GetFileName(path), layout.Name)))
            {
                faults.Add($"{layout.Name} is in {string.Join(", ", parts)}, not in {own}");
            }
        }

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // The folder under src/Content/Layouts for a panel in the given folder under src: its path inside its project, where
    // the game's ui folder counts as the top, with every name capitalised.
    private static string Mirror(string folder)
    {
        // The first name, the project, is dropped: "Game/battle" gives "/Battle". From
        // "Game/ui/menu" the "ui" goes too, which gives "/Menu" and so "Content/Layouts/Menu".
        var names = folder.Split('/').Skip(1).ToList();
        if (folder.StartsWith("Game/ui"))
        {
            names.RemoveAt(0);
        }
        return string.Concat(names.Select(name => "/" + char.ToUpperInvariant(name[0]) + name[1..]));
    }

    // A panel split over several files is where the file named after it is.
    private static List<string> FoldersDeclaring(IEnumerable<(string Path, string Text)> files, string type)
    {
        var declaring = files.Where(file => Declares(file.Text, type)).Select(file => file.Path).ToList();
        var own = declaring.Where(path => Path.GetFileName(path) == type + ".cs").ToList();
        return (own.Count > 0 ? own : declaring).Select(path => Path.GetDirectoryName(path)!).Distinct().ToList();
    }

    /// <summary>
    /// Only words may come before the keyword on its line, so a declaration behind "//" or an
    /// attribute on the same line does not match. The closing word boundary keeps "Shop" from
    /// matching "ShopPanel".
    /// </summary>
    private static bool Declares(string text, string type) =>
        Regex.IsMatch(text, $@"^\s*(\w+\s+)*(class|record)\s+{type}\b", RegexOptions.Multiline);

    // A layout may be split as partial files beside its own, named Layout.Part.cs.
    private static bool IsPartOf(string file, string layout) => file == layout + ".cs" || (file.StartsWith(layout + ".") && file.EndsWith(".cs"));

    /// <summary>
    /// Tests run from a build folder, so this climbs from there to the first folder that holds the
    /// solution file.
    /// </summary>
    private static string FindSource()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Skirmish.slnx")))
            {
                return Path.Combine(folder.FullName, "src");
            }
        }
        throw new DirectoryNotFoundException($"No source above {AppContext.BaseDirectory}");
    }
}
