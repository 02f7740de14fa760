/*
 * Shows the older core's helpers working live, and is also the entry point for the other
 * legacy-core pages. TryRun takes --gallery, --page and --sub out of the arguments and starts the
 * component chosen, this one for "misc", through GalleryPageCore.Run. Here Start makes the core,
 * and each Update opens the frame, handles keys, steps the timers, draws and closes the frame.
 * Switch states live in the core's variables and are read back for drawing, while the timers,
 * cursor, lock and record texts are fields of this class.
 */
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;

namespace Orvenne.Gallery.OlderMenus;

/// <summary>
/// Developer page of the older core's small helpers (<c>--gallery legacy-core --page misc</c>; <c>--page draw</c> is
/// <see cref="LegacyDrawGallery"/>, <c>--page input</c> <see cref="LegacyInputGallery"/>, <c>--page side</c> <see cref="LegacySideGallery"/>, <c>--page field</c> <see cref="LegacyFieldPage"/>, <c>--page shop</c> <see cref="LegacyShopGridPage"/>): the three
/// oscillators as moving bars beside their values; two countdown timers (1 and 2 start them); the key lock
/// (L toggles it: while it is on the arrows and Enter do nothing); the numbered switches 0-15 (Left / Right
/// choose one, Enter toggles it); a named record of the data folder (W writes it, R reads it back). Esc quits.
/// </summary>
public sealed class LegacyCoreGallery : Component
{
    /// <summary>
    /// The first name is the default page. The gallery's help joins this list into its options
    /// text, and TryRun checks against it. A name added here without an arm in TryRun's switch
    /// would pass the check and open the misc page.
    /// </summary>
    public static readonly string[] Pages = ["misc", "draw", "input", "side", "field", "shop"];

    private const string RecordName = "legacy_misc_note";
    private gameSystem _core = null!;
    private float _timerA, _timerB;
    private bool _doneA, _doneB, _locked;
    private int _cursor;
    private string _record = "", _lastWrite = "";

    /// <summary>
    /// Assigned after AddComponent has returned and read once in Start, so a later change has no
    /// effect.
    /// </summary>
    public string? Language { get; set; }

    private GameEngine E => Engine ?? throw new InvalidOperationException("the gallery needs the engine");

    private static bool Ja => gameSystem.japan;

    protected override void Start()
    {
        _core = GalleryPageCore.Create(E, Language);
        _core.gameLibWork.gamPha = gameSystem.PHA_FIELD;
        _core.back_enable_flg = true;
        _core.initLockJoy();
    }

    protected override void Update()
    {
        var core = _core;
        var app = core.gameLibWork;
        GalleryPageCore.BeginFrame(core);
        app.sysTim++;
        // Esc, L, 1, 2, W and R are read from the engine's input, not from joyTrg, so they go on
        // working under the key lock. L has to, or the lock could not be released.
        if (E.Input.WasPressed(Key.Escape)) E.Quit();
        if (E.Input.WasPressed(Key.L))
        {
            _locked = !_locked;
            // Called once, in the frame the lock goes off, and before joyTrg is read below.
            if (!_locked) core.returnLockJoy(app);
        }
        // The lock puts this frame's key words away: the page below sees no key at all.
        if (_locked) core.checkLockJoy(app, true);
        // Adding 15 steps back by one without going negative: 0 becomes 15, where (0 - 1) % 16
        // would give -1 in C#. The line below wraps the other way, from 15 to 0.
        if ((app.joyTrg & 0x80) != 0) _cursor = (_cursor + 15) % 16;
        if ((app.joyTrg & 0x40) != 0) _cursor = (_cursor + 1) % 16;
        if ((app.joyTrg & gameSystem.KEY_DECIDE) != 0)
        {
            // The state is asked of the core at each press, so no copy here can drift from the
            // variable. The cursor has already moved, so an arrow and Enter in one frame toggle
            // the newly chosen switch.
            if (core.IsHenBitOn(app, _cursor)) core.HenBitOff(app, _cursor);
            else core.HenBitOn(app, _cursor);
        }
        // A press during a run starts again from the full time. The done flag must be cleared as
        // well, because TimerLine shows it ahead of the time left.
        if (E.Input.WasPressed(Key.D1)) { gameSystem.setTimer(ref _timerA, 3f); _doneA = false; }
        if (E.Input.WasPressed(Key.D2)) { gameSystem.setTimer(ref _timerB, 5f); _doneB = false; }
        // Stepped only while above zero, so the flag keeps the answer of the last step until the
        // key starts the timer again.
        if (_timerA > 0) _doneA = gameSystem.isCompletedCountdownTimer(ref _timerA);
        if (_timerB > 0) _doneB = gameSystem.isCompletedCountdownTimer(ref _timerB);
        if (E.Input.WasPressed(Key.W)) WriteRecord(core, app);
        if (E.Input.WasPressed(Key.R)) ReadRecord(core, app);
        Draw(core, app);
        GalleryPageCore.EndFrame(core);
    }

    private void WriteRecord(gameSystem core, gameSystem.GameLib app)
    {
        string text = $"frame {app.sysTim} {gameSystem.clock.LocalNow:HH:mm:ss}";
        byte[] bytes = System.Text.Encoding.UTF8.GetBytes(text);
        // The record calls take signed bytes. BlockCopy moves the raw bits, so UTF-8 bytes above
        // 127 come through unchanged, as negative values.
        var data = new sbyte[bytes.Length];
        Buffer.BlockCopy(bytes, 0, data, 0, bytes.Length);
        int n = core.setRecordName(app, RecordName, data, data.Length);
        // A negative result means the write failed; otherwise the number is shown as the byte
        // count. "frame 120 10:20:30" is 18 bytes.
        _lastWrite = n < 0 ? (Ja ? "書き込めませんでした" : "could not be written") : $"{text} ({n} B)";
    }

    private void ReadRecord(gameSystem core, gameSystem.GameLib app)
    {
        var data = new sbyte[256];
        int n = core.getRecordName(app, RecordName, data, data.Length, 0);
        // Any negative result is shown as no record, and the text of an earlier read is replaced.
        if (n < 0)
        {
            _record = Ja ? "記録がありません" : "no record yet";
            return;
        }
        // Only the n bytes read are decoded, so the unused zeros of the 256-byte buffer stay out
        // of the text.
        var bytes = new byte[n];
        Buffer.BlockCopy(data, 0, bytes, 0, n);
        _record = $"{System.Text.Encoding.UTF8.GetString(bytes)} ({n} B)";
    }

    private void Draw(gameSystem core, gameSystem.GameLib app)
    {
        core.fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFF101828), 0, 1);
        GalleryPageCore.Text(core, Ja ? "旧コアの小物 (misc)" : "Older core helpers (misc)", 568, 24, 26, 0xFFFFFF, centred: true);
        GalleryPageCore.Text(core, Ja ? "1/2 タイマー  L キーロック  ←→ 選択  決定 切替  W 書く  R 読む  Esc 終了"
            : "1/2 timers  L key lock  Left/Right choose  Enter toggle  W write  R read  Esc quit", 568, 64, 16, 0xB0C0D0, centred: true);

        // The three oscillators.
        int[] values =
        [
            core.ping_pong_num_get(app, 300, 200, 2),
            core.ping_pong_num_get2(app, 300, 200, 1),
            core.ping_pong_num_getT(app, 300, 20, 3),
        ];
        // These labels repeat the arguments of the three calls above by hand; change both
        // together, in the same order.
        string[] names = ["ping_pong_num_get (max 300, num 200, spd 2)", "ping_pong_num_get2 (max 300, num 200, spd 1)", "ping_pong_num_getT (300, 20, 3 s)"];
        for (int i = 0; i < 3; i++)
        {
            int y = 110 + i * 46;
            GalleryPageCore.Text(core, names[i], 60, y, 16, 0xFFFFFF);
            core.fillRectRGB(60, y + 22, 300, 12, unchecked((int)0xFF303848), 0, 1);
            // Only the bar is clamped to its 300-pixel track. The number beside it is the raw
            // value, so 320 would fill the bar and still read 320.
            core.fillRectRGB(60, y + 22, Math.Clamp(values[i], 0, 300), 12, unchecked((int)0xFF60C0FF), 0, 1);
            GalleryPageCore.Text(core, values[i].ToString(System.Globalization.CultureInfo.InvariantCulture), 380, y + 18, 16, 0xFFFF80);
        }

        // Timers and the key lock.
        GalleryPageCore.Text(core, TimerLine("A (3 s)", _timerA, _doneA), 620, 110, 18, 0xFFFFFF);
        GalleryPageCore.Text(core, TimerLine("B (5 s)", _timerB, _doneB), 620, 140, 18, 0xFFFFFF);
        GalleryPageCore.Text(core, _locked ? (Ja ? "キーロック: ON (矢印と決定は効きません)" : "key lock: ON (arrows and Enter do nothing)")
            : (Ja ? "キーロック: OFF" : "key lock: OFF"), 620, 180, 18, _locked ? 0xFF8080 : 0x80FF80);

        // The numbered switches 0-15.
        GalleryPageCore.Text(core, Ja ? "番号スイッチ (変数 240 から)" : "numbered switches (from variable 240)", 60, 270, 18, 0xFFFFFF);
        for (int b = 0; b < 16; b++)
        {
            int x = 60 + b * 62, y = 300;
            bool on = core.IsHenBitOn(app, b);
            core.fillRectRGB(x, y, 54, 40, on ? unchecked((int)0xFF40A060) : unchecked((int)0xFF404858), 0, 1);
            if (b == _cursor) core.fillRectRGB(x, y + 42, 54, 4, unchecked((int)0xFFFFFF40), 0, 1);
            GalleryPageCore.Text(core, b.ToString(System.Globalization.CultureInfo.InvariantCulture), x + 27, y + 10, 18, 0xFFFFFF, centred: true);
        }
        // The mask keeps the low 16 bits, so a negative variable prints as four hex digits: -1
        // gives FFFF. The 240 is typed text, while the index comes from HEN_BIT_VAR.
        GalleryPageCore.Text(core, $"variable 240 = {app.scr_hensu[gameSystem.HEN_BIT_VAR] & 0xFFFF:X4}", 60, 356, 16, 0xB0C0D0);

        // The named record.
        GalleryPageCore.Text(core, (Ja ? "名前つき記録 " : "named record ") + RecordName, 60, 420, 18, 0xFFFFFF);
        GalleryPageCore.Text(core, (Ja ? "書いた: " : "written: ") + _lastWrite, 60, 452, 16, 0xB0C0D0);
        GalleryPageCore.Text(core, (Ja ? "読んだ: " : "read back: ") + _record, 60, 478, 16, 0xB0C0D0);
    }

    /// <summary>
    /// Done wins over the time left, and a dash stands for a timer not yet started. At 2.5 seconds,
    /// timer A reads "timer A (3 s): 2.50 s".
    /// </summary>
    private static string TimerLine(string name, float t, bool done) =>
        (Ja ? "タイマー " : "timer ") + name + ": " + (done ? (Ja ? "完了" : "done") : t > 0 ? t.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s" : "-");

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "legacy-core") return false;
        var rest = args.ToList();
        // Works on a copy, so the caller's array stays whole. The switch and page name go first;
        // --page is then searched for in what is left, and the remainder is passed to
        // GalleryPageCore.Run.
        rest.RemoveRange(at, 2);
        int p = rest.IndexOf("--page");
        string page = Pages[0];
        if (p >= 0)
        {
            // The length test comes first, so a trailing --page is refused with the list instead
            // of reading past the end.
            if (p + 1 >= rest.Count || Array.IndexOf(Pages, rest[p + 1]) < 0)
            {
                Console.Error.WriteLine("--page takes one of: " + string.Join(", ", Pages));
                exitCode = 2;
                return true;
            }
            page = rest[p + 1];
            rest.RemoveRange(p, 2);
        }
        // Stays 1 when --sub is not given. The option is checked for every page, but only draw,
        // field and shop use it, less one: "--page draw --sub 2" sets StartPage to 1.
        int sub = 1;
        if (!GalleryPageCore.TakeNumber(rest, "--sub", 1, 6, ref sub))
        {
            exitCode = 2;
            return true;
        }
        exitCode = page switch
        {
            "draw" => GalleryPageCore.Run(rest, (engine, language) =>
            {
                var g = engine.Scene.Create("LegacyDrawGallery").AddComponent<LegacyDrawGallery>();
                g.Language = language;
                g.StartPage = sub - 1;
            }),
            "input" => GalleryPageCore.Run(rest, (engine, language) =>
                engine.Scene.Create("LegacyInputGallery").AddComponent<LegacyInputGallery>().Language = language),
            "side" => GalleryPageCore.Run(rest, (engine, language) =>
                engine.Scene.Create("LegacySideGallery").AddComponent<LegacySideGallery>().Language = language),
            "field" => GalleryPageCore.Run(rest, (engine, language) =>
            {
                var g = engine.Scene.Create("LegacyFieldPage").AddComponent<LegacyFieldPage>();
                g.Language = language;
                g.StartMode = sub - 1;
            }),
            "shop" => GalleryPageCore.Run(rest, (engine, language) =>
            {
                var g = engine.Scene.Create("LegacyShopGridPage").AddComponent<LegacyShopGridPage>();
                g.Language = language;
                g.StartKind = sub - 1;
            }),
            _ => GalleryPageCore.Run(rest, (engine, language) =>
                engine.Scene.Create("LegacyCoreGallery").AddComponent<LegacyCoreGallery>().Language = language),
        };
        return true;
    }
}
