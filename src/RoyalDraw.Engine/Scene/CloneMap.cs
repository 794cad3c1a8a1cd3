using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using RoyalDraw.Engine.Widgets;

namespace RoyalDraw.Engine.Scene;

/// <summary>
/// The originals of a copied tree and their copies, and the remapping of a copied component's fields:
/// objects and components inside the tree become their copies (in lists and arrays too, which are
/// copied), UI events and delegates get their listeners rebound to the copies.
/// </summary>
internal sealed class CloneMap
{
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public void Add(object original, object copy) => _copies[original] = copy;

    /// <summary>Points the copy's own fields (those its types declare below <see cref="Component"/>) into the copied tree.</summary>
    public void RemapFields(Component copy)
    {
        foreach (var field in FieldsOf(copy.GetType()))
        {
            var value = field.GetValue(copy);
            var remapped = Remap(value);
            if (!ReferenceEquals(value, remapped))
            {
                field.SetValue(copy, remapped);
            }
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => FieldCache.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        for (var k = t; k != null && k != typeof(Component); k = k.BaseType)
        {
            list.AddRange(k.GetFields(Fields).Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)));
        }

        return [.. list];
    });

    private object? Remap(object? value) => value switch
    {
        null => null,
        SceneObject or Component => Element(value),
        ICopyableEvent e => e.CopyWith(Rebind),
        Delegate d => Rebind(d),
        Array a => CopyArray(a),
        IList list when IsList(value.GetType()) => CopyList(list),
        _ => value,
    };

    private object? Element(object? value) => value != null && _copies.TryGetValue(value, out var copy) ? copy : value;

    private Array CopyArray(Array a)
    {
        var copy = (Array)a.Clone();
        if (a.Rank == 1 && !a.GetType().GetElementType()!.IsValueType)
        {
            for (var i = 0; i < copy.Length; i++)
            {
                copy.SetValue(Element(copy.GetValue(i)), i);
            }
        }

        return copy;
    }

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    private IList CopyList(IList list)
    {
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
        {
            copy.Add(Element(item));
        }

        return copy;
    }

    /// <summary>Each listener that is a method of an object or component inside the tree is bound to its copy; others are kept.</summary>
    private Delegate Rebind(Delegate d)
    {
        var calls = d.GetInvocationList();
        if (calls.Length == 1)
        {
            return RebindOne(d);
        }

        Delegate? combined = null;
        foreach (var call in calls)
        {
            combined = Delegate.Combine(combined, RebindOne(call));
        }

        return combined!;
    }

    private Delegate RebindOne(Delegate d) =>
        d.Target is SceneObject or Component && _copies.TryGetValue(d.Target, out var copy)
            ? Delegate.CreateDelegate(d.GetType(), copy, d.Method)
            : d;
}
