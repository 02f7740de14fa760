using Orvenne.Script;

namespace Orvenne.Tests.Script.Messages;

/// <summary>
/// A page typed with an inline command in its line reads as the same text walked as a string, and its frames (the
/// command pass and the typing pass over the growing line) make no string: the commands read the line in place.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class TypedCommandsTests
{
    // Lines of a page: a glyph or a whole command as the reader adds it, one unit a frame.
    private static string[] Units(string command) => ["a", "b", command, "c", "d", "e"];

    public static TheoryData<string> Commands => new()
    {
        "%A(100,2)", "%H(100,5)", "%P(3)", "%S(3)",                  // variables and their bits
        "%D(10)", "%U(10)", "%F(10,2)", "%f(10,1)",                  // flags
        "%B0", "%G1", "%G0", "%Y0", "%L(10)", "%O(22)", "%p(100,200)", // the text's shape and place
        "%W0", "%w2", "%w0", "%b0",                                  // inserted numbers, words and names
        "%K(5)", "%V05", "%X1(0)", "%X0(0,1)", "%a(1,10,20)", "%a(t,1,0)", "%k(1,0)", "%z(1)",
        "%h301", "%m0(U2)", "%m0(R1,D1)+(L1)+L", "%m(w 10)", "%o(5)", "%v", "%~abc", "%%x",
        "%C2", "%y(10)", "%N018", "%M(1,0)", "%i(0,3)",             // commands that already read in place, for the comparison
    };

    private sealed class Page
    {
        public readonly gameSystem G = new();
        public gameSystem.GameLib App => G.gameLibWork;

        public Page()
        {
            App.code_put_work[0] = -1234;
            App.code_put_work_str[0] = "word zero";
            App.code_put_work_str[1] = "word one";
            G.SMINC_Init();
            G.SMINC_SetName("Heal Bottle", 0);
        }

        /// <summary>One frame of the page as the window runs it: the command pass over the page, then line 0's typing pass.</summary>
        public void FrameInPlace(int typed)
        {
            G.scr_msg_code_set(App, false);
            G._code_drawLine(App, App.scr_msg, 0, 0, 0, 40, 500, 0, typed, 0, 0, 0, 0, 100, true);
        }

        /// <summary>The same frame with the line's text set whole and drawn as a string.</summary>
        public void FrameAsString(string line, int typed)
        {
            App.scr_msg[0] = line;
            G.scr_msg_code_set(App, false);
            G._code_drawString(App, line, 0, 0, 40, 500, 0, typed, 0, 0, 0, 0, 100, true);
        }

        /// <summary>Types the page a unit a frame into line 0 (a visible unit counts one glyph more).</summary>
        public void TypeInPlace(string[] units)
        {
            App.scr_msg[0] = "";
            App.scr_keep_msg_code_flg[0] = 0;
            int typed = 0;
            foreach (string u in units)
            {
                App.scr_msg.Append(0, u);
                if (!u.StartsWith('%')) typed++;
                FrameInPlace(typed);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_typed_line_holding_the_command_reads_as_its_string_and_makes_no_string(string command)
    {
        string[] units = Units(command);

        var inPlace = new Page();
        inPlace.G.markup_draw_log_on = true;
        inPlace.TypeInPlace(units);

        var asString = new Page();
        asString.G.markup_draw_log_on = true;
        string line = "";
        int typed = 0;
        foreach (string u in units)
        {
            line += u;
            if (!u.StartsWith('%')) typed++;
            asString.FrameAsString(line, typed);
        }

        Assert.Equal(asString.G.markup_draw_log, inPlace.G.markup_draw_log);
        Assert.Equal(asString.G.markup_icon_log, inPlace.G.markup_icon_log);
        Assert.Equal(asString.App.scr_hensu, inPlace.App.scr_hensu);
        Assert.Equal(asString.App.scr_flg, inPlace.App.scr_flg);

        // Typed again after a page of warm-up: no frame of it allocates. A line's string would come at every typing of
        // the page; the fewest bytes of a few typings leave out what the runtime does once (a method compiled again).
        inPlace.G.markup_draw_log_on = false;
        inPlace.TypeInPlace(units);
        long fewest = long.MaxValue;
        for (int run = 0; run < 5; run++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            inPlace.TypeInPlace(units);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
    }

    [Theory]
    [InlineData("%c(NOPE=1)", "%c(NOPE=1)")]
    [InlineData("%c(A=1,2,NOPE=3)", "%c(A=1,2,NOPE=3)")]
    [InlineData("%c(NOPE=1)", "%j(X=1&NOPE=2:0:0)%")]
    public void A_keyword_the_loaded_scripts_name_is_read_at_its_first_typing_without_a_string(string command, string script)
    {
        // A core's first reading of the keyword, once the runtime has compiled the path on another core and this core
        // has typed a page with another keyword; the map load's scan of its scripts has put the name in the pool.
        long First(bool warmUp)
        {
            var page = new Page();
            byte[] bytes = System.Text.Encoding.ASCII.GetBytes("...\\" + script + "\\E");
            Buffer.BlockCopy(bytes, 0, page.App.scr_data, 0, bytes.Length);
            page.App.Script.all_scr_size = bytes.Length;
            page.TypeInPlace(Units("%c(Q=1)"));
            if (warmUp) page.G.KeywordNamesWarmUp(page.App);
            string[] units = Units(command);
            long before = GC.GetAllocatedBytesForCurrentThread();
            page.TypeInPlace(units);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        First(true);
        long fewest = long.MaxValue, without = long.MaxValue;
        for (int run = 0; run < 3; run++)
        {
            fewest = Math.Min(fewest, First(true));
            without = Math.Min(without, First(false));
        }
        Assert.Equal(0, fewest);
        Assert.True(without > 0, "without the scan the first reading makes the name");
    }
}
