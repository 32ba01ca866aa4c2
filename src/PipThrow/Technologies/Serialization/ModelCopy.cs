using System.Collections;
using System.Reflection;

namespace PipThrow;

/// <summary>Deep copies of plain records, to hand a worker a state that the frame goes on changing.</summary>
/// <remarks>Texts and values are shared, since they never change; records, lists, arrays and maps are copied.</remarks>
public static class ModelCopy
{
    private static readonly Func<object, object> ShallowCopy = typeof(object)
        .GetMethod(nameof(MemberwiseClone), BindingFlags.NonPublic | BindingFlags.Instance)!
        .CreateDelegate<Func<object, object>>();

    public static T Deep<T>(T model) => (T)Copy(model)!;

    private static object? Copy(object? value) => value switch
    {
        null or string or ValueType => value,
        Array array => CopyArray(array),
        IList list => CopyList(list),
        IDictionary map => CopyMap(map),
        _ => CopyRecord(value),
    };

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
        var copy = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
        foreach (var item in list)
        {
            copy.Add(Copy(item));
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

    private static object CopyRecord(object record)
    {
        var copy = ShallowCopy(record);
        foreach (var member in ModelMember.Of(record.GetType()))
        {
            if (member.IsWritable && member.Type != typeof(string) && !member.Type.IsValueType)
            {
                member.Set(copy, Copy(member.Get(record)));
            }
        }

        return copy;
    }
}
