using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Town of Linbaught (map 5): the first ship out of Celoop's mended harbour brings
/// the party here, which ends "From Celoop by Ship - 2" and begins "The Town of Kashinew"; the town's
/// people, its inn and its gate to the desert.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LinbaughtTests
{
    private const int Town = 5, Celoop = 2, CeloopCaptain = 11, CoastStage = 8, DesertStage = 9;
    private static readonly (int X, int Y) Gate = (17, 1), Mark = (129, 237);

    /// <summary>The party at story step <paramref name="story"/> ("From Celoop by Ship - 2" current at 11) on map <paramref name="map"/>.</summary>
    private static ChapterRun At(int map, int story, bool japanese = false, bool sailed = false) => Enter(map, japanese, a =>
    {
        ChapterTwoMapTests.State(a, story, 5, 3);
        for (int q = 0; q < 10; q++) a.scr_flg[400 + q] = 2;
        a.scr_flg[410] = (sbyte)(story > 11 ? 2 : 1);
        a.scr_flg[411] = (sbyte)(story > 11 ? 1 : 0);
        a.scr_hensu[69] = 2;
        a.scr_hensu[70] = (short)(story > 11 ? 2 : 1);
        a.scr_hensu[CoastStage] = (short)(sailed || story > 11 ? 120 : 2);
        a.scr_hensu[DesertStage] = (short)(story > 11 ? 30 : 0);
        a.scr_hensu[6] = 3;
        a.scr_hensu[7] = 6;
        foreach (int seen in new[] { 209, 210 }) a.scr_flg[seen] = 1;
    }, withMap: true, game: 2);

    /// <summary>
    /// Celoop's captain offers the voyage once the guild master has sent the party on; a refusal
    /// changes nothing, the voyage ends on Linbaught's pier, and the landing there ends "From Celoop
    /// by Ship - 2" and begins "The Town of Kashinew" (story step 12, hint row 15), once; in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ship_from_celoop_lands_the_party_at_linbaught(bool japanese)
    {
        var before = At(Celoop, 10, japanese);
        Assert.DoesNotContain(before.Talk(CeloopCaptain), m => m.Number == 140);

        var celoop = At(Celoop, 11, japanese);
        celoop.Talk(CeloopCaptain, choice: 1);
        Assert.Equal(2, celoop.V[CoastStage]);
        var voyage = celoop.Talk(CeloopCaptain, choice: 0);
        Assert.Contains("%t(X17,Y21,0x14,U)%", voyage[^1].Text);
        Assert.Equal((120, 14, 5), (celoop.V[CoastStage], celoop.V[HintRow], celoop.V[421]));

        var town = Enter(Town, japanese, celoop.Carry(), withMap: true, game: 2);
        Assert.Single(town.Entry);
        Assert.Contains(japanese ? "リンバウト" : "Linbaught", town.Entry[0].Text);
        Assert.Equal((2, 1, 12, 15, 11), (town.F[410], town.F[411], town.V[Story], town.V[HintRow], town.Quest));
        Assert.Equal((2, 1, 30), (town.V[70], town.V[71], town.V[DesertStage]));
        Assert.Empty(Enter(Town, japanese, town.Carry(), game: 2).Entry);
    }

    /// <summary>The world map's Linbaught mark leads in from the landing on, and the north gate out beside it; the inn heals for its price.</summary>
    [Fact]
    public void The_gate_the_mark_and_the_inn()
    {
        foreach (int story in new[] { 11, 12 })
        {
            var world = At(0, story);
            var inward = world.Warps().Where(w => w.Map == Town * 4).ToList();
            if (story < 12) Assert.Empty(inward);
            else Assert.Contains(inward, w => (w.X, w.Y, w.Dx, w.Dy, w.Name) == (Mark.X, Mark.Y, Gate.X, Gate.Y, Town + 1));
        }
        var town = At(Town, 12);
        Assert.Contains(town.Warps(), w => w.Map == 0 && (w.Dx, w.Dy) == (Mark.X, Mark.Y - 1));
        ChapterChecks.InnHealsForItsPrice(() => At(Town, 12), 4, 24);
    }

    /// <summary>Everyone in Linbaught has words of their own, in both languages.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Everyone_in_linbaught_has_words_of_their_own(bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => At(Town, 12, japanese), Town, "story 12");
        Assert.True(met >= 12, $"Linbaught: only {met} people to talk to");
    }
}
