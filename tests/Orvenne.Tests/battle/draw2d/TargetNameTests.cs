using Orvenne.GTEXT1;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>The target-name line while a command is aimed, over a hand-made battle of two members and one enemy.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class TargetNameTests : IDisposable
{
    private readonly BattleRig _rig = new();

    public TargetNameTests()
    {
        _rig.Slots([10, 10], [10]);
        _rig.Core.battle.btl_act_que_tbl[0] = 0;
        _rig.Core.battle.btl_com_dat = 2;
        _rig.Core.battle.com_set_selUse = -1;
    }

    public void Dispose() => _rig.Dispose();

    private string Line(int pha, int range, int cell)
    {
        var app = _rig.App;
        (app.btl_pha, _rig.Core.battle.btlTagRange) = (pha, range);
        _rig.Core.battle.BtlMessage[0] = "";
        _rig.Core.battle.BtlSkillTargetNameDraw(cell);
        Assert.True(_rig.Core.battle.BtlMessageDisp[0]);
        Assert.Equal(0xFFFFFF, _rig.Core.battle.BtlMessageColor[0]);
        return _rig.Core.battle.BtlMessage[0]!;
    }

    [Fact]
    public void The_line_names_the_aimed_one_the_side_and_range_or_no_targets()
    {
        var app = _rig.App;
        int enemyCell = _rig.Core.battle.btl_chr_area[_rig.Core.battle.btl_ply_max], memberCell = _rig.Core.battle.btl_chr_area[1];
        // A name the loaded texts do not hold reads as no target at all.
        string Named(string n) => n.Length == 0 ? TEXT1.no[779] : n;
        Assert.Equal(Named(_rig.Core.battle.BtlChrNameGet(_rig.Core.battle.btl_ply_max)), Line(7, 0, enemyCell));
        Assert.Equal(Named(_rig.Core.battle.BtlChrNameGet(1)), Line(6, 0, memberCell));
        Assert.Equal(TEXT1.no[769] + TEXT1.no[771], Line(7, 22, enemyCell));
        Assert.Equal(TEXT1.no[770] + TEXT1.no[776], Line(6, 3, memberCell));
        Assert.Equal(TEXT1.no[769], Line(7, 9, enemyCell));        // a range without its own word: the side alone
        int empty = Enumerable.Range(12, 12).First(c => _rig.Core.battle.BtlEmyAreaIdxGet(c) < 0);
        Assert.Equal(TEXT1.no[779], Line(7, 0, empty));             // an empty aimed cell
    }

    /// <summary>
    /// The caption over the target grid asks for a target and says which, in the game's language: one of a side,
    /// all of it, or a side's cells in the command's range (its word as the name line has it).
    /// </summary>
    [Theory]
    [InlineData(true, 0, false, "Choose a target (one enemy)")]
    [InlineData(false, 0, false, "Choose a target (one ally)")]
    [InlineData(true, 22, false, "Choose a target (all enemies)")]
    [InlineData(false, 22, true, "対象を選んでください（味方全体）")]
    [InlineData(true, 0, true, "対象を選んでください（敵ひとり）")]
    public void The_grid_s_caption_asks_for_a_target_and_says_which(bool enemies, int range, bool japanese, string caption)
    {
        bool was = gameSystem.japan;
        try
        {
            gameSystem.japan = japanese;
            (_rig.App.btl_pha, _rig.Core.battle.btlTagRange) = (enemies ? 7 : 6, range);
            Assert.Equal(caption, _rig.Core.battle.TargetGridCaption(enemies));
            _rig.Core.battle.btlTagRange = 10;
            string row = _rig.Core.battle.TargetGridCaption(enemies);
            Assert.NotEqual(caption, row);
            Assert.Contains(TEXT1.no[772].Length == 0 ? (japanese ? "（" : "(") : japanese ? TEXT1.no[772] : TEXT1.no[772].ToLowerInvariant(), row);
        }
        finally { gameSystem.japan = was; }
    }
}
