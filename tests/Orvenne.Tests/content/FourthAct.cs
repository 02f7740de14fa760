using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's stretch from "The Town of Schwarz" to "Back to the Energi Guild - 3" (list
/// positions 35-46): the state the act before it leaves ("Let's Take Leon to the Inn" finished in
/// Starway, the party of six, the ship and the places found on the way) and the states of the act's
/// quests, written straight into a new game of the second game.
/// </summary>
internal static class FourthAct
{
    public const int Schwarz = 11, Castle = 12, Guild = 14, Wind = 19, Earth = 20, Light = 21, Pass = 25, Tower = 30;

    /// <summary>Quest ids of the act in list order; id 44 has no place in it.</summary>
    public static readonly int[] Quests = [35, 36, 37, 38, 39, 40, 41, 42, 43, 45, 46, 47];

    /// <summary>The story step while quest <paramref name="q"/> is current.</summary>
    public static int StepOf(int q) => q <= 43 ? q + 1 : q;

    /// <summary>The quest current at story step <paramref name="story"/>.</summary>
    public static int QuestAt(int story) => story <= 44 ? story - 1 : story;

    /// <summary>The world points the party has found by the act's start (the travel list's open bits).</summary>
    public static readonly int[] PointsFound = [.. ThirdAct.PlacesFound(36).Order()];

    /// <summary>
    /// The state at story step <paramref name="story"/> (36 the act's start, "The Town of Schwarz"
    /// current, as the act before it leaves it; 48 its end, "The Promontory Spire" current): every
    /// quest before the current one finished with its last progress, the current one taken, the
    /// stage counters, the places found and the party.
    /// </summary>
    public static void State(gameSystem.GameLib a, int story = 36)
    {
        ThirdAct.State(a, 36);
        short[] v = a.scr_hensu;
        sbyte[] f = a.scr_flg;
        int current = QuestAt(story);
        for (int q = 35; q < current; q++)
        {
            if (q == 44) continue;
            f[400 + q] = 2;
            v[60 + q] = (short)LastProgress(q);
        }
        f[400 + current] = 1;
        v[60 + current] = 1;
        v[Story] = (short)story;
        v[HintRow] = (short)HintRowAt(story);
        v[Scenario] = 4;
        if (story >= 42) v[14] = 1;
        foreach (int seen in new[] { 138, 206, 207 }) f[seen] = 1;
        if (story > 36) f[100] = 1;
        if (story > 37) f[114] = 1;
        // The Tower of Espers from its seal's opening on: its first steps told and the seal open, as play leaves them.
        if (story >= 46) (f[105], f[115]) = (1, 1);
        if (story >= 45)
        {
            // The king's pardon: the guild's ship is the party's, laid in Starway's cove.
            f[112] = 1;
            (f[54], f[65], f[39], v[414], v[415]) = (1, 1, 3, 117 * 60, 38 * 60);
        }
        foreach (int p in PointsFound) v[473 + p / 16] = (short)((ushort)v[473 + p / 16] | 1 << p % 16);
        JoinAll(a);
        (v[469], v[470]) = (5000, 0);
    }

    /// <summary>The hint row the top menu shows while the quest of <paramref name="story"/> is current.</summary>
    public static int HintRowAt(int story) => story switch
    {
        <= 44 => story + 6,
        45 => 51,
        46 => 53,
        47 => 54,
        _ => 55,
    };

    // The last progress of quest q: 2 for every finished quest of the act before this one, the act's
    // own as its quests leave them.
    private static int LastProgress(int q) => q switch
    {
        38 or 39 or 41 => 3,
        43 => 3,
        46 => 3,
        _ => 2,
    };

    /// <summary>Leon, Milly, Enah, Jenim, Myu and Baroch in the party order and formation, as their joins left them.</summary>
    private static void JoinAll(gameSystem.GameLib a)
    {
        short[] v = a.scr_hensu;
        for (int c = 0; c < 6; c++)
        {
            v[430 + c] = (short)c;
            v[1214 + c] = (short)c;
            v[1225 + c] = (short)(c <= 3 ? c : -1);
        }
        v[1222] = 0;
    }

    /// <summary>Map <paramref name="map"/> entered at story step <paramref name="story"/>, with <paramref name="more"/> set after the act's state.</summary>
    public static ChapterRun At(int map, int story, bool japanese = false, Action<gameSystem.GameLib>? more = null, bool settle = true) =>
        Enter(map, japanese, a =>
        {
            State(a, story);
            more?.Invoke(a);
        }, settle: settle, withMap: true, game: 2);

    /// <summary>The next map entered with what <paramref name="from"/> left.</summary>
    public static ChapterRun Next(int map, ChapterRun from, bool japanese = false) => Enter(map, japanese, from.Carry(), withMap: true, game: 2);
}
