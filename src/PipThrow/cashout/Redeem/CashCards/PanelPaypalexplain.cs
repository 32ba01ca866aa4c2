namespace PipThrow;

/// <summary>The rules for redeeming a cash card.</summary>
public sealed class PanelPaypalexplain : CashoutWindow;
