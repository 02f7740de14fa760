using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// What the second game's Celoop (map 2) says at each stretch of the story: its people speak of the
/// harbour's night, the wreckers, the mended crane and, from the Lightning Guild's fall on, of the
/// guild beaten and its soldiers gone from the coast road.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class CeloopPeopleTests
{
    private const int Town = 2, CoastStage = 8, Inn = 5, ItemShop = 6, Guard = 12, Woman = 13, Sister = 16;
    private const int SleepingGirl = 73, UndeliveredOrder = 87, Whereabouts = 95;

    /// <summary>
    /// The story points Celoop's people are met at and the phase they speak in: 0 before the guild's
    /// errand, 1 looking for a ship, 2 the wreckers caught, 3 back from Heiland by way of Heim (to the
    /// king's pardon and on), 4 the Lightning Guild fallen (the airship and the last act).
    /// </summary>
    public static TheoryData<string, int, bool> PeoplesPhases()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (bool japanese in new[] { false, true })
            foreach (var (point, phase) in new[] { ("before the errand", 0), ("looking for a ship", 1), ("the wreckers caught", 2),
                         ("off the boat from Heim", 3), ("the ship to Linbaught sailed", 3), ("the king's pardon", 3),
                         ("the Lightning Guild's fall", 4), ("the fall, no request taken", 4), ("the last act", 4) })
                data.Add(point, phase, japanese);
        return data;
    }

    private static readonly Dictionary<string, Action<gameSystem.GameLib>> PeoplesPoints = new()
    {
        ["before the errand"] = a => ChapterTwoMapTests.State(a, 4, 4, 0),
        ["looking for a ship"] = a => ChapterTwoMapTests.State(a, 5, 5, 2),
        ["the wreckers caught"] = a => ChapterTwoMapTests.State(a, 6, 5, 3),
        ["off the boat from Heim"] = a => ChapterTwoMapTests.State(a, 10, 5, 3),
        ["the ship to Linbaught sailed"] = a => { ChapterTwoMapTests.State(a, 12, 5, 3); a.scr_hensu[CoastStage] = 120; },
        ["the king's pardon"] = a => FourthAct.State(a, 45),
        ["the Lightning Guild's fall"] = a => FifthAct.State(a, 140),
        ["the fall, no request taken"] = a => FifthAct.State(a, 140),
        ["the last act"] = a => FifthAct.State(a, 176),
    };

    /// <summary>
    /// Every townsperson of Celoop says the words of the story's stretch: no one speaks of the Lightning
    /// Guild's soldiers on the coast road once the guild has fallen, the gate's own guard stands at every
    /// stretch, and after the fall the guard and the woman by the well still point to the givers near
    /// them while their requests are open; in both languages.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeoplesPhases))]
    public void Celoops_people_speak_of_the_stretch_of_the_story_they_live_in(string point, int phase, bool japanese)
    {
        bool untaken = point == "the fall, no request taken";
        ChapterRun At() => Enter(Town, japanese, a =>
        {
            PeoplesPoints[point](a);
            if (untaken) return;
            foreach (int quest in new[] { SleepingGirl, UndeliveredOrder, Whereabouts }) a.scr_flg[400 + quest] = 3;
        }, withMap: true, game: 2);
        Assert.True(At().Alive(Guard), $"{point}: the gate's guard is not there");
        foreach (int slot in new[] { 4, 10, 11, 12, 13, 14, 15, 16, 17 })
        {
            int[] expected = slot switch
            {
                Guard when untaken => [1124, 960],
                Woman when untaken => [1134, 961],
                Sister when untaken => [330],
                _ => [1000 + 10 * slot + phase],
            };
            var said = At().Talk(slot, choice: 1);
            Assert.True(expected.SequenceEqual(said.Select(m => m.Number)), $"{point}: slot {slot} said {string.Join(", ", said.Select(m => m.Number))}");
            Assert.All(said, m => Assert.True(m.Text.Replace("\\E", "").Length > 8, $"{point}: slot {slot} message {m.Number} is empty"));
            if (phase == 4)
                Assert.All(said, m => Assert.DoesNotContain(japanese ? "兵が出てる" : "soldiers on the coast road", m.Text));
        }
    }

    /// <summary>
    /// The inn's and the item shop's greetings speak of the harbour shut until the ships sail again
    /// (back from Heiland by way of Heim, phase 3) and of it open from then on; the inn still offers
    /// its night and the clerk still opens the shop; in both languages.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeoplesPhases))]
    public void The_inn_and_the_item_shop_greet_as_the_harbour_stands(string point, int phase, bool japanese)
    {
        ChapterRun At() => Enter(Town, japanese, a => PeoplesPoints[point](a), withMap: true, game: 2);
        bool open = phase >= 3;
        var inn = At().Talk(Inn, choice: 1);
        Assert.Equal(open ? 133 : 130, inn[0].Number);
        var r = At();
        var shop = r.Talk(ItemShop);
        Assert.Equal(open ? 1061 : 1060, shop.Single().Number);
        Assert.Equal((0, 2), ((int)r.V[464], r.App.Field.makParDat[0]));
        string shut = japanese ? "閉ま" : "shut";
        Assert.Equal(!open, inn[0].Text.Contains(shut));
        Assert.Equal(!open, shop[0].Text.Contains(shut));
        ChapterChecks.InnHealsForItsPrice(At, Inn, 12);
    }
}
