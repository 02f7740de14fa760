namespace Orvenne.GDATA;

// The equipment lottery's box and result effects, the arena sets' levels, fees and coin rewards,
// and the roulette wheel's sectors and panels.
public static partial class GDAT
{
    /// <summary>
    /// The lottery boxes (one): per place (counter, rank, item, quantity in a full box, strengthening).
    /// The drawn count of a place lives in script variable 5200 + counter.
    /// </summary>
    public static readonly short[][][] gatya_box_table = [MakeGatyaBox()];

    private static short[][] MakeGatyaBox()
    {
        (short[] items, short rank, short qty, short atk)[] groups =
        [
            ([63, 64, 65, 66, 67], 4, 3, 39),
            ([68, 69, 70, 71, 72, 73, 74, 75, 180], 3, 6, 24),
            ([76, 77, 78, 79, 80, 81, 82, 65, 181, 182], 2, 9, 19),
            ([83, 84, 85, 86, 87, 88, 89, 90, 91, 92, 93, 94, 182, 184], 1, 9, 19),
        ];
        var box = new List<short[]>();
        foreach (var g in groups)
            foreach (short item in g.items)
                box.Add([(short)box.Count, g.rank, item, g.qty, g.atk]);
        return box.ToArray();
    }

    /// <summary>Script variable of the first lottery counter; every lottery rule counts here.</summary>
    public const int GATYA_COUNT_HENSU = 5200;

    public static readonly int gatya_efe_wait_time = 140;
    public static readonly float gatya_start_wait = 3.8f;
    public static readonly short gatya_efe_num = 245;

    /// <summary>Prize effect offsets when a draw gives 11 prizes: centre, then right and left by 60.</summary>
    public static readonly int[] gatya_offset_X_11 = [0, 60, -60, 120, -120, 180, -180, 240, -240, 300, -300];
    public static readonly int[] gatya_offset_Y_11 = new int[11];

    /// <summary>Prize effect offsets for any other number of prizes: +-40, then steps of 80.</summary>
    public static readonly int[] gatya_offset_X_10 = [40, -40, 120, -120, 200, -200, 280, -280, 360, -360];
    public static readonly int[] gatya_offset_Y_10 = new int[10];

    /// <summary>Names the lottery's effect objects carry once created; removed when the result ends.</summary>
    public static readonly string[] gatya_efe_names =
    [
        .. EffectNames(406, 410), .. EffectNames(417, 423), .. EffectNames(426, 430), .. EffectNames(245, 249),
    ];

    private static IEnumerable<string> EffectNames(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(n => "ef" + n + "(Clone)");

    /// <summary>Read only by the older lottery, which nothing starts.</summary>
    public static readonly short[,] gatya_category_tbl = { { 0, 2, -1 }, { 0, 2, -1 } };
    public static readonly short[][] gatya_non_weapon_item_list = [[], []];

    /// <summary>Per arena set (cup x 3 + rank): level, entry fee in gold.</summary>
    public static readonly int[,] tougijyou_info_tbl =
    {
        { 40, 2660 }, { 42, 3360 }, { 45, 4760 }, { 50, 6300 }, { 52, 8400 }, { 55, 12600 },
        { 60, 17500 }, { 62, 21000 }, { 65, 28000 }, { 70, 32000 }, { 72, 35500 }, { 75, 41000 },
    };

    /// <summary>Arena coins of each set's first and second reward line.</summary>
    public static readonly short[] tougijyou_syouhin_coin_num = [40, 60, 100, 125, 150, 200, 250, 300, 400, 600, 800, 1000];
    public static readonly short[] tougijyou_syouhin_coin_num2 = [10, 15, 25, 30, 40, 50, 60, 75, 100, 200, 300, 400];

    /// <summary>Arena coin and the treasure that multiplies the coin rewards.</summary>
    public const int ITEM_ARENA_COIN = 335, ITEM_ARENA_COIN_TREASURE = 334;

    /// <summary>Per roulette prize: stop angle, first and last angle of its sector (first below 0: across 0).</summary>
    public static readonly int[] rlt_stop_arrow_tbl =
    [
        0, -14, 15,
        27, 16, 37,
        90, 38, 142,
        152, 142, 163,
        180, 164, 194,
        205, 195, 216,
        270, 217, 324,
        335, 325, 345,
    ];

    /// <summary>Per roulette prize: column and row of its panel on the 3 x 3 board.</summary>
    public static readonly int[] rlt_panel_pos_tbl = [0, 1, 0, 0, 1, 0, 2, 0, 2, 1, 2, 2, 1, 2, 0, 2];

    /// <summary>Number of roulette prizes.</summary>
    public const int ROULETTE_PRIZES = 8;

    // ---- lottery box ----

    public static short[][] GatyaBox(int box) => gatya_box_table.Row(box);

    public static int GetGatyaBoxLength(int box) => GatyaBox(box).Length;

    public static int GetGatyaBoxItemID(int box, int place) => GatyaBox(box).At(place, 2, -1);

    public static int GetGatyaBoxRank(int box, int place) => GatyaBox(box).At(place, 1);

    public static int GetGatyaBoxItemMax(int box, int place) => GatyaBox(box).At(place, 3);

    public static int GetGatyaBoxItemATK(int box, int place) => GatyaBox(box).At(place, 4);

    /// <summary>The script variable that holds a place's drawn count.</summary>
    public static int GetGatyaBoxItemIndex(int box, int place) => GATYA_COUNT_HENSU + GatyaBox(box).At(place, 0);

    /// <summary>The first place holding an item, -1 when none does.</summary>
    public static int GetGatyaItemIndex(int box, int item)
    {
        short[][] b = GatyaBox(box);
        for (int i = 0; i < b.Length; i++)
            if (b[i].At(2, -1) == item) return i;
        return -1;
    }

    /// <summary>What is left of a place: max(0, quantity - drawn count).</summary>
    public static int GatyaRemaining(short[] hensu, int box, int place) =>
        Math.Max(0, GetGatyaBoxItemMax(box, place) - hensu.At(GetGatyaBoxItemIndex(box, place)));

    /// <summary>What is left in the whole box.</summary>
    public static int GatyaTotal(short[] hensu, int box)
    {
        int t = 0;
        for (int i = 0; i < GetGatyaBoxLength(box); i++) t += GatyaRemaining(hensu, box, i);
        return t;
    }

    /// <summary>Empties every drawn count of a box (the box is full again).</summary>
    public static void GatyaRefill(short[] hensu, int box)
    {
        for (int i = 0; i < GetGatyaBoxLength(box); i++)
        {
            int v = GetGatyaBoxItemIndex(box, i);
            if ((uint)v < (uint)hensu.Length) hensu[v] = 0;
        }
    }

    /// <summary>A place's shown chance in whole percent (0 for an empty box).</summary>
    public static int GatyaChance(short[] hensu, int box, int place)
    {
        int total = GatyaTotal(hensu, box);
        return total == 0 ? 0 : GatyaRemaining(hensu, box, place) * 100 / total;
    }

    /// <summary>
    /// Draws one prize: an empty box is refilled first; then <paramref name="random"/> (a value of the
    /// lottery's generator) modulo the total picks the place, whose drawn count rises by one. Returns the
    /// place, or -1 for a box without prizes.
    /// </summary>
    public static int GatyaDraw(short[] hensu, int box, uint random)
    {
        int total = GatyaTotal(hensu, box);
        if (total == 0)
        {
            GatyaRefill(hensu, box);
            total = GatyaTotal(hensu, box);
            if (total == 0) return -1;
        }
        int r = (int)(random % (uint)total), sum = 0;
        for (int i = 0; i < GetGatyaBoxLength(box); i++)
        {
            int left = GatyaRemaining(hensu, box, i);
            if (left == 0) continue;
            sum += left;
            if (sum > r)
            {
                int v = GetGatyaBoxItemIndex(box, i);
                if ((uint)v < (uint)hensu.Length) hensu[v]++;
                return i;
            }
        }
        return -1;
    }

    /// <summary>The offset of prize effect i of a draw of n prizes.</summary>
    public static (int x, int y) GatyaEffectOffset(int i, int n) =>
        n == 11 ? (gatya_offset_X_11.At(i), gatya_offset_Y_11.At(i)) : (gatya_offset_X_10.At(i), gatya_offset_Y_10.At(i));

    /// <summary>The effect of a prize of rank r.</summary>
    public static int GatyaPrizeEffect(int rank) => gatya_efe_num + rank;

    /// <summary>The start effect of a draw: 5100 for one prize, 417 for more.</summary>
    public static int GatyaStartEffect(int prizes) => prizes == 1 ? 5100 : 417;

    // ---- arena ----

    public static int ArenaSet(int cup, int rank) => cup * 3 + rank;

    public static int ArenaLevel(int set) => (uint)set < 12u ? tougijyou_info_tbl[set, 0] : 0;

    public static int ArenaFee(int set) => (uint)set < 12u ? tougijyou_info_tbl[set, 1] : 0;

    /// <summary>The coins of reward line 1 or 2 of a set: amount x min(treasures held + 1, 4).</summary>
    public static int ArenaCoins(int set, int line, int treasuresHeld)
    {
        short[] t = line == 2 ? tougijyou_syouhin_coin_num2 : tougijyou_syouhin_coin_num;
        return t.At(set) * Math.Min(Math.Max(0, treasuresHeld) + 1, 4);
    }

    // ---- roulette ----

    /// <summary>True when an angle (0-359) lies in a prize's sector.</summary>
    public static bool IsRouletteSector(int prize, int angle)
    {
        int first = rlt_stop_arrow_tbl.At(prize * 3 + 1), last = rlt_stop_arrow_tbl.At(prize * 3 + 2);
        if (first < 0) return (angle >= first + 360 && angle <= 359) || (angle >= 0 && angle <= last);
        return angle >= first && angle <= last;
    }

    /// <summary>The prize under the arrow: the first whose sector holds the angle, 0 when none does.</summary>
    public static int RoulettePrizeAt(int angle)
    {
        angle %= 360;
        if (angle < 0) angle += 360;
        for (int p = 0; p < ROULETTE_PRIZES; p++)
            if (IsRouletteSector(p, angle)) return p;
        return 0;
    }

    public static int RouletteStopAngle(int prize) => rlt_stop_arrow_tbl.At(prize * 3);

    public static (int col, int row) RoulettePanel(int prize) => (rlt_panel_pos_tbl.At(prize * 2), rlt_panel_pos_tbl.At(prize * 2 + 1));
}
