/*
 * Exercises the small behaviours that change a widget over time or at start: the blinking image,
 * the button that shrinks while pressed, and the setters that choose between Japanese and English
 * content. Each test builds its widgets on a fresh canvas, sets their fields, then advances frames
 * through the rig so that the components run. The language flag is static, so it outlives a test
 * and is put back on disposal.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Text;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;
using Orvenne.Tests.Ui.Core;

namespace Orvenne.Tests.Ui.Widgets;

[Collection(UiFrameworkCollection.Name)]
public sealed class MotionTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly UiCanvas _canvas;

    public MotionTests() => _canvas = UiBuild.Canvas(_rig.Harness.Engine.Scene, "Canvas", new Vector2(1136, 640));

    /// <summary>
    /// The language test ends with the flag at false, so it is set to true again before the rig
    /// goes.
    /// </summary>
    public void Dispose()
    {
        gameSystem.japan = true;
        _rig.Dispose();
    }

    /// <summary>
    /// The wave swings around the middle of the two bounds. For 0.2 to 0.6 with period 2, time 0
    /// gives the middle 0.4, and time 1.5, three quarters through, gives the bottom 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.5f, 0.375f, 1f)]  // a quarter period: the top
    [InlineData(1f, 0f, 1.5f, 0.375f, 1f)]  // bounds the other way round: the same
    [InlineData(0.2f, 0.6f, 2f, 1.5f, 0.2f)]
    [InlineData(0.2f, 0.6f, 2f, 0f, 0.4f)]
    [InlineData(0.2f, 0.6f, 0f, 0.7f, 0.6f)] // no period: the larger value
    [InlineData(0.5f, 0.5f, 1f, 0.3f, 0.5f)]
    public void Blink_wave(float min, float max, float period, float time, float expected) =>
        Assert.Equal(expected, ImageBlink.Amplitude(min, max, period, time), 5);

    [Fact]
    public void Blink_pulses_the_image_alpha_and_keeps_its_colour()
    {
        var img = UiBuild.Panel(_canvas.Object, "Mark", new Color32(200, 100, 50), 0, 0, 20, 20);
        var blink = img.Object.Add<ImageBlink>();
        // With no period the wave stays at its larger bound, so the alpha is steady at 255
        // whatever time the frames add.
        blink.m_AmpTime = 0;
        _rig.Frames(2);
        Assert.Equal(new Color32(200, 100, 50, 255), img.Color);
        blink.SetBlinkMin(0.2f);
        blink.SetBlinkMax(0.4f);
        blink.SetBlinkTime(60f);
        // Pausing stops the frames from advancing the time, which lets the test place the wave by
        // hand and apply it with a direct call.
        blink.SetBlinkPause(true);
        blink.m_TimeAmplitude = 15f; // a quarter period
        blink.setBlinkAlpha();
        Assert.Equal(Color32.FromFloats(200 / 255f, 100 / 255f, 50 / 255f, 0.4f), img.Color);
        _rig.Frames(3);
        Assert.Equal(15f, blink.m_TimeAmplitude); // paused

        blink.SetBlinkActive(false);
        Assert.False(img.Object.ActiveSelf);
        // Switching the blink on again restarts the wave from time 0 instead of resuming at 15.
        blink.SetBlinkActive(true);
        Assert.Equal(0f, blink.m_TimeAmplitude);
    }

    /// <summary>
    /// Builds a button whose own graphic is the single tap area. Slot 0 of the image and size
    /// arrays belong together, and ImageSetMax tells how many slots are filled; the frame runs only
    /// after they are set.
    /// </summary>
    private ButtonAnimePushMove PushButton(float w, float h)
    {
        var b = UiBuild.Button(_canvas.Object, "B", "ok", 0, 0, w, h, Color32.White, Color32.Black);
        var push = b.Object.Add<ButtonAnimePushMove>();
        push.tapAreaImage[0] = (Image)b.TargetGraphic!;
        push.tapImageScaleSize[0] = new Vector2(w, h);
        push.ImageSetMax = 1;
        _rig.Frames(1);
        return push;
    }

    /// <summary>
    /// A button with both sides below 200 shrinks to 90 percent; one side of 200 or more is enough
    /// for 95 percent.
    /// </summary>
    [Theory]
    [InlineData(199, 199, 90)]
    [InlineData(200, 50, 95)]
    [InlineData(50, 240, 95)]
    public void A_pressed_button_shrinks_by_its_size_and_keeps_its_touch_area(float w, float h, float percent)
    {
        var push = PushButton(w, h);
        var rect = push.Rect!;
        push.PointerDown();
        Assert.Equal(new Vector3(percent / 100, percent / 100, 1), rect.LocalScale);
        // The padding is the size lost by shrinking, negated so that it widens the touch area. A
        // 200 by 50 button at 95 percent gets -10 and -2.5 on its sides.
        float dx = w * (100 - percent) / 100, dy = h * (100 - percent) / 100;
        Assert.Equal(new Vector4(-dx, -dy, -dx, -dy), push.tapAreaImage[0]!.RaycastPadding);

        push.PointerDown(); // held: nothing more
        Assert.Equal(new Vector3(percent / 100, percent / 100, 1), rect.LocalScale);
        push.PointerUp(exit: true);
        Assert.Equal((Vector3.One, Vector4.Zero), (rect.LocalScale, push.tapAreaImage[0]!.RaycastPadding));
        push.PointerUp(exit: false); // released after leaving: nothing more
        Assert.Equal(Vector3.One, rect.LocalScale);
    }

    [Fact]
    public void A_dimmed_or_stopped_button_does_not_move_unless_forced()
    {
        var push = PushButton(100, 40);
        // The grey tint of the target graphic marks the button as dimmed, and the press then
        // leaves the scale alone until the animation is forced.
        push.targetGraphic!.Color = new Color32(128, 128, 128);
        push.PointerDown();
        Assert.Equal(Vector3.One, push.Rect!.LocalScale);
        push.SetKyouseiAnime(true);
        push.PointerDown();
        Assert.NotEqual(Vector3.One, push.Rect!.LocalScale);
        // The reset restores the scale without any pointer release.
        push.SetScaleReset();
        Assert.Equal(Vector3.One, push.Rect!.LocalScale);

        var stopped = PushButton(100, 40);
        // Stopping blocks the press itself, not just the scaling: the pressed flag is not even
        // set.
        stopped.SetStopAnime(true);
        stopped.PointerDown();
        Assert.False(stopped.isPointerDown);

        var own = UiBuild.Button(_canvas.Object, "Own", "x", 0, 0, 50, 50, Color32.White, Color32.Black).Object;
        own.Add<PointerTrigger>();
        var off = own.Add<ButtonAnimePushMove>();
        _rig.Frames(1);
        Assert.False(off.Enabled); // the object keeps its own pointer handling
    }

    [Fact]
    public void Language_setters_follow_the_core_flag_when_they_start()
    {
        foreach (bool japan in new[] { true, false })
        {
            // The flag must be set before the frame below, since the setters read it when they
            // start.
            gameSystem.japan = japan;
            var root = UiBuild.Node(_canvas.Object, "Part");
            var ja = UiBuild.Node(root, "JPN");
            var en = UiBuild.Node(root, "ENG");
            var objects = root.Add<ObjectActiveSetter>();
            objects.JPN = ja;
            objects.ENG = en;
            var label = UiBuild.Text(root, "Label", "", 20, TextAlign.TopLeft, Color32.White, 0, 0, 100, 20);
            var text = label.Object.Add<TextSetter>();
            (text.JPN, text.ENG) = ("はい", "Yes");
            var mat = label.Object.Add<TextMaterialSetter>();
            mat.JPN = new TextMaterial("ja-outline", TextEffect.Outline);
            mat.ENG = new TextMaterial("en-shadow", TextEffect.Shadow);
            _rig.Frames(1);
            Assert.Equal((japan, !japan), (ja.ActiveSelf, en.ActiveSelf));
            Assert.Equal(japan ? "はい" : "Yes", label.Text);
            Assert.Equal(japan ? "ja-outline" : "en-shadow", label.FontMaterial.Name);
        }
    }
}
