/// <summary>Humans against the infected, until the clock runs out or nobody is left.</summary>
public sealed class ZombieNpcManager : NpcManager
{
    /// <summary>The humans, whom an infected player hunts.</summary>
    public List<SceneObject> BlueList { get; } = [];

    public void PlayerInfected()
    {
    }
}
