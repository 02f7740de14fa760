namespace Orvenne;

// Direction helpers of character movement: the ring of directions a character turns through
// (eight for figures below image 8, four otherwise), a facing toward a point, animated turns and
// the look-around rows.
public partial class gameSystem
{
    public int[] GetVecTbl(int num) => (uint)num < GCHR_MAX && gameLibWork.Field.gchr_image_num[num] < 8 ? m_VecTbl8 : m_VecTbl4;

    /// <summary>The direction add ring steps from muki (muki itself when it is not in the ring).</summary>
    public int GetMukiHokan(int num, int muki, int add)
    {
        int[] ring = GetVecTbl(num);
        int p = Array.IndexOf(ring, muki);
        if (p < 0) return muki;
        int q = p + add;
        if (q < 0) q += ring.Length;
        else if (q >= ring.Length) q -= ring.Length;
        return (uint)q < (uint)ring.Length ? ring[q] : muki;
    }

    /// <summary>The facing for a move from (stX, stY) to (edX, edY); mukiNow for a move below 13 pixels.</summary>
    public int GetMoveMuki(int num, int stX, int stY, int edX, int edY, int mukiNow)
    {
        if (mukiNow != -1 && Math.Abs(edX - stX) + Math.Abs(edY - stY) < 13) return mukiNow;
        int deg = sub_deg_get(gameLibWork, stX, stY, edX, edY);
        int[] ring = GetVecTbl(num), sectors = ring.Length == 8 ? m_DegHosei8 : m_DegHosei4;
        int k = Math.Clamp((int)(deg / (360f / sectors.Length)), 0, sectors.Length - 1);
        return ring[sectors[k]];
    }

    /// <summary>Starts an animated turn to muki for a path step; true when one was started.</summary>
    public bool SetMukiHokan(int num, int moveChrIdx, int muki, int wait)
    {
        GameLib app = gameLibWork;
        if ((uint)num >= GCHR_MAX) return false;
        int[] ring = GetVecTbl(num);
        int n = ring.Length;
        int t = Array.IndexOf(ring, (muki & 0xFF) % n), c = Array.IndexOf(ring, (byte)app.Field.gchr_muki[num] % n);
        bool started = false;
        if (t >= 0 && c >= 0 && t != c)
        {
            int back = ((c - t) % n + n) % n, fwd = ((t - c) % n + n) % n;
            var clr = (CharFlags2)MoveStepFlg2Clr(app, moveChrIdx);
            int way = clr.Has(CharFlags2.TurnsBackward) ? -1 : clr.Has(CharFlags2.TurnsForward) ? 1 : back < fwd ? -1 : 1;
            int steps = way == -1 ? back : fwd;
            if (!(steps == 1 && wait < 1))
            {
                if (steps >= 2 && wait == 0)
                {
                    app.Field.gchr_muki[num] = (sbyte)ring[((c + way) % n + n) % n];
                    wait = 1;
                }
                if (app.Field.gchr_talk_flg[num] != -1) app.Field.gchr_talk_flg[num] = app.Field.gchr_muki[num];
                app.Field.gchr_object_muki[num] = (short)muki;
                app.Field.gchr_object_muki_add[num] = (short)way;
                app.Field.gchr_object_muki_wait[num] = (sbyte)(3 * wait);
                app.Field.gchr_object_muki_cnt[num] = 0;
                started = true;
            }
        }
        if ((uint)moveChrIdx < 64 && app.Field.move_pos_idx[moveChrIdx] is var i and >= 0 and < 40) app.Field.move_muki[moveChrIdx]![i] = (sbyte)muki;
        return started;
    }

    private static int MoveStepFlg2Clr(GameLib app, int slot) =>
        (uint)slot < 64 && app.Field.move_pos_idx[slot] is var i and >= 0 and < 40 && app.Field.move_flg2_clr[slot] is { } a ? a[i] : 0;

    /// <summary>Entry idx of the look-around row of muki; muki when the row or entry does not exist.</summary>
    public int GetFuruMuki(int num, int muki, int idx)
    {
        int[][] t = GetFuruTbl(gameLibWork, num);
        return (uint)muki < (uint)t.Length && (uint)idx < (uint)t[muki].Length ? t[muki][idx] : muki;
    }

    public bool IsFuruEnd(int idx) => idx >= 4;

    /// <summary>True when the look-around pause is over (a pause on a front entry lasts at most 5 frames).</summary>
    public bool IsChangeFuruMuki(int num)
    {
        GameLib app = gameLibWork;
        if ((uint)num >= GCHR_MAX) return true;
        int limit = app.Field.gchr_furu_wait[num];
        if ((app.Field.gchr_furu_idx[num] & 1) != 0 && limit > m_FrontWaitMax) limit = m_FrontWaitMax;
        return app.Field.gchr_furu_wait_cnt[num] >= limit;
    }
}
