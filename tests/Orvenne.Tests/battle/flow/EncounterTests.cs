/*
 * Checks how the enemies of a battle are drawn, placed and made, along with the instant-win score,
 * retries, lure battles and the reading of the status file. Tests with groups of their own run
 * inside WithGroups, which holds the rows in the static field fixture, and Rig applies them after
 * building a BattleRig. MadeBattle goes on from there through BtlInit, the making of the party and
 * the making of the enemies, in that order. The GDAT tables are static and outlive a test, so
 * replaced entries are put back in a finally block.
 */
using System.Buffers.Binary;
using Orvenne.GDATA;
using Orvenne.Script;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Flow;

[Collection(CoreStateCollection.Name)]
public class EncounterTests
{
    // Runs body with the working group table replaced by groups while it runs (a rig made inside
    // points the tables at its game again, so the groups are put back after every rig is made).
    private static void WithGroups(short[][] groups, Action body)
    {
        // The table is saved before body can make a rig, and the finally block restores it even
        // when an assertion throws. Clearing fixture there stops later rigs from picking up these
        // groups.
        short[][] keep = GDAT.monster_group_tbl;
        fixture = groups;
        try { body(); }
        finally { fixture = null; GDAT.monster_group_tbl = keep; }
    }

    /// <summary>
    /// Null outside WithGroups, in which case Rig leaves the table as the new BattleRig set it.
    /// </summary>
    private static short[][]? fixture;

    private static BattleRig Rig(int seed = 1)
    {
        var rig = new BattleRig(seed: seed);
        if (fixture != null) GDAT.monster_group_tbl = fixture;
        return rig;
    }

    /// <summary>
    /// Builds a group table that is empty except for the given rows. It has at least 151 rows, so
    /// row 150, which MadeBattle asks for, always exists; a row with index 200 would make it 201
    /// long. Unlisted rows are empty arrays and not null, a repeated index keeps its last row, and
    /// a call without rows throws in Max.
    /// </summary>
    private static short[][] Groups(params (int Idx, short[] Row)[] rows)
    {
        var t = new short[Math.Max(151, rows.Max(r => r.Idx) + 1)][];
        for (int i = 0; i < t.Length; i++) t[i] = [];
        foreach (var (idx, row) in rows) t[idx] = row;
        return t;
    }

    [Fact]
    public void The_battle_sees_four_places_and_the_end_of_the_battle_puts_all_six_back()
    {
        var rig = new BattleRig();
        short[] v = rig.V;
        // The two blocks run in opposite orders (0 to 5 and 5 to 0), so restoring one from the
        // copy of the other would show.
        for (int i = 0; i < 6; i++) { v[430 + i] = (short)i; v[1214 + i] = (short)(5 - i); }
        // The backup also hides the last two places of both blocks by writing -1, so the restore
        // has to come after it to bring them back.
        rig.Core.battle.PartyDataBackup();
        Assert.Equal([0, 1, 2, 3, -1, -1], v[430..436]);
        Assert.Equal([5, 4, 3, 2, -1, -1], v[1214..1220]);
        rig.Core.battle.PartyDataRestore();
        Assert.Equal([0, 1, 2, 3, 4, 5], v[430..436]);
        Assert.Equal([5, 4, 3, 2, 1, 0], v[1214..1220]);
    }

    [Fact]
    public void A_limited_monster_is_never_drawn_more_often_than_its_limit()
    {
        // m0 = 5 (the limited one, at most 1), m1..m3 = 10; score 4..4
        WithGroups(Groups((3, [5, 10, 10, 10, 4, 4, 5, 1])), () =>
        {
            // The draw is random, so one seed could respect the limit by luck; forty seeds give
            // the limited monster many chances to come up twice.
            for (int seed = 1; seed <= 40; seed++)
            {
                var rig = Rig(seed);
                rig.Core.battle.BtlEmyDatainit();
                rig.Core.battle.BtlEmyGroupSet(3);
                short[] g = rig.Core.battle.now_monster_group_tbl;
                Assert.True(g.Count(m => m == 5) <= 1, $"seed {seed}: {string.Join(',', g)}");
                // Unfilled places hold -1. A score of 4 is reached here with exactly four
                // monsters, so the limit must not leave the group short.
                Assert.Equal(4, g.Count(m => m >= 0));
            }
        });
    }

    [Fact]
    public void A_score_that_is_never_reached_ends_after_201_draws_with_monster_0_added()
    {
        // Only -1 entries: every draw is spent with nothing placed.
        WithGroups(Groups((7, [-1, -1, -1, -1, 3, 3, -1, -1])), () =>
        {
            var rig = Rig();
            rig.Core.battle.BtlEmyDatainit();
            rig.Core.battle.BtlEmyGroupSet(7);
            // The group has nine places. The first holds the monster 0 added at the end and the
            // other eight stay empty at -1.
            Assert.Equal([0, -1, -1, -1, -1, -1, -1, -1, -1], rig.Core.battle.now_monster_group_tbl);
        });
    }

    [Fact]
    public void A_group_the_tables_do_not_hold_gives_no_enemies_instead_of_reading_past_the_table()
    {
        WithGroups(Groups((3, [5, 5, 5, 5, 1, 1, -1, -1])), () =>
        {
            var rig = Rig();
            rig.Core.battle.BtlEmyDatainit();
            // Groups builds 151 rows here, so index 999 lies well outside the table.
            rig.Core.battle.BtlEmyGroupSet(999);
            Assert.All(rig.Core.battle.now_monster_group_tbl, m => Assert.Equal(-1, m));
        });
    }

    [Theory]
    [InlineData(2, 12)]
    [InlineData(3, 16)]
    [InlineData(4, 13)]
    [InlineData(5, 17)]
    [InlineData(6, 16)]
    [InlineData(7, 13)]
    [InlineData(0, 17)]
    [InlineData(1, 17)]
    public void A_lone_enemy_stands_in_the_fixed_area_of_its_size_class(int size, int area)
    {
        var rig = new BattleRig();
        rig.Core.battle.BtlEmyAreaDataDeleteAll();
        rig.Core.battle.btl_ply_max = 4;
        // Several size classes share an area: 0, 1 and 5 give 17, 3 and 6 give 16, 4 and 7 give
        // 13, and 2 gives 12.
        Assert.Equal(area, rig.Core.battle.BtlEmySetAreaGet(size, 0, 1));
    }

    // A party of four at stored level L and a fixed group of two monsters, made up to phase 78.
    private static BattleRig MadeBattle(int level, int seed, bool instantWinOption, Action<BattleRig>? before = null)
    {
        var rig = Rig(seed);
        rig.Party(0, 1, 2, 3);
        for (int c = 0; c < 4; c++) rig.V[945 + c] = (short)level;
        rig.App.sys_save[45] = (sbyte)(instantWinOption ? 1 : 0);
        // Selects row 150 of the group table, so callers put their own group in that row.
        rig.V[478] = 150;
        rig.V[437] = 0;
        // Runs after the defaults above, so it can override them, and before BtlInit, so the
        // battle is built from what it sets.
        before?.Invoke(rig);
        var core = rig.Core;
        core.battle.BtlInit();
        core.battle.PhaBtlInitPlyMake(0);
        core.battle.PhaBtlInitEmyMake(0);
        return rig;
    }

    [Fact]
    public void The_instant_win_score_is_the_level_margin_less_the_variant_penalties()
    {
        WithGroups(Groups((150, [5, 10, -1, -1, -1, -1, -1, -1, -1])), () =>
        {
            // Monster 5 is level 2 and monster 10 level 3 (+ random steps 0-3); party average = stored level + 1.
            var rig = MadeBattle(level: 29, seed: 4, instantWinOption: true);
            var app = rig.App;
            // The score is the party's average level less the highest enemy level, plus the four
            // party members, less the two enemies. With a highest enemy level of 5 that is 30 - 5
            // + 4 - 2 = 27, and a single Grand enemy would bring it down to 17.
            int expected = 30 - rig.Core.battle.btl_emy_max_lv + 4 - 2;
            for (int s = 4; s < 6; s++)
            {
                if ((rig.Core.battle.btl_chr_flg2[s] & 0x400000) != 0) expected -= 10;
                if ((rig.Core.battle.btl_chr_flg2[s] & 0x400) != 0) expected -= 5;
            }
            Assert.Equal(30, rig.Core.battle.btl_chr_lv_ave);
            Assert.Equal(expected, rig.Core.battle.btl_short_cut_num);
            Assert.Equal(rig.Core.battle.btl_short_cut_num, rig.Core.battle.btl_short_cut_num_keep);

            // The same seed and level with the option off give a score of 0, so the score depends
            // on the option and not just on the margin.
            var off = MadeBattle(level: 29, seed: 4, instantWinOption: false);
            Assert.Equal(0, off.Core.battle.btl_short_cut_num);
        });
    }

    [Fact]
    public void Grand_and_Rapid_variants_lower_the_score_by_10_and_5_and_are_replayed_on_a_retry()
    {
        WithGroups(Groups((150, [5, 5, 5, 5, 5, 5, -1, -1, -1])), () =>
        {
            // Story check 1 must hold for variants; find a seed that draws both kinds.
            short[][] keepStory = GDAT.storyHensuChkTbl;
            try
            {
            // Seeds that do not draw both variants are skipped. The first that does is checked and
            // ends the test, so the failure below is reached only when seeds 1 to 399 all miss.
            for (int seed = 1; seed < 400; seed++)
            {
                var rig = MadeBattle(level: 30, seed: seed, instantWinOption: true, before: _ => GDAT.storyHensuChkTbl = [[-1, 0], [-1, 0]]);
                var app = rig.App;
                int grand = 0, rapid = 0;
                for (int s = 4; s < rig.Core.battle.btl_chr_max; s++)
                {
                    if ((rig.Core.battle.btl_chr_flg2[s] & 0x400000) != 0) grand++;
                    if ((rig.Core.battle.btl_chr_flg2[s] & 0x400) != 0) rapid++;
                }
                if (grand == 0 || rapid == 0) continue;
                Assert.Equal(1, grand);   // at most one Grand per battle
                // EmyLvForShortCut converts the highest of the six enemy levels before it is
                // subtracted, and the 4 and 6 are the two head counts. If the average is 31 and
                // the converted level 5, the margin is 31 - 5 + 4 - 6 = 24, and one Grand and one
                // Rapid leave 24 - 10 - 5 = 9.
                int margin = rig.Core.battle.btl_chr_lv_ave - GDAT.EmyLvForShortCut(Enumerable.Range(0, 6).Max(k => rig.Core.battle.btl_emy_lv[k]), 1) + 4 - 6;
                Assert.Equal(margin - 10 * grand - 5 * rapid, rig.Core.battle.btl_short_cut_num);
                // The retry rebuilds the enemies from the recorded marks.
                int[] flags = rig.Core.battle.btl_chr_flg2[4..10];
                // The flag is set before BtlInit and again after it, so that both making phases
                // see 1 whatever BtlInit leaves in it.
                rig.Core.battle.btl_retry_flg = 1;
                rig.Core.battle.BtlInit();
                rig.Core.battle.btl_retry_flg = 1;
                rig.Core.battle.PhaBtlInitPlyMake(0);
                rig.Core.battle.PhaBtlInitEmyMake(0);
                // 0x400400 joins the Grand and Rapid bits; the other bits of the word are not
                // compared. The order counts, so each variant has to return in its own slot.
                Assert.Equal(flags.Select(f => f & 0x400400), rig.Core.battle.btl_chr_flg2[4..10].Select(f => f & 0x400400));
                return;
            }
            Assert.Fail("no seed drew both variants");
            }
            finally { GDAT.storyHensuChkTbl = keepStory; }
        });
    }

    [Fact]
    public void Script_flag_29_multiplies_in_64_bits_and_the_slot_clamps()
    {
        WithGroups(Groups((150, [5, -1, -1, -1, -1, -1, -1, -1, -1])), () =>
        {
            // Monster 5 with HP 200,000, attack 50 and agility 3,000: x 20,000, x 1,000 and x 10,000 overflow
            // 32 bits (HP) or the slot's range; the slot caps each.
            int[][] big = [.. BattleRig.Status.Select(r => (int[])r.Clone())];
            // The rows were cloned above because BattleRig.Status is shared and these writes would
            // otherwise reach other tests. Columns 0, 2 and 6 are HP, attack and agility.
            big[5][0] = 200_000;
            big[5][2] = 50;
            big[5][6] = 3_000;
            var rig = MadeBattle(level: 1, seed: 1, instantWinOption: false, before: r => { r.F[29] = 1; r.Core.battle.monster_dat_tbl_stat = big; });
            var app = rig.App;
            // HP comes to 200,000 x 20,000 = 4,000,000,000, past the 32-bit limit of
            // 2,147,483,647, and is capped at 99,999,999. Attack comes to 50 x 1,000 = 50,000 and
            // agility to 30,000,000, and both stop at 32000. Slot 4 is the first enemy slot.
            Assert.Equal(99_999_999, rig.Core.battle.btl_chr_hp_max[4]);
            Assert.Equal(32000, rig.Core.battle.btl_chr_agl[4]);
            Assert.Equal(32000, rig.Core.battle.btl_chr_atk[4]);
            // The product is 400,000,000,000; Scaled returns the largest int instead of a wrapped
            // value.
            Assert.Equal(int.MaxValue, BattleSystem.Scaled(200_000, 2_000_000));
        });
    }

    [Fact]
    public void A_paid_lure_without_a_special_enemy_is_refused_and_charges_nothing()
    {
        var rig = new BattleRig();
        rig.V[437] = 0;
        Assert.False(rig.Core.battle.MayoseBattleSet(0));
        // A fresh rig has no special enemy beside the party. The refusal must leave the battle
        // state, the flag and the variable checked next at 0.
        Assert.Equal((0, 0), (rig.V[437], (int)rig.F[198]));
        Assert.Equal(0, rig.V[1238]);
    }

    /// <summary>
    /// Beside a special enemy (the party riding, whose placement row is given one), index 0 calls the paid
    /// battle; -1 (the screen called none) and an unknown index call nothing and leave the visit as it was.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-1, false)]
    [InlineData(2, false)]
    public void Only_index_0_calls_the_paid_lure_battle_and_no_call_calls_none(int index, bool called)
    {
        var rig = new BattleRig();
        var tbl = GDAT.metal_set_tbl;
        // The table holds two values per area in one flat array, so the pair for an area starts at
        // twice its number.
        var kept = (tbl[2 * GDAT.VEHICLE_AREA], tbl[2 * GDAT.VEHICLE_AREA + 1]);
        try
        {
            (tbl[2 * GDAT.VEHICLE_AREA], tbl[2 * GDAT.VEHICLE_AREA + 1]) = (0, 0);
            rig.F[ScrFlg.Riding] = 1;
            // 3 is a value the call does not write, so it tells an untouched state from the 1 of a
            // called battle.
            rig.V[437] = 3;
            Assert.Equal(called, rig.Core.battle.MayoseBattleSet(index));
            Assert.Equal(called ? (1, 1, 999) : (3, 0, 0), (rig.V[437], (int)rig.F[ScrFlg.LureBattle], (int)rig.V[ScrVar.LureGroup]));
        }
        finally
        {
            (tbl[2 * GDAT.VEHICLE_AREA], tbl[2 * GDAT.VEHICLE_AREA + 1]) = kept;
        }
    }

    /// <summary>
    /// Builds a status file: row and column counts as little-endian 16-bit numbers, then 32-bit
    /// values counting up from 100. The number of values is given separately so that a file can
    /// contradict its own header.
    /// </summary>
    private static sbyte[] StatusFile(int rows, int cols, int valuesWritten)
    {
        var b = new byte[4 + valuesWritten * 4];
        BinaryPrimitives.WriteUInt16LittleEndian(b, (ushort)rows);
        BinaryPrimitives.WriteUInt16LittleEndian(b.AsSpan(2), (ushort)cols);
        for (int i = 0; i < valuesWritten; i++) BinaryPrimitives.WriteInt32LittleEndian(b.AsSpan(4 + 4 * i), 100 + i);
        // The runtime lets a byte array be viewed as an sbyte array when the cast goes through
        // Array, so this is the same array and not a copy.
        return (sbyte[])(Array)b;
    }

    [Theory]
    [InlineData(2, 15, 30, null)]              // whole
    [InlineData(2, 15, 29, "fit")]             // one value short of its header
    [InlineData(2, 14, 28, "values per row")]  // fewer than 15 values per row
    [InlineData(0, 15, 0, null)]               // an empty table is a table
    public void The_status_file_header_is_checked_against_the_bytes_read(int rows, int cols, int values, string? error)
    {
        // Two rows of 15 values need 4 + 30 x 4 = 124 bytes; with 29 values the file has 120 and
        // is rejected.
        sbyte[] f = StatusFile(rows, cols, values);
        string? e = BattleSystem.EmyStatusParse(f, f.Length, out int[][] got);
        if (error == null)
        {
            Assert.Null(e);
            Assert.Equal(rows, got.Length);
            // Row 1 starts at value 15, which was written as 100 + 15 = 115, so this checks where
            // the rows are split.
            if (rows > 0) Assert.Equal(115, got[1][0]);
        }
        else
        {
            Assert.Contains(error, e);
            // After an error the table is empty and not null.
            Assert.Empty(got);
        }
    }

    [Fact]
    public void Battles_are_refused_while_the_status_table_is_unusable_and_a_monster_beyond_it_reads_monster_0()
    {
        var rig = new BattleRig();
        var app = rig.App;
        rig.Core.battle.monster_dat_tbl_stat = null;
        app.gamPha = gameSystem.PHA_BTL_INIT;
        rig.Core.battle.PhaBtlStart();
        // Without a status table the start of the battle sends the game back to the field phase.
        Assert.Equal(gameSystem.PHA_FIELD, app.gamPha);

        rig.Core.battle.monster_dat_tbl_stat = [[11, 0, 0, 0, 0, 0, 0, 0, 0, -1, -1, -1, 0, 0, 0]];
        Array.Fill(rig.Core.battle.now_monster_group_tbl, (short)-1);
        rig.Core.battle.now_monster_group_tbl[0] = 6;   // a real monster row with no status row
        rig.Core.BtlEmySet(app);
        // Monster 6 has no row in the one-row status table, so its status comes from row 0 (11).
        // The next check shows that its other data still comes from its own row 6.
        Assert.Equal(11, rig.Core.battle.monster_dat_tbl[0]![6]);
        Assert.Equal(GDAT.monster_dat_tbl2[6][3], rig.Core.battle.monster_dat_tbl[0]![3]);
    }

    [Fact]
    public void A_party_of_three_leaves_slot_3_empty_and_counted_as_fallen()
    {
        var rig = new BattleRig();
        rig.Party(0, 1, 2);
        rig.Core.battle.BtlInit();
        rig.Core.battle.PhaBtlInitPlyMake(0);
        var app = rig.App;
        // The party keeps four places even with three members. The empty one counts in both
        // btl_ply_kara_num and btl_ply_death, and btl_chr_max is 4 because no enemy has been made
        // yet.
        Assert.Equal((4, 1, 1, 4), (rig.Core.battle.btl_ply_max, rig.Core.battle.btl_ply_kara_num, rig.Core.battle.btl_ply_death, rig.Core.battle.btl_chr_max));
        Assert.Equal((-1, -1), ((int)rig.Core.battle.btl_chr_area[3], (int)rig.Core.battle.btl_chr_death_area[3]));
        Assert.True(rig.Core.battle.IsBtlPlayer(2));
        Assert.False(rig.Core.battle.IsBtlPlayer(3));
        Assert.Equal(gameSystem.PHA_BTL_ENEMY_MAKE, app.gamPha);
    }
}
