global using Game01_Walk_03_View = Orvenne.JkGUI.LureStatueView;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.LureStatue;

namespace Orvenne.JkGUI;

// Screen code Game01_Walk_03_View.
/// <summary>
/// The lure statue's view: three encounter-rate buttons (half, normal, double), or five (none to triple) once the
/// statue's gauge is open, the current level's name, and the battle call. A level is written to the statue the
/// moment its button is chosen.
/// </summary>
public sealed class LureStatueView : ViewBase
{
    public const int BUTTON_1 = 0, BUTTON_2 = 1, BUTTON_3 = 2, BUTTON_4 = 3, BUTTON_5 = 4;

    public Info.Mayose? m_InfoMayose;
    public int m_Selected, m_MayoseLv, cursorMax = 3;
    public int[] lvTbl = [];
    public bool DisableButton, drawDialog;
    public SceneObject? Step3, Step5;
    public string[] button_text = [], button_text3 = [];
    public Label?[] m_cate1Text = new Label?[2], m_cate2Text = new Label?[2], setumei_text = new Label?[2];
    public List<UiMayoseGageButton> m_MayoseGageButton = [];
    public List<UiBattleButton> m_BattleButton = [];
    public Action? ButtonMetalAction, ButtonBattleAction;
    /// <summary>Told the button of every level chosen, so that the controller's own record follows a click too.</summary>
    public Action<int>? LevelChanged;
    public UiElements? Elements;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        button_text = [.. Enumerable.Range(40, 5).Select(i => TEXT6.no[i])];
        button_text3 = [.. Enumerable.Range(45, 3).Select(i => TEXT6.no[i])];
        m_InfoMayose = new Info.Mayose();
        Elements = new UiElements(m);
        SetLabel(m, "title/TEXT1", TEXT6.no[48]);
        SetLabel(m, "title/TEXT2", TEXT6.no[49]);

        DisableButton = true;
        drawDialog = m_InfoMayose.IsMayoseGaugeOpen();
        lvTbl = m_InfoMayose.GetMayoseLvTbl();
        m_MayoseLv = m_InfoMayose.GetMayoseLv();
        m_Selected = Math.Max(0, Array.IndexOf(lvTbl, m_MayoseLv));

        var battle = m.GetElement<UiBattleButton>(Constants.PATH_BATTLE_BUTTON);
        battle.SetId(0);
        battle.SetSelected(Driver.KeyInputFlag);
        battle.Button?.OnClick.AddListener(OnClickBattleButton);
        battle.SetText(TEXT6.no[50]);
        m_BattleButton = [battle];

        Step3 = m.Get("step3");
        Step5 = m.Get("step5");
        m_cate1Text[0] = SetLabel(m, "category1/TEXT1", TEXT6.no[51]);
        m_cate2Text[0] = SetLabel(m, "category2/TEXT1", TEXT6.no[52]);
        m_cate2Text[1] = m.FindComponent<Label>("category2/TEXT2");
        SetCate2Text();

        bool open = m_InfoMayose.MayoseGaugeChk();
        Step3.SetActive(!open);
        Step5.SetActive(open);
        cursorMax = open ? 5 : 3;
        string[] paths = open ? Constants.PATH_BUTTON_STEP5 : Constants.PATH_BUTTON_STEP3;
        string[] names = open ? button_text : button_text3;
        m_MayoseGageButton = [];
        for (int i = 0; i < cursorMax; i++)
        {
            var b = m.GetElement<UiMayoseGageButton>(paths[i]);
            b.SetId(i);
            b.SetText(names[i]);
            b.SetOnClickAction(id =>
            {
                if (!DisableButton) SetEncounter(id, true);
            });
            if (i == m_Selected)
            {
                if (Driver.KeyInputFlag)
                {
                    // The remembered look: lit frame and label, no cursor, the label in the plain colour.
                    b.SetSelected(false);
                    b.SetFrameActive(true);
                    b.SetTextActiveColor(false);
                }
                else b.SetSelected(open);
            }
            else
            {
                b.SetSelected(false);
                b.SetTextActiveColor(true);
            }
            m_MayoseGageButton.Add(b);
        }
        setumei_text[0] = SetLabel(m, "frame_s/2line/TEXT1", TEXT6.no[53]);
        setumei_text[1] = SetLabel(m, "frame_s/2line/TEXT2", TEXT6.no[54]);
    }

    private static Label? SetLabel(LayoutMapper m, string path, string text)
    {
        var l = m.FindComponent<Label>(path);
        if (l != null) l.Text = text;
        return l;
    }

    /// <summary>"Current: " and the level's name (every level 0 to 4 has one, whichever buttons show).</summary>
    public void SetCate2Text()
    {
        if (m_cate2Text[1] is { } l) l.Text = (uint)m_MayoseLv < (uint)button_text.Length ? button_text[m_MayoseLv] : "";
    }

    /// <summary>Chooses the level of button <paramref name="index"/>: written to the statue at once.</summary>
    public void SetEncounter(int index, bool mark)
    {
        if (index == m_Selected || (uint)index >= (uint)m_MayoseGageButton.Count) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        if (mark)
        {
            GetMayoseGageButton(m_Selected)?.SetSelected(false);
            m_MayoseGageButton[index].SetSelected(true);
        }
        m_Selected = index;
        m_MayoseLv = lvTbl[index];
        m_InfoMayose?.SetMayoseLv(m_MayoseLv);
        SetCate2Text();
        LevelChanged?.Invoke(index);
        if (!Driver.KeyInputFlag) InputFocus.m_Own?.FocusSet(m_MayoseGageButton[index], InputFocus.FocusType.FocusNone, true);
    }

    /// <summary>The plain or the lit colour on every level button's lit label.</summary>
    public void SetTextColor(bool active)
    {
        foreach (var b in m_MayoseGageButton) b.SetTextActiveColor(active);
    }

    public UiMayoseGageButton? GetMayoseGageButton(int index) => (uint)index < (uint)m_MayoseGageButton.Count ? m_MayoseGageButton[index] : null;
    public UiBattleButton? GetBattleButton(int index) => (uint)index < (uint)m_BattleButton.Count ? m_BattleButton[index] : null;
    public int GetButtonMax() => cursorMax;
    public int GetBtlButtonMax() => m_BattleButton.Count;
    public int GetSelected() => m_Selected;
    public Info.Mayose? InfoMayose => m_InfoMayose;

    public void OnClickBattleButton()
    {
        if (!DisableButton) ButtonBattleAction?.Invoke();
    }

    /// <summary>The silver battle's handler, for a template that has a button for it.</summary>
    public void OnClickMetalButton()
    {
        if (!DisableButton) ButtonMetalAction?.Invoke();
    }

    /// <summary>Every frame: the cursors' blink.</summary>
    public void Run()
    {
        if (Driver.isKeyInputFlagChange)
        {
            foreach (var b in m_MayoseGageButton) b.RefreshCursor();
            foreach (var b in m_BattleButton) b.RefreshCursor();
        }
        for (int i = 0; i < cursorMax && i < m_MayoseGageButton.Count; i++) m_MayoseGageButton[i].Run(Driver.m_FrameCount);
        foreach (var b in m_BattleButton) b.Run(Driver.m_FrameCount);
    }

    public override void DestroyBegin()
    {
        foreach (var b in m_MayoseGageButton) b.Deactivate();
        foreach (var b in m_BattleButton) b.Deactivate();
        ButtonMetalAction = ButtonBattleAction = null;
        LevelChanged = null;
    }
}
