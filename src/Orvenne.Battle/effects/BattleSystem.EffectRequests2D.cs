using Orvenne.Shared;
namespace Orvenne.Battle;

// The queue of delayed 2D effects (100 rows of effect, x, y, z, frames to wait, motion flag) that the battle's
// results and the core's menu screens fill; each row starts once its wait has run out.
public sealed partial class BattleSystem
{
    public const int DRAW_2D_REQ_MAX = 100;

    /// <summary>Numbers the started 2D effects when a pass asks for names ("efe_2d" + 0-99).</summary>
    public int efe_2d_name_idx;

    /// <summary>Every row free (-1, -1, -1, -1, 0, 1) and the effect counters back to 0.</summary>
    public void draw_2d_req_init()
    {
        foreach (int[]? r in app.draw_2d_req_efe_tbl)
            if (r != null) (r[0], r[1], r[2], r[3], r[4], r[5]) = (-1, -1, -1, -1, 0, 1);
        req_efe_idx = req_efe_idx2 = requestEfectCounter2D = 0;
        efe_2d_name = "";
        efe_2d_name_idx = 0;
        req_star3_efe_delete = false;
    }

    /// <summary>
    /// Queues 2D effect efe_no at (x, y, z) after wait frames in the first free row (dropped when the table is full);
    /// a number above 5099 queues each effect of its linked set with the link's delay, counted as a requested effect.
    /// </summary>
    public void draw_2d_req(int efe_no, int x, int y, int z, int wait, bool mo_flg)
    {
        if (efe_no <= 5099)
        {
            if (Draw2DRow(app, efe_no, x, y, z, wait, mo_flg)) requestEfectCounter2D++;
            return;
        }
        short[] links = GDAT.anime_link_tbl.Row(efe_no - 5100);
        for (int i = 0; i + 1 < links.Length && links[i] != -1; i += 2)
        {
            if (!Draw2DRow(app, Math.Abs((int)links[i]), x, y, z, links[i + 1], mo_flg)) return;
            req_efe_idx++;
            requestEfectCounter2D++;
        }
    }

    private static bool Draw2DRow(SharedWork app, int no, int x, int y, int z, int wait, bool mo_flg)
    {
        foreach (int[]? r in app.draw_2d_req_efe_tbl)
        {
            if (r == null || r[0] != -1) continue;
            (r[0], r[1], r[2], r[3], r[4], r[5]) = (no, x, y, z, wait, mo_flg ? 1 : 0);
            return true;
        }
        return false;
    }

    /// <summary>
    /// One pass of the queue on camera layer <paramref name="layer"/>: waiting rows count down, due ones start (named
    /// "efe_2d" + a number 0-99 when <paramref name="name_set_mode"/> is set) and are freed.
    /// </summary>
    public void draw_2d_req_draw_sub(int layer, int name_set_mode)
    {
        if (requestEfectCounter2D == 0) return;
        int keep = sys.cam_layer;
        sys.cam_layer = layer;
        efe_2d_name = "";
        foreach (int[]? r in app.draw_2d_req_efe_tbl)
        {
            if (r == null || r[0] == -1) continue;
            if (r[4] > 0)
            {
                r[4]--;
                continue;
            }
            if (name_set_mode != 0)
            {
                efe_2d_name = "efe_2d" + efe_2d_name_idx;
                efe_2d_name_idx = (efe_2d_name_idx + 1) % DRAW_2D_REQ_MAX;
            }
            ctx.efe_particle_set_sub(r[0], r[1], r[2], r[3], 0, 1, 1, 0, Vector3.Zero, Vector3.Zero, ParticleScript2.Flat, 0, r[5] != 0, 0);
            (r[0], r[1], r[2], r[3], r[4], r[5]) = (-1, -1, -1, -1, 0, 1);
            requestEfectCounter2D = Math.Max(0, requestEfectCounter2D - 1);
        }
        sys.cam_layer = keep;
    }

    /// <summary>
    /// Starts effect efeID at once at screen pixel (efe_x, efe_y), depth 2000, on camera layer camLayer (its sounds and
    /// movers only with sePlayFlg) and counts it as a requested effect; the effect's end lowers the count again.
    /// </summary>
    public SceneObject? EffectRequest2D(int efeID, int efe_x, int efe_y, int camLayer, bool sePlayFlg)
    {
        (int keep, string name) = (sys.cam_layer, efe_2d_name);
        (sys.cam_layer, efe_2d_name) = (camLayer, "");   // the queue's names are its passes' own
        var o = ctx.efe_particle_set_sub(efeID, efe_x, efe_y, 2000, 0, 1, 1, 0, Vector3.Zero, Vector3.Zero, ParticleScript2.Flat, 0, sePlayFlg, 0);
        (sys.cam_layer, efe_2d_name) = (keep, name);
        req_efe_idx++;
        return o as SceneObject ?? (o as ParticleEffect)?.Object;
    }

    /// <summary>The name given to the next 2D effect (emptied for an unnamed one).</summary>
    public string efe_2d_name = "";
}
