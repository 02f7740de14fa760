namespace Orvenne;

// The save and load screen's summaries of the ten slots, read from the slot summaries the core keeps
// (rebuilt at start-up and after every save). A slot whose record is there but could not be read
// answers as an empty slot marked damaged.
public partial class gameSystem
{
    public const int SAVE_SLOT_COUNT = 10;

    /// <summary>
    /// With all set the ten slots' summaries in order; with all clear, the one summary of slot no (0-9) in a
    /// list, or null for any other no. Marks the last slot saved for the save screen first.
    /// </summary>
    public List<savelaod_inf.SaveLoadDat>? GetSaveLoadInfo(GameLib app, bool all, int no)
    {
        JkGUI.SaveLoadScreenView.last_save_no = app.sys_save[SysSave.LastSlot];
        if (!all) return (uint)no < SAVE_SLOT_COUNT ? [SaveLoadSummary(app, no)] : null;
        var list = new List<savelaod_inf.SaveLoadDat>(SAVE_SLOT_COUNT);
        for (int i = 0; i < SAVE_SLOT_COUNT; i++) list.Add(SaveLoadSummary(app, i));
        return list;
    }

    /// <summary>The summary of one slot for the save and load screen.</summary>
    public savelaod_inf.SaveLoadDat SaveLoadSummary(GameLib app, int i)
    {
        var d = new savelaod_inf.SaveLoadDat
        {
            gold = GetSaveGold(app, i, 0),
            guild_point = GetSaveGuildPoint(app, i),
            asu_point = GetSaveAsuPoint(app, i),
            kakin_point = GetKakinPoint(app),
            quest_no = -1,
            damaged = app.Menu.save_slot_damaged[i],
        };
        if (ExistSaveData(app, i))
        {
            int q = GetSaveQuestID(app, i);
            d.quest_no = GetQuestNarabiIdx(app, i, q);
            d.orven1ClearFlg = GetSaveOrven1ClearFlg(app, i);
            if (d.orven1ClearFlg) JkGUI.Bridge.SaveLoad.IsOrven1ClearSave = true;
            d.save_ok = true;
            d.quest_text = GetSaveQuestTitle(app, i, q);
            string[] lines = GetSaveQuestText(app, i, q);
            int n = lines.Length;
            if (n >= 3)
            {
                fStr.Clear();
                for (int k = 0; k <= n - 3; k++) fStr.Append(lines[k]).Append('\n');
                d.quest_setumei = fStr.ToString();
            }
            if (n >= 2) d.quest_place = lines[n - 2];
            if (n >= 1) d.quest_mokuteki = lines[n - 1];
            if (q < 0)
            {
                // No quest under way (a completed game's save): the detail says so and names the place.
                d.quest_setumei = TEXT1.no[4178];
                d.quest_place = TextFormat.Format(TEXT1.no[4086], GetSavePlaceName(app, i));
            }
            d.map_name = GetSaveMapName(app, i);
            d.chr_cnt = GetSave103(app, i);
            for (int p = 0; p < d.chr_cnt && p < 6; p++)
            {
                d.chr_list[p] = GetSaveChr(app, i, p);
                d.chr_lv[p] = GetSaveLv(app, i, p);
                d.chr_name[p] = SaveCharName(app, i, d.chr_list[p]);
            }
        }
        d.data_h = GetSaveHour(app, i);
        d.data_m = GetSaveMinute(app, i);
        d.data_s = GetSaveSecound(app, i);
        d.orven2Flg = GetSaveOrven2Flg(app, i);
        return d;
    }

    /// <summary>
    /// The party a save made now would hold, as a summary's party (members, levels, names); the save screen shows it
    /// under "Current Party" while an empty slot is chosen to save into.
    /// </summary>
    public savelaod_inf.SaveLoadDat CurrentPartySummary(GameLib app)
    {
        var (n, members, levels) = CurrentPartyOfSave(app);
        var d = new savelaod_inf.SaveLoadDat { chr_cnt = n, orven2Flg = (SaveKind(app) & 253) != 0 };
        for (int p = 0; p < n && p < 6; p++)
        {
            d.chr_list[p] = members[p];
            d.chr_lv[p] = levels[p];
            d.chr_name[p] = (uint)members[p] < (uint)app.ply_name_tbl.Length ? app.ply_name_tbl[members[p]] ?? UnknownCharName : UnknownCharName;
        }
        return d;
    }

    /// <summary>Character chr's name as slot <paramref name="slot"/> keeps it; the placeholder outside the names.</summary>
    public string SaveCharName(GameLib app, int slot, int chr) =>
        (uint)slot < (uint)app.sav_tmp_dat_name.Length && app.sav_tmp_dat_name[slot] is { } names && (uint)chr < (uint)names.Length
            ? names[chr] ?? UnknownCharName : UnknownCharName;
}
