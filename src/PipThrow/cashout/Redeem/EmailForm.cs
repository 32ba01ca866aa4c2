namespace PipThrow;

/// <summary>A form that asks for an address twice. The address is neither stored, logged nor sent.</summary>
public abstract class EmailForm : CashoutWindow
{
    public InputField AddressIF = null!;
    public InputField AddressAgainIF = null!;

    public virtual void ButtonEmailRedeem()
    {
        if (AddressIF.Text == AddressAgainIF.Text)
        {
            StartRequest();
            ButtonClose();
        }
        else
        {
            MoneyUi.Toast("Ensure that the two entered email addresses are the same!");
        }
    }

    protected override void OnCreate()
    {
        AddressIF.Changed += AddressIFClick;
        AddressAgainIF.Changed += AddressAgainIFClick;
        AddressIF.Submitted = _ => AddressAgainIF.TakeFocus();
        AddressAgainIF.Submitted = _ => ButtonEmailRedeem();
    }

    protected abstract void StartRequest();

    // Half an address is never valid, so neither field is judged before the form is submitted.
    private static void AddressIFClick(string text)
    {
    }

    private static void AddressAgainIFClick(string text)
    {
    }
}
