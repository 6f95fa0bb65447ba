namespace ZelFramework;

/// <summary>An object whose construction includes its <see cref="Init"/>, run after its field defaults are set.</summary>
public abstract class SelfInitializing
{
    protected SelfInitializing() => Init();

    public abstract void Init();
}
