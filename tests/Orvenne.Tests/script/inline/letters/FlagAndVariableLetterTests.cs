using static Orvenne.Tests.Script.Inline.Letters.LetterFixture;

namespace Orvenne.Tests.Script.Inline.Letters;

/// <summary>The flag and variable letters: what they write, through which gate, and what they refuse.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class FlagAndVariableLetterTests
{
    [Theory]
    [InlineData("%U(60)", 'f', 60, 0, 1)]
    [InlineData("%D(60)", 'f', 60, 1, 0)]
    [InlineData("%F(60,7)", 'f', 60, 0, 7)]
    [InlineData("%f(60,-2)", 'f', 60, 5, 3)] // added to the flag as a signed byte
    [InlineData("%f[60,1)", 'f', 60, 5, 6)] // the character after the letter is not looked at
    [InlineData("%H(100,1234)", 'v', 100, 0, 1234)]
    [InlineData("%A(100,10)", 'v', 100, 95, 105)]
    [InlineData("%A(100,-10)", 'v', 100, 5, -5)]
    [InlineData("%P(0)", 'v', 240, 0, 1)]
    [InlineData("%P(16)", 'v', 241, 0, 1)]
    [InlineData("%P(143)", 'v', 248, 0, -32768)] // the last bit of the field is the top bit of variable 248
    [InlineData("%S(1)", 'v', 240, 7, 5)]
    public void Letters_write_their_flag_or_variable_and_ask_the_field_to_recheck(string cmd, char kind, int idx, int before, int after)
    {
        var fx = new LetterFixture();
        if (kind == 'f') fx.F[idx] = (sbyte)before;
        else fx.V[idx] = (short)before;
        fx.Pass(cmd + "ok", Full);
        Assert.Equal(after, kind == 'f' ? fx.F[idx] : fx.V[idx]);
        Assert.True(fx.App.Script.chrMakChk);
        Assert.Equal("ok", fx.Drawn); // the command ends after its ")"
    }

    [Theory]
    [InlineData("%U(7000)")]
    [InlineData("%F(-1,1)")]
    [InlineData("%f(70000,1)")]
    [InlineData("%A(10000,5)")]
    [InlineData("%A(-3,5)")]
    [InlineData("%H(10000,5)")]
    [InlineData("%P(144)")] // bit 145 lies past the field
    [InlineData("%S(-1)")]
    [InlineData("%U(10)")] // a protected flag
    [InlineData("%H(500,1)")] // a protected variable
    public void Numbers_outside_the_arrays_and_protected_ones_change_nothing(string cmd)
    {
        var fx = new LetterFixture();
        sbyte[] flags = (sbyte[])fx.F.Clone();
        short[] vars = (short[])fx.V.Clone();
        fx.Pass(cmd + "ok", Full);
        Assert.Equal(flags, fx.F);
        Assert.Equal(vars, fx.V);
        Assert.Equal("ok", fx.Drawn);
    }

    [Fact]
    public void Each_command_acts_once_per_page_however_many_passes_meet_it()
    {
        var fx = new LetterFixture();
        const string text = "%f(60,1)%f(60,1)%A(100,5)%A(100,5)%P(3)";
        fx.CommandPass(text); // set-up pass
        Assert.Equal((2, 10, 8), ((int)fx.F[60], (int)fx.V[100], (int)fx.V[240]));
        fx.V[240] = 0;
        fx.CommandPass(text); // silent pass
        fx.Pass(text, Full);
        Assert.Equal((2, 10, 0), ((int)fx.F[60], (int)fx.V[100], (int)fx.V[240]));

        fx.NewPage();
        fx.Pass(text, Setup);
        Assert.Equal((4, 20, 8), ((int)fx.F[60], (int)fx.V[100], (int)fx.V[240]));
    }

    [Fact]
    public void A_typing_pass_acts_on_nothing_and_leaves_the_gates_open()
    {
        var fx = new LetterFixture();
        const string text = "%U(60)%H(100,9)abc";
        fx.Pass(text, Typing);
        fx.Pass(text, 2);
        Assert.Equal((0, 0), ((int)fx.F[60], (int)fx.V[100]));
        Assert.Equal((0, 0), (fx.App.Message.mes_flg_bit, fx.App.Message.mes_hen_bit));
        fx.Pass(text, Silent);
        Assert.Equal((1, 9), ((int)fx.F[60], (int)fx.V[100]));
    }
}
