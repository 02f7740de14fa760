namespace Orvenne.JkGUI;

/// <summary>
/// A template button as a focusable control: its parts are found among the object's children by name (label,
/// highlighted label "TEXT2", cursor "CursorSA", frame "...button...", selected frame "...button_on..." or
/// "...tab_on..."), it greys out when disabled, shows the highlighted label while it has the cursor and reports
/// clicks with its number.
/// </summary>
public class UiButton : ISelectable
{
    public SceneObject Root;
    public LayoutRect RectTransform;
    public Label? Text;
    public Label? Text2;
    public Image? Image;
    public Image? Frame;
    public Image? OnFrame;
    public SceneObject? CursorObj;
    public bool m_DisableSelectedChange;

    public SelectableMove Move { get; }
    public SelectableCursor? Cursor { get; }
    public int Id { get; }
    public Button? Button { get; }
    public bool IsSelected { get; private set; }

    public UiButton(SceneObject obj, int id)
    {
        Root = obj;
        RectTransform = obj.UiRect();
        foreach (var c in obj.Children)
        {
            var label = c.GetComponent<Label>();
            var image = c.GetComponent<Image>();
            if (Text == null && label != null) Text = label;
            if (Text2 == null && label != null && c.Name == "TEXT2") Text2 = label;
            if (CursorObj == null && image != null && c.Name == "CursorSA") CursorObj = c;
            if (Image == null && image != null)
            {
                Image = image;
                c.SetActive(false);
                c.SetActive(true);
            }
            if (Frame == null && image != null && c.Name.Contains("button", StringComparison.Ordinal))
            {
                Frame = image;
                image.RaycastTarget = true;
            }
            if (OnFrame == null && image != null && (c.Name.Contains("button_on", StringComparison.Ordinal) || c.Name.Contains("tab_on", StringComparison.Ordinal)))
                OnFrame = image;
        }
        Id = id;
        Move = new SelectableMove();
        var cursorImage = CursorObj?.GetComponent<Image>();
        Cursor = new SelectableCursor(cursorImage, cursorImage);
        Button = obj.GetComponent<Button>();
        if (Button != null && Button.Transition != Transition.Animation) Button.Transition = Transition.None;
        SetCursor(false);
        SetSelected(false);
    }

    /// <summary>Both labels.</summary>
    public void SetText(string text)
    {
        if (Text != null) Text.Text = text;
        if (Text2 != null) Text2.Text = text;
    }

    /// <summary>
    /// Full brightness when active, half otherwise (image, labels, selected frame); disabling with
    /// <paramref name="isCursor"/> also takes a shown cursor off.
    /// </summary>
    public void SetColor(bool active, bool isCursor)
    {
        float v = active ? 1f : 0.5f;
        var c = Color32.FromFloats(v, v, v, 1f);
        if (Image != null) Image.Color = c;
        if (Text != null) Text.Color = c;
        if (Text2 != null) Text2.Color = c;
        if (OnFrame != null) OnFrame.Color = c;
        if (isCursor && CursorObj is { ActiveSelf: true } && !active) SetCursor(false);
    }

    public void SetInteractable(bool active, bool isCursor)
    {
        if (Button != null) Button.Interactable = active;
        SetColor(active, isCursor);
    }

    /// <summary>Adds a click listener that gets the button's number (several may be added).</summary>
    public void SetOnClickListener(Action<int> action) => Button?.OnClick.AddListener(() => action(Id));

    public void ClearOnClickListener() => Button?.OnClick.RemoveAllListeners();

    /// <summary>The cursor on or off; while on, the highlighted label stands in for the normal one.</summary>
    public virtual void SetCursor(bool active)
    {
        CursorObj?.SetActive(active);
        ShowLabels(highlighted: active);
    }

    /// <summary>
    /// The selected state; unless selection changes are switched off, also the cursor's mode, the selected frame
    /// and the labels (a selected button blinks from its first frame).
    /// </summary>
    public virtual void SetSelected(bool selected)
    {
        IsSelected = selected;
        if (m_DisableSelectedChange) return;
        Cursor?.SetMode(selected ? ECursorMode.Select : ECursorMode.None);
        OnFrame?.Object.SetActive(selected);
        if (selected) Cursor?.Run(Driver.FrameCount);
        ShowLabels(highlighted: selected);
    }

    /// <summary>Switches label swapping on selection off (the state is still recorded).</summary>
    public void SetDisableSelectedChange(bool disable) => m_DisableSelectedChange = disable;

    /// <summary>The cursor's blink, when the button has a cursor.</summary>
    public void Run()
    {
        if (CursorObj != null) Cursor?.Run(Driver.FrameCount);
    }

    public bool MoveScrollPos(int move, bool isPage) => false;
    public bool MoveScrollSelect(int move) => false;

    /// <summary>
    /// The highlighted label in place of the normal one, or the normal one alone. A button without a highlighted
    /// label keeps its normal label either way, so that it never goes blank.
    /// </summary>
    private void ShowLabels(bool highlighted)
    {
        if (Text2 == null)
        {
            if (Text != null) Text.Enabled = true;
            return;
        }
        if (Text != null) Text.Enabled = !highlighted;
        Text2.Enabled = highlighted;
    }
}

/// <summary>A <see cref="UiButton"/> whose highlighted label is looked up by path ("TEXT2") through the button's mapper.</summary>
public class UiButtonExt : UiButton
{
    public new Label? Text2;

    public UiButtonExt(SceneObject obj, int id, LayoutMapper mapper) : base(obj, id)
    {
        Text2 = mapper.FindComponent<Label>("TEXT2");
    }

    /// <summary>The cursor on or off, then the labels to match.</summary>
    public new void SetCursor(bool active)
    {
        base.SetCursor(active);
        SetActiveText(active);
    }

    /// <summary>The highlighted label while <paramref name="active"/>, the normal label otherwise.</summary>
    public void SetActiveText(bool active)
    {
        if (Text2 == null) return;
        if (Text != null) Text.Enabled = !active;
        Text2.Enabled = active;
    }

    /// <summary>Every label of the button, the looked-up one included.</summary>
    public void SetTextAll(string str)
    {
        SetText(str);
        if (Text2 != null) Text2.Text = str;
    }

    /// <summary>
    /// Fills <paramref name="into"/> with a question's two buttons, yes (id 0) and no (id 1), found at their paths of
    /// <paramref name="m"/> and labelled: yes starts with its normal label, no with the highlighted one while the keys
    /// drive the focus.
    /// </summary>
    public static void YesNo(List<UiButtonExt> into, LayoutMapper m, string yesPath, string yes, string noPath, string no)
    {
        into.Clear();
        foreach (var (path, text) in new[] { (yesPath, yes), (noPath, no) })
        {
            var obj = m.Get(path);
            var b = new UiButtonExt(obj, into.Count, MapperCache.Of(obj));
            b.SetTextAll(text);
            into.Add(b);
        }
        into[0].SetActiveText(false);
        into[1].SetActiveText(Driver.KeyInputFlag);
    }
}
