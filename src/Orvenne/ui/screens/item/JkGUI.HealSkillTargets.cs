/*
 * Lets the player cast the chosen healing skill on party members from the menu. The view's
 * Initialize reads the skill and its caster and builds one button per member; the controller's
 * Setup links the buttons to ButoonClick and starts the opening wait, after which Run accepts
 * input. Presses and key decisions both reach ButoonClick, which moves the highlight or casts. A
 * successful cast refreshes the points here and on the skill screen, while a refused one shows its
 * message in a dialog that blocks further casts until it closes.
 */
global using Menu01_ItemUse_Heal = Orvenne.JkGUI.HealSkillTargets;
global using Menu01_ItemUse_Heal_View = Orvenne.JkGUI.HealSkillTargetsView;
global using Menu01_ItemUse_Heal_Controller = Orvenne.JkGUI.HealSkillTargetsController;
using static Orvenne.JkGUI.Parts;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.JkGUI;

// Screen code Menu01_ItemUse_Heal.
/// <summary>The healing skill's target screen: the item-use target screen's template without its tab row.</summary>
public static class HealSkillTargets
{
    /// <summary>
    /// Looks up its three layouts at the item-use target screen's paths, so the two screens must
    /// keep the same template structure. Initialize reads the layouts right after construction.
    /// </summary>
    public sealed class UiElements : UiElementsBase
    {
        public MapperLayout<UIHealButtonGroup>? CharaButtonLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? NumberLayout { get; private set; }
        public MapperLayout<Elements.UiDigit>? NumberTLayout { get; private set; }

        public UiElements() { }
        public UiElements(LayoutMapper mapper) : base(mapper) { }

        public override void OtherInit()
        {
            var m = Mapper!;
            CharaButtonLayout = m.GetLayout<UIHealButtonGroup>(ItemUseTargets.PATH_MEMBER);
            NumberLayout = m.GetLayout<Elements.UiDigit>(ItemUseTargets.PATH_NUMBER);
            NumberTLayout = m.GetLayout<Elements.UiDigit>(ItemUseTargets.PATH_NUMBER_T);
        }
    }

    /// <summary>The member button of the heal screen: the target screen's member button in its healing form.</summary>
    public sealed class UIHealButtonGroup : ItemUseTargets.UICharaButtonGroup { }

    public static SceneObject Template(SceneObject root, bool japan) => ItemUseTargets.Template(root, japan);
}

// Screen code Menu01_ItemUse_Heal_View.
/// <summary>
/// The healing skill's target screen: one button per member with HP, MP (and SP in the second game), the skill's name
/// and description. A press on the highlighted member (any press for a whole-party skill) casts; the screen stays
/// open while the caster's MP lasts and tells the skill screen to refresh.
/// </summary>
public sealed class HealSkillTargetsView : ViewBase
{
    /// <summary>
    /// HYOUJOU_SPRITE is added to a member's ChrNo to find the button's sprite in set_013: ChrNo 2
    /// takes sprite 20.
    /// </summary>
    public const int COCKPIT_NUMBER_MAX = 15, DESCRIPTION_MAX = 3, HYOUJOU_SPRITE = 18;

    public int skillId, useCharaID, m_ItemMax, m_Selected;
    public bool IsAllRangeSkill, DisableButton;
    public Info.Skill? m_InfoSkill;
    public Info.Char? m_InfoChar;
    public readonly List<HealSkillTargets.UIHealButtonGroup> m_HealButtonGroup = new();
    public Label? skl_name;
    public readonly Label?[] skl_setumei = new Label?[DESCRIPTION_MAX];
    public UiSprite?[] m_NumSprite = [];
    /// <summary>
    /// Called with the member's position in the party, not the character number. The controller
    /// sets it in Setup.
    /// </summary>
    public Action<int>? PressAction;

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_InfoSkill = new Info.Skill();
        m_InfoChar = new Info.Char(0, -1);
        // Loaded ahead of the member buttons, which take their sprites from this set further down.
        UiPattern.LoadTexture("set_013", Bridge.Pattern.st_bup_p_ptn, !Bridge.Orven1Flg);
        var e = new HealSkillTargets.UiElements(m);
        m.Find("./menu_bg")?.SetActive(false);
        // The template is shared with the item-use screen, whose tab row has no place here.
        m.Find("dialog_use/tab")?.SetActive(false);
        skillId = m_InfoSkill.GetSelectSkill();
        IsAllRangeSkill = m_InfoSkill.ChkAllRangeSkill(skillId);
        useCharaID = m_InfoSkill.GetUseCharaId();
        m_ItemMax = m_InfoChar.MemberMax;
        CreateLayout(e.NumberLayout!, COCKPIT_NUMBER_MAX);
        CreateLayout(e.NumberTLayout!, COCKPIT_NUMBER_MAX);
        uiCache.Rebuild();
        m_NumSprite = UiNumberResource.GetSprite();
        var faces = PartyFrame.FaceSprites();
        m_HealButtonGroup.Clear();
        m_HealButtonGroup.AddRange(CreateLayout(e.CharaButtonLayout!, m_ItemMax, (b, i) =>
        {
            var info = m_InfoChar.GetPartyMemberInfo(i, 0, -1);
            b.SetId(i);
            b.SetCockpitId(i, info.ChrNo);
            // A whole-party skill puts the cursor on every button; otherwise only the selected
            // member, at first position 0, gets it.
            b.SetCursor(i == m_Selected || IsAllRangeSkill);
            b.NumberInit(m_NumSprite);
            b.Cockpit.FaceSprite = faces;
            b.SetSprite(UiPattern.GetSprite("set_013", info.ChrNo + HYOUJOU_SPRITE), info.Name);
            b.SetOnClickListener(OnPress);
        }));
        SetStatus();
        skl_name = m.FindComponent<Label>("item_txt/TEXT1");
        for (int i = 0; i < DESCRIPTION_MAX; i++) skl_setumei[i] = m.FindComponent<Label>($"item_txt/category1/TEXT{i + 1}");
        refresh_cursor_info();
        if (m.Find("Shadow") is { } shadow) Driver.SetRectTransformWindow(shadow);
        // Presses are dropped by OnPress until the controller's Run clears this after the opening
        // wait.
        DisableButton = true;
    }

    private void OnPress(int no)
    {
        if (!DisableButton) PressAction?.Invoke(no);
    }

    /// <summary>
    /// Advances each button's cursor by the frame count. The controller calls it before testing its
    /// phase, so cursors also run during the opening wait.
    /// </summary>
    public void Run()
    {
        for (int i = 0; i < m_HealButtonGroup.Count; i++) m_HealButtonGroup[i].Cursor?.Run(Driver.m_FrameCount);
    }

    /// <summary>Every member's HP and MP (SP in the second game) with their maxima, and the faces.</summary>
    public void SetStatus() => ItemUseTargets.ShowMemberPoints(m_InfoChar, m_HealButtonGroup, true);

    /// <summary>
    /// Labels without a matching line are blanked: with two description lines, the third label is
    /// emptied instead of keeping old text.
    /// </summary>
    public void refresh_cursor_info()
    {
        if (skl_name != null) skl_name.Text = m_InfoSkill!.GetName(skillId, 0);
        var lines = m_InfoSkill!.GetSkillFlaver(useCharaID, skillId);
        for (int i = 0; i < DESCRIPTION_MAX; i++)
            if (skl_setumei[i] != null) skl_setumei[i]!.Text = i < lines.Length ? lines[i] ?? "" : "";
    }

    /// <summary>
    /// The old cursor is cleared while m_Selected still names the old button, so the assignment has
    /// to come after both SetCursor calls.
    /// </summary>
    public void MoveHighlight(int no)
    {
        Bridge.Sound.PlaySe(Config.ESound.Select);
        GetButton(m_Selected)?.SetCursor(false);
        GetButton(no)?.SetCursor(true);
        m_Selected = no;
        refresh_cursor_info();
    }

    public void EfeDraw() => ItemUseTargets.DrawHealEffects(m_HealButtonGroup);

    /// <summary>
    /// Gives null for a position outside the party, which MoveHighlight passes over.
    /// </summary>
    public HealSkillTargets.UIHealButtonGroup? GetButton(int index) =>
        index >= 0 && index < m_HealButtonGroup.Count ? m_HealButtonGroup[index] : null;
    public int GetItemMax() => m_ItemMax;
    public int GetSelected() => m_Selected;
    public Info.Skill? InfoSkill => m_InfoSkill;
    public Info.Char? InfoChar => m_InfoChar;
}

// Screen code Menu01_ItemUse_Heal_Controller.
/// <summary>The healing skill target screen's controller: five frames of opening wait, then casts until the player backs out.</summary>
public sealed class HealSkillTargetsController : ItemUseModalController
{
    public enum EPhase { Init = 0, Run = 1, Exit = 2 }

    public HealSkillTargetsView? m_View;
    public EPhase m_Phase;
    /// <summary>
    /// True while a refusal message is open; ButoonClick ignores input meanwhile.
    /// </summary>
    private bool _dialog;

    protected override bool Running => m_Phase == EPhase.Run;

    /// <summary>
    /// The view must already exist. Buttons are disabled before the press action is linked, and the
    /// other layers are locked so that input stays with this screen.
    /// </summary>
    public override void Setup()
    {
        m_View = (HealSkillTargetsView)ViewBase!;
        m_View.DisableButton = true;
        m_View.PressAction = ButoonClick;
        m_Phase = EPhase.Init;
        StartOpeningWait();
        Bridge.Instance.SetInteractableOtherLayer(Layer, false);
    }

    public override void Run()
    {
        var v = m_View!;
        v.Run();
        // The phase is tested first, so the opening wait is no longer asked once the phase is Run,
        // and the steps below happen once.
        if (m_Phase != EPhase.Init || OpeningWait()) return;
        m_Phase = EPhase.Run;
        v.DisableButton = false;
        if (Focus is { } f) FocusMembers(f, v.m_HealButtonGroup);
    }

    protected override void MemberFocused(int id) => MoveSeleted(id);
    protected override void MemberDecided(int id) => ButoonClick(id);

    /// <summary>
    /// Focus movement must not cast. ButoonClick casts on the highlighted member, and on any member
    /// for a whole-party skill, so both cases are stopped here and only a real move goes through.
    /// </summary>
    public void MoveSeleted(int index)
    {
        var v = m_View!;
        if (v.IsAllRangeSkill || index == v.m_Selected) return;
        ButoonClick(index);
    }

    /// <summary>Moves the highlight, or casts on the highlighted member (on the party for a whole-party skill).</summary>
    public void ButoonClick(int no)
    {
        var v = m_View!;
        if (m_Phase != EPhase.Run || _dialog) return;
        // With member 0 highlighted, pressing 2 only moves the highlight to 2; pressing 2 again
        // casts.
        if (no != v.m_Selected && !v.IsAllRangeSkill)
        {
            v.MoveHighlight(no);
            return;
        }
        string mes = "";
        // A result of 0 means the skill was cast. Any other value is a refusal, explained by the
        // text returned in mes.
        int r = v.InfoSkill!.menuUseHealSkill(v.skillId, v.useCharaID, no, ref mes);
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (r != 0)
        {
            ShowDialog(mes, r);
            return;
        }
        v.EfeDraw();
        // The member data is renewed before SetStatus, which writes the HP and MP from it.
        v.InfoChar!.CharRefresh(0);
        v.SetStatus();
        var b = Bridge.Instance;
        b.SendCommand(Config.ECommand.CockpitUpdate, P.Menu02_skill, 0);
        v.refresh_cursor_info();
        // The skill list is told to update only when the caster's MP no longer covers another
        // cast.
        if (!v.InfoSkill.ChkHealSkillMP(v.skillId, v.useCharaID)) b.SendCommand(Config.ECommand.SklListUpdate, P.Menu02_skill, 0);
    }

    private void ShowDialog(string text, int result)
    {
        // Raised before the dialog starts, so a close callback that runs during the call can still
        // lower it. Set afterwards, it could stay true and block casting.
        _dialog = true;
        ItemUseModal.ShowDialog(Layer, text, () => _ended, () => _dialog = false, $"heal skill result {result}");
        // If the screen has already ended, the flag is lowered without waiting for the callback.
        if (_ended) _dialog = false;
    }

    protected override void OnBack(int param)
    {
        // The layer is closed only when EndOnce agrees, so repeated back presses do not end it
        // twice.
        if (EndOnce(true)) ItemUseModal.EndLayer(Layer);
    }
}
