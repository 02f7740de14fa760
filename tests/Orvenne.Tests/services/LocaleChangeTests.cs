/*
 * Checks that installing a game's data points the shared static table fields at the right arrays
 * for the language and the game. Each test calls Install one or more times on a new core and then
 * AssertGame, which compares the fields by reference. The installed tables stay in the static
 * fields after a test, so every test installs what it is about to check.
 */
using Orvenne.GDATA;
using Orvenne.ITEMSTR;
using Orvenne.MENUSTR;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Services;

/// <summary>Which table every working field holds after a game's tables are installed, by language and game.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LocaleChangeTests
{
    /// <summary>
    /// The language is passed through the static gameSystem.japan, which is restored even if the
    /// install throws. Mode 0 is the first game and 1 the second.
    /// </summary>
    private static void Install(gameSystem core, bool japanese, int mode)
    {
        bool keep = gameSystem.japan;
        try
        {
            gameSystem.japan = japanese;
            core.game_data_tbl_init(core.gameLibWork, mode, true);
        }
        finally
        {
            gameSystem.japan = keep;
        }
    }

    /// <summary>
    /// Assert.Same demands the very array, so a copy or another table with equal texts would fail.
    /// </summary>
    private static void AssertGame(gameSystem core, bool japanese, int mode)
    {
        (string[] map, string[] chr, string[] save, string[,] shop, string[] habitats) = (mode, japanese) switch
        {
            (0, true) => (ORVEN1.map_str, ORVEN1.chr_name_tbl, ORVEN1.save_map_str, ORVEN1.shop_sel_msg_tbl, ORVEN1.seisoku_point_name),
            (0, false) => (ORVEN1.e_map_str, ORVEN1.e_chr_name_tbl, ORVEN1.e_save_map_str, ORVEN1.e_shop_sel_msg_tbl, ORVEN1.e_seisoku_point_name),
            (_, true) => (ORVEN2.map_str, ORVEN2.chr_name_tbl, ORVEN2.save_map_str, ORVEN2.shop_sel_msg_tbl, ORVEN2.seisoku_point_name),
            _ => (ORVEN2.e_map_str, ORVEN2.e_chr_name_tbl, ORVEN2.e_save_map_str, ORVEN2.e_shop_sel_msg_tbl, ORVEN2.e_seisoku_point_name),
        };
        Assert.Same(map, GDAT.map_str);
        Assert.Same(chr, GDAT.chr_name_tbl);
        Assert.Same(save, GDAT.save_map_str);
        Assert.Same(shop, GDAT.shop_sel_msg_tbl);
        Assert.Same(habitats, MSTR.seisoku_point_name);
        // Compared by content, since a range of an array makes a new array. The first six
        // character names must be the player names.
        Assert.Equal(chr[..6], core.gameLibWork.ply_name_tbl[..6]);
        (string[] names, string[][] rows) = (mode, japanese) switch
        {
            (0, true) => (Q_ORVEN1.quest_name_tbl, Q_ORVEN1.quest_setumei_tbl),
            (0, false) => (Q_ORVEN1.e_quest_name_tbl, Q_ORVEN1.e_quest_setumei_tbl),
            (_, true) => (Q_ORVEN2.quest_name_tbl, Q_ORVEN2.quest_setumei_tbl),
            _ => (Q_ORVEN2.e_quest_name_tbl, Q_ORVEN2.e_quest_setumei_tbl),
        };
        Assert.Same(names, QDAT.quest_name_tbl);
        Assert.Same(rows, QDAT.quest_setumei_tbl);
        Assert.Same(mode == 0 ? Q_ORVEN1.siorData : Q_ORVEN2.siorData, QDAT.siorData);   // the remarks have one table

        // From here on the game makes no difference. The jp_ tables are expected in English too,
        // except for the skill names and battle messages, whose English tables are in GDAT.
        Assert.Same(ISTR.jp_item_nam_tbl, ISTR.item_nam_tbl);
        Assert.Same(ISTR.jp_item_setumei_tbl, ISTR.item_setumei_tbl);
        Assert.Same(ISTR.jp_item_flavor_tbl, ISTR.item_flavor_tbl);
        Assert.Same(japanese ? ISTR.jp_skill_name_tbl : GDAT.e_skill_name_tbl, ISTR.skill_name_tbl);
        Assert.Same(ISTR.jp_skill_setumei_tbl, ISTR.skill_setumei_tbl);
        Assert.Same(ISTR.jp_skill_flavor_tbl, ISTR.skill_flavor_tbl);
        Assert.Same(ISTR.jp_enemy_skill_name_tbl, ISTR.enemy_skill_name_tbl);
        Assert.Same(MSTR.jp_monster_name_tbl, MSTR.monster_name_tbl);
        Assert.Same(japanese ? GDAT.jp_btl_msg_tbl : GDAT.e_btl_msg_tbl, GDAT.btl_msg_tbl);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    [InlineData(false, 1)]
    public void Each_language_and_game_reads_its_own_tables(bool japanese, int mode)
    {
        gameSystem core = CoreStateCollection.NewCore();
        // The opposite language and game go in first, for example English second game before
        // Japanese first game, so a field the next install forgets still holds a wrong table and
        // fails the check.
        Install(core, !japanese, 1 - mode);    // whatever was installed before
        Install(core, japanese, mode);
        AssertGame(core, japanese, mode);
        // Mission texts are checked for the second game only, because a first-game install can
        // leave the earlier ones in place, as the next test shows.
        if (mode != 0)
        {
            Assert.Same(japanese ? Q_ORVEN2.mission_name_tbl : Q_ORVEN2.e_mission_name_tbl, QDAT.mission_name_tbl);
            Assert.Same(japanese ? Q_ORVEN2.mission_setumei_tbl : Q_ORVEN2.e_mission_setumei_tbl, QDAT.mission_setumei_tbl);
        }
    }

    [Fact]
    public void English_second_game_then_first_keeps_the_mission_texts()
    {
        gameSystem core = CoreStateCollection.NewCore();
        Install(core, false, 1);
        // A changed player name must not outlast the next install: AssertGame expects the first
        // game's own names again.
        core.gameLibWork.ply_name_tbl[0] = "Renamed";
        Install(core, false, 0);
        AssertGame(core, false, 0);
        Assert.Same(Q_ORVEN2.e_mission_name_tbl, QDAT.mission_name_tbl);
        Assert.Same(Q_ORVEN2.e_mission_setumei_tbl, QDAT.mission_setumei_tbl);
    }
}
