using System.Reflection;
using System.Runtime.CompilerServices;

namespace Skirmish.Harness;

/// <summary>
/// Puts the game's writable static fields back to what a new process has, so that one process can hold many runs.
/// It does not reach into collections or generic types: state of that kind belongs in <see cref="Runtime.Instances"/>.
/// </summary>
public static class StaticFields
{
    private static readonly (FieldInfo Field, object? Value)[] Initial =
    [
        .. from type in Assembly.Load("Skirmish.Game").GetTypes()
           where !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute))
           from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
           where !field.IsInitOnly && !field.IsLiteral
           select (field, field.GetValue(null)),
    ];

    public static void Restore()
    {
        foreach (var (field, value) in Initial)
        {
            field.SetValue(null, value);
        }
    }
}
