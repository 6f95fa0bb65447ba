using System.Runtime.CompilerServices;

namespace ZelFramework.ECS;

public delegate void OnActionHandler(object? argument);

/// <summary>
/// A bus of integer ids. Handlers run inside <see cref="Dispatch(int, object?)"/>, in the order they were added; one
/// added during a dispatch joins it, and no removal disturbs it.
/// </summary>
public abstract class DispatcherBase<TSelf> where TSelf : DispatcherBase<TSelf>, new()
{
    private readonly Dictionary<int, List<OnActionHandler>> m_Handlers = [];

    public static TSelf Instance => Run.Instances.GetOrCreate<TSelf>();

    public void AddEventListener(int key, OnActionHandler handler)
    {
        if (!m_Handlers.TryGetValue(key, out var handlers))
        {
            m_Handlers[key] = handlers = [];
        }

        handlers.Add(handler);
    }

    public void AddEventListener(Enum key, OnActionHandler handler) => AddEventListener(Convert.ToInt32(key), handler);

    public void RemoveEventListener(int key, OnActionHandler handler)
    {
        // A copy, because a dispatch may be walking the list by position.
        List<OnActionHandler> remaining = [.. m_Handlers.GetValueOrDefault(key) ?? []];
        remaining.Remove(handler);
        if (remaining.Count == 0)
        {
            m_Handlers.Remove(key);
        }
        else
        {
            m_Handlers[key] = remaining;
        }
    }

    public void RemoveEventListener(int key) => m_Handlers.Remove(key);

    public void ClearAll() => m_Handlers.Clear();

    public void Dispatch(int key, object? argument = null)
    {
        if (m_Handlers.TryGetValue(key, out var handlers))
        {
            for (var index = 0; index < handlers.Count; index++)
            {
                handlers[index](argument);
            }
        }
    }

    public void Dispatch<TId>(TId key, object? argument = null) where TId : struct, Enum =>
        Dispatch(Unsafe.BitCast<TId, int>(key), argument);
}
