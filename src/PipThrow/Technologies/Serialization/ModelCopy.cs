using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace PipThrow;

/// <summary>Deep copies of plain records, to hand a worker a state that the frame goes on changing.</summary>
/// <remarks>Texts and values are shared, since they never change; records, lists, arrays and maps are copied.</remarks>
public static class ModelCopy
{
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.NonPublic | BindingFlags.Instance)!
        .CreateDelegate<Func<object, object>>();

    /// <summary>By type of record, the members that hold records or collections: all else is shared by the shallow copy.</summary>
    /// <remarks>Null for an array, list or map, which is copied item by item.</remarks>
    private static readonly ConcurrentDictionary<Type, ModelMember[]?> DeepMembers = new();
    private static readonly Func<Type, ModelMember[]?> FindDeepMembers = HoldsMore;

    /// <summary>
    /// By type of list, how a copy is made at once rather than item by item: one that shares its items when they are
    /// texts or values, one that copies each item shallowly when they are records of texts and values alone; else null.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Func<IList, IList>?> WholeListCopies = new();
    private static readonly Func<Type, Func<IList, IList>?> FindWholeListCopy = WholeListCopyOf;

    /// <summary>By type of record, how one of texts and values alone is made equal to another in place; else null.</summary>
    private static readonly ConcurrentDictionary<Type, Action<object, object>?> InPlaceCopies = new();
    private static readonly Func<Type, Action<object, object>?> FindInPlaceCopy = InPlaceCopyOf;

    private static readonly MethodInfo CopyFlatRecordsMethod =
        typeof(ModelCopy).GetMethod(nameof(CopyFlatRecords), BindingFlags.NonPublic | BindingFlags.Static)!;

    public static T Deep<T>(T model) => (T)Copy(model)!;

    /// <summary>Whether <see cref="TryCopyInto"/> can copy records of this type: texts and values alone.</summary>
    public static bool CanCopyInto(Type type) => InPlaceCopies.GetOrAdd(type, FindInPlaceCopy) is not null;

    /// <summary>
    /// Makes a record of texts and values alone equal to another of its type, field by field, without allocating; false
    /// for any other record, which <see cref="Deep{T}"/> copies.
    /// </summary>
    public static bool TryCopyInto(object model, object spare)
    {
        if (model.GetType() != spare.GetType() || InPlaceCopies.GetOrAdd(model.GetType(), FindInPlaceCopy) is not { } copy)
        {
            return false;
        }

        copy(model, spare);
        return true;
    }

    private static object? Copy(object? value)
    {
        if (value is null or string or ValueType)
        {
            return value;
        }

        // Most of what is copied are the records of long lists, and they are told apart by their type alone.
        return DeepMembers.GetOrAdd(value.GetType(), FindDeepMembers) is { } members ? CopyRecord(value, members)
            : value switch
            {
                Array array => CopyArray(array),
                IList list => CopyList(list),
                _ => CopyMap((IDictionary)value),
            };
    }

    private static Array CopyArray(Array array)
    {
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(Copy(copy.GetValue(i)), i);
        }

        return copy;
    }

    private static IList CopyList(IList list)
    {
        // The saved lists run to thousands of texts or small records, which need no look at each item's type.
        if (WholeListCopies.GetOrAdd(list.GetType(), FindWholeListCopy) is { } copyWhole)
        {
            return copyWhole(list);
        }

        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        for (var i = 0; i < list.Count; i++)
        {
            copy.Add(Copy(list[i]));
        }

        return copy;
    }

    private static IDictionary CopyMap(IDictionary map)
    {
        var copy = (IDictionary)Activator.CreateInstance(map.GetType())!;
        foreach (DictionaryEntry entry in map)
        {
            copy.Add(entry.Key, Copy(entry.Value));
        }

        return copy;
    }

    private static object CopyRecord(object record, ModelMember[] members)
    {
        var copy = ShallowCopy(record);
        foreach (var member in members)
        {
            member.Set(copy, Copy(member.Get(record)));
        }

        return copy;
    }

    private static ModelMember[]? HoldsMore(Type type) =>
        typeof(IList).IsAssignableFrom(type) || typeof(IDictionary).IsAssignableFrom(type) ? null
        : [.. ModelMember.Of(type).Where(member => member.IsWritable && !IsShared(member.Type))];

    private static bool IsShared(Type type) => type == typeof(string) || type.IsValueType;

    // Only a list whose items cannot be anything else: a list of objects may hold records, and a list of an open record
    // type may hold records of a type that holds more.
    private static Func<IList, IList>? WholeListCopyOf(Type type)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
        {
            return null;
        }

        var item = type.GenericTypeArguments[0];
        if (IsShared(item))
        {
            return list => (IList)Activator.CreateInstance(type, list)!;
        }

        if (!item.IsSealed || item.IsArray || DeepMembers.GetOrAdd(item, FindDeepMembers) is not { Length: 0 })
        {
            return null;
        }

        var copyList = CopyFlatRecordsMethod.MakeGenericMethod(item).CreateDelegate<Func<IList, Func<object, object>, IList>>();
        var copyItem = FieldByFieldCopyOf(item) ?? ShallowCopy;
        return list => copyList(list, copyItem);
    }

    private static IList CopyFlatRecords<T>(IList list, Func<object, object> copyItem)
        where T : class
    {
        var items = (List<T>)list;
        var copy = new List<T>(items.Count);
        foreach (var item in items)
        {
            copy.Add(item is null ? item! : (T)copyItem(item));
        }

        return copy;
    }

    /// <summary>
    /// A copy of a record made by its constructor and then field by field, which for the thousands of small records of a
    /// long list takes about 40 % less time than a shallow copy; none when the type has no constructor without parameters
    /// or a field that only a constructor may set.
    /// </summary>
    private static Func<object, object>? FieldByFieldCopyOf(Type type)
    {
        var fields = FieldsOf(type);
        if (type.GetConstructor(Type.EmptyTypes) is not { } constructor || fields.Any(field => field.IsInitOnly))
        {
            return null;
        }

        var method = new DynamicMethod($"Copy{type.Name}", typeof(object), [typeof(object)], typeof(ModelCopy), skipVisibility: true);
        var code = method.GetILGenerator();
        code.DeclareLocal(type);
        code.Emit(OpCodes.Newobj, constructor);
        code.Emit(OpCodes.Stloc_0);
        EmitFieldCopies(code, type, fields, loadTarget: OpCodes.Ldloc_0);
        code.Emit(OpCodes.Ldloc_0);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object, object>>();
    }

    private static Action<object, object>? InPlaceCopyOf(Type type)
    {
        var fields = FieldsOf(type);
        if (type.IsArray || DeepMembers.GetOrAdd(type, FindDeepMembers) is not { Length: 0 } || fields.Any(field => field.IsInitOnly))
        {
            return null;
        }

        var method = new DynamicMethod(
            $"CopyInto{type.Name}", null, [typeof(object), typeof(object)], typeof(ModelCopy), skipVisibility: true);
        var code = method.GetILGenerator();
        EmitFieldCopies(code, type, fields, loadTarget: OpCodes.Ldarg_1);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object>>();
    }

    /// <summary>Sets each field of the target that <paramref name="loadTarget"/> loads from the record in the first argument.</summary>
    private static void EmitFieldCopies(ILGenerator code, Type type, List<FieldInfo> fields, OpCode loadTarget)
    {
        foreach (var field in fields)
        {
            code.Emit(loadTarget);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(OpCodes.Castclass, type);
            code.Emit(OpCodes.Ldfld, field);
            code.Emit(OpCodes.Stfld, field);
        }
    }

    /// <summary>Every field that a shallow copy copies, those of the base types included.</summary>
    private static List<FieldInfo> FieldsOf(Type type)
    {
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var level = type; level is not null && level != typeof(object); level = level.BaseType)
        {
            fields.AddRange(level.GetFields(Declared));
        }

        return fields;
    }
}
