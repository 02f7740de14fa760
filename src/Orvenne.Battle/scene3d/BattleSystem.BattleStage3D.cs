using Orvenne.Shared;
using Orvenne.Engine.Graphics3D;
using Orvenne.App;

namespace Orvenne.Battle;

/// <summary>
/// The battle's 3D pass: its camera (drawn after the 2D layer 1, so the battle's 2D overlays lie over it) and light,
/// the battle map and the combatants put on the camera's object layer each frame (what is not asked for that frame is
/// hidden), their screen positions, and the depth lines of the sorting layers.
/// </summary>
public sealed partial class BattleSystem
{
    /// <summary>The object layer the battle's 3D pass puts the map and models on and its light lights (culling mask 2); the camera also draws layer 0, where effect copies are made.</summary>
    public const int BTL_3D_LAYER = 1;

    /// <summary>The 2D layer after which the battle camera draws.</summary>
    public const int BTL_3D_SCREEN_LAYER = 1;

    // The sorting layers back to front: each depth line owns six layer names, an effect of line k lies in the band above it.
    private static readonly string[] BtlSortingLayers =
    [
        "AllLowLayer", "Layer1", "Layer2", "Layer3", "Layer4", "Layer5", "Layer6", "Default",
        "Layer7", "Layer8", "Layer9", "Layer10", "Layer11", "Layer12", "MiddleLayer",
        "Layer13", "Layer14", "Layer15", "Layer16", "Layer17", "Layer18", "TopLayer",
        "Layer19", "Layer20", "Layer21", "Layer22", "Layer23", "Layer24", "AllTopLayer",
    ];

    /// <summary>The battle camera: position, rotation (Euler degrees) and field of view.</summary>
    public Vector3 btlCamPos, btlCamRot;
    public float btlCamFov;

    private Camera? btlCamera;
    private Light? btlSun;
    private readonly bool[] btlObjAsked = new bool[BattleObjects.ObjCacheMax];

    /// <summary>The 3D stage was drawn in the battle's last frame (the battle's 2D drawing lies over it).</summary>
    public bool btlStageShown;

    /// <summary>The battle camera (made in the engine's scene on first use; null without one).</summary>
    public Camera? BtlCamera3D()
    {
        if (ModelSlots.Scene3D is not { } scene) return null;
        if (btlCamera is { IsDestroyed: false } cam && cam.Scene == scene) return cam;
        scene.World3D.SortingLayers.Set(BtlSortingLayers);
        var o = scene.Create("battle camera");
        btlCamera = o.AddComponent(new Camera
        {
            ScreenLayer = BTL_3D_SCREEN_LAYER, ClearFlags = CameraClear.SolidColor, BackgroundColor = new Vector4(0, 0, 0, 1),
            NearClip = 0.3f, FarClip = 1000f, CullingMask = 1 | 1 << BTL_3D_LAYER, FieldOfView = btlCamFov > 0 ? btlCamFov : 6f,
        });
        btlCamera.Enabled = false;
        o.Transform.SetLocal(btlCamPos, Rotations.Euler(btlCamRot.X, btlCamRot.Y, btlCamRot.Z), Vector3.One);
        btlSun = scene.Create("battle light").AddComponent(new Light { Kind = LightKind.Directional, CullingMask = 1 << BTL_3D_LAYER });
        btlSun.Enabled = false;
        BtlCameraRigMake(scene, btlCamera);
        return btlCamera;
    }

    /// <summary>The battle camera from row type of the camera table.</summary>
    public void BtlCameraSet(int type)
    {
        float[] r = GDAT.btl_cam_dat[Math.Clamp(type, 0, GDAT.btl_cam_dat.Length - 1)];
        btlCamPos = new Vector3(r[0], r[1], r[2]);
        btlCamRot = new Vector3(r[3], r[4], r[5]);
        btlCamFov = r[6];
        BtlCameraAnchorSet();
        if (btlCamera is { IsDestroyed: false } cam)
        {
            cam.Object.Transform.SetLocal(btlCamPos, Rotations.Euler(r[3], r[4], r[5]), Vector3.One);
            cam.FieldOfView = btlCamFov;
        }
    }

    /// <summary>
    /// The battle's directional light and ambient colour: row 18 at graphics quality 1, else the background's row or the
    /// row the field map gives the scroll-stop area the party stands in; off at quality 0.
    /// </summary>
    public void BtlLightInit()
    {
        if (BtlCamera3D() == null || btlSun == null) return;
        int quality = app.sys_save[SysSave.Quality];
        int row = GDAT.BtlLightRow(Math.Max(0, app.keep_btl_field), app.scr_hensu[ScrVar.Map], ctx.GetMapStopAreaView(0, 0), quality);
        float[] d = GDAT.btl_d_light_tbl[Math.Clamp(row, 0, GDAT.btl_d_light_tbl.Length - 1)];
        float[] a = GDAT.btlAmbientLightTbl[Math.Clamp(row, 0, GDAT.btlAmbientLightTbl.Length - 1)];
        btlSun.Object.Transform.LocalRotation = Rotations.Euler(d[1], d[2], d[3]);
        btlSun.Intensity = d[4] * BattleLighting.SunScale;
        btlSun.Color = new Vector3(d[9], d[10], d[11]) / 255f;
        btlSun.Enabled = quality != 0;
        btlSun.Scene.World3D.Settings.AmbientLight = new Vector3(a[0], a[1], a[2]) / 255f * BattleLighting.AmbientScale;
    }

    /// <summary>The battle's camera and light off (the battle is over; the field has no 3D pass).</summary>
    public void BtlStage3DOff()
    {
        if (btlCamera is { IsDestroyed: false }) btlCamera.Enabled = false;
        if (btlSun is { IsDestroyed: false }) btlSun.Enabled = false;
        BtlCameraRigStop();
        btlStageShown = false;
    }

    /// <summary>
    /// The battle's 3D pass of the frame: the map, every standing combatant with its shadow and the short-time objects are
    /// put on the camera's layer, their screen positions and depth lines brought up to date, the rest hidden; then the 2D requests go on from
    /// the next layer. False (and nothing done) while the battle map is not loaded.
    /// </summary>
    public bool BtlStage3DDraw()
    {
        btlStageShown = false;
        if (ModelSlots.Object3D(48) == null || BtlCamera3D() is not { } cam) return false;
        cam.Enabled = true;
        BtlCameraPlace(cam);
        cam.BackgroundColor = BtlStageBackColour(app);
        Array.Clear(btlObjAsked);
        BtlMapDraw(BtlAmbientLightControl());
        ObjectSortingLayerCtrl();
        for (int i = 0; i < btl_chr_max && i < BTL_SLOT_MAX; i++)
        {
            bool enemy = i >= btl_ply_max;
            if (enemy ? btl_short_cut_num <= 9 && (btl_chr_hp[i] > 0 || (btl_chr_flg[i] & BtlFlg.FadingOut) != 0)
                      : btl_chr_hp[i] > 0 || i < BtlActivePartyCount())
                BtlDrawChrObject(i, enemy);
        }
        BtlShortTimeObjDraw();
        BtlStageFigureDraw();
        // What no one asked for this frame (a fallen enemy, a slot a chain's earlier battle left) is not drawn.
        for (int s = 0; s < 48; s++)
            if (!btlObjAsked[s] && ModelSlots.Object3D(s) is { } o && o.Layer != Orvenne.Engine.Scene.SceneObject.HiddenLayer)
                o.SetLayerRecursively(Orvenne.Engine.Scene.SceneObject.HiddenLayer);
        ctx.req_flush(1, true, 0);
        ctx.g2d_req_init(1f, -1);
        btlStageShown = true;
        return true;
    }

    private static Vector4 BtlStageBackColour(SharedWork app)
    {
        int rgb = BtlMapColours[Math.Abs(app.keep_btl_field) % BtlMapColours.Length];
        return new Vector4((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1);
    }

    private void BtlDrawChrObject(int idx, bool enemy)
    {
        int slot = BtlChrObjIdxGet(idx);
        btl_chr_2d_pos_set(idx, slot);
        g3d_req(slot);
        if (IsRealShadowDraw() || shadowOffBtlFlg || (enemy && (btl_chr_flg[idx] & BtlFlg.ShadowHidden) != 0)) return;
        g3d_req(BtlChrObjIdxGetKage(idx));
    }

    /// <summary>Puts a loaded slot's object and all below it on the battle camera's layer and counts the request.</summary>
    public void g3d_req(int gobjIdx)
    {
        if (ModelSlots.Object3D(gobjIdx) is not { } o) return;
        if ((uint)gobjIdx < (uint)btlObjAsked.Length) btlObjAsked[gobjIdx] = true;
        if (o.Layer != BTL_3D_LAYER) o.SetLayerRecursively(BTL_3D_LAYER);
        sys.g3d_req_cnt++;
    }

    /// <summary>Moves a loaded slot's object to the layer no camera draws; the battle map (48) is also dropped by the next frame's sweep.</summary>
    public void g3d_del_req(int obj)
    {
        if (ModelSlots.Object3D(obj) is { } o) o.SetLayerRecursively(Orvenne.Engine.Scene.SceneObject.HiddenLayer);
        if (obj != 48) return;
        btlMapLoaded = false;
        sys.cobj_data_del_flg[48] = true;
    }

    /// <summary>Shows or hides the battle background object.</summary>
    public void BattleBackShow(bool show) => ModelSlots.Object3D(48)?.SetActive(show);

    /// <summary>Hides the battle models from the camera: mode 1 the party's slots 0-6, mode 0 the party's models and shadows.</summary>
    public void BtlChrObjVisibleCamera(int mode)
    {
        int last = mode == 1 ? 6 : 5;
        for (int s = 0; s <= last; s++)
        {
            ModelSlots.Object3D(s)?.SetLayerRecursively(Orvenne.Engine.Scene.SceneObject.HiddenLayer);
            if (s < 6) ModelSlots.Object3D(s + BTL_PLY_SHADOW_OBJ)?.SetLayerRecursively(Orvenne.Engine.Scene.SceneObject.HiddenLayer);
        }
    }

    /// <summary>
    /// The screen point of battle character idx's feet (and centre) from its object through the battle camera; an object
    /// that did not move keeps its point; without an object the fixed point of its place (none: 0, 0).
    /// </summary>
    public void btl_chr_2d_pos_set(int idx, int obj_idx)
    {
        if ((uint)idx >= BTL_SLOT_MAX) return;
        float vx, vy;
        Vector3 p;
        if (ModelSlots.Object3D(obj_idx) is { } o && btlCamera is { IsDestroyed: false } cam)
        {
            p = o.Transform.LocalPosition;
            if (Vector3.DistanceSquared(p, btl_chr_keep_pos[idx]) < 1e-10f && btl_chr_down_x[idx] != 0) return;
            var v = cam.WorldToViewportPoint(o.Transform.Position);
            (vx, vy) = (v.X, v.Y);
        }
        else
        {
            p = Vector3.Zero;
            int cell = btl_chr_area[idx];
            (vx, vy) = idx < btl_ply_max ? GDAT.CposPair(idx) : cell >= 12 ? GDAT.CposPair(cell - 12) : (0f, 0f);
        }
        btl_chr_down_x[idx] = (short)Math.Clamp(vx * sys.screen_width, short.MinValue, short.MaxValue);
        btl_chr_down_y[idx] = (short)Math.Clamp((1 - vy) * sys.screen_height, short.MinValue, short.MaxValue);
        btl_chr_cen_x[idx] = btl_chr_cen_xd[idx] = btl_chr_down_x[idx];
        btl_chr_cen_y[idx] = (short)(btl_chr_down_y[idx] - (btl_chr_height[idx] >> 1));
        btl_chr_keep_pos[idx] = p;
    }

    /// <summary>
    /// Depth layering of the standing combatants: sorted by z (equal z: the smaller cell behind), each depth line's
    /// characters take the next of its six layer names; a slot whose name did not change is not touched.
    /// </summary>
    public void ObjectSortingLayerCtrl()
    {
        int n = 0;
        for (int cell = 0; cell < 24; cell++)
        {
            int idx = BtlAreaChrGet(cell);
            if ((uint)idx >= BTL_SLOT_MAX || n >= zSortIdx.Length) continue;
            if (btl_chr_hp[idx] < 1 && idx >= BtlActivePartyCount()) continue;
            if (ModelSlots.Object3D(BtlChrObjIdxGet(idx)) is not { } o) continue;
            zSortPos[idx] = o.Transform.LocalPosition;
            zSortIdx[n++] = (short)idx;
        }
        for (int j = 0; j < n - 1; j++)
            for (int k = j + 1; k < n; k++)
            {
                int a = zSortIdx[j], b = zSortIdx[k];
                float za = zSortPos[a].Z, zb = zSortPos[b].Z;
                if (za > zb || (za == zb && btl_chr_area[a] > btl_chr_area[b])) (zSortIdx[j], zSortIdx[k]) = (zSortIdx[k], zSortIdx[j]);
            }
        int lines = GDAT.sortLayerNameTbl.Length, layer = 1, at = 0;
        for (int line = 0; line <= lines - 2; line++)
        {
            float limit = GDAT.sortingLineData[0] + GDAT.sortingLineData[1] * (line + 1);
            while (at < n && (line == lines - 2 || zSortPos[zSortIdx[at]].Z < limit))
            {
                BtlSortingLayerSet(zSortIdx[at], layer);
                layer = Math.Min(layer + 1, 24);
                at++;
            }
            layer = Math.Max(layer, 6 * line + 7);
        }
    }

    private void BtlSortingLayerSet(int idx, int layer)
    {
        int slot = BtlChrObjIdxGet(idx);
        if ((uint)slot >= BattleObjects.ObjCacheMax || BattleObjects.obj_sortingGroupIdx[slot] == layer - 1) return;
        string name = GDAT.layerNameTbl[layer - 1];
        var groups = BattleObjects.obj_sortingGroup[slot];
        if (groups is { Count: > 0 })
        {
            foreach (var g in groups) g.SortingLayerName = name;
            BattleObjects.obj_sortingGroupIdx[slot] = layer - 1;
        }
        if (BattleObjects.obj_renderer[BtlChrObjIdxGetKage(idx) is var k && (uint)k < BattleObjects.ObjCacheMax ? k : 0] is { } shadows && ModelSlots.Object3D(k) != null)
            foreach (var r in shadows) r.SortingLayerName = name;
    }

    /// <summary>The depth line of battle character chr's model (0 without one).</summary>
    public int ObjectSortingLayerLineIdxGet(int chr) =>
        ModelSlots.Object3D(BtlChrObjIdxGet(chr)) is { } o ? GDAT.SortLine(o.Transform.LocalPosition.Z) : 0;

    /// <summary>The depth line of a point of the battlefield.</summary>
    public int ObjectSortingLayerLineIdxGet(Vector3 pos) => GDAT.SortLine(pos.Z);
}
