using System.Collections.Concurrent;

namespace Skirmish.Engine;

/// <summary>
/// Scenes, templates, sprites and sounds by type and path. Each is made on first use and kept; assets never change,
/// so runs and loading threads share them. A catalog laid over another finds its own assets first, then the other's.
/// </summary>
public sealed class AssetCatalog(AssetCatalog? under = null)
{
    private readonly ConcurrentDictionary<(Type Type, string Path), Lazy<object>> _assets = new();

    public void Add<T>(string path, Func<T> make) where T : class
    {
        if (!_assets.TryAdd((typeof(T), path), new Lazy<object>(make)))
        {
            throw new ArgumentException($"There already is a {typeof(T).Name} \"{path}\".", nameof(path));
        }
    }

    public void AddTemplate(string path, Func<SceneObject> build) => Add(path, () => new Template(build));

    public void AddScene(string name, SceneBuilder build) => Add(name, () => build);

    /// <summary>A scene whose builder is handed what <paramref name="asking"/> reads of the game as it is asked for.</summary>
    public void AddScene(string name, SceneBuilder build, SceneAsking asking)
    {
        AddScene(name, build);
        Add(name, () => asking);
    }

    /// <summary>The asset, or null: for those that may well be absent.</summary>
    public T? Find<T>(string path) where T : class =>
        (T?)_assets.GetValueOrDefault((typeof(T), path))?.Value ?? under?.Find<T>(path);

    /// <summary>The asset, or null and a logged fault: for those that the game can go on without.</summary>
    public T? Load<T>(string path) where T : class
    {
        var asset = Find<T>(path);
        if (asset is null)
        {
            Run.Log.Fault(Missing<T>(path));
        }

        return asset;
    }

    /// <summary>The asset, or an exception.</summary>
    public T Get<T>(string path) where T : class => Find<T>(path) ?? throw new KeyNotFoundException(Missing<T>(path));

    public IEnumerable<string> Paths<T>(string prefix = "") where T : class => _assets.Keys
        .Where(key => key.Type == typeof(T) && key.Path.StartsWith(prefix, StringComparison.Ordinal))
        .Select(key => key.Path)
        .Union(under?.Paths<T>(prefix) ?? [])
        .Order(StringComparer.Ordinal);

    private static string Missing<T>(string path) => $"There is no {typeof(T).Name} \"{path}\".";
}
