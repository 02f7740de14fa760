global using Menu06_Trophy_View = Orvenne.JkGUI.TrophyScreenView;
using static Orvenne.JkGUI.Elements;
using T = Orvenne.JkGUI.TrophyScreen;

namespace Orvenne.JkGUI;

// Screen code Menu06_Trophy_View.
/// <summary>
/// The trophy screen's view: the ten panels of the chosen tab (name, award, progress, star, stamp), the hint of
/// the panel at the cursor, and a receipt: the celebration effect, then the commit and the reward dialog.
/// </summary>
public sealed class TrophyScreenView : ViewBase
{
    public const int EFFECT_TROPHY = 495, EFFECT_COMPLETE = 497;

    public struct GetParam
    {
        public int Index, Value;
    }

    public static string[] MenuTrophyTabName => [TEXT5.no[1016], TEXT5.no[1017], TEXT5.no[1018], TEXT5.no[1019]];

    public Info.System? m_InfoSystem;
    public List<UiTrophy> m_TrophyList = new();
    public UiTrophyComplet? m_TrophyComplet;
    public T.TrophyInfo? m_TrophyInfo;
    public UiSoftButton? SoftButton;
    public bool DisableSoftButton, DisableButton = true, IsCallSubMenu, m_InitTabReq = true, m_ItemSetReq;
    public int m_Selected, m_TabMax, m_TabSelected;
    /// <summary>The celebration last asked for.</summary>
    public int m_EffectNo = -1;
    public MenuEffect m_MenuEffect = new();
    public GetParam m_GetParam;
    public Action<int>? SelectedAction, DecidedAction;
    /// <summary>The last receipt committed nothing (its award no longer fits): the controller says so.</summary>
    public Action<bool>? NothingReceivedAction;

    public int TrophyMax => T.LIST_MAX;
    public int Selected => m_Selected;
    public int TabSelected => m_TabSelected;
    public string TabName => MenuTrophyTabName[Math.Clamp(m_TabSelected, 0, 3)];
    public MenuEffect MenuEffect => m_MenuEffect;
    public Info.System? InfoSystem => m_InfoSystem;

    public UiTrophy? GetButton(int i) => i < 0 ? null : i < T.LIST_MAX ? GetTrophyButton(i) : m_TrophyComplet;
    public UiTrophy? GetTrophyButton(int i) => i >= 0 && i < m_TrophyList.Count ? m_TrophyList[i] : null;
    public UiTrophyComplet? GetTrophyCompletButton() => m_TrophyComplet;

    public override void Initialize(MapperCache? uiCache)
    {
        var mapper = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        DisableButton = true;
        IsCallSubMenu = Bridge.GetPhase(Layer) == 1;
        DisableSoftButton = false;
        m_InitTabReq = true;
        m_ItemSetReq = false;
        SelectedAction = DecidedAction = null;
        m_MenuEffect = new MenuEffect();
        m_InfoSystem = new Info.System();
        m_TabMax = Math.Clamp(Bridge.Trophy.TabMax, 1, 4);
        int tab = 0;
        m_Selected = Math.Clamp(m_InfoSystem.GetTrophyStartPos(ref tab), 0, T.PANEL_MAX - 1);
        m_TabSelected = Math.Clamp(tab, 0, m_TabMax - 1);

        var e = new T.UiElements(mapper);
        m_TrophyList = Parts.UiLayoutUtility.Make<UiTrophy>(mapper, T.Path.TROPHY_ITEM, T.LIST_MAX, false);
        m_TrophyComplet = Parts.UiLayoutUtility.Make<UiTrophyComplet>(mapper, T.Path.TROPHY_COMPLETE, T.COMPLET_MAX, false)[0];
        m_TrophyInfo = e.TrophyInfo;
        SoftButton = e.SoftButton;
        if (!IsCallSubMenu) mapper.Find("./menu_bg")?.SetActive(false);
        SetTrophyList(m_TabSelected, false, m_TabMax == 1);
        SetGuide();
    }

    public void Run(bool isRunPhase)
    {
        if (isRunPhase)
        {
            m_InitTabReq = false;
            if (!m_MenuEffect.efeDrawFlg)
            {
                bool busy = Bridge.IsDialogRunning || Bridge.IsContainPrefab(Config.EPrefab.Menu06_Trophy02);
                m_ItemSetReq = DisableSoftButton = busy;
                SoftButton?.SetActive(!busy);
            }
            else if (m_MenuEffect.IsEffectEnd()) SetEffectEnd();
            else
            {
                m_ItemSetReq = DisableSoftButton = true;
                SoftButton?.SetActive(false);
            }
        }
        for (int i = 0; i < T.PANEL_MAX; i++)
            if (GetButton(i) is { IsSelected: true, Cursor: { } c }) c.Run(Driver.m_FrameCount);
    }

    /// <summary>Fills the ten panels of tab <paramref name="tab"/>; under keys the cursor shows only with <paramref name="setCursor"/>.</summary>
    public void SetTrophyList(int tab, bool setAction, bool setCursor)
    {
        int index = tab * T.PANEL_MAX;
        var names = Bridge.Trophy.GetListName(index);
        var items = Bridge.Trophy.GetListItemName(index);
        var nums = Bridge.Trophy.GetListItemNum(index);
        var progress = Bridge.Trophy.GetListProgress(index);
        var clear = Bridge.Trophy.GetListClear(index);
        bool showCursor = !Driver.KeyInputFlag || setCursor;
        for (int i = 0; i < T.PANEL_MAX; i++)
        {
            if (GetButton(i) is not { } p) continue;
            p.Id = i;
            p.SetTitle(At(names, 2 * i), At(names, 2 * i + 1));
            p.SetRewardText(TextFormat.Format(TEXT5.no[1021], At(items, i), At(nums, i)));
            p.SetProgressText(At(progress, 2 * i), At(progress, 2 * i + 1));
            int state = i < clear.Count ? clear[i] : gameSystem.TROPHY_NOT_CLEARED;
            p.SetClearData(state);
            bool received = state == gameSystem.TROPHY_RECEIVED;
            p.IsActiveClearIcon(received && Bridge.IsJapan);
            p.IsActiveEClearIcon(received && !Bridge.IsJapan);
            p.SetStar(state is gameSystem.TROPHY_READY or gameSystem.TROPHY_RECEIVED);
            p.SetSelected(showCursor && i == m_Selected);
        }
    }

    private static string At(List<string> list, int i) => i < list.Count ? list[i] : "";

    public void SetGuide()
    {
        var lines = Bridge.Trophy.GetGuide(m_Selected + m_TabSelected * T.PANEL_MAX);
        m_TrophyInfo?.SetText(At(lines, 0), At(lines, 1));
    }

    /// <summary>The tab bar's choice: the panel number under the cursor stays.</summary>
    public void SelectedTab(int tab)
    {
        if (DisableButton || m_InitTabReq || tab == m_TabSelected || tab < 0 || tab >= m_TabMax) return;
        m_TabSelected = tab;
        SetTrophyList(tab, false, false);
        SetGuide();
    }

    /// <summary>The cursor moves onto panel <paramref name="i"/>.</summary>
    public void SelectedItem(int i)
    {
        if (i == m_Selected || GetButton(i) is not { } p) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetButton(m_Selected)?.SetSelected(false);
        m_Selected = i;
        p.SetSelected(true);
        SetGuide();
    }

    /// <summary>A tap: on the selected panel it decides, on another it only moves the cursor there.</summary>
    public void OnClickButton(int i)
    {
        if (DisableButton || i < 0 || i >= T.PANEL_MAX || m_ItemSetReq) return;
        if (i == m_Selected)
        {
            DecidedAction?.Invoke(i);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        SelectedItem(i);
        SelectedAction?.Invoke(m_Selected);
    }

    public void SetListOnClickAction()
    {
        for (int i = 0; i < T.PANEL_MAX; i++) GetButton(i)?.SetOnClickAction(OnClickButton);
    }

    /// <summary>Starts the celebration: 497 for a tab's completion trophy, 495 for the others.</summary>
    public void EffectSet(bool efeChange)
    {
        m_ItemSetReq = true;
        Driver.SetInteractableNotDialogLayer(false);
        m_EffectNo = efeChange ? EFFECT_COMPLETE : EFFECT_TROPHY;
        m_MenuEffect.EfeSet(m_EffectNo, Bridge.ScreenCenterX, Bridge.ScreenCenterY, 1);
        DisableSoftButton = true;
        SoftButton?.SetActive(false);
    }

    /// <summary>
    /// The celebration is over (or skipped): the award is committed, the panels refreshed and the reward dialog
    /// opened. A commit that gave nothing (the stock changed since the choice) opens no empty dialog: the
    /// controller shows the limit refusal instead.
    /// </summary>
    public void SetEffectEnd()
    {
        m_MenuEffect.EffectEnd();
        Bridge.Trophy.SetRewardItem(m_GetParam.Index, m_GetParam.Value);
        m_ItemSetReq = false;
        DisableButton = false;
        SetTrophyList(m_TabSelected, false, true);
        SetGuide();
        Driver.SetInteractableNotDialogLayer(true);
        if (Bridge.TrophyReslut.ReslutMax > 0) Bridge.Instance.JkGUIAdd(Config.EPrefab.Menu06_Trophy02, Layer + 2, 0, ETransition.None);
        else NothingReceivedAction?.Invoke(m_GetParam.Value != 0);
    }

    /// <summary>The back key while the effect runs skips it (the award still comes); whether it ran.</summary>
    public bool EffectCancel()
    {
        if (!m_MenuEffect.efeDrawFlg) return false;
        Bridge.Sound.PlaySe(Config.ESound.Cancel);
        m_MenuEffect.EfeKill();
        SetEffectEnd();
        return true;
    }
}
