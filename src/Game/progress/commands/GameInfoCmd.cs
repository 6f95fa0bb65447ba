/*
 * Forwards four commands without arguments to GameInfoProxy, which has to find what it needs in
 * state set earlier.
 */
namespace Korvel;

/// <summary>Prepares the next match. The menu has set its mode before.</summary>
public sealed class GameInfoCmd : CmdBase
{
    /// <summary>
    /// Looked up at each use, so the proxy is fetched when a command runs and not while commands
    /// are registered.
    /// </summary>
    private static GameInfoProxy Info => GameInfoProxy.Instance;

    public override void AddCmd()
    {
        AddCmd(CmdEnum.GameInfoGameModeToPVPAndCreatePVP, () => Info.GameModeToPVPAndCreatePVP());
        AddCmd(CmdEnum.GameInfoGameModeToZombieAndCreateZombie, () => Info.GameModeToZombieAndCreateZombie());
        AddCmd(CmdEnum.GameInfoGameModeToPVEAndCreatePVE, () => Info.GameModeToPVEAndCreatePVE());
        AddCmd(CmdEnum.GameInfoGameModeToMountainSnipe, () => Info.GameModeToMountainSnipe());
    }
}
