namespace PipThrow;

/// <summary>Which keys the on-screen keyboard offers first.</summary>
public enum KeyboardKind
{
    Default,
    Digits,
    MailAddress,
}
