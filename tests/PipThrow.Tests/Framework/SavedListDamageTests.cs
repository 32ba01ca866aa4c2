using System.Collections;
using System.Reflection;

namespace PipThrow.Tests;

/// <summary>
/// A saved list, at any depth, that holds a null, an item of the wrong kind, or an item that is itself damaged, is damage
/// like any other: the member that holds it is taken from the last good copy, unless that copy holds it damaged too.
/// </summary>
public sealed class SavedListDamageTests
{
    private static readonly Type[] SavedModels =
    [
        typeof(GameDb), typeof(QMStatsDb), typeof(AnalyticsAutoDB), typeof(QMCrossSellDb), typeof(QMRateUsDb),
        typeof(QMBackdoorDb), typeof(GeoipDb),
    ];

    private static readonly MethodInfo MendFrom = typeof(ModelJson).GetMethod(nameof(ModelJson.MendFrom))!;

    [Fact]
    public void Every_damaged_item_of_every_saved_list_takes_the_list_from_the_last_good_copy()
    {
        // Some records take their first values from the game's services.
        using var game = new TestGame().Launch();
        var cases = SavedModels.SelectMany(model => Collections(model).SelectMany(member =>
            DamagedValues(member.Type, depth: 0).Select(damaged => (model, member, damaged)))).ToList();
        var missed = cases.Where(item => !IsTaken(item.model, item.member, item.damaged))
            .Select(item => $"{item.model.Name}.{item.member.Name} = {item.damaged}");

        Assert.True(cases.Count > 50, $"Only {cases.Count} cases.");
        Assert.Empty(missed);
    }

    /// <summary>Whether the member alone is taken from a last good copy that holds it empty, and not from one as damaged.</summary>
    private static bool IsTaken(Type model, ModelMember member, string damaged)
    {
        var record = $$"""{"{{member.Name}}":{{damaged}}}""";
        var good = $$"""{"{{member.Name}}":{{(IsMap(member.Type) ? "{}" : "[]")}}}""";
        return Taken(model, record, good).SequenceEqual([member.Name]) && Taken(model, record, record).Count == 0;
    }

    private static IReadOnlyList<string> Taken(Type model, string record, string older)
    {
        object?[] arguments = [record, older, null, null];
        var mended = (string?)MendFrom.MakeGenericMethod(model).Invoke(null, arguments);
        var taken = (IReadOnlyList<string>)arguments[2]!;
        Assert.Equal(mended is null, taken.Count == 0);
        return taken;
    }

    private static bool IsMap(Type type) => typeof(IDictionary).IsAssignableFrom(type);

    /// <summary>The members that the game saves as a list or a map.</summary>
    private static IEnumerable<ModelMember> Collections(Type record) =>
        ModelMember.Of(record).Where(member => member.IsWritable && ItemType(member.Type) is not null);

    private static Type? ItemType(Type type) =>
        type.IsArray ? type.GetElementType()
        : type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) ? type.GenericTypeArguments[0]
        : type.IsGenericType && IsMap(type) ? type.GenericTypeArguments[1]
        : null;

    private static object? ValueOf(object record, string name) =>
        record.GetType().GetField(name) is { } field ? field.GetValue(record) : record.GetType().GetProperty(name)!.GetValue(record);

    /// <summary>Values of a list or map that read, but only with one of their items replaced.</summary>
    private static IEnumerable<string> DamagedValues(Type collection, int depth)
    {
        var itemType = ItemType(collection)!;
        string Holding(string item) => IsMap(collection) ? $$"""{"k":{{item}}}""" : $"[{item}]";

        yield return Holding("null");
        yield return Holding(itemType == typeof(string) ? "5" : "\"x\"");
        if (depth > 2 || !itemType.IsClass || itemType == typeof(string) || ItemType(itemType) is not null)
        {
            yield break;
        }

        // A record among the items, with a member that is damaged in its turn.
        var fresh = Activator.CreateInstance(itemType)!;
        foreach (var member in ModelMember.Of(itemType).Where(member => member.IsWritable))
        {
            if (!member.Type.IsValueType && ValueOf(fresh, member.Name) is not null)
            {
                yield return Holding($$"""{"{{member.Name}}":null}""");
            }

            if (ItemType(member.Type) is not null)
            {
                foreach (var inner in DamagedValues(member.Type, depth + 1))
                {
                    yield return Holding($$"""{"{{member.Name}}":{{inner}}}""");
                }
            }
        }
    }
}
