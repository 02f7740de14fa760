namespace Orvenne.JkGUI;

/// <summary>
/// A screen whose answers carry a key cursor (the choice dialogs and the older menus' confirmations): the cursor
/// shown on one answer, with the focus there, or on none.
/// </summary>
public interface IKeyCursorAnswers
{
    /// <summary>The cursor on answer <paramref name="result"/> alone, and the focus there.</summary>
    void ActiveCursorChage(int result);

    /// <summary>No answer shows the cursor.</summary>
    void ActiveCursorClear();
}
