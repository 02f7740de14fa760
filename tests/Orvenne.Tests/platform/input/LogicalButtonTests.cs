using Orvenne.Engine.Input;
using Orvenne.Tests.App;

namespace Orvenne.Tests.Platform.Input;

[Collection(CoreStateCollection.Name)]
public class LogicalButtonTests
{
    // The keyboard keys of the logical buttons: Y gives none (button 7 is the pad's alone); the pad's
    // Y button still gives 7; M gives 11, which has no other source.
    [Theory]
    [InlineData(Key.X, 6, true)]
    [InlineData(Key.Y, 7, false)]
    [InlineData(Key.R, 8, true)]
    [InlineData(Key.L, 9, true)]
    [InlineData(Key.P, 10, true)]
    [InlineData(Key.M, 11, true)]
    [InlineData(Key.H, 12, true)]
    public void Keyboard_keys_of_the_logical_buttons(Key key, int button, bool down)
    {
        using var rig = new InputRig();
        rig.Core.icade_active = false;
        rig.H.Hold(key);
        rig.Frame();
        Assert.Equal(down, rig.Core.Input_GetButtonDown(button));
    }

    [Fact]
    public void Button_7_comes_from_the_pad_and_nothing_answers_for_an_unknown_button()
    {
        using var rig = new InputRig();
        rig.Core.icade_active = false;
        rig.H.PadPress(PadButton.Y);
        bool seven = false;
        rig.Frame(_ => seven = rig.Core.Input_GetButtonDown(7));
        Assert.True(seven);
        Assert.False(rig.Core.Input_GetButtonDown(11));
        Assert.False(rig.Core.Input_GetButtonDown(-1));
        Assert.False(rig.Core.Input_GetButtonDown(14));
    }
}
