/*
 * Checks where UI elements end up as quads and which of them a point hits, covering draw order,
 * masks, canvas groups, padding and filled images. Each test builds a small tree under its own
 * fixture's root, then either draws it and reads the quads or asks the event system for a raycast.
 * Boxes and raycast points are measured from the bottom left with y up, while quads and clips use
 * logical pixels with y down on a screen 640 high, so expected tops are written as 640 minus a
 * height.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

[Collection("Ui")]
public class DrawAndHitTests
{
    /// <summary>
    /// The two closing zeros make x and y the box's lower left corner relative to its parent's, so
    /// nested positions simply add up.
    /// </summary>
    private static Image Box(SceneObject parent, string name, float x, float y, float w, float h, byte alpha = 255) =>
        UiBuild.Panel(parent, name, new Color32(255, 255, 255, alpha), x, y, w, h, 0, 0);

    [Fact]
    public void Siblings_draw_in_order_into_the_cameras_layer_with_y_down()
    {
        using var f = new UiFixture();
        var cam = f.Scene.Create("cam").AddComponent<UiCamera>();
        // The camera's depth gives the layer as a whole number: 3.01 draws into layer 3.
        cam.Depth = 3.01f;
        f.Canvas.Camera = cam;
        Box(f.Root, "back", 0, 0, 100, 50);
        Box(f.Root, "front", 10, 10, 20, 20);
        var q = f.Draw().Quads;
        Assert.Equal(2, q.Count);
        Assert.All(q, x => Assert.Equal(3, x.Layer));
        // A box 50 high standing on the bottom edge has its top at 640 - 50 = 590; the front one
        // ends 30 up, at 610.
        Assert.Equal((0f, 590f, 100f, 640f), (q[0].Left, q[0].Top, q[0].Right, q[0].Bottom));
        Assert.Equal((10f, 610f), (q[1].Left, q[1].Top));
    }

    [Fact]
    public void A_mask_clips_its_children_and_drops_what_lies_wholly_outside()
    {
        using var f = new UiFixture();
        var frame = Box(f.Root, "frame", 100, 100, 200, 100);
        // The order is left, bottom, right, top, and a negative figure moves that edge outwards,
        // so the clip's height grows from 100 to 110.
        frame.Object.Add<RectMask>().Padding = new Vector4(0, -5, 0, -5);
        Box(frame.Object, "inside", 10, 10, 50, 50);
        Box(frame.Object, "outside", 500, 0, 50, 50);
        var q = f.Draw().Quads;
        Assert.Equal(2, q.Count); // the frame and the child inside; the one outside is culled
        // The clip is the frame in logical pixels, widened by 5 above and below.
        Assert.Equal(new RectI(100, 640 - 200 - 5, 200, 110), q[1].Clip);
    }

    [Fact]
    public void Nested_masks_intersect()
    {
        using var f = new UiFixture();
        var outer = Box(f.Root, "outer", 0, 0, 200, 200);
        outer.Object.Add<RectMask>();
        var inner = Box(outer.Object, "inner", 150, 150, 200, 200);
        inner.Object.Add<RectMask>();
        Box(inner.Object, "leaf", 0, 0, 20, 20);
        var leaf = f.Draw().Quads[^1];
        // The outer mask covers 0 to 200 and the inner one 150 to 350 on both axes, so they share
        // only 150 to 200, a square of 50.
        Assert.Equal(new RectI(150, 640 - 200, 50, 50), leaf.Clip);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree()
    {
        using var f = new UiFixture();
        var a = Box(f.Root, "a", 0, 0, 10, 10, 200);
        a.Object.Add<CanvasGroup>().Alpha = 0.5f;
        var b = Box(a.Object, "b", 0, 0, 10, 10);
        b.Object.Add<CanvasGroup>().Alpha = 0.5f;
        var c = Box(b.Object, "c", 0, 0, 10, 10);
        var lone = c.Object.Add<CanvasGroup>();
        // Without this flag the third box would inherit 0.25. A zero alpha further up hides it all
        // the same, as the last check shows.
        lone.IgnoreParentGroups = true;
        var q = f.Draw().Quads;
        // The first is 200 * 0.5 = 100, the second 255 * 0.5 * 0.5 = 63.75, rounded to 64.
        Assert.Equal(new byte[] { 100, 64, 255 }, q.Select(x => x.Alpha).ToArray());
        a.Object.GetComponent<CanvasGroup>()!.Alpha = 0;
        Assert.Empty(f.Draw().Quads); // a zero alpha hides the whole subtree
    }

    [Fact]
    public void Raycast_finds_the_topmost_target_and_respects_groups_and_masks()
    {
        using var f = new UiFixture();
        var back = Box(f.Root, "back", 0, 0, 300, 300);
        var later = Box(f.Root, "later", 0, 0, 100, 100);
        var world = new Vector2(50, 50);
        Assert.Equal(later.Object, f.Events.Raycast(world).Object); // a later sibling wins

        later.RaycastTarget = false;
        Assert.Equal(back.Object, f.Events.Raycast(world).Object);
        later.RaycastTarget = true;

        var g = later.Object.Add<CanvasGroup>();
        g.Interactable = false; // still blocks: the hit is caught but does not react
        var hit = f.Events.Raycast(world);
        Assert.Equal(later.Object, hit.Object);
        // A blocked hit still names the object, so callers must look at Blocked before they let it
        // react.
        Assert.True(hit.Blocked);
        g.BlocksRaycasts = false; // lets the touch through to what lies below
        Assert.Equal(back.Object, f.Events.Raycast(world).Object);

        var clipper = Box(f.Root, "clipper", 200, 200, 50, 50);
        // The clipper cannot be hit itself, yet its mask still limits its child, so the next two
        // results depend on the mask alone.
        clipper.RaycastTarget = false;
        clipper.Object.Add<RectMask>();
        // The negative offset puts this box at 0 to 400 in world units. It covers both points
        // tested, and only the first lies inside the clipper's 200 to 250.
        var wide = Box(clipper.Object, "wide", -200, -200, 400, 400);
        Assert.Equal(wide.Object, f.Events.Raycast(new Vector2(220, 220)).Object);
        Assert.Equal(back.Object, f.Events.Raycast(new Vector2(150, 150)).Object); // the mask cuts the part outside it
    }

    [Fact]
    public void Raycast_padding_widens_or_shrinks_the_hit_area()
    {
        using var f = new UiFixture();
        var b = Box(f.Root, "b", 100, 100, 50, 50);
        Assert.False(f.Events.Raycast(new Vector2(95, 120)).IsValid);
        // Padding moves the left edge from 100 to 90, which takes in x 95.
        b.RaycastPadding = new Vector4(-10, 0, 0, 0);
        Assert.True(f.Events.Raycast(new Vector2(95, 120)).IsValid);
        // This replaces the earlier padding and pulls the right edge in from 150 to 130, which
        // leaves out x 140.
        b.RaycastPadding = new Vector4(0, 0, 20, 0);
        Assert.False(f.Events.Raycast(new Vector2(140, 120)).IsValid);
    }

    [Fact]
    public void Filled_image_draws_its_fraction_from_the_chosen_side()
    {
        using var f = new UiFixture();
        var tex = f.Graphics.CreateTexture("t", new Orvenne.Engine.Imaging.RgbaImage(100, 10, new byte[4000]));
        var img = Box(f.Root, "gauge", 0, 0, 200, 20);
        img.Sprite = UiSprite.Whole(tex);
        img.Type = ImageType.Filled;
        img.FillAmount = 0.25f;
        var q = f.Draw().Quads[0];
        Assert.Equal((0f, 50f), (q.Left, q.Right));
        // U is counted in texels: a quarter of the 100-wide texture is 25, so the picture is cut
        // off rather than squeezed into the fill.
        Assert.Equal(25f, q.TR.U);
        // Origin 1 fills from the right, so both the quad and its texels come from the last
        // quarter.
        img.FillOrigin = 1;
        q = f.Draw().Quads[0];
        Assert.Equal((150f, 200f), (q.Left, q.Right));
        Assert.Equal(75f, q.TL.U);
        // A fraction that is not a number draws nothing instead of producing quads with broken
        // corners.
        img.FillAmount = float.NaN;
        Assert.Empty(f.Draw().Quads);
    }
}
