/*
 * Draws an animated title picture on every update from one sprite sheet, and plays music and an
 * effect through the game's sound driver. Start loads the sheet and its cell list, then builds the
 * core object and sets up the driver; Update handles quitting, the input log, the driver, sound
 * requests and drawing, in that order. Positions and animation frames are worked out from the
 * engine clock at each draw, while _steps counts updates only to time the sounds. The core object
 * and the driver are reached through static members, so a second view would share them.
 */
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.Glb;
using Orvenne.Slb;

namespace Orvenne.StartScreen;

/// <summary>Draws and animates the start screen; Esc quits.</summary>
public sealed class StartScreenView : Component
{
    /// <summary>
    /// The sheet and the cell list load separately, but the list's rectangles refer to this sheet,
    /// so change the two together.
    /// </summary>
    public const string SheetName = "engine_sheet";
    public const string CellsName = "engine_sheet_cells";
    public const string DecideSound = "se_10";
    public const string TitleMusic = "bgm_01";
    public const string JapaneseLine = "オルヴェンヌ I & II へようこそ";
    public const string EnglishLine = "Welcome to Orvenne I & II";

    private const int SheetSlot = 0;
    /// <summary>
    /// Back takes the sky, ground and sheet panel, Sprites the actors and window frames, Text the
    /// lettering, cursors and the gold rule.
    /// </summary>
    private const int LayerBack = 1, LayerSprites = 2, LayerText = 3;
    private const float Scale = 4f;

    private static readonly Color32 Sky = new(22, 28, 58);
    private static readonly Color32 Ink = new(12, 12, 28);
    private static readonly Color32 Gold = new(255, 214, 96);

    /// <summary>
    /// Stays null until Start runs; SheetLoaded allows for that, the drawing code does not.
    /// </summary>
    private Texture _sheet = null!;
    private SheetCells _cells = new();
    private gameSystem? _core;
    private int _steps;
    /// <summary>
    /// Counted in updates, not seconds, so the delay before the first sounds depends on the update
    /// rate.
    /// </summary>
    private const int MusicStep = 20;
    private const int TitleMusicNo = 0;   // bgm_01 in the sample table
    private const int DecideSoundNo = 27; // se_10

    /// <summary>
    /// Both flags record that the requests were sent, not that the driver is playing anything.
    /// </summary>
    public bool SoundPlayed { get; private set; }
    public bool MusicStarted { get; private set; }
    /// <summary>
    /// False before Start as well as for a placeholder texture, because the pattern does not match
    /// null.
    /// </summary>
    public bool SheetLoaded => _sheet is { IsPlaceholder: false };

    private GameEngine E => Engine ?? throw new InvalidOperationException("the start screen needs the engine");

    protected override void Start()
    {
        var e = E;
        _sheet = e.Graphics.LoadTexture(SheetSlot, SheetName);
        _cells = SheetCells.Parse(e.Resources.LoadBuiltin(CellsName));
        StartSound(e);
    }

    // Until the game's own boot runs here, the start screen brings up the real sound path: the core
    // object, the shipped data packages installed into private storage, and the sound driver with the
    // sample table. Music comes from package 00 through the driver, effects from the built-in clips.
    private void StartSound(GameEngine e)
    {
        // The clock and the resource source are static and are set before the core object is
        // built, so they are already in place when its constructor runs.
        gameSystem.clock = e.Time;
        sysFile.Resources = e.Resources;
        var core = new gameSystem();
        Glb.Wk.game_system = core;
        _core = core;
        // The game's input layer reads the engine's input; its key words are logged as they change.
        core.input_attach(e.Input);
        core.gameLibWork.orven1_flg = true;
        core.install_local_packages(e.Resources.ContentDir);
        // The driver is reset onto this engine's audio before initialisation; the sample table is
        // set and transferred next, and enabling comes last, once the table is in.
        SndDrv.Reset(e.Audio);
        SndDrv.snd_init();
        SndDrv.snd_table_set(GTbl.sample_table, 0, 0, 0);
        SndDrv.snd_table_trans();
        SndDrv.snd_enable = 1;
    }

    protected override void Update()
    {
        var e = E;
        if (e.Input.WasPressed(Key.Escape)) e.Quit();
        _core?.input_log_step();
        SndDrv.snd_drv_ctrl();
        // Raised before the test below, so the 20th update sends the first requests, after that
        // update's driver step.
        _steps++;
        // The driver drops requests for its first steps after start; ask once it takes them.
        if (_steps == MusicStep)
        {
            SndDrv.bgm_req(TitleMusicNo);
            SndDrv.se_req(DecideSoundNo, 1);
            MusicStarted = SoundPlayed = true;
        }
        // The strict comparison ignores presses up to and including step 20, so the opening effect
        // is not requested twice in one update.
        if (_steps > MusicStep && (e.Input.WasPressed(Key.Enter) || e.Input.TouchPhase == TouchPhase.Began))
            SndDrv.se_req(DecideSoundNo, 1);
        Draw(e);
    }

    protected override void OnDestroy()
    {
        // Uses Engine directly instead of E, so teardown without an engine skips the stop call and
        // does not throw; the sample table is released either way.
        Engine?.Audio.StopMusic();
        SndDrv.snd_table_release(0);
    }

    /// <summary>
    /// Null means the list has no such cell, so each caller must handle it.
    /// </summary>
    private Sprite? Cell(string name) => _cells.Sprite(_sheet, name);

    private void Draw(GameEngine e)
    {
        var g = e.Graphics;
        int w = g.LogicalWidth, h = g.LogicalHeight;
        float t = (float)e.Time.Time;
        // At t = 1.3 s this gives 5; even and odd values select between the two pictures of a
        // pair.
        int frame = (int)(t * 4); // four animation steps a second

        // The sky covers the whole screen on the same layer as the ground and the sheet, so it has
        // to be drawn before them.
        g.FillRect(LayerBack, 0, 0, w, h, Sky);
        DrawGround(g, w, h, frame);
        DrawSheet(g, w);
        DrawActors(g, w, h, t, frame);
        DrawGreeting(e, g, w, t);
        DrawMenuPreview(e, g, w, t);
    }

    private void DrawGround(Graphics2D g, int w, int h, int frame)
    {
        float tile = 16 * Scale / 2; // 32 px tiles
        // Four rows of 32 px reach exactly to the bottom edge; columns run until they pass the
        // right edge, so the last may be cut off.
        float top = h - tile * 4;
        var grass = Cell("grass");
        var flowers = Cell("flowers");
        var water = Cell(frame % 2 == 0 ? "water_0" : "water_1");
        for (int row = 0; row < 4; row++)
        for (int col = 0; col * tile < w; col++)
        {
            // The bottom row is water. Flowers fall on a repeating diagonal: columns 0, 5, 10 in
            // row 0, then 1, 6, 11 in row 1 and 2, 7, 12 in row 2. A missing cell becomes a green
            // square.
            var s = row == 3 ? water : (col * 7 + row * 3) % 5 == 0 ? flowers : grass;
            if (s is { } sp) g.DrawSprite(LayerBack, sp, col * tile, top + row * tile, 2f, 2f);
            else g.FillRect(LayerBack, col * tile, top + row * tile, tile, tile, new Color32(40, 120, 60));
        }
    }

    private void DrawSheet(Graphics2D g, int w)
    {
        // The whole sheet, at its own size, on a dark panel in the top-right corner.
        float x = w - 256 - 24, y = 24;
        g.FillRect(LayerBack, x - 4, y - 4, 264, 264, Ink);
        // Each axis is scaled separately to 256 px, so a 512 by 128 sheet is drawn at 0.5 and 2.
        // Math.Max keeps a zero size from dividing by zero.
        g.DrawSprite(LayerBack, Sprite.Whole(_sheet), x, y, 256f / Math.Max(1, _sheet.Width), 256f / Math.Max(1, _sheet.Height));
    }

    private void DrawActors(Graphics2D g, int w, int h, float t, int frame)
    {
        // This is h - 136, 8 px above the top of the ground tiles; actors start 64 px higher, the
        // height of a 16 px cell at Scale.
        float ground = h - 16 * Scale * 2 - 8;
        // The hero walks across the field and wraps around.
        float heroX = (t * 90f) % (w + 64) - 64;
        if (Cell(frame % 2 == 0 ? "hero_down_0" : "hero_down_1") is { } hero)
            g.DrawSprite(LayerSprites, hero, heroX, ground - 16 * Scale, Scale, Scale);
        // Two slimes bounce in turn.
        for (int i = 0; i < 2; i++)
        {
            // Adding i puts the two slimes in opposite frames, and it also shifts their bounce;
            // the height stays within 0 to 18 px.
            bool squash = (frame + i) % 2 == 0;
            float bob = MathF.Abs(MathF.Sin(t * 5f + i)) * 18f;
            if (Cell(squash ? "slime_1" : "slime_0") is { } slime)
                g.DrawSprite(LayerSprites, slime, 120 + i * 110, ground - 16 * Scale - bob, Scale, Scale, flipX: i == 1);
        }
        // The chest opens and closes every two seconds.
        if (Cell(((int)(t / 2)) % 2 == 0 ? "chest_closed" : "chest_open") is { } chest)
            g.DrawSprite(LayerSprites, chest, 420, ground - 16 * Scale, Scale, Scale);
        // The slime king sways above the greeting.
        if (Cell("slime_king") is { } king)
            g.DrawSprite(LayerSprites, king, 80, 70 + MathF.Sin(t * 2f) * 6f, 3f, 3f, rotation: MathF.Sin(t * 1.5f) * 6f, originX: 16, originY: 32);
        if (Cell("tree") is { } tree)
            for (int i = 0; i < 3; i++)
                g.DrawSprite(LayerSprites, tree, 560 + i * 70, ground - 16 * Scale, Scale, Scale);
    }

    private void DrawGreeting(GameEngine e, Graphics2D g, int w, float t)
    {
        var font = e.Fonts.Default;
        // The flag is read at each draw, so a language change swaps the two lines from the next
        // frame.
        bool english = !CHK_GSYS.CoreJapanFlag();
        string first = english ? EnglishLine : JapaneseLine, second = english ? JapaneseLine : EnglishLine;
        float panelW = 660, panelX = 40, panelY = 210;
        DrawWindow(g, panelX, panelY, panelW, 190);
        g.DrawText(LayerText, font, first, panelX + 36, panelY + 34, 44, Color32.White, TextEffect.Outline, Ink);
        g.DrawText(LayerText, font, second, panelX + 36, panelY + 100, 32, Gold, TextEffect.Shadow, Ink);
        // The sine is first mapped to 0..1, so the alpha runs from 150 to 255 and cannot overflow
        // the byte.
        byte pulse = (byte)(150 + 105 * (0.5f + 0.5f * MathF.Sin(t * 3f)));
        string prompt = english ? "Esc: quit" : "Esc: おわる";
        g.DrawText(LayerText, font, prompt, panelX + 36, panelY + 150, 22, Color32.White.WithAlpha(pulse));
        if (Cell("cursor") is { } cursor)
            g.DrawSprite(LayerText, cursor, panelX + 12 + MathF.Sin(t * 6f) * 3f, panelY + 46, 2.5f, 2.5f);
        g.FillRect(LayerText, panelX + 20, panelY + 88, panelW - 40, 2, Gold.WithAlpha(120), BlendMode.Additive);
    }

    /// <summary>The title menu's labels from text bank 1, in the language of this run.</summary>
    private void DrawMenuPreview(GameEngine e, Graphics2D g, int w, float t)
    {
        var font = e.Fonts.Default;
        // Japanese labels are entries 162-164, those of every other language 170-172.
        int first = CHK_GSYS.CoreJapanFlag() ? 162 : 170;
        float x = 40, y = 420;
        DrawWindow(g, x, y, 300, 130);
        for (int i = 0; i < 3; i++)
        {
            string label = GTEXT1.TEXT1.no[first + i];
            g.DrawText(LayerText, font, label, x + 48, y + 22 + i * 32, 24, i == 0 ? Gold : Color32.White, TextEffect.Shadow, Ink);
        }
        if (Cell("cursor") is { } cursor)
            g.DrawSprite(LayerText, cursor, x + 18 + MathF.Sin(t * 6f) * 3f, y + 24, 2f, 2f);
    }

    /// <summary>A window of any size from the nine frame tiles (corners once, edges and centre repeated).</summary>
    private void DrawWindow(Graphics2D g, float x, float y, float width, float height)
    {
        const float s = 3f, tile = 8 * s;
        var c = Cell("win_c");
        if (c == null)
        {
            g.FillRect(LayerSprites, x, y, width, height, Ink.WithAlpha(220));
            return;
        }
        // Rounding up means the frame is never smaller than asked but may be larger: 660 by 190
        // gives 26 columns and 6 rows, drawn as 672 by 192. Sizes under two tiles give zero
        // repeats, leaving just the corners.
        int cols = Math.Max(0, (int)MathF.Ceiling((width - 2 * tile) / tile));
        int rows = Math.Max(0, (int)MathF.Ceiling((height - 2 * tile) / tile));
        // The right and bottom edges follow from the whole tiles, not from width and height, so
        // the border always meets the centre without a gap.
        float right = x + tile + cols * tile, bottom = y + tile + rows * tile;
        for (int r = 0; r < rows; r++)
        for (int col = 0; col < cols; col++)
            g.DrawSprite(LayerSprites, c.Value, x + tile + col * tile, y + tile + r * tile, s, s);
        for (int col = 0; col < cols; col++)
        {
            Put(g, "win_t", x + tile + col * tile, y, s);
            Put(g, "win_b", x + tile + col * tile, bottom, s);
        }
        for (int r = 0; r < rows; r++)
        {
            Put(g, "win_l", x, y + tile + r * tile, s);
            Put(g, "win_r", right, y + tile + r * tile, s);
        }
        Put(g, "win_tl", x, y, s);
        Put(g, "win_tr", right, y, s);
        Put(g, "win_bl", x, bottom, s);
        Put(g, "win_br", right, bottom, s);
    }

    private void Put(Graphics2D g, string cell, float x, float y, float s)
    {
        // A missing edge or corner is skipped by itself; only a missing centre tile switches the
        // whole window to the plain rectangle.
        if (Cell(cell) is { } sp) g.DrawSprite(LayerSprites, sp, x, y, s, s);
    }
}
