/*
 * Checks the older help menu from three sides: moving on the topic grid, opening and scrolling a
 * page, and drawing one line of marked-up text. Within the game the menu runs as a handler that
 * each fixture frame steps; from the title it runs as a phase of its own, stepped by a separate
 * call. The selected group tells whether the grid, a page or a message has the keys. The drawing
 * tests read recorded calls and end with thousands of generated lines compared against a second,
 * regex-based reading of the markup.
 */
using System.Text.RegularExpressions;
using Orvenne.GTEXT1;
using Orvenne.Tests.App;
using Orvenne.Tests.Legacy.Menus.Save;
using static Orvenne.Tests.Legacy.Menus.Save.SystemMenuFixture;

namespace Orvenne.Tests.Legacy.Menus.Help;

/// <summary>The older help menu: the grid's wraps, the locked topic, the page's keys and the line markup.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class HelpMenuTests
{
    /// <summary>
    /// Twelve topics lie in two columns, so Up and Down move by 2 and keep the column: 4 goes to 6,
    /// and 0 wraps to 10.
    /// </summary>
    [Theory]
    // from, key, to: up from the top row to the bottom, down from the bottom to the top, left and right switch the column
    [InlineData(0, Up, 10)]
    [InlineData(1, Up, 11)]
    [InlineData(10, Down, 0)]
    [InlineData(11, Down, 1)]
    [InlineData(0, Left, 1)]
    [InlineData(1, Right, 0)]
    [InlineData(4, Down, 6)]
    [InlineData(5, Up, 3)]
    public void The_topic_grid_wraps(int from, long key, int to)
    {
        using var f = new SystemMenuFixture();
        f.G.menu_help_init(f.App);
        // The start topic is set after the init and before the frame, so the single key press is
        // measured from a known place.
        f.G.battle.selPos = from;
        f.Frame(cnt: key);
        Assert.Equal(to, f.G.battle.selPos);
        Assert.Equal(26, f.Sound);
    }

    [Fact]
    public void From_the_title_topic_six_is_locked_greyed_and_refused_with_a_message()
    {
        using var f = new SystemMenuFixture();
        // Both the current and the remembered phase are the title, which is where leaving the help
        // must lead back to.
        f.App.gamPha = f.App.bk_gamPha = gameSystem.PHA_TITLE;
        f.App.title_jump = 1;
        f.G.menu_help_init(f.App);
        Assert.Equal(gameSystem.PHA_TITLE_HELP, f.App.gamPha);
        // No handler is pushed when the help is opened from the title, so the title step has to be
        // called by hand below.
        Assert.Equal(0, f.App.delegate_idx);
        Assert.Equal(TEXT1.no[3831], f.G.GetHelpButtonText(f.App, 6));
        Assert.Equal([TEXT1.no[3834], ""], f.G.GetHelpDescription(f.App, 6));
        // Topic 5 gives no refusal text, which shows the lock applies to topic 6 and not to its
        // neighbour.
        Assert.Null(f.G.GetHelpDialogText(f.App, 5));

        f.G.battle.selPos = 6;
        f.Keys(trg: Decide);
        f.G.TitleMenuStep(f.App);
        // Choosing the locked topic moves to the message group and not to the page group.
        Assert.Equal(gameSystem.HELP_GRP_MESSAGE, f.G.battle.selGrp);
        Assert.Equal(TEXT1.no[3836], f.App.diaStr);
        // The message is closed by a released key, and the grid has the keys again before Back can
        // leave the menu.
        f.Keys(old: Bit(36));
        f.G.TitleMenuStep(f.App);
        Assert.Equal(gameSystem.HELP_GRP_GRID, f.G.battle.selGrp);
        f.Keys(old: Back);
        f.G.TitleMenuStep(f.App);
        Assert.False(f.G.TitleMenuRunning);
        Assert.Equal(gameSystem.PHA_TITLE, f.App.gamPha);
    }

    [Fact]
    public void A_page_opens_moves_by_seven_and_rests_at_its_end_then_back_returns_to_the_grid()
    {
        using var f = new SystemMenuFixture();
        f.G.menu_help_init(f.App);
        // The texts are replaced by twelve topics of 40 lines each, so the expected scroll
        // positions do not depend on the real help texts.
        f.G.help_text = [.. Enumerable.Range(0, 12).Select(_ => Enumerable.Range(0, 40).Select(i => "line " + i).ToArray())];
        f.Frame(trg: Decide);
        Assert.Equal(gameSystem.HELP_GRP_PAGE, f.G.battle.selGrp);
        Assert.Equal(40, f.App.have_item_list_max);
        f.Frame(cnt: Right);
        Assert.Equal(7, f.App.itemIdxSta);
        Assert.Equal(7 * gameSystem.HELP_LINE_PITCH, f.G.scroll_pos_y);
        // The last start line follows from the number of lines that fit on the page. It need not
        // be a multiple of 7, so the final step is cut short.
        int last = 40 - f.G.GetScrollDispMax(f.App) + 1;
        // Ten steps of 7 would pass 40 lines, so the bound only keeps a page that stops moving too
        // early from looping for ever.
        for (int i = 0; i < 10 && f.App.itemIdxSta != last; i++) f.Frame(cnt: Right);
        Assert.Equal(last, f.App.itemIdxSta);
        // The last position rests at the list's end, not at a multiple of the line pitch.
        Assert.Equal(f.G.scroll_list_size - f.G.scroll_clip_size, f.G.scroll_pos_y);
        Assert.Contains("line 39", f.Texts);
        // The first Back closes the page and the second closes the menu.
        f.Frame(old: Back);
        Assert.Equal(gameSystem.HELP_GRP_GRID, f.G.battle.selGrp);
        f.Frame(old: Back);
        Assert.Equal(0, f.App.delegate_idx);
    }

    [Fact]
    public void The_line_markup_places_pictures_columns_colours_and_centred_pieces()
    {
        using var f = new SystemMenuFixture();
        f.Calls.Clear();
        // Reads as picture 12, column 540, colour 3, then the text. The column is counted from
        // 551, so the text starts at 540 + 551 = 1091.
        f.G.HelpLineDraw(f.App, "#012$540$@3Menu", 100);
        var ptn = Assert.Single(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Pattern);
        Assert.Equal(GDATA.GDAT.help_ptn_tbl[12][0], ptn.Id);
        var menu = Assert.Single(f.Calls, c => c.Kind == gameSystem.MenuDrawKind.Text);
        Assert.Equal(("Menu", 1091f, 0x0087DD), (menu.Text, menu.X, menu.Id));

        f.Calls.Clear();
        // The colour outlives a line, so it is set to white again; otherwise colour 3 from above
        // could colour the next result.
        f.G.__setColor(f.App, 0xFFFFFF);
        f.G.HelpLineDraw(f.App, "@1*Title", 100);
        var title = Assert.Single(f.Calls);
        // A line marked with a star is anchored at 567 with flag 1, and the star itself is not
        // drawn.
        Assert.Equal(("Title", 567f, 0x00A345, 1), (title.Text, title.X, title.Id, title.Flag));

        f.Calls.Clear();
        f.G.__setColor(f.App, 0xFFFFFF);
        f.G.HelpLineDraw(f.App, "&A%C2B", 100);
        var pieces = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text).ToArray();
        Assert.Equal(2, pieces.Length);
        // The line is centred by a width that still counts the ampersand but not the colour mark,
        // so the start lies slightly further left than the visible text alone would give.
        int w = f.G.str_getWidth("&AB");
        Assert.Equal(("A", 567 - w / 2, 0xFFFFFF), (pieces[0].Text, (int)pieces[0].X, pieces[0].Id));
        // The second piece starts where the first ends and takes colour 2, while the first keeps
        // the white set before the call.
        Assert.Equal(("B", 567 - w / 2 + f.G.str_getWidth("A"), 0xCF00B4), (pieces[1].Text, (int)pieces[1].X, pieces[1].Id));
    }

    [Fact]
    public void Random_short_lines_draw_their_text_less_the_markup_in_its_place_and_colour()
    {
        using var f = new SystemMenuFixture();
        // A fixed seed repeats the same lines on each run, so a failure can be reproduced.
        var rnd = new Random(7);
        const string alphabet = "#$@*&%C0123456789 aZ";
        // The head of a line: pictures, a column between dollar signs (to the line's end when the second is
        // missing), a colour; then a centred line, a line of coloured pieces or plain text.
        var head = new Regex(@"^(?<pics>(?:#\d{3})*)(?<col>\$(?<v>[^$]*)\$?)?(?:@(?<c>\d))?(?<rest>.*)$", RegexOptions.Singleline);
        // Half the lines of single characters, half of whole and broken markup pieces.
        string[] tokens = ["#012", "#167", "#099", "#1", "$40$", "$-9$", "$x$", "$", "@3", "@9", "@", "*", "&", "%C2", "%C5", "%C8", "%C", "%", "ab", "Z", " ", "7"];
        for (int i = 0; i < 6000; i++)
        {
            // Even rounds join up to 8 single characters, odd rounds up to 6 tokens, which makes
            // complete marks and their near misses far more frequent.
            var s = i % 2 == 0
                ? new string([.. Enumerable.Range(0, rnd.Next(0, 9)).Select(_ => alphabet[rnd.Next(alphabet.Length)])])
                : string.Concat(Enumerable.Range(0, rnd.Next(0, 7)).Select(_ => tokens[rnd.Next(tokens.Length)]));
            f.Calls.Clear();
            f.G.__setColor(f.App, 0xFFFFFF);
            f.G.HelpLineDraw(f.App, s, 100);

            var m = head.Match(s);
            string rest = m.Groups["rest"].Value;
            bool centred = rest.StartsWith('*'), pieces = rest.StartsWith('&');
            // A colour mark swallows the character after it even when that is no colour digit, so
            // %CZ loses the Z as well.
            string shown = centred ? rest[1..] : pieces ? Regex.Replace(rest[1..], "%C.?", "", RegexOptions.Singleline) : rest;
            var texts = f.Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Text).ToArray();
            Assert.True(shown == string.Concat(texts.Select(t => t.Text)), $"\"{s}\" shows \"{string.Concat(texts.Select(t => t.Text))}\", not \"{shown}\"");
            // Only the last two digits choose the picture, so #167 asks for 67. A number beyond
            // the table draws nothing but is still removed from the text.
            int pictures = Regex.Matches(m.Groups["pics"].Value, @"#(\d{3})").Count(p => int.Parse(p.Groups[1].Value) % 100 < GDATA.GDAT.help_ptn_tbl.Length);
            Assert.Equal(pictures, f.Calls.Count(c => c.Kind == gameSystem.MenuDrawKind.Pattern));
            if (texts.Length == 0) continue;

            Assert.All(texts, t => Assert.Equal(100f, t.Y));
            // Digits 0 to 5 are colours; 6 to 9 are consumed but leave the line white.
            int colour = m.Groups["c"].Success && m.Groups["c"].Value[0] - '0' < 6 ? gameSystem.HelpColorTbl[m.Groups["c"].Value[0] - '0'] : 0xFFFFFF;
            // The centre position overrides a column given in the head.
            if (centred) Assert.Equal((567f, 1, colour), (Assert.Single(texts).X, texts[0].Flag, texts[0].Id));
            else if (pieces)
            {
                // The pieces between the colour marks, each in the colour of the mark before it (a mark without
                // a colour digit keeps the colour); empty pieces draw nothing.
                var expected = new List<(string, int)>();
                // The capturing group makes the split return the colour marks along with the text
                // between them, so both can be walked in order.
                foreach (string part in Regex.Split(rest[1..], "(%C.?)", RegexOptions.Singleline))
                {
                    // %C2 sets a new colour, while %C8 and a bare %C at the end keep the current
                    // one.
                    if (part.StartsWith("%C")) colour = part.Length == 3 && part[2] is >= '0' and <= '5' ? gameSystem.HelpColorTbl[part[2] - '0'] : colour;
                    else if (part.Length > 0) expected.Add((part, colour));
                }
                Assert.Equal(expected, texts.Select(t => (t.Text!, t.Id)));
                for (int k = 1; k < texts.Length; k++)   // each piece starts where the one before it ends
                    Assert.Equal(texts[k - 1].X + f.G.str_getWidth(texts[k - 1].Text), texts[k].X);
            }
            else
            {
                // A column that is no number, such as $x$, falls back to 463, while $40$ gives 40
                // + 551 = 591 and $-9$ gives 542.
                bool column = m.Groups["col"].Success && int.TryParse(m.Groups["v"].Value, out int v) && v is > -100000 and < 100000;
                Assert.Equal((column ? int.Parse(m.Groups["v"].Value) + 551 : 463, colour), ((int)Assert.Single(texts).X, texts[0].Id));
            }
        }
    }
}
