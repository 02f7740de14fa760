/*
 * Turns an aimed cell and a range number into the slots an action hits. BtlFastTargetSet empties
 * the target list, chooses the cursor cell (area_check, selUse) and hands it to BtlTargetSetRange,
 * which finds who stands in the covered cells and appends them to btl_tag_set_tbl. The effect and
 * lock checks read the pending command from btl_com_dat, selectSkillIdx and use_item_num, and the
 * actor from btl_act_que_tbl[0], so these must be set before they are called. Slots below
 * btl_ply_max belong to the party, those from there up to btl_chr_max to the enemies. The order
 * previews run the real turn queue in place and then put it back.
 */
namespace Orvenne.Battle;

// Cells, range shapes and the target list: the party's cells 0-11 (row + 4 x column, column 0 the
// front rank), the enemies' 12-23 (12 + place + 4 x row, row 0 nearest the party).
public sealed partial class BattleSystem
{
    /// <summary>The first slot standing in a cell, or -1.</summary>
    public int BtlAreaChrGet(int area)
    {
        // Scans slots in order with no HP test, so a fallen combatant that keeps its cell is still
        // returned.
        for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (btl_chr_area[s] == area) return s;
        return -1;
    }

    /// <summary>The enemy slot in an enemy cell (-1 empty); a party cell is returned unchanged; a cell above 23 gives the first enemy slot.</summary>
    public int BtlEmyAreaIdxGet(int area)
    {
        // What comes back here is a cell number, not a slot; BtlSideOccupant exists to look party
        // cells up properly.
        if (area < 12) return area;
        if (area > 23) return btl_ply_max;
        // Effect 24 is the one that wants fallen targets (see IsBtlOneTargetKoukaEffective), so
        // its lookup goes through the second cell table.
        bool revive = (btl_com_dat is 2 or 9) && GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 24;
        int s = (revive ? area_emy_idx_tbl_sub : area_emy_idx_tbl)[area - 12];
        // The tables hold signed bytes, so a free cell's 255 reads as -1 and falls below
        // btl_ply_max.
        return s < btl_ply_max || s >= BTL_SLOT_MAX ? -1 : s;
    }

    /// <summary>The first targetable living enemy in cell order 12-23; the first enemy slot when none.</summary>
    public int BtlEmyFastAreaTargetGet()
    {
        for (int a = 12; a < 24; a++)
        {
            int s = area_emy_idx_tbl[a - 12];
            // Drops free cells, which read as -1, before the slot is used as an index.
            if (s < btl_ply_max || s >= btl_chr_max || s >= BTL_SLOT_MAX) continue;
            if ((btl_chr_flg[s] & BtlFlg.Untargetable) == 0 && btl_chr_hp[s] > 0) return s;
        }
        // The caller cannot tell this fallback from a real hit: the slot returned may be fallen or
        // untargetable.
        return btl_ply_max;
    }

    /// <summary>The range of a skill for the slot: a healing line skill covers the side; effect 373 widens the first of each tab.</summary>
    public int skillTargetGet(int sklIdx, int showChr) =>
        GDAT.skillTargetGet(sklIdx, ctx.soubi_kouka_chk(showChr, 373, 0, -1) != 0);

    /// <summary>The row of the area shape table for a target range.</summary>
    public static int SkillTargetCheckAreaTblIdxGet(int range) => range switch
    {
        3 => 2, 4 => 3, 5 => 2, 6 => 2, 10 => 2, 11 => 3, 12 => 12, 13 => 4, 14 => 4, 15 => 13, 16 => 4, 17 => 4, 19 => 7, 20 => 8, 21 => 2,
        _ => 0,
    };

    /// <summary>Whether the pending action's range is a rank (10-12).</summary>
    public bool IsTargetAreaTate(int tag)
    {
        // For an item (command 3) the range comes from column 1 of the item table and tag is
        // ignored.
        int r = btl_com_dat == 3 ? GDAT.btlItemDataTbl.At(use_item_num, 1) : tag;
        return r is >= 10 and <= 12;
    }

    /// <summary>Marks the 12 cells of one side that a range aimed at area hits.</summary>
    public static void SkillTargetAreaWhetherSet(int range, int area, bool[] skill_pos)
    {
        // skill_pos is cleared first and needs at least 12 entries, numbered within the side: cell
        // 18 becomes 6.
        Array.Clear(skill_pos);
        int n = area % 12;
        if (range < 3) { if ((uint)n < 12) skill_pos[n] = true; return; }
        if (range == 24) { for (int i = 0; i < 4; i++) skill_pos[i] = true; return; }
        if (range is 22 or 23) { Array.Fill(skill_pos, true); return; }
        // Each shape row is a run of (rank, place) offset pairs. Aimed at cell 18, n is 6, rank 1,
        // place 2; a pair (1, -1) would mark rank 2, place 1, which is cell 9.
        short[] shape = GDAT.skillTargetCheckAreaTbl.Row(range == 17 ? 4 : SkillTargetCheckAreaTblIdxGet(range));
        int rank = n / 4, place = n % 4;
        for (int i = 0; i + 1 < shape.Length; i += 2)
        {
            int r = rank + shape[i], p = place + shape[i + 1];
            // Offsets that leave the 3 x 4 grid are dropped; without the test a place of 4 would
            // wrap into the next rank.
            if (r is >= 0 and <= 2 && p is >= 0 and <= 3) skill_pos[r * 4 + p] = true;
        }
    }

    /// <summary>
    /// Whether party cell area2 is adjacent to area. Only cells 0-5 have neighbours; any other cell,
    /// an empty cell (-1) included, has none.
    /// </summary>
    public static bool IsBtlAreaRinsetu(int area, int area2)
    {
        // The unsigned casts turn -1 into a huge number, so one comparison covers both ends.
        // Argument order matters: (2, 6) is looked up in the table, while (6, 2) is refused at
        // once.
        if ((uint)area > 5 || (uint)area2 > 11) return false;
        return Array.IndexOf(GDAT.areaRinsetuChkTbl[area], (byte)area2) >= 0;
    }

    /// <summary>
    /// Judges the slot at the head of the turn queue, that is, whoever is acting now.
    /// </summary>
    public bool IsBtlSkillLock() => (btl_chr_stat[btl_act_que_tbl[0]] & BtlStat.Sealed) != 0;

    /// <summary>
    /// Items are barred by everything that bars skills, and also by a living summoned unit of kind
    /// 24 next to the actor.
    /// </summary>
    public bool IsBtlItemLock() => IsBtlSkillLock() || BtlHitogataRinsetuCountGet(btl_act_que_tbl[0], 24) != 0;

    /// <summary>Living summoned units of a kind next to a party slot's cell (0 for other slots).</summary>
    public int BtlHitogataRinsetuCountGet(int cidx, int hitogataIdx)
    {
        if (!IsBtlPlayer(cidx)) return 0;
        int n = 0;
        // Starts right after the party's members: with btl_ply_max 6 and 2 empty places, at slot
        // 4. Units without a cell or in enemy cells drop out in IsBtlAreaRinsetu.
        for (int s = btl_ply_max - btl_ply_kara_num; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
            if (btl_chr_hp_write[s] > 0 && (btl_chr_flg2[s] & BtlFlg2.Doll) != 0 && btl_hitogata_idx[s] == hitogataIdx
                && IsBtlAreaRinsetu(btl_chr_area[cidx], btl_chr_area[s])) n++;
        return n;
    }

    /// <summary>Empties the target list and the reflection counters.</summary>
    public void BtlTargetReset()
    {
        reflect_cnt = reflect_cnt_keep = 0;
        // Clearing up to tag_set_idx_max is enough because BtlTargetSet keeps it one past the
        // highest entry written. Code that writes to the list directly must raise it too, or its
        // entries survive the reset.
        int n = Math.Min(tag_set_idx_max, btl_tag_set_tbl.Length);
        for (int i = 0; i < n; i++) btl_tag_set_tbl[i] = -1;
        tag_set_idx_max = 0;
    }

    /// <summary>Appends a slot to the target list (a full list or -1 stores nothing); returns idx.</summary>
    public short BtlTargetSet(int idx, bool reflectEffectDraw)
    {
        if (idx == -1) return -1;
        short[] t = btl_tag_set_tbl;
        // Takes the first free entry, which may be a gap, hence the mark rises only when passed.
        // Duplicates are not refused; callers have to prevent them.
        for (int i = 0; i < t.Length; i++)
        {
            if (t[i] != -1) continue;
            t[i] = (short)idx;
            if (i + 1 > tag_set_idx_max) tag_set_idx_max = i + 1;
            return (short)idx;
        }
        // A full list returns idx just like a successful append, so the result does not prove that
        // the slot was stored.
        return (short)idx;
    }

    /// <summary>
    /// The bounds test comes first because an empty cell arrives here as -1, which must not reach
    /// IsBtlTargetSetOk.
    /// </summary>
    private void BtlTargetAddChecked(int s)
    {
        if (s >= 0 && s < BTL_SLOT_MAX && IsBtlTargetSetOk(s)) BtlTargetSet(s, false);
    }

    /// <summary>
    /// Gives a slot for either side, or a negative value for an empty cell.
    /// </summary>
    private int BtlSideOccupant(int area) => area < 12 ? BtlAreaChrGet(area) : BtlEmyAreaIdxGet(area);

    /// <summary>Adds every slot that range tagRange hits around cell area to the target list.</summary>
    public void BtlTargetSetRange(int area, int tagRange, bool reflectEffectDraw)
    {
        // The attacker may have its range changed, so the shape is chosen from the changed range,
        // not from tagRange. Targets are appended to what the list already holds; call
        // BtlTargetReset first for a fresh selection.
        int range = BtlAttackRangeChangeCheck(BtlAttackChrIdxGet(), tagRange);
        bool enemy = area >= 12;
        int first = enemy ? btl_ply_max : 0, end = enemy ? btl_chr_max : btl_ply_max;
        switch (range)
        {
            case 0 or 2:
                BtlTargetAddChecked(BtlSideOccupant(area));
                break;
            case 1:
            {
                int s = BtlSideOccupant(area);
                // Range 1 aimed at a summoned unit lands on its master instead. The slot is then
                // stored without IsBtlTargetSetOk, unlike in the other ranges.
                if ((uint)s < BTL_SLOT_MAX && (btl_chr_flg2[s] & BtlFlg2.Doll) != 0) s = btl_master_idx[s];
                if ((uint)s < BTL_SLOT_MAX) BtlTargetSet(s, false);
                break;
            }
            case 17:
            {
                int attacker = BtlAttackChrIdxGet();
                // Cells are reduced to 0-11 because the adjacency table knows one side's numbering
                // only. The attacker itself is left out, and an aimed cell beyond the first six of
                // its side hits nobody.
                for (int s = first; s < end && s < BTL_SLOT_MAX; s++)
                    if (s != attacker && IsBtlAreaRinsetu(area % 12, btl_chr_area[s] % 12) && btl_chr_area[s] >= 0) BtlTargetAddChecked(s);
                break;
            }
            case 22:
                for (int s = first; s < end && s < BTL_SLOT_MAX; s++) BtlTargetAddChecked(s);
                break;
            case 23:
                for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++) BtlTargetAddChecked(s);
                break;
            case 24:
                // Takes the front rank of both sides: cells 0-3 and 12-15.
                for (int s = 0; s < btl_chr_max && s < BTL_SLOT_MAX; s++)
                    if (btl_chr_area[s] >= 0 && btl_chr_area[s] % 12 < 4) BtlTargetAddChecked(s);
                break;
            default:
            {
                short[] shape = GDAT.skillTargetCheckAreaTbl.Row(SkillTargetCheckAreaTblIdxGet(range));
                // Splits the cell into side, rank and place: 17 gives side 12, row 1, col 1.
                // Adding side back below keeps the shape on the aimed side.
                int local = area % 12, row = local / 4, col = local % 4, side = area / 12 * 12;
                Array.Clear(emySelSetChkTbl);
                for (int i = 0; i + 1 < shape.Length; i += 2)
                {
                    int r = row + shape[i], c = col + shape[i + 1];
                    if (r is < 0 or > 2 || c is < 0 or > 3) continue;
                    int s = BtlSideOccupant(side + r * 4 + c);
                    if (s < 0 || s >= BTL_SLOT_MAX) continue;
                    int k = BtlEmyIdx(s);
                    if (k >= 0)
                    {
                        // An enemy can be entered in several cells, and a shape covering two of
                        // them would list it twice and so hit it twice. The table lets each enemy
                        // index through once per call.
                        if (emySelSetChkTbl[k]) continue;
                        emySelSetChkTbl[k] = true;
                    }
                    BtlTargetAddChecked(s);
                }
                break;
            }
        }
        // Keeps the range actually applied, after any change made for the attacker.
        btlTagRange = range;
    }

    /// <summary>The first cursor position and target list of a new selection (mode 1 the enemy side, 0 the party's).</summary>
    public void BtlFastTargetSet(int mode) =>
        BtlFastTargetSet(mode, btl_com_dat is 2 or 9 ? skillTargetGet(selectSkillIdx, btl_act_que_tbl[0]) : 0);

    /// <summary>
    /// Sets the cursor cell, selUse and the target list together. selUse is counted from the first
    /// enemy slot in mode 1, but is a plain slot number otherwise.
    /// </summary>
    public void BtlFastTargetSet(int mode, int target)
    {
        BtlTargetReset();
        area_check = 0;
        int t = BtlAtkRangeTyepGet(), actor = btl_act_que_tbl[0];
        // An actor without a cell (-1) is treated as standing in cell 0, so the divisions below
        // stay in range.
        int actorCell = Math.Max(0, (int)btl_chr_area[actor]);
        if (mode == 1)
        {
            if (t is >= 4 and <= 9)
            {
                // Fixed starting cells; 5 keeps the actor's place and 9 its rank. From actor cell
                // 6, 5 gives 6 % 4 + 12 = 14 and 9 gives 6 / 4 * 4 + 12 = 16.
                area_check = t switch { 4 => 12, 5 => actorCell % 4 + 12, 6 => 20, 9 => actorCell / 4 * 4 + 12, _ => 17 };
                selUse = BtlEmyAreaIdxGet(area_check) - btl_ply_max;
            }
            else if (monster_dat_tbl[0]![1] == 2 && !IsTargetAreaTate(target))
            {
                area_check = 13;
                selUse = BtlEmyAreaIdxGet(13) - btl_ply_max;
            }
            else
            {
                int s;
                // A com_set_selUse of -1 means no earlier choice to return to, so the first
                // targetable enemy is taken.
                if (com_set_selUse == -1) s = BtlEmyFastAreaTargetGet();
                else
                {
                    s = com_set_selUse + btl_ply_max;
                    area_check = com_set_area_check;
                }
                selUse = s - btl_ply_max;
                // The enemy's present cell replaces the remembered one; com_set_area_check lasts
                // only if the slot is out of range or has no enemy cell.
                if (s >= btl_ply_max && s < btl_chr_max && s < BTL_SLOT_MAX && btl_chr_area[s] >= 12)
                {
                    area_check = btl_chr_area[s];
                    // For these sizes the cursor moves one place along, for example from 12 to 13,
                    // except when the range is a rank.
                    if (btl_chr_size[s] is 1 or 2 or 3 or 9 && !IsTargetAreaTate(target)) area_check++;
                }
            }
            // Moves the cursor to the start of its rank (18 becomes 16) or to the same place in
            // the nearest rank (18 becomes 14). The mask works on enemy cells because 12 is a
            // multiple of 4.
            if (t == 2) area_check &= ~3;
            else if (t == 1) area_check = (area_check - 12) % 4 + 12;
            BtlTargetSetRange(area_check, target, false);
            return;
        }
        if (t is >= 4 and <= 9)
        {
            // The same choices as on the enemy side, without the 12. An empty cell leaves selUse
            // at -1.
            area_check = t switch { 4 => 0, 5 => actorCell % 4, 6 => 8, 9 => actorCell / 4 * 4, _ => 4 };
            selUse = BtlAreaChrGet(area_check);
        }
        else if (target is 1 or 2 or 16 or 17)
        {
            selUse = actor;
            area_check = actorCell;
        }
        else
        {
            int dat = btl_com_dat == 3 ? use_item_num : selectSkillIdx;
            // Stops at the first cell whose occupant the action can affect. If there is none,
            // selUse keeps its earlier value and area_check stays 0.
            for (int a = 0; a < 12; a++)
            {
                int s = BtlAreaChrGet(a);
                if (s >= 0 && IsBtlOneTargetKoukaEffective(dat, s))
                {
                    selUse = s;
                    area_check = a;
                    break;
                }
            }
            if (t == 2) area_check &= ~3;
            else if (t == 1) area_check %= 4;
        }
        bool revive = btl_com_dat == 3 ? GDAT.GetEFE(use_item_num) is 49 or 33
            : btl_com_dat == 2 && GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 24;
        // A reviving action stores the chosen slot directly, skipping both the range shapes and
        // IsBtlTargetSetOk.
        if (revive) BtlTargetSet(selUse, false);
        else BtlTargetSetRange(area_check, target, false);
    }

    /// <summary>Whether the pending action (skill or item dat) can affect slot tag.</summary>
    public bool IsBtlOneTargetKoukaEffective(int dat, int tag)
    {
        bool doll = (uint)tag < BTL_SLOT_MAX && (btl_chr_flg2[tag] & BtlFlg2.Doll) != 0;
        if (btl_com_dat is 2 or 9)
        {
            // Effect 321 is accepted before the slot is checked, so an empty cell (-1) counts as a
            // valid target.
            if (GDAT.SkillCol(dat, GDAT.SKL_EFE1) == 321) return true;
            if ((uint)tag >= BTL_SLOT_MAX) return false;
            bool alive = IsBtlAliveChr(tag);
            // Effect 24 needs a target that is not alive; every other skill needs a living one.
            if (GDAT.SkillCol(dat, GDAT.SKL_EFE1) == 24 ? alive : !alive) return false;
            // A second parameter of -6 keeps the skill off its own user.
            if (GDAT.SkillCol(dat, GDAT.SKL_PARA2) == -6 && tag == btl_act_que_tbl[0]) return false;
            if (doll) return IsBtlHitogataSkillEffective(dat, tag);
            // Skills with flag 53 and first parameter 1 or 2 need the matching ailment on the
            // target; other values pass as effective.
            if (GDAT.IsSkillFlgSame(dat, 53))
            {
                int p = GDAT.SkillCol(dat, GDAT.SKL_PARA1);
                if (p == 1) return (btl_chr_stat[tag] & BtlStat.Poisons) != 0;
                if (p == 2) return (btl_chr_stat[tag] & BtlStat.Paralysis) != 0;
            }
            return true;
        }
        // Items with bit 0x100 skip these rules and are judged by the last two lines of the
        // method.
        if (btl_com_dat == 3 && (GDAT.btlItemDataTbl.At(dat, 2) & 0x100) == 0)
        {
            // An item whose range is not 0, or an actor with effect 362, is accepted without
            // looking at the target.
            if (GDAT.btlItemDataTbl.At(dat, 1) != 0 || ctx.soubi_kouka_chk(btl_act_que_tbl[0], 362, 0, -1) != 0) return true;
            if ((uint)tag >= BTL_SLOT_MAX) return false;
            int kind = GDAT.GetEFE(dat);
            // On a fallen slot only kinds 33 and 49 work. Kind 33 is then refused on the living,
            // while 49 goes on to the remaining tests.
            if (btl_chr_hp[tag] < 1) return kind is 33 or 49;
            if (kind == 33) return false;
            if (doll && (GDAT.btlItemDataTbl.At(dat, 2) & 0x40100001) == 0) return false;
            if ((GDAT.btlItemDataTbl.At(dat, 2) & 0x10) != 0) return IsBtlIjouHealItemUseOK(dat, tag);
            return true;
        }
        // Reached by items with bit 0x100 and by the remaining commands: an empty cell passes, and
        // so does a summoned unit unless its kind is 17 or 24. Ordinary combatants fail.
        if (tag == -1) return true;
        return doll && btl_hitogata_idx[tag] is not (17 or 24);
    }

    /// <summary>
    /// One affected slot in the target list is enough; an empty list gives false.
    /// </summary>
    public bool IsBtlAllTargetKoukaEffective(int dat)
    {
        for (int i = 0; i < tag_set_idx_max && i < btl_tag_set_tbl.Length; i++)
        {
            int s = btl_tag_set_tbl[i];
            if (s != -1 && IsBtlOneTargetKoukaEffective(dat, s)) return true;
        }
        return false;
    }

    /// <summary>
    /// Covers the same skill effect and item bit for which IsBtlOneTargetKoukaEffective accepts an
    /// empty cell.
    /// </summary>
    public bool IsBtlShoukanAction() =>
        (btl_com_dat is 2 or 9 && GDAT.SkillCol(selectSkillIdx, GDAT.SKL_EFE1) == 321)
        || (btl_com_dat == 3 && (GDAT.btlItemDataTbl.At(use_item_num, 2) & 0x100) != 0);

    /// <summary>Whether the skill may not be used on its user alone (only while the cursor is on the actor's cell).</summary>
    public bool IsBtlNonMeUseSkill(int sklIdx)
    {
        int actor = btl_act_que_tbl[0];
        if (btl_com_dat is not (2 or 9) || area_check != btl_chr_area[actor]) return false;
        bool alone = BtlLivingCountGet(0) <= 1;
        // Flag 86 rules out self-use when the range is the single cell 0 or nobody else is left
        // alive; with a wider range and company it stays allowed.
        if (GDAT.IsSkillFlgSame(sklIdx, 86) && (skillTargetGet(sklIdx, actor) == 0 || alone)) return true;
        return GDAT.SkillCol(sklIdx, GDAT.SKL_PARA2) == -6 && (alone || BtlAreaChrGet(area_check) == actor);
    }

    public bool IsBtlTargetSetChr(int idx) => IsTargetSetChr(idx);

    /// <summary>
    /// Attacks and items count only with range 22; skills also with 23 and 24.
    /// </summary>
    public bool IsBtlAtkRangeTypeZen() => btl_com_dat switch
    {
        1 => BtlNormalAttackRangeGet(btl_act_que_tbl[0]) == 22,
        2 or 9 => skillTargetGet(selectSkillIdx, btl_act_que_tbl[0]) is >= 22 and <= 24,
        3 => BtlGetItemTarget(btl_act_que_tbl[0], use_item_num) == 22,
        _ => false,
    };

    /// <summary>
    /// For skills whose area is fixed by its range: true when the cursor cell is valid; otherwise the
    /// cursor snaps to the range's cell and false is returned. False for any other command or range.
    /// </summary>
    public bool IsBtlAtkAreaKoteiType()
    {
        if (btl_com_dat is not (2 or 9)) return false;
        int actor = btl_act_que_tbl[0], actorCell = Math.Max(0, (int)btl_chr_area[actor]) % 12;
        // Example for range 8: with the actor in cell 2 and the cursor on 19, n is 7 and place 3
        // differs from 2, so the cursor snaps to 14.
        int range = skillTargetGet(selectSkillIdx, actor);
        int bse = area_check >= 12 ? 12 : 0, n = area_check - bse;
        (bool ok, int snap) = range switch
        {
            3 => (n < 4, bse),
            4 => (n < 8, bse),
            5 => (n >= 8, bse + 8),
            6 => (n is >= 4 and < 8, bse + 4),
            8 => (n % 4 == actorCell % 4, bse + actorCell % 4),
            12 => (n is < 4 or >= 8, bse),
            14 => (n is >= 4 and < 8 || n % 4 == 1, bse + 4),
            17 => (area_check == btl_chr_area[actor] || IsBtlAreaRinsetu(actorCell, n), btl_chr_area[actor]),
            21 => (n / 4 == actorCell / 4, bse + 4 * (actorCell / 4)),
            _ => (false, -1),
        };
        // A negative snap means a range without a fixed area, or range 17 for an actor without a
        // cell; the cursor is then left alone.
        if (snap < 0) return false;
        // After a snap the result is still false, though the cursor is now valid; calling again
        // with nothing else changed returns true.
        if (!ok) area_check = snap;
        return ok;
    }

    /// <summary>Replaces a fallen (or, in mode 2, back-row) target by another of its side.</summary>
    public short BtlChangeDeathTarget(int target, int mode, bool isFuuin)
    {
        if ((uint)target >= BTL_SLOT_MAX) return (short)target;
        // isFuuin forces a change even when the target is living. In mode 2 a cell above 3 within
        // its side lies behind the front rank.
        bool change = isFuuin || btl_chr_hp[target] < 1 || (mode == 2 && btl_chr_area[target] % 12 > 3);
        if (!change) return (short)target;
        bool party = target < btl_ply_max;
        int first = party ? 0 : btl_ply_max, end = party ? btl_ply_max : Math.Min(btl_chr_max, BTL_SLOT_MAX);
        // Mode 0 is predictable and draws no random number: the party goes by slot order, the
        // enemies by cell order. With nobody living the old target is returned.
        if (mode == 0)
        {
            if (party)
            {
                for (int s = first; s < end; s++) if (btl_chr_hp[s] > 0) return (short)s;
            }
            else
            {
                for (int a = 12; a < 24; a++)
                {
                    int s = area_emy_idx_tbl[a - 12];
                    if (s >= first && s < end && btl_chr_hp[s] > 0) return (short)s;
                }
            }
            return (short)target;
        }
        // Only the party is limited to its front rank; an enemy target in mode 2 falls through to
        // the draw below, which can return a back-row enemy, even the same one.
        if (mode == 2 && party && GetForwardChrValue() != 0)
        {
            // The draw is capped at 99 tries so it ends even if no slot qualifies, and the Max
            // keeps the modulo from dividing by zero.
            for (int t = 0; t < 99; t++)
            {
                int s = ctx.srnd() % Math.Max(1, end - first) + first;
                if (btl_chr_hp[s] > 0 && btl_chr_area[s] is >= 0 and < 4) return (short)s;
            }
            // This fallback looks at HP alone, so it may name a member who is not in the front
            // rank.
            return (short)GetFastTargetIdx(first, end);
        }
        for (int t = 0; t < 99; t++)
        {
            int s = ctx.srnd() % Math.Max(1, end - first) + first;
            if (btl_chr_hp[s] > 0) return (short)s;
        }
        return (short)GetFastTargetIdx(first, end);
    }

    /// <summary>The first living slot of st .. ed - 1, or st when none lives.</summary>
    public int GetFastTargetIdx(int st, int ed)
    {
        for (int s = st; s < ed && s < BTL_SLOT_MAX; s++) if (btl_chr_hp[s] > 0) return s;
        // A caller must still test the HP of the result, since st may be fallen.
        return st;
    }

    /// <summary>Living party members (by shown HP) standing in the front rank.</summary>
    public int GetForwardChrValue()
    {
        // Counts by shown HP while BtlChangeDeathTarget draws by btl_chr_hp. Where the two differ,
        // this can be above 0 with no slot to draw, which the capped loop and its fallback absorb.
        int n = 0;
        for (int s = 0; s < btl_ply_max; s++)
            if (btl_chr_hp_write[s] > 0 && btl_chr_area[s] is >= 0 and < 4) n++;
        return n;
    }

    /// <summary>
    /// The 26 coming actions for the order bar: the turn order is run ahead in its prediction mode
    /// from a saved state, which is restored afterwards.
    /// </summary>
    public void BtlActOrderTblSet(bool isTopActEndSet)
    {
        int keepSkill = selectSkillIdx, keepOther = other_flg;
        bool keepAct = act_chr_flg;
        // The run below works on the live arrays, so what it changes has to be saved here and
        // restored at the end. The copies are fields, so a nested call would overwrite them.
        Array.Copy(btl_act_que_time_cnt, btl_act_que_time_cnt_copy_order, BTL_SLOT_MAX);
        Array.Copy(btl_act_que_tbl, btl_act_que_tbl_copy_order, BTL_SLOT_MAX);
        Array.Copy(btl_chr_flg, btl_chr_flg_copy_order, BTL_SLOT_MAX);
        isActOderMode = true;
        for (int i = 0; i < 26; i++)
        {
            int actor = btl_act_que_tbl[0];
            btl_act_order_tbl[i] = (short)actor;
            // Entry 0 is the current actor. Its action is charged only when isTopActEndSet is
            // true; the later ones are always charged before the queue advances.
            if (i > 0 || isTopActEndSet)
            {
                if (i == 0 && IsBtlTwoAtionTurn(actor)) other_flg &= ~BtlOtherFlg.SkillWaitCounts;
                // Step 0 is charged with the skill really selected, as selectSkillIdx is cleared
                // only afterwards. The last argument is true just for that step, and not on a
                // double-action turn.
                BtlActEndTimeSet(actor, false, i == 0 && !IsBtlTwoAtionTurn(actor));
            }
            act_chr_flg = false;
            // From here on the coming actions are predicted without a selected skill.
            selectSkillIdx = 0;
            other_flg &= ~BtlOtherFlg.SkillWaitCounts;
            BtlActQueCtrl(false, true);
        }
        isActOderMode = false;
        selectSkillIdx = keepSkill;
        other_flg = keepOther;
        act_chr_flg = keepAct;
        Array.Copy(btl_act_que_time_cnt_copy_order, btl_act_que_time_cnt, BTL_SLOT_MAX);
        Array.Copy(btl_act_que_tbl_copy_order, btl_act_que_tbl, BTL_SLOT_MAX);
        Array.Copy(btl_chr_flg_copy_order, btl_chr_flg, BTL_SLOT_MAX);
    }

    /// <summary>The order preview of a normal attack whose equipment delays its targets.</summary>
    public void BtlActChgNorAttackTempSet()
    {
        // BtlActOrderTblSet restores the waits as it found them, with the delays below already in
        // them. This separate copy is what removes those delays at the end.
        Array.Copy(btl_act_que_time_cnt, actQueTimeKeep, BTL_SLOT_MAX);
        int actor = btl_act_que_tbl[0], w = ctx.soubi_kouka_chk(actor, 409, 0, -1);
        bool delayed = false;
        for (int i = 0; i < btl_tag_set_tbl.Length && w != 0; i++)
        {
            int s = btl_tag_set_tbl[i];
            // Entries of -1 are skipped rather than ending the loop, since the list may have gaps.
            if (s == -1) continue;
            BtlSoubiKouchokuSet(s, w, false);
            delayed = true;
        }
        BtlActOrderTblSet(true);
        // Has to run before the restore below, while the new order and the delayed waits still
        // stand.
        if (delayed) ActMoveChgChk();
        Array.Copy(actQueTimeKeep, btl_act_que_time_cnt, BTL_SLOT_MAX);
    }

    /// <summary>The display name of a battle slot.</summary>
    public string BtlChrNameGet(int idx)
    {
        if (idx < 0 || idx >= BTL_SLOT_MAX) return "";
        if (idx < btl_ply_max)
            return IsBtlPlayer(idx) ? ctx.get_chr_name(app.scr_hensu[1214 + idx]) : TEXT1.no[725];
        // A fallen enemy is shown as text 726 instead of its name, as an empty party place is
        // shown as text 725.
        return btl_chr_hp[idx] > 0 ? BtlEmyNameGet(idx, 0) : TEXT1.no[726];
    }

    /// <summary>How many status icons a slot shows (mode 0 raise/lower pairs, 1 ailments, 2 resistances and states, 3 lowered stats).</summary>
    public int st_icon_draw_num_get(int stat, int mode, int idx)
    {
        int n = 0;
        switch (mode)
        {
            case 0:
                // Each mask joins two bits five apart, the raise and the lowering of one
                // parameter, so both together count as one icon: 0x21 gives 1, 0x30 gives 2.
                foreach (int pair in (ReadOnlySpan<int>)[0x210, 0x108, 0x84, 0x42, 0x21]) if ((stat & pair) != 0) n++;
                return n;
            case 1:
                foreach (int b in GDAT.stat_darw_list) if ((stat & b) != 0) n++;
                return n;
            case 3:
                foreach (int b in (ReadOnlySpan<int>)[0x20, 0x40, 0x80, 0x100, 0x200]) if ((stat & b) != 0) n++;
                return n;
            case 2:
                // idx matters in this mode only; the others work from stat alone.
                if ((uint)idx >= BTL_SLOT_MAX) return 0;
                int f = btl_chr_flg[idx], f2 = btl_chr_flg2[idx], f3 = btl_chr_flg3[idx];
                // The two lists run in parallel: a resistance is counted only while the ailment at
                // the same index is absent from stat.
                for (int i = 0; i < GDAT.stat_taisei_darw_list.Length; i++)
                    if ((f3 & GDAT.stat_taisei_darw_list[i]) != 0 && (stat & GDAT.stat_darw_list[i]) == 0) n++;
                int k = BtlEmyIdx(idx);
                // The flags grouped in one test share one icon, so several of them at once still
                // add 1. The k test must come before monster_dat_tbl is indexed, as k is negative
                // for a slot that is not an enemy.
                if ((f & (BtlFlg.SpellNullify | BtlFlg.DamageZero | BtlFlg.Vanished)) != 0 || (f3 & (BtlFlg3.EnergiBarrier | BtlFlg3.EnergiProof | BtlFlg3.AbsorbElement1 | BtlFlg3.AbsorbElement2 | BtlFlg3.SkillNullOnce | BtlFlg3.PhysicalNullOnce | BtlFlg3.AbsorbElement3 | BtlFlg3.FullNullTimed)) != 0 || (k >= 0 && (monster_dat_tbl[k]![20] & 0x2000) != 0)) n++;
                if ((f & (BtlFlg.EnergiReflect | BtlFlg.PhysicalReflect)) != 0 || (f2 & BtlFlg2.PhysicalReflectLasting) != 0) n++;
                if ((f2 & (BtlFlg2.PhysicalToOne | BtlFlg2.EnergiToOne)) != 0 || (f3 & BtlFlg3.TakesHalf) != 0) n++;
                if ((f & BtlFlg.AilmentImmune) != 0) n++;
                if ((f & BtlFlg.Covering) != 0) n++;
                if ((f3 & BtlFlg3.PhysicalNullTimed) != 0) n++;
                if ((f3 & BtlFlg3.ForcedTarget) != 0) n++;
                if ((f & BtlFlg.AutoRevive) != 0 || (f3 & BtlFlg3.OneRevival) != 0) n++;
                if ((f2 & BtlFlg2.Focus) != 0) n++;
                // Counted only without the physical counterpart, because that flag has already
                // added the reflection icon above.
                if ((f2 & (BtlFlg2.EnergiReflectLasting | BtlFlg2.PhysicalReflectLasting)) == BtlFlg2.EnergiReflectLasting) n++;
                if (k >= 0 && btl_ply_enazi[idx] > 0) n++;
                if ((f3 & BtlFlg3.Regeneration) != 0) n++;
                if ((f & BtlFlg.CounterStance) != 0) n++;
                if ((f3 & BtlFlg3.DamageUp) != 0 || (f2 & BtlFlg2.DamageUpShown) != 0) n++;
                return n;
        }
        return 0;
    }
}
