/*
 * Drives the top menu through five phases, advanced one frame at a time by Run. Setup binds the
 * view's entries, balloons and party buttons to movers and puts them at their starting offsets;
 * Init slides them in, and only then are focus targets and tap actions registered. In Run phase
 * the Decided methods either unfold a column, which passes through Wait until its movement ends,
 * or open a chain of screens, which leads to Sleep until this layer is awake again. The key phase,
 * the selected indices and the open-column flag are shared by all these steps and decide where the
 * focus returns after a fold or a sleep. Exit slides everything out again.
 */
global using Menu00_TOP_Controller = Orvenne.JkGUI.TopMenuController;
using static Orvenne.JkGUI.Elements;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu00_TOP_Controller.
/// <summary>
/// The field menu's top screen: the slide-in of the entries, balloons and buttons, the Strategy and System columns
/// that fan out beside their entries, key and touch navigation, the refusal of a locked entry, and the chains of
/// screens each entry opens (the top screen sleeps under them and wakes when they close).
/// </summary>
public sealed class TopMenuController : ControllerBase
{
    /// <summary>One link of a screen chain: the screen, its layer, its parameter, the next link.</summary>
    public sealed class PrefabSet(P prefab, int layer, int phase, PrefabSet? next)
    {
        public P Prefab { get; } = prefab;
        public int Layer { get; } = layer;
        public int Phase { get; } = phase;
        /// <summary>
        /// Null ends the chain. ExecPrefabSet stacks the links from here on before it opens the
        /// first one.
        /// </summary>
        public PrefabSet? Next { get; } = next;
    }

    public enum ESubTabMode { None = 0, Tactics = 1, System = 2 }
    /// <summary>
    /// Only Run accepts decisions. Wait lasts for a column's movement, Sleep for as long as the
    /// layer sleeps, and no case of the Run method leads out of Exit.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Wait = 2, Sleep = 3, Exit = 4 }
    /// <summary>
    /// Where the key focus stands. It is set before a fold or a sleep begins, because
    /// InputFocusChange and InputFocusBegin read it afterwards to choose the target that gets the
    /// focus.
    /// </summary>
    public enum EKeyPhase { Main = 0, Sub = 1, Char = 2 }

    /// <summary>One entry: the chain it opens, or the column it unfolds.</summary>
    public readonly record struct MenuSet(PrefabSet? Prefab, ESubTabMode Mode, MenuSet[]? Sub)
    {
        /// <summary>
        /// An entry with a column has no chain of its own, so this must be tested before Prefab is
        /// used.
        /// </summary>
        public bool IsExistSub => Mode != ESubTabMode.None && Sub != null;
    }

    /// <summary>One animation timer: it waits, then steps from its start to its end.</summary>
    public struct SActTime
    {
        /// <summary>
        /// m_Id is the timer's place in the array and the factor of its delay, so it must be set
        /// before Set is called.
        /// </summary>
        public int m_Id, Time, End, Wait;
        public readonly bool IsEnd => Time == End;

        /// <summary>
        /// Delays are staggered by id and cut off at 0: with wait 3 and waitAdd -1, timers 0 to 4
        /// wait 3, 2, 1, 0 and 0 frames.
        /// </summary>
        public void Set(int start, int end, int wait, int waitAdd)
        {
            Time = start;
            End = end;
            Wait = Math.Max(0, wait + waitAdd * m_Id);
        }
    }

    /// <summary>A moving object: its anchored position when bound, and the action run with it each frame.</summary>
    public struct SMoveCtrl
    {
        public Orvenne.Engine.Scene.SceneObject? Obj;
        public Vector2 m_BasePos;
        public Action? m_Run;

        /// <summary>
        /// The position read here is the resting place for later offsets, so an object has to be
        /// bound before it is first moved. A null object leaves a mover that does nothing.
        /// </summary>
        public void Init(Orvenne.Engine.Scene.SceneObject? obj, Action? run)
        {
            Obj = obj;
            m_Run = run;
            m_BasePos = obj?.UiRect().AnchoredPosition ?? Vector2.Zero;
        }

        /// <summary>
        /// Offsets count from the base position and not from the current one, so repeated calls do
        /// not add up and offset 0 restores the resting x. The current y is kept.
        /// </summary>
        public readonly void SetPosX(float offset)
        {
            if (Obj?.UiRect() is { } r) r.AnchoredPosition = new Vector2(m_BasePos.X + offset, r.AnchoredPosition.Y);
        }

        public readonly void SetPosY(float offset)
        {
            if (Obj?.UiRect() is { } r) r.AnchoredPosition = new Vector2(r.AnchoredPosition.X, m_BasePos.Y + offset);
        }

        public readonly void Run() => m_Run?.Invoke();
    }

    /// <summary>The column's movement: its entries, base position and size, and the three frame counters.</summary>
    public struct SSubTabCtrl
    {
        /// <summary>
        /// Mode keeps its value after a fold, so CurrentSubList goes on naming the column that was
        /// opened last.
        /// </summary>
        public ESubTabMode Mode;
        public int TabMax;
        public Vector2 BasePos;
        public float Width, Height;
        /// <summary>
        /// Frames left, counted down one counter at a time in this order: sideways, fanning out,
        /// folding. All at 0 means the column is at rest.
        /// </summary>
        public int MoveTimeX, MoveTimeY, CloseTime;
    }

    /// <summary>
    /// A column opens in 3 + 9 = 12 frames and folds in 6. SubTabOffset divides by 3, 9 and 6
    /// written out as numbers, so a change to the SUB_TAB values has to be made there as well.
    /// </summary>
    public const int NOT_FLIP_WAIT = 2, ACT_TIME_MAX = 8, MENU_OPEN_TIME = 10, SUB_TAB_MOVE_X = 3, SUB_TAB_MOVE_Y = 9, SUB_TAB_CLOSE = 6;

    /// <summary>The key focus is in a column (the core's back key then folds it instead of closing the menu).</summary>
    public static bool IsSubTab { get; set; }

    /// <summary>The menu table: five main entries, the Strategy column of two and the System column of six.</summary>
    public static readonly MenuSet[] m_MenuSet = BuildMenuSet();

    /// <summary>
    /// The position in this table is the main index used by the view's tabs, the notice and lock
    /// queries and GetBridgeIndex, which counts on Strategy at 3 and System at 4. Moving a row
    /// means changing all of them.
    /// </summary>
    private static MenuSet[] BuildMenuSet()
    {
        // Built from the last link back to the first, because each link takes its follower in the
        // constructor. The first link listed is the screen that ExecPrefabSet opens itself; the
        // others are stacked.
        static PrefabSet Chain(params (P p, int l, int ph)[] links)
        {
            PrefabSet? next = null;
            for (int i = links.Length - 1; i >= 0; i--) next = new PrefabSet(links[i].p, links[i].l, links[i].ph, next);
            return next!;
        }
        static MenuSet One(PrefabSet chain) => new(chain, ESubTabMode.None, null);
        int itemPhase = Utility.Item.ComposePhase(0, Utility.EItemView.Menu);
        int tabItems = Utility.Tab.ComTab2Int(Utility.EComTab.ItemMenu, ECall.None), tabQuest = Utility.Tab.ComTab2Int(Utility.EComTab.Quest, ECall.None);
        return
        [
            One(Chain((P.Menu01_item, 2, itemPhase), (P.Menu_ComTab, 3, tabItems), (P.Menu_Base, 4, 0))),
            One(Chain((P.Menu08_Quest, 2, 0), (P.Menu_ComTab, 3, tabQuest), (P.Menu_Base, 4, 0))),
            One(Chain((P.MenuSystemTab, 4, 5))),
            new(null, ESubTabMode.Tactics, [One(Chain((P.Menu09_Strategy, 2, 0))), One(Chain((P.Menu09_strategy02, 2, 0)))]),
            new(null, ESubTabMode.System,
            [
                One(Chain((P.MenuSystemTab, 4, 1))), One(Chain((P.MenuSystemTab, 4, 0))), One(Chain((P.Option00, 2, 0))),
                One(Chain((P.HelpBase, 2, 0))), One(Chain((P.Menu07_Book, 2, 0))), One(Chain((P.Menu06_Trophy01, 2, 0))),
            ]),
        ];
    }

    /// <summary>The lock query's index: the main index, 10 + position in the Strategy column, 20 + position in the System column.</summary>
    public static int GetBridgeIndex(int main, int sub) => sub < 0 ? main : main == 3 ? 10 + sub : main == 4 ? 20 + sub : main;

    public TopMenuView? m_View;
    public Info.System? m_InfoSystem;
    /// <summary>
    /// m_SelectedMain also names the owner of the open column: DecidedSub looks up its chains
    /// through it. m_SelectedMainPrev is the main entry the focus left last.
    /// </summary>
    public int m_SelectedMain, m_SelectedMainPrev, m_SelectedSub, m_SelectedChar;
    /// <summary>
    /// m_IsOpenSub turns true only when the opening movement has ended, and stays true during an
    /// animated fold. m_DisablePlaySe mutes PlaySelect while the code itself moves the focus.
    /// </summary>
    public bool m_IsOpenSub, m_DisablePlaySe;
    public EPhase m_Phase;
    public EKeyPhase m_KeyPhase;
    public SActTime[] m_ActTime = new SActTime[ACT_TIME_MAX];
    /// <summary>
    /// The step shared by all timers, -1 for sliding in and 1 for sliding out.
    /// </summary>
    public int m_ActTimeAdd;
    public SSubTabCtrl m_SubTabCtrl;
    public SMoveCtrl m_MoveQuest, m_MoveWord;
    public SMoveCtrl[] m_MainMenu = [], m_CharButton = [];
    private bool _charCount5;

    public int MAIN_MENU_MAX => m_MainMenu.Length;
    public int CHAR_BUTTON_MAX => m_CharButton.Length;
    private static InputFocus? Focus => InputFocus.m_Own;

    /// <summary>
    /// An index outside the eight timers falls back to timer 0, so an eighth button (index 8) would
    /// move together with the main entries.
    /// </summary>
    public int ActTime(int i) => i is >= 0 and < ACT_TIME_MAX ? m_ActTime[i].Time : m_ActTime[0].Time;

    /// <summary>
    /// The view must be a TopMenuView, or the cast throws. Objects are bound at their resting
    /// places first and then displaced by the Update calls, so they already stand at their starting
    /// offsets before the first Run.
    /// </summary>
    public override void Setup()
    {
        var v = m_View = (TopMenuView)ViewBase!;
        m_InfoSystem = new Info.System();
        IsSubTab = false;
        for (int i = 0; i < ACT_TIME_MAX; i++) m_ActTime[i] = new SActTime { m_Id = i };
        // Every timer runs from 10 down to 0, each starting two frames after the one before. Timer
        // 0 moves the entries and balloons at once, and the first button follows with timer 1
        // after 2 frames.
        SetActTime(MENU_OPEN_TIME, 0, 0, 2, -1);
        m_MainMenu = new SMoveCtrl[v.m_MainTabList.Count];
        for (int i = 0; i < m_MainMenu.Length; i++)
        {
            var tab = v.m_MainTabList[i];
            m_MainMenu[i].Init(tab.Root, tab.Run);
            SetMainMenuInfo(i);
        }
        UpdateMainMenu();
        m_MoveQuest.Init(v.m_Quest?.Root, null);
        m_MoveWord.Init(v.m_Word?.Root, null);
        UpdateBalloon();
        // The quest text may have fewer than two lines; a missing one is shown as empty.
        var lines = Bridge.Menu.GetNowQuestText();
        v.m_Quest?.SetPlaceText(lines.Length > 0 ? lines[0] : "");
        v.m_Quest?.SetPurposeText(lines.Length > 1 ? lines[1] : "");
        v.m_Word?.SetFaceImage(Bridge.Menu.GetCharWordSprite());
        v.m_Word?.SetText(Bridge.Menu.GetCharWordText());
        m_CharButton = new SMoveCtrl[v.m_CharButtonList.Count];
        _charCount5 = m_CharButton.Length >= 5;
        for (int i = 0; i < m_CharButton.Length; i++)
        {
            var b = v.m_CharButtonList[i];
            b.Root!.SetActive(true);
            m_CharButton[i].Init(b.Root, null);
        }
        UpdateCharButton();
        SetTitleBarInfo();
        v.CharCokpitBupActive(true);
        m_Phase = EPhase.Init;
    }

    /// <summary>
    /// The sign of step must lead from start to end, since a timer stops only when it equals its
    /// end exactly.
    /// </summary>
    private void SetActTime(int start, int end, int wait, int waitAdd, int step)
    {
        for (int i = 0; i < ACT_TIME_MAX; i++) m_ActTime[i].Set(start, end, wait, waitAdd);
        m_ActTimeAdd = step;
    }

    /// <summary>Each timer that has waited its frames steps once toward its end.</summary>
    public void RunActTime()
    {
        for (int i = 0; i < ACT_TIME_MAX; i++)
        {
            // The timers are structs, so they are stepped through a reference; changes to a copy
            // would be lost.
            ref var t = ref m_ActTime[i];
            // A frame spent waiting is not a step: a timer with a wait of 2 takes its first step
            // on the third call.
            if (t.Wait >= 1) t.Wait--;
            else if (t.Time != t.End) t.Time += m_ActTimeAdd;
        }
    }

    /// <summary>
    /// All eight timers count, even those no button reads, so the slide-in lasts 7 x 2 + 10 = 24
    /// passes whatever the party's size.
    /// </summary>
    public bool IsActTimeEnd()
    {
        foreach (var t in m_ActTime)
            if (!t.IsEnd) return false;
        return true;
    }

    /// <summary>The offset of a timer value over the opening span: the distance raised to t / 10, exactly 0 at t = 0.</summary>
    public static float Offset(float distance, int t) => Utility.Common.ExponentValueGet(distance, t, MENU_OPEN_TIME);

    /// <summary>
    /// The offset is subtracted, so the entries come in from the left.
    /// </summary>
    private void UpdateMainMenu()
    {
        float x = Offset(340, ActTime(0));
        foreach (var m in m_MainMenu) m.SetPosX(-x);
    }

    private void UpdateBalloon()
    {
        float y = Offset(100, ActTime(0));
        m_MoveQuest.SetPosY(-y);
        m_MoveWord.SetPosY(-y);
    }

    /// <summary>
    /// Button i follows timer i + 1, as timer 0 belongs to the entries and balloons. The offset is
    /// added, so the buttons come down from above.
    /// </summary>
    private void UpdateCharButton()
    {
        for (int i = 0; i < m_CharButton.Length; i++) m_CharButton[i].SetPosY(Offset(500, ActTime(i + 1)));
    }

    /// <summary>
    /// Places first and steps afterwards, so a value reached in one pass is shown in the next. For
    /// a party of six the last button's timer reaches 0 in pass 22 and is placed in pass 23, before
    /// the slide-in ends with pass 24.
    /// </summary>
    private void PlaceAndAdvance()
    {
        UpdateMainMenu();
        UpdateBalloon();
        UpdateCharButton();
        RunActTime();
    }

    public override void EndStart()
    {
        if (m_Phase == EPhase.Run) GotoExitPhase();
    }

    private void GotoExitPhase()
    {
        Focus?.FocusClear(InputFocus.FocusType.FocusNone);
        int n = m_CharButton.Length;
        // The last buttons leave first: with four members the buttons wait 2, 1, 0 and 0 frames,
        // and the entries and balloons on timer 0 wait 3. An empty party gives -1, which Set
        // raises to 0.
        SetActTime(0, MENU_OPEN_TIME, n - 1, -1, 1);
        m_Phase = EPhase.Exit;
    }

    public override void RecieveCommand(Config.ECommand command, int param)
    {
        switch (command)
        {
            case Config.ECommand.TopSetInfo:
                SetTitleBarInfo();
                break;
            case Config.ECommand.TopSetBalloon when m_View != null:
                RunMainMenu();
                break;
            // Ignored while a column moves: the end of the movement sends the focus wherever
            // m_KeyPhase points, so a change to Main halfway through an opening would leave the
            // focus outside a column that has just opened.
            case Config.ECommand.Back when IsSubTab && m_Phase != EPhase.Wait:
                m_KeyPhase = EKeyPhase.Main;
                SubTabClose(false);
                IsSubTab = false;
                break;
        }
    }

    private void SetTitleBarInfo()
    {
        var v = m_View;
        var s = m_InfoSystem;
        if (v == null || s == null) return;
        v.SetGold(s.Gold);
        v.SetKakin(s.KakinPoint);
        v.SetGuild(s.GuildPoint);
        v.SetAsu(s.MissionPoint);
        v.SetTime(s.PlayTime);
    }

    /// <summary>
    /// Repeated each frame, so that a changed lock or notice and the dimming around an open column
    /// show without a separate call.
    /// </summary>
    private void RunMainMenu()
    {
        for (int i = 0; i < m_MainMenu.Length; i++)
        {
            SetMainMenuInfo(i);
            m_MainMenu[i].Run();
        }
    }

    /// <summary>The column mark, the notice balloon and the dimming of main entry <paramref name="index"/>; then it shows.</summary>
    private void SetMainMenuInfo(int index)
    {
        var tab = m_View?.GetTab(index);
        if (tab == null) return;
        // The view may not hold more main tabs than the table has rows, or this index runs past
        // its end.
        var set = m_MenuSet[index];
        tab.ShowIconSub(set.IsExistSub);
        tab.ShowIconInfo(Bridge.Menu.IsNewNotice(index));
        // While a column is open or moving, everything but its own entry is dark and locks are not
        // asked: with Strategy open, entries 0, 1, 2 and 4 are dark. The Wait test covers the
        // opening, when m_IsOpenSub is still false. Otherwise the lock alone decides.
        bool dark = m_IsOpenSub || m_Phase == EPhase.Wait ? index != m_SelectedMain : !Bridge.Menu.IsCanOpen(index);
        SetDim(tab, dark);
        tab.Root!.SetActive(true);
    }

    private static void SetDim(UiTab tab, bool dark)
    {
        if (dark) tab.SetDark(true);
        else Undim(tab);
    }

    /// <summary>
    /// A picture is tinted white to keep its own colours. Without one, the normal plate takes its
    /// plain fill and the icon becomes fully transparent, so no blank square shows.
    /// </summary>
    private static void Undim(UiTab tab)
    {
        if (tab.m_ImageNormal != null) tab.m_ImageNormal.Color = tab.m_ImageNormal.Sprite != null ? Orvenne.Engine.Graphics.Color32.White : TopMenu.EntryOff;
        if (tab.m_ImageActive != null) tab.m_ImageActive.Color = TopMenu.EntryOn;
        if (tab.m_TextNormal != null) tab.m_TextNormal.Color = TopMenu.Ink;
        if (tab.m_TextActive != null) tab.m_TextActive.Color = TopMenu.ActiveInk;
        if (tab.m_ImageIcon != null) tab.m_ImageIcon.Color = tab.m_ImageIcon.Sprite != null ? Orvenne.Engine.Graphics.Color32.White : default;
        if (tab.m_Cursor?.Root is { } cr) cr.SetActive(tab.m_Cursor.Mode == ECursorMode.Select);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        SetTitleBarInfo();
        RunMainMenu();
        bool drop = m_InfoSystem!.IsDropItemUse();
        v.SetDropItemActive(drop);
        if (drop) v.SetDropTime(m_InfoSystem.DropTime);
        switch (m_Phase)
        {
            case EPhase.Init:
                PlaceAndAdvance();
                if (!IsActTimeEnd()) break;
                // Targets and tap actions are registered only now, when the slide-in is over. The
                // columns' tap actions are added later by SubTabMoveRun, once a column is fully
                // open.
                InputFocusBegin(0, InputFocus.FocusType.FocusCursor);
                v.SetTabOnClickAction(TappedMain);
                v.SetCharButtonOnClickAction(DecidedChar);
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.UpdateStatus();
                v.Run();
                break;
            case EPhase.Wait:
                if (!SubTabMoveRun()) break;
                // After an opening m_KeyPhase is Sub; after a fold it is Main, or Char when the
                // column was left to the right.
                InputFocusChange(InputFocus.FocusType.FocusCursor, m_KeyPhase);
                InputFocus.Disabled = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Sleep:
                if (Bridge.Instance.IsSleepLayer(Layer)) break;
                WakeUp(v);
                break;
            case EPhase.Exit:
                PlaceAndAdvance();
                break;
        }
        if (IsSubTab && v.IsBackSelect)
        {
            // m_KeyPhase has to change along with IsSubTab, because the flag is worked out from it
            // again a few lines below.
            m_KeyPhase = EKeyPhase.Main;
            SubTabClose(false);
            IsSubTab = false;
            Bridge.BackBtn.SetSoftKeySkip();
        }
        // Dropped every frame, used or not, so that an earlier press cannot fold a column opened
        // later.
        v.IsBackSelect = false;
        IsSubTab = m_KeyPhase == EKeyPhase.Sub;
        // Runs once, in the frame in which key input ends.
        if (Driver.isKeyInputFlagChange && !Driver.KeyInputFlag)
        {
            foreach (var t in CurrentSubList(v)) t.SetSelected(false);
            foreach (var b in v.m_CharButtonList) b.SetSelected(false);
        }
        // Without key input the list that has the key focus is kept unmarked each frame, which
        // also removes marks set by focus changes in the meantime.
        if (!Driver.KeyInputFlag)
        {
            if (m_KeyPhase == EKeyPhase.Sub)
                foreach (var t in CurrentSubList(v)) Plain(t);
            else if (m_KeyPhase == EKeyPhase.Main)
                foreach (var t in v.m_MainTabList) Plain(t);
        }
    }

    private static void Plain(UiTab t)
    {
        t.SelectTab(false);
        t.SetSelected(false);
    }

    // Back from the screens opened from here: the focus where it was, the party read again (a new party size rebuilds the buttons).
    private void WakeUp(TopMenuView v)
    {
        // Read before CharInfoUpdate, which may change the count.
        int before = v.m_CharMax;
        v.CharInfoUpdate(true);
        if (v.m_CharMax != before)
        {
            // The party grew or shrank meanwhile: the top screen starts again with buttons for the new party.
            Bridge.Instance.JkGUIChange(P.Menu00_TOP, Layer, 0, ETransition.None);
            // Set directly and not through GotoExitPhase: the timers still rest at 0, so the old
            // buttons stay in place and do not slide out.
            m_Phase = EPhase.Exit;
            return;
        }
        InputFocusBegin(m_SelectedMain, InputFocus.FocusType.FocusCursor);
        v.InfoChar?.CharRefresh(0);
        v.ResetStatus();
        v.UpdateStatus();
        // With a column still open the key phase becomes Sub whatever it was, so IsSubTab is set
        // at the end of this Run and Back folds the column first.
        if (m_IsOpenSub) m_KeyPhase = EKeyPhase.Sub;
        m_Phase = EPhase.Run;
    }

    /// <summary>
    /// Empty until a column has been opened for the first time; after a fold it is still the last
    /// column's list.
    /// </summary>
    private List<UiTab> CurrentSubList(TopMenuView v) =>
        m_SubTabCtrl.Mode == ESubTabMode.Tactics ? v.m_SubTabTacticsList : m_SubTabCtrl.Mode == ESubTabMode.System ? v.m_SubTabSystemList : [];

    // ---- deciding ----

    public void DecidedMain(int id)
    {
        // IsSubTab blocks main entries while the key focus is in a column; TappedMain clears it
        // before it calls here.
        if (m_Phase != EPhase.Run || IsSubTab || id < 0 || id >= m_MenuSet.Length) return;
        // Kept before it is overwritten, to tell a second decision on the open column's entry,
        // which folds it, from a change to another entry.
        int prev = m_SelectedMain;
        m_SelectedMain = id;
        var set = m_MenuSet[id];
        if (set.IsExistSub)
        {
            if (m_IsOpenSub && id == prev)
            {
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                SubTabClose(false);
                return;
            }
            // The other column must go at once: an animated fold would switch to Wait with
            // m_IsOpenSub still true, and SubTabOpen refuses both.
            if (m_IsOpenSub) SubTabClose(true);
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_KeyPhase = EKeyPhase.Sub;
            SubTabOpen(set.Mode);
            InputFocusReconnect(id);
            return;
        }
        // Only entries without a column are asked for their lock here. For the others the lock is
        // asked per column entry in DecidedSub.
        if (!Bridge.Menu.IsCanOpen(id))
        {
            DialogCantOpen(id, -1);
            return;
        }
        if (m_IsOpenSub) SubTabClose(true);
        Bridge.Sound.PlaySe(Config.ESound.OK);
        ExecPrefabSet(set.Prefab);
    }

    /// <summary>
    /// A main entry tapped: the tap takes the focus there, as the key focus landing on a main entry does (key
    /// phase Main, out of an open column), and decides it; so in mouse play the column's own entry folds it and
    /// another entry opens while a column is open.
    /// </summary>
    public void TappedMain(int id)
    {
        if (m_Phase != EPhase.Run) return;
        if (m_KeyPhase == EKeyPhase.Sub)
        {
            m_KeyPhase = EKeyPhase.Main;
            // Cleared here and not left to the next Run, because DecidedMain returns at once while
            // it is set.
            IsSubTab = false;
        }
        DecidedMain(id);
    }

    public void DecidedSub(int id)
    {
        if (m_Phase != EPhase.Run) return;
        var subs = m_MenuSet[m_SelectedMain].Sub;
        if (subs == null || id < 0 || id >= subs.Length) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        // Stored before the screen opens, so that the focus returns to this entry on waking. The
        // lock is asked with the combined index, for example 23 for the fourth System entry and 11
        // for the second Strategy entry.
        m_SelectedSub = id;
        if (Bridge.Menu.IsCanOpen(GetBridgeIndex(m_SelectedMain, id))) ExecPrefabSet(subs[id].Prefab);
        else DialogCantOpen(m_SelectedMain, id);
    }

    public void DecidedChar(int id)
    {
        if (m_Phase != EPhase.Run || m_View?.GetCharButton(id) == null) return;
        Bridge.Instance.SetNotFlipWait(NOT_FLIP_WAIT, () =>
        {
            // Checked again, because the phase or the view may have changed between the decision
            // and this callback.
            if (m_Phase != EPhase.Run || m_View?.InfoChar is not { } info) return;
            Bridge.Sound.PlaySe(Config.ESound.OK);
            m_SelectedChar = id;
            EngineLog.Debug("(" + id + ") " + info.GetPartyMemberInfo(id, 0, -1).Name);
            Bridge.Instance.UiSleep(Layer);
            Bridge.Instance.UiStack(P.Menu_ComTab, Layer + 2, Utility.Tab.ComTab2Int(Utility.EComTab.StatusChar, ECall.None), null);
            Bridge.Instance.UiAdd(P.Menu04_Status_00, Layer + 1, ETransition.None, id, null);
            m_Phase = EPhase.Sleep;
            // Makes WakeUp put the focus back on the button in m_SelectedChar.
            m_KeyPhase = EKeyPhase.Char;
        });
    }

    /// <summary>Opens a chain: the top screen sleeps (every active layer for the options) and its screens open on their layers.</summary>
    public void ExecPrefabSet(PrefabSet? chain)
    {
        if (chain == null || chain.Prefab == P.None || Bridge.Instance.IsNotFlip) return;
        // Tested before anything is put to sleep, so a refused chain leaves phase and focus
        // untouched.
        if (!Catalogue.Has(chain.Prefab))
        {
            NotBuilt();
            return;
        }
        Bridge.Instance.SetNotFlipWait(NOT_FLIP_WAIT, () =>
        {
            if (chain.Prefab == P.None) return;
            Focus?.FocusClear(InputFocus.FocusType.FocusNone);
            // A chain that starts on this screen's own layer replaces it, so the top screen slides
            // out for good. Any other chain opens above it and leaves it asleep.
            if (chain.Layer == Layer)
            {
                for (var l = chain.Next; l != null; l = l.Next) Bridge.Instance.UiStack(l.Prefab, l.Layer, l.Phase, null);
                Bridge.Instance.UiChange(chain.Prefab, chain.Layer, ETransition.None, chain.Phase, null);
                GotoExitPhase();
                return;
            }
            if (chain.Prefab == P.Option00) Bridge.Instance.UiSleepPush(P.Option00);
            else Bridge.Instance.UiSleep(Layer);
            for (var l = chain.Next; l != null; l = l.Next) Bridge.Instance.UiStack(l.Prefab, l.Layer, l.Phase, null);
            Bridge.Instance.UiAdd(chain.Prefab, chain.Layer, ETransition.None, chain.Phase, null);
            m_Phase = EPhase.Sleep;
        });
    }

    /// <summary>The text of the refusal for an entry: "Cannot be selected yet." for 1, 2, 24 and 25, else the story note; none for main entry 0.</summary>
    public static int RefusalText(int main, int sub)
    {
        // Position 0 counts as the main entry itself. Main 4 with sub 4 gives 24 and text 216;
        // main 3 with sub 1 gives 11 and text 217; main 4 with sub 0 gives 4 and also 217.
        int index = sub >= 1 ? GetBridgeIndex(main, sub) : main;
        if (index == 0 && sub < 1) return -1;
        return index is 1 or 2 or 24 or 25 ? 216 : 217;
    }

    // A screen this build does not have yet: a message, and the top screen stays as it is.
    private void NotBuilt()
    {
        Driver.SetInteractable(Layer, false);
        string text = Bridge.IsJapan ? "この　がめんは　まだ　できていません。" : "This screen is not built yet.";
        // Input on this layer comes back when the dialog closes. If the dialog could not begin, it
        // is turned on again at once, or the menu would stay blocked.
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, text, _ => Driver.SetInteractable(Layer, true), null, null, 0))
            Driver.SetInteractable(Layer, true);
    }

    private void DialogCantOpen(int main, int sub)
    {
        int entry = RefusalText(main, sub);
        // Has to come before the layer is locked, as no dialog would follow to unlock it.
        if (entry < 0) return;
        Driver.SetInteractable(Layer, false);
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, GTEXT5.TEXT5.no[entry], _ => Driver.SetInteractable(Layer, true), null, null, 0))
            Driver.SetInteractable(Layer, true);
    }

    // ---- the columns ----

    public void SubTabOpen(ESubTabMode mode)
    {
        if (m_Phase != EPhase.Run || m_IsOpenSub || m_View is not { } v) return;
        // The base y centres the fan round the column's origin with entries 88 apart: two entries
        // stand at 44 and -44, six from 220 down to -220.
        m_SubTabCtrl = new SSubTabCtrl
        {
            Mode = mode, Width = 0, Height = 88, TabMax = mode == ESubTabMode.Tactics ? 2 : 6,
            BasePos = mode == ESubTabMode.Tactics ? new Vector2(0, 44) : new Vector2(0, 220),
            MoveTimeX = SUB_TAB_MOVE_X, MoveTimeY = SUB_TAB_MOVE_Y, CloseTime = 0,
        };
        // Placed before the column is shown, with all entries stacked at the base point, so they
        // are not seen at positions left from an earlier movement.
        SubTabPlace();
        var list = CurrentSubList(v);
        if (mode == ESubTabMode.Tactics) v.SetActiveSubTabTactics(true);
        else v.SetActiveSubTabSystem(true);
        for (int i = 0; i < list.Count; i++)
        {
            list[i].Root!.SetActive(true);
            // Strategy entries are not dimmed even when locked; DecidedSub still asks for their
            // lock.
            SetDim(list[i], mode == ESubTabMode.System && !Bridge.Menu.IsCanOpen(20 + i));
        }
        // Forced, because entry 0 may be the one recorded as shown from an earlier opening.
        SelectSubTab(0, true);
        m_Phase = EPhase.Wait;
        InputFocus.Disabled = true;
    }

    /// <summary>Folds the open column: at once, or with its six frames of movement.</summary>
    public void SubTabClose(bool immediately)
    {
        var v = m_View;
        if (v == null) return;
        // The immediate fold leaves the phase alone, so the caller can open another column or a
        // screen in the same call.
        if (immediately)
        {
            m_SelectedSub = 0;
            v.RemoveSubTabTacticsOnClickAction();
            v.RemoveSubTabSystemOnClickAction();
            m_IsOpenSub = false;
            v.SetActiveSubTabTactics(false);
            v.SetActiveSubTabSystem(false);
            return;
        }
        if (m_Phase != EPhase.Run || !m_IsOpenSub) return;
        m_SelectedSub = 0;
        // Both opening counters must be 0, since SubTabOffset and SubTabMoveRun look at them
        // before CloseTime.
        m_SubTabCtrl.MoveTimeX = 0;
        m_SubTabCtrl.MoveTimeY = 0;
        m_SubTabCtrl.CloseTime = SUB_TAB_CLOSE;
        SubTabPlace();
        m_Phase = EPhase.Wait;
        InputFocus.Disabled = true;
    }

    /// <summary>
    /// Sets and shows the starting state only. Phase and input are not touched, and frames pass
    /// only through SubTabMoveRun.
    /// </summary>
    public void SubTabMoveOpen()
    {
        (m_SubTabCtrl.MoveTimeX, m_SubTabCtrl.MoveTimeY, m_SubTabCtrl.CloseTime) = (SUB_TAB_MOVE_X, SUB_TAB_MOVE_Y, 0);
        SubTabPlace();
    }

    public void SubTabMoveClose()
    {
        (m_SubTabCtrl.MoveTimeX, m_SubTabCtrl.MoveTimeY, m_SubTabCtrl.CloseTime) = (0, 0, SUB_TAB_CLOSE);
        SubTabPlace();
    }

    /// <summary>One frame of column movement; true once it has ended (the column then opened or closed).</summary>
    public bool SubTabMoveRun()
    {
        ref var c = ref m_SubTabCtrl;
        if (c.MoveTimeX > 0) c.MoveTimeX--;
        else if (c.MoveTimeY > 0) c.MoveTimeY--;
        else if (c.CloseTime > 0) c.CloseTime--;
        // In the last frame of a fold all counters are 0, which gives the fully open positions;
        // the column is hidden further down in the same call.
        SubTabPlace();
        if (c.MoveTimeX != 0 || c.MoveTimeY != 0 || c.CloseTime != 0) return false;
        var v = m_View!;
        // The flag still holds the state before the movement: false means the column has just
        // opened, true that it has just folded. It is flipped only after this choice.
        if (!m_IsOpenSub)
        {
            if (c.Mode == ESubTabMode.Tactics) v.SetSubTabTacticsOnClickAction(DecidedSub);
            else v.SetSubTabSystemOnClickAction(DecidedSub);
        }
        else
        {
            v.RemoveSubTabTacticsOnClickAction();
            v.RemoveSubTabSystemOnClickAction();
            v.SetActiveSubTabTactics(false);
            v.SetActiveSubTabSystem(false);
        }
        m_IsOpenSub = !m_IsOpenSub;
        return true;
    }

    /// <summary>Entry i of the column at (w + base x, base y - e), e fanning from 0 to 88 i (see <see cref="SubTabOffset"/>).</summary>
    private void SubTabPlace()
    {
        if (m_View is not { } v) return;
        var list = CurrentSubList(v);
        var c = m_SubTabCtrl;
        for (int i = 0; i < list.Count; i++)
        {
            var (x, y) = SubTabOffset(c, i);
            list[i].Root!.UiRect().AnchoredPosition = new Vector2(x, y);
        }
    }

    /// <summary>
    /// For entry 1 (d = 88) the fan starts slowly and ends fast: 0 while MoveTimeY is 9, about 1.6
    /// at 8, 53.5 at 1 and 88 at 0. A fold drops quickly from 88 at CloseTime 6 to about 42 at 5
    /// and 9.4 at 3. With a Width of 0 the x stays at the base.
    /// </summary>
    public static (float X, float Y) SubTabOffset(SSubTabCtrl c, int i)
    {
        float w = c.MoveTimeX >= 1 ? c.Width / 3 * (3 - c.MoveTimeX) : c.CloseTime >= 1 ? c.Width / 6 * c.CloseTime : c.Width;
        float d = 88f * i;
        float e = c.MoveTimeY >= 1 ? Pow(d, 9 - c.MoveTimeY, 9) : c.CloseTime >= 1 ? Pow(d, c.CloseTime, 6) : d;
        return (w + c.BasePos.X, c.BasePos.Y - e);
    }

    /// <summary>
    /// d raised to num / den. Without the guard num = 0 would give 1 and not 0, and for entry 0,
    /// where d is 0, the logarithm would be minus infinity.
    /// </summary>
    private static float Pow(float d, int num, int den) => num == 0 || d <= 0 ? 0 : MathF.Exp(MathF.Log(d) * num / den);

    // ---- key navigation ----

    private void InputFocusBegin(int selected, InputFocus.FocusType type)
    {
        var v = m_View;
        if (v == null || Focus is not { } f) return;
        f.FocusClear(InputFocus.FocusType.FocusNone);
        foreach (var t in v.m_MainTabList)
        {
            int id = t.Id;
            f.FocusAdd(Layer, t, t.Root, on => MainSelected(id, on), d =>
            {
                if (d) DecidedMain(id);
            }, false);
        }
        foreach (var b in v.m_CharButtonList)
        {
            int id = b.Id;
            f.FocusAdd(Layer, b, b.Root, on => CharSelected(id, on), d =>
            {
                if (d) DecidedChar(id);
            }, false);
        }
        // Called before the hand-set moves below and before the column entries are added, so it
        // neither overwrites those moves nor links entries of a hidden column.
        f.FocusAutoSetup(-1, true, true);
        var first = v.GetCharButton(0);
        var last = v.GetCharButton(v.CharButtonMax - 1);
        foreach (var t in v.m_MainTabList)
        {
            // The main entries and the character row form a ring: right leads to the first button,
            // left to the last.
            t.Move.Right = first;
            t.Move.Left = last;
        }
        foreach (var b in v.m_CharButtonList) b.Move.Up = b.Move.Down = null;
        foreach (var list in new[] { v.m_SubTabSystemList, v.m_SubTabTacticsList })
            for (int i = 0; i < list.Count; i++)
            {
                var t = list[i];
                int id = t.Id;
                f.FocusAdd(Layer, t, t.Root, on => SubSelected(id, on), d =>
                {
                    if (d) DecidedSub(id);
                }, false);
                // Up and down wrap inside the column: of six entries, up from 0 gives (0 + 5) % 6
                // = 5 and down from 5 gives 0.
                t.Move.Up = list[(i + list.Count - 1) % list.Count];
                t.Move.Down = list[(i + 1) % list.Count];
                t.Move.Left = v.GetTab(4);
                t.Move.Right = first;
                // For Left and Right this folds the column, and the focus is placed by
                // InputFocusChange when the fold has ended.
                t.Move.FuncDir = FuncDirSubTab;
            }
        m_DisablePlaySe = true;
        bool marks = Driver.KeyInputFlag;
        // If the remembered button or entry no longer exists, no case sets a focus.
        switch (m_KeyPhase)
        {
            case EKeyPhase.Char when v.GetCharButton(m_SelectedChar) is { } b:
                f.FocusSet(b, type, marks);
                break;
            case EKeyPhase.Sub when m_MenuSet[m_SelectedMain].IsExistSub:
                var sub = CurrentSubList(v);
                if (m_SelectedSub < sub.Count) f.FocusSet(sub[m_SelectedSub], type, marks);
                break;
            case EKeyPhase.Main when v.GetTab(selected) is { } t:
                f.FocusSet(t, type, marks);
                break;
        }
        m_DisablePlaySe = false;
        InputFocusReconnect(m_SelectedMain);
    }

    /// <summary>The character row's outer ends lead to main entry <paramref name="main"/>.</summary>
    private void InputFocusReconnect(int main)
    {
        var v = m_View;
        // An empty party has no ends to connect. With a single button both its left and its right
        // lead to the entry.
        if (v == null || v.CharButtonMax == 0) return;
        v.GetCharButton(0)!.Move.Left = v.GetTab(main);
        v.GetCharButton(v.CharButtonMax - 1)!.Move.Right = v.GetTab(main);
    }

    private void InputFocusChange(InputFocus.FocusType type, EKeyPhase keyPhase)
    {
        var v = m_View;
        if (v == null || Focus is not { } f) return;
        m_DisablePlaySe = true;
        switch (keyPhase)
        {
            case EKeyPhase.Char:
                // Leaving a column to the right leads to the first button, whichever was selected
                // before.
                m_SelectedChar = 0;
                if (v.GetCharButton(0) is { } b) f.FocusSet(b, type, Driver.KeyInputFlag);
                break;
            case EKeyPhase.Sub:
                var sub = CurrentSubList(v);
                if (sub.Count > 0) f.FocusSet(sub[0], type, Driver.KeyInputFlag);
                break;
            case EKeyPhase.Main:
                Bridge.Sound.PlaySe(Config.ESound.Cancel);
                if (v.GetTab(m_SelectedMain) is { } t) f.FocusSet(t, type, Driver.KeyInputFlag);
                // Forced, because this entry is often still recorded as the shown one although its
                // light has gone out.
                SelectMainTab(m_SelectedMain, true);
                break;
        }
        m_DisablePlaySe = false;
    }

    private void PlaySelect()
    {
        if (!m_DisablePlaySe) Bridge.Sound.PlaySe(Config.ESound.Select);
    }

    private void MainSelected(int id, bool on)
    {
        if (!on)
        {
            m_SelectedMainPrev = id;
            // The row's ends follow the entry just left, so going out of the character row returns
            // to it.
            InputFocusReconnect(id);
            if (m_View?.GetTab(id) is { } t) t.SelectTab(false);
            return;
        }
        PlaySelect();
        if (m_KeyPhase != EKeyPhase.Main)
        {
            m_KeyPhase = EKeyPhase.Main;
            m_SelectedMain = m_SelectedMainPrev;
            // Forced: leaving the entry put out its light without resetting _shownMain, so an
            // unforced call would take it for lit and do nothing.
            SelectMainTab(id, true);
            m_SelectedMain = id;
        }
        else if (id != m_SelectedMain)
        {
            SelectMainTab(id, false);
            m_SelectedMain = id;
        }
        else SelectMainTab(id, true);
    }

    private void CharSelected(int id, bool on)
    {
        if (!on)
        {
            PlaySelect();
            return;
        }
        if (id == m_SelectedChar && m_KeyPhase == EKeyPhase.Char) return;
        PlaySelect();
        m_KeyPhase = EKeyPhase.Char;
        m_SelectedChar = id;
    }

    private void SubSelected(int id, bool on)
    {
        var v = m_View;
        if (v == null) return;
        var list = CurrentSubList(v);
        if (!on)
        {
            // Entries of both columns are registered, so an id can lie beyond the current list,
            // such as 5 while Strategy is current.
            if (id < list.Count) list[id].SelectTab(false);
            return;
        }
        // On opening, the focus lands on entry 0, which SubTabOpen has already lit, so it needs
        // neither sound nor relighting.
        if (id == m_SelectedSub) return;
        PlaySelect();
        SelectSubTab(id, false);
        m_SelectedSub = id;
    }

    /// <summary>Left folds the column and goes back to the main entries, Right folds it and goes to the buttons; up and down stay in it.</summary>
    public bool FuncDirSubTab(ESelectableDir dir)
    {
        switch (dir)
        {
            case ESelectableDir.Left:
                // Set along with the fold, since the end of the movement reads it to place the
                // focus.
                m_KeyPhase = EKeyPhase.Main;
                SubTabClose(false);
                return false;
            case ESelectableDir.Right:
                PlaySelect();
                m_KeyPhase = EKeyPhase.Char;
                SubTabClose(false);
                return false;
            default:
                return true;
        }
    }

    /// <summary>
    /// The entries lit last, -1 before any. They are kept apart from the selected indices, which
    /// also change in touch play, when nothing is lit.
    /// </summary>
    private int _shownMain = -1, _shownSub = -1;

    private void SelectMainTab(int index, bool force)
    {
        if (!Driver.KeyInputFlag || m_View is not { } v || (index == _shownMain && !force)) return;
        v.GetTab(_shownMain)?.SelectTab(false);
        v.GetTab(index)?.SelectTab(true);
        _shownMain = index;
    }

    private void SelectSubTab(int index, bool force)
    {
        if (!Driver.KeyInputFlag || m_View is not { } v || (index == _shownSub && !force)) return;
        // A position from the six-entry column may not exist in the one of two.
        if (m_SubTabCtrl.Mode == ESubTabMode.Tactics && m_SelectedSub >= 2) m_SelectedSub = 0;
        var list = CurrentSubList(v);
        // The recorded entry may come from the other column, so it is put out only if the current
        // list has that position.
        if (_shownSub >= 0 && _shownSub < list.Count) list[_shownSub].SelectTab(false);
        if (index >= 0 && index < list.Count) list[index].SelectTab(true);
        _shownSub = index;
    }
}
