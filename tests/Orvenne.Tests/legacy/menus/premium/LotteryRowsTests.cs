/*
 * Draws single rows of the older lottery lists and inspects the recorded draw calls, without
 * opening a menu. The first tests check which parts a row contains and which items it accepts. The
 * last one measures the layout with the widest item names in Japanese and English, and for that it
 * replaces the shared name table and text language, which must be put back afterwards. A new
 * fixture is built for each test case and released in Dispose.
 */
using Orvenne.Menu;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Item;
using K = Orvenne.gameSystem.MenuDrawKind;

namespace Orvenne.Tests.Legacy.Menus.Premium;

/// <summary>The rows of the older lottery lists: the goods' button, the upgrade label, the pieces box and the rank pattern.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class LotteryRowsTests : IDisposable
{
    private readonly ItemMenuFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static gameSystem.ListItemData Entry(int entry, int item, int add = 0) =>
        new(gameSystem.ItemData.MODE_GATYA, entry, item, gatyaAdd: add);

    private readonly gameSystem.ButtonData _button = new(100, 200, true, -1, 100, 0, 640);

    /// <summary>
    /// Runs the same expectations against the box list's row and the result list's row, which must
    /// agree on pieces, rank and the missing label.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_row_shows_the_pieces_left_over_the_stock_and_the_entrys_rank(bool result)
    {
        // The drawn count of an entry is kept at 5200 plus its number, so 6 - 2 gives the 4/6
        // expected below. The rank pattern is 1406 plus the rank: 1409 here, 1410 for rank 4.
        _f.V[5200 + 13] = 2;                                               // entry 13: item 180, rank 3, 6 pieces; 2 drawn
        var row = Entry(13, 180);
        if (result) _f.G.gatya_result_button_draw(_f.App, row, _button);
        else _f.G.gatya_list_button_draw(_f.App, 0, row, _button);
        Assert.Contains(_f.Calls, c => c.Kind == K.Text && c.Text == "4/6");
        Assert.Contains(_f.Calls, c => c.Kind == K.Pattern && c.Id == 1409);
        Assert.DoesNotContain(_f.Calls, c => c.Text == "[合成強化]");
        Assert.Contains(_f.Calls, c => c.Kind == K.Fill && c.W == 40 && c.H == 24 && c.Id == 0);
    }

    [Fact]
    public void An_entry_with_an_addition_carries_its_label_and_other_goods_draw_nothing()
    {
        _f.G.gatya_button_draw(_f.App, Entry(0, 63, add: 1), _button);
        Assert.Contains(_f.Calls, c => c.Kind == K.Text && c.Text == "[合成強化]");
        Assert.Contains(_f.Calls, c => c.Kind == K.Pattern && c.Id == 1410);   // entry 0: rank 4
        // The valid row's calls are cleared, so the final check covers the refused items only.
        _f.Calls.Clear();
        // Goods run from 63 to 227. Zero, the first number past the end and one far beyond must
        // return 0 and leave no draw call behind.
        foreach (int item in new[] { 0, 228, 300 })
        {
            Assert.Equal(0, _f.G.gatya_button_draw(_f.App, Entry(3, item), _button));
            Assert.Equal(0, _f.G.gatya_result_button_draw(_f.App, Entry(3, item), _button));
        }
        Assert.Empty(_f.Calls);
    }

    // The game's font draws a half-width character half as wide as its size and any other as wide as its size.
    private static int Width(string s, int size) => s.Sum(ch => ch < 0x100 ? size / 2 : size);

    /// <summary>
    /// Walks along a row from left to right and demands a gap between neighbours: name, figure,
    /// label, pieces box, rank, and finally the row's right edge.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_longest_names_in_either_language_leave_the_figure_label_pieces_box_and_rank_apart(bool result)
    {
        var layout = result ? LayoutData.Get().m_gatyaMenuData!.resultButtonData : LayoutData.Get().m_gatyaBoxMenuData!.buttonData;
        // The table is shared by the whole process, so it is kept here and restored in the finally
        // block even when an assertion fails.
        string[] keep = ITEMSTR.ISTR.item_nam_tbl;
        try
        {
            foreach (string lang in new[] { "ja", "en" })
            {
                // The item names as a game in that language builds them from its bank.
                if (lang == "ja") GTEXT1.TEXT1.SetLanguageJp1(); else GTEXT1.TEXT1.SetLanguageEn1();
                // Build reads the texts of the current language, so it has to come after the
                // switch.
                string[] names = ITEMSTR.ISTR.Build(GTEXT1.TEXT1.no).ItemNames;
                ITEMSTR.ISTR.item_nam_tbl = names;
                foreach (int item in new[] { 63, 180 })
                {
                    // Covers 117 weapons from 63 or 48 armour pieces from 180. Only the first item
                    // is drawn, and the widest name is then measured from the same starting x.
                    int widest = Enumerable.Range(item, item == 63 ? 117 : 48).Max(i => Width(names[i], 18));
                    _f.Calls.Clear();
                    _f.G.gatya_wep_button_draw(_f.App, layout, Entry(0, item, add: 1), _button);
                    // The armour row replaces the weapon row drawn just before, whose calls must
                    // go or the searches below would find them first.
                    if (item == 180) { _f.Calls.Clear(); _f.G.gatya_amr_button_draw(_f.App, layout, Entry(13, item, add: 1), _button); }
                    var texts = _f.Calls.Where(c => c.Kind == K.Text).ToList();
                    int at = texts.FindIndex(c => c.Text == names[item]);
                    // Relies on the figure's label being the next text drawn after the name.
                    var (name, figure) = (texts[at], texts[at + 1]);              // the name, then the figure's label
                    var label = _f.Calls.First(c => c.Kind == K.Text && c.Text == "[合成強化]");
                    var box = _f.Calls.First(c => c.Kind == K.Fill && c.W == 40 && c.H == 24);
                    var rank = _f.Calls.First(c => c.Kind == K.Pattern && c.Id >= gameSystem.GATYA_RANK_PTN);
                    Assert.True(name.X + widest < figure.X, $"widest name ends at {name.X + widest}, the figure starts at {figure.X} ({names.Skip(item).Take(48).MaxBy(n => Width(n, 18))})");
                    // The value's last digit starts 54 right of its label and is 9 wide.
                    Assert.True(figure.X + 63 < label.X - 1, $"the value ends at {figure.X + 63}, the label starts at {label.X - 1}");
                    Assert.True(label.X + Width("[合成強化]", 16) + 3 < box.X, "label runs into the pieces box");
                    Assert.True(box.X + 40 < rank.X, "pieces box runs into the rank");
                    Assert.True(rank.X + 32 <= _button.win_x + layout.win_w, "rank runs past the row");
                }
            }
        }
        finally
        {
            ITEMSTR.ISTR.item_nam_tbl = keep;
            GTEXT1.TEXT1.SetLanguageEn1();
        }
    }
}
