using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Input;
using Raylib_cs;
using Xunit;

namespace Orvenne.Engine.Tests.Input;

public class RaylibKeyMapTests
{
    // A quick tap is read back from Raylib's press queue by its key code: every key we read must
    // come back as itself, and a code we do not read as no key at all.
    [Fact]
    public void Every_key_read_from_Raylib_maps_back_to_itself()
    {
        int mapped = 0;
        for (var key = Key.None + 1; key < Key.Count; key++)
        {
            var code = RaylibInput.ToRaylib(key);
            if (code == KeyboardKey.Null) continue;
            mapped++;
            Assert.Equal(key, RaylibInput.FromRaylib((int)code));
        }
        Assert.True(mapped > 60);
        Assert.Equal(Key.None, RaylibInput.FromRaylib((int)KeyboardKey.Pause));
        Assert.Equal(Key.None, RaylibInput.FromRaylib(0));
    }
}
