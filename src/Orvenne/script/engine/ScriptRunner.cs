using Orvenne.Engine.Resources;

namespace Orvenne.Script;

/// <summary>A message a script started: where its text begins, its header number and its text (lines joined by "\n").</summary>
public sealed record StartedMessage(int Position, int Number, string Text);

/// <summary>What a run changed: the program counter afterwards, flags and variables as (before, after), the messages started.</summary>
public sealed record ScriptRunReport(int ScrIdx, IReadOnlyDictionary<int, (int Before, int After)> Flags,
    IReadOnlyDictionary<int, (int Before, int After)> Variables, IReadOnlyList<StartedMessage> Messages);

/// <summary>
/// Runs a map's scripts headless: loads them through the game's loader, runs the interpreter frame by
/// frame (with the command pass of a shown page, as the field overlay runs it) and reports what changed. Messages read themselves (each page closes shortly after it is
/// shown whole); a choice started by a message is answered with <see cref="Choice"/> (written into
/// variable 255, the last choice).
/// </summary>
public sealed class ScriptRunner
{
    public gameSystem Game { get; }
    public gameSystem.GameLib App => Game.gameLibWork;
    public int Choice { get; set; }

    public ScriptRunner(gameSystem game)
    {
        Game = game;
        Game.msg_auto_read = true;
        // The work arrays the field needs exist once a game starts; a runner starts without the game.
        Game.app_mem_init(Game.gameLibWork);
        Game.gctrl_mem_init(Game.gameLibWork);
    }

    /// <summary>A fresh game core with the scripts of a map loaded from store: the first game's, unless <paramref name="before"/> clears <c>orven1_flg</c>.</summary>
    public static ScriptRunner Load(ResourceStore store, int map, bool japanese, Action<gameSystem.GameLib>? before = null)
    {
        var runner = new ScriptRunner(new gameSystem());
        // Outside a started game no world table is chosen yet: maps are the first game's, and so are
        // their scripts (the second game's own variants are read only while it is played).
        if (GDATA.GDAT.scrFileNumTable.Length == 0) GDATA.GDAT.scrFileNumTable = GDATA.ORVEN1.scrFileNumTable;
        runner.App.orven1_flg = true;
        runner.App.scr_hensu[ScrVar.Map] = (short)map;
        before?.Invoke(runner.App);
        runner.Game.scr_char_table_load(store, japanese);
        runner.Game.scr_map_load(runner.App, store, japanese);
        return runner;
    }

    /// <summary>Runs the interpreter for a number of frames.</summary>
    public ScriptRunReport Run(int frames)
    {
        var app = App;
        sbyte[] f0 = (sbyte[])app.scr_flg.Clone();
        short[] h0 = (short[])app.scr_hensu.Clone();
        var messages = new List<StartedMessage>();
        for (int i = 0; i < frames; i++)
        {
            bool before = app.Script.scr_msg_idx != -1;
            Game.scr_go(app, 0);
            // What the field overlay does for a shown message before it draws: the page's command
            // pass (inline commands act here); the request bits count as handled.
            if ((app.Message.cptDrw & OverlayParts.Message) != 0) Game.scr_msg_code_set(app, false);
            app.Message.cptDrw = OverlayParts.None;
            if (!before && app.Script.scr_msg_idx != -1)
            {
                messages.Add(new StartedMessage(app.Script.scr_msg_idx, app.Script.scr_now_chk_msg, MessageText(app.Script.scr_msg_idx)));
                app.scr_hensu[ScrVar.ChoiceResult] = (short)Choice;
            }
        }
        var flags = new SortedDictionary<int, (int, int)>();
        for (int i = 0; i < f0.Length; i++)
            if (f0[i] != app.scr_flg[i]) flags[i] = (f0[i], app.scr_flg[i]);
        var vars = new SortedDictionary<int, (int, int)>();
        for (int i = 0; i < h0.Length; i++)
            if (h0[i] != app.scr_hensu[i]) vars[i] = (h0[i], app.scr_hensu[i]);
        return new ScriptRunReport(app.Script.scr_idx, flags, vars, messages);
    }

    /// <summary>
    /// The text of the message at pos up to its end (a "\E" or "\F" escape, a label or the end of the
    /// script), read as the message reader reads it: a byte 0x40-0xFB followed by 0x81-0x89 is one
    /// two-byte character, any other byte one character.
    /// </summary>
    public string MessageText(int pos)
    {
        var app = App;
        byte[] buf = (byte[])(Array)app.scr_data;
        var lines = new List<string>();
        var line = new System.Text.StringBuilder();
        for (int i = Math.Max(0, pos); i < app.Script.all_scr_size; i++)
        {
            byte b = buf[i];
            if (b == 0xFF && i + 1 < app.Script.all_scr_size && buf[i + 1] >= 0xFC) break;
            if (b == 0)
            {
                lines.Add(line.ToString());
                line.Clear();
                if (lines[^1].EndsWith("\\E", StringComparison.Ordinal) || lines[^1].EndsWith("\\F", StringComparison.Ordinal)) break;
                continue;
            }
            if (b is >= 0x40 and <= 0xFB && i + 1 < app.Script.all_scr_size && buf[i + 1] is >= 0x81 and <= 0x89)
            {
                line.Append(Game.sjis_to_unicode(buf, i, 2));
                i++;
                continue;
            }
            line.Append((char)b);
        }
        if (line.Length > 0) lines.Add(line.ToString());
        return string.Join("\n", lines);
    }
}
