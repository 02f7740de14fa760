using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics;
using Raylib_cs;

namespace Orvenne.Engine.Tests.Graphics;

/// <summary>
/// The window backend keeps a render target's device handles in a box in its texture: a target made again into a
/// texture whose device part was let go fills that box, so that taking a kept target back onto the device makes nothing.
/// </summary>
public class RaylibTargetBoxTests
{
    private static RenderTexture2D Target(uint id) => new() { Id = id, Texture = new Texture2D { Id = id + 1, Width = 4, Height = 2 } };

    [Fact]
    public void A_target_made_again_into_its_texture_fills_the_box_the_last_one_left()
    {
        var t = new Texture("kept", 4, 2) { IsRenderTarget = true };
        RaylibRenderer.StoreTarget(t, Target(7));
        var box = t.BackendData;
        Assert.Equal(7u, RaylibRenderer.ParkTarget(t)?.Id);
        Assert.Null(t.BackendData); // nothing left that reads as a target
        Assert.Null(RaylibRenderer.ParkTarget(t)); // a second letting go finds nothing and keeps the box
        long before = AllocationMeter.Start();
        RaylibRenderer.StoreTarget(t, Target(9));
        long bytes = AllocationMeter.Since(before);
        Assert.Equal(0, bytes);
        Assert.Same(box, t.BackendData);
        Assert.Equal((9u, 10u), t.BackendData is RenderTexture2D rt ? (rt.Id, rt.Texture.Id) : default);
        // A texture that never held one gets a box of its own.
        var other = new Texture("new", 4, 2) { IsRenderTarget = true };
        RaylibRenderer.StoreTarget(other, Target(11));
        Assert.NotSame(box, other.BackendData);
    }
}
