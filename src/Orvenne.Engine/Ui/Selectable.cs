/*
 * Turns pointer, selection and interactability changes into one visible state, and builds buttons
 * and grouped toggles on top of that. The event handlers set a flag and call RefreshState, which
 * compares CurrentState with the state last shown and hands a new one to ShowState. Update makes
 * the same comparison on its own, which catches changes that raise no event. Controls enter a
 * static list in Awake and leave it in OnDestroy, and the neighbour search for direction moves
 * walks that list. Button and Toggle act on clicks and submits, while ToggleGroup and Toggle call
 * each other to settle which toggle stays on.
 */
using System.Numerics;
using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Ui;

public enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>How a control shows its state on its target graphic.</summary>
public enum Transition { None, ColorTint, SpriteSwap, Animation }

/// <summary>The tints of a colour transition.</summary>
public record struct ColorBlock(Color32 Normal, Color32 Highlighted, Color32 Pressed, Color32 Selected, Color32 Disabled, float ColorMultiplier = 1f)
{
    public static readonly ColorBlock Default = new(Color32.White, new Color32(245, 245, 245), new Color32(200, 200, 200),
        new Color32(245, 245, 245), new Color32(200, 200, 200, 128));
}

/// <summary>The sprites of a sprite-swap transition (null: the graphic's own sprite).</summary>
public sealed class SpriteState
{
    public UiSprite? Highlighted { get; set; }
    public UiSprite? Pressed { get; set; }
    public UiSprite? Selected { get; set; }
    public UiSprite? Disabled { get; set; }
}

/// <summary>The trigger names an animation transition reports.</summary>
public record struct AnimationTriggers(string Normal = "Normal", string Highlighted = "Highlighted", string Pressed = "Pressed",
    string Selected = "Selected", string Disabled = "Disabled");

public enum NavigationMode { None, Horizontal, Vertical, Automatic, Explicit }

/// <summary>A control's neighbours for direction moves (explicit ones, or found by position).</summary>
public record struct Navigation(NavigationMode Mode, Selectable? SelectOnUp = null, Selectable? SelectOnDown = null,
    Selectable? SelectOnLeft = null, Selectable? SelectOnRight = null)
{
    public static readonly Navigation Default = new(NavigationMode.Automatic);
}

/// <summary>
/// The base of every control: interactable (also through the canvas groups above it), a state from the
/// pointer and the selection, a transition that shows the state on a target graphic, and neighbours.
/// </summary>
public abstract class Selectable : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler,
    IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    /// <summary>
    /// Shared by every scene and also holding hidden controls, so a reader has to filter by scene
    /// and activity as Find does.
    /// </summary>
    private static readonly List<Selectable> Live = new();

    private bool _interactable = true;
    private Graphic? _target;
    private UiSprite? _baseSprite;
    /// <summary>
    /// Tells a sprite not yet captured from a captured one that is null, which _baseSprite alone
    /// could not.
    /// </summary>
    private bool _hasBaseSprite;
    /// <summary>
    /// The value -1 equals no member of the enum, so the next RefreshState always counts as a
    /// change and paints the look.
    /// </summary>
    private SelectionState _shown = (SelectionState)(-1);

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            // A control that stops taking input also gives up the selection. The field is written
            // first, so CurrentState already reads Disabled while the event system deselects.
            if (!value && UiEventSystem.Of(Object.Scene) is { } es && es.CurrentSelected == Object) es.SetSelected(null);
            RefreshState();
        }
    }

    public Transition Transition { get; set; } = Transition.ColorTint;
    public ColorBlock Colors { get; set; } = ColorBlock.Default;
    public SpriteState SpriteState { get; set; } = new();
    public AnimationTriggers AnimationTriggers { get; set; } = new();
    public Navigation Navigation { get; set; } = Navigation.Default;

    /// <summary>The graphic the transition works on; swapping it resets the old one's look.</summary>
    public Graphic? TargetGraphic
    {
        get => _target;
        set
        {
            if (_target == value) return;
            if (_target != null)
            {
                // The old graphic goes back to white, and its sprite is put back only if a swap
                // had captured one; otherwise its sprite was never touched here.
                _target.Tint = Color32.White;
                if (_target is Image img && _hasBaseSprite) img.Sprite = _baseSprite;
            }
            _target = value;
            // The next sprite swap has to capture the new graphic's own sprite, not reuse the old
            // graphic's.
            _hasBaseSprite = false;
            // The control's state has not changed, so without this reset RefreshState would return
            // early and leave the new graphic unpainted.
            _shown = (SelectionState)(-1);
            RefreshState();
        }
    }

    /// <summary>The image of the target graphic, for sprite swaps.</summary>
    public Image? Image => _target as Image;

    /// <summary>Told the trigger name when an animation transition changes state.</summary>
    public UiEvent<string> OnAnimationTrigger { get; private set; } = new();

    public bool IsPointerInside { get; private set; }
    public bool IsPointerDown { get; private set; }
    public bool HasSelection { get; private set; }

    /// <summary>Controls that exist.</summary>
    public static IReadOnlyList<Selectable> All => Live;

    /// <summary>The control takes input: its own switch and every canvas group above it.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.AllowsInteraction(Object);

    /// <summary>
    /// The order of the tests is the priority. A control that is selected, hovered and held down
    /// shows Pressed, falls back to Selected on release, and shows Disabled whatever its flags say
    /// once input is off.
    /// </summary>
    public SelectionState CurrentState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    protected override void Awake()
    {
        if (!Live.Contains(this)) Live.Add(this);
        // Looks for a graphic on the same object only when none was assigned. The field is written
        // directly, so nothing is painted here; with _shown still at -1, the first Update does it.
        _target ??= Object.GetComponent<Graphic>();
    }

    protected override void OnDestroy() => Live.Remove(this);

    protected override void Update()
    {
        // Canvas groups can change without telling the control.
        if (CurrentState != _shown) RefreshState();
    }

    /// <summary>Makes the control the event system's selected object.</summary>
    public virtual void Select()
    {
        // Only asks the event system. HasSelection changes later, through OnSelect, and the call
        // does nothing without an event system or while the control takes no input.
        if (UiEventSystem.Of(Object.Scene) is { } es && IsInteractable()) es.SetSelected(Object);
    }

    /// <summary>
    /// Passes on changes of state only, so a new Colors, SpriteState or Transition value becomes
    /// visible with the next state change.
    /// </summary>
    protected void RefreshState()
    {
        var s = CurrentState;
        if (s == _shown) return;
        // Stored before ShowState runs, so an animation listener that causes another refresh in
        // the same state does not trigger it twice.
        _shown = s;
        ShowState(s);
    }

    protected virtual void ShowState(SelectionState s)
    {
        // A transition whose guard fails, such as a tint without a target or a swap on a graphic
        // that is not an Image, draws nothing, yet the state still counts as shown.
        switch (Transition)
        {
            case Transition.ColorTint when _target != null:
                var cb = Colors;
                var c = s switch
                {
                    SelectionState.Highlighted => cb.Highlighted,
                    SelectionState.Pressed => cb.Pressed,
                    SelectionState.Selected => cb.Selected,
                    SelectionState.Disabled => cb.Disabled,
                    _ => cb.Normal,
                };
                float m = cb.ColorMultiplier;
                // A multiplier of 1 passes the colour through without a trip to floats. Otherwise
                // all four channels are scaled, alpha included: a red of 200 with multiplier 0.5
                // becomes 200 / 255 * 0.5, about 0.39.
                _target.Tint = m == 1f ? c : Color32.FromFloats(c.R / 255f * m, c.G / 255f * m, c.B / 255f * m, c.A / 255f * m);
                break;
            case Transition.SpriteSwap when _target is Image img:
                // Captured once, before the first swap. Reading it again later would pick up a
                // state's sprite as if it were the graphic's own.
                if (!_hasBaseSprite)
                {
                    _baseSprite = img.Sprite;
                    _hasBaseSprite = true;
                }
                var st = SpriteState;
                // Normal yields null, as does a state with no sprite set, and both fall back to
                // the captured sprite.
                img.Sprite = s switch
                {
                    SelectionState.Highlighted => st.Highlighted,
                    SelectionState.Pressed => st.Pressed,
                    SelectionState.Selected => st.Selected,
                    SelectionState.Disabled => st.Disabled,
                    _ => null,
                } ?? _baseSprite;
                break;
            case Transition.Animation:
                var t = AnimationTriggers;
                // Needs no target graphic; the listener receives the name and decides what to
                // play.
                OnAnimationTrigger.Invoke(s switch
                {
                    SelectionState.Highlighted => t.Highlighted,
                    SelectionState.Pressed => t.Pressed,
                    SelectionState.Selected => t.Selected,
                    SelectionState.Disabled => t.Disabled,
                    _ => t.Normal,
                });
                break;
        }
    }

    public virtual void OnPointerDown(PointerEventData e)
    {
        // With navigation mode None the control can still be pressed but does not take the
        // selection.
        if (IsInteractable() && Navigation.Mode != NavigationMode.None) Select();
        // Set even while the control takes no input, since CurrentState tests Disabled first. If
        // input returns while the pointer is still held, the control then shows Pressed.
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    public virtual void OnSelect(UiEventData e)
    {
        HasSelection = true;
        RefreshState();
    }

    public virtual void OnDeselect(UiEventData e)
    {
        HasSelection = false;
        RefreshState();
    }

    public virtual void OnMove(AxisEventData e)
    {
        var next = e.MoveDir switch
        {
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            _ => null,
        };
        // The event is marked used only when a neighbour was found, so a move that leads nowhere
        // stays unused.
        if (next != null)
        {
            next.Select();
            e.Use();
        }
    }

    /// <summary>
    /// Up is +Y in world space. The mode passed is the single-axis mode that permits the direction,
    /// so a control set to Horizontal finds nothing above or below it.
    /// </summary>
    public Selectable? FindSelectableOnUp() => Find(NavigationMode.Vertical, Navigation.SelectOnUp, new Vector2(0, 1));
    public Selectable? FindSelectableOnDown() => Find(NavigationMode.Vertical, Navigation.SelectOnDown, new Vector2(0, -1));
    public Selectable? FindSelectableOnLeft() => Find(NavigationMode.Horizontal, Navigation.SelectOnLeft, new Vector2(-1, 0));
    public Selectable? FindSelectableOnRight() => Find(NavigationMode.Horizontal, Navigation.SelectOnRight, new Vector2(1, 0));

    private Selectable? Find(NavigationMode axisMode, Selectable? explicitTarget, Vector2 dir)
    {
        var nav = Navigation;
        // An explicit neighbour is returned as it is, null included, without the checks that the
        // search by position applies.
        if (nav.Mode == NavigationMode.Explicit) return explicitTarget;
        // Automatic passes on both axes; Horizontal or Vertical passes only when it equals
        // axisMode.
        if (nav.Mode == NavigationMode.None || (nav.Mode != NavigationMode.Automatic && nav.Mode != axisMode)) return null;
        var self = Rect;
        if (self == null) return null;
        var from = self.WorldBounds.Center;
        Selectable? best = null;
        float bestScore = float.NegativeInfinity;
        foreach (var s in Live)
        {
            if (s == this || !s.IsInteractable() || s.Navigation.Mode == NavigationMode.None || !s.Object.ActiveInHierarchy) continue;
            // The list spans scenes, so candidates from another scene or without a rectangle are
            // dropped here.
            if (s.Object.Scene != Object.Scene || s.Rect is not { } r) continue;
            var v = r.WorldBounds.Center - from;
            float dot = Vector2.Dot(dir, v);
            // Leaves only candidates on the side of the move. A control with the same centre gives
            // 0 and is skipped too, which keeps the division below from dividing by zero.
            if (dot <= 0) continue;
            // This equals the cosine of the angle divided by the distance, so both nearness and
            // alignment count. Moving right, a control at (100, 0) scores 100 / 10000 = 0.01 and
            // one at (60, 60) scores 60 / 7200, about 0.0083, so the straight one wins although it
            // is farther away.
            float score = dot / v.LengthSquared();
            // On equal scores the control that entered the list earlier is kept.
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best;
    }

    /// <summary>
    /// Gives the copy its own references and a fresh start. Overrides call this first and then map
    /// their own fields.
    /// </summary>
    protected internal override void OnCloned(CloneMap map)
    {
        _target = map.Map(_target);
        var n = Navigation;
        Navigation = n with
        {
            SelectOnUp = map.Map(n.SelectOnUp), SelectOnDown = map.Map(n.SelectOnDown),
            SelectOnLeft = map.Map(n.SelectOnLeft), SelectOnRight = map.Map(n.SelectOnRight),
        };
        var st = SpriteState;
        // SpriteState is a class, so a new object keeps later edits of one control's sprites from
        // showing on the other. The colours, triggers and navigation are structs and need no such
        // copy.
        SpriteState = new SpriteState { Highlighted = st.Highlighted, Pressed = st.Pressed, Selected = st.Selected, Disabled = st.Disabled };
        // Listeners of the source control are not carried over to the copy.
        OnAnimationTrigger = new UiEvent<string>();
        // Pointer and selection flags describe the source control; the copy waits for its own
        // events.
        IsPointerInside = IsPointerDown = HasSelection = false;
        _hasBaseSprite = false;
        _shown = (SelectionState)(-1);
    }
}

/// <summary>A control that acts when tapped (press and release on it) or submitted.</summary>
public sealed class Button : Selectable, IPointerClickHandler, ISubmitHandler
{
    public UiEvent OnClick { get; private set; } = new();

    /// <summary>Acts as a tap would (nothing while not interactable or hidden).</summary>
    public void Press()
    {
        // Clicks and submits arrive here as well as direct calls, so this one test covers all
        // three.
        if (!Object.ActiveInHierarchy || !IsInteractable()) return;
        OnClick.Invoke();
    }

    public void OnPointerClick(PointerEventData e) => Press();

    public void OnSubmit(UiEventData e) => Press();

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        OnClick = new UiEvent();
    }
}

/// <summary>Keeps at most one toggle of the group on.</summary>
public sealed class ToggleGroup : UiComponent
{
    private List<Toggle> _toggles = new();

    /// <summary>All toggles may be off.</summary>
    public bool AllowSwitchOff { get; set; }

    internal void Register(Toggle t)
    {
        // Both the Group setter and Toggle.Awake register, so a repeated call must not add a
        // second entry.
        if (!_toggles.Contains(t)) _toggles.Add(t);
    }

    internal void Unregister(Toggle t) => _toggles.Remove(t);

    /// <summary>
    /// The caller must already be on. Turning another toggle off goes through its Set, which
    /// refuses unless AnyOtherOn finds one: when B comes on while A is on, A may go off only
    /// because B already counts.
    /// </summary>
    internal void NotifyOn(Toggle on)
    {
        foreach (var t in _toggles)
            if (t != on && t.IsOn) t.IsOn = false;
    }

    internal bool AnyOtherOn(Toggle t)
    {
        foreach (var o in _toggles)
            if (o != t && o.IsOn) return true;
        return false;
    }

    /// <summary>
    /// The copy begins with no members. Toggle.OnCloned only maps its group reference; Toggle.Awake
    /// does the registering.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => _toggles = new List<Toggle>();
}

/// <summary>An on/off control; its <see cref="Graphic"/> (a check mark) shows while it is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler, ISubmitHandler
{
    private bool _on;
    private ToggleGroup? _group;

    /// <summary>Changes of <see cref="IsOn"/>; replace it with an empty event to change the state silently.</summary>
    public UiEvent<bool> OnValueChanged { get; set; } = new();

    /// <summary>The check mark, shown exactly while the toggle is on.</summary>
    public Graphic? Graphic
    {
        get => _graphic;
        set
        {
            _graphic = value;
            ShowGraphic();
        }
    }

    private Graphic? _graphic;

    public ToggleGroup? Group
    {
        get => _group;
        set
        {
            _group?.Unregister(this);
            _group = value;
            _group?.Register(this);
            // A toggle that joins while on wins, and the members that were on go off.
            if (_on) _group?.NotifyOn(this);
        }
    }

    public bool IsOn
    {
        get => _on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool on) => Set(on, false);

    private void Set(bool on, bool notify)
    {
        if (_on == on) return;
        // Without AllowSwitchOff the last toggle that is on stays on: tapping it returns here with
        // no change and no event.
        if (!on && _group != null && !_group.AllowSwitchOff && !_group.AnyOtherOn(this)) return;
        _on = on;
        // The others go off before this toggle's own event, so its listeners see a settled group.
        // They are switched through IsOn and raise their events even when this call is silent.
        if (on) _group?.NotifyOn(this);
        ShowGraphic();
        if (notify) OnValueChanged.Invoke(on);
    }

    private void ShowGraphic()
    {
        // Switches the whole object that holds the check mark, so the mark belongs on an object
        // other than the toggle's own.
        if (_graphic is { IsAttached: true }) _graphic.Object.SetActive(_on);
    }

    protected override void Awake()
    {
        base.Awake();
        _group?.Register(this);
        ShowGraphic();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _group?.Unregister(this);
    }

    public void OnPointerClick(PointerEventData e) => Flip();

    public void OnSubmit(UiEventData e) => Flip();

    private void Flip()
    {
        if (!Object.ActiveInHierarchy || !IsInteractable()) return;
        // Goes through Set, so the group can still refuse to switch off.
        IsOn = !IsOn;
    }

    protected internal override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        // The fields are written directly, so neither the check mark is switched nor the group
        // joined at this point.
        _graphic = map.Map(_graphic);
        _group = map.Map(_group);
        OnValueChanged = new UiEvent<bool>();
    }
}
