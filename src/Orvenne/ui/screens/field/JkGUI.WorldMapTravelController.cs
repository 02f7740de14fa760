global using Game01_Walk_Controller = Orvenne.JkGUI.WorldMapTravelController;
namespace Orvenne.JkGUI;

// Screen code Game01_Walk_Controller.
/// <summary>
/// The world map screen's controller: five frames of opening wait, then decisions ask for the warp by the
/// warp level (a yes/no question on the field, a notice in a town or dungeon or while warping is locked);
/// "Yes" posts the map warp and no further decision is taken. The back key fades back to the field.
/// </summary>
public sealed class WorldMapTravelController : ControllerBase
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public EPhase m_Phase;
    private WorldMapTravelView? m_View;
    private static InputFocus? Focus => InputFocus.m_Own;

    public override void Setup()
    {
        m_View = (WorldMapTravelView)ViewBase!;
        m_View.DisableButton = true;
        m_Phase = EPhase.Init;
        StartOpeningWait();
    }

    public override void Run()
    {
        var v = m_View!;
        var b = Bridge.Instance;
        bool back = !b.IsSleepLayer(Layer) && !Driver.IsDialogRunning && !b.ChkOverlapLayer(Layer + 1, -1);
        if (back && Bridge.BackBtn.Run(m_Phase == EPhase.Run) && m_Phase != EPhase.Exit && Bridge.IsActive)
        {
            Bridge.Sound.PlaySe(Config.ESound.Cancel);
            Bridge.Menu.SetBackFadeOut();
            Bridge.FadeSpeed = Driver.FadeSpdEnd;
            b.JkGUIEnd(ETransition.FadeLayer, false);
            m_Phase = EPhase.Exit;
        }
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                v.DisableButton = false;
                v.SelectedAction = SelectedAction;
                if (v.m_WarpButton != null) v.m_WarpButton.OnClickAction = WarpAction;
                InputFocusBegin();
                m_Phase = EPhase.Run;
                break;
            case EPhase.Run:
                SoftButtonCtrl();
                break;
            case EPhase.Exit:
                if (v.m_WarpButton != null) v.m_WarpButton.OnClickAction = null;
                v.SelectedAction = null;
                InputFocusEnd();
                break;
        }
    }

    private void SoftButtonCtrl()
    {
        if (m_View?.m_WarpButton?.SelectKey() == true) WarpAction();
    }

    public void WarpAction() => m_View?.SelectedAction?.Invoke(m_View.m_Selected);

    /// <summary>Asks about a warp to list row mapIndex. With no place in the list there is nothing to ask about.</summary>
    public void SelectedAction(int mapIndex)
    {
        var v = m_View!;
        if (v.m_ItemMax < 1 || v.GetPlaceMapId(mapIndex) < 0 || Driver.IsDialogRunning) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        Driver.SetInteractable(Layer, false);
        int level = Bridge.Menu.WarpUseLevel;
        bool asked;
        if (level == 1)
        {
            int dest = v.GetPlaceMapId(mapIndex);
            string[] choices = [GTEXT5.TEXT5.no[152], GTEXT5.TEXT5.no[153]];
            asked = Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, v.GetPlaceName(mapIndex) + GTEXT5.TEXT5.no[151], r => Answer(r, dest),
                choices, null, 0);
        }
        else
            asked = Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, GTEXT5.TEXT5.no[level == 0 ? 149 : 150],
                _ => Driver.SetInteractable(Layer, true), null, null, 0);
        if (!asked) Driver.SetInteractable(Layer, true);
    }

    private void Answer(int result, int dest)
    {
        Driver.SetInteractable(Layer, true);
        if (result != 0 || m_View == null) return;
        m_View.SelectedAction = null;
        Bridge.GuiComMapWarp(dest);
    }

    private void InputFocusBegin()
    {
        if (m_View?.m_UiScrollListV is not { } list) return;
        Focus?.FocusRemove(Layer);
        if (m_View.m_ItemMax < 1) return;
        list.SetFuncGetSelected(m_View.GetSelected);
        list.SetActionSelected(m_View.Selected);
        if (Focus is not { } f) return;
        f.FocusAdd(Layer, list, list.ScrollView.Object, null, on =>
        {
            if (on && Driver.KeyInputFlag) m_View.Selected(m_View.m_Selected);
        }, true);
        f.FocusSet(list, InputFocus.FocusType.FocusNone, true);
    }

    private void InputFocusEnd() => Focus?.FocusRemove(Layer);

    public override void DestroyBegin() => InputFocusEnd();
}
