using Skirmish.Content.Player;

namespace Skirmish.Playtest;

/// <summary>The player of a battle scene that a verb or a picture set loads by itself.</summary>
internal static class BattlePlayer
{
    /// <summary>
    /// Spawns the player's template, unless the mode's manager made a player with the scene: a second one would draw
    /// its weapon over the first one's.
    /// </summary>
    public static void SpawnIfNone(Vector3 position = default, Quaternion? rotation = null)
    {
        if (Run.Scenes.Find<FPSPlayer>() is null)
        {
            Run.Scenes.Spawn(Run.Assets.Get<Template>(PlayerTemplate.Path), position, rotation ?? Quaternion.Identity);
        }
    }

    /// <summary>A fault if more than one player stands in the battle.</summary>
    public static void CheckAlone()
    {
        if (Run.Scenes.FindAll<FPSPlayer>().Skip(1).Any())
        {
            Run.Log.Fault("Two players stand in the battle, and both draw their weapons.");
        }
    }
}
