using static Orvenne.Tests.Content.ChapterRun;

namespace Orvenne.Tests.Content;

/// <summary>
/// The second game's Ruins (maps 13 and 26) and the way home: Brann's shore leads in, the first
/// steps end "The Ruins", the upper stratum "What Lies Deep Within"; the Flame Shade (fixed group
/// 166) holds the narrows before the Lightning Guild's machine, whose breaking begins "The Time to
/// Get Out Is Now"; out on the world map "The Town of Kashinew - 2" begins, and in Kashinew the girl
/// who looks like Enah ends it and is gone.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class RuinsTests
{
    private const int Ruins = 13, Stratum = 26, Kashinew = 6, Shade = 4, Machine = 5;
    private const int StepDistortion = 75, DesertStage = 9, SisterImage = 13;

    /// <summary>
    /// From the world map's shore through the Ruins to the upper stratum: the mark opens with Brann's
    /// boat, each first arrival moves the story on once (quest state, story step, hint row), in both
    /// languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ruins_lead_down_to_the_upper_stratum(bool japanese)
    {
        Assert.DoesNotContain(KashinewTests.At(0, 13, japanese).Warps(), w => w.Map == Ruins * 4);
        var shore = KashinewTests.At(0, 14, japanese);
        Assert.Contains(shore.Warps(), w => (w.X, w.Y, w.Dx, w.Dy, w.Map, w.Name, w.Bit) == (48, 141, 19, 38, Ruins * 4, Ruins + 1, 13));

        var ruins = Enter(Ruins, japanese, shore.Carry(), withMap: true, game: 2);
        Assert.Single(ruins.Entry);
        Assert.Equal((2, 1, 15, 19, 14), (ruins.F[413], ruins.F[414], ruins.V[Story], ruins.V[HintRow], ruins.Quest));
        Assert.Equal(90, ruins.V[DesertStage]);
        Assert.Empty(Enter(Ruins, japanese, ruins.Carry(), game: 2).Entry);
        Assert.Contains(ruins.Warps(), w => w.Map == Stratum * 4 && (w.Dx, w.Dy) == (19, 2));

        var stratum = Enter(Stratum, japanese, ruins.Carry(), withMap: true, game: 2);
        Assert.Single(stratum.Entry);
        Assert.Equal((2, 1, 16, 20, 15), (stratum.F[414], stratum.F[415], stratum.V[Story], stratum.V[HintRow], stratum.Quest));
        Assert.Empty(Enter(Stratum, japanese, stratum.Carry(), game: 2).Entry);
    }

    /// <summary>
    /// The Flame Shade's battle (group 166) opens the narrows; the machine broken begins "The Time to
    /// Get Out Is Now" (story step 17, hint row 21); back up in the castle the halls shake; out on the
    /// world map "The Town of Kashinew - 2" begins (18, hint row 22); in Kashinew the girl by the gate
    /// speaks, the scene ends with a warp onto the gate's cell that makes the town again without her,
    /// and "The Town of Aureole" is current (19, hint row 23); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_flame_shade_falls_the_machine_breaks_and_the_girl_waits_in_kashinew(bool japanese)
    {
        var stratum = Enter(Stratum, japanese, Enter(Ruins, japanese, KashinewTests.At(0, 14, japanese).Carry(), game: 2).Carry(), withMap: true, game: 2);
        Assert.True(stratum.Alive(Shade) && stratum.Alive(Machine));
        stratum.Talk(Shade);
        Assert.Equal([166], stratum.Battles);
        Assert.Equal((2, 16), (stratum.V[StepDistortion], stratum.V[Story]));
        Assert.False(stratum.Alive(Shade));

        stratum.Talk(Machine);
        Assert.Equal((2, 1, 17, 21, 16), (stratum.F[415], stratum.F[416], stratum.V[Story], stratum.V[HintRow], stratum.Quest));
        Assert.False(stratum.Alive(Machine));

        var castle = Enter(Ruins, japanese, stratum.Carry(), game: 2);
        Assert.Contains(castle.Entry, m => m.Number == 2);
        Assert.Equal(17, castle.V[Story]);

        var world = Enter(0, japanese, castle.Carry(), game: 2);
        Assert.Single(world.Entry);
        Assert.Equal((2, 1, 18, 22, 17), (world.F[416], world.F[417], world.V[Story], world.V[HintRow], world.Quest));
        Assert.Empty(Enter(0, japanese, world.Carry(), game: 2).Entry);

        static bool SisterThere(ChapterRun r) => Enumerable.Range(0, r.App.eveChrCnt).Any(s => r.Alive(s) && r.App.Field.gchr_image_num[s] == SisterImage);
        var scene = Enter(Kashinew, japanese, world.Carry(), settle: false, withMap: true, game: 2);
        for (int f = 0; f < 600 && scene.Frame().Count == 0; f++) { }
        Assert.True(SisterThere(scene));
        var town = Enter(Kashinew, japanese, world.Carry(), withMap: true, game: 2);
        Assert.False(SisterThere(town));
        Assert.Single(town.Entry);
        Assert.Contains("0452", town.Entry[0].Text);
        Assert.Contains("%t(X38,Y14,0x18,L)%", town.Entry[0].Text);
        Assert.Equal((2, 1, 19, 23, 18), (town.F[417], town.F[418], town.V[Story], town.V[HintRow], town.Quest));
        // Story 18 is behind the party: the mission list no longer says missions open after it.
        Assert.Equal(190, town.V[DesertStage]);
        Assert.False(town.G.MenuEmptyTextChg(town.App, 7));
        Assert.Empty(Enter(Kashinew, japanese, town.Carry(), withMap: true, game: 2).Entry);
    }

    /// <summary>Everyone in Kashinew has words of their own once the party is back from the Ruins, in both languages.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kashinews_people_speak_of_the_ruins_fall(bool japanese)
    {
        int met = ChapterChecks.EveryoneHasWords(() => KashinewTests.At(Kashinew, 19, japanese), Kashinew, "story 19");
        Assert.True(met >= 12, $"Kashinew: only {met} people to talk to");
        var brann = KashinewTests.At(Kashinew, 19, japanese);
        Assert.Contains(brann.Talk(9), m => m.Number == 1092);
    }
}
