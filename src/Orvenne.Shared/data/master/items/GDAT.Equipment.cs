namespace Orvenne.GDATA;

// Equipment numbers: weapon attack, armour defence, stat percentages and equipment effects of each
// piece, the elements a ring opens with their level limit, and the weapon pictures of battle models.
public static partial class GDAT
{
    /// <summary>117 attack values of weapons 63-179, by weapon kind in item order.</summary>
    public static readonly short[] wep_str_tbl =
    [
        20, 40, 60, 80, 100, 120, 140, 160, 230, 20,        // kind 0, 63-72
        20, 40, 60, 80, 100, 120, 140, 160, 185, 230,       // kind 1, 73-82
        25, 50, 70, 90, 115, 130, 150, 170, 250,            // kind 2, 83-91
        25, 50, 70, 90, 115, 130, 150, 170, 250,            // kind 3, 92-100
        15, 30, 48, 65, 80, 100, 120, 135, 180,             // kind 4, 101-109
        12, 25, 37, 50, 70, 92, 108, 122, 167, 10,          // kind 5, 110-119
        12, 25, 37, 50, 70, 92, 108, 122, 145, 167,         // kind 6, 120-129
        15, 30, 48, 65, 80, 100, 120, 135, 180, 155,        // kind 7, 130-139
        15, 30, 48, 65, 80, 100, 120, 135, 155, 180,        // kind 8, 140-149
        25, 50, 70, 90, 115, 130, 150, 170, 200, 250,       // kind 9, 150-159
        25, 50, 70, 90, 115, 130, 150, 170, 200, 250,       // kind 10, 160-169
        15, 30, 48, 65, 80, 100, 120, 135, 155, 180,        // kind 11, 170-179
    ];

    /// <summary>48 defence values of armour 180-227.</summary>
    public static readonly short[] amr_def_tbl =
    [
        10, 14, 18, 15, 30, 40, 48, 50, 58, 69, 72, 82, 90, 113, 100, 145, 150, 160, 180, 200, 220, 240, 280,
        10, 14, 18, 15, 30, 40, 48, 50, 58, 69, 72, 82, 90, 113, 130, 145, 150, 160, 180, 200, 220, 240, 280,
        200, 200,
    ];

    /// <summary>193 rows (items 63-255): stat percentages of each piece. No piece changes a stat by percentage.</summary>
    public static readonly short[][] equ_up_stat_tbl = [.. Enumerable.Range(0, 193).Select(_ => new short[7])];

    /// <summary>193 rows (items 63-255) of (effect code, value) pairs; (0, 0) is no effect.</summary>
    public static readonly short[][] soubi_kouka_tbl = MakeSoubiKouka();

    private static short[][] MakeSoubiKouka()
    {
        var t = new short[193][];
        for (int i = 0; i < t.Length; i++) t[i] = [0, 0];
        t[226 - 63] = [59, 1];     // encounter boots: random encounters are called
        t[227 - 63] = [445, 1];    // repelling boots: random encounters are refused
        t[253 - 63] = [234, 50];   // all-intelligence ring: shorter wait after magic skills
        t[254 - 63] = [141, 20];   // all-ability ring: more damage
        return t;
    }

    /// <summary>28 rows (items 228-255): the elements each accessory opens (0-5, 9 every element, -1 none).</summary>
    public static readonly short[][] ring_zoku_tbl =
    [
        [-1],
        [0], [1], [3], [2], [4], [5],
        [0], [1], [3], [2], [4], [5],
        [0], [1], [3], [2], [4], [5],
        [9], [9],
        [-1], [-1],
        [9], [9],
        [9], [9], [9],
    ];

    /// <summary>28 rows (items 228-255): the level up to which each opened element may be used.</summary>
    public static readonly short[][] ring_limit_tbl =
    [
        [0],
        [10], [10], [10], [10], [10], [10],
        [25], [25], [25], [25], [25], [25],
        [50], [50], [50], [50], [50], [50],
        [10], [30],
        [0], [0],
        [50], [50],
        [99], [99], [99],
    ];

    /// <summary>117 weapon picture numbers of the battle models (all 0).</summary>
    public static readonly byte[] btlWeponImgTbl = new byte[117];

    /// <summary>Attack value of a weapon, 0 for an empty slot or a number that is no weapon.</summary>
    public static int GetWeaponAttack(int item) => item is >= 63 and <= 179 ? wep_str_tbl[item - 63] : 0;

    /// <summary>Defence value of an armour piece, 0 for an empty slot or a number that is no armour.</summary>
    public static int GetArmorDefence(int item) => item is >= 180 and <= 227 ? amr_def_tbl[item - 180] : 0;

    /// <summary>The value of an equipment effect code on one piece: its first matching pair, 0 when none.</summary>
    public static int GetSoubiKouka(int item, int code)
    {
        var row = soubi_kouka_tbl.Row(item - 63);
        for (int i = 0; i + 1 < row.Length; i += 2)
            if (row[i] == code) return row[i + 1];
        return 0;
    }

    /// <summary>
    /// The limit up to which a ring (the accessory in the ring slot of style 0) lets its wearer use
    /// element e: the limit at the first position listing e or 9; 0 when the ring opens no such element.
    /// </summary>
    public static int RingElementLimit(int ring, int e)
    {
        if (ring <= 227) return 0;
        var z = ring_zoku_tbl.Row(ring - 228);
        var lim = ring_limit_tbl.Row(ring - 228);
        for (int i = 0; i < z.Length; i++)
            if (z[i] == e || z[i] == 9) return lim.At(i);
        return 0;
    }

    /// <summary>Whether an accessory may appear in the accessory and ring change lists.</summary>
    public static bool IsListedAccessory(int item) =>
        item is >= 229 and <= 255 && ring_limit_tbl.Row(item - 228).At(0) != 0;

    /// <summary>
    /// The sum of equipment stat percentages with passive ones, never below -100.
    /// </summary>
    public static int ClampStatPercent(int total) => total < -100 ? -100 : total;
}
