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
}
