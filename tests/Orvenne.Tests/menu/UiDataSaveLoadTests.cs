/*
 * Writes real save records into a temporary folder, rebuilds the summaries with save_item_make and
 * checks what GetSaveLoadInfo hands to the save and load screen. The order matters: the game is
 * set up, saved, its files are altered if needed, and only then are the summaries rebuilt, because
 * the screen data is taken from them. One test covers saved, empty and damaged slots, the other
 * the party names when the running game differs from the saved one.
 */
using Orvenne.Engine.Storage;
using Orvenne.JkGUI;
using Orvenne.Script;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Menu;

/// <summary>The save and load screen's ten summaries: a saved slot, empty slots, and slots whose record is damaged.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class UiDataSaveLoadTests
{
    [Fact]
    public void Ten_summaries_with_an_empty_a_truncated_and_a_garbled_slot()
    {
        using var f = new SaveFolder();
        var (g, a) = (f.Core, f.App);
        a.orven1_flg = true;
        g.game_data_tbl_init(a, 0, true);
        g.game_data_init(a);
        // Fills both the formation and the party list, with members 0 and 1 and -1 for the other
        // four places; the summary's party count of 2 follows from this.
        for (int i = 0; i < 6; i++) a.scr_hensu[gameSystem.FORMATION_VAR + i] = a.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 2 ? i : -1);
        a.scr_hensu[ScrVar.QuestInProgress] = -1;
        // The play time is in milliseconds: 3,725 seconds are 1 h 2 min 5 s, the values expected
        // below. A successful save returns the record's length.
        Assert.Equal(gameSystem.SLOT_RECORD_LEN, g.game_save(a, 3_725_000, 1));
        g.game_save(a, 0, 4);
        g.game_save(a, 0, 6);
        // Files are numbered two above their slot, so slot 4 lies in file 6. The whole record is
        // read before the file is cut, because the intact copy is changed next and written over
        // slot 6.
        byte[] rec = File.ReadAllBytes(f.PathOf(4 + 2));
        AtomicFile.Write(f.PathOf(4 + 2), rec.AsSpan(0, 5000).ToArray());   // cut short
        rec[108000] = 5;                                                    // an unknown game kind
        AtomicFile.Write(f.PathOf(6 + 2), rec);
        a.sys_save[SysSave.LastSlot] = 1;
        // Has to follow the damage: the summaries are made from the files as they are at this
        // moment.
        g.save_item_make(a);

        var list = g.GetSaveLoadInfo(a, true, -1)!;
        Assert.Equal(10, list.Count);
        Assert.Equal(1, SaveLoadScreenView.last_save_no);
        var saved = list[1];
        Assert.True(saved.save_ok);
        Assert.False(saved.damaged);
        Assert.Equal((1, 2, 5), (saved.data_h, saved.data_m, saved.data_s));
        Assert.Equal(2, saved.chr_cnt);
        Assert.Equal([0, 1], saved.chr_list.Take(2));
        Assert.Equal(a.scr_hensu[Orvenne.GDATA.GDAT.LEVEL_VAR + 1] + 1, saved.chr_lv[1]);
        Assert.Equal(-1, saved.quest_no);
        Assert.False(saved.orven2Flg);
        // Both kinds of damage, a short file and an unknown game kind, end the same way: flagged
        // as damaged, not loadable, and with neutral values instead of half-read ones.
        foreach (int i in new[] { 4, 6 })
        {
            Assert.True(list[i].damaged);
            Assert.False(list[i].save_ok);
            Assert.Equal((-1, 0, ""), (list[i].quest_no, list[i].chr_cnt, list[i].quest_text));
        }
        var empty = list[0];
        // An empty slot is neither saved nor damaged, so the two flags together tell three cases
        // apart.
        Assert.False(empty.save_ok || empty.damaged);
        Assert.Equal((-1, 0, "", ""), (empty.quest_no, empty.chr_cnt, empty.map_name, empty.quest_setumei));
        // The premium balance is that of the running game, so it is filled in even for a slot
        // without a record.
        Assert.Equal(g.GetKakinPoint(a), empty.kakin_point);
        // Without the "all slots" flag a slot number is needed: -1 gives null, and a real slot
        // gives a list of one.
        Assert.Null(g.GetSaveLoadInfo(a, false, -1));
        Assert.Single(g.GetSaveLoadInfo(a, false, 1)!);
        // The bridge call takes no core argument, so the core is set in the shared work area
        // first.
        Glb.Wk.game_system = g;
        Assert.Equal(10, Bridge.SaveLoad.GetListInfo(true).Count);
        Glb.Wk.game_system = null;
    }

    [Fact]
    public void A_slot_names_its_party_from_its_own_game_and_given_names_whichever_game_runs()
    {
        using var f = new SaveFolder();
        var (g, a) = (f.Core, f.App);
        // The region flag is static, so it is kept here and put back in the finally block.
        bool japan = gameSystem.japan;
        try
        {
            gameSystem.japan = true;
            a.orven1_flg = false;
            g.game_data_tbl_init(a, 1, true);
            g.game_data_init(a);
            for (int i = 0; i < 6; i++) a.scr_hensu[gameSystem.FORMATION_VAR + i] = a.scr_hensu[gameSystem.PARTY_LIST_VAR + i] = (short)(i < 3 ? i : -1);
            a.scr_hensu[ScrVar.QuestInProgress] = -1;
            // Given before saving, so the name becomes part of the record; the other two members
            // keep their table names.
            g.SetCharaName(a, 1, "ミミ");
            g.game_save(a, 0, 2);

            // Back at the title, which runs as the first game.
            a.orven1_flg = true;
            g.game_data_tbl_init(a, 0, true);
            // Removes the name from the running game, so that finding it in the summary proves it
            // came from the slot.
            gameSystem.ClearGivenNames(a);
            g.save_item_make(a);
            var d = g.GetSaveLoadInfo(a, true, -1)![2];
            Assert.True(d.orven2Flg);
            Assert.Equal([Orvenne.GDATA.ORVEN2.chr_name_tbl[0], "ミミ", Orvenne.GDATA.ORVEN2.chr_name_tbl[2]], d.chr_name.Take(3));
            // The party frame reads the same names for the slot.
            Assert.Equal("ミミ", a.sav_tmp_dat_name[2]![1]);

            gameSystem.japan = false;
            // Names are settled when the summaries are made, so a change of region needs a rebuild
            // before it shows. The single-slot list then has slot 2 at index 0.
            g.save_item_make(a);
            Assert.Equal(Orvenne.GDATA.ORVEN2.e_chr_name_tbl[0], g.GetSaveLoadInfo(a, false, 2)![0].chr_name[0]);
        }
        finally
        {
            gameSystem.japan = japan;
        }
    }
}
