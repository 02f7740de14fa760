using Orvenne.Engine.Input;

namespace Orvenne.App;

/// <summary>
/// Key presses fed to the game at given frames ("F:KEY,F:KEY,..."), or held over a range of frames
/// ("F-G:KEY", frames F to G), for unattended runs of the real window. Only key names the engine knows
/// are taken, and frame numbers are bounded.
/// </summary>
public sealed class KeyScript
{
    public const int MaxFrame = 1_000_000;
    public const int MaxPresses = 3000;
    /// <summary>The longest hold of one entry, in frames.</summary>
    public const int MaxHold = 10_000;

    private readonly Dictionary<long, List<Key>> _byFrame = new();

    public int Count { get; private set; }

    /// <summary>Parses the script; throws <see cref="ArgumentException"/> with a clear message when it is malformed.</summary>
    public static KeyScript Parse(string text)
    {
        var script = new KeyScript();
        if (string.IsNullOrWhiteSpace(text)) throw new ArgumentException("--script-keys needs entries like 30:Enter,60-90:Down");
        foreach (string raw in text.Split(','))
        {
            string entry = raw.Trim();
            int colon = entry.IndexOf(':');
            if (colon <= 0 || colon == entry.Length - 1)
                throw new ArgumentException($"--script-keys: '{entry}' is not FRAME:KEY or FIRST-LAST:KEY");
            string frameText = entry[..colon], keyText = entry[(colon + 1)..];
            int dash = frameText.IndexOf('-');
            int first = Frame(dash < 0 ? frameText : frameText[..dash]);
            int last = dash < 0 ? first : Frame(frameText[(dash + 1)..]);
            if (last < first || last - first >= MaxHold)
                throw new ArgumentException($"--script-keys: '{frameText}' must run forwards over at most {MaxHold} frames");
            if (!TryKey(keyText, out Key key))
                throw new ArgumentException($"--script-keys: unknown key '{keyText}' (keys: {KeyNames})");
            if (script.Count >= MaxPresses) throw new ArgumentException($"--script-keys: at most {MaxPresses} entries");
            for (int frame = first; frame <= last; frame++)
            {
                if (!script._byFrame.TryGetValue(frame, out var keys)) script._byFrame[frame] = keys = new List<Key>();
                keys.Add(key);
            }
            script.Count++;
        }
        return script;
    }

    private static int Frame(string text)
    {
        if (!int.TryParse(text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int frame)
            || frame > MaxFrame)
            throw new ArgumentException($"--script-keys: frame '{text}' must be a number from 0 to {MaxFrame}");
        return frame;
    }

    /// <summary>Other names of keys, as the keys table of the README writes them.</summary>
    private static readonly Dictionary<string, Key> Aliases = new(StringComparer.OrdinalIgnoreCase)
    {
        ["Esc"] = Key.Escape, ["Return"] = Key.Enter, ["Del"] = Key.Delete, ["Ins"] = Key.Insert,
        ["PgUp"] = Key.PageUp, ["PgDn"] = Key.PageDown,
    };

    /// <summary>The key names a script takes, for the usage text.</summary>
    public const string KeyNames =
        "A to Z, D0 to D9 (the digit keys), F1 to F12, Up, Down, Left, Right, Enter (Return), Esc (Escape), Space, Tab, "
        + "Backspace, Delete, Insert, Home, End, PageUp, PageDown, LeftShift, RightShift, LeftControl, RightControl, "
        + "LeftAlt, RightAlt, Kp0 to Kp9, KpEnter, KpAdd, KpSubtract, KpMultiply, KpDivide, KpDecimal, KpEqual, Menu (any case)";

    /// <summary>A key by its name or alias (letters and digits, any case; numeric forms of the enum are refused).</summary>
    public static bool TryKey(string name, out Key key)
    {
        key = Key.None;
        if (name.Length == 0 || !char.IsLetter(name[0])) return false;
        foreach (char c in name) if (!char.IsAsciiLetterOrDigit(c)) return false;
        if (Aliases.TryGetValue(name, out key)) return true;
        return Enum.TryParse(name, ignoreCase: true, out key) && key is > Key.None and < Key.Count;
    }

    /// <summary>Holds the key down at the frame (a recorder adds the keys of a frame before it runs).</summary>
    public void Press(long frame, Key key)
    {
        if (!_byFrame.TryGetValue(frame, out var keys)) _byFrame[frame] = keys = new List<Key>();
        if (!keys.Contains(key)) keys.Add(key);
    }

    /// <summary>The keys pressed at the given frame (empty when none).</summary>
    public IReadOnlyList<Key> At(long frame) => _byFrame.TryGetValue(frame, out var keys) ? keys : Array.Empty<Key>();
}

/// <summary>
/// Runs before the root component each frame and holds the scripted keys down for that one frame
/// (the device poll of the next frame lets them go again).
/// </summary>
public sealed class KeyScriptPlayer : Component
{
    public KeyScript? Script { get; set; }

    protected override void Update()
    {
        var e = Engine;
        if (e == null || Script == null) return;
        // By index: an interface's enumerator would be boxed every frame of a hold.
        var keys = Script.At(e.FramesRun);
        for (int i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            e.Input.Raw.KeysDown[(int)key] = true;
            // A held key is logged once, on the first frame of its hold.
            if (!Script.At(e.FramesRun - 1).Contains(key)) EngineLog.Info($"script key {key} at frame {e.FramesRun}");
        }
    }
}

/// <summary>Logs the game's key words whenever they change (developer option --log-keys).</summary>
public sealed class KeyWordLogger : Component
{
    private long _joy = -1, _trg = -1;

    protected override void LateUpdate()
    {
        var app = Glb.Wk.game_system?.gameLibWork;
        if (app == null) return;
        if (app.joy == _joy && app.joyTrg == _trg) return;
        if (app.joy != 0 || app.joyTrg != 0)
            EngineLog.Info($"keys: held 0x{app.joy:X} trigger 0x{app.joyTrg:X} repeat 0x{app.joyCnt:X}");
        _joy = app.joy;
        _trg = app.joyTrg;
    }
}
