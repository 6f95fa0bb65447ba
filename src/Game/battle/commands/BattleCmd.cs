namespace Dumari;

/// <summary>A battle command: one handler under one id, which reaches the player of the moment.</summary>
public abstract class BattleCmd : CmdBase
{
    protected static FPSPlayer? Player => FPSPlayer.Instance;

    protected static InputControl? Input => InputControl.Instance;

    protected void AddCmd(CmdEnum id, OnActionHandler handler) => CommandDispatcher.Instance.AddEventListener((int)id, handler);

    /// <summary>The line by which a command shows up in the log.</summary>
    protected void Trace(string handler) => Run.Log.Info($"{GetType().Name}/{handler}()");
}
