namespace Orvenne.GDATA;

// The look of battle actions: party animation parameters, normal-attack damage timing, chained 2D
// effects, reusable effect templates, field shaking, multi-hit number offsets and party materials.
public static partial class GDAT
{
    /// <summary>The party models' animation parameter names, by animation index.</summary>
    public static readonly string[] anime_name_tbl =
    [
        "Idle", "Idle_A", "Idle_B", "Idle_C", "Reset", "Auto", "Damage", "Dying", "Death", "Attack", "Magic", "Win",
        "TakeOver", "face", "Skill", "weapon", "Jump_Low", "Jump_High", "Up", "Start", "Run_On", "Run_Off", "Dash_On", "Dash_Off",
        "Speed", "time", "Wait01", "Skip", "Charge", "Pose", "Repeat", "Forward_Jump", "Back_Jump", "Pose_On", "Pose_Off",
    ];

    /// <summary>0 trigger, 1 boolean, 2 neither; by animation index.</summary>
    public static readonly byte[] anime_type_tbl =
        [2, 0, 0, 0, 0, 1, 0, 1, 1, 0, 0, 0, 0, 2, 2, 2, 0, 0, 0, 0, 0, 0, 0, 0, 2, 2, 0, 0, 0, 0, 1, 0, 0, 0, 0];

    /// <summary>Count-down values at which each hit of a normal attack lands (rows 0-2 effects drawn, 3-5 not).</summary>
    public static readonly sbyte[][] norAtkDamageTiming = [[0], [40, 0], [60, 30, 0], [0], [1, 0], [2, 1, 0]];

    /// <summary>Chained 2D effects 5100-5111: pairs (effect, start delay), -1 terminated.</summary>
    public static readonly short[][] anime_link_tbl =
    [
        [417, 0, 406, 180, 426, 270, -1], [417, 0, 407, 180, 427, 270, -1], [417, 0, 408, 180, 428, 270, -1],
        [418, 0, 409, 480, 429, 570, -1], [419, 0, 409, 350, 429, 440, -1], [420, 0, 409, 420, 429, 510, -1],
        [418, 0, 410, 480, 430, 570, -1], [419, 0, 410, 350, 430, 440, -1], [420, 0, 410, 420, 430, 510, -1],
        [421, 0, 410, 350, 430, 440, -1], [422, 0, 410, 420, 430, 510, -1], [423, 0, 410, 450, 430, 540, -1],
    ];

    /// <summary>The delay of each chain's second effect (older lottery screen).</summary>
    public static readonly int[] gatya_efe_wait_tbl = [180, 180, 180, 480, 350, 420, 480, 350, 420, 350, 420, 450];

    /// <summary>Effects whose templates are loaded once and reused, by reuse slot.</summary>
    public static readonly int[] liteParticleTbl = [86, 703, 84, 442, 441, 484, 485, 486, 487];

    /// <summary>Offsets (x, z) of successive follow-up hits (older code).</summary>
    public static readonly float[] renkeiHoseiPos = [0.25f, -0.5f, 0.5f, 0.5f, 0.75f, 0.01f, 0, 0.01f, 0, 0.01f, 0, 0.01f];

    /// <summary>Field shake offsets (x, y); rows 0-5 are read.</summary>
    public static readonly sbyte[][] shake_pos_tbl =
        [[1, 0], [2, 1], [-1, -1], [-1, -3], [0, 1], [0, 2], [1, -1], [1, -3], [0, 0], [0, 1], [0, -1], [1, -2]];

    /// <summary>Damage kinds that do not advance the combo hit counter.</summary>
    public static readonly short[] nonHitCountUpDamFlg = [26, 7, 8, 22, 39, 30, 34, 31, 33, 27];

    /// <summary>Offsets (x, y) of the numbers of a multi-hit display, by hit index.</summary>
    public static readonly short[] multi_dam_pos = [0, -20, -40, 12, 46, -48, 48, 13, -18, -57, 2, -4, -2, -40, -47, -27, 47, -17];

    /// <summary>Turn-order icon frames by enemy element 1-6 (older bar).</summary>
    public static readonly short[] actEmyIconWakuTbl = [670, 671, 672, 673, 674, 699];

    /// <summary>Party material names and their texture slots.</summary>
    public static readonly string[] matNameTbl = ["cha_00", "cha_01", "cha_02", "cha_03", "cha_04", "cha_05"];
    public static readonly short[] itbl = [100, 101, 102, 103, 104, 105];

    /// <summary>Multi-material models and their lists (none).</summary>
    public static readonly short[] multiMaterialChkObjTbl = [];
    public static readonly short[][] multiMaterialChkTexTbl = [];
    public static readonly string[][] multiMaterialTbl = [];

    /// <summary>The party animation type of an index (2, nothing, outside the table).</summary>
    public static int AnimeType(int index) => anime_type_tbl.At(index, 2);

    /// <summary>
    /// The effects a request of chained effect 5100-5111 queues: (effect, delay) pairs up to the -1,
    /// a negative effect number taken as its absolute value; nothing for a number outside the chains.
    /// </summary>
    public static List<(int effect, int delay)> AnimeLinkEffects(int effectNo)
    {
        var list = new List<(int, int)>();
        short[] row = anime_link_tbl.Row(effectNo - 5100);
        for (int i = 0; i + 1 < row.Length && row[i] != -1; i += 2)
            list.Add((Math.Abs((int)row[i]), row[i + 1]));
        return list;
    }

    /// <summary>The reusable effect template of a reuse slot ("efe/ef" and three digits), null outside the table.</summary>
    public static string? LiteParticleFile(int slot) => (uint)slot < (uint)liteParticleTbl.Length ? $"efe/ef{liteParticleTbl[slot]:D3}" : null;

    /// <summary>The field shake offset t frames into the effect (rows 0-5).</summary>
    public static (int x, int y) ShakeOffset(int t)
    {
        sbyte[] r = shake_pos_tbl[((t % 6) + 6) % 6];
        return (r[0], r[1]);
    }

    public static bool IsNonHitCountUpDam(int kind) => Listed(nonHitCountUpDamFlg, kind);

    /// <summary>The shift of hit k's number: (digits x (x / 4), y); a hit index of 9 or more uses pair 0.</summary>
    public static (int dx, int dy) MultiDamShift(int hit, int digits)
    {
        int k = hit is >= 0 and < 9 ? hit : 0;
        return (digits * (multi_dam_pos[2 * k] / 4), multi_dam_pos[2 * k + 1]);
    }

    /// <summary>The texture slot of a material name (cut at its first space, case ignored), -1 for none.</summary>
    public static int MaterialTextureSlot(string materialName)
    {
        int sp = materialName.IndexOf(' ');
        string cut = sp >= 0 ? materialName[..sp] : materialName;
        for (int i = 0; i < matNameTbl.Length; i++)
            if (string.Equals(cut, matNameTbl[i], StringComparison.OrdinalIgnoreCase)) return itbl[i];
        return -1;
    }

    /// <summary>The hits of a normal attack (row 0 or 3) not yet dealt whose value is not below the count-down: the first one, -1 none.</summary>
    public static int NorAtkHitDue(bool effectsDrawn, int dealt, int countDown)
    {
        sbyte[] row = norAtkDamageTiming[effectsDrawn ? 0 : 3];
        for (int h = dealt; h < row.Length; h++)
            if (row[h] >= countDown) return h;
        return -1;
    }
}
