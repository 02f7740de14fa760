/*
 * Drives InputFocus directly: how controls are linked to their neighbours, how key words move the
 * focus or decide, and how entries come and go with their screens. Tests register fake controls
 * with Add, link them with FocusAutoSetup, set the key words with Keys and call UpdateInput for
 * one input step, without running a frame. Results are read from the fakes, from a log of
 * callbacks and from the focus list. Add needs an open screen as parent, so the constructor opens
 * layers 0 and 2 first.
 */
using System.Numerics;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.App;
using D = Orvenne.JkGUI.ESelectableDir;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Core;

[Collection(UiFrameworkCollection.Name)]
public sealed class FocusNavigationTests : IDisposable
{
    /// <summary>
    /// Fake control that records the scrolling the focus asks of it. Both scroll methods return
    /// true, meaning the move was taken, and a page move is logged times 100, so -100 is one page
    /// back and -1 one line back.
    /// </summary>
    private sealed class Sel(string name) : ISelectable
    {
        public readonly List<int> Scrolls = new();
        public SelectableMove Move { get; } = new();
        public SelectableCursor? Cursor => null;
        public int Id => 0;
        public Button? Button => null;
        public bool IsSelected { get; private set; }
        public void SetSelected(bool selected) => IsSelected = selected;
        public bool MoveScrollPos(int move, bool isPage) { Scrolls.Add(isPage ? move * 100 : move); return true; }
        public bool MoveScrollSelect(int move) { Scrolls.Add(move); return true; }
        public override string ToString() => name;
    }

    private readonly UiFrameworkRig _rig = new();
    private readonly gameSystem _core = CoreStateCollection.NewCore();
    private InputFocus F => InputFocus.m_Own!;

    public FocusNavigationTests()
    {
        Glb.Wk.game_system = _core;
        _rig.Open(P.Menu_Base, 0);
        _rig.Open(P.Option00, 2);
        _rig.Frames(2);
    }

    public void Dispose()
    {
        Glb.Wk.game_system = null;
        _rig.Dispose();
    }

    /// <summary>A control at (x, y) from the centre of the layer's screen (y up), registered with the focus.</summary>
    private Sel Add(string name, float x, float y, int layer = 0, List<string>? decided = null, bool scroll = false)
    {
        var obj = UiBuild.Node(Driver.GetObject(layer)!, name, x, y, 40, 40);
        var s = new Sel(name);
        // The callback gets true for decide and false for cancel, so the log holds entries such as
        // "a:True". Without a list, no callback is registered.
        F.FocusAdd(layer, s, obj, null, decided == null ? null : d => decided.Add($"{name}:{d}"), scroll);
        return s;
    }

    private void Keys(long repeat = 0, long now = 0)
    {
        // The words stay set until the next call, so several UpdateInput calls in a row see the
        // same keys.
        _core.gameLibWork.joyCnt = repeat;
        _core.gameLibWork.joyNowTrg = now;
    }

    [Theory]
    [InlineData(100, 0, 0, 60f)]
    [InlineData(100, 30, 0, 75f)]
    [InlineData(100, 45, 0, 109.66f)]   // within the band of the diagonal: not weighted
    [InlineData(100, -50, 0, 111.80f)]
    [InlineData(0, 100, 1, 60f)]
    [InlineData(100, 100, 1, 141.42f)]  // exactly 90 degrees: down, in the band
    [InlineData(-100, 0, 2, 60f)]
    [InlineData(0, -100, 3, 60f)]
    public void Weighted_distance_favours_the_axis_of_the_quadrant(float x, float y, int quadrant, float distance)
    {
        // Here y grows downward, so (0, 100) is quadrant 1, down, although Add places controls
        // with y up. Outside the diagonal band the distance shrinks: (100, 30) is 104.40 long and
        // counts as 75, while (100, 45) keeps its plain 109.66.
        Assert.Equal(quadrant, InputFocus.SearchAngle(Vector2.Zero, new Vector2(x, y), -1, out float d));
        Assert.Equal(distance, d, 2);
    }

    [Fact]
    public void Linking_takes_the_nearest_per_quadrant_and_a_tie_goes_to_the_first_registered()
    {
        var e = Add("e", 0, 0);
        var first = Add("first", 100, -30);
        var second = Add("second", 100, 30);
        var edge = Add("edge", 100, -45); // nearer in plain distance, but in the diagonal band
        var down = Add("down", 0, -200);
        // Seen from e, first and second both weigh 75 and edge weighs 109.66, so Right is a tie
        // that first wins by being added earlier.
        F.FocusAutoSetup(0, false, false);
        Assert.Same(first, e.Move.Right);
        Assert.Same(down, e.Move.Down);
        Assert.Null(e.Move.Left);
        Assert.Null(e.Move.Up);
        Assert.Same(e, first.Move.Left);
        Assert.Same(first, edge.Move.Up);
    }

    [Fact]
    public void A_column_wraps_with_the_vertical_loop_only()
    {
        var top = Add("top", 0, 100);
        var mid = Add("mid", 0, 0);
        var bottom = Add("bottom", 0, -100);
        F.FocusAutoSetup(0, false, false);
        Assert.Null(bottom.Move.Down);
        Assert.Null(top.Move.Up);
        // The third argument joins the ends of the column: bottom's Down and top's Up were null
        // and now point at each other. Top's Down is still mid, since a wrap only fills a side
        // with no neighbour.
        F.FocusAutoSetup(0, false, true);
        Assert.Same(top, bottom.Move.Down);
        Assert.Same(bottom, top.Move.Up);
        Assert.Same(mid, top.Move.Down);
        Assert.Null(mid.Move.Left);
    }

    [Fact]
    public void Linking_one_layer_leaves_the_others_alone()
    {
        var a = Add("a", 0, 0, layer: 0);
        var b = Add("b", 100, 0, layer: 0);
        var c = Add("c", 0, -100, layer: 2);
        var lone = Add("lone", 300, 0, layer: 2);
        // Planted by hand: a's Up must survive the linking of layer 2. Later c's Up is null
        // although a lies straight above c, because a is on another layer.
        a.Move.Up = lone;
        c.Move.Left = a;
        F.FocusAutoSetup(2, false, false);
        Assert.Same(lone, a.Move.Up);                 // layer 0 kept its links
        Assert.Null(a.Move.Right);
        Assert.Same(lone, c.Move.Right);              // only layer 2's entries are candidates
        Assert.Null(c.Move.Up);
        F.FocusAutoSetup(0, false, false);
        Assert.Same(b, a.Move.Right);

        _rig.Open(P.Kenri, 1);
        var single = Add("single", 0, 0, layer: 1);
        single.Move.Down = a;
        F.FocusAutoSetup(1, true, true); // alone on its layer: nothing to link, its links stay
        Assert.Same(a, single.Move.Down);

        F.FocusMoveClearAll();
        Assert.All(new[] { a, b, c, lone, single }, s => Assert.All(s.Move.Target, t => Assert.Null(t)));
    }

    [Fact]
    public void Decide_beats_a_direction_and_cancel_goes_to_the_same_callback()
    {
        var log = new List<string>();
        var a = Add("a", 0, 0, decided: log);
        var b = Add("b", 0, -100, decided: log);
        F.FocusAutoSetup(0, false, false);
        F.FocusSet(a, InputFocus.FocusType.FocusCursor, true);
        // 8 is down, 2048 decide and 1024 cancel. With down and decide in one step only the
        // callback runs and a keeps the focus; down alone then moves it to b.
        Keys(repeat: 8, now: 2048);
        F.UpdateInput();
        Assert.Equal(["a:True"], log);
        Assert.True(a.IsSelected);
        Keys(repeat: 8);
        F.UpdateInput();
        Assert.True(F.IsFocusMove);
        Assert.True(b.IsSelected && !a.IsSelected);
        Keys(now: 1024);
        F.UpdateInput();
        Assert.Equal(["a:True", "b:False"], log);
        Keys(repeat: 8); // no link further down
        F.UpdateInput();
        Assert.False(F.IsFocusMove);
    }

    [Fact]
    public void A_vertical_list_takes_its_own_moves_and_a_requested_move_waits_for_the_next_step()
    {
        var list = Add("list", 0, 0, scroll: true);
        var right = Add("right", 200, 0);
        F.FocusAutoSetup(0, false, false);
        F.FocusSet(list, InputFocus.FocusType.FocusCursor, true);
        // One line up, one line down, a page up and a page down, logged as -1, 1, -100 and 100.
        foreach (long key in new long[] { 1, 8, 128, 64 })
        {
            Keys(repeat: key);
            F.UpdateInput();
        }
        Assert.Equal([-1, 1, -100, 100], list.Scrolls);
        Assert.True(list.IsSelected); // the list keeps the focus

        Keys();
        F.FocusMove(list, D.Down);
        // FocusMove only stores the request: the count is still 4 here, and the next UpdateInput
        // adds the fifth scroll.
        Assert.Equal(4, list.Scrolls.Count);
        F.UpdateInput();
        Assert.Equal(1, list.Scrolls[^1]);

        // A false from FuncDirScroll refuses the scroll, so the count stays at 5.
        list.Move.FuncDirScroll = _ => false;
        Keys(repeat: 8);
        F.UpdateInput();
        Assert.Equal(5, list.Scrolls.Count);
    }

    [Fact]
    public void No_input_while_the_layer_sleeps_or_is_off_and_a_gone_screen_loses_its_entries()
    {
        var log = new List<string>();
        Add("x", 0, 0, layer: 2, decided: log);
        Keys(now: 2048);
        // Decide stays pressed throughout, so an UpdateInput logs an entry whenever the layer
        // takes input: none while it is off or asleep, one after it wakes.
        Bridge.Instance.SetInteractable(2, false);
        F.UpdateInput();
        Bridge.Instance.SetInteractable(2, true);
        Bridge.Instance.UiSleep(2);
        F.UpdateInput();
        Assert.Empty(log);
        Bridge.Instance.UiWakeup(2);
        F.UpdateInput();
        Assert.Single(log);

        Bridge.Instance.UiDelete(2, ETransition.None, null);
        F.UpdateInput();
        Assert.Empty(F.m_FocusInfoList);
    }

    [Fact]
    public void A_stack_holds_one_level()
    {
        var a = Add("a", 0, 0);
        F.CustomBegin();
        // CustomBegin sets the current entries aside and leaves an empty list. CustomEnd brings a
        // back in place of b, and a second CustomEnd, with nothing set aside, changes nothing.
        Assert.Empty(F.m_FocusInfoList);
        var b = Add("b", 0, 0);
        F.CustomBegin(); // ignored: the stack holds a set
        Assert.Same(b, F.m_FocusInfoList.Single().Selectable);
        F.CustomEnd();
        Assert.Same(a, F.m_FocusInfoList.Single().Selectable);
        F.CustomEnd();
        Assert.Same(a, F.m_FocusInfoList.Single().Selectable);
    }
}
