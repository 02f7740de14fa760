global using Game01_Arena02_View = Orvenne.JkGUI.ArenaRanksView;
using Orvenne.GTEXT6;
using static Orvenne.JkGUI.ArenaRanks;
using static Orvenne.JkGUI.Parts;

namespace Orvenne.JkGUI;

// Screen code Game01_Arena02_View.
/// <summary>
/// The arena's rank screen: the chosen cup's three difficulties with level and fee (shut ones greyed), the
/// awards and special rule of the selected one, the opponents, and the party's gold, premium points, arena
/// coins and guild coins. Choosing a difficulty selects it; choosing it again asks for the challenge, which is
/// refused while the rank is shut or the gold does not cover the fee.
/// </summary>
public sealed class ArenaRanksView : ViewBase
{
    public Info.Arena? m_InfoArena;
    public Info.System? m_InfoSystem;
    public bool DisableButton, IsSetBtl;
    public int m_Selected, m_ItemMax, m_CoutentMax = 3, selectCup, selectRank;
    public UiSprite?[] numSprite = [];
    public UiNumber? num_gold, num_kakin, num_guild, num_asu;
    public Image? m_GoldIcon, m_KakinIcon, m_GuildIcon, m_FrameIcon;
    public List<UiRankButton> m_RankButtonList = [];
    public List<UiBattleContent> m_BattleContentList = [];
    public UiColiseumComment? m_ColiseumComment;
    public UiElements? Elements;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        Bridge.Instance.ButtonTransitionSet(Object, Transition.Animation);
        DisableButton = true;
        m_InfoSystem = new Info.System();
        m_InfoArena = new Info.Arena();
        m_InfoArena.SetArenaPhase(0);
        Elements = new UiElements(m);
        m_ColiseumComment = Elements.UiColiseumComment;
        selectCup = m_InfoArena.GetArenaCup();
        m_ItemMax = m_InfoArena.GetArenaRankMax();
        m_Selected = selectRank = 0;

        m_FrameIcon = m.FindComponent<Image>(Constants.PATH_FRAME_ICON);
        var cupSprite = m_InfoArena.GetArenaCupSprite(selectCup);
        if (m_FrameIcon != null && cupSprite == null) ArenaCups.ShowCupMark(m_FrameIcon, selectCup);
        if (m_FrameIcon != null && cupSprite is { } cup)
        {
            if (m_FrameIcon.Object.FindByPath("mark") is { } mark) mark.SetActive(false);
            var r = m_FrameIcon.Rect!;
            r.AnchorMin = r.AnchorMax = r.Pivot = new System.Numerics.Vector2(0.5f);
            r.AnchoredPosition = System.Numerics.Vector2.Zero;
            r.SizeDelta = new System.Numerics.Vector2(cup.Rect.Width, cup.Rect.Height);
            m_FrameIcon.Sprite = cup;
            m_FrameIcon.Color = Color32.White;
        }
        SetCommentText(selectCup, m_Selected);

        m_RankButtonList = [];
        CreateLayout(Elements.RankButtonLayout, m_ItemMax, (b, i) =>
        {
            b.SetId(i);
            b.Root!.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, RankHeight * (1 - i));
            b.SetRankText(m_InfoArena.GetArenaRankText(i, false));
            b.SetCate1Text(m_InfoArena.GetArenaLevel(selectCup, i));
            b.SetButtonColor(m_InfoArena.IsArenaOpen(selectCup, i));
            b.SetGold(m_InfoArena.GetArenaGold(selectCup, i));
            b.SetOnClickListener(rankButttonClick);
            m_RankButtonList.Add(b);
            b.SetSelected(i == m_Selected);
        });
        // The opponents are those of the rank selected at opening; changing the rank leaves them.
        CreateLayout(Elements.BattleContentLayout, m_CoutentMax, (row, i) =>
        {
            row.Root!.UiRect().AnchoredPosition = new System.Numerics.Vector2(0, 50 - 50 * i);
            row.SetText(TextFormat.Format(TEXT6.no[20], i + 1), m_InfoArena.GetArenaTeamName(selectCup, m_Selected, i), TEXT6.no[21]);
        });

        numSprite = UiNumberResource.GetSprite();
        num_gold = Balance(m, Constants.PATH_GOLD, m_InfoSystem.Gold);
        num_kakin = Balance(m, Constants.PATH_KAKIN, m_InfoSystem.KakinPoint);
        num_guild = Balance(m, Constants.PATH_GUILD, m_InfoSystem.GuildPoint);
        num_asu = Balance(m, Constants.PATH_ASU, m_InfoSystem.MissionPoint);
        m_GoldIcon = m.FindComponent<Image>(Constants.PATH_GOLD_ICON);
        m_KakinIcon = m.FindComponent<Image>(Constants.PATH_KAKIN_ICON);
        m_GuildIcon = m.FindComponent<Image>(Constants.PATH_GUILD_ICON);
        ShowSprite(m_KakinIcon, Bridge.Sprite.GetMenuKakinPointSprite());
        ShowSprite(m_GuildIcon, Bridge.Sprite.GetMenuGuildPointSprite());
        ShowSprite(m.FindComponent<Image>(Constants.PATH_ASU_ICON), Bridge.Sprite.GetMenuMissionPointSprite());
        uiCache.Rebuild();
    }

    // A currency mark takes the core's sprite where it has one; without it the template's coloured mark stays.
    private static void ShowSprite(Image? icon, UiSprite? sprite)
    {
        if (icon == null || sprite == null) return;
        icon.Sprite = sprite;
        icon.Color = Color32.White;
    }

    private UiNumber? Balance(Engine.Ui.LayoutMapper m, string path, int value)
    {
        if (m.Find(path) == null) return null;
        var n = UiNumberUtility.Make(m, path, Constants.GOLD_NUMBER_MAX, numSprite, 0, true);
        n.SetNumber(Math.Max(0, value), 0, -1, UiNumber.Blank, false, false);
        return n;
    }

    /// <summary>The first award, the later award and the special rule of a cup's rank.</summary>
    public void SetCommentText(int cup, int rank)
    {
        if (m_ColiseumComment is not { } c || m_InfoArena is not { } a) return;
        c.SetCate1Text(TEXT6.no[22], a.GetArenaCommentText(cup, rank, 0));
        c.SetCate2Text(TEXT6.no[23], a.GetArenaCommentText(cup, rank, 1));
        c.SetCate3Text(TEXT6.no[24], a.GetArenaCommentText(cup, rank, 2));
    }

    /// <summary>A rank chosen: selected the first time, asked about the second (the fee against the gold of this moment).</summary>
    public void rankButttonClick(int rank)
    {
        if (DisableButton || m_InfoArena is not { } a || (uint)rank >= (uint)m_RankButtonList.Count || Driver.IsDialogRunning) return;
        if (rank == m_Selected)
        {
            Bridge.Sound.PlaySe(Config.ESound.OK);
            int fee = a.GetArenaGold(selectCup, m_Selected);
            string? refusal = !a.IsArenaOpen(selectCup, rank) ? TEXT6.no[25] : (m_InfoSystem?.Gold ?? 0) < fee ? TEXT6.no[26] : null;
            Driver.SetInteractableNotDialogLayer(false);
            bool asked = refusal != null
                ? Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Text, refusal, _ => Driver.SetInteractableNotDialogLayer(true), null, null, 0)
                : Bridge.Instance.DialogBegin(Config.EDialog.Dialog_Select2, TextFormat.Format(TEXT6.no[27], a.GetArenaRankText(rank, true)), r =>
                {
                    Driver.SetInteractableNotDialogLayer(true);
                    if (r == 0) IsSetBtl = true;
                }, [TEXT6.no[28], TEXT6.no[29]], null, 0);
            if (!asked) Driver.SetInteractableNotDialogLayer(true);
            return;
        }
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetButton(m_Selected)?.SetSelected(false);
        m_RankButtonList[rank].SetSelected(true);
        m_Selected = selectRank = rank;
        SetCommentText(selectCup, rank);
    }

    /// <summary>Every frame: the cursors' blink (shown in key play only).</summary>
    public void Run()
    {
        foreach (var b in m_RankButtonList)
        {
            if (Driver.isKeyInputFlagChange) b.SetSelected(b.IsSelected);
            b.Run(Driver.m_FrameCount);
        }
    }

    public UiRankButton? GetButton(int index) => (uint)index < (uint)m_RankButtonList.Count ? m_RankButtonList[index] : null;
    public int GetRankButtonMax() => m_ItemMax;
    public int GetSelected() => m_Selected;
    public Info.Arena? InfoArena => m_InfoArena;
    public Info.System? InfoSystem => m_InfoSystem;
    public void HideDraftObject() { }
}
