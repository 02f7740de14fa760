/*
 * Checks the static text helpers of gameSystem: the number reader, the script byte decoder, zero
 * padding, name comparison and the top message split. Several of them leave results in the GameLib
 * they are given, so the tests read its fields after the call. Most tests share one static
 * GameLib, whose fields carry over from test to test; a test that depends on a starting value sets
 * it first.
 */
using System.Text;

namespace Orvenne.Tests.Script.Messages;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MessageStringsTests
{
    private static readonly gameSystem.GameLib App = new();

    /// <summary>
    /// "12.34)" gives 12, with the fraction kept apart as 34 over 100. Without a fraction these are
    /// 0 and the number base, 10 or 16. The next index is the one after the terminator, even when
    /// the default is returned: no digits, or eleven nines, which overflow an int.
    /// </summary>
    [Theory]
    // text, start, terminators, default, result, str_end_cod, str_num_idx, str_num_dec, str_num_car
    [InlineData("+7,", 0, ",)", -1, 7, ',', 3, 0, 10)]
    [InlineData("3.5)", 0, ")", -1, 3, ')', 4, 5, 10)]
    [InlineData("12.34)", 0, ")", -1, 12, ')', 6, 34, 100)]
    [InlineData("0x1A)", 0, ")", -1, 26, ')', 5, 0, 16)]
    [InlineData("'1F,", 0, ",)", -1, 31, ',', 4, 0, 16)]
    [InlineData("-5)", 0, ")", -1, -5, ')', 3, 0, 10)]
    [InlineData(")", 0, ")", -9, -9, ')', 1, 0, 10)]
    [InlineData("ab,", 0, ",", -9, -9, ',', 3, 0, 10)]
    [InlineData("x(4,5)", 2, ",)", -1, 4, ',', 4, 0, 10)]
    [InlineData("99999999999,", 0, ",", -2, -2, ',', 12, 0, 10)]
    public void Number_reader(string text, int idx, string end, int def, int result, char endCod, int nextIdx, int dec, int car)
    {
        Assert.Equal(result, gameSystem.str_num_get(App, text, idx, end, def));
        Assert.Equal(endCod, App.Message.str_end_cod);
        Assert.Equal(nextIdx, App.Message.str_num_idx);
        Assert.Equal(dec, App.Message.str_num_dec);
        Assert.Equal(car, App.Message.str_num_car);
    }

    [Fact]
    public void Number_reader_without_terminator_keeps_the_position()
    {
        // 77 is a marker value: finding it again shows that a failed read left the position alone.
        App.Message.str_num_idx = 77;
        Assert.Equal(-1, gameSystem.str_num_get(App, "123", 0, ",)", -1));
        Assert.Equal(77, App.Message.str_num_idx);
        Assert.Equal('\0', App.Message.str_end_cod);
        // With no terminators a point is no terminator either.
        Assert.Equal(-1, gameSystem.str_num_get(App, "1.5", 0, "", -1));
    }

    /// <summary>
    /// A pair is stored low byte first: 0x41, 0x82 is looked up as 0x8241. 0x42 is too low for a
    /// second byte, so "AB" stays two letters, and 0x3F does not pair with the 0x82 after it. A
    /// pair missing from the table, 0x8950 here, yields nothing.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x41, 0x82 }, "★")]
    [InlineData(new byte[] { 0x41, 0x42 }, "AB")]
    [InlineData(new byte[] { 0x43, 0x41, 0x82, 0xFB }, "C★\u00FB")]
    [InlineData(new byte[] { 0x50, 0x89 }, "")]
    [InlineData(new byte[] { 0x3F, 0x82 }, "?\u0082")]
    public void Script_bytes_to_text(byte[] bytes, string expected)
    {
        var table = new Dictionary<int, char>();
        // The first row has a byte order mark before it and CR LF after it; both must be skipped
        // for 8241 to be found.
        gameSystem.ReadCharacterTable(Encoding.UTF8.GetBytes("\uFEFF8241\t2605\r\n8242\t3042\n"), table);
        Assert.Equal(expected, gameSystem.SjisToUnicode(table, bytes, 0, bytes.Length));
    }

    [Fact]
    public void Script_bytes_stop_at_the_range_and_the_array()
    {
        var table = new Dictionary<int, char> { [0x8241] = '★' };
        byte[] b = { 0x41, 0x82, 0x41 };
        // The range ends between the two bytes of a pair, so the first is read alone as "A".
        Assert.Equal("A", gameSystem.SjisToUnicode(table, b, 0, 1));
        // A length past the array's end is cut to the three bytes there are, and a start past the
        // end gives an empty text.
        Assert.Equal("★A", gameSystem.SjisToUnicode(table, b, 0, 100));
        Assert.Equal("", gameSystem.SjisToUnicode(table, b, 5, 2));
    }

    /// <summary>
    /// The width counts the minus sign, so -7 in three places is "-07". A width of 0 adds no
    /// padding.
    /// </summary>
    [Theory]
    [InlineData(42, 0, "42")]
    [InlineData(-5, 0, "-5")]
    [InlineData(7, 3, "007")]
    [InlineData(-7, 3, "-07")]
    [InlineData(0, 1, "0")]
    public void Zero_padded_numbers(int num, int keta, string expected) =>
        Assert.Equal(expected, gameSystem.NumKeta(App, num, keta));

    [Fact]
    public void Name_comparison_is_exact()
    {
        // StrCmpSet stores the name in App, and the StrCmp calls compare against it, so it has to
        // come first.
        gameSystem.StrCmpSet(App, "G");
        Assert.True(gameSystem.StrCmp(App, "G"));
        Assert.False(gameSystem.StrCmp(App, "g"));
        Assert.False(gameSystem.StrCmp(App, "GG"));
    }

    [Fact]
    public void Top_message_split()
    {
        var app = new gameSystem.GameLib();
        // With slot 0 taken, the text after the command goes to slot 1. The later text without a
        // command must leave slot 2 empty.
        app.top_msg[0] = "busy";
        gameSystem.del_msg_com(app, "%T(1,2)Gold +10");
        Assert.Equal("Gold +10", app.top_msg[1]);
        gameSystem.del_msg_com(app, "no command here");
        Assert.True(string.IsNullOrEmpty(app.top_msg[2]));

        // del_msg_str keeps the text up to and including the command. A command without its
        // closing bracket is cut off from its percent sign on.
        Assert.Equal("a%T(1,2)", gameSystem.del_msg_str(app, "a%T(1,2)Gold"));
        Assert.Equal("a", gameSystem.del_msg_str(app, "a%T(1"));
        Assert.Equal("plain", gameSystem.del_msg_str(app, "plain"));
    }
}
