namespace PipThrow;

/// <summary>
/// A saved model that fills a copy of itself member by member, so that a save which comes round every minute reuses the
/// copy that its last save wrote from rather than making one.
/// </summary>
public interface ICopiedInPlace
{
    /// <summary>Makes every saved member of the copy, a model of the same type, equal to this one's.</summary>
    void CopyTo(object copy);
}
