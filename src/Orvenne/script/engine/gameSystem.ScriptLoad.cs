using Orvenne.Engine;
using Orvenne.Engine.Resources;
using Orvenne.GDATA;

namespace Orvenne;

// Reading a map's scripts into the buffer: the common script 000 from position 0, then the map's own
// script right after it. A missing script counts as 0 bytes. A map script that does not fit behind
// the common script is refused with a log line, and the map runs with the common script alone.
public partial class gameSystem
{
    /// <summary>Where scripts and character tables are read from: the game's one resource lookup (<see cref="sysFile.Resources"/>).</summary>
    public static ResourceStore ScriptStore
    {
        get => sysFile.Resources;
        set => sysFile.Resources = value;
    }

    /// <summary>Copies script resource name into the buffer at offset; the bytes read (0 when missing or too large).</summary>
    public int scr_file_read(GameLib app, ResourceStore store, string name, int offset)
    {
        byte[]? data = store.LoadBuiltin(name);
        if (data == null || data.Length == 0)
        {
            EngineLog.Warn($"script {name}: missing; read as empty");
            return 0;
        }
        int room = app.scr_data.Length - offset;
        if (data.Length > room)
        {
            EngineLog.Warn($"script {name}: {data.Length} bytes do not fit the {room} bytes left in the script buffer; not loaded");
            return 0;
        }
        Buffer.BlockCopy(data, 0, app.scr_data, offset, data.Length);
        return data.Length;
    }

    /// <summary>
    /// Loads the common script and the script of the map in variable 460 and sets the script up. With
    /// variable 421 at 999 only the common script is read and the previous set-up stays.
    /// </summary>
    public void scr_map_load(GameLib app, ResourceStore store, bool japanese)
    {
        int res_mode = GetOrven1Flg(app) ? 0 : 1;
        int size0 = scr_file_read(app, store, ScriptVariantName(store, GDAT.ScriptFileName(0, japanese), res_mode), 0);
        if (app.scr_hensu[ScrVar.SavePlace] == 999)
        {
            app.scr_hensu[ScrVar.EndRequest] = 0;
            return;
        }
        string name = GDAT.FieldScriptFileName(app.scr_hensu[ScrVar.Map], japanese, h => (uint)h < (uint)app.scr_hensu.Length ? app.scr_hensu[h] : 0);
        int size1 = scr_file_read(app, store, ScriptVariantName(store, name, res_mode), size0);
        scr_init(app, 0, size0 + size1);
        app.scr_hensu[ScrVar.EventStart] = 3;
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
