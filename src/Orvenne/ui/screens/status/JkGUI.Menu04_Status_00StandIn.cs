/*
 * Registers a template, a view and a controller under one prefab key, and that trio runs the page.
 * The template builds the object tree, and the view and its entry look the objects up again by
 * path, so the names must match on both sides. The view holds the party position being shown,
 * which the controller changes as commands arrive from other layers. The controller steps from
 * Init to Run, goes to Sleep while the equipment screen is open, returns to Run when its layer
 * wakes, and ends in Exit.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.GTEXT5;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

/// <summary>
/// A stand-in for the status screen until it is built: it names the member chosen on the tab bar above, says the
/// status page is not built yet, and offers the sub-menu's first entry, "Equipment", which opens the equipment
/// screen the way the status screen does (itself and its tab bar asleep, the equipment screen on its layer + 2 with
/// the member's party position, the member tabs on + 3). It follows member changes from the tab bar and from the
/// equipment screen, hands the key cursor to the tabs on a first back under keys and closes on the next.
/// </summary>
public static class Menu04_Status_00StandIn
{
    private static readonly Color32 Frame = new(24, 32, 64, 235), Plate = new(58, 84, 168), Ink = Color32.White;

    /// <summary>
    /// Does nothing when the prefab already has an entry, so an earlier registration is kept and a
    /// repeated call is harmless.
    /// </summary>
    internal static void Register()
    {
        if (!Catalogue.Has(P.Menu04_Status_00)) Catalogue.Register<View, Controller>(P.Menu04_Status_00, Template);
    }

    /// <summary>
    /// Builds the tree the view binds to: "Frame/Name", "Frame/select_button" and, under the
    /// button, "CursorSA" are looked up by these exact names. The name and button texts start empty
    /// because the view fills them in.
    /// </summary>
    private static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var k = CommonDialogs.Window(root, "Frame", 560, 250);
        k.UiRect().AnchoredPosition = new Vector2(0, 40);
        UiBuild.Text(k, "Name", "", 28, TextAlign.MidlineCenter, CommonDialogs.Highlight, 0, 80, 520, 40);
        UiBuild.Text(k, "Note", japan ? "ステータス画面は　まだ　できていません。" : "The status page is not built yet.", 20,
            TextAlign.MidlineCenter, Ink, 0, 34, 520, 32);
        var b = UiBuild.Button(k, "select_button", "", 0, -50, 240, 56, Plate, Ink, 24);
        var cursor = UiBuild.Panel(b.Object, "CursorSA", ElementTemplates.Cursor, 0, 0, 252, 68);
        cursor.RaycastTarget = false;
        // First among the button's children, the cursor draws beneath the label. The hole, inset
        // by 4 on each side and in the button's own colour, then covers the cursor's middle,
        // leaving a rim 4 wide. Neither takes raycasts, so they do not block presses on the
        // button.
        cursor.Object.SetSiblingIndex(0);
        var hole = UiBuild.Panel(cursor.Object, "hole", Plate, 0, 0, 0, 0);
        hole.Rect!.Stretch(4, 4, 4, 4);
        hole.RaycastTarget = false;
        return root;
    }

    public sealed class View : ViewBase
    {
        public int selectTabNo;
        public Info.Char? m_InfoChar;
        public Label? m_Name;
        public Entry? m_Entry;

        public override void Initialize(MapperCache? uiCache)
        {
            var m = uiCache!.Mapper;
            // The layer's phase number carries the party position to open on.
            selectTabNo = Bridge.GetPhase(Layer);
            m_InfoChar = new Info.Char(0, -1);
            m_Name = m.GetComponent<Label>("Frame/Name");
            m_Entry = m.GetElement<Entry>("Frame/select_button");
            m.GetComponent<Label>("Frame/select_button/TEXT1").Text = TEXT5.no[922];
            ShowMember(selectTabNo);
        }

        /// <summary>
        /// Takes a party position, not a character number. The character data is refreshed before
        /// it is read, and the member's character number goes to the shared menu state, so a call
        /// also changes what other readers of ShowChr see.
        /// </summary>
        public void ShowMember(int index)
        {
            selectTabNo = index;
            m_InfoChar!.CharRefresh(0);
            var info = m_InfoChar.GetPartyMemberInfo(index, 0, -1);
            if (m_Name != null) m_Name.Text = info.Name;
            Bridge.Menu.ShowChr = info.ChrNo;
        }
    }

    /// <summary>The "Equipment" entry: a button with a pulsing cursor.</summary>
    public sealed class Entry : IMapperElement, ISelectable
    {
        public LayoutMapper? Mapper { get; private set; }
        public SceneObject? Root { get; private set; }
        public SelectableMove Move { get; private set; } = new();
        public SelectableCursor? Cursor { get; private set; }
        public int Id => 0;
        public Button? Button { get; private set; }
        public bool IsSelected { get; private set; }

        public void Initialize(LayoutMapper mapper)
        {
            Mapper = mapper;
            Root = mapper.Root;
            Button = Root.GetComponent<Button>();
            // Without a "CursorSA" image the entry gets an empty cursor, so selecting it still
            // works but has no picture to change.
            Cursor = mapper.FindComponent<Image>("CursorSA") is { } c ? new SelectableCursor(c, c) : new SelectableCursor();
            SetSelected(false);
        }

        public void SetSelected(bool selected)
        {
            IsSelected = selected;
            Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
        }

        public bool MoveScrollPos(int move, bool isPage) => false;
        public bool MoveScrollSelect(int move) => false;
    }

    public sealed class Controller : ControllerBase
    {
        /// <summary>
        /// Exit has no case in Run: once there, the controller only waits to be destroyed, and
        /// neither back nor decide acts.
        /// </summary>
        public enum EPhase { Init = 0, Run = 1, Sleep = 3, Exit = 4 }

        public EPhase m_Phase;
        public int m_PhaseWait;
        /// <summary>
        /// True while the key cursor belongs to this page's entry. It decides whether Resume
        /// focuses the entry and whether a back first hands the cursor to the member tabs.
        /// </summary>
        public bool isKeyFlg;
        private View? _view;

        private static InputFocus? Focus => InputFocus.m_Own;

        public override void Setup()
        {
            _view = (View)ViewBase!;
            Bridge.BackBtn.Init(false);
            Bridge.Instance.JkGUISleepPrefab(P.Menu_Base);
            m_Phase = EPhase.Init;
            m_PhaseWait = 5;
            if (Bridge.Menu.PartyMemberMax > 1)
            {
                Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, _view.selectTabNo);
                isKeyFlg = Driver.KeyInputFlag;
            }
        }

        public override void Run()
        {
            var v = _view!;
            if (Bridge.BackBtn.Run(m_Phase == EPhase.Run)) Back();
            switch (m_Phase)
            {
                case EPhase.Init:
                    // The count is tested before it is lowered, so from 5 the first five runs stop
                    // here and the sixth goes on with the setup.
                    if (m_PhaseWait-- > 0) break;
                    // The tab bar above sets itself up after this screen (on tab 0): tell it the member again.
                    if (Bridge.Menu.PartyMemberMax > 1) Bridge.Instance.SendCommand(Config.ECommand.TabSelect, Layer + 1, v.selectTabNo);
                    v.m_Entry!.Button?.OnClick.AddListener(Decide);
                    var f = Focus;
                    f?.FocusAdd(Layer, v.m_Entry, v.m_Entry.Root, null, d =>
                    {
                        if (d) Decide();
                    }, false);
                    f?.FocusAutoSetup(Layer + 1, false, true);
                    f?.FocusAutoSetup(Layer, true, false);
                    Resume();
                    m_Phase = EPhase.Run;
                    break;
                case EPhase.Run:
                    v.m_Entry?.Cursor?.Run(Driver.m_FrameCount);
                    break;
                // Polls until the layer is awake again. The input mode is read afresh, since it
                // may have changed meanwhile, and the member is shown again so that the refreshed
                // data is used.
                case EPhase.Sleep:
                    if (Bridge.Instance.IsSleepLayer(Layer)) break;
                    isKeyFlg = Driver.KeyInputFlag;
                    Resume();
                    v.ShowMember(v.selectTabNo);
                    m_Phase = EPhase.Run;
                    break;
            }
        }

        private void Resume()
        {
            var e = _view!.m_Entry!;
            if (isKeyFlg) Focus?.FocusSet(e, InputFocus.FocusType.FocusCursor, true);
            else e.SetSelected(false);
        }

        /// <summary>
        /// Under keys with two or more members, the first back clears isKeyFlg and moves focus to
        /// the tabs, so the next one falls through and closes. A ListFocusMove of 0 in between sets
        /// the flag again, and the two steps start over. Closing wakes Menu_Base, which Setup put
        /// to sleep.
        /// </summary>
        private void Back()
        {
            if (isKeyFlg && Bridge.Menu.PartyMemberMax > 1)
            {
                isKeyFlg = false;
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                Bridge.Instance.SendCommand(Config.ECommand.TabFocusMove, Layer + 1, -1);
                _view!.m_Entry!.SetSelected(false);
                return;
            }
            Bridge.Instance.JkGUIWakeupPrefab(P.Menu_Base);
            Utility.Common.BackButton(Layer, true, false);
            m_Phase = EPhase.Exit;
        }

        // Opens the equipment screen for the member shown.
        private void Decide()
        {
            // Both the button's click and the focus callback lead here. The first call leaves Run,
            // so a second from the same press opens nothing.
            if (m_Phase != EPhase.Run) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            var b = Bridge.Instance;
            b.JkGUISleepPrefab(P.Menu04_Status_00);
            b.JkGUISleepPrefab(P.Menu_ComTab);
            // With this page on layer 10, its own tab bar is on 11, the equipment screen goes on
            // 12 and that screen's tabs on 13.
            b.JkGUIStack(P.Menu_ComTab, Layer + 3, Utility.Tab.ComTab2Int(Utility.EComTab.StatusChar, ECall.None));
            b.JkGUIAdd(P.Menu03_Equip, Layer + 2, _view!.selectTabNo, ETransition.None);
            m_Phase = EPhase.Sleep;
        }

        public override void RecieveCommand(Config.ECommand command, int param)
        {
            var v = _view;
            if (v == null) return;
            switch (command)
            {
                // Taken only in Run, so a tab change during Init or Sleep leaves the shown member
                // alone. The shared tab number is written even when the member is unchanged.
                case Config.ECommand.TabSelect when m_Phase == EPhase.Run:
                    if (param != v.selectTabNo) v.ShowMember(param);
                    Utility.Tab.m_SelectNo = param;
                    break;
                // Has no phase condition, so a member change made while this page sleeps is stored
                // at once, and the wake-up then shows that member.
                case Config.ECommand.ChangeEquip:
                    Utility.Tab.m_SelectNo = param;
                    v.ShowMember(param);
                    break;
                case Config.ECommand.ListFocusMove:
                    isKeyFlg = param == 0;
                    Resume();
                    break;
            }
        }

        /// <summary>
        /// Drops this layer's focus entry, whose callback would otherwise still point to this
        /// controller.
        /// </summary>
        public override void DestroyBegin() => Focus?.FocusRemove(Layer);
    }
}
