using System.Globalization;
using System.Text;
using Orvenne.JkGUI;

namespace Orvenne.Ui.Widgets;

/// <summary>
/// The game's one text entry (party member names): a field on a template object, reached through statics. Names
/// keep to 5 text elements, and every text element the pixel font cannot draw becomes one "？". The typed text comes
/// from the keyboard (and the system's input method for Japanese).
/// </summary>
public sealed class TextInput : UiComponent
{
    public const string TemplatePlain = "TextInputMenu", TemplateRich = "TextInputMenu2";
    public const int NameLength = 5;
    public const string Undrawable = "？";

    public static TextInput? m_instance;
    public static string select_name = "";
    public static CanvasScaler? m_scaler;

    public bool m_InitFlag;
    public InputField? m_field, m_rich_field;
    public string defaultText = "";
    public bool endFlag;
    public int mode;
    public int init_mode;

    public static TextInput? InputInstance => m_instance;
    public static new SceneObject? Object => m_instance?.Base;
    private SceneObject Base => base.Object;

    public static bool InitFlag
    {
        get => m_instance?.m_InitFlag ?? false;
        set
        {
            if (m_instance != null) m_instance.m_InitFlag = value;
        }
    }

    static TextInput()
    {
        UiTemplates.Register(TemplatePlain, root => Template(root, rich: false));
        UiTemplates.Register(TemplateRich, root => Template(root, rich: true));
    }

    /// <summary>A canvas with a "Panel" background and the field (its label shows the name).</summary>
    private static SceneObject Template(SceneObject root, bool rich)
    {
        root.Add<UiCamera>().Depth = DriverTemplate.CameraDepth + 0.1f;
        var scaler = root.Add<CanvasScaler>();
        scaler.ReferenceResolution = new Vector2(1136, 640);
        root.Add<UiCanvas>().Camera = root.GetComponent<UiCamera>();
        UiBuild.Panel(root, "Panel", new Color32(0, 0, 0, 0), 0, 0, 1136, 640).RaycastTarget = false;
        var input = UiBuild.InputField(root, rich ? "RichInputField" : "InputField", "", 0, 0, 300, 48,
            new Color32(24, 28, 56, 235), Color32.White, new Color32(160, 160, 190), 28);
        var t = root.Add<TextInput>();
        if (rich) t.m_rich_field = input;
        else t.m_field = input;
        return root;
    }

    protected override void OnCloned(CloneMap map)
    {
        m_field = map.Map(m_field);
        m_rich_field = map.Map(m_rich_field);
    }

    protected override void Awake()
    {
        if (m_rich_field != null)
        {
            m_rich_field.OnValueChanged.AddListener(_ => OnValueChanged2());
            m_rich_field.OnEndEdit.AddListener(_ => OnEndEdit2());
        }
        if (m_field != null)
        {
            m_field.OnValueChanged.AddListener(_ => OnValueChanged());
            m_field.OnEndEdit.AddListener(_ => OnEndEdit());
        }
    }

    protected override void OnDestroy()
    {
        if (m_instance == this) m_instance = null;
    }

    private static SceneGraph? DefaultScene => Driver.Instance?.Object.Scene ?? Bridge.Instance.m_Manager?.Object.Scene;

    /// <summary>Makes the rich-text field (the existing one when there is one) and fits its canvas to the screen.</summary>
    public static SceneObject? Init2(string defaultText, float width, float height, int ofx, int ofy, SceneGraph? scene = null)
    {
        if (m_instance != null) return m_instance.Base;
        scene ??= DefaultScene;
        if (scene == null) return null;
        var t = UiObject.Create<TextInput>(TemplateRich, scene);
        if (t == null) return null;
        m_instance = t;
        t.defaultText = defaultText;
        t.m_rich_field?.SetTextWithoutNotify(defaultText);
        t.endFlag = false;
        t.init_mode = 1;
        m_scaler = t.Base.GetComponent<CanvasScaler>();
        if (m_scaler != null)
        {
            var device = t.Base.GetComponent<UiCanvas>()?.ScreenSize ?? new Vector2(width, height);
            bool portrait = device.Y >= device.X;
            if (portrait && height / width != device.Y / device.X) height = device.Y / device.X * width;
            else if (!portrait && ofx != 0 && width / height != device.X / device.Y) width = device.X / device.Y * height;
            m_scaler.ReferenceResolution = new Vector2(width, height);
            m_scaler.MatchWidthOrHeight = portrait ? 1 : 0;
        }
        return t.Base;
    }

    /// <summary>The plain field (the game does not open it).</summary>
    public static SceneObject? Init(string defaultText, SceneGraph? scene = null)
    {
        if (m_instance != null) return m_instance.Base;
        scene ??= DefaultScene;
        if (scene == null) return null;
        var t = UiObject.Create<TextInput>(TemplatePlain, scene);
        if (t == null) return null;
        m_instance = t;
        t.defaultText = defaultText;
        t.m_field?.SetTextWithoutNotify(defaultText);
        t.init_mode = 0;
        return t.Base;
    }

    /// <summary>Places the panels and the field over the name window.</summary>
    public static void SetPos(int win_x, int win_y, int win_w, int win_h, int scrsizex, int scrsizey, float zoom)
    {
        if (m_instance?.m_rich_field is not { } field) return;
        var panels = new List<LayoutRect>();
        m_instance.Base.GetComponentsInChildren(panels, includeInactive: true);
        foreach (var r in panels)
        {
            if (r.Object.Name != "Panel") continue;
            r.SizeDelta = new Vector2(scrsizex, scrsizey);
            r.Position = new Vector3(win_x, win_y + win_h / 4f, 0);
            r.LocalScale = new Vector3(zoom, zoom, 1);
        }
        // The field stands over the window itself (the panels' place), not at the canvas's middle.
        var fr = field.Object.UiRect();
        fr.SizeDelta = new Vector2(win_w, win_h);
        fr.Position = new Vector3(win_x, win_y + win_h / 4f, 0);
    }

    public static int Mode2
    {
        get => m_instance?.mode ?? 0;
        set
        {
            if (m_instance == null) return;
            m_instance.mode = value;
            if (m_instance.m_rich_field is not { } f) return;
            f.Object.SetActive(value != 0);
            f.Interactable = value != 2;
        }
    }

    public static int Mode
    {
        get => m_instance?.mode ?? 0;
        set
        {
            if (m_instance == null) return;
            m_instance.mode = value;
            Active = value != 0;
            if (m_instance.m_field is { } f) f.Interactable = value != 2;
        }
    }

    public static bool Active2 => m_instance?.m_rich_field?.Object.ActiveSelf ?? false;

    public static bool Active
    {
        get => Active2;
        set => m_instance?.m_rich_field?.Object.SetActive(value);
    }

    public static void OnInputField2()
    {
        if (m_instance?.m_rich_field is not { } f) return;
        m_instance.endFlag = false;
        SetEventSystem();
        f.ActivateInputField();
    }

    public static void OffInputField2() => m_instance?.m_rich_field?.DeactivateInputField();
    public static void OnInputField() => m_instance?.m_field?.ActivateInputField();
    public static void OffInputField() => m_instance?.m_field?.DeactivateInputField();

    /// <summary>Each text element the field's font cannot draw becomes one "？"; the result goes to the field and <see cref="select_name"/>.</summary>
    public static bool CheckString2(string? str = null)
    {
        if (m_instance?.m_rich_field is not { } f) return true;
        string checkedText = Drawable(str ?? f.Text, f.TextComponent);
        f.SetTextWithoutNotify(checkedText);
        select_name = checkedText;
        return true;
    }

    public static bool CheckString(string? str = null)
    {
        if (m_instance?.m_field is not { } f) return true;
        f.SetTextWithoutNotify(Drawable(str ?? f.Text, f.TextComponent));
        return true;
    }

    /// <summary>The text with every undrawable text element (one whose code points the font lacks) replaced by "？".</summary>
    public static string Drawable(string text, Label? font)
    {
        if (font == null) return text;
        var sb = new StringBuilder(text.Length);
        var e = StringInfo.GetTextElementEnumerator(text);
        while (e.MoveNext())
        {
            string element = e.GetTextElement();
            bool ok = true;
            foreach (var rune in element.EnumerateRunes())
                if (!font.HasCharacter(rune.Value)) { ok = false; break; }
            sb.Append(ok ? element : Undrawable);
        }
        return sb.ToString();
    }

    /// <summary>The first <see cref="NameLength"/> text elements of a text.</summary>
    public static string Cut(string text)
    {
        var si = new StringInfo(text);
        return si.LengthInTextElements <= NameLength ? text : si.SubstringByTextElements(0, NameLength);
    }

    // The entry takes no character a name cannot show (direction overrides, invisible marks, code points no
    // character is given to): typed or pasted, they are left out.
    public void OnValueChanged2()
    {
        if (m_rich_field is { } f && Cut(gameSystem.WithoutHiddenCharacters(f.Text)) is var cut && cut != f.Text) f.SetTextWithoutNotify(cut);
    }

    public void OnValueChanged()
    {
        if (m_field is { } f && Cut(gameSystem.WithoutHiddenCharacters(f.Text)) is var cut && cut != f.Text) f.SetTextWithoutNotify(cut);
    }

    /// <summary>An empty entry gets the default text back; the entry ends.</summary>
    public void OnEndEdit2()
    {
        if (m_rich_field is not { } f) return;
        string shown = gameSystem.WithoutHiddenCharacters(f.Text);
        if (shown != f.Text) f.SetTextWithoutNotify(shown);
        if (f.Text.Length == 0) f.SetTextWithoutNotify(defaultText);
        f.DeactivateInputField();
        endFlag = true;
    }

    public void OnEndEdit()
    {
        if (m_field is not { } f) return;
        if (f.Text.Length == 0) f.SetTextWithoutNotify(defaultText);
        f.DeactivateInputField();
        endFlag = true;
    }

    public static string InputText2 => m_instance?.m_rich_field?.Text ?? "";
    public static string InputText => m_instance?.m_field?.Text ?? "";

    public static string DefaultText2
    {
        get => m_instance?.defaultText ?? "";
        set
        {
            if (m_instance == null) return;
            m_instance.defaultText = value;
            m_instance.m_rich_field?.SetTextWithoutNotify(value);
        }
    }

    public static string DefaultText
    {
        get => m_instance?.defaultText ?? "";
        set
        {
            if (m_instance == null) return;
            m_instance.defaultText = value;
            m_instance.m_field?.SetTextWithoutNotify(value);
        }
    }

    /// <summary>True when there is no field (so a screen waiting for the end never hangs) or the entry has ended.</summary>
    public static bool EndFlag
    {
        get => m_instance == null || m_instance.endFlag;
        set
        {
            if (m_instance != null) m_instance.endFlag = value;
        }
    }

    public static void SetInteractable(bool on)
    {
        if (m_instance?.m_field is { } f) f.Interactable = on;
    }

    public static void Delete()
    {
        if (m_instance == null) return;
        var o = m_instance.Base;
        m_instance = null;
        o.DestroyImmediate();
    }

    public static void SetEventSystem()
    {
        if (m_instance?.m_rich_field is { } f && UiEventSystem.Of(f.Object.Scene) is { } es) es.SetSelected(f.Object);
    }
}
