namespace Orvenne.JkGUI;

/// <summary>
/// An on-screen soft key of a template: a touch area whose label shrinks while pressed and whose action runs when
/// the press is released on it; it can be dimmed, and a UI key can trigger it too. It is placed from the screen's
/// left edge (the logical screen's width limit) rather than from its parent's centre.
/// </summary>
public class UiSoftButton : SelectableElement
{
    public const string PATH_TEXT = "./TEXT1";

    /// <summary>The scale of a pressed soft key.</summary>
    public const float PressScale = 0.8f;

    public LayoutRect? RectTransform;
    public bool IsActive;
    public Label? Text;
    public List<Image> m_ImageList = new();
    public Bridge.KeyInput.EKey Key = Bridge.KeyInput.EKey.None;
    public Action? OnClickAction;

    public UiSoftButton() { }
    public UiSoftButton(LayoutMapper mapper) => Initialize(mapper);

    public override void Initialize(LayoutMapper mapper)
    {
        Mapper = mapper;
        Root = mapper.Root;
        RectTransform = Root.UiRect();
        if (RectTransform.ParentRect() is { } parent)
        {
            var size = parent.Size;
            var p = RectTransform.AnchoredPosition;
            float x = size.X / 2 + p.X - size.Y / Bridge.ScreenHeight * Bridge.ScreenWidthLimitX / 2 + 4;
            RectTransform.AnchoredPosition = p with { X = x };
        }
        Text = mapper.FindComponent<Label>(PATH_TEXT);
        m_ImageList.Clear();
        foreach (var c in Root.Children)
        {
            if (c.GetComponent<Image>() is { } img) m_ImageList.Add(img);
            foreach (var g in c.Children)
                if (g.GetComponent<Image>() is { } gi) m_ImageList.Add(gi);
        }
        Key = Bridge.KeyInput.EKey.None;
        SetActive(true);
        Move = new SelectableMove();
        Cursor = new SelectableCursor();
        Id = 0;
        UiTree.DestroyComponent(Root.GetComponent<Button>());
        Button = null;
        IsSelected = false;
        var t = Root.GetOrAdd<PointerTrigger>();
        t.AddPointerDownListener(OnPointerDown);
        t.AddPointerExitListener(OnPointerExit);
        t.AddPointerUpListener(OnPointerUp);
    }

    public void Hide(bool isHide) => Root?.SetActive(!isHide);

    public void SetText(string text)
    {
        if (Text != null) Text.Text = text;
    }

    /// <summary>Usable or dimmed.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        SetColor(active);
    }

    /// <summary>The dimmed look alone (images at half brightness, the label at half alpha); usability unchanged.</summary>
    public void SetColor(bool active)
    {
        float v = active ? 1f : 0.5f;
        foreach (var img in m_ImageList)
        {
            var c = img.ColorF;
            img.ColorF = new Vector4(v, v, v, c.W);
        }
        if (Text != null)
        {
            var c = Text.ColorF;
            Text.ColorF = c with { W = v };
        }
    }

    public void SetId(int id) => Id = id;
    public override void SetSelected(bool selected) => IsSelected = selected;
    public void SetKey(Bridge.KeyInput.EKey key) => Key = key;

    /// <summary>Whether its UI key is pressed now (never for a soft key without a key).</summary>
    public bool SelectKey() => Key != Bridge.KeyInput.EKey.None && Bridge.KeyInput.IsDown(Key);

    public void OnPointerDown(PointerEventData? data)
    {
        if (!IsActive || RectTransform == null) return;
        var s = RectTransform.LocalScale;
        RectTransform.LocalScale = new Vector3(s.X * PressScale, s.Y * PressScale, s.Z);
        IsSelected = true;
    }

    /// <summary>Leaving the key abandons the press.</summary>
    public void OnPointerExit(PointerEventData? data)
    {
        if (!IsSelected || RectTransform == null) return;
        RectTransform.LocalScale = Vector3.One;
        IsSelected = false;
    }

    public void OnPointerUp(PointerEventData? data)
    {
        if (!IsSelected || RectTransform == null) return;
        RectTransform.LocalScale = Vector3.One;
        IsSelected = false;
        if (IsActive) OnClickAction?.Invoke();
    }
}
