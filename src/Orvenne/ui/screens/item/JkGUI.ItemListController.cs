using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// The controller frame of the item lists: the list registered with the key navigation, the key cursor handed to and
/// from the tab bar one layer up, the list taking the cursor, the text dialogs, and the closing of the list with its
/// tab bar.
/// </summary>
public abstract class ItemListController<TView, TRow> : ControllerBase
    where TView : ItemListView<TRow> where TRow : SuppliesList.ItemElements, new()
{
    public TView? m_View;

    /// <summary>Whether the key cursor is on the list (Back then hands it to the tab bar instead of closing).</summary>
    public bool isKeyFlg;

    protected static InputFocus? Focus => InputFocus.m_Own;

    /// <summary>
    /// The list opens: its rows drop the opening look, <paramref name="setFocus"/> registers the key navigation, the
    /// touches are taken again and, with keys, the cursor shows.
    /// </summary>
    protected void Open(TView v, Action? setFocus)
    {
        v.none_init_corsur = false;
        setFocus?.Invoke();
        InputFocus.Disabled = false;
        ShowKeyCursorAtOpen(v);
    }

    /// <summary>
    /// The commands the tab bar and the dialogs send: Back, a tab chosen (the list's place remembered first), the key
    /// cursor handed down or taken back, and the others a list answers itself.
    /// </summary>
    public override void RecieveCommand(Config.ECommand command, int param)
    {
        if (m_View is not { } v) return;
        switch (command)
        {
            case Config.ECommand.Back:
                if (HearsBack) OnBack(v);
                break;
            case Config.ECommand.TabSelect:
                v.SetStoredInfo();
                OnTabSelect(v, param);
                break;
            case Config.ECommand.ListFocusMove:
                OnListFocusMove(v, param);
                break;
            default:
                OnCommand(v, command, param);
                break;
        }
    }

    /// <summary>Past the opening and not waiting on a dialog or a screen above: the list's buttons answer only then.</summary>
    protected abstract bool Running { get; }

    /// <summary>Whether Back is heard now (while running, unless a list says otherwise).</summary>
    protected virtual bool HearsBack => Running;

    /// <summary>Whether the key cursor follows a change between keys and pointer each frame.</summary>
    protected virtual bool CursorFollowsInputKind => true;

    /// <summary>
    /// Per frame: the buttons answer only while running, the view runs, then the list's own step and the key cursor
    /// following the input kind.
    /// </summary>
    public override void Run()
    {
        var v = m_View!;
        v.DisableButton = !Running;
        v.Run();
        Step(v);
        if (CursorFollowsInputKind) FollowInputKind();
    }

    /// <summary>The list's step of the frame (its phases).</summary>
    protected virtual void Step(TView v) { }

    protected abstract void OnBack(TView v);

    protected virtual void OnTabSelect(TView v, int index) => SelectTab(v, index);

    /// <summary>The tab bar hands the key cursor down (<paramref name="param"/> 0 or more) or takes it back (below 0).</summary>
    protected virtual void OnListFocusMove(TView v, int param)
    {
        if (param < 0) ReleaseCursor(v);
        else TakeCursorFromTabBar(v, param);
    }

    protected virtual void OnCommand(TView v, Config.ECommand command, int param) { }

    /// <summary>
    /// The list of tab <paramref name="index"/> takes this one's place (the key navigation of this layer removed first,
    /// unless <paramref name="removeFocus"/> is off); in a guild shop the equipment tabs change the party frame too.
    /// </summary>
    protected void SelectTab(TView v, int index, bool removeFocus = true)
    {
        var type = Utility.Tab.Int2TabType(index);
        Utility.Tab.m_SelectNo = index;
        if (removeFocus) Focus?.FocusRemove(Layer);
        if (v.ListMode == ECall.ShopGuild && type is Utility.ETabType.Weapon or Utility.ETabType.Armor)
            Bridge.Instance.JkGUIChange(P.Menu_Base, Layer + 2, 2, ETransition.None);
        Utility.Item.SelectTab(Layer, type, Bridge.GetPhase(Layer));
    }

    /// <summary>
    /// Registers a list that has rows with the key navigation on this layer: a key move selects through the view,
    /// the focus shows on the selected row (unless <paramref name="showFocus"/> is off) and <paramref name="decided"/>
    /// hears the decide key. False when the list is empty.
    /// </summary>
    protected bool AddListFocus(TView v, Action<bool>? decided, bool showFocus = true)
    {
        if (v.ItemMax <= 0 || v.UiScrollListV is not { } list) return false;
        list.SetFuncGetSelected(v.GetSelected);
        list.SetActionSelected(v.Selected);
        Focus?.FocusAdd(Layer, list, list.ScrollView.Object, showFocus ? v.SetCursorSelectMode : null, decided, true);
        return true;
    }

    /// <summary>A list with rows takes the cursor at once (a one-tab set, the equipment screen's candidates).</summary>
    protected void PutCursorOnList(TView v, bool showLook)
    {
        if (v.UiScrollListV is not { } list || v.ItemMax <= 0) return;
        isKeyFlg = false;
        Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        if (showLook) v.SetCursorSelectMode(true);
    }

    /// <summary>The list opened with keys while it holds the focus: its cursor shows.</summary>
    protected void ShowKeyCursorAtOpen(TView v)
    {
        if (Driver.KeyInputFlag && v.ItemMax > 0 && Focus is { } f && f.IsFocusLayer(Layer))
        {
            isKeyFlg = true;
            v.SetCursorSelectMode(true);
        }
    }

    /// <summary>The key cursor goes back to the tab bar (with the cancel sound when asked).</summary>
    protected void ToTabBar(TView? v, bool sound)
    {
        isKeyFlg = false;
        if (sound) Bridge.Sound.PlaySe(Config.ESound.Cancel);
        Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
        v?.SetCursorSelectMode(false);
    }

    /// <summary>Back while the key cursor is on the list: the cursor goes to the tab bar (true); false otherwise.</summary>
    protected bool BackToTabBar(TView v)
    {
        if (!isKeyFlg) return false;
        ToTabBar(v, true);
        if (Bridge.Battle.IsBtlResult) Bridge.Battle.IsBattleDropListCursor = false;
        return true;
    }

    /// <summary>With keys, an empty list leaves the cursor on the tab bar.</summary>
    protected void EmptyListToTabBar(TView v)
    {
        if (v.ItemMax == 0 && Driver.KeyInputFlag) ToTabBar(v, false);
    }

    /// <summary>
    /// The tab bar hands the key cursor down (<paramref name="param"/> 0 by a key, another value by a tap): the list
    /// takes it when it has rows (and its rows drop the opening look, unless <paramref name="clearOpeningLook"/> is
    /// off). False when it had none.
    /// </summary>
    protected bool TakeCursorFromTabBar(TView v, int param, bool clearOpeningLook = true)
    {
        if (v.ItemMax < 1 || v.UiScrollListV is not { } list) return false;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        isKeyFlg = param == 0;
        if (clearOpeningLook) v.none_init_corsur = false;
        Focus?.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        v.SetCursorSelectMode(true);
        if (Bridge.Battle.IsBtlResult) Bridge.Battle.IsBattleDropListCursor = isKeyFlg;
        return true;
    }

    /// <summary>
    /// A shop's confirm button joins the key navigation beside the list: Left or Right on the list puts the cursor on
    /// it, Left or Right there puts it back (Up and Down stay on it when <paramref name="noVertical"/>); deciding it
    /// runs <paramref name="confirm"/>.
    /// </summary>
    protected void LinkShopButton(TView v, SuppliesList.ItemShopInfo? panel, Action confirm, bool noVertical)
    {
        if (panel?.GetButton() is not { } button || Focus is not { } f) return;
        f.FocusAdd(Layer, button, button.Root, on => { if (on) Bridge.Sound.PlaySe(Config.ESound.Select); },
            d => { if (d) confirm(); }, false);
        button.Move.Left = button.Move.Right = button;
        if (noVertical) button.Move.Up = button.Move.Down = null;
        button.Move.FuncDir = dir =>
        {
            if (dir is not (ESelectableDir.Left or ESelectableDir.Right)) return true;
            if (v.UiScrollListV is { } back && v.ItemMax > 0)
            {
                Bridge.Sound.PlaySe(Config.ESound.Select);
                f.FocusSet(back, InputFocus.FocusType.FocusCursor, true);
            }
            return false;
        };
        if (v.UiScrollListV is { } list)
            list.Move.FuncDir = list.Move.FuncDirScroll = dir =>
            {
                if (dir is not (ESelectableDir.Left or ESelectableDir.Right)) return true;
                f.FocusSet(button, InputFocus.FocusType.FocusCursor, true);
                return false;
            };
    }

    /// <summary>Closes the tab bar and the list (cancel sound); <paramref name="after"/> runs when the list has gone.</summary>
    protected void EndWithTabBar(Action? after)
    {
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        var b = Bridge.Instance;
        b.JkGUIEndLayer(Layer + 1, ETransition.None, null);
        b.JkGUIEndLayer(Layer, ETransition.None, after);
    }

    /// <summary>
    /// The first answers to Back: the key cursor goes to the tab bar, or the premium list ends as its shop ends it
    /// (true: handled); false when the list itself closes (the touches are taken again first).
    /// </summary>
    protected bool BackHandled(TView v, bool premiumEnds = true)
    {
        if (BackToTabBar(v)) return true;
        InputFocus.Disabled = false;
        if (!premiumEnds || v.ListMode != ECall.ShopBuyKakin) return false;
        PremiumShopTopController.EndPremiumList(Layer);
        return true;
    }

    /// <summary>Back to the quest screen: its tabs set up again (the tab number to the first when asked), the quest screen, the tab bar and the party frame woken.</summary>
    protected void EndToQuests(bool firstTab)
    {
        Utility.Setting.InitPrefabTab();
        if (firstTab) Utility.Tab.m_SelectNo = 0;
        EndWithTabBar(() =>
        {
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu08_Quest);
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu_ComTab);
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu_Base);
        });
    }

    /// <summary>Back to the monster book.</summary>
    protected void EndToBook() => EndWithTabBar(() => Bridge.Instance.JkGUIWakeupPrefab(P.Menu07_Book));

    /// <summary>A text dialog over the other layers, which take touches again when it closes.</summary>
    protected static void TextDialog(string text)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ => Driver.SetInteractableNotDialogLayer(true), null, null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>A result message; <paramref name="onClose"/> runs when it is closed (at once when no dialog could open).</summary>
    protected static void ResultDialog(string text, Action onClose)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ =>
            {
                Driver.SetInteractableNotDialogLayer(true);
                onClose();
            }, null, null, 0))
        {
            Driver.SetInteractableNotDialogLayer(true);
            onClose();
        }
    }

    /// <summary>A two-choice question over the other layers; <paramref name="onYes"/> runs when the first choice is taken.</summary>
    protected static void AskDialog(string question, string[] choices, Action onYes)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, question, r =>
            {
                Driver.SetInteractableNotDialogLayer(true);
                if (r == 0) onYes();
            }, choices, null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>The tab bar took the key cursor back: the list shows none.</summary>
    protected void ReleaseCursor(TView v)
    {
        isKeyFlg = false;
        v.SetCursorSelectMode(false);
    }

    /// <summary>Per frame, after the step: the key cursor follows a change between keys and pointer.</summary>
    protected void FollowInputKind()
    {
        if (Driver.isKeyInputFlagChange) isKeyFlg = Driver.KeyInputFlag;
    }

    public override void DestroyBegin() => Focus?.FocusRemove(Layer);
}
