using System.Numerics;
using Orvenne.Platform;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Draw;

[Collection(CoreStateCollection.Name)]
public class DrawRequestTests
{
    private static readonly Vector4 W = new(1, 1, 1, 1);

    // Source (10, 5, 20, 10) in texels: uL 10, uR 30, vT 5, vB 15; quarter turns uR' 20, vB' 25.
    [Theory]
    [InlineData(0, "uL vT|uR vT|uR vB|uL vB")]
    [InlineData(6, "uL vT|uR vT|uR vB|uL vB")]
    [InlineData(1, "uR vT|uL vT|uL vB|uR vB")]
    [InlineData(7, "uR vT|uL vT|uL vB|uR vB")]
    [InlineData(12, "uR vT|uL vT|uL vB|uR vB")]
    [InlineData(-1, "uR vT|uL vT|uL vB|uR vB")]
    [InlineData(2, "uL vB|uR vB|uR vT|uL vT")]
    [InlineData(3, "uR vB|uL vB|uL vT|uR vT")]
    [InlineData(4, "uR' vB'|uR' vT|uL vT|uL vB'")]
    [InlineData(5, "uL vB'|uL vT|uR' vT|uR' vB'")]
    [InlineData(8, "uL vT|uL vB'|uR' vB'|uR' vT")]
    [InlineData(9, "uR' vT|uR' vB'|uL vB'|uL vT")]
    public void Texture_coordinates_follow_the_mirror_and_turn_code(int hanten, string corners)
    {
        var f = new DrawFixture();
        f.Core.tex_slot_set(7, f.Graphics.CreateTexture("t", new(100, 50, new byte[100 * 50 * 4])));
        var q = new ReqQuad();
        f.Core.set_uv(ref q, 7, 10, 5, 20, 10, hanten);
        Vector2[] uvs = [new(q.A.U, q.A.V), new(q.B.U, q.B.V), new(q.C.U, q.C.V), new(q.D.U, q.D.V)];
        var names = new Dictionary<string, float> { ["uL"] = 10, ["uR"] = 30, ["vT"] = 5, ["vB"] = 15, ["uR'"] = 20, ["vB'"] = 25 };
        var want = corners.Split('|').Select(c => c.Split(' ')).Select(p => new Vector2(names[p[0]], names[p[1]])).ToList();
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(want[i].X, uvs[i].X, 4);
            Assert.Equal(want[i].Y, uvs[i].Y, 4);
        }
    }

    [Theory]
    // hanten, x, expected source u (texels) of the drawn left edge, expected drawn width
    [InlineData(0, -5, 15f, 15f)]   // normal: the cut-off left part of the source is skipped
    [InlineData(1, -5, 10f, 15f)]   // mirrored: u stays, the source loses its right side
    [InlineData(2, -5, 15f, 15f)]
    [InlineData(3, -5, 10f, 15f)]
    public void Left_clip_cuts_the_source_on_the_side_the_quad_shows(int hanten, int x, float u, float width)
    {
        var f = new DrawFixture();
        f.Core.tex_slot_set(7, f.Graphics.CreateTexture("t", new(100, 50, new byte[100 * 50 * 4])));
        f.Core.setClip(0, 0, 1136, 640);
        f.Core.drawImage(7, x, 0, 10, 0, 20, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, hanten);
        Assert.Equal(1, f.Core.req_cnt);
        var v = f.Core.req_vert[0]!;
        Assert.Equal(width, v[1].X - v[0].X, 3);
        var uv = f.Core.req_uv[0]!;
        Assert.Equal(u, MathF.Min(uv[0].X, uv[1].X) * 100, 3);
    }

    [Fact]
    public void Right_clip_of_a_mirror_moves_u_and_rolled_or_empty_quads_follow_their_rules()
    {
        var f = new DrawFixture();
        f.Core.tex_slot_set(7, f.Graphics.CreateTexture("t", new(100, 50, new byte[100 * 50 * 4])));
        f.Core.setClip(0, 0, 100, 100);
        f.Core.drawImage(7, 90, 0, 10, 0, 20, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, 1);
        Assert.Equal(20f, MathF.Min(f.Core.req_uv[0]![0].X, f.Core.req_uv[0]![1].X) * 100, 3);
        Assert.Equal(10f, f.Core.req_vert[0]![1].X - f.Core.req_vert[0]![0].X, 3);
        f.Core.drawImage(7, 95, 0, 10, 0, 20, 10, 1, 1, 45, 10, 5, W, W, W, W, 0, 0); // turned: not clipped
        Assert.Equal(2, f.Core.req_cnt);
        f.Core.drawImage(7, 200, 0, 10, 0, 20, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, 0);  // wholly outside
        f.Core.drawImage(8, 10, 0, 10, 0, 20, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, 0);   // empty slot
        f.Core.drawImage(500, 10, 0, 10, 0, 20, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, 0); // slot out of range
        f.Core.fillRect(150f, 0, 10, 10, 0, W, W, W, W);                              // fill outside the clip
        Assert.Equal(2, f.Core.req_cnt);
    }

    [Fact]
    public void A_picture_drawn_upward_or_leftward_by_a_negative_scale_is_clipped_like_any_other()
    {
        var f = new DrawFixture();
        f.Core.tex_slot_set(7, f.Graphics.CreateTexture("t", new(100, 50, new byte[100 * 50 * 4])));
        f.Core.setClip(0, 0, 100, 100);
        // Scale -1 draws the 10 rows from y upward: from 130 they lie wholly below the clip.
        f.Core.drawImage(7, 10, 130, 10, 0, 20, 10, 1, -1, 0, 0, 0, W, W, W, W, 0, 0);
        f.Core.drawImage(7, -20, 10, 10, 0, 20, 10, -1, 1, 0, 0, 0, W, W, W, W, 0, 0);   // wholly left of it
        Assert.Equal(0, f.Core.req_cnt);
        // From 104 upward: the 4 rows nearest y fall below the clip and are cut from the source's top.
        f.Core.drawImage(7, 10, 104, 10, 0, 20, 10, 1, -1, 0, 0, 0, W, W, W, W, 0, 0);
        var v = f.Core.req_vert[0]!;
        Assert.Equal((100f, 94f), (v[0].Y, v[3].Y));
        // The same as drawing source rows 4 to 10 upward from 100 unclipped.
        f.Core.drawImage(7, 10, 100, 10, 4, 20, 6, 1, -1, 0, 0, 0, W, W, W, W, 0, 0);
        for (int k = 0; k < 4; k++) Assert.Equal(f.Core.req_uv[1]![k], f.Core.req_uv[0]![k]);
        f.Core.req_init();
        // Leftward from 5: the 15 columns left of 0 are cut from the source's end.
        f.Core.drawImage(7, 5, 0, 10, 0, 20, 10, -1, 1, 0, 0, 0, W, W, W, W, 0, 0);
        v = f.Core.req_vert[0]!;
        Assert.Equal((5f, 0f), (v[0].X - f.Core.draw_ofx, v[1].X - f.Core.draw_ofx));
        f.Core.drawImage(7, 5, 50, 10, 0, 5, 10, -1, 1, 0, 0, 0, W, W, W, W, 0, 0);
        for (int k = 0; k < 4; k++) Assert.Equal(f.Core.req_uv[1]![k], f.Core.req_uv[0]![k]);
    }

    [Fact]
    public void Flush_advances_the_layer_only_with_requests_or_force_and_add_layer_stops_at_11()
    {
        var f = new DrawFixture();
        f.Core.req_flush(0, false, 0);
        Assert.Equal(1, f.Core.cam_layer);
        f.Core.req_flush(0, true, 0);
        Assert.Equal(2, f.Core.cam_layer);
        f.Core.cam_layer = 9;
        f.Core._fillRect(0, 0, 10, 10);
        f.Core.req_flush(0, false, 3);
        Assert.Equal(10, f.Core.cam_layer);
        f.Core.cam_layer = 3;
        f.Core.req_flush(1, true, 2);
        Assert.Equal(6, f.Core.cam_layer);
    }

    [Fact]
    public void Later_requests_lie_in_front_and_glyphs_in_front_of_everything_on_their_layer()
    {
        var f = new DrawFixture();
        f.Core._setColor(0xFF0000);
        f.Core._fillRect(10, 10, 50, 50);
        f.Core.tex_font_req("A", 20, 20, W);
        f.Core._setColor(0x00FF00);
        f.Core._fillRect(20, 20, 50, 50);
        f.Core.req_flush(0, false, 0);
        f.Core.g2d_present(f.Sink);
        var q = f.Sink.Quads;
        Assert.Equal(3, q.Count);
        Assert.Equal((255, 0), (q[0].TL.Color.R, q[0].TL.Color.G));
        Assert.Equal((0, 255), (q[1].TL.Color.R, q[1].TL.Color.G));
        Assert.NotNull(q[2].Texture); // the glyph comes last
    }

    [Fact]
    public void Opaque_and_translucent_quads_fall_into_different_runs_only_when_sorted()
    {
        var f = new DrawFixture();
        f.Core.tex_slot_set(7, f.Graphics.CreateTexture("t", new(100, 50, new byte[100 * 50 * 4])));
        var half = new Vector4(1, 1, 1, .5f);
        f.Core.mtl_runs_on = true;
        f.Core.drawImage(7, 0, 0, 0, 0, 10, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, 0);
        f.Core.drawImage(7, 20, 0, 0, 0, 10, 10, 1, 1, 0, 0, 0, half, half, half, half, 0, 0);
        f.Core.req_flush(0, false, 0);
        Assert.Equal(2, f.Core.mtl_count);
        f.Core.drawImage(7, 0, 0, 0, 0, 10, 10, 1, 1, 0, 0, 0, W, W, W, W, 0, 0);
        f.Core.drawImage(7, 20, 0, 0, 0, 10, 10, 1, 1, 0, 0, 0, half, half, half, half, 0, 0);
        f.Core.req_flush(1, false, 0);
        Assert.Equal(1, f.Core.mtl_count);
    }

    /// <summary>
    /// The core makes the glyph records of a busy layer with its tables, not one for every request (16,384 of 112 B):
    /// a layer that queues more glyphs makes its further records once and draws them all, and the next such frame
    /// makes nothing.
    /// </summary>
    [Fact]
    public void Glyph_records_past_those_made_with_the_tables_are_made_once()
    {
        var f = new DrawFixture();
        f.Core.draw_request_alloc();
        Assert.Equal(gameSystem.GlyphRecordsMade, f.Core.str_req.Count(r => r != null));
        // Lines of 80 letters down the screen, more glyphs in all than the records made.
        string line = new('A', 80);
        int lines = gameSystem.GlyphRecordsMade / line.Length + 4, glyphs = lines * line.Length;
        long made = 0;
        for (int frame = 0; frame < 2; frame++)
        {
            f.Sink.Quads.Clear();
            f.Core.req_init();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int l = 0; l < lines; l++) f.Core.tex_font_req(line, 0, l * 20, W);
            f.Core.req_flush(1, false, 0);
            made = GC.GetAllocatedBytesForCurrentThread() - before;
            f.Core.g2d_present(f.Sink);
            Assert.Equal(glyphs, f.Sink.Quads.Count);
        }
        Assert.Equal(0, made);
        Assert.Equal(glyphs, f.Core.str_req.Count(r => r != null));
    }

    /// <summary>
    /// A layer that queues more requests than the tables are made for grows them once: fills, a line of glyphs across
    /// the room made and fills after it are all drawn in order (the glyphs in front), and the next such frame makes nothing.
    /// </summary>
    [Fact]
    public void Requests_past_the_room_made_grow_the_tables_once_and_are_all_drawn_in_order()
    {
        var f = new DrawFixture();
        f.Core.clip_enable_flg = false;
        string line = new('A', 80);
        int fills = gameSystem.RequestRoomMade - line.Length / 2, after = 100;
        long made = 0;
        for (int frame = 0; frame < 2; frame++)
        {
            f.Sink.Quads.Clear();
            f.Core.req_init();
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < fills; i++) f.Core.fillRect(i, 0, 1, 1);
            f.Core.tex_font_req(line, 0, 40, W);
            for (int i = 0; i < after; i++) f.Core.fillRect(i, 80, 1, 1);
            f.Core.req_flush(1, false, 0);
            made = GC.GetAllocatedBytesForCurrentThread() - before;
            f.Core.g2d_present(f.Sink);
            var q = f.Sink.Quads;
            Assert.Equal(fills + after + line.Length, q.Count);
            float ox = f.Core.draw_ofx, oy = f.Core.draw_ofy;
            Assert.True(q.Take(fills).Select((c, i) => c.TL.X - ox == i && c.TL.Y - oy == 0).All(b => b));
            Assert.True(q.Skip(fills).Take(after).Select((c, i) => c.TL.X - ox == i && c.TL.Y - oy == 80).All(b => b));
            var glyphs = q.Skip(fills + after).ToList();
            Assert.All(glyphs, c => Assert.InRange(c.Top - oy, 40, 79));
            Assert.True(glyphs.Zip(glyphs.Skip(1), (a, b) => b.Left > a.Left).All(b => b));
        }
        Assert.Equal(0, made);
    }

    [Fact]
    public void More_requests_than_the_table_holds_are_all_drawn_without_an_error()
    {
        var f = new DrawFixture();
        using var log = Orvenne.Engine.EngineLog.Capture(true); // the warning is printed once a run: another test may have seen it first
        for (int i = 0; i < gameSystem.REQ_MAX + 700; i++) f.Core._fillRect(i % 1000, 0, 1, 1);
        f.Core.tex_font_req("AB", 0, 0, W);
        f.Core.req_flush(0, false, 0);
        f.Core.g2d_present(f.Sink);
        Assert.Equal(gameSystem.REQ_MAX + 702, f.Sink.Quads.Count);
        Assert.Single(log.Lines, l => l.Contains("more than"));
    }

    /// <summary>
    /// The field's overlay can queue requests on a core whose frame never started its tables (a script step run
    /// without a frame): a full table is put into its layer there too, not dereferenced before it is made.
    /// </summary>
    [Fact]
    public void A_table_filled_before_any_frame_started_the_tables_is_put_into_its_layer()
    {
        var core = CoreStateCollection.NewCore();
        core.clip_enable_flg = false;
        for (int i = 0; i <= gameSystem.REQ_MAX; i++) core.fillRect(i, 0, 1, 1);
        Assert.Equal(1, core.req_cnt);
    }

    [Fact]
    public void Same_material_settings_give_the_same_material_and_the_shader_name_follows_them()
    {
        var f = new DrawFixture();
        var a = f.Core.makeMaterial(0, 0, 0, 1, 1, 0, 0, 7, 0, 0);
        Assert.Same(a, f.Core.makeMaterial(0, 0, 0, 1, 1, 0, 0, 7, 0, 0));
        Assert.Equal("zw0db0bi1co0", ((gameSystem.Material)a!).Shader);
        Assert.Equal("db1bi0", f.Core.loadMaterial(0, 1, 1, 1, 0, 0, 0)!.Shader);
        Assert.Null(f.Core.loadMaterial(0, 1, 1, 0, 0, 0, 0));
    }
}
