namespace Orvenne.Tests.Script.Window;

/// <summary>The drawing reads the language flag of the core, a static: these tests run on their own.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LanguageCollection
{
    public const string Name = "message drawing language";
}

/// <summary>A core object with the message layer's and the renderer's draw logs on, and a page filled line by line.</summary>
internal sealed class DrawFixture : IDisposable
{
    public readonly gameSystem G = new() { msg_draw_log_on = true, markup_draw_log_on = true };
    public gameSystem.GameLib App => G.gameLibWork;

    public DrawFixture(bool japanese = true)
    {
        gameSystem.japan = japanese;
        G.draw_request_alloc();
        App.Script.scr_msg_idx = -1;
    }

    public void Dispose() => gameSystem.japan = true;

    /// <summary>Puts the lines on the page as plain text, typed in full, waiting for the decide key.</summary>
    public DrawFixture Page(params string[] lines)
    {
        int total = 0;
        for (int i = 0; i < lines.Length; i++)
        {
            App.scr_msg[i] = lines[i];
            App.a_msg[i].Clear().Append(lines[i].Replace("%@", "", StringComparison.Ordinal));
            App.scr_msg_cnt[i] = App.a_msg[i].Length;
            total += App.scr_msg_cnt[i];
        }
        App.Message.scr_msg_line = lines.Length - 1;
        App.Script.scr_msg_cnt_max = App.Script.scr_msg_put_cnt = 20 * total;
        App.Script.scr_msg_wait = 1;
        App.Script.msg_null_flg = 0;
        return this;
    }

    /// <summary>Makes pattern ptn a loaded pattern of the given width (slot 31).</summary>
    public void LoadPattern(int ptn, int w)
    {
        G.shared_data.all_img[31] = 31;
        App.img_type_tbl[31] = 1;
        App.all_idx[ptn] = 31;
        App.all_ptn[ptn * 4 + 2] = (short)w;
        App.all_ptn[ptn * 4 + 3] = 8;
    }

    /// <summary>Clears both logs, then draws the page once.</summary>
    public void Draw()
    {
        Clear();
        G.scr_msg_draw(App);
    }

    public void Clear()
    {
        G.msg_draw_log.Clear();
        G.markup_draw_log.Clear();
    }

    /// <summary>The renderer's runs of this frame: text and top y.</summary>
    public (string Text, int X, int Y)[] Runs => G.markup_draw_log.Select(r => (r.Text, r.X, r.Y)).ToArray();

    /// <summary>The renderer's runs joined per line (a typing pass draws glyph by glyph): first x, top y and text.</summary>
    public (string Text, int X, int Y)[] Lines =>
        G.markup_draw_log.GroupBy(r => r.Y).Select(g => (string.Concat(g.Select(r => r.Text)), g.First().X, g.Key)).ToArray();

    public gameSystem.MsgDrawItem[] Patterns(int ptn) => G.msg_draw_log.Where(d => d.Kind == 'P' && d.Id == ptn).ToArray();
}
