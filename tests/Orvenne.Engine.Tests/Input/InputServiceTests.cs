using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Hosting;
using Orvenne.Engine.Input;

namespace Orvenne.Engine.Tests.Input;

public class InputServiceTests
{
    private readonly ScriptedInput _script = new();
    private readonly InputService _input;
    private Letterbox _box = Letterbox.Compute(1136, 640, 1136, 640);

    public InputServiceTests() => _input = new InputService(_script);

    private void Frame() => _input.Update(_box);

    [Fact]
    public void Keys_are_pressed_then_held_then_released()
    {
        _script.KeyDown(Key.Enter);
        Frame();
        Assert.Equal((true, true, false), (_input.WasPressed(Key.Enter), _input.IsHeld(Key.Enter), _input.WasReleased(Key.Enter)));
        Assert.True(_input.AnyKeyPressed);
        Frame();
        Assert.Equal((false, true, false), (_input.WasPressed(Key.Enter), _input.IsHeld(Key.Enter), _input.WasReleased(Key.Enter)));
        Assert.False(_input.AnyKeyPressed);
        _script.KeyUp(Key.Enter);
        Frame();
        Assert.Equal((false, false, true), (_input.WasPressed(Key.Enter), _input.IsHeld(Key.Enter), _input.WasReleased(Key.Enter)));
        Frame();
        Assert.False(_input.WasReleased(Key.Enter));
        Assert.False(_input.IsHeld(Key.None));
        Assert.False(_input.IsHeld(Key.Count));
    }

    [Fact]
    public void A_one_frame_press_lets_go_on_the_next_frame()
    {
        _script.Press(Key.Z);
        _script.TypeText("zあ");
        Frame();
        Assert.True(_input.WasPressed(Key.Z));
        Assert.Equal("zあ", _input.TypedText);
        Frame();
        Assert.True(_input.WasReleased(Key.Z));
        Assert.Equal("", _input.TypedText);
    }

    [Fact]
    public void The_mouse_is_one_touch_in_logical_coordinates()
    {
        _box = Letterbox.Compute(1920, 1080, 1136, 640); // scale 1.6875, bars 1.5 px left and right
        var win = _box.LogicalToWindow(new Vector2(100, 200));
        _script.TouchDown(win.X, win.Y);
        Frame();
        Assert.Equal(TouchPhase.Began, _input.TouchPhase);
        Assert.Equal(100f, _input.TouchPosition.X, 3);
        Assert.Equal(200f, _input.TouchPosition.Y, 3);
        _script.TouchMove(1.5f + 1.6875f * 300, 1.6875f * 50);
        Frame();
        Assert.Equal(TouchPhase.Moved, _input.TouchPhase);
        Assert.Equal(300f, _input.TouchPosition.X, 3);
        Assert.Equal(50f, _input.TouchPosition.Y, 3);
        Frame();
        Assert.Equal(TouchPhase.Moved, _input.TouchPhase); // held without moving still reads Moved
        _script.TouchUp();
        Frame();
        Assert.Equal(TouchPhase.Ended, _input.TouchPhase);
        Assert.Equal(300f, _input.TouchPosition.X, 3);
        Frame();
        Assert.Equal(TouchPhase.None, _input.TouchPhase);
        _script.Tap(10, 10);
        Frame();
        Assert.Equal(TouchPhase.Began, _input.TouchPhase);
        Frame();
        Assert.Equal(TouchPhase.Ended, _input.TouchPhase);
    }

    [Theory]
    [InlineData("AButton", PadButton.A)]
    [InlineData("BButton", PadButton.B)]
    [InlineData("LTButton", PadButton.LeftStickPress)]
    [InlineData("PauseButton", PadButton.Start)]
    [InlineData("HomeButton", PadButton.Select)]
    [InlineData("_ButtonLeft", PadButton.DpadLeft)]
    public void Gamepad_buttons_by_name(string name, PadButton button)
    {
        Assert.True(InputService.TryParsePadButton(name, out var parsed));
        Assert.Equal(button, parsed);
        Assert.Equal(name, InputService.PadButtonName(button));
        _script.PadPress(button);
        Frame();
        Assert.True(_input.WasPadPressed(name));
        Assert.True(_input.IsPadHeld(name));
        Frame();
        Assert.True(_input.WasPadReleased(name));
    }

    [Fact]
    public void Unknown_pad_names_and_stick_axes()
    {
        Assert.False(InputService.TryParsePadButton("abutton", out _));
        Assert.False(InputService.TryParsePadButton(null, out _));
        Assert.False(_input.IsPadHeld("DpadX"));
        _script.Stick(0.5f, -0.25f);
        Frame();
        Assert.True(_input.PadConnected);
        Assert.Equal((0.5f, -0.25f), (_input.LeftStickX, _input.LeftStickY));
    }
}
