/*
 * Builds the save and load screen and keeps its rows, detail and party in step with the selected
 * slot. Initialize reads the slot summaries into save_list, makes one row per slot and ends with a
 * full refresh. ElementUpdate fills a row and, for the selected one, goes on to RefreshDetail and
 * ShowParty. Run must be called each frame: it drives the rows, signals the frame layer after a
 * short countdown and follows a mode change on the tab bar. The static indexes outlive the view,
 * so the next opening starts at the same slot and scroll position.
 */
global using Menu_save_load_View = Orvenne.JkGUI.SaveLoadScreenView;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;
using S = Orvenne.JkGUI.SaveLoadScreen;

namespace Orvenne.JkGUI;

// Screen code Menu_save_load_View.
/// <summary>
/// The save and load screen's view: the ten slot rows, the selected slot's detail and party, and the working mode
/// (0 save, 1 load, 2 the premium shop's auto-save choice) that the dialogs follow.
/// </summary>
public sealed class SaveLoadScreenView : ViewBase
{
    /// <summary>Kept for the whole run: the slot last saved or loaded, the frame's layer, the top row and the selected slot.</summary>
    public static int last_save_no = -1, StatusLayer = -1, start_csr_idx = -1, last_csr_idx = -1;

    public UiScrollListV<S.SavElements>? m_UiScrollListV;
    /// <summary>
    /// Looked up by each row's Id, not by its position in this list.
    /// </summary>
    public readonly List<S.SavElements> m_Rows = new();
    /// <summary>
    /// save_load_mode comes from the layer's phase, while now_save_load_mode is copied from the tab
    /// bar and decides the title, the guide and what an empty slot shows.
    /// </summary>
    public int m_ItemMax, m_Selected, save_load_mode, now_save_load_mode, status_update_cnt, menu_save_end_dialog_wait, default_top_layer = -1;
    /// <summary>
    /// While none_init_select is set, ElementUpdate leaves even the selected row unlit.
    /// </summary>
    public bool DisableButton, menu_call_from_top, first_dialog, ad_block, none_init_select, menu_update_flg, menu_save_end_dialog;

    /// <summary>Set while the tab bar holds the key focus after the list gave it back: a rebuilt row is then not lit.</summary>
    public bool list_focus_away;
    public List<savelaod_inf.SaveLoadDat> save_list = new();
    public Label? m_Title, m_Guide, m_QuestNo, m_QuestTitle, m_Setumei, m_Place, m_Mokuteki, m_NoDataComment, m_NoDataText, m_Heading;
    public Image? m_TitleIcon;
    public UiNumber? m_Gold, m_Guild, m_Asu;
    public readonly List<S.SaveCharaStatus> m_StatusList = new();
    public float m_StatusSpacing;
    public SceneObject? m_DetailObj, GoldObj, GuildObj, AsuObj, SoftButton;
    public Vector2 GoldBasePos;
    public Action<int>? OnClick;
    private UiSprite?[] _digits = [];

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        ad_block = first_dialog = false;
        none_init_select = Driver.KeyInputFlag;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        menu_save_end_dialog = false;
        StatusLayer = -1;
        status_update_cnt = 0;
        Bridge.SaveLoad.Initinfo();
        Bridge.SaveLoad.IsOrven1ClearSave = false;
        // Loaded before Bind, because Bind builds the gold, guild and asu numbers from these digit
        // sprites.
        _digits = UiNumberResource.GetSprite();
        Bind(mapper);
        Bridge.BackBtn.Init(false);
        int phase = Bridge.GetPhase(Layer);
        // Phases 0 to 2 are the mode itself, 99 means save and 100 the shop's choice. The others
        // carry an offset of three, so 3, 4 and 5 give modes 0, 1 and 2.
        save_load_mode = phase switch { 0 => 0, 1 => 1, 2 => 2, 99 => 0, 100 => 2, _ => phase - 3 };
        // Phases 99 and 100 count as called from the top too, so Run does not follow the tab bar
        // for them.
        menu_call_from_top = phase >= 3;
        if (phase == 100)
        {
            if (Bridge.app is { } a) a.kakin_shop_flg = 1;
            if (Bridge.game_system is { } c)
            {
                // Asked before set_first_kakin below, so first_dialog reflects the state from
                // before this visit.
                if (c.check_first_kakin(c.gameLibWork)) first_dialog = true;
                c.set_first_kakin(c.gameLibWork);
            }
            ad_block = true;
            none_init_select = false;
            SoftButton?.SetActive(true);
        }
        // These two openings light the remembered row at once, even when keys are in use.
        if (Bridge.SaveLoad.IsTitleLoad || Bridge.SaveLoad.IsOpenSaveLoad) none_init_select = false;
        mapper.Find("./menu_bg")?.SetActive(false);
        save_list = Bridge.SaveLoad.GetListInfo(true);
        // The list is padded with empty summaries up to this count, so a slot index below ITEM_MAX
        // has an entry in save_list.
        m_ItemMax = S.ITEM_MAX;
        while (save_list.Count < m_ItemMax) save_list.Add(new savelaod_inf.SaveLoadDat());
        m_Selected = 0;
        DisableButton = true;
        if (m_Heading != null) m_Heading.Text = S.Texts.Heading;
        if (m_NoDataText != null) m_NoDataText.Text = S.Texts.NoDataText;
        if (m_NoDataComment != null) m_NoDataComment.Text = S.Texts.NoDataComment;
        var icons = Bridge.Sprite.GetSaveLodeSprite();
        int iconNo = save_load_mode is 1 or 2 ? 0 : 1;
        if (m_TitleIcon != null && iconNo < icons.Count && icons[iconNo] is { } ic)
        {
            m_TitleIcon.Sprite = ic;
            m_TitleIcon.Color = Color32.White;
        }
        // With no remembered cursor, selection and scroll both start at the slot last saved or
        // loaded: last_save_no 4 gives 4 for both, and -1 gives slot 0.
        if (last_csr_idx == -1)
        {
            last_csr_idx = last_save_no is >= 0 and < S.ITEM_MAX ? last_save_no : 0;
            start_csr_idx = last_csr_idx;
        }
        last_csr_idx = Math.Clamp(last_csr_idx, 0, S.ITEM_MAX - 1);
        start_csr_idx = Math.Clamp(start_csr_idx, 0, S.ITEM_MAX - 1);
        // Set before the list is made, because ElementUpdate compares each row's index with
        // m_Selected to choose the lit row and the detail.
        m_Selected = last_csr_idx;
        var rowTemplate = mapper.GetElement<S.SavElements>(S.PATH_ROW);
        Elements.ScrollListVUtility.SetupScrollList(mapper, S.ITEM_IN_VIEW, rowTemplate.Root!.UiRect().SizeDelta.Y, S.PATH_SCROLL, S.PATH_GROUP);
        var view = Elements.ScrollListVUtility.ScrollView!;
        var group = Elements.ScrollListVUtility.VerticalGroup;
        float viewHeight = Elements.ScrollListVUtility.ViewHeight;
        // The utility keeps its results in static members, so they are copied to locals before
        // this call clears them.
        Elements.ScrollListVUtility.ClearResult();
        mapper.Get(S.PATH_LIST).SetActive(false);
        m_UiScrollListV = new UiScrollListV<S.SavElements>(mapper, view, rowTemplate, m_ItemMax, S.ITEM_IN_VIEW, S.PATH_SCROLL_BAR, group);
        // Emptied first, since the callback below appends each row it is given.
        m_Rows.Clear();
        // The first visible index is held back so that the last page is full: if 4 of 10 rows fit
        // in view, a start of 9 becomes 6.
        m_UiScrollListV.Make(m_ItemMax, Math.Min(start_csr_idx, m_ItemMax - S.ITEM_IN_VIEW), (row, i) =>
        {
            m_Rows.Add(row);
            // OnClick is read at the moment of the click, so a handler assigned after Initialize
            // still receives it.
            row.Activate(i2 => OnClick?.Invoke(i2));
            ElementUpdate(row, i, true);
        });
        SuppliesList.FitContent(m_UiScrollListV, viewHeight);
        m_UiScrollListV.Show();
        m_UiScrollListV.SnapScroll.ActionDrag = OnDrag;
        // Must be set before SetTitleTexts and the refresh below, which both read it.
        now_save_load_mode = MenuSystemTab_View.save_load_mode;
        SetTitleTexts();
        var chr = mapper.GetLayout<S.SaveCharaStatus>(S.PATH_CHR);
        m_StatusSpacing = mapper.Find(S.PATH_PARAMETER)?.GetComponent<HorizontalLayout>()?.Spacing ?? 0;
        var walking = WalkingSprites();
        var entries = CreateLayout(chr, S.CHR_MAX);
        m_StatusList.Clear();
        foreach (var e in entries)
        {
            e.Init(_digits, walking);
            // Entries stay hidden until ShowParty turns on as many as the slot has members.
            e.Root!.SetActive(false);
            m_StatusList.Add(e);
        }
        // The selected row's detail needs now_save_load_mode and the party entries, which did not
        // exist yet when the list callback was set up, so the rows are filled again here.
        RefreshAll(true);
        // OpenFrame picks its transition from this value, so it has to be known first: a negative
        // layer means the frame fades in.
        default_top_layer = Bridge.ContainPrefab(Config.EPrefab.Menu00_TOP);
        OpenFrame();
    }

    private void Bind(LayoutMapper m)
    {
        m_Title = m.FindComponent<Label>("./save_Load/title/TEXT1");
        m_Guide = m.FindComponent<Label>("./save_Load/title/TEXT2");
        m_TitleIcon = m.FindComponent<Image>("save_Load/title/menu_icon/option");
        m_QuestNo = m.FindComponent<Label>("./save_Load/quest_txt/quest_name/TEXT1");
        m_QuestTitle = m.FindComponent<Label>("save_Load/quest_txt/quest_name/TEXT2");
        m_Setumei = m.FindComponent<Label>("save_Load/quest_txt/comment/TEXT1");
        m_Place = m.FindComponent<Label>("save_Load/quest_txt/comment/TEXT2");
        m_Mokuteki = m.FindComponent<Label>("save_Load/quest_txt/comment/TEXT3");
        m_NoDataComment = m.FindComponent<Label>("save_Load/quest_txt/comment/TEXT4");
        m_NoDataText = m.FindComponent<Label>("quest_data/TEXT2");
        m_Heading = m.FindComponent<Label>("save_Load/quest_data/TEXT1");
        m_Gold = Num(m, "save_Load/detail/gold/gold_number/number");
        m_Guild = Num(m, "save_Load/detail/guild/guild_number/number");
        m_Asu = Num(m, "save_Load/detail/asu/asu_number/number");
        m_DetailObj = m.Find(S.PATH_DETAIL);
        GoldObj = m.Find("save_Load/detail/gold");
        GuildObj = m.Find("save_Load/detail/guild");
        AsuObj = m.Find("save_Load/detail/asu");
        // Remembered because RefreshDetail moves the gold block for slots of the first game and
        // must be able to put it back.
        GoldBasePos = GoldObj?.UiRect().AnchoredPosition ?? Vector2.Zero;
        SoftButton = m.Find(S.PATH_SOFT_BUTTON);
        if (SoftButton?.FindByPath("TEXT1")?.GetComponent<Label>() is { } l1) l1.Text = S.Texts.Details;
        if (SoftButton?.FindByPath("TEXT2")?.GetComponent<Label>() is { } l2) l2.Text = "";
        SoftButton?.FindByPath("CursorSA")?.SetActive(false);
        SoftButton?.FindByPath("button_on")?.SetActive(false);
        // Hidden by default; Initialize shows it again for phase 100, which is why Bind has to run
        // before that check.
        SoftButton?.SetActive(false);
    }

    /// <summary>
    /// Gives null when the layout lacks the node, and callers then skip the number. The eight
    /// places match the 99,999,999 cap in RefreshDetail.
    /// </summary>
    private UiNumber? Num(LayoutMapper m, string path) => m.Find(path) != null ? UiNumberUtility.Make(m, path, 8, _digits, 0, false) : null;

    /// <summary>The field's party sheet of each game: six members of twenty figures each.</summary>
    public const string PartySheet = "set_002";

    // Each member's figure standing and facing down (the seventh of its twenty), as x, y, width and height.
    private static readonly short[] PartyStandPatterns = Enumerable.Range(0, 6)
        .SelectMany(c => Orvenne.Patterns.CharacterPatternTables.chr_ptn.Skip((20 * c + 6) * 6).Take(4)).ToArray();

    /// <summary>
    /// The walking figures of the twelve characters (the first game's six, then the second's), cut from each game's
    /// party sheet so a slot of either game shows its party from the title too; the core's character icon where a
    /// sheet is missing.
    /// </summary>
    public static UiSprite?[] WalkingSprites()
    {
        // A figure's index is game * 6 + member, so the second game's third member is at 1 * 6 + 2
        // = 8. ShowParty adds the same 6 to a second-game member's number.
        var a = new UiSprite?[12];
        for (int g = 0; g < 2; g++)
        {
            // Both games load their sheet under the same name, so the six sprites are taken before
            // the next pass loads the other one.
            UiPattern.LoadTexture(PartySheet, PartyStandPatterns, g == 1);
            for (int c = 0; c < 6; c++) a[g * 6 + c] = UiPattern.GetSprite(PartySheet, c) ?? Bridge.Sprite.GetCharIcon(g * 6 + c);
        }
        // Loads the running game's sheet again, as the loop leaves the second game's under the
        // shared name.
        UiPattern.LoadTexture(PartySheet, PartyStandPatterns, !Bridge.Orven1Flg);
        return a;
    }

    /// <summary>
    /// Opens the frame two layers above this view. StatusLayer is set before the early return, so
    /// Run can signal a frame that was already running.
    /// </summary>
    private void OpenFrame()
    {
        int layer = Layer + 2;
        StatusLayer = layer;
        if (Bridge.IsLayerRunning(layer)) return;
        var t = default_top_layer < 0 ? ETransition.FadeLayer : ETransition.None;
        if (t == ETransition.FadeLayer) Bridge.FadeSpeed = Driver.FadeSpd;
        Bridge.Instance.JkGUIAdd(Config.EPrefab.Menu_Base, layer, 1, t);
    }

    public void SetTitleTexts()
    {
        if (m_Title != null) m_Title.Text = Bridge.SaveLoad.GetTitle(now_save_load_mode);
        if (m_Guide != null)
            m_Guide.Text = Bridge.SaveLoad.GetGuide(now_save_load_mode) + (Bridge.SaveLoad.IsOrven1ClearSave ? GTEXT5.TEXT5.no[19] : "");
    }

    /// <summary>
    /// Null when no row carries the index.
    /// </summary>
    public S.SavElements? RowOf(int index) => m_Rows.Find(r => r.Id == index);

    /// <summary>Fills a row from its slot's summary; with <paramref name="updateInfo"/> the selected one also fills the detail.</summary>
    public void ElementUpdate(S.SavElements row, int index, bool updateInfo)
    {
        // RowOf, RefreshAll and SelectRow all find or light rows by this Id, so it must match the
        // slot index.
        row.Id = index;
        var d = index < save_list.Count ? save_list[index] : new savelaod_inf.SaveLoadDat();
        row.info_save = d;
        row.Kind = S.KindOf(d);
        string label = S.Texts.SlotLabel(index, d.orven1ClearFlg);
        // Made once per row and then reused; a layout without the node leaves it null, and the
        // time is skipped.
        row.num_time ??= row.Mapper!.Find("time/time_number/number") != null
            ? UiNumberUtility.Make(row.Mapper, "time/time_number/number", 9, _digits, 0, false) : null;
        if (d.save_ok) row.num_time?.SetTime(d.data_h, d.data_m, d.data_s, 3);
        else row.num_time?.SetTime(0, 0, 0, 3);
        switch (row.Kind)
        {
            case S.SlotKind.Orven1 or S.SlotKind.Orven2:
                row.SetTexts(label, S.Texts.QuestNo(d.quest_no), d.map_name);
                row.Orven1Flg = !d.orven2Flg;
                row.Orven2Flg = d.orven2Flg;
                row.title_obj?.SetActive(true);
                row.title_face[0]?.SetActive(!d.orven2Flg);
                row.title_face[1]?.SetActive(d.orven2Flg);
                if (row.title_text != null) row.title_text.Text = S.Texts.GameName(d.orven2Flg);
                break;
            default:
                row.SetTexts(label, "", row.Kind == S.SlotKind.Damaged ? S.Texts.Damaged : S.Texts.NoMap);
                row.Orven1Flg = row.Orven2Flg = false;
                row.title_obj?.SetActive(false);
                break;
        }
        // SelectRow lights a row without looking at the two flags, but any later ElementUpdate
        // applies them again.
        row.SetSelected(index == m_Selected && !none_init_select && !list_focus_away);
        // From here on the work is for the selected row alone, as it changes the shared detail and
        // the slot that Bridge.SaveLoad holds as chosen.
        if (!updateInfo || index != m_Selected) return;
        RefreshDetail(d);
        Bridge.SaveLoad.SelectNo = index;
        Bridge.SaveLoad.SelectOrven2Flg = row.Kind == S.SlotKind.Orven2;
        // Run counts this down 3, 2, 1, 0 and sends the frame its phase on the third call. Another
        // selection in between starts the count again, so quick moves cause one signal.
        status_update_cnt = 3;
        StatusLayer = Layer + 2;
    }

    private void RefreshDetail(savelaod_inf.SaveLoadDat d)
    {
        // A damaged slot takes the same path as an empty one and differs only in the comment
        // shown.
        bool used = d.save_ok && !d.damaged;
        if (m_QuestNo != null) m_QuestNo.Text = used ? S.Texts.DetailQuestNo(d.quest_no) : S.Texts.SlotLabel(m_Selected, false);
        if (!used)
        {
            if (m_QuestTitle != null) m_QuestTitle.Text = "";
            if (m_Setumei != null) m_Setumei.Text = "";
            if (m_Place != null) m_Place.Text = "";
            if (m_Mokuteki != null) m_Mokuteki.Text = "";
            m_Gold?.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
            m_Guild?.SetNumber(0, 0, -1, UiNumber.Blank, false, false);
            m_NoDataComment?.Object.SetActive(true);
            if (m_NoDataComment != null) m_NoDataComment.Text = d.damaged ? S.Texts.Damaged : S.Texts.NoDataComment;
            m_DetailObj?.SetActive(false);
            // Saving into an empty slot: the party box shows the party the save will hold.
            var party = now_save_load_mode != 1 ? Bridge.SaveLoad.CurrentParty() : null;
            // A missing party or one without members counts as none: the no-data text appears and
            // ShowParty hides all entries with a count of 0.
            bool showParty = party is { chr_cnt: > 0 };
            m_NoDataText?.Object.SetActive(!showParty);
            ShowParty(showParty ? party! : d, showParty ? party!.chr_cnt : 0);
            return;
        }
        if (m_QuestTitle != null) m_QuestTitle.Text = d.quest_text;
        if (m_Setumei != null) m_Setumei.Text = d.quest_setumei;
        if (m_Place != null) m_Place.Text = d.quest_place;
        if (m_Mokuteki != null) m_Mokuteki.Text = d.quest_mokuteki;
        // Capped before the cast, so the value fits both an int and eight places: 123,456,789
        // shows as 99,999,999.
        m_Gold?.SetNumber((int)Math.Min(d.gold, 99_999_999), 0, 8, UiNumber.Blank, false, false);
        m_Guild?.SetNumber((int)Math.Min(d.guild_point, 99_999_999), 0, 8, UiNumber.Blank, false, false);
        m_Asu?.SetNumber((int)Math.Min(d.asu_point, 99_999_999), 0, 8, UiNumber.Blank, false, false);
        GuildObj?.SetActive(d.orven2Flg);
        AsuObj?.SetActive(d.orven2Flg);
        // First-game slots have no guild figure, so gold takes its place; second-game slots, or a
        // layout without a guild block, use the remembered position.
        if (GoldObj?.UiRect() is { } g)
            g.AnchoredPosition = d.orven2Flg || GuildObj == null ? GoldBasePos : GuildObj.UiRect().AnchoredPosition;
        m_NoDataText?.Object.SetActive(false);
        m_NoDataComment?.Object.SetActive(false);
        m_DetailObj?.SetActive(true);
        ShowParty(d, d.chr_cnt);
    }

    // The party entries: the first count members of the summary, centred; the rest hidden.
    private void ShowParty(savelaod_inf.SaveLoadDat d, int count)
    {
        // Limits the loop to the entries that exist, however many members the summary reports.
        int n = Math.Min(count, S.CHR_MAX);
        for (int i = 0; i < m_StatusList.Count; i++)
        {
            var e = m_StatusList[i];
            e.Root!.SetActive(i < n);
            if (i >= n) continue;
            e.Set(d.chr_list[i] + (d.orven2Flg ? 6 : 0), d.chr_lv[i], d.chr_name[i]);
            float w = e.m_Rt!.SizeDelta.X, sp = m_StatusSpacing;
            // Centres the row on the base position. With three entries of width 100 and spacing 10
            // the total is 320, so the offsets are 50 - 160 = -110, then 0, then 110.
            e.m_Rt.AnchoredPosition = new Vector2(e.m_BasePos.X + (w + sp) * i + w / 2 - ((n - 1) * sp + w * n) / 2, e.m_BasePos.Y);
        }
    }

    /// <summary>Every row again from the summaries, the selected one with its detail.</summary>
    public void RefreshAll(bool updateInfo)
    {
        foreach (var r in m_Rows) ElementUpdate(r, r.Id, updateInfo);
    }

    /// <summary>Only the selected row (after a save): detail and highlight.</summary>
    public void RefreshSelected()
    {
        if (RowOf(m_Selected) is { } r)
        {
            ElementUpdate(r, m_Selected, true);
            // ElementUpdate may have left the row unlit because of none_init_select or
            // list_focus_away, so the highlight is forced here.
            r.SetSelected(true);
        }
    }

    /// <summary>
    /// Moves only the selection and the highlight; the detail stays as it was until ElementUpdate
    /// runs for the row.
    /// </summary>
    public void SelectRow(int index)
    {
        // The unsigned cast turns a negative index into a huge number, so this one test rejects
        // both ends of the range.
        if ((uint)index >= S.ITEM_MAX) return;
        m_Selected = index;
        foreach (var r in m_Rows) r.SetSelected(r.Id == index);
    }

    /// <summary>
    /// Kept so that dragging does not create a new delegate on each call.
    /// </summary>
    private Action<int>? _followDrag;

    private void OnDrag(int first, int last) => SuppliesList.FollowDrag(m_Selected, first, last, _followDrag ??= FollowDrag);

    private void FollowDrag(int i)
    {
        last_csr_idx = i;
        // Must come before RefreshAll, which fills the detail for whichever row m_Selected names.
        SelectRow(i);
        RefreshAll(true);
    }

    /// <summary>The view's frame: rows' cursors, the frame's re-read, the remembered scroll, a changed working mode.</summary>
    public void Run()
    {
        m_UiScrollListV?.Run();
        foreach (var r in m_Rows) r.Run();
        if (status_update_cnt > 0 && --status_update_cnt == 0 && StatusLayer >= 0) Bridge.SetPhase(StatusLayer, 1);
        // Stored every frame so that the scroll position is already saved whenever the screen
        // closes.
        if (m_UiScrollListV != null) start_csr_idx = m_UiScrollListV.SnapScroll.Index;
        if (!menu_call_from_top && MenuSystemTab_View.save_load_mode != now_save_load_mode)
        {
            now_save_load_mode = MenuSystemTab_View.save_load_mode;
            SetTitleTexts();
            // An empty slot shows the current party except in load mode, so a mode change needs
            // the detail filled again.
            if (m_Selected < save_list.Count) RefreshDetail(save_list[m_Selected]);
        }
    }

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        // With the list gone, Run no longer overwrites start_csr_idx, and the last scroll position
        // survives for the next opening.
        m_UiScrollListV = null;
    }
}
