namespace Skirmish.Engine.Navigation;

/// <summary>Makes a walk map the run's own for as long as its object is in play.</summary>
public sealed class WalkArea(WalkMap map) : Component
{
    public WalkMap Map => map;

    // On creation, because other objects of the scene may ask for paths from their own creation hooks.
    protected override void OnCreate() => Run.Navigation.Finder = new PathFinder(map);

    protected override void OnDestroy()
    {
        if (Run.Navigation.Map == map)
        {
            Run.Navigation.Finder = null;
        }
    }
}
