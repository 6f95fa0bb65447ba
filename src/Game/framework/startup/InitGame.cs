using Skirmish.Engine.Text;

/// <summary>The first scene's one task: to bring up the objects that live as long as the game.</summary>
public sealed class InitGame : Behaviour
{
    public const string TableFaultName = "TableFault";

    private const string TableFaultAdvice = "The game's own files are damaged or incomplete: install the game anew.";

    public static void CreateApplicationObjects()
    {
        Run.Scenes.Spawn("ZelGameApplication");
        Run.Scenes.Spawn("GameController");
        Run.Scenes.Spawn("GameAudioControl");
    }

    /// <summary>
    /// Nothing works without the tables, so a broken one stops the game here and says which, and where, in place of
    /// every screen failing on its own.
    /// </summary>
    protected override void OnStart()
    {
        if (GameTables.Check() is { } fault)
        {
            // The tables come with the game, so the player can do nothing for one but get the game again.
            var problem = $"{fault} {TableFaultAdvice}";
            Run.Log.Error(problem);
            Run.Canvas.Add(
                new Label(TableFaultName) { Text = problem, Style = new TextStyle(20) { Wrap = true }, Margin = new Insets(48, 48) },
                CanvasLayer.Cover);
            return;
        }

        CreateApplicationObjects();
        // The logo covers the menu's scene as it loads, and hands over to it.
        ZelSDK.GameLoadPanel.Open();
    }
}
