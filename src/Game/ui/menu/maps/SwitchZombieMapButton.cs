/*
 * Draws one zombie map and passes its taps to the panel; Init stores the map before RelashUI reads
 * it, and RelashUI alone moves the mark or shows an unlock.
 */
namespace Korvel;

/// <summary>A map's card on the zombie map page.</summary>
public sealed class SwitchZombieMapButton : MapCard
{
    private bool bound;

    public ZombiePageMapData? mapData { get; private set; }

    public ZombiePanel? zombiePanel { get; private set; }

    public void Init(ZombiePanel panel, ZombiePageMapData map, int curMapId)
    {
        (zombiePanel, mapData) = (panel, map);
        if (!bound)
        {
            // Init runs again on a reused card, so the tap is hooked once only.
            bound = true;
            SwitchBtn.Clicked += () => zombiePanel?.SwitchTo(mapData!);
        }

        ShowMap(map.Name, map.UnLocked, map.MapUnlockLevel);
        RelashUI(curMapId);
    }

    public void RelashUI(int curMapId) => Mark(mapData!.MapId == curMapId, mapData.UnLocked);
}
