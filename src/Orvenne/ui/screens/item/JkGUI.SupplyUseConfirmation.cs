/*
 * Asks the player to confirm using the supply chosen in the item list, uses it and reports the
 * outcome. The template builds named nodes, the view finds them by path and fills in texts and
 * buttons, and the controller drives the view by phase. Setup needs an initialized view; Run then
 * waits out the opening, accepts decisions and finally sends Back. A refusal goes straight to the
 * Exit phase, while a use gets there only when its message dialog calls back. The view's button
 * list and the controller's m_Result share one numbering: 0 uses the supply, 1 declines.
 */
global using Menu01_ItemUse_All = Orvenne.JkGUI.SupplyUseConfirmation;
global using Menu01_ItemUse_All_View = Orvenne.JkGUI.SupplyUseConfirmationView;
global using Menu01_ItemUse_All_Controller = Orvenne.JkGUI.SupplyUseConfirmationController;
namespace Orvenne.JkGUI;

// Screen code Menu01_ItemUse_All.
/// <summary>
/// The confirmation for a supply without a target (a field or journey effect): the item's name with the count
/// held, its description, the one "Single Use" tab and the buttons "Use Item" and "Not Now".
/// </summary>
public static class SupplyUseConfirmation
{
    public sealed class UiElements : UiElementsBase
    {
        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }
        public override void OtherInit() { }
    }

    /// <summary>Builds the confirmation's template.</summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        // The node names built here are the paths that the view's Initialize looks up, so a name
        // changed here must change there too.
        root.UiRect().Stretch();
        UiBuild.Node(root, "menu_bg", 0, 0, 10, 10).SetActive(false);
        UiBuild.Panel(root, "Shadow", new Color32(0, 0, 0, 0), 0, 0, 10, 10).Object.SetActive(false);
        ItemUseTargets.TextWindow(root, 0, 120);
        var tab = UiBuild.Node(root, "tab", 0, 226, 200, 44);
        var tab2 = UiBuild.Node(tab, "tab", 0, 0, 200, 44);
        var sel = UiBuild.Node(tab2, "select", 0, 0, 200, 44);
        var t = ElementTemplates.Tab(sel, "select_button", 180, 40);
        // The icon starts fully transparent and ignores raycasts; the view gives it a colour only
        // once it has a sprite.
        UiBuild.Panel(t, "item_icon", new Color32(0, 0, 0, 0), -66, 0, 26, 26).RaycastTarget = false;
        t.FindByPath("tab_off")?.SetActive(false);
        t.FindByPath("TEXT2")?.SetActive(false);
        foreach (var hidden in new[] { "CursorSA", "info_icon", "sub_icon", "tab_icon" }) t.FindByPath(hidden)?.SetActive(false);
        var win = CommonDialogs.Window(root, "dialog_use", 760, 120);
        win.UiRect().AnchoredPosition = new Vector2(0, -40);
        UiBuild.Node(win, "select_player", 0, 0, 10, 10).SetActive(false);
        UiBuild.Node(win, "select2", 0, 0, 700, 80);
        CommonDialogs.ChoiceButton(win, "SelectYes1Button", -170, 0, 280);
        CommonDialogs.ChoiceButton(win, "SelectNoButton", 170, 0, 280);
        return root;
    }
}

// Screen code Menu01_ItemUse_All_View.
/// <summary>The confirmation's view: the two buttons, the name and description lines.</summary>
public sealed class SupplyUseConfirmationView : ViewBase
{
    public const int BUTTON_MAX = 2;

    public int selectItemID;
    public bool DisableButton;
    public Info.Item? m_InfoItem;
    public Label? item_name;
    /// <summary>
    /// Slot i holds the label TEXT{i + 1}, so slot 0 is TEXT1; a slot stays null when the template
    /// lacks that label.
    /// </summary>
    public readonly Label?[] item_setumei = new Label?[3];
    public SceneObject? m_win, m_textwin;
    public readonly List<UiButtonExt> m_ButtonList = new();
    public SupplyUseConfirmation.UiElements? m_UiElements;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_InfoItem = new Info.Item();
        m_UiElements = new SupplyUseConfirmation.UiElements(m);
        m.Find("./menu_bg")?.SetActive(false);
        // The id is read once here and kept, so the text shown and the later use concern the same
        // supply. It must be set before refresh_cursor_info runs below.
        selectItemID = m_InfoItem.GetSelectItemID();
        // Stays true until the controller's opening wait has ended, which keeps early decisions
        // out.
        DisableButton = true;
        m_win = m.Get("dialog_use");
        m_textwin = m.Get("item_txt");
        m.Get("dialog_use/select_player").SetActive(false);
        m.Get("dialog_use/select2").SetActive(true);
        ButtonInit(m);
        item_name = m.FindComponent<Label>("item_txt/TEXT1");
        for (int i = 0; i < 3; i++) item_setumei[i] = m.FindComponent<Label>($"item_txt/category1/TEXT{i + 1}");
        foreach (var c in m_textwin.Children)
            if (c.Name == "line") c.SetActive(true);
        if (m.FindComponent<Label>("tab/tab/select/select_button/TEXT1") is { } tab) tab.Text = TEXT5.no[514];
        if (m.FindComponent<Image>("tab/tab/select/select_button/item_icon") is { } icon)
        {
            icon.Sprite = Bridge.Sprite.GetMenuItemUseTabIcon(0);
            // Without a sprite the image is made transparent so that no blank box shows in the
            // tab; with one, white leaves the sprite's colours as they are.
            icon.Color = icon.Sprite == null ? new Color32(0, 0, 0, 0) : Color32.White;
        }
        refresh_cursor_info();
        m.Find("Shadow")?.SetActive(false);
        // The dimming is an image on the view's own object, reused if present; alpha 128 of 255 is
        // about half black.
        var dim = Object.GetComponent<Image>() ?? Object.Add<Image>();
        dim.Color = new Color32(0, 0, 0, 128);
        Driver.SetRectTransformWindow(Object);
    }

    /// <summary>
    /// The order matters: the controller takes entry 0 as the use button and entry 1 as the
    /// refusal.
    /// </summary>
    public void ButtonInit(LayoutMapper m) =>
        UiButtonExt.YesNo(m_ButtonList, m, "dialog_use/SelectYes1Button", TEXT5.no[515], "dialog_use/SelectNoButton", TEXT5.no[516]);

    /// <summary>The name with the count held, and the description lines (cleared first when the item has any).</summary>
    public void refresh_cursor_info()
    {
        var info = m_InfoItem!;
        if (item_name != null) item_name.Text = info.GetName(selectItemID) + TEXT5.no[518] + info.GetHaveNum(selectItemID);
        var lines = info.GetItemDescription(selectItemID);
        // An item without a description leaves the labels as they stand.
        if (lines.Length == 0) return;
        // Each label is written, so no old text remains: two lines put an empty string in the
        // third label, and a fourth line would be dropped.
        for (int i = 0; i < item_setumei.Length; i++)
            if (item_setumei[i] != null) item_setumei[i]!.Text = i < lines.Length ? lines[i] ?? "" : "";
    }

    /// <summary>
    /// Hides the text and button windows before the result message appears; the tab and the dimming
    /// stay.
    /// </summary>
    public void WinHide()
    {
        m_win?.SetActive(false);
        m_textwin?.SetActive(false);
    }

    /// <summary>
    /// Called only in the controller's Run phase, so the buttons are not run during the opening or
    /// the exit.
    /// </summary>
    public void Run()
    {
        foreach (var b in m_ButtonList) b.Run();
    }

    public UiButtonExt? GetButton(int index) => index >= 0 && index < m_ButtonList.Count ? m_ButtonList[index] : null;
    public int ButtonMax() => m_ButtonList.Count;
    public int ItemMax => m_ButtonList.Count;
    public Info.Item? InfoItem => m_InfoItem;
}

// Screen code Menu01_ItemUse_All_Controller.
/// <summary>
/// The confirmation's controller: with keys the cursor rests on "Not Now" and a decision on the other button first
/// moves there; a tap acts at once. "Use Item" uses the supply and shows the core's message, then closes.
/// </summary>
public sealed class SupplyUseConfirmationController : ItemUseModalController, IKeyCursorAnswers
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public const int BUTTON_MAX = 2;

    public SupplyUseConfirmationView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// Starts at 1, the refusal, so a first key decision on the use button only moves the cursor.
    /// </summary>
    public int m_Result = 1;

    protected override bool Running => m_Phase == EPhase.Run;

    public override void Setup()
    {
        var v = m_View = (SupplyUseConfirmationView)ViewBase!;
        v.DisableButton = true;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
        var f = Focus;
        // Without a focus or both buttons the key wiring is skipped, but Run still attaches the
        // click listeners.
        if (f == null || v.ButtonMax() < BUTTON_MAX) return;
        foreach (var b in v.m_ButtonList)
        {
            var button = b;
            f.FocusAdd(Layer, b, b.Root, on =>
            {
                if (!on)
                {
                    Bridge.Sound.PlaySe(Config.ESound.Select);
                    return;
                }
                // Gaining the focus also records the button, so Decision compares against the
                // button the cursor is on.
                m_Result = button.Id;
                button.SetActiveText(Driver.KeyInputFlag);
            }, decided =>
            {
                if (decided) Decision(button.Id);
            }, false);
        }
        var yes = v.m_ButtonList[0];
        var no = v.m_ButtonList[1];
        // With two buttons, left and right both lead to the other one, so the cursor wraps round.
        yes.Move.Left = no;
        yes.Move.Right = no;
        no.Move.Left = yes;
        no.Move.Right = yes;
        f.FocusSet(no, InputFocus.FocusType.FocusNone, Driver.KeyInputFlag);
    }

    public override void Run()
    {
        var v = m_View!;
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                // Listeners are attached only after the wait, so a tap during the opening does
                // nothing.
                foreach (var b in v.m_ButtonList) b.SetOnClickListener(Decision);
                v.DisableButton = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                break;
            case EPhase.Exit:
                Bridge.Instance.SendCommand(Config.ECommand.Back, Layer, 1);
                break;
        }
        // Runs after the phase step, so it gets the m_Result that step may have changed.
        FollowInputSwitch(this, m_Result);
    }

    /// <summary>The key cursor on one button only, with the focus.</summary>
    public void ActiveCursorChage(int result)
    {
        // Here result is a position in the button list, whereas Decision gets button ids, so the
        // two must agree. A position outside the list clears both buttons and leaves the focus
        // alone.
        var v = m_View!;
        for (int i = 0; i < v.m_ButtonList.Count; i++)
        {
            v.m_ButtonList[i].SetCursor(i == result);
            v.m_ButtonList[i].SetSelected(i == result);
        }
        if (v.GetButton(result) is { } b) Focus?.FocusSet(b, InputFocus.FocusType.FocusNone, true);
    }

    /// <summary>
    /// m_Result is kept, so the remembered button outlasts the hidden cursor.
    /// </summary>
    public void ActiveCursorClear()
    {
        foreach (var b in m_View!.m_ButtonList)
        {
            b.SetCursor(false);
            b.SetSelected(false);
        }
    }

    /// <summary>A decision on a button: with keys a decision on the other button only moves there.</summary>
    public void Decision(int result)
    {
        // The focus callbacks exist from Setup on, so decisions can arrive during Init;
        // DisableButton turns them away then, and the Exit phase refuses all.
        if (m_Phase == EPhase.Exit || m_View!.DisableButton && m_Phase != EPhase.Run) return;
        // With keys and m_Result 1, a decision on 0 sets m_Result to 0 and returns; a second
        // decision on 0 passes this test and uses the supply.
        if (result != m_Result && Driver.KeyInputFlag)
        {
            m_Result = result;
            Bridge.Sound.PlaySe(Config.ESound.Select);
            ActiveCursorChage(result);
            return;
        }
        m_Result = result;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (result == 0) OnClickYes();
        else m_Phase = EPhase.Exit;
    }

    /// <summary>Uses the supply once and shows what the core reported; the screen closes with the dialog.</summary>
    public void OnClickYes()
    {
        var v = m_View!;
        v.DisableButton = true;
        string mes = "", sub = "", sub2 = "";
        bool usedUp = false;
        v.InfoItem!.ItemUse(0, v.selectItemID, 1, 0, 0, ref mes, ref sub, ref sub2, ref usedUp);
        string text = mes;
        if (!string.IsNullOrEmpty(sub))
        {
            // The second extra line is added only after a first one: with sub empty, the text is
            // mes alone even if sub2 is filled.
            text += "\n" + sub;
            if (!string.IsNullOrEmpty(sub2)) text += "\n" + sub2;
        }
        v.WinHide();
        ItemUseModal.ShowDialog(Layer, text, () => _ended, () =>
        {
            // The phase changes only in this callback, so the layer stays open under the message;
            // the next Run then sends Back. The item list is told to update because the use may
            // have changed the count.
            m_Phase = EPhase.Exit;
            Bridge.Instance.SendCommand(Config.ECommand.ItemLIstUpdate, Config.EPrefab.Menu01_item, 0);
        });
    }

    protected override void OnBack(int param)
    {
        // The layer is ended only when EndOnce returns true; it is passed true just for param 0,
        // while the Exit phase sends its Back with 1.
        if (EndOnce(param == 0)) ItemUseModal.EndLayer(Layer);
    }
}
