/*
 * Runs the accessory screen in its several uses: browsing, rewards and shops, the equipment picker
 * and the two ring modifications. The view's Initialize turns the layer's phase into an item type
 * and a list mode, loads the matching rows, and Rebuild shows either the list with its details or
 * the empty window. Pressing another row moves the highlight; pressing the highlighted row
 * decides. A confirmed ring change passes through CreateRingEndDialogFlg and
 * CreateRingEndDialogMode to the controller's Step, whose result dialog calls back into the view
 * to make the ring. Input outside the dialogs stays locked from the question until that list is
 * rebuilt.
 */
global using Menu01_ItemAce = Orvenne.JkGUI.AccessoryList;
global using Menu01_ItemAce_View = Orvenne.JkGUI.AccessoryListView;
global using Menu01_ItemAce_Controller = Orvenne.JkGUI.AccessoryListController;
using static Orvenne.JkGUI.Elements;
using EItemType = Orvenne.JkGUI.Info.Item.EItemType;
using ETabType = Orvenne.JkGUI.Utility.ETabType;
using P = Orvenne.JkGUI.Config.EPrefab;
using Row = Orvenne.JkGUI.KeyItemList.ItemElements;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemAce.
/// <summary>The accessory list's class-wide values; its rows and panels are the supplies list's on the same template.</summary>
public static class AccessoryList
{
    public static class Constants
    {
        /// <summary>
        /// REMOVE_NO is the ItemIndex that marks the "Remove Equipment" row. IsRemoveRow and
        /// SetupRow recognise the row by this value alone, so a real item must not carry it.
        /// </summary>
        public const int ITEM_IN_VIEW = 7, REMOVE_NO = 9999;

        /// <summary>The list mode the accessory list opened with last.</summary>
        public static int listmode;

        /// <summary>
        /// The label numbers do not follow the reading order: TEXT4 holds the material label and
        /// TEXT3 its count. Swapping them would put the count where the label belongs.
        /// </summary>
        public const string PATH_CUSTOM_TITLE_OBJ = "custom_title", PATH_CUSTOM_TITLE = "custom_title/TEXT1",
            PATH_CUSTOM_TITLE_SETUMEI = "custom_title/TEXT2", PATH_CUSTOM_TITLE_ICON = "custom_title/menu_icon/custom",
            PATH_CUSTOM_TITLE_SUB = "custom_title/TEXT4", PATH_CUSTOM_TITLE_SUB_COUNT = "custom_title/TEXT3", PATH_CUSTOM_COSKPIT = "custom_cockpit";
    }

    /// <summary>The ring modes' title block: title, explanation, the owned-material label and its count.</summary>
    public sealed class CustomTitle
    {
        /// <summary>
        /// Root is the ring modes' title block and Plain the ordinary one; CustomTitleSet hides one
        /// and shows the other. All the fields may be null when the layout lacks the object, and
        /// the setters skip those.
        /// </summary>
        public SceneObject? Root, Plain;
        public Label? title, title_setumei, title_sub, title_sub_count;
        public Image? title_icon;

        public CustomTitle(LayoutMapper m)
        {
            Root = m.Find(Constants.PATH_CUSTOM_TITLE_OBJ);
            Plain = m.Find("title");
            title = m.FindComponent<Label>(Constants.PATH_CUSTOM_TITLE);
            title_setumei = m.FindComponent<Label>(Constants.PATH_CUSTOM_TITLE_SETUMEI);
            title_icon = m.FindComponent<Image>(Constants.PATH_CUSTOM_TITLE_ICON);
            title_sub = m.FindComponent<Label>(Constants.PATH_CUSTOM_TITLE_SUB);
            title_sub_count = m.FindComponent<Label>(Constants.PATH_CUSTOM_TITLE_SUB_COUNT);
        }

        /// <summary>Shows the ring title in place of the plain one with its texts (and the icon when one is given).</summary>
        public void CustomTitleSet(string titleText, string subtitle, string sub, string count, UiSprite? icon)
        {
            // The two blocks are switched before the texts are written, so a layout without one of
            // the labels still ends up showing the ring title.
            Plain?.SetActive(false);
            Root?.SetActive(true);
            if (title != null) title.Text = titleText;
            if (title_setumei != null) title_setumei.Text = subtitle;
            if (title_sub != null) title_sub.Text = sub;
            CustomTitleCountSet(count);
            if (icon != null && title_icon != null) title_icon.Sprite = icon;
        }

        /// <summary>Rewrites the count alone.</summary>
        public void CustomTitleCountSet(string count)
        {
            // Kept apart from CustomTitleSet so that CreateRingDialogEnd can renew the number
            // after a ring is made without touching the other texts.
            if (title_sub_count != null) title_sub_count.Text = count;
        }
    }

    /// <summary>The ring modes' three-line help panel.</summary>
    public sealed class CustomCockpit
    {
        public SceneObject? Root;
        public readonly Label?[] Lines = new Label?[3];

        public CustomCockpit(LayoutMapper m)
        {
            Root = m.Find(Constants.PATH_CUSTOM_COSKPIT);
            // Index 0 to 2 maps to the one-based names TEXT1 to TEXT3, so Lines[2] is the label
            // TEXT3.
            for (int i = 0; i < 3; i++) Lines[i] = m.FindComponent<Label>($"{Constants.PATH_CUSTOM_COSKPIT}/TEXT{i + 1}");
        }

        public void Active() => Root?.SetActive(true);

        public void SetText(string a, string b, string c)
        {
            string[] t = [a, b, c];
            for (int i = 0; i < 3; i++)
                if (Lines[i] != null) Lines[i]!.Text = t[i];
        }
    }
}

// Screen code Menu01_ItemAce_View.
/// <summary>
/// The accessory list (screen 30): the party's accessories beside their explanation, the equipment screen's
/// accessory picker (moving tries a ring on, deciding equips it, "Remove Equipment" takes it off), and the two ring
/// modifications: unleashing a Clear Ring into an elemental ring, and enhancing a ring with an Energi Element into
/// the ring six numbers up (a worn ring goes back on its wearer). Item menu, shop and reward lists only look.
/// </summary>
public sealed class AccessoryListView : ItemListView<Row>
{
    public const int CLEAR_RING = 228, ENERGI_ELEMENT = 288;

    /// <summary>
    /// The key under which the selected row and scroll position are remembered. Initialize replaces
    /// it in the ring modes, so each of them keeps a position apart from the plain accessory
    /// list's.
    /// </summary>
    public ETabType TAB_TYPE = ETabType.Ornament;
    /// <summary>
    /// Tells which ring change was confirmed: 0 for unleashing, 1 for enhancing. It has a meaning
    /// only while CreateRingEndDialogFlg is set, and Step copies it before opening the result
    /// dialog.
    /// </summary>
    public int CreateRingEndDialogMode;
    public bool isEquip, isCustomRing, CreateRingEndDialogFlg;
    public KeyItemList.UiElements? ui;
    public KeyItemList.ItemInfo? m_ItemInfo;
    public KeyItemList.ItemEmptyWin? m_ItemEmptyWin;
    public WeaponList.ItemRemove? m_ItemRemove;
    public AccessoryList.CustomCockpit? m_CustomCockpit;
    public AccessoryList.CustomTitle? m_CustomTitle;

    /// <summary>
    /// The default item type. It stands whenever Initialize finds neither a matching tab nor one of
    /// the views it lists.
    /// </summary>
    public AccessoryListView() => m_ItemType = EItemType.MenuOrnament;

    protected override ETabType RememberedTab => TAB_TYPE;
    protected override float? ListViewHeight => ui?.ViewHeight;

    /// <summary>
    /// Prepares the screen in a fixed order: the phase decides the item type and list mode, these
    /// decide the rows, and the bound panels and scroll list must exist before Rebuild fills or
    /// hides them.
    /// </summary>
    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        int phase = Bridge.GetPhase(Layer);
        var view = Utility.Item.DecomposePhase(phase, out callmode, out _, out _);
        ListMode = ECall.None;
        // When true, no row is drawn highlighted at first, because the key cursor starts
        // elsewhere. A battle result with a single detail tab is the exception; SetFocus tests the
        // same condition and puts the cursor on the list.
        none_init_corsur = Driver.KeyInputFlag && !(Bridge.Battle.IsBtlResult && Utility.Tab.GetMax(Utility.EComTab.DropDetail) == 1);
        if (callmode != 0)
        {
            // Opened with a call mode, the screen takes its type from the current tab, but accepts
            // it only if it is the accessory type; otherwise the constructor's default stays.
            var t = Utility.Tab.ChangeItemType(Utility.Tab.Int2TabType(Utility.Tab.GetTabNo()));
            if (t is EItemType.MenuOrnament) m_ItemType = t;
            // The whole phase number becomes the list mode, not just the call mode split from it.
            ListMode = (ECall)phase;
        }
        else
            switch (view)
            {
                case Utility.EItemView.Reward: m_ItemType = EItemType.RewardOrnament; break;
                case Utility.EItemView.DropDetail: m_ItemType = EItemType.DropDetailOrnament; break;
                case Utility.EItemView.MenuEquipAce: m_ItemType = EItemType.MenuEquipOrnament; break;
                case Utility.EItemView.MenuEquipAce2:
                    m_ItemType = EItemType.MenuEquipOrnament2;
                    // The ring slot's picker starts with its row highlighted even under key input,
                    // matching SetFocus, which puts the cursor on the list for this type.
                    none_init_corsur = false;
                    break;
                case Utility.EItemView.MenuRingRel:
                    (m_ItemType, ListMode, TAB_TYPE, isCustomRing) = (EItemType.MenuCustomRingRel, ECall.CustomRingRel, ETabType.CustomRingRel, true);
                    break;
                case Utility.EItemView.MenuRingStr:
                    (m_ItemType, ListMode, TAB_TYPE, isCustomRing) = (EItemType.MenuCustomRingStr, ECall.CustomRingStr, ETabType.CustomRingStr, true);
                    break;
            }
        // Must be stored before ItemListInit below, which reads this static value to choose the
        // mode for the item query.
        AccessoryList.Constants.listmode = (int)ListMode;
        m_InfoItem = new Info.Item();
        m_InfoSystem = new Info.System();
        // Also needed before ItemListInit: the pickers query by the shown character instead of by
        // call mode.
        isEquip = m_ItemType is EItemType.MenuEquipOrnament or EItemType.MenuEquipOrnament2;
        ItemListInit();
        ui = new KeyItemList.UiElements(mapper);
        m_ItemInfo = ui.ItemInfo;
        m_ItemEmptyWin = ui.ItemEmptyWin;
        WeaponList.ItemElements.BindArmour = false;
        m_ItemRemove = mapper.GetElement<WeaponList.ItemRemove>(WeaponList.Constants.PATH_REMOVE);
        if (m_ItemRemove.Text1 != null) m_ItemRemove.Text1.Text = TEXT5.no[322];
        if (m_ItemRemove.Text2 != null) m_ItemRemove.Text2.Text = TEXT5.no[302];
        m_UiScrollListV = new UiScrollListV<Row>(mapper, ui.ScrollRect, ui.ItemElements, ItemMax, ui.ItemInView,
            SuppliesList.Constants.PATH_SCROLL_BAR, ui.VerticalLayoutGroup);
        // Text 262 serves as the empty list's name, and the true marks the opening, which gives
        // the empty window its description text. ItemListUpdate passes 315 and false instead.
        Rebuild(262, true);
        mapper.Find(SuppliesList.Constants.PATH_GOLD)?.SetActive(false);
        DisableButton = true;
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        SetTitle();
        if (m_ItemType == EItemType.DropDetailOrnament) DropDetailShadow(mapper);
    }

    /// <summary>
    /// Chooses the heading by mode. The ring modes fill their own title block and help panel and
    /// return; the two gacha list modes return without setting a title; the rest look up a title,
    /// an explanation and an icon.
    /// </summary>
    private void SetTitle()
    {
        var e = ui!;
        if (isCustomRing)
        {
            bool str = ListMode == ECall.CustomRingStr;
            m_CustomCockpit ??= new AccessoryList.CustomCockpit(ui!.Mapper!);
            m_CustomCockpit.Active();
            // Each pair of numbers is enhancing first, unleashing second: enhancing shows texts
            // 278 to 280, unleashing 271 to 273.
            m_CustomCockpit.SetText(TEXT5.no[str ? 278 : 271], TEXT5.no[str ? 279 : 272], TEXT5.no[str ? 280 : 273]);
            m_CustomTitle ??= new AccessoryList.CustomTitle(ui!.Mapper!);
            m_CustomTitle.CustomTitleSet(TEXT5.no[str ? 274 : 267], TEXT5.no[str ? 275 : 268], TEXT5.no[str ? 276 : 269], RingCount(), null);
            return;
        }
        // The numbers below index the text table, and -1 stands for none. Selling an item gives
        // (290, 291, -1): two texts and no icon. A mode that is not listed gets (-1, -1, -1), so
        // both texts become empty instead of indexing the table with -1.
        if (ListMode is ECall.GatyaSpecialList or ECall.GatyaFreeList) return;
        (int title, int sub, int icon) = ListMode switch
        {
            ECall.None when isEquip => (286, 287, 3),
            ECall.None => (283, m_ItemType == EItemType.DropDetailOrnament ? 284 : 285, -1),
            ECall.QuestReward => (288, 289, 8),
            ECall.ZukanReward => (288, 289, 7),
            ECall.ShopBuyItem => (294, 295, -1),
            ECall.ShopBuyOther => (296, 297, -1),
            ECall.ShopBuyKakin => (298, 299, -1),
            ECall.ShopSellItem => (290, 291, -1),
            ECall.ShopSellOther => (292, 293, -1),
            ECall.ShopGuild => (300, 301, -1),
            _ => (-1, -1, -1),
        };
        e.TitleSet(title < 0 ? "" : TEXT5.no[title], sub < 0 ? "" : TEXT5.no[sub], icon < 0 ? null : Bridge.Sprite.GetTitleIconSprite(icon));
    }

    /// <summary>The count of the ring title: Energi Elements held (enhancing) or Clear Rings held (unleashing).</summary>
    public string RingCount() => ListMode == ECall.CustomRingStr
        ? TEXT5.no[277] + m_InfoItem!.GetEnazielementHaveNum()
        : TEXT5.no[270] + m_InfoItem!.GetCleaRingHaveNum();

    /// <summary>
    /// Reads the rows anew from the item data. The mode passed along is the shown character for the
    /// pickers, 7 for list modes 700 and 701, and otherwise the call mode. Rebuild must follow,
    /// since nothing here touches the rows on screen.
    /// </summary>
    public void ItemListInit()
    {
        m_ItemList?.Clear();
        int mode = isEquip ? Bridge.Menu.ShowChr : AccessoryList.Constants.listmode is 700 or 701 ? 7 : callmode;
        m_ItemList = m_InfoItem!.GetHaveList(m_ItemType, mode);
    }

    // The list at the remembered position, the panels of the selected row, or the empty window.
    private void Rebuild(int emptyName, bool opening)
    {
        int sel = Utility.Tab.GetStoredInfoSelected(TAB_TYPE), top = Utility.Tab.GetStoredInfoIndex(TAB_TYPE);
        // A remembered row can lie past the end once the list has shrunk. With 4 rows left and row
        // 4 remembered, both the selection and the scroll position go back to 0.
        if (sel >= ItemMax || sel < 0) (sel, top) = (0, 0);
        m_Selected = sel;
        if (ItemMax > 0)
        {
            MakeScrollList(top);
            ShowPanels();
            m_ItemEmptyWin!.Hide();
            return;
        }
        // With no rows, the scroll list and the remove panel are hidden and the details blanked,
        // so that nothing of a former selection stays visible behind the empty window.
        MakeEmptyList();
        m_UiScrollListV?.Hide();
        m_ItemInfo!.SetNone(true);
        m_ItemRemove?.Hide();
        var t = m_InfoSystem!.SetMenuEmptyText(0, TEXT5.no[emptyName]);
        // The message may have fewer than three lines, so each is checked before use. The third is
        // left blank while opening and shown after a later rebuild.
        m_ItemEmptyWin!.SetText(t.Length > 0 ? t[0] : "", t.Length > 1 ? t[1] : "", !opening && t.Length > 2 ? t[2] : "");
        // Both of the equipment screen's accessory lists (accessory and ring slot) say there is nothing to equip.
        if (opening) m_ItemEmptyWin.SetDescText(isEquip ? 1 : 0);
        m_ItemEmptyWin.Active();
    }

    /// <summary>
    /// Checks the bounds as well as the marker, so it may be asked about any index, even when the
    /// list is null.
    /// </summary>
    private bool IsRemoveRow(int index) => m_ItemList is { } l && index >= 0 && index < l.Count && l[index].ItemIndex == AccessoryList.Constants.REMOVE_NO;

    /// <summary>
    /// Shows exactly one of two panels for m_Selected: the remove panel or the item details. The
    /// selection must be a valid row, because the details are read from the list unchecked; Rebuild
    /// and Selected see to that before calling.
    /// </summary>
    private void ShowPanels()
    {
        if (IsRemoveRow(m_Selected))
        {
            m_ItemInfo!.Hide();
            m_ItemRemove?.Active();
            return;
        }
        m_ItemRemove?.Hide();
        m_ItemInfo!.Active();
        m_ItemInfo.SetNone(false);
        // SetNone(false) has to come before this, since an earlier empty list may have hidden the
        // texts that are filled here.
        m_ItemInfo.SetItem(m_InfoItem!, m_ItemList![m_Selected], false, false, false, false, false);
    }

    /// <summary>Whether a ring row can be modified now (enough Clear Rings or Energi Elements, room for the result).</summary>
    public bool RingUsable(Info.Item.HaveItem r) => ListMode switch
    {
        ECall.CustomRingRel => m_InfoItem!.GetCleaRingHaveNum() > 0 && r.Amount != 99,
        ECall.CustomRingStr => m_InfoItem!.GetEnazielementHaveNum() > 0 && !m_InfoItem.IsItemHaveMaxChk(m_InfoItem.GetHighRankRingID(r.ItemId)),
        _ => true,
    };

    /// <summary>
    /// Fills one row from the item at its index. An enhancing row whose ring is worn (SoubiIndex
    /// other than -1) shows the wearer's face and no amount; other rows show the item's icon, and
    /// gacha rows show rarity in place of the amount.
    /// </summary>
    protected override void SetupRow(Row row, int index)
    {
        var r = m_ItemList![index];
        var info = m_InfoItem!;
        SetRowHead(row, index, info.GetIcon(r.ItemId), null);
        bool gacha = ListMode is ECall.GatyaSpecialList or ECall.GatyaFreeList;
        bool remove = r.ItemIndex == AccessoryList.Constants.REMOVE_NO;
        string name = remove ? TEXT5.no[302] : info.GetName(r.ItemId);
        string number = remove ? TEXT5.no[303] : gacha ? "" : TEXT5.no[304] + r.Amount;
        row.SetRarity(gacha && !remove);
        bool worn = ListMode == ECall.CustomRingStr && r.SoubiIndex != -1;
        if (worn)
        {
            number = "";
            // The item's icon set above remains when no face sprite is found for the wearer.
            if (row.Icon != null && info.GetRingCustomFaceSprite(r.SoubiIndex) is { } face) row.Icon.Sprite = face;
        }
        row.EquIcon?.Object.SetActive(worn);
        row.m_ActiveEquIcon?.Object.SetActive(worn);
        if (row.TextName != null) row.TextName.Text = name;
        if (row.TextNumber != null) row.TextNumber.Text = number;
        row.TextMaxHide(true);
        row.SetPossible(true);
        // An unusable ring only changes the button's colour. The click action is still attached
        // below, so pressing it reaches Unleash or Enhance, which explain what is missing.
        row.SetButtonColor(!isCustomRing || RingUsable(r), false);
        if (index == m_Selected && !none_init_corsur) row.SetSelected(true);
        row.SetOnClickAction(OnClickRow);
        m_Rows.Add(row);
    }

    /// <summary>A highlight change (the picker tries the accessory on), or a decision on the highlighted row.</summary>
    public override void Selected(int index)
    {
        if (index != m_Selected)
        {
            // An index outside the list is dropped before the selection moves, because ShowPanels
            // and TryOn read the row without a check.
            if (index < 0 || index >= ItemMax) return;
            MoveSelection(index, ShowPanels);
            Bridge.Sound.PlaySe(Config.ESound.Select);
            if (isEquip) TryOn(index);
            return;
        }
        // The pickers run with ListMode None, so they play no confirming sound here.
        if (ListMode != ECall.None) Bridge.Sound.PlaySe(Config.ESound.OK);
        // On an empty list m_Selected is 0, so a decision on index 0 gets this far and has to stop
        // before the row is read.
        if (ItemMax < 1) return;
        var r = m_ItemList![index];
        if (isEquip)
        {
            // The last but one argument is the slot: 3 for the second picker, 2 for the first. The
            // remove row takes the same path, handing over its ItemIndex of 9999. The change is
            // made before the commands below tell the equipment screen and step back.
            m_InfoItem!.SetSoubiChara(Bridge.Menu.ShowChr, r.ItemId, r.ItemIndex, m_ItemType == EItemType.MenuEquipOrnament2 ? 3 : 2, 0);
            Bridge.Instance.SendCommand(Config.ECommand.ChangeEquip, P.Menu03_Equip, 0);
            Bridge.Instance.SendCommand(Config.ECommand.Back, P.Menu03_Equip01, 0);
        }
        else if (ListMode == ECall.CustomRingRel) Unleash(r);
        else if (ListMode == ECall.CustomRingStr) Enhance(r);
    }

    /// <summary>
    /// Sends the row's item id and item index to the equipment picker's screen first, then
    /// ResetEquip. The index must be a valid row.
    /// </summary>
    private void TryOn(int index)
    {
        var r = m_ItemList![index];
        Bridge.Instance.SendCommand(Config.ECommand.SelectItemID, P.Menu03_Equip01, r.ItemId);
        Bridge.Instance.SendCommand(Config.ECommand.SelectEquip, P.Menu03_Equip01, r.ItemIndex);
        Bridge.Instance.SendCommand(Config.ECommand.ResetEquip, P.Menu03_Equip01, 0);
    }

    /// <summary>The picker's start: the first candidate tried on.</summary>
    public void SetEquip()
    {
        if (ItemMax > 0) TryOn(0);
    }

    /// <summary>
    /// Repeats the tests of RingUsable, one at a time, so that each obstacle gets its own message:
    /// no Clear Ring, or 99 of this ring already held. Only then is the question asked, with mode
    /// 0.
    /// </summary>
    private void Unleash(Info.Item.HaveItem r)
    {
        string name = m_InfoItem!.GetName(r.ItemId);
        if (m_InfoItem.GetCleaRingHaveNum() < 1) Notice(TEXT5.no[305]);
        else if (r.Amount == 99) Notice(string.Format(TEXT5.no[306], name));
        else Ask(string.Format(TEXT5.no[307], name), TEXT5.no[308], TEXT5.no[309], 0);
    }

    /// <summary>
    /// Works like Unleash, but the limit is tested on the resulting ring, not on the selected one.
    /// Mode 1 marks the enhancement.
    /// </summary>
    private void Enhance(Info.Item.HaveItem r)
    {
        var info = m_InfoItem!;
        int target = info.GetHighRankRingID(r.ItemId);
        if (info.GetEnazielementHaveNum() < 1) Notice(TEXT5.no[310]);
        else if (info.IsItemHaveMaxChk(target)) Notice(string.Format(TEXT5.no[311], info.GetName(target)));
        else Ask(string.Format(TEXT5.no[312], info.GetName(r.ItemId), info.GetName(target)), TEXT5.no[313], TEXT5.no[314], 1);
    }

    /// <summary>
    /// Locks everything but the dialog until it is closed. If the dialog cannot begin, its callback
    /// will not come, so the lock is lifted at once; otherwise the screen would stay locked.
    /// </summary>
    private static void Notice(string text)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ => Driver.SetInteractableNotDialogLayer(true), null, null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>
    /// Answer 0 is the yes button. It only records the request, and the lock is deliberately kept:
    /// Step opens the result dialog, and CreateRingDialogEnd unlocks. Any other answer, or a dialog
    /// that did not begin, unlocks here.
    /// </summary>
    private void Ask(string text, string yes, string no, int mode)
    {
        Driver.SetInteractableNotDialogLayer(false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, text, r =>
            {
                if (r == 0) (CreateRingEndDialogFlg, CreateRingEndDialogMode) = (true, mode);
                else Driver.SetInteractableNotDialogLayer(true);
            }, [yes, no], null, 0))
            Driver.SetInteractableNotDialogLayer(true);
    }

    /// <summary>The result's name: the ring six numbers up of the selected row.</summary>
    public string GetHighRankRingName() => m_InfoItem!.GetName(m_InfoItem.GetHighRankRingID(GetSelectNum()));

    public string GetitemName() => m_InfoItem!.GetName(GetSelectNum());

    /// <summary>After the result dialog: the core makes the ring, the count and the list follow.</summary>
    public void CreateRingDialogEnd(int mode)
    {
        // The position is stored before the list changes, because Rebuild reads it back and would
        // otherwise return to an older row.
        SetStoredInfo();
        if (m_ItemList is { } l && m_Selected < l.Count)
        {
            var r = l[m_Selected];
            // Enhancing also passes the wearer's index, which the unleashing call has no use for.
            if (mode == 1) m_InfoItem!.CustomStrRing(r.ItemId, 1, r.SoubiIndex);
            else m_InfoItem!.CreateRing(r.ItemId, 1);
        }
        // Read after the ring has been made, so the title shows what is left of the material.
        m_CustomTitle?.CustomTitleCountSet((mode == 1 ? m_InfoItem!.GetEnazielementHaveNum() : m_InfoItem!.GetCleaRingHaveNum()).ToString());
        ItemListUpdate();
        Driver.SetInteractableNotDialogLayer(true);
    }

    public void ItemListUpdate()
    {
        ItemListInit();
        Rebuild(315, false);
    }

    /// <summary>
    /// Gives the selected row's item id, or -1 when there is no list or the selection lies past its
    /// end.
    /// </summary>
    public int GetSelectNum() => m_ItemList != null && m_Selected < m_ItemList.Count ? m_ItemList[m_Selected].ItemId : -1;
}

// Screen code Menu01_ItemAce_Controller.
/// <summary>The accessory list's controller: the ring result dialog, the key cursor and the tab bar, and the ways back.</summary>
public sealed class AccessoryListController : ItemListController<AccessoryListView, Row>
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public EPhase m_Phase;
    public int m_SelectTab;

    /// <summary>
    /// Starts with buttons and focus input disabled and the phase at Init; the first Step opens the
    /// list and moves on to Run. A picker tries on its first candidate here already.
    /// </summary>
    public override void Setup()
    {
        var v = m_View = (AccessoryListView)ViewBase!;
        v.DisableButton = true;
        m_Phase = EPhase.Init;
        m_SelectTab = 0;
        v.SelectedAction = (_, _) => { };
        InputFocus.Disabled = true;
        if (v.isEquip) v.SetEquip();
    }

    public void SetFocus()
    {
        var v = m_View!;
        Focus?.FocusRemove(Layer);
        AddListFocus(v, decided =>
        {
            // The pattern covers all four types, so a key decision acts in the two pickers and the
            // two ring modes; in the looking modes it does nothing.
            if (decided && !v.DisableButton && v.ItemType is EItemType.MenuEquipOrnament or EItemType.MenuEquipOrnament2
                or EItemType.MenuCustomRingRel or EItemType.MenuCustomRingStr)
                v.Selected(v.m_Selected);
        });
        Focus?.FocusAutoSetup(Layer + 1, false, true);
        // The && binds tighter than the ||: either a battle result with a single detail tab, or
        // the ring slot's picker. In both cases Initialize left the first highlight visible.
        if (Bridge.Battle.IsBtlResult && Utility.Tab.GetMax(Utility.EComTab.DropDetail) == 1 || v.ItemType == EItemType.MenuEquipOrnament2)
            PutCursorOnList(v, false);
    }

    protected override bool Running => m_Phase == EPhase.Run;

    protected override void Step(AccessoryListView v)
    {
        switch (m_Phase)
        {
            case EPhase.Init:
                Open(v, SetFocus);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                CommonTabBarController.isSendCom = false;
                if (v.CreateRingEndDialogFlg)
                {
                    // Cleared before the dialog opens, so the next Step does not open it a second
                    // time.
                    v.CreateRingEndDialogFlg = false;
                    int mode = v.CreateRingEndDialogMode;
                    string text = mode == 1 ? string.Format(TEXT5.no[257], v.GetHighRankRingName()) : string.Format(TEXT5.no[256], v.GetitemName());
                    // The ring is made when the dialog closes. If the dialog cannot begin, the
                    // same step runs directly, so the confirmed change is still carried out and
                    // the lock lifted.
                    if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ => v.CreateRingDialogEnd(mode), null, null, 0))
                        v.CreateRingDialogEnd(mode);
                }
                EmptyListToTabBar(v);
                break;
        }
    }

    protected override void OnTabSelect(AccessoryListView v, int index)
    {
        Focus?.FocusRemove(Layer);
        Utility.Tab.m_SelectNo = index;
        // In a ring mode the phase is rewritten first, 16 for unleashing and 15 for enhancing,
        // because the next line reads it back and hands it to SelectTab.
        if (v.isCustomRing) Bridge.SetPhase(Layer, v.ItemType == EItemType.MenuCustomRingRel ? 16 : 15);
        Utility.Item.SelectTab(Layer, Utility.Tab.Int2TabType(index), Bridge.GetPhase(Layer));
    }

    protected override void OnListFocusMove(AccessoryListView v, int param)
    {
        if (param < 0) v.SetCursorSelectMode(false);
        else TakeCursorFromTabBar(v, param, false);
    }

    /// <summary>
    /// Back presses the base class deals with end here; the rest depend on how the screen was
    /// called. Call mode 7 returns to the gacha top screen, 6 to the book, and any other value
    /// takes the common way back.
    /// </summary>
    protected override void OnBack(AccessoryListView v)
    {
        if (BackHandled(v, false)) return;
        switch (v.callmode)
        {
            case 7:
                // The screens are switched inside the callback: the gacha top is woken and the
                // base menu gets its command before it is put to sleep.
                EndWithTabBar(() =>
                {
                    Bridge.Instance.JkGUIWakeupPrefab(P.Menu11_ShopGatya_Top);
                    Bridge.Instance.SendCommand(Config.ECommand.CockpitChara, P.Menu_Base, 0);
                    Bridge.Instance.JkGUISleepPrefab(P.Menu_Base);
                });
                break;
            case 6:
                EndToBook();
                break;
            default:
                Utility.Common.BackButton(Layer, true, true);
                break;
        }
    }
}
