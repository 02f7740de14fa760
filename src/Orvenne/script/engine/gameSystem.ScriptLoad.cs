using Orvenne.Engine.Resources;

namespace Orvenne;

// Reading a map's scripts into the buffer: the common script 000 from position 0, then the map's own
// script right after it, each without the end mark the content build writes after it (a file that does not
// end in its mark was cut short or changed, and is damaged). A missing map script counts as 0 bytes. A map script that does not fit behind
// the common script is refused with a log line, and the map runs with the common script alone; a
// script the label table cannot take is damaged, and the game says so and goes back to the title.
public partial class gameSystem
{
    /// <summary>Where scripts and character tables are read from: the game's one resource lookup (<see cref="sysFile.Resources"/>).</summary>
    public static ResourceStore ScriptStore
    {
        get => sysFile.Resources;
        set => sysFile.Resources = value;
    }

    /// <summary>Copies script resource name into the buffer at offset; the bytes read (0 when missing, too large or damaged).</summary>
    public int scr_file_read(GameLib app, ResourceStore store, string name, int offset) => scr_file_read(app, store, name, offset, out _);

    /// <summary>
    /// Copies script resource <paramref name="name"/>, less its end mark, into the buffer at offset: the bytes
    /// read, 0 when it is missing or too large; 0 and the reason in <paramref name="damaged"/> when it does
    /// not end in its end mark (cut short or changed), with nothing copied.
    /// </summary>
    public int scr_file_read(GameLib app, ResourceStore store, string name, int offset, out string? damaged)
    {
        damaged = null;
        byte[]? data = store.LoadBuiltin(name);
        if (data == null || data.Length == 0)
        {
            EngineLog.Warn($"script {name}: missing; read as empty");
            return 0;
        }
        if (ScriptEnd.Fault(data) is { } fault)
        {
            damaged = fault;
            return 0;
        }
        int length = data.Length - ScriptEnd.Length;
        int room = app.scr_data.Length - offset;
        if (length > room)
        {
            EngineLog.Warn($"script {name}: {length} bytes do not fit the {room} bytes left in the script buffer; not loaded");
            return 0;
        }
        Buffer.BlockCopy(data, 0, app.scr_data, offset, length);
        return length;
    }

    /// <summary>Loads and sets up the common script and the current map's script (<see cref="scr_map_load"/>).</summary>
    public void LoadMapScript(GameLib app, ResourceStore store, bool japanese) => scr_map_load(app, store, japanese);

    /// <summary>
    /// Loads the common script and the script of the map in variable 460 and sets the script up. With
    /// variable 421 at 999 only the common script is read and the previous set-up stays.
    /// </summary>
    public void scr_map_load(GameLib app, ResourceStore store, bool japanese)
    {
        int res_mode = GetOrven1Flg(app) ? 0 : 1;
        string common = ScriptVariantName(store, GDAT.ScriptFileName(0, japanese), res_mode);
        int size0 = scr_file_read(app, store, common, 0, out string? cut0);
        if ((cut0 ?? ScriptFileFault(app, 0, size0, required: true)) is { } bad0)
        {
            ScriptDamaged(app, common, bad0);
            return;
        }
        if (app.scr_hensu[ScrVar.SavePlace] == 999)
        {
            app.scr_hensu[ScrVar.EndRequest] = 0;
            return;
        }
        string name = ScriptVariantName(store, GDAT.FieldScriptFileName(app.scr_hensu[ScrVar.Map], japanese, h => (uint)h < (uint)app.scr_hensu.Length ? app.scr_hensu[h] : 0), res_mode);
        int size1 = scr_file_read(app, store, name, size0, out string? cut1);
        if ((cut1 ?? ScriptFileFault(app, size0, size1, required: false)) is { } bad1)
        {
            ScriptDamaged(app, name, bad1);
            return;
        }
        scr_init(app, 0, size0 + size1);
        app.scr_hensu[ScrVar.EventStart] = 3;
    }

    /// <summary>
    /// What the label table cannot take of the script read at <paramref name="start"/>, or null: a script
    /// begins with a label marker (FF FC n), and every marker has its number (below the table's size) and
    /// something after it inside the file. A missing map script is no fault (the map runs with the common
    /// script); a missing common script is.
    /// </summary>
    public static string? ScriptFileFault(GameLib app, int start, int length, bool required)
    {
        if (length <= 0) return required ? "missing or empty" : null;
        sbyte[] d = app.scr_data;
        int end = start + length;
        if (length < 4 || (byte)d[start] != 0xFF || (byte)d[start + 1] != 0xFC) return "does not begin with a label marker";
        for (int i = start; i + 1 < end; i++)
        {
            if ((byte)d[i] != 0xFF || (byte)d[i + 1] != 0xFC) continue;
            if (i + 2 >= end) return $"ends in a label marker at byte {i - start}";
            int n = (byte)d[i + 2];
            if (n >= SCR_LABEL_MAX) return $"label marker {n} at byte {i - start} is beyond the label table (0-{SCR_LABEL_MAX - 1})";
            if (i + 3 >= end) return $"ends right after label {n}";
            i += 2;
        }
        return null;
    }

    // A damaged script cannot be played: nothing of it runs, one line names the file, the system
    // dialog says so, and the game goes back to the title when it is closed.
    private void ScriptDamaged(GameLib app, string file, string why)
    {
        EngineLog.Warn($"script {file}: {why}; the game goes back to the title");
        Array.Clear(app.scr_data);
        scr_init(app, 0, 0);
        dialog(app, japan ? $"ゲームデータ（{file}）が壊れているため続けられません。" : $"The game data ({file}) is damaged and cannot be played.");
        app.diaSubStr = japan ? "タイトルに戻ります。" : "Back to the title.";
        app.scr_hensu[ScrVar.EndRequest] = 1;
    }

    public void scr_map_load(GameLib app) => scr_map_load(app, ScriptStore, japan);

    /// <summary>The second game's own variant "og2_" + name while res_mode asks for it and it exists; else name.</summary>
    public static string ScriptVariantName(ResourceStore store, string name, int res_mode)
    {
        if (res_mode == 0) return name;
        string variant = "og2_" + name;
        return store.BuiltinExists(variant) ? variant : name;
    }
}
