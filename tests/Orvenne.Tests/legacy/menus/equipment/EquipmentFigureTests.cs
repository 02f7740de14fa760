/*
 * Checks the numbers and marks the equipment screen shows: packed item codes, weapon attack, the
 * preview of a change, the play time strip, the portrait cycle and the hexagon chart. Most tests
 * write game variables through index functions, call a draw routine and read back the draw calls
 * the fixture recorded, so the recorded list is cleared before a second draw is judged. The
 * preview tests open a slot list first, because the drawn change depends on the list entry under
 * the cursor. The clock is static state shared with other tests, so it is swapped for a
 * hand-driven one in the constructor and put back at disposal.
 */
using System.Numerics;
using Orvenne.Engine.Hosting;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Legacy;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Skill;

namespace Orvenne.Tests.Legacy.Menus.Equipment;

[Collection(CoreStateCollection.Name)]
public sealed class EquipmentFigureTests : IDisposable
{
    private readonly SkillMenusFixture F = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the clock that was in
    /// place before the swap.
    /// </summary>
    private readonly GameClock _keepClock = gameSystem.clock;
    private readonly ManualClockSource _clock = new(new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc));
    private gameSystem G => F.G;
    private gameSystem.GameLib App => F.App;
    private short[] V => F.V;

    public EquipmentFigureTests() => gameSystem.clock = new GameClock(_clock);

    public void Dispose()
    {
        gameSystem.clock = _keepClock;
        F.Dispose();
    }

    /// <summary>
    /// Item number worn in a slot for one style, read straight from the variables; -1 means the
    /// slot is empty.
    /// </summary>
    private int Slot(int c, int slot, int style = 0) => V[G.GetSoubiIdxHensu(App, c, slot, style)];

    // Opens the slot list of member 0's slot with the panel.
    private void OpenList(int slot)
    {
        App.show_chr = 0;
        G.menu_soubi_list_init(App, G.GetCharaID(App, 0), slot, 0);
    }

    /// <summary>
    /// The up, down and same marks in drawing order, so an index picks one figure: the tests below
    /// use 2 for attack and 4 for strength.
    /// </summary>
    private List<gameSystem.MenuDrawCall> Marks() => F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern &&
        c.Id is gameSystem.SOUBI_MARK_UP or gameSystem.SOUBI_MARK_DOWN or gameSystem.SOUBI_MARK_SAME).ToList();

    /// <summary>
    /// The change amounts, told from other numbers by the digits flag; their indices run parallel
    /// to those of the marks.
    /// </summary>
    private List<gameSystem.MenuDrawCall> ChangeNumbers() => F.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Number && c.Flag == gameSystem.MENU_DIGITS).ToList();

    [Fact]
    public void Packed_values_empty_codes_and_the_level_byte()
    {
        int c = G.GetCharaID(App, 0);
        // Empty slots are stored as -1 but read back as a code that depends on the style: 9999 for
        // style 0, 9998 for style 1 and 9997 for style 2.
        for (int s = 0; s < 3; s++) V[G.GetSoubiIdxHensu(App, c, 0, s)] = -1;
        V[G.GetSoubiIdxHensu(App, c, 1, 2)] = -1;
        Assert.Equal([9999, 9998, 9997], Enumerable.Range(0, 3).Select(s => G.GetCharaWeaponSoubiID(App, c, s)));
        Assert.Equal(9999, G.GetCharaArmorSoubiID(App, c, 2));
        V[G.GetSoubiIdxHensu(App, c, 0, 0)] = 70;
        // Only the low byte of the level survives packing: 300 is 256 + 44, so 44 lands above bit
        // 16 and the item number 70 stays in the low half.
        V[G.GetSoubiParamHensu(App, c, 0, 0, false)] = 300;
        Assert.Equal(70 | 44 << 16, G.GetCharaWeaponSoubiID(App, c, 0));
        V[643 + c] = -1;
        Assert.Equal(9999, G.GetCharaHelmSoubiID(App, c));
        // A negative character number gives -1 instead of indexing the variables with it.
        Assert.Equal(-1, G.GetCharaHelmItemID(App, -1));
        Assert.Equal(9, G.GetCharaStatus(App, 5, 0).Length);
    }

    [Fact]
    public void Who_may_wear_an_item_by_game()
    {
        // The row is cloned so that the edits below never touch the shared table's own array.
        short[] row = (short[])GDAT.item_dat_tbl[228].Clone();
        // Bit 10 alone admits character 2, but only with both game flags off; with the first
        // game's flag on, the same row admits nobody and the lookup gives -1.
        row[3] = 0x0400;
        F.P.SwapRow(GDAT.item_dat_tbl, 228, row);
        App.orven1_flg = true;
        Assert.False(G.CanSoubiItem(App, 2, 228));
        Assert.Equal(-1, G.GetWeaponCharaID(App, 228));
        App.orven1_flg = App.orven1_flg2 = false;
        Assert.True(G.CanSoubiItem(App, 2, 228));
        Assert.Equal(2, G.GetWeaponCharaID(App, 228));
        // With every bit set several characters qualify and the lowest number, 0, is returned. The
        // write comes after the swap, so it counts only because the table holds this same array.
        row[3] = unchecked((short)0xFFFF);
        Assert.Equal(0, G.GetWeaponCharaID(App, 228));
    }

    /// <summary>
    /// 62 and 180 lie just outside the weapon numbers 63 to 179 and must give no attack; 70 lies
    /// inside. The second value, 0 or 1, multiplies the expected attack.
    /// </summary>
    [Theory]
    [InlineData(62, 0)]
    [InlineData(180, 0)]
    [InlineData(70, 1)]
    public void Weapon_attack_by_mode(int weapon, int hasValue)
    {
        int c = G.GetCharaID(App, 0);
        V[G.GetSoubiIdxHensu(App, c, 0, 0)] = (short)weapon;
        int value = hasValue * GDAT.GetWeaponAttack(70);
        // The mode decides what is summed: 1 gives the weapon alone, 2 gives nothing here, and 0
        // adds the character's own figure 11 to the weapon.
        Assert.Equal(value, G.get_equ_wep_atk(App, c, 1, 0, 0));
        Assert.Equal(0, G.get_equ_wep_atk(App, c, 2, 0, 0));
        Assert.Equal(value + G.chr_para_get(App, c, 11, 0), G.get_equ_wep_atk(App, c, 0, 0, 2));
        Assert.Equal(hasValue == 1 ? value : 0, G.get_wep_atk(App, weapon, 0, 0, 0));
    }

    [Fact]
    public void Removing_the_worn_weapon_shows_the_attack_falling()
    {
        int c = G.GetCharaID(App, 0), w = Slot(c, 0);
        // Precondition: a number outside this range has no attack, and removing it would show no
        // fall.
        Assert.InRange(w, 63, 179);
        OpenList(0);
        G.soubi_param_draw(App, c, 0);
        var marks = Marks();
        Assert.Equal(9, marks.Count);
        // With the cursor on the remove entry, the preview compares the worn weapon with an empty
        // slot, so attack drops by the weapon's whole value.
        Assert.Equal(gameSystem.SOUBI_MARK_DOWN, marks[2].Id);
        var atk = ChangeNumbers()[2];
        Assert.Equal((GDAT.GetWeaponAttack(w).ToString(), 1), (atk.Text, atk.Id));
        // Drawing only tries the change, so the weapon must still be worn afterwards.
        Assert.Equal(w, Slot(c, 0));
    }

    [Fact]
    public void A_held_twin_of_the_worn_ring_changes_nothing_and_a_fourth_strength_part_shows_as_a_fall()
    {
        int c = G.GetCharaID(App, 0), ring = -1;
        for (int r = 228; r <= 255 && ring < 0; r++) if (G.CanSoubiChara(App, c, r)) ring = r;
        // Two are added because wearing one takes it from the stock; the second stays held and can
        // be listed as the twin.
        G.item_add(App, ring, 2, false);
        G.item_soubi_sub(App, 3, ring, c, -1, 0, 0, 0, 0);
        OpenList(3);
        G.scrollData.idx = 1;                       // the held twin
        G.soubi_param_draw(App, c, 0);
        Assert.All(Marks(), m => Assert.Equal(gameSystem.SOUBI_MARK_SAME, m.Id));

        F.Calls.Clear();
        V[4774 + c] = 5;
        // The trial result is kept while the cursor does not move, so without this reset the new
        // variable value would not reach the figures.
        G.SoubiTrialReset();
        G.soubi_param_draw(App, c, 0);
        // The ring is swapped for its equal, yet strength shows a fall of 5, exactly the amount
        // just written to the variable.
        Assert.Equal(gameSystem.SOUBI_MARK_DOWN, Marks()[4].Id);
        Assert.Equal("5", ChangeNumbers()[4].Text);
    }

    [Fact]
    public void The_trial_always_puts_the_piece_back_and_many_frames_change_nothing()
    {
        int c = G.GetCharaID(App, 0), w = Slot(c, 0), stock = G.item_get(App, w, false);
        int[] before = G.GetCharaStatus(App, c, 0);
        OpenList(0);
        // The probe is called while the piece is exchanged, so throwing from it proves the worn
        // weapon and all figures are restored even when the trial fails midway.
        G.SoubiTrialProbe = () => throw new InvalidOperationException("fault in the trial");
        Assert.Throws<InvalidOperationException>(() => G.soubi_param_draw(App, c, 0));
        Assert.Equal(w, Slot(c, 0));
        Assert.Equal(before, G.GetCharaStatus(App, c, 0));

        int trials = 0;
        G.SoubiTrialProbe = () => trials++;
        for (int i = 0; i < 600; i++) G.menu_exec(App, gameSystem.MENU_FUNC_DRAW);
        // 600 drawn frames cost a single trial, since the cached result serves the other 599.
        Assert.Equal(1, trials);                    // kept while the entry, slot, style and member stay
        Assert.Equal((w, stock), (Slot(c, 0), G.item_get(App, w, false)));
        Assert.Equal(before, G.GetCharaStatus(App, c, 0));
        G.SoubiTrialProbe = null;
    }

    /// <summary>
    /// The first number is the new value and the second the old. A rise from 100 to 120 shows 20 in
    /// variant 2, a fall shows 20 in variant 1, and equal values show the value itself in variant
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(120, 100, "20", 2)]
    [InlineData(100, 120, "20", 1)]
    [InlineData(100, 100, "100", 0)]
    public void Change_figures(int num, int num2, string shown, int variant)
    {
        G.para_num_draw(App, num, num2, 10, 10, 2);
        var n = Assert.Single(F.Numbers);
        Assert.Equal((shown, variant), (n.Text, n.Id));
    }

    private void PlayTime(long ms)
    {
        // The milliseconds are spread over four 16-bit variables, lowest word first.
        for (int i = 0; i < 4; i++) V[ScrVar.PlayTime + i] = (short)(ms >> (16 * i));
        // The session start is set to the present second, so the stored time is the whole play
        // time and the running session adds nothing.
        App.startGameTime = (long)Math.Floor(gameSystem.clock.RealTimeSinceStartPrecise) * 1000;
    }

    private List<string?> StripNumbers() => F.Numbers.Select(n => n.Text).ToList();

    [Fact]
    public void The_play_time_and_a_drop_boost_countdown()
    {
        // 3,723,004 ms is 1 h 2 min 3 s; the last 4 ms are dropped.
        PlayTime(3_723_004);
        G.menu_time_gold_drawF(App, 100, 0, 0, true);
        Assert.Equal(["1", "2", "3"], StripNumbers()[3..6]);
        float goldX = F.Numbers.First().X;

        PlayTime(600_000);
        // The boost is stamped at 600 s of play and lasts one hour, so one second later 0:59:59 is
        // left.
        G.drop_item_use_time_save(App);
        PlayTime(601_000);
        F.Calls.Clear();
        G.menu_time_gold_drawF(App, 100, 0, 0, true);
        Assert.Equal(["0", "59", "59"], StripNumbers()[6..9]);
        // The gold moves 50 to the left only when a boost is running and the last argument is
        // true; the first draw above had no boost and the next one passes false.
        Assert.Equal(goldX - 50, F.Numbers.First().X);
        F.Calls.Clear();
        G.menu_time_gold_drawF(App, 100, 0, 0, false);
        Assert.Equal(goldX, F.Numbers.First().X);

        // Exactly one hour after the stamp the countdown reads zero, and the draw itself switches
        // the boost variable off.
        PlayTime(600_000 + 3_600_000);
        F.Calls.Clear();
        G.menu_time_gold_drawF(App, 100, 0, 0, false);
        Assert.Equal(["0", "0", "0"], StripNumbers()[6..9]);
        Assert.Equal(0, V[ScrVar.DropBoostOn]);
    }

    [Fact]
    public void A_slot_summary_shows_the_current_premium_balance()
    {
        // A blank slot record is enough, as the third number comes from the live balance and not
        // from the slot.
        App.sav_tmp_dat[0] = new short[130];
        G.menu_time_gold_drawF(App, 0, 0, 2, false);
        Assert.Equal(G.GetKakinPoint(App).ToString(), StripNumbers()[2]);
    }

    [Fact]
    public void The_expression_cycle_steps_every_nine_seconds_of_the_engine_clock()
    {
        App.genFlg = 0;
        // The first change comes after 3 seconds and the later ones 9 apart, at 12, 21 and 30,
        // where the fourth step wraps to 0.
        App.genCnt = 3;
        var seen = new List<int>();
        for (int s = 0; s < 40; s++)
        {
            _clock.Seconds = s;
            seen.Add(G.PortraitExpressionStep(App));
        }
        Assert.Equal(1, seen[3]);
        Assert.Equal(1, seen[11]);
        Assert.Equal(2, seen[12]);
        Assert.Equal(3, seen[21]);
        Assert.Equal(0, seen[30]);
    }

    [Fact]
    public void The_hexagon_of_six_fives_and_the_strongest_member()
    {
        G.makeParams([5, 5, 5, 5, 5, 5]);
        // One centre and six corners make seven vertices. Each triangle starts at the centre, and
        // the last one, 0-1-6, closes the ring back to corner 1.
        Assert.Equal(7, G.hexVertices.Length);
        Assert.Equal([0, 2, 1], G.hexTriangles[..3]);
        Assert.Equal([0, 1, 6], G.hexTriangles[15..]);
        Assert.All(G.hexVertices[1..], v => Assert.Equal(1f, v.Length(), 4));

        var screen = EquipmentScreen.Open(G, App, 0);
        var obj = G.hexObj!;
        // The outline has radius 1 for a full value of 5, so this scale puts a full corner 120
        // units from the centre.
        Assert.Equal(new Vector3(120, 120, 1), obj.Transform.LocalScale);
        Assert.Equal(new Vector3(G.screen_ofx + 327, G.screen_ofy + 303, 500), obj.Transform.LocalPosition);
        Assert.Equal(2, obj.Layer);
        // Figure 9 is maximum HP. Values are relative to the party, so the member with the highest
        // HP gets a full 5 on the first corner.
        int strongest = Enumerable.Range(0, 4).MaxBy(i => G.chr_para_get(App, G.GetCharaID(App, i), 9, 0));
        screen.ShowMember(strongest);
        Assert.Equal(5f, screen.HexagonValues()[0]);
        Assert.Equal(1f, G.hexVertices[1].Length(), 4);

        screen.OpenSlot();
        // The chart is hidden while the slot list is open and comes back once the menus return.
        Assert.False(obj.ActiveSelf);
        G.kill_menu_ret_all(App);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void The_chart_is_drawn_flat_with_its_first_corner_straight_up_and_nothing_while_hidden()
    {
        EquipmentScreen.Open(G, App, 0);
        G.makeParams([5, 5, 5, 5, 5, 5]);
        G.SetParams(G.hexObj!, 1, 1, 1, 1, 0);
        // The counter is zeroed so that only this draw's requests are counted: six triangles, one
        // request each.
        G.req_cnt = 0;
        G.hexParamsDraw(App);
        Assert.Equal(6, G.req_cnt);
        // Triangle 0 is (centre, corner 1, corner 0): corner 0 (maximum HP) 120 above the centre.
        var c0 = G.req_quad[0].C;
        Assert.Equal((327f, 183f), (c0.X - G.draw_ofx, c0.Y - G.draw_ofy));
        // A triangle is sent as a quad whose fourth corner falls on the first.
        Assert.Equal((G.req_quad[0].A.X, G.req_quad[0].A.Y), (G.req_quad[0].D.X, G.req_quad[0].D.Y));
        G.hexObj!.SetActive(false);
        G.req_cnt = 0;
        G.hexParamsDraw(App);
        Assert.Equal(0, G.req_cnt);
    }
}
