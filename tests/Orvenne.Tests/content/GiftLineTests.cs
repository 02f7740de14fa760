using System.Text.RegularExpressions;
using Orvenne.Tests.Data;

namespace Orvenne.Tests.Content;

/// <summary>
/// A page that hands over gold shows the gold icon: "%C7" draws the icon of the item last given with
/// "%i", so a gold line marked with it shows whatever item came before (the Spirit Tear's key beside
/// the elder's 300 G); "%C4" is the gold's own icon. The first game's scripts are read here.
/// </summary>
public partial class GiftLineTests
{
    [GeneratedRegex(@"%y\((\d+)\)%")]
    private static partial Regex GoldGiven();

    [Fact]
    public void A_gold_gift_never_borrows_an_items_icon()
    {
        var wrong = new List<string>();
        string dir = Path.Combine(MasterText.RepoRoot(), "content", "script");
        foreach (string file in Directory.GetFiles(dir, "0*.ors").Order())   // the first game's scripts
        {
            var page = new System.Text.StringBuilder();
            foreach (string line in File.ReadLines(file))
            {
                if (!line.StartsWith('|')) continue;
                page.Append(line);
                if (!line.Contains("\\B") && !line.Contains("\\E")) continue;
                string text = page.ToString();
                page.Clear();
                var gold = GoldGiven().Match(text);
                if (!gold.Success) continue;
                int c7 = text.IndexOf("%C7%", gold.Index, StringComparison.Ordinal);
                if (c7 < 0) continue;
                int item = Math.Max(text.LastIndexOf("%i(", c7, StringComparison.Ordinal), text.LastIndexOf("%I(", c7, StringComparison.Ordinal));
                if (item < gold.Index) wrong.Add($"{Path.GetFileName(file)}: {text}");
            }
        }
        Assert.Empty(wrong);
    }
}
