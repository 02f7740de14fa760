using Orvenne.Script;

namespace Orvenne.Tests.Script.Messages;

/// <summary>
/// The message-game command (a scripted battle's "\G(G=..,P=..,F=..)"): its pairs set the game's kind, the battle group
/// and the battle field, the read goes on after the command, and reading it makes no string (it runs in the frame
/// the battle's flash starts).
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class MessageGameCommandTests
{
    private const int At = 10;

    /// <summary>A core whose buffer holds the command's bytes from position 10, the read position on its "G".</summary>
    private static gameSystem Core(string command)
    {
        var g = new gameSystem();
        var app = g.gameLibWork;
        Array.Clear(app.scr_data);
        byte[] body = System.Text.Encoding.ASCII.GetBytes(command);
        Buffer.BlockCopy(body, 0, app.scr_data, At, body.Length);
        app.scr_data[At + body.Length] = unchecked((sbyte)0xFF);
        app.scr_data[At + body.Length + 1] = unchecked((sbyte)0xFC);
        app.Script.all_scr_size = At + body.Length + 2;
        app.Script.scr_msg_idx = At;
        g.scr_msg_clr(app);
        return g;
    }

    public static TheoryData<string, int, int, int> Commands => new()
    {
        // command, kind, group, field (-7: left as it was)
        { @"\G(G=0,P=150,F=5)\K", 0, 150, 5 },
        { @"\G(G=0,P=198)\E", 0, 198, -7 },
        { @"\G(P=12,G=2)\E", 2, 12, -7 },
        { @"\G(G=19,P='1F,F=-1)\K", 19, 31, -1 },
        { @"\G(G=12)\K", 12, -7, -7 },
        { @"\G(X=4,G=18,P=+40)\E", 18, 40, -7 },
    };

    [Theory]
    [MemberData(nameof(Commands))]
    public void A_commands_pairs_set_the_game_and_the_read_goes_on_after_it(string command, int kind, int group, int field)
    {
        var g = Core(command);
        var app = g.gameLibWork;
        app.scr_hensu[ScrVar.BattleGroup] = -7;
        app.scr_btl_field = -7;
        g.scr_msg_read(app, 0);

        Assert.Equal(5, app.Script.scr_msg_wait);
        Assert.Equal(kind, app.scr_hensu[ScrVar.MessageGameKind]);
        Assert.Equal(group, app.scr_hensu[ScrVar.BattleGroup]);
        Assert.Equal(field, app.scr_btl_field);
        int end = At + command.LastIndexOf('\\');
        if (command.EndsWith("\\E"))
        {
            Assert.Equal(-1, app.Script.scr_msg_idx);
            Assert.Equal(end, app.Script.scr_msg_idx_mem);
        }
        else Assert.Equal(end + 2, app.Script.scr_msg_idx);
    }

    [Fact]
    public void Reading_a_battles_command_makes_no_string()
    {
        var g = Core(@"\G(G=0,P=150,F=5)\K");
        var app = g.gameLibWork;
        long fewest = long.MaxValue;
        for (int run = 0; run < 5; run++)
        {
            app.Script.scr_msg_idx = At + 1;
            long before = GC.GetAllocatedBytesForCurrentThread();
            g.msg_game_set(app);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(150, app.scr_hensu[ScrVar.BattleGroup]);
        Assert.Equal(0, fewest);
    }
}
