using Orvenne.App;
using Orvenne.Script;
using Orvenne.QUESTDATA;
using Orvenne.Tests.App;
using Orvenne.Tests.app.Boot;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Content;

/// <summary>
/// The sub quests played from giver to reward by recorded runs from the played chain's saves (title,
/// Continue): each run asks the giver, takes the quest at its board's choice, does its task and is paid,
/// and ends with every quest it played done (state 3), its progress at its last step and its town's quest
/// icon out of the warp list (a second-game quest's award is taken in the top menu's Quests tab).
/// </summary>
[Collection(CoreStateCollection.Name)]
public class SubQuestRunTests
{
    private static readonly Dictionary<string, Action<string, string>> Writers = new()
    {
        ["A"] = ActOneSaves.Write,
        ["E"] = EspersActSaves.Write,
        ["T"] = ThirdActSaves.Write,
        ["S"] = FourthActSaves.Write,
        ["N"] = NorthActSaves.Write,
        ["L"] = LastActSaves.Write,
        ["M"] = GuildMissionSaves.Write,
    };

    /// <summary>run, the save it starts from (and its writer), language, the map it ends on, the quests it plays (id:progress, ...).</summary>
    public static TheoryData<string, string, string, string, int, string> Runs => new()
    {
        { "chapter1-celoop-quests", "celoop-pier", "A", "ja", 3, "5:2,4:3" }, // Young Love, A Boy's Wish
        { "chapter1-deception", "nolthia-morning", "A", "ja", 4, "16:2" },   // the swindler's pitch, the soldier on the square
        { "chapter1-taste-of-fish", "nolthia-morning", "A", "ja", 40, "19:2" }, // the inn's cook, the silver fish of the Sea Cave's warm spring
        { "chapter1-blunder", "fohlen-schooner", "A", "en", 5, "2:3" },      // the clerk's purse, the sailor, the boy up the lane
        { "chapter1-sweets", "fohlen-schooner", "A", "en", 5, "21:3" },      // the baker's honey cakes, the girl by the well, the old man
        { "chapter1-knowledge", "centaurius-pier", "A", "en", 6, "23:2" },   // the scholar's books, the girl on the quay
        { "chapter1-plumes", "centaurius-pier", "A", "en", 6, "22:2" },      // the lady's golden feathers, the nest in the hills
        { "chapter1-first-errand", "fohlen-word", "A", "en", 5, "7:6" },     // the mother's boy followed through the town
        { "chapter1-linbaught-quests", "linbaught-morning", "E", "ja", 9, "24:2,20:4" }, // A Demanding Letter, Non-Indigenous Flowers
        { "chapter1-kashinew-quests", "kashinew-arrival", "A", "en", 8, "34:3,18:3" }, // the sailor's letter in the lamp room, the jeweller's thief in the warehouse
        { "chapter1-sisters", "heiland-return", "A", "ja", 1, "3:3" },      // the older sister on the square, the younger on the pier
        { "chapter1-heiland-errands", "heiland-return", "A", "en", 1, "1:2,14:2" }, // the farmer's wife's seed bag by the south gate; the boy's two cards from the girl by the chapel
        { "chapter1-locked-chests", "heim-return", "E", "en", 2, "15:3" },  // the miners' key: the foreman, his boy, the old chest
        { "chapter1-cooler-places", "linbaught-airship", "N", "en", 4, "25:2" }, // the old man flown north to his daughter in Nolthia
        { "chapter1-moonless-night", "lab-breather", "A", "ja", 17, "6:2" }, // the researcher's thing in the woods, fought
        { "chapter1-echoing-rust", "lab-forge", "L", "en", 17, "8:2" },   // the researcher's guard machine calling in the lower laboratory
        { "chapter1-aureole-quests", "lab-forge", "L", "en", 7, "32:2,33:3" }, // by the warp: the jeweller's lapis in the brand cave's grotto, the old woman's herb behind the lodge
        { "chapter1-legendary-weapons", "lab-forge", "L", "ja", 17, "61:11,62:2,63:2,64:2,65:2" }, // Vanessa's forge: the five weapons' materials by the world map screen's warp
        { "chapter1-ultimate-title", "lab-forge", "L", "ja", 15, "68:2" }, // the two sleeping crabs: the Neige Tunnel's, the Energi Mine Ruins' (fought)
        { "chapter2-potters-clay", "centaurius-pier", "T", "en", 8, "71:20" }, // the potter's white clay (its award taken in the Quests tab)
        { "chapter2-kidnapper", "centaurius-pier", "T", "ja", 8, "78:20" },  // the mother's girl, the dock worker's word, the kidnapper in the warehouse
        { "chapter2-whistling-pete", "starway-morning", "S", "en", 10, "77:20" }, // the boy's whistler, old Pete at the sheepfold
        { "chapter2-lost-and-found", "starway-morning", "S", "ja", 10, "82:30" }, // the star glass's lens, the old man by the well
        { "chapter2-memento", "starway-morning", "S", "en", 10, "93:40" },         // the widow's ring in the sand by the south gate
        { "chapter2-novelist", "starway-morning", "S", "ja", 11, "96:10" },       // Schwarz's novelist, the old soldier's tale at his home
        { "chapter2-stalking-troll", "kashinew-gate", "T", "en", 6, "88:30" },   // the boy's "troll" by the barrels, his uncle
        { "chapter2-old-chap", "tower-door", "S", "en", 1, "94:50" },            // the pardon's: Nolthia's lost old man, the soldier at the south gate
        { "chapter2-lia", "tower-door", "S", "ja", 2, "95:80" },                 // the pardon's: Celoop's missing Lia, the sailor, the warehouse's crates
        { "chapter2-package", "castle-stair", "S", "en", 11, "83:30" },          // Schwarz's merchant, his sealed pack to the castle's quartermaster
        { "chapter2-sibling-rivalry", "castle-stair", "S", "en", 11, "90:30" },  // Schwarz's older brother, the younger cornered in the pass (a battle)
        { "chapter2-final-wish", "tower-door", "S", "ja", 4, "76:20" },         // the pardon's: Heiland's old woman, the stargazer flower at the Esper Monument
        { "chapter2-lost-memories", "tower-door", "S", "en", 5, "91:20,92:20" }, // the pardon's: Linbaught's old sailor, Kashinew's portrait; the druggist's burglars in the cellar
        { "chapter2-sleepless-nights", "tower-door", "S", "ja", 7, "72:20" },    // the pardon's: Aureole's fisherman's wife, the beacon lamp from Centaurius's old smith
        { "chapter2-undelivered-order", "tower-door", "S", "en", 14, "87:20,86:30" }, // the pardon's: Celoop's trader, his courier in the Cave of Lahnt; the guild pharmacist's herbs from Heim
        { "chapter2-heim-quests", "tower-door", "S", "ja", 3, "79:30,69:20" },  // Heim's old man and his sea-serpent tale; the woman by the well, the fisherman's sea lily
        { "chapter2-letter", "tower-door", "S", "en", 4, "70:30" },             // the mayor's letter from Heiland to the guild master
        { "chapter2-sleeping-girl", "tower-door", "S", "ja", 2, "73:20" },      // Celoop's sleeping girl, her music box with the dock worker
        { "chapter2-aureole-quests", "tower-door", "S", "en", 7, "74:20,80:40,89:50" }, // Aureole's charm seller and the angler; the sailor's belle; the hunter's wolves (a battle)
        { "chapter2-fohlen-quests", "tower-door", "S", "ja", 9, "75:20,98:30" }, // Fohlen's cake thief forgiven; the apprentice's cake, the beekeeper's honey
        { "chapter2-courage", "tower-door", "S", "en", 14, "81:20" },           // the guild's trainee, the hunt outside the door (a battle)
        { "chapter2-nowhere-to-grow", "tower-door", "S", "en", 5, "85:20" },  // the pardon's: Linbaught's gardener, the dark earth of the Earth Shrine's heart
        { "chapter2-hard-to-get", "guild-mark", "S", "en", 8, "84:50" },     // Centaurius's craftsman, the star fragment on the Tower of Espers' top floor
        { "chapter2-brother", "boreal-mark", "S", "en", 4, "97:40" },           // Heiland's woman by the square, her brother in Heim's harbour office
        { "chapter2-old-master", "linbaught-master", "M", "en", 5, "65:20" },    // Linbaught's old master and his two trials
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void A_sub_quest_run_takes_each_quest_and_is_paid(string run, string save, string writer, string lang, int map, string quests)
    {
        string dir = Path.Combine(Path.GetTempPath(), "orvenne-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            Writers[writer](save, dir);
            var (log, a) = RecordedRunTests.PlayWithState(run, lang, RecordedRuns.Frames(run), dir);
            int game = run.StartsWith("chapter2", StringComparison.Ordinal) ? 2 : 1;
            Assert.StartsWith($"field: game {game} map {map} ", log.Last(l => l.StartsWith("field: game", StringComparison.Ordinal)));
            foreach (string q in quests.Split(','))
            {
                var p = q.Split(':').Select(int.Parse).ToArray();
                int position = Array.IndexOf(QDAT.sub_quest_narabi_tbl, (short)p[0]);
                Assert.True(position >= 0, $"quest {p[0]} is no sub quest");
                Assert.True((3, p[1], 0) == ((int)a.scr_flg[ScrFlg.QuestState + p[0]], (int)a.scr_hensu[60 + p[0]],
                    (int)a.scr_hensu[QDAT.SUB_QUEST_ICON_HENSU + position]),
                    $"{run}: quest {p[0]} state {a.scr_flg[ScrFlg.QuestState + p[0]]}, progress {a.scr_hensu[60 + p[0]]}, icon {a.scr_hensu[QDAT.SUB_QUEST_ICON_HENSU + position]}");
            }
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }
}
