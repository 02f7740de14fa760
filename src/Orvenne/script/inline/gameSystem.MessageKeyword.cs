namespace Orvenne;

// The keyword command "%c(KEY=v,...,KEY=v)" of a message text: each group names a keyword and its
// values. The keywords act only in the passes that run commands (put count 0xFFFE or more); the
// typing passes only step over the command. The keywords of each family live in their own file.
public partial class gameSystem
{
    /// <summary>"%c(...)" at i; returns the index after the closing ")".</summary>
    private int MkKeywordCmd(GameLib app, MarkupPen p, ReadOnlySpan<char> s, int i, int put_cnt)
    {
        bool run = p.limit >= PUT_SILENT;
        app.Message.str_num_idx = i + 3;
        app.Message.str_end_cod = '\0';
        while (app.Message.str_num_idx < s.Length)
        {
            int at = app.Message.str_num_idx;
            // A group written without "=" names no keyword (it must not run the one of an earlier group).
            app.Message.msg_cmd_str = "";
            msg_cmd_get(app, s, at, ",)");
            if (app.Message.str_end_cod == '\0')
            {
                // No terminator: the text ended, or a second "=" came before any value. The command
                // ends at its ")" (at the end of the text when there is none).
                int close = s[at..].IndexOf(')');
                return close < 0 ? s.Length : at + close + 1;
            }
            if (run && app.Message.msg_num_cnt >= 1 && app.Message.msg_cmd_str.Length > 0) KwRun(app, app.Message.msg_cmd_str);
            if (app.Message.str_end_cod == ')') return app.Message.str_num_idx;
        }
        return s.Length;
    }

    /// <summary>Runs one keyword with the values of its group; an unknown keyword does nothing.</summary>
    private void KwRun(GameLib app, string key)
    {
        StrCmpSet(app, key);
        int[] n = app.msg_num;
        int cnt = app.Message.msg_num_cnt;
        switch (key)
        {
            // Party, levels, skills and equipment
            case "YAD": KwFullRecovery(app); break;
            case "CSTC": KwPlaceFlagClear(app, n[0]); break;
            case "PRSET": tairetu_koritu_chk(app); break;
            case "COF": KwPartyOff(app, n[0]); break;
            case "CON": KwPartyOn(app, n[0]); break;
            case "PSAV": KwPartySave(app, n[0]); break;
            case "CSET": KwPlayerPattern(app, n[0]); break;
            case "LSET": KwLevelSet(app, n[0], n[1], n[2]); break;
            case "SKLSET": KwSkillSet(app, n[0], n[1]); break;
            case "EQU_SET": KwEquipSet(app, n[0], n[1], n[2]); break;
            case "ST_RESET": KwStatusReset(app); break;
            case "JIN_SET": jinkei_set(app, n[0]); break;
            case "WEP_RESET" or "MON_HAI": break;

            // Field characters
            case "EFFECT": KwMapEffect(app, n[0], n[1], n[2], n[3], n[4]); break;
            case "SetScaleWH": KwScale(app, n[0], n[1], n[2], n[3], true, true, cnt >= 5 ? n[4] : 0); break;
            case "SetScaleW": KwScale(app, n[0], n[1], 0, n[2], true, false, null); break;
            case "SetScaleH": KwScale(app, n[0], 0, n[1], n[2], false, true, null); break;
            case "SetScale": KwScale(app, n[0], n[1], n[1], n[2], true, true, null); break;
            case "SetColor": KwColor(app, n[0], n[1], n[2], n[3]); break;
            case "FUKI": KwBalloon(app, n[0], n[1], n[2]); break;
            case "MCKL": KwMoveKill(app, n[0]); break;
            case "MYCS": KwMovingFloor(app, n[0], true); break;
            case "MYCC": KwMovingFloor(app, n[0], false); break;
            case "PTRST": KwPatternCounterCopy(app, n[0], n[1]); break;
            case "ICH": KwImageChange(app, n[0], n[1]); break;
            case "B_OFF": KwLeaveVehicle(app); break;
            case "SAVPOS": KwSavePlayerPos(app); break;

            // View, map and screen tint
            case "VLOCK": KwViewLock(app, n[0]); break;
            case "VCHAR": KwViewChar(app, n[0], cnt >= 2 ? n[1] : 0); break;
            case "MBIT": if (n[0] >= 1) MapBitSet(app, n[0] - 1); break;
            case "MBITCLR": if (n[0] >= 1) sint_bit_set(app, app.scr_hensu, 473, 4, n[0], 0); break;
            case "MAPOBJCLR": map_top_obj_init(app); break;
            case "KOUSA": KwCrossing(app, n[0]); break;
            case "HALF": KwScreenTint(app, n, cnt); break;

            // Camera effects and particles
            case "WFOG_OFF": whiteFog?.FadeOut(n[0]); break;
            case "WFOG_ON": whiteFog?.FadeIn(n[0], n[1] == 0 ? 1f : n[1] / 100f); break;
            case "FOG_OFF": KwWaveFog(app, null); break;
            case "FOG_ON": KwWaveFog(app, n); break;
            case "FadeEffect": KwFade(n[0], n[1]); break;
            case "TWIRL" or "VIGNETTE" or "SEPIA" or "INVERT" or "BLOOM" or "VORTEX": ImageEffectCommand(key, n); break;
            case "PARTICLE": KwParticle(app, n[0], n[1], n[2]); break;
            case "M_PARTICLE": KwMovingParticle(app); break;

            // Locks, encounters and random values
            case "ENC_LOK": app.scr_hensu[ScrVar.EncounterLock] = (short)n[0]; break;
            case "TRE_LOK": app.scr_hensu[ScrVar.TreasureLock] = (short)n[0]; break;
            case "ESCNUM": app.scr_hensu[ScrVar.EscapePoint] = (short)n[0]; break;
            case "ENC_RESET": app.encounter_init_flg = 1; break;
            case "FRND": KwRandom(app, 0, n[0], n[1], n[2], n[3]); break;
            case "HRND": KwRandom(app, -1, n[0], n[1], n[2], n[3]); break;

            // Save snapshot, missions and currency
            case "CLRSAV": KwClearSave(app, true, n[0]); break;
            case "TKSAV": KwClearSave(app, false, 0); break;
            case "M_END": KwMissionEnd(app); break;
            case "M_CNT_CLR": KwMissionCountClear(app); break;
            case "DQ_RESET": day_quest_reset(app); break;
            case "KP_ADD": KwPremiumAdd(app, n[0]); break;

            // Message window
            case "MSG_UP": app.Message.scr_msg_up_flg = 1; break;
            case "SH_MSG": KwShopMessage(app, n[0]); break;
            case "YDPLT": app.Script.yad_plate_flg = (byte)n[0]; break;
            case "SEL_MSG": setDrawSelScrMsg(); break;
            case "MWIN": app.Message.scr_msg_disp_up_flg = (sbyte)n[0]; break;
            case "WIN_PUT" or "MSG_F_POS": break;
        }
    }

    /// <summary>A count-and-mask guard: true (and the occurrence marked) the first time this occurrence is met in a message.</summary>
    private static bool KwOnce(ref int cnt, ref int bits)
    {
        int b = 1 << (cnt & 31);
        if ((bits & b) != 0) return false;
        bits |= b;
        cnt++;
        return true;
    }

    /// <summary>A field-character slot named by a message is 0-228.</summary>
    private static bool KwSlot(int s) => (uint)s < 229;

    /// <summary>A character number of the party rules is 0-7.</summary>
    private static bool KwChr(int c) => (uint)c <= 7;
}
