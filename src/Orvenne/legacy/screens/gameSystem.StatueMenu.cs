using Orvenne.MENUSTR;

namespace Orvenne;

// The older menu of the encounter-rate statue ("Anti-Monster Pillar"), drawn by the core itself: the
// area's encounter-rate level on a bar of windows, the battle button that calls enemies (three battles
// in a row for the area's group), the confirmation and the messages. Its lasting state is the script
// variables the field's encounter check and the battle set-up read.
public partial class gameSystem
{
    public const int MAYOSE_LV_KEY = 14, MAYOSE_KIND_KEY = 19, MAYOSE_ANS_KEY = 22, MAYOSE_MSG_KEY = 24, MAYOSE_SLOT = 59;
    private const long MayoseLvKeys = 0x7C000, MayoseKindKeys = 0x380000, MayoseAnsKeys = 0xC00000, MayoseMsgKey = 0x1000000;
    private const long OldKeyUp = 1, OldKeyDown = 8, OldKeyRight = 0x40, OldKeyLeft = 0x80, OldKeyDecide = 0x800, OldKeyBack = 0x100, OldKeyHeld = 0x8C9;

    private static readonly int[] MayoseLevelsAll = [0, 1, 2, 3, 4], MayoseLevelsMid = [1, 2, 3];
    private static readonly int[] MayoseLinksAll = [532, 533, 534, 535], MayoseLinksMid = [533, 534];

    private int MayoseGauge(GameLib app, int idx) => app.scr_hensu[MAYOSE_GAUGE_VAR + idx];

    public int mayose_lv_min_get(GameLib app, int mayose_idx) => MayoseGauge(app, mayose_idx) switch { 100 => 0, 50 => 1, _ => 2 };

    public int mayose_lv_max_get(GameLib app, int mayose_idx) => MayoseGauge(app, mayose_idx) switch { 100 => 5, 50 => 4, _ => 3 };

    /// <summary>Opens the statue's menu: the focus on the battle button (kind 1); the opening message once when the field opened the gauge.</summary>
    public void mayose_init(GameLib app)
    {
        app.selAsk = 0;
        battle.selGrp = 1;
        app.selTab = 1;
        battle.selPha = 0;
        int idx = GetMayoseIdx(app);
        short[] v = app.scr_hensu;
        if (v[ScrVar.MessageGameKind] == 12 && v[MAYOSE_GAUGE_VAR + idx] != MAYOSE_GAUGE_FULL)
        {
            v[MAYOSE_GAUGE_VAR + idx] = MAYOSE_GAUGE_FULL;
            battle.selGrp = 3;
            battle.selPha = 1;
            menu_dialog_reset(app);
            app.diaStr = TEXT1.no[4022];
        }
        battle.selPos = v[MAYOSE_LV_VAR + idx];
        app.sftKeyChg = 2;
        shared_data.key_spr_not_draw = 1;
        app.scr_flg[ScrFlg.MessageHold] = 3;
        app.menuFadeTime = app.menuFadeTime2 = 8;
        image_ptn_set_name_png(app, "set", MAYOSE_SLOT, st_bup_p_ptn, 1587, 13, 120);
        battle.menuBupLoadFlg = true;
    }

    /// <summary>One control step: the fade, then the bar, the button, the dialog or the message by the state.</summary>
    public void mayose_ctrl(GameLib app)
    {
        app.Message.cptDrw |= OverlayParts.Keep2;
        if (menu_fade_update(app, out bool ended) != 0 || app.menuFadeTime != 0 || app.menuFadeTime2 != 0)
        {
            if (ended) mayose_end(app);
            return;
        }
        if (ended)
        {
            mayose_end(app);
            return;
        }
        int idx = GetMayoseIdx(app);
        switch (battle.selGrp)
        {
            case 0:
            case 1:
                MayoseBrowse(app, idx);
                break;
            case 2:
                if (!dialog_ctrl(app, MayoseAnsKeys, 8, 0, true, false)) break;
                if (app.selAsk == 0) battle.selGrp = 1;
                else MayoseBattleStart(app);
                break;
            case 3:
                if (!get_ok_key(app, MayoseMsgKey)) break;
                snd_req_sub(app, 27, 1);
                battle.selGrp = 1;
                battle.selPha = 0;
                break;
        }
    }

    private void MayoseBrowse(GameLib app, int idx)
    {
        short[] v = app.scr_hensu;
        int tap = -1;
        if ((app.joyCnt & OldKeyHeld) == 0)
        {
            int lv = ReleasedKeyIndex(app, MayoseLvKeys, 0);
            int kind = ReleasedKeyIndex(app, MayoseKindKeys, 5);
            if (lv >= 0)
            {
                tap = lv;
                if (lv != v[MAYOSE_LV_VAR + idx])
                {
                    snd_req_sub(app, 27, 1);
                    v[MAYOSE_LV_VAR + idx] = (short)lv;
                }
                battle.selGrp = 0;
            }
            else if (kind >= 0)
            {
                tap = kind;
                app.selTab = kind;
                battle.selGrp = 1;
            }
        }
        if ((app.joyOldOffTrg & OldKeyBack) != 0)
        {
            snd_req_sub(app, 27, 1);
            app.menuFadeTime = app.menuFadeTime2 = -8;
            return;
        }
        if ((app.joyTrg & OldKeyDecide) != 0 || tap != -1)
        {
            if (battle.selGrp != 1) return;
            snd_req_sub(app, 27, 1);
            app.dialogAniTime = 0;
            if (app.selTab != 1 && kakin_dat_get(app) < 10)
            {
                this.battle.selGrp = 3;
                battle.selPha = 2;
                menu_dialog_reset(app);
                app.diaStr = MayoseShortText();
            }
            else
            {
                battle.selGrp = 2;
                app.selAsk = 0;
            }
            return;
        }
        if (battle.selGrp == 1)
        {
            if ((app.joyTrg & (OldKeyUp | OldKeyDown)) == 0) return;
            snd_req_sub(app, 26, 1);
            battle.selGrp = 0;
            return;
        }
        int d = v[MAYOSE_LV_VAR + idx], min = mayose_lv_min_get(app, idx), max = mayose_lv_max_get(app, idx), nd = d;
        if ((app.joyTrg & OldKeyLeft) != 0) nd = d <= min ? max - 1 : d - 1;
        else if ((app.joyTrg & OldKeyRight) != 0) nd = d + 1 >= max ? min : d + 1;
        else if ((app.joyTrg & (OldKeyUp | OldKeyDown)) != 0)
        {
            snd_req_sub(app, 26, 1);
            battle.selGrp = 1;
        }
        if (nd == d) return;
        snd_req_sub(app, 26, 1);
        v[MAYOSE_LV_VAR + idx] = (short)nd;
    }

    // "Insufficient {0}." with the premium currency's name.
    private static string MayoseShortText() => TEXT1.no[3589].Replace("{0}", ResultItemName(336), StringComparison.Ordinal);

    /// <summary>
    /// "Attract": hands the battle to the set-up (variable 1238: 999 + the rocks for kinds 0 and 2, the statue's group for
    /// kind 1). A kind-1 statue without a group to draw refuses with a message and starts nothing.
    /// </summary>
    private void MayoseBattleStart(GameLib app)
    {
        short[] v = app.scr_hensu;
        int group = GetMonsterGroup(app), battle;
        if (app.selTab == 1)
        {
            battle = GetMayoseGroup(app, group);
            if (battle < 0)
            {
                EngineLog.Warn($"mayose: the statue of group {group} has no group to call; the battle is refused");
                this.battle.selGrp = 3;
                this.battle.selPha = 3;
                menu_dialog_reset(app);
                app.diaStr = TEXT1.no[MAYOSE_NO_GROUP_TEXT];
                return;
            }
        }
        else
        {
            int r = haichi_iwa_idx(app, true);
            battle = r == -1 ? 999 : 999 + r;
        }
        shared_data.key_spr_not_draw = 0;
        v[ScrVar.MessageGame] = 1;
        v[ScrVar.MessageGameKind] = 0;
        image_delete(app, MAYOSE_SLOT);
        this.battle.menuBupLoadFlg = false;
        app.scr_flg[ScrFlg.LureBattle] = 1;
        v[ScrVar.LureGroup] = (short)battle;
    }

    /// <summary>The refusal of a statue without a group to call: "Cannot be selected now."</summary>
    public const int MAYOSE_NO_GROUP_TEXT = 3736;

    /// <summary>Leaves after the closing fade: the key sprites again, the hand-over pair 1 and 0, the picture freed.</summary>
    public void mayose_end(GameLib app)
    {
        shared_data.key_spr_not_draw = 0;
        app.scr_hensu[ScrVar.MessageGame] = 1;
        app.scr_hensu[ScrVar.MessageGameKind] = 0;
        image_delete(app, MAYOSE_SLOT);
        battle.menuBupLoadFlg = false;
        not_flip_cnt = 1;
    }

    public void mayose_ret(GameLib app) { }
}
