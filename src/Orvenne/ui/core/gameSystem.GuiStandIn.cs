namespace Orvenne;

// The least of the UI framework that the title, the end dialog and the back key ask for, until the
// UI framework is written: no screen is active, ending and enabling do nothing.
public partial class gameSystem
{
    public void JkGUIEnd() { }

    public void SetEnable(bool enable) { }

    public bool GuiIsActive() => false;

    public void GuiSetEnable(bool enable) { }
}
