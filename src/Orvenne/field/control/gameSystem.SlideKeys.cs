namespace Orvenne;

// The queue of automatic slide keys that carries the player along a wall or a slippery edge (rows
// of key, count left, repeat count, last key and the accumulated vector), the direction of key
// bits, and the warp-out key mask that ignores a key held through a warp until it is released.
public partial class gameSystem
{
    public partial class FieldWork
    {
        public sbyte first_suberi_flg;
    }

    public const long KEY_RIGHT = 0x40, KEY_LEFT = 0x80, KEY_DIRS = 0xC9;

    public int spc_key_st, spc_key_ed;

    /// <summary>The direction key bit ignored until released, 0 none.</summary>
    public long m_CancelKeyMoveKeyWorpOut;

    private const int SPC_ROW_KEY = 0, SPC_ROW_CNT = 1, SPC_ROW_REPEAT = 2, SPC_ROW_LAST = 3, SPC_ROW_VX = 4, SPC_ROW_VY = 5;

    private long[] SpcRow(int r) => spc_key_buff[r & 7] ??= new long[6];

    private bool SpcQueueEmpty => spc_key_st == spc_key_ed;

    /// <summary>The direction code of key bits (up wins over down, left over right); the kept auto-walk direction without one.</summary>
    public int key_vect_get(GameLib app, long key)
    {
        if ((key & 0x81) == 0x81) return 5;
        if ((key & 0x88) == 0x88) return 6;
        if ((key & 0x41) == 0x41) return 4;
        if ((key & 0x48) == 0x48) return 7;
        if ((key & KEY_LEFT) != 0) return 2;
        if ((key & KEY_RIGHT) != 0) return 0;
        if ((key & KEY_UP) != 0) return 1;
        if ((key & KEY_DOWN) != 0) return 3;
        return JidouMuki(app);
    }

    /// <summary>The kept auto-walk direction; -1 none (a stored 255 is -1 as well).</summary>
    private int JidouMuki(GameLib app) => (sbyte)battle.jidou_muki;

    /// <summary>Empties the queue and clears both heroes' slide state.</summary>
    public void spc_key_init(GameLib app)
    {
        ClearSlideState(app);
        spc_key_st = spc_key_ed = 0;
    }

    private static void ClearSlideState(GameLib app)
    {
        for (int h = 0; h < 2; h++)
        {
            app.Field.chr_ptn_lock[h] = 0;
            app.Field.ply_spd_chg[h] = 0;
            app.Field.suberi_key[h] = 0;
        }
    }

    /// <summary>Queue control: mode 0 starts a slide, 1 continues or starts one, 2 clears, 4 shortens the current slide and continues.</summary>
    public void spc_key_set(GameLib app, long key, int cnt, int mode)
    {
        if (mode == 2 || (app.Script.chr_mov_flg != 0 && app.Script.chr_mov_num == app.plyIdx))
        {
            spc_key_init(app);
            return;
        }
        if (mode == 4)
        {
            if (SpcQueueEmpty) return;
            SpcRow(spc_key_st)[SPC_ROW_CNT] = 1;
        }
        else if (mode == 0 || SpcQueueEmpty)
        {
            SpcNewQueue(app, key, cnt);
            return;
        }
        int step = StepSize();
        if (step <= 0) return;
        int per = 60 / step, cap = 360 / step;
        long[] row = SpcRow(spc_key_st);
        int speed = step;
        if (app.scr_hensu[ScrVar.ShipFast] > 0) speed *= 2;
        if (row[SPC_ROW_CNT] < cap - 2) speed /= 2;
        int p = app.plyIdx & 1, s = 1 - p;
        bool together = (app.scr_hensu[ScrVar.PlayerStateBits] & 0x82) == 0x82;
        app.Field.ply_spd_chg[p] = (short)speed;
        if (together) app.Field.ply_spd_chg[s] = (short)speed;
        key &= KEY_DIRS;
        if (key == 0) return;
        if (key == row[SPC_ROW_KEY])
        {
            app.Field.chr_ptn_lock[0] = app.Field.chr_ptn_lock[1] = 0;
            row[SPC_ROW_CNT] += per;
            if (row[SPC_ROW_CNT] > cap)
            {
                if (app.Field.first_suberi_flg == 0) snd_req_sub(app, 27, 1);
                app.Field.first_suberi_flg = 4;
                row[SPC_ROW_CNT] = cap;
            }
            row[SPC_ROW_REPEAT] = 0;
            row[SPC_ROW_LAST] = key;
            app.Field.suberi_key[p] = key;
            if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x02) == 0) app.Field.suberi_key[s] = key;
            return;
        }
        app.Field.chr_ptn_lock_wait[0] = app.Field.chr_ptn_lock_wait[1] = -1;
        app.Field.ply_spd_chg[p] = (short)(step / 2);
        app.Field.chr_ptn_lock[p] = key;
        if ((app.scr_hensu[ScrVar.PlayerStateBits] & 0x04) != 0) app.Field.suberi_key[s] = key;
        if (together)
        {
            app.Field.ply_spd_chg[s] = (short)(step / 2);
            app.Field.gchr_spd[s] = (short)(step / 2);
            app.Field.chr_ptn_lock[0] = app.Field.chr_ptn_lock[1] = key;
        }
        row[SPC_ROW_CNT] = Math.Max(1, row[SPC_ROW_CNT] - per / 2);
        if (key == row[SPC_ROW_LAST])
        {
            if (++row[SPC_ROW_REPEAT] >= 10) SpcNewQueue(app, key, cnt / 2);
            return;
        }
        row[SPC_ROW_REPEAT] = 0;
        row[SPC_ROW_LAST] = key;
        if (row[SPC_ROW_CNT] <= 0) SpcNewQueue(app, key, cnt);
    }

    private void SpcNewQueue(GameLib app, long key, int cnt)
    {
        app.Field.chr_ptn_lock_wait[0] = app.Field.chr_ptn_lock_wait[1] = -1;
        app.Field.ply_spd_chg[0] = app.Field.ply_spd_chg[1] = 0;
        long[] row = SpcRow(0);
        (row[SPC_ROW_KEY], row[SPC_ROW_CNT], row[SPC_ROW_REPEAT], row[SPC_ROW_LAST]) = (key, cnt, 0, key);
        row[SPC_ROW_VX] = row[SPC_ROW_VY] = 0;
        Span<long> v = stackalloc long[2];
        spc_key_vect_get(app, key, cnt, v);
        (row[SPC_ROW_VX], row[SPC_ROW_VY]) = (v[0], v[1]);
        spc_key_st = 0;
        spc_key_ed = 1;
    }

    /// <summary>1 when the queue holds a row with counts left.</summary>
    public int spc_key_info(GameLib app) => !SpcQueueEmpty && SpcRow(spc_key_st)[SPC_ROW_CNT] > 0 ? 1 : 0;

    /// <summary>Uses one count of the current row: its key bits; -1 when nothing is queued, -2 when this call emptied the queue.</summary>
    public long spc_key_chk(GameLib app)
    {
        if (SpcQueueEmpty) return -1;
        long[] row = SpcRow(spc_key_st);
        if (row[SPC_ROW_CNT] < 1) return -1;
        row[SPC_ROW_CNT]--;
        long key = row[SPC_ROW_KEY];
        if (row[SPC_ROW_CNT] == 0)
        {
            spc_key_st = (spc_key_st + 1) & 7;
            if (SpcQueueEmpty) return -2;
        }
        return key;
    }

    /// <summary>Adds cnt times the key's direction vector to vec; nothing without a direction key.</summary>
    public void spc_key_vect_get(GameLib app, long key, int cnt, Span<long> vec)
    {
        if ((key & KEY_DIRS) == 0) return;
        int d = key_vect_get(app, key);
        if ((uint)d >= (uint)vect_spd_tbl.Length) return;
        vec[0] += (long)cnt * vect_spd_tbl[d][0];
        vec[1] += (long)cnt * vect_spd_tbl[d][1];
    }

    private static readonly long[] WorpOutKeys = [KEY_LEFT, KEY_DOWN, KEY_RIGHT, KEY_UP];

    /// <summary>After a warp facing muki (0-3): the key of the opposite direction, when held, is ignored until released.</summary>
    public void CheckClearMoveKeyWorpOut(GameLib app, int muki)
    {
        if ((uint)muki > 3) return;
        long k = WorpOutKeys[muki];
        if ((app.joy & k) != 0) m_CancelKeyMoveKeyWorpOut = k;
    }

    /// <summary>Each frame: the masked key is removed from the held keys while held; the mask ends at its release.</summary>
    public void UpdateMoveKeyWorpOut(GameLib app)
    {
        if (m_CancelKeyMoveKeyWorpOut == 0) return;
        if ((app.joy & m_CancelKeyMoveKeyWorpOut) != 0) app.joy &= ~m_CancelKeyMoveKeyWorpOut;
        else m_CancelKeyMoveKeyWorpOut = 0;
    }

    /// <summary>Zeroes the four tap-move cancel rectangles.</summary>
    public void clearTapMoveCancelArea()
    {
        Array.Clear(tapCancelAreaW);
        Array.Clear(tapCancelAreaH);
    }

    /// <summary>Whether (x, y) lies in a cancel rectangle of positive width (right and bottom edges outside).</summary>
    public bool isTapMoveCancelArea(int x, int y)
    {
        for (int i = 0; i < TAP_CANCEL_AREA_MAX; i++)
            if (tapCancelAreaW[i] > 0 && x >= tapCancelAreaX[i] && x < tapCancelAreaX[i] + tapCancelAreaW[i]
                && y >= tapCancelAreaY[i] && y < tapCancelAreaY[i] + tapCancelAreaH[i]) return true;
        return false;
    }
}
