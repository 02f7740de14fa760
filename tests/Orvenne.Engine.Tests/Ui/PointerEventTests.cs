/*
 * Drives the event system with a scripted pointer and checks which objects hear presses, clicks,
 * drags and hovers. UiFixture.Pointer sets the fake input and runs one frame, and Tap is two such
 * frames, press then release, so each pointer state is seen by exactly one update. Pointer
 * positions have y down while nodes are placed with y up; the canvas centre is (568, 320) in both.
 * The tests run a frame after building their objects and before the first pointer step, and use
 * (5, 5) as a point beside them all.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

[Collection("Ui")]
public class PointerEventTests
{
    private static readonly Color32 Grey = new(90, 90, 90);

    [Fact]
    public void A_tap_clicks_a_button_and_a_slip_below_the_drag_threshold_still_clicks()
    {
        using var f = new UiFixture();
        var b = UiBuild.Button(f.Root, "ok", "OK", 0, 0, 200, 80, Grey, Color32.White);
        int clicks = 0;
        b.OnClick.AddListener(() => clicks++);
        f.Frame();
        f.Tap(568, 320);
        Assert.Equal(1, clicks);

        f.Events.PixelDragThreshold = 15;
        f.Pointer(568, 320, true);
        f.Pointer(578, 325, true); // 11 px: under the threshold
        f.Pointer(578, 325, false);
        Assert.Equal(2, clicks);

        f.Tap(5, 5); // beside it
        Assert.Equal(2, clicks);
        b.OnClick.RemoveAllListeners();
        f.Tap(568, 320);
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void A_drag_past_the_threshold_scrolls_the_view_and_does_not_tap_the_row_under_it()
    {
        using var f = new UiFixture();
        var sv = UiBuild.ScrollList(f.Root, "list", 0, 0, 400, 300, Grey, Grey, Color32.White);
        // Without inertia the content stays where the release leaves it, which the exact positions
        // below rely on.
        sv.Inertia = false;
        sv.Content!.SizeDelta = new Vector2(0, 1000);
        // The view covers y 170 to 470 on the screen. The row hangs 50 below its top and is 80
        // high, so it covers 220 to 300 and the press at 260 lands on it.
        var row = UiBuild.Panel(sv.Content.Object, "row", Color32.White, 0, -50, 300, 80, 0.5f, 1);
        var trig = row.Object.Add<PointerTrigger>();
        bool down = false;
        int taps = 0;
        trig.Add(UiEventKind.PointerDown, _ => down = true);
        trig.Add(UiEventKind.PointerExit, _ => down = false);
        // Counts a tap only if no exit came since the press; the flag is cleared by the exit
        // alone, not by the release.
        trig.Add(UiEventKind.PointerUp, _ => { if (down) taps++; });
        var button = row.Object.Add<Button>();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        int begun = 0, ended = 0;
        sv.OnBeginDragEvent.AddListener(_ => begun++);
        sv.OnEndDragEvent.AddListener(_ => ended++);
        f.Frame();
        Assert.Equal(1f, sv.VerticalNormalizedPosition, 3);

        // Logical y grows downwards: dragging up by 100 moves the content up.
        f.Pointer(568, 260, true);
        f.Pointer(568, 230, true);
        f.Pointer(568, 160, true);
        f.Pointer(568, 160, false);
        Assert.Equal((1, 1), (begun, ended));
        // Both moves count in full, 30 and then 70, including the one that takes the pointer past
        // the drag threshold.
        Assert.Equal(100, sv.Content.AnchoredPosition.Y, 1);
        Assert.Equal(0, taps);
        Assert.Equal(0, clicks);
        // The content can travel 1000 - 300 = 700, so a scroll of 100 leaves the position near 1 -
        // 100 / 700 = 0.857; the scrollbar must follow it.
        Assert.True(sv.VerticalNormalizedPosition < 1);
        Assert.Equal(sv.VerticalNormalizedPosition, sv.VerticalScrollbar!.Value, 3);

        f.Tap(568, 185); // the row, now at 120..200, shows below the view's top edge (170): a plain tap still works
        Assert.Equal((1, 1), (taps, clicks));
        f.Tap(568, 150); // above the view: the mask cuts the row's hit
        Assert.Equal((1, 1), (taps, clicks));
    }

    [Fact]
    public void Trigger_entries_fire_by_kind_and_are_removed_by_identity()
    {
        using var f = new UiFixture();
        var p = UiBuild.Panel(f.Root, "p", Color32.White, 0, 0, 100, 100);
        var t = p.Object.Add<PointerTrigger>();
        var log = new List<string>();
        var a = t.Add(UiEventKind.PointerClick, _ => log.Add("a"));
        t.Add(UiEventKind.PointerClick, _ => log.Add("b"));
        t.Add(UiEventKind.PointerEnter, _ => log.Add("enter"));
        t.Add(UiEventKind.PointerExit, _ => log.Add("exit"));
        f.Frame();
        f.Tap(568, 320);
        Assert.True(t.Remove(a));
        Assert.False(t.Remove(a));
        f.Tap(568, 320);
        f.Pointer(5, 5, false);
        // There is one enter because the pointer stays on the panel between the two taps, and the
        // second tap reaches only b, since a was removed before it.
        Assert.Equal(new[] { "enter", "a", "b", "b", "exit" }, log);
    }

    [Fact]
    public void A_group_that_catches_touches_without_reacting_shields_what_lies_below()
    {
        using var f = new UiFixture();
        var below = UiBuild.Button(f.Root, "below", "", 0, 0, 300, 300, Grey, Color32.White);
        int clicks = 0;
        below.OnClick.AddListener(() => clicks++);
        // Made later and so lying on top, the cover takes the tap at the centre, where both
        // buttons overlap.
        var cover = UiBuild.Button(f.Root, "cover", "", 0, 0, 200, 200, Grey, Color32.White);
        int coverClicks = 0;
        cover.OnClick.AddListener(() => coverClicks++);
        var g = cover.Object.Add<CanvasGroup>();
        g.Interactable = false;
        f.Frame();
        f.Tap(568, 320);
        Assert.Equal((0, 0), (clicks, coverClicks));
        Assert.False(cover.IsInteractable());
        // Now the group lets the pointer through, so the same tap reaches the button below and
        // still not the cover.
        g.BlocksRaycasts = false;
        f.Tap(568, 320);
        Assert.Equal((1, 0), (clicks, coverClicks));
    }

    [Fact]
    public void Pointer_data_carries_the_press_camera_and_the_selected_object_follows_presses()
    {
        using var f = new UiFixture();
        var cam = f.Scene.Create("cam").AddComponent<UiCamera>();
        f.Canvas.Camera = cam;
        var p = UiBuild.Panel(f.Root, "p", Color32.White, 0, 0, 100, 100);
        UiCamera? pressCam = null;
        p.Object.Add<PointerTrigger>().Add(UiEventKind.PointerDown, e => pressCam = ((PointerEventData)e).PressEventCamera);
        var b = UiBuild.Button(f.Root, "b", "", 300, 0, 100, 100, Grey, Color32.White);
        f.Frame();
        f.Tap(568, 320);
        Assert.Same(cam, pressCam);
        f.Tap(868, 320);
        Assert.Equal(b.Object, f.Events.CurrentSelected);
        // A press on nothing clears the selection instead of leaving the last button selected.
        f.Tap(5, 5);
        Assert.Null(f.Events.CurrentSelected);
    }

    /// <summary>
    /// The pointer's first hover over a deep panel sends enter to its whole chain and later leaves it, making nothing: the
    /// chain is kept in room made with the pointer and looked through by reference.
    /// </summary>
    [Fact]
    public void Hovering_into_and_out_of_a_deep_chain_allocates_nothing()
    {
        using var f = new UiFixture();
        var parent = f.Root;
        var counters = new List<EnterCounter>();
        for (int i = 0; i < 12; i++)
        {
            parent = UiBuild.Panel(parent, "p" + i, Color32.White, 0, 0, 100, 100).Object;
            counters.Add(parent.Add<EnterCounter>());
        }
        f.Frame();
        // One frame with the pointer outside comes before the measuring, so that what is measured
        // is the hovering and not the first pointer frame.
        f.Pointer(5, 5, false);
        long before = GC.GetAllocatedBytesForCurrentThread();
        f.Pointer(568, 320, false);
        f.Pointer(5, 5, false);
        f.Pointer(568, 320, false);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.All(counters, c => Assert.Equal((2, 1), (c.Entered, c.Left)));
        Assert.Equal(13, f.Events.Pointer.Hovered.Count);   // the chain and the canvas
    }

    /// <summary>
    /// Counts in plain fields, so the handlers add no allocation of their own to the measured
    /// stretch.
    /// </summary>
    private sealed class EnterCounter : UiComponent, IPointerEnterHandler, IPointerExitHandler
    {
        public int Entered, Left;
        public void OnPointerEnter(PointerEventData e) => Entered++;
        public void OnPointerExit(PointerEventData e) => Left++;
    }
}
