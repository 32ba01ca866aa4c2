namespace PipThrow.Workbench;

/// <summary>Shorthands for drawing lots.</summary>
internal static class Chance
{
    public static bool OneIn(this Random random, int count) => random.Next(count) == 0;

    public static T Pick<T>(this Random random, params IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];

    /// <summary>Picks each choice as often as its weight says.</summary>
    public static T PickByWeight<T>(this Random random, IReadOnlyList<(int Weight, T Choice)> choices)
    {
        var lot = random.Next(choices.Sum(each => each.Weight));
        return choices.First(each => (lot -= each.Weight) < 0).Choice;
    }
}
