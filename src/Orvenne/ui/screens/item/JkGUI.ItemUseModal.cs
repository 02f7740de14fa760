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

/// <summary>
/// The controller frame of the modal item-use screens: the screen ends once (by Back, or when it is destroyed), and a
/// tab chosen on the tab bar while it runs opens that tab's list in its place.
/// </summary>
public abstract class ItemUseModalController : ControllerBase
{
    /// <summary>Whether the screen has ended (a dialog still showing then leaves every layer taking touches).</summary>
    protected bool _ended;

    protected static InputFocus? Focus => InputFocus.m_Own;

    /// <summary>Past the opening wait: only then does a tab change replace the screen.</summary>
    protected abstract bool Running { get; }

    /// <summary>Back (<paramref name="param"/> 0 when the player pressed it).</summary>
    protected abstract void OnBack(int param);

    /// <summary>
    /// The members' buttons in the key navigation, the cursor on the first: the focus coming onto one calls
    /// <see cref="MemberFocused"/>, a decision on it <see cref="MemberDecided"/>.
    /// </summary>
    protected void FocusMembers<T>(InputFocus f, List<T> buttons) where T : ItemUseTargets.UICharaButtonGroup
    {
        foreach (var b in buttons)
        {
            var button = b;
            f.FocusAdd(Layer, b, b.Root, on =>
            {
                if (on) MemberFocused(button.Id);
            }, decided =>
            {
                if (decided) MemberDecided(button.Id);
            }, false);
        }
        f.FocusAutoSetup(Layer, true, false);
        if (buttons.Count > 0) f.FocusSet(buttons[0], InputFocus.FocusType.FocusCursor, true);
    }

    /// <summary>The focus came onto member button <paramref name="id"/> (<see cref="FocusMembers"/>).</summary>
    protected virtual void MemberFocused(int id) { }

    /// <summary>Member button <paramref name="id"/> was decided by key (<see cref="FocusMembers"/>).</summary>
    protected virtual void MemberDecided(int id) { }

    /// <summary>Marks the screen ended, with the cancel sound when asked; false when it had already ended.</summary>
    protected bool EndOnce(bool sound)
    {
        if (_ended) return false;
        _ended = true;
        if (sound) Bridge.Sound.PlaySe(Config.ESound.Cancel);
        return true;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        switch (command)
        {
            case Config.ECommand.Back:
                OnBack(param);
                break;
            case Config.ECommand.TabSelect when Running:
                Utility.Item.SelectTab(Layer, Utility.Tab.Int2TabType(param), 0);
                break;
        }
    }

    public override void DestroyBegin()
    {
        _ended = true;
        Focus?.FocusRemove(Layer);
    }
}
