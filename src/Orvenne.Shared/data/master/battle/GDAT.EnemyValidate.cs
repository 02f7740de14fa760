/*
 * Gathers faults as text instead of throwing, so one run can report many and an empty list means
 * the tables passed. All runs the checks in turn and joins their lists; no order is needed,
 * because each check tests lengths itself before it indexes. Status joins the tables: it follows a
 * status row to its think table and on to the action patterns, then compares the slots those need
 * with the slots its skill set fills. It passes over action numbers that point to no pattern,
 * which ThinkTables judges, so the two complete each other. Monsters and Status share the list of
 * unused monster numbers.
 */
namespace Orvenne.GDATA;

/// <summary>
/// Checks of the monster, enemy behaviour and monster book tables: shapes, value sets and the rules
/// that tie them together. Each check takes the tables it reads, so a broken copy can be checked;
/// every fault names the table and the row.
/// </summary>
public static class BattleTableCheck
{
    private static readonly HashSet<int> Scales = [80, 90, 100, 110, 112, 120];
    /// <summary>
    /// Range takes a start and a count, so these are rows 114-119, 241-244, 292-294 and 383-406,
    /// the last run ending at MONSTER_NUM - 1. Monsters holds these rows to a fixed filler and
    /// Status checks only their length, so putting a number to use means taking it out here.
    /// </summary>
    private static readonly int[] Unused = [.. Enumerable.Range(114, 6), .. Enumerable.Range(241, 4), .. Enumerable.Range(292, 3), .. Enumerable.Range(383, 24)];

    /// <summary>Every check over the store's own tables and the given status rows.</summary>
    public static List<string> All(int[][] status)
    {
        var e = new List<string>();
        e.AddRange(Monsters(GDAT.monster_dat_tbl2));
        e.AddRange(SkillSets(GDAT.monster_skill_tbl));
        e.AddRange(ActPatterns(GDAT.btl_emy_act_tbl, "btl_emy_act_tbl", 10));
        e.AddRange(ActPatterns(GDAT.btl_emy_tag_thk_tbl, "btl_emy_tag_thk_tbl", 14));
        e.AddRange(ThinkTables(GDAT.btl_emy_thk_tbl, GDAT.btl_emy_act_tbl.Length, GDAT.btl_emy_tag_thk_tbl.Length));
        e.AddRange(Speech(GDAT.btl_emy_thk_tbl));
        e.AddRange(Status(status, GDAT.monster_dat_tbl2, GDAT.btl_emy_thk_tbl, GDAT.btl_emy_act_tbl, GDAT.monster_skill_tbl));
        e.AddRange(BookRewards(GDAT.zukan_reward_tbl));
        return e;
    }

    public static List<string> Monsters(short[][] t)
    {
        var e = new List<string>();
        if (t.Length != GDAT.MONSTER_NUM) e.Add($"monster_dat_tbl2: {t.Length} rows, expected {GDAT.MONSTER_NUM}");
        for (int r = 0; r < t.Length; r++)
        {
            short[] v = t[r];
            string at = $"monster_dat_tbl2 row {r}";
            // A row of the wrong length is left at once, since the tests below index its columns
            // directly.
            if (v.Length != 6) { e.Add($"{at}: {v.Length} values, expected 6"); continue; }
            if (Array.IndexOf(Unused, r) >= 0)
            {
                if (!v.SequenceEqual(new short[] { 0, 0, 100, 1, 0, 0 })) e.Add($"{at}: an unused number must hold 0, 0, 100, 1, 0, 0");
                continue;
            }
            // The low byte is the model and the bits above it the variant: 515 is 2 x 256 + 3,
            // model 3 with variant 2. The sign is tested separately because masking a negative
            // code would still give a plausible model number.
            if (v[0] < 0 || (v[0] & 0xFF) >= GDAT.ENEMY_MODEL_NUM || (v[0] >> 8) > 23) e.Add($"{at}: graphic code {v[0]} names no model 0-{GDAT.ENEMY_MODEL_NUM - 1} with variant 0-23");
            if (v[1] is not (0 or 1 or 6 or 9 or 10)) e.Add($"{at}: size class {v[1]} is not one of 0, 1, 6, 9, 10");
            if (!Scales.Contains(v[2])) e.Add($"{at}: scale {v[2]} is not one of 80, 90, 100, 110, 112, 120");
            if (v[3] is < 1 or > 99) e.Add($"{at}: base level {v[3]} outside 1-99");
            if (v[4] is < 0 or > 6) e.Add($"{at}: element {v[4]} outside 0-6");
            if (v[5] != 0) e.Add($"{at}: the last value must be 0");
            // Variants rise along a model's run; levels need not, since the second game meets some
            // late variants (the monsters around Nolthia) long before the early ones.
            if (r > 0 && t[r - 1].Length == 6 && t[r - 1][0] >= 0 && (t[r - 1][0] & 0xFF) == (v[0] & 0xFF) && Array.IndexOf(Unused, r - 1) < 0)
            {
                if ((t[r - 1][0] >> 8) > (v[0] >> 8)) e.Add($"{at}: texture variant falls within the model's run");
            }
        }
        return e;
    }

    public static List<string> SkillSets(short[][] t)
    {
        var e = new List<string>();
        if (t.Length != GDAT.MONSTER_SKILL_SET_NUM) e.Add($"monster_skill_tbl: {t.Length} rows, expected {GDAT.MONSTER_SKILL_SET_NUM}");
        for (int r = 0; r < t.Length; r++)
        {
            string at = $"monster_skill_tbl row {r}";
            if (t[r].Length != 5) { e.Add($"{at}: {t[r].Length} slots, expected 5"); continue; }
            // Filled slots must come first: 5, 999, 7 faults slot 2. Status relies on this,
            // because it compares only the number of filled slots, not their positions.
            bool empty = false;
            for (int k = 0; k < 5; k++)
            {
                int v = t[r][k];
                // Tested before the range, which 999 would otherwise fail.
                if (v == GDAT.MONSTER_SKILL_EMPTY) { empty = true; continue; }
                if (v is < -35 or > 148) e.Add($"{at}: slot {k} value {v} is neither an enemy skill -35..-1, a tab code 0-148 nor 999");
                if (empty) e.Add($"{at}: slot {k} is filled after an empty slot");
            }
        }
        // Row 0 is skill set 1, as set numbers are 1-based; it therefore fills no slots, just like
        // set 0.
        if (t.Length > 0 && t[0].Any(v => v != GDAT.MONSTER_SKILL_EMPTY)) e.Add("monster_skill_tbl row 0: must be empty");
        return e;
    }

    /// <summary>Weighted pair rows: an even length of 2 to <paramref name="maxLen"/>, percents 0-100, the last one 100.</summary>
    public static List<string> ActPatterns(sbyte[][] t, string name, int maxLen)
    {
        var e = new List<string>();
        for (int r = 0; r < t.Length; r++)
        {
            string at = $"{name} row {r}";
            sbyte[] v = t[r];
            // The loop reads v[i + 1] and the final test reads v[^2], so an odd or too short row
            // must not get past here.
            if (v.Length < 2 || v.Length > maxLen || v.Length % 2 != 0) { e.Add($"{at}: {v.Length} values, expected pairs, 2 to {maxLen}"); continue; }
            for (int i = 0; i < v.Length; i += 2)
            {
                if (v[i] is < 0 or > 100) e.Add($"{at}: percent {v[i]} outside 0-100");
                // The name is more than message text: it selects the rule for the second value of
                // each pair, so passing the action table under another name would check it as
                // target policies. The "or" belongs to the pattern, so the name test governs both
                // bounds.
                if (name == "btl_emy_act_tbl" && v[i + 1] is < 0 or > 10) e.Add($"{at}: action kind {v[i + 1]} outside 0-10");
                if (name != "btl_emy_act_tbl" && v[i + 1] < 0) e.Add($"{at}: target policy {v[i + 1]} is negative");
            }
            if (v[^2] != 100) e.Add($"{at}: the last pair's percent must be 100");
        }
        return e;
    }

    public static List<string> ThinkTables(short[][] t, int patterns, int policies)
    {
        var e = new List<string>();
        for (int r = 0; r < t.Length; r++)
        {
            string at = $"btl_emy_thk_tbl table {r}";
            short[] v = t[r];
            // One policy value, six per think row and the closing -1 give lengths of 8, 14, 20 and
            // so on; 8 is the least, so at least one think row exists below.
            if (v.Length < 8 || (v.Length - 2) % 6 != 0 || v[^1] != -1) { e.Add($"{at}: {v.Length} values; expected the policy row, think rows of six and -1"); continue; }
            int rows = (v.Length - 2) / 6;
            if (rows > GDAT.THINK_ROW_MAX) e.Add($"{at}: {rows} think rows; an enemy keeps counters for {GDAT.THINK_ROW_MAX}");
            if (v[0] < 0 || v[0] >= policies) e.Add($"{at}: target policy row {v[0]} is not a row of btl_emy_tag_thk_tbl");
            for (int k = 0; k < rows; k++)
            {
                // Row k starts at 1 + 6k, after the policy value. For k = 1 the type is v[7], the
                // action v[9] and the limit v[12]; the row's second value, v[8], is not checked.
                int type = v[1 + 6 * k], act = v[3 + 6 * k], extra = v[4 + 6 * k], data = v[5 + 6 * k], limit = v[6 + 6 * k];
                string rk = $"{at} row {k}";
                if (type is < 0 or > 20) e.Add($"{rk}: condition type {type} outside 0-20");
                if (extra is < 0 or > 5) e.Add($"{rk}: additional condition {extra} outside 0-5");
                // Actions up to 100 index the pattern table and must lie inside it, while 101-109
                // are special codes. With 60 patterns, 75 is a fault and 105 is not.
                if (act < 0 || (act <= 100 && act >= patterns) || act > 109) e.Add($"{rk}: action {act} is neither an action pattern nor a special code");
                // The cast turns a negative number into a huge one, so a single comparison covers
                // both ends.
                if (act == GDAT.THK_MESSAGE && (uint)data >= GDAT.BTL_MSG_NUM) e.Add($"{rk}: message {data} outside 0-62");
                if (act is GDAT.THK_MESSAGE or GDAT.THK_FLEE or GDAT.THK_EVENT_SKILL && limit is not (1 or 100)) e.Add($"{rk}: an event row needs use limit 1 or 100");
                if (act == GDAT.THK_EVENT_SKILL && data is < 0 or >= GDAT.SKILL_NUM + 5) e.Add($"{rk}: event skill {data} is no skill");
            }
            // With 14 values there are two rows and last is 7, so v[7], v[9], v[10] and v[12] are
            // tested. This row is what remains when the earlier ones fail, so a condition, a limit
            // or a special code here could leave an enemy without an action pattern.
            int last = 1 + 6 * (rows - 1);
            if (v[last] != 0 || v[last + 3] != 0 || v[last + 5] != 0 || v[last + 2] is < 0 or > 100)
                e.Add($"{at}: the last think row must always pass (type 0, no additional condition, no limit, an action pattern)");
        }
        return e;
    }

    /// <summary>Every message number 0-62 is spoken by exactly one think row.</summary>
    public static List<string> Speech(short[][] t)
    {
        var e = new List<string>();
        var seen = new int[GDAT.BTL_MSG_NUM];
        // The inner bound asks for a row's sixth value, which keeps the closing -1 out and lets a
        // malformed table be scanned without overrunning. Message numbers out of range are not
        // counted here; ThinkTables reports them.
        for (int r = 0; r < t.Length; r++)
            for (int k = 0; 1 + 6 * k + 5 < t[r].Length; k++)
                if (t[r][3 + 6 * k] == GDAT.THK_MESSAGE && (uint)t[r][5 + 6 * k] < GDAT.BTL_MSG_NUM) seen[t[r][5 + 6 * k]]++;
        for (int m = 0; m < seen.Length; m++)
            if (seen[m] != 1) e.Add($"btl_emy_thk_tbl: message {m} is spoken by {seen[m]} rows, expected 1");
        return e;
    }

    /// <summary>The filled slots an action kind needs: slot kind - 3, the cycles 5 and 4, the random draw 1.</summary>
    public static int SlotsNeeded(int kind) => kind switch
    {
        0 or 1 => 0,
        2 => 1,
        >= 3 and <= 7 => kind - 2,
        8 or 10 => 5,
        9 => 4,
        _ => 0,
    };

    /// <summary>
    /// Status and monster rows correspond by index, and mon is used only for its length. When the
    /// lengths differ, the rows both have are still checked.
    /// </summary>
    public static List<string> Status(int[][] st, short[][] mon, short[][] think, sbyte[][] act, short[][] sets)
    {
        var e = new List<string>();
        if (st.Length != mon.Length) e.Add($"set1_023: {st.Length} rows, expected {mon.Length}");
        for (int r = 0; r < st.Length && r < mon.Length; r++)
        {
            string at = $"set1_023 row {r}";
            int[] v = st[r];
            if (v.Length != MonsterStatusFile.VALUES) { e.Add($"{at}: {v.Length} values, expected {MonsterStatusFile.VALUES}"); continue; }
            if (Array.IndexOf(Unused, r) >= 0) continue;
            // Values up to ST_GOLD must be positive, except that gold and MP may be 0.
            for (int k = 0; k <= MonsterStatusFile.ST_GOLD; k++)
                if (v[k] < 0 || (k != MonsterStatusFile.ST_GOLD && k != MonsterStatusFile.ST_MP && v[k] == 0)) e.Add($"{at}: status value {k} is {v[k]}");
            for (int k = MonsterStatusFile.ST_DROP0; k <= MonsterStatusFile.ST_DROP2; k++)
                if (v[k] is < -1 or > 338) e.Add($"{at}: drop {k - 9} is item {v[k]}");
            int th = v[MonsterStatusFile.ST_THINK], set = v[MonsterStatusFile.ST_SKILL];
            if ((uint)th >= (uint)think.Length) { e.Add($"{at}: think table {th} does not exist"); continue; }
            // Set numbers are 1-based with 0 for none, so a number equal to sets.Length is still
            // valid and reads the last row.
            if (set < 0 || set > sets.Length) { e.Add($"{at}: skill set {set} does not exist"); continue; }
            int filled = set == 0 ? 0 : sets[set - 1].Count(x => x != GDAT.MONSTER_SKILL_EMPTY);
            short[] tt = think[th];
            for (int k = 0; 1 + 6 * k + 5 < tt.Length; k++)
            {
                int a = tt[3 + 6 * k];
                // Special codes have no pattern to inspect.
                if (a is < 0 or > 100 || a >= act.Length) continue;
                sbyte[] p = act[a];
                // Action kinds stand at the odd places, after their percents. With 3 slots filled,
                // kind 5 (needs 3) passes and kind 7 (needs 5) is a fault. The percent and the
                // think row's condition are ignored, so even a rarely drawn action must have its
                // slots.
                for (int i = 1; i < p.Length; i += 2)
                    if (SlotsNeeded(p[i]) > filled)
                        e.Add($"{at}: think table {th} row {k} draws action kind {p[i]} (pattern {a}) but skill set {set} fills {filled} slots");
            }
        }
        return e;
    }

    public static List<string> BookRewards(int[][] t)
    {
        var e = new List<string>();
        if (t.Length != GDAT.MONSTER_NUM) e.Add($"zukan_reward_tbl: {t.Length} rows, expected {GDAT.MONSTER_NUM}");
        for (int r = 0; r < t.Length; r++)
        {
            int[] v = t[r];
            string at = $"zukan_reward_tbl row {r}";
            // Steps are triples of defeats, item and count. An empty row passes and simply has no
            // steps.
            if (v.Length % 3 != 0) { e.Add($"{at}: {v.Length} values, expected steps of three"); continue; }
            for (int s = 0; s < v.Length / 3; s++)
            {
                if (v[3 * s] < 1 || v[3 * s] > GDAT.ZUKAN_COUNT_MAX) e.Add($"{at} step {s}: needs {v[3 * s]} defeats (1-99)");
                // v[3 * s - 3] is the previous step's requirement. It must rise strictly, so steps
                // at 10 and 10 defeats are a fault.
                if (s > 0 && v[3 * s] <= v[3 * s - 3]) e.Add($"{at} step {s}: requirement does not rise");
                if (v[3 * s + 1] is < 0 or > 338) e.Add($"{at} step {s}: item {v[3 * s + 1]} is no item");
                if (v[3 * s + 2] is < 1 or > 3) e.Add($"{at} step {s}: count {v[3 * s + 2]} outside 1-3");
            }
        }
        return e;
    }
}
