using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;
using Orvenne.JkGUI;

namespace Orvenne.Tests.Ui.Core;

/// <summary>The template button, the soft key and the arrow on a screen of the framework.</summary>
[Collection(UiFrameworkCollection.Name)]
public sealed class ControlTests : IDisposable
{
    private readonly UiFrameworkRig _rig = new();
    private readonly SceneObject _screen;

    public ControlTests()
    {
        _rig.Open(Config.EPrefab.Menu_Base, 0);
        _rig.Frames(1);
        _screen = Driver.GetObject(0)!;
    }

    public void Dispose() => _rig.Dispose();

    private UiButton NewButton(int id)
    {
        var b = UiBuild.Button(_screen, "Btn" + id, "Go", 0, 0, 200, 60, new Color32(60, 80, 160), Color32.White);
        UiBuild.Panel(b.Object, "button_base", new Color32(60, 80, 160), 0, 0, 200, 60);
        UiBuild.Panel(b.Object, "CursorSA", Color32.White, 0, 0, 210, 70);
        UiBuild.Text(b.Object, "TEXT2", "Go", 24, TextAlign.MidlineCenter, new Color32(255, 220, 0));
        return new UiButton(b.Object, id);
    }

    [Fact]
    public void A_disabled_button_is_half_bright_and_drops_its_cursor_when_asked()
    {
        var b = NewButton(3);
        Assert.Equal(("TEXT1", "TEXT2", "CursorSA", "button_base"), (b.Text!.Object.Name, b.Text2!.Object.Name, b.CursorObj!.Name, b.Frame!.Object.Name));
        b.SetCursor(true);
        Assert.True(b.Text2.Enabled && !b.Text.Enabled);
        b.SetInteractable(false, isCursor: false);
        Assert.True(b.CursorObj.ActiveSelf);
        b.SetInteractable(false, isCursor: true);
        Assert.False(b.CursorObj.ActiveSelf);
        Assert.False(b.Button!.Interactable);
        Assert.Equal(Color32.FromFloats(0.5f, 0.5f, 0.5f, 1), b.Image!.Color);
        Assert.Equal(Color32.FromFloats(0.5f, 0.5f, 0.5f, 1), b.Text.Color);
    }

    [Fact]
    public void Selection_swaps_labels_unless_switched_off_and_every_listener_gets_the_number()
    {
        var b = NewButton(5);
        b.SetDisableSelectedChange(true);
        b.SetSelected(true);
        Assert.True(b.IsSelected);
        Assert.True(b.Text!.Enabled && !b.Text2!.Enabled && !b.CursorObj!.ActiveSelf);
        b.SetDisableSelectedChange(false);
        b.SetSelected(true);
        Assert.True(!b.Text.Enabled && b.Text2.Enabled && b.CursorObj.ActiveSelf);

        var got = new List<string>();
        b.SetOnClickListener(n => got.Add("a" + n));
        b.SetOnClickListener(n => got.Add("b" + n));
        b.Button!.Press();
        Assert.Equal(["a5", "b5"], got);
        b.ClearOnClickListener();
        b.Button.Press();
        Assert.Equal(2, got.Count);
    }

    private UiSoftButton NewSoftKey(out List<int> runs)
    {
        var o = UiBuild.Node(_screen, "Soft", 0, 0, 120, 60);
        o.Add<Button>();
        UiBuild.Panel(o, "Plate", new Color32(40, 40, 90), 0, 0, 120, 60);
        UiBuild.Text(o, "TEXT1", "Menu", 22, TextAlign.MidlineCenter, Color32.White);
        var s = new UiSoftButton(MapperCache.Of(o));
        var list = new List<int>();
        s.OnClickAction = () => list.Add(1);
        runs = list;
        return s;
    }

    private static void Send(UiSoftButton s, UiEventKind k) => UiEvents.Execute(s.Root!, k, new PointerEventData(null));

    [Fact]
    public void A_soft_key_runs_on_release_over_itself_but_not_after_sliding_off_and_not_while_dimmed()
    {
        var s = NewSoftKey(out var runs);
        Assert.Null(s.Root!.GetComponent<Button>()); // the toolkit button gives way to the pointer trigger
        Send(s, UiEventKind.PointerDown);
        Assert.Equal(new Vector3(0.8f, 0.8f, 1), s.RectTransform!.LocalScale);
        Send(s, UiEventKind.PointerExit);
        Send(s, UiEventKind.PointerUp);
        Assert.Empty(runs);
        Assert.Equal(Vector3.One, s.RectTransform.LocalScale);
        Send(s, UiEventKind.PointerDown);
        Send(s, UiEventKind.PointerUp);
        Assert.Single(runs);

        s.SetActive(false);
        Assert.Equal(0.5f, s.Text!.ColorF.W, 2);
        Assert.Equal(0.5f, s.m_ImageList[0].ColorF.X, 2);
        Send(s, UiEventKind.PointerDown);
        Send(s, UiEventKind.PointerUp);
        Assert.Single(runs);
        Assert.False(s.SelectKey()); // no key set: never triggered by keys
    }

    [Fact]
    public void A_disabled_arrow_stops_where_it_is_in_the_inactive_colour_and_a_click_without_action_does_nothing()
    {
        var o = UiBuild.Button(_screen, "Up", "", 0, 100, 40, 40, Color32.White, Color32.White).Object;
        UiBuild.Panel(o, "arrow", Color32.White, 0, 0, 24, 24);
        var a = new UiArrow(UiArrow.EType.Up, o);
        a.Button!.Press();
        a.SetInactiveColor(new Color32(200, 100, 50, 128));
        a.SetInteractable(false);
        float y = o.UiRect().AnchoredPosition.Y;
        a.Run();
        Assert.Equal(y, o.UiRect().AnchoredPosition.Y);
        Assert.Equal(new Color32(200, 100, 50, 255), a.Image!.Color);
        int clicks = 0;
        a.SetAction(() => clicks++);
        a.SetInteractable(true);
        a.Button.Press();
        Assert.Equal(1, clicks);
    }
}
