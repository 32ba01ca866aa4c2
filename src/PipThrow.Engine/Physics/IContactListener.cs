namespace PipThrow.Engine;

/// <summary>A component that hears when a collider of its own object begins to touch another.</summary>
public interface IContactListener
{
    /// <summary>At least one of the two colliders is a trigger.</summary>
    void OnOverlap(Collider other);

    /// <summary>Both colliders are solid.</summary>
    void OnBounce(Collider other)
    {
    }
}
