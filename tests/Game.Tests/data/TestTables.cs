namespace Skirmish.Game.Tests.data;

/// <summary>Lets a test change a table: the game then reads the shipped tables from the data folder, with these in place.</summary>
internal static class TestTables
{
    public static void Use(params (string File, string Text)[] tables)
    {
        var folder = Directory.CreateDirectory(Path.Combine(Run.Options.DataFolder!, "Datas"));
        foreach (var shipped in Directory.GetFiles(Path.Combine(Run.Options.AssetFolder, "Datas")))
        {
            File.Copy(shipped, Path.Combine(folder.FullName, Path.GetFileName(shipped)), overwrite: true);
        }

        foreach (var (file, text) in tables)
        {
            File.WriteAllText(Path.Combine(folder.FullName, file), text);
        }

        BaseData.TestData = true;
    }
}
