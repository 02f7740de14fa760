/*
 * Exercises the 3D drawing pass, its cameras and how it is layered between 2D requests, together
 * with zoomed 2D views, draw offsets, camera bloom and the material cache. Drawing calls first
 * gather requests in the core; req_flush hands them over for the current layer, and g2d_present
 * sends the quads to the fixture's sink, where tests read them back. Other tests look at the
 * pending requests or the core's fields directly, without presenting. Layer numbers depend on the
 * order of calls, so steps cannot be swapped freely.
 */
using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Legacy.Draw;

[Collection(CoreStateCollection.Name)]
public class Draw3DAndEffectTests
{
    [Fact]
    public void Ending_a_pass_moves_on_only_with_pending_requests_or_when_forced()
    {
        var f = new DrawFixture();
        int l = f.Core.cam_layer;
        // Nothing is pending, so the unforced call stays on the same layer.
        f.Core.draw3d_end();
        Assert.Equal(l, f.Core.cam_layer);
        f.Core.draw3d_end(true);
        Assert.Equal(l + 1, f.Core.cam_layer);
        f.Core.fillRect(0, 0, 10, 10, 0);
        f.Core.draw3d_end(false);
        Assert.Equal(l + 2, f.Core.cam_layer);
        // The layer opened after the pass is orthographic, ready for 2D drawing.
        Assert.True(f.Core.gcam_orthographic_mode[l + 2]);
    }

    [Fact]
    public void A_pass_lies_between_its_two_2D_layers_and_projects_through_its_camera()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        f.Core.fillRect(0, 0, 1136, 640, 0);                 // layer 1
        // The pending rectangle makes the start of the pass move from layer 1 to 2; the last
        // argument chooses the orthographic view.
        f.Core.draw3d_start(0, 0, 1136, 640, true);            // layer 2: 3D
        Assert.Equal(2, f.Core.cam_layer);
        var v = f.Core.g3d_view[2];
        Assert.Equal((0.3f, 1000f, true), (v.Near, v.Far, v.Orthographic));
        f.Core.draw3d_camera(new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY);
        Assert.Equal(new Vector3(0, 0, -10), f.Core.draw3d_camera_pos_get());
        var white = new Vector4(1, 1, 1, 1);
        f.Core.drawLine(Vector3.Zero, Vector3.Zero, white, white, 4);   // a point: 1 px wide, 4 high
        f.Core.draw3d_end();                                   // layer 3: 2D again
        f.Core.fillRect(0, 0, 10, 10, 0);
        // The last rectangle is still pending and has to be flushed before presenting, or layer 3
        // would be missing from the sink.
        f.Core.req_flush(1, false, 0);
        f.Core.g2d_present(f.Sink);
        Assert.Equal([1, 2, 3], f.Sink.Quads.Select(q => q.Layer));
        var p = f.Sink.Quads[1];
        // The origin projects to the centre of 1136 x 640, that is (568, 320); half a pixel to
        // each side and 2 up and down give these edges.
        Assert.Equal((567.5f, 318f, 568.5f, 322f), (p.Left - f.Core.draw_ofx, p.Top, p.Right - f.Core.draw_ofx, p.Bottom));
        Assert.Equal(f.Core.g3d_view[2], v);
    }

    [Fact]
    public void Perspective_camera_matrix_form_and_triangles()
    {
        var f = new DrawFixture();
        f.Core.draw3d_start(0, 0, 1136, 640, false);
        f.Core.draw3d_camera(f.App, new Vector3(0, 0, -10), Vector3.Zero, Vector3.UnitY, 60);
        var a = f.Core.g3d_world_to_screen(new Vector3(0, 0, 0));
        Assert.Equal((568f, 320f), (a.X, a.Y));
        var up = f.Core.g3d_world_to_screen(new Vector3(0, 1, 0));
        Assert.True(up.Y < 320f); // world up is screen up
        // A world-to-camera matrix has to move the camera's own position to the origin, so +10
        // here means a position of -10, which is what is read back.
        var m = Matrix4x4.CreateTranslation(0, 0, 10); // world to camera: the camera at z = -10
        f.Core.draw3d_camera(m);
        Assert.Equal(-10f, f.Core.draw3d_camera_pos_get().Z, 3);
        var w = new Vector4(1, 1, 1, 1);
        f.Core.fillTriangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitY, 0, w, w, w);
        Assert.Equal(3, f.Core.req_vcnt[0]);
    }

    [Fact]
    public void Rectangle_2D_view_zooms_about_its_centre_and_layer_1_keeps_its_zoom()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        // The view's centre is (100 + 200 / 2, 100 + 100 / 2) = (200, 150), and the point (50, 50)
        // is placed there; at zoom 2 a side of 10 becomes 20.
        f.Core.g2d_req_init(2f, 100, 100, 200, 100, 50, 50);
        Assert.Equal(2f, f.Core.mapZoomValue);
        f.Core.fillRect(50, 50, 10, 10, 0);
        // Flushing puts the rectangle into layer 1 with zoom 2 before the next view is set up at
        // zoom 3.
        f.Core.req_flush(1, false, 0);
        f.Core.g2d_req_init(3f, 0, 0, 100, 100, 0, 0);
        Assert.Equal(2f, f.Core.mapZoomValue); // only layer 1 sets it
        f.Core.g2d_present(f.Sink);
        var q = f.Sink.Quads[0];
        Assert.Equal((200f, 150f, 20f), (q.Left - f.Core.draw_ofx, q.Top, q.Right - q.Left));
    }

    [Fact]
    public void Hidden_objects_and_the_offsets()
    {
        var f = new DrawFixture();
        // A null object must be accepted without an exception.
        f.Core.g3d_del_req(null, -1);
        // A new GUID in the directory name keeps this engine's data apart from that of other runs.
        using var engine = EngineFactory.CreateHeadless(new EngineOptions { DataDir = Path.Combine(Path.GetTempPath(), "orvenne-ld-" + Guid.NewGuid().ToString("N")) });
        var root = engine.Scene.Create("root");
        var child = engine.Scene.Create("child");
        // The parent link is what carries the hidden layer down to the child.
        child.SetParent(root);
        f.Core.g3d_del_req(root, -1);
        Assert.Equal((SceneObject.HiddenLayer, SceneObject.HiddenLayer), (root.Layer, child.Layer));

        // This sets the step alone; the offset becomes 5 when ReqZOfsAdd applies it.
        f.Core.SetReqZOfsAddNum(5);
        f.Core.ReqZOfsAdd();
        Assert.Equal(5f, f.Core.req_z_ofs);
        f.Core.set_draw_ofs(7, 8);
        f.Core.fillRect(0, 0, 1, 1, 0);
        // Offsets are added while the request is stored, so the corner (0, 0) is already (7, 8)
        // before any flush.
        Assert.Equal((7f, 8f), (f.Core.req_vert[0][0].X, f.Core.req_vert[0][0].Y));
    }

    [Fact]
    public void Bloom_switches_camera_bloom_off_and_the_integer_form_means_the_maps_switch()
    {
        var f = new DrawFixture();
        var core = f.Core;
        core.ImageEffectInit();
        core.qualityLevel = 2;
        core.cameraBloomIdx = 0;
        core.cameraBloomTblIdx = 1;
        core.MapBloomOn(false);
        Assert.True(core.isCameraBloomEnabled[0] && core.isCameraColorCorrectionEnabled[0]);
        core.BtlImageEffectOff();                          // calls MapBloomOff(0): camera 0, not forced
        Assert.False(core.isCameraBloomEnabled[0] || core.isCameraColorCorrectionEnabled[0]);

        core.MapBloomOn(false);
        // Bloom and colour correction are separate switches, and turning off must not stop early
        // because the first is already off.
        core.isCameraBloomEnabled[0] = false;              // bloom already off: the colour correction still goes
        core.MapBloomOffCamera(0);
        Assert.False(core.isCameraColorCorrectionEnabled[0]);

        // With -1 no camera is selected, so switching bloom on leaves camera 0 as it was.
        core.cameraBloomIdx = -1;
        core.BtlBloomOn();
        Assert.False(core.isCameraBloomEnabled[0]);
    }

    /// <summary>
    /// The normal map lies three numbers above its tile texture, as in 50 to 53 and 52 to 55; 49
    /// and 53 lie just outside and give -1.
    /// </summary>
    [Theory]
    [InlineData(49, -1)]
    [InlineData(50, 53)]
    [InlineData(52, 55)]
    [InlineData(53, -1)]
    public void Normal_maps_of_the_tile_textures(int tex, int normal) => Assert.Equal(normal, gameSystem.GetNormalMapTextureID(tex));

    [Fact]
    public void Normal_map_cache_drop_and_the_additive_material_names()
    {
        var f = new DrawFixture();
        // Texture 50 has a normal map and 60 has none, so the drop below must remove the first
        // from the cache and keep the second.
        var before = f.Core.makeMaterial(0, 1, 0, 1, 1, 0, 0, 50, 0, 0);
        var other = f.Core.makeMaterial(0, 1, 0, 1, 1, 0, 0, 60, 0, 0);
        Assert.True(f.Core.mtl_dict.ContainsKey(gameSystem.plain_material_key(50)));
        f.Core.RemoveNormalMapMaterial();
        Assert.False(f.Core.mtl_dict.ContainsKey(gameSystem.plain_material_key(50)));
        Assert.Same(other, f.Core.makeMaterial(0, 1, 0, 1, 1, 0, 0, 60, 0, 0));
        Assert.NotSame(before, f.Core.makeMaterial(0, 1, 0, 1, 1, 0, 0, 50, 0, 0));
        // Counted after texture 50's material was made again, so two drops in a row take away one
        // entry: the second finds nothing left.
        int n = f.Core.mtl_dict.Count;
        f.Core.RemoveNormalMapMaterial();
        f.Core.RemoveNormalMapMaterial();
        Assert.Equal(n - 1, f.Core.mtl_dict.Count);

        Assert.Equal(1, gameSystem.KasanMaterialChk("mon08_2 (Instance)"));
        Assert.Equal(1, gameSystem.KasanMaterialChk("mon08_g_2 (Instance)"));
        // Without the " (Instance)" ending the same name is not recognised.
        Assert.Equal(0, gameSystem.KasanMaterialChk("mon08_2"));
        Assert.False(gameSystem.IsNormalMapShader(50));
    }
}
