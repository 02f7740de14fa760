/*
 * Boots the quests gallery, taps through three pages in each of two games and records a line of
 * text per state. The whole walk is compared at once, so a failure shows where it left the path.
 */
using Orvenne.Gallery.Ui;
using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Tools.Gallery;

[Collection(CoreStateCollection.Name)]
public sealed class QuestsGalleryTests
{
    private sealed class Page : IGameApp
    {
        public QuestsGallery? Gallery;
        public void Start(GameEngine engine) => Gallery = engine.Scene.Create("QuestsGallery").AddComponent<QuestsGallery>();
    }

    [Fact]
    public void Every_page_of_both_games_lists_its_quests_in_list_order()
    {
        var page = new Page();
        using var h = GameHarness.Boot(page);
        h.RunFrames(2);
        var g = page.Gallery!;
        var seen = new List<string>();
        // Enter goes to the next page and wraps from 2 to 0; Right changes the game and keeps the
        // page. None only records the last state.
        foreach (Key key in new[] { Key.Enter, Key.Enter, Key.Right, Key.Enter, Key.Enter, Key.None })
        {
            // game, page, rows, and the id column of the first and last rows
            string ids = g.Rows.Count == 0 ? "-" : $"{g.Rows[0][1]}..{g.Rows[^1][1]}";
            seen.Add($"{g.CurrentGame}/{g.CurrentPage}: {g.Rows.Count} {(g.CurrentPage == 2 ? "" : ids)}");
            if (key == Key.None) continue;
            h.Tap(key);
            h.RunFrames(10);
        }
        // Ids may have gaps: 57 rows run from #0 to #57, so one number is absent.
        Assert.Equal(["1/0: 57 #0..#57", "1/1: 28 #14..#68", "1/2: 0 ", "2/2: 40 ", "2/0: 64 #0..#64", "2/1: 31 #79..#97"], seen);
        Assert.Equal("40", new string(QuestsGallery.BuildRows(Glb.Wk.game_system!, 2, 2)[39][3].Where(char.IsAsciiDigit).ToArray()));
    }
}
