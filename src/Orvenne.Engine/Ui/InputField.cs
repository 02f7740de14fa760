/*
 * Keeps an edited string and a caret index and shows both through a label, a placeholder and a
 * caret object made on demand. A click, a submit or a direct call starts editing and selects the
 * object; while it is focused, OnUpdateSelected applies typed text and keys. Text set by code goes
 * through SetText instead, and both routes end in Show, which refreshes the label and placeholder.
 * LateUpdate then places and blinks the caret from the current text. Editing ends through
 * DeactivateInputField, reached from Enter, Escape, deselection or code.
 */
using System.Globalization;
using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// A one-line text entry: tapped (or activated by code) it takes the typed text at a caret, with a limit
/// counted in characters as the player sees them. Value-changed hears every edit; end-edit hears the text
/// when the entry ends (Enter, Escape, a tap elsewhere, or deactivation).
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IUpdateSelectedHandler, ISubmitHandler
{
    private string _text = "";
    /// <summary>
    /// Index into _text in UTF-16 units, from 0 to _text.Length. The limit counts text elements
    /// instead, so one visible character may span several caret positions.
    /// </summary>
    private int _caret;
    private bool _focused;
    private float _blink;
    private SceneObject? _caretObj;

    public Label? TextComponent { get; set; }
    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }
    /// <summary>The most characters the text may hold (0: no limit).</summary>
    public int CharacterLimit { get; set; }
    public bool ReadOnly { get; set; }
    public Color32 CaretColor { get; set; } = new(240, 240, 240);
    public float CaretBlinkRate { get; set; } = 0.85f;

    public UiEvent<string> OnValueChanged { get; set; } = new();
    public UiEvent<string> OnEndEdit { get; set; } = new();

    public bool IsFocused => _focused;
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    public string Text
    {
        get => _text;
        set => SetText(value, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    private void SetText(string? value, bool notify)
    {
        value = Limit(value ?? "");
        // Compared after limiting, so a value that is cut back to the current text causes no
        // refresh and no event.
        if (value == _text) return;
        _text = value;
        _caret = Math.Min(_caret, _text.Length);
        Show();
        if (notify) OnValueChanged.Invoke(_text);
    }

    private string Limit(string s)
    {
        if (CharacterLimit <= 0) return s;
        var si = new StringInfo(s);
        return si.LengthInTextElements <= CharacterLimit ? s : si.SubstringByTextElements(0, CharacterLimit);
    }

    private void Show()
    {
        if (TextComponent != null) TextComponent.Text = _text;
        if (Placeholder != null) Placeholder.Object.SetActive(_text.Length == 0);
    }

    /// <summary>Starts editing: the caret goes to the end.</summary>
    public void ActivateInputField()
    {
        // A field that is already focused passes this check too, so clicking it again moves the
        // caret to the end.
        if (!IsInteractable() || ReadOnly) return;
        _focused = true;
        _caret = _text.Length;
        _blink = 0;
        if (UiEventSystem.Of(Object.Scene) is { } es && es.CurrentSelected != Object) es.SetSelected(Object);
    }

    /// <summary>Ends editing (end-edit is told the text).</summary>
    public void DeactivateInputField()
    {
        if (!_focused) return;
        // Cleared before the listeners run, so a nested call returns at the check above and
        // end-edit is heard once per entry.
        _focused = false;
        _caretObj?.SetActive(false);
        OnEndEdit.Invoke(_text);
    }

    public void OnPointerClick(PointerEventData e) => ActivateInputField();

    public void OnSubmit(UiEventData e)
    {
        if (!_focused) ActivateInputField();
    }

    public override void OnDeselect(UiEventData e)
    {
        DeactivateInputField();
        base.OnDeselect(e);
    }

    public void OnUpdateSelected(UiEventData e)
    {
        if (!_focused) return;
        var input = e.System?.Input;
        if (input == null) return;
        bool changed = false;
        string typed = input.TypedText;
        if (typed.Length > 0)
        {
            foreach (char ch in typed)
            {
                // Control characters are dropped here; Backspace, Enter and the like are handled
                // as keys below.
                if (char.IsControl(ch)) continue;
                string next = _text.Insert(_caret, ch.ToString());
                string limited = Limit(next);
                // A shorter result means the character would exceed the limit, so it and the rest
                // of the typed text are dropped. With a limit of 3, "abe" refuses "x" but accepts
                // a combining accent, which joins the "e" and leaves three elements.
                if (limited.Length != next.Length) break;
                _text = next;
                _caret++;
                changed = true;
            }
        }
        if (input.WasPressed(UiKey.Backspace) && _caret > 0)
        {
            // Removes a whole text element: with "a" and a two-unit emoji, a caret at 3 goes to 1
            // and both units go.
            int start = PreviousElement(_caret);
            _text = _text.Remove(start, _caret - start);
            _caret = start;
            changed = true;
        }
        if (input.WasPressed(UiKey.Delete) && _caret < _text.Length)
        {
            int end = NextElement(_caret);
            _text = _text.Remove(_caret, end - _caret);
            changed = true;
        }
        if (input.WasPressed(UiKey.Left) && _caret > 0) _caret = PreviousElement(_caret);
        if (input.WasPressed(UiKey.Right) && _caret < _text.Length) _caret = NextElement(_caret);
        if (input.WasPressed(UiKey.Home)) _caret = 0;
        if (input.WasPressed(UiKey.End)) _caret = _text.Length;
        // Typing and deletions in one update share a single value-changed call, which comes before
        // any end-edit below.
        if (changed)
        {
            _blink = 0;
            Show();
            OnValueChanged.Invoke(_text);
        }
        if (input.WasPressed(UiKey.Enter) || input.WasPressed(UiKey.Escape))
        {
            if (input.WasPressed(UiKey.Escape)) e.System?.BackKeyUsed();
            DeactivateInputField();
            e.Use();
        }
    }

    private int PreviousElement(int at)
    {
        int last = 0;
        var e = StringInfo.GetTextElementEnumerator(_text);
        while (e.MoveNext())
        {
            if (e.ElementIndex >= at) break;
            last = e.ElementIndex;
        }
        // The start of the last element that begins before the index, or 0 if there is none.
        return last;
    }

    private int NextElement(int at)
    {
        var e = StringInfo.GetTextElementEnumerator(_text);
        while (e.MoveNext())
            if (e.ElementIndex > at) return e.ElementIndex;
        return _text.Length;
    }

    protected override void LateUpdate()
    {
        if (!_focused || TextComponent == null)
        {
            _caretObj?.SetActive(false);
            return;
        }
        _blink += Object.Scene.Clock.UnscaledDeltaTime;
        // At 0.85 the caret shows for the first 0.425 of each period. A rate of 0 or less keeps it
        // on and skips the modulo.
        bool on = CaretBlinkRate <= 0 || _blink % CaretBlinkRate < CaretBlinkRate / 2;
        var caret = EnsureCaret();
        caret.SetActive(on);
        var label = TextComponent;
        var lr = label.Rect;
        var font = label.EffectiveFont;
        if (lr == null || font == null) return;
        float before = font.Measure(_text.AsSpan(0, _caret), label.FontSize);
        float all = font.Measure(_text, label.FontSize);
        var r = lr.LocalRect;
        // For a label spanning -100 to 100, with text 80 wide and 30 of it before the caret, x is
        // 50 right-aligned, -10 centred and -70 left-aligned.
        float x = (label.Alignment & TextAlign.Right) != 0 ? r.XMax - all + before
            : (label.Alignment & TextAlign.Center) != 0 ? r.Center.X - all / 2 + before : r.X + before;
        var cr = caret.GetComponent<LayoutRect>()!;
        // The caret is anchored at the centre of the label's rectangle.
        cr.AnchoredPosition = new Vector2(x - r.Center.X, 0);
        cr.SizeDelta = new Vector2(2, label.FontSize);
        if (caret.GetComponent<Image>() is { } img) img.Color = CaretColor;
    }

    private SceneObject EnsureCaret()
    {
        if (_caretObj is { IsDestroyed: false }) return _caretObj;
        var parent = TextComponent!.Object;
        _caretObj = parent.CreateUi("Caret");
        var img = _caretObj.Add<Image>();
        // Keeps the caret image from taking pointer hits over the label.
        img.RaycastTarget = false;
        img.Color = CaretColor;
        return _caretObj;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        TextComponent = map.Map(TextComponent);
        Placeholder = map.Map(Placeholder);
        // New events, so listeners added to one field are not called by the other.
        OnValueChanged = new UiEvent<string>();
        OnEndEdit = new UiEvent<string>();
        _focused = false;
        _caretObj = null;
    }
}
