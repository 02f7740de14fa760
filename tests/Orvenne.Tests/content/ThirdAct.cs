using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's act from "The Town of Aureole" to "Let's Take Leon to the Inn" (story steps 19 to
/// 36): a state at a story step as the act's scripts leave it, for the tests of its maps and people.
/// </summary>
internal static class ThirdAct
{
    // Maps of the act.
    public const int Aureole = 7, Centaurius = 8, Fohlen = 9, Starway = 10, WaterShrine = 16, DarkShrine = 17, FireShrine = 18;
    public const int Tunnel = 24, TunnelNorth = 44, Checkpoint = 41, CheckpointWest = 45, LightMonument = 53;

    // Stage counters of the act.
    public const int SeaStage = 3, AureoleStage = 10, TunnelStage = 11, EastStage = 13;

    /// <summary>The first quest id of the act ("The Town of Aureole") and its progress variable.</summary>
    public const int FirstQuest = 18;

    /// <summary>
    /// A second-game state at story step <paramref name="story"/> (19 "The Town of Aureole" current ..
    /// 36 "The Town of Schwarz" current): the quests before finished with their last progress, the
    /// current one taken (progress 1), the act's stage counters and the party of that point.
    /// </summary>
    public static void State(gameSystem.GameLib a, int story)
    {
        ChapterTwoMapTests.State(a, 9, 5, 3, 3);
        a.scr_hensu[Story] = (short)story;
        int current = story - 1;
        for (int q = 0; q < current; q++)
        {
            a.scr_flg[400 + q] = 2;
            a.scr_hensu[60 + q] = LastStep(q);
        }
        a.scr_flg[400 + current] = 1;
        a.scr_hensu[60 + current] = 1;
        a.scr_hensu[6] = 3;
        a.scr_hensu[7] = 6;
        a.scr_hensu[8] = 120;
        a.scr_hensu[9] = 190;   // the desert stage: the Ruins behind the party, the guild's missions open
        a.scr_hensu[SeaStage] = (short)(story >= 26 ? 60 : 2);
        a.scr_hensu[AureoleStage] = (short)(story >= 20 ? 80 : 0);
        a.scr_hensu[TunnelStage] = (short)(story >= 30 ? 160 : 0);
        a.scr_hensu[EastStage] = (short)(story >= 32 ? 1 : 0);
        a.scr_hensu[HintRow] = (short)HintOf(story);
        a.scr_hensu[235] = -1; // no guild mission under way, as a new game leaves it
        foreach (int seen in new[] { 205, 141, 151, 152, 208, 209, 210 }) a.scr_flg[seen] = 1;
        // The world map screen, open since the party first stepped onto the world map.
        a.scr_flg[Orvenne.Script.ScrFlg.WorldMapOpen] = 1;
        int[] party = story >= 32 ? [0, 1, 2, 3, 4, 5] : [0, 1, 2, 3, 4];
        for (int i = 0; i < 6; i++)
        {
            // The party list and the formation it is built from (the first four places in the battle rows).
            a.scr_hensu[430 + i] = a.scr_hensu[1214 + i] = (short)(i < party.Length ? party[i] : -1);
            if (i < party.Length) a.scr_hensu[1225 + party[i]] = (short)(i <= 3 ? i : -1);
        }
    }

    // The world points the party has been to before the act (Nolthia's two gates, Celoop, Heim, Heiland, Linbaught,
    // Kashinew, the Ruins, the guild, both mouths of the Cave of Lahnt and of the Sea Cave of Andago, the Boreal Tower,
    // Heiland's escape route), and the act's own from the story step after the one that sends the party there:
    // Aureole, the Water Shrine, the Dark Shrine and its monument, the Neige Tunnel's two mouths, Centaurius, Fohlen,
    // Starway, the Fire Shrine. At the act's end (story step 36) they are the places the next act starts with.
    private static readonly int[] FoundBeforeTheAct = [0, 1, 2, 3, 4, 5, 12, 13, 21, 22, 27, 39, 41, 42, 53];

    private static readonly (int Point, int Story)[] FoundInTheAct =
        [(6, 20), (15, 23), (16, 27), (33, 27), (23, 30), (43, 30), (7, 31), (8, 32), (9, 33), (17, 34)];

    /// <summary>The world points found for the travel list at story step <paramref name="story"/>, as play leaves them.</summary>
    public static IEnumerable<int> PlacesFound(int story) =>
        FoundBeforeTheAct.Concat(FoundInTheAct.Where(p => story >= p.Story).Select(p => p.Point));

    /// <summary>The last progress the scripts leave a finished quest at.</summary>
    private static short LastStep(int q) => q switch
    {
        3 => 5, 4 => 3, 7 => 3, 11 => 3, 12 => 4, 15 => 3, 21 or 25 or 28 or 32 => 4, 29 or 30 => 3,
        _ => 2,
    };

    /// <summary>The hint row the act's scripts show while a story step is current.</summary>
    public static int HintOf(int story) => story switch
    {
        <= 29 => story + 4,
        30 => 34,
        31 => 35,
        32 => 37,
        33 => 39,
        34 => 40,
        35 => 41,
        _ => 42,
    };

    /// <summary>Map <paramref name="map"/> entered at story step <paramref name="story"/>, with the map files.</summary>
    public static ChapterRun At(int map, int story, bool japanese = false, Action<gameSystem.GameLib>? tweak = null, bool settle = true) =>
        Enter(map, japanese, a =>
        {
            State(a, story);
            tweak?.Invoke(a);
        }, settle: settle, withMap: true, game: 2);
}
