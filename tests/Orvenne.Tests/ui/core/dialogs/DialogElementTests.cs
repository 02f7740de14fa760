/*
 * Tests the message dialog's window class by itself, on a small hand-built node tree instead of a
 * dialog opened through Bridge. The constructor builds the text, cursor and shadow nodes under
 * "dialogK" and gives their mapper to a UiWindow. The tests then call the window's methods or send
 * pointer events to the shadow, and read the window's fields and the nodes back.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;

namespace Orvenne.Tests.Ui.Core;

[Collection(UiFrameworkCollection.Name)]
public sealed class DialogElementTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly Dialog_Text.UiWindow _window;
    private readonly SceneObject _root;

    public DialogElementTests()
    {
        _rig.Open(Config.EPrefab.Menu_Base, 0);
        _root = UiBuild.Node(Driver.GetObject(0)!, "dialogK", 0, 0, 500, 200);
        UiBuild.Text(_root, "TEXT1", "", 24, TextAlign.TopLeft, Color32.White);
        var push = UiBuild.Node(_root, "Textpush", 200, -70, 30, 30);
        UiBuild.Panel(push, "Textpush", Color32.White, 0, 12, 20, 20);
        UiBuild.Panel(_root, "Shadow", new Color32(0, 0, 0, 100), 0, 0, 10, 10);
        _window = new Dialog_Text.UiWindow(MapperCache.Of(_root));
    }

    public void Dispose() => _rig.Dispose();

    [Fact]
    public void A_message_of_several_lines_is_centred_and_a_sub_text_joins_it()
    {
        _window.SetText("one line");
        Assert.Equal(TextAlign.TopLeft, _window.m_Text!.Alignment);
        Assert.True(_window.m_Text.RichText);
        _window.SetText("two\nlines");
        Assert.Equal((TextAlign)4098, _window.m_Text.Alignment);
        // Set back to top left so that the 4098 below has to be set anew: "Saved." has no line
        // break and leaves the alignment as it is, so the sub text must centre it.
        _window.m_Text.Alignment = TextAlign.TopLeft;
        _window.SetText("Saved.");
        _window.SetSubText("(slot 3)");
        Assert.Equal(("Saved.(slot 3)", (TextAlign)4098), (_window.m_Text.Text, _window.m_Text.Alignment));
    }

    [Fact]
    public void A_tap_outside_asks_to_close_unless_the_press_left_the_shadow()
    {
        var shadow = _root.FindByPath("Shadow")!;
        // The shadow was built 10 by 10, so this size comes from the window's constructor, which
        // stretches it over the screen to catch taps beside the message.
        Assert.Equal(new Vector2(Bridge.ScreenWidth, Bridge.ScreenHeight), shadow.UiRect().SizeDelta);
        void Send(UiEventKind k) => UiEvents.Execute(shadow, k, new PointerEventData(null));
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerExit);
        Send(UiEventKind.PointerUp);
        Assert.False(_window.m_isBackSelect);
        Send(UiEventKind.PointerDown);
        Send(UiEventKind.PointerUp);
        Assert.True(_window.m_isBackSelect);
        Assert.False(Driver.m_isNextSelect);
    }

    [Fact]
    public void The_waiting_cursor_dips_by_at_most_four()
    {
        var arrow = _root.FindByPath("Textpush/Textpush")!.UiRect();
        // The dip follows the clock, so it is read around the step: the arrow stands between the
        // curve's values just before and just after it (the curve itself: CommonHelperTests).
        float before = 12 - Utility.Common.BezieCursorMoveGet(4);
        _window.Run();
        float after = 12 - Utility.Common.BezieCursorMoveGet(4);
        Assert.InRange(arrow.AnchoredPosition.Y, Math.Min(before, after) - 0.05f, Math.Max(before, after) + 0.05f);
        // The arrow was built at y 12 and dips by 4 at most, so it stays between 8 and 12.
        Assert.InRange(arrow.AnchoredPosition.Y, 12 - 4, 12);
        Assert.False(_window.MoveScrollPos(1, true) || _window.MoveScrollSelect(1));
    }
}
