using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.GDATA;
using Orvenne.Patterns;
using Orvenne.Menu;

namespace Orvenne.Gallery;

/// <summary>
/// Gallery page of the speaker portraits: three slots in front of a field with the message window,
/// the speaker in the centre talking while its page types, a blushing listener mirrored on the left
/// and a surprised one on the right with an emotion icon; with <see cref="ShowCast"/> every portrait
/// picture in a row of small bodies instead, each with another face and mouth.
/// </summary>
public sealed class PortraitPage : Component
{
    /// <summary>Show the fifteen portraits side by side instead of the message scene.</summary>
    public static bool ShowCast { get; set; }

    private gameSystem? _core;

    public sealed class App : IGameApp
    {
        public void Start(GameEngine engine) => engine.Scene.Create("Portraits").AddComponent<PortraitPage>();
    }

    protected override void Start()
    {
        var e = Engine!;
        var core = GalleryCore.Create(e);
        var app = core.gameLibWork;
        core.face_pos_tbl = ORVEN1.face_pos_tbl;
        core.image_ptn_set_name_png(app, "set", 63, SystemPatterns.sys06_ptn, 1418, 22, 0);
        _core = core;
        if (ShowCast)
        {
            for (int k = 0; k < 15; k++) core.image_ptn_set_name_png(app, "set1", 100 + k, SystemPatterns.bup00_ptn, 1644 + 54 * k, k, 120);
            return;
        }
        core.bup_set(app, 99, 2, -1);
        core.bup_set(app, 4, 1, -1);            // Shion, the priestess, blushing
        app.face_type[1] = 11; app.mouth_type[1] = 2;
        core.bup_set(app, 2, 2, -1);            // Eclair, surprised
        app.face_type[2] = 5; app.mouth_type[2] = 4;
        core.bup_set(app, 1, 0, -1);            // Ash, the hero, speaks
        app.face_type[0] = 3; app.mouth_type[0] = 1;
        core.bup_emo_set(app, 1, 9999, 0);
        string[] page = gameSystem.japan ? ["まさか、あの塔に行くつもりか？"] : ["You really mean to climb that tower?"];
        app.scr_msg[0] = page[0];
        app.a_msg[0].Clear().Append(page[0]);
        app.scr_msg_cnt[0] = page[0].Length;
        app.Script.scr_msg_cnt_max = 20 * page[0].Length;
        app.Script.scr_msg_wait = 1;
        app.Script.msg_null_flg = 0;
        app.Message.name_win_idx = app.Message.name_win_cod = 0;
        app.ply_name_tbl[0] = gameSystem.japan ? "アッシュ" : "Ash";
    }

    protected override void Update()
    {
        var c = _core;
        if (c == null) return;
        var app = c.gameLibWork;
        app.sysTim++;
        c.req_init();
        c.g2d_req_init(c.layer_zoom[1], 1);
        c.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF203018), 0, 1);
        for (int y = 0; y < 11; y++)
        for (int x = 0; x < 19; x++)
            c.fillRectRGB(x * 60 + 1, y * 60 + 1, 58, 58, unchecked((int)0xFF000000) | (((x + y) & 1) == 0 ? 0x3C7A3C : 0x346A34), 0, 1);
        if (ShowCast) DrawCast(c, app);
        else
        {
            // Types the page again and again so the speaker's mouth keeps moving.
            app.Script.scr_msg_put_cnt = (app.Script.scr_msg_put_cnt + 5) % (app.Script.scr_msg_cnt_max + 200);
            c.bup_emo_ctrl(app);
            c.bup_slots_draw(app);
            c.cock_wrt(app, OverlayParts.MessageAndWindow);
        }
        c.req_flush(0, false, 0);
        c.req_end();
        c.g2d_present();
    }

    private static void DrawCast(gameSystem c, gameSystem.GameLib app)
    {
        for (int k = 0; k < 15; k++)
        {
            int x = 8 + k % 8 * 140, y = 10 + k / 8 * 320, b = 1644 + 54 * k;
            c.draw_ptn_sub2(app, b, x, y, 19, 19, 0, 100, 100);
            int[]? pos = k < ORVEN1.face_pos_tbl.Length ? ORVEN1.face_pos_tbl[k].Select(v => (int)v).ToArray() : null;
            if (pos == null) continue;
            int face = 1 + k % 18, mouth = 1 + (k * 5) % 18;
            // The same pieces at the size of the small body.
            c.draw_ptn_sub2F(app, b + face, x + pos[0] * 0.19f, y + pos[1] * 0.19f, 19, 19, 0, 100, 100);
            c.draw_ptn_sub2F(app, b + 18 + mouth, x + pos[2] * 0.19f, y + pos[3] * 0.19f, 19, 19, 0, 100, 100);
            // And the whole face large beside it.
            c.draw_ptn_sub2(app, b + face, x, y + 150, 75, 75, 0, 100, 100);
            c.draw_ptn_sub2(app, b + 18 + mouth, x + 20, y + 210, 75, 75, 0, 100, 100);
        }
    }
}
