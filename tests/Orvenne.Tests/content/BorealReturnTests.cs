using Orvenne.Tests.App;
using static Orvenne.Tests.Content.ChapterRun;
using static Orvenne.Tests.Content.FifthAct;

namespace Orvenne.Tests.Content;

/// <summary>
/// The Boreal Tower again (map 28), with the airship: the first steps in end "A Return to the Boreal
/// Tower", Andreigh's witches (fixed group 159) hold the watch floor's stair, and above them the crown
/// stands empty: Andreigh has taken the crystal that held Enah ("Hurry to the 2nd Floor" ends).
/// </summary>
[Collection(CoreStateCollection.Name)]
public class BorealReturnTests
{
    private const int Crystal = 4, Witches = 10;

    /// <summary>
    /// The return is told once (story step 148, hint row 62); the witches stand on the stair to the
    /// crown and can be walked up to from the door; their battle empties the crown and makes "The
    /// Austral Tower" current (story step 152, hint row 63); in both languages.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_witches_fall_and_the_crown_is_empty(bool japanese)
    {
        var tower = Next(Boreal, At(0, 144, japanese), japanese);
        Assert.Single(tower.Entry);
        Assert.Equal((2, 1, 148, 62), (tower.F[454], tower.F[455], tower.V[Story], tower.V[HintRow]));
        Assert.Empty(Next(Boreal, tower, japanese).Entry);
        Assert.True(tower.Alive(Crystal));
        ChapterChecks.WalkedUpTo(tower, Boreal, 58, 17, [Witches], "the return");

        tower.Talk(Witches);
        Assert.Equal([159], tower.Battles);
        Assert.Equal((2, 1, 152, 63, 3), (tower.F[455], tower.F[456], tower.V[Story], tower.V[HintRow], tower.V[115]));
        Assert.False(tower.Alive(Witches));
        Assert.False(tower.Alive(Crystal));
    }
}
