namespace Orvenne;

// Logical screen geometry and the eleven 2D layer cameras. The logical screen is 640 high; its width
// follows the window's aspect once per run (1136 at 16:9 and narrower, wider on wider windows up to
// about 2.17:1). A later change of the window size only changes the letterbox scale.
public partial class gameSystem
{
    /// <summary>Pixel size of the main camera (the window) used for the geometry; the root component sets it before constructing the core.</summary>
    public static int main_cam_pixel_width = 1136, main_cam_pixel_height = 640;

    public float draw_ofx, draw_ofy;
    public int limit_1136_screen_ofx, limit_1136_screen_ofy;
    public byte screen_rotate;
    public object? ipad_frame_cam;
    public int disp_width = 1136, disp_height = 640;
    public float view_scale = 1f, view_x, view_y;

    // The current layer
    public object? gcam, gcamComp, gcamCompTrans, gobj2d;
    /// <summary>The camera kept aside while another takes the view (the effect preview keeps the current one).</summary>
    public object? gcam_kp;
    public float mapZoomValue = 1f;
    public bool isCamChkStart;

    /// <summary>Layers whose camera and mesh are on this step (layer 1 always is).</summary>
    public readonly bool[] layer_active = new bool[12];

    private const float Aspect16x9 = 1.7777778f;

    /// <summary>The logical screen size from the main camera's pixel size.</summary>
    public void set_screen_size() => set_screen_size(main_cam_pixel_width, main_cam_pixel_height);

    public void set_screen_size(int pixelWidth, int pixelHeight)
    {
        screen_width = 1136;
        screen_height = 640;
        screen_rotate = 0;
        disp_size_ofs = 0;
        draw_ofx = draw_ofy = 0;
        kadomaruFlg = frame_flg = false;
        screen_ofx = screen_ofy = 0;
        limit_1136_screen_ofx = limit_1136_screen_ofy = 0;

        float aspect = pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1136f / 640f;
        if ((int)(aspect * 100f) >= 218)
        {
            frame_flg = frame_flg_wide = true;
            aspect = 2.1653333f;
        }
        int b = (int)MathF.Ceiling(aspect * 640f);
        if (b < 1136)
        {
            screen_width = 1136;
            screen_height = 640;
            frame_flg = true;
        }
        else
        {
            screen_height = 640;
            screen_width = (b + 1) & ~1;
            int d = (screen_width - 1136) / 2;
            screen_ofx = disp_size_ofs = d;
            draw_ofx = d;
            draw_ofy = 0;
            if (aspect > Aspect16x9)
            {
                kadomaruFlg = true;
                if (screen_width >= 1138)
                {
                    limit_1136_screen_ofx = 0;
                    Over16X9Flg = true;
                }
            }
            else if (screen_width >= 1138)
            {
                limit_1136_screen_ofx = d;
            }
        }
        if (aspect < Aspect16x9) Under16X9Flg = true;
        // The black frame around a narrow or clamped picture is the engine's clear colour outside the letterbox.
        if (frame_flg) ipad_frame_cam ??= new object();
    }

    /// <summary>Start-up of the 2D layers: layer slots, request storage, the font and the clip rectangle.</summary>
    public void g2d_init(int w, int h)
    {
        for (int i = 1; i <= 11; i++)
        {
            isGcamLoad[i] = true;
            gcam_tbl[i] = gcamtblComp[i] = "camera " + i;
            gobj2d_tbl[i] = "mesh " + i;
            layer_zoom[i] = 1f;
            gcam_zomm_keep[i] = 0;
            gcam_orthographic_mode[i] = false;
        }
        draw_request_alloc();
        tex_font_init();
        for (int i = 0; i < save_clip.Length; i++) save_clip[i] ??= new int[4];
        disp_width = w;
        disp_height = h;
        setClip(-screen_ofx - 5, -screen_ofy, screen_width + 10, screen_height);
        save_clip_idx = 0;
        clip_enable_flg = true;
        layer_active[1] = true;
        draw_device?.SetLogicalSize(w, h);
    }

    /// <summary>Sets up the orthographic camera of a 2D layer (-1: the current layer).</summary>
    public void g2d_camera_init(float zoom, int layer)
    {
        int L = layer < 1 || layer > 11 ? cam_layer : layer;
        int pw = draw_device?.PixelWidth ?? main_cam_pixel_width, ph = draw_device?.PixelHeight ?? main_cam_pixel_height;
        if (pw <= 0 || ph <= 0) { pw = disp_width; ph = disp_height; }
        float s = MathF.Min((float)pw / disp_width, (float)ph / disp_height);
        view_scale = s;
        view_x = (pw - s * disp_width) / 2f;
        view_y = (ph - s * disp_height) / 2f;
        gcam_keepCamPosX[L] = disp_width / 2;
        gcam_keepCamPosY[L] = disp_height / 2;
    }

    public void g2d_camera_enable()
    {
        for (int i = 1; i <= 11; i++)
            if (isGcamLoad[i]) layer_camera_on[i] = true;
    }

    public void g2d_camera_disable()
    {
        for (int i = 2; i <= 11; i++)
            if (isGcamLoad[i]) layer_camera_on[i] = false;
    }

    /// <summary>Cameras switched on (off only around a pause, for layers 2 to 11).</summary>
    public readonly bool[] layer_camera_on = [false, true, true, true, true, true, true, true, true, true, true, true];

    /// <summary>Forces every 2D camera to be set up again at its next use.</summary>
    public void cameraReset() => Array.Clear(gcam_zomm_keep);

    /// <summary>A 3D view of a layer: its pixel viewport (normalised), planes and projection.</summary>
    public readonly record struct View3D(float X, float Y, float W, float H, float Near, float Far, bool Orthographic, float OrthoSize);

    /// <summary>The 3D view set up for each layer (3D drawing reads it).</summary>
    public readonly View3D[] g3d_view = new View3D[12];

    /// <summary>Sets up the current layer's camera as a 3D view on a pixel rectangle of the window.</summary>
    public void g3d_camera_init(float x, float y, float w, float h, float near, float far, bool orthographic)
    {
        int L = Math.Clamp(cam_layer, 1, 11);
        int pw = draw_device?.PixelWidth ?? main_cam_pixel_width, ph = draw_device?.PixelHeight ?? main_cam_pixel_height;
        float ratio = (float)screen_height / screen_width;
        float size = ratio > 0.6666667f ? 3 + 3 * (ratio - 0.6666667f) : 3;
        g3d_view[L] = new View3D(x / pw, y / ph, w / pw, h / ph, near, far, orthographic, orthographic ? size : 0);
        gcam_keepCamPosX[L] = gcam_keepCamPosY[L] = 0;
    }

    /// <summary>The normalised viewport that letterboxes the logical screen's aspect inside a camera of that pixel size.</summary>
    public (float X, float Y, float W, float H) cam_aspect_chk(int pixelWidth, int pixelHeight)
    {
        float a = (float)screen_height / screen_width, b = (float)pixelHeight / pixelWidth;
        return a > b ? ((1 - b / a) / 2, 0, b / a, 1) : (0, (1 - a / b) / 2, 1, a / b);
    }

    /// <summary>The pixel rectangle of a logical rectangle (for 3D views laid over the 2D screen).</summary>
    public (float X, float Y, float W, float H) g3d_viewport_from_logical(float x, float y, float w, float h) =>
        (view_x + view_scale * x, view_y + (screen_height - (y + h)) * view_scale, view_scale * w, view_scale * h);

    /// <summary>Adds the running camera shake to a position.</summary>
    public System.Numerics.Vector3 shake_cam_chk(System.Numerics.Vector3 v)
    {
        if (cam_shake_flg)
        {
            int phase = (cam_shake_time / 2) & 3;
            if (phase == 2) { v.X += 0.2f; v.Y -= 0.1f; }
            else if (phase == 0) v.Y += 0.1f;
            cam_shake_time++;
        }
        else if (cam_shake_time2 > 0)
        {
            int before = cam_shake_time2--;
            if ((before & 2) == 0) { v.X += 0.01f; v.Y += 0.01f; }
        }
        return v;
    }

    /// <summary>Real-time shadows are allowed on every desktop graphics device.</summary>
    public bool hard_shadow_chk(int mode) => true;
}
