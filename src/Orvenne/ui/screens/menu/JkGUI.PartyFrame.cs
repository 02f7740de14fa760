global using Menu_Base = Orvenne.JkGUI.PartyFrame;
global using Menu_Base_Utility = Orvenne.JkGUI.PartyFrameUtility;
global using Menu_Base_View = Orvenne.JkGUI.PartyFrameView;
global using Menu_Base_Controller = Orvenne.JkGUI.PartyFrameController;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu_Base.
/// <summary>
/// The party frame of the menus: its paths, element set and template (a row of six member panels at the bottom
/// of the window), and the face pictures the panels share.
/// </summary>
public static partial class PartyFrame
{
    public const string PATH_COCKPIT_LIST = "cockpit", PATH_COCKPIT = "cockpit/cockpit",
        PATH_NUMBER = "cockpit/cockpit/cockpit/value", PATH_NUMBER_T = "cockpit/cockpit/cockpit_t/value", PATH_SOFT_BUTTON = "soft_button";
    public const float Spacing = 6, RowY = 8;

    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UiMenuCockpit> CockpitLayout = null!;
        public MapperLayout<UiDigit> NumberLayout = null!, NumberTLayout = null!;
        public MapperLayout<UiMenuCockpit>? CursorLayout, GatyaLayout;

        public override void OtherInit()
        {
            var m = Mapper!;
            CockpitLayout = m.GetLayout<UiMenuCockpit>(PATH_COCKPIT_LIST);
            NumberLayout = m.GetLayout<UiDigit>(PATH_NUMBER);
            NumberTLayout = m.GetLayout<UiDigit>(PATH_NUMBER_T);
        }
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var row = UiBuild.Node(root, PATH_COCKPIT_LIST, -UiMenuCockpit.PanelWidth / 2, RowY, 1136, UiMenuCockpit.PanelHeight, 0.5f, 0);
        row.UiRect().Pivot = new Vector2(0, 0);
        var h = row.Add<HorizontalLayout>();
        h.Spacing = Spacing;
        h.ChildAlignment = BoxAlign.LowerLeft;
        UiMenuCockpit.Template(row, "cockpit", japan, 0, 0, 0, 0);
        UiBuild.Node(root, PATH_SOFT_BUTTON, 0, 0, 10, 10).SetActive(false);
        GatyaTemplate(root);
        return root;
    }

    private static readonly int[] StatusFacePatterns = Enumerable.Range(Orvenne.Patterns.SystemPatterns.StatusFaces, 12).ToArray();

    /// <summary>
    /// The panels' twelve face pictures, patterns 12-23 of the game's status face sheet "set_025": 0-5 the six
    /// characters, 6-11 their faces for a member whose job is 1; of the running game, or of the second game with
    /// <paramref name="second"/> (a save slot's party). Without the sheet, the core's menu faces.
    /// </summary>
    public static UiSprite?[] FaceSprites(bool? second = null)
    {
        UiPattern.LoadTexture("set_025", Bridge.Pattern.sys07_ptn, second ?? !Bridge.Orven1Flg);
        if (UiPattern.GetSprites("set_025", StatusFacePatterns) is { Length: 12 } sheet) return sheet;
        var six = Bridge.Sprite.GetMenuCockpitFaceSprite();
        if (ReferenceEquals(six, s_fallbackSix) && s_fallback != null) return s_fallback;
        var a = new UiSprite?[12];
        for (int i = 0; i < a.Length; i++) a[i] = six.Length > 0 ? six[i % six.Length] : null;
        (s_fallbackSix, s_fallback) = (six, a);
        return a;
    }

    // Without the status sheet: the twelve made of the six cockpit faces, kept while those stay the same.
    private static UiSprite?[]? s_fallbackSix, s_fallback;
}

// Screen code Menu_Base_Utility.
/// <summary>How a chosen panel is reported: nothing, as the new party leader, or to the skill screen.</summary>
public static class PartyFrameUtility
{
    public enum ESelectMode { None = 0, MenuTop = 1, MenuSkill = 2 }

    public static int SelectMode2Int(ESelectMode mode) => (int)mode;
    public static ESelectMode Int2SelectMode(int value) => (ESelectMode)value;
}

// Screen code Menu_Base_View.
/// <summary>
/// The party frame's view: up to six member panels centred on the row's starting centre, showing the current party
/// (<see cref="EMode.Menu"/>, <see cref="EMode.Shop"/>) or the party stored in the selected save slot (<see cref="EMode.SaveLoad"/>).
/// </summary>
public sealed partial class PartyFrameView : ViewBase
{
    public enum EMode { Menu = 0, SaveLoad = 1, Shop = 2 }

    public const int COCKPIT_MAX = 6, COCKPIT_NUMBER_MAX = 15, EFE_MENU_HEAL = 445;

    /// <summary>Shared with the weapon and armour lists: update every panel's comparison once, else only this panel's, for this item and level.</summary>
    public static bool all_update_flg;
    public static int shop_select_idx, shop_select_soubi_item = -1, shop_select_soubi_level = -1;

    public EMode m_Mode;
    public readonly List<UiMenuCockpit> m_CockpitList = new();
    public int m_Selected = -1, m_CockpitMax, phase;
    public bool IsCockpitDecided;
    public LayoutRect? m_CockTrans;
    public float m_CockBaseX, m_CockSpacing, m_CockWidth;
    public Info.Char? m_InfoChar;
    public SceneObject? obj_GatyaCockpit;
    public PartyFrameUtility.ESelectMode m_SelectMode;
    public bool IsCockpitSelectable { get; private set; }
    public int CockpitStyle { get; private set; }
    private readonly Label?[] _names = new Label?[COCKPIT_MAX * 2];

    public bool IsModeSaveLoad => m_Mode == EMode.SaveLoad;
    public int CockpitMax => m_CockpitMax;

    public static EMode ModeOf(int phase) => phase switch { 1 => EMode.SaveLoad, 2 => EMode.Shop, _ => EMode.Menu };

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        phase = Bridge.GetPhase(Layer);
        m_Mode = ModeOf(phase);
        var el = new PartyFrame.UiElements();
        el.Initialize(mapper);
        CreateLayout(el.NumberLayout, COCKPIT_NUMBER_MAX);
        CreateLayout(el.NumberTLayout, COCKPIT_NUMBER_MAX);
        uiCache.Rebuild();
        var list = CreateLayout(el.CockpitLayout, COCKPIT_MAX);
        m_CockpitList.Clear();
        m_CockpitList.AddRange(list);
        m_CockTrans = mapper.Get(PartyFrame.PATH_COCKPIT_LIST).UiRect();
        m_CockSpacing = mapper.Get(PartyFrame.PATH_COCKPIT_LIST).GetComponent<HorizontalLayout>()?.Spacing ?? 0;
        m_CockWidth = UiMenuCockpit.PanelWidth;
        m_CockBaseX = m_CockTrans.AnchoredPosition.X + m_CockWidth / 2;
        SetCockpitMax(0);
        all_update_flg = false;
        shop_select_idx = 0;
        shop_select_soubi_item = -1;
        shop_select_soubi_level = -1;
        bool slot2 = Bridge.SaveLoad.SelectOrven2Flg;
        CockpitStyle = m_Mode switch { EMode.Shop => 1, EMode.SaveLoad => slot2 ? 4 : 0, _ => Bridge.Orven1Flg ? 0 : 4 };
        m_InfoChar = NewAdapter(m_Mode, phase);
        var digits = UiNumberResource.GetSprite();
        var faces = PartyFrame.FaceSprites(m_Mode == EMode.SaveLoad ? slot2 : null);
        for (int i = 0; i < m_CockpitList.Count; i++)
        {
            var c = m_CockpitList[i];
            var info = m_InfoChar.GetPartyMemberInfo(i, ReadMode(phase), SlotOf(m_Mode));
            c.SetId(i, info.ChrNo);
            c.baseView = this;
            c.NumberInit(digits, CockpitStyle, null);
            c.FaceSprite = faces;
            c.StatusFaceSprite = faces;
            c.EnableAtkDef(false, m_Mode == EMode.Shop);
            if (m_Mode == EMode.Shop) c.ShopForm(Bridge.IsJapan);
            c.SetOnClickAction(null);
            _names[2 * i] = c.Mapper!.FindComponent<Label>("cockpit/TEXT1");
            _names[2 * i + 1] = c.Mapper.FindComponent<Label>("cockpit_t/TEXT1");
        }
        IsCockpitDecided = false;
        mapper.Find(PartyFrame.PATH_SOFT_BUTTON)?.SetActive(false);
        BindGatya(mapper);
    }

    /// <summary>The adapter's read mode: 1 (a save slot's copy) in the save and load frame, else 0.</summary>
    public static int ReadMode(int phase) => phase == 1 ? 1 : 0;

    public static int SlotOf(EMode mode) => mode == EMode.SaveLoad ? Bridge.SaveLoad.SelectNo : -1;

    public static Info.Char NewAdapter(EMode mode, int phase) => new(ReadMode(phase), SlotOf(mode));

    /// <summary>Shows the first <paramref name="count"/> panels (0 to 6) centred on the row's starting centre.</summary>
    public void SetCockpitMax(int count)
    {
        count = Math.Clamp(count, 0, COCKPIT_MAX);
        m_CockpitMax = count;
        for (int i = 0; i < m_CockpitList.Count; i++) m_CockpitList[i].Root!.SetActive(i < count);
        if (count <= 0 || m_CockTrans == null) return;
        var (x, scale) = RowPlacement(count, m_CockWidth, m_CockSpacing, m_CockBaseX);
        m_CockTrans.AnchoredPosition = m_CockTrans.AnchoredPosition with { X = x };
        m_CockTrans.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
    }

    /// <summary>The left end (from the screen's centre) and the scale of a row of <paramref name="count"/> panels.</summary>
    /// <remarks>
    /// The row is centred on <paramref name="centre"/>; one that would reach under the screen's back button at the
    /// lower right (six members: 1,110 px on a 1,136 px screen) starts at the left margin instead and is drawn smaller,
    /// so that it ends before the button.
    /// </remarks>
    public static (float X, float Scale) RowPlacement(int count, float panelWidth, float spacing, float centre)
    {
        float width = panelWidth * count + spacing * (count - 1), x = centre - width / 2;
        if (x + width <= BackButtonLeft - BackButtonClearance) return (x, 1);
        x = EdgeMargin - HalfScreen;
        return (x, Math.Min(1, (BackButtonLeft - BackButtonClearance - x) / width));
    }

    /// <summary>The back button's left edge from the screen's centre (its right end lies at the screen's edge).</summary>
    public const float BackButtonLeft = 490;

    // The room kept before the back button and at the screen's left edge, and half the narrowest logical screen.
    private const float BackButtonClearance = 8, EdgeMargin = 8, HalfScreen = 568;

    /// <summary>Fills the panels from the adapter (the current party, or the selected slot's).</summary>
    public void InfoUpdate(Info.Char info, int readMode, bool statChg)
    {
        m_InfoChar = info;
        SetCockpitMax(info.MemberMax);
        int slot = SlotOf(m_Mode);
        // A save slot's party wears its own game's faces, whichever game runs.
        if (m_Mode == EMode.SaveLoad)
        {
            var faces = PartyFrame.FaceSprites(SecondSet);
            foreach (var c in m_CockpitList) c.FaceSprite = c.StatusFaceSprite = faces;
        }
        for (int i = 0; i < COCKPIT_MAX && i < m_CockpitList.Count; i++)
        {
            var m = info.GetPartyMemberInfo(i, readMode, slot);
            SetPoint(i, 0, m.HP, m.MaxHP, statChg);
            SetPoint(i, 1, m.MP, m.MaxMP, statChg);
            SetPoint(i, 2, m.SP, m.MaxSP, statChg);
            SetPointCP(i, Math.Min(m.CP, UiMenuCockpit.CP_POINT_MAX));
            int face = m.ChrNo + (m.Job == 1 ? 6 : 0);
            SetFace(i, face);
            SetStatusFace(i, face);
            SetId(i, m.ChrNo);
            m_CockpitList[i].SetShopBase(m);
            // Without the face sheet each panel names its member.
            var c = m_CockpitList[i];
            bool hasFace = c.FaceSprite is { } f && face >= 0 && face < f.Length && f[face] != null;
            string name = hasFace || i >= info.MemberMax ? "" : m.Name.Length > 0 ? m.Name
                : Bridge.game_system is { } core ? core.GetCharName(core.gameLibWork, m.ChrNo) : "";
            if (_names[2 * i] is { } l0) l0.Text = name;
            if (_names[2 * i + 1] is { } l1) l1.Text = name;
        }
    }

    // The second game's numbers: the live game's outside the save frame, the slot's in it.
    private bool SecondSet => m_Mode == EMode.SaveLoad ? Bridge.SaveLoad.SelectOrven2Flg : !Bridge.Orven1Flg;

    public void SetPoint(int index, int bar, int point, int max, bool statChg)
    {
        if (GetCockpit(index) is not { } c) return;
        if (SecondSet)
        {
            if (max >= 0) c.SetPointTMax(bar, max);
            c.SetPointT(bar, point, true, statChg);
        }
        else
        {
            if (max >= 0) c.SetPointMax(bar, max);
            c.SetPoint(bar, point, true, statChg);
        }
    }

    public void SetPointHP(int index, int point, int max, bool statChg) => SetPoint(index, 0, point, max, statChg);
    public void SetPointMP(int index, int point, int max, bool statChg) => SetPoint(index, 1, point, max, statChg);
    public void SetPointSP(int index, int point, int max, bool statChg) => SetPoint(index, 2, point, max, statChg);
    public void SetPointCP(int index, int cp) => GetCockpit(index)?.SetPointCP(cp);
    public void SetFace(int index, int face) => GetCockpit(index)?.SetFace(face);
    public void SetStatusFace(int index, int face) => GetCockpit(index)?.SetStatusFace(face);

    public void SetId(int index, int character)
    {
        if (GetCockpit(index) is { } c) c.SetId(index, character);
    }

    public UiMenuCockpit? GetCockpit(int index) => index >= 0 && index < m_CockpitList.Count ? m_CockpitList[index] : null;

    public void CockpitHide(bool hide)
    {
        for (int i = 0; i < m_CockpitList.Count; i++) m_CockpitList[i].Root!.SetActive(!hide && i < m_CockpitMax);
    }

    /// <summary>Every panel takes the style (0 first game, 4 second game, 1 equipment comparison); the display mode follows.</summary>
    public void ChangeCockpit(int style)
    {
        if (style is not (0 or 1 or 4)) return;
        foreach (var c in m_CockpitList)
        {
            c.ChangeCockpit(style);
            if (style == 1) c.ShopForm(Bridge.IsJapan);
        }
        CockpitStyle = style;
        m_Mode = style switch { 0 => EMode.Menu, 4 => EMode.SaveLoad, _ => EMode.Shop };
        phase = (int)m_Mode;
        // The shop form's member values come from the adapter's last read.
        if (style == 1 && m_InfoChar != null)
            for (int i = 0; i < m_CockpitList.Count; i++)
                m_CockpitList[i].SetShopBase(m_InfoChar.GetPartyMemberInfo(i, ReadMode(phase), SlotOf(m_Mode)));
    }

    /// <summary>
    /// The save frame's panels take the selected slot's style (0 first game, 4 second game); the frame stays the save
    /// frame, so the next slot chosen restyles them again.
    /// </summary>
    public void RestyleForSlot(int style)
    {
        foreach (var c in m_CockpitList) c.ChangeCockpit(style);
        CockpitStyle = style;
    }

    /// <summary>Selection on or off; on, panel <paramref name="selected"/> is chosen and the shown panels take the focus.</summary>
    public void SetCockpitSelectable(bool on, int selected, Action<int> clicked, Action<int> focused)
    {
        IsCockpitSelectable = on;
        IsCockpitDecided = false;
        var f = InputFocus.m_Own;
        if (!on)
        {
            foreach (var c in m_CockpitList)
            {
                c.SetOnClickAction(null);
                c.SetSelected(false);
                c.SetTopicon(false);
            }
            f?.FocusRemove(Layer);
            return;
        }
        SelectCockpit(selected);
        for (int i = 0; i < m_CockpitList.Count; i++)
        {
            var c = m_CockpitList[i];
            c.SetOnClickAction((index, _) => clicked(index));
            if (i < m_CockpitMax)
                f?.FocusAdd(Layer, c, c.Root, on2 =>
                {
                    if (on2) focused(c.Id);
                }, null, false);
        }
    }

    /// <summary>
    /// Marks panel <paramref name="index"/>: the leader mark when choosing the leader, else the select cursor (the
    /// decision cursor while the focus is elsewhere); the others plain.
    /// </summary>
    public void SelectCockpit(int index)
    {
        m_Selected = index;
        for (int i = 0; i < m_CockpitList.Count; i++)
        {
            var c = m_CockpitList[i];
            bool sel = i == index;
            c.SetTopicon(sel && m_SelectMode == PartyFrameUtility.ESelectMode.MenuTop);
            c.SetSelected(sel && m_SelectMode != PartyFrameUtility.ESelectMode.MenuTop);
            if (sel && m_SelectMode != PartyFrameUtility.ESelectMode.MenuTop) c.SetCursorMode(IsCockpitDecided ? 2 : 1);
        }
    }

    public void UpdateCockpitSelect(int index) => SelectCockpit(index < 0 ? m_Selected : index);

    /// <summary>The heal effect over every member whose value the last use raised.</summary>
    public void EfeReq()
    {
        var heal = Bridge.Menu.GetListHeal();
        for (int i = 0; i < m_CockpitList.Count && i < heal.Count; i++)
        {
            if (!heal[i] || !m_CockpitList[i].Root!.ActiveInHierarchy) continue;
            var pos = Bridge.Effect.GetJkObjectPosVector2(m_CockpitList[i].Root!.UiRect(), true);
            Bridge.Effect.Request((int)pos.X, (int)pos.Y - 10, EFE_MENU_HEAL, true, Bridge.Effect.MENU_2D_CAM_LAYER2);
        }
    }

    /// <summary>The rarity-rate panel takes the panels' place (the frame has none of its own: the panels hide).</summary>
    public void ShowGatya(bool show)
    {
        obj_GatyaCockpit?.SetActive(show);
        CockpitHide(show);
    }

    public void Run()
    {
        if (m_Selected >= 0 && GetCockpit(m_Selected) is { } sel) sel.Run();
        if (m_Mode != EMode.Shop) return;
        for (int i = 0; i < m_CockpitMax; i++)
            if (all_update_flg || i == shop_select_idx) m_CockpitList[i].SoubiChange(shop_select_soubi_item, shop_select_soubi_level);
        all_update_flg = false;
    }
}

// Screen code Menu_Base_Controller.
/// <summary>
/// The party frame's controller: five frames of wait before a selection is taken, the panel commands of the menu
/// screens, and in the save and load frame the re-read of the selected slot's party when that screen sets the
/// layer's phase to 1. The save and load frame does not ask for the back button: the system tab takes that press.
/// </summary>
public sealed class PartyFrameController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public PartyFrameView? m_View;
    public PartyFrameView.EMode m_Mode;
    public Info.Char? m_InfoChar;
    public int m_CharMode, m_Selected;
    public EPhase m_Phase;

    public bool IsCockpitSelectable => m_View?.IsCockpitSelectable ?? false;

    public override void Initialize()
    {
        m_CharMode = Bridge.GetPhase(Layer);
        m_Mode = PartyFrameView.ModeOf(m_CharMode);
        m_InfoChar = PartyFrameView.NewAdapter(m_Mode, m_CharMode);
    }

    // The save frame reads a slot's party from its file; while the frame is open each slot is read once
    // (again after any save), so moving through the list does not read the files over and over.
    private readonly Info.Char?[] _slotAdapters = new Info.Char?[SaveLoadScreen.ITEM_MAX];
    private int _slotsSeen = -1;

    /// <summary>Counts the saves made, so an open save frame reads the slots again.</summary>
    public static int SlotsWritten { get; private set; }

    public static void SlotWritten() => SlotsWritten++;

    private Info.Char SlotAdapter()
    {
        int slot = Bridge.SaveLoad.SelectNo;
        if ((uint)slot >= (uint)_slotAdapters.Length) return PartyFrameView.NewAdapter(m_Mode, m_CharMode);
        if (_slotsSeen != SlotsWritten)
        {
            Array.Clear(_slotAdapters);
            _slotsSeen = SlotsWritten;
        }
        return _slotAdapters[slot] ??= PartyFrameView.NewAdapter(m_Mode, m_CharMode);
    }

    public override void Setup()
    {
        var v = m_View = (PartyFrameView)ViewBase!;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        v.m_SelectMode = PartyFrameUtility.ESelectMode.None;
        v.SetCockpitSelectable(false, 0, Clicked, Focused);
        v.InfoUpdate(m_InfoChar!, PartyFrameView.ReadMode(m_CharMode), false);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (m_Mode == PartyFrameView.EMode.SaveLoad && !Bridge.Instance.ChkOverlapLayer(Layer, -1) && Bridge.GetPhase(Layer) == 1)
        {
            Bridge.SetPhase(Layer, 0);
            m_InfoChar = SlotAdapter();
            if (v.IsModeSaveLoad) v.RestyleForSlot(Bridge.SaveLoad.SelectOrven2Flg ? 4 : 0);
            v.InfoUpdate(m_InfoChar, PartyFrameView.ReadMode(m_CharMode), false);
        }
        if (m_Mode == PartyFrameView.EMode.Menu && v.IsCockpitSelectable)
        {
            bool decided = true;
            var f = InputFocus.m_Own;
            for (int i = 0; i < v.m_CockpitMax; i++)
                if (f != null && f.FindFocus(v.m_CockpitList[i], null) is int k && k >= 0 && k == f.GetSelected()) decided = false;
            if (decided != v.IsCockpitDecided)
            {
                v.IsCockpitDecided = decided;
                v.UpdateCockpitSelect(-1);
            }
        }
        v.Run();
        if (m_Phase == EPhase.Init)
        {
            if (!OpeningWait()) m_Phase = EPhase.Run;
        }
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        var v = m_View ?? ViewBase as PartyFrameView;
        if (v == null) return;
        switch (command)
        {
            case Config.ECommand.CockpitSelect when m_Phase == EPhase.Run:
                v.m_SelectMode = PartyFrameUtility.Int2SelectMode(param);
                if (param == 0) v.SetCockpitSelectable(false, 0, Clicked, Focused);
                else if (param == 1) v.SetCockpitSelectable(true, m_Selected = Math.Max(0, m_InfoChar?.GetPartyTopIndex() ?? 0), Clicked, Focused);
                else if (param == 2) v.SetCockpitSelectable(true, m_Selected = 0, Clicked, Focused);
                break;
            case Config.ECommand.CockpitHide:
                v.CockpitHide(param != 0);
                break;
            case Config.ECommand.CockpitUpdate:
                m_InfoChar?.CharRefresh(0);
                if (m_InfoChar != null) v.InfoUpdate(m_InfoChar, PartyFrameView.ReadMode(m_CharMode), true);
                break;
            case Config.ECommand.CockpitEfeReq:
                v.EfeReq();
                break;
            case Config.ECommand.CockpitGatya:
                v.SetGatya(param != 0);
                break;
            case Config.ECommand.CockpitChara:
                v.ShowGatya(false);
                break;
            case Config.ECommand.CockpitChange:
                v.ChangeCockpit(param);
                break;
        }
    }

    // A tap on a panel: chosen, with the OK sound; the leader changes, or the skill screen hears of it.
    private void Clicked(int index)
    {
        var v = m_View!;
        v.SelectCockpit(index);
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Report(v, index);
    }

    // The key focus arrived on a panel: chosen without a sound; as the leader too.
    private void Focused(int index)
    {
        var v = m_View!;
        v.IsCockpitDecided = false;
        v.SelectCockpit(index < 0 ? v.m_Selected : index);
        if (v.m_SelectMode == PartyFrameUtility.ESelectMode.MenuTop) Report(v, index < 0 ? v.m_Selected : index);
    }

    private void Report(PartyFrameView v, int index)
    {
        switch (v.m_SelectMode)
        {
            case PartyFrameUtility.ESelectMode.MenuTop:
                m_InfoChar?.SetPartyTopIndex(index);
                Bridge.Instance.SendCommand(Config.ECommand.CockpitSelect, P.Menu00_TOP, index);
                break;
            case PartyFrameUtility.ESelectMode.MenuSkill:
                Bridge.Instance.SendCommand(Config.ECommand.CockpitSelect, P.Menu02_skill, v.GetCockpit(index)?.CharId ?? 0);
                break;
        }
    }

    public override void DestroyBegin() => InputFocus.m_Own?.FocusRemove(Layer);
}
