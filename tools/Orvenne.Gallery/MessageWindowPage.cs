/*
 * Draws a fixed message scene each frame without running a script. App.Start puts the component on
 * a scene object; Start then fills the core's work state once with names, a finished page of text,
 * nine characters and three top messages, and Update paints a field and calls the core's own
 * balloon, message and top message drawing over that state. What is shown is therefore changed in
 * Start and Place, while Update only advances the clock and the cursor.
 */
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Patterns;
using Orvenne.Script;
using Orvenne.Menu;
using Orvenne.Field;

namespace Orvenne.Gallery;

/// <summary>
/// Gallery page of the message window's drawing: a speaker's page with its name plate and next-page
/// arrow over a field of characters showing the talk balloon and every mark, and top messages fading
/// in and out, all through the message layer's own calls.
/// </summary>
public sealed class MessageWindowPage : Component
{
    /// <summary>
    /// Null until Start has filled the whole state; Update draws nothing before that.
    /// </summary>
    private gameSystem? _core;

    public sealed class App : IGameApp
    {
        public void Start(GameEngine engine) => engine.Scene.Create("Message window").AddComponent<MessageWindowPage>();
    }

    protected override void Start()
    {
        var e = Engine!;
        var core = GalleryCore.Create(e);
        var app = core.gameLibWork;
        app.kazuSmallSize = 10;
        app.Script.scr_msg_idx = -1;
        string[] names = gameSystem.japan ? ["アッシュ", "エクレール", "カリム", "シオン", "エナジー1417", "ヴィード"] : ["Ash", "Eclair", "Karim", "Shion", "1417", "Wied"];
        for (int i = 0; i < 6; i++) app.ply_name_tbl[i] = names[i];
        string[] page = gameSystem.japan
            ? ["ようこそ、ハイラントへ！", "北の森には %C1まもの%C0 が出るから", "気をつけて行くんだよ。"]
            : ["Welcome to Heiland!", "Take care: %C1monsters%C0 roam", "the northern woods."];
        for (int i = 0; i < page.Length; i++)
        {
            app.scr_msg[i] = page[i];
            // The plain text goes without its colour codes because the counts below are taken from
            // it: "Take care: %C1monsters%C0 roam" is 30 characters raw and 24 here. scr_msg keeps
            // the codes.
            app.a_msg[i].Clear().Append(page[i].Replace("%C1", "", StringComparison.Ordinal).Replace("%C0", "", StringComparison.Ordinal));
            app.scr_msg_cnt[i] = app.a_msg[i].Length;
            // Each character adds 20: the English lines have 19, 24 and 19 characters, so 62 in
            // all add 1240.
            app.Script.scr_msg_cnt_max += 20 * app.scr_msg_cnt[i];
        }
        app.Message.scr_msg_line = page.Length - 1;
        // Setting the put count to the maximum makes the page complete from the first frame. It
        // must follow the loop, which is still adding to that maximum.
        app.Script.scr_msg_put_cnt = app.Script.scr_msg_cnt_max;
        app.Script.scr_msg_wait = 1;
        app.Script.msg_null_flg = 0;
        app.Message.name_win_idx = app.Message.name_win_cod = 1;
        // Characters: the player at the middle, a talker next to it, and one character per mark.
        app.plyIdx = 0;
        // Slots 0 and 1 are the player and the talker, 2 to 8 the seven mark characters. The count
        // must match the Place calls, as Update draws a block for each slot below it.
        app.eveChrCnt = 9;
        Place(app, 0, 540, 300, CharFlags.None, -1);
        Place(app, 1, 600, 300, CharFlags.TalkBalloon, -1);
        // Slot 2 + k carries mark k, at x 80, 220 and so on up to 920; the two characters above
        // get -1 in place of a mark number.
        for (int k = 0; k < 7; k++) Place(app, 2 + k, 80 + k * 140, 160, CharFlags.None, k);
        string[] notes = gameSystem.japan ? ["ゴールド 100 を手に入れた！", "エクレールが仲間に加わった！", "クエスト達成！"]
            : ["Received 100 gold!", "Eclair joined the party!", "Quest complete!"];
        for (int s = 0; s < 3; s++)
        {
            app.top_msg_tbl[s] = [568, (short)(40 + s * 44), (short)s, (short)(s + 1), 1, (short)(s * 10), 90, 90, 0];
            app.top_msg[s] = notes[s];
        }
        app.scr_flg[ScrFlg.TopMessageBand] = 1;
        _core = core;
    }

    private static void Place(gameSystem.GameLib app, int c, int x, int y, CharFlags flags, int mark)
    {
        app.Field.gchr_flg[c] = CharFlags.Active | flags;
        app.Field.gchr_x[c] = (short)x;
        app.Field.gchr_y[c] = (short)y;
        app.Field.gchr_image_num[c] = 1;
        app.Field.gchr_fuk[c] = (sbyte)mark;
    }

    protected override void Update()
    {
        var c = _core;
        if (c == null) return;
        var app = c.gameLibWork;
        app.sysTim++;
        // A sine swing of 3 either way that repeats about every 31 frames (2π / 0.2).
        app.curMov = (float)(3 * Math.Sin(app.sysTim * 0.2));
        // The drawing calls belong between these two set-up calls and req_flush; anything added to
        // the scene goes there too.
        c.req_init();
        c.g2d_req_init(c.layer_zoom[1], 1);
        c.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF203018), 0, 1);
        // 19 by 11 cells of 60 cover 1140 by 660, just over the 1136 by 640 background. Each
        // square is 58 wide and set in by 1, so the background shows as grid lines, and the parity
        // of x + y alternates the two greens.
        for (int y = 0; y < 11; y++)
        for (int x = 0; x < 19; x++)
            c.fillRectRGB(x * 60 + 1, y * 60 + 1, 58, 58, unchecked((int)0xFF000000) | (((x + y) & 1) == 0 ? 0x3C7A3C : 0x346A34), 0, 1);
        for (int k = 0; k < app.eveChrCnt; k++)
            c.fillRectRGB(app.Field.gchr_x[k] + 10, app.Field.gchr_y[k], 40, 58, unchecked((int)0xFF000000) | (k == 0 ? 0xE0C040 : 0x8090C0), 0, 1);
        c.fukidasi_draw(app);
        c.cock_wrt(app, OverlayParts.Message | OverlayParts.Portraits | OverlayParts.Window);
        c.top_msg_draw(app);
        c.req_flush(0, false, 0);
        c.req_end();
        c.g2d_present();
    }
}
