namespace Orvenne.JkGUI;

// The per-frame key handling of the focus component (direction moves, decide and cancel) belongs to the
// focus navigation; until it is written the focus only follows what the screens set.
public partial class InputFocus
{
    private void FocusStep() { }
}
