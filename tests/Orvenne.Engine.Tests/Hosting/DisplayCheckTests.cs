/*
 * Checks when a window may open by giving DisplayCheck.Refusal a made-up environment and a fixed
 * probe answer, so those cases need no real display. The last test runs the real X11 probe
 * instead, against a display number where no server is expected.
 */
using Orvenne.Engine.Backends.Raylib;

namespace Orvenne.Engine.Tests.Hosting;

public sealed class DisplayCheckTests
{
    /// <summary>The window opens only on an X display that answers; otherwise the reason names what is missing.</summary>
    [Theory]
    [InlineData(null, null, true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData("", "  ", true, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(":0", null, true, null)]
    [InlineData(":0", "wayland-0", true, null)]
    [InlineData(":987", null, false, "no display answers at DISPLAY=:987")]
    [InlineData(null, "wayland-0", true, "the window opens on X only")]
    public void A_window_opens_only_where_a_display_answers(string? x11, string? wayland, bool answers, string? refusal)
    {
        // Variables other than these two read as unset.
        string? Env(string name) => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null;
        string? why = DisplayCheck.Refusal(Env, _ => answers);
        // A null refusal means the window may open.
        if (refusal == null) Assert.Null(why);
        else Assert.Contains(refusal, why);
    }

    [Fact]
    public void A_display_with_no_server_does_not_answer() => Assert.False(DisplayCheck.X11Answers(":987"));
}
