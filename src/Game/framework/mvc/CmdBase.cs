namespace ZelFramework.MVC;

public interface ICmd
{
    void AddCmd();
}

/// <summary>A command registers its handlers as it is built and lives on through them.</summary>
public abstract class CmdBase : ICmd
{
    protected CmdBase() => AddCmd();

    public abstract void AddCmd();

    protected void AddCmd(Enum key, Action handler) => CommandDispatcher.Instance.AddEventListener(key, _ => handler());

    protected void AddCmd<T>(Enum key, Action<T> handler) =>
        CommandDispatcher.Instance.AddEventListener(key, argument => handler(Payload.As<T>(argument)));
}
