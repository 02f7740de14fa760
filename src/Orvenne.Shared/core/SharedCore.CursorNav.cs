namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/input/gameSystem.CursorNav.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public long battle_auto_wait, battle_auto_trg, battle_semi_auto_trg, battle_waza_trg, battle_auto_cancel;

    // Key-word bits of the directions and the first keys (64-bit key words)
    public const long _KEY_DIR_UP = 1, _KEY_DIR_UP_R = 2, _KEY_DIR_UP_L = 4, _KEY_DIR_DOWN = 8, _KEY_DIR_DOWN_R = 16, _KEY_DIR_DOWN_L = 32,
        _KEY_DIR_RIGHT = 64, _KEY_DIR_LEFT = 128, _KEY_DIR_SOFT1 = 256, _KEY_DIR_SOFT2 = 512, _KEY_DIR_CANCEL = 1024, _KEY_DIR_SELECT = 2048,
        _KEY_DIR_SC_UP = 4096, _KEY_DIR_SC_DN = 8192;

    /// <summary>The direction bits of the pad's four buttons, up, down, right, left.</summary>
    public static readonly long[] DimDirBits = [_KEY_DIR_UP, _KEY_DIR_DOWN, _KEY_DIR_RIGHT, _KEY_DIR_LEFT];
}
