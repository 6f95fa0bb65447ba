using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Skirmish.Content;
using Skirmish.Services.StandIns;

namespace Skirmish.Harness;

/// <summary>
/// What the game's code holds in static fields, taken as a test starts and compared once it has ended: state that
/// outlives its run would meet the next run in the same process, as a second launch never does. A value or a string is
/// compared by its value, a list, array or table by its entries, a catalog of assets by what it holds, anything else by
/// which object it is.
/// </summary>
public sealed class StaticState
{
    /// <summary>
    /// Static fields that are the process's own, not a run's: caches of what content makes the same every time, and
    /// counters and queues that only keep work apart. Each holds nothing of what a player did.
    /// </summary>
    public static readonly IReadOnlySet<string> ProcessWide = new HashSet<string>(StringComparer.Ordinal)
    {
        // The run itself, which its end lets go of.
        "Skirmish.Engine.CurrentRun.<Current>k__BackingField",
        // Pictures and meshes made from content alone, kept once made.
        "Skirmish.Content.Shapes.Plates",
        "Skirmish.Content.Characters.Figures.Meshes",
        "Skirmish.Content.Weapons.WeaponRigs.Models",
        // The widgets' bound fields by type, read once by reflection.
        "Skirmish.Engine.UI.Element.BoundFields",
        // A count that only tells one pose's change from the next.
        "Skirmish.Engine.Scenes.SceneObject._poseChanges",
        // A count that gives each model view a spot of its own.
        "Skirmish.Engine.UI.ModelView._made",
        // The last of the sprites painted ahead, one after another on one thread.
        "Skirmish.Engine.UI.Sprite._lastAhead",
        // Once the process has rehearsed the physics' first steps, its compiled code stays compiled.
        "Skirmish.Engine.Physics.PhysicsWorld._rehearsed",
    };

    // A catalog is shared by every run, so what a run adds to it, such as a scene of a test's own, is left for the next.
    private static readonly FieldInfo CatalogEntries = typeof(AssetCatalog).GetField("_assets", BindingFlags.Instance | BindingFlags.NonPublic)
        ?? throw new MissingFieldException(nameof(AssetCatalog), "_assets");

    private static readonly Lazy<FieldInfo[]> Fields = new(() => [.. FieldsOf(Assemblies())]);

    private readonly Dictionary<FieldInfo, object?> _values;

    private StaticState(IEnumerable<FieldInfo> fields) =>
        _values = fields.ToDictionary(field => field, field => Snapshot(field.GetValue(null)));

    /// <summary>Whether the fields have been read once, which also runs every type's static initialisation.</summary>
    public static bool Read => Fields.IsValueCreated;

    /// <summary>The static state of the engine, the content, the services and the game.</summary>
    public static StaticState Take() => new(Fields.Value);

    /// <summary>The names in <see cref="ProcessWide"/> that name no static field, as a field renamed leaves behind.</summary>
    public static IEnumerable<string> ProcessWideUnknown() =>
        ProcessWide.Except(
            from type in Assemblies().SelectMany(assembly => assembly.GetTypes())
            from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            select $"{type.FullName}.{field.Name}");

    /// <summary>The static state of the given types alone, as a check of this check takes it.</summary>
    public static StaticState Of(params Type[] types) => new(FieldsOf(types));

    /// <summary>Each field whose value is not what it was, as its type, its name, and what it was and is.</summary>
    public IEnumerable<string> ChangedSince() =>
        from entry in _values
        let now = Snapshot(entry.Key.GetValue(null))
        where !Same(entry.Value, now)
        select $"{entry.Key.DeclaringType!.FullName}.{entry.Key.Name}: {Change(entry.Value, now)}";

    private static string Change(object? before, object? now) => (before, now) switch
    {
        (Entries was, Entries @is) when was.Items.Length != @is.Items.Length =>
            $"{was.Items.Length} entries became {@is.Items.Length}, gaining [{Listed(@is.Items.Except(was.Items))}] and losing [{Listed(was.Items.Except(@is.Items))}]",
        _ => $"{Show(before)} became {Show(now)}",
    };

    private static string Listed(IEnumerable<object?> items)
    {
        object?[] listed = [.. items];
        return $"{string.Join(", ", listed.Take(4).Select(Show))}{(listed.Length > 4 ? ", ..." : "")}";
    }

    /// <summary>The assemblies whose static state a run must leave as it found it.</summary>
    private static Assembly[] Assemblies() =>
        [typeof(Runtime).Assembly, typeof(GameContent).Assembly, typeof(LocalServices).Assembly, typeof(GameManager).Assembly];

    private static IEnumerable<FieldInfo> FieldsOf(IEnumerable<Assembly> assemblies) => FieldsOf(assemblies.SelectMany(assembly => assembly.GetTypes()));

    // What the compiler makes for itself, such as the cache of a lambda, is set at its first use and holds no state;
    // nor do the counts that tools/unrun.sh weaves into a build of its own to see what runs.
    private static IEnumerable<FieldInfo> FieldsOf(IEnumerable<Type> types) =>
        from type in types
        where !type.ContainsGenericParameters && !IsCompilers(type) && type.Namespace?.StartsWith("Coverlet.", StringComparison.Ordinal) != true
        from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where !field.IsLiteral && !field.IsDefined(typeof(ThreadStaticAttribute)) && !ProcessWide.Contains($"{type.FullName}.{field.Name}")
        select field;

    private static bool IsCompilers(Type type) =>
        type.IsDefined(typeof(CompilerGeneratedAttribute)) || (type.DeclaringType is { } outer && IsCompilers(outer));

    /// <summary>A value as it stands: the entries of a list, array or table copied, anything else as it is.</summary>
    private static object? Snapshot(object? value) => value switch
    {
        string or null => value,
        AssetCatalog catalog => new Entries([.. ((IDictionary)CatalogEntries.GetValue(catalog)!).Keys.Cast<object>().Select(key => (object?)$"{key}").Order()]),
        IDictionary table => new Entries([.. table.Keys.Cast<object?>().Zip(table.Values.Cast<object?>(), (key, entry) => (object?)(key, entry))]),
        IEnumerable list when value.GetType().IsArray || value is ICollection || IsGenericCollection(value) => new Entries([.. list.Cast<object?>()]),
        _ => value,
    };

    private static bool IsGenericCollection(object value) =>
        value.GetType().GetInterfaces().Any(face => face.IsGenericType && face.GetGenericTypeDefinition() == typeof(ICollection<>));

    private static bool Same(object? before, object? now) => (before, now) switch
    {
        (Entries was, Entries @is) => was.Items.SequenceEqual(@is.Items),
        (null, null) => true,
        (null, _) or (_, null) => false,
        _ when before.GetType().IsValueType || before is string => before.Equals(now),
        _ => ReferenceEquals(before, now),
    };

    private static string Show(object? value) => value switch
    {
        null => "null",
        Entries entries => $"{entries.Items.Length} entries [{Listed(entries.Items)}]",
        _ when value.GetType().IsValueType || value is string => $"{value}",
        _ => $"a {value.GetType().Name}",
    };

    private sealed record Entries(object?[] Items);
}
