using Orvenne.Shared;
using Orvenne.JkGUI;

namespace Orvenne.Battle;

// The battle's drawing step of every frame, in its fixed order: the 3D stage (map, combatants, depth lines, tap
// points), the enemy gauges, the damage numbers and flashes, the menu pieces or the result page, the queued 2D
// effects, the soft keys, then the hand-over of the message lines to the battle screen and the screen effect. The
// panels, the command bar and the result pages are the battle's screens (the HUD on layer 0); the core draws none.
public sealed partial class BattleSystem
{
    /// <summary>The back colours of a stage by battle background (the camera's clear colour; the whole picture without a map).</summary>
    internal static readonly int[] BtlMapColours = [0x2A3A4A, 0x3A4A2A, 0x4A3A2A, 0x203048, 0x402838, 0x2A4040];

    /// <summary>One frame of the battle's drawing.</summary>
    public void btl_main_draw()
    {
        if (!BtlStage3DDraw()) BtlStageWithoutMap();
        SetTapNearChrArea();
        SetTapNearEmyArea();
        isTapNearChrAreaReset = isTapNearEmyAreaReset = false;
        BtlScreenStatusDraw();
        BtlTargetNameKeep();
        BtlDamageDraw();
        FlashEffectDraw();
        if (app.btl_pha == 19) BtlResultDraw();
        else BtlMenuDraw();
        draw_2d_req_draw_sub(3, 0);
        BtlSoftKeyButtonDraw();
        BtlMessageDisp[0] = BtlMessageDisp[1] = false;
        BtlStoryLineDraw();
        if (app.btl_pha == 28 && btl_retry_flg == 0) BtlMojiDraw();
        if (app.efe_draw_flg != 0 && (app.efe_draw_flg & SharedCore.EfeFinished) == 0) ctx.efe_draw();
        if (app.btl_pha != 28)
        {
            if (btl_retry_flg == 0) BtlMojiDraw();
            if (app.btl_pha == 38) ctx.menu_chart_draw();
        }
    }

    // Without the battle map (its content missing) the combatants still get the screen points of their places, and
    // the picture is the stage's back colour.
    private void BtlStageWithoutMap()
    {
        ctx.FillScreen(BtlMapColours[Math.Abs(app.keep_btl_field) % BtlMapColours.Length]);
        for (int i = 0; i < btl_chr_max && i < BTL_SLOT_MAX; i++) btl_chr_2d_pos_set(i, BtlChrObjIdxGet(i));
    }

    // While a target is chosen the name line stays shown, unless the command takes no choice (itself, everyone) or a
    // blocking message holds the line.
    private void BtlTargetNameKeep()
    {
        if (app.btl_pha is not (6 or 7)) return;
        if (GDAT.SkillCol(selectSkillIdx, GDAT.SKL_RANGE) is 1 or 2 or 16) return;
        if ((btl_moji_flg & (0x2000 | 0x1000000)) != 0) return;
        btl_moji_flg |= 0x200;
        moji_time = 1;
    }

    /// <summary>
    /// The menu pieces the core draws itself: the hit counter's hand-over and the auto-cancel button; then, outside
    /// automatic battle and the opening camera move, the gained item (phase 5), the target grids (6, 7) and the
    /// retreat question (49); a full-screen key 19 below the top 64 pixels while a message waits for a tap.
    /// </summary>
    public void BtlMenuDraw()
    {
        BtlHitAndTotalDamDraw();
        BtlAutoKaijyoButtonDraw();
        if ((app.btl_auto_flg == 0 && !btl_start_mov) || btlPhaEndChk == 4)
        {
            switch (app.btl_pha)
            {
                case 5 when btlPhaEndChk == 4: BtlGetItemDraw(); break;
                case 6: BtlChrSelectDraw(); break;
                case 7: BtlEmySelectDraw(); break;
                case 49: BtlEscapeAskDraw(); break;
            }
        }
        if ((btl_moji_flg & (0x400 | 0x20000)) != 0 || zenmetu_flg)
            ctx.sys_key_req(19, -sys.screen_ofx, 64 - sys.screen_ofy, sys.screen_width, sys.screen_height - 64, 1, 2, true);
    }

    /// <summary>The item cockpit button while it is shown; it, or a running dialog, takes the back key as the soft key.</summary>
    public void BtlSoftKeyButtonDraw()
    {
        bool cockpit = app.c_menu_return[0] == 2;
        if (cockpit) ctx.menu_ckpt_item_draw(0, 880, 536, 0, 0, 8, 0);
        if ((cockpit || ctx.DialogRunning) && (app.joyTrg & 0x100) != 0) ctx.PressMenuSoftKeyButton();
    }

    /// <summary>
    /// The message lines handed to the battle screen; while the message time runs the target-name line is built (when
    /// asked for) and the time runs down, clearing the message flags at its end. Without battle effects, outside a
    /// conversation, a message stays at most 8 frames.
    /// </summary>
    public void BtlMojiDraw()
    {
        if (result_start_flg) return;
        BtlMessageDraw();
        if (moji_time <= 0) return;
        if ((btl_moji_flg & 0x200) != 0 && (btl_moji_flg & (0x2000 | 0x1000000)) == 0) BtlSkillTargetNameDraw(area_check);
        if (!IsBtlEffectDrawOk() && !kaiwa_flg && moji_time > 8) moji_time = 8;
        moji_time -= BtlSpeed();
        if (moji_time >= 1) return;
        moji_time = 0;
        btl_moji_flg = 0;
    }
}
