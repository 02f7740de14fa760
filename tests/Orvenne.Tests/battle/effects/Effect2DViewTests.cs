using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Imaging;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Field;
using Orvenne.App;

namespace Orvenne.Tests.Battle.Effects;

/// <summary>
/// The 2D layers' effect cameras take their layer's view: an effect at a pixel of the field's layer is drawn where
/// the layer's own picture puts that pixel, under the field's zoom, a turned screen and a layer shown in a rectangle,
/// and a field character's effect follows the character into the view of a split field that draws it.
/// </summary>
[Collection(CoreStateCollection.Name)]
public sealed class Effect2DViewTests : IDisposable
{
    private readonly EffectScene _s = new();
    private readonly DrawFixture _f;
    private gameSystem G => _s.Core;
    private gameSystem.GameLib A => _s.Core.gameLibWork;

    public Effect2DViewTests()
    {
        _f = new DrawFixture(core: _s.Core);
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        EffectCatalogue.Register();
        ModelSlots.Scene3D = _s.Scene;
        Glb.Wk.game_system = G;
    }

    public void Dispose()
    {
        ModelSlots.Scene3D = null;
        Glb.Wk.game_system = null;
        EffectTemplates.Clear();
        EffectCatalogue.Reset();
        _s.Dispose();
    }

    /// <summary>Where the layer's effect camera draws a copy: its screen pixel (y down).</summary>
    private Vector2 EffectOnScreen(Engine.Scene.SceneObject copy, int layer)
    {
        var cam = _s.Scene.Find("camera " + layer + " 2D")!.GetComponent<Camera>()!;
        Assert.True(cam.Enabled);
        var v = cam.WorldToViewportPoint(copy.Transform.Position);
        Assert.True(v.Z > 0);
        return new Vector2(v.X * cam.ScreenWidth, (1 - v.Y) * cam.ScreenHeight);
    }

    /// <summary>Where the layer's picture puts the request pixel (x, y): the presented corner of a 2 x 2 fill there.</summary>
    private Vector2 MapOnScreen(int layer, int x, int y)
    {
        _f.Sink.Quads.Clear();
        G.g2d_present(_f.Sink);
        var q = _f.Sink.Quads.Single(c => c.Layer == layer && (c.TL.X != c.TR.X || c.TL.Y != c.BL.Y) && Math.Abs(c.Right - c.Left) < 10);
        // The corner of request (x, y) is the quad's first vertex (a turned screen turns the quad with it).
        return new Vector2(q.TL.X, q.TL.Y);
    }

    public static TheoryData<string, float, bool, bool> Views => new()
    {
        { "the field zoomed in", 1.5f, false, false },
        { "the field zoomed out on a turned screen", 0.75f, true, false },
        { "a layer shown in a rectangle", 1f, false, true },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void An_effect_at_a_pixel_of_the_field_layer_is_drawn_where_the_layer_draws_that_pixel(string view, float zoom, bool turned, bool rect)
    {
        _ = view;
        foreach (var (x, y) in new[] { (200, 100), (900, 520) })
        {
            G.req_init();
            G.layer_zoom[1] = zoom;
            G.screen_rotate = (byte)(turned ? 1 : 0);
            G.g2d_req_init(zoom, 1);
            G.fillRectRGB(x, y, 2, 2, unchecked((int)0xFFFFFFFF), 0, 1);
            G.req_flush(1, true, 0);
            if (rect) G.g2d_sub_view[1] = new gameSystem.Sub2DView(100, 60, 500, 300, 1.6f, 400, 250);
            var copy = MoveEffect.CreateParticle(G.battle, 17, (int)(x + G.draw_ofx), (int)(y + G.draw_ofy), 1)!;
            _s.Frames();
            var map = MapOnScreen(1, x, y);
            var fx = EffectOnScreen(copy, 1);
            Assert.True(Vector2.Distance(map, fx) < 0.05f, $"{view}: the map's pixel at {map}, the effect at {fx}");
            Assert.NotEqual(new Vector2(x, y), fx);   // the view moved it (the plain view is the other tests' case)
            copy.Destroy();
            _s.Frames();
        }
    }

    [Fact]
    public void A_characters_effect_follows_it_into_the_view_of_a_split_field_that_shows_it()
    {
        G.app_mem_init(A);
        G.gctrl_mem_init(A);
        G.tex_slot_set(13, _f.Graphics.CreateTexture("people", new RgbaImage(1024, 1024, new byte[1024 * 1024 * 4])));
        G.shared_data.all_img[13] = 13;
        A.img_type_tbl[13] = 1;
        for (int i = 1; i < A.image_ptn.Length && i < G.chr_ptn_idx_tbl.Length; i++) A.image_ptn[i] = G.chr_ptn_idx_tbl[i][0];
        (A.map_size_x, A.map_size_y) = (40, 20);
        (A.scr_min_x, A.scr_min_y, A.scr_max_x, A.scr_max_y) = (0, 0, 2400, 1200);
        A.eveChrCnt = 8;
        A.plyIdx = 5;
        const int n = 5;
        A.Field.gchr_flg[n] = CharFlags.Active;
        A.Field.gchr_image_num[n] = 20;
        (A.Field.gchr_x[n], A.Field.gchr_y[n]) = (420, 300);
        (A.Field.gchr_scaleW[n], A.Field.gchr_scaleH[n]) = (1, 1);
        A.Field.gchr_color[n] = Vector4.One;
        A.Field.gchr_alpha[n] = 100;
        A.Field.gchr_muki[n] = 3;
        A.Field.gchr_talk_flg[n] = -1;
        var efe = MapEffect.Create(1, A.Field.gchr_x[n], A.Field.gchr_y[n], 800);
        A.Field.gchr_efe_obj[n] = efe;

        // The sprite's corner (none when the view does not show it) and the effect's pixel after a view's pass: the
        // view at screen offset ofs shows the map from scroll x scrX, half the screen wide.
        (float? Sprite, Vector3 Effect) Pass(int ofs, int scrX)
        {
            G.req_init();
            A.Field.scr_ofs_x = ofs;
            A.scr_x = scrX;
            A.Field.scr_put_dot_size_x = 568;
            G.gchr_disp(A, n);
            int i = Enumerable.Range(0, G.req_cnt).FirstOrDefault(k => G.req_tno[k] == 13 && G.req_uv[k]![0].Y != G.req_uv[k]![3].Y, -1);
            return (i < 0 ? null : G.req_vert[i]![0].X, efe.Object.Transform.LocalPosition);
        }

        // One view showing the figure: the effect sits at a fixed place on it.
        var (sprite, at) = Pass(0, 220);
        float onFigure = at.X - sprite!.Value;
        // Split: the left view scrolls the figure off its half, the right view shows it; in either order of the passes
        // the effect ends on the right view's figure.
        Pass(0, -280);
        var (right, afterRight) = Pass(568, 220);
        Assert.Equal(sprite + 568, right);
        Assert.Equal(onFigure, afterRight.X - right!.Value);
        var (hidden, afterLeft) = Pass(0, -280);
        Assert.Null(hidden);
        Assert.Equal(afterRight, afterLeft);
        Assert.Equal((at.Y, 800f), (afterLeft.Y, afterLeft.Z));
        _s.Frames();
        Assert.True(efe.Object.ActiveSelf);
    }
}
