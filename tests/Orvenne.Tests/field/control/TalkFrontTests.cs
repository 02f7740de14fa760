using Orvenne.MapTool;
using Orvenne.Script;

namespace Orvenne.Tests.Field.Control;

/// <summary>
/// The decide key talks to the person or thing the hero faces from wherever his front overlaps its
/// cell: touching it, a few pixels short of it, half a cell away or half a cell to one side, on each of
/// his four sides; a cell away or more it is nobody's turn.
/// </summary>
[Collection(FieldStaticsCollection.Name)]
public sealed class TalkFrontTests
{
    private const int Decide = 0x800;

    private const string Room = """
        ..........
        ..........
        ..........
        ....@.....
        ..........
        ..........
        ..........
        """;

    private const int PersonX = 4 * 60, PersonY = 3 * 60;

    /// <summary>Places the hero at pixel (x, y) facing <paramref name="facing"/>, presses the decide key and gives the character it took as the partner (-1 none).</summary>
    private static int PressFacing(FieldSim sim, int x, int y, int facing)
    {
        var a = sim.App;
        sim.MovePlayer(x, y);
        a.Field.gchr_muki[0] = a.Field.gchr_move_muki[0] = (sbyte)facing;
        a.scr_hensu[ScrVar.TouchChar] = -1;
        for (int i = 0; i < 4; i++) sim.Step();
        sim.Keys = Decide;
        sim.Step();
        sim.Keys = 0;
        sim.Step();
        Assert.Equal((x, y), ((int)a.Field.gchr_x[0], (int)a.Field.gchr_y[0]));   // the press moves nobody
        return a.scr_hensu[ScrVar.TouchChar] == 0 ? 0 : -1;
    }

    /// <summary>The hero's top-left for a gap of <paramref name="gap"/> pixels before the person on his <paramref name="facing"/> side, shifted by <paramref name="off"/> across.</summary>
    private static (int X, int Y) Before(FieldSim sim, int facing, int gap, int off)
    {
        int w = sim.App.Field.gchr_atr_size_x[0], h = sim.App.Field.gchr_atr_size_y[0];
        return facing switch
        {
            0 => (PersonX - w - gap, PersonY + off),
            1 => (PersonX + off, PersonY + 60 + gap),
            2 => (PersonX + 60 + gap, PersonY + off),
            _ => (PersonX + off, PersonY - h - gap),
        };
    }

    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(0, 6, 30, true)]      // a step short, half a cell to one side
    [InlineData(0, 30, -30, true)]    // half a cell away
    [InlineData(0, 54, 0, true)]
    [InlineData(0, 60, 0, false)]     // a whole cell between them
    [InlineData(1, 6, -30, true)]
    [InlineData(1, 30, 30, true)]
    [InlineData(1, 60, 0, false)]
    [InlineData(2, 12, 0, true)]
    [InlineData(2, 30, 54, true)]     // only six pixels of his front beside the person
    [InlineData(2, 30, 60, false)]    // his front beside the person's cell, not on it
    [InlineData(3, 18, -30, true)]
    [InlineData(3, 54, 30, true)]
    [InlineData(3, 60, 0, false)]
    public void The_decide_key_talks_to_the_person_his_front_overlaps(int facing, int gap, int off, bool talks)
    {
        var sim = FieldSim.FromLayout(Room);
        sim.MovePlayer(0, 0);
        int n = sim.AddPerson(4, 3);
        sim.App.Field.gchr_char_type[n] = 0;   // as the maps make townsfolk
        var (x, y) = Before(sim, facing, gap, off);
        Assert.Equal(talks ? 0 : -1, PressFacing(sim, x, y, facing));
    }

    /// <summary>Of two people in front the nearer answers; one the hero stands beside without facing does not; a marker stepped on is no partner.</summary>
    [Fact]
    public void The_nearer_of_two_answers_and_only_the_one_faced()
    {
        var sim = FieldSim.FromLayout(Room);
        sim.MovePlayer(0, 0);
        var a = sim.App;
        int near = sim.AddPerson(4, 3), far = sim.AddPerson(5, 3);
        a.Field.gchr_char_type[near] = a.Field.gchr_char_type[far] = 0;
        sim.MovePlayer(PersonX - 90, PersonY);
        a.Field.gchr_muki[0] = a.Field.gchr_move_muki[0] = 0;
        Assert.Equal(near, sim.Core.talk_front_chk(a, 0));
        a.Field.gchr_x[near] = a.Field.gchr_object_x[near] = 0;   // gone: the one behind is more than a cell away
        Assert.Equal(-1, sim.Core.talk_front_chk(a, 0));
        a.Field.gchr_x[near] = a.Field.gchr_object_x[near] = PersonX;
        a.Field.gchr_muki[0] = 3;                                 // facing down past him
        Assert.Equal(-1, sim.Core.talk_front_chk(a, 0));
        a.Field.gchr_muki[0] = 0;
        a.Field.gchr_char_type[near] = 2;                         // a marker to step on: the one behind it is too far
        Assert.Equal(-1, sim.Core.talk_front_chk(a, 0));
    }
}
