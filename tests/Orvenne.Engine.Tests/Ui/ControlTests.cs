/*
 * Drives tweens, controls, labels and render textures through simulated frames, taps and keys,
 * then checks their state, their events and the quads they draw. Each test but the last builds its
 * own UiFixture, whose frames step time by a sixtieth of a second. Controls are placed from the
 * centre of a 1136 by 640 screen with y up, while taps are given in logical pixels from its top
 * left with y down. A control at y 100 is therefore tapped at 320 - 100 = 220. Input set on the
 * fixture takes effect when the next frame runs.
 */
using System.Numerics;
using Orvenne.Engine.Backends.Headless;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Text;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Tests.Ui;

/// <summary>
/// xUnit runs the classes of one collection one after another, so this class does not overlap in
/// time with the others marked "Ui".
/// </summary>
[Collection("Ui")]
public class ControlTests
{
    private static readonly Color32 Grey = new(90, 90, 90);

    [Fact]
    public void A_tween_reaches_its_end_on_time_and_pauses_resumes_and_stops_with_its_object()
    {
        using var f = new UiFixture();
        var o = UiBuild.Node(f.Root, "o");
        var values = new List<float>();
        bool done = false;
        // Half a second is 30 frames, so a linear run from 0 to 30 gains 1 a frame: the 29th frame
        // is still short of the end, and the 30th lands on it and calls the completion callback.
        Tweens.Value(o, 0, 30, 0.5f, Tweens.Linear, values.Add, () => done = true);
        f.Frames(29);
        Assert.False(done);
        Assert.Equal(29, values.Count);
        Assert.Equal(1, values[0], 3);
        f.Frame();
        Assert.True(done);
        Assert.Equal(30, values[^1]);

        values.Clear();
        // The easing function gets the elapsed time, the total and both ends, and returns the
        // value itself. Ten frames before the pause and five after it make 15 of 60, so the square
        // gives 0.0625; had the paused frames counted, it would be about 0.174.
        var t = Tweens.Value(o, 0, 1, 1f, (time, total, from, to) => from + (to - from) * (time / total) * (time / total), values.Add);
        // A null easing and a null callback are accepted, and the tween still counts: with the one
        // above it makes the 2 expected below, the finished first tween having dropped out.
        Tweens.Value(o, 5, 6, 1f, null, null);
        f.Frames(10);
        Tweens.PauseAll(o);
        float held = values[^1];
        f.Frames(10);
        Assert.Equal(held, values[^1]);
        Tweens.ResumeAll(o);
        f.Frames(5);
        Assert.Equal(15f / 60 * (15f / 60), values[^1], 3);
        Assert.Equal(2, Tweens.CountOf(o));
        Tweens.StopAll(o);
        Assert.Equal(0, Tweens.CountOf(o));
        Assert.False(t.IsRunning);
    }

    [Fact]
    public void The_drop_down_list_exists_only_while_open_with_named_linked_entries()
    {
        using var f = new UiFixture();
        var dd = UiBuild.Dropdown(f.Root, "Month", 0, 100, 200, 40, 4, Grey, Grey, Color32.White, Color32.White);
        dd.AddOptions(["mm", "Jan", "Feb"]);
        var chosen = new List<int>();
        dd.OnValueChanged.AddListener(chosen.Add);
        f.Frame();
        // The list object is absent until the control is opened, so finding it by path tells open
        // from closed.
        Assert.Null(dd.Object.FindByPath(Dropdown.ListName));
        f.Tap(568, 220);
        var list = dd.Object.FindByPath(Dropdown.ListName);
        Assert.NotNull(list);
        // An entry's object is named by its zero-based index and its text, so the name breaks if
        // either the order or the wording changes.
        var item = list!.FindByPath("Viewport/Content/Item 2: Feb");
        Assert.NotNull(item);
        // Neighbouring entries point at each other, so moving the selection up and down must stay
        // consistent in both directions.
        Assert.Same(dd.ItemToggles[1], dd.ItemToggles[2].Navigation.SelectOnUp);
        Assert.Same(dd.ItemToggles[2], dd.ItemToggles[1].Navigation.SelectOnDown);
        Assert.True(dd.ItemToggles[0].IsOn);
        // The entry "Feb" is the third of 40-high rows below the control (whose bottom is at logical 240).
        f.Tap(568, 242 + 40 * 2 + 20);
        Assert.Equal(new[] { 2 }, chosen);
        Assert.Null(dd.Object.FindByPath(Dropdown.ListName));
        Assert.Equal("Feb", dd.CaptionText!.Text);
        // The silent setter still has to refresh the caption; only the listener is left out, so
        // the single choice made by the tap remains the only one heard.
        dd.SetValueWithoutNotify(1);
        Assert.Equal("Jan", dd.CaptionText.Text);
        Assert.Single(chosen);
        f.Tap(568, 220);
        f.Tap(5, 5); // a tap outside closes it without a choice
        Assert.False(dd.IsExpanded);
        Assert.Single(chosen);
    }

    [Fact]
    public void The_back_key_closes_an_open_drop_down_then_ends_the_typing_and_only_then_is_free()
    {
        using var f = new UiFixture();
        var dd = UiBuild.Dropdown(f.Root, "Month", 0, 100, 200, 40, 4, Grey, Grey, Color32.White, Color32.White);
        dd.AddOptions(["mm", "Jan"]);
        var field = UiBuild.InputField(f.Root, "name", "Name", 0, -100, 300, 50, Grey, Color32.White, Grey);
        f.Frame();
        f.Tap(568, 220);
        Assert.True(dd.IsExpanded);
        // The call both asks and acts: it closes the open list and answers true. False means
        // nothing wanted the key, which leaves it to the caller.
        Assert.True(f.Events.TakeBackKey());
        Assert.False(dd.IsExpanded);
        f.Frame();
        Assert.False(f.Events.TakeBackKey());
        // The field takes Esc itself while typing; the page asking after it in the same frame hears it was taken.
        f.Tap(568, 420);
        Assert.True(field.IsFocused);
        // The key reaches the field through the frame's input, so the frame must run before focus
        // is checked, and the key is taken out again so that later frames do not see it.
        f.Input.Pressed.Add(UiKey.Escape);
        f.Frame();
        f.Input.Pressed.Clear();
        Assert.False(field.IsFocused);
        Assert.True(f.Events.TakeBackKey());
        // The answer that the key was taken holds only for the frame in which the field used it,
        // so a new frame must pass before the key is free.
        f.Frame();
        Assert.False(f.Events.TakeBackKey());
        // Asked first, before the field reads its keys, the page's question ends the typing.
        f.Tap(568, 420);
        Assert.True(field.IsFocused);
        Assert.True(f.Events.TakeBackKey());
        Assert.False(field.IsFocused);
    }

    [Fact]
    public void A_click_on_a_toggles_label_switches_it()
    {
        using var f = new UiFixture();
        // The toggle is 300 wide around x 568, from 418 to 718, so a tap at 668 lies inside it but
        // well away from its box.
        var t = UiBuild.Toggle(f.Root, "t", "Sound", 0, 0, 300, 34, Grey, Color32.White, Color32.White);
        f.Frame();
        f.Tap(568 + 100, 320); // on the label, right of the 34-pixel box
        Assert.True(t.IsOn);
    }

    [Fact]
    public void A_toggle_can_be_set_silently_and_a_group_keeps_one_on()
    {
        using var f = new UiFixture();
        var group = f.Root.Add<ToggleGroup>();
        var a = UiBuild.Toggle(f.Root, "a", "A", 0, 0, 200, 40, Grey, Color32.White, Color32.White);
        var b = UiBuild.Toggle(f.Root, "b", "B", 0, 60, 200, 40, Grey, Color32.White, Color32.White);
        a.Group = group;
        b.Group = group;
        var heard = new List<bool>();
        a.OnValueChanged.AddListener(heard.Add);
        a.IsOn = true;
        // The group refuses to leave itself without a choice even when the change is silent, so
        // the toggle stays on and the listener has heard only the first switch.
        a.SetIsOnWithoutNotify(false);
        Assert.Equal(new[] { true }, heard);
        Assert.True(a.IsOn); // the group allows no empty choice
        // Turning one member on turns the other off, and each toggle's check graphic is shown or
        // hidden with its state.
        b.IsOn = true;
        Assert.False(a.IsOn);
        Assert.False(a.Graphic!.Object.ActiveSelf);
        Assert.True(b.Graphic!.Object.ActiveSelf);
    }

    [Fact]
    public void The_input_field_takes_typed_text_up_to_its_limit_and_reports_the_end()
    {
        using var f = new UiFixture();
        var field = UiBuild.InputField(f.Root, "name", "Name", 0, 0, 300, 50, Grey, Color32.White, Grey);
        // The limit counts characters as a reader sees them. The final text has eight UTF-16 units
        // and six code points, yet only five such characters, so "ce" still fits and "!!" is
        // dropped.
        field.CharacterLimit = 5;
        var changes = new List<string>();
        string? ended = null;
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(t => ended = t);
        f.Frame();
        f.Tap(568, 320);
        Assert.True(field.IsFocused);
        f.Input.TypedText = "アリ";
        f.Frame();
        // The typed text is emptied before the next frame, so that frame only places the caret and
        // does not enter the letters again.
        f.Input.TypedText = "";
        f.Frame();
        var caret = field.TextComponent!.Object.FindByPath("Caret");
        Assert.NotNull(caret);
        Assert.True(caret!.ActiveSelf);
        // The caret stands right of the two wide letters (24 each at size 24), 10 in from the field's left edge.
        Assert.Equal(568 - 150 + 10 + 48, caret.UiRect().WorldBounds.Center.X, 1);
        f.Input.TypedText = "👍🏽ce!!";
        f.Frame();
        f.Input.TypedText = "";
        Assert.Equal("アリ👍🏽ce", field.Text); // five characters as seen: the skin-toned thumb counts once
        f.Input.Pressed.Add(UiKey.Backspace);
        f.Frame();
        Assert.Equal("アリ👍🏽c", field.Text);
        f.Input.Pressed.Clear();
        Assert.False(field.Placeholder!.Object.ActiveSelf);
        // Enter ends the editing: the field loses focus and OnEndEdit gets the final text, which
        // must match the last value reported through OnValueChanged.
        f.Input.Pressed.Add(UiKey.Enter);
        f.Frame();
        f.Input.Pressed.Clear();
        Assert.False(field.IsFocused);
        Assert.Equal("アリ👍🏽c", ended);
        Assert.Equal("アリ👍🏽c", changes[^1]);
        f.Input.TypedText = "x";
        f.Frame();
        Assert.Equal("アリ👍🏽c", field.Text); // not focused: typing goes nowhere
    }

    [Fact]
    public void A_label_aligns_wraps_and_colours_its_text()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "ab <color=#FF0000>cd</color>", 20, TextAlign.MidlineCenter, Color32.White, 0, 0, 200, 100);
        var q = f.Draw().Quads;
        // The space makes no quad and the tags are not drawn, so only a, b, c and d are left and
        // index 2 is the first red letter.
        Assert.Equal(4, q.Count);
        Assert.Equal(new Color32(255, 255, 255), q[0].TL.Color);
        Assert.Equal(new Color32(255, 0, 0), q[2].TL.Color);
        // Glyphs are 12 high: centred on the rectangle's middle (logical y 320).
        Assert.Equal(314, q[0].Top, 3);
        // "ab cd" is 50 wide, centred in 200: starts at 568 - 25.
        Assert.Equal(543, q[0].Left, 3);
        l.RichText = false;
        Assert.Equal(27, f.Draw().Quads.Count); // markup shown as written

        l.RichText = true;
        l.Text = "one two three four";
        l.WordWrap = true;
        // "three four" is exactly 100 wide, so a line that just fills the width must not break,
        // while "one two three" at 130 must.
        l.Rect!.SizeDelta = new Vector2(100, 100);
        l.Alignment = TextAlign.TopLeft;
        Assert.Equal(2, l.LineCount); // "one two" | "three four" at 10 per letter
        l.Text = "日本語の文章を折り返す";
        Assert.Equal(3, l.LineCount); // wide characters break anywhere: five to a line
        Assert.True(l.HasCharacter('語'));
        Assert.False(l.HasCharacter(0x1F600));
        Assert.Equal(new Vector2(220, 20), l.PreferredSize); // unwrapped: one line of eleven
    }

    [Fact]
    public void A_label_fitted_to_its_width_shrinks_only_as_far_as_needed_and_not_below_its_floor()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "ABCD", 20, TextAlign.TopLeft, Color32.White, 0, 0, 100, 30);
        l.WordWrap = false;
        // The arguments are the largest size allowed and the floor.
        l.FitWidth(20, 8);
        Assert.Equal(20, l.FontSize);                 // 43 units wide at 20 (capitals a pixel apart): it fits
        l.Text = "abcdefghijklmnop";                  // 160 units at 20
        l.FitWidth(20, 8);
        // At 12 the sixteen letters take 6 each, 96 in all, while 13 would need 104.
        Assert.Equal(12, l.FontSize);
        Assert.True(l.RenderedWidth <= 100);
        l.Text = "ABCDEFGHIJKLMNOP";                  // capitals a pixel apart below 24: 175 units at 20, 103 at 11
        l.FitWidth(20, 8);
        // Gaps between capitals do not shrink with the size, so scaling by the ratio of widths
        // alone would give 11, which is too wide: at 10 it is 80 plus 15 gaps, 95.
        Assert.Equal(10, l.FontSize);
        Assert.True(l.RenderedWidth <= 100);
        l.Text = new string('W', 60);                 // would need 3 units
        l.FitWidth(20, 8);
        // At the floor the text is still wider than 100, which is why its width is not checked
        // here.
        Assert.Equal(8, l.FontSize);
    }

    [Fact]
    public void Changing_the_font_or_its_material_rebuilds_the_text()
    {
        using var f = new UiFixture();
        var l = UiBuild.Text(f.Root, "t", "AB", 20, TextAlign.TopLeft, Color32.White, 0, 0, 200, 40);
        Assert.Equal(2, f.Draw().Quads.Count);
        l.FontMaterial = new TextMaterial("outlined", TextEffect.Outline, Color32.Black);
        // The outline turns each glyph's single quad into nine, so two letters make 18.
        Assert.Equal(18, f.Draw().Quads.Count);
        var other = f.Fonts.Add(new FontFace(new BoxRaster()));
        l.Font = other;
        var q = f.Draw().Quads;
        // Quads built before the change would still name the old font's atlas, so checking the
        // texture shows that the label was laid out again.
        Assert.All(q, x => Assert.Same(other.Atlas, x.Texture));
    }

    [Fact]
    public void A_slider_follows_the_pointer_and_a_scroll_bar_sizes_its_handle()
    {
        using var f = new UiFixture();
        var s = UiBuild.Slider(f.Root, "vol", 0, 0, 420, 20, Grey, Color32.White, Color32.White);
        s.MaxValue = 100;
        s.WholeNumbers = true;
        var heard = new List<float>();
        s.OnValueChanged.AddListener(heard.Add);
        f.Frame();
        f.Pointer(568, 320, true); // the middle of the slide area
        f.Pointer(568 + 100, 320, true);
        f.Pointer(568 + 100, 320, false);
        // A point 100 right of the middle gives 75, so the handle travels over 400 of the 420
        // units: (200 + 100) / 400. Releasing at the same place changes nothing and is not
        // reported.
        Assert.Equal(new[] { 50f, 75f }, heard);
        Assert.Equal(0.75f, s.FillRect!.AnchorMax.X, 3);

        var bar = UiBuild.Scrollbar(f.Root, "bar", SlideDirection.BottomToTop, Grey, Color32.White, 20, 200, 300, 0);
        bar.Size = 0.25f;
        bar.Value = 1;
        // The handle starts at value times the free part, 1 * (1 - 0.25) = 0.75, and reaches the
        // top of the bar.
        Assert.Equal(new Vector2(0, 0.75f), bar.HandleRect!.AnchorMin);
        Assert.Equal(new Vector2(1, 1), bar.HandleRect.AnchorMax);
        // Three steps allow 0, 0.5 and 1, so 0.3 goes to the nearest of them.
        bar.NumberOfSteps = 3;
        bar.Value = 0.3f;
        Assert.Equal(0.5f, bar.Value);
    }

    [Fact]
    public void A_layer_can_draw_into_a_render_texture_and_the_screen_can_be_captured_into_a_texture()
    {
        var renderer = new HeadlessRenderer();
        var g = new Graphics2D(renderer);
        var rt = g.CreateRenderTexture("efe", 512, 512);
        Assert.True(rt.IsRenderTarget);
        g.SetLayerTarget(3, rt, Color32.Black);
        g.FillRect(3, 0, 0, 10, 10, Color32.White);
        g.FillRect(5, 0, 0, 10, 10, Color32.White);
        g.BeginFrame();
        g.FillRect(3, 0, 0, 10, 10, Color32.White);
        g.FillRect(5, 0, 0, 10, 10, Color32.White);
        g.Render();
        // Both layers are drawn to, but only layer 3 has a target, so there is one run into a
        // texture and layer 5 goes to the screen.
        Assert.Equal(1, renderer.LastTargetRuns);
        var shot = g.CaptureScreenTexture("shot");
        Assert.Equal((1136, 640), (shot.Width, shot.Height));
        // Destroying the texture must also drop the layer's link to it, or layer 3 would go on
        // pointing at a texture that no longer exists.
        g.DestroyTexture(rt);
        Assert.Empty(g.LayerTargets);
    }
}
