namespace Ruvelle;

// The smallest form of the paid-spin button's check until the wheel's full one lands.
public sealed partial class SpinUIManager
{
    public void CheckSpinButton() { }
}
