/*
 * Checks how names are padded to a width and how stored element levels and experience turn into
 * the displayed rank and the amount still needed.
 */
using Orvenne.GDATA;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Menu;

/// <summary>The screens' padded names and a character's element ranks.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class StatusTextTests
{
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private gameSystem.GameLib App => _core.gameLibWork;

    /// <summary>
    /// Widths below 10 pad in front; from 10 on, the width less 10 pads behind, so 15 gives "ab"
    /// three trailing spaces and 10 gives none. Longer texts are not cut.
    /// </summary>
    [Theory]
    [InlineData("ab", 5, "   ab")]
    [InlineData("ab", 15, "ab   ")]
    [InlineData("ab", 1, "ab")]
    [InlineData("ab", 0, "ab")]
    [InlineData("ab", 10, "ab")]
    [InlineData("abcdef", 4, "abcdef")]
    [InlineData("", 3, "   ")]
    public void Padded_names(string text, int keta, string padded) =>
        Assert.Equal(padded, _core.StrKeta(App, text, keta));

    [Fact]
    public void Element_ranks_and_the_experience_still_needed()
    {
        _core.game_data_tbl_init(App, 0, true);
        _core.battle.SetCharaSkillLv(1, 0, 98);
        _core.battle.SetCharaSkillLv(1, 2, 4);
        _core.battle.SetCharaSkillExp(1, 2, 10);
        var rank = _core.GetCharaZokuRank(App, 1);
        var next = _core.GetCharaZokuNextExp(App, 1);
        // The rank is the stored level plus one: 98 shows as 99.
        Assert.Equal((99, 5), (rank[0], rank[2]));
        // At that top level there is no next step, and -1 says so.
        Assert.Equal(-1, next[0]);
        Assert.Equal(GDAT.ply_next_skill_lv[4] - 10, next[2]);
        Assert.Equal(6, _core.GetCharaUseZokuSkill(App, 1).Count);
    }
}
