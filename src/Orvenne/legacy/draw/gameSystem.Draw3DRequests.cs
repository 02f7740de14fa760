using Orvenne.Battle;
namespace Orvenne;

// Requests of a 3D pass: quadrilaterals, triangles and lines at world positions, put into the current
// layer's mesh through its 3D view (a later request in front, as in every layer); scene objects hidden
// on the layer no camera draws; and the offsets and depth step of the requests.
public partial class gameSystem
{
    /// <summary>Writes four world positions into <paramref name="vert"/> (it must hold four).</summary>
    public static void set_vert(Vector3[] vert, float x0, float y0, float z0, float x1, float y1, float z1,
        float x2, float y2, float z2, float x3, float y3, float z3)
    {
        vert[0] = new(x0, y0, z0);
        vert[1] = new(x1, y1, z1);
        vert[2] = new(x2, y2, z2);
        vert[3] = new(x3, y3, z3);
    }

    public void fillRect(Vector3 ver0, Vector3 ver1, Vector3 ver2, Vector3 ver3, int flg, Vector4 col0, Vector4 col1, Vector4 col2, Vector4 col3)
    {
        Vector2 a = g3d_world_to_screen(ver0), b = g3d_world_to_screen(ver1), c = g3d_world_to_screen(ver2), d = g3d_world_to_screen(ver3);
        int i = req_reserve();
        set_vert(ref req_quad[i], a.X, a.Y, b.X, b.Y, c.X, c.Y, d.X, d.Y);
        quad_commit(i, -1, flg, col0, col1, col2, col3);
    }

    public void fillTriangle(Vector3 ver0, Vector3 ver1, Vector3 ver2, int flg, Vector4 col0, Vector4 col1, Vector4 col2)
    {
        Vector2 a = g3d_world_to_screen(ver0), b = g3d_world_to_screen(ver1), c = g3d_world_to_screen(ver2);
        int i = req_reserve();
        set_vert(ref req_quad[i], a.X, a.Y, b.X, b.Y, c.X, c.Y, 0, 0);
        quad_commit(i, -1, flg, col0, col1, col2, col0);
        req_vcnt[i] = 3;
    }

    /// <summary>A line <paramref name="h"/> screen pixels thick between two world points, coloured col0 at the start and col1 at the end.</summary>
    public void drawLine(Vector3 ver0, Vector3 ver1, Vector4 col0, Vector4 col1, float h)
    {
        Vector2 p0 = g3d_world_to_screen(ver0), p1 = g3d_world_to_screen(ver1);
        float sx0 = p0.X - 0.5f, sy0 = p0.Y - h / 2, sx1 = p1.X - 0.5f, sy1 = p1.Y - h / 2;
        float len = MathF.Sqrt((sx1 - sx0) * (sx1 - sx0) + (sy1 - sy0) * (sy1 - sy0)) + 1;
        int i = req_reserve();
        ref ReqQuad q = ref req_quad[i];
        set_vert(ref q, sx0, sy0, sx0 + len, sy0, sx0 + len, sy0 + h, sx0, sy0 + h);
        double ang = Math.Atan2(sy0 - sy1, sx1 - sx0) * 180.0 / Math.PI;
        if (ang != 0) roll_vert(ref q, (float)ang, sx0 + 0.5f, sy0 + h / 2);
        quad_commit(i, -1, 0, col0, col1, col1, col0);
    }

    // ---- scene objects ----

    /// <summary>
    /// Hides an object on the layer no camera draws: with -1 the object and everything below it (inactive
    /// included); otherwise the objects of transform list <paramref name="trans_obj_idx"/>. Nothing for no object.
    /// </summary>
    public void g3d_del_req(SceneObject? gobj, int trans_obj_idx)
    {
        if (gobj == null) return;
        if (trans_obj_idx == -1)
        {
            gobj.SetLayerRecursively(SceneObject.HiddenLayer);
            return;
        }
        gobj.Layer = SceneObject.HiddenLayer;
        if ((uint)trans_obj_idx < (uint)BattleObjects.obj_all_transform.Length && BattleObjects.obj_all_transform[trans_obj_idx] is { } list)
            foreach (var t in list) t.Object.Layer = SceneObject.HiddenLayer;
    }

    public void g3d_col_set_chr(GameLib app, int chr_idx, float r, float g, float b, float a, int initFlg) =>
        battle.g3d_col_set_chr_sub(chr_idx, r, g, b, a, initFlg);

    public void g3d_init() { }

    public void BtlKoyuki2dPosSet(GameLib app) { }

    // ---- offsets ----

    public void set_draw_ofs(float ofx, float ofy)
    {
        draw_ofx = ofx;
        draw_ofy = ofy;
    }

    public void set_pofs(float ofs) => pofs = ofs;

    public void SetReqZOfsAddNum(float add_num) => req_z_ofs_num = add_num;

    /// <summary>Leaves one depth step free.</summary>
    public void ReqZOfsAdd() => req_z_ofs += req_z_ofs_num;
}
