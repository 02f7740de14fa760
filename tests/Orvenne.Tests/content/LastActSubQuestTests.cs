using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The sub quests the last act opens: "Unleashing One's Potential" (Linbaught, from the first steps
/// into the Lightning Guild) and "Where Art Thou, Brother?" (Heiland, from the day the airship is the
/// party's): offered only once their marker shows, taken at the client, done where the task lies and
/// cleared there, the award as the quest tables give it.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class LastActSubQuestTests
{
    private const int Heim = 3, Heiland = 4, Linbaught = 5;

    /// <summary>The old master among Linbaught's rocks: absent before the Lightning Guild, then his two trials (groups 30 and 32) and the award.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_masters_two_trials_unleash_the_potential(bool japanese)
    {
        const int Quest = 65, Master = 19;
        Assert.False(At(Linbaught, 51, japanese).Alive(Master));
        var r = At(Linbaught, 52, japanese);
        Assert.True(r.Alive(Master));
        r.Talk(Master, choice: 1);
        Assert.Equal(0, (int)r.F[400 + Quest]);
        Assert.Contains(r.Talk(Master, choice: 0), m => m.Number == 390);
        Assert.Equal((1, 1), ((int)r.F[400 + Quest], (int)r.V[60 + Quest]));
        Assert.Contains(r.Talk(Master), m => m.Number == 391);
        Assert.Equal((10, 1), ((int)r.V[60 + Quest], (int)r.F[400 + Quest]));
        int before = r.Held(r.G.GetSubQuestRewardItem(r.App, Quest, 0));
        Assert.Contains(r.Talk(Master), m => m.Number == 392);
        Assert.Equal([30, 32], r.Battles);
        SchwarzTests.Awarded(r, Quest, before);
        Assert.Equal([1190], r.Talk(Master).Select(m => m.Number));
    }

    /// <summary>The woman by Heiland's square: plain words before the airship; her brother in Heim's harbour office once asked; cleared when told.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_long_lost_brother_is_found_in_heims_harbour_office(bool japanese)
    {
        const int Quest = 97, Sister = 20, Brother = 18;
        Assert.Equal([463], At(Heiland, 140, japanese).Talk(Sister).Select(m => m.Number));
        var r = At(Heiland, 144, japanese);
        r.Talk(Sister, choice: 1);
        Assert.Equal(0, (int)r.F[400 + Quest]);
        Assert.Contains(r.Talk(Sister, choice: 0), m => m.Number == 460);
        Assert.Equal((1, 1), ((int)r.F[400 + Quest], (int)r.V[60 + Quest]));
        Assert.Equal([461], r.Talk(Sister).Select(m => m.Number));
        Assert.False(At(Heim, 144, japanese).Alive(Brother));
        var heim = Next(Heim, r, japanese);
        Assert.Equal([460], heim.Talk(Brother).Select(m => m.Number));
        Assert.Equal([461], heim.Talk(Brother).Select(m => m.Number));
        var back = Next(Heiland, heim, japanese);
        int before = back.Held(back.G.GetSubQuestRewardItem(back.App, Quest, 0));
        Assert.Equal([464], back.Talk(Sister).Select(m => m.Number));
        SchwarzTests.Awarded(back, Quest, before);
        Assert.Equal([462], back.Talk(Sister).Select(m => m.Number));
    }
}
