/*
 * Runs one script instruction per call. scr_exec decodes the operands behind the opcode, does the
 * work itself or through a helper, and leaves scr_idx on the opcode to run next. A false result
 * lets the frame's loop go on; true ends the frame, and an instruction that is still waiting first
 * sets scr_idx back on its own opcode so that it runs again. The label helpers answer a bad
 * operand with -1, which the jump, call and cell helpers turn into "go on with the next
 * instruction" or "write nothing". Flag and variable writes only raise chrMakChk; the check they
 * ask for runs at the next Yield.
 */
namespace Orvenne;

// The instruction set. Every instruction is one opcode byte followed by two-byte operands decoded by
// get_scr_code. An operand that must name a label but does not, a flag, variable or table index
// outside its array, is ignored with one log line: the instruction consumes its operands and the
// script goes on with the next one.
public partial class gameSystem
{
    /// <summary>Executes opcode op (0 to <see cref="ScriptOpcodeTable.Last"/>, <see cref="ScriptOp"/>) with its operands at scr_idx; true when the frame's loop must stop.</summary>
    private bool scr_exec(GameLib app, int op)
    {
        // scr_idx already stands behind the opcode byte here: the first operand is at p, the
        // opcode at p - 1, and an instruction with n operands ends at p + 2n.
        int p = app.Script.scr_idx;
        switch (op)
        {
            case (int)ScriptOp.Yield:
                // The check is held back to the end of the frame, so that many flag and variable
                // writes in one frame cost a single check.
                if (app.Script.chrMakChk && app.scr_hensu[ScrVar.MakeBlockPos] != 0)
                {
                    // Variables are signed 16-bit, so a block position above 32767 is stored
                    // negative; the mask restores it (-25536 becomes 40000). Row 0 of the tables
                    // is the one opcode 6 uses too.
                    int r = scr_eve_act_chk(app, app.scr_hensu[ScrVar.MakeBlockPos] & 0xFFFF, tbl_make_base[0], tbl_make_makFlg[0], 0);
                    if (r >= 0) chr_make_ctrl(app);
                }
                app.Script.chrMakChk = false;
                return true;
            case (int)ScriptOp.Jump:
                ScrJump(app, ScrPos(app, p), p + 2);
                return false;
            case (int)ScriptOp.Msg:
            {
                // The message has its own read position, scr_msg_idx; scr_idx moves on at once,
                // and the loop is not stopped for the message. With a missing label the message
                // that was current stays.
                int m = ScrPos(app, p);
                app.joy_wait = 3;
                app.Script.scr_idx = p + 2;
                if (m >= 0)
                {
                    app.Script.scr_msg_idx = m;
                    scr_msg_clr(app);
                    clearUpdateBustupPosition();
                }
                return false;
            }
            case (int)ScriptOp.Count:
            {
                // A count of 0 is stored as 1, so the cell never starts at 0.
                int c = get_scr_code(app, p, SCR_VALUE);
                if (c == 0) c = 1;
                ScrCell(app, p + 2, c);
                app.Script.scr_idx = p + 4;
                return false;
            }
            case (int)ScriptOp.JumpTable:
                app.Script.scr_idx = p + 4;
                // The first operand names the table, the second the cell that holds the index. A
                // bad table, index or entry gives -1, and the script goes on at p + 4.
                ScrJump(app, ScrTableEntry(app, p, p + 2), p + 4);
                return false;
            // Without operands p is already the next opcode, so scr_idx stays as it is.
            case (int)ScriptOp.Nop or (int)ScriptOp.Nop20:
                return false;
            case (int)ScriptOp.Make or (int)ScriptOp.Event or (int)ScriptOp.MsgRec:
                return ScrMakeCheck(app, op, p);
            // Compares two values and jumps to the label in the third operand. The label is
            // decoded only when the comparison holds, so a bad label in a jump not taken is not
            // logged.
            case >= (int)ScriptOp.Jeq and <= (int)ScriptOp.Jge:
            {
                int a = get_scr_code(app, p, SCR_VALUE), b = get_scr_code(app, p + 2, SCR_VALUE);
                bool jump = op switch
                {
                    9 => a == b,
                    10 => a != b,
                    11 => a < b,
                    12 => a > b,
                    13 => a <= b,
                    _ => a >= b,
                };
                app.Script.scr_idx = p + 6;
                if (jump) ScrJump(app, ScrPos(app, p + 4), p + 6);
                return false;
            }
            // The first operand is used twice: get_scr_code reads the value of the cell, and
            // ScrCell writes the result back into it. With 7 in the cell and 3 as the second
            // operand, opcode 19 leaves 1. Dividing by 0 gives 0 instead of an exception that
            // would stop the game.
            case >= (int)ScriptOp.Add and <= (int)ScriptOp.Mod:
            {
                int a = get_scr_code(app, p, SCR_VALUE), b = get_scr_code(app, p + 2, SCR_VALUE);
                int v = op switch
                {
                    15 => a + b,
                    16 => a - b,
                    17 => unchecked(a * b),
                    18 => b == 0 ? 0 : a / b,
                    _ => b == 0 ? 0 : a % b,
                };
                ScrCell(app, p, v);
                app.Script.scr_idx = p + 4;
                return false;
            }
            case (int)ScriptOp.Set:
                ScrCell(app, p, get_scr_code(app, p + 2, SCR_VALUE));
                app.Script.scr_idx = p + 4;
                return false;
            case (int)ScriptOp.MsgNo or (int)ScriptOp.MsgNoCell:
            {
                // Opcode 22 names its block by a label, opcode 37 gives the position as a value,
                // for example one that SetPos stored in a cell.
                int block = op == 22 ? ScrPos(app, p) : get_scr_code(app, p, SCR_VALUE);
                int num = get_scr_code(app, p + 2, SCR_VALUE);
                app.Script.scr_idx = p + 4;
                ScrMessageByNumber(app, block, num);
                return false;
            }
            case (int)ScriptOp.Flag:
                scr_op_flg_set(app, get_scr_code(app, p, SCR_VALUE), get_scr_code(app, p + 2, SCR_VALUE));
                app.Script.scr_idx = p + 4;
                return false;
            case (int)ScriptOp.Var:
                // The variable's number is read with SCR_RAW, the new value with SCR_VALUE. JVar
                // and GetVar read their variable number the same way, while flag numbers are read
                // with SCR_VALUE.
                scr_op_hensu_set(app, get_scr_code(app, p, SCR_RAW), get_scr_code(app, p + 2, SCR_VALUE));
                app.Script.scr_idx = p + 4;
                return false;
            case (int)ScriptOp.JFlag:
            {
                int fl = get_scr_code(app, p, SCR_VALUE), v = get_scr_code(app, p + 2, SCR_VALUE);
                app.Script.scr_idx = p + 6;
                // The range check must come first, because the flag number comes from the script
                // and would otherwise index outside the array.
                if (ScrFlagOk(app, fl) && app.scr_flg[fl] == v) ScrJump(app, ScrPos(app, p + 4), p + 6);
                return false;
            }
            case (int)ScriptOp.JVar:
            {
                int mode = get_scr_code(app, p, SCR_VALUE), var = get_scr_code(app, p + 2, SCR_RAW);
                int v = get_scr_code(app, p + 4, SCR_VALUE);
                app.Script.scr_idx = p + 8;
                // mode tells chk_hensu which comparison to make; any result but 0 takes the jump.
                if (ScrHensuOk(app, var) && chk_hensu(app, var, v, mode) != 0) ScrJump(app, ScrPos(app, p + 6), p + 8);
                return false;
            }
            case (int)ScriptOp.GetFlag:
            {
                // The target cell is the first operand and the flag the second. A flag outside the
                // array leaves the cell as it was.
                int fl = get_scr_code(app, p + 2, SCR_VALUE);
                if (ScrFlagOk(app, fl)) ScrCell(app, p, app.scr_flg[fl]);
                app.Script.scr_idx = p + 4;
                return false;
            }
            case (int)ScriptOp.GetVar:
            {
                int var = get_scr_code(app, p + 2, SCR_RAW);
                if (ScrHensuOk(app, var)) ScrCell(app, p, app.scr_hensu[var]);
                app.Script.scr_idx = p + 4;
                return false;
            }
            case (int)ScriptOp.Call:
                ScrCall(app, ScrPos(app, p), p + 2);
                return false;
            case (int)ScriptOp.CallCell:
            {
                // The target is a plain value and not a checked label, so the range check in
                // ScrCall is what keeps it inside the script.
                int t = get_scr_code(app, p, SCR_VALUE);
                ScrCall(app, t, p + 2);
                return false;
            }
            case (int)ScriptOp.Ret:
                // A return with no open call does nothing, and the script goes on with the next
                // instruction.
                if (app.Script.ret_cnt > 0) app.Script.scr_idx = app.ret_idx[--app.Script.ret_cnt];
                return false;
            case (int)ScriptOp.SetPos:
            {
                // Stores the label's position as a number, which CallCell and MsgNoCell can take
                // as their target later.
                int lab = ScrPos(app, p + 2);
                if (lab >= 0) ScrCell(app, p, lab);
                else ScrFault(app, "opcode 32: no label to store");
                app.Script.scr_idx = p + 4;
                return false;
            }
            case (int)ScriptOp.Warp:
                scr_op_worp(app, get_scr_code(app, p, SCR_VALUE));
                app.Script.scr_idx = p + 2;
                return false;
            case (int)ScriptOp.Move:
            {
                int mv = ScrPos(app, p);
                // The movement runs over several frames: until chr_mov_ctrl reports true, scr_idx
                // goes back to the opcode and the frame ends. A missing label skips the movement,
                // as waiting for it would hold the script forever.
                if (mv < 0 || chr_mov_ctrl(app, mv))
                {
                    app.Script.scr_idx = p + 2;
                    return false;
                }
                app.Script.scr_idx = p - 1;
                return true;
            }
            case (int)ScriptOp.CallTable:
                ScrCall(app, ScrTableEntry(app, p, p + 2), p + 4);
                return false;
            case (int)ScriptOp.Item:
            {
                int item = get_scr_code(app, p, SCR_VALUE), mode = get_scr_code(app, p + 2, SCR_VALUE);
                app.item_chk_cnt = get_scr_code(app, p + 4, SCR_VALUE);
                // Item 65535 checks nothing and only resets the check code; any other item leaves
                // its result in the ItemCommandResult flag, cut to a signed byte.
                if (item == 65535) app.scr_hensu[ScrVar.ItemCheckCode] = 0;
                else app.scr_flg[ScrFlg.ItemCommandResult] = (sbyte)item_chk(app, item, mode, false);
                app.Script.scr_idx = p + 6;
                return false;
            }
            case (int)ScriptOp.EventNo:
                scr_op_event_no(app, p);
                app.Script.scr_idx = p + 2;
                return false;
            case (int)ScriptOp.TBox:
                scr_op_tbox(app, ScrPos(app, p));
                app.Script.scr_idx = p + 2;
                return false;
            case (int)ScriptOp.TableGet:
            {
                // What lands in the cell is the position of the label the entry refers to, not the
                // entry's own two bytes. On a bad entry the cell keeps its value.
                int t = ScrTableEntry(app, p + 2, p + 4);
                if (t >= 0) ScrCell(app, p, t);
                app.Script.scr_idx = p + 6;
                return false;
            }
            case (int)ScriptOp.Param:
            {
                int k = get_scr_code(app, p, SCR_VALUE);
                // makParDat can still hold values beyond the current trigger's count, so an index
                // at or above makParCnt leaves the cell unchanged.
                if (k < app.Script.makParCnt && k < app.Field.makParDat.Length) ScrCell(app, p + 2, app.Field.makParDat[k]);
                app.Script.scr_idx = p + 4;
                return false;
            }
            case (int)ScriptOp.Effect:
            {
                // Works in two steps over several frames. While efe_draw_flg is 0 the effect is
                // started from the five operands; on later frames disp_efe_ctrl carries it on.
                // Only when that reports the end is the flag cleared and the script moved past the
                // operands, so the next Effect can start.
                if (app.efe_draw_flg == 0)
                {
                    efe_set(app, get_scr_code(app, p, SCR_VALUE), get_scr_code(app, p + 2, SCR_VALUE), get_scr_code(app, p + 4, SCR_VALUE),
                        get_scr_code(app, p + 6, SCR_VALUE), get_scr_code(app, p + 8, SCR_VALUE));
                }
                else if (disp_efe_ctrl(app))
                {
                    app.efe_draw_flg = 0;
                    app.Script.scr_idx = p + 10;
                    return false;
                }
                app.Script.scr_idx = p - 1;
                return true;
            }
            case (int)ScriptOp.Music:
                ScrMusic(app, get_scr_code(app, p, SCR_VALUE));
                app.Script.scr_idx = p + 2;
                return false;
            case (int)ScriptOp.Skip:
                app.Script.scr_idx = p + 2;
                return false;
            case (int)ScriptOp.Se:
            {
                int se = get_scr_code(app, p, SCR_VALUE);
                // 5555 takes the sound number from the low byte of the trigger's first parameter:
                // 300 gives 44. Numbers above 97 are dropped without a log line.
                if (se == 5555) se = app.Field.makParDat[0] & 0xFF;
                if (se <= 97) snd_req_sub(app, se, 1);
                app.Script.scr_idx = p + 2;
                return false;
            }
            case (int)ScriptOp.Build:
            {
                int mode = get_scr_code(app, p, SCR_VALUE), data = ScrPos(app, p + 2);
                app.Script.scr_idx = p + 4;
                // Mode 0 builds the field map and mode 1 the treasure box item table from the data
                // at the label; any other mode does nothing.
                if (data >= 0 && mode == 0) eve_field_map_make(app, data);
                else if (data >= 0 && mode == 1) tbox_item_num_tbl_make(app, data);
                return false;
            }
        }
        // Reached only by an opcode that has no case above; it counts as an instruction without
        // operands.
        return false;
    }

    /// <summary>A label operand at idx: its position, or -1 (logged) when it names no label.</summary>
    private int ScrPos(GameLib app, int idx)
    {
        int pos = get_scr_code(app, idx, SCR_POS);
        if (pos < 0) ScrFault(app, $"operand at {idx} names no label");
        return pos;
    }

    /// <summary>Jumps to target; a missing target continues at next.</summary>
    private static void ScrJump(GameLib app, int target, int next) => app.Script.scr_idx = target >= 0 ? target : next;

    /// <summary>Writes a cell named by the label operand at idx; a missing label writes nothing.</summary>
    private void ScrCell(GameLib app, int idx, int value)
    {
        int c = ScrPos(app, idx);
        if (c >= 0) set_scr_work(app, c, value);
    }

    /// <summary>
    /// The label position stored in entry k of a table of label references, k being the value of the
    /// index cell; -1 (logged) when the table, the index cell or the entry is not a label.
    /// </summary>
    private int ScrTableEntry(GameLib app, int tableOp, int indexOp)
    {
        // Both operands are decoded before either is tested, so each bad one gets its log line.
        int table = ScrPos(app, tableOp), ix = ScrPos(app, indexOp);
        if (table < 0 || ix < 0) return -1;
        int k = get_scr_code(app, ix, SCR_VALUE);
        // An entry is two bytes: with the table at 1000 and k = 3 it lies at 1006 and 1007, and
        // both bytes must be inside the script. The sum is a long so that a large k cannot
        // overflow past the check.
        long at = table + 2L * k;
        if (at + 1 >= app.Script.all_scr_size)
        {
            ScrFault(app, $"table index {k} runs past the script");
            return -1;
        }
        return ScrPos(app, (int)at);
    }

    /// <summary>Calls target (pushing ret); refused at the full call depth or for a position outside the script.</summary>
    private void ScrCall(GameLib app, int target, int ret)
    {
        // Set before the tests, so that a refused call simply goes on behind its operands.
        app.Script.scr_idx = ret;
        // As an unsigned number -1 becomes huge, so this one comparison refuses a missing label as
        // well as a position past the end.
        if ((uint)target >= (uint)app.Script.all_scr_size)
        {
            ScrFault(app, $"call to position {target} refused");
            return;
        }
        // Keeps a script that calls itself without end from writing past the return stack.
        if (app.Script.ret_cnt >= SCR_CALL_DEPTH)
        {
            ScrFault(app, $"call refused: {SCR_CALL_DEPTH} calls already open");
            return;
        }
        app.ret_idx[app.Script.ret_cnt++] = ret;
        app.Script.scr_idx = target;
    }

    private bool ScrFlagOk(GameLib app, int n)
    {
        if ((uint)n < (uint)app.scr_flg.Length) return true;
        ScrFault(app, $"flag {n} outside the flags");
        return false;
    }

    private bool ScrHensuOk(GameLib app, int n)
    {
        if ((uint)n < (uint)app.scr_hensu.Length) return true;
        ScrFault(app, $"variable {n} outside the variables");
        return false;
    }

    /// <summary>Opcodes 6, 7, 8: the event action check over a block of records of kind op - 6.</summary>
    private bool ScrMakeCheck(GameLib app, int op, int p)
    {
        // The opcode picks the row of both tables: 6, 7 and 8 use rows 0, 1 and 2.
        int k = op - 6;
        int block = ScrPos(app, p);
        app.Script.scr_idx = p + 2;
        if (block < 0) return false;
        // r is the position of the record whose conditions hold, or negative when there is none;
        // what the record carries is read from r + 1.
        int r = scr_eve_act_chk(app, block, tbl_make_base[k], tbl_make_makFlg[k], 0);
        if (r < 0) return false;
        switch (op)
        {
            case 6:
                chr_make_ctrl(app);
                return false;
            case 7:
                app.scr_hensu[ScrVar.EventKind] = (short)get_byte_code(app, r + 1);
                // For event kinds 22 and 4, with a valid player character whose flags are None,
                // the characters are made at once and the frame ends; otherwise only the kind is
                // noted and the script goes on.
                if ((uint)app.plyIdx < 229 && app.Field.gchr_flg[app.plyIdx] == CharFlags.None && app.scr_hensu[ScrVar.EventKind] is 22 or 4)
                {
                    chr_make_ctrl(app);
                    return true;
                }
                return false;
            default:
            {
                int m = ScrPos(app, r + 1);
                if (m >= 0) app.Script.scr_msg_idx = m;
                return false;
            }
        }
    }

    /// <summary>Opcodes 22 and 37: starts message n (or the pending 32-bit number) of the block.</summary>
    private void ScrMessageByNumber(GameLib app, int block, int num)
    {
        app.joy_wait = 3;
        int n = num;
        // scr_op_event_no leaves a number too large for a 16-bit cell in scr_work32, and it takes
        // the place of num. It is cleared even when the block turns out bad, so that it cannot
        // reach a later message.
        if (app.Script.scr_work32 != 0)
        {
            n = app.Script.scr_work32;
            app.Script.scr_work32 = 0;
        }
        if (block < 0) return;
        app.Script.scr_msg_idx = chk_scr_msg(app, block, n, "");
        // When the block has no such message, scr_msg_idx stays -1 and the message state is not
        // cleared for a new one.
        if (app.Script.scr_msg_idx == -1) return;
        scr_msg_clr(app);
        clearUpdateBustupPosition();
    }

    /// <summary>Opcode 43: music requests and the remembered music.</summary>
    private void ScrMusic(GameLib app, int music)
    {
        // Four numbers are commands: 9997 remembers the last sound number, 9996 requests the
        // remembered one again, 9998 stops the music and 9999 requests the current map's own. Any
        // other number is the music to play.
        switch (music)
        {
            case 9996:
                bgm_req(app, scr_snd_memo, 0);
                break;
            case 9997:
                scr_snd_memo = Slb.SndDrv.last_snd_no;
                break;
            case 9998:
                bgm_stop(app);
                break;
            case 9999:
                bgm_req(app, map_bgm_no_get(app, app.scr_hensu[ScrVar.Map]), 0);
                break;
            default:
                bgm_req(app, music, 0);
                break;
        }
    }
}
