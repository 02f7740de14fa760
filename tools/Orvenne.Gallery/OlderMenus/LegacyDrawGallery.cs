/*
 * Draws a visual test page of six sub-pages through the older 2D and 3D drawing members, so that
 * their output can be checked by eye. Start builds the core, loads the images and picks the first
 * sub-page; Update then runs once a frame, reads the keys, paints the background and hands over to
 * one drawing method chosen by _page. Everything is redrawn each frame from constants, and only
 * the pie and the 3D camera move, both from _time. Font, colour and text colours are state on the
 * shared core, so the drawing methods set them before use and the order of calls matters.
 */
using System.Globalization;
using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the older 2D drawing interface (<c>--gallery legacy-core --page draw</c>), drawn only through
/// the older members: Left / Right turn the sub-pages (every window mode with shadows and a labelled button; the ten
/// digit sets with their colours, signs and slash pairs; text in its four materials, fixed advances and alignments;
/// circles, pies, fills, lines and gradient sprites; layout item lists whose keys press in under the mouse; a 3D
/// pass between two 2D layers). Esc quits.
/// </summary>
public sealed class LegacyDrawGallery : Component
{
    /// <summary>
    /// Both name lists run parallel to the switch in Update, and the length of the English one sets
    /// the page count. A new sub-page needs a name in both lists and its own case, or it falls
    /// through to the 3D pass.
    /// </summary>
    private static readonly string[] PageNamesJa = ["ウィンドウ", "数字", "文字", "図形", "レイアウト", "3D"];
    private static readonly string[] PageNamesEn = ["windows", "digits", "text", "shapes", "layout items", "3D pass"];

    /// <summary>
    /// Null until Start has run; the drawing methods receive it as a parameter.
    /// </summary>
    private gameSystem _core = null!;
    /// <summary>
    /// Stays within 0 to 5: Start clamps it and the key handling wraps it, so it can index the name
    /// lists unchecked.
    /// </summary>
    private int _page;
    /// <summary>
    /// Seconds summed from the frame times. It runs on across page changes, so the pie and the
    /// camera don't restart when their page is opened.
    /// </summary>
    private float _time;

    /// <summary>
    /// Passed on once, in Start; the labels themselves choose their language by gameSystem.japan.
    /// </summary>
    public string? Language { get; set; }

    /// <summary>The sub-page to open with (0-5).</summary>
    public int StartPage { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    private static bool Ja => gameSystem.japan;

    protected override void Start()
    {
        // The core comes first, since the phase, the image loading and the digit sheet below all
        // work on it.
        _core = GalleryPageCore.Create(E, Language);
        _core.gameLibWork.gamPha = gameSystem.PHA_FIELD;
        _core.app_image_load();
        // The battle sheet holds digit set 6.
        _core.image_ptn_set_name_png(_core.gameLibWork, "set", 44, Orvenne.Patterns.SystemPatterns.sys01_ptn, 666, 6, 120);
        // An out-of-range start page goes to the nearest end: 9 opens page 5 and -1 opens page 0.
        _page = Math.Clamp(StartPage, 0, PageNamesEn.Length - 1);
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        app.sysTim++;
        _time += E.Time.DeltaTime;
        // There is no return after Quit, so this frame still runs through to EndFrame.
        if (E.Input.WasPressed(Key.Escape)) E.Quit();
        if (E.Input.WasPressed(Key.Right)) _page = (_page + 1) % PageNamesEn.Length;
        // Adds the length less one instead of subtracting 1, because % keeps a negative sign in
        // C#: from page 0 this gives (0 + 5) % 6 = 5, the last page.
        if (E.Input.WasPressed(Key.Left)) _page = (_page + PageNamesEn.Length - 1) % PageNamesEn.Length;
        core.setColor(0x101828);
        // Covers the whole 1136 x 640 area before anything else is drawn, so nothing of the
        // previous sub-page shows through.
        core._fillRectF(0, 0, 1136, 640);
        string name = (Ja ? PageNamesJa : PageNamesEn)[_page];
        Label(core, (Ja ? "旧2D描画 (draw)  " : "Older 2D drawing (draw)  ") + $"{_page + 1}/{PageNamesEn.Length}  {name}", 568, 12, 24, 0xFFFFFF, true);
        Label(core, Ja ? "←→ ページ  Esc 終了" : "Left/Right page  Esc quit", 568, 44, 15, 0xB0C0D0, true);
        switch (_page)
        {
            case 0: Windows(core, app); break;
            case 1: Digits(core, app); break;
            case 2: Texts(core, app); break;
            case 3: Shapes(core, app); break;
            case 4: Layouts(core, app); break;
            default: Pass3D(core, app); break;
        }
        GalleryPageCore.EndFrame(core);
    }

    /// <summary>A label through the older string member: size, colour (0xRRGGBB), from x or centred.</summary>
    private static void Label(gameSystem core, string s, float x, float y, int size, int rgb, bool centred = false)
    {
        // setFont hands back the font that was set before, which the last line restores. The
        // colour is not restored: after a label, a caller that draws its own text must set its
        // colour again.
        int prev = core.setFont(0, size);
        core.__setColor(core.gameLibWork, rgb);
        core.drawString_subF(core.gameLibWork, s, x, y, centred ? 1 : 0);
        core.setFont(0, prev);
    }

    private static string Hex(int v) => "0x" + v.ToString("X", CultureInfo.InvariantCulture);

    // ---- windows ----

    private static readonly int[] WindowModes =
        [0x1, 0x2, 0x8000002, 0x10, 0x800010, 0x20, 0x800020, 0x40, 0x10000, 0x810040, 0x100, 0x200, 0x400, 0x1000, 0x8000];

    private static void Windows(gameSystem core, gameSystem.GameLib app)
    {
        for (int i = 0; i < WindowModes.Length; i++)
        {
            // Five windows to a row, 214 px apart, with rows 124 px apart. Index 7 is column 2 of
            // row 1, so x = 40 + 428 = 468 and y = 78 + 124 = 202. The 15 modes fill three rows
            // that end at y = 422, above the row at 462.
            float x = 40 + i % 5 * 214, y = 78 + i / 5 * 124;
            core.window_drawF(app, x, y, 190.5f, 96, WindowModes[i], 1, 100, 100);
            Label(core, Hex(WindowModes[i]), x + 95, y + 38, 16, 0xFFFFFF, true);
        }
        float by = 462;
        // The shadow is drawn before its window at the same position and size, so the window lies
        // over it. The casts are needed because this pair takes whole pixels, while the F members
        // below take floats.
        core.window_kage(app, 40, (int)by, 240, 80);
        core.window_draw(app, 40, (int)by, 240, 80, 0x10);
        Label(core, Ja ? "影つき (window_kage)" : "drop shadow (window_kage)", 160, by + 30, 15, 0xFFFFFF, true);
        // Here the caller makes the offset: the shadow sits 6 px right of and below the window
        // drawn next at 328.
        core.window_kageF(app, 334, by + 6, 240, 80, 0x20);
        core.window_drawF(app, 328, by, 240, 80, 0x20);
        Label(core, Ja ? "枠の影 (window_kageF)" : "frame shadow (window_kageF)", 448, by + 30, 15, 0xFFFFFF, true);
        // The argument after the mode picks the parts to draw: 3 for the background alone here, 0
        // for the frame alone below, and 1 in the grid above.
        core.window_drawF(app, 616, by, 240, 80, 0x10, 3, 100, 100);
        Label(core, Ja ? "背景だけ (3)" : "background only (3)", 736, by + 30, 15, 0xFFFFFF, true);
        core.window_drawF(app, 896, by, 200, 80, 0x100, 0, 100, 100);
        Label(core, Ja ? "枠だけ (0)" : "frame only (0)", 996, by + 30, 15, 0xFFFFFF, true);
        core.draw_ptn_key_haba(app, Ja ? "ボタン" : "Button", 468, 572, 200, 44, 20, 0, 0, 0);
    }

    // ---- digits ----

    private static readonly int[] SetColours = [0, 1, 2, 3, 5];

    private static void Digits(gameSystem core, gameSystem.GameLib app)
    {
        for (int set = 0; set < 10; set++)
        {
            // Set 9 lands at y = 76 + 360 = 436, which leaves room for the colour caption at 478.
            int y = 76 + set * 40;
            Label(core, (Ja ? "セット " : "set ") + set, 40, y, 16, 0xB0C0D0);
            for (int c = 0; c < SetColours.Length; c++)
                core.draw_kazu_img(app, 2460 + set, 0, 250 + c * 130, y, SetColours[c], set, 0, 100);
        }
        Label(core, Ja ? "色 0 1 2 3 5" : "colours 0 1 2 3 5", 420, 478, 15, 0xB0C0D0, true);
        // Sets 0 and 4 take every colour code.
        for (int c = 0; c < 10; c++)
        {
            // The value drawn is also the colour code, so each digit names its own colour. The
            // upper row uses set 0 and the lower row set 4.
            core.draw_kazu_img(app, c, 0, 60 + c * 26, 520, c, 0, 0, 100);
            core.draw_kazu_img(app, c, 0, 60 + c * 26, 548, c, 4, 0, 100);
        }
        Label(core, Ja ? "セット 0, 4 の色 0-9" : "sets 0, 4: colours 0-9", 340, 528, 15, 0xB0C0D0);

        float x = 880;
        Label(core, Ja ? "符号" : "signs", x, 76, 16, 0xB0C0D0);
        // Each row draws the same amount as minus and plus, to compare the two signs; the second
        // row uses another digit set and gives each sign its own colour.
        core.draw_kazu_img_fugou(app, -45, 0, 1020, 80, 0, 0, 100);
        core.draw_kazu_img_fugou(app, 45, 0, 1080, 80, 0, 0, 100);
        core.draw_kazu_img_fugou(app, -45, 0, 1020, 110, 1, 2, 100);
        core.draw_kazu_img_fugou(app, 45, 0, 1080, 110, 3, 2, 100);
        Label(core, Ja ? "自由な色" : "free colours", x, 146, 16, 0xB0C0D0);
        core.draw_kazu_largeCF(app, 2468, 0, 1060, 150, 0xFF80C0, 100);
        core.draw_kazu_img_colF(app, -9, 0, 1060, 176, 50, 50, 0x80FFFF, 2, 0, 1, 0, 60);
        // Kept until the end of the method, because the text digits below draw with the current
        // font and would otherwise leave size 20 behind.
        int prev = core.setFont(0, 20);
        core.__setColor(app, 0xFFFFFF);
        Label(core, Ja ? "文字の数字" : "text digits", x, 214, 16, 0xB0C0D0);
        core.setFont(0, 20);
        // White has to be set again here and after the next heading, since Label leaves its own
        // grey as the current colour.
        core.__setColor(app, 0xFFFFFF);
        core.draw_kazu_str_subF(app, -42, 0, 1060, 240, 0, 0, 12, 0);
        core.draw_kazu_str_subF(app, 42, 3, 1060, 268, 1, 0, -1, 1);
        Label(core, Ja ? "スラッシュ" : "slash pairs", x, 306, 16, 0xB0C0D0);
        core.setFont(0, 20);
        core.__setColor(app, 0xFFFFFF);
        core.draw_kazu_str_slash(app, 35, 120, 1080, 334, 0, 0, 12, 3);
        core.draw_kazu_str_slash(app, 7, 999, 1000, 364, 0, 1, 12, 3);
        core.setFont(0, prev);
    }

    // ---- text ----

    private static void Texts(gameSystem core, gameSystem.GameLib app)
    {
        string sample = Ja ? "文字の見本 Aa" : "Sample text Aa";
        // Both colours live on app and not in this method, so they stay set after the page is
        // left. They are set before the outline and shadow samples are drawn.
        app.huti_col = 0x203060;
        app.shadow_col = 0x000000;
        // Runs parallel to names, and the loop below counts to 4, so all three change together.
        int[] types = [0, 2, 4, 8];
        string[] names = Ja ? ["素 (0)", "色面 (2)", "縁取り (4)", "影 (8)"] : ["plain (0)", "face (2)", "outline (4)", "shadow (8)"];
        int prev = core.setFont(0, 26);
        for (int i = 0; i < 4; i++)
        {
            // Set inside the loop because the label of the previous row has replaced the colour.
            core.__setColor(app, 0xFFE080);
            core.drawString_subF(app, sample, 60, 86 + i * 44, types[i]);
            Label(core, names[i], 420, 92 + i * 44, 16, 0xB0C0D0);
            core.setFont(0, 26);
        }
        core.__setColor(app, 0xFFFFFF);
        core.drawString_sub(app, "ABCDEF", 60, 280, 0, 30);
        core.drawString_sub(app, "ABCDEF", 300, 324, 1, 30);
        core.__setColor(app, 0x80FF80);
        core.drawString_sub(app, "ABCDEF", 60, 368, 4, 30);
        Label(core, Ja ? "字送り 30 (素, 中央, 縁取り)" : "advance 30 (plain, centred, outline)", 420, 326, 16, 0xB0C0D0);
        core.setFont(0, 26);
        for (int a = 0; a < 3; a++)
        {
            core.__setColor(app, 0xFFFFFF);
            // The last argument falls by 90 for each sample: 255, 165 and 75, as the caption says.
            core.drawString_alpha(app, sample, 60 + a * 230, 420, 8, 255 - a * 90);
        }
        Label(core, Ja ? "不透明度 255 / 165 / 75" : "alpha 255 / 165 / 75", 760, 426, 16, 0xB0C0D0);

        // Alignment on one guide line.
        core.setColor(0x6080A0);
        core.drawLineHeight(900, 80, 170);
        core.setFont(0, 22);
        core.setColor(0xFFFFFF);
        // The next three calls share x = 900, the position of the guide line, so any error in
        // left, centred or right alignment shows against it.
        core.drawString(sample, 900, 90);
        core._drawStringCenter(sample, 900, 140);
        core.drawStringRight(sample, 900, 190);
        string[] widest = [sample, Ja ? "短い" : "short", Ja ? "ずっと長い言葉です" : "a much longer one"];
        // Measured while size 22 is still set, the size in which the strings are drawn below; with
        // another font the box would not match its text.
        int w = core.getStringsWidth(widest);
        core.setColor(0x304050);
        // Text starts at 610, 10 px inside the box, so the extra 20 px leaves the same margin on
        // both sides. The height is three rows of 30 px plus 10, or 100.
        core.__fillRect(600, 500, w + 20, 3 * 30 + 10);
        core.setColor(0xFFFFFF);
        for (int i = 0; i < widest.Length; i++) core.drawString(widest[i], 610, 505 + i * 30);
        core.setFont(0, prev);
        Label(core, Ja ? "一番広い幅 " : "widest ", 600 + w + 40, 540, 16, 0xB0C0D0);
        Label(core, w.ToString(CultureInfo.InvariantCulture), 600 + w + 40 + 100, 540, 16, 0xFFFF80);
    }

    // ---- shapes ----

    private void Shapes(gameSystem core, gameSystem.GameLib app)
    {
        core.drawCirclePoly(70, 70, 130, 170, 0, 0xFFFFFF, 0, 360, 0);
        core.drawCirclePoly(50, 30, 130, 170, 0, 0x80C0FF, 90, 270, 0);
        // Grows by 90 degrees a second and starts over every 4 seconds: at 5 seconds, 450 % 360 =
        // 90. The cast comes first, so the remainder is taken on whole degrees.
        int sweep = (int)(_time * 90) % 360;
        core.fillCirclePoly2(70, 70, 310, 170, 0, 0xFFFFFF, 0x2040C0, 0, 360, 3);
        core.fillCirclePoly2(70, 70, 490, 170, 0, 0xFFE060, 0xC03020, 0, sweep, 3);
        Label(core, Ja ? "円 (18度の弦)" : "circle (18-degree chords)", 130, 250, 15, 0xB0C0D0, true);
        Label(core, Ja ? "扇 (上から陰影)" : "pies (shaded from the top)", 400, 250, 15, 0xB0C0D0, true);

        // Four squares at 25, 50, 75 and 100 percent, 60 px apart, which leaves gaps of 10 px.
        for (int a = 0; a < 4; a++) core.fillRectPolyAlpha(620 + a * 60, 100, 50, 50, 0xFF6040, 25 + a * 25);
        core.setColor(0xFFFFFF);
        // This rectangle and the next overlap from x 680 to 730 and y 190 to 220, so the additive
        // mode shows as a brighter patch there. The third stands apart and uses the
        // half-transparent mode.
        core.fillRectPolyAng(620, 170, 0, 110, 50, 0x305080, 2, 0);
        core.fillRectPolyAng(680, 190, 0, 110, 50, 0x305080, 2, 0);
        core.fillRectPolyAng(800, 170, 0, 110, 50, 0x40A040, 1, 0);
        Label(core, Ja ? "塗り: 25-100%, 加算, 半透明" : "fills: 25-100 %, additive, half", 740, 250, 15, 0xB0C0D0, true);

        for (int b = 1; b <= 4; b++)
        {
            float x = 60 + (b - 1) * 130;
            // The corners are one flat list of x, y pairs: two on the base line at 380 and the tip
            // at 290. Only the last argument, the blend, differs between the triangles, besides
            // their position.
            core.drawTriangle_col([x, 380, x + 100, 380, x + 50, 290], 3, 0, [0x60A0FF], 1, b);
        }
        Label(core, Ja ? "三角 合成 1-4" : "triangles, blends 1-4", 270, 392, 15, 0xB0C0D0, true);
        core.drawSquare_col(600, 290, 720, 300, 700, 380, 590, 370, 0xC060FF, 0, 0, 0, 80);
        core.drawTriangle(760, 380, 860, 380, 810, 290, 0, new Vector4(1, 1, 0.5f, 1));
        core.setColor(0x80FFC0);
        core.drawRect(890, 290, 110, 90);
        core.drawLine(890, 290, 1000, 380);
        core.drawLineWidth(890, 395, 110);

        // Gradient sprites on the action button picture.
        int tex = gameSystem.FONT_REQ_FIRST;
        // The height comes from the picture itself, so the caption at 450 + th moves down with a
        // taller one.
        int tw = core.tex_getWidth(tex), th = core.tex_getHeight(tex);
        // These four and the plain SprReq after them stand 140 px apart, in the same order as the
        // five words of the caption.
        core.SprReqSubGrad(tex, 60, 440, -1, 0, 0, 0, 0, 0, 100, 100, 0, 0, 0, 100, 0, 100, 30);
        core.SprReqSubGrad(tex, 200, 440, -1, 0, 0, 0, 0, 0, 100, 100, 0, 0, 0, 99, 0, 100, 100);
        core.SprReqSubGrad(tex, 340, 440, -1, 0, 0, 0, 0, 0, 100, 100, 0, 0, 4096, 100, 100, 100, 100);
        core.SprReqSubGrad(tex, 480, 440, -1, 0, 0, 0, 0, 0, 100, 100, 0, 0, 8192, 100, 100, 100, 100);
        core.SprReq(tex, 620, 440, 100, 50, 100);
        Label(core, Ja ? "グラデーション: 明るさ, 透明, 加算, 灰, 半透明" : "gradient sprites: brightness, fade, additive, grey, half",
            390, 450 + th, 15, 0xB0C0D0, true);
        _ = tw;
        core._drawImage(gameSystem.IMAGE_NUM_PATTERN_BASE + 234, 800, 440, 400, 200, 100, 100);
        core._drawImageCenter(gameSystem.IMAGE_NUM_PATTERN_BASE + 100, 1000, 460);
        Label(core, Ja ? "番号で描く画像" : "images by number", 960, 530, 15, 0xB0C0D0, true);
    }

    // ---- layout items ----

    private static gameSystem.LayoutItem?[] Button(string text, int key, int icon) =>
    [
        new gameSystem.LayoutItem(0, 0, 100, 100, 100, 100),
        new gameSystem.LayoutItem(0x20, 0, 0, 240, 72, 100, key),
        new gameSystem.LayoutItem(icon, 20, 22, 100, 100, 100, 100, 0),
        new gameSystem.LayoutItem(text, 130, 24, 22, 0xFFFFFF, 0x000000, 9),
    ];

    private static void Layouts(gameSystem core, gameSystem.GameLib app)
    {
        int[] rgbs = [100, 80, 50];
        for (int i = 0; i < 3; i++)
        {
            // Each button gets its own key number, here 20 to 22 and further down 30 and 31, so
            // that pressing one does not press the others.
            var list = Button(Ja ? "決定" : "Decide", 20 + i, 105);
            // Entry 0 holds the place and scale of the whole list, and the later entries are
            // offsets from it. Replacing it moves a button without touching its parts.
            list[0] = new gameSystem.LayoutItem(80 + i * 330, 110, 100, 100, 100, 100);
            core.drawLayoutItem(app, list, true, 100, 100, rgbs[i], 0xFFFFFF, 0, 0, false, false);
            // Asks about the list just drawn, so the caption turns yellow and says held only for
            // the button under the mouse.
            bool held = gameSystem.isKeyOnLayoutItem(app.joy, list);
            Label(core, $"rgb {rgbs[i]}" + (held ? (Ja ? "  押下中" : "  held") : ""), 200 + i * 330, 200, 16, held ? 0xFFFF80 : 0xB0C0D0, true);
        }
        // A list of two texts: the second is dimmed again (80 %, then 64 %).
        gameSystem.LayoutItem?[] texts =
        [
            new gameSystem.LayoutItem(80, 260, 100, 100, 100, 100),
            new gameSystem.LayoutItem(Ja ? "一行目 (80%)" : "first line (80 %)", 0, 0, 24, 0, 0, 8),
            new gameSystem.LayoutItem(Ja ? "二行目 (64%)" : "second line (64 %)", 0, 40, 24, 0, 0, 8),
        ];
        // The text sub-page writes this same field, so it is set here and does not depend on which
        // page was shown before.
        app.shadow_col = 0;
        core.drawLayoutItem(app, texts, false, 100, 100, 80, 0xFFC060, 0x000000, 0, false, false);
        // The active look and a scaled list.
        var active = Button(Ja ? "選択中" : "Selected", 30, 146);
        active[0] = new gameSystem.LayoutItem(560, 260, 100, 100, 100, 100);
        core.drawLayoutItem(app, active, true, 100, 100, 100, 0xFFFFFF, 0, 0, true, false);
        var small = Button(Ja ? "小さい" : "Small", 31, 148);
        // Scales the list to 70 percent through entry 0 alone; its parts keep the sizes given in
        // Button.
        small[0] = new gameSystem.LayoutItem(860, 260, 70, 70, 100, 100);
        core.drawLayoutItem(app, small, true, 100, 100, 100, 0xFFFFFF, 0, 0, false, false);
        Label(core, Ja ? "ボタンをマウスで押すと 3 px 沈みます" : "press a button with the mouse: it sinks by 3 px", 568, 420, 16, 0xB0C0D0, true);
    }

    // ---- a 3D pass ----

    private static readonly Vector3[] Cube =
    [
        new(-1, -1, -1), new(1, -1, -1), new(1, 1, -1), new(-1, 1, -1),
        new(-1, -1, 1), new(1, -1, 1), new(1, 1, 1), new(-1, 1, 1),
    ];

    /// <summary>
    /// Each face lists four indexes into Cube, going round its edge, then its colour as 0xRRGGBB.
    /// Swapping two neighbouring corners would make the sides of the quad cross.
    /// </summary>
    private static readonly (int A, int B, int C, int D, int Rgb)[] Faces =
    [
        (0, 1, 2, 3, 0xE05050), (5, 4, 7, 6, 0x50C050), (4, 0, 3, 7, 0x5070E0),
        (1, 5, 6, 2, 0xE0C040), (3, 2, 6, 7, 0xC050C0), (4, 5, 1, 0, 0x40C0C0),
    ];

    /// <summary>
    /// Reused each frame to avoid a new array. Its six slots must match the length of Faces; all
    /// are rewritten before the sort, so last frame's order has no effect.
    /// </summary>
    private readonly (int Face, float Depth)[] _order = new (int, float)[6];

    private void Pass3D(gameSystem core, gameSystem.GameLib app)
    {
        // The 2D layer below: a window the 3D view lies over.
        core.window_drawF(app, 150, 90, 836, 460, 0x10);
        Label(core, Ja ? "下の2D層" : "2D layer below", 170, 104, 18, 0xFFFFFF);
        // What follows up to draw3d_end goes into a 736 x 400 view, which lies wholly inside the
        // window drawn above.
        core.draw3d_start(200, 130, 736, 400, false);
        float a = _time * 0.6f;
        // Circles the cube at radius 7 and height 4, starting from (0, 4, -7). At 0.6 radians a
        // second a full turn takes about 10.5 seconds.
        var eye = new Vector3(MathF.Sin(a) * 7, 4f, -MathF.Cos(a) * 7);
        core.draw3d_camera(eye, Vector3.Zero, Vector3.UnitY);
        // The field of view is kept per camera layer, so it goes to the slot of the current one.
        // The clamp holds the index within 1 to 11; a layer of 0 would use slot 1.
        core.g3d_cam_fov[Math.Clamp(core.cam_layer, 1, 11)] = 45;
        var line = new Vector4(0.5f, 0.7f, 1f, 1f);
        for (int i = -2; i <= 2; i++)
        {
            // Five lines each way form a floor at y = -1, level with the bottom of the cube. They
            // are drawn before the faces, and halving the second colour halves its alpha too.
            core.drawLine(new Vector3(i, -1, -2), new Vector3(i, -1, 2), line, line * 0.5f, 1);
            core.drawLine(new Vector3(-2, -1, i), new Vector3(2, -1, i), line, line * 0.5f, 1);
        }
        for (int f = 0; f < Faces.Length; f++)
        {
            var (A, B, C, D, _) = Faces[f];
            var centre = (Cube[A] + Cube[B] + Cube[C] + Cube[D]) / 4;
            _order[f] = (f, Vector3.Distance(centre, eye));
        }
        // Comparing q with p sorts the farthest face first, so nearer faces paint over it. With
        // the eye at (0, 4, -7), the back face is at about 8.94, the top at 7.62 and the front at
        // 7.21, so the front is drawn last.
        Array.Sort(_order, (p, q) => q.Depth.CompareTo(p.Depth));
        foreach (var (f, _) in _order)
        {
            var (A, B, C, D, rgb) = Faces[f];
            // Splits the colour into parts from 0 to 1; the shift binds tighter than the &. For
            // 0xE05050, red is 224 / 255 = 0.88 and the others 80 / 255 = 0.31.
            var c = new Vector4((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, 1f);
            // Two corners are darkened to 80 and 60 percent to shade the face. Scaling the vector
            // also scales its alpha, so 0.2 and 0.4 are added back to keep it at 1.
            core.fillRect(Cube[A], Cube[B], Cube[C], Cube[D], 0, c, c * 0.8f + new Vector4(0, 0, 0, 0.2f), c * 0.6f + new Vector4(0, 0, 0, 0.4f), c);
        }
        // Must come before the next window, which belongs to the 2D layer on top. That window
        // overlaps the view from x 760 to 936 and y 420 to 530, so a wrong layer order is visible
        // there.
        core.draw3d_end();
        // The 2D layer above covers a corner of the 3D view.
        core.window_drawF(app, 760, 420, 300, 110, 0x10);
        Label(core, Ja ? "上の2D層" : "2D layer above", 910, 462, 18, 0xFFFFFF, true);
    }
}
