global using Option02_Pad = Orvenne.JkGUI.PadSettings;
global using Option02_Pad_View = Orvenne.JkGUI.PadSettingsView;
global using Option02_Pad_Controller = Orvenne.JkGUI.PadSettingsController;
global using Option01 = Orvenne.JkGUI.PadSettingsPage;
global using Option01_View = Orvenne.JkGUI.PadSettingsPageView;
global using Option01_Controller = Orvenne.JkGUI.PadSettingsPageController;
using Orvenne.GTEXT6;
using F = Orvenne.JkGUI.FieldScreenParts;

namespace Orvenne.JkGUI;

// Screen code Option02_Pad.
/// <summary>
/// The pad settings screen beside the core's pad editor: the explanations, the two opacity buttons (the pad's and
/// the other buttons') and a sample controller icon drawn at the other buttons' opacity. The pad itself is drawn
/// and moved by the core on the left part of the screen; this screen keeps to the right part.
/// </summary>
public static class PadSettings
{
    public const int BUTTON_MAX = 2, PAD = 0, KEY = 1;
    public const float X = 250, W = 600;

    /// <summary>A button's text: the value in decimal and its percent sign (entry 182 for the pad, 183 for the others).</summary>
    public static string ValueText(int id, int value) => value + TEXT6.no[id == PAD ? 182 : 183];

    /// <summary>The sample icon's colour at an opacity in percent.</summary>
    public static Color32 IconColor(int percent) => new(220, 224, 240, (byte)(Math.Clamp(percent, 0, 100) * 255 / 100));

    /// <summary>One opacity button: the frame, the two texts and the blinking cursor shown while selected.</summary>
    public sealed class UiPadButton
    {
        public int Id;
        public SceneObject? Root, m_On, m_Cursor;
        public Label? m_Text1, m_Text2;
        public Button? m_Button;
        public bool Selected;
        public Action<int>? OnClickAction;

        public UiPadButton(int id, SceneObject? root)
        {
            Id = id;
            Root = root;
            m_On = root?.FindByPath("button_on");
            m_Cursor = root?.FindByPath("CursorSA");
            m_Text1 = root?.FindByPath("TEXT1")?.GetComponent<Label>();
            m_Text2 = root?.FindByPath("TEXT2")?.GetComponent<Label>();
            m_Button = root?.GetComponent<Button>();
            m_Button?.OnClick.AddListener(() => OnClickAction?.Invoke(Id));
        }

        public void SetSelected(bool on)
        {
            Selected = on;
            m_On?.SetActive(on);
            m_Cursor?.SetActive(on);
            m_Text1?.Object.SetActive(!on);
            m_Text2?.Object.SetActive(on);
        }

        public void SetText(string text)
        {
            if (m_Text1 != null) m_Text1.Text = text;
            if (m_Text2 != null) m_Text2.Text = text;
        }
    }

    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var title = F.Window(root, "title", X, 262, W, 76);
        F.Label(title, "TEXT1", "", 26, F.Gold, -W / 2 + 20, 0, 300);
        F.Label(title, "TEXT2", "", 18, F.Ink, -W / 2 + 20, -18, W - 40);
        var icon = UiBuild.Node(root, "icon_pad", 500, 262, 80, 56);
        UiBuild.Panel(icon, "body", Color32.White, 0, 0, 80, 44).RaycastTarget = false;
        UiBuild.Panel(icon, "cross_h", new Color32(40, 44, 70, 255), -20, 0, 24, 8).RaycastTarget = false;
        UiBuild.Panel(icon, "cross_v", new Color32(40, 44, 70, 255), -20, 0, 8, 24).RaycastTarget = false;
        UiBuild.Panel(icon, "button_a", new Color32(200, 60, 60, 255), 22, 6, 10, 10).RaycastTarget = false;
        UiBuild.Panel(icon, "button_b", new Color32(60, 90, 200, 255), 14, -8, 10, 10).RaycastTarget = false;
        var lines = F.Window(root, "4line", X, 120, W, 160);
        for (int i = 0; i < 4; i++) F.Label(lines, "TEXT" + (i + 1), "", 18, F.Ink, -W / 2 + 20, 51 - 34 * i, W - 40);
        var win = F.Window(root, "buttons", X, -110, W, 240);
        F.Label(win, "pad_Setumei", "", 20, F.Ink, -W / 2 + 20, 70, W - 40);
        Plate(win, "pad_button", 28);
        F.Label(win, "key_Setumei", "", 20, F.Ink, -W / 2 + 20, -30, W - 40);
        Plate(win, "key_button", -72);
        return root;
    }

    private static void Plate(SceneObject parent, string name, float y)
    {
        var b = F.PlateButton(parent, name, 0, y, 240, 48, 22);
        foreach (var t in new[] { "TEXT1", "TEXT2" })
            if (b.FindByPath(t)?.GetComponent<Label>() is { } l)
            {
                l.WordWrap = false;
                l.Rect!.SizeDelta = l.Rect.SizeDelta with { Y = l.FontSize + 10 };
            }
    }
}

// Screen code Option02_Pad_View.
/// <summary>The pad settings' view: the texts, the two buttons and the sample icon.</summary>
public sealed class PadSettingsView : ViewBase
{
    public const int BUTTON_MAX = PadSettings.BUTTON_MAX;

    public bool m_ButtonDisable;
    public bool m_KeyControl;
    public int m_Cursor;
    public readonly PadSettings.UiPadButton?[] m_Buttons = new PadSettings.UiPadButton?[BUTTON_MAX];
    public SceneObject? m_IconPad;
    public Info.System Info = new();

    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        m_ButtonDisable = true;
        m_KeyControl = true;
        m_Cursor = 0;
        if (m.FindComponent<Label>("title/TEXT1") is { } t) t.Text = TEXT6.no[191];
        m.Find("title/TEXT2")?.SetActive(false);
        for (int i = 0; i < 4; i++)
            if (m.FindComponent<Label>("4line/TEXT" + (i + 1)) is { } l) l.Text = TEXT6.no[185 + i];
        if (m.FindComponent<Label>("buttons/pad_Setumei") is { } p) p.Text = TEXT6.no[189];
        if (m.FindComponent<Label>("buttons/key_Setumei") is { } k) k.Text = TEXT6.no[190];
        m_IconPad = m.Find("icon_pad");
        m_Buttons[PadSettings.PAD] = new PadSettings.UiPadButton(PadSettings.PAD, m.Find("buttons/pad_button"));
        m_Buttons[PadSettings.KEY] = new PadSettings.UiPadButton(PadSettings.KEY, m.Find("buttons/key_button"));
        bool keys = Driver.KeyInputFlag;
        foreach (var b in m_Buttons)
            b?.SetSelected(keys && b.Id == m_Cursor);
        RefreshTexts();
    }

    public int Value(int id) => id == PadSettings.PAD ? Info.GetPadAlpha() : Info.GetKeyAlpha();

    public void RefreshTexts()
    {
        foreach (var b in m_Buttons) b?.SetText(PadSettings.ValueText(b.Id, Value(b.Id)));
        if (m_IconPad?.FindByPath("body")?.GetComponent<Image>() is { } body) body.Color = PadSettings.IconColor(Info.GetKeyAlpha());
        if (m_IconPad != null)
            foreach (var n in new[] { "cross_h", "cross_v", "button_a", "button_b" })
                if (m_IconPad.FindByPath(n)?.GetComponent<Image>() is { } img)
                    img.Color = img.Color with { A = PadSettings.IconColor(Info.GetKeyAlpha()).A };
    }

    /// <summary>Selects one button (the others deselected); -1 deselects both.</summary>
    public void Select(int id)
    {
        foreach (var b in m_Buttons) b?.SetSelected(b.Id == id);
    }
}

// Screen code Option02_Pad_Controller.
/// <summary>
/// The pad settings' controller. While in key-control mode Up/Down move between the two buttons and decide steps
/// the selected one; Left/Right leave it so that the direction keys move the core's pad; back then comes back to
/// key-control mode. In key-control mode the back input is the core's: it ends the settings and closes this screen.
/// </summary>
public sealed class PadSettingsController : ControllerBase
{
    public const int BUTTON_MAX = PadSettings.BUTTON_MAX;

    public PadSettingsView? m_View;

    public override void Setup()
    {
        var v = m_View = (PadSettingsView)ViewBase!;
        Bridge.BackBtn.Init(false);
        foreach (var b in v.m_Buttons)
            if (b != null) b.OnClickAction = Press;
        StartOpeningWait(2);
    }

    /// <summary>A transparency button pressed: its byte steps by ten (wrapping above 100 to 10) and is stored.</summary>
    public void Press(int id)
    {
        if (m_View is not { } v || v.m_ButtonDisable || (uint)id >= BUTTON_MAX) return;
        Bridge.Sound.PlaySe(Config.ESound.OK);
        if (id == PadSettings.PAD) v.Info.AddPadAlpha(); else v.Info.AddKeyAlpha();
        v.RefreshTexts();
        v.m_Cursor = id;
        if (v.m_KeyControl && Driver.KeyInputFlag) v.Select(id);
    }

    /// <summary>Up/Down between the two buttons (key-control mode only).</summary>
    public void Move(int dir)
    {
        if (m_View is not { } v || !v.m_KeyControl) return;
        int next = ((v.m_Cursor + dir) % BUTTON_MAX + BUTTON_MAX) % BUTTON_MAX;
        if (next == v.m_Cursor) return;
        Bridge.Sound.PlaySe(Config.ESound.Select);
        v.m_Cursor = next;
        v.Select(next);
    }

    /// <summary>Left or right: the direction keys go to the pad; the buttons lose the cursor.</summary>
    public void LeaveKeyControl()
    {
        if (m_View is not { } v || !v.m_KeyControl) return;
        v.m_KeyControl = false;
        v.Select(-1);
    }

    /// <summary>Back while the pad moves: key-control mode again, the kept button selected.</summary>
    public void BackToKeyControl()
    {
        if (m_View is not { } v || v.m_KeyControl) return;
        v.m_KeyControl = true;
        v.Select(v.m_Cursor);
    }

    public override void Run()
    {
        var v = m_View;
        if (v == null) return;
        if (m_PhaseWait > 0 && !OpeningWait()) v.m_ButtonDisable = false;
        bool back = Bridge.BackBtn.Run(!Bridge.IsDialogRunning);
        if (v.m_ButtonDisable) return;
        if (back && !v.m_KeyControl)
        {
            BackToKeyControl();
            return;
        }
        if (!Driver.KeyInputFlag)
        {
            if (v.m_KeyControl) v.Select(-1);
            return;
        }
        if (!v.m_KeyControl) return;
        if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Up)) Move(-1);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Down)) Move(1);
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Left) || Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Right)) LeaveKeyControl();
        else if (Bridge.KeyInput.IsDown(Bridge.KeyInput.EKey.Submit)) Press(v.m_Cursor);
        else if (v.m_Buttons[v.m_Cursor]?.Selected == false) v.Select(v.m_Cursor);
    }
}

// Screen code Option01.
/// <summary>The static page on the same topic: its title and subtitle only.</summary>
public static class PadSettingsPage
{
    public static SceneObject Template(SceneObject root, bool japan)
    {
        root.UiRect().Stretch();
        var title = F.Window(root, "title", 0, 262, 880, 76);
        F.Label(title, "TEXT1", "", 26, F.Gold, -420, 14, 400);
        F.Label(title, "TEXT2", "", 18, F.Ink, -420, -18, 820);
        return root;
    }
}

// Screen code Option01_View.
public sealed class PadSettingsPageView : ViewBase
{
    public override void Initialize(MapperCache? uiCache)
    {
        var m = uiCache!.Mapper;
        if (m.FindComponent<Label>("title/TEXT1") is { } t1) t1.Text = TEXT6.no[180];
        if (m.FindComponent<Label>("title/TEXT2") is { } t2) t2.Text = TEXT6.no[181];
    }
}

// Screen code Option01_Controller.
public sealed class PadSettingsPageController : ControllerBase
{
    public override void Setup() { }
    public override void Run() { }
}
