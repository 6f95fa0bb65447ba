namespace Skirmish.Playtest.Gallery;

/// <summary>The real map that the battle and HUD pictures stand on, as a match would show it.</summary>
internal static class BattleMap
{
    public const string Name = "Brick";

    /// <summary>Loads the map, and returns the first spawn point of the blue side.</summary>
    public static SceneObject Load(Session session)
    {
        Run.Scenes.Load(Name);
        session.Frames();
        return Run.Scenes.Find("PVPPoint01")?.Children[0] ?? throw new PlaytestException($"{Name} has no spawn point PVPPoint01.");
    }
}
