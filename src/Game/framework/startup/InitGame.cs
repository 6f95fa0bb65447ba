/// <summary>The first scene's one task: to bring up the objects that live as long as the game.</summary>
public sealed class InitGame : Behaviour
{
    public static void CreateApplicationObjects()
    {
        Run.Scenes.Spawn("ZelGameApplication");
        Run.Scenes.Spawn("GameController");
        Run.Scenes.Spawn("GameAudioControl");
    }

    protected override void OnStart() => CreateApplicationObjects();
}
