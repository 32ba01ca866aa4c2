namespace PipThrow;

/// <summary>Helps with lists.</summary>
public static class ListTool
{
    /// <summary>Shuffles in place. The last place is never drawn as a partner, but its item moves when its turn comes.</summary>
    public static List<T> Shuffle<T>(List<T> list)
    {
        for (var i = 0; i < list.Count && list.Count > 1; i++)
        {
            var partner = Rng.Int(0, list.Count - 2);
            (list[i], list[partner]) = (list[partner], list[i]);
        }

        return list;
    }
}
