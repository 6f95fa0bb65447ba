using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Skirmish.Engine.UI;

/// <summary>
/// The logic of a part of a screen. Each of its <c>required</c> fields is bound to the widget, element or object of
/// that name in its layout (a leading "m_" aside), so it needs no look-ups: <c>public required Button BtnYes;</c>
/// The bindings hold until the end of the frame in which the element is destroyed, and are then let go.
/// </summary>
public abstract class Element : Behaviour
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> BoundFields = [];

    /// <summary>The widget that it sits on.</summary>
    public Widget Widget => Owner.Get<Widget>();

    /// <inheritdoc cref="Widget.Active"/>
    public bool Active
    {
        get => Owner.Active;
        set => Owner.Active = value;
    }

    /// <summary>Puts a new element on a finished layout. A field with nothing to bind to throws.</summary>
    internal static Element Attach(Type type, Widget layout)
    {
        var element = (Element)(Activator.CreateInstance(type) ?? throw new MissingMethodException(type.Name));
        var candidates = Candidates(layout.Owner).ToLookup(node => node.Name);
        foreach (var field in BoundFields.GetOrAdd(type, RequiredFields))
        {
            var name = field.Name.StartsWith("m_") ? field.Name[2..] : field.Name;
            var match = candidates[name]
                .SelectMany(node => node.Components.Append<object>(node))
                .FirstOrDefault(field.FieldType.IsInstanceOfType);
            field.SetValue(element, match
                ?? throw new InvalidOperationException($"The layout of {type.Name} has no {field.FieldType.Name} \"{name}\"."));
        }

        return layout.Owner.Add(element);
    }

    /// <summary>Lets go of what the element holds of its layout: every bound field is emptied.</summary>
    protected virtual void ClearUIComponents()
    {
        foreach (var field in BoundFields.GetOrAdd(GetType(), RequiredFields))
        {
            field.SetValue(this, null);
        }
    }

    protected override void OnDestroy() => ClearUIComponents();

    private static FieldInfo[] RequiredFields(Type type) =>
        [.. type.GetFields().Where(field => field.IsDefined(typeof(RequiredMemberAttribute)))];

    /// <summary>Its own widgets first, then those inside other elements, and last the one that it sits on.</summary>
    private static IEnumerable<SceneObject> Candidates(SceneObject root) =>
        root.Tree().Skip(1).OrderBy(node => node.Parent?.FindInParents<Element>() is not null).Append(root);
}
