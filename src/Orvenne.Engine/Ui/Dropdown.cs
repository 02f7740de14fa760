/*
 * Shows the chosen option in a caption and builds a temporary list of toggles to change it. Show
 * clones the template under the control, makes one entry per option from the item inside that
 * clone, and places a large invisible button beneath the list to catch taps elsewhere. Turning an
 * entry on leads through SelectItem to Value, which updates the caption and notifies listeners,
 * and then to Hide, which destroys both the list and the button. The options and the value outlive
 * the list; the entry toggles belong to one opening only.
 */
using System.Numerics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Ui;

/// <summary>
/// A choice among options shown in a list that opens below the control. The list is made from the
/// control's inactive <see cref="Template"/> as a child named "Dropdown List", holding "Viewport/Content"
/// with one entry per option named "Item i: text", each with a toggle linked to its neighbours; it exists
/// only while open. A tap outside closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler, ISubmitHandler, ICancelHandler
{
    public const string ListName = "Dropdown List";

    public sealed record Option(string Text, UiSprite? Image = null);

    private int _value;
    /// <summary>
    /// Both are made by Show and dropped by Hide. The list may also be destroyed from elsewhere,
    /// which is why IsExpanded tests IsDestroyed and not just null.
    /// </summary>
    private SceneObject? _list, _blocker;
    private List<Option> _options = new();
    private List<Toggle> _items = new();

    /// <summary>The inactive tree the list is cloned from (it holds "Viewport/Content" and one item with a toggle).</summary>
    public LayoutRect? Template { get; set; }
    public Label? CaptionText { get; set; }
    public Image? CaptionImage { get; set; }
    /// <summary>The item's label inside the template (its path is found again in each clone).</summary>
    public Label? ItemText { get; set; }
    public Image? ItemImage { get; set; }
    public UiEvent<int> OnValueChanged { get; set; } = new();

    public List<Option> Options => _options;
    public bool IsExpanded => _list is { IsDestroyed: false };
    /// <summary>The open list's entry toggles, in option order (empty while closed).</summary>
    public IReadOnlyList<Toggle> ItemToggles => _items;
    public SceneObject? List => IsExpanded ? _list : null;

    public int Value
    {
        get => _value;
        set => Set(value, true);
    }

    public void SetValueWithoutNotify(int v) => Set(v, false);

    private void Set(int v, bool notify)
    {
        // The index is forced into range: with three options 7 becomes 2 and -1 becomes 0. Without
        // options it is 0, as Math.Clamp would throw on a maximum of -1.
        v = _options.Count == 0 ? 0 : Math.Clamp(v, 0, _options.Count - 1);
        bool changed = v != _value;
        _value = v;
        RefreshShownValue();
        // Runs last, so a listener that reads Value or the caption finds the new state. Setting
        // the same index again refreshes the caption without an event.
        if (changed && notify) OnValueChanged.Invoke(v);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        foreach (var t in texts) _options.Add(new Option(t));
        RefreshShownValue();
    }

    /// <summary>
    /// Goes back to index 0 without raising OnValueChanged.
    /// </summary>
    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        // Options hands out the list itself, so callers can shorten it without passing through
        // Set. An index past the end then gives a blank caption and no image.
        var o = _value < _options.Count ? _options[_value] : null;
        if (CaptionText != null) CaptionText.Text = o?.Text ?? "";
        if (CaptionImage != null)
        {
            CaptionImage.Sprite = o?.Image;
            CaptionImage.Enabled = o?.Image != null;
        }
    }

    public void OnPointerClick(PointerEventData e) => Show();
    public void OnSubmit(UiEventData e) => Show();
    public void OnCancel(UiEventData e) => Hide();

    /// <summary>Opens the list (nothing when it is open, the control is not interactable or there is no template).</summary>
    public void Show()
    {
        if (IsExpanded || !IsInteractable() || Template == null || !Object.ActiveInHierarchy) return;
        var template = Template.Object;
        var itemToggle = template.GetComponentInChildren<Toggle>(includeInactive: true);
        if (itemToggle == null)
        {
            EngineLog.WarnOnce($"drop-down '{Object.Name}': its template has no item toggle");
            return;
        }
        // ItemText and ItemImage point into the template, not into its copies. Their paths
        // relative to the item let the same parts be found in each entry.
        string itemPath = itemToggle.Object.PathBelow(template);
        string? textPath = ItemText != null ? ItemText.Object.PathBelow(itemToggle.Object) : null;
        string? imagePath = ItemImage != null ? ItemImage.Object.PathBelow(itemToggle.Object) : null;

        _blocker = Object.CreateUi("Blocker");
        var br = _blocker.GetComponent<LayoutRect>()!;
        // Large enough to reach far beyond the control on all sides. Its order of 1000 stays below
        // the 1001 of the list, so entries remain above it.
        br.SizeDelta = new Vector2(100000, 100000);
        _blocker.Add<Image>().Color = Color32Transparent;
        _blocker.Add<Button>().OnClick.AddListener(Hide);
        _blocker.Add<DrawOnTop>().Order = 1000;

        UiEventSystem.Of(Object.Scene)?.DropdownOpened(this);
        _list = UiTree.Instantiate(template, Object);
        _list.Name = ListName;
        _list.SetActive(true);
        (_list.GetComponent<DrawOnTop>() ?? _list.Add<DrawOnTop>()).Order = 1001;
        var itemObj = _list.FindByPath(itemPath)!;
        var content = itemObj.Parent!;
        // This item is only the pattern for the entries below. It stays in the clone but inactive,
        // and each copy has to be activated.
        itemObj.SetActive(false);
        _items.Clear();
        float itemHeight = itemObj.GetComponent<LayoutRect>()?.SizeDelta.Y ?? 20;
        for (int i = 0; i < _options.Count; i++)
        {
            var o = _options[i];
            var item = UiTree.Instantiate(itemObj, content);
            item.Name = $"Item {i}: {o.Text}";
            item.SetActive(true);
            var ir = item.GetComponent<LayoutRect>()!;
            // Anchored to the top edge and stretched over the content's width, so only the height
            // is fixed. With a height of 20, entry 2 sits at y -40.
            ir.AnchorMin = new Vector2(0, 1);
            ir.AnchorMax = new Vector2(1, 1);
            ir.Pivot = new Vector2(0.5f, 1);
            ir.AnchoredPosition = new Vector2(0, -i * itemHeight);
            ir.SizeDelta = new Vector2(0, itemHeight);
            if (textPath != null && item.FindByPath(textPath)?.GetComponent<Label>() is { } l) l.Text = o.Text;
            if (imagePath != null && item.FindByPath(imagePath)?.GetComponent<Image>() is { } im)
            {
                im.Sprite = o.Image;
                im.Enabled = o.Image != null;
            }
            var t = item.GetComponent<Toggle>()!;
            // Set silently and before the listener is added, so marking the current entry does not
            // select it and close the list while it is being built.
            t.SetIsOnWithoutNotify(i == _value);
            // A copy per pass: the lambda would otherwise share the loop variable, and each entry
            // would select the final value of i.
            int index = i;
            t.OnValueChanged.AddListener(on => { if (on) SelectItem(index); });
            _items.Add(t);
        }
        // Needs a second pass because an entry links to the one after it, which must exist first.
        // The two ends have no neighbour and do not wrap around.
        for (int i = 0; i < _items.Count; i++)
            _items[i].Navigation = new Navigation(NavigationMode.Explicit,
                SelectOnUp: i > 0 ? _items[i - 1] : null, SelectOnDown: i + 1 < _items.Count ? _items[i + 1] : null);
        if (content.GetComponent<LayoutRect>() is { } cr)
        {
            cr.SizeDelta = new Vector2(cr.SizeDelta.X, itemHeight * _options.Count);
            if (_list.GetComponent<ScrollView>() is { } sv && _options.Count > 1)
            {
                var view = (sv.Viewport ?? sv.Rect)!;
                float overflow = itemHeight * _options.Count - view.Size.Y;
                // Scrolls the chosen entry to the top, but not past the end of the content. Ten
                // entries of 20 in a view of 100 overflow by 100: value 3 scrolls by 60, value 8
                // by 100 instead of 160.
                if (overflow > 0) cr.AnchoredPosition = new Vector2(cr.AnchoredPosition.X, MathF.Min(overflow, itemHeight * _value));
            }
        }
    }

    private static readonly Orvenne.Engine.Graphics.Color32 Color32Transparent = new(0, 0, 0, 0);

    private void SelectItem(int index)
    {
        Value = index;
        Hide();
    }

    /// <summary>Closes the list.</summary>
    public void Hide()
    {
        // The event system is told while the list still exists, and only if one was opened;
        // calling Hide on a closed control does no harm.
        if (_list != null) UiEventSystem.Of(Object.Scene)?.DropdownClosed(this);
        _items.Clear();
        _list?.DestroyImmediate();
        _blocker?.DestroyImmediate();
        _list = _blocker = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _items.Clear();
    }

    /// <summary>
    /// Points the copy at its own parts through the map. It gets a fresh event, so listeners of the
    /// source are not called for it, and its own option list, whose immutable entries can be
    /// shared. It starts closed even if the source was open.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        Template = map.Map(Template);
        CaptionText = map.Map(CaptionText);
        CaptionImage = map.Map(CaptionImage);
        ItemText = map.Map(ItemText);
        ItemImage = map.Map(ItemImage);
        OnValueChanged = new UiEvent<int>();
        _options = new List<Option>(_options);
        _items = new List<Toggle>();
        _list = _blocker = null;
    }
}
