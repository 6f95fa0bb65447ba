namespace ZelFramework.MVC;

/// <summary>Builds commands as it is built itself. Nothing needs to keep it.</summary>
public abstract class CmdManagerBase : SelfInitializing, ICmdManager;

public interface ICmdManager
{
    void Init();
}
