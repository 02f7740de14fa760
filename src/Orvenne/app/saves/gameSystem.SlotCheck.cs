namespace Orvenne;

// The checks a save slot passes before anything of the running game is let go for it: the record,
// its game kind and values, and a map this build has drawn with the player standing inside it.
public partial class gameSystem
{
    /// <summary>
    /// Why record <paramref name="record"/>, read whole into <paramref name="buf"/>, cannot be loaded, or null
    /// when it can: bytes the digest beside it does not name, an unknown game kind, values out
    /// of the ranges a save writes, a map that is not built or a player outside his map.
    /// </summary>
    public string? SlotRecordFault(int record, sbyte[] buf) => SlotDigestFault(record, buf, SLOT_RECORD_LEN) ?? SlotValueFault(buf);

    // Why a slot record whose bytes are the game's cannot be loaded, or null: its game kind, its values, its map and place.
    private string? SlotValueFault(sbyte[] buf)
    {
        int kind = buf[SLOT_KIND_BYTE];
        if (!IsKnownSlotKind(kind)) return $"unknown game kind {kind}";
        // Every save checks the record it replaces: the unpacked set is written whole into arrays kept for it.
        sbyte[] flags = _slotCheckFlags;
        short[] vars = _slotCheckVars;
        UnpackCurrentSet(buf, flags, vars);
        if (!SlotValuesValid(flags, vars, out string fault)) return fault;
        return SlotPlaceFault(kind is 0 or 2, vars);
    }

    private readonly sbyte[] _slotCheckFlags = new sbyte[SLOT_FLAG_LEN];
    private readonly short[] _slotCheckVars = new short[SLOT_VAR_COUNT];

    /// <summary>Why slot <paramref name="slot"/> (100: the quick save) cannot be loaded, or null; nothing of the game state is touched.</summary>
    public string? SlotLoadFault(int slot)
    {
        var buf = new sbyte[SLOT_RECORD_LEN];
        if (!getRecordExact(slot + 2, buf, SLOT_RECORD_LEN, out string why)) return why;
        return SlotRecordFault(slot + 2, buf);
    }

    // The slot's map must have its base layer in this build, and the player's saved place must lie on it.
    private string? SlotPlaceFault(bool firstGame, short[] v)
    {
        int map = v[ScrVar.Map], place = v[ScrVar.Floor];
        string[][] files = firstGame ? WorldTables<Orven1Rows>.map_ptn_file_tbl : WorldTables<Orven2Rows>.map_ptn_file_tbl;
        int row = GDAT.MapLoadFileChg(gctrl_map_idx_get(gameLibWork, map, place), v);
        string name = files.Row(row).Str(MAP_FILE_BASE);
        var (w, h) = name.Length == 0 ? (0, 0) : BaseLayerSizeOf(gameLibWork, !firstGame, name, -1);
        if (w == 0 || h == 0) return $"map {map} is not built";
        int x = v[ScrVar.EventStartX], y = v[ScrVar.EventStartY];
        if (x < 0 || y < 0 || x >= w * 60 || y >= h * 60)
            return $"the player stands at {x},{y}, outside map {map} ({w} x {h} cells)";
        return null;
    }
}
