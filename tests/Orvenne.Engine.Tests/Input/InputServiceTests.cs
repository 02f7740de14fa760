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

/// <summary>A mouse button read as a level once a frame, with the presses the device reported.</summary>
public class QuickClickLatchTests
{
    // Each frame: the level read ("down" or "up") and, after a '+', the presses reported; the state the game gets.
    [Theory]
    [InlineData("down+1 down down up", "1 1 1 0")]    // an ordinary press and release
    [InlineData("up+1 up up", "0 1 0")]               // a click between two frames is one tap, from the frame after its report
    [InlineData("up+2 up up up up", "0 1 0 1 0")]     // two quick clicks in one frame: two taps
    [InlineData("down+1 up+1 up", "1 0 1")]           // a quick click right after a release waits one frame
    [InlineData("down up up+1 up", "1 0 0 0")]        // a press reported a frame after the level showed it counts once
    [InlineData("up+1 down down up", "0 1 1 0")]      // ... and one reported a frame before the level shows it
    [InlineData("up up up", "0 0 0")]
    public void A_press_let_go_before_the_frame_reads_it_still_makes_one_tap(string frames, string expected)
    {
        var latch = new QuickClickLatch();
        var got = frames.Split(' ').Select(f =>
        {
            var parts = f.Split('+');
            return latch.Next(parts[0] == "down", parts.Length > 1 ? int.Parse(parts[1]) : 0) ? "1" : "0";
        });
        Assert.Equal(expected, string.Join(' ', got));
    }

    /// <summary>
    /// The pointer jumps onto a button and presses it at once (a touch screen's tap): the device's press comes
    /// in a frame whose window events still hold the pointer where it was, the next frame's hold its move and
    /// the quick release. The tap begins and ends where the pointer went, so the button gets its click.
    /// </summary>
    [Fact]
    public void The_input_service_reports_the_quick_tap_as_began_then_ended_where_the_pointer_went()
    {
        var latch = new QuickClickLatch();
        var backend = new FakeBackend();
        var input = new InputService(backend);
        var box = Letterbox.Compute(1136, 640, 1136, 640);
        var seen = new List<(TouchPhase, Vector2)>();
        var (before, button) = (new Vector2(568, 0), new Vector2(115, 463));
        foreach (var (reported, at) in new[] { (1, before), (0, button), (0, button), (0, button) })
        {
            backend.At = at;
            backend.Down = latch.Next(false, reported);
            input.Update(box);
            seen.Add((input.TouchPhase, input.TouchPosition));
        }
        Assert.Equal([(TouchPhase.None, before), (TouchPhase.Began, button), (TouchPhase.Ended, button), (TouchPhase.None, button)], seen);
    }

    private sealed class FakeBackend : IInputBackend
    {
        public bool Down;
        public Vector2 At;
        public void Poll(InputFrame frame)
        {
            frame.MouseAvailable = true;
            frame.MouseWindow = At;
            frame.MouseLeftDown = Down;
        }
    }
}
