using static Orvenne.JkGUI.Elements;

namespace Orvenne.JkGUI;

/// <summary>
/// The view of a screen built on a vertical scroll list (the item lists, the skill list): the list and the rows it has
/// built, what a row's choice and a decision on the list do, and a battle's list made at the battle's start, which binds
/// its row copies to its rows again as it scrolls and is parked at its close for the next opening.
/// </summary>
public abstract class ScrollListView<TRow> : ViewBase where TRow : class, IMapperElement, new()
{
    public UiScrollListV<TRow>? m_UiScrollListV;

    /// <summary>The rows built now (the list builds them as they come into view); every per-row pass visits only these.</summary>
    public readonly List<TRow> m_Rows = new();

    /// <summary>A row chosen: its index and whether the selection moved (the controller's).</summary>
    public Action<int, bool>? SelectedAction;

    /// <summary>What a decision on the list does (the controller's; the focus entry of a list made ahead forwards to it).</summary>
    public Action<bool>? ListDecided;

    // The battle's list made at the battle's start, kept for every opening.
    private protected UiScrollListV<TRow>? _aheadList;
    private Action<TRow, int>? _rowReleased;

    /// <summary>The list made ahead binds its row copies to its rows again as it scrolls (see <see cref="UiScrollListV{T}.BindRowsAgain"/>).</summary>
    private protected void BindRowsAgain(UiScrollListV<TRow> list) => list.BindRowsAgain(_rowReleased ??= RowReleased);

    // A row whose copy went back as it left the view: no longer a built row (found by reference: the list's equality
    // comparer is made at its first use).
    private void RowReleased(TRow row, int index)
    {
        for (int k = m_Rows.Count - 1; k >= 0; k--)
            if (ReferenceEquals(m_Rows[k], row))
            {
                m_Rows.RemoveAt(k);
                return;
            }
    }

    /// <summary>
    /// The list's part of a close that keeps the view for the next opening: the list made ahead parks its rows' copies and
    /// forgets its callbacks, and the view forgets the opening's list, rows and callbacks.
    /// </summary>
    private protected void ParkList()
    {
        _aheadList?.Park();
        m_UiScrollListV = null;
        m_Rows.Clear();
        SelectedAction = null;
        ListDecided = null;
    }

    public override void DestroyBegin()
    {
        m_UiScrollListV?.DestroyList();
        m_UiScrollListV = null;
        m_Rows.Clear();
        SelectedAction = null;
    }
}
