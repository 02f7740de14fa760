/*
 * Turns a step request into either a new step end or a reaction to the obstacle. gctrl_gchr_move
 * settles direction, speed and destination, tests the destination with mov_hit_chk and, if that is
 * blocked, tries the slide that chr_nuru_move_chk leaves in nuru_xw, nuru_yw and nuru_vec. An
 * accepted step goes to MoveStepTake, which stores the end in gchr_object_x and gchr_object_y and
 * starts the advance; a refused one goes to a move-type reaction, TerrainBlocked or
 * CharacterBlocked, the last of which may nudge or push. The return value is 0 in all cases, so
 * results are read from the character fields.
 */
namespace Orvenne;

// The step request every field character's step goes through: where the step ends, whether it may
// be taken, and what happens when something is in the way (a slide along the obstacle, a push, a
// nudge, a jump on the third bump, the end of a knock-back or of a special walker).
public partial class gameSystem
{
    public partial class FieldWork
    {
        /// <summary>
        /// The slide's destination, reset to -1 at a request before its collision tests; a slide
        /// search such as CornerAssist fills it together with nuru_vec.
        /// </summary>
        public short nuru_xw = -1, nuru_yw = -1;
        /// <summary>
        /// pshCnt is -1 while no push is running; MovePush loads it with the number of steps that
        /// make up a cell.
        /// </summary>
        public int nuru_vec, pshCnt = -1, now_worp_hit, old_speed = -1, not_srip_cnt, move_masu_flg;
        public sbyte move_add_muki, ply_jmp_cnt;
        public int chr_ind_spd, bk_talk_id = -1;
        public sbyte chr_ind_muki;
        public sbyte dmg_yuka_chk, worpWalkOld;
        public int chg_key_flg, chg_key_flgw;
    }

    public int player_move_flg, player_old_mov;

    /// <summary>
    /// Division truncates toward zero, so a negative value rounds up: with a step of 4, 10 gives 8
    /// but -3 gives 0. A step size of 0 leaves the value alone and avoids dividing by zero.
    /// </summary>
    private int RoundDownStep(int v)
    {
        int s = StepSize();
        return s == 0 ? v : v / s * s;
    }

    /// <summary>
    /// With a step of 4, 10 gives 12 and 8 stays 8.
    /// </summary>
    private int RoundUpStep(int v)
    {
        int s = StepSize();
        if (s == 0) return v;
        int d = v / s * s;
        return d < v ? d + s : d;
    }

    /// <summary>Requests a step of character num in direction code by movesize pixels at speed (always 0).</summary>
    public int gctrl_gchr_move(GameLib app, int num, int code, int movesize, int flg, int speed, int chrSiz)
    {
        if ((uint)num >= GCHR_MAX) return 0;
        bool hero = num is 0 or 1, player = num == app.plyIdx;
        if (hero)
        {
            player_move_flg = 1;
            // The wait starts only from -1, so further requests do not restart a count that is
            // running.
            if (app.Field.chr_ptn_lock_wait[num] == -1) app.Field.chr_ptn_lock_wait[num] = 6;
        }
        int d = (sbyte)code;
        // A negative code repeats the direction of the last step taken, as MoveStepTake or
        // MovePush stored it; -2 also takes the speed away, so it normally only refreshes the
        // facing.
        if (d < 0)
        {
            if (d == -2) speed = movesize = 0;
            d = app.Field.gchr_old_move[num];
        }
        app.Field.gchr_spd[num] = (short)speed;
        app.Field.gchr_move_muki[num] = (sbyte)(d & 15);
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        bool tapGrid = touch_mov_cel_chk(app, num, 0) != 0;
        if (tapGrid)
        {
            int cs = get_ROUTE_CEL_SIZE();
            if (cs > 0)
            {
                // On the tap grid the start is moved back to the grid corner and the distance
                // becomes one route cell, so the destination is a corner as well.
                x = x / cs * cs;
                y = y / cs * cs;
                movesize = cs;
            }
        }
        // Adding 30 picks the cell that holds the middle of a 60-pixel box: x = 95 gives cell 2, x
        // = 85 gives cell 1.
        int mx = (x + 30) / 60, my = (y + 30) / 60;
        int here = map_hit_get(app, num, mx, my, 0);
        m_IsOnStairs = IsTotiKaidan(here, num, mx, my);
        app.Field.now_worp_hit = 0;
        if (player && gctrl_ex_worp_hit_chk(app, num, (short)x, (short)y) == 0) app.Field.now_worp_hit = 1;
        app.Field.nuru_xw = app.Field.nuru_yw = -1;

        int step = StepSize();
        if (speed == 0 || movesize == 0) speed = movesize = 0;
        else if (flg != 4)
        {
            if (speed == movesize) speed = movesize = RoundUpStep(speed);
            if (app.Field.move_masu_flg == 0 && !tapGrid && step > 0)
            {
                if (speed % step == 0) movesize = speed;
                else
                {
                    movesize = RoundUpStep(speed);
                    // Spreads the rounded distance over whole frames. With a step of 4 and speed
                    // 6, the distance is 8, the frame count (5 + 8) / 6 = 2 and the speed 4.
                    speed = movesize / ((speed - 1 + movesize) / speed);
                }
            }
        }
        app.Field.gchr_spd[num] = (short)speed;

        // Bit 0x10 asks for a turn on the spot: the facing changes, but no destination is worked
        // out or tested.
        bool turnOnly = (d & 0x10) != 0;
        int tx = x, ty = y;
        if (!turnOnly)
        {
            if (hero)
            {
                app.Field.ply_fmov_muki[num] = (sbyte)d;
                // Both bits of 0x82 must be set. This may replace even a speed of 0, which is why
                // the speed is stored in gchr_spd again further down.
                if (num == app.Field.ply_sub_num && app.Field.ply_spd_chg[num] != 0 && (app.scr_hensu[ScrVar.PlayerStateBits] & 0x82) == 0x82) speed = movesize = app.Field.ply_spd_chg[num];
            }
            int dd = d & 15;
            // Codes 8 to 15 have no offset here, so the destination stays at the start.
            if (dd <= 7)
            {
                tx += MukiDx[dd] * movesize;
                ty += MukiDy[dd] * movesize;
                if (app.Field.gchr_flg[num].Has(CharFlags.GridSteps) || (hero && app.Field.move_masu_flg == 2))
                {
                    // Rounding goes with the motion, so the step does not fall short: with a step
                    // of 4, a target of 14 becomes 16 going right, and 6 becomes 4 going left. An
                    // axis without motion rounds down.
                    tx = MukiDx[dd] > 0 ? RoundUpStep(tx) : RoundDownStep(tx);
                    ty = MukiDy[dd] > 0 ? RoundUpStep(ty) : RoundDownStep(ty);
                }
            }
            if (hero && app.Field.ply_spd_chg[num] != 0 && step > 0 && speed % step != 0)
            {
                tx = RoundUpStep(tx);
                ty = RoundUpStep(ty);
            }
        }
        // A free-movement destination off the step grid is taken untested; a tap-grid step is
        // always tested, since its 30-pixel corners need not lie on the walking step's grid and
        // would otherwise carry the hero half into a blocked cell.
        bool misaligned = step > 0 && !tapGrid && (tx % step != 0 || ty % step != 0);
        if (!app.Field.gchr_flg[num].Has(CharFlags.FixedFacing)) app.Field.gchr_muki[num] = (sbyte)(d & 15);
        // Direction and facing are already stored, so a standing character can still be turned;
        // nothing past this point runs for him.
        if (speed == 0 || turnOnly) return 0;
        app.Field.gchr_spd[num] = (short)speed;

        int advanceMode = 0, h = 0;
        int g = misaligned ? 0 : mov_hit_chk(app, num, tx, ty, d & 7, 0);
        // A step longer than the walking step could pass over an obstacle close by. On ground
        // above atrWlk[22] the nearer place from slide row 0 is therefore tested too, and a hit
        // there counts as a character in the way.
        if (!misaligned && speed > step && here > app.Field.atrWlk[22] && g < app.Field.atrWlk[1])
        {
            int sx = RoundDownStep(x + SlideRow(d & 7, 0).Dx), sy = RoundDownStep(y + SlideRow(d & 7, 0).Dy);
            int g2 = mov_hit_chk(app, num, sx, sy, d & 7, 0);
            g = g2 < app.Field.atrWlk[1] ? g2 : HIT_CHARACTER;
        }
        if (!HitPassable(app, g))
        {
            // A set ply_hit_mst costs the player one slide: it is cleared, and this blocked step
            // goes on to the reactions below with g unchanged.
            if (player && app.Field.ply_hit_mst != 0) app.Field.ply_hit_mst = 0;
            else
            {
                h = chr_nuru_move_chk(app, num, d & 7, speed);
                // From ground above atrWlk[3] and up to atrWlk[5] a slide that was found is
                // refused and handled as a bump into a character.
                if (h != 0 && here > app.Field.atrWlk[3] && here <= app.Field.atrWlk[5]) g = HIT_CHARACTER;
                else if (h != 0)
                {
                    tx = app.Field.nuru_xw;
                    ty = app.Field.nuru_yw;
                    app.Field.move_add_muki = (sbyte)app.Field.nuru_vec;
                    if (!app.Field.gchr_flg[num].Has(CharFlags.GridSteps | CharFlags.FixedFacing)) app.Field.gchr_muki[num] = (sbyte)(app.Field.nuru_vec & 3);
                    advanceMode = hero && speed > step ? 2 : 0;
                    // Result 1 is a slide that may be walked. Other non-zero results keep the
                    // slide's place and direction but go the way of a character hit, where 2 makes
                    // CharacterBlocked look along nuru_vec.
                    g = h == 1 ? 3 : HIT_CHARACTER;
                }
            }
        }
        int kind = app.Field.gchr_char_type[num];
        // A kind 1 character that met no character in the hit test is checked again at the final
        // place, which the slide may have changed. Finding 256 or a pass kind replaces g with
        // atrWlk[1], a value the near test above no longer takes as open.
        if (kind == 1 && (g & HIT_CHARACTER) == 0 && app.Field.gchr_move_type[num] != 14)
        {
            int c = gctrl_chr_idx_search_sub(app, num, (short)tx, (short)ty, 0, 0);
            if (c == 256 || ((uint)c < GCHR_MAX && IsPassKind(app.Field.gchr_char_type[c]))) g = app.Field.atrWlk[1];
        }
        // Mode 2 and pass kinds treat a character hit like terrain. Mode 3, PassThrough and move
        // type 8 override terrain only; on their own they do not get past a character.
        if (flg == 2 || (g & HIT_CHARACTER) == 0 || IsPassKind(kind))
        {
            if (HitPassable(app, g) || flg == 3 || app.Field.gchr_flg[num].Has(CharFlags.PassThrough) || app.Field.gchr_move_type[num] == 8)
                MoveStepTake(app, num, d & 15, tx, ty, advanceMode, x, y);
            else switch (app.Field.gchr_move_type[num])
            {
                case 10: MoveStepBack(app, num, tx, ty); break;
                case 11: app.Field.gchr_move_muki[num] = (sbyte)((app.Field.gchr_move_muki[num] + 2) & 3); break;
                case 12:
                    app.Field.gchr_flg[num] |= CharFlags.Hidden;
                    app.map_rewrite_flg = true;
                    break;
                case 13: WalkerEnd(app, num, true); break;
                default: TerrainBlocked(app, num, tx, ty); break;
            }
        }
        else if (app.Field.gchr_hp[num] >= 1) CharacterBlocked(app, num, d & 15, tx, ty, speed, h);
        return 0;
    }

    /// <summary>
    /// The table holds triples of dx, dy and direction, so row 1 starts at entry 3. A row past the
    /// end gives (-1, -1, 0) instead of failing.
    /// </summary>
    private (int Dx, int Dy, int Dir) SlideRow(int dir, int row)
    {
        short[] t = nuru_chk_tbl[dir & 7];
        int at = row * 3;
        return at + 2 < t.Length ? (t[at], t[at + 1], t[at + 2]) : (-1, -1, 0);
    }

    // Takes the step: the step end, fresh corner heights and the first frame of the advance.
    private void MoveStepTake(GameLib app, int num, int d, int tx, int ty, int advanceMode, int x, int y)
    {
        if (app.Field.gchr_move_type[num] == 0 && num == app.plyIdx)
        {
            app.Field.ply_old_x = (short)x;
            app.Field.ply_old_y = (short)y;
        }
        // Riders are looked up by the floor's present place, so they must be carried before the
        // floor itself moves.
        if (app.Field.gchr_move_type[num] == 5) mov_flor_hit_chk(app, num, tx, ty, 0);
        app.Field.gchr_old_move[num] = (sbyte)d;
        app.Field.gchr_object_x[num] = (short)tx;
        app.Field.gchr_object_y[num] = (short)ty;
        chr_height_set(app, num);
        gctrl_gchr_move_add_sub(app, num, advanceMode, -1);
        // Runs after the advance because it may snap the floor to its end; done earlier, the
        // advance would start from the snapped place in the reversed direction.
        if (app.Field.gchr_move_type[num] == 5) mov_flor_think(app, num, tx, ty);
    }

    // Move type 10 steps back from the step end while the cells behind are open, at most the map
    // size in cells (twice the map size would be the bound of hit_chk alone).
    private void MoveStepBack(GameLib app, int num, int tx, int ty)
    {
        int back = (app.Field.gchr_move_muki[num] + 2) & 3;
        int px = tx, py = ty;
        int limit = Math.Max(app.map_size_x, app.map_size_y);
        // hit_chk runs before the body and leaves the place it probed in hitX and hitY, which
        // becomes the next start. If the first probe is blocked, the character ends at (tx, ty).
        for (int i = 0; i < limit && hit_chk(app, px, py, back, 60) < app.Field.atrWlk[2]; i++)
        {
            if (app.Field.hitX < 0 || app.Field.hitY < 0 || !MapCellInside(app, app.Field.hitX / 60, app.Field.hitY / 60)) break;
            px = app.Field.hitX;
            py = app.Field.hitY;
        }
        app.Field.gchr_x[num] = app.Field.gchr_object_x[num] = (short)px;
        app.Field.gchr_y[num] = app.Field.gchr_object_y[num] = (short)py;
        app.genCnt = gctrl_chr_idx_search_sub(app, num, (short)px, (short)py, 1, 0);
    }

    // A special walker ends (move type 1, no hit points); with terrain also its atr type.
    private static void WalkerEnd(GameLib app, int num, bool terrain)
    {
        if (terrain) app.Field.gchr_atr_type[num] = 2;
        app.Field.gchr_move_type[num] = 1;
        app.Field.gchr_hp[num] = 0;
        app.Field.gchr_flg[num] &= ~(CharFlags.FixedFacing | CharFlags.Walker);
    }

    /// <summary>
    /// The out count depends on FlungQuiet, so it is set before that flag is cleared.
    /// TerrainBlocked also clears the gathered damage, while CharacterBlocked keeps it.
    /// </summary>
    private static void FlungStops(GameLib app, int num, bool clearDamage)
    {
        if (!app.Field.gchr_flg[num].Has(CharFlags.FlungQuiet) && app.Field.gchr_move_type[num] != 9) app.Field.gchr_out_cnt[num] = 16;
        app.Field.gchr_flg[num] &= ~(CharFlags.NoWalkAnim | CharFlags.FlingMark | CharFlags.Flung | CharFlags.FlungQuiet);
        if (clearDamage) app.Field.gchr_dam_acm[num] = 0;
        app.Field.mst_mov_typ[num] = 0;
    }

    /// <summary>
    /// The stop count rises with each blocked step up to 80. For the player the key is dropped
    /// first, then a warp walk, a jump already running and the bump count are looked at in that
    /// order.
    /// </summary>
    private void TerrainBlocked(GameLib app, int num, int tx, int ty)
    {
        if (app.Field.gchr_stp_cnt[num] < 80) app.Field.gchr_stp_cnt[num]++;
        if (num == app.plyIdx)
        {
            app.Script.movKey = 0;
            if (app.worpWalk != 0)
            {
                app.worpWalk = app.Field.worpWalkOld = 1;
                app.Script.player_walk_end_flg |= 0x4;
                return;
            }
            // Bit 0x10 is set below when a jump starts, so bumps during a jump neither count nor
            // start another.
            if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x10) != 0) return;
            if (app.Field.ply_jmp_cnt >= 2)
            {
                // Cleared before the jump is tested, so after a refused jump the count starts
                // over: two bumps only count and the third tries again.
                app.Field.ply_jmp_cnt = 0;
                int dir = app.Field.gchr_muki[num] & 3;
                if (ply_jump_chk_sub(app, tx, ty, dir, 0) >= 1)
                {
                    app.Field.gchr_muki[num] = (sbyte)dir;
                    app.scr_hensu[ScrVar.PlayerStateBits] |= 0x10;
                    app.Field.gchr_flg[num] |= CharFlags.NoWalkAnim;
                    if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x04) != 0 && (uint)app.Field.ply_act_num < GCHR_MAX)
                    {
                        app.Field.gchr_muki[app.Field.ply_act_num] = (sbyte)dir;
                        app.Field.gchr_move_muki[app.Field.ply_act_num] = (sbyte)dir;
                    }
                    ply_status_init(app);
                    ply_act_init(app, app.plyIdx, 10);
                }
            }
            else app.Field.ply_jmp_cnt++;
            return;
        }
        if (app.Field.gchr_flg[num].Has(CharFlags.Flung)) FlungStops(app, num, true);
    }

    /// <summary>
    /// Characters other than the player stop being flung or, with move types 10 to 13, set off the
    /// event of whoever they hit. The player looks for the character ahead and nudges or pushes it.
    /// </summary>
    private void CharacterBlocked(GameLib app, int num, int d, int tx, int ty, int speed, int h)
    {
        if (app.Field.gchr_stp_cnt[num] < 80) app.Field.gchr_stp_cnt[num]++;
        if (num != app.plyIdx)
        {
            if (app.Field.gchr_flg[num].Has(CharFlags.Flung))
            {
                FlungStops(app, num, false);
                return;
            }
            if (app.Field.gchr_move_type[num] is >= 10 and <= 13)
            {
                app.genCnt = gctrl_chr_idx_search_sub(app, num, (short)tx, (short)ty, 1, 0);
                int c = app.genCnt;
                if ((uint)c < GCHR_MAX)
                {
                    // Ending the walker here changes its move type to 1, so the type 13 test below
                    // no longer matches and its atr type stays as it was. The hit character's
                    // event is still triggered.
                    if (app.Field.gchr_char_type[c] == 4) WalkerEnd(app, num, false);
                    if (app.Field.gchr_hp[c] >= 1)
                    {
                        app.scr_hensu[ScrVar.TouchChar] = (short)c;
                        TriggerCharacterEvent(app, num, 0);
                    }
                }
                if (app.Field.gchr_move_type[num] == 13) WalkerEnd(app, num, true);
            }
            return;
        }
        app.Script.movKey = 0;
        // A warp walk ends at a character, whereas at terrain it is kept going with the value 1.
        if (app.worpWalk >= 1) app.worpWalk = app.Field.worpWalkOld = 0;
        int look = h == 2 ? app.Field.nuru_vec : app.Field.gchr_move_muki[num];
        int m = talk_chk(app, num, app.Field.gchr_x[num], app.Field.gchr_y[num], look, 1);
        if (m < 0 || (uint)m >= GCHR_MAX || app.Field.gchr_flg[num].Has(CharFlags.Frozen)) return;
        if (app.Field.gchr_char_type[m] == 1 && app.Field.gchr_hp[m] >= 1)
        {
            if (num != 0) return;
            if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x0C) == 0 && char_atr_chk(app, num, look, m)) return;
            // The nudge sets this count back to 0, so the same character is not nudged again until
            // the count has risen, for instance by being blocked itself.
            if (app.Field.gchr_stp_cnt[m] == 0 || app.Field.gchr_out_cnt[m] != 0 || app.Field.gchr_move_type[m] == 9) return;
            // Adding 1 or 3 turns the character to one side of the player's facing at random:
            // facing 0 gives 1 or 3.
            app.Field.gchr_muki[m] = (sbyte)((app.Field.gchr_muki[num] + ((srnd(app) & 1) != 0 ? 1 : 3)) & 3);
            app.Field.gchr_flg[m] |= CharFlags.KnockBack;
            app.Field.gchr_stp_cnt[m] = 0;
            return;
        }
        MovePush(app, num, m, d, speed);
    }

    // The player pushes a special character a whole cell, at most one step per frame.
    private void MovePush(GameLib app, int num, int m, int d, int speed)
    {
        if (num != 0 || app.Field.ply_efe_num >= 0 || (app.scr_hensu[ScrVar.PlayerStateBits] & 0x0C) != 0 || app.Field.gchr_char_type[m] != 4
            || app.Field.gchr_move_muki[num] > 3 || app.Field.gchr_muki[m] == 0) return;
        // Meeting another character than the one being pushed only drops the old push; a new one
        // can start with the next request.
        if (app.Field.pshChr != -1 && app.Field.pshChr != m)
        {
            app.Field.pshCnt = app.Field.pshChr = -1;
            return;
        }
        int step = StepSize();
        speed = Math.Min(speed, step);
        int dx = MukiDx[d & 3], dy = MukiDy[d & 3];
        int nx = app.Field.gchr_x[m] + dx * speed, ny = app.Field.gchr_y[m] + dy * speed;
        if (!HitPassable(app, mov_hit_chk(app, m, nx, ny, d & 3, 0)))
        {
            if (app.Field.pshChr != -1) app.Field.pshCnt = app.Field.pshChr = -1;
            return;
        }
        // Both ends lie a full cell away although this call moves only speed pixels; the remaining
        // way is left in the object positions.
        int mEndX = app.Field.gchr_x[m] + dx * 60, mEndY = app.Field.gchr_y[m] + dy * 60;
        int pEndX = app.Field.gchr_x[num] + dx * 60, pEndY = app.Field.gchr_y[num] + dy * 60;
        int pX = app.Field.gchr_x[num] + dx * speed, pY = app.Field.gchr_y[num] + dy * speed;
        if (dx != 0)
        {
            // The axis across the push is taken from the pushed character, which lines the player
            // up behind it.
            pY = pEndY = mEndY = app.Field.gchr_y[m];
        }
        else
        {
            pX = pEndX = app.Field.gchr_x[m];
            // The added step forgives a start just short of the grid: y = 236 going down with a
            // step of 4 gives (236 + 60 + 4) / 60 * 60 = 300, where 296 alone would fall back to
            // 240.
            if (app.Field.ply_next_pos_y >= 0) pEndY = (app.Field.gchr_y[num] + dy * 60 + step) / 60 * 60;
        }
        // The sound belongs to the start of a push, so this test has to come before pshChr is set
        // below.
        if (app.Field.pshChr == -1) snd_req_sub(app, 24, 1);
        app.Script.player_walk_end_flg |= 0x2;
        app.Field.gchr_old_move[num] = app.Field.gchr_old_move[m] = (sbyte)d;
        (app.Field.gchr_x[m], app.Field.gchr_y[m], app.Field.gchr_object_x[m], app.Field.gchr_object_y[m]) = ((short)nx, (short)ny, (short)mEndX, (short)mEndY);
        (app.Field.gchr_x[num], app.Field.gchr_y[num], app.Field.gchr_object_x[num], app.Field.gchr_object_y[num]) = ((short)pX, (short)pY, (short)pEndX, (short)pEndY);
        // These positions are 16.16 fixed point and must match the new whole-pixel place, or the
        // two would disagree about where the player stands.
        app.Field.ply_fmov_x[num] = pX * 65536;
        app.Field.ply_fmov_y[num] = pY * 65536;
        app.Field.gchr_think_cnt[num] = app.Field.gchr_think_cnt[m] = 1;
        app.Field.gchr_spd[num] = app.Field.gchr_spd[m] = (short)speed;
        app.Field.pshChr = m;
        chr_height_set(app, num);
        chr_height_set(app, m);
        // Loaded only when no count is running, so continued pushing does not restart it. At speed
        // 4 a cell takes 60 / 4 = 15 steps; the range test also keeps a speed of 0 from dividing.
        if (app.Field.pshCnt < 0) app.Field.pshCnt = speed < 1 || speed > 60 ? 1 : 60 / speed;
    }
}
