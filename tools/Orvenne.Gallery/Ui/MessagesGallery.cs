using Orvenne.App;
using Orvenne.Engine;
using Orvenne.Engine.Scene;
using Orvenne.Text;
using Orvenne.Script;
using Orvenne.Platform;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Developer gallery of the message window: loads the message room's script (map 900) and runs it on a
/// plain field backdrop, with the real reader, window control, renderer and drawing. Enter completes or
/// closes a page and confirms a choice, the cursor keys move the choice, Esc quits.
/// <c>--press F:KEY[,F:KEY]</c> presses enter, up, down or back at frame F (for screenshots);
/// <c>--quest-offer N</c> shows the offer of quest N beside the choice, as a quest giver's message does;
/// <c>--warp-menu 1|2</c> opens the core's warp menu of that game with every warp point open instead
/// of the conversation (Esc on the list closes it and quits).
/// </summary>
public sealed class MessagesGallery : Component
{
    public const int Map = 900;

    private gameSystem _core = null!;
    private int _frame;

    /// <summary>Scripted presses: frame number and key bits.</summary>
    public List<(int Frame, long Bits)> Presses { get; } = [];

    public gameSystem Core => _core;

    /// <summary>The language asked for on the command line (null: the saved choice).</summary>
    public string? Language { get; set; }

    /// <summary>Text speed option (0 slow, 1 fast, 2 whole pages).</summary>
    public int Speed { get; set; }

    /// <summary>The quest whose offer the choice shows (-1: none).</summary>
    public int QuestOffer { get; set; } = -1;

    /// <summary>The game whose core warp menu opens in place of the conversation (0: none).</summary>
    public int WarpMenuGame { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    protected override void Start()
    {
        var e = E;
        var core = GalleryPageCore.Create(e, Language);
        core.msg_clock = () => e.Time.RealTimeSinceStartPrecise;
        var app = core.gameLibWork;
        app.gamPha = 13;
        app.scr_hensu[ScrVar.Map] = Map;
        if (WarpMenuGame > 0)
        {
            app.orven1_flg = WarpMenuGame == 1;
            core.game_data_tbl_init(app, WarpMenuGame - 1, true);
        }
        else if (QuestOffer >= 0)
        {
            // The offered quest comes from the first game's quest tables.
            app.orven1_flg = true;
            core.game_data_tbl_init(app, 0, true);
        }
        core.scr_char_table_load(e.Resources, gameSystem.japan);
        // The message room has no field of its own: the common script and its file are loaded directly.
        int size0 = core.scr_file_read(app, e.Resources, GDATA.GDAT.ScriptFileName(0, gameSystem.japan), 0);
        int size1 = core.scr_file_read(app, e.Resources, GDATA.GDAT.ScriptFileName(Map, gameSystem.japan), size0);
        core.scr_init(app, 0, size0 + size1);
        app.scr_hensu[ScrVar.EventStart] = 3;
        app.sys_save[SysSave.TextSpeed] = (sbyte)Speed;
        core.txt_spd_chg(app);
        _core = core;
        if (WarpMenuGame > 0)
        {
            for (int i = 0; i < 4; i++) app.scr_hensu[473 + i] = -1;
            app.scr_hensu[ScrVar.WorldPlayerX] = app.scr_hensu[ScrVar.WorldPlayerY] = -1;
            core.back_enable_flg = true;
            core.menu_warp_init(app);
        }
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        _frame++;
        core.req_init();
        core.g2d_req_init(core.CurrentLayerZoom, -1);
        core.input_frame_begin();
        core.key_proc(app);
        foreach (var (f, bits) in Presses)
        {
            if (f != _frame) continue;
            app.joyTrg |= bits;
            app.joyCnt |= bits;
            core.icade_btn_on_cnt = 99999;   // a scripted press is a key press: the keys are in use
        }
        // Keys in use show the choice cursor, as in the game's frame step.
        core.xplay_ctrl();
        if (WarpMenuGame == 0 && (app.joyTrg & gameSystem.KEY_BACK) != 0 && !gameSystem.scr_msg_active(app)) E.Quit();
        if (WarpMenuGame > 0)
        {
            if (core.warpMenuOpen) core.world_map_ctrl(app, 1);
            else E.Quit();
        }
        else if (QuestOffer >= 0 && app.Message.mes_quest_data_draw == 0)
        {
            app.scr_hensu[ScrVar.MessageQuest] = (short)(QuestOffer + 1);
            app.Message.mes_quest_data_draw = 1;
        }
        if (WarpMenuGame == 0) core.scr_go(app, 0);
        Backdrop(core, app);
        core.cock_disp(app);
        core.input_frame_end();
        core.not_flip_cnt_ctrl();
        core.req_flush(1, false, 0);
        core.req_end();
        core.g2d_present();
    }

    private static void Backdrop(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF1C2A3A), 0, 1);
        for (int y = 0; y < 11; y++)
        for (int x = 0; x < 19; x++)
            core.fillRectRGB(x * 60 + 1, y * 60 + 1, 58, 58, unchecked((int)0xFF000000) | (((x + y) & 1) == 0 ? 0x2E4A5E : 0x284254), 0, 1);
        core.fillRectRGB(568 - 20, 300 - 30, 40, 60, unchecked((int)0xFFE0C040), 0, 1);
        core.fillRectRGB(568 + 60, 300 - 30, 40, 60, unchecked((int)0xFF8090C0), 0, 1);
    }

    public static long KeyBits(string name) => name switch
    {
        "enter" => gameSystem.KEY_DECIDE,
        "up" => gameSystem.KEY_UP,
        "down" => gameSystem.KEY_DOWN,
        "back" => gameSystem.KEY_BACK,
        _ => 0,
    };

    /// <summary>True when the arguments ask for this gallery; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "messages") return false;
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        var presses = new List<(int, long)>();
        int speed = 0;
        int sp = rest.IndexOf("--speed");
        if (sp >= 0)
        {
            if (sp + 1 >= rest.Count || !int.TryParse(rest[sp + 1], out speed) || speed is < 0 or > 2)
            {
                Console.Error.WriteLine("--speed takes 0, 1 or 2");
                exitCode = 2;
                return true;
            }
            rest.RemoveRange(sp, 2);
        }
        int quest = -1;
        int qo = rest.IndexOf("--quest-offer");
        if (qo >= 0)
        {
            if (qo + 1 >= rest.Count || !int.TryParse(rest[qo + 1], out quest) || quest is < 0 or > 999)
            {
                Console.Error.WriteLine("--quest-offer takes a quest number (0 to 999)");
                exitCode = 2;
                return true;
            }
            rest.RemoveRange(qo, 2);
        }
        int warp = 0;
        int wm = rest.IndexOf("--warp-menu");
        if (wm >= 0)
        {
            if (wm + 1 >= rest.Count || !int.TryParse(rest[wm + 1], out warp) || warp is < 1 or > 2)
            {
                Console.Error.WriteLine("--warp-menu takes the game, 1 or 2");
                exitCode = 2;
                return true;
            }
            rest.RemoveRange(wm, 2);
        }
        int p = rest.IndexOf("--press");
        if (p >= 0)
        {
            if (p + 1 >= rest.Count) { Console.Error.WriteLine("--press needs FRAME:KEY[,FRAME:KEY]"); exitCode = 2; return true; }
            foreach (var item in rest[p + 1].Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var parts = item.Split(':');
                if (parts.Length != 2 || !int.TryParse(parts[0], out int f) || KeyBits(parts[1]) == 0)
                {
                    Console.Error.WriteLine($"--press: cannot read '{item}' (keys: enter, up, down, back)");
                    exitCode = 2;
                    return true;
                }
                presses.Add((f, KeyBits(parts[1])));
            }
            rest.RemoveRange(p, 2);
        }
        exitCode = GameLauncher.Run(rest, (engine, options) =>
        {
            CHK_GSYS.Storage = engine.Storage;
            TextBankFilling.Resources = engine.Resources;
            CHK_GSYS.SelectLanguageAtStart(options.Language);
            return new GalleryApp(presses, speed, quest, warp, options.Language);
        });
        return true;
    }

    private sealed class GalleryApp(List<(int, long)> presses, int speed, int quest, int warp, string? language) : IGameApp
    {
        public void Start(GameEngine engine)
        {
            var root = engine.Scene.Create("MessagesGallery");
            var g = root.AddComponent<MessagesGallery>();
            g.Presses.AddRange(presses);
            g.Speed = speed;
            g.QuestOffer = quest;
            g.WarpMenuGame = warp;
            g.Language = language;
        }
    }
}
