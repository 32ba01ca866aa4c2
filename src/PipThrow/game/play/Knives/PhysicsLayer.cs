namespace PipThrow;

/// <summary>The layers of the play field's colliders.</summary>
public static class PhysicsLayer
{
    /// <summary>The zone round a stuck knife in which another counts as a near miss.</summary>
    public const int StuckZone = 8;
    public const int Flying = 9;
    public const int Stuck = 10;
    public const int FlyingZone = 11;
    public const int Fruit = 12;
    public const int Piece = 13;
    public const int Ground = 14;

    /// <summary>A coin that has dropped off. One that merely passes the floor, in its entry, must not count as touched.</summary>
    public const int FallingPiece = 15;

    public static void Connect(ContactSolver contacts)
    {
        contacts.LetMeet(Flying, Stuck);
        contacts.LetMeet(Flying, Fruit);
        contacts.LetMeet(Flying, Piece);
        contacts.LetMeet(FlyingZone, StuckZone);
        contacts.LetMeet(FallingPiece, Ground);
    }
}
