using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace PipThrow.Harness;

/// <summary>Puts the game's class-wide fields back to their first values, as a new process would have them.</summary>
public static class ClassState
{
    private const BindingFlags OwnStatics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly MethodInfo ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), BindingFlags.Instance | BindingFlags.NonPublic)!;

    // A generic class has statics for each type argument; the game's are all base classes of something.
    private static readonly (FieldInfo Field, object? Value)[] FirstValues =
    [
        .. typeof(Game).Assembly.GetTypes()
            .SelectMany(SelfAndBases)
            .Distinct()
            .Where(type => type.Assembly == typeof(Game).Assembly && !type.ContainsGenericParameters)
            .Where(type => !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(OwnStatics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => (field, CopyOf(field.GetValue(null)))),
    ];

    public static void Reset()
    {
        foreach (var (field, value) in FirstValues)
        {
            field.SetValue(null, CopyOf(value));
        }
    }

    private static IEnumerable<Type> SelfAndBases(Type type) =>
        type.BaseType is { } parent ? [type, .. SelfAndBases(parent)] : [type];

    private static object? CopyOf(object? value) => value switch
    {
        null or string or ValueType or Delegate or Settings => value,
        ICollection and not Array => Activator.CreateInstance(value.GetType(), value),
        _ => ShallowCopy.Invoke(value, null),
    };
}
