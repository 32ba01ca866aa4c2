using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace PipThrow;

/// <summary>A public property or field of a plain record, as the JSON and XML mappers see it.</summary>
/// <remarks>Plain reflection: serialisers that generate code for each type would add a noticeable wait to the start.</remarks>
public sealed class ModelMember
{
    private const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;

    private static readonly ConcurrentDictionary<Type, ModelMember[]> ByType = new();

    private readonly MemberInfo info;
    private readonly object[] attributes;

    private ModelMember(MemberInfo info, Type type, bool isWritable)
    {
        this.info = info;
        attributes = info.GetCustomAttributes(inherit: false);
        Type = type;
        IsWritable = isWritable;
    }

    public string Name => info.Name;

    public Type Type { get; }

    /// <summary>False for computed properties and for class-wide or read-only fields, which are never read back.</summary>
    public bool IsWritable { get; }

    /// <summary>A record's readable properties and then its fields, each in the order of declaration.</summary>
    public static IReadOnlyList<ModelMember> Of(Type type) => ByType.GetOrAdd(type, Discover);

    public T? Attribute<T>() where T : Attribute => (T?)Array.Find(attributes, attribute => attribute is T);

    public bool Has<T>() where T : Attribute => Attribute<T>() is not null;

    internal object? Get(object record) =>
        info is FieldInfo field ? field.GetValue(record) : ((PropertyInfo)info).GetValue(record);

    internal void Set(object record, object? value)
    {
        if (info is FieldInfo field)
        {
            field.SetValue(record, value);
        }
        else
        {
            ((PropertyInfo)info).SetValue(record, value);
        }
    }

    /// <summary>The member that a text's name fills, if any.</summary>
    internal static ModelMember? FindWritable(Type type, string name)
    {
        foreach (var member in ByType.GetOrAdd(type, Discover))
        {
            if (member.IsWritable && member.Name == name)
            {
                return member;
            }
        }

        return null;
    }

    /// <summary>The type of the items of an array or list; null for any other type.</summary>
    internal static Type? ItemTypeOf(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : null;

    /// <summary>An array or list of the given type that holds the items.</summary>
    internal static IList Collect(Type type, List<object?> items)
    {
        if (type.IsArray)
        {
            var array = Array.CreateInstanceFromArrayType(type, items.Count);
            Array.Copy(items.ToArray(), array, items.Count);
            return array;
        }

        var list = (IList)Activator.CreateInstance(type)!;
        items.ForEach(item => list.Add(item));
        return list;
    }

    private static ModelMember[] Discover(Type type) =>
    [
        .. type.GetProperties(PublicInstance)
            .Where(property => property.GetMethod is { IsPublic: true } && property.GetIndexParameters().Length == 0)
            .OrderBy(property => property.MetadataToken)
            .Select(property => new ModelMember(property, property.PropertyType, property.SetMethod is { IsPublic: true })),
        .. type.GetFields(PublicInstance | BindingFlags.Static)
            .Where(field => !field.IsLiteral)
            .OrderBy(field => field.MetadataToken)
            .Select(field => new ModelMember(field, field.FieldType, !field.IsStatic && !field.IsInitOnly)),
    ];
}
