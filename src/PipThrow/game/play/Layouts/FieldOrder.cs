namespace PipThrow;

/// <summary>The sorting orders of the play field, from bottom to top.</summary>
public static class FieldOrder
{
    public const int Backdrop = -40;
    public const int Shadows = -30;
    public const int Knives = -20;
    public const int Fruit = 0;
    public const int Pieces = 10;
    public const int Hands = 20;
}
