/*
 * Checks the result screen and the gained-items window against a battle whose totals, drops and
 * learned skills are written straight into the core's fields. Most tests go through Results, which
 * sets the slots, brings the HUD up, opens the results and runs frames until the view stands on
 * layer 0; Drops goes on from there and puts the window on layer 1. The HUD has to begin before
 * the results open, because both screens are made then and wait under "Prepared", and several
 * tests check that the opening takes those very objects. A test changes a core field, runs frames
 * and reads the view. The tests of allocation compare this thread's allocated bytes before and
 * after a step, so one-time work must be done before the first reading.
 */
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Tests.Battle;
using Orvenne.Tests.TestSupport;
using Orvenne.Tests.Ui.Core;
using Orvenne.Text;

namespace Orvenne.Tests.Ui.Screens.Battle;

/// <summary>The result screen and the gained-items window over a hand-made won battle.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ResultScreenTests : IDisposable
{
    /// <summary>
    /// With allScreens false the constructor registers the prefabs most tests need; the tests that
    /// go on to the item details call CatalogueEntries.RegisterAll before the screens open.
    /// </summary>
    private readonly ScreenRig _ui = new(EnglishBanks.None, allScreens: false);
    private readonly BattleRig _battle;

    public ResultScreenTests()
    {
        _battle = _ui.NewBattle();
        // The HUD is registered too, although no test looks at it: BtlHudBegin opens it, and the
        // results are made at that moment.
        Catalogue.Register<BattleHudView, BattleHudController>(Config.EPrefab.Btl00_BASE, BattleHud.Template);
        Catalogue.Register<BattleResultView, BattleResultController>(Config.EPrefab.Btl07_Result, BattleResult.Template);
        Catalogue.Register<DropItemWindowView, DropItemWindowController>(Config.EPrefab.Btl07_Result01, DropItemWindow.Template);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>A battle of <paramref name="members"/> with the HUD up, changed to the result screen.</summary>
    private (BattleResultView View, BattleResultController Controller) Results(int members)
    {
        // The first list holds one entry per member, so it sets the number of panels: Results(3)
        // gives three entries and a view with three cockpits.
        _battle.Slots([.. Enumerable.Repeat(10, members)], [10, 10]);
        var a = _battle.App;
        _battle.Core.battle.BtlHudBegin();
        _ui.Frames(3);
        _battle.Core.battle.BtlResultScreenOpen();
        // Forty frames outlast the panels' growing in, so callers find them at full scale.
        _ui.Frames(40);
        // Layer 0 belongs to the results. The gained-items window comes on layer 1, and the item
        // details on layers 2 and 3.
        Assert.Equal(Config.EPrefab.Btl07_Result, Driver.GetPrefab(0));
        return (Assert.IsType<BattleResultView>(Driver.GetView(0)), Assert.IsType<BattleResultController>(Driver.GetController(0)));
    }

    [Fact]
    public void The_totals_follow_the_core_each_frame_with_bonuses_in_yellow_and_no_combo()
    {
        // The six totals are written into the core after the screen is open, so the view can show
        // them only by reading the core again in a later frame.
        var (view, _) = Results(3);
        Assert.Equal(3, view.m_CockpitList.Count);
        Assert.True(_battle.Core.battle.BtlResultScreenShown);
        var a = _battle.App;
        (_battle.Core.battle.btl_get_gold, _battle.Core.battle.btl_get_gold_bonus, _battle.Core.battle.btl_get_exp, _battle.Core.battle.btl_get_exp_bonus, _battle.Core.battle.btl_get_skill_point, _battle.Core.battle.btl_get_skill_point_bonus) = (120, 0, 340, 0, 5, 0);
        // 77 differs from all six totals, so finding it among the view's figures would mean that
        // the combo count had reached the screen.
        _battle.Core.battle.skl_combo_draw_num_max = 77;
        _ui.Frames(1);
        Assert.Equal((120, 0, 340, 0, 5, 0), (view.Gold, view.GoldBonus, view.Exp, view.ExpBonus, view.Enp, view.EnpBonus));
        var yellow = new Color32(255, 255, 0);
        foreach (var bonus in new[] { view.m_NumGoldBonus!, view.m_NumExpBonus!, view.m_NumEnpBonus! })
            Assert.All(bonus.m_ImageList, img => Assert.Equal(yellow, img!.Color));
        Assert.DoesNotContain(77, new[] { view.Gold, view.GoldBonus, view.Exp, view.ExpBonus, view.Enp, view.EnpBonus });
        _battle.Core.battle.btl_get_gold = 90;                                  // the core counts down, the screen follows
        _ui.Frames(1);
        Assert.Equal(90, view.Gold);
    }

    // The captions (the totals', the panels' heads, the element names) hold room for their own glyphs only, where a label
    // not yet laid out keeps room for 32; the texts the counting writes keep at least that, so that setting them makes nothing.
    [Fact]
    public void The_captions_hold_room_for_their_own_glyphs_and_the_texts_the_counting_writes_keep_theirs()
    {
        // The labels rewritten while counting are each panel's name and skill strip, and two texts
        // per element rank. OfType drops a null label, which the count below would then reveal.
        var (view, _) = Results(3);
        var written = view.m_CockpitList.SelectMany(c => c.m_RankData.SelectMany(r => new[] { r.m_RankLvText, r.m_RankNextText })
            .Append(c.m_Name).Append(c.m_SkillGetText)).OfType<Label>().ToHashSet();
        // With six ranks a panel has 2 + 2 * 6 = 14 written labels, so three panels have 42. A
        // missing label, or one used twice, makes the set smaller.
        Assert.Equal(3 * (2 + 2 * view.m_CockpitList[0].m_RankData.Count), written.Count);
        Assert.All(written, l => Assert.True(l.GlyphRoom >= 32, $"{l.Object.Name} '{l.Text}' has room for {l.GlyphRoom} glyphs"));
        // Inactive objects are searched as well, so hidden captions are held to the same rule;
        // labels with no text are left out.
        var captions = view.Object.GetComponentsInChildren<Label>(includeInactive: true).Where(l => !written.Contains(l) && l.Text.Length > 0).ToList();
        // At least 3 * 5 + 6 = 21 captions must be found, since the check of all captions below
        // would also pass on an empty list.
        Assert.True(captions.Count >= 3 * 5 + 6, $"{captions.Count} captions");
        // Blanks, the wide space U+3000 among them, draw no glyph and need no room: "A B" must
        // have room for exactly 2.
        Assert.All(captions, l => Assert.True(l.GlyphRoom == l.Text.Count(c => c > ' ' && c != '\u3000'),
            $"{l.Object.Name} '{l.Text}' has room for {l.GlyphRoom} glyphs"));
        // Counted on: the figures and a learned skill's strip written now make nothing.
        var c0 = view.m_CockpitList[0];
        // These first writes and their frame stay outside the measurement, so what is made only
        // once is not counted. The second values differ from them, so the measured writes really
        // change the texts.
        c0.m_RankData[0].SetRankLv(5);
        c0.m_RankData[0].SetRankNext(123);
        _ui.Frames(1);
        // The counter covers this thread only and rises with each allocation; a garbage collection
        // does not lower it, so a difference of 0 means that nothing was made in between.
        long before = GC.GetAllocatedBytesForCurrentThread();
        c0.m_RankData[0].SetRankLv(6);
        c0.m_RankData[0].SetRankNext(98765);
        _ui.Frames(1);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_panels_grow_in_and_show_each_members_sheet()
    {
        var (view, _) = Results(2);
        var chars = new Info.Char(-2, -1);
        for (int i = 0; i < 2; i++)
        {
            // Panel i must show the member in place i, compared with a sheet read separately from
            // the view's own.
            var p = view.m_CockpitList[i];
            var m = chars.GetPartyMemberInfo(i, -2, -1);
            Assert.Equal((m.Name, m.Level, m.HP), (p.Name, p.Lv, p.HP));
            Assert.Equal(1f, p.m_FrameTrans!.LocalScale.X, 3);
        }
        // Stacked one panel pitch apart, the first where the totals window's top is.
        float y0 = view.m_CockpitList[0].m_FrameTrans!.AnchoredPosition.Y, y1 = view.m_CockpitList[1].m_FrameTrans!.AnchoredPosition.Y;
        // Y grows upwards, so the first panel has the larger value and y0 - y1 is the positive
        // pitch: one panel's height plus the spacing.
        Assert.Equal(BattleResult.PanelH + BattleResult.PanelSpacing, y0 - y1, 3);
    }

    [Fact]
    public void The_results_made_at_the_battles_start_show_the_members_as_the_battle_leaves_them()
    {
        // Results is not used here, because the member must be hurt between the HUD's start, when
        // the screen is made, and the opening.
        _battle.Slots([10, 10], [10, 10]);
        _battle.Core.battle.BtlHudBegin();
        _ui.Frames(3);
        _battle.Core.battle.btl_chr_hp_write[1] = 37;   // hurt after the screen was made
        _battle.Core.battle.BtlResultScreenOpen();
        _ui.Frames(40);
        var view = Assert.IsType<BattleResultView>(Driver.GetView(0));
        // View and controller must hold the same Info.Char object, so that what the controller
        // reads at the opening is what the panels show.
        Assert.Same(view.Members, Assert.IsType<BattleResultController>(Driver.GetController(0)).m_InfoChar);
        Assert.Equal(37, view.m_CockpitList[1].HP);
    }

    [Fact]
    public void The_element_ranks_are_written_at_the_battles_start_and_the_opening_writes_none_again()
    {
        _battle.Slots([10, 10], [10, 10]);
        _battle.Core.battle.BtlHudBegin();
        _ui.Frames(3);
        // Screens made ahead wait under the "Prepared" object of the driver's frame. It is
        // searched before the opening, while the view is still there.
        var holder = _ui.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
        // Single also checks the number: it throws when no prepared result view is found, or more
        // than one.
        var made = holder.ChildList.Single(o => o.GetComponent<BattleResultView>() != null).GetComponent<BattleResultView>()!;
        var members = new Info.Char(-2, -1);
        for (int i = 0; i < 2; i++)
        {
            var m = members.GetPartyMemberInfo(i, -2, -1);
            // Ranks below 1 are dropped on both sides, so only the elements a member has a rank in
            // are compared, in their order.
            Assert.Equal(m.Zoku_value.Where(lv => lv >= 1), made.m_CockpitList[i].m_RankData.Select(r => r.m_RankLv).Where(lv => lv >= 1));
            // Without one rank of at least 1 the comparison above could pass on two empty lists.
            Assert.Contains(made.m_CockpitList[i].m_RankData, r => r.m_RankLv >= 1);
        }
        var texts = made.m_CockpitList.SelectMany(c => c.m_RankData).SelectMany(r => new[] { r.m_RankLvText!.Text, r.m_RankNextText!.Text }).ToList();
        _battle.Core.battle.BtlResultScreenOpen();
        _ui.Frames(40);
        var view = Assert.IsType<BattleResultView>(Driver.GetView(0));
        Assert.Same(made, view);
        var shown = view.m_CockpitList.SelectMany(c => c.m_RankData).SelectMany(r => new[] { r.m_RankLvText!.Text, r.m_RankNextText!.Text }).ToList();
        Assert.Equal(texts.Count, shown.Count);
        // Assert.Same compares references, so a text written again with the same letters would
        // fail here, where Assert.Equal would let it pass.
        for (int i = 0; i < texts.Count; i++) Assert.Same(texts[i], shown[i]);
    }

    [Fact]
    public void The_gained_items_window_made_at_the_battles_start_opens_on_the_cells_copied_then()
    {
        Results(1);
        var holder = _ui.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
        var window = holder.ChildList.Single(o => o.GetComponent<DropItemWindowView>() != null);
        // The cell at this path in the first variant is the pattern; its copies are the siblings
        // that bear the same name, and the pattern itself is left out.
        var cell = MapperCache.Of(window).Get(DropItemWindow.Constants.PATH_LIST_TBL[0] + "/" + DropItemWindow.Constants.PATH_ITEM);
        var copies = cell.Parent!.ChildList.Where(o => o != cell && o.Name == cell.Name).ToList();
        Assert.Equal(DropItemWindowView.LINE_MAX, copies.Count);
        var ids = new List<int> { 1, 2 };
        for (int i = 0; i < ids.Count; i++) _battle.Core.battle.getItem[i] = (short)ids[i];
        _battle.Core.battle.get_item_cnt = ids.Count;
        // The argument packs the number of distinct items times 100 plus the number of categories:
        // two items in one category give 201.
        _battle.Core.battle.BtlResultItemScreenAdd(ids.Count * 100 + 1);
        _ui.Frames(2);
        var v = Assert.IsType<DropItemWindowView>(Driver.GetView(1));
        Assert.Same(window, v.Object);
        // The opening must use the first two copies in their order; the third stays inactive.
        Assert.Equal(copies.Take(2), v.m_DropItemList.Select(d => d.Root));
        Assert.Equal(copies, cell.Parent.ChildList.Where(o => o != cell && o.Name == cell.Name)); // none copied at the opening
        Assert.Equal([true, true, false], copies.Select(o => o.ActiveSelf));
    }

    [Fact]
    public void The_results_made_at_the_battles_start_draw_their_texts_without_making_a_font_face()
    {
        _battle.Slots([10, 10], [10, 10]);
        _battle.Core.battle.BtlHudBegin();
        _ui.Frames(3);
        var font = _ui.Harness.Engine.Fonts.Default;
        var holder = _ui.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
        var made = holder.ChildList.Single(o => o.GetComponent<BattleResultView>() != null);
        // The title is drawn in a size no other screen of the battle uses: its face was made with the screen.
        var title = made.GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.Object.Name == "title");
        // FontSize is cast to int because the font's faces are listed by whole size.
        Assert.Contains((int)title.FontSize, font.SizedFaces);
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Reading RenderedWidth lays the title out. It must need nothing new, since its face and
        // glyphs were made together with the screen.
        float width = title.RenderedWidth;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(width > 0);
        // ToList takes a copy of the sizes before the opening, so a face added later shows as a
        // difference; both sides are sorted so that their order does not matter.
        var faces = font.SizedFaces.Order().ToList();
        _battle.Core.battle.BtlResultScreenOpen();
        _ui.Frames(40);
        Assert.Same(made.GetComponent<BattleResultView>(), Driver.GetView(0));
        Assert.Equal(faces, font.SizedFaces.Order());
    }

    [Fact]
    public void A_result_list_shorter_than_seven_shows_zeros()
    {
        var (view, controller) = Results(1);
        // The list's order is gold, gold bonus, experience, and so on. With three entries the last
        // three totals have no source and must read 0 instead of failing.
        Bridge.Battle.ResultData.Clear();
        Bridge.Battle.ResultData.AddRange([50, 5, 60]);
        // Going back to Init and calling Setup directly makes the controller take the shortened
        // list at once, with no frame run in between.
        controller.m_Phase = BattleResultController.EPhase.Init;
        controller.Setup();
        Assert.Equal((50, 5, 60, 0, 0, 0), (view.Gold, view.GoldBonus, view.Exp, view.ExpBonus, view.Enp, view.EnpBonus));
    }

    [Fact]
    public void The_drop_boost_clock_shows_only_while_the_boost_runs()
    {
        var (view, _) = Results(1);
        var a = _battle.App;
        Assert.False(view.m_DropTime!.ActiveSelf);
        // Saving the use time starts the boost, and the clock must appear on a screen that is
        // already open.
        _battle.Core.drop_item_use_time_save(a);
        _ui.Frames(1);
        Assert.True(view.m_DropTime.ActiveSelf);
        // The clock reads the time left when the frame ran; read again now it may be a second less.
        var shown = view.m_NumberDropTime!.Time;
        // The clock was read first, so shown is the larger value or equal: the difference lies
        // between zero and the one second that may have passed.
        Assert.InRange(shown - new Info.System().DropTime, TimeSpan.Zero, TimeSpan.FromSeconds(1));
        Assert.True(view.m_NumberDropTime.Time > TimeSpan.FromMinutes(59));
        a.scr_hensu[ScrVar.DropBoostOn] = 0;                   // expired while the screen is open
        _ui.Frames(1);
        Assert.False(view.m_DropTime.ActiveSelf);
    }

    [Fact]
    public void Two_learned_skills_slide_in_one_after_the_other()
    {
        var (view, _) = Results(2);
        var c = _battle.Core;
        var a = _battle.App;
        // The learned-skill lists are indexed by character, while panels are indexed by place. The
        // formation variable of place 1 gives the character whose strip belongs on the second
        // panel.
        int chr = a.scr_hensu[gameSystem.FORMATION_VAR + 1];
        c.get_skill_list[chr] = [0, 1];
        c.get_skill_max[chr] = 2;
        // get_skill_cnt is the index of the skill now shown, and get_skill_max the number learned:
        // 0 shows the first of two, 1 the second.
        c.get_skill_cnt[chr] = 0;
        _battle.Core.battle.selPha = 3;
        // ResultSkillWinMove drives the slide: at 270 the strip stands at m_SlideStart, at 0 it
        // has arrived at X 0. Setting both ends by hand spares running the frames between.
        a.ResultSkillWinMove = 270;
        _ui.Frames(1);
        var panel = view.m_CockpitList[1];
        string first = Bridge.Battle.ResultSkillName[0], second = Bridge.Battle.ResultSkillName[1];
        Assert.Equal(first + GTEXT5.TEXT5.no[1549], panel.m_SkillGetText!.Text);
        Assert.True(panel.m_SkillGetList!.ActiveSelf);
        Assert.Equal(panel.m_SlideStart, panel.m_ListTrans!.AnchoredPosition.X, 3);
        a.ResultSkillWinMove = 0;
        _ui.Frames(1);
        Assert.Equal(0, panel.m_ListTrans.AnchoredPosition.X, 3);
        // The second skill takes the same strip over: the text changes and the slide starts again
        // from its outer end.
        c.get_skill_cnt[chr] = 1;
        a.ResultSkillWinMove = 270;
        _ui.Frames(1);
        Assert.Equal(second + GTEXT5.TEXT5.no[1549], panel.m_SkillGetText.Text);
        Assert.Equal(panel.m_SlideStart, panel.m_ListTrans.AnchoredPosition.X, 3);
        // The first member learned nothing, so that panel's strip must stay hidden.
        Assert.False(view.m_CockpitList[0].m_SkillGetList!.ActiveSelf);
    }

    [Fact]
    public void The_results_made_at_the_battles_start_count_without_allocating()
    {
        var (view, controller) = Results(2);
        var c = _battle.Core;
        var a = _battle.App;
        Assert.Same(view.SystemInfo, controller.m_InfoSystem);   // made with the view, not at the opening
        // The counting frames: the fire class's points to the next rank fall a point a frame, and two learned skills'
        // strips slide in on the second panel, the second a break skill with its level.
        int chr = a.scr_hensu[gameSystem.FORMATION_VAR + 1];
        c.get_skill_list[chr] = [0, 214];
        a.scr_hensu[4295 + chr] = 6;
        (c.get_skill_max[chr], c.get_skill_cnt[chr]) = (2, 0);
        (c.battle.selPha, a.ResultSkillWinMove) = (3, 270);
        // Raising the skill experience by one takes one from the points left to the next rank, so
        // the label has a new figure to write in each measured frame.
        int exp = gameSystem.SKILL_EXP_VAR + chr;
        var fire = view.m_CockpitList[1].m_RankData[0];
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 10; f++)
        {
            a.scr_hensu[exp]++;
            // Frames 0 to 4 show the first skill and 5 to 9 the second, so the change of strip
            // text falls inside the measurement.
            if (f == 5) c.get_skill_cnt[chr] = 1;
            _ui.Frames(1);
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"the counting made {bytes} B");
        // The expected figure comes from a sheet read after the count. This shows that the label
        // kept up, and that the zero bytes do not come from a screen that stopped writing.
        var sheet = new Info.Char(-2, -1).GetPartyMemberInfo(1, -2, -1);
        Assert.Equal(TextFormat.Format(GTEXT5.TEXT5.no[1552], sheet.Zoku_next[0]), fire.m_RankNextText!.Text);
        Assert.True(Bridge.Battle.ResultSkillLevel[1] > 0);
        string shown = gameSystem.ResultSkillText(Bridge.Battle.ResultSkillName[1], Bridge.Battle.ResultSkillLevel[1]);
        Assert.Equal(shown + GTEXT5.TEXT5.no[1549], view.m_CockpitList[1].m_SkillGetText!.Text);
        // A skill with a level has it added to its name: a level of 3 would end the text in " Lv
        // 3".
        Assert.EndsWith(" Lv " + Bridge.Battle.ResultSkillLevel[1], shown);
    }

    [Fact]
    public void A_greyed_element_rank_stays_readable_on_the_panel()
    {
        var (view, _) = Results(1);
        var rows = view.m_CockpitList[0].m_RankData;
        // The row is enabled first, so that SetDisable has a change to make even if this member's
        // rank was greyed already.
        rows[0].m_Enable = true;
        rows[0].SetDisable();
        var fill = CommonDialogs.WindowFill;
        // 4.5 to 1 is the usual accessibility minimum for text of normal size.
        foreach (var text in new[] { rows[0].m_RankLvText!, rows[0].m_RankLvHeadText!, rows[0].m_RankNextHeadText! })
            Assert.True(Contrast(text.Color, fill) >= 4.5, $"{text.Object.Name} {text.Color} on {fill}");
    }

    [Fact]
    public void Each_element_rank_is_named_as_its_skill_tab_is()
    {
        // The rank cells stand in element order (fire, water, earth, wind, light, dark) under the element icons.
        TextBankFilling.Resources = Orvenne.Tests.Text.TextBankFixture.Content;
        // The banks are switched before Results, because the captions are written when the screen
        // is made. They are static, so the finally block puts Japanese back for the tests that
        // follow, even when an assertion fails.
        GTEXT1.TEXT1.SetLanguageEn1();
        GTEXT5.TEXT5.SetLanguageEn5();
        try
        {
            var (view, _) = Results(1);
            var rows = view.m_CockpitList[0].m_RankData;
            // The six names stand next to each other in the bank: element e is entry 4237 + e, up
            // to 4242.
            Assert.Equal(Enumerable.Range(0, 6).Select(e => GTEXT1.TEXT1.no[4237 + e]), rows.Select(r => r.m_RankLvHeadText!.Text));
        }
        finally
        {
            GTEXT1.TEXT1.SetLanguageJp1();
            GTEXT5.TEXT5.SetLanguageJp5();
        }
    }

    /// <summary>
    /// Gives the contrast ratio of two colours from their relative luminance, whichever is passed
    /// first. White on black gives (1 + 0.05) / (0 + 0.05) = 21, two equal colours give 1. Alpha is
    /// not taken into account.
    /// </summary>
    private static double Contrast(Color32 a, Color32 b)
    {
        static double L(Color32 c)
        {
            // Turns an sRGB byte into linear light. Bytes up to 10 (10 / 255 = 0.0392) take the
            // straight part of the curve, larger ones the power.
            static double Ch(byte v) { double s = v / 255.0; return s <= 0.03928 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4); }
            return 0.2126 * Ch(c.R) + 0.7152 * Ch(c.G) + 0.0722 * Ch(c.B);
        }
        double x = L(a), y = L(b);
        return (Math.Max(x, y) + 0.05) / (Math.Min(x, y) + 0.05);
    }

    // ---- the gained-items window ----

    /// <summary>The result screen with <paramref name="items"/> distinct consumables gained, and the window added.</summary>
    private DropItemWindowView Drops(int items, int categories = 1, int amountOfFirst = 1)
    {
        // The results must be open first: the window is added over them, and the copy it opens on
        // was made at the battle's start.
        Results(1);
        var a = _battle.App;
        var ids = Enumerable.Range(1, items).ToList();   // consumables
        var gained = new List<int>(ids);
        // More of the first item go in as repeated ids at the front: two items with amountOfFirst
        // 3 give 1, 1, 1, 2. This needs at least one item, since ids[0] is read.
        for (int k = 1; k < amountOfFirst; k++) gained.Insert(0, ids[0]);
        for (int i = 0; i < gained.Count; i++) _battle.Core.battle.getItem[i] = (short)gained[i];
        _battle.Core.battle.get_item_cnt = gained.Count;
        // The count passed is that of distinct items, while get_item_cnt above counts each piece:
        // the same example passes 201 with four pieces.
        _battle.Core.battle.BtlResultItemScreenAdd(items * 100 + categories);
        // Two frames are enough to open the window but not for it to finish growing; tests that
        // need its full size run more.
        _ui.Frames(2);
        return Assert.IsType<DropItemWindowView>(Driver.GetView(1));
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(4, 1, 6)]
    [InlineData(12, 2, 9)]
    public void The_window_takes_the_variant_and_cells_for_its_items(int items, int variant, int cells)
    {
        // The rows give items, variant and cells. Four items take the second variant with six
        // cells, two of them inactive; twelve take the third, whose nine cells show only ids 1 to
        // 9.
        var v = Drops(items);
        Assert.Equal(variant, v.m_UiElements!.m_LineMax);
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == variant, v.m_UiElements.Mapper!.Get(DropItemWindow.Constants.PATH_LIST_TBL[i]).ActiveSelf);
        Assert.Equal(cells, v.m_DropItemList.Count);
        Assert.Equal(Math.Min(items, 9), v.m_DropItemList.Count(d => d.Root!.ActiveSelf));
        var info = new Info.Item();
        Assert.Equal(Enumerable.Range(1, Math.Min(items, 9)), v.m_DropItemList.Where(d => d.Root!.ActiveSelf).Select(d => d.ItemId));
        Assert.All(v.m_DropItemList.Where(d => d.Root!.ActiveSelf), d => Assert.Equal(info.GetName(d.ItemId), d.Name!.Text));
        if (items == 2)
        {
            // Two columns, half an entry wider apart than the grid's spacing.
            float x0 = v.m_DropItemList[0].Root!.UiRect().AnchoredPosition.X, x1 = v.m_DropItemList[1].Root!.UiRect().AnchoredPosition.X;
            Assert.Equal(DropItemWindow.CellW * 1.5f + DropItemWindow.CellSpacingX, x1 - x0, 3);
            // The two cells stand symmetrically about the middle, so their positions add up to 0.
            Assert.Equal(0, x0 + x1, 3);
        }
    }

    [Fact]
    public void Amounts_show_above_one_and_the_window_grows_in_half_a_second()
    {
        var v = Drops(2, 1, amountOfFirst: 3);
        Assert.True(v.m_DropItemList[0].Num!.Enabled);
        // The bank's pattern pads the amount to two characters, so 3 is written as " 3".
        Assert.Equal(GTEXT6.TEXT6.no[18].Replace("{0, 2}", " 3"), v.m_DropItemList[0].Num!.Text);
        // The second item was gained once, and an amount of one is not shown.
        Assert.False(v.m_DropItemList[1].Num!.Enabled);
        Assert.True(v.m_FrameTrans!.LocalScale.X < 1);
        _ui.Frames(40);
        Assert.Equal(1f, v.m_FrameTrans.LocalScale.X, 4);
    }

    [Fact]
    public void The_gained_items_window_made_at_the_battles_start_has_its_surround_titles_and_amounts_then()
    {
        Results(1);
        var holder = _ui.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
        var made = holder.ChildList.Single(o => o.GetComponent<DropItemWindowView>() != null);
        Assert.NotNull(made.GetComponent<PointerTrigger>());
        var mapper = MapperCache.Of(made);
        foreach (string variant in DropItemWindow.Constants.PATH_LIST_TBL)
            Assert.Equal(GTEXT6.TEXT6.no[15], mapper.FindComponent<Label>(variant + "/" + DropItemWindow.Constants.PATH_TITLE)!.Text);
        // The text for three is fetched before the window opens; the last assertion wants this
        // same string object in the first cell, not an equal one made anew.
        string three = DropItemWindow.AmountText(3);
        // The window opens on that copy: no second surround, the amount the text made ahead.
        var a = _battle.App;
        var gained = new List<int> { 1, 1, 1, 2 };
        for (int i = 0; i < gained.Count; i++) _battle.Core.battle.getItem[i] = (short)gained[i];
        _battle.Core.battle.get_item_cnt = gained.Count;
        _battle.Core.battle.BtlResultItemScreenAdd(2 * 100 + 1);
        _ui.Frames(2);
        var v = Assert.IsType<DropItemWindowView>(Driver.GetView(1));
        Assert.Same(made, v.Object);
        var triggers = new List<PointerTrigger>();
        // GetComponents fills the list given, so a second trigger added at the opening would be
        // seen.
        made.GetComponents(triggers);
        Assert.Single(triggers);
        Assert.Same(three, v.m_DropItemList[0].Num!.Text);
    }

    [Fact]
    public void The_gained_items_windows_texts_made_at_the_battles_start_are_rendered_in_the_faces_of_their_sizes_then()
    {
        // The English bank goes in before Results, because the window's texts are written and
        // rendered when it is made.
        ScreenRig.English(EnglishBanks.Text6);
        Results(1);
        var holder = _ui.Driver.m_Frame!.Transform.FindDeep("Prepared")!.Object;
        var made = holder.ChildList.Single(o => o.GetComponent<DropItemWindowView>() != null);
        // The button's label is the first text of its size and letters the battle draws: it lays out without rendering.
        var button = made.GetComponentsInChildren<Label>(includeInactive: true).First(l => l.Object.Parent?.Name == "select_button");
        Assert.Equal(GTEXT6.TEXT6.no[16], button.Text);
        long before = GC.GetAllocatedBytesForCurrentThread();
        float width = button.RenderedWidth;
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(width > 0);
    }

    [Fact]
    public void The_screens_made_at_the_battles_start_fade_out_without_allocating()
    {
        var v = Drops(3);
        _ui.Frames(40);                                      // the window has grown in
        _battle.Core.battle.selPha = 6;
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Exactly CLOSE_FRAMES frames are measured, and both screens must have reached alpha 0 by
        // the last of them.
        _ui.Frames(BattleResultView.CLOSE_FRAMES);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"the closing fade made {bytes} B");
        Assert.Equal(0f, CanvasGroup.EffectiveAlpha(Driver.GetView(0)!.Object));
        Assert.Equal(0f, CanvasGroup.EffectiveAlpha(v.Object));
    }

    [Fact]
    public void The_window_made_at_the_battles_start_opens_on_the_enemies_drops_and_what_the_results_add_without_allocating()
    {
        Results(1);
        // Every item the enemies can drop and three the results add (the most they add at once): one row more.
        var gained = new List<int>(Bridge.Battle.PossibleDrops.Take(6)) { 31, 55, Orvenne.Battle.BattleSystem.ITEM_PREMIUM_STONE };
        for (int i = 0; i < gained.Count; i++) _battle.Core.battle.getItem[i] = (short)gained[i];
        _battle.Core.battle.get_item_cnt = gained.Count;
        // The pointer's hover chain grows its list the first time it enters a window this deep: the event system's own.
        UiEventSystem.Current!.Pointer.Hovered.EnsureCapacity(32);
        // The reading is taken before the window is asked for, so the request, the opening and the
        // filling of the cells are all measured.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _battle.Core.battle.BtlResultItemScreenAdd(gained.Count * 100 + 1);
        _ui.Frames(2);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"the opening made {bytes} B");
        var v = Assert.IsType<DropItemWindowView>(Driver.GetView(1));
        var info = new Info.Item();
        // Both sides are sorted, so this checks which items are listed, not where they stand.
        Assert.Equal(gained.Order(), v.m_DropItemList.Where(d => d.Root!.ActiveSelf).Select(d => d.ItemId).Order());
        Assert.All(v.m_DropItemList.Where(d => d.Root!.ActiveSelf), d => Assert.Same(info.GetIcon(d.ItemId)?.Texture, d.Icon!.Sprite?.Texture));
        Assert.All(v.m_DropItemList.Where(d => d.Root!.ActiveSelf), d => Assert.Equal(info.GetIcon(d.ItemId)?.Rect, d.Icon!.Sprite?.Rect));
    }

    [Fact]
    public void The_window_made_at_the_battles_start_lists_its_gained_items_again_without_allocating()
    {
        // The pieces gained are 1, 1, 2, 3, which the list joins into one row per item with its
        // amount: (1, 2), (2, 1), (3, 1).
        var v = Drops(3, amountOfFirst: 2);
        (int, int)[] listed = [(1, 2), (2, 1), (3, 1)];
        Assert.Equal(listed, v.m_ItemList.Select(r => (r.ItemId, r.Amount)));
        Assert.Equal(listed, _battle.Core.GetBattleDropList(0, -1).Select(r => (r.ItemId, r.Amount)));
        long before = GC.GetAllocatedBytesForCurrentThread();
        v.ItemListInit();
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(bytes == 0, $"the list made {bytes} B");
        // Listing again must replace the rows: three rows, not six, with the amounts unchanged.
        Assert.Equal(listed, v.m_ItemList.Select(r => (r.ItemId, r.Amount)));
    }

    [Fact]
    public void Item_info_asks_the_core_for_the_details()
    {
        var v = Drops(1);
        // The click is raised on the button itself, with no pointer involved. SyousaiSel 1 asks
        // the core for the details, where a tap outside sets 2.
        v.SyousaiButton!.Button!.OnClick.Invoke();
        Assert.Equal(1, _battle.Core.battle.SyousaiSel);
    }

    [Fact]
    public void Without_categories_the_item_info_button_cannot_be_pressed()
    {
        // With no categories the argument is 1 * 100 + 0 = 100.
        var v = Drops(1, categories: 0);
        Assert.False(v.SyousaiButton!.Button!.Interactable);
    }

    [Fact]
    public void A_tap_outside_finishes_the_results_only_once_the_battle_is_over()
    {
        Drops(1);
        var a = _battle.App;
        a.battle_end_flg = 0;
        // m_isNextSelect stands for the press that comes before a release. TapOutside uses it up
        // even while the battle is not over, which is why it is set again before the last tap.
        Driver.m_isNextSelect = true;
        DropItemWindowView.TapOutside();
        Assert.Equal((0, false), (_battle.Core.battle.SyousaiSel, Driver.m_isNextSelect));
        a.battle_end_flg = 1;
        DropItemWindowView.TapOutside();                      // a release without a press there
        Assert.Equal(0, _battle.Core.battle.SyousaiSel);
        Driver.m_isNextSelect = true;
        DropItemWindowView.TapOutside();
        Assert.Equal(2, _battle.Core.battle.SyousaiSel);
    }

    [Fact]
    public void Item_info_opens_the_drop_lists_on_the_dropped_goods_tabs_and_closing_wakes_the_results()
    {
        // The details' list and tab screens are not among the prefabs the constructor registers,
        // so the whole catalogue is needed, and before the battle starts.
        CatalogueEntries.RegisterAll();
        Drops(2);
        var c = _battle.Core;
        var a = _battle.App;
        // The drops are packed before the details open, so that their list has the two gained
        // items to show.
        c.battle.DropItemPack();
        c.battle.BtlResultDetailOpen();
        _ui.Frames(3);
        Assert.Equal((Config.EPrefab.Menu01_item, 3), (Driver.GetPrefab(2), Driver.GetPhase(2)));
        Assert.Equal((Config.EPrefab.Menu_ComTab, (int)ECall.DropDetail), (Driver.GetPrefab(3), Driver.GetPhase(3)));
        // Both gained items are consumables, so Supplies is the only tab made.
        Assert.Equal([Utility.ETabType.Supplies], Utility.Setting.TabSetCreate!);
        Assert.True(Bridge.Battle.IsBtlResult);
        var list = Assert.IsType<SuppliesListView>(Driver.GetView(2));
        Assert.Equal(Info.Item.EItemType.DropDetailSupplies, list.ItemType);
        c.battle.BtlResultDetailClose();
        _ui.Frames(2);
        Assert.Equal((Config.EPrefab.None, Config.EPrefab.None), (Driver.GetPrefab(2), Driver.GetPrefab(3)));
        Assert.False(Bridge.Instance.IsSleepLayer(0) || Bridge.Instance.IsSleepLayer(1));
        Assert.Null(Utility.Setting.TabSetCreate);
        // The bridge's flag is static and closing the details does not stand in for this reset;
        // left true, it would reach the next test.
        Bridge.Battle.IsBtlResult = false;
    }

    [Fact]
    public void Item_info_opened_again_and_again_lists_each_dropped_good_once()
    {
        // The battle's item list copies made at its start: the details' list opens on one of them each time.
        CatalogueEntries.RegisterAll();
        Drops(2);
        var c = _battle.Core;
        c.battle.DropItemPack();
        for (int opening = 0; opening < 3; opening++)
        {
            c.battle.BtlResultDetailOpen();
            _ui.Frames(3);
            var list = Assert.IsType<SuppliesListView>(Driver.GetView(2));
            // The count must be 2 at each opening. Rows left over from the opening before would
            // make it 4 and then 6.
            Assert.Equal(2, list.ItemMax);
            Assert.Equal(list.ItemMax, list.UiScrollListV!.ScrollList!.Count);
            Assert.Equal([0, 1], list.m_Rows.Select(r => r.Id).Order());
            c.battle.BtlResultDetailClose();
            _ui.Frames(2);
        }
        Bridge.Battle.IsBtlResult = false;
    }

    [Fact]
    public void The_details_sleep_both_screens_and_the_sequences_end_closes_them()
    {
        Drops(3);
        var c = _battle.Core;
        var a = _battle.App;
        c.battle.BtlResultDetailOpen();
        _ui.Frames(1);
        // While the details are up both lower layers sleep; closing the details must wake the two
        // together.
        Assert.True(Bridge.Instance.IsSleepLayer(0) && Bridge.Instance.IsSleepLayer(1));
        c.battle.BtlResultDetailClose();
        _ui.Frames(1);
        Assert.False(Bridge.Instance.IsSleepLayer(0) || Bridge.Instance.IsSleepLayer(1));
        // The closing stage: both screens fade out with the battle's closing fade.
        _battle.Core.battle.selPha = 6;
        _ui.Frames(BattleResultView.CLOSE_FRAMES / 2);
        float half = CanvasGroup.EffectiveAlpha(Driver.GetView(0)!.Object);
        // A full CLOSE_FRAMES after the first half runs past the end of the fade, so this also
        // checks that the alpha stays at 0.
        _ui.Frames(BattleResultView.CLOSE_FRAMES);
        Assert.InRange(half, 0.3f, 0.7f);
        Assert.Equal(0f, CanvasGroup.EffectiveAlpha(Driver.GetView(0)!.Object));
        Assert.Equal(0f, CanvasGroup.EffectiveAlpha(Driver.GetView(1)!.Object));
        // The sequence ends in two steps: first the window leaves the driver, then BtlScreensEnd
        // shuts the bridge down and the results no longer count as shown.
        c.battle.BtlResultScreensClose();
        _ui.Frames(2);
        Assert.False(Driver.IsContainPrefab(Config.EPrefab.Btl07_Result01));
        c.battle.BtlScreensEnd();
        _ui.Frames(2);
        Assert.False(Bridge.IsActive);
        Assert.False(c.battle.BtlResultScreenShown);
    }
}
