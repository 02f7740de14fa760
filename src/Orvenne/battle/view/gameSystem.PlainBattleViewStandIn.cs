using Orvenne.GDATA;

namespace Orvenne;

// The plain battle view, standing in for the battle presentation and the battle screens: drawn with
// the 2D layer over the battle map's colour. Enemies stand on the left (their front row nearest the
// middle), the party on the right; the turn order runs along the top, the message under it, the
// command list at the bottom (the skill and item lists are the screens'). It registers the touch keys
// the command and target rules read (commands 15-23, party cells 14 + cell, enemy cells 26 + cell - 12)
// and does the drawing's bookkeeping: the message timer, the damage numbers' timers and the
// hit counter's pop. Nothing here allocates once a battle's names are cached.
public partial class gameSystem
{
    internal static readonly int[] BtlMapColours = [0x2A3A4A, 0x3A4A2A, 0x4A3A2A, 0x203048, 0x402838, 0x2A4040];
    private static readonly string[] DigitText = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    // The plain view's own labels (Japanese, English): commands, then the view's captions.
    private static readonly string[][] PlainViewLabels =
    [
        ["たたかう", "Attack"], ["まほう", "Magic"], ["わざ", "Skill"], ["アイテム", "Item"], ["ぼうぎょ", "Defend"],
        ["にげる", "Escape"], ["オート", "Auto"], ["セミオート", "Semi-auto"], ["速度", "Speed"],
        ["HP", "HP"], ["EP", "EP"], ["BG", "BG"], ["経験値", "EXP"], ["ゴールド", "Gold"], ["AUTO", "AUTO"],
        ["なし", "None"], ["スキル ", "Skill "], ["アイテム ", "Item "], ["行動順", "Turn"],
    ];

    // The bottom edge of the windows at the foot of the screen: 16 pixels above the screen's edge.
    private const int BtlViewBottom = 624, BtlViewHudBottom = 488;

    // The lowest line the command box and the lists may use: above the HUD's panels while it is open.
    private static int BtlViewFoot => BtlHudShown ? BtlViewHudBottom : BtlViewBottom;

    // The lowest edge an enemy panel reaches: the third place, 100 + 2 x 110, and its height 96.
    private const int BtlViewEnemyBottom = 100 + 2 * 110 + 96;

    private const int LBL_HP = 9, LBL_EP = 10, LBL_BG = 11, LBL_EXP = 12, LBL_GOLD = 13, LBL_AUTO = 14, LBL_SKILL = 16, LBL_ITEM = 17;

    private string Lbl(int i) => PlainViewLabels[i][japan ? 0 : 1];

    // Cached per battle slot: the name, its short form for the order bar, and the flags it was made with.
    private readonly string?[] viewName = new string?[13], viewShort = new string?[13];
    private readonly int[] viewNameKey = new int[13];
    private readonly Dictionary<int, string> viewListLabel = [];

    /// <summary>One frame of the plain view and the drawing's bookkeeping.</summary>
    public void btl_main_draw(GameLib app)
    {
        // The 3D stage first (after layer 1); the view's 2D goes on from the next layer over it.
        bool stage = BtlStage3DDraw(app);
        BtlDrawBookkeeping(app);
        BtlPublishHud(app);
        app.btlChrTapAreaDataMax = app.btlEmyTapAreaDataMax = 0;
        // The results cover the battle.
        if (app.btl_pha == 19)
        {
            BtlViewResults(app);
            return;
        }
        if (!stage)
        {
            FillScreen(app, BtlMapColours[Math.Abs(app.keep_btl_field) % BtlMapColours.Length]);
            fillRectRGB(0, 400, 1136, 240, unchecked((int)0x40000000), 0, 1);
        }
        if (app.btl_short_cut_num <= 9 || app.btl_pha != 27)
        {
            for (int s = app.btl_ply_max; s < app.btl_chr_max && s < BTL_SLOT_MAX; s++) BtlViewEnemy(app, s);
        }
        // The HUD shows the panels, the turn order and the message line over the fighters.
        bool hud = BtlHudShown;
        for (int s = 0; s < app.btl_ply_max && s < BTL_PLY_SLOTS; s++) BtlViewParty(app, s, hud);
        if (!hud) BtlViewOrderBar(app);
        if (BattleEffectsOn)
        {
            BtlViewDamagePlaces(app);
            BtlDamageDraw(app);
        }
        else BtlViewDamage(app);
        if (!hud) BtlViewMessage(app);
        BtlViewCommands(app);
        // With the battle's effects on the core draws the target grids, the retreat question and the auto-cancel button.
        if (BattleEffectsOn) BtlCoreMenuDraw(app);
        else BtlViewEscapeAsk(app);
        if (app.btl_pha == 5 && app.btlPhaEndChk == 4) BtlGetItemDraw(app);
        BtlViewResults(app);
        if (app.btl_auto_flg != 0) BtlViewText(app, Lbl(LBL_AUTO), 1040, 600, 0x60FF60);
        if (app.ply_speed >= 2)
        {
            BtlViewText(app, "x", 1090, 600, 0xFFFFFF);
            BtlViewNumber(app, (int)app.ply_speed, 1120, 600, 0xFFFFFF);
        }
    }

    // The drawing's logic side: the message timer clears btl_moji_flg when it runs out; damage rows
    // wait, then show for their time; the hit counter's pop counts down.
    private void BtlDrawBookkeeping(GameLib app)
    {
        int sp = BtlSpeed(app);
        if (app.moji_time > 0)
        {
            app.moji_time = Math.Max(0, app.moji_time - sp);
            if (app.moji_time == 0) app.btl_moji_flg = 0;
        }
        // With the battle's effects on, the damage numbers (battle/draw2d) keep their rows and the hit counter.
        if (BattleEffectsOn) return;
        if (app.hitFadeTime > 0) app.hitFadeTime--;
        bool any = false;
        for (int i = 0; i < app.dam_req_idx_max && i < app.req_dam_tbl.Length; i++)
        {
            short[] r = app.req_dam_tbl[i]!;
            if (r[0] < 0) continue;
            if (r[4] > 0) { r[4] = (short)Math.Max(0, r[4] - sp); any = true; continue; }
            if (r[3] > 0) { r[3] = (short)Math.Max(0, r[3] - sp); r[7]++; any = true; }
        }
        app.draw_dam_num_chk = any;
    }

    // What the battle's drawing hands the HUD: the message line (the first line shown, else the second;
    // a skill's name in yellow) and the combo counter with its pop timer.
    private void BtlPublishHud(GameLib app)
    {
        BtlMessageDraw(app);
        // While a target is chosen the first line names it.
        if (app.btl_pha is 6 or 7) BtlSkillTargetNameDraw(app, app.area_check);
        if (BattleEffectsOn)
        {
            BtlHitAndTotalDamDraw(app);
            return;
        }
        app.ComboNumData[0] = app.skl_combo_draw_num;
        app.ComboNumData[1] = app.hitFadeTime;
    }

    // The down points the damage numbers stand on: the middle of each fighter's box, the numbers at its top.
    private void BtlViewDamagePlaces(GameLib app)
    {
        for (int s = 0; s < app.btl_chr_max && s < BTL_SLOT_MAX; s++)
        {
            // A combatant drawn on the 3D stage has its down point from its model's projection.
            if (btlStageShown && GSYS.Object3D(BtlChrObjIdxGet(app, s)) != null) continue;
            var (x, y, w, _) = BtlViewBox(app, s);
            int top = y + 24;
            if (s < app.btl_ply_max)
            {
                app.btl_chr_down_x[s] = (short)(x + w / 2 + screen_ofx);
                app.btl_chr_down_y[s] = (short)(top + screen_ofy + (int)BtlMath.Finite((app.btl_chr_scale[s, 1] - 4) * app.btl_chr_height[s]) / 2 + 50);
            }
            else
            {
                app.btl_chr_down_x[s] = (short)(x + w / 2 + screen_ofx - app.btl_chr_dam_ofx[s]);
                app.btl_chr_down_y[s] = (short)(top + screen_ofy + app.btl_chr_height[s] / 2 - app.btl_chr_dam_ofy[s]);
            }
        }
    }

    private void BtlViewText(GameLib app, string? s, int x, int y, int rgb)
    {
        __setColor(app, rgb);
        drawString_sub(app, s, x, y, 0);
    }

    /// <summary>Draws a non-negative number right-aligned at x without making a string.</summary>
    private void BtlViewNumber(GameLib app, long value, int xRight, int y, int rgb)
    {
        __setColor(app, rgb);
        long v = Math.Abs(value);
        int x = xRight;
        do
        {
            string d = DigitText[(int)(v % 10)];
            x -= get_str_width(d);
            drawString_sub(app, d, x, y, 0);
            v /= 10;
        } while (v > 0);
    }

    private string BtlViewNameOf(GameLib app, int s)
    {
        int key = app.btl_chr_flg2[s] & (BTL_FLG2_GRAND | BTL_FLG2_RAPID);
        key ^= s < app.btl_ply_max ? app.scr_hensu[1214 + s] << 1 : app.btl_emy_no[s - app.btl_ply_max] << 1;
        key ^= app.btl_chr_max << 24;
        if (viewName[s] == null || viewNameKey[s] != key)
        {
            string n = s < app.btl_ply_max ? BtlChrNameGet(app, s) : BtlEmyNameGet(app, s, 0);
            // A monster whose name the tables do not hold yet shows its number.
            if (n.Length == 0 && s >= app.btl_ply_max) n = "#" + app.btl_emy_no[s - app.btl_ply_max];
            viewName[s] = n;
            viewShort[s] = null;   // fitted to the order bar's cell when the bar draws it
            viewNameKey[s] = key;
        }
        return viewName[s]!;
    }

    // The screen box of a slot: enemies by the cells their size takes, party members by their cell.
    private (int X, int Y, int W, int H) BtlViewBox(GameLib app, int s)
    {
        int a = app.btl_chr_area[s];
        if (a < 0) a = app.btl_chr_death_area[s];
        // Over the 3D stage a combatant's panel is a plate at its model's feet.
        if (btlStageShown && GSYS.Object3D(BtlChrObjIdxGet(app, s)) != null)
        {
            int fx = app.btl_chr_down_x[s] - screen_ofx, fy = app.btl_chr_down_y[s] - screen_ofy;
            return s < app.btl_ply_max ? (fx - 60, fy - 90, 120, 88) : (fx - 66, fy - 90, 132, 80);
        }
        if (s < app.btl_ply_max)
        {
            int c = Math.Max(0, a);
            return (690 + c / 4 * 190, 110 + c % 4 * 100, 240, 88);
        }
        int cell = Math.Clamp(a, 12, 23) - 12, size = app.btl_chr_size[s];
        int rows = 1, places = 1;
        switch (size)
        {
            case 1 or 8 or 9: rows = places = 2; break;
            case 2: rows = places = 3; cell = 0; break;
            case 3: places = 3; cell %= 4; break;
            case 4: rows = 3; break;
            case 6: places = 2; break;
            case 7: rows = 2; break;
        }
        int r = cell / 4, p = Math.Min(cell % 4, 2);
        int x = 430 - (r + rows - 1) * 150, y = 100 + p * 110;
        return (x, y, 140 + (rows - 1) * 150, 96 + (Math.Min(p + places, 3) - p - 1) * 110);
    }

    private void BtlViewEnemy(GameLib app, int s)
    {
        if (app.btl_chr_hp[s] <= 0 && (app.btl_chr_flg[s] & 0x20) == 0) return;
        if (app.btl_chr_area[s] < 0 && app.btl_chr_death_area[s] < 0) return;
        if (BtlStagePlateEnemy(app, s)) return;
        var (x, y, w, h) = BtlViewBox(app, s);
        bool target = app.btl_pha is 4 or 6 or 7 && IsTargetSetChr(app, s);
        bool acting = app.btl_act_que_tbl[0] == s && app.btl_pha is 2 or 4 or 32;
        int alpha = app.btl_chr_hp[s] > 0 ? 100 : 20 + 3 * app.btldeathTime;
        window_draw(app, x, y, w, h, target ? 0x800020 : 32, 1, 100, alpha);
        if (target && app.btl_pha is 6 or 7 && !BattleEffectsOn) BtlViewCursor(app, x - 18, y + h / 2 - 10);
        if (acting) fillRectRGB(x + 2, y + 2, w - 4, 4, unchecked((int)0xFFFF6040), 0, 1);
        string name = BtlViewNameOf(app, s);
        set_font_type2(18);
        BtlViewText(app, name, x + 10, y + 10, target ? 0xFFFF00 : 0xFFFFFF);
        // HP gauge (empty for an opened treasure object or a deferred death)
        int gw = w - 20, max = Math.Max(1, app.btl_chr_hp_max[s]);
        bool empty = (app.btl_chr_flg[s] & 0x20000) != 0 || (app.btl_chr_flg2[s] & 0x200000) != 0;
        int fill = empty ? 0 : (int)((long)gw * Math.Clamp(app.btl_chr_hp_write[s], 0, max) / max);
        fillRectRGB(x + 10, y + 40, gw, 10, unchecked((int)0xFF202020), 0, 1);
        fillRectRGB(x + 10, y + 40, fill, 10, GaugeColour(app.btl_chr_hp_write[s], max), 0, 1);
        BtlViewNumber(app, Math.Max(0, app.btl_chr_hp_write[s]), x + w - 10, y + 56, 0xE0E0E0);
        BtlViewStatusMarks(app, s, x + 10, y + 60);
        if (app.btl_pha == 7)
        {
            int cell = app.btl_chr_area[s];
            if (cell is >= 12 and <= 23)
            {
                sys_key_req(26 + cell - 12, x, y, w, h, 1, 2, true);
                int n = app.btlEmyTapAreaDataMax;
                if (n < app.btlEmyTapPosData.Length)
                {
                    app.btlEmyTapPosData[n] = new System.Numerics.Vector2(x + w / 2, y + h / 2);
                    app.btlEmyTapAreaData[n] = cell;
                    app.btlEmyTapAreaDataMax = n + 1;
                }
            }
        }
    }

    // The target cursor: a small yellow wedge pointing right, bobbing with the cursor timer.
    private void BtlViewCursor(GameLib app, int x, int y)
    {
        int bob = (app.sysTim / 6) % 2 * 3;
        for (int i = 0; i < 10; i++)
            fillRectRGB(x + bob + i, y + i, 2, 20 - 2 * i, unchecked((int)0xFFFFE040), 0, 1);
    }

    private static int GaugeColour(int v, int max) =>
        v * 4 <= max ? unchecked((int)0xFFE04040) : v * 2 <= max ? unchecked((int)0xFFE0C040) : unchecked((int)0xFF40D060);

    // One letter per ailment: poison, paralysis, seal, sleep, venom; arrows for raised and lowered stats.
    private static readonly (int Bit, string Mark, int Rgb)[] StatusMarks =
    [
        (0x800, "P", 0xA060FF), (0x200000, "V", 0xC040C0), (0x1000, "Z", 0xFFFF40), (0x2000, "S", 0x80C0FF),
        (0x4000, "z", 0x8080FF), (0x10000, "X", 0xFF4040), (0x1F, "+", 0x60FF60), (0x3E0, "-", 0xFF6060),
    ];

    private void BtlViewStatusMarks(GameLib app, int s, int x, int y)
    {
        // With the battle's effects on the core's own condition icons stand there instead (an enemy's centred
        // over the place, in rows rising from it).
        if (BattleEffectsOn)
        {
            BtlChangeStatusDraw(app, s, s < app.btl_ply_max ? x : x + 57, s < app.btl_ply_max ? y - 4 : y - 6);
            return;
        }
        foreach (var (bit, mark, rgb) in StatusMarks)
        {
            if ((app.btl_chr_stat[s] & bit) == 0) continue;
            BtlViewText(app, mark, x, y, rgb);
            x += 16;
        }
        if ((app.btl_chr_flg[s] & 0x1) != 0) BtlViewText(app, "G", x, y, 0xC0C0C0);
    }

    // With the HUD open a member stands as a name plate (the HUD's panel shows the numbers).
    private void BtlViewParty(GameLib app, int s, bool hud)
    {
        if (!IsBtlPlayer(app, s) || app.btl_chr_area[s] < 0) return;
        if (BtlStagePlateParty(app, s)) return;
        var (x, y, w, h) = BtlViewBox(app, s);
        if (hud) h = 36;
        bool target = app.btl_pha is 4 or 6 or 7 && IsTargetSetChr(app, s);
        bool acting = app.btl_act_que_tbl[0] == s && app.btl_pha is 2 or 4 or 6 or 7 or 8 or 9 or 32 or 49;
        window_draw(app, x, y, w, h, target || acting ? 0x800020 : 32, 1, 100, app.btl_chr_hp[s] > 0 ? 100 : 50);
        if (target && app.btl_pha is 6 or 7 && !BattleEffectsOn) BtlViewCursor(app, x - 18, y + h / 2 - 10);
        set_font_type2(18);
        BtlViewText(app, BtlViewNameOf(app, s), x + 10, y + 6, acting ? 0xFFFF00 : 0xFFFFFF);
        BtlViewStatusMarks(app, s, x + 150, y + 6);
        if (hud)
        {
            BtlViewPartyTap(app, s, x, y, w, h);
            return;
        }
        int max = Math.Max(1, app.btl_chr_hp_max[s]);
        BtlViewText(app, Lbl(LBL_HP), x + 10, y + 32, 0xC0C0C0);
        BtlViewNumber(app, Math.Max(0, app.btl_chr_hp_write[s]), x + 120, y + 32, app.btl_chr_hp_write[s] * 4 <= max ? 0xFF8060 : 0xFFFFFF);
        BtlViewText(app, "/", x + 124, y + 32, 0xC0C0C0);
        BtlViewNumber(app, max, x + 190, y + 32, 0xFFFFFF);
        BtlViewText(app, Lbl(LBL_EP), x + 10, y + 58, 0xC0C0C0);
        BtlViewNumber(app, Math.Max(0, app.btl_chr_sp_write[s]), x + 96, y + 58, 0xA0C0FF);
        BtlViewText(app, Lbl(LBL_BG), x + 112, y + 58, 0xC0C0C0);
        int bg = Math.Clamp(app.btl_chr_bp_gauge_write[s], 0, 100);
        fillRectRGB(x + 150, y + 64, 80, 10, unchecked((int)0xFF202020), 0, 1);
        fillRectRGB(x + 150, y + 64, bg * 80 / 100, 10, unchecked((int)0xFFE0A030), 0, 1);
        BtlViewPartyTap(app, s, x, y, w, h);
    }

    private void BtlViewPartyTap(GameLib app, int s, int x, int y, int w, int h)
    {
        if (app.btl_pha == 6)
        {
            sys_key_req(14 + app.btl_chr_area[s], x, y, w, h, 1, 2, true);
            int n = app.btlChrTapAreaDataMax;
            if (n < app.btlChrTapPosData.Length)
            {
                app.btlChrTapPosData[n] = new System.Numerics.Vector2(x + w / 2, y + h / 2);
                app.btlChrTapAreaData[n] = app.btl_chr_area[s];
                app.btlChrTapAreaDataMax = n + 1;
            }
        }
    }

    // The turn order: the first 13 coming actors that stand, sliding while the bar moves.
    private void BtlViewOrderBar(GameLib app)
    {
        set_font_type2(12);
        int shown = 0;
        for (int i = 0; i < 26 && shown < 13; i++)
        {
            int s = app.btl_act_order_tbl[i];
            if ((uint)s >= BTL_SLOT_MAX || s >= app.btl_chr_max || app.btl_chr_hp[s] <= 0) continue;
            int slide = app.keep_act_order_tbl[i, 1] * 14;
            int x = 40 + shown * 82 - slide;
            bool party = s < app.btl_ply_max;
            fillRectRGB(x, 8, 78, 30, party ? unchecked((int)0xC0304880) : unchecked((int)0xC0803030), 0, 1);
            if (shown == 0) fillRectRGB(x, 36, 78, 3, unchecked((int)0xFFFFFF00), 0, 1);
            string full = BtlViewNameOf(app, s);
            viewShort[s] ??= JkGUI.Utility.FitName(full, 78 - 8, t => get_str_width(t));
            BtlViewText(app, viewShort[s], x + 6, 15, IsTargetSetChr(app, s) && app.btl_pha is 4 or 6 or 7 ? 0xFFFF00 : 0xFFFFFF);
            shown++;
        }
        set_font_type2(18);
    }

    private void BtlViewDamage(GameLib app)
    {
        set_font_type2(24);
        for (int i = 0; i < app.dam_req_idx_max && i < app.req_dam_tbl.Length; i++)
        {
            short[] r = app.req_dam_tbl[i]!;
            int t = r[0];
            if ((uint)t >= BTL_SLOT_MAX || r[4] > 0 || r[3] <= 0) continue;
            long a = app.req_dam_tbl_num[i];
            if (a == 0) continue;
            var (x, y, w, _) = BtlViewBox(app, t);
            int rise = Math.Min(20, (int)r[7]);
            int rgb = r[2] is 1 or 22 or 31 ? 0x80B0FF : a > 0 ? 0x60FF80 : r[2] is 6 or 37 ? 0xFFD040 : 0xFF5050;
            BtlViewNumber(app, a, x + w / 2 + 30, y + 20 - rise, rgb);
        }
        set_font_type2(18);
    }

    private void BtlViewMessage(GameLib app)
    {
        // The lines the core hands the battle screen (the target's name while one is chosen).
        bool one = app.BtlMessageDisp[0], two = app.BtlMessageDisp[1];
        if (!one) return;
        window_draw(app, 168, 48, 800, two ? 64 : 40, 32, 1, 100, 100);
        set_font_type2(18);
        for (int i = 0; i < (two ? 2 : 1); i++)
        {
            __setColor(app, app.BtlMessageColor[i]);
            drawStringCenter(app.BtlMessage[i] ?? "", 568, 56 + 24 * i);
        }
    }

    private bool BtlViewCommandsShown(GameLib app) => IsBtlCommandDraw(app) && !BtlCommandBarShown;

    // The command bar: the buttons stand where the command keys' layout puts them, so the arrow keys
    // move as they look; the game-speed button sits under them.
    private void BtlViewCommands(GameLib app)
    {
        if (!BtlViewCommandsShown(app)) return;
        short[][] grid = GDAT.hard_key_tbl.Row(app.btl_orven2_flg ? GDAT.KEY_LAYOUT_BATTLE2 : GDAT.KEY_LAYOUT_BATTLE1);
        // The box stands on the bottom margin that the list window keeps too and stays below the enemy
        // panels: a layout with more rows gets lower buttons.
        int rows = grid.Length + 1, pitch = BtlHudShown ? 38 : Math.Min(38, (BtlViewBottom - BtlViewEnemyBottom - 4 - 12) / rows);
        int h = rows * pitch + 12, top = BtlViewFoot - h;
        window_draw(app, 24, top, 312, h, 32, 1, 100, 100);
        set_font_type2(18);
        bool pad = app.sys_save[SysSave.KeyPadMode] != 0;
        for (int y = 0; y < grid.Length; y++)
            for (int x = 0; x < grid[y].Length; x++)
            {
                int k = grid[y][x];
                if (k is < 1 or > 9) continue;
                BtlViewCommandButton(app, k - 1, 32 + x * 100, top + 8 + y * pitch, pitch - 4, pad && app.hard_key_now == k);
            }
        BtlViewCommandButton(app, COM_SPEED, 32, top + 8 + grid.Length * pitch, pitch - 4, false);
    }

    private void BtlViewCommandButton(GameLib app, int cmd, int x, int y, int height, bool cur)
    {
        if (cur) fillRectRGB(x - 2, y - 2, 98, height, unchecked((int)0x60FFFF80), 0, 1);
        else fillRectRGB(x - 2, y - 2, 98, height, unchecked((int)0x30000000), 0, 1);
        BtlViewText(app, Lbl(cmd), x + 4, y - 2 + (height - 18) / 2, cur ? 0xFFFF00 : 0xFFFFFF);
        sys_key_req(15 + cmd, x - 2, y - 2, 98, height, 1, 2, true);
    }

    // The escape question: "don't retreat" and "retreat", the cursor on genFlg; touch keys 18 and 19.
    private void BtlViewEscapeAsk(GameLib app)
    {
        if (app.btl_pha != 49) return;
        string[] ask = GDAT.esc_ask_str;
        window_draw(app, 418, 250, 300, 120, 0x800020, 1, 100, 100);
        set_font_type2(20);
        for (int i = 0; i < 2; i++)
        {
            int y = 262 + i * 52;
            bool cur = app.genFlg == i;
            fillRectRGB(430, y, 276, 44, cur ? unchecked((int)0x60FFFF80) : unchecked((int)0x30000000), 0, 1);
            __setColor(app, cur ? 0xFFFF00 : 0xFFFFFF);
            drawStringCenter(ask.Length > i ? ask[i] : "", 568, y + 10);
            sys_key_req(18 + i, 430, y, 276, 44, 1, 2, true);
        }
        set_font_type2(18);
    }

    // A skill's or item's name for the result screens, cached (its number when the tables have no name).
    private string BtlViewListLabel(GameLib app, int e, bool skill)
    {
        int key = skill ? e : 10000 + e;
        if (!viewListLabel.TryGetValue(key, out string? s))
        {
            s = skill ? GetSkillName(app, e) : GetItemName(app, e);
            if (s.Length == 0) s = Lbl(skill ? LBL_SKILL : LBL_ITEM) + e;
            viewListLabel[key] = s;
        }
        return s;
    }

    // The results: the result screens as the plain view draws them, then the results' own drawing hook.
    private void BtlViewResults(GameLib app)
    {
        if (app.btl_pha != 19) return;
        BtlResultScreensDraw(app);
        BtlResultDraw(app);
        set_font_type2(18);
    }
}
