namespace Orvenne.JkGUI;

/// <summary>
/// An element of a screen's template that the focus can land on: its links to the neighbours, the cursor it shows
/// while selected, its button, its number in its set and whether it is selected now. The element finds its objects in
/// <see cref="UiElementsBase.Initialize"/> (or <see cref="UiElementsBase.OtherInit"/>) and says in
/// <see cref="SetSelected"/> how it looks selected; an element that is no scrolling list refuses the scrolling moves.
/// </summary>
public abstract class SelectableElement : UiElementsBase, ISelectable
{
    public SelectableMove Move { get; protected set; } = new();
    public SelectableCursor? Cursor { get; set; }
    public int Id { get; set; }
    public virtual Button? Button { get; protected set; }
    public bool IsSelected { get; protected set; }

    public abstract void SetSelected(bool selected);
    public virtual bool MoveScrollPos(int move, bool isPage) => false;
    public virtual bool MoveScrollSelect(int move) => false;

    /// <summary>
    /// Takes the button of <paramref name="obj"/> (none when it has none) as the element's button; its colour tint is
    /// switched off unless it animates, since the element shows its selected look itself.
    /// </summary>
    protected void TakeButton(SceneObject? obj)
    {
        Button = obj?.GetComponent<Button>();
        if (Button != null && Button.Transition != Transition.Animation) Button.Transition = Transition.None;
    }
}
