/*
 * Fixes the numbers that input, effects and display code share, mainly the virtual keys. A key has
 * a number for indexing and usually a long mask with one bit set, so a set of held keys fits in
 * one 64-bit value. The DEF_KEY masks use the same bit positions as ints: DEF_KEY_MOVE is 1 + 8 +
 * 64 + 128 = 201, without the diagonal bits. Callers compile these constants in, so an assembly
 * that uses them must be rebuilt after a change.
 */
namespace Orvenne;

public partial class gameSystem
{
    // Virtual key numbers
    public const int KEY_DIR_UP = 0, KEY_DIR_UP_R = 1, KEY_DIR_UP_L = 2, KEY_DIR_DOWN = 3, KEY_DIR_DOWN_R = 4, KEY_DIR_DOWN_L = 5,
        KEY_DIR_RIGHT = 6, KEY_DIR_LEFT = 7, KEY_DIR_SOFT1 = 8, KEY_DIR_SOFT2 = 9, KEY_DIR_CANCEL = 10, KEY_DIR_SELECT = 11,
        KEY_DIR_SC_UP = 12, KEY_DIR_SC_DN = 13;
    /// <summary>
    /// KEY_DIR_n is 14 + n, so KEY_DIR_0 is 14 and KEY_DIR_31 is 45. The digit in the name is not
    /// the key number.
    /// </summary>
    public const int KEY_DIR_0 = 14, KEY_DIR_1 = 15, KEY_DIR_2 = 16, KEY_DIR_3 = 17, KEY_DIR_4 = 18, KEY_DIR_5 = 19, KEY_DIR_6 = 20, KEY_DIR_7 = 21,
        KEY_DIR_8 = 22, KEY_DIR_9 = 23, KEY_DIR_10 = 24, KEY_DIR_11 = 25, KEY_DIR_12 = 26, KEY_DIR_13 = 27, KEY_DIR_14 = 28, KEY_DIR_15 = 29,
        KEY_DIR_16 = 30, KEY_DIR_17 = 31, KEY_DIR_18 = 32, KEY_DIR_19 = 33, KEY_DIR_20 = 34, KEY_DIR_21 = 35, KEY_DIR_22 = 36, KEY_DIR_23 = 37,
        KEY_DIR_24 = 38, KEY_DIR_25 = 39, KEY_DIR_26 = 40, KEY_DIR_27 = 41, KEY_DIR_28 = 42, KEY_DIR_29 = 43, KEY_DIR_30 = 44, KEY_DIR_31 = 45;
    /// <summary>
    /// Key numbers run from 0 to 57 without a gap and KEY_DIR_MAX is one past the last, so an array
    /// of that size has a slot for each. Staying below 64 keeps them usable as bit positions in a
    /// long.
    /// </summary>
    public const int KEY_DIR_MENU = 46, KEY_DIR_ASTER = 47, KEY_DIR_SHARP = 48, KEY_DIR_MOVE = 49, KEY_DIR_ANA_ALL = 50, KEY_DIR_ANA_ALL2 = 51,
        KEY_DIR_ANA_ALL3 = 52, KEY_DIR_ANA_ALL4 = 53, KEY_SENSOR_INIT = 54, KEY_CANCEL_AREA = 55, KEY_CANCEL_AREA2 = 56, KEY_DIR_ALL = 57, KEY_DIR_MAX = 58;

    /// <summary>
    /// The 1L matters from bit 31 up: in int arithmetic 1 &lt;&lt; 31 is negative and 1 &lt;&lt; 32
    /// wraps round to 1, which is the bit of KEY_DIR_UP.
    /// </summary>
    public const long _KEY_DIR_0 = 1L << 14, _KEY_DIR_1 = 1L << 15, _KEY_DIR_2 = 1L << 16, _KEY_DIR_3 = 1L << 17, _KEY_DIR_4 = 1L << 18,
        _KEY_DIR_5 = 1L << 19, _KEY_DIR_6 = 1L << 20, _KEY_DIR_7 = 1L << 21, _KEY_DIR_8 = 1L << 22, _KEY_DIR_9 = 1L << 23, _KEY_DIR_10 = 1L << 24,
        _KEY_DIR_11 = 1L << 25, _KEY_DIR_12 = 1L << 26, _KEY_DIR_13 = 1L << 27, _KEY_DIR_14 = 1L << 28, _KEY_DIR_15 = 1L << 29, _KEY_DIR_16 = 1L << 30,
        _KEY_DIR_17 = 1L << 31, _KEY_DIR_18 = 1L << 32, _KEY_DIR_19 = 1L << 33, _KEY_DIR_20 = 1L << 34, _KEY_DIR_21 = 1L << 35, _KEY_DIR_22 = 1L << 36,
        _KEY_DIR_23 = 1L << 37, _KEY_DIR_24 = 1L << 38, _KEY_DIR_25 = 1L << 39, _KEY_DIR_26 = 1L << 40, _KEY_DIR_27 = 1L << 41, _KEY_DIR_28 = 1L << 42,
        _KEY_DIR_29 = 1L << 43, _KEY_DIR_30 = 1L << 44, _KEY_DIR_31 = 1L << 45;
    /// <summary>
    /// _KEY_DIR_NUM covers a range instead of one key: 67092480 is 2^26 - 2^14, which sets bits 14
    /// to 25, the keys KEY_DIR_0 to KEY_DIR_11.
    /// </summary>
    public const long _KEY_DIR_MENU = 1L << 46, _KEY_DIR_ASTER = 1L << 47, _KEY_DIR_SHARP = 1L << 48, _KEY_DIR_MOVE = 1L << 49,
        _KEY_DIR_ANA_ALL = 1L << 50, _KEY_DIR_ANA_ALL2 = 1L << 51, _KEY_DIR_ANA_ALL3 = 1L << 52, _KEY_DIR_ANA_ALL4 = 1L << 53,
        _KEY_SENSOR_INIT = 1L << 54, _KEY_CANCEL_AREA = 1L << 56, _KEY_DIR_NUM = 67092480;

    // Named keys
    public const int KEY_DIR_ITEM = 44, KEY_MODE_CHG = 27, KEY_MANUVA = 25, KEY_LADDER = 24, KEY_PAUSE = 26, KEY_WAZA = 9;
    /// <summary>
    /// These are second names for existing bits, not further keys: _KEY_LADDER is the bit of
    /// KEY_DIR_10, _KEY_DIR_ITEM that of KEY_DIR_30, and _KEY_WAZA (512 = 1 &lt;&lt; 9) that of
    /// KEY_DIR_SOFT2. Testing either name tests the same key.
    /// </summary>
    public const long _KEY_DIR_ITEM = 1L << 44, _KEY_MODE_CHG = 1L << 27, _KEY_MANUVA = 1L << 25, _KEY_LADDER = 1L << 24, _KEY_PAUSE = 1L << 26, _KEY_WAZA = 512;

    // Direction masks
    public const int DEF_KEY_UP = 1, DEF_KEY_DOWN = 8, DEF_KEY_RIGHT = 64, DEF_KEY_LEFT = 128, DEF_KEY_MOVE = 201, DEF_KEY_MOVE_H = 192;

    // Analog keys
    public const byte ANA_KEY_1 = 0, ANA_KEY_2 = 1, ANA_KEY_3 = 2, ANA_KEY_4 = 3, ANA_KEY_MAX = 4;

    // Virtual-key button states
    public const int _SYS_KEY_BUTTON_ON = 1, _SYS_KEY_BUTTON_OFF = 2, _SYS_KEY_BUTTON_MOVE = 3, _SYS_KEY_BUTTON_MOVE_END = 4;
    /// <summary>
    /// The underscored states shifted left by eight bits, for example 3 * 256 = 768. Compare the
    /// whole value: 768 contains the bits of both 256 and 512, and -1 has all bits set, so a
    /// single-bit test would confuse the states.
    /// </summary>
    public const int SYS_KEY_BUTTON_ON = 256, SYS_KEY_BUTTON_OFF = 512, SYS_KEY_BUTTON_MOVE = 768, SYS_KEY_BUTTON_MOVE_END = 1024, SYS_KEY_BUTTON_RELEASE = -1;
    public const int USER_KEY_BUTTON_MAX = 64, KEY_ALL_WORK_IDX = 122;

    // Key handling kinds
    public const int KEY_ON_PROC_MENU = 1, KEY_ON_PROC = 2, KEY_ON_PROC_ANA = 3, KEY_DRAW_PROC = 1, KEY_DRAW_PROC2 = 2, TAP_CANCEL_AREA_MAX = 4, TOUCH_CTRL_MAX = 3;

    // Analog dead zones (pixels)
    public const int MIN_DEG_AREAX = 11, MIN_DEG_AREAY = 9, BAD_MIN_DEG_AREAX = 14, BAD_MIN_DEG_AREAY = 14, NOR_MIN_DEG_AREAX = 11, NOR_MIN_DEG_AREAY = 10,
        MAX_MIN_DEG_AREAX = 8, MAX_MIN_DEG_AREAY = 5;

    // Direction text numbers
    public const int J_DIR_4DIR = 566, J_DIR_8DIR = 458, E_DIR_4DIR = 607, E_DIR_8DIR = 417;

    // Others
    public const int ScrViewNull = 9999, THUMBNAIL_MOVE_TIME = 4, MapLoopAreaSize = 540, SCENARIO_CHK_HELP = 6;
    public const float PI = 3.141592f;
    public const int MtlFlgSpritesDiffuse = 256;
    public const int EFE_TYPE1 = 0, EFE_TYPE2 = 1, EFE_TYPE3 = 2, EFE_TYPE4 = 3;
    public const int mapNameOfsY = 130;
}
