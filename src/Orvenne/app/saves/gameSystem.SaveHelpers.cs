using Orvenne.QUESTDATA;

namespace Orvenne;

// Helpers of the slot save and load: the moving floor characters' positions, the quest in progress,
// the cleared-quest counters, the lottery equipment pass and the state of the after-ending save.
public partial class gameSystem
{
    // Walks the values sp_chr_save stores (variable, value pairs in store order): stores each one, or with
    // store false only compares them and stops at the first that differs. True when none differed.
    private bool FloorValues(GameLib app, int pla, bool store)
    {
        short[] v = app.scr_hensu;
        bool Visit(int i, short value)
        {
            if (store) v[i] = value;
            return store || v[i] == value;
        }
        sbyte[] row0 = GDAT.map_flo_max_tbl.Length > 0 ? GDAT.map_flo_max_tbl[0] : [];
        if (pla >= 0 && pla < row0.Length && row0[pla] > 0)
        {
            int stored = 0;
            for (int s = 2; s < app.eveChrCnt && s < app.Field.gchr_move_type.Length; s++)
            {
                if (app.Field.gchr_move_type[s] != 5 || !gchr_chk_life(app, s) || stored >= app.flo_idx_max) continue;
                int think = app.Field.gchr_think_val[s];
                short[]? thk = think >= 0 && think < GDAT.flo_thk_tbl.Length ? GDAT.flo_thk_tbl[think] : null;
                int k = app.flo_start_idx + (thk != null && thk.Length > 1 ? thk[1] : 0);
                if (k < 0 || 4600 + k >= v.Length) continue;
                if (!Visit(4598 + k, app.Field.gchr_x[s])) return false;
                if (!Visit(4599 + k, app.Field.gchr_y[s])) return false;
                if (!Visit(4600 + k, (short)((int)(sbyte)app.Field.gchr_move_muki[s] | (app.Field.gchr_spd[s] << 8)))) return false;
                stored++;
            }
        }
        for (int k = 0; k < v[ScrVar.SavedCharCount] && k < 20; k++)
        {
            int c = v[4641 + k];
            if (c <= 0 || c >= app.Field.gchr_x.Length) continue;
            if (!Visit(4601 + k, app.Field.gchr_x[c])) return false;
            if (!Visit(4621 + k, app.Field.gchr_y[c])) return false;
            if (!Visit(4661 + k, (short)(app.Field.gchr_image_num[c] & 0xFF))) return false;
            if (!Visit(4681 + k, (short)(byte)app.Field.gchr_muki[c])) return false;
        }
        return true;
    }

    /// <summary>Stores the moving floor characters and the listed characters into the variables.</summary>
    public void sp_chr_save(GameLib app, int map, int pla) => FloorValues(app, pla, store: true);

    /// <summary>1 when sp_chr_save would change a stored value, else 0 (asked as every script ends).</summary>
    public int sp_chr_save_chk(GameLib app) => FloorValues(app, app.scr_hensu[ScrVar.Floor], store: false) ? 0 : 1;

    /// <summary>The quest in progress (flag ScrFlg.QuestState + q is 1) in the quest order of the game in play, or -1.</summary>
    public int get_now_quest(GameLib app, sbyte[] flags, int mode)
    {
        bool first = app.orven1_flg || app.orven1_flg2;
        (int from, int to) = mode == 0 ? (0, first ? 56 : 63) : (first ? 57 : 64, first ? 84 : 94);
        short[] order = QDAT.quest_narabi_tbl;
        for (int p = from; p <= to && p < order.Length; p++)
        {
            int q = order[p];
            if (ScrFlg.QuestState + q < 0 || ScrFlg.QuestState + q >= flags.Length) continue;
            if (flags[ScrFlg.QuestState + q] == 1)
            {
                if (q == -1) break;
                return q;
            }
        }
        if (flags[520] == 2) return 120;
        if (flags[462] == 2) return 62;
        return -1;
    }

    /// <summary>Recounts the cleared main quests (flag 2) and sub quests (flag 3).</summary>
    public void quest_clear_reset(GameLib app)
    {
        set_quest_list(app, 0);
        app.quest_clear_num = CountListed(app, 2);
        set_quest_list(app, 1);
        app.quest_clear_num2 = CountListed(app, 3);
    }

    private static int CountListed(GameLib app, int state)
    {
        int n = 0;
        for (int i = 0; i < app.have_item_list_max; i++)
        {
            int q = app.have_item_list[i];
            if (ScrFlg.QuestState + q >= 0 && ScrFlg.QuestState + q < app.scr_flg.Length && app.scr_flg[ScrFlg.QuestState + q] == state) n++;
        }
        return n;
    }

    /// <summary>
    /// The lottery weapon pass: for the six characters and their three equipment styles, each worn weapon
    /// found in box lottery 0 has its entry checked by the lottery rules, with one check flag per entry
    /// of the box. It changes no saved value; the load notes in variable 554 that it has run.
    /// </summary>
    public void GatyaWepAtkCheck(GameLib app) => GatyaEquipmentPass(app, SLOT_WEP);

    /// <summary>The same pass over the worn armour.</summary>
    public void GatyaAmrDefCheck(GameLib app) => GatyaEquipmentPass(app, SLOT_AMR);

    private void GatyaEquipmentPass(GameLib app, int slot)
    {
        var check = new bool[Math.Max(0, GDATA.GDAT.GetGatyaBoxLength(0))];
        int list = 0;
        for (int chr = 0; chr < 6; chr++)
        for (int style = 0; style < 3; style++)
        {
            int v = GDATA.GDAT.GetSoubiIdxHensu(chr, slot, style);
            if ((uint)v >= (uint)app.scr_hensu.Length) continue;
            int id = app.scr_hensu[v];
            if (id == -1) continue;
            int entry = GDATA.GDAT.GetGatyaItemIndex(0, id);
            if (entry < 0 || entry >= check.Length) continue;
            if (slot == SLOT_WEP) GatyaWepAtkCheckSub(app, id, entry, list++, check);
            else GatyaAmrDefCheckSub(app, id, entry, list++, check);
        }
    }

    /// <summary>
    /// Turns the memory copy into the after-ending save state: the completed game resumes where its
    /// last battle was fought, the first game's at the south of its map 30 (the chamber of the Omega
    /// Energi), the second game's in its map 27 (the Ruins' lower stratum) before the Omega Energi. The
    /// first game's place stamped into a second game would put it on the Tower of Espers' top floor.
    /// </summary>
    public void clear_save_make(GameLib app)
    {
        Array.Copy(app.mem_flg, app.scr_flg, SLOT_FLAG_LEN);
        Array.Copy(app.mem_hensu, app.scr_hensu, SLOT_VAR_COUNT);
        short[] v = app.scr_hensu;
        var (map, x, y, facing) = !GetOrven1Flg(app) ? (27, 48 * 60, 80 * 60, 1) : (30, 4620, 1380, 3);
        app.scr_flg[ScrFlg.MapEntryFade] = 1;
        v[ScrVar.MusicRequest] = 11;
        v[ScrVar.EventStartX] = (short)x;
        v[ScrVar.EventStartY] = (short)y;
        v[ScrVar.Map] = (short)map;
        v[ScrVar.SavePlace] = (short)map;
        v[ScrVar.MakeFacing] = (short)facing;
        v[ScrVar.Floor] = 0;
        app.scr_flg[ScrFlg.LoadMark] = 0;
    }
}
