namespace PipThrow;

/// <summary>When a stage's feature acts, as the stage table writes it. Any other number means never.</summary>
public enum ShotMoment
{
    Throw = 1,
    Stick = 2,
}
