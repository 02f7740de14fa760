/*
 * Checks modal dialogs, the input focus list, the select cursor, the frozen-screen overlay and
 * view helpers through a running UI framework. Each test builds its own UiFrameworkRig, opens
 * Menu_Base on layer 0, then calls the driver or focus object directly and steps time with
 * rig.Frames where a result needs it. Driver, InputFocus.m_Own and ProbeLog are reached through
 * statics, so the shared collection matters: xUnit does not run tests of one collection in
 * parallel. Screens sit on layers 0 to 7 and the dialog on layer 8, which is why that number
 * recurs.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Imaging;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using D = Orvenne.JkGUI.Config.EDialog;
using P = Orvenne.JkGUI.Config.EPrefab;

namespace Orvenne.Tests.Ui.Core;

[Collection(UiFrameworkCollection.Name)]
public class DialogAndFocusTests
{
    /// <summary>
    /// A bare control that remembers only the last SetSelected. Its Move object is real, so tests
    /// can link controls up and down, while Cursor and Button stay null and both scroll methods
    /// answer false, meaning no scrolling takes a move.
    /// </summary>
    private sealed class Sel : ISelectable
    {
        public Sel(string name) => Name = name;
        public string Name { get; }
        public SelectableMove Move { get; } = new();
        public SelectableCursor? Cursor => null;
        public int Id => 0;
        public Button? Button => null;
        public bool IsSelected { get; private set; }
        public void SetSelected(bool selected) => IsSelected = selected;
        public bool MoveScrollPos(int move, bool isPage) => false;
        public bool MoveScrollSelect(int move) => false;
        public override string ToString() => Name;
    }

    [Fact]
    public void A_dialog_disables_the_screens_calls_back_once_and_gives_the_focus_back()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Option00, 1);
        rig.Frames(2);
        var focus = InputFocus.m_Own!;
        var a = new Sel("a");
        focus.FocusAdd(0, a, Driver.GetObject(0), null, null, false);
        rig.ControllerOn(1)!.Disable = true; // disabled before the dialog
        var calls = new List<int>();
        rig.Driver.DialogBegin(D.Dialog_Text, "hello", calls.Add, null, "sub", 3, null);
        Assert.True(Driver.IsDialogRunning);
        Assert.True(rig.ControllerOn(0)!.Disable);
        // The entry for a is not lost here: the list is emptied while the dialog is open and comes
        // back when it ends, which the last assertion checks by reference.
        Assert.Empty(focus.m_FocusInfoList);
        var view = (ProbeView)Driver.GetView(8)!;
        Assert.Equal(("hello", "sub"), (view.DialogText, view.DialogSub));
        Assert.Equal(3, Driver.GetPhase(8));

        rig.Driver.DialogEnd(2);
        rig.Driver.DialogEnd(4); // closed already: nothing
        Assert.Equal(new[] { 2 }, calls);
        Assert.False(Driver.IsDialogRunning);
        Assert.False(rig.ControllerOn(0)!.Disable);
        Assert.False(rig.ControllerOn(1)!.Disable); // every controller of 0 to 7 comes back, also this one
        Assert.Same(a, focus.m_FocusInfoList.Single().Selectable);
    }

    [Fact]
    public void A_dialog_begun_over_an_open_one_replaces_it_and_the_first_saved_focus_stays()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var focus = InputFocus.m_Own!;
        focus.FocusAdd(0, new Sel("screen"), null, null, null, false);
        // Both start at -1, a value neither callback is given here, so -1 afterwards proves that a
        // callback did not run.
        int first = -1, second = -1;
        rig.Driver.DialogBegin(D.Dialog_Text, "1", r => first = r, null, null, 0, null);
        focus.FocusAdd(8, new Sel("dialog 1"), null, null, null, false);
        // Emptied so that the DestroyBegin line found below can only come from the second
        // DialogBegin.
        ProbeLog.Lines.Clear();
        rig.Driver.DialogBegin(D.Dialog_Select2, "2", r => second = r, ["a", "b"], null, 0, null);
        Assert.Contains("Dialog_Text(Clone).DestroyBegin", ProbeLog.Lines);
        rig.Driver.DialogEnd(1);
        // Ending the second dialog reports 1 to its own callback only. The replaced dialog closes
        // without an answer, so a caller cannot count on being called back once its dialog is
        // replaced.
        Assert.Equal((-1, 1), (first, second));
        // The second DialogBegin must not save the focus again: it would store "dialog 1" over
        // "screen", and the end would bring back a control of a dialog that is gone.
        Assert.Equal("screen", focus.m_FocusInfoList.Single().Selectable.ToString());
    }

    [Fact]
    public void Commands_reach_running_enabled_controllers_except_the_senders_layer()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        rig.Open(P.Option00, 3);
        rig.Driver.DialogBegin(D.Dialog_Text, "", null, null, null, 0, null);
        // Opening the dialog disabled the controllers of layers 0 to 7. They are enabled again
        // here because a disabled controller gets no command, and layer 0 would then stay empty
        // for the wrong reason.
        Driver.SetDisableNotDialogLayer(false);
        Driver.SendCommandActive(Config.ECommand.CockpitUpdate, 9, 3);
        Assert.Single(rig.ControllerOn(0)!.Commands);
        Assert.Empty(rig.ControllerOn(3)!.Commands);
        Assert.Single(rig.ControllerOn(8)!.Commands);
        // The last argument names the sender's layer, which is skipped. -1 matches no layer, so
        // layer 3 now gets its first command.
        Driver.SendCommandActive(Config.ECommand.Back, 0, -1);
        Assert.Single(rig.ControllerOn(3)!.Commands);
    }

    [Fact]
    public void FocusRemove_bridges_links_around_the_removed_controls_and_does_not_shift_the_selection()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var f = InputFocus.m_Own!;
        var a = new Sel("A");
        var b = new Sel("B");
        var c = new Sel("C");
        var x = new Sel("X");
        a.Move.Down = b;
        b.Move.Down = c;
        b.Move.Up = a;
        c.Move.Up = b;
        f.FocusAdd(1, x, null, null, null, false);
        f.FocusAdd(0, a, null, null, null, false);
        f.FocusAdd(2, b, null, null, null, false);
        f.FocusAdd(0, c, null, null, null, false);
        // The list keeps the order of adding, not of layers: X, A, B, C at 0 to 3. C is therefore
        // index 3.
        f.FocusSet(c, InputFocus.FocusType.FocusCursor, true);
        Assert.Equal(3, f.m_Selected);
        // Takes out B, the one entry of layer 2. A.Down pointed to B and takes over B.Down, which
        // is C; C.Up takes over B.Up, which is A. Three entries remain, so index 3 is already past
        // the end before X goes.
        f.FocusRemove(2);
        Assert.Same(c, a.Move.Down);
        Assert.Same(a, c.Move.Up);
        Assert.Equal(3, f.m_FocusInfoList.Count);
        f.FocusRemove(1); // X stood before C: the index stays 3 ... which is out of the list now, so 0
        Assert.Equal(0, f.m_Selected);

        f.FocusClear(InputFocus.FocusType.FocusNone);
        f.FocusAdd(1, x, null, null, null, false);
        f.FocusAdd(0, a, null, null, null, false);
        f.FocusAdd(0, c, null, null, null, false);
        // With X, A, C in the list A is index 1. Removing X leaves A, C, where 1 is still a valid
        // index, so it is kept and now means another control. Code that removes entries must
        // select again if it wants the same control.
        f.FocusSet(a, InputFocus.FocusType.FocusNone, true);
        f.FocusRemove(1);
        Assert.Equal(1, f.m_Selected); // not shifted: it now names C, not A
        Assert.Same(c, f.m_FocusInfoList[f.m_Selected].Selectable);
    }

    [Fact]
    public void FocusSet_tells_the_newly_selected_and_the_others_and_an_unknown_control_leaves_minus_one()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var f = InputFocus.m_Own!;
        var log = new List<string>();
        var a = new Sel("a");
        var b = new Sel("b");
        f.FocusAdd(0, a, null, s => log.Add("a" + s), null, false);
        f.FocusAdd(0, b, null, s => log.Add("b" + s), null, false);
        f.FocusSet(a, InputFocus.FocusType.FocusCursor, true);
        f.FocusSet(a, InputFocus.FocusType.FocusNone, true); // already selected: no call
        f.FocusSet(b, InputFocus.FocusType.FocusNone, true);
        // Each change tells the one losing the selection False and the one gaining it True. As a
        // also stands before b in the list, this does not show whether the loser or the earlier
        // entry is called first.
        Assert.Equal(new[] { "aTrue", "aFalse", "bTrue" }, log);
        // The later calls passed FocusNone, yet the type set by the first call is still there:
        // FocusNone leaves the stored type alone.
        Assert.Equal(InputFocus.FocusType.FocusCursor, f.forcus_type);
        // A control that is not in the list still takes the selection away from b, so callers must
        // expect -1 as an index.
        f.FocusSet(new Sel("stranger"), InputFocus.FocusType.FocusNone, true);
        Assert.Equal(-1, f.m_Selected);
        Assert.False(a.IsSelected || b.IsSelected);
    }

    [Fact]
    public void Focus_positions_come_from_the_screen_rectangle_counted_from_the_top()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var obj = UiBuild.Node(Driver.GetObject(0)!, "box", 100, 100, 50, 50, 0, 0);
        var f = InputFocus.m_Own!;
        f.FocusAdd(0, new Sel("box"), obj, null, null, false);
        // Rectangle 100..150 from the bottom of a 640-high window: 489..539 from the top.
        var e = f.m_FocusInfoList[0];
        // The top edge is one less than the plain sum: 640 - 150 gives 490, and the rectangle
        // starts at 489. The centre below follows from it: 100 + 25 = 125 and 489 + 25 = 514.
        Assert.Equal(new UiRectF(100, 489, 50, 50), e.Rect);
        Assert.Equal(new Vector2(125, 514), e.Position);
        // The minimum is taken over centres, not left edges: with this single entry it is 125, not
        // 100.
        Assert.Equal(125, f.m_MinX);
    }

    [Fact]
    public void The_cursor_blinks_on_the_drivers_frame_count_only_in_select_mode()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var img = UiBuild.Panel(Driver.GetObject(0)!, "cur", Color32.White, 0, 0, 10, 10);
        var cur = new SelectableCursor(img, null);
        // Building the cursor hides its image; it shows only after a mode is set.
        Assert.False(img.Object.ActiveSelf);
        cur.SetMode(ECursorMode.Select);
        cur.Run(15);
        Assert.Equal(1f, img.ColorF.W, 2);
        cur.Run(45);
        Assert.Equal(0.5f, img.ColorF.W, 2);
        cur.SetMode(ECursorMode.Decision); // no decision image: the select image stays, solid, no blink
        // The same count 45 gave alpha 0.5 in select mode, so a full alpha here shows that the
        // blink is off and that the dimmed value was reset.
        cur.Run(45);
        Assert.True(img.Object.ActiveSelf);
        Assert.Equal(1f, img.ColorF.W);
    }

    [Fact]
    public void The_frozen_screen_takes_one_shot_for_overlapping_requests_and_ends_on_time()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var d = rig.Driver;
        d.SetNotFlip(3);
        rig.Frames(1);
        Assert.NotNull(d.m_NotFlipObj);
        var shot = d.m_NotFlipObj;
        // While one is pending only the count is reset. Asked for between frames, the request counts from
        // the next frame's steps: it ends in the third frame after that one.
        d.SetNotFlip(3);
        // Counted from the first request, the overlay would end in the fourth frame overall. It is
        // still there after that frame and goes in the fifth, so the second request did restart
        // the count.
        rig.Frames(3);
        Assert.Same(shot, d.m_NotFlipObj);
        Assert.Equal("Not_Flip", shot!.Name);
        Assert.Same(shot.Parent!.Children[^1], shot); // over every layer
        var texture = d.m_NotFlipTexture;
        Assert.NotNull(texture); // made by the capture
        rig.Frames(1);
        Assert.Null(d.m_NotFlipObj);
        Assert.Equal(0, d.NotFlipCount);
        Assert.Null(d.m_NotFlipTexture); // given back with the overlay
        Assert.True(texture!.IsDisposed);
        d.SetNotFlip(5);
        rig.Frames(1);
        Assert.NotNull(d.m_NotFlipTexture); // a later overlay captures again
        // Zero ends the overlay inside the call, with no frame needed, and gives the texture back
        // too.
        d.SetNotFlip(0);
        Assert.Null(d.m_NotFlipObj);
        Assert.Null(d.m_NotFlipTexture);
    }

    [Fact]
    public void The_frozen_screens_texture_takes_the_size_of_what_it_captures()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var d = rig.Driver;
        var g = rig.Harness.Engine.Graphics;
        Assert.Null(d.m_NotFlipTexture); // nothing held before a capture
        d.CaptureInto(g, new RgbaImage(1136, 640, new byte[1136 * 640 * 4]));
        Assert.Equal((1136, 640), (d.m_NotFlipTexture!.Width, d.m_NotFlipTexture.Height));
        // Only the width differs from the first image. The field is read again after each capture,
        // since a texture of another size may be a new object.
        d.CaptureInto(g, new RgbaImage(1280, 640, new byte[1280 * 640 * 4]));
        Assert.Equal((1280, 640), (d.m_NotFlipTexture.Width, d.m_NotFlipTexture.Height));
    }

    [Fact]
    public void View_objects_give_their_screen_rectangles_and_layouts_are_filled_in_order()
    {
        using var rig = new UiFrameworkRig();
        rig.Open(P.Menu_Base, 0);
        var view = (ProbeView)Driver.GetView(0)!;
        var box = UiBuild.Node(view.Object, "box", 100, 100, 40, 50, 0, 0);
        view.AddObject(box);
        Assert.Null(view.GetObject(-1));
        Assert.Null(view.GetObject(1));
        Assert.False(view.IsActiveObject(1));
        Assert.Equal(new UiRectF(100, 489, 40, 50), view.GetScreenRect(0, true));
        // An inactive object gives a zero rectangle rather than its last place, so callers asking
        // this way cannot hit a hidden control.
        box.SetActive(false);
        Assert.Equal(UiRectF.Zero, view.GetScreenRect(0, true));

        var holder = UiBuild.Node(view.Object, "holder");
        UiBuild.Node(holder, "item");
        var layout = MapperCache.Of(view.Object).GetLayout<Elem>("holder");
        Assert.Empty(view.CreateLayout(layout, 0));
        var seen = new List<int>();
        var made = view.CreateLayout(layout, 3, (_, i) => seen.Add(i));
        Assert.Equal(3, made.Count);
        Assert.Equal(new[] { 0, 1, 2 }, seen);
        // Time 1 of 2 is the midpoint of the curve, so 5 of 10. Time 3 of 2 is past the end and
        // holds at the target instead of overshooting.
        Assert.Equal(new Vector3(5, 5, 5), ObjectUtility.EaseInOut(Vector3.Zero, new Vector3(10), 1, 2));
        Assert.Equal(new Vector3(10), ObjectUtility.EaseInOut(Vector3.Zero, new Vector3(10), 3, 2));
    }

    /// <summary>
    /// Needs no members: the layout test counts the elements made and looks at their order only.
    /// </summary>
    private sealed class Elem : UiElementsBase { }
}
