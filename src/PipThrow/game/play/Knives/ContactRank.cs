namespace PipThrow;

/// <summary>
/// The colliders' priorities. Added in pairs they order what a landing knife meets: another knife (6), a coin (5), a near
/// miss (4) and last the fruit (3).
/// </summary>
public static class ContactRank
{
    public const int Knife = 3;
    public const int Piece = 2;
    public const int NearMissZone = 2;
}
