/*
 * Tests the skill, item, equipment and shop tables against numbers fixed in the code. A row's
 * position carries meaning: the skill and item checks find the range an index falls in, then test
 * the columns by that range's rules. CheckAll passes the GDAT tables to the separate checks and
 * joins their messages in call order; the checks share only constant lookup sets, so each can run
 * alone. CheckAutoLists, CheckEquipment and CheckShops also read GDAT directly, whatever table the
 * caller passes. A broken rule adds a message and the run goes on, so a deliberate change to the
 * data needs the matching numbers changed here too.
 */
namespace Orvenne.GDATA;

/// <summary>
/// Checks of the master tables against the rules they are written to: row counts and lengths,
/// value sets, kind counts, which skills carry which effect codes, rank order within element tabs.
/// Each check takes the table, so a changed copy can be checked too; an empty list means sound.
/// </summary>
public static class MasterDataCheck
{
    /// <summary>
    /// Indexed by the kind in column 3 of a skill row. The counts add up to 311, the wanted number
    /// of skill rows, so adding or re-typing a skill means changing them together. A 0 marks a kind
    /// that no row may use.
    /// </summary>
    private static readonly int[] s_kindCounts = [93, 1, 10, 12, 3, 0, 31, 0, 0, 0, 3, 20, 17, 58, 63];
    private static readonly HashSet<int> s_ranges = [0, 2, 3, 7, 10, 22];
    private static readonly HashSet<int> s_hits = [1, 2, 3, 4, 5, 6, 7, 10, 20];
    /// <summary>
    /// Each mask has at least two of the six element bits set, for example 5 = 1 + 4, and 63 is all
    /// six.
    /// </summary>
    private static readonly HashSet<int> s_compositeZoku = [5, 9, 10, 15, 18, 24, 26, 33, 36, 37, 38, 42, 56, 63];

    // Effect code -> the skills that carry it (in either effect column).
    private static readonly Dictionary<int, int[]> s_effectSkills = new()
    {
        [0] = [96, 101, 111, 117],
        [1] = [3, 7, 16, 21, 62, 72, 219, 271],
        [2] = [32, 39, 48, 54, 181, 196],
        [5] = [63, 68, 78, 82, 187, 202, 225, 284],
        [6] = [128, 133, 134, 142, 149, 218],
        [7] = [2, 8, 12, 18, 22, 26],
        [11] = [33, 38, 46, 52, 285],
        [12] = [35, 40, 51, 55, 247, 255, 264, 289, 295],
        [14] = [258, 296],
        [19] = [90, 105],
        [24] = [131, 146, 222, 308, 310],
        [25] = [160, 175, 227, 248, 265],
        [26] = [153, 168, 172, 203, 223, 251, 253, 305, 306, 307],
        [30] = [241, 243, 245],
        [31] = [291],
        [32] = [182, 197, 217],
        [34] = [152, 166],
        [38] = [229, 231, 233],
        [40] = [236, 262, 280],
        [43] = [156, 290, 304],
        [44] = [276, 292],
        [46] = [274, 303],
        [47] = [278, 286],
        [48] = [279, 287],
        [49] = [277, 288],
        [50] = [309],
        [53] = [122, 126, 136, 139],
        [72] = [269],
        [80] = [260],
        [85] = [185, 200, 231, 233],
        [87] = [158],
        [115] = [76, 86],
        [136] = [293],
        [141] = [190, 206, 221],
        [152] = [268, 299],
        [167] = [224],
        [194] = [272, 298],
        [330] = [169, 173],
        [654] = [238],
        [655] = [242, 244, 246],
        [656] = [93, 108],
        [657] = [220],
        [658] = [240],
        [659] = [240],
        [660] = [235, 237, 239],
    };

    // Passive stat number of each element's tabs (Fire .. Dark).
    private static readonly int[] s_passiveStat = [3, 4, 1, 7, 5, 2];

    /// <summary>
    /// The row number decides the rules: 0-179 single-element skills, 180-210 composite skills,
    /// 211-246 break skills, 247 and up enemy skills. compositeReq holds one row per composite
    /// skill, starting with skill 180, with one learning rank per element.
    /// </summary>
    public static List<string> CheckSkills(short[][] t, int[][] compositeReq)
    {
        var err = new List<string>();
        if (t.Length != 311) err.Add($"skill_data_tbl: {t.Length} rows, want 311");
        var kinds = new int[15];
        for (int s = 0; s < t.Length; s++)
        {
            var r = t[s];
            string at = $"skill_data_tbl row {s}";
            // The continue protects the column reads below. The skipped row is not counted in
            // kinds either, so one bad row also brings a kind count message at the end.
            if (r == null || r.Length != 13) { err.Add($"{at}: length {r?.Length ?? 0}, want 13"); continue; }
            int rank = r[0], cost = r[1], zoku = r[2], kind = r[3], range = r[4], hits = r[5], wait = r[6];
            // The range test comes first because it guards the index into s_kindCounts. Kinds 5,
            // 7, 8 and 9 have a count of 0 and are refused here like a number outside 0-14.
            if (kind is < 0 or > 14 || s_kindCounts[kind] == 0) err.Add($"{at}: kind {kind}");
            else kinds[kind]++;
            if (!s_ranges.Contains(range)) err.Add($"{at}: target range {range}");
            if (!s_hits.Contains(hits)) err.Add($"{at}: hit count {hits}");
            // Column 9 is -1 when a skill has no second effect. Only skills 231 and 233 (code 38)
            // and 240 (code 659) may have one, and s_effectSkills lists them under those codes as
            // well.
            if (r[9] != -1 && !(s is 231 or 233 && r[9] == 38) && !(s == 240 && r[9] == 659))
                err.Add($"{at}: second effect code {r[9]}");
            if (kind == 14 && (cost != 0 || wait != 0)) err.Add($"{at}: passive skill with cost or recovery");
            if (kind != 14 && wait <= 0) err.Add($"{at}: active skill without recovery time");
            if (s < 180)
            {
                // Each element owns 30 rows in bit order. Skill 95 gives e = 3, so its element
                // bits must be 1 << 3 = 8.
                int e = s / 30;
                if (zoku != 1 << e) err.Add($"{at}: element bits {zoku}, want {1 << e}");
                if (kind != 14 && cost <= 0) err.Add($"{at}: element skill without cost");
                if (rank is < 1 or > 99) err.Add($"{at}: rank {rank}");
                // An element's 30 rows are two tabs of 15, and ranks may stay equal or rise within
                // a tab. Row 45 starts a tab (45 % 15 = 0) and is not compared with row 44, so the
                // rank may drop there.
                if (s % 15 > 0 && rank < t[s - 1][0]) err.Add($"{at}: rank {rank} below the row before ({t[s - 1][0]})");
                // Passive skills 97, 100, 113 and 115 may have stat number 0 in place of their
                // element's number; the test after the ranges repeats the same four exceptions.
                if (kind == 14 && r[12] != s_passiveStat[e] && !(s is 97 or 100 or 113 or 115 && r[12] == 0))
                    err.Add($"{at}: passive stat number {r[12]}");
            }
            else if (s < 211)
            {
                if (!s_compositeZoku.Contains(zoku)) err.Add($"{at}: composite element bits {zoku}");
                // A composite skill beyond the end of compositeReq gets an empty row, which leaves
                // bits and need at 0 and so shows up as a mismatch, not an exception.
                var req = s - 180 < compositeReq.Length ? compositeReq[s - 180] : [];
                int bits = 0, need = 0;
                // Collects the elements with a positive learning rank; need keeps the last of
                // those ranks. A row of 0, 5, 0, 5, 0, 0 gives bits = 2 + 8 = 10 and need = 5,
                // which must equal the skill's element bits and rank.
                for (int e = 0; e < req.Length; e++)
                    if (req[e] > 0) { bits |= 1 << e; need = req[e]; }
                if (bits != zoku) err.Add($"{at}: element bits {zoku} differ from its learning elements {bits}");
                if (need != rank) err.Add($"{at}: rank {rank} differs from its learning rank {need}");
                if (kind != 14 && cost <= 0) err.Add($"{at}: composite skill without cost");
                if (kind == 14 && r[12] != 6) err.Add($"{at}: composite passive stat number {r[12]}");
            }
            else if (s < 247)
            {
                // Break skills come in groups of six, two for each rank 1 to 3. Skill 211 gives 0
                // / 2 + 1 = 1, skill 216 gives 5 / 2 + 1 = 3, and skill 217 starts again at 1.
                int want = (s - 211) % 6 / 2 + 1;
                if (rank != want) err.Add($"{at}: break rank {rank}, want {want}");
                if (cost != 0) err.Add($"{at}: break skill with cost {cost}");
                if (zoku != (s == 218 ? 16 : 0)) err.Add($"{at}: break element bits {zoku}");
                if (kind == 14) err.Add($"{at}: passive break skill");
            }
            else
            {
                if (rank != 1 || cost != 1) err.Add($"{at}: enemy rank/cost {rank}/{cost}, want 1/1");
                if (zoku != 0) err.Add($"{at}: enemy element bits {zoku}");
                if (kind == 14) err.Add($"{at}: passive enemy skill");
            }
            // Such a row has already had a message from its own range; this one names the missing
            // stat number as the cause.
            if (kind == 14 && r[12] == 0 && s is not (97 or 100 or 113 or 115))
                err.Add($"{at}: passive skill without stat number");
        }
        for (int k = 0; k < s_kindCounts.Length; k++)
            if (kinds[k] != s_kindCounts[k]) err.Add($"skill_data_tbl: {kinds[k]} rows of kind {k}, want {s_kindCounts[k]}");

        // Effect codes: each code is carried by exactly its skills, and no other code occurs.
        var carriers = new Dictionary<int, List<int>>();
        // Rows are visited in ascending order, so each carrier list comes out ascending. The lists
        // in s_effectSkills must be written in ascending order too, because SequenceEqual compares
        // by position.
        for (int s = 0; s < t.Length; s++)
        {
            if (t[s] == null || t[s].Length != 13) continue;
            foreach (var c in new[] { t[s][8], t[s][9] })
            {
                if (c == -1) continue;
                if (!carriers.TryGetValue(c, out var l)) carriers[c] = l = [];
                l.Add(s);
            }
        }
        foreach (var (code, list) in carriers)
            if (!s_effectSkills.TryGetValue(code, out var want)) err.Add($"skill_data_tbl: effect code {code} on skills {string.Join(",", list)}");
            else if (!want.SequenceEqual(list)) err.Add($"skill_data_tbl: effect code {code} on skills {string.Join(",", list)}, want {string.Join(",", want)}");
        // The loop above only sees codes that occur in the table; this one finds the expected
        // codes that have vanished from it.
        foreach (var (code, want) in s_effectSkills)
            if (!carriers.ContainsKey(code)) err.Add($"skill_data_tbl: effect code {code} on no skill, want {string.Join(",", want)}");
        return err;
    }

    /// <summary>The automatic choice's lists must name skills of the matching kind and effect.</summary>
    public static List<string> CheckAutoLists(short[][] t)
    {
        var err = new List<string>();
        // -99 stands for a skill number outside the table. It equals none of the values wanted
        // below, so a list naming a missing skill is reported, not thrown on.
        short Col(int s, int c) => t.At(s, c, -99);
        foreach (var s in GDAT.sup_skill_tbl) if (Col(s, 3) != 13) err.Add($"sup_skill_tbl: skill {s} is not a support skill");
        foreach (var s in GDAT.stat_skill_tbl) if (Col(s, 3) != 11) err.Add($"stat_skill_tbl: skill {s} is not a status skill");
        foreach (var s in GDAT.hp_heal_skl_tbl_num) if (Col(s, 3) != 12 || Col(s, 4) != 0) err.Add($"hp_heal_skl_tbl_num: skill {s} is not a single-target heal");
        foreach (var s in GDAT.zen_hp_heal_skl_tbl) if (Col(s, 3) != 12 || Col(s, 4) is not (10 or 22)) err.Add($"zen_hp_heal_skl_tbl: skill {s} is not a party heal");
        foreach (var s in GDAT.revival_skl_tbl) if (Col(s, 8) != 24) err.Add($"revival_skl_tbl: skill {s} does not revive");
        for (int i = 1; i < GDAT.hp_heal_skl_tbl_num.Length; i++)
        {
            int a = GDAT.hp_heal_skl_tbl_num[i - 1], b = GDAT.hp_heal_skl_tbl_num[i];
            // The list holds skills from both sides of number 135, and healing power must not fall
            // between neighbours on the same side. A pair such as 120 and 150 straddles the border
            // and is not compared.
            bool sameGame = (a < 135) == (b < 135);
            if (sameGame && Col(b, 7) < Col(a, 7)) err.Add($"hp_heal_skl_tbl_num: skill {b} heals less than {a}");
        }
        for (int a = 0; a < GDAT.heel_skill_tbl.Length; a++)
        {
            int code = GDAT.heel_skill_tbl[a];
            bool any = false;
            // Looks for one skill whose first effect is the ailment's code. Where
            // heel_skill_other_chk_tbl holds a number, column 10 must equal it too; null there
            // accepts any skill with the code.
            for (int s = 0; s < t.Length && !any; s++)
                any = t[s].Length == 13 && t[s][8] == code && (GDAT.heel_skill_other_chk_tbl[a] is not int need || t[s][10] == need);
            // Only code 53 must have a curing skill; for other codes a fruitless search gives no
            // message.
            if (!any && code == 53) err.Add($"heel_skill_tbl: no skill cures ailment {a}");
        }
        return err;
    }

    /// <summary>
    /// Item numbers fall into fixed ranges: 63-179 weapons, 180-227 armour, 228-255 accessories,
    /// 256 and up key items. Items 0-62 are tested only for row length and class flags.
    /// </summary>
    public static List<string> CheckItems(short[][] dat, int[] price, int[] narabi)
    {
        var err = new List<string>();
        if (dat.Length != 339) err.Add($"item_dat_tbl: {dat.Length} rows, want 339");
        if (price.Length != 339) err.Add($"item_price_tbl: {price.Length} values, want 339");
        HashSet<int> flags = [320, 256, 64, 128, 1, 4, 512];
        // Equip masks use bits 0-5 and bits 8-13. Armour rows up to 202 use the low group, later
        // ones the high group, and accessories join one of each: 26 + 5632 = 5658, 37 + 10496 =
        // 10533.
        HashSet<int> armour1 = [63, 26, 37, 36], armour2 = [16128, 5632, 10496, 10240], ace = [16191, 10533, 5658];
        for (int i = 0; i < dat.Length; i++)
        {
            var r = dat[i];
            string at = $"item_dat_tbl row {i}";
            int want = i < 228 ? 5 : i < 256 ? 4 : 3;
            if (r == null || r.Length != want) { err.Add($"{at}: length {r?.Length ?? 0}, want {want}"); continue; }
            if (!flags.Contains(r[0])) err.Add($"{at}: class flags {r[0]}");
            if (i >= 63 && i < 180)
            {
                if (r[0] != 1 || r[2] != 0 || r[4] != 0) err.Add($"{at}: weapon row {string.Join(" ", r)}");
                // Clearing the lowest set bit leaves 0 only for a single bit: 8 & 7 = 0 passes, 12
                // & 11 = 8 is reported. Zero would pass that test, so it is refused separately.
                if (r[3] == 0 || (r[3] & (r[3] - 1)) != 0) err.Add($"{at}: weapon equip mask {r[3]} is not one character");
            }
            else if (i >= 180 && i < 228)
            {
                if (r[0] != 4 || r[1] != -1) err.Add($"{at}: armour row {string.Join(" ", r)}");
                if (!(i < 203 ? armour1 : armour2).Contains(r[3])) err.Add($"{at}: armour equip mask {r[3]}");
            }
            else if (i >= 228 && i < 256)
            {
                if (r[0] != 512 || !ace.Contains(r[3])) err.Add($"{at}: accessory row {string.Join(" ", r)}");
            }
            else if (i >= 256 && r[0] != 128) err.Add($"{at}: key item flags {r[0]}");
        }
        // Starts at 64 so that the first comparison is with item 63, the first weapon, and not
        // with an item of another class.
        for (int i = 64; i < 180 && i < dat.Length; i++)
            if (dat[i].Length > 1 && dat[i][1] < dat[i - 1][1]) err.Add($"item_dat_tbl row {i}: weapon kinds out of order");
        if (narabi.Length != 63 || !narabi.OrderBy(x => x).SequenceEqual(Enumerable.Range(0, 63)))
            err.Add("item_narabi_tbl: not a permutation of 0-62");
        return err;
    }

    /// <summary>
    /// The sizes follow the item ranges: 117 weapons, 48 armour pieces and 28 accessories, together
    /// the 193 rows of the two tables that cover all equipment.
    /// </summary>
    public static List<string> CheckEquipment()
    {
        var err = new List<string>();
        if (GDAT.wep_str_tbl.Length != 117) err.Add("wep_str_tbl: want 117 values");
        if (GDAT.amr_def_tbl.Length != 48) err.Add("amr_def_tbl: want 48 values");
        if (GDAT.btlWeponImgTbl.Length != 117) err.Add("btlWeponImgTbl: want 117 values");
        if (GDAT.equ_up_stat_tbl.Length != 193 || GDAT.equ_up_stat_tbl.Any(r => r.Length != 7)) err.Add("equ_up_stat_tbl: want 193 rows of 7");
        // An empty row has an even length, so it needs its own test.
        if (GDAT.soubi_kouka_tbl.Length != 193 || GDAT.soubi_kouka_tbl.Any(r => r.Length == 0 || r.Length % 2 != 0)) err.Add("soubi_kouka_tbl: want 193 rows of pairs");
        if (GDAT.ring_zoku_tbl.Length != 28 || GDAT.ring_limit_tbl.Length != 28) err.Add("ring tables: want 28 rows");
        // Runs to the shorter table, so that a size fault reported just above does not end in an
        // index exception.
        for (int i = 0; i < Math.Min(GDAT.ring_zoku_tbl.Length, GDAT.ring_limit_tbl.Length); i++)
            if (GDAT.ring_zoku_tbl[i].Length != GDAT.ring_limit_tbl[i].Length) err.Add($"ring tables row {i}: lengths differ");
        return err;
    }

    public static List<string> CheckItemEffects(int[][] btl)
    {
        var err = new List<string>();
        if (btl.Length != 63) err.Add($"btlItemDataTbl: {btl.Length} rows, want 63");
        for (int i = 0; i < btl.Length; i++)
        {
            // Items 30-41 and 52 onwards have no battle effect data and must hold the single -1.
            bool none = (i is >= 30 and <= 41) || i >= 52;
            var r = btl[i];
            if (none && !(r.Length == 1 && r[0] == -1)) err.Add($"btlItemDataTbl row {i}: want the single -1");
            if (!none && r.Length is not (4 or 5)) err.Add($"btlItemDataTbl row {i}: length {r.Length}");
        }
        return err;
    }

    public static List<string> CheckShops(short[][][] lists)
    {
        var err = new List<string>();
        if (lists.Length != 63) err.Add($"item_shop_list: {lists.Length} shops, want 63");
        for (int s = 0; s < lists.Length; s++)
        {
            if (lists[s].Length != 1) { err.Add($"item_shop_list shop {s}: {lists[s].Length} lists, want 1"); continue; }
            // The first value is the level, and item numbers follow from index 1, which is why the
            // loop below skips entry 0.
            var l = lists[s][0];
            if (l.Length < 2 || l[0] != 0) err.Add($"item_shop_list shop {s}: want level 0 and at least one item");
            for (int i = 1; i < l.Length; i++)
                if (!GDAT.IsItemNo(l[i])) err.Add($"item_shop_list shop {s}: item {l[i]}");
        }
        if (GDAT.item_guild_shop_tbl.Length != 52) err.Add("item_guild_shop_tbl: want 26 pairs");
        if (GDAT.item_asu_shop_tbl.Length != 48) err.Add("item_asu_shop_tbl: want 24 pairs");
        if (GDAT.kakin_item_para.Length != 12 || GDAT.kakin_item_para.Any(r => r.Length != 6)) err.Add("kakin_item_para: want 12 rows of 6");
        if (GDAT.shop_buy_flg_tbl.Length != 150) err.Add("shop_buy_flg_tbl: want 150 values");
        if (GDAT.item_shop_tbl.Length != 339) err.Add("item_shop_tbl: want 339 values");
        return err;
    }

    /// <summary>The largest price the shop quantity dialog's parameter carries (19 bits), and the largest item number (9 bits).</summary>
    public const int ShopPriceMax = (1 << 19) - 1, ShopItemMax = 511;

    /// <summary>
    /// Every article of every shop fits the quantity dialog's parameter: its item number within 9 bits and its
    /// price below 524,288 (a negative price is "not for sale"; the ordinary shops sell at the item's price; the guild, mission and premium tables
    /// name their own). Each fault names its table and row.
    /// </summary>
    public static List<string> CheckShopPacking(short[][][] lists, int[] price, short[] guild, short[] asu, short[][] kakin)
    {
        var err = new List<string>();
        void One(string where, int item, int p)
        {
            if (item < 0 || item > ShopItemMax) err.Add($"{where}: item {item} does not fit 9 bits");
            if (p > ShopPriceMax) err.Add($"{where}: price {p} of item {item} is not below 524,288");
        }
        for (int s = 0; s < lists.Length; s++)
            foreach (var l in lists[s])
                for (int i = 1; i < l.Length; i++)
                    One($"item_shop_list shop {s} entry {i}", l[i], l[i] >= 0 && l[i] < price.Length ? price[l[i]] : 0);
        // The guild and mission tables are flat pairs with the price first and the item second.
        // Their prices are 16-bit, at most 32,767, so only the item number can break a limit here.
        for (int i = 0; i + 1 < guild.Length; i += 2) One($"item_guild_shop_tbl pair {i / 2}", guild[i + 1], guild[i]);
        for (int i = 0; i + 1 < asu.Length; i += 2) One($"item_asu_shop_tbl pair {i / 2}", asu[i + 1], asu[i]);
        // Column 0 is the price and column 2 the item; rows too short to hold both are passed
        // over, as CheckShops reports their length.
        for (int r = 0; r < kakin.Length; r++)
            if (kakin[r].Length > 2) One($"kakin_item_para row {r}", kakin[r][2], kakin[r][0]);
        return err;
    }

    /// <summary>Every check over the store's own tables.</summary>
    public static List<string> CheckAll()
    {
        var err = new List<string>();
        err.AddRange(CheckSkills(GDAT.skill_data_tbl, GDAT.sp_skill_master_lv_tbl));
        err.AddRange(CheckAutoLists(GDAT.skill_data_tbl));
        err.AddRange(CheckItems(GDAT.item_dat_tbl, GDAT.item_price_tbl, GDAT.item_narabi_tbl));
        err.AddRange(CheckEquipment());
        err.AddRange(CheckItemEffects(GDAT.btlItemDataTbl));
        err.AddRange(CheckShops(GDAT.item_shop_list));
        err.AddRange(CheckShopPacking(GDAT.item_shop_list, GDAT.item_price_tbl, GDAT.item_guild_shop_tbl, GDAT.item_asu_shop_tbl, GDAT.kakin_item_para));
        return err;
    }
}
