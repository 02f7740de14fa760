/*
 * Turns keys, taps and gauge drags into writes to Bridge.Option, then has the view redraw what
 * changed. Setup hooks the handlers onto the view and starts the opening wait; until it has set
 * m_View, Run does nothing. Run holds input back until that wait ends, then tries back, the return
 * to the title and the keys, in that order. Enter and a tap on the selected row meet in Decide,
 * which may go on to a question or the pad settings. m_Phase and _asking are the shared state that
 * closes input while the screen leaves or a question is open.
 */
global using Option00_Controller = Orvenne.JkGUI.OptionsScreenController;
using Orvenne.GTEXT6;
using O = Orvenne.JkGUI.OptionsScreen;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Option00_Controller.
/// <summary>
/// The options screen's controller: Up/Down through the rows (headings skipped) and on to the agreement and rights
/// buttons, Left/Right step a gauge in tens, Enter (or a tap on the selected row) steps a value; every change goes
/// at once to the system record through the option adapter. Back returns to the title or the menu.
/// </summary>
public sealed class OptionsScreenController : ControllerBase
{
    /// <summary>
    /// Moves forward only, Init to Run to Exit. Run has no case for Exit, so the view, the back
    /// button and the keys all stop being driven there.
    /// </summary>
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public OptionsScreenView? m_View;
    public EPhase m_Phase;
    public bool IsTitle;
    private bool _asking;

    public override void Initialize()
    {
        IsTitle = Bridge.GetPhase(Layer) != 0;
        Bridge.Option.InitOption();
    }

    public override void Setup()
    {
        var v = m_View = (OptionsScreenView)ViewBase!;
        v.DisableButton = true;
        v.OnRowClick = RowClicked;
        v.OnGauge = GaugeMoved;
        // Usable is tested inside the handler, at the moment of the click, because it changes
        // while the screen is open.
        if (v.Ui?.Eula is { } e) e.OnClick.AddListener(() => { if (Usable) DecideEula(); });
        if (v.Ui?.Kenri is { } k) k.OnClick.AddListener(() => { if (Usable) DecideKenri(); });
        if (v.Ui?.Version is { } ver) ver.OnClick.AddListener(() => { if (Usable) v.ToggleVersion(); });
        if (!IsTitle) new Info.System().PanelMissionCounterAdd(0, 1);
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    private bool Usable => m_Phase == EPhase.Run && m_View is { DisableButton: false } && !_asking && !Bridge.IsDialogRunning
        && !Bridge.Instance.IsSleepLayer(Layer);

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        switch (m_Phase)
        {
            case EPhase.Init:
                v.Run();
                // The view already runs during the wait; only input is held back, by the phase and
                // by DisableButton.
                if (OpeningWait()) break;
                v.DisableButton = false;
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                v.Run();
                // Stricter than Usable, which is all that taps and drags are checked against: an
                // overlapping layer also stops the keys and the back button.
                bool free = Usable && !Bridge.Instance.ChkOverlapLayer(Layer, -1);
                bool back = Bridge.BackBtn.Run(free);
                bool title = !IsTitle && Bridge.BackBtn.RunTitle(free);
                if (back) Back();
                else if (title) AskTitle();
                else if (free) Keys(v);
                break;
        }
    }

    // ---- keys ----

    private static readonly Bridge.KeyInput.EKey[] KeysRead =
        [Bridge.KeyInput.EKey.Up, Bridge.KeyInput.EKey.Down, Bridge.KeyInput.EKey.Left, Bridge.KeyInput.EKey.Right, Bridge.KeyInput.EKey.Submit];

    private void Keys(OptionsScreenView v)
    {
        // One key acts per call. With several down, the first in the order of KeysRead wins, so Up
        // beats Down and Submit comes last.
        var k = Bridge.KeyInput.EKey.None;
        foreach (var key in KeysRead)
            if (Bridge.KeyInput.IsDown(key))
            {
                k = key;
                break;
            }
        switch (k)
        {
            case Bridge.KeyInput.EKey.Up: Move(v, -1); break;
            case Bridge.KeyInput.EKey.Down: Move(v, 1); break;
            case Bridge.KeyInput.EKey.Left: StepGauge(v, false); break;
            case Bridge.KeyInput.EKey.Right: StepGauge(v, true); break;
            case Bridge.KeyInput.EKey.Submit: Decide(v); break;
        }
    }

    /// <summary>Where the cursor goes from <paramref name="from"/> (a row, or -1 / -2 for the buttons) one step up or down.</summary>
    public static int NextIndex(int from, int dir, int first, int last, Func<int, bool> isHead, int max)
    {
        // Rows and buttons form a ring: last row, agreement, rights, first row, and the reverse
        // going up.
        if (from == O.INDEX_EULA) return dir < 0 ? last : O.INDEX_KENRI;
        if (from == O.INDEX_KENRI) return dir < 0 ? O.INDEX_EULA : first;
        // With rows 1 to 26 and a heading at 0, Up from 1 skips 0, ends at -1, below first, and
        // gives the rights button. Down from 26 gives 27, above last, and so the agreement button.
        // The bounds test comes before isHead so that it is not asked about an index outside the
        // list.
        int i = from + dir;
        while (i >= 0 && i < max && isHead(i)) i += dir;
        if (i > last) return O.INDEX_EULA;
        if (i < first) return O.INDEX_KENRI;
        return i;
    }

    private void Move(OptionsScreenView v, int dir)
    {
        int next = NextIndex(v.m_Selected, dir, v.FirstRow(), v.LastRow(), v.IsHead, v.m_ItemMax);
        if (next == v.m_Selected) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        v.Select(next);
        if (next >= 0)
        {
            // A heading just above the first row scrolls into view with it.
            v.ShowRow(next == v.FirstRow() ? 0 : next);
        }
    }

    private void StepGauge(OptionsScreenView v, bool right)
    {
        // The two buttons have negative indices and no row, so RowOf gives null and Left/Right do
        // nothing there.
        if (v.RowOf(v.m_Selected) is not { Kind: O.EKind.Volume } row) return;
        // From 37, right stores 40 and left 30; from 30, left stores 20.
        int value = O.GaugeStep(Bridge.Option.GetSelectNum(row.Id), right);
        Bridge.Option.SetSelectNum(row.Id, value);
        // The gauge runs from 0 to 1 and the stored value from 0 to 100. A notifying set would
        // call GaugeMoved and store the value a second time.
        row.m_Gauge?.SetValueWithoutNotify(value / 100f);
        // Restarts the wait, so a drag straight after a key step is refused.
        row.GaugeSince = Driver.m_FrameCount;
    }

    // ---- taps ----

    private void RowClicked(int row)
    {
        if (!Usable || m_View is not { } v) return;
        if (row != v.m_Selected)
        {
            Bridge.Sound.PlaySe(Config.ESound.Select);
            v.Select(row);
            return;
        }
        Decide(v);
    }

    private void GaugeMoved(int row, float pos)
    {
        if (m_View is not { } v || v.RowOf(row) is not { } r) return;
        // The bar has already moved when this is called, so the stored value is needed to put it
        // back if the drag is refused.
        int stored = Math.Clamp(Bridge.Option.GetSelectNum(row), 0, 100);
        bool ready = Usable && v.m_Selected == row && Driver.m_FrameCount - r.GaugeSince >= O.GAUGE_WAIT_FRAMES;
        if (!ready)
        {
            r.m_Gauge?.SetValueWithoutNotify(stored / 100f);
            if (Usable && v.m_Selected != row)
            {
                Bridge.Sound.PlaySe(Config.ESound.Select);
                // Select also sets GaugeSince, so the drag that selects a row cannot change its
                // value until the wait has passed.
                v.Select(row);
            }
            return;
        }
        // The cast cuts off the fraction: 0.456 is stored as 45.
        Bridge.Option.SetSelectNum(row, (int)(pos * 100));
    }

    // ---- deciding ----

    /// <summary>Decides the selected row or button: a value steps (wrapping), then the row's follow-up.</summary>
    public void Decide(OptionsScreenView v)
    {
        if (v.m_Selected == O.INDEX_EULA)
        {
            DecideEula();
            return;
        }
        if (v.m_Selected == O.INDEX_KENRI)
        {
            DecideKenri();
            return;
        }
        int index = v.m_Selected;
        int count = Bridge.Option.GetSelectMax(index);
        if (O.KindOf(Bridge.Option.GetType(index), count) != O.EKind.Normal || !Bridge.Option.IsEnableItem(index)) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        // A count of 0 would make Math.Clamp throw, its maximum being below its minimum, and the
        // remainder divide by zero.
        count = Math.Max(1, count);
        // With three values, 0 goes to 1 and 2 wraps to 0; a stored 7 is first clamped to 2 and so
        // also gives 0.
        int next = (Math.Clamp(Bridge.Option.GetSelectNum(index), 0, count - 1) + 1) % count;
        Bridge.Option.SetSelectNum(index, next);
        if (v.RowOf(index) is { } row) v.Fill(row);
        // Read only after the new value is stored. A flag of 3 is cleared here before the pad
        // settings open, while 2 is left for the view's Run to clear.
        switch (Bridge.Option.SettingFlg)
        {
            case 1:
                AskVolumeReset(index);
                break;
            case 3:
                Bridge.Option.SettingFlg = 0;
                OpenPad();
                break;
        }
    }

    private void AskVolumeReset(int row)
    {
        if (!Bridge.Option.IsTitleJump) Bridge.BackBtn.SetDrawTitle(false);
        _asking = true;
        Driver.SetInteractable(Layer, false);
        string[] answers = [TEXT6.no[166], TEXT6.no[167]];
        void Answer(int r)
        {
            _asking = false;
            Driver.SetInteractable(Layer, true);
            if (!Bridge.Option.IsTitleJump) Bridge.BackBtn.SetDrawTitle(true);
            if (r != 0) return;
            // Only answer 0 gets this far. The flag is set before the value is stored, and then
            // all rows are refilled, not just this one.
            Bridge.Option.SettingFlg = 1;
            Bridge.Option.SetSelectNum(row, 1);
            m_View?.RefreshAll();
        }
        // If the dialog does not open, no answer would come and _asking would keep the screen
        // locked, so the refusal is given by hand.
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, TEXT6.no[165], Answer, answers, null, 0)) Answer(1);
    }

    // The pad settings: this screen and the system tab sleep while the core's pad editor (the settings
    // command) runs beside the pad settings screen; the core closes that and wakes them when it ends.
    private void OpenPad()
    {
        Bridge.GuiComSettingPad();
        Bridge.Instance.JkGUISleepPrefab(P.Option00);
        Bridge.Instance.JkGUISleepPrefab(P.MenuSystemTab);
        Bridge.Instance.JkGUIAdd(P.Option02_Pad, Layer + 2, 0, ETransition.None);
    }

    private void DecideEula()
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.Option.GotoEula();
    }

    private void DecideKenri()
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.Instance.UiSleepPush(P.Kenri);
        Bridge.Instance.JkGUIAdd(P.Kenri, Layer + 1, 0, ETransition.None);
    }

    // ---- back and the title ----

    private void Back()
    {
        // Set first, so that Usable is false and no further input is taken while the screen
        // closes.
        m_Phase = EPhase.Exit;
        if (IsTitle)
        {
            Bridge.BackBtn.Init(true);
            Bridge.Instance.JkGUIEnd(ETransition.None, false);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        // The clean-up for the menu is passed as a callback to the closing call; the way back to
        // the title above needs none of it.
        Bridge.Instance.JkGUIEndLayer(Layer, ETransition.None, () =>
        {
            Bridge.Instance.UiSleepPop(P.Option00);
            Bridge.BackBtn.ClearTitle();
            Utility.Setting.InitPrefabTab();
        });
    }

    private void AskTitle()
    {
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Bridge.BackBtn.SetDrawTitle(false);
        _asking = true;
        Driver.SetInteractableNotDialogLayer(false);
        string[] answers = [TEXT6.no[170], TEXT6.no[171]];
        void Answer(int r)
        {
            _asking = false;
            Bridge.BackBtn.SetDrawTitle(true);
            // Any answer but 0 unlocks the layers and stays here. On 0 they are left locked while
            // the return to the title is requested.
            if (r != 0)
            {
                Driver.SetInteractableNotDialogLayer(true);
                return;
            }
            m_Phase = EPhase.Exit;
            Bridge.GuiComReturnTitle();
        }
        if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, TEXT6.no[169], Answer, answers, null, 0)) Answer(1);
    }
}
