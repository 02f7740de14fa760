using Orvenne.QUESTDATA;

namespace Orvenne;

// Summary rows of the ten save slots (rows 0-9 of sav_tmp_dat, 136 values each), built once from the
// records and read by the save and load screens through the queries below. A record that is missing,
// unreadable, not exactly one slot long or holding values outside their ranges shows as an empty slot.
public partial class gameSystem
{
    public const int SAVE_ROW_LEN = 136;

    /// <summary>One slot button of the core's own save list (a value record; a new one exists).</summary>
    public struct SaveButtonData
    {
        public bool exist;
        public int dataID, storyNo, questID, mapID, hour, minutes, seconds;

        public SaveButtonData() => exist = true;

        public SaveButtonData(int dataID, int storyNo, int questID, int mapID, int hour, int minutes, int seconds)
        {
            exist = true;
            this.dataID = dataID;
            this.storyNo = storyNo;
            this.questID = questID;
            this.mapID = mapID;
            this.hour = hour;
            this.minutes = minutes;
            this.seconds = seconds;
        }
    }

    private short[] SummaryRow(GameLib app, int slot) => app.sav_tmp_dat[slot] ??= new short[SAVE_ROW_LEN];

    /// <summary>Rebuilds the summary rows of slots 0 to 9 and their titles.</summary>
    public void save_item_make(GameLib app)
    {
        var flags = new sbyte[SLOT_FLAG_LEN];
        var vars = new short[SLOT_VAR_COUNT];
        for (int i = 0; i < 10; i++)
        {
            app.menu_one_page_data[i] = TEXT1.no[216] + (i + 1).ToString().PadLeft(3);
            short[] row = SummaryRow(app, i);
            bool read = getRecordExact(i + 2, app.any_buff, SLOT_RECORD_LEN, out string why);
            // The checks of the load itself: a slot the load would refuse is shown as damaged.
            if (read && SlotRecordFault(i + 2, app.any_buff) is { } fault)
            {
                why = fault;
                read = false;
            }
            if (!read && RecordLength(i + 2) >= 0) EngineLog.Warn($"save slot {i} ({RecordFileName(i + 2)}): {why}; shown as damaged, its file is kept");
            if (read)
            {
                UnpackCurrentSet(app.any_buff, flags, vars);
            }
            app.Menu.save_slot_damaged[i] = !read && RecordLength(i + 2) >= 0;
            if (!read)
            {
                row[0] = 0;
                row[1] = 35;
                row[121] = 1;
                row[122] = 0;
                continue;
            }
            FillSummaryRow(row, app.any_buff[SLOT_KIND_BYTE], flags, vars);
            FillSlotNames(app.sav_tmp_dat_name[i] ??= new string?[8], i + 2, row[5] != 0, vars[ScrVar.StoryStep]);
        }
    }

    /// <summary>
    /// The party names a slot shows, whichever game runs: the names given beside its record over its own game's
    /// names in the language of the run, member 4 of the first game by the slot's story step.
    /// </summary>
    public static void FillSlotNames(string?[] names, int record, bool second, int storyStep)
    {
        string[] own = second ? japan ? ORVEN2.chr_name_tbl : ORVEN2.e_chr_name_tbl
            : japan ? ORVEN1.chr_name_tbl : ORVEN1.e_chr_name_tbl;
        Array.Clear(names);
        for (int c = 0; c < PARTY_NAME_COUNT && c < names.Length && c < own.Length; c++) names[c] = own[c];
        if (!second && names.Length > 4) names[4] = EnaName(names[4], storyStep);
        if (GivenNamesOf(record, quiet: true) is { } given)
            for (int c = 0; c < given.Length && c < names.Length; c++)
                if (given[c] is { } n) names[c] = n;
    }

    private static void FillSummaryRow(short[] row, int kind, sbyte[] f, short[] v)
    {
        row[0] = (short)(1 + 2 * (v[371] & 3));
        row[1] = (sbyte)v[421];
        row[2] = v[445];
        int secInHour = v[446];
        row[3] = (short)((secInHour % 60) | ((secInHour / 60) << 8));
        row[4] = v[970];
        row[5] = (short)((kind & 253) != 0 ? 1 : 0);
        row[6] = v[469];
        row[7] = v[470];
        for (int j = 0; j < 6; j++)
        {
            int c = v[1214 + j];
            row[8 + j] = v[430 + j];
            row[113 + j] = (short)c;
            row[64 + j] = c != 0 && c >= 0 ? v[209 + c] : (short)0;
            if (c < 0) continue;
            row[16 + j] = v[945 + c];   // the level less 1, as the variable keeps it
            row[24 + j] = v[555 + c];
            row[89 + j] = v[1276 + c];
            row[32 + j] = v[571 + c];
            long maxHp = Int32(v, 563 + c, 1284 + c) + Int32(v, 707 + c, 1292 + c) + Int32(v, 929 + c, 1300 + c);
            row[48 + j] = (short)maxHp;
            row[97 + j] = (short)(maxHp >> 16);
            row[56 + j] = (short)(v[579 + c] + v[715 + c] + v[937 + c]);
            row[105 + j] = v[988 + c];
            row[127 + j] = v[1100 + c];
        }
        row[121] = f[140];
        row[122] = (sbyte)v[407];
        row[123] = v[1478];
        row[124] = v[1479];
        row[125] = v[416];
        row[126] = v[417];
        row[135] = v[175];
    }

    /// <summary>
    /// The party a save made now would hold (the running game's members in order and their levels), read the way a
    /// slot's summary row reads them.
    /// </summary>
    public (int Count, int[] Members, int[] Levels) CurrentPartyOfSave(GameLib app)
    {
        var row = new short[SAVE_ROW_LEN];
        FillSummaryRow(row, SaveKind(app), app.scr_flg, app.scr_hensu);
        int n = 0;
        for (int j = 0; j < 6; j++)
            if (row[113 + j] >= 0) n++;
        var members = new int[n];
        var levels = new int[n];
        for (int p = 0; p < n; p++) (members[p], levels[p]) = (row[8 + p], row[16 + p] + 1);
        return (n, members, levels);
    }

    private static int Int32(short[] a, int lo, int hi) => (a[lo] & 0xFFFF) | (a[hi] << 16);

    private short Entry(GameLib app, int slot, int e) =>
        (uint)slot < 100 && app.sav_tmp_dat[slot] is short[] row ? row[e] : (short)0;

    public bool ExistSaveData(GameLib app, int slot) => Entry(app, slot, 0) != 0;

    public bool GetSaveOrven2Flg(GameLib app, int slot) => Entry(app, slot, 5) != 0;

    public bool GetSaveOrven1ClearFlg(GameLib app, int slot) => Entry(app, slot, 135) != 0;

    /// <summary>Mode 0: the slot's gold; other modes: the premium balance (kept in the premium record).</summary>
    public int GetSaveGold(GameLib app, int slot, int mode) =>
        mode == 0 ? (Entry(app, slot, 6) & 0xFFFF) | (Entry(app, slot, 7) << 16) : app.kakin_hensu[0];

    public int GetSaveGuildPoint(GameLib app, int slot) => (Entry(app, slot, 125) & 0xFFFF) | (Entry(app, slot, 126) << 16);

    public int GetSaveAsuPoint(GameLib app, int slot) => (Entry(app, slot, 123) & 0xFFFF) | (Entry(app, slot, 124) << 16);

    public int GetSaveHour(GameLib app, int slot) => Entry(app, slot, 2);

    public int GetSaveMinute(GameLib app, int slot) => (sbyte)(Entry(app, slot, 3) >> 8);

    public int GetSaveSecound(GameLib app, int slot) => (sbyte)Entry(app, slot, 3);

    public int GetSaveQuestID(GameLib app, int slot)
    {
        int q = Entry(app, slot, 4);
        return !ExistSaveData(app, slot) || q < 0 ? -1 : q;
    }

    /// <summary>Party size: how many of the six positions hold a character.</summary>
    public int GetSave103(GameLib app, int slot)
    {
        int n = 0;
        for (int j = 0; j < 6; j++)
            if (Entry(app, slot, 113 + j) >= 0) n++;
        return n;
    }

    public int GetSaveChr(GameLib app, int slot, int pos) => Entry(app, slot, 8 + pos);

    public int GetSaveLv(GameLib app, int slot, int pos) => Entry(app, slot, 16 + pos) + 1;

    /// <summary>
    /// The slot's place text; a marked slot (a completed game's save) shows its marker before the place, where
    /// the marker alone left the row without a place.
    /// </summary>
    public string GetSaveMapName(GameLib app, int slot) => (Entry(app, slot, 0) & 6) switch
    {
        2 or 6 => TextFormat.Format(TEXT1.no[4181], GetSavePlaceName(app, slot)),
        4 => TextFormat.Format(TEXT1.no[4182], GetSavePlaceName(app, slot)),
        _ => GetSavePlaceName(app, slot),
    };

    /// <summary>The name of the slot's save place in the language of play, from its own game's names.</summary>
    public string GetSavePlaceName(GameLib app, int slot)
    {
        bool second = GetSaveOrven2Flg(app, slot);
        string[] tbl = (second, japan) switch
        {
            (true, true) => ORVEN2.save_map_str,
            (true, false) => ORVEN2.e_save_map_str,
            (false, true) => ORVEN1.save_map_str,
            _ => ORVEN1.e_save_map_str,
        };
        int place = Entry(app, slot, 1);
        // The second game's English names stop one short of the Japanese ones: its new-start place
        // reads as the first game's English new-start name.
        if (second && !japan && place == ORVEN2.save_map_str.Length - 1) return ORVEN1.e_save_map_str[^1];
        return get_pname_chg(WorldRead.Name(tbl, place, "saved place"));
    }

    private static (string[] Names, string[][] Lines) QuestTables(bool second) => (second, japan) switch
    {
        (true, true) => (Q_ORVEN2.quest_name_tbl, Q_ORVEN2.quest_setumei_tbl),
        (true, false) => (Q_ORVEN2.e_quest_name_tbl, Q_ORVEN2.e_quest_setumei_tbl),
        (false, true) => (Q_ORVEN1.quest_name_tbl, Q_ORVEN1.quest_setumei_tbl),
        _ => (Q_ORVEN1.e_quest_name_tbl, Q_ORVEN1.e_quest_setumei_tbl),
    };

    public string GetSaveQuestTitle(GameLib app, int slot, int quest)
    {
        if (quest < 0) return "";
        string[] names = QuestTables(GetSaveOrven2Flg(app, slot)).Names;
        return quest < names.Length ? get_sav_pname_chg(names[quest], slot) : "";
    }

    public string[] GetSaveQuestText(GameLib app, int slot, int quest)
    {
        string[][] lines = QuestTables(GetSaveOrven2Flg(app, slot)).Lines;
        if (quest < 0 || quest >= lines.Length) return [""];
        return lines[quest].Select(l => get_sav_pname_chg(l, slot)).ToArray();
    }

    /// <summary>The slot's title with its marker ("{0} Data Slot {1}").</summary>
    public string GetSaveFileName(GameLib app, int slot)
    {
        string marker = "";
        if (ExistSaveData(app, slot))
        {
            marker = (Entry(app, slot, 0) & 6) switch
            {
                2 or 6 => TEXT1.no[4165],
                4 => TEXT1.no[4166],
                _ => "",
            };
        }
        return TextFormat.Format(TEXT1.no[4167], marker, get_str_large_num(app, slot + 1, 1));
    }

    public string GetMapName(int map) => map switch
    {
        -1 => TEXT1.no[4170],
        -2 => TEXT1.no[4171],
        _ => map >= 0 && map < GDAT.map_str.Length ? GDAT.map_str[map] : "",
    };

    public SaveButtonData GetSaveButtonData(GameLib app, int slot)
    {
        if (!ExistSaveData(app, slot)) return new SaveButtonData { exist = false, dataID = slot, hour = -1 };
        int quest = Entry(app, slot, 4);
        return new SaveButtonData
        {
            exist = true,
            dataID = slot,
            storyNo = Array.IndexOf(QDAT.quest_narabi_tbl, (short)quest) + 1,
            questID = quest,
            mapID = Entry(app, slot, 1),
            hour = Entry(app, slot, 2),
            minutes = GetSaveMinute(app, slot),
            seconds = GetSaveSecound(app, slot),
        };
    }
}
