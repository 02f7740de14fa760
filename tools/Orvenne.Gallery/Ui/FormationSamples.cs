using Orvenne.JkGUI;

namespace Orvenne.Gallery.Ui;

/// <summary>
/// Sample formations for the developer page and the tests (the game has none): three formations, the first with
/// id 0, each with two description lines, nine cells (the party's first three members placed) and its areas. A
/// move asked for exchanges the two cells' members, so that the grid can be seen to change; what the screen
/// asked is kept.
/// </summary>
public sealed class FormationSamples : Info.Jinkei.IJinkeiData
{
    public List<string> Names { get; } = ["Standard", "Wedge", "Wall"];
    public List<int> Ids { get; } = [0, 3, 7];
    public int NowId { get; set; } = 3;

    public readonly Dictionary<int, int[]> Grid = new()
    {
        [0] = [-1, 0, -1, 1, -1, 2, -1, -1, -1],
        [3] = [-1, 0, -1, -1, 1, -1, -1, 2, -1],
        [7] = [0, 1, 2, -1, -1, -1, -1, -1, -1],
    };

    public readonly Dictionary<int, int[]> Areas = new()
    {
        [0] = [0, 1, 0, 1, 0, 1, 0, 0, 0], [3] = [0, 1, 0, 1, 1, 1, 0, 1, 0], [7] = [1, 1, 1, 0, 0, 0, 0, 0, 0],
    };

    public readonly List<string> Asked = [];

    public List<string> Text(int jinkeiID) => [$"Formation {jinkeiID}: the front row strikes first.", "The back row is guarded."];
    public List<int> Narabi(int jinkeiID) => Grid.TryGetValue(jinkeiID, out var g) ? [.. g] : [];
    public List<int> Cells(int jinkeiID) => Areas.TryGetValue(jinkeiID, out var a) ? [.. a] : [];

    public void Change(int jinkeiID, bool battle)
    {
        Asked.Add((battle ? "battle " : "change ") + jinkeiID);
        NowId = jinkeiID;
    }

    public void Position(int jinkeiID, int cha1, int cha2, int pos)
    {
        Asked.Add($"move {jinkeiID} {cha1} {cha2} {pos}");
        if (!Grid.TryGetValue(jinkeiID, out var g)) return;
        int from = Array.IndexOf(g, cha1);
        if (from < 0 || pos < 0 || pos >= g.Length) return;
        (g[from], g[pos]) = (g[pos], g[from]);
    }
}
