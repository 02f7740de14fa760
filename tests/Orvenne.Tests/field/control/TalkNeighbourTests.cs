using Orvenne.MapTool;
using Orvenne.Script;

namespace Orvenne.Tests.Field.Control;

/// <summary>
/// The adjacent talk target (a special character within a cell of the player) is found by the field's
/// step, so the decide key meets it the same whether the field is drawn or not.
/// </summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class TalkNeighbourTests
{
    private const int Decide = 0x800;

    private const string Room = """
        ......
        ..@...
        ......
        ......
        """;

    /// <summary>
    /// A special character of kind 2 standing right of the player, who faces down at nobody: the decide
    /// key takes it as the partner and turns the player to it, drawn or not; one a cell and a half away
    /// is no target.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(true, 3, true)]
    [InlineData(false, 4, false)]
    [InlineData(true, 4, false)]
    public void The_decide_key_finds_the_special_neighbour_drawn_or_not(bool drawn, int column, bool target)
    {
        var sim = FieldSim.FromLayout(Room);
        var a = sim.App;
        int n = sim.AddPerson(column, 1);
        a.Field.gchr_spc_type[n] = 2;
        a.Field.gchr_spc[n] = 2;
        a.scr_hensu[ScrVar.TouchChar] = -1;
        void Step()
        {
            sim.Step();
            if (drawn) sim.Core.char_disp(a);
        }
        Step();
        Step();
        Assert.Equal(target ? n : -1, sim.Core.gchr_rinsetu_idx);
        sim.Keys = Decide;
        Step();
        sim.Keys = 0;
        Step();
        Assert.Equal(target ? 0 : 3, (int)a.Field.gchr_muki[0]);
        Assert.Equal(target ? 0 : -1, (int)a.scr_hensu[ScrVar.TouchChar]);
    }
}
