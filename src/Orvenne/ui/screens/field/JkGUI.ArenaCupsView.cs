global using Game01_Arena_View = Orvenne.JkGUI.ArenaCupsView;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.ArenaCups;

namespace Orvenne.JkGUI;

// Screen code Game01_Arena_View.
/// <summary>
/// The arena's cup screen: three cups (four once the last is open), centred on the first cup's height, shut
/// cups greyed. With keys the focus selects a cup and the decide key opens it; a click opens it at once. An
/// open cup gives way to its rank screen; a shut one says it cannot be challenged yet.
/// </summary>
public sealed class ArenaCupsView : ViewBase
{
    public Info.Arena? m_InfoArena;
    public List<UiCup> m_CupList = [];
    public bool DisableButton;
    public int m_Selected, m_ItemMax;
    public UiElements? Elements;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        DisableButton = true;
        m_InfoArena = new Info.Arena();
        m_InfoArena.SetArenaPhase(0);
        Elements = new UiElements(m);
        m_ItemMax = m_InfoArena.GetArenaCupMax();
        m_Selected = Driver.GetPhase(Layer);
        m_CupList = [];
        CreateLayout(Elements.CupLayout, m_ItemMax, (cup, i) =>
        {
            cup.SetId(i);
            cup.SetIcon(m_InfoArena.GetArenaCupSprite(i));
            cup.SetButtonColor(m_InfoArena.IsArenaOpen(i, 0));
            cup.SetOnClickListener(cupButttonClick);
            m_CupList.Add(cup);
            if (i == m_ItemMax - 1) CupListCentering(m_CupList, m_ItemMax);
            cup.SetSelected(i == m_Selected && Driver.KeyInputFlag);
        });
        uiCache.Rebuild();
    }

    /// <summary>Stacks n cups downwards so that the column is centred on the first cup's place.</summary>
    public static void CupListCentering(List<UiCup> list, int n)
    {
        if (list.Count == 0 || n < list.Count) return;
        var first = list[0].Root!.UiRect();
        float h = first.SizeDelta.Y, y0 = first.AnchoredPosition.Y;
        for (int i = 0; i < n && i < list.Count; i++)
        {
            var r = list[i].Root!.UiRect();
            r.AnchoredPosition = new System.Numerics.Vector2(r.AnchoredPosition.X, n * 0.5f * h - (y0 + 0.5f * h) - h * i);
        }
    }

    /// <summary>Opens a cup (the selected one, or any in touch play), or with keys moves the selection to it.</summary>
    public void cupButttonClick(int cup)
    {
        if (DisableButton || m_InfoArena == null || (uint)cup >= (uint)m_CupList.Count) return;
        if (cup == m_Selected || !Driver.KeyInputFlag)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            if (m_InfoArena.IsArenaOpen(cup, 0))
            {
                m_InfoArena.SetArenaCup(cup);
                DisableButton = true;
                Bridge.Instance.JkGUIChange(Config.EPrefab.Game01_Arena02, Layer, 0, ETransition.None);
                return;
            }
            Driver.SetInteractableNotDialogLayer(false);
            if (!Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, TEXT6.no[31], _ => Driver.SetInteractableNotDialogLayer(true), null, null, 0))
                Driver.SetInteractableNotDialogLayer(true);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetButton(m_Selected)?.SetSelected(false);
        m_CupList[cup].SetSelected(true);
        m_Selected = cup;
    }

    /// <summary>Every frame: the cursors' blink; after a switch between keys and clicks only key play shows the selected cup.</summary>
    public void Run()
    {
        foreach (var cup in m_CupList) cup.Run(Driver.m_FrameCount);
        if (!Driver.isKeyInputFlagChange) return;
        for (int i = 0; i < m_CupList.Count; i++) m_CupList[i].SetSelected(Driver.KeyInputFlag && i == m_Selected);
    }

    public UiCup? GetButton(int index) => (uint)index < (uint)m_CupList.Count ? m_CupList[index] : null;
    public int GetCupMax() => m_ItemMax;
    public int GetSelected() => m_Selected;
    public Info.Arena? InfoArena => m_InfoArena;
    public void HideDraftObject() { }
}
