/*
 * Checks the premium gacha in two layers: first its rules and texts through direct calls, then its
 * screens driven frame by frame with simulated keys. Both test classes start from the same Gatya
 * helper, which opens the gacha top with a chosen balance, and both thin out the box by raising
 * the drawn count of rows. A screen test normally runs Draw to choose a cell and confirm, then
 * steps the presentation with Ctrl, skips it or lets it finish, and reads the state from the
 * fixture's App and G. The tests depend on that order, because a result list exists only after a
 * draw has been confirmed.
 */
using Orvenne.GDATA;
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Premium;

/// <summary>The premium gacha's rules and texts: refusals in their order, the holding rule, rates and box helpers.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class GatyaRulesTests
{
    /// <summary>
    /// Opens the gacha top on a fresh fixture; the caller owns the result and must dispose it. The
    /// closing assertion stops a test early if the menu did not arrive at the gacha, so later
    /// failures concern the gacha itself.
    /// </summary>
    internal static SystemMenuFixture Gatya(int balance)
    {
        var f = new SystemMenuFixture();
        // The slots need their arrays before draw_2d_req_init runs on the table; ??= leaves a slot
        // that already has one alone.
        for (int i = 0; i < f.App.draw_2d_req_efe_tbl.Length; i++) f.App.draw_2d_req_efe_tbl[i] ??= new int[6];   // as start-up makes them
        f.G.battle.draw_2d_req_init();
        // Has to be set before menu_kakin_init, which would otherwise begin with the first-visit
        // notice.
        f.App.sys_save[gameSystem.KAKIN_NOTICE_SEEN] = 1;
        f.G.menu_kakin_init(f.App);
        // Goes straight to the top menu, past the save menu with which a visit starts.
        f.G.kakin_top_init(f.App);
        f.G.kakin_dat_set(f.App, balance, 0);
        // Position 2 is the gacha's button on the premium top menu, the same position to which
        // Back returns later.
        f.G.battle.selPos = 2;
        f.G.KakinTopOpen(f.App, 2);
        f.Frame();
        Assert.Equal(gameSystem.KAKIN_GATYA_TOP, f.App.selKakin);
        return f;
    }

    /// <summary>Leaves only the box rows whose rank is <paramref name="rank"/> (the others fully drawn).</summary>
    internal static void OnlyRank(SystemMenuFixture f, int rank)
    {
        // The count stored for a row is the number of pieces drawn, so setting it to the row's
        // maximum leaves nothing there. Rows of the wanted rank keep their counts, and a draw can
        // then only land on them.
        for (int row = 0; row < f.G.GetGatyaBoxLength(f.App, 0); row++)
            if (f.G.GetGatyaBoxRank(f.App, 0, row) != rank) f.G.SetGatyaBoxItemCount(f.App, 0, row, f.G.GetGatyaBoxItemMax(f.App, 0, row));
    }

    /// <summary>
    /// Fills in the two fields which the gacha top sets when a draw is chosen; tests that ask for
    /// the dialog texts directly have to supply them.
    /// </summary>
    private static void Set(SystemMenuFixture f, int count, int point) => (f.App.gatya_count, f.App.gatya_point) = (count, point);

    /// <summary>
    /// Kind 0 is one draw for 100 and kind 1 is eleven draws for 1000. The pairs sit on either side
    /// of each price: 99 fails and 100 passes, 999 fails and 1000 passes.
    /// </summary>
    [Theory]
    [InlineData(99, 0, false)]
    [InlineData(100, 0, true)]
    [InlineData(999, 1, false)]
    [InlineData(1000, 1, true)]
    public void The_balance_decides_a_fresh_box_draw(int balance, int kind, bool allowed)
    {
        using var f = Gatya(balance);
        Assert.Equal(allowed, f.G.CanGatyaStart(f.App, kind));
        // CanGatyaStart gets the kind as an argument, while the refusal text is asked for after
        // storing the count and price, so the fields must match the kind under test.
        Set(f, kind == 1 ? 11 : 1, kind == 1 ? 1000 : 100);
        string[]? text = f.G.GetGatyaDialogText(f.App, false);
        // A null text means that nothing stands in the way of the draw.
        if (allowed) Assert.Null(text);
        else Assert.Equal(["You don't have enough Vedezo Voziv. " + TEXT1.no[3764] + " not possible."], text!);
    }

    [Fact]
    public void Too_few_pieces_refuse_eleven_draws_and_an_empty_box_is_reported_before_the_carrying_check()
    {
        using var f = Gatya(5000);
        // Empties the 38 rows first, so that row 14 alone decides how many pieces the box still
        // holds.
        for (int row = 0; row < 38; row++) f.G.SetGatyaBoxItemCount(f.App, 0, row, f.G.GetGatyaBoxItemMax(f.App, 0, row));
        // Row 14 has 9 pieces; 9 - 4 = 5 are left, which is too few for eleven draws but enough
        // for one.
        f.G.SetGatyaBoxItemCount(f.App, 0, 14, 4);           // 5 left
        Set(f, 11, 1000);
        Assert.Equal([TEXT1.no[3749].Replace("{0}", TEXT1.no[3764]), TEXT1.no[3750].Replace("{0}", TEXT1.no[3764])], f.G.GetGatyaDialogText(f.App, false)!);
        Assert.False(f.G.CanGatyaStart(f.App, 1));
        Assert.True(f.G.CanGatyaStart(f.App, 0));

        f.G.SetGatyaBoxItemCount(f.App, 0, 14, 9);           // empty, and the party holds 99 of everything
        // Now two refusals apply at once, an empty box and full holdings. Expecting the empty-box
        // text fixes which of them is looked at first.
        for (int row = 0; row < 38; row++) f.G.item_set(f.App, f.G.GetGatyaBoxItemID(f.App, 0, row), 99, false);
        Assert.Equal(TEXT1.no[3747].Replace("{0}", TEXT1.no[3764]), f.G.GetGatyaDialogText(f.App, false)![0]);
        Assert.False(f.G.CanGatyaStart(f.App, 0));
    }

    /// <summary>
    /// The check takes the worst case for a row: what is held plus what the box still has of it.
    /// With 9 pieces in the box, 90 + 9 = 99 is allowed and 91 + 9 = 100 is refused.
    /// </summary>
    [Theory]
    [InlineData(90, false)]
    [InlineData(91, true)]
    public void An_eleven_draw_is_refused_when_a_row_could_bring_a_weapon_past_99(int held, bool refused)
    {
        using var f = Gatya(5000);
        f.G.item_set(f.App, 76, held, false);              // a rank-2 weapon, 9 in the box
        Set(f, 11, 1000);
        Assert.Equal(!refused, f.G.CanGatyaStart(f.App, 1));
        if (!refused)
        {
            Assert.Null(f.G.GetGatyaDialogText(f.App, false)!);
            return;
        }
        Assert.Equal([TEXT1.no[3755], TEXT1.no[3756]], f.G.GetGatyaDialogText(f.App, false)!);
        // With the flag set, the same refusal comes back as a single different line.
        Assert.Equal([TEXT1.no[3754].Replace("{0}", TEXT1.no[3764])], f.G.GetGatyaDialogText(f.App, true)!);
        // A single draw adds one piece at most, so 91 + 1 = 92 stays within 99.
        Assert.True(f.G.CanGatyaStart(f.App, 0));           // one piece still fits
    }

    /// <summary>
    /// Same holding rule as for weapons, but an armour row has its own pair of texts. Holding 95
    /// leaves room for only 4 more pieces.
    /// </summary>
    [Fact]
    public void Armour_that_would_pass_99_names_armour()
    {
        using var f = Gatya(5000);
        f.G.item_set(f.App, 181, 95, false);
        Set(f, 11, 1000);
        Assert.Equal([TEXT1.no[3752], TEXT1.no[3753]], f.G.GetGatyaDialogText(f.App, false)!);
    }

    /// <summary>
    /// The rate is pieces left in the row divided by pieces left in the box, as a percentage. In
    /// the full box of 285, a row of 3 gives 3 / 285 = 1.053, a row of 6 gives 2.105 and a row of 9
    /// gives 3.158. The last case stores 12 drawn out of 9 and must still give zero, not a negative
    /// rate.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "1.053")]
    [InlineData(5, 0, "2.105")]
    [InlineData(14, 0, "3.158")]
    [InlineData(30, 0, "3.158")]
    [InlineData(14, 9, "0.000")]
    [InlineData(14, 12, "0.000")]
    public void Rates_are_the_share_of_the_pieces_left_with_three_decimals(int row, int drawn, string rate)
    {
        using var f = Gatya(0);
        f.G.SetGatyaBoxItemCount(f.App, 0, row, drawn);
        if (drawn == 0) Assert.Equal(285, f.G.GetGatyaBoxAmount(f.App, 0));
        Assert.Equal(rate, f.G.GetGatyaBoxItemRateStr(f.App, 0, row));
        // Pieces left are clamped at zero: 9 - 9 = 0, and 9 - 12 = -3 also reads as 0.
        if (row == 14) Assert.Equal(Math.Max(0, 9 - drawn), f.G.GetGatyaItemNum(f.App, 0, row));
    }

    /// <summary>
    /// The count and price in the texts come from the stored fields, here 11 and 1000. The flag
    /// selects the second wording, whose price is on its second line.
    /// </summary>
    [Fact]
    public void The_confirmations_name_the_count_and_the_price()
    {
        using var f = Gatya(5000);
        Set(f, 11, 1000);
        var d = f.G.GetGatyaDialogData(f.App, false);
        Assert.Equal("Try 11 time(s), using 1000 Vedezo Vozivs.", d.str_tbl[0]);
        Assert.Equal([TEXT1.no[6736], TEXT1.no[6737]], d.btn_tbl);
        Assert.Equal(0, d.pos);
        Assert.Equal("(Use Vedezo Voziv x1000.)", f.G.GetGatyaDialogData(f.App, true).str_tbl[1]);
    }

    /// <summary>
    /// Owners are counted from 180, so 187 gives 187 - 180 = 7. At 188 the numbering is back at
    /// character 0, and 179, just below the range, gives -1 for no owner.
    /// </summary>
    [Theory]
    [InlineData(180, 0)]
    [InlineData(187, 7)]
    [InlineData(188, 0)]
    [InlineData(2560, 0)]
    [InlineData(179, -1)]
    public void A_character_weapon_names_its_owner(int weapon, int owner) => Assert.Equal(owner, gameSystem.GetWeaponSoubiCharaID(weapon));

    /// <summary>
    /// Raising a value on a character's own weapon or armour refreshes that owner's equipment. The
    /// refresh must neither change what the character wears nor take a piece from the stock.
    /// </summary>
    [Fact]
    public void The_equipment_refresh_puts_the_owners_weapon_back_and_leaves_the_stock()
    {
        using var f = Gatya(0);
        var (g, a) = (f.G, f.App);
        g.item_soubi_sub(a, 0, 75, 0, 75, 1, 1, 0, 1);        // character 0, style 1 wearing weapon 75
        // The stock is set after the weapon is put on, so the 2 expected below can only change
        // through the refresh.
        g.item_set(a, 75, 2, false);
        g.AddWeaponATK(a, 188, 5);                           // 188: character 0's style-1 weapon
        // The low 16 bits hold the weapon's number, so the mask drops the rest before the
        // comparison.
        Assert.Equal(75, g.GetCharaWeaponSoubiID(a, 0, 1) & 0xFFFF);
        Assert.Equal(2, g.get_have_item_num(a, 75, 1));
        g.AddArmorDEF(a, 63, 5);                             // below 180 names nobody
        Assert.Equal(75, g.GetCharaWeaponSoubiID(a, 0, 1) & 0xFFFF);
    }

    /// <summary>
    /// The first run counts from 180 as for weapons, 197 - 180 = 17, but reaches further before 198
    /// starts again at character 0. A number below 180, such as 63, gives -1.
    /// </summary>
    [Theory]
    [InlineData(197, 17)]
    [InlineData(198, 0)]
    [InlineData(204, 0)]
    [InlineData(63, -1)]
    public void A_character_armour_names_its_owner(int armour, int owner) => Assert.Equal(owner, gameSystem.GetArmorSoubiCharaID(armour));
}

/// <summary>The premium gacha's screens: the top, the box list and its reset, the draw, presentation, results and help.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class GatyaMenuTests
{
    private static SystemMenuFixture Gatya(int balance) => GatyaRulesTests.Gatya(balance);

    // Decide on a top cell (a tap chooses it at once), then "Try" in the confirmation.
    private static void Draw(SystemMenuFixture f, int cell)
    {
        // The top's cells answer to the key bits from 14: cell 0 is one draw, cell 1 eleven draws,
        // cell 2 the help and cell 3 the box list.
        f.Frame(old: Bit(14 + cell));
        Assert.Equal(gameSystem.GATYA_TOP_ASK, f.G.battle.selGrp);
        // Confirms through Ctrl and not Frame, so the effects requested by the draw can still be
        // read from the queue afterwards.
        Ctrl(f, old: Bit(35));
        Assert.Equal(gameSystem.KAKIN_GATYA_RESULT, f.App.selKakin);
    }

    // Control steps only, so the presentation's requests stay in the queue where they can be read.
    private static void Ctrl(SystemMenuFixture f, long old = 0)
    {
        // The keys are released again after the step, so that a press counts for one control step
        // only.
        f.Keys(old: old);
        f.G.menu_exec(f.App, gameSystem.MENU_FUNC_CTRL);
        f.Keys();
    }

    /// <summary>
    /// A slot whose first value is -1 is free; the remaining ones keep their order in the table.
    /// </summary>
    private static List<int[]> Queue(SystemMenuFixture f) => [.. f.App.draw_2d_req_efe_tbl.Where(r => r is { } && r[0] != -1).Select(r => r!)];

    /// <summary>
    /// Being short by one (99 of 100) dims the draw but leaves it selectable. Deciding on it stores
    /// the count and price, opens the refusal, and takes nothing from the balance.
    /// </summary>
    [Fact]
    public void A_dimmed_draw_still_opens_its_refusal_and_ok_returns()
    {
        using var f = Gatya(99);
        Assert.Contains(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == gameSystem.GATYA_POINT_ICON && c.Alpha == gameSystem.BUTTON_RGB_GREY);
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.GATYA_TOP_REFUSED, f.G.battle.selGrp);
        Assert.Equal((1, 100), (f.App.gatya_count, f.App.gatya_point));
        f.Frame(old: Bit(37));
        Assert.Equal(gameSystem.GATYA_TOP_CHOOSE, f.G.battle.selGrp);
        Assert.Equal(99, f.G.GetKakinPoint(f.App));
    }

    [Fact]
    public void Back_leaves_the_gacha_with_the_top_cursor_on_its_button()
    {
        using var f = Gatya(0);
        f.Frame(old: Back);
        Assert.Equal((gameSystem.KAKIN_TOP, 2), (f.App.selKakin, f.G.battle.selPos));
    }

    /// <summary>
    /// Follows a paid draw through to the saved data: 1500 - 1000 = 500 remain, eleven pieces leave
    /// the box, and the same eleven arrive in the party's stock.
    /// </summary>
    [Fact]
    public void An_eleven_draw_pays_delivers_the_pieces_and_saves_them_into_the_auto_save_slot()
    {
        using var f = Gatya(1500);
        f.G.indexAutoSaveKakinShop = 2;
        // Items 63 to 227 are the gacha's range, 165 numbers. The stock before the draw is needed
        // because the fixture's party may already hold some of them.
        var before = Enumerable.Range(63, 165).ToDictionary(i => i, i => f.G.get_have_item_num(f.App, i, 1));
        Draw(f, 1);
        Assert.Equal(500, f.G.GetKakinPoint(f.App));
        Assert.Equal(11, f.G.listData.Length);
        Assert.Equal(11, Enumerable.Range(0, 38).Sum(r => f.G.GetGatyaBoxItemCount(f.App, 0, r)));
        // The same item can be drawn more than once, so the list is grouped and the stock compared
        // by the number of copies.
        var drawn = Enumerable.Range(0, 11).GroupBy(i => f.G.listData[i].itemID).ToDictionary(g => g.Key, g => g.Count());
        foreach (var (item, n) in drawn) Assert.Equal(before[item] + n, f.G.get_have_item_num(f.App, item, 1));
        var held = drawn.Keys.ToDictionary(i => i, i => f.G.get_have_item_num(f.App, i, 1));

        // The drawn items are wiped from memory first, so finding them again proves that slot 2
        // was written by the draw.
        foreach (int item in drawn.Keys) f.G.item_set(f.App, item, 0, false);
        Assert.True(f.G.game_loadSub(f.App, 2, false));
        foreach (var (item, n) in held) Assert.Equal(n, f.G.get_have_item_num(f.App, item, 1));
        Assert.Equal(11, Enumerable.Range(0, 38).Sum(r => f.G.GetGatyaBoxItemCount(f.App, 0, r)));
    }

    /// <summary>
    /// With only rank 1 left in the box, the draw must request three effects together. The fifth
    /// value of a request is its delay: the first starts at 0, the next at 180 and the last at 270.
    /// </summary>
    [Fact]
    public void One_rank_1_piece_requests_the_whole_chain_of_row_1()
    {
        using var f = Gatya(500);
        GatyaRulesTests.OnlyRank(f, 1);
        Draw(f, 0);
        Assert.Equal(1, f.App.gatya_rare);
        Assert.Equal([(417, 0), (407, 180), (427, 270)], Queue(f).Select(r => (r[0], r[4])));
        Assert.Equal(3, f.G.battle.req_efe_idx);
    }

    /// <summary>
    /// For eleven draws the opening row depends on the rank: rows 3 to 5 for rank 3 and rows 6 to
    /// 11 for rank 4. Twelve seeds are tried, since the row is picked at random within the range.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5)]
    [InlineData(4, 6, 11)]
    public void Eleven_good_pieces_open_with_a_random_row_of_their_rank(int rank, int lo, int hi)
    {
        for (int seed = 1; seed <= 12; seed++)
        {
            using var f = Gatya(5000);
            GatyaRulesTests.OnlyRank(f, rank);
            f.G.set_seed(f.App, 0, seed);
            Draw(f, 1);
            int[] first = Assert.Single(Queue(f));
            // Effect number and waiting time together must identify one row within lo to hi;
            // Single throws if no row or more than one fits.
            int row = Enumerable.Range(lo, hi - lo + 1).Single(r => GDAT.anime_link_tbl[r][0] == first[0] && GDAT.gatya_efe_wait_tbl[r] == f.G.gatya_efe_wait);
            Assert.InRange(row, lo, hi);
        }
    }

    /// <summary>
    /// Checks the timing in control steps: after the opening's wait the first piece appears at wait
    /// + 1, and the eleventh 70 steps later at wait + 71. The loop runs a little beyond that, to
    /// wait + 79, so that the phase after the last piece is reached too.
    /// </summary>
    [Fact]
    public void The_eleven_pieces_come_seven_frames_apart_around_the_centre_and_then_the_list()
    {
        using var f = Gatya(1000);
        Draw(f, 1);
        int wait = f.G.gatya_efe_wait;
        var seen = new List<(int frame, int efe, int x)>();
        for (int frame = 1; frame <= wait + 7 * 11 + 2; frame++)
        {
            // Nothing is drawn between the steps, so earlier requests stay queued and whatever
            // lies beyond the old count was added by this step.
            int n = Queue(f).Count;
            Ctrl(f);
            foreach (int[] r in Queue(f).Skip(n)) seen.Add((frame, r[0], r[1]));
        }
        Assert.Equal(11, seen.Count);
        Assert.Equal(wait + 1, seen[0].frame);
        Assert.All(seen.Skip(1).Zip(seen), p => Assert.Equal(7, p.First.frame - p.Second.frame));
        // The x of a piece is its offset from the table added to 568, and the order of the table
        // is the order of appearance.
        Assert.Equal(GDAT.gatya_offset_X_11.Select(x => 568 + x), seen.Select(s => s.x));
        // The effect of a piece is 245 plus its rank, so a rank 4 piece uses 249.
        for (int k = 0; k < 11; k++) Assert.Equal(245 + f.G.GetGatyaBoxRank(f.App, 0, f.G.listData[k].index), seen[k].efe);

        Assert.Equal(gameSystem.GATYA_RESULT_SHOW, f.G.battle.selGrp);
        // The list waits until no effect is running; clearing the counter by hand stands for their
        // end, as nothing here plays them.
        f.G.battle.req_efe_idx = 0;                                 // every effect has ended
        Ctrl(f);
        Assert.Equal((gameSystem.GATYA_RESULT_LIST, 5), (f.G.battle.selGrp, f.App.genCnt));
    }

    /// <summary>
    /// Skipping must empty the queue and reset the counter together, since the list opens only when
    /// no effect is left, and it has to open in the same step.
    /// </summary>
    [Fact]
    public void Skip_clears_every_effect_and_the_list_follows_at_once()
    {
        using var f = Gatya(1000);
        Draw(f, 1);
        Ctrl(f, old: Bit(gameSystem.GATYA_SKIP_KEY));
        Assert.Empty(Queue(f));
        Assert.Equal(0, f.G.battle.req_efe_idx);
        Assert.Equal(gameSystem.GATYA_RESULT_LIST, f.G.battle.selGrp);
        f.Frame();
        Assert.Contains(f.Texts, t => t == GDAT.gatya_list_str[^1]);
        Assert.Equal(TEXT1.no[3812], f.G.GetGatyaResultHeaderData(f.App).str);
    }

    /// <summary>
    /// The best rank drawn decides the offer: rank 4 gives mode 2, rank 3 gives mode 1, and rank 2
    /// makes no request.
    /// </summary>
    [Theory]
    [InlineData(4, 2)]
    [InlineData(3, 1)]
    [InlineData(2, 0)]
    public void Leaving_the_list_of_a_good_draw_offers_a_share(int rank, int kind)
    {
        using var f = Gatya(5000);
        f.App.sys_save[SysSave.SocialLinks] = 1;
        GatyaRulesTests.OnlyRank(f, rank);
        Draw(f, 0);
        Ctrl(f, old: Bit(gameSystem.GATYA_SKIP_KEY));
        // Cleared just before leaving the list, so a 1 afterwards can only come from leaving it.
        f.G.twitter_req_stat = 0;
        f.Frame(old: Back);
        Assert.Equal(kind != 0, f.G.twitter_req_stat == 1);
        if (kind != 0) Assert.Equal(kind, f.G.twitter_req_mode);
        Assert.Equal(gameSystem.GATYA_RESULT_AGAIN, f.G.battle.selGrp);
    }

    /// <summary>
    /// The balance covers two draws of eleven: 2500 - 1000 - 1000 = 500. The third is refused with
    /// a message whose OK goes back to the gacha top, with the cursor on the eleven-draw cell.
    /// </summary>
    [Fact]
    public void Drawing_again_pays_again_and_replaces_the_list_and_a_repeat_that_cannot_be_paid_returns_to_the_top()
    {
        using var f = Gatya(2500);
        f.App.sys_save[SysSave.SocialLinks] = 0;
        Draw(f, 1);
        Ctrl(f, old: Bit(gameSystem.GATYA_SKIP_KEY));
        var first = f.G.listData;
        f.Frame(old: Back);
        Assert.Equal(gameSystem.GATYA_RESULT_AGAIN, f.G.battle.selGrp);
        f.Frame(old: Bit(35));
        Assert.Equal((gameSystem.GATYA_RESULT_SHOW, 500), (f.G.battle.selGrp, f.G.GetKakinPoint(f.App)));
        // Compares the inner lists by reference: the repeat must build a new one, not refill the
        // list of the first draw.
        Assert.NotSame(first.list, f.G.listData.list);
        Assert.Equal(22, Enumerable.Range(0, 38).Sum(r => f.G.GetGatyaBoxItemCount(f.App, 0, r)));

        Ctrl(f, old: Bit(gameSystem.GATYA_SKIP_KEY));
        f.Frame(old: Back);
        Assert.Equal(gameSystem.GATYA_RESULT_MESSAGE, f.G.battle.selGrp);
        Assert.Equal([TEXT1.no[3762].Replace("{0}", "Vedezo Voziv").Replace("{1}", TEXT1.no[3764])], f.G.dialogData.str_tbl);
        f.Frame(old: Bit(37));
        Assert.Equal((gameSystem.KAKIN_GATYA_TOP, 1), (f.App.selKakin, f.G.keyData.selPos));
    }

    /// <summary>
    /// The 38 rows split into 13 + 8 + 12 = 33 weapons and 5 armour pieces. The tabs filter the box
    /// without sorting it, so an entry keeps its row number, which the count and rank lookups need.
    /// </summary>
    [Fact]
    public void The_box_list_lists_33_weapons_and_5_armour_pieces_in_box_order()
    {
        using var f = Gatya(0);
        f.Frame(old: Bit(17));
        Assert.Equal(gameSystem.KAKIN_GATYA_BOX, f.App.selKakin);
        int[] weapons = [.. Enumerable.Range(0, 13), .. Enumerable.Range(14, 8), .. Enumerable.Range(24, 12)];
        Assert.Equal(weapons, Enumerable.Range(0, f.G.listData.Length).Select(i => f.G.listData[i].index));
        // A scroll position other than zero is set first, so the later check shows that changing
        // the tab resets it.
        f.G.scrollData.idx = 4;
        f.Frame(old: Bit(24 + 1));                           // the armour tab
        Assert.Equal([13, 22, 23, 36, 37], Enumerable.Range(0, f.G.listData.Length).Select(i => f.G.listData[i].index));
        Assert.Equal(0, f.G.scrollData.idx);
        // The header describes the entry under the cursor, row 13, with 6 of the 285 pieces: 6 /
        // 285 = 2.105 %.
        Assert.Equal("出現確率　2.105％(6/285)", f.G.GetGatyaBoxMenuHeaderData(f.App).str);
    }

    /// <summary>
    /// Row 0 has 3 pieces, all marked as drawn, so it reads 0/3 before the reset and 3/3 after it.
    /// The box changes only once both questions have been confirmed.
    /// </summary>
    [Fact]
    public void The_soft_button_asks_twice_and_resets_the_box_and_back_restores_the_top_cursor()
    {
        using var f = Gatya(0);
        f.G.SetGatyaBoxItemCount(f.App, 0, 0, 3);
        f.Frame(old: Bit(17));
        Assert.Contains(f.Texts, t => t == "0/3");
        f.Frame(old: Bit(gameSystem.GATYA_BOX_SOFT_KEY));
        Assert.Equal(gameSystem.GATYA_BOX_ASK, f.G.battle.selGrp);
        f.Frame(old: Bit(35));
        Assert.Equal(gameSystem.GATYA_BOX_ASK2, f.G.battle.selGrp);
        f.Frame(old: Bit(35));
        Assert.Equal(gameSystem.GATYA_BOX_DONE, f.G.battle.selGrp);
        Assert.Equal([TEXT1.no[3795]], f.G.dialogData.str_tbl);
        Assert.Equal(285, f.G.GetGatyaBoxAmount(f.App, 0));
        f.Frame(old: Bit(37));
        Assert.Contains(f.Texts, t => t == "3/3");
        f.Frame(old: Back);
        Assert.Equal((gameSystem.KAKIN_GATYA_TOP, 3), (f.App.selKakin, f.G.keyData.selPos));
    }

    /// <summary>
    /// Confirms the first question and backs out of the second, the last moment at which nothing
    /// has been reset.
    /// </summary>
    [Fact]
    public void Cancelling_a_reset_question_keeps_the_box()
    {
        using var f = Gatya(0);
        f.G.SetGatyaBoxItemCount(f.App, 0, 0, 3);
        f.Frame(old: Bit(17));
        f.Frame(old: Bit(gameSystem.GATYA_BOX_SOFT_KEY));
        f.Frame(old: Bit(35));
        f.Frame(old: Back);
        Assert.Equal(gameSystem.GATYA_BOX_LIST, f.G.battle.selGrp);
        Assert.Equal(3, f.G.GetGatyaBoxItemCount(f.App, 0, 0));
    }

    /// <summary>
    /// Looks for one line from two different sections, so a page that draws only its first section
    /// fails.
    /// </summary>
    [Fact]
    public void The_help_shows_its_sections_and_back_returns_to_the_top()
    {
        using var f = Gatya(0);
        f.Frame(old: Bit(16));
        Assert.Equal(gameSystem.KAKIN_GATYA_HELP, f.App.selKakin);
        Assert.Contains(f.Texts, t => t == GDAT.gatya_help_str[1][0]);
        Assert.Contains(f.Texts, t => t == GDAT.gatya_help_str[2][1]);
        f.Frame(old: Back);
        Assert.Equal((gameSystem.KAKIN_GATYA_TOP, 2), (f.App.selKakin, f.G.keyData.selPos));
    }
}
