using System.Reflection;

namespace ZelFramework;

/// <summary>The run's one <typeparamref name="T"/>, made on first use.</summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    // The caller is to see what the constructor threw, such as a table's error, and not a wrapper around it.
    private const BindingFlags Unwrapped = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DoNotWrapExceptions;

    private static readonly Lock Mutex = new();

    public static T Instance => Run.Instances.Find<T>() ?? Create();

    private static T Create()
    {
        lock (Mutex)
        {
            return Run.Instances.Find<T>()
                ?? Run.Instances.Set(Payload.As<T>(Activator.CreateInstance(typeof(T), Unwrapped, null, null, null)));
        }
    }
}
