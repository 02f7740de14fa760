/*
 * Covers pointer and event listeners on UI objects, the press-and-release action built on them,
 * screen rectangles, and two helpers for full-width digits and smooth movement. Events are sent
 * straight to an object by kind through UiEvents.Execute, so no real input or hit testing is
 * involved. Listeners write to a local log or counter, and the tests judge order and filtering
 * from that.
 */
using System.Numerics;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Widgets;

[Collection(UiFrameworkCollection.Name)]
public sealed class PointerListenerTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly UiCanvas _canvas;

    public PointerListenerTests() => _canvas = UiBuild.Canvas(_rig.Harness.Engine.Scene, "Canvas", new Vector2(1136, 640));

    public void Dispose() => _rig.Dispose();

    private static PointerEventData Pointer() => new(null);

    [Fact]
    public void Entries_of_one_kind_fire_in_order_and_go_one_by_one()
    {
        var box = UiBuild.Node(_canvas.Object, "Box");
        var t = box.Add<PointerTrigger>();
        var log = new List<string>();
        // The returned entry is the handle for removal; the second listener is added without
        // keeping one.
        var first = t.AddPointerDownListener(_ => log.Add("a"));
        t.AddPointerDownListener(_ => log.Add("b"));
        t.AddPointerUpListener(null); // an entry without an action does nothing
        UiEvents.Execute(box, UiEventKind.PointerDown, Pointer());
        UiEvents.Execute(box, UiEventKind.PointerUp, Pointer());
        Assert.Equal(["a", "b"], log);

        // Removal reports whether the entry was still registered, so repeating it gives false and
        // leaves the other listener in place.
        Assert.True(t.RemoveListener(first));
        Assert.False(t.RemoveListener(first));
        UiEvents.Execute(box, UiEventKind.PointerDown, Pointer());
        Assert.Equal(["a", "b", "b"], log);
    }

    [Fact]
    public void A_listener_gets_its_own_kind_of_data_or_null()
    {
        var box = UiBuild.Node(_canvas.Object, "Box");
        var t = box.Add<PointerTrigger>();
        var seen = new List<object?>();
        // Listeners are called whatever the type of the data, but data of another type reaches
        // them as null. The plain event sent for Submit is not pointer data, so this one logs
        // null, while the submit listener logs the type name.
        t.AddPointerListener(UiEventKind.Submit, d => seen.Add(d));
        t.AddAxisListener(UiEventKind.Move, d => seen.Add(d?.MoveDir));
        t.AddSubmitListener(d => seen.Add(d?.GetType().Name));
        UiEvents.Execute(box, UiEventKind.Submit, new UiEventData(null));
        UiEvents.Execute(box, UiEventKind.Move, new AxisEventData(null) { MoveDir = MoveDirection.Up });
        Assert.Equal([null, "UiEventData", MoveDirection.Up], seen);
    }

    [Fact]
    public void Press_and_release_acts_only_without_leaving_in_between()
    {
        var box = UiBuild.Node(_canvas.Object, "Box");
        int acts = 0;
        var click = new PointerTriggerAction(box, () => acts++);
        click.AddListener();
        void Send(UiEventKind k) => UiEvents.Execute(box, k, Pointer());

        // A press arms the action and each release while armed runs it, so one press followed by
        // two releases counts twice.
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerUp);
        Send(UiEventKind.PointerUp); // the release does not disarm it
        Assert.Equal(2, acts);

        // With the listeners removed the count stays at 2, and adding them again below makes the
        // same object usable for another round.
        click.RemoveListeners();
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerExit);
        Send(UiEventKind.PointerUp);
        Assert.Equal(2, acts);

        click.AddListener();
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerExit);
        Send(UiEventKind.PointerEnter); // coming back does not re-arm it
        Send(UiEventKind.PointerUp);
        Assert.Equal(2, acts);

        // A missing object or a missing action must be tolerated, as must removing listeners that
        // were not added.
        new PointerTriggerAction(null, () => acts++).AddListener(); // no object: nothing
        new PointerTriggerAction(UiBuild.Node(_canvas.Object, "Bare"), null).RemoveListeners();
    }

    [Fact]
    public void Screen_rectangle_without_a_camera_is_the_world_corners()
    {
        var box = UiBuild.Node(_canvas.Object, "Box", 100, 50, 200, 80);
        var r = box.UiRect();
        var w = r.WorldBounds;
        Assert.Equal(new UiRectF(w.X, w.Y, w.Width, w.Height), r.GetScreenRect((UiCamera?)null));
        Assert.Equal(r.GetScreenRect((UiCamera?)null), r.GetScreenRect());
    }

    [Fact]
    public void Full_width_numbers_and_smooth_interpolation()
    {
        // Only the digits become full-width; the minus sign stays an ordinary one. The smallest
        // int is included because its magnitude does not fit in an int, so simply negating it
        // would overflow.
        Assert.Equal("３０５", UiObjectUtility.Em(305));
        Assert.Equal("-４２", UiObjectUtility.Em(-42));
        Assert.Equal("０", UiObjectUtility.Em(0));
        Assert.Equal("-２１４７４８３６４８", UiObjectUtility.Em(int.MinValue));

        Vector3 a = new(0, 10, 0), b = new(10, 20, 30);
        Assert.Equal(a, UiObject.EaseInOut(a, b, 0, 2));
        Assert.Equal(b, UiObject.EaseInOut(a, b, 2, 2));
        // Time past the duration is held at the end point, unlike the raw Easing curves, which run
        // on.
        Assert.Equal(b, UiObject.EaseInOut(a, b, 5, 2));
        Assert.Equal(new Vector3(5, 15, 15), UiObject.EaseInOut(a, b, 1, 2));
    }
}
