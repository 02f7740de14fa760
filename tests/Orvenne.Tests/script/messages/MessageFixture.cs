using Orvenne.Tests.Script.Engine;

namespace Orvenne.Tests.Script.Messages;

/// <summary>A script with messages, run frame by frame as the field runs it, with keys pressed per frame.</summary>
internal sealed class MessageFixture
{
    public ScriptFixture F { get; }
    public gameSystem G => F.G;
    public gameSystem.GameLib App => F.App;

    private MessageFixture(ScriptFixture f) => F = f;

    /// <summary>A script whose label 0 starts message block 1 and then counts in the cell at label 9.</summary>
    public static MessageFixture Of(string messages, int speed = 0, string? program = null)
    {
        var f = ScriptFixture.Of((program ?? "label 0\nmsgno @1, 1\nadd @9, 1\nyield\nlabel 8\nyield\njump @8\nlabel 9\nword 0\n") + "label 1\n" + messages);
        f.App.sys_save[6] = (sbyte)speed;
        f.G.txt_spd_chg(f.App);
        f.App.gamPha = 13;
        return new MessageFixture(f);
    }

    /// <summary>One frame: the frame loop's freeze counter, then the script's frame with the keys held.</summary>
    public void Frame(long keys = 0)
    {
        G.not_flip_cnt_ctrl();
        App.joyTrg = App.joyCnt = keys;
        G.scr_go(App, 0);
        App.joyTrg = App.joyCnt = 0;
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    public int Typed => App.Script.scr_msg_put_cnt / 20;
    public bool Active => gameSystem.scr_msg_active(App);
    public int Wait => App.Script.scr_msg_wait;
    public int Answers => F.Cell(9);
    public string Line(int i) => App.a_msg[i].ToString();

    /// <summary>Frames until the condition holds (at most max); the frames taken.</summary>
    public int Until(Func<bool> cond, int max = 2000)
    {
        for (int i = 0; i < max; i++)
        {
            if (cond()) return i;
            Frame();
        }
        throw new Xunit.Sdk.XunitException("condition not reached");
    }
}
