using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne;

// 3D passes between the 2D layers: a flush moves the requests on to the next layer, which is set up as a
// 3D view over a rectangle of the logical screen (its camera placed by position and rotation, by look-at
// or by a world-to-camera matrix); the pass ends with a flush back to a 2D layer. The view of each layer
// is kept here, and the engine's camera of the layer (on the 3D scene, when there is one) follows it, so
// the scene objects put on that layer are drawn after the layer's own requests. A 2D layer can also show
// a zoomed part of the screen in a rectangle of its own.
public partial class gameSystem
{
    /// <summary>A 2D layer drawn into a logical rectangle at a zoom about a centre.</summary>
    public readonly record struct Sub2DView(float X, float Y, float W, float H, float Zoom, float Cx, float Cy);

    /// <summary>The rectangle view of each 2D layer (null: the whole screen).</summary>
    public readonly Sub2DView?[] g2d_sub_view = new Sub2DView?[12];

    /// <summary>Each 3D layer's logical rectangle and camera place.</summary>
    public readonly (float X, float Y, float W, float H)[] g3d_rect = new (float, float, float, float)[12];
    public readonly Vector3[] g3d_cam_pos = new Vector3[12];
    public readonly Quaternion[] g3d_cam_rot = Enumerable.Repeat(Quaternion.Identity, 12).ToArray();
    public readonly float[] g3d_cam_fov = Enumerable.Repeat(60f, 12).ToArray();
    private readonly Camera?[] g3d_layer_cam = new Camera?[12];


    private int cur_layer => Math.Clamp(cam_layer, 1, 11);

    // ---- layer switching ----

    /// <summary>Flushes the pending requests in order and sets the next layer up for 3D over the logical rectangle.</summary>
    public void draw3d_start_sub(int x, int y, int w, int h, float c_near, float c_far, bool orthographic_flg)
    {
        req_flush(1, false, 0);
        g3d_req_init(gameLibWork, x, y, w, h, c_near, c_far, orthographic_flg);
    }

    public void draw3d_start(int x, int y, int w, int h, bool orthographic_flg) => draw3d_start_sub(x, y, w, h, 0.3f, 1000f, orthographic_flg);

    /// <summary>Flushes the 3D requests in order (no layer change when none is pending) and sets the current layer up for 2D at zoom 1.</summary>
    public void draw3d_end() => draw3d_end(false);

    public void draw3d_end(bool isForceFlush)
    {
        req_flush(1, isForceFlush, 0);
        g3d_camera_off(cur_layer);
        g2d_req_init(1f, -1);
    }

    /// <summary>Sets the current layer up for 2D drawing into the logical rectangle (x, y, w, h) at a zoom about the centre (cx, cy).</summary>
    public void g2d_req_init(float zoom, float x, float y, float w, float h, float cx, float cy)
    {
        int L = cur_layer;
        if (!isCamChkStart || zoom != gcam_zomm_keep[L] || !gcam_orthographic_mode[L] || gcam_keepCamPosX[L] != cx || gcam_keepCamPosY[L] != cy)
        {
            isCamChkStart = true;
            g2d_camera_init(zoom, view_x + view_scale * x, view_y + (640 - (y + h)) * view_scale, view_scale * w, view_scale * h, 0, h, cx, cy);
            gcam_zomm_keep[L] = zoom;
            gcam_orthographic_mode[L] = true;
        }
        g2d_sub_view[L] = new Sub2DView(x, y, w, h, zoom, cx, cy);
        g3d_camera_off(L);
        gcam = gcam_tbl[L];
        gcamComp = gcamtblComp[L];
        gobj2d = gobj2d_tbl[L];
        layer_active[L] = true;
        if (L == 1) mapZoomValue = zoom;
    }

    /// <summary>The current layer's 2D camera for a device-pixel rectangle: it keeps (cx, cy) as its centre (the layer draws through <see cref="g2d_sub_view"/>).</summary>
    public void g2d_camera_init(float zoom, float x, float y, float w, float h, float w2, float h2, float cx, float cy)
    {
        int L = cur_layer;
        gcam_keepCamPosX[L] = cx;
        gcam_keepCamPosY[L] = cy;
    }

    /// <summary>
    /// Sets the current layer's camera up for 3D over the logical rectangle: viewport, planes and projection
    /// (rebuilt only when the layer was not already this kind of view), then switches it on.
    /// </summary>
    public void g3d_req_init(GameLib app, int x, int y, int w, int h, float near, float far, bool orthographic_flg)
    {
        int L = cur_layer;
        gcam = gcam_tbl[L];
        gcamComp = gcamtblComp[L];
        gobj2d = gobj2d_tbl[L];
        var v = g3d_view[L];
        if (!isCamChkStart || gcam_zomm_keep[L] != 1f || gcam_orthographic_mode[L] != orthographic_flg ||
            gcam_keepCamPosX[L] != 0 || gcam_keepCamPosY[L] != 0 || v.Near != near || v.Far != far || g3d_rect[L] != (x, y, w, h))
        {
            isCamChkStart = true;
            var r = g3d_viewport_from_logical(x, y, w, h);
            g3d_camera_init(r.X, r.Y, r.W, r.H, near, far, orthographic_flg);
            gcam_zomm_keep[L] = 1f;
            gcam_orthographic_mode[L] = orthographic_flg;
            g3d_rect[L] = (x, y, w, h);
        }
        g2d_sub_view[L] = null;
        layer_active[L] = true;
        if (g3d_layer_camera(L) is { } cam)
        {
            cam.Enabled = true;
            g3d_camera_apply(L, cam);
        }
    }

    // ---- the camera of the current layer ----

    /// <summary>Places the current 3D camera at a position (camera shake added) with a rotation (Euler degrees) and field of view.</summary>
    public void draw3d_camera(GameLib app, Vector3 pos, Vector3 rot, Vector3 up, float fov)
    {
        int L = cur_layer;
        g3d_cam_pos[L] = shake_cam_chk(pos);
        g3d_cam_rot[L] = Rotations.Euler(rot);
        g3d_cam_fov[L] = fov;
        gcam_keepCamPosX[L] = g3d_cam_pos[L].X;
        gcam_keepCamPosY[L] = g3d_cam_pos[L].Y;
        if (g3d_layer_cam[L] is { IsDestroyed: false } cam) g3d_camera_apply(L, cam);
    }

    /// <summary>Moves the current 3D camera to <paramref name="cam"/> and turns it to face <paramref name="look"/> (about the world's up axis).</summary>
    public void draw3d_camera(Vector3 cam, Vector3 look, Vector3 up)
    {
        int L = cur_layer;
        g3d_cam_pos[L] = cam;
        var forward = look - cam;
        g3d_cam_rot[L] = forward.LengthSquared() > 1e-12f ? Rotations.LookRotation(Vector3.Normalize(forward), Vector3.UnitY) : Quaternion.Identity;
        gcam_keepCamPosX[L] = cam.X;
        gcam_keepCamPosY[L] = cam.Y;
        if (g3d_layer_cam[L] is { IsDestroyed: false } c) g3d_camera_apply(L, c);
    }

    /// <summary>Sets the current 3D camera's world-to-camera matrix (a matrix that cannot be inverted is ignored).</summary>
    public void draw3d_camera(Matrix4x4 mat)
    {
        int L = cur_layer;
        if (!Matrix4x4.Invert(mat, out var world) || !Matrix4x4.Decompose(world, out _, out var rot, out var pos)) return;
        g3d_cam_pos[L] = pos;
        g3d_cam_rot[L] = rot;
        if (g3d_layer_cam[L] is { IsDestroyed: false } c) g3d_camera_apply(L, c);
    }

    public Vector3 draw3d_camera_pos_get() => g3d_cam_pos[cur_layer];

    public Quaternion draw3d_camera_rot_get() => g3d_cam_rot[cur_layer];

    public object? GetItweenCamera() => iCamera;

    /// <summary>The engine camera of a layer on the 3D scene, made on first use (none without a scene).</summary>
    private Camera? g3d_layer_camera(int L)
    {
        if (ModelSlots.Scene3D is not { } scene) return null;
        if (g3d_layer_cam[L] is { IsDestroyed: false } cam && cam.Scene == scene) return cam;
        var o = scene.Create("camera " + L + " 3D");
        return g3d_layer_cam[L] = o.AddComponent(new Camera { ScreenLayer = L, CullingMask = 1 << L, Depth = L, ClearFlags = CameraClear.Depth });
    }

    private void g3d_camera_apply(int L, Camera cam)
    {
        var v = g3d_view[L];
        cam.Rect = new Vector4(v.X, v.Y, v.W, v.H);
        cam.NearClip = v.Near;
        cam.FarClip = v.Far;
        cam.Orthographic = v.Orthographic;
        if (v.Orthographic) cam.OrthographicSize = v.OrthoSize;
        cam.FieldOfView = g3d_cam_fov[L];
        cam.Object.Transform.SetLocal(g3d_cam_pos[L], g3d_cam_rot[L], Vector3.One);
    }

    private void g3d_camera_off(int L)
    {
        if (g3d_layer_cam[L] is { IsDestroyed: false } cam) cam.Enabled = false;
    }

    /// <summary>
    /// Every layer's 3D view ends with the step: a layer draws its scene objects only in the steps that set it up
    /// for 3D (a screen that stops asking, or closes, leaves no camera drawing over the next screens).
    /// </summary>
    private void g3d_cameras_off()
    {
        for (int L = 1; L < g3d_layer_cam.Length; L++) g3d_camera_off(L);
    }

    /// <summary>A world point through the current layer's 3D view: x, y from 0 to 1 of its viewport (y up), z the distance in front.</summary>
    public Vector3 g3d_world_to_viewport(Vector3 world)
    {
        int L = cur_layer;
        var v = g3d_view[L];
        var rot = Matrix4x4.CreateFromQuaternion(g3d_cam_rot[L]) * Matrix4x4.CreateTranslation(g3d_cam_pos[L]);
        var c = Vector3.Transform(world, Matrix4x4.Invert(rot, out var view) ? view : Matrix4x4.Identity);
        int pw = draw_device?.PixelWidth ?? main_cam_pixel_width, ph = draw_device?.PixelHeight ?? main_cam_pixel_height;
        float aspect = v.H > 0 && ph > 0 ? v.W * pw / (v.H * ph) : 1f;
        if (v.Orthographic)
        {
            float hh = v.OrthoSize > 0 ? v.OrthoSize : 1f, hw = hh * aspect;
            return new Vector3(0.5f + 0.5f * c.X / hw, 0.5f + 0.5f * c.Y / hh, c.Z);
        }
        float t = MathF.Tan(g3d_cam_fov[L] * 0.5f * Rotations.Deg2Rad);
        float z = MathF.Abs(c.Z) < 1e-6f ? 1e-6f : c.Z;
        return new Vector3(0.5f + 0.5f * c.X / (z * t * aspect), 0.5f + 0.5f * c.Y / (z * t), c.Z);
    }

    /// <summary>A world point to the logical screen through the current layer's 3D view.</summary>
    public Vector2 g3d_world_to_screen(Vector3 world)
    {
        var p = g3d_world_to_viewport(world);
        var r = g3d_rect[cur_layer];
        return new Vector2(r.X + p.X * r.W, r.Y + (1 - p.Y) * r.H);
    }
}
