namespace PipThrow;

/// <summary>Copies of the analytics lists that a worker may write while the game goes on changing the originals.</summary>
internal static class UploadCopy
{
    /// <summary>
    /// A list of records that only grows at its end, and of which only the last record is ever changed: the earlier
    /// records are shared, and only the last is copied. So a copy of two thousand events costs next to nothing.
    /// </summary>
    public static List<T>? Growing<T>(List<T>? list) where T : class
    {
        if (list is not [.., var last])
        {
            return list is null ? null : [];
        }

        List<T> copy = [.. list];
        copy[^1] = ModelCopy.Deep(last);
        return copy;
    }

    /// <summary>A list of numbers or texts, whose items a copy shares.</summary>
    public static List<T>? Values<T>(List<T>? list) => list is null ? null : [.. list];
}
