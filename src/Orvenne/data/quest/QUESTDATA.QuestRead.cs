namespace Orvenne.QUESTDATA;

/// <summary>
/// Guarded reads of the installed quest tables. The tables are shorter than some indexes their
/// readers compute (English names stop at quest id 98, the first game's text rows at 85, the
/// sub-quest tables at 30 or 31 positions, the older quest menu's warp rows at 30), so every reader
/// that may meet such an index comes here: a missing name or line reads "", a missing row reads
/// empty, a missing remark has no face (-1). Each kind of miss is logged once per installation of a
/// game's tables, and nothing throws.
/// </summary>
public static class QuestRead
{
    /// <summary>The face of a remark that does not exist.</summary>
    public const int NO_FACE = -1;

    private static readonly HashSet<string> Missed = [];
    private static readonly short[,] NoRows = new short[0, 3];

    /// <summary>Called by the installation of a game's tables: the next miss of each kind is logged again.</summary>
    public static void Installed()
    {
        lock (Missed) Missed.Clear();
    }

    internal static void Miss(string kind, int index, int length)
    {
        lock (Missed)
        {
            if (!Missed.Add(kind)) return;
        }
        EngineLog.Warn($"quest tables: no {kind} {index} (the installed table holds {length}); further misses of this kind are not logged");
    }

    private static bool Has<T>(T[] table, int index, string kind)
    {
        if ((uint)index < (uint)table.Length && table[index] != null) return true;
        Miss(kind, index, table.Length);
        return false;
    }

    // ---- names, text rows and remarks ----

    /// <summary>
    /// The older quest menu numbers the sub quest at position p of the sub-quest order 130 + p (the second
    /// game's sub-quest range of the list order holds these numbers, and their state flags 530 + p are the
    /// positions' own); the daily missions' ids, from 160 on, are not of this numbering.
    /// </summary>
    public const int OLDER_SUB_QUEST_BASE = 130;

    /// <summary>The position of a number of the older sub-quest numbering in the sub-quest order, or -1.</summary>
    public static int OlderSubQuestPosition(int q)
    {
        int p = q - OLDER_SUB_QUEST_BASE;
        if (p < 0 || p >= QDAT.sub_quest_narabi_tbl.Length || Array.IndexOf(QDAT.day_quest_narabi_tbl, (short)q) >= 0) return -1;
        return p;
    }

    /// <summary>The quest whose name and text rows quest id q shows: a number of the older sub-quest numbering shows its sub quest's.</summary>
    public static int TextId(int q) => OlderSubQuestPosition(q) is var p and >= 0 ? QDAT.sub_quest_narabi_tbl[p] : q;

    /// <summary>The name of quest id q in the current language; "" when the table has none.</summary>
    public static string Name(int q)
    {
        q = TextId(q);
        return Has(QDAT.quest_name_tbl, q, "name for quest id") ? QDAT.quest_name_tbl[q] ?? "" : "";
    }

    /// <summary>Line j (0-9) of quest id q's text rows; "" when missing.</summary>
    public static string Line(int q, int j)
    {
        q = TextId(q);
        if (!Has(QDAT.quest_setumei_tbl, q, "text rows for quest id")) return "";
        string[] row = QDAT.quest_setumei_tbl[q];
        return (uint)j < (uint)row.Length ? row[j] ?? "" : "";
    }

    /// <summary>The ten text rows of quest id q (a new row of ten "" when missing).</summary>
    public static string[] Lines(int q)
    {
        q = TextId(q);
        return Has(QDAT.quest_setumei_tbl, q, "text rows for quest id") ? QDAT.quest_setumei_tbl[q] : [.. Enumerable.Repeat("", 10)];
    }

    /// <summary>Remark k (script variable 259): its face pattern and line; (NO_FACE, "") when there is none.</summary>
    public static (int Face, string Word) Remark(int k) =>
        Has(QDAT.siorData, k, "remark") ? (QDAT.siorData[k].face, QDAT.siorData[k].word ?? "") : (NO_FACE, "");

    // ---- orders ----

    /// <summary>The quest id at position p of the installed list order, or -1.</summary>
    public static int OrderId(int p) => Has(QDAT.quest_narabi_tbl, p, "list position") ? QDAT.quest_narabi_tbl[p] : -1;

    /// <summary>The quest id of the sub quest at position p, or -1.</summary>
    public static int SubQuestId(int p) => Has(QDAT.sub_quest_narabi_tbl, p, "sub-quest position") ? QDAT.sub_quest_narabi_tbl[p] : -1;

    // ---- sub-quest rule rows, by sub-quest position ----

    /// <summary>The reward triples of the sub quest at position p (one or two; empty when missing).</summary>
    public static int[] Rewards(int p) => Has(QDAT.sub_quest_item_tbl, p, "reward row for sub-quest position") ? QDAT.sub_quest_item_tbl[p] : [];

    /// <summary>The clear-condition rows of position p (kind, number, threshold); none when missing.</summary>
    public static short[,] ClearRows(int p) => Has(QDAT.sub_quest_clear_tbl, p, "condition rows for sub-quest position") ? QDAT.sub_quest_clear_tbl[p] : NoRows;

    /// <summary>The effect rows of completing position p (kind, number, value); none when missing.</summary>
    public static short[,] EffectRows(int p) => Has(QDAT.sub_quest_hensu_tbl, p, "effect rows for sub-quest position") ? QDAT.sub_quest_hensu_tbl[p] : NoRows;

    /// <summary>The marker record of position p, or null.</summary>
    public static QDAT.WarpQuestData? Warp(int p) => Has(QDAT.warp_quest_tbl, p, "warp quest for sub-quest position") ? QDAT.warp_quest_tbl[p] : null;

    /// <summary>The older quest menu's warp target row (map, cell x, cell y, -1) for sub_quest_no; empty when missing.</summary>
    public static short[] WarpTarget(int row) => Has(QDAT.sub_quest_rura_tbl, row, "quest-warp target row") ? QDAT.sub_quest_rura_tbl[row] : [];

    /// <summary>The quest-warp restriction of map number `map` (row map - 1); empty when missing.</summary>
    public static short[] WarpRestriction(int map) =>
        Has(QDAT.sub_quest_rura_seigen_tbl, map - 1, "quest-warp restriction row") ? QDAT.sub_quest_rura_seigen_tbl[map - 1] : [];

    // ---- missions ----

    /// <summary>
    /// The missions of the game whose tables are installed: 40 in the second game, none in the first
    /// (whose installation leaves the mission text fields as an earlier second game set them).
    /// </summary>
    public static int MissionCount => ReferenceEquals(QDAT.sub_quest_narabi_tbl, Q_ORVEN2.sub_quest_narabi_tbl) ? QDAT.MISSION_MAX : 0;

    private static bool HasMission(int m)
    {
        if ((uint)m < (uint)MissionCount) return true;
        Miss("mission", m, MissionCount);
        return false;
    }

    public static string MissionName(int m) =>
        HasMission(m) && m < QDAT.mission_name_tbl.Length ? QDAT.mission_name_tbl[m] ?? "" : "";

    /// <summary>Line j of mission m's rows: rank, place, four description lines, award, three empty.</summary>
    public static string MissionLine(int m, int j)
    {
        if (!HasMission(m) || m >= QDAT.mission_setumei_tbl.Length) return "";
        string[] row = QDAT.mission_setumei_tbl[m];
        return (uint)j < (uint)row.Length ? row[j] ?? "" : "";
    }

    /// <summary>The mission rank needed to see mission m; -1 when there is no such mission.</summary>
    public static int MissionRank(int m) => HasMission(m) ? QDAT.mission_lv_tbl[m] : -1;

    /// <summary>The guild coins mission m pays; 0 when there is no such mission.</summary>
    public static int MissionCoins(int m) => HasMission(m) ? QDAT.mission_ginka_tbl[m] : 0;

    /// <summary>The characters the party must hold for mission m ({-1}: none); empty when there is no such mission.</summary>
    public static int[] MissionParty(int m) => HasMission(m) ? QDAT.mission_seigen_tbl[m] : [];

    public static bool MissionRepeatable(int m) => HasMission(m) && Array.IndexOf(QDAT.mission_endless_tbl, m) >= 0;

    /// <summary>The name of mission rank r (script variable 237); "" outside 0-8.</summary>
    public static string RankName(int r) => Has(QDAT.mission_lv_str, r, "mission rank") ? QDAT.mission_lv_str[r] ?? "" : "";
}
