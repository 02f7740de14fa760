/*
 * Builds, shows and drives a two-step ticket count dialog. Template creates the node tree, the
 * view finds those nodes by path and writes texts, figures and button states into them, and the
 * controller owns the count and the step. Setup fills the view, which must be initialised first;
 * repeated Run calls then wait for the fade-in, attach the pointer listeners and, after the
 * decision, wait for the fade-out. Pointer and focus input both end in Decide or Move. The
 * controller's m_Result doubles as the marked choice, so it holds a value before anything is
 * confirmed.
 */
global using Dialog_Himitu_Buy = Orvenne.JkGUI.SecretTicketExchangeDialog;
global using Dialog_Himitu_Buy_View = Orvenne.JkGUI.SecretTicketExchangeDialogView;
global using Dialog_Himitu_Buy_Controller = Orvenne.JkGUI.SecretTicketExchangeDialogController;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Dialog_Himitu_Buy.
/// <summary>
/// The secret shop's ticket exchange: a two-step count dialog (the count, then its confirmation) at 200 Vedezo
/// Vozivs a ticket, with the total and the balance. The shop offers no ticket button, so nothing in the game opens
/// it; its figures are fixed (no tickets held, ticket item 0, at most 0 to exchange). It ends with 0 (confirmed)
/// or 1 (cancelled).
/// </summary>
public static class SecretTicketExchangeDialog
{
    public static class Constants
    {
        /// <summary>The buttons by id: cancel, confirm, minus ten, plus ten.</summary>
        public static readonly string[] PATH_BUTTON = ["select4_Button", "select3_Button", "select1_Button", "select2_Button"];
    }

    /// <summary>
    /// CANCEL to ADD10 are indices into PATH_BUTTON and so the ids of the view's buttons. They run
    /// opposite to the dialog's results: CONFIRM is button 1 but result 0, CANCEL is button 0 but
    /// result 1, so an id must not be passed to Decide as it stands.
    /// </summary>
    public const int TYPE_WEP = 1, TYPE_AMR = 2, MODE_BUY = 0, MODE_SELL = 1, MODE_GUILD = 2, CANCEL = 0, CONFIRM = 1, SUB10 = 2, ADD10 = 3;
    public const string PATH_GUIDE = "dialog-select/TEXT1", PATH_COUNT = "page/TEXT1", PATH_LEFT = "scroll_left_button", PATH_RIGHT = "scroll_right_button",
        PATH_TOTAL = "gold_total", PATH_GOLD = "re_gold", PATH_TITLE = "title_item", PATH_COCKPIT = "cockpit_custom", PATH_DATE = "date_item";

    /// <summary>The guide and the confirm button's text of a step (Japanese first of each pair).</summary>
    public static string GuideText(int step, bool japan) => TEXT5.no[step == 0 ? (japan ? 60 : 61) : (japan ? 62 : 63)];
    public static string ButtonText(int step, bool japan) => step == 0 ? (japan ? TEXT5.no[64] : "Fix the number") : TEXT5.no[japan ? 65 : 66];

    /// <summary>A move of the count: below 1 it becomes 1, above the highest count the highest (which may be 0).</summary>
    public static int Moved(int count, int d, int max) => count + d < 1 ? 1 : count + d > max ? max : count + d;

    /// <summary>
    /// Fills the given root and returns that same object. Texts left empty here are written by the
    /// view's SetItem, SetCount and SetStep; the labels of the two money rows are fixed here by
    /// language. The view looks the nodes up by name, so a renamed node needs its path changed too.
    /// </summary>
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var win = CommonDialogs.Window(root, "window", 640, 420);
        var guide = UiBuild.Node(root, "dialog-select", 0, 160, 600, 40);
        UiBuild.Text(guide, "TEXT1", "", 24, TextAlign.MidlineCenter, CommonDialogs.TextColor, 0, 0, 600, 40);
        var title = UiBuild.Node(root, "title_item", 0, 106, 560, 44);
        var ti = UiBuild.Node(title, "select_ITEM", 0, 0, 560, 44);
        UiBuild.Panel(ti, "item_icon", Color32.White, -250, 0, 32, 32).RaycastTarget = false;
        FieldScreenParts.Label(ti, "TEXT1", "", 22, CommonDialogs.TextColor, -220, 0, 340);
        FieldScreenParts.Label(ti, "TEXT2", "", 22, CommonDialogs.TextColor, 160, 0, 100);
        var page = UiBuild.Node(root, "page", 0, 40, 140, 56);
        UiBuild.Text(page, "TEXT1", "", 28, TextAlign.MidlineCenter, CommonDialogs.Highlight, 0, 0, 140, 56);
        foreach (var (name, x, turn) in new[] { ("scroll_left_button", -110f, 90f), ("scroll_right_button", 110f, -90f) })
        {
            var area = UiBuild.Panel(root, name, new Color32(0, 0, 0, 0), x, 40, 60, 60);
            area.Object.Add<Button>().TargetGraphic = area;
            UiBuild.Panel(area.Object, "arrow", Color32.White, 0, 0, 0, 0).RaycastTarget = false;
            UiBuild.Text(area.Object, "TEXT1", "▲", 32, TextAlign.MidlineCenter, ElementTemplates.Arrow, 0, 0, 56, 56).Rect!.Rotation = turn;
        }
        CommonDialogs.ChoiceButton(root, "select1_Button", -220, 40, 90);
        CommonDialogs.ChoiceButton(root, "select2_Button", 220, 40, 90);
        foreach (var (name, y, label) in new[] { ("gold_total", -28f, japan ? "合計" : "Total"), ("re_gold", -64f, japan ? "所持" : "Owned") })
        {
            var row = UiBuild.Node(root, name, 0, y, 400, 32);
            FieldScreenParts.Label(row, "label", label, 20, CommonDialogs.TextColor, -190, 0, 120);
            // The three marks lie on the same spot, so a row must show only one at a time; the
            // view's Initialize leaves icon_kakin on and turns the other two off.
            foreach (var icon in new[] { "icon", "icon_kakin", "icon_girudo" })
                UiBuild.Panel(row, icon, icon == "icon_kakin" ? new Color32(150, 220, 255) : Color32.White, -40, 0, 22, 22).RaycastTarget = false;
            // The 8 digits built here are the 8 that GoldRow asks for when it wraps gold_number;
            // change both together.
            ElementTemplates.Digits(row, "gold_number", 110, 0, 8, 14, 22);
        }
        CommonDialogs.ChoiceButton(root, "select3_Button", -140, -140, 240);
        CommonDialogs.ChoiceButton(root, "select4_Button", 140, -140, 240);
        // The weapon and armour parts of the dialog family: never shown here.
        var cockpit = UiBuild.Node(root, "cockpit_custom", 0, 0, 10, 10);
        UiBuild.Node(cockpit, "select_wep", 0, 0, 10, 10);
        UiBuild.Node(cockpit, "select_arm", 0, 0, 10, 10);
        var date = UiBuild.Node(root, "date_item", 0, 0, 10, 10);
        UiBuild.Node(date, "select_wep", 0, 0, 10, 10);
        UiBuild.Node(date, "select_amr", 0, 0, 10, 10);
        return root;
    }

    /// <summary>A money row: the 8-digit figure and its three currency marks.</summary>
    public sealed class GoldRow
    {
        public SceneObject? Root, m_Icon, m_IconKakin, m_IconGuild;
        public UiNumber? m_Number;

        public GoldRow(SceneObject? root)
        {
            Root = root;
            m_Icon = root?.FindByPath("icon");
            m_IconKakin = root?.FindByPath("icon_kakin");
            m_IconGuild = root?.FindByPath("icon_girudo");
            if (root != null && root.FindByPath("gold_number/number") != null)
                m_Number = UiNumberUtility.Make(MapperCache.Of(root), "gold_number/number", 8, UiNumberResource.GetSprite(), 0, false);
        }

        public void SetGold(int gold) => m_Number?.SetNumber(gold, 0, -1, UiNumber.Blank, false, false);
        public void SetGold(int price, int value) => SetGold(price * value);
        public void SetIconActive(bool on) => m_Icon?.SetActive(on);
        public void SetIconKakinActive(bool on) => m_IconKakin?.SetActive(on);
        public void SetIconGuildActive(bool on) => m_IconGuild?.SetActive(on);
        public void Show(bool on) => Root?.SetActive(on);
    }
}

// Screen code Dialog_Himitu_Buy_View.
public sealed class SecretTicketExchangeDialogView : ViewBase
{
    public Info.Item? m_InfoItem;
    public Info.Skill? m_InfoSkill;
    public Info.System? m_InfoSystem;
    public Info.Shop? m_InfoShop;
    public Label? m_Guide, m_Count, m_TitleName, m_TitleNum;
    public Image? m_TitleIcon;
    public SecretTicketExchangeDialog.GoldRow? m_TotalGoldInfo, m_GoldInfo;
    public SceneObject? m_CockpitFrame, m_DateItem, m_TitelItem;
    public UiArrow? ArrowLeft, ArrowRight;
    public readonly List<UiButton> m_ButtonList = new();
    /// <summary>
    /// The bounds last applied by Step. Null means none yet, so the first call after Initialize
    /// differs from both true and false and sets the arrows and ten-step buttons.
    /// </summary>
    public bool? m_IsLeft, m_IsRight;

    /// <summary>
    /// Must run before the controller's Setup, which takes m_InfoShop and the buttons from here.
    /// The balance is read once, in this method; moving the count changes the total only.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_InfoItem = new Info.Item();
        m_InfoSkill = new Info.Skill();
        m_InfoSystem = new Info.System();
        m_InfoShop = new Info.Shop();
        m_Guide = m.FindComponent<Label>(SecretTicketExchangeDialog.PATH_GUIDE);
        m_Count = m.FindComponent<Label>(SecretTicketExchangeDialog.PATH_COUNT);
        ArrowLeft = new UiArrow(UiArrow.EType.Left, m.Get(SecretTicketExchangeDialog.PATH_LEFT));
        ArrowRight = new UiArrow(UiArrow.EType.Right, m.Get(SecretTicketExchangeDialog.PATH_RIGHT));
        ArrowLeft.SetInactiveColor(SecretShopCountDialog.InactiveArrow);
        ArrowRight.SetInactiveColor(SecretShopCountDialog.InactiveArrow);
        m_ButtonList.Clear();
        for (int i = 0; i < SecretTicketExchangeDialog.Constants.PATH_BUTTON.Length; i++) m_ButtonList.Add(new UiButton(m.Get(SecretTicketExchangeDialog.Constants.PATH_BUTTON[i]), i));
        m_IsLeft = m_IsRight = null;
        m_CockpitFrame = m.Find(SecretTicketExchangeDialog.PATH_COCKPIT);
        m_DateItem = m.Find(SecretTicketExchangeDialog.PATH_DATE);
        m_TitelItem = m.Find(SecretTicketExchangeDialog.PATH_TITLE);
        m_TitleIcon = m.FindComponent<Image>("title_item/select_ITEM/item_icon");
        m_TitleName = m.FindComponent<Label>("title_item/select_ITEM/TEXT1");
        m_TitleNum = m.FindComponent<Label>("title_item/select_ITEM/TEXT2");
        m_TitleNum?.Object.SetActive(false);
        m_CockpitFrame?.SetActive(false);
        m_TotalGoldInfo = new SecretTicketExchangeDialog.GoldRow(m.Find(SecretTicketExchangeDialog.PATH_TOTAL));
        m_GoldInfo = new SecretTicketExchangeDialog.GoldRow(m.Find(SecretTicketExchangeDialog.PATH_GOLD));
        foreach (var row in new[] { m_TotalGoldInfo, m_GoldInfo })
        {
            row.Show(true);
            row.SetIconActive(false);
            row.SetIconGuildActive(false);
            row.SetIconKakinActive(true);
        }
        m_GoldInfo.SetGold(m_InfoSystem.KakinPoint);
        ChoiceDialogView.DimBackdrop(Object);
        ChoiceDialogView.FadeIn(Object);
    }

    /// <summary>
    /// The cast to uint turns a negative id into a huge number (-1 becomes 4294967295), so one
    /// comparison rejects ids below 0 and past the end; both give null.
    /// </summary>
    public UiButton? Button(int id) => (uint)id < (uint)m_ButtonList.Count ? m_ButtonList[id] : null;

    /// <summary>The ticket item in the title: its icon, name and held count after "ｘ".</summary>
    public void SetItem(int item)
    {
        m_DateItem?.SetActive(false);
        if (m_TitleIcon != null)
        {
            var s = m_InfoItem?.GetIcon(item);
            m_TitleIcon.Sprite = s;
            // Without a sprite the colour becomes fully transparent, so that the white panel from
            // Template does not show as a blank 32 by 32 square.
            m_TitleIcon.Color = s != null ? Color32.White : new Color32(0, 0, 0, 0);
        }
        if (m_TitleName != null) m_TitleName.Text = m_InfoItem?.GetName(item) ?? "";
        if (m_TitleNum != null)
        {
            m_TitleNum.Object.SetActive(true);
            m_TitleNum.Text = TEXT5.no[72] + (m_InfoShop?.GetHimituTicketNum ?? 0);
        }
    }

    /// <summary>
    /// Writes count and total together so that they cannot drift apart: price 200 and count 3 give
    /// a total of 600. Text 67 is a format string that receives the count as argument 0.
    /// </summary>
    public void SetCount(int count, int price)
    {
        if (m_Count != null) m_Count.Text = string.Format(TEXT5.no[67], count);
        m_TotalGoldInfo?.SetGold(price, count);
    }

    public void SetStep(int step)
    {
        bool ja = Bridge.IsJapan;
        if (m_Guide != null) m_Guide.Text = SecretTicketExchangeDialog.GuideText(step, ja);
        Button(SecretTicketExchangeDialog.CONFIRM)?.SetText(SecretTicketExchangeDialog.ButtonText(step, ja));
        bool counting = step == 0;
        // The cancel label carries over into step 1 and the ten-step buttons are hidden there, so
        // writing these labels in step 0 is enough as long as step 0 comes first, as it does in
        // Setup.
        if (counting)
        {
            Button(SecretTicketExchangeDialog.CANCEL)?.SetText(TEXT5.no[ja ? 68 : 69]);
            Button(SecretTicketExchangeDialog.SUB10)?.SetText(TEXT5.no[70]);
            Button(SecretTicketExchangeDialog.ADD10)?.SetText(TEXT5.no[71]);
        }
        ArrowLeft?.Root.SetActive(counting);
        ArrowRight?.Root.SetActive(counting);
        Button(SecretTicketExchangeDialog.SUB10)?.Root.SetActive(counting);
        Button(SecretTicketExchangeDialog.ADD10)?.Root.SetActive(counting);
        m_TotalGoldInfo?.Show(true);
        m_GoldInfo?.Show(true);
    }

    /// <summary>The arrows and the ten-step buttons at the bounds (applied on a change); the arrows bob.</summary>
    public void Step(bool isLeft, bool isRight)
    {
        // Applied only when the flag differs from the stored one, since the controller calls this
        // again and again; the arrow and its ten-step button change together.
        if (m_IsLeft != isLeft)
        {
            m_IsLeft = isLeft;
            ArrowLeft?.SetInteractable(!isLeft);
            Button(SecretTicketExchangeDialog.SUB10)?.SetInteractable(!isLeft, false);
        }
        if (m_IsRight != isRight)
        {
            m_IsRight = isRight;
            ArrowRight?.SetInteractable(!isRight);
            Button(SecretTicketExchangeDialog.ADD10)?.SetInteractable(!isRight, false);
        }
        ArrowLeft?.Run();
        ArrowRight?.Run();
    }
}

// Screen code Dialog_Himitu_Buy_Controller.
public sealed class SecretTicketExchangeDialogController : FadeDialogController
{
    /// <summary>
    /// Init lasts until the fade-in is done, Run takes input, Exit waits for the fade-out. After
    /// Setup the phase only moves forward.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public SecretTicketExchangeDialogView? m_View;
    public EPhase m_Phase;
    public int m_WepId, m_ItemId, m_ItemMax, m_InputMax, m_ItemPrice, m_InputCount = 1, m_ViewStep;
    public bool m_IsArmor, m_IsKakin, m_IsGuild;
    private Info.Shop _shop = new();

    public override void Setup()
    {
        var v = m_View = (SecretTicketExchangeDialogView)ViewBase!;
        _shop = v.m_InfoShop ?? new Info.Shop();
        m_Phase = EPhase.Init;
        // Cancel is the marked choice from the start. InitFocus reads this value to place the
        // focus, so it must be set before that call, and a first press on confirm only moves the
        // mark.
        m_Result = 1;
        m_ItemId = _shop.GetOpenTicketID;
        v.SetItem(m_ItemId);
        m_InputCount = 1;
        m_ItemMax = m_InputMax = _shop.GetHimituTicketBuyMax;
        m_ItemPrice = _shop.GetHimituTicketPrice;
        v.SetCount(m_InputCount, m_ItemPrice);
        m_ViewStep = 0;
        v.SetStep(0);
        InitFocus(0);
        SetCursor(1);
    }

    public override void Run()
    {
        if (_ended || m_View is not { } v) return;
        // Back sets the choice to cancel first, so Decide skips the press that would only move the
        // mark: in step 0 it ends the dialog, in step 1 it returns to the count.
        if (BackPressed(m_Phase == EPhase.Run))
        {
            m_Result = 1;
            Decide(1);
        }
        // Both flags come from the current count: with a highest count of 10, a count of 1 blocks
        // the way down, 10 the way up, and 4 neither.
        v.Step(m_InputCount == 1, m_InputCount == m_InputMax);
        switch (m_Phase)
        {
            // Pointer listeners are attached once, when the fade-in is over, so clicks during it
            // do nothing. Moving to Run keeps this case from matching again.
            case EPhase.Init when FadedIn:
                v.Button(SecretTicketExchangeDialog.CONFIRM)?.SetOnClickListener(_ => Decide(0));
                v.Button(SecretTicketExchangeDialog.CANCEL)?.SetOnClickListener(_ => Decide(1));
                v.Button(SecretTicketExchangeDialog.SUB10)?.SetOnClickListener(_ => Move(-10));
                v.Button(SecretTicketExchangeDialog.ADD10)?.SetOnClickListener(_ => Move(10));
                v.ArrowLeft?.SetAction(() => Move(-1));
                v.ArrowRight?.SetAction(() => Move(1));
                m_Phase = EPhase.Run;
                break;
            case EPhase.Exit:
                EndWhenFadedOut();
                break;
        }
    }

    private void SetCursor(int result)
    {
        m_View?.Button(SecretTicketExchangeDialog.CONFIRM)?.SetCursor(result == 0);
        m_View?.Button(SecretTicketExchangeDialog.CANCEL)?.SetCursor(result == 1);
    }

    /// <summary>
    /// 0 confirm, 1 cancel: the other button's first press only moves the cursor; confirm in step 0 goes to the
    /// confirmation, cancel there back to the count; cancel in step 0 or confirm in step 1 ends the dialog.
    /// </summary>
    public void Decide(int r)
    {
        var v = m_View;
        if (v == null || m_Phase == EPhase.Exit) return;
        if (r != m_Result)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            m_Result = r;
            SetCursor(r);
            return;
        }
        Bridge.Sound.PlaySe(r == 0 ? Config.ESound.OK : Config.ESound.Cancel);
        // Confirm in step 0 and cancel in step 1 only switch the step; 1 - step turns 0 into 1 and
        // 1 into 0. m_Result is kept, so after the count is confirmed the mark is still on confirm
        // and one more press of it ends the dialog, while the cancel button there needs two.
        if ((m_ViewStep == 0 && r == 0) || (m_ViewStep == 1 && r == 1))
        {
            m_ViewStep = 1 - m_ViewStep;
            v.SetStep(m_ViewStep);
            InitFocus(m_ViewStep);
            return;
        }
        // Reports -1 for a cancel and the chosen count for a confirmation, so a confirmed 3
        // arrives as 3.
        _shop.SetHimituTicketBuyNum(r == 1 ? -1 : m_InputCount);
        // The listeners go before the fade starts, so clicks on the fading dialog reach nothing;
        // the focus callbacks remain but are stopped by the Exit phase.
        foreach (var b in v.m_ButtonList) b.ClearOnClickListener();
        v.ArrowLeft?.ClearAction();
        v.ArrowRight?.ClearAction();
        ChoiceDialogView.FadeOut(Object);
        m_Phase = EPhase.Exit;
    }

    /// <summary>
    /// Changes the count only in the Run phase and in step 0. Focus callbacks are registered in
    /// Setup, before Run is reached, so the check is needed here. The sound plays even when the
    /// count is already at its bound.
    /// </summary>
    public void Move(int d)
    {
        if (m_Phase != EPhase.Run || m_ViewStep != 0) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        // Clamped to the range, not refused: with a highest count of 30, 25 + 10 gives 30 and 5 -
        // 10 gives 1.
        m_InputCount = SecretTicketExchangeDialog.Moved(m_InputCount, d, m_InputMax);
        m_View?.SetCount(m_InputCount, m_ItemPrice);
    }

    /// <summary>The focus of a step: confirm and cancel (and in step 0 the ten-step buttons and the arrows), linked as the dialog lays them out.</summary>
    public void InitFocus(int step)
    {
        var v = m_View;
        if (v == null || InputFocus.m_Own is not { } f) return;
        var ok = v.Button(SecretTicketExchangeDialog.CONFIRM)!;
        var no = v.Button(SecretTicketExchangeDialog.CANCEL)!;
        var sub = v.Button(SecretTicketExchangeDialog.SUB10)!;
        var add = v.Button(SecretTicketExchangeDialog.ADD10)!;
        var (left, right) = (v.ArrowLeft!, v.ArrowRight!);
        // This method runs again on each step change, so the old entries go first; otherwise the
        // hidden count controls would stay in the focus list in step 1.
        f.FocusClear(InputFocus.FocusType.FocusNone);
        f.FocusAdd(Layer, ok, ok.Root, _ => { }, yes => { if (yes) Decide(0); }, false);
        f.FocusAdd(Layer, no, no.Root, _ => { }, yes => { if (yes) Decide(1); }, false);
        foreach (ISelectable s in new ISelectable[] { ok, no, sub, add, left, right }) s.Move.Clear();
        if (step == 1)
        {
            ok.Move.Up = ok.Move.Down = no;
            no.Move.Up = no.Move.Down = ok;
        }
        else
        {
            // The count row wraps in the order minus ten, left, right, plus ten: left from minus
            // ten reaches plus ten, and right from plus ten returns to minus ten. Up from the row
            // leads to cancel and down to confirm; up from confirm and down from cancel lead to
            // the left arrow.
            f.FocusAdd(Layer, sub, sub.Root, _ => { }, yes => { if (yes) Move(-10); }, false);
            f.FocusAdd(Layer, add, add.Root, _ => { }, yes => { if (yes) Move(10); }, false);
            f.FocusAdd(Layer, left, left.Root, _ => { }, yes => { if (yes) Move(-1); }, false);
            f.FocusAdd(Layer, right, right.Root, _ => { }, yes => { if (yes) Move(1); }, false);
            (ok.Move.Up, ok.Move.Down) = (left, no);
            (no.Move.Up, no.Move.Down) = (ok, left);
            (sub.Move.Up, sub.Move.Down, sub.Move.Left, sub.Move.Right) = (no, ok, add, left);
            (add.Move.Up, add.Move.Down, add.Move.Left, add.Move.Right) = (no, ok, right, sub);
            (left.Move.Up, left.Move.Down, left.Move.Left, left.Move.Right) = (no, ok, sub, right);
            (right.Move.Up, right.Move.Down, right.Move.Left, right.Move.Right) = (no, ok, left, add);
        }
        // The focus follows m_Result, so it stays on confirm when step 1 opens after the count is
        // confirmed, and goes to cancel on opening or coming back.
        f.FocusSet(m_Result == 0 ? ok : no, InputFocus.FocusType.FocusCursor, Driver.KeyInputFlag);
    }
}
