using System.Reflection;

namespace Skirmish.Harness;

/// <summary>
/// Counts, by type, the objects that the game's static fields keep alive, and names for each type the field of game
/// code that holds most of them. Taken after each of several matches, what rises with their number is what the game
/// keeps for nothing. Objects that the caller's test says belong to the moment (the scene being played) are
/// neither counted nor walked through. An array in a field of an object is that object's storage, walked but not
/// counted: an object holds no more arrays than it has fields, and a collection makes its storage at its first entry,
/// which in a table split into parts by hashed keys (as the solver's contacts are) falls in a part picked afresh in
/// every process. What the storage holds is counted.
/// </summary>
public static class KeptObjects
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private const BindingFlags Static = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> FieldsOf = [];
    private static readonly Dictionary<Type, bool> HoldsReferences = [];

    // Named once each, so that counts taken again and again share their names.
    private static readonly Dictionary<Type, string> TypeNames = [];
    private static readonly Dictionary<FieldInfo, string> HolderNames = [];

    /// <summary>
    /// A count by type's name, and by the field of game code that each was reached through. Whatever is reached
    /// through a <paramref name="bounded"/> holder is named after that holder.
    /// </summary>
    public static Dictionary<string, Dictionary<string, int>> Count(IEnumerable<Assembly> assemblies, Func<object, bool> passing, IReadOnlySet<string> bounded)
    {
        var roots = new List<(object, string)>();
        foreach (var type in assemblies.SelectMany(Types))
        {
            foreach (var field in type.GetFields(Static))
            {
                if (!field.IsLiteral && Walked(field.FieldType) && field.GetValue(null) is { } value)
                {
                    roots.Add((value, HolderName(field)));
                }
            }
        }

        return Count(roots, passing, bounded);
    }

    /// <summary>The same, from the given objects, each named as its holder.</summary>
    public static Dictionary<string, Dictionary<string, int>> Count(IEnumerable<(object Root, string Holder)> roots, Func<object, bool> passing, IReadOnlySet<string> bounded)
    {
        var seen = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var counts = new Dictionary<string, Dictionary<string, int>>();
        var pending = new Stack<(object Item, string Holder, bool Storage)>();
        foreach (var (root, holder) in roots)
        {
            pending.Push((root, holder, false));
        }

        while (pending.TryPop(out var next))
        {
            var (item, holder, storage) = next;
            if (!seen.Add(item) || passing(item))
            {
                continue;
            }

            var type = item.GetType();
            if (!storage)
            {
                var name = TypeNames.TryGetValue(type, out var named) ? named : TypeNames[type] = type.ToString();
                var byHolder = counts.TryGetValue(name, out var known) ? known : counts[name] = [];
                byHolder[holder] = byHolder.GetValueOrDefault(holder) + 1;
            }

            if (!Opened(type))
            {
                continue;
            }

            if (item is Array array)
            {
                var element = type.GetElementType()!;
                if (Walked(element))
                {
                    foreach (var each in array)
                    {
                        if (each is not null)
                        {
                            Push(pending, each, element.IsValueType, storage: false, holder, bounded);
                        }
                    }
                }

                continue;
            }

            PushFields(pending, item, type, inObject: true, holder, bounded);
        }

        return counts;
    }

    // Compiler-made closures and caches are game code too; a generic type's definition holds no values.
    private static IEnumerable<Type> Types(Assembly assembly) => assembly.GetTypes().Where(type => !type.ContainsGenericParameters);

    private static void Push(Stack<(object, string, bool)> pending, object item, bool inline, bool storage, string holder, IReadOnlySet<string> bounded)
    {
        if (inline)
        {
            // A struct in an array or field is part of its holder, and only what it refers to is an object of its own;
            // the structs of an array can be many, so the arrays in them are counted.
            PushFields(pending, item, item.GetType(), inObject: false, holder, bounded);
        }
        else
        {
            pending.Push((item, holder, storage));
        }
    }

    private static void PushFields(Stack<(object, string, bool)> pending, object item, Type type, bool inObject, string holder, IReadOnlySet<string> bounded)
    {
        foreach (var field in Fields(type))
        {
            if (field.GetValue(item) is { } value)
            {
                var ours = !bounded.Contains(holder) && field.DeclaringType!.Assembly.GetName().Name!.StartsWith("Skirmish", StringComparison.Ordinal);
                Push(pending, value, field.FieldType.IsValueType, inObject && value is Array, ours ? HolderName(field) : holder, bounded);
            }
        }
    }

    // A property's hidden field goes by the property's name.
    private static string HolderName(FieldInfo field) =>
        HolderNames.TryGetValue(field, out var name)
            ? name
            : HolderNames[field] = $"{field.DeclaringType!.Name}.{field.Name.Replace("k__BackingField", "").Trim('<', '>')}";

    private static FieldInfo[] Fields(Type type)
    {
        if (!FieldsOf.TryGetValue(type, out var fields))
        {
            var all = new List<FieldInfo>();
            for (var level = type; level is not null; level = level.BaseType)
            {
                all.AddRange(level.GetFields(Instance).Where(field => Walked(field.FieldType)));
            }

            FieldsOf[type] = fields = [.. all];
        }

        return fields;
    }

    /// <summary>Whether a field of this type can lead to an object: a reference, or a struct that holds one.</summary>
    private static bool Walked(Type type)
    {
        if (type.IsPointer || type.IsByRef || type.IsPrimitive || type.IsEnum || type == typeof(IntPtr) || type == typeof(UIntPtr))
        {
            return false;
        }

        if (!type.IsValueType)
        {
            return true;
        }

        if (!HoldsReferences.TryGetValue(type, out var holds))
        {
            // Marked first, so that a struct that names itself through a generic argument ends.
            HoldsReferences[type] = false;
            HoldsReferences[type] = holds = Fields(type).Length > 0;
        }

        return holds;
    }

    /// <summary>
    /// The runtime's own machinery is counted where the game holds it, but not walked into: its types and methods, and
    /// the caches behind them, are the runtime's to keep.
    /// </summary>
    private static bool Opened(Type type) =>
        type != typeof(string)
        && !typeof(MemberInfo).IsAssignableFrom(type)
        && !typeof(Assembly).IsAssignableFrom(type)
        && !typeof(Module).IsAssignableFrom(type)
        && type.Namespace?.StartsWith("System.Reflection", StringComparison.Ordinal) != true;
}
