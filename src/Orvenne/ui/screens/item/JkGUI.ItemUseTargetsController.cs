global using Menu01_ItemUse_Stat_Controller = Orvenne.JkGUI.ItemUseTargetsController;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemUse_Stat_Controller.
/// <summary>
/// The item-use target screen's controller: five frames of opening wait, then a press on a member uses the item
/// (the first press on another member only moves the highlight, unless the item acts on everyone). After a use the
/// party panel and the item list are told to refresh; the screen closes once the last piece is used.
/// </summary>
public sealed class ItemUseTargetsController : ItemUseModalController
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public ItemUseTargetsView? m_View;
    public EPhase m_Phase;
    /// <summary>-1 keeps the party panel asleep when the screen closes; any other value wakes it.</summary>
    public int default_status_layer;
    private bool _dialog;

    protected override bool Running => m_Phase == EPhase.Run;

    public override void Setup()
    {
        m_View = (ItemUseTargetsView)ViewBase!;
        m_View.DisableButton = true;
        m_View.PressAction = Press;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
    }

    public override void Run()
    {
        var v = m_View!;
        v.Run();
        switch (m_Phase)
        {
            case EPhase.Init:
                if (OpeningWait()) break;
                m_Phase = EPhase.Run;
                v.DisableButton = false;
                if (Focus is { } f) FocusMembers(f, v.m_CharaButtonGroup);
                break;
            case EPhase.Run:
                TabCtrl();
                if (v.closeFlg) m_Phase = EPhase.Exit;
                break;
            case EPhase.Exit:
                Bridge.Instance.SendCommand(Config.ECommand.Back, P.Menu01_ItemUse_Stat, 1);
                break;
        }
    }

    protected override void MemberFocused(int id) => MoveSeleted(id);
    protected override void MemberDecided(int id) => Press(id);

    /// <summary>The focus moved onto a member: the highlight follows (not for an item that acts on everyone).</summary>
    public void MoveSeleted(int index)
    {
        var v = m_View!;
        if (v.IsAllRangeItem || index == v.m_Selected) return;
        Press(index);
    }

    /// <summary>The shoulder keys switch the use mode (an item without tabs ignores them).</summary>
    public void TabCtrl()
    {
        var v = m_View!;
        if (v.m_TabMax == 0) return;
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.RT) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.LT)) v.tabClick(1 - v.m_TabSelected);
    }

    /// <summary>A press on member <paramref name="no"/>: the healing or the status form.</summary>
    public void Press(int no)
    {
        if (m_View!.cockpitDraw) HealButoonClick(no);
        else ButoonClick(no);
    }

    public void HealButoonClick(int no) => Use(no, 551, 552);
    public void ButoonClick(int no) => Use(no, 540, 541);

    // Moves the highlight, or uses the item on the highlighted member and shows the result.
    private void Use(int no, int fullText, int notNowText)
    {
        var v = m_View!;
        if (m_Phase != EPhase.Run || _dialog || v.DisableButton) return;
        if (no != v.m_Selected && !v.IsAllRangeItem)
        {
            v.MoveHighlight(no);
            return;
        }
        string mes = "", sub = "", sub2 = "";
        bool usedUp = false;
        int r = v.InfoItem!.ItemUse(no, v.selectItemID, 1, v.m_TabSelected, 0, ref mes, ref sub, ref sub2, ref usedUp);
        string text = mes;
        if (!string.IsNullOrEmpty(sub))
        {
            text += "\n" + sub;
            if (!string.IsNullOrEmpty(sub2)) text += "\n" + sub2;
        }
        Bridge.Sound.PlaySe(Config.ESound.OK);
        // The member the item went to shows the decided look while its result is read.
        _decided = v.GetButton(no);
        _decided?.SetDecision(true);
        OnResult(r, text, usedUp, no, fullText, notNowText);
        if (!_dialog) EndDecidedLook();
    }

    private ItemUseTargets.UICharaButtonGroup? _decided;

    private void EndDecidedLook()
    {
        _decided?.SetCursor(_decided.IsCursor);
        _decided = null;
    }

    /// <summary>What the screen does with a use's result code, its message and the used-up flag.</summary>
    public void OnResult(int r, string text, bool usedUp, int no, int fullText = 551, int notNowText = 552)
    {
        var v = m_View!;
        var b = Bridge.Instance;
        switch (r)
        {
            case 0:
                // A use that reports nothing still refreshes the list, and closes when it took the last piece.
                if (!string.IsNullOrEmpty(text))
                    ShowDialog(text, r, () =>
                    {
                        b.SendCommand(Config.ECommand.ItemLIstUpdate, P.Menu01_item, 0);
                        v.closeFlg = usedUp;
                    });
                else
                {
                    v.refresh_cursor_info(no, 0);
                    b.SendCommand(Config.ECommand.ItemLIstUpdate, P.Menu01_item, 0);
                    v.closeFlg = usedUp;
                }
                break;
            case 1:
                v.EfeDraw();
                v.InfoChar!.CharRefresh(0);
                v.SetStatus(false);
                b.SendCommand(Config.ECommand.CockpitUpdate, P.Menu_Base, 0);
                b.SendCommand(Config.ECommand.ItemLIstUpdate, P.Menu01_item, 0);
                v.refresh_cursor_info(no, 0);
                if (usedUp) ShowDialog(text, r, () => v.closeFlg = true);
                break;
            case 2:
            case 3:
                v.InfoChar!.CharRefresh(0);
                v.refresh_cursor_info(no, 1);
                if (r == 3) v.SetStatus(false);
                b.SendCommand(Config.ECommand.ItemLIstUpdate, P.Menu01_item, 0);
                b.SendCommand(Config.ECommand.CockpitUpdate, P.Menu_Base, 0);
                ShowDialog(text, r, () => v.closeFlg = usedUp);
                break;
            case 10:
                ShowDialog(TEXT5.no[fullText], r, null);
                break;
            case 11:
                ShowDialog(TEXT5.no[notNowText], r, null);
                break;
        }
    }

    // A result dialog; no press is taken while it shows.
    private void ShowDialog(string text, int result, Action? closed)
    {
        _dialog = true;
        ItemUseModal.ShowDialog(Layer, text, () => _ended, () =>
        {
            _dialog = false;
            EndDecidedLook();
            closed?.Invoke();
        }, result != 0 ? $"item use result {result}" : null);
        if (_ended) _dialog = false;
    }

    // Closing: the cancel sound for the player's own back (none after the last piece), the party panel woken,
    // the list refreshed, the layer ended; then every other layer takes touches again.
    protected override void OnBack(int param)
    {
        if (!EndOnce(param == 0)) return;
        var b = Bridge.Instance;
        if (default_status_layer != -1) b.JkGUIWakeupPrefab(P.Menu_Base);
        b.SendCommand(Config.ECommand.ItemLIstUpdate, P.Menu01_item, 0);
        ItemUseModal.EndLayer(Layer);
    }
}
