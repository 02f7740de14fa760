namespace Orvenne;

// Keyword commands of a message that change the party: full recovery, joining and leaving, saving
// and restoring the set-up, the player's pattern, levels, skills and equipment. The party order is
// variables 430-435 (occupied places first, -1 empty), the formation 1214-1219, the leader 1222,
// a character's row 1225 + c and column 699 + c, its stored level 945 + c (level - 1).
public partial class gameSystem
{
    private const int V_ORDER = 430, V_FORM = 1214, V_LEADER = 1222, V_ROW = 1225, V_COL = 699, V_LEVEL = 945;

    /// <summary>"YAD": HP and MP to their maxima and the recovery values reset, for every member; once per message.</summary>
    private void KwFullRecovery(GameLib app)
    {
        if (app.Message.scr_yad_flg != 0) return;
        short[] v = app.scr_hensu;
        for (int k = 0; k < 6; k++)
        {
            int c = v[V_ORDER + k];
            if (!KwChr(c)) continue;
            sint_set2(app, v, 555 + c, 1276 + c, chr_para_get(app, c, 9, 0));
            v[571 + c] = (short)chr_para_get(app, c, 10, 0);
            v[988 + c] = 100;
            v[1100 + c] = 4;
        }
        app.Message.scr_yad_flg = 1;
    }

    /// <summary>"CSTC": variable 1204 + k = 0 for the first place k of the party order holding the character.</summary>
    private static void KwPlaceFlagClear(GameLib app, int c)
    {
        for (int k = 0; k < 6; k++)
        {
            if (app.scr_hensu[V_ORDER + k] != c) continue;
            app.scr_hensu[1204 + k] = 0;
            return;
        }
    }

    /// <summary>The number of members: places of the party order from 0 up to the first empty one.</summary>
    private static int KwMembers(short[] v)
    {
        int n = 0;
        while (n < 6 && v[V_ORDER + n] >= 0) n++;
        return n;
    }

    /// <summary>Shows character c as the player on the field (a negative character changes nothing).</summary>
    private void KwPlayerShow(GameLib app, int c)
    {
        if (c >= 0) app.image_ptn[1] = get_ply_ptn(app, c);
    }

    /// <summary>"COF": removes character x from the party.</summary>
    private void KwPartyOff(GameLib app, int x)
    {
        short[] v = app.scr_hensu;
        if (x < 0) return;
        int k = 0;
        while (k < 6 && v[V_ORDER + k] != x) k++;
        if (k == 6)
        {
            // Not a member: characters 6 and above only leave the formation.
            if (x <= 5) return;
            int q = tairetu_idx_get(app, x, false);
            if (q != -1) v[V_FORM + q] = -1;
            tairetu_tandoku_chk(app);
            hen_player_reset(app);
            return;
        }
        int oldLeader = v[V_LEADER];
        int row = KwChr(x) ? v[V_ROW + x] : -1;

        // Formation: the places behind close up (a character outside the formation leaves it as it is).
        int p = tairetu_idx_get(app, x, false);
        if (p >= 0)
        {
            for (int q = p; q < 5; q++) v[V_FORM + q] = v[V_FORM + q + 1];
            v[V_FORM + 5] = -1;
        }

        // Party order: the places behind close up.
        for (int q = k; q < 5; q++) v[V_ORDER + q] = v[V_ORDER + q + 1];
        v[V_ORDER + 5] = -1;

        // Nobody is left standing at 0 HP alone: when every member is down, the first gets 1 HP.
        int members = KwMembers(v), down = 0;
        for (int q = 0; q < members; q++)
        {
            int m = v[V_ORDER + q];
            if (KwChr(m) && sint_get2(app, v, 555 + m, 1276 + m) < 1) down++;
        }
        if (members >= 1 && down == members && KwChr(v[V_ORDER])) sint_set2(app, v, 555 + v[V_ORDER], 1276 + v[V_ORDER], 1);

        if (hen_narabi_idx_get(app, v[V_LEADER], -1) == -1)
        {
            v[V_LEADER] = v[V_ORDER];
            KwPlayerShow(app, v[V_LEADER]);
            fairy_narabi_reset(app);
        }

        if (row >= 0)
        {
            for (int q = 0; q < members; q++)
            {
                int m = v[V_ORDER + q];
                if (KwChr(m) && v[V_ROW + m] > row) v[V_ROW + m]--;
            }
            byte[] def = GDAT.defaultTairetu;
            for (int d = 0; d < 4 && d < members; d++)
            {
                int m = v[V_ORDER + d];
                if (!KwChr(m)) continue;
                if (v[V_ROW + m] == -1) v[V_ROW + m] = (short)d;
                if (v[V_COL + m] == -1 && m < def.Length) v[V_COL + m] = def[m];
            }
        }

        // The old leader left: the remembered "CSET" character, else the first member, is shown.
        if (x == oldLeader) KwPlayerShow(app, last_cset is >= 0 and <= 5 ? last_cset : v[V_ORDER]);
    }

    /// <summary>"CON": adds character x to the party (only 0-5 join the party order).</summary>
    private void KwPartyOn(GameLib app, int x)
    {
        short[] v = app.scr_hensu;
        if (x < 0) return;
        int free = -1;
        for (int k = 0; k < 6; k++)
        {
            int c = v[V_ORDER + k];
            if (c == x) break;
            if (c < 0)
            {
                if (x <= 5) free = k;
                break;
            }
        }
        if (free >= 0)
        {
            v[V_ORDER + free] = (short)x;
            // The newcomer's equipment counts as held: keep the held count of each item within 99.
            for (int e = 0; e < 4; e++)
            {
                int item = v[GDAT.soubi_idx_tbl[e] + x];
                if (item >= 0 && get_have_item_num(app, item, 0) >= 100) item_chk(app, item, 0, false);
            }
            for (int q = 0; q < 6; q++)
            {
                if (v[V_FORM + q] != -1) continue;
                v[V_FORM + q] = (short)x;
                v[V_ROW + x] = (short)(q <= 3 ? q : -1);
                break;
            }
        }
        if (v[V_LEADER] == -1)
        {
            v[V_LEADER] = v[V_ORDER];
            KwPlayerShow(app, v[V_LEADER]);
            fairy_narabi_reset(app);
        }
        hen_player_reset(app);
        int count = player_num_get(app, 0, -1);
        if (GetOrven1Flg(app))
        {
            if (v[ScrVar.ScenarioMark] <= 3) count = 1;
            PanelMissionCounterSet(app, 8, count);
        }
        else
        {
            PanelMissionCounterSet(app, 7, count);
            PanelMissionCounterSet(app, 17, count);
        }
    }

    /// <summary>"PSAV": 0 saves the party set-up into flags and spare variables, 1 restores it.</summary>
    private void KwPartySave(GameLib app, int dir)
    {
        short[] v = app.scr_hensu;
        sbyte[] f = app.scr_flg;
        if (dir == 0)
        {
            v[ScrVar.LeaderKeep] = v[V_LEADER];
            for (int k = 0; k < 6; k++)
            {
                f[41 + k] = (sbyte)v[V_ORDER + k];
                f[19 + k] = (sbyte)v[V_FORM + k];
                f[47 + k] = (sbyte)v[V_COL + k];
                v[1316 + k] = v[V_ROW + k];
            }
            v[ScrVar.TacticsKeep] = v[ScrVar.Tactics];
        }
        else if (dir == 1)
        {
            v[V_LEADER] = v[ScrVar.LeaderKeep];
            for (int k = 0; k < 6; k++)
            {
                v[V_ORDER + k] = f[41 + k];
                v[V_FORM + k] = f[19 + k];
                v[V_COL + k] = f[47 + k];
                v[V_ROW + k] = v[1316 + k];
            }
            v[ScrVar.Tactics] = v[ScrVar.TacticsKeep];
            fairy_narabi_reset(app);
        }
    }

    /// <summary>"CSET": chooses the character whose pattern the player shows.</summary>
    private void KwPlayerPattern(GameLib app, int sel)
    {
        short[] v = app.scr_hensu;
        last_cset = sel;
        int c;
        if (sel == 99) c = v[ScrVar.PartyWorkLead];
        else if (sel == 10)
        {
            int s = v[ScrVar.LeaderKeep];
            int saved = tairetu_idx_get(app, s, true);
            if (saved == -1) return;
            if (tairetu_idx_get(app, s, false) != -1) c = s;
            else
            {
                c = v[V_FORM + saved];
                if (c == -1) c = v[V_FORM];
            }
        }
        else if (sel > 7) c = v[V_LEADER];
        else c = sel;
        KwPlayerShow(app, c);
    }

    /// <summary>"LSET": sets character c's level by mode (0 catch up, 1 match, 3 from the others, else the level itself).</summary>
    private void KwLevelSet(GameLib app, int c, int mode, int amount)
    {
        if (!KwChr(c)) return;
        short[] v = app.scr_hensu;
        int cap = GetOrven1Flg(app) ? 98 : 998;
        int own = v[V_LEVEL + c], n = -1;
        switch (mode)
        {
            case 0:
            {
                int h = Math.Max(own, KwHighestLevel(v, -1));
                if (h > own)
                {
                    n = h + amount;
                    n = n <= own ? -1 : Math.Min(n, cap);
                }
                break;
            }
            case 1:
                if (KwChr(amount) && v[V_LEVEL + amount] >= own) n = v[V_LEVEL + amount];
                break;
            case 3:
                n = Math.Min(KwHighestLevel(v, c) + amount, cap);
                break;
            default:
                if (amount - 1 >= own) n = amount - 1;
                break;
        }
        if (n >= 0)
        {
            v[V_LEVEL + c] = (short)n;
            lvup_dat_set(app, c, 2, 0, false);
            battle.InitGetSkillTable();
            battle.SetLvUpSkill(c, n);
        }
        v[571 + c] = (short)chr_para_get(app, c, 10, 0);
        int e = GetNextExp(app, v[V_LEVEL + c]);
        // A step under 10 would make the random range empty: it is at least 1.
        if (e != 0) sint_add(app, v, 953 + 2 * c, srnd(app) % Math.Max(1, e / 10) + 1);
    }

    /// <summary>The highest stored level among the party members other than character except; -1 with none.</summary>
    private static int KwHighestLevel(short[] v, int except)
    {
        int h = -1;
        for (int k = 0; k < 6; k++)
        {
            int m = v[V_ORDER + k];
            if (m == except || !KwChr(m)) continue;
            h = Math.Max(h, v[V_LEVEL + m]);
        }
        return h;
    }

    /// <summary>"SKLSET": marks the skill learned for character c (0-5), or for all six.</summary>
    private void KwSkillSet(GameLib app, int c, int skill)
    {
        if (skill < 0) return;
        for (int m = 0; m < 6; m++)
            if ((uint)c > 5 || m == c) sint_bit_set(app, app.scr_hensu, 763 + 27 * m, 27, skill + 1, 1);
    }

    /// <summary>"EQU_SET": slot kind 1 weapon, 2 armour, 3 accessory; item 9999 empties the slot, else the item of that kind is put in.</summary>
    private void KwEquipSet(GameLib app, int c, int kind, int item)
    {
        if (!KwChr(c) || kind is < 1 or > 3) return;
        if (item == 9999)
        {
            item_soubi(app, kind - 1, 9999, c, -1, 0, 0);
            return;
        }
        int preset = GDAT.item_base_tbl[kind] + item;
        if (item < 0 || preset > 338) return;
        item_soubi(app, kind - 1, -1, c, preset, 0, 0);
    }

    /// <summary>"ST_RESET": the base parameters of every member for its level, HP and MP kept.</summary>
    private void KwStatusReset(GameLib app)
    {
        for (int p = 0; p < player_num_get(app, 0, -1); p++)
        {
            int c = GetCharaID(app, p);
            if (KwChr(c)) lvup_dat_set(app, c, 0, 0, true);
        }
    }
}
