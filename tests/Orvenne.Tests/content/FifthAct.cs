using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's last act, from "The Promontory Spire" on (list positions 47-63, quest ids
/// 48-64): the state the act before it leaves (the Espers' word reported at the guild, "The
/// Promontory Spire" current) and the states of the act's quests, written straight into a new game of
/// the second game.
/// </summary>
internal static class FifthAct
{
    public const int Ruins = 13, Guild = 14, LightningHall = 15, Tunnel = 24, UpperStratum = 26, LowerStratum = 27, Boreal = 28, Spire = 29,
        Espers = 30, Omega = 31, Austral = 32, Oblivion = 23, Waterway = 36, Sanctuary = 37;

    /// <summary>The story step while quest <paramref name="q"/> is current: the quest id up to 52, then 140 + 4 (q - 53) from the airship on.</summary>
    public static int StepOf(int q) => q <= 52 ? q : 140 + 4 * (q - 53);

    /// <summary>The quest current at story step <paramref name="story"/>.</summary>
    public static int QuestAt(int story) => story <= 52 ? story : 53 + (story - 140) / 4;

    /// <summary>The hint row the top menu shows while quest <paramref name="q"/> is current (its first row).</summary>
    public static int HintRowOf(int q) => q switch
    {
        <= 56 => q + 7,
        57 => 64,
        58 => 65,
        59 => 66,
        60 => 67,
        61 => 68,
        62 => 70,
        63 => 72,
        _ => 76,
    };

    /// <summary>
    /// The state at story step <paramref name="story"/> (48 the act's start, "The Promontory Spire"
    /// current, as the guild master's report leaves it): every quest of the act before the current
    /// one finished with its last progress, the current one taken.
    /// </summary>
    public static void State(gameSystem.GameLib a, int story = 48)
    {
        FourthAct.State(a, 48);
        short[] v = a.scr_hensu;
        sbyte[] f = a.scr_flg;
        int current = QuestAt(story);
        for (int q = 48; q < current; q++)
        {
            f[400 + q] = 2;
            v[60 + q] = (short)LastProgress(q);
        }
        f[400 + current] = 1;
        v[60 + current] = 1;
        v[Story] = (short)story;
        v[HintRow] = (short)HintRowOf(current);
        if (story >= 52) v[16] = 180;
        if (story >= 184) v[19] = 20;
        if (story >= 144)
        {
            // The guild's airship, moored by the guild's door.
            (f[58], f[40], v[405], v[406]) = (1, 3, 166 * 60, 147 * 60);
        }
    }

    // The last progress of each quest of the act as its scripts leave it.
    private static int LastProgress(int q) => q switch
    {
        49 or 52 or 55 or 57 or 58 or 61 or 62 => 3,
        63 => 4,
        _ => 2,
    };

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
