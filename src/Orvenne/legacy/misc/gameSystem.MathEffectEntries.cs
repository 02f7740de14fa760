namespace Orvenne;

// Integer and fixed-point helpers (a 20.12 division, integer roots and distances, the cosine of the sine
// table, digit counts, three oscillators) and thin entry points into the battle's effect request buffer.
public partial class gameSystem
{
    /// <summary>The 20.12 quotient (x x 4096 / y, truncated toward zero); 0 for y = 0.</summary>
    public static int fix_div(int x, int y) => y == 0 ? 0 : unchecked((int)((long)x * 4096 / y));

    /// <summary>The integer square root (the largest n with n x n &lt;= r); r itself for r &lt;= 1, negatives unchanged.</summary>
    public static long get_sqrt(long r) => r <= 1 ? r : IsqrtNewton(r);

    public long get_sqrt(GameLib app, long r) => get_sqrt(r);

    /// <summary>The integer distance between two points (the squares summed in 64 bits).</summary>
    public static int get_distance(int x1, int y1, int x2, int y2)
    {
        long dx = (long)x1 - x2, dy = (long)y1 - y2;
        return (int)get_sqrt(dx * dx + dy * dy);
    }

    /// <summary>The cosine of whole degrees in 16.16, from the sine table.</summary>
    public static int cos_get(int ang) => sin_get(90 - ang < 0 ? 450 - ang : 90 - ang);

    public static float toRadians(float f) => f * MathF.PI / 180f;

    public static int j_abs(int num) => Math.Abs(num);

    /// <summary>The decimal digits of |num|; 1 for 0.</summary>
    public static int kazu_keta_get(long num)
    {
        ulong v = num < 0 ? (ulong)(-(num + 1)) + 1 : (ulong)num;
        int n = 1;
        while (v >= 10)
        {
            v /= 10;
            n++;
        }
        return n;
    }

    /// <summary>
    /// A frame oscillator: max less (num + 1) x sin of 2 degrees per step of sysTim / spd (91 steps a swing);
    /// max at every frame when spd is 0.
    /// </summary>
    public int ping_pong_num_get(GameLib app, int max, float num, int spd) => PingPong(max, num, spd == 0 ? 0 : app.sysTim / spd);

    /// <summary>As <see cref="ping_pong_num_get"/>, the steps counted spd times as fast.</summary>
    public int ping_pong_num_get2(GameLib app, int max, float num, int spd) => PingPong(max, num, unchecked(spd * app.sysTim));

    private static int PingPong(int max, float num, int t) => max - (int)((num + 1) * Math.Sin((t % 91) * 2 * Math.PI / 180));

    /// <summary>A time oscillator: rises from num to max and falls back once every spd seconds of the engine's time; num for spd &lt;= 0.</summary>
    public int ping_pong_num_getT(GameLib app, int max, int num, int spd) => PingPongAt(clock.Time, max, num, spd);

    public static int PingPongAt(double seconds, int max, int num, int spd)
    {
        double l = (double)max - num, c = 2 * l;
        if (spd <= 0 || c == 0) return num;
        double a = seconds * c / spd;
        a -= c * Math.Floor(a / c);
        return num + (int)(l - Math.Abs(a - l));
    }

    /// <summary>An effect request as the actions make it; the buffer slot, or -1.</summary>
    public int effect_request(int efe_no, int x, int y, int z, int mode, int wait, float size, Vector3 tag, Vector3 tag2, int sLayer, int mo_flg, bool emyUse) =>
        battle.effect_request_sub(efe_no, x, y, z, mode, wait, size, 0, tag, tag2, sLayer, mo_flg != 0, emyUse ? 1 : 0);

    /// <summary>
    /// An effect request that no battle step waits for: made as <see cref="effect_request"/> makes it (a
    /// sequence without its enemy list), then counted among the effects nobody waits for. The slot, or -1
    /// (a full buffer leaves the counts as they were).
    /// </summary>
    public int effect_request3(int efe_no, int x, int y, int z, int mode, int wait, float size, Vector3 tag, Vector3 tag2, int mo_flg, int sLayer)
    {
        var app = gameLibWork;
        shared_data.effect_data_num = 0;
        int r;
        if (efe_no >= BattleSystem.EFE_SEQUENCE_BASE) r = battle.ani_link_req(efe_no, x, y, z, mode, wait, sLayer, size, tag, tag2, mo_flg != 0, 0);
        else if (Math.Abs(efe_no) >= BattleSystem.EFE_LINK_BASE) r = battle.ani_link_req2(efe_no, x, y, z, mode, wait, sLayer, size, tag, tag2, mo_flg != 0);
        else
        {
            shared_data.effect_data_num = 1;
            r = battle.efe_req(efe_no, x, y, z, mode, wait, 0, size, tag, tag2, mo_flg != 0);
        }
        if (r != -1)
        {
            battle.req_efe_idx--;
            battle.req_efe_idx2++;
        }
        return r;
    }

    public void effect_req_cnt_reset() => shared_data.effect_req_cnt = 0;

    /// <summary>The position of battle area <paramref name="area"/> corrected as effect efe_idx's work row says, into epos.</summary>
    public void pos_mov_efe_chk(int efe_idx, int area, int[] epos) =>
        battle.pos_mov_efe_set((int)EffectWorkTable.Effect(efe_idx).hoseiType - 1, area, epos);

    /// <summary>A particle effect at a point, placed for the battle areas (mode 1), not following anyone.</summary>
    public object? efe_particle_set(int no, float x, float y, float z, float rot_y, float x_vec, float size, float wait,
        Vector3 tag, Vector3 tag2, string par_name, int sAreaY) =>
        efe_particle_set_sub(no, x, y, z, rot_y, x_vec, size, wait, tag, tag2, par_name, 1, false, sAreaY);

    /// <summary>True with the battle effects set off (the light setting).</summary>
    public bool IsBtlEffectLight(GameLib app) => app.sys_save[SysSave.BattleEffects] == 0;

    /// <summary>Clears every effect and the effect counts when a full buffer asked for it.</summary>
    public void EfeAllClearChk()
    {
        if (!BattleSystem.efe_clear_flg) return;
        battle.efe_all_reset();
        battle.requestEfectCounter = battle.req_efe_idx = battle.req_efe_idx2 = 0;
        BattleSystem.efe_clear_flg = false;
    }
}
