namespace PipThrow;

/// <summary>The rules for redeeming a partner game's coins.</summary>
public sealed class Panelexplain : CashoutWindow;
