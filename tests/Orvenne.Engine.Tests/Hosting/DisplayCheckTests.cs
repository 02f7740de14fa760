using Orvenne.Engine.Backends.Raylib;

namespace Orvenne.Engine.Tests.Hosting;

public sealed class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, false)]
    [InlineData("", "  ", false)]
    [InlineData(":0", null, true)]
    [InlineData(null, "wayland-0", true)]
    public void A_window_opens_only_where_a_display_is_named(string? x11, string? wayland, bool expected)
    {
        string? Env(string name) => name == "DISPLAY" ? x11 : name == "WAYLAND_DISPLAY" ? wayland : null;
        Assert.Equal(expected, RaylibWindow.HasDisplay(Env));
    }
}
