namespace Orvenne;

// The 2D draw requests: every quad of the core's screens is appended to the request table and turned
// into the mesh of the current layer when the layer is flushed. Within a layer a later request lies
// in front of an earlier one (painter's order; glyphs lie in front of the layer's other requests).
public partial class gameSystem
{
    /// <summary>
    /// Requests one layer holds before they are put into its mesh early: the busiest layer of the recorded runs is the
    /// world map's field layer, 1,205 requests (the map's cell layers over the screen and the people), and a zoomed-out
    /// field shows more cells. Each request keeps about 130 bytes of tables, with its glyph record (<see cref="GlyphRecordsMade"/>).
    /// </summary>
    public const int REQ_MAX = 8192;

    /// <summary>
    /// Glyph records made with the tables: the most glyphs a layer of the recorded runs queued is 254 (a message
    /// window's), the credits' nine lines fewer. A layer that queues more makes its further records once, and they
    /// serve every frame after.
    /// </summary>
    public const int GlyphRecordsMade = 2048;

    /// <summary>
    /// Requests the tables hold from the start: the busiest layer of the recorded runs queues 1,205 (the world map's
    /// field layer), a battle's 67. A layer that queues more grows them once toward <see cref="REQ_MAX"/>, and the
    /// frames after reuse them.
    /// </summary>
    public const int RequestRoomMade = 2048;

    // The requests the tables hold now (RequestRoomMade up to REQ_MAX).
    private int req_room = RequestRoomMade;
    public const int TEX_SLOT_MAX = 200, MTL_MAX = 550, FONT_TEX_SLOT = 199;

    /// <summary>The engine side of the drawing (null: requests are tracked, nothing is shown or loaded).</summary>
    public Draw2DDevice? draw_device;

    public float req_z_ofs, req_z_ofs_num = 3f, pofs;
    public int clip_x, clip_y, clip_w, clip_h;
    public bool clip_enable_flg;
    public int mtl_idx;
    public readonly Dictionary<long, int> mtl_dict = new();
    public object? MaterialCustomMobile = new Material("Custom/Mobile-Diffuse", 0);

    /// <summary>Read views of the requests' positions, texture coordinates and colours: req_vert[request][corner].</summary>
    public ReqCornerTable<Vector3> req_vert => _reqVert ??= new((i, k) => { var v = req_quad[i][k]; return new Vector3(v.X, v.Y, req_quad[i].Z); });
    /// <summary>Texture coordinates as 0..1 of the request's texture, v from the bottom.</summary>
    public ReqCornerTable<Vector2> req_uv => _reqUv ??= new((i, k) =>
    {
        var v = req_quad[i][k];
        var t = req_texture(i);
        float W = t is { Width: > 0 } ? t.Width : 1, H = t is { Height: > 0 } ? t.Height : 1;
        return new Vector2(v.U / W, 1 - v.V / H);
    });
    public ReqCornerTable<Vector4> req_col => _reqCol ??= new((i, k) => Unit(req_quad[i][k].Color));

    private static Vector4 Unit(Color32 c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>The texture request i is drawn from (the glyph atlas, or its pattern slot's picture; null for none).</summary>
    private Texture? req_texture(int i) =>
        (req_flg[i] & 0xF) != 1 ? null : req_tex[i] ?? ((uint)(req_tno[i] & 0xFF) < TEX_SLOT_MAX ? tex_tbl[req_tno[i] & 0xFF] as Texture : null);
    private ReqCornerTable<Vector3>? _reqVert;
    private ReqCornerTable<Vector2>? _reqUv;
    private ReqCornerTable<Vector4>? _reqCol;

    /// <summary>Texture of each glyph request (the atlas the glyph was placed in).</summary>
    private Texture?[] req_tex = new Texture?[RequestRoomMade];
    private long[] req_sort_key = new long[RequestRoomMade];
    private readonly LayerMesh[] layer_mesh = new LayerMesh[12];
    private readonly bool[] layer_spilled = new bool[12];
    private bool req_alloc_done;

    /// <summary>A material of the 2D layer: its shader name and the texture slot bound to it.</summary>
    public sealed class Material(string shader, int texture)
    {
        public string Shader { get; } = shader;
        public int Texture { get; set; } = texture;
    }

    /// <summary>The mesh a layer shows until it is flushed again.</summary>
    internal sealed class LayerMesh(int capacity)
    {
        public QuadRecord[] Quads = new QuadRecord[capacity];
        public int Count;

        public ref QuadRecord Add()
        {
            if (Count == Quads.Length) Array.Resize(ref Quads, Math.Max(16, Quads.Length * 2));
            return ref Quads[Count++];
        }
    }

    /// <summary>Quads the field's layer (1) and each other layer hold before a busier frame grows them.</summary>
    public const int FieldLayerRoom = 2048, LayerRoom = 512;

    /// <summary>Allocates the request storage once (four corners, texture coordinates and colours per request).</summary>
    public void draw_request_alloc()
    {
        if (req_alloc_done) return;
        req_alloc_done = true;
        for (int i = 0; i < GlyphRecordsMade; i++) str_req[i] ??= new FontStrReqPos();
        // Sized for a busy frame, so the first frames do not grow them: the field's layer holds its map and
        // characters (1,205 quads on the world map, the busiest of the recorded runs), the others windows and
        // text (355 at most, a battle's 251: a glyph's outline is nine quads). Layers are 1 to 11: the mesh of
        // number 0 is never filled.
        for (int l = 0; l < layer_mesh.Length; l++) layer_mesh[l] = new LayerMesh(l == 0 ? 0 : l == 1 ? FieldLayerRoom : LayerRoom);
    }

    // ---- the logic step ----

    public void req_init()
    {
        draw_request_alloc();
        for (int l = 2; l <= 11; l++) layer_active[l] = false;
        layer_active[1] = true;
        g3d_req_cnt = req_cnt = req_str_cnt = 0;
        str_req_pending = 0;
        req_z_ofs = 0;
        req_z_ofs_num = 3;
        cam_layer = 1;
        g3d_cameras_off();
        Array.Clear(layer_spilled);
        if (gameLibWork.game_end_flg == 4) gameLibWork.game_end_flg = 0;
    }

    /// <summary>Selects a layer for the following requests (outside 1..11: the current layer).</summary>
    public void g2d_req_init(float zoom, int layer)
    {
        if (layer < 1 || layer > 11) layer = cam_layer;
        g2d_sub_view[layer] = null;
        if (!isCamChkStart || zoom != gcam_zomm_keep[layer] || !gcam_orthographic_mode[layer] ||
            gcam_keepCamPosX[layer] != disp_width / 2 || gcam_keepCamPosY[layer] != disp_height / 2)
        {
            isCamChkStart = true;
            g2d_camera_init(zoom, layer);
            gcam_zomm_keep[layer] = zoom;
            gcam_orthographic_mode[layer] = true;
        }
        gcam = gcam_tbl[layer];
        gcamComp = gcamtblComp[layer];
        gobj2d = gobj2d_tbl[layer];
        layer_active[layer] = true;
        if (layer == 1) mapZoomValue = zoom;
    }

    public void req_end()
    {
        if (gameLibWork.sys_save[SysSave.TouchEffect] != 0 && ScreenActive(gameLibWork))
        {
            cam_layer = 11;
            g2d_req_init(layer_zoom[11], -1);
            req_flush(1, true, 0);
        }
        end_cam_layer = cam_layer > 1 ? cam_layer - 1 : cam_layer;
    }

    // ---- requests ----

    /// <summary>
    /// Grows every request table to hold <paramref name="count"/> requests, twice what it held at least and at most
    /// <see cref="REQ_MAX"/> (a table that holds REQ_MAX already stays).
    /// </summary>
    private void RequestRoomGrow(int count)
    {
        if (req_room >= REQ_MAX) return;
        int room = Math.Min(REQ_MAX, Math.Max(count, req_room * 2));
        Array.Resize(ref req_tno, room);
        Array.Resize(ref req_vcnt, room);
        Array.Resize(ref req_flg, room);
        Array.Resize(ref req_mtl, room);
        Array.Resize(ref req_mat_col, room);
        Array.Resize(ref req_quad, room);
        Array.Resize(ref req_tex, room);
        Array.Resize(ref req_sort_key, room);
        Array.Resize(ref req_glyph, room);
        Array.Resize(ref req_font_size, room);
        req_room = room;
    }

    /// <summary>The index of the next request; past the table's end the pending requests are put into the layer first.</summary>
    private int req_reserve()
    {
        if (req_cnt >= req_room) RequestRoomGrow(req_cnt + 1);
        if (req_cnt >= req_room)
        {
            EngineLog.WarnOnce($"more than {REQ_MAX} draw requests on one layer: the pending ones were drawn early");
            req_spill();
        }
        return req_cnt;
    }

    public void drawImage(int tno, float x, float y, float u, float v, float w, float h, float sx, float sy, float roll,
        int rcx, int rcy, in Vector4 col0, in Vector4 col1, in Vector4 col2, in Vector4 col3, int flg, int hanten)
    {
        if ((uint)tno >= TEX_SLOT_MAX)
        {
            EngineLog.WarnOnce($"draw request refused: texture slot {tno} out of range 0..{TEX_SLOT_MAX - 1}");
            return;
        }
        if (!isTexLoadSuccess[tno]) return;
        if (clip_enable_flg && roll == 0 && !clip_image(ref x, ref y, ref u, ref v, ref w, ref h, sx, sy, hanten)) return;
        int i = req_reserve();
        float W = w * sx, H = h * sy;
        ref ReqQuad q = ref req_quad[i];
        set_vert(ref q, x, y, x + W, y, x + W, y + H, x, y + H);
        if (roll != 0) roll_vert(ref q, 360 - roll, x + rcx * sx, y + rcy * sy);
        set_uv(ref q, tno, u, v, w, h, hanten);
        quad_commit(i, tno, flg | 1, col0, col1, col2, col3);
    }

    // Cuts a picture request to the clip rectangle, moving its source rectangle along; a negative scale
    // draws the picture mirrored back from (x, y), so its near edge is cut from the other side. False
    // when nothing is left.
    private bool clip_image(ref float x, ref float y, ref float u, ref float v, ref float w, ref float h, float sx, float sy, int hanten)
    {
        float r = clip_x + clip_w, b = clip_y + clip_h;
        bool plainX = hanten == 0 || hanten == 2;
        // The cut of the source's start (the edge drawn at x) and of its end.
        float startCut = sx >= 0 ? (clip_x - x) / sx : (x - r) / -sx;
        if (startCut > 0)
        {
            w -= startCut;
            if (plainX) u += startCut;
            x = sx >= 0 ? clip_x : r;
        }
        float endRoom = sx >= 0 ? (r - x) / sx : (x - clip_x) / -sx;
        if (w > endRoom)
        {
            if (!plainX) u += w - endRoom;
            w = endRoom;
        }
        float topCut = sy >= 0 ? (clip_y - y) / sy : (y - b) / -sy;
        if (topCut > 0)
        {
            v += topCut;
            h -= topCut;
            y = sy >= 0 ? clip_y : b;
        }
        float bottomRoom = sy >= 0 ? (b - y) / sy : (y - clip_y) / -sy;
        if (h > bottomRoom) h = bottomRoom;
        return w > 0 && h > 0;
    }

    public void fillRect(float x, float y, float w, float h, int flg, in Vector4 col0, in Vector4 col1, in Vector4 col2, in Vector4 col3)
    {
        if (clip_enable_flg && !clip_box(ref x, ref y, ref w, ref h)) return;
        int i = req_reserve();
        set_vert(ref req_quad[i], x, y, x + w, y, x + w, y + h, x, y + h);
        quad_commit(i, -1, flg, col0, col1, col2, col3);
    }

    /// <summary>An untextured triangle in one colour (a quad whose fourth corner repeats the first); skipped when it lies wholly outside the clip.</summary>
    public void fillTriangle(float x0, float y0, float x1, float y1, float x2, float y2, int flg, in Vector4 col)
    {
        if (clip_enable_flg)
        {
            float bx = MathF.Min(x0, MathF.Min(x1, x2)), by = MathF.Min(y0, MathF.Min(y1, y2));
            float bw = MathF.Max(x0, MathF.Max(x1, x2)) - bx, bh = MathF.Max(y0, MathF.Max(y1, y2)) - by;
            if (!clip_box(ref bx, ref by, ref bw, ref bh)) return;
        }
        int i = req_reserve();
        set_vert(ref req_quad[i], x0, y0, x1, y1, x2, y2, x0, y0);
        quad_commit(i, -1, flg, col, col, col, col);
    }

    public void fillRect(int x, int y, int w, int h, int flg) => fillRect((float)x, y, w, h, flg, req_col2, req_col2, req_col2, req_col2);

    public void drawLine(float x0, float y0, float x1, float y1, Vector4 col, float h, int flg)
    {
        float dx = x1 - x0, dy = y1 - y0;
        float bx = x0 - 0.5f, by = y0 - h / 2, bw = MathF.Sqrt(dx * dx + dy * dy) + 1.4f, bh = h;
        if (clip_enable_flg && !clip_box(ref bx, ref by, ref bw, ref bh)) return;
        int i = req_reserve();
        ref ReqQuad vert = ref req_quad[i];
        set_vert(ref vert, bx, by, bx + bw, by, bx + bw, by + bh, bx, by + bh);
        double ang = Math.Atan2(-dy, dx) * 180.0 / Math.PI;
        if (ang != 0) roll_vert(ref vert, (float)ang, x0 - draw_ofx, y0 - draw_ofy);
        quad_commit(i, -1, flg, col, col, col, col);
    }

    /// <summary>Cuts an untextured box to the clip rectangle; false when nothing is left.</summary>
    private bool clip_box(ref float x, ref float y, ref float w, ref float h)
    {
        float r = clip_x + clip_w, b = clip_y + clip_h;
        if (x < clip_x) { w -= clip_x - x; x = clip_x; }
        if (y < clip_y) { h -= clip_y - y; y = clip_y; }
        if (x + w > r) w = r - x;
        if (y + h > b) h = b - y;
        return w > 0 && h > 0;
    }

    private void set_col(int i, in Vector4 c0, in Vector4 c1, in Vector4 c2, in Vector4 c3)
    {
        ref ReqQuad q = ref req_quad[i];
        q.A.Color = ToColor32(c0);
        q.B.Color = c1 == c0 ? q.A.Color : ToColor32(c1);
        q.C.Color = c2 == c0 ? q.A.Color : ToColor32(c2);
        q.D.Color = c3 == c0 ? q.A.Color : ToColor32(c3);
    }

    /// <summary>Sets the four corners' positions (texture coordinates cleared).</summary>
    public void set_vert(ref ReqQuad q, float x0, float y0, float x1, float y1, float x2, float y2, float x3, float y3)
    {
        q.Z = req_z_ofs;
        float ox = draw_ofx, oy = draw_ofy;
        q.A = new QuadVertex(x0 + ox, y0 + oy, 0, 0, default);
        q.B = new QuadVertex(x1 + ox, y1 + oy, 0, 0, default);
        q.C = new QuadVertex(x2 + ox, y2 + oy, 0, 0, default);
        q.D = new QuadVertex(x3 + ox, y3 + oy, 0, 0, default);
    }

    /// <summary>Turns the corners counter-clockwise on the screen by <paramref name="roll"/> degrees around (draw_ofx + rcx, draw_ofy + rcy).</summary>
    public void roll_vert(ref ReqQuad q, float roll, float rcx, float rcy)
    {
        double rad = roll * Math.PI / 180.0, cos = Math.Cos(rad), sin = Math.Sin(rad);
        double cx = draw_ofx + rcx, cy = draw_ofy + rcy;
        void Turn(ref QuadVertex p)
        {
            double c = p.X - cx, d = p.Y - cy;
            p.X = (float)(cx + c * cos + d * sin);
            p.Y = (float)(cy + d * cos - c * sin);
        }
        Turn(ref q.A); Turn(ref q.B); Turn(ref q.C); Turn(ref q.D);
    }

    /// <summary>Texture coordinates (texels from the top left) of a source rectangle, mirrored or turned by <paramref name="hanten"/>.</summary>
    public void set_uv(ref ReqQuad q, int tno, float x, float y, float w, float h, int hanten)
    {
        float uL = x + pofs, uR = x + w - pofs, vT = y + pofs, vB = y + h - pofs;
        float uR2 = x + h - pofs, vB2 = y + w - pofs;
        Vector2 tl, tr, br, bl;
        switch (hanten)
        {
            case 0: case 6: tl = new(uL, vT); tr = new(uR, vT); br = new(uR, vB); bl = new(uL, vB); break;
            case 2: tl = new(uL, vB); tr = new(uR, vB); br = new(uR, vT); bl = new(uL, vT); break;
            case 3: tl = new(uR, vB); tr = new(uL, vB); br = new(uL, vT); bl = new(uR, vT); break;
            case 4: tl = new(uR2, vB2); tr = new(uR2, vT); br = new(uL, vT); bl = new(uL, vB2); break;
            case 5: tl = new(uL, vB2); tr = new(uL, vT); br = new(uR2, vT); bl = new(uR2, vB2); break;
            case 8: tl = new(uL, vT); tr = new(uL, vB2); br = new(uR2, vB2); bl = new(uR2, vT); break;
            case 9: tl = new(uR2, vT); tr = new(uR2, vB2); br = new(uL, vB2); bl = new(uL, vT); break;
            default: tl = new(uR, vT); tr = new(uL, vT); br = new(uL, vB); bl = new(uR, vB); break;
        }
        q.A.U = tl.X; q.A.V = tl.Y;
        q.B.U = tr.X; q.B.V = tr.Y;
        q.C.U = br.X; q.C.V = br.Y;
        q.D.U = bl.X; q.D.V = bl.Y;
    }

    // ---- flushing ----

    /// <summary>Builds the current layer's mesh from the pending requests and moves on to the next layer.</summary>
    /// <param name="mode">0 groups the requests into material runs; other values keep submission order.</param>
    public void req_flush(int mode, bool isForceFlush, int add_layer)
    {
        draw_request_alloc();
        int layer = Math.Clamp(cam_layer, 1, 11);
        bool had = req_cnt > 0 || g3d_req_cnt > 0;
        dynamic_font_pos_recalc();
        if (mtl_runs_on) build_submeshes(mode);
        var mesh = layer_mesh[layer];
        if (!layer_spilled[layer]) mesh.Count = 0;
        layer_spilled[layer] = false;
        emit_requests(mesh);
        if (isForceFlush || had)
        {
            g3d_req_cnt = req_cnt = req_str_cnt = 0;
            req_z_ofs = 0;
            req_z_ofs_num = 3;
            cam_layer++;
            if (add_layer >= 1 && cam_layer + add_layer <= 11) cam_layer += add_layer;
        }
    }

    /// <summary>Puts the pending requests into the current layer's mesh without leaving the layer (the table is full, or another layer is drawn in between).</summary>
    private void req_spill()
    {
        draw_request_alloc();
        int layer = Math.Clamp(cam_layer, 1, 11);
        dynamic_font_pos_recalc();
        var mesh = layer_mesh[layer];
        if (!layer_spilled[layer]) mesh.Count = 0;
        layer_spilled[layer] = true;
        emit_requests(mesh);
        req_cnt = req_str_cnt = 0;
    }

    /// <summary>Empties what a layer shows, unless requests were already put into it this frame.</summary>
    private void req_layer_clear(int layer)
    {
        if (!req_alloc_done || layer < 1 || layer > 11 || layer_spilled[layer]) return;
        layer_mesh[layer].Count = 0;
    }

    /// <summary>Records the sub-mesh runs (material, texture and flags) the pending requests fall into.</summary>
    private void build_submeshes(int mode)
    {
        int n = req_cnt;
        for (int j = 0; j < n; j++)
        {
            long key = j;
            if (mode == 0)
            {
                ref ReqQuad c = ref req_quad[j];
                int blend = (req_flg[j] >> 4) & 0xF;
                if (c.A.Color.A != 255 || c.B.Color.A != 255 || c.C.Color.A != 255 || c.D.Color.A != 255 || blend == 1) key |= 1L << 45;
                if ((req_flg[j] & 0xF) == 1) key |= (1L << 44) | ((long)(req_tno[j] & 0xFFF) << 20);
            }
            req_sort_key[j] = key;
        }
        if (mode == 0 && !KeysInOrder(n)) Array.Sort(req_sort_key, 0, n);
        mtl_count = 0;
        int count = 0;
        for (int w = 0; w < n; w++)
        {
            int j = (int)(req_sort_key[w] & 0xFFFFF);
            count += 3 * req_vcnt[j] - 6;
            req_mtl[j] = mtl_count;
            bool last = w == n - 1;
            int next = last ? -1 : (int)(req_sort_key[w + 1] & 0xFFFFF);
            bool close = last || req_flg[next] != req_flg[j] || (req_sort_key[w] >> 44) != (req_sort_key[w + 1] >> 44) ||
                         ((req_flg[j] & 0xF) == 1 && ((req_tno[next] & 0xFFF) != (req_tno[j] & 0xFFF) || req_mat_col[next] != req_mat_col[j]));
            if (!close || mtl_count >= MTL_MAX) continue;
            mtl_tcnt[mtl_count] = count;
            mtl_flg[mtl_count] = req_flg[j];
            mtl_tno[mtl_count] = req_tno[j];
            mtl_col[mtl_count] = req_mat_col[j];
            mtl_s[mtl_count] = mode == 0 ? (int)((req_sort_key[w] >> 20) & 0x3000000L) : 0x2000000;
            mtl_count++;
            count = 0;
        }
    }

    private bool KeysInOrder(int n)
    {
        for (int j = 1; j < n; j++)
            if (req_sort_key[j] < req_sort_key[j - 1]) return false;
        return true;
    }

    /// <summary>Sub-mesh runs of the last flush.</summary>
    public int mtl_count;

    /// <summary>
    /// Whether a flush works out its sub-mesh runs (mtl_count and the run tables): the runs of requests
    /// that share a material, a statistic only; the mesh itself keeps request order (a later request in front).
    /// </summary>
    public bool mtl_runs_on;

    private void emit_requests(LayerMesh mesh)
    {
        int n = req_cnt, glyphs = 0;
        if (mesh.Quads.Length < mesh.Count + n) Array.Resize(ref mesh.Quads, Math.Max(mesh.Count + n, mesh.Quads.Length * 2));
        for (int i = 0; i < n; i++)
        {
            if ((req_tno[i] & 0xF00) != 0 && req_tno[i] > 0) { req_glyph[glyphs++] = i; continue; }
            emit_one(mesh, i, 0, 0, null);
        }
        if (glyphs == 0) return;
        // Glyphs lie in front of the layer's other requests: first every underlay, then the faces.
        for (int g = 0; g < glyphs; g++)
        {
            int i = req_glyph[g];
            if (req_vcnt[i] == 0) continue;
            int effect = ((req_tno[i] >> 8) & 0xF) - 1;
            if (effect <= 0) continue;
            var fx = ColorFromArgb(req_mat_col[i], req_quad[i].A.Color.A / 255f);
            float step = glyph_effect_step(i);
            switch (effect)
            {
                case 1:
                    for (int oy = -1; oy <= 1; oy++)
                        for (int ox = -1; ox <= 1; ox++)
                            if (ox != 0 || oy != 0) emit_one(mesh, i, ox * step, oy * step, fx);
                    break;
                case 2: emit_one(mesh, i, step, step, fx); break;
                case 3: emit_one(mesh, i, step, 0, null); break;
            }
        }
        for (int g = 0; g < glyphs; g++) emit_one(mesh, req_glyph[g], 0, 0, null);
    }

    /// <summary>The glyph requests of the layer being flushed, in order.</summary>
    private int[] req_glyph = new int[RequestRoomMade];

    private float glyph_effect_step(int i)
    {
        return MathF.Max(1f, MathF.Round(req_font_size[i] / 16f));
    }

    private void emit_one(LayerMesh mesh, int i, float ox, float oy, Color32? colour)
    {
        int vcnt = req_vcnt[i];
        if (vcnt == 0) return;
        int flg = req_flg[i];
        Texture? tex = null;
        if ((flg & 0xF) == 1)
        {
            tex = req_texture(i);
            if (tex == null || tex.IsDisposed) return;
        }
        ref ReqQuad r = ref req_quad[i];
        ref var q = ref mesh.Add();
        if (q.Texture != tex) q.Texture = tex; // meshes are rebuilt over the same textures: the look spares a reference store
        q.Blend = BlendOf(flg);
        q.A = r.A;
        q.B = r.B;
        q.C = r.C;
        q.D = vcnt == 3 ? r.A : r.D;
        if (tex == null)
        {
            q.A.U = q.A.V = q.B.U = q.B.V = q.C.U = q.C.V = q.D.U = q.D.V = 0;
        }
        if (ox != 0 || oy != 0 || colour != null)
        {
            Shift(ref q.A, ox, oy, colour);
            Shift(ref q.B, ox, oy, colour);
            Shift(ref q.C, ox, oy, colour);
            Shift(ref q.D, ox, oy, colour);
        }
    }

    private static void Shift(ref QuadVertex v, float ox, float oy, Color32? colour)
    {
        v.X += ox;
        v.Y += oy;
        if (colour != null) v.Color = colour.Value;
    }

    /// <summary>The engine's blend mode of a request's flag word (bits 4-7: 1 additive, 3 multiply).</summary>
    private static BlendMode BlendOf(int flg) => legacy_blend(BlendNumbering.RequestFlag, flg).Mode;

    internal static Color32 ToColor32(in Vector4 c) => new(Channel(c.X), Channel(c.Y), Channel(c.Z), Channel(c.W));

    private static byte Channel(float v) => v >= 1f ? (byte)255 : v <= 0f ? (byte)0 : (byte)(v * 255f + 0.5f);

    private static Color32 ColorFromArgb(int argb, float alpha) =>
        new((byte)(argb >> 16), (byte)(argb >> 8), (byte)argb, (byte)Math.Clamp((int)(((argb >> 24) & 0xFF) * Math.Clamp(alpha, 0f, 1f)), 0, 255));

    /// <summary>
    /// Hands the meshes of the shown layers to the device, layer 1 first. The root component calls it
    /// once per frame after the frame's last logic step.
    /// </summary>
    public void g2d_present() { if (draw_device != null) g2d_present(draw_device.Sink); }

    public void g2d_present(IQuadSink sink)
    {
        if (!req_alloc_done) return;
        for (int l = 1; l <= 11; l++)
        {
            if (!layer_active[l] || !layer_camera_on[l]) continue;
            var mesh = layer_mesh[l];
            var view = g2d_layer_view(l);
            if (view.IsPlain)
            {
                sink.AddQuads(l, mesh.Quads, mesh.Count);
                continue;
            }
            for (int k = 0; k < mesh.Count; k++)
            {
                ref var q = ref mesh.Quads[k];
                if (q.Texture is { IsDisposed: true }) continue;
                sink.Quad(l, q.Texture, q.Blend, Present(q.A, view), Present(q.B, view), Present(q.C, view), Present(q.D, view));
            }
        }
    }

    private static QuadVertex Present(QuadVertex v, in Layer2DView view)
    {
        var p = view.ScreenOf(new System.Numerics.Vector2(v.X, v.Y));
        v.X = p.X;
        v.Y = p.Y;
        return v;
    }

    // ---- textures ----

    public int tex_getWidth(int no) => (uint)no < TEX_SLOT_MAX && isTexLoadSuccess[no] ? tex_width[no] : 0;
    public int tex_getHeight(int no) => (uint)no < TEX_SLOT_MAX && isTexLoadSuccess[no] ? tex_height[no] : 0;

    /// <summary>Loads a picture into texture slot <paramref name="no"/>; returns <paramref name="no"/>, or -1 when it cannot be loaded.</summary>
    public int makeTexture_png(int no, string name, int type)
    {
        if ((uint)no >= TEX_SLOT_MAX)
        {
            EngineLog.WarnOnce($"picture \"{name}\" refused: texture slot {no} out of range 0..{TEX_SLOT_MAX - 1}");
            return -1;
        }
        deleteTexture2(no);
        Texture? t = null;
        try { t = texture_from_bundle(name) ?? draw_device?.TryLoadTexture(name); }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException) { t = null; }
        deleteMaterialSetTexNo(no);
        if (t == null) return -1;
        tex_slot_fill(no, t);
        return no;
    }

    // A loaded picture put into a freed slot (the slot owns it unless it is marked lent afterwards).
    private void tex_slot_fill(int no, Texture t)
    {
        tex_tbl[no] = t;
        isTexLoadSuccess[no] = true;
        tex_width[no] = t.Width;
        tex_height[no] = t.Height;
        cobj_tex_del_flg[no] = false;
    }

    /// <summary>
    /// The picture from the data package that lists it, or null (not listed, no package, or not in it).
    /// A name the package does not hold is no fault here: the language and game variants of a picture
    /// are tried first and most pictures have none; the caller reports a picture none of whose names loads.
    /// </summary>
    internal Texture? texture_from_bundle(string name) => texture_from_bundle(name, 0, 0);

    /// <summary>Rows <paramref name="firstRow"/> to <paramref name="firstRow"/> + <paramref name="rowCount"/> − 1 of a packaged picture (0 rows: the whole picture), as <see cref="texture_from_bundle(string)"/>.</summary>
    internal Texture? texture_from_bundle(string name, int firstRow, int rowCount)
    {
        if (draw_device == null) return null;
        string? path = get_data_bundle_name(name);
        if (path == null || !File.Exists(path)) return null;
        using var pkg = Orvenne.Engine.Resources.DataPackage.Open(path);
        if (pkg == null || !pkg.Contains(name)) return null;
        byte[]? png = pkg.Read(name);
        if (png == null) return null;
        var t = rowCount > 0
            ? draw_device.Graphics.LoadRowsUnslotted(name, png, firstRow, rowCount, deferUpload: true)
            : draw_device.Graphics.LoadUnslotted(name, png, deferUpload: true);
        return t.IsPlaceholder ? null : t;
    }

    /// <summary>Puts an existing texture into a slot (pictures made in memory, the font atlas).</summary>
    public void tex_slot_set(int no, Texture? t)
    {
        if ((uint)no >= TEX_SLOT_MAX) return;
        tex_lent[no] = false;
        tex_tbl[no] = t;
        isTexLoadSuccess[no] = t != null;
        tex_width[no] = t?.Width ?? 0;
        tex_height[no] = t?.Height ?? 0;
        deleteMaterialSetTexNo(no);
    }

    public void deleteTexture2(int no)
    {
        if ((uint)no >= TEX_SLOT_MAX || !isTexLoadSuccess[no]) return;
        // A lent picture belongs to its lender (the portrait cache): the slot only lets go of it.
        if (tex_tbl[no] is Texture t && no != FONT_TEX_SLOT && !tex_lent[no]) draw_device?.FreeTexture(t);
        tex_lent[no] = false;
        tex_tbl[no] = null;
        isTexLoadSuccess[no] = false;
        cobj_tex_del_flg[no] = false;
        keep_read_tex_name[no] = null;
    }

    public void deleteTexture(int no) => deleteTexture2(no);

    // ---- materials ----

    public object? makeMaterial(int properties_idx, int zwrite_idx, int dblend_idx, int cull_idx, int bind_idx, int combine_idx,
        int light_idx, int tno, int reset_mode, int msflg)
    {
        long key = (zwrite_idx * 10L + properties_idx + dblend_idx * 100L + cull_idx * 1000L + bind_idx * 10000L +
                    combine_idx * 100000L + light_idx * 1000000L) * 1000L + tno;
        int slot = -1;
        if (reset_mode != 0 && mtl_dict.TryGetValue(key, out int old))
        {
            mtl_tbl[old] = null;
            mtlSetTexNo[old] = -1;
            mtl_dict.Remove(key);
            slot = old;
        }
        if ((msflg & 0x100) != 0) return MaterialCustomMobile;
        if (mtl_dict.TryGetValue(key, out int s))
        {
            if (mtlSetTexNo[s] == -1)
            {
                mtlSetTexNo[s] = (short)tno;
                if (bind_idx == 1 && mtl_tbl[s] is Material m) m.Texture = tno;
            }
            return mtl_tbl[s];
        }
        var made = loadMaterial(properties_idx, zwrite_idx, dblend_idx, cull_idx, bind_idx, combine_idx, light_idx);
        if (slot < 0)
        {
            if (mtl_idx >= MTL_MAX)
            {
                EngineLog.WarnOnce($"material cache full ({MTL_MAX}): further materials are not cached");
                return made;
            }
            slot = mtl_idx++;
        }
        mtl_tbl[slot] = made;
        mtl_dict[key] = slot;
        mtlSetTexNo[slot] = (short)tno;
        if (bind_idx == 1 && made != null) made.Texture = tno;
        return made;
    }

    public Material? loadMaterial(int properties_idx, int zwrite_idx, int dblend_idx, int cull_idx, int bind_idx, int combine_idx, int light_idx)
    {
        if (cull_idx != 1 || light_idx != 0) return null;
        string name = (zwrite_idx == 0 ? "zw0" : "") + "db" + dblend_idx + "bi" + bind_idx + (bind_idx == 1 ? "co" + combine_idx : "");
        return new Material(name, -1);
    }

    public void deleteMaterialSetTexNo(int tno)
    {
        for (int i = 0; i < mtl_idx; i++)
            if (mtlSetTexNo[i] == tno) mtlSetTexNo[i] = -1;
    }

    /// <summary>Completes request i as a four-corner quad without a texture object: pattern slot tno (-1 none), flags and corner colours.</summary>
    private void quad_commit(int i, int tno, int flg, in Vector4 col0, in Vector4 col1, in Vector4 col2, in Vector4 col3)
    {
        req_tno[i] = tno;
        req_tex[i] = null;
        set_col(i, col0, col1, col2, col3);
        req_vcnt[i] = 4;
        req_flg[i] = flg;
        req_mat_col[i] = 0;
        req_cnt++;
        req_z_ofs += req_z_ofs_num;
    }
}
