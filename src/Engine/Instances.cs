using System.Collections.Concurrent;

namespace Skirmish.Engine;

/// <summary>The single instances of a run, by type. They end with the run, so the next one starts clean.</summary>
public sealed class Instances
{
    private readonly ConcurrentDictionary<Type, object> _byType = [];

    /// <summary>The run's instance of <typeparamref name="T"/>, made on first use.</summary>
    public T GetOrCreate<T>() where T : class, new() => Find<T>() ?? Set(new T());

    /// <summary>An instance that the application has provided with <see cref="Set{T}"/>.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"This run has no {typeof(T).Name}.");

    public T? Find<T>() where T : class => (T?)_byType.GetValueOrDefault(typeof(T));

    public T Set<T>(T instance) where T : class
    {
        _byType[typeof(T)] = instance;
        return instance;
    }

    public void Remove<T>() where T : class => _byType.TryRemove(typeof(T), out _);

    /// <summary>Lets go of <paramref name="instance"/> if it is still the run's <typeparamref name="T"/>, as when its object goes.</summary>
    public void Forget<T>(T instance) where T : class => _byType.TryRemove(new KeyValuePair<Type, object>(typeof(T), instance));

    internal void DisposeAll()
    {
        foreach (var instance in _byType.Values.OfType<IDisposable>().Distinct().ToArray())
        {
            instance.Dispose();
        }
    }
}
