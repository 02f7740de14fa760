global using Btl00_TOP_View = Orvenne.JkGUI.BattleCommandBarView;
using static Orvenne.JkGUI.Parts;
using C = Orvenne.JkGUI.BattleCommandBar.Constants;

namespace Orvenne.JkGUI;

// Screen code Btl00_TOP_View.
/// <summary>
/// The battle command bar: at each member's turn the command column slides a little way in between the two sides and
/// the system buttons in from the left edge, all fading in; a tap hands a command number to the core, which answers with the cursor it wants shown and the game speed.
/// </summary>
public sealed class BattleCommandBarView : ViewBase
{
    public const int TurnChrMask = 15, TurnInit = 16, Jinkei = 32, Silent = 64, Escape = 128, Change = 256, Transform = 512;
    public static readonly int[][] rightButtonIdTbl = [[1, 0, 2, 3, 4], [0, 1, 2, 3, 4]];

    public readonly List<BattleCommandBar.UiBtlButton>[] m_ButtonListArray = [new(), new()];
    public readonly LayoutRect?[][] m_ButtonTransArray = [new LayoutRect?[C.BUTTON_MAX], new LayoutRect?[C.BUTTON_MAX]];
    public List<BattleCommandBar.UiBtlButton> m_ButtonList = new();
    public LayoutRect?[] m_ButtonTrans = new LayoutRect?[C.BUTTON_MAX];
    public readonly SceneObject?[] m_ButtonGroupObj = new SceneObject?[C.BUTTON_GROUP_MAX];
    public bool m_ButtonInit;
    public readonly float[] m_BtnStartX = new float[C.BUTTON_MAX], m_BtnEndX = new float[C.BUTTON_MAX],
        m_BtnTime = new float[C.BUTTON_MAX], m_BtnWaitTime = new float[C.BUTTON_MAX];
    public bool m_TurnInit;
    public bool JinkeiUse { get; private set; }
    public LayoutMapper? m_Mapper;
    public Image? m_GameSpeedImg;
    public UiSprite?[] m_SpeedList = new UiSprite?[3];
    public BattleCommandBar.UiElements? m_UiElements;
    private readonly float[][] _endX = [new float[C.BUTTON_MAX], new float[C.BUTTON_MAX]];
    private readonly float[][] _startX = [new float[C.BUTTON_MAX], new float[C.BUTTON_MAX]];
    private int _group;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = m_Mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        UiPattern.LoadTexture("set_020", Bridge.Pattern.sys04_ptn, false);
        int phase = Driver.GetPhase(Layer);
        m_TurnInit = (phase & TurnInit) != 0;
        JinkeiUse = (phase & Jinkei) != 0;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_TOP);
        // A bar made ahead has its buttons, the speed icon and its pictures; its mapper still maps its objects.
        bool madeAhead = m_ButtonGroupsBuilt;
        m_UiElements ??= new BattleCommandBar.UiElements(mapper);
        ButtonInit(phase);
        if (!madeAhead) uiCache.Rebuild();
        FindSpeedIcon(mapper);
        GameSpeedImgChg(Bridge.Battle.GameSpeed);
    }

    /// <summary>
    /// The bar made at the battle's start: its sheet read, its two groups' buttons built and its speed icon found there, so
    /// that its first turn only places them (what the turn asks for is read when it opens).
    /// </summary>
    public override void PrepareAhead(MapperCache uiCache)
    {
        var mapper = m_Mapper = uiCache.Mapper;
        UiPattern.LoadTexture("set_020", Bridge.Pattern.sys04_ptn, false);
        m_UiElements = new BattleCommandBar.UiElements(mapper);
        BuildButtons();
        FindSpeedIcon(mapper);
    }

    // The speed icon and its three pictures, once.
    private void FindSpeedIcon(LayoutMapper mapper)
    {
        if (m_SpeedList[0] != null || m_GameSpeedImg != null) return;
        m_GameSpeedImg = mapper.FindComponent<Image>(C.PATH_SPEED_ICON);
        if (m_GameSpeedImg != null) m_GameSpeedImg.Type = ImageType.Simple;
        for (int i = 0; i < 3; i++) m_SpeedList[i] = UiPattern.GetSprite("set_020", 173 + i);
    }

    // The two groups and their buttons, once.
    private void BuildButtons()
    {
        if (m_ButtonGroupsBuilt) return;
        m_ButtonGroupsBuilt = true;
        ReadRightOrder();
        string[] paths = [C.PATH_NORMAL, C.PATH_PLY03];
        for (int g = 0; g < C.BUTTON_GROUP_MAX; g++)
        {
            var group = m_Mapper!.Find(paths[g]);
            m_ButtonGroupObj[g] = group;
            group?.SetActive(false);
            for (int id = 0; id < C.BUTTON_MAX; id++)
            {
                var o = id < C.R_BUTTON_MAX ? group?.FindByPath(C.BUTTON_NAMES[id]) : m_Mapper.Find(C.BUTTON_NAMES[id]);
                if (o == null) continue;
                var button = new BattleCommandBar.UiBtlButton(o, id);
                // A button's press is bound once, by its place in the group; the system buttons, shared by the two
                // groups, once for both.
                int number = BattleCommandBarController.CursorConvertTable[Math.Min(m_ButtonListArray[g].Count, C.BUTTON_MAX - 1)];
                if (g == 0 || id < C.R_BUTTON_MAX) button.SetOnClickListener(_ => BattleCommandBarController.OnClickButton_num(number));
                m_ButtonListArray[g].Add(button);
                m_ButtonTransArray[g][id] = o.UiRect();
            }
        }
    }

    private bool m_ButtonGroupsBuilt;

    /// <summary>Builds the groups once, switches to the turn's group, places the buttons and sets which may be pressed.</summary>
    public void ButtonInit(int param)
    {
        m_TurnInit = (param & TurnInit) != 0;
        JinkeiUse = (param & Jinkei) != 0;
        Bridge.Battle.GetInfo(Bridge.Battle.GETINFO_TOP);
        bool first = !m_ButtonInit;
        BuildButtons();
        foreach (var g in m_ButtonGroupObj) g?.SetActive(false);
        _group = (param & Change) != 0 ? C.BUTTON_GROUP_NORMAL : C.BUTTON_GROUP_PLY03;
        m_ButtonGroupObj[_group]?.SetActive(true);
        m_ButtonList = m_ButtonListArray[_group];
        m_ButtonTrans = m_ButtonTransArray[_group];
        int leftActive = 0;
        foreach (var b in m_ButtonList)
        {
            int id = b.Id;
            var r = b.m_RectTrans;
            if (first)
            {
                float x = r.AnchoredPosition.X;
                if (id < C.R_BUTTON_MAX)
                {
                    // The command column stands in the gap between the two sides, placed from the screen's middle: a
                    // wider window or a notch moves neither it nor the combatants, and its short slide stays in the gap.
                    _endX[_group][id] = x;
                    _startX[_group][id] = x + C.R_BUTTON_X_OFFSET;
                }
                else
                {
                    float l = Bridge.GetIPhoneOfX(false);
                    _endX[_group][id] = x - Bridge.ScreenOffsetX - l;
                    _startX[_group][id] = _endX[_group][id] - C.L_BUTTON_X_OFFSET + l;
                }
            }
            m_BtnEndX[id] = _endX[_group][id];
            m_BtnStartX[id] = _startX[_group][id];
            if (m_TurnInit)
            {
                r.AnchoredPosition = r.AnchoredPosition with { X = m_BtnStartX[id] };
                m_BtnTime[id] = m_BtnWaitTime[id] = 0;
                if (b.Root.ActiveSelf) m_BtnWaitTime[id] = Delay(b, ref leftActive, param);
                b.SetAlpha(0);
            }
            else if (first) r.AnchoredPosition = r.AnchoredPosition with { X = m_BtnEndX[id] };
            if (id == C.R_BUTTON_JINKEI && (param & Change) != 0) b.SetEnabled(JinkeiUse && (param & Silent) == 0);
            if (id == C.R_BUTTON_SKILL) b.SetEnabled((param & Silent) == 0);
            if (id == C.L_BUTTON_ESCAPE && (param & Escape) != 0) b.SetEnabled(false);
        }
        m_ButtonInit = true;
    }

    /// <summary>A right button waits 0.05 s per place of its id in the group's order; the shown left buttons 0, 0.05, 0.10, 0.15 s.</summary>
    private float Delay(BattleCommandBar.UiBtlButton b, ref int leftActive, int param)
    {
        if (b.Id < C.R_BUTTON_MAX) return C.ADD_WAIT * _rightOrderAt[(param & Change) != 0 ? 0 : 1][b.Id];
        return C.ADD_WAIT * leftActive++;
    }

    // Each right button's place in the two orders, read from the orders with the buttons: the orders' table is set up
    // (280 B) the first time the program's run reads it, which the first turn's opening did.
    private readonly int[][] _rightOrderAt = [new int[C.R_BUTTON_MAX], new int[C.R_BUTTON_MAX]];

    private void ReadRightOrder()
    {
        for (int t = 0; t < 2; t++)
            for (int id = 0; id < C.R_BUTTON_MAX; id++)
                _rightOrderAt[t][id] = Array.IndexOf(rightButtonIdTbl[t], id);
    }

    public void ButtonPositionInit(int param)
    {
        int leftActive = 0;
        foreach (var b in m_ButtonList)
        {
            int id = b.Id;
            b.m_RectTrans.AnchoredPosition = b.m_RectTrans.AnchoredPosition with { X = m_BtnStartX[id] };
            m_BtnTime[id] = m_BtnWaitTime[id] = 0;
            if (b.Root.ActiveSelf) m_BtnWaitTime[id] = Delay(b, ref leftActive, param);
            b.SetAlpha(0);
        }
        m_TurnInit = true;
    }

    /// <summary>One frame of the slide-in; true when every button has arrived.</summary>
    public bool ButtonPositionMove(float time)
    {
        float dt = Object.Scene.Clock.DeltaTime;
        bool all = true;
        foreach (var b in m_ButtonList)
        {
            int id = b.Id;
            if (m_TurnInit)
            {
                if (m_BtnWaitTime[id] > 0) m_BtnWaitTime[id] = Math.Max(0, m_BtnWaitTime[id] - dt);
                else m_BtnTime[id] = Math.Min(time, m_BtnTime[id] + dt);
            }
            else m_BtnTime[id] = time;
            float x = Easing.BackOut(m_BtnTime[id], time, m_BtnStartX[id], m_BtnEndX[id], 2);
            b.m_RectTrans.AnchoredPosition = b.m_RectTrans.AnchoredPosition with { X = x };
            b.AddAlpha(dt / time);
            if (m_BtnTime[id] < time) all = false;
        }
        return all;
    }

    public void ButtonSetInteractable(bool on)
    {
        foreach (var b in m_ButtonList)
            if (b.Button != null) b.Button.Interactable = on;
    }

    public void ButtonSetAlpha(float alpha)
    {
        foreach (var b in m_ButtonList) b.SetAlpha(alpha);
    }

    public void ButtonCursorChange(bool set, int position)
    {
        foreach (var b in m_ButtonList)
        {
            b.SetCursor(false);
            b.SetSelected(false);
        }
        if (set && GetButton(position) is { } on)
        {
            on.SetCursor(true);
            on.SetSelected(true);
        }
    }

    public void GameSpeedImgChg(int speed)
    {
        if (m_GameSpeedImg == null) return;
        var s = speed >= 0 && speed < m_SpeedList.Length ? m_SpeedList[speed] : null;
        m_GameSpeedImg.Sprite = s;
        m_GameSpeedImg.Enabled = s != null;
        // Without the speed icons the label names the speed.
        if (s == null && GetButton(C.L_BUTTON_SPEED)?.Text is { } t) t.Text = "x" + (speed + 1);
    }

    public BattleCommandBar.UiBtlButton? GetButton(int position) => position >= 0 && position < m_ButtonList.Count ? m_ButtonList[position] : null;

    public void Run()
    {
        foreach (var b in m_ButtonList) b.Run();
    }

    public void ButtonStatusChange(int position, bool enabled) => GetButton(position)?.SetEnabled(enabled);
    public void ButtonActiveChange(int position, bool shown) => GetButton(position)?.SetActive(shown);
    public void HideDraftObject() { if (Object.GetComponent<Image>() is { } i) i.Enabled = false; }
}
