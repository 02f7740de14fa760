using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.GDATA;
using Orvenne.GTEXT5;
using Orvenne.JkGUI;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;
using ESkillType = Orvenne.JkGUI.Info.Skill.ESkillType;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Screens.Skill;

/// <summary>The skill screen over a first-game party of three: the menu mode under its tab bar, and the battle mode.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class SkillScreenTests : IDisposable
{
    private const int HealSkill = 120, Light = 4, Water = 1, Layer = 2;
    private readonly ScreenRig _ui = ScreenRig.WithParty(EnglishBanks.Menus, allScreens: false);
    private readonly BattleRig _core;

    public SkillScreenTests()
    {
        _core = _ui.Party;
        Catalogue.Register<SkillScreenView, SkillScreenController>(P.Menu02_skill, SkillScreen.Template);
        Catalogue.Register<HealSkillTargetsView, HealSkillTargetsController>(P.Menu01_ItemUse_Heal, HealSkillTargets.Template);
        Catalogue.Register<CommonTabBarView, CommonTabBarController>(P.Menu_ComTab, CommonTabBar.Template);
        Catalogue.Register<StatusScreenView, StatusScreenController>(P.Menu04_Status_00, StatusScreen.Template);
        Utility.Tab.InitStoredInfoAll();
        var v = _core.V;
        for (int c = 0; c < 3; c++)
        {
            for (int s = 0; s <= 246; s++) GDAT.SetSkillLearnt(v, c, s, false);
            for (int i = 0; i < 3; i++) v[gameSystem.OWN_ZOKU_VAR + 3 * c + i] = (short)(i == 0 ? Light : i == 1 ? Water : 0);
            for (int z = 0; z < 6; z++) v[gameSystem.SKILL_LV_VAR + 8 * z + c] = 40;
        }
        _core.Core.SetChrUseZokuTbl(_core.App);
    }

    public void Dispose()
    {
        Driver.KeyInputLock = false;
        _ui.Dispose();
    }

    private void Learn(int chr, int skill, bool on = true) => GDAT.SetSkillLearnt(_core.V, chr, skill, on);

    private void LearnEightLightArts()
    {
        for (int s = 0; s < 8; s++) Learn(0, GDAT.skl_start_tbl[Light] + s);
    }

    // What a battle's start makes ahead for the lists: the tab bar's and the skill list's screens, not started.
    private void PrepareListsAhead()
    {
        _ui.Frames(1);
        Driver.PrepareScreen(P.Menu_ComTab, start: false);
        Driver.PrepareScreen(P.Menu02_skill, start: false);
    }

    // The same member's command chosen again in the battle under way (the list opens on what was made ahead).
    private void ChooseAgain(gameSystem.GameLib app, BattleCommand cmd)
    {
        app.btl_pha = 2;
        _core.Core.battle.ChooseCommand(cmd);
        _core.Core.battle.BtlPlyCommandCtrl();
    }

    // The first member's turn in battle with EP to spare: the Energi command chosen from the command bar, the screen up.
    private gameSystem.GameLib ChooseEnergiInBattle() => ChooseInBattle(BattleCommand.Magic);

    private gameSystem.GameLib ChooseInBattle(BattleCommand cmd, Action? ahead = null)
    {
        var app = _core.App;
        _core.Slots([20], [10]);
        app.battle_flg = true;
        _core.Core.battle.btl_chr_max = 5;
        _core.Core.battle.btl_act_que_tbl[0] = 0;
        app.btl_pha = 2;
        app.menu_chart_mode = -1;
        _core.Core.battle.btl_chr_sp[0] = _core.Core.battle.btl_chr_sp_write[0] = 999;
        _core.Core.battle.BtlActTblCopy();
        _ui.Open(P.Menu_Base, 0);
        ahead?.Invoke();
        _core.Core.battle.ChooseCommand(cmd);
        _core.Core.battle.BtlPlyCommandCtrl();
        _ui.Frames(8);
        return app;
    }

    private void SetMp(int chr, int mp) => _core.V[571 + chr] = (short)mp;
    private int Cost(int skill) => _core.Core.GetSkillShouhi(_core.App, 0, skill);
    private static string? DialogText => Driver.GetView(Driver.DialogLayer)?.DialogText;

    private static SkillScreenView View => Assert.IsType<SkillScreenView>(Driver.GetView(Layer));
    private static SkillScreenController Controller => Assert.IsType<SkillScreenController>(Driver.GetController(Layer));

    /// <summary>The status screen's road: the status screen asleep on 1, the skill screen on 2, its tab bar on 3.</summary>
    private SkillScreenController Open(int chr, ESkillType type, int skill = -1, bool battle = false)
    {
        _ui.Open(P.Menu04_Status_00, 1);
        _ui.Frames(1);
        _ui.Manager.UiSleep(1);
        _ui.Manager.UiStack(P.Menu_ComTab, Layer + 1, (int)SkillScreenView.TabModeOf(battle, type), null);
        _ui.Manager.UiAdd(P.Menu02_skill, Layer, ETransition.None, Utility.Skill.ChrType2Phase(chr, type, skill, battle), null);
        _ui.Frames(8);
        return Controller;
    }

    private SkillScreen.SkillElements Row(int position)
    {
        var r = View.m_Rows.Find(e => e.Id == position);
        Assert.NotNull(r);
        return r!;
    }

    private void Tap(int position)
    {
        Row(position).Button!.Press();
        _ui.Frames(2);
    }

    [Theory]
    [InlineData(3, ESkillType.MenuAttributeKaze, 42, true, 42)]
    [InlineData(5, ESkillType.MenuSpecial, 4095, false, -1)]
    [InlineData(0, ESkillType.MenuUnique, -7, true, -1)]
    [InlineData(2, ESkillType.MenuAttributeYami, 246, false, 246)]
    public void The_screen_parameter_packs_and_unpacks(int chr, ESkillType type, int skill, bool battle, int back)
    {
        int phase = Utility.Skill.ChrType2Phase(chr, type, skill, battle);
        Assert.Equal(battle, Utility.Skill.Phase2ChrType(phase, out int c, out var t, out int s));
        Assert.Equal((chr, type, back), (c, t, s));
    }

    [Theory]
    [InlineData(-1, "---")]
    [InlineData(0, "0")]
    [InlineData(17, "17")]
    public void Cost_texts(int value, string text) => Assert.Equal(text, SkillScreen.SkillElements.MpText(value));

    [Theory]
    [InlineData(0, "+0％")]
    [InlineData(40, "+40％")]
    [InlineData(-3, "-3％")]
    [InlineData(-1, "---")]
    public void Wait_texts(int value, string text) => Assert.Equal(text, SkillScreen.SkillElements.RigidText(value));

    [Theory]
    [InlineData(150, 1, "150")]
    [InlineData(150, 0, "---")]
    [InlineData(-1, 0, "---")]
    [InlineData(40, 3, "40x3")]
    public void Power_texts(int value, int hits, string text) => Assert.Equal(text, SkillScreen.SkillElements.PowerText(value, hits));

    [Theory]
    [InlineData(ESkillType.MenuAttributeHi, false)]
    [InlineData(ESkillType.MenuUnique, false)]
    [InlineData(ESkillType.MenuAttributeHi, true)]
    public void The_title_shows_the_skill_screens_icon_from_the_menu_sheet(ESkillType type, bool battle)
    {
        _core.Core.tex_tbl[31] = _ui.Harness.Engine.Graphics.CreateTexture("menu sheet", new Orvenne.Engine.Imaging.RgbaImage(8, 8, new byte[8 * 8 * 4]));
        Open(0, type, battle: battle);
        var icon = View.m_UiCache!.Mapper.GetComponent<Orvenne.Engine.Ui.Image>(SkillScreen.Constants.PATH_TITLE_ICON);
        Assert.Equal("TitleIcon" + (int)ETitleIcon.Skill, icon.Sprite?.Name);
    }

    [Fact]
    public void A_learnt_passive_skill_shows_dashes_and_no_target_area()
    {
        int first = GDAT.skl_start_tbl[0], passive = -1;
        for (int s = first; s < first + 15 && passive < 0; s++)
            if (GDAT.IsPassiveSkill(s)) passive = s;
        Assert.True(passive >= 0);
        Learn(0, passive);
        Open(0, ESkillType.MenuAttributeHi, passive);
        var row = Row(View.m_SkillList.IndexOf(passive));
        for (int c = 0; c < 3; c++) Assert.Equal("---", row.m_TextHead[0, c]!.Text);
        Assert.False(row.m_SkillArea[0]!.Root!.ActiveSelf);
    }

    [Fact]
    public void A_requested_skill_deep_in_the_list_starts_the_view_on_it_and_none_starts_at_the_top()
    {
        // The menu lists every skill of the tab (fifteen): the sixth row down and beyond starts the view there.
        Open(0, ESkillType.MenuAttributeMizu, GDAT.skl_start_tbl[1] + 12);
        Assert.Equal(12, View.m_Selected);
        Assert.Equal(9, View.m_UiScrollListV!.SnapScroll.Index);
        var seven = new List<int> { 10, 11, 12, 13, 14, 15, 16 };
        Assert.Equal(6, Utility.Common.CalcScrollSelected(seven, 16, SkillScreen.Constants.ITEM_IN_VIEW, out int top));
        Assert.Equal(1, top);
        Assert.Equal(0, Utility.Common.CalcScrollSelected(seven, 4095, SkillScreen.Constants.ITEM_IN_VIEW, out top));
        Assert.Equal(0, top);
    }

    [Fact]
    public void The_remembered_place_is_per_tab_type_shared_by_members_and_a_place_past_the_list_falls_back_to_the_top()
    {
        Open(0, ESkillType.MenuAttributeHi);
        var v = View;
        v.Selected(8);
        // Another member: the fire tab's place is taken along.
        v.ChangeCharIdx(1, false);
        Assert.Equal((1, 8), (v.SelectedCharID, v.m_Selected));
        // Another tab keeps its own place; coming back restores the fire tab's.
        v.ChangeTab(SkillScreenView.GetTabType(ESkillType.MenuAttributeMizu), false);
        Assert.Equal(0, v.m_Selected);
        v.ChangeTab(SkillScreenView.GetTabType(ESkillType.MenuAttributeHi), false);
        Assert.Equal(8, v.m_Selected);
        // A remembered place the list no longer reaches starts at the top.
        Utility.Tab.SetStoredInfo(SkillScreenView.GetTabType(ESkillType.MenuAttributeHi), 12, 15);
        v.RemakeSkillList(false);
        Assert.Equal((0, 0), (v.m_Selected, v.m_UiScrollListV!.SnapScroll.Index));
    }

    [Fact]
    public void A_first_tap_selects_and_a_second_on_the_same_row_decides()
    {
        Open(0, ESkillType.MenuAttributeHi);
        Tap(2);
        Assert.Equal(2, View.m_Selected);
        Assert.Null(DialogText);
        Tap(2);
        Assert.Equal(GTEXT5.TEXT5.no[811], DialogText);     // not learnt
    }

    [Theory]
    [InlineData(true, false, false, false, 810)]
    [InlineData(true, false, true, false, 809)]
    [InlineData(true, true, false, false, 839)]
    [InlineData(false, false, false, false, 811)]
    [InlineData(false, false, false, true, 852)]
    public void Refusals_name_their_reason(bool learnt, bool heal, bool passive, bool breakSkill, int entry) =>
        Assert.Equal(GTEXT5.TEXT5.no[entry], SkillScreenView.RefusalText(learnt, heal, passive, breakSkill));

    [Fact]
    public void A_learnt_healing_skill_opens_the_target_a_heal_counts_and_an_empty_purse_turns_the_cost_red()
    {
        Learn(0, HealSkill);
        int cost = Cost(HealSkill);
        SetMp(0, cost);
        _core.Core.sint_set2(_core.App, _core.V, 556, 1277, 1);   // the second member hurt
        var ctl = Open(0, ESkillType.MenuAttributeHikari, HealSkill);
        var v = View;
        int row = v.m_SkillList.IndexOf(HealSkill);
        Assert.Equal(row, v.m_Selected);
        Assert.True(Row(row).m_IsPassible);
        string used = v.m_SkillDetail!.m_Cate4Text[1]!.Text;
        Tap(row);
        _ui.Frames(6);
        var heal = Assert.IsType<HealSkillTargetsController>(Driver.GetController(Layer + 2));
        Assert.Equal(SkillScreenController.EPhase.Sleep, ctl.m_Phase);
        heal.ButoonClick(1);                                       // the first press moves the cursor there
        heal.ButoonClick(1);
        _ui.Frames(2);
        Assert.NotEqual(used, v.m_SkillDetail.m_Cate4Text[1]!.Text);
        // The last EP went: the list is built again with the cost in red and the row dimmed.
        var again = Row(View.m_SkillList.IndexOf(HealSkill));
        Assert.False(again.m_IsPassible);
        Assert.Equal(new System.Numerics.Vector4(1, 0, 0, 1), again.m_TextHead[0, 2]!.ColorF);
    }

    [Fact]
    public void A_healing_skill_without_the_ep_says_so_and_opens_nothing()
    {
        Learn(0, HealSkill);
        SetMp(0, Cost(HealSkill) - 1);
        Open(0, ESkillType.MenuAttributeHikari, HealSkill);
        Tap(View.m_Selected);
        Assert.Equal(GTEXT5.TEXT5.no[808], DialogText);
        Assert.Null(Driver.GetController(Layer + 2));
    }

    [Fact]
    public void Under_keys_the_first_back_goes_to_the_tab_bar_and_the_second_closes_and_wakes_the_status_screen()
    {
        Driver.KeyInputLock = Driver.KeyInputFlag = true;
        var ctl = Open(1, ESkillType.MenuAttributeHi);
        Assert.True(ctl.isKeyFlg);
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(2);
        Assert.False(ctl.isKeyFlg);
        Assert.NotNull(Driver.GetController(Layer));
        Glb.Wk.menu_soft_key_button = true;
        _ui.Frames(3);
        Assert.Null(Driver.GetController(Layer));
        Assert.Null(Driver.GetController(Layer + 1));
        // The status screen is awake again on the member shown last.
        Assert.IsType<StatusScreenController>(Driver.GetController(1));
        Assert.Equal(1, Assert.IsType<StatusScreenView>(Driver.GetView(1)).selectTabNo);
    }

    [Fact]
    public void The_back_press_that_closes_the_heal_target_leaves_the_skill_screen_open()
    {
        Learn(0, HealSkill);
        SetMp(0, 999);
        Open(0, ESkillType.MenuAttributeHikari, HealSkill);
        Tap(View.m_Selected);
        _ui.Frames(6);
        Assert.NotNull(Driver.GetController(Layer + 2));
        // The back key reaches the heal target (the menu's routing) and the soft back button in the same frame.
        Glb.Wk.menu_soft_key_button = true;
        Bridge.Instance.SendCommand(Config.ECommand.Back, Layer + 2, 0);
        _ui.Frames(8);
        Assert.Null(Driver.GetController(Layer + 2));
        Assert.Equal(SkillScreenController.EPhase.Run, Controller.m_Phase);
    }

    /// <summary>
    /// With no last art remembered, the Energi command opens the member's own element (light here, water second)
    /// when it holds an art, else the first tab that does, and the tab bar lights the tab the list shows.
    /// </summary>
    [Theory]
    [InlineData(true, true, 4)]     // light, the first own element, though water has an art too
    [InlineData(false, true, 1)]    // water, the second own element
    [InlineData(false, false, 0)]   // only a fire art: the first tab holding one
    public void The_energi_command_opens_the_members_own_element_and_the_tab_bar_lights_it(bool light, bool water, int tab)
    {
        Learn(0, GDAT.skl_start_tbl[0]);
        if (light) Learn(0, HealSkill);
        if (water) Learn(0, GDAT.skl_start_tbl[1]);
        ChooseEnergiInBattle();
        Assert.Equal(tab, SkillScreenView.GetTabIndex(View.SkillType));
        Assert.NotEmpty(View.m_SkillList);
        Assert.Equal(tab, Assert.IsType<CommonTabBarController>(Driver.GetController(Layer + 1)).m_SelectTab);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }

    [Fact]
    public void The_magic_command_opens_the_screen_in_battle_mode_a_decision_chooses_the_action_and_the_next_back_only_clears_it()
    {
        int skill = GDAT.skl_start_tbl[0];
        Learn(0, skill);
        var app = ChooseEnergiInBattle();
        Assert.Equal(9, app.btl_pha);
        var ctl = Controller;
        Assert.True(ctl.IsBattle);
        Assert.IsType<CommonTabBarController>(Driver.GetController(Layer + 1));
        Assert.Equal(new List<int> { skill }, View.m_SkillList);
        Tap(0);
        Assert.True(ctl.isBtlSkillSelect);
        _core.Core.battle.BtlSelectItemAndSkillCtrl();
        Assert.True(app.btl_pha is 6 or 7);
        Assert.Equal(skill, _core.Core.battle.btl_chr_skill[0]);
        Glb.Wk.menu_soft_key_button = true;
        Bridge.Instance.SetLayerActive(Layer, true);
        _ui.Frames(2);
        Assert.False(ctl.isBtlSkillSelect);
        // The battle ends the screen and its tab bar when the command is taken or given up.
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        Assert.Null(Driver.GetController(Layer));
        Assert.Null(Driver.GetController(Layer + 1));
    }

    /// <summary>
    /// A battle's tab bar and list made at its start (as the battle makes them for each member): the opening shows the
    /// tabs copied then and the list bound then, with the heads of the list it opens as (break skills or arts).
    /// </summary>
    [Theory]
    [InlineData(BattleCommand.Magic, 824, 828)]
    [InlineData(BattleCommand.Skill, 823, 827)]
    public void A_battle_list_made_ahead_opens_on_the_tabs_and_the_template_bound_then_with_its_own_heads(BattleCommand cmd, int title, int cost)
    {
        Learn(0, GDAT.skl_start_tbl[0]);
        SceneObject? column = null;
        List<SceneObject> tabs = [];
        SkillScreenView? list = null;
        object? bound = null;
        ChooseInBattle(cmd, () =>
        {
            _ui.Frames(1);
            Driver.PrepareScreen(P.Menu_ComTab, start: false);
            Driver.PrepareScreen(P.Menu02_skill, start: false);
            var holder = _ui.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
            var bar = holder.ChildList.Single(o => o.GetComponent<CommonTabBarView>() != null);
            column = MapperCache.Of(bar).Find(CommonTabBar.Path.SKILL_ROW)!;
            tabs = column.ChildList.Skip(1).ToList();
            list = holder.ChildList.Single(o => o.GetComponent<SkillScreenView>() != null).GetComponent<SkillScreenView>()!;
            bound = list.m_UiElements;
        });
        Assert.NotEmpty(tabs);
        Assert.NotNull(bound);
        Assert.Same(list, View);
        Assert.Same(bound, View.m_UiElements);
        var barView = Assert.IsType<CommonTabBarView>(Driver.GetView(Layer + 1));
        Assert.Equal(cmd == BattleCommand.Skill ? Utility.EComTab.SkillBattle : Utility.EComTab.MagicBattle, barView.TabMode);
        // Every tab shown is a copy made ahead, and none was copied at the opening.
        Assert.InRange(barView.TabMax, 1, tabs.Count);
        Assert.Equal(tabs, column!.ChildList.Skip(1));
        for (int i = 0; i < barView.TabMax; i++) Assert.Same(tabs[i], barView.GetTab(i)!.Root);
        Assert.All(tabs.Take(barView.TabMax), o => Assert.True(o.ActiveSelf && !o.Parked));
        var mapper = MapperCache.Of(View.Object);
        string r = SkillScreen.Constants.Root(true);
        Assert.Equal(TEXT5.no[title], mapper.FindComponent<Label>(SkillScreen.Constants.PATH_TITLE)!.Text);
        Assert.Equal(TEXT5.no[cost], mapper.FindComponent<Label>(r + SkillScreen.Constants.PATH_HEAD_COST)!.Text);
        Assert.Equal(cmd != BattleCommand.Skill, mapper.Find(r + SkillScreen.Constants.PATH_HEAD_COST_ICON)!.ActiveSelf);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }

    /// <summary>
    /// A battle's list made at its start has its adapters, its skill list and its scroll list then: its opening makes
    /// none of them (less than one set of member sheets), and its close lets the rows go without copying them out.
    /// The second battle's list is measured (the first opening of the test's run also readies the code).
    /// </summary>
    [Theory]
    [InlineData(BattleCommand.Magic)]
    [InlineData(BattleCommand.Skill)]
    public void A_battle_list_made_ahead_opens_on_the_set_up_made_then_and_closes_without_copying_its_rows(BattleCommand cmd)
    {
        LearnEightLightArts();
        var app = ChooseInBattle(cmd, PrepareListsAhead);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        long b = GC.GetAllocatedBytesForCurrentThread();
        _ = new Info.Char(0, -1);
        long sheets = GC.GetAllocatedBytesForCurrentThread() - b;
        PrepareListsAhead();
        long setUp = 0;
        var scene = Driver.Instance!.Object.Scene;
        scene.AllocationProbe = (c, what, bytes) => { if (c is SkillScreenView) setUp += bytes; };
        try
        {
            ChooseAgain(app, cmd);
            _ui.Frames(8);
        }
        finally { scene.AllocationProbe = null; }
        if (cmd == BattleCommand.Magic) Assert.NotEmpty(View.m_Rows);
        Assert.True(setUp < sheets, $"the list's set-up made {setUp} B, as much as the members' sheets ({sheets} B)");
        b = GC.GetAllocatedBytesForCurrentThread();
        _core.Core.battle.BtlListClose();
        _ui.Frames(1);
        long close = GC.GetAllocatedBytesForCurrentThread() - b;
        Assert.Null(Driver.GetView(Layer));
        Assert.True(close < sheets / 2, $"the list's close made {close} B");
    }

    /// <summary>
    /// A battle's tab bar and list made at its start open on what was made then: the tab bar's elements, tabs, pictures
    /// and focus entries, the list's rows' records, names and the texts laid out on its labels. The opening's frame makes
    /// less than a kilobyte (it made 7 KB), with the rows a new list shows.
    /// </summary>
    [Theory]
    [InlineData(BattleCommand.Magic)]
    [InlineData(BattleCommand.Skill)]
    public void A_battle_list_made_ahead_opens_in_a_frame_that_makes_next_to_nothing(BattleCommand cmd)
    {
        LearnEightLightArts();
        var app = ChooseInBattle(cmd, PrepareListsAhead);
        var names = View.m_Rows.OrderBy(r => r.Id).Select(r => r.m_Name[0]!.Text).ToList();
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        PrepareListsAhead();
        ChooseAgain(app, cmd);
        long b = GC.GetAllocatedBytesForCurrentThread();
        _ui.Frames(1);
        long opening = GC.GetAllocatedBytesForCurrentThread() - b;
        Assert.True(opening < 1024, $"the opening's frame made {opening} B");
        _ui.Frames(7);
        Assert.Equal(names, View.m_Rows.OrderBy(r => r.Id).Select(r => r.m_Name[0]!.Text));
        Assert.Equal(View.m_SkillList.Take(names.Count).Select(k => View.InfoSkill!.GetName(k, 0)), names);
        if (cmd == BattleCommand.Magic) Assert.NotEmpty(names);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }

    /// <summary>
    /// A battle's tab bar and break-skill list made at its start open from the command without making anything: the command's frame
    /// (the screens queued and placed on their layers), the opening's frame (the tab bar's store and labels, the rows'
    /// texts and click action, the scroll view's first step) and the frames of the opening wait.
    /// </summary>
    [Fact]
    public void A_battle_break_skill_list_made_ahead_opens_from_its_command_in_frames_that_make_nothing()
    {
        const BattleCommand cmd = BattleCommand.Skill;
        LearnEightLightArts();
        var app = ChooseInBattle(cmd, PrepareListsAhead);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        PrepareListsAhead();
        long b = GC.GetAllocatedBytesForCurrentThread();
        ChooseAgain(app, cmd);
        _ui.Frames(9);
        long made = GC.GetAllocatedBytesForCurrentThread() - b;
        Assert.Same(View, Driver.GetView(Layer));
        Assert.True(made == 0, $"the command and the opening's frames made {made} B");
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }

    /// <summary>
    /// A battle's tab bar and list made at its start have their tabs' presses and the list's focus bound then: the frames
    /// after the opening (the opening wait's end, where they are taken into use) make nothing, and a tab's press changes the
    /// list once, to the tab's own arts.
    /// </summary>
    [Theory]
    [InlineData(BattleCommand.Magic)]
    [InlineData(BattleCommand.Skill)]
    public void A_battle_list_made_ahead_binds_its_tabs_presses_and_focus_then_and_its_next_frames_make_nothing(BattleCommand cmd)
    {
        LearnEightLightArts();
        int water = GDAT.skl_start_tbl[Water];
        Learn(0, water);
        var app = ChooseInBattle(cmd, PrepareListsAhead);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        PrepareListsAhead();
        ChooseAgain(app, cmd);
        _ui.Frames(1);
        long b = GC.GetAllocatedBytesForCurrentThread();
        _ui.Frames(8);
        long after = GC.GetAllocatedBytesForCurrentThread() - b;
        Assert.True(after == 0, $"the frames after the opening made {after} B");
        var bar = Assert.IsType<CommonTabBarController>(Driver.GetController(Layer + 1));
        var barView = Assert.IsType<CommonTabBarView>(Driver.GetView(Layer + 1));
        if (cmd == BattleCommand.Skill)
        {
            Assert.Equal(1, barView.TabMax);
            _core.Core.battle.BtlListClose();
            _ui.Frames(2);
            return;
        }
        var light = View.m_SkillList.ToList();
        var sounds = new List<Config.ESound>();
        Bridge.Sound.Played = sounds.Add;
        try
        {
            void Press(int tab)
            {
                var o = barView.GetTab(tab)!.Root!;
                UiEvents.Execute(o, UiEventKind.PointerDown, new PointerEventData(null));
                UiEvents.Execute(o, UiEventKind.PointerUp, new PointerEventData(null));
                _ui.Frames(3);
            }
            Press(1);
            Assert.Equal([Config.ESound.Select], sounds);
            Assert.Equal(1, bar.m_SelectTab);
            Assert.Equal(ESkillType.MenuAttributeMizu, View.SkillType);
            Assert.Equal([water], View.m_SkillList);
            Press(4);
            Assert.Equal([Config.ESound.Select, Config.ESound.Select], sounds);
            Assert.Equal(ESkillType.MenuAttributeHikari, View.SkillType);
            Assert.Equal(light, View.m_SkillList);
        }
        finally { Bridge.Sound.Played = null; }
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }

    /// <summary>
    /// A tab change inside a battle's arts list made at its start fills the new tab's rows on the row copies made then (the
    /// rows of the tab before wait with them, hidden): no row is copied and the frames where the list changes make nothing;
    /// the rows show the new tab's arts, and back on the first tab its arts again.
    /// </summary>
    [Fact]
    public void A_tab_change_in_a_battle_arts_list_made_ahead_fills_its_rows_on_the_copies_made_then()
    {
        LearnEightLightArts();
        int water = GDAT.skl_start_tbl[Water];
        Learn(0, water);
        var app = ChooseInBattle(BattleCommand.Magic, PrepareListsAhead);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        PrepareListsAhead();
        ChooseAgain(app, BattleCommand.Magic);
        _ui.Frames(9);
        var barView = Assert.IsType<CommonTabBarView>(Driver.GetView(Layer + 1));
        var content = View.m_UiScrollListV!.ScrollView.Content!.Object;
        var copies = content.ChildList.ToList();
        var light = View.m_Rows.OrderBy(r => r.Id).Select(r => r.m_Name[0]!.Text).ToList();
        // The frames after the press, where the list changes, are measured (not the test's own press).
        long Press(int tab)
        {
            var o = barView.GetTab(tab)!.Root!;
            UiEvents.Execute(o, UiEventKind.PointerDown, new PointerEventData(null));
            UiEvents.Execute(o, UiEventKind.PointerUp, new PointerEventData(null));
            long b = GC.GetAllocatedBytesForCurrentThread();
            _ui.Frames(3);
            return GC.GetAllocatedBytesForCurrentThread() - b;
        }
        long made = Press(1);
        Assert.Equal([water], View.m_SkillList);
        Assert.Equal([View.InfoSkill!.GetName(water, 0)], View.m_Rows.Select(r => r.m_Name[0]!.Text));
        Assert.Equal(copies, content.ChildList);
        Assert.Single(content.ChildList, o => o.ActiveSelf);
        Assert.True(made == 0, $"the tab change's frames made {made} B");
        Press(4);
        Assert.Equal(light, View.m_Rows.OrderBy(r => r.Id).Select(r => r.m_Name[0]!.Text));
        Assert.Equal(copies, content.ChildList);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }

    /// <summary>
    /// A battle's list made at its start has its first screenful of rows bound then and the rows' texts written then:
    /// its opening fills the rows bound ahead (with the values of the turn) and makes no row element nor column text; a
    /// cost shown again is the same string.
    /// </summary>
    [Fact]
    public void A_battle_list_made_ahead_fills_the_rows_bound_then_with_the_texts_kept()
    {
        LearnEightLightArts();
        var bound = new List<SkillScreen.SkillElements>();
        var app = ChooseInBattle(BattleCommand.Magic, PrepareListsAhead);
        string firstCost = Row(0).m_TextHead[0, 2]!.Text;
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
        PrepareListsAhead();
        long rows = 0;
        var scene = Driver.Instance!.Object.Scene;
        scene.AllocationProbe = (c, what, bytes) => { if (c is MapperVerticalList) rows += bytes; };
        try
        {
            ChooseAgain(app, BattleCommand.Magic);
            _ui.Frames(8);
        }
        finally { scene.AllocationProbe = null; }
        Assert.InRange(View.m_Rows.Count, 2, 8);
        Assert.True(rows < 512 * View.m_Rows.Count, $"building {View.m_Rows.Count} rows made {rows} B");
        int skill = View.m_SkillList[0];
        var first = Row(0);
        Assert.Equal(_core.Core.GetSkillMP(app, skill, 0).ToString(), first.m_TextHead[0, 2]!.Text);
        Assert.Same(firstCost, first.m_TextHead[0, 2]!.Text);
        Assert.Equal(Transition.None, first.Button!.Transition);
        Assert.True(first.IsSelected);
        _core.Core.battle.BtlListClose();
        _ui.Frames(2);
    }
}
