/*
 * A component cloned field for field still refers to the original's objects; PointAtTwins replaces
 * each such reference by its twin from the map. Arrays and lists are copied first, so the
 * original's stay untouched, and delegates are rebuilt handler by handler. What has no twin keeps
 * pointing where it did, so the map must be filled beforehand.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PipThrow.Engine;

/// <summary>Points the fields of a copied component at the copies of what they pointed at.</summary>
internal static class Rewiring
{
    private const BindingFlags OwnFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> ReferenceFields = new();

    public static void PointAtTwins(Component copy, Dictionary<object, object> twins)
    {
        foreach (var field in ReferenceFields.GetOrAdd(copy.GetType(), FindReferenceFields))
        {
            field.SetValue(copy, Rewire(field.GetValue(copy), twins));
        }
    }

    /// <summary>
    /// GetFields leaves out the private fields of base classes, so each level is asked for its own,
    /// up to Component, whose fields are not rewired.
    /// </summary>
    private static FieldInfo[] FindReferenceFields(Type type) => type == typeof(Component)
        ? []
        : [.. type.GetFields(OwnFields).Where(field => !field.FieldType.IsValueType), .. FindReferenceFields(type.BaseType!)];

    private static object? Rewire(object? value, Dictionary<object, object> twins) => value switch
    {
        null => null,
        Array array => RewireItems((IList)array.Clone(), twins),
        IList list when list.GetType().IsGenericType && list.GetType().GetGenericTypeDefinition() == typeof(List<>) =>
            RewireItems((IList)Activator.CreateInstance(list.GetType(), list)!, twins),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(handler => Rebind(handler, twins))]),
        _ => twins.GetValueOrDefault(value, value),
    };

    private static IList RewireItems(IList items, Dictionary<object, object> twins)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = Rewire(items[i], twins);
        }

        return items;
    }

    /// <summary>
    /// A handler on a twinned object becomes the same method on the twin; a static one has no
    /// target and stays as it is.
    /// </summary>
    private static Delegate Rebind(Delegate handler, Dictionary<object, object> twins) =>
        handler.Target is { } target && twins.TryGetValue(target, out var twin)
            ? Delegate.CreateDelegate(handler.GetType(), twin, handler.Method)
            : handler;
}
