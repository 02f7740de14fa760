using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne;

// The monster book's model: the monster of enemy slot 0 loaded as the battle loads its enemies (object slot 6,
// texture slot 112), scaled and turned for the book, its "Tbox" motion for treasure-box monsters, released when
// the cursor moves on or the book closes; the book camera's values; and the picture the book camera draws into,
// which the book screen shows in its model window.
public partial class gameSystem
{
    /// <summary>Bit of the enemy data's last column that marks a treasure-box monster (it opens its lid in the book).</summary>
    public const int ZUKAN_TBOX_BIT = 0x4000;

    /// <summary>The picture the book camera draws into (the book screen owns it); none: the camera draws on the screen.</summary>
    public Texture? zukanModelTarget;

    private Light? zukanLight;

    /// <summary>The book camera from the first row of the camera table: place, turn (Euler degrees) and field of view.</summary>
    public void SetZukanCamera(GameLib app)
    {
        var t = GDAT.zukan_cam_tbl;
        _cam = new Vector3(t[0, 0], t[0, 1], t[0, 2]);
        _rot = new Vector3(t[0, 3], t[0, 4], t[0, 5]);
        field_of_view = t[0, 6];
    }

    /// <summary>
    /// Shows the monster whose data is in enemy slot 0: its model at the book's scale (mirrored for the mirrored
    /// models), the camera at the model's place, the lid motion of a treasure box; the model is then drawn while the
    /// book asks for it. A monster without a model leaves the slot empty (nothing is drawn) but still counts as shown.
    /// </summary>
    public void ZukanEnemyImageRead(GameLib app, int id)
    {
        int[]? row = battle.monster_dat_tbl.Length > 0 ? battle.monster_dat_tbl[0] : null;
        int v = row is { Length: > 0 } ? row[0] : -1;
        int m = v < 0 ? -1 : v & 0xFF;
        var (sx, sy) = GDAT.ZukanModelScale(m);
        zukan_mon_img_get(app, v, 0, sx, sy, 1, true);
        (_cam.X, _cam.Y) = GDAT.ZukanModelCamera(m);
        if (row is { Length: > 20 } && (row[20] & ZUKAN_TBOX_BIT) != 0)
        {
            try
            {
                battle.BtlObjAnimationSet(ZUKAN_MODEL_OBJ, GDAT.emy_anime_name_tbl[8]);
            }
            catch (Exception e)
            {
                Orvenne.Engine.EngineLog.Warn($"book: the treasure box's motion did not start ({e.Message})");
            }
        }
        app.Menu.camLayerChgCount = 5;
        app.Menu.zukanMonDrawFlg = true;
        zukanModelBounds = ZukanModelBounds();
    }

    /// <summary>The shown model's box in the world (centre, size); none without a model.</summary>
    public (Vector3 Center, Vector3 Size)? zukanModelBounds;

    // The box of every mesh of the book's model as it stands.
    private static (Vector3, Vector3)? ZukanModelBounds()
    {
        if (ModelSlots.Object3D(ZUKAN_MODEL_OBJ) is not { } o) return null;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var r in o.GetComponentsInChildren<Renderer>(includeInactive: false))
        {
            if (r.Mesh is not { } mesh) continue;
            var w = r.Object.Transform.WorldMatrix;
            for (int c = 0; c < 8; c++)
            {
                var p = new Vector3((c & 1) != 0 ? mesh.BoundsMax.X : mesh.BoundsMin.X, (c & 2) != 0 ? mesh.BoundsMax.Y : mesh.BoundsMin.Y,
                    (c & 4) != 0 ? mesh.BoundsMax.Z : mesh.BoundsMin.Z);
                var q = Vector3.Transform(p, w);
                min = Vector3.Min(min, q);
                max = Vector3.Max(max, q);
            }
        }
        return min.X <= max.X ? ((min + max) / 2, max - min) : null;
    }

    /// <summary>
    /// Loads book model <paramref name="img_no"/> (model number in the low byte, colour in the next; negative: none)
    /// into object slot idx + 6, shown by <paramref name="ena"/>, tilted 10 degrees towards the camera and scaled.
    /// The turn and place are set, not added: a slot that already holds the model is reused as it stands.
    /// </summary>
    public void zukan_mon_img_get(GameLib app, int img_no, int idx, float scalex, float scaley, float scalez, bool ena)
    {
        int slot = BattleSystem.BTL_EMY_OBJ + idx;
        ModelSlots.Object3D(slot)?.SetActive(false);
        battle.BtlEmyObjLoad(img_no < 0 ? -1 : img_no & 0xFF, (img_no >> 8) & 0xFF, idx, -2);
        if (ModelSlots.Object3D(slot) is not { } o) return;
        o.SetActive(ena);
        o.Transform.SetLocal(Vector3.Zero, Quaternion.Identity, Vector3.One);
        battle.M_postRotate2(slot, -10, 0, 0);
        battle.M_postScale(slot, scalex, scaley, scalez);
    }

    /// <summary>Releases the book model of enemy slot idx: hidden, its textures off, slot and texture marked for deletion.</summary>
    public void zukan_mon_img_del(GameLib app, int idx)
    {
        int slot = BattleSystem.BTL_EMY_OBJ + idx;
        if (ModelSlots.Object3D(slot) is { } o)
        {
            o.SetActive(false);
            battle.material_del_tex(slot, false);
        }
        battle.deleteGameObjectRec(slot);
        battle.deleteTexRec(idx + 112);
        battle.keep_read_tex_name_reset();
        ModelSlots.res_unload_req_flg = 1;
        app.Menu.zukanMonDrawFlg = false;
    }

    /// <summary>
    /// Draws the book camera's view into the book's picture when the book gave one: a camera of the picture's own
    /// follows the layer's camera (place, turn, projection) and sees only the book's layer, cleared to transparent,
    /// the model lit by a light of its own. Without a picture the layer's camera draws on the screen.
    /// </summary>
    private void ZukanCameraTarget()
    {
        if (g3d_layer_camera(ZUKAN_CAMERA_LAYER) is not { } layerCam) return;
        var target = zukanModelTarget is { IsDisposed: false } t ? t : null;
        if (target == null)
        {
            if (zukanCamera is { IsDestroyed: false }) zukanCamera.Enabled = false;
            return;
        }
        layerCam.Enabled = false;
        var scene = layerCam.Scene;
        if (zukanCamera is not { IsDestroyed: false } || zukanCamera.Scene != scene)
        {
            zukanCamera = scene.Create("book camera").AddComponent(new Camera { ClearFlags = CameraClear.SolidColor, BackgroundColor = Vector4.Zero });
            zukanLight = scene.Create("book light").AddComponent(new Light { Kind = LightKind.Directional, CullingMask = 1 << ZUKAN_CAMERA_LAYER });
            zukanLight.Object.Transform.LocalRotation = Rotations.Euler(30, 160, 0);
            zukanLight.Intensity = 1.1f;
        }
        var cam = zukanCamera;
        cam.TargetTexture = target;
        cam.CullingMask = 1 << ZUKAN_CAMERA_LAYER;
        // The picture is the model's window: the view is centred on the model and fits it with a margin (the layer's
        // camera places it for a view of the whole screen).
        var pos = layerCam.Object.Transform.LocalPosition;
        float aspect = target.Height > 0 ? (float)target.Width / target.Height : 1;
        cam.Orthographic = true;
        cam.OrthographicSize = 3f * ZUKAN_WINDOW_SHARE;
        if (zukanModelBounds is { } b)
        {
            pos = new Vector3(b.Center.X, b.Center.Y, pos.Z);
            cam.OrthographicSize = Math.Max(0.1f, Math.Max(b.Size.Y / 2, b.Size.X / 2 / aspect) * 1.2f);
        }
        cam.NearClip = layerCam.NearClip;
        cam.FarClip = layerCam.FarClip;
        cam.Object.Transform.SetLocal(pos, layerCam.Object.Transform.LocalRotation, Vector3.One);
        cam.Enabled = true;
        if (zukanLight is { IsDestroyed: false }) zukanLight.Enabled = true;
    }

    private Camera? zukanCamera;

    /// <summary>The model window's height as a share of the screen's (the view for a model whose box is unknown).</summary>
    private const float ZUKAN_WINDOW_SHARE = 184f / 640f;

    /// <summary>The book has closed its picture: its camera and light are off and let go of it.</summary>
    public void ZukanCameraRelease()
    {
        zukanModelTarget = null;
        if (zukanCamera is { IsDestroyed: false })
        {
            zukanCamera.TargetTexture = null;
            zukanCamera.Enabled = false;
        }
        if (zukanLight is { IsDestroyed: false }) zukanLight.Enabled = false;
    }

    // ---- the 3D requests of a core camera layer ----

    /// <summary>Sets the current layer's orthographic size (its camera follows at once).</summary>
    public void g3d_set_ortho_size(GameLib app, float size)
    {
        int L = cur_layer;
        g3d_view[L] = g3d_view[L] with { OrthoSize = size };
        if (g3d_layer_cam[L] is { IsDestroyed: false } cam && cam.Orthographic) cam.OrthographicSize = size;
    }

    /// <summary>Puts an object and all below it (hidden ones too) on a camera layer.</summary>
    public void g3d_move_to_layer(GameLib app, object? obj, int layer)
    {
        if (obj is SceneObject o && o.Layer != layer) o.SetLayerRecursively(layer);
    }

    /// <summary>Puts an object on the current camera layer (when it is elsewhere) and counts the 3D request.</summary>
    public void g3d_req(GameLib app, object? obj)
    {
        if (obj is not SceneObject o) return;
        if (o.Layer != cur_layer) o.SetLayerRecursively(cur_layer);
        g3d_req_cnt++;
        object3DRequests++;
    }

    /// <summary>The 3D requests made through <see cref="g3d_req(GameLib, object?)"/> (for the tests and the developer pages).</summary>
    public int object3DRequests;
}
