namespace Orvenne.JkGUI;

/// <summary>
/// What the item-use, heal-skill and confirmation screens share as modal screens: a text dialog that alone takes
/// touches while it shows, and the end of the screen's layer. A screen ended while its dialog showed leaves every
/// layer taking touches when the dialog goes, so no layer is left dead.
/// </summary>
public static class ItemUseModal
{
    /// <summary>
    /// Shows <paramref name="text"/> over the screen on <paramref name="layer"/>: the other layers take touches, the
    /// screen's own does not. Closing it sets both back and calls <paramref name="closed"/>; when <paramref name="ended"/>
    /// says the screen is gone, every layer takes touches instead. A dialog that cannot open counts as closed at once.
    /// </summary>
    public static void ShowDialog(int layer, string text, Func<bool> ended, Action? closed, string? log = null)
    {
        var b = Bridge.Instance;
        b.SetInteractableOtherLayer(layer, true);
        Driver.SetInteractable(layer, false);
        void Close()
        {
            if (ended())
            {
                Driver.SetInteractableOtherLayer(-1, true);
                return;
            }
            Driver.SetInteractable(layer, true);
            b.SetInteractableOtherLayer(layer, false);
            if (log != null) EngineLog.Debug(log);
            closed?.Invoke();
        }
        if (!b.DialogBegin(Config.EDialog.Dialog_Text, text, _ => Close(), null, null, 0)) Close();
    }

    /// <summary>Ends the screen's layer at once; then every layer takes touches again.</summary>
    public static void EndLayer(int layer)
    {
        InputFocus.m_Own?.FocusRemove(layer);
        Bridge.Instance.JkGUIEndLayer(layer, ETransition.None, () =>
        {
            Driver.SetInteractable(layer, true);
            Driver.SetInteractableOtherLayer(layer, true);
        });
    }
}
