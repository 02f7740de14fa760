using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Heiland (map 4, the west part of the map data the Esper Monument shares),
/// as the party reaches it out of the Cave of Lahnt: the arrival and the mayor's welcome move the
/// story on, and the world map's mark leads in from the first chapter's end.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class HeilandTests
{
    private const int Town = 4, MayorSlot = 4, HeilandStage = 6, StepLahnt = 65, StepTown = 66, StepMayor = 67;
    private static readonly (int X, int Y) Gate = (17, 1), Mark = (234, 176);

    /// <summary>The party as it comes out of the Cave of Lahnt ("The Cave of Lahnt" current, the shade beaten) at the given story step.</summary>
    private static ChapterRun Heiland(int story, bool japanese = false) => Enter(Town, japanese, a =>
    {
        ChapterTwoMapTests.State(a, story, 5, 3);
        a.scr_hensu[421] = Town;
        a.scr_hensu[StepLahnt] = 2;
        for (int q = 0; q < 5; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[405] = (sbyte)(story > 6 ? 2 : 1);
        a.scr_flg[406] = (sbyte)(story > 7 ? 2 : story == 7 ? 1 : 0);
        a.scr_flg[407] = (sbyte)(story > 7 ? 1 : 0);
        a.scr_hensu[HeilandStage] = (short)(story > 7 ? 3 : story == 7 ? 2 : 0);
    }, withMap: true, game: 2);

    /// <summary>
    /// The first arrival ends "The Cave of Lahnt" and makes "The Town of Heiland" current (hint row 8);
    /// the mayor's welcome, in his hall, ends it and makes "Mayor Chocolat" current (hint row 9); a
    /// later entry tells nothing; in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_arrival_and_the_mayors_welcome_move_the_story_on(bool japanese)
    {
        var r = Heiland(6, japanese);
        Assert.Single(r.Entry);
        Assert.Contains(japanese ? "ハイラント" : "Heiland", r.Entry[0].Text);
        Assert.Equal((2, 1, 7, 2, 1, 8), (r.F[405], r.F[406], r.V[Story], r.V[HeilandStage], r.V[StepTown], r.V[HintRow]));
        Assert.Equal(6, r.Quest);

        var talk = r.Talk(MayorSlot);
        Assert.Contains(japanese ? "アッシュ" : "Ash", talk[0].Text);
        Assert.Equal((2, 1, 8, 3, 2, 1, 9), (r.F[406], r.F[407], r.V[Story], r.V[HeilandStage], r.V[StepTown], r.V[StepMayor], r.V[HintRow]));
        Assert.Equal(7, r.Quest);
        Assert.DoesNotContain(@"\G(", talk[0].Text);

        Assert.DoesNotContain(japanese ? "名はアッシュ" : "His name was Ash", r.Talk(MayorSlot)[0].Text);
        Assert.Equal(8, r.V[Story]);

        Assert.Empty(Heiland(8, japanese).Entry);
    }

    /// <summary>
    /// Heiland's mark on the world map (point 3) leads to the north gate only from the first chapter's
    /// end; the gate leads back out beside the mark, which lies in the lowlands the Cave of Lahnt's
    /// south mouth opens on.
    /// </summary>
    [Fact]
    public void The_north_gate_and_the_world_maps_mark_join_from_the_chapters_end()
    {
        var gate = Heiland(7).Warps();
        Assert.Contains(gate, w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Bit) == (17, 0, Mark.X, Mark.Y - 1, 0, 4));

        foreach (int story in new[] { 5, 6, 8 })
        {
            var world = Enter(0, before: a => ChapterTwoMapTests.State(a, story, 5, Math.Min(3, story - 4)), withMap: true, game: 2);
            var inward = world.Warps().Where(w => w.Map == Town * 4).ToList();
            if (story < 6) Assert.Empty(inward);
            else Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy, w.Name) == (Mark.X, Mark.Y, Gate.X, Gate.Y, Town + 1));
        }
    }

    /// <summary>
    /// The story points Heiland's people are met at and the phase they speak in: 0 the arrival, 1 the
    /// mayor met, 2 the soldiers on the gate (the morning after his welcome to the report at the guild),
    /// 3 the soldiers gone (from the guild's errand to Kashinew on: the king's pardon and the last act
    /// among them). Every row has "An Important Letter" delivered, so the housekeeper speaks her own words.
    /// </summary>
    public static TheoryData<string, int, bool> PeoplesPhases()
    {
        var data = new TheoryData<string, int, bool>();
        foreach (bool japanese in new[] { false, true })
            foreach (var (point, phase) in new[] { ("the arrival", 0), ("the mayor met", 1), ("the gate held", 2), ("the report", 2),
                         ("the errand to Kashinew", 3), ("the king's pardon", 3), ("the last act, the wish granted", 3) })
                data.Add(point, phase, japanese);
        return data;
    }

    private static readonly Dictionary<string, Action<gameSystem.GameLib>> PeoplesPoints = new()
    {
        ["the arrival"] = a => ChapterTwoMapTests.State(a, 7, 5, 3),
        ["the mayor met"] = a => ChapterTwoMapTests.State(a, 8, 5, 3, 1),
        ["the gate held"] = a => ChapterTwoMapTests.State(a, 8, 5, 3, 2),
        ["the report"] = a => ChapterTwoMapTests.State(a, 10, 5, 3),
        ["the errand to Kashinew"] = a => { ChapterTwoMapTests.State(a, 11, 5, 3); a.scr_hensu[CoastStage] = 120; },
        ["the king's pardon"] = a => { FourthAct.State(a, 45); a.scr_flg[54] = 1; a.scr_flg[112] = 1; },
        ["the last act, the wish granted"] = a => { FifthAct.State(a, 140); a.scr_flg[400 + Wish] = 2; },
    };

    private const int CoastStage = 8, Letter = 70, Wish = 76, Girl = 11, OldWoman = 19, Sister = 20;

    /// <summary>
    /// Heiland's people speak of what the town is living through: the soldiers on the north gate stand and
    /// are spoken of only while they hold it; from the guild's errand to Kashinew on everyone speaks of the
    /// gate open again, and the girl by the square still points to the old woman's wish after her own
    /// words once the pardon opens it; in both languages.
    /// </summary>
    [Theory]
    [MemberData(nameof(PeoplesPhases))]
    public void Heilands_people_speak_of_the_soldiers_only_while_they_hold_the_gate(string point, int phase, bool japanese)
    {
        ChapterRun At() => Enter(Town, japanese, a => { PeoplesPoints[point](a); a.scr_hensu[421] = Town; a.scr_flg[400 + Letter] = 3; }, withMap: true, game: 2);
        var probe = At();
        Assert.Equal(phase == 2, probe.Alive(16) && probe.Alive(17));
        foreach (int slot in new[] { 4, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 19, 20 })
        {
            if ((slot == MayorSlot && phase < 2) || ((slot == 16 || slot == 17) && phase != 2)) continue;
            int[] expected = slot switch
            {
                Girl when point == "the king's pardon" => [2113, 960],
                OldWoman when point == "the king's pardon" => [440],
                Sister when phase == 3 => [463],
                _ => [2000 + 10 * slot + phase],
            };
            var said = At().Talk(slot, choice: 1);
            Assert.True(expected.SequenceEqual(said.Select(m => m.Number)), $"{point}: slot {slot} said {string.Join(", ", said.Select(m => m.Number))}");
            Assert.All(said, m => Assert.True(m.Text.Replace("\\E", "").Length > 8, $"{point}: slot {slot} message {m.Number} is empty"));
        }
    }
}
