/*
 * Pins the rules of the item stock: how item_chk gives, takes and tests, how the held list follows
 * it, and how worn pieces count beside the bag. A test sets the starting stock with item_set, puts
 * a quantity into item_chk_cnt, runs the command and reads the stock, the return value and the
 * code in scr_flg[2]. The quantity must be set before each command that needs more than one,
 * because the command puts it back to 1.
 */
using Orvenne.Engine;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Party.Inventory;

[Collection(CoreStateCollection.Name)]
public sealed class ItemStockTests
{
    /// <summary>
    /// The list's length sits just before its first entry, in V[1498].
    /// </summary>
    private static int HeldList(PartyFixture f, int i) => f.V[1499 + i];

    /// <summary>
    /// The flag picks the action: 0 takes, 1 and 4 give, 2 tests possession, 3 tests room. The
    /// possession test answers "enough" in its result and "any at all" in its code, so 3 held
    /// against 4 wanted gives 0 and 1. The room test returns 1 in both cases here, and only code 2
    /// tells that 98 + 2 passes 99.
    /// </summary>
    [Theory]
    [InlineData(5, 97, 1, 3, 99, 1, 2)]     // give: capped at 99, "full"
    [InlineData(5, 5, 1, 1, 6, 1, 1)]
    [InlineData(5, 98, 3, 2, 98, 1, 2)]     // room test: two more would not fit, nothing changes
    [InlineData(5, 97, 3, 2, 97, 1, 1)]
    [InlineData(5, 3, 0, 5, 0, 0, 0)]       // take more than held: none left
    [InlineData(5, 3, 2, 3, 3, 1, 1)]       // have-test
    [InlineData(5, 3, 2, 4, 3, 0, 1)]
    [InlineData(5, 0, 2, 1, 0, 0, 0)]
    [InlineData(70, 2, 4, 1, 3, 1, 1)]      // flag 4 gives like 1
    [InlineData(5, 4, 7, 9, 4, 1, 1)]       // another flag only names the item
    public void Item_command_counts_and_reports(int item, int before, int flg, int qty, int after, int result, int code)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.item_set(f.App, item, before, false);
        f.App.item_chk_cnt = qty;
        Assert.Equal(result, f.G.item_chk(f.App, item, flg, false));
        Assert.Equal((after, code, 1), (f.G.item_get(f.App, item, false), (int)f.App.scr_flg[2], f.App.item_chk_cnt));
    }

    /// <summary>
    /// Item 303 adds 5 per coin and item 302 adds 1: two of 303 make 10, and 9995 + 5 is cut to
    /// 9999 and reported as full with code 2.
    /// </summary>
    [Theory]
    [InlineData(303, 0, 2, 10, 1)]
    [InlineData(303, 9995, 1, 9999, 2)]
    [InlineData(302, 9990, 3, 9993, 1)]
    public void Guild_coins_feed_their_total_instead_of_a_stock(int item, int total, int qty, int after, int code)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.sint_set(f.App, f.V, 1478, total);
        f.App.item_chk_cnt = qty;
        Assert.Equal(1, f.G.item_chk(f.App, item, 1, false));
        Assert.Equal((after, code, 0), (f.G.sint_get(f.App, f.V, 1478), (int)f.App.scr_flg[2], f.G.item_get(f.App, item, false)));
        // Coins do not enter the held list either, so a search there finds nothing.
        Assert.Equal(0, f.G.have_item_list_chk(f.App, item));
    }

    [Fact]
    public void The_held_list_keeps_first_acquisition_order_and_loses_items_taken_to_none()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        foreach (int item in new[] { 7, 3, 260, 90 }) f.G.item_chk(f.App, item, 1, false);
        Assert.Equal(3, f.V[1498]);   // the weapon is never entered
        Assert.Equal([7, 3, 260], new[] { HeldList(f, 0), HeldList(f, 1), HeldList(f, 2) });

        // Only one 90 is held, so taking five leaves none; the command then resets the quantity to
        // 1 for the calls below.
        f.App.item_chk_cnt = 5;
        f.G.item_chk(f.App, 90, 0, false);          // a weapon taken to none leaves the list as it is
        // The raw setter does not touch the list, so 260 stays listed with a stock of 0 until the
        // next compaction, which drops it together with 7 and brings the length from 3 to 1.
        f.G.item_set(f.App, 260, 0, false);         // a stale entry
        Assert.Equal(3, f.V[1498]);
        f.G.item_chk(f.App, 7, 0, false);           // a consumable taken to none compacts it
        Assert.Equal((1, 3), (f.V[1498], HeldList(f, 0)));

        f.G.item_chk(f.App, 7, 1, false);           // given again: at the end
        Assert.Equal([3, 7], new[] { HeldList(f, 0), HeldList(f, 1) });
    }

    [Fact]
    public void The_command_names_the_item_for_messages()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        // A start value other than 0 proves that the 0 read below was written by a command.
        f.V[463] = 5;
        f.G.item_chk(f.App, 230, 1, false);
        Assert.Equal((4 << 8) | 2, f.V[449]);
        Assert.True(f.App.Script.chrMakChk);
        f.G.item_chk(f.App, 0, 1, false);
        Assert.Equal(0, f.V[463]);
        // 77 is a marker: it survives only if the possession test leaves V[449] alone.
        f.V[449] = 77;
        f.G.item_chk(f.App, 230, 2, false);         // tests do not name
        Assert.Equal(77, f.V[449]);
    }

    [Theory]
    [InlineData(9999)]
    [InlineData(339)]
    [InlineData(-1)]
    public void A_number_without_a_stock_changes_nothing_and_reports_none(int item)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        // The state is cloned because the command works on the live arrays; comparing those with
        // themselves would prove nothing.
        short[] v = (short[])f.V.Clone();
        sbyte[] flags = (sbyte[])f.App.scr_flg.Clone();
        // The report code is the one flag that may change, and it has to end at 0.
        flags[2] = 0;
        f.App.item_chk_cnt = 5;
        using var log = EngineLog.Capture();
        Assert.Equal(0, f.G.item_chk(f.App, item, 1, false));
        Assert.Equal(v, f.V);
        Assert.Equal(flags, f.App.scr_flg);
        // The quantity is used up even by a refused number, so the 5 cannot leak into the next
        // command.
        Assert.Equal(1, f.App.item_chk_cnt);
        Assert.Single(log.Lines, l => l.Contains("item_chk"));
    }

    /// <summary>
    /// The raw addition ignores the cap of 99 and clamps to 0-65535: 3 - 10 gives 0, and 65530 + 10
    /// gives 65535.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]          // taking from an empty stock stays at 0 instead of wrapping to 65535
    [InlineData(3, -10, 0)]
    [InlineData(65530, 10, 65535)]
    [InlineData(40, 2, 42)]
    public void Raw_additions_stay_within_16_bits(int before, int add, int after)
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        f.G.item_set(f.App, 12, before, false);
        f.G.item_add(f.App, 12, add, false);
        Assert.Equal(after, f.G.item_get(f.App, 12, false));
    }

    [Fact]
    public void Worn_pieces_count_up_to_the_first_empty_formation_place()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1, -1, 3);
        f.G.item_set(f.App, 64, 1, false);
        f.V[675 + 0] = 64;
        f.V[996 + 1] = 64;    // style 1 of member 1
        f.V[675 + 3] = 64;    // behind the empty place: not counted
        // A last argument of 1 counts the bag alone; 0 adds the pieces worn by members 0 and 1, so
        // 1 + 2 = 3.
        Assert.Equal((1, 3), (f.G.get_have_item_num(f.App, 64, 1), f.G.get_have_item_num(f.App, 64, 0)));
        Assert.Equal(0, f.G.get_have_item_num(f.App, 400, 0));
    }

    [Fact]
    public void Room_left_counts_worn_pieces_against_the_premium_cap()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0);
        f.G.item_set(f.App, 253, 1, false);
        f.V[4345 + 0] = 253;
        // One in the bag and one worn leave room for two, so this item's cap is 4; item 5 below
        // has 99 - 90 = 9 left.
        Assert.Equal(2, f.G.GetItemEmpty(f.App, 253));
        f.G.item_set(f.App, 253, 9, false);
        // A stock above the cap gives 0 and not a negative room.
        Assert.Equal(0, f.G.GetItemEmpty(f.App, 253));
        f.G.item_set(f.App, 5, 90, false);
        Assert.Equal(9, f.G.GetItemEmpty(f.App, 5));
    }

    [Fact]
    public void Use_counters_stop_at_9999_and_worn_pieces_count_a_battle()
    {
        using var f = PartyFixture.NewGame(firstGame: true).Party(0, 1);
        f.V[5450 + 5] = 9990;
        f.G.AddItemUseCount(f.App, 5, 20);
        Assert.Equal(9999, f.G.GetItemUseCount(f.App, 5));
        f.G.battle.player_max = 1;
        f.V[4353 + 0] = 200;   // member 0's style-1 armour
        f.G.BtlSoubiUseCounterAdd(f.App);
        Assert.Equal((1, 1, 0), (f.G.GetItemUseCount(f.App, 63), f.G.GetItemUseCount(f.App, 200), f.G.GetItemUseCount(f.App, 101)));
    }

    [Fact]
    public void Icons_by_range_with_the_special_rows()
    {
        using var f = PartyFixture.NewGame(firstGame: true);
        // Ids and icons pair by position: 400 yields 0, while the higher 9999 yields 146.
        Assert.Equal([148, 146, 0, 141, 105, 1524, 143], new[] { 336, 9999, 400, 228, 0, 75, 300 }.Select(f.G.get_item_icon));
    }
}
