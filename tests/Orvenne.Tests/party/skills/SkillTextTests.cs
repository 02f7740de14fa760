using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Party.Skills;

[Collection(TextBankCollection.Name)]
public sealed class SkillTextTests
{
    [Fact]
    public void Lock_lines_name_the_elements_and_the_rank_that_teaches_the_skill()
    {
        TextBankFilling.Resources = TextBankFixture.Content;
        TEXT1.SetLanguageEn1();
        // The store's bank-text tables keep the filling they were made from: make them again from this one
        // (a test before may have made them from the Japanese filling).
        Orvenne.GDATA.GDAT.RebuildForTests();
        gameSystem g = CoreStateCollection.NewCore();
        var app = g.gameLibWork;
        app.orven1_flg = true;
        g.game_data_tbl_init(app, 0, true);
        string Large(int n) => gameSystem.get_str_large_num(app, n, 1);

        Assert.Equal(["All", $"Learned at Rank {Large(50)}."], g.GetSkillLockText(app, 194));   // compound row 14: every element at 50
        Assert.Equal(["Fire/Earth", $"Learned at Rank {Large(10)}."], g.GetSkillLockText(app, 180));
        Assert.Equal(["??????????"], g.GetSkillLockText(app, 223));
        Assert.Equal([$"Learned at Rank {Large(12)}."], g.GetSkillLockText(app, 2));
        Assert.Equal(("EP", "Rank"), (g.GetSkillMPName(app), g.GetSkillLevelName(app)));
    }
}
