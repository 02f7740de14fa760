/*
 * Draws a row of party panels with each member's points and face, and lets the menu screens hide,
 * refresh, restyle or select them by command. Register ties the template, view and controller to
 * one prefab; the template holds a single panel, and Initialize lays out COCKPIT_MAX of them
 * before InfoUpdate fills them from m_InfoChar. The controller passes commands on to the view, but
 * wires focus and clicks itself in Select, and a click goes back as a CockpitSelect command to the
 * screen matching the mode. InfoUpdate sets m_PanelCount, which limits what SetHide shows and
 * Select offers, so it has to run first.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using static Orvenne.JkGUI.Elements;
using static Orvenne.JkGUI.Parts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// The menu frame below the menu screens (a stand-in until the main menu frame is built): its row of six
/// party panels and the commands the menu screens drive it by. Its phase: 1 the save and load list, 2 a shop,
/// anything else the normal frame.
/// </summary>
internal static class MenuBaseStandIn
{
    internal const string PATH_COCKPIT_LIST = "cockpit_list", PATH_COCKPIT = "cockpit_list/cockpit",
        PATH_NUMBER = "cockpit_list/cockpit/cockpit/value", PATH_NUMBER_T = "cockpit_list/cockpit/cockpit_t/value";
    internal const float Spacing = 6, RowY = 8;

    internal static void Register()
    {
        // Does nothing when the catalogue already holds a Menu_Base entry, so an earlier
        // registration is kept.
        if (!Catalogue.Has(P.Menu_Base)) Catalogue.Register<Menu_Base_View, Menu_Base_Controller>(P.Menu_Base, Template);
    }

    internal static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        // The X of minus half a panel width, with the pivot moved to the left edge below, is the
        // position for exactly one panel; InfoUpdate shifts the row from there for larger parties.
        var row = UiBuild.Node(root, PATH_COCKPIT_LIST, -UiMenuCockpit.PanelWidth / 2, RowY, 1136, UiMenuCockpit.PanelHeight, 0.5f, 0);
        row.UiRect().Pivot = new Vector2(0, 0);
        var h = row.Add<HorizontalLayout>();
        h.Spacing = Spacing;
        h.ChildAlignment = BoxAlign.LowerLeft;
        UiMenuCockpit.Template(row, "cockpit", 0, 0, 0, 0);
        return root;
    }

    /// <summary>The panels' face pictures by face number (character, + 6 for job 1, which shares its member's picture).</summary>
    internal static UiSprite?[] FaceSprites()
    {
        var six = Bridge.Sprite.GetMenuCockpitFaceSprite();
        var a = new UiSprite?[12];
        // Wraps by the number of pictures: with six of them, face 8 takes picture 2. With none,
        // every entry stays null and the panels show names instead.
        for (int i = 0; i < a.Length; i++) a[i] = six.Length > 0 ? six[i % six.Length] : null;
        return a;
    }
}

/// <summary>The menu frame's view: the six party panels, their values and faces.</summary>
public sealed class Menu_Base_View : ViewBase
{
    public const int COCKPIT_MAX = 6, MODE_NORMAL = 0, MODE_SAVE_LOAD = 1, MODE_SHOP = 2, EFE_MENU_HEAL = 445;

    /// <summary>Shared with the shops: redraw every panel's preview, the chosen panel, and the equipment previewed there.</summary>
    public static int all_update_flg, shop_select_idx, shop_select_soubi_item = -1, shop_select_soubi_level;

    public readonly List<UiMenuCockpit> m_CockpitList = new();
    public Info.Char? m_InfoChar;
    public int m_Mode, m_CockpitMode, m_PanelCount;
    public float m_BaseX;
    /// <summary>
    /// Two labels per panel: slot 2 * i lies in its "cockpit" part and 2 * i + 1 in its "cockpit_t"
    /// part.
    /// </summary>
    private readonly Label?[] _names = new Label?[COCKPIT_MAX * 2];

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        int phase = Bridge.GetPhase(Layer);
        m_Mode = phase is MODE_SAVE_LOAD or MODE_SHOP ? phase : MODE_NORMAL;
        m_InfoChar = new Info.Char(0, -1);
        // The digit paths lie inside the panel, so both digit rows are created and the cache
        // rebuilt before the panel layout itself is requested.
        CreateLayout(mapper.GetLayout<UiDigit>(MenuBaseStandIn.PATH_NUMBER), 3 * UiMenuCockpit.KETA_MAX);
        CreateLayout(mapper.GetLayout<UiDigit>(MenuBaseStandIn.PATH_NUMBER_T), 3 * UiMenuCockpit.KETA_MAX);
        uiCache.Rebuild();
        var digits = UiNumberResource.GetSprite();
        var faces = MenuBaseStandIn.FaceSprites();
        // Mode 4 makes InfoUpdate write through the SetPointT calls, while 0 and 1 use the
        // SetPoint calls.
        m_CockpitMode = m_Mode == MODE_SHOP ? 1 : Bridge.Orven1Flg ? 0 : 4;
        var list = CreateLayout(mapper.GetLayout<UiMenuCockpit>(MenuBaseStandIn.PATH_COCKPIT_LIST), COCKPIT_MAX);
        m_CockpitList.Clear();
        for (int i = 0; i < list.Count; i++)
        {
            var c = list[i];
            c.SetId(i, 0);
            c.baseView = this;
            c.NumberInit(digits, m_CockpitMode, null);
            c.FaceSprite = faces;
            c.StatusFaceSprite = faces;
            c.EnableAtkDef(false, m_Mode == MODE_SHOP);
            _names[2 * i] = c.Mapper!.FindComponent<Label>("cockpit/TEXT1");
            _names[2 * i + 1] = c.Mapper.FindComponent<Label>("cockpit_t/TEXT1");
            m_CockpitList.Add(c);
        }
        // Has to be read before the first InfoUpdate, which overwrites the row's X; a base taken
        // afterwards would already contain the centring shift.
        m_BaseX = mapper.Get(MenuBaseStandIn.PATH_COCKPIT_LIST).UiRect().AnchoredPosition.X;
        InfoUpdate(true);
    }

    /// <summary>Re-reads the party into the panels; the shown ones are the party's first members, centred.</summary>
    public void InfoUpdate(bool statChg)
    {
        if (m_InfoChar == null) return;
        // Keeps the count within the panels that exist, whatever the party size reports.
        int n = Math.Clamp(m_InfoChar.MemberMax, 0, COCKPIT_MAX);
        m_PanelCount = n;
        bool first = m_CockpitMode != 4;
        for (int i = 0; i < m_CockpitList.Count; i++)
        {
            var c = m_CockpitList[i];
            c.Root!.SetActive(i < n);
            // A panel beyond the party is only switched off; its id, points and name keep their
            // previous values.
            if (i >= n) continue;
            var info = m_InfoChar.GetPartyMemberInfo(i, 0, -1);
            c.SetId(i, info.ChrNo);
            if (first)
            {
                c.SetPointMax(0, info.MaxHP);
                c.SetPointMax(1, info.MaxMP);
                c.SetPointMax(2, info.MaxSP);
                c.SetPoint(0, info.HP, true, statChg);
                c.SetPoint(1, info.MP, true, statChg);
                c.SetPoint(2, info.SP, true, statChg);
            }
            else
            {
                c.SetPointTMax(0, info.MaxHP);
                c.SetPointTMax(1, info.MaxMP);
                c.SetPointTMax(2, info.MaxSP);
                c.SetPointT(0, info.HP, true, statChg);
                c.SetPointT(1, info.MP, true, statChg);
                c.SetPointT(2, info.SP, true, statChg);
            }
            c.SetPointCP(Math.Min(info.CP, UiMenuCockpit.CP_POINT_MAX));
            // Character 2 with job 1 gives face 8, which FaceSprites fills in the upper half of
            // its table.
            int face = info.ChrNo + (info.Job == 1 ? 6 : 0);
            c.SetFace(face);
            c.SetStatusFace(face);
            // Until the faces are drawn, each panel names its member.
            bool hasFace = c.FaceSprite is { } f && face >= 0 && face < f.Length && f[face] != null;
            foreach (var l in new[] { _names[2 * i], _names[2 * i + 1] })
                if (l != null) l.Text = hasFace ? "" : info.Name;
        }
        var row = Mapper?.Find(MenuBaseStandIn.PATH_COCKPIT_LIST)?.UiRect();
        if (row != null && n > 0)
        {
            float w = UiMenuCockpit.PanelWidth, s = MenuBaseStandIn.Spacing;
            // Starting at minus w / 2, the X becomes minus half the total width. For three panels
            // the total is 3w + 12, so the row moves left by w + 6 from its base; for one panel it
            // stays at the base.
            row.AnchoredPosition = row.AnchoredPosition with { X = m_BaseX + w / 2 - (w * n + s * (n - 1)) / 2 };
        }
    }

    private LayoutMapper? Mapper => m_UiCache?.Mapper;

    public void SetHide(bool hide)
    {
        // The hidden state is not stored: the next InfoUpdate activates the party's panels again.
        for (int i = 0; i < m_CockpitList.Count; i++) m_CockpitList[i].Root!.SetActive(!hide && i < m_PanelCount);
    }

    public void ChangeCockpit(int mode)
    {
        foreach (var c in m_CockpitList) c.ChangeCockpit(mode);
        // Other modes still reach the panels but leave m_CockpitMode alone, so InfoUpdate keeps
        // writing to the same set of points.
        if (mode is 0 or 1 or 4) m_CockpitMode = mode;
    }

    /// <summary>The heal effect over every member whose value the last use raised.</summary>
    public void EfeReq()
    {
        var heal = Bridge.Menu.GetListHeal();
        for (int i = 0; i < m_CockpitList.Count && i < heal.Count; i++)
        {
            // The heal list is matched to panels by position; hidden panels get no effect.
            if (!heal[i] || !m_CockpitList[i].Root!.ActiveInHierarchy) continue;
            var pos = Bridge.Effect.GetJkObjectPosVector2(m_CockpitList[i].Root!.UiRect(), true);
            Bridge.Effect.Request((int)pos.X, (int)pos.Y - 10, EFE_MENU_HEAL, true, Bridge.Effect.MENU_2D_CAM_LAYER2);
        }
    }

    public void Run()
    {
        foreach (var c in m_CockpitList)
            if (c.IsSelected) c.Run();
    }
}

/// <summary>
/// The menu frame's controller: it answers the panel commands of the menu screens. Selection (<c>CockpitSelect</c>)
/// is taken after five frames: 0 none, 1 the top menu's member, 2 the skill screen's caster.
/// </summary>
public sealed class Menu_Base_Controller : ControllerBase
{
    public const int START_WAIT = 5;

    private Menu_Base_View? m_View;
    /// <summary>
    /// Run counts m_StartWait down once per call. A CockpitSelect arriving before it reaches 0 is
    /// dropped, not queued; the other commands are not held back.
    /// </summary>
    public int m_StartWait = START_WAIT, m_SelectMode;

    public override void Setup() => m_View = (Menu_Base_View)ViewBase!;

    public override void Run()
    {
        if (m_StartWait > 0) m_StartWait--;
        m_View?.Run();
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        // Falls back to ViewBase so that a command can be served before Setup has stored the view.
        var v = m_View ?? ViewBase as Menu_Base_View;
        if (v == null) return;
        switch (command)
        {
            case Config.ECommand.CockpitSelect:
                if (m_StartWait <= 0) Select(v, param);
                break;
            case Config.ECommand.CockpitHide:
                v.SetHide(param != 0);
                break;
            case Config.ECommand.CockpitUpdate:
                // The character data is refreshed first because InfoUpdate only copies what
                // m_InfoChar holds.
                v.m_InfoChar?.CharRefresh(0);
                v.InfoUpdate(true);
                break;
            case Config.ECommand.CockpitEfeReq:
                v.EfeReq();
                break;
            case Config.ECommand.CockpitChara:
                v.SetHide(false);
                break;
            case Config.ECommand.CockpitChange:
                v.ChangeCockpit(param);
                break;
        }
    }

    private void Select(Menu_Base_View v, int mode)
    {
        m_SelectMode = mode;
        // Old focus entries, click actions and selection are cleared for every mode, so a repeated
        // call does not add panels twice and mode 0 simply ends the selection.
        InputFocus.m_Own?.FocusRemove(Layer);
        foreach (var c in v.m_CockpitList)
        {
            c.SetOnClickAction(null);
            c.SetSelected(false);
        }
        if (mode is not (1 or 2)) return;
        for (int i = 0; i < v.m_PanelCount; i++)
        {
            var c = v.m_CockpitList[i];
            c.SetOnClickAction(Clicked);
            InputFocus.m_Own?.FocusAdd(Layer, c, c.Root, null, null, false);
        }
        // Mode 1 starts on the party's top member, with a negative index taken as 0; mode 2 starts
        // on the first panel. An index past the shown panels selects nothing.
        int first = mode == 1 ? Math.Max(0, v.m_InfoChar?.GetPartyTopIndex() ?? 0) : 0;
        if (first < v.m_PanelCount) v.m_CockpitList[first].SetSelected(true);
    }

    private void Clicked(int index, int charId)
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        // The two receivers expect different values: the top menu gets the panel's position, the
        // skill screen the character's id.
        if (m_SelectMode == 1) Bridge.Instance.SendCommand(Config.ECommand.CockpitSelect, P.Menu00_TOP, index);
        else if (m_SelectMode == 2) Bridge.Instance.SendCommand(Config.ECommand.CockpitSelect, P.Menu02_skill, charId);
    }

    /// <summary>
    /// Takes this layer's panels out of the shared focus before they are destroyed.
    /// </summary>
    public override void DestroyBegin() => InputFocus.m_Own?.FocusRemove(Layer);
}
