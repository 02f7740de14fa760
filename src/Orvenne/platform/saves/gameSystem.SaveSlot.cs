namespace Orvenne;

// The save slot record: four variable-and-flag blocks of 27,000 bytes (7,000 flag bytes, then 10,000
// variables low byte first), the game kind at byte 108,000 and, for kind 2, flag 130 at byte 108,001,
// whose bit 0x40 marks a record written with its digest beside it (SlotDigest). Which set goes to which
// block depends on the kind. The save and load actions of the game that pack and unpack it live with
// the game's phases (app/saves).
public partial class gameSystem
{
    public const int SLOT_BLOCK_LEN = 27000, SLOT_FLAG_LEN = 7000, SLOT_VAR_COUNT = 10000;
    public const int SLOT_KIND_BYTE = 108000, SLOT_WORLD_BYTE = 108001;

    /// <summary>The bit of the world byte that marks a record the game wrote with its digest (flag 130 is 0 or 1).</summary>
    public const int SLOT_DIGEST_MARK = 0x40;

    /// <summary>The world of a kind-2 record (flag 130 as saved), without the digest mark.</summary>
    public static int SlotWorld(sbyte[] buf) => buf[SLOT_WORLD_BYTE] & ~SLOT_DIGEST_MARK;

    /// <summary>True when record bytes <paramref name="buf"/> of <paramref name="len"/> carry the mark of a record written with its digest.</summary>
    public static bool SlotWrittenWithDigest(sbyte[] buf, int len) => len > SLOT_WORLD_BYTE && (buf[SLOT_WORLD_BYTE] & SLOT_DIGEST_MARK) != 0;

    /// <summary>The kind byte for the current game flags: 0 first game, 2 second game in a first-game world, 1 otherwise.</summary>
    public static int SaveKind(GameLib app) => app.orven1_flg ? 0 : app.orven1_flg2 ? 2 : 1;

    // The four sets in block order for a kind (and flag 130 for kind 2).
    private static (sbyte[] Flags, short[] Vars)[] BlockSets(GameLib app, int kind, int world)
    {
        var cur = (app.scr_flg, app.scr_hensu);
        var s1 = (app.scr_flg_temp, app.scr_hensu_temp);
        var s2 = (app.scr_flg_temp2, app.scr_hensu_temp2);
        var s3 = (app.scr_flg_temp3, app.scr_hensu_temp3);
        return kind switch
        {
            0 => [cur, s1, s2, s3],
            2 when world == 1 => [s1, s2, cur, s3],
            2 => [s1, s3, s2, cur],
            _ => [s1, cur, s2, s3],
        };
    }

    /// <summary>
    /// The game kinds a slot may hold: 0 first game, 1 second game, 2 second game in a first-game
    /// world, and 7, which loads as the second game. Any other kind byte marks a damaged slot.
    /// </summary>
    public static bool IsKnownSlotKind(int kind) => kind is 0 or 1 or 2 or 7;

    /// <summary>Packs the four sets into <paramref name="buf"/> by the block table for the kind.</summary>
    public static void PackSlot(GameLib app, sbyte[] buf, int kind)
    {
        int world = kind == 2 ? app.scr_flg[ScrFlg.GameSwitch] : 0;
        var sets = BlockSets(app, kind, world);
        for (int k = 0; k < 4; k++)
        {
            int at = SLOT_BLOCK_LEN * k;
            Buffer.BlockCopy(sets[k].Flags, 0, buf, at, SLOT_FLAG_LEN);
            data_move_short2byte(buf, sets[k].Vars, at + SLOT_FLAG_LEN, 0, SLOT_VAR_COUNT);
        }
        buf[SLOT_KIND_BYTE] = (sbyte)kind;
        buf[SLOT_WORLD_BYTE] = (sbyte)world;
    }

    /// <summary>Unpacks <paramref name="buf"/> into the four sets by its kind byte (any kind but 0 and 2 is the second game).</summary>
    public static void UnpackSlot(GameLib app, sbyte[] buf)
    {
        int kind = buf[SLOT_KIND_BYTE];
        var sets = BlockSets(app, kind, SlotWorld(buf));
        for (int k = 0; k < 4; k++)
        {
            int at = SLOT_BLOCK_LEN * k;
            Buffer.BlockCopy(buf, at, sets[k].Flags, 0, SLOT_FLAG_LEN);
            data_move_byte2short(sets[k].Vars, buf, 0, at + SLOT_FLAG_LEN, SLOT_VAR_COUNT);
        }
    }
}
