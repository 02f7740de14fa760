using Orvenne.Engine.Hosting;
using Orvenne.GTEXT1;
using Orvenne.Services;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Saves;

namespace Orvenne.Tests.Services;

/// <summary>The core's share window: the milestone offers, the keys of the open window, the reward and the hand-over.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ShareWindowTests : IDisposable
{
    private readonly SaveFolder _f = new();
    private readonly IHostServices _keepHost = gameSystem.Host;
    private readonly RecordingHostServices _host = new();

    public ShareWindowTests()
    {
        gameSystem.Host = _host;
        _f.App.sys_save[72] = 1;
    }

    public void Dispose()
    {
        gameSystem.Host = _keepHost;
        ServicesSettings.Reset();
        _f.Dispose();
    }

    private gameSystem C => _f.Core;
    private gameSystem.GameLib A => _f.App;

    // The window requested and opened: five counted frames.
    private void Open(int mode)
    {
        C.twitter_req(A, mode);
        Opening();
    }

    private void Opening()
    {
        for (int i = 0; i < 5; i++)
        {
            C.not_flip_cnt = C.not_flip_cnt_w = 0;
            C.ShareWindowStep(A);
        }
        Assert.Equal(2, C.twitter_req_stat);
    }

    private void Keys(long cnt, long trg)
    {
        (A.joyCnt, A.joyTrg) = (cnt, trg);
        C.ShareWindowStep(A);
    }

    [Fact]
    public void The_check_offers_the_lowest_milestone_not_shared_once_per_raise()
    {
        (A.scr_flg[223], A.scr_flg[224], A.scr_flg[225]) = (1, 1, 1);
        A.sys_save[77] = 1;                                  // 500,000 shared long ago: never again
        A.scr_flg[227] = 1;
        C.ShareWindowStep(A);
        Assert.Equal((1, 5, 0), (C.twitter_req_stat, C.twitter_req_mode, (int)A.scr_flg[227]));
        Opening();
        Keys(0, 256);                                        // Return: cancelled, the milestone's flag back to 0
        Assert.Equal((0, 0), (C.twitter_req_stat, (int)A.scr_flg[224]));
        C.ShareWindowStep(A);
        Assert.Equal(0, C.twitter_req_stat);                 // no new offer until the scripts raise 227 again
        A.scr_flg[227] = 1;
        C.ShareWindowStep(A);
        Assert.Equal(6, C.twitter_req_mode);

        // With the social-media option off nothing opens and the check is spent.
        C.twitter_req_stat = 0;
        (A.sys_save[72], A.scr_flg[227]) = (0, 1);
        C.ShareWindowStep(A);
        Assert.Equal((0, 0), (C.twitter_req_stat, (int)A.scr_flg[227]));
    }

    [Fact]
    public void The_open_window_toggles_by_direction_takes_a_tap_only_without_a_repeat_and_cancels_on_Return()
    {
        Open(4);
        Keys(64, 0);
        Assert.Equal(1, C.twitter_sel_idx);
        Keys(128, 0);
        Assert.Equal(0, C.twitter_sel_idx);
        Keys(8, 1L << 31);                                  // a tap on Share while down repeats: ignored
        Assert.Equal((2, 0), (C.twitter_req_stat, C.twitter_sel_idx));
        Assert.Equal(0, A.joyTrg);                           // nothing behind the window sees the keys
        Keys(64, 0);
        Keys(0, 256);                                        // Return with Share selected still cancels
        Assert.Equal((0, 0), (C.twitter_req_stat, (int)A.scr_flg[223]));
        Assert.Equal("", _host.ClipboardText);
    }

    [Fact]
    public void Share_grants_the_reward_once_records_the_milestone_and_puts_the_message_on_the_clipboard()
    {
        A.scr_flg[223] = 1;
        int before = C.kakin_dat_get(A);
        Open(4);
        Keys(0, 1L << 31);                                  // a tap on Share selects and decides in one frame
        Assert.Equal(0, C.twitter_req_stat);
        C.KakinPendingBook(A);
        Assert.Equal(before + 5, C.kakin_dat_get(A));
        Assert.Equal((2, 1), ((int)A.scr_flg[223], (int)A.sys_save[77]));
        string message = TEXT1.no[495] + TEXT1.no[489] + TEXT1.no[496] + TEXT1.no[497];
        Assert.Equal(message, C.LastShareMessage);
        Assert.StartsWith(message, _host.ClipboardText);
        Assert.Equal(1, new SaveFolderRecord(_f.PathOf(0))[77]);   // stored at once

        // Shared: the check never offers it again.
        (A.scr_flg[223], A.scr_flg[227]) = (1, 1);
        C.ShareWindowStep(A);
        Assert.Equal(0, C.twitter_req_stat);
    }

    [Fact]
    public void With_a_share_address_the_browser_gets_the_encoded_message_and_link()
    {
        C.ShareHandOver(A, "#Orvenne & more", "https://example.org/game?a=1");
        Assert.Equal("#Orvenne & more https://example.org/game?a=1", _host.ClipboardText);   // no address set: the clipboard
        Assert.Empty(_host.Opened);

        var set = ServicesSettings.Parse("{\"share_address\": \"https://share.example/post\"}"u8.ToArray(), out string? why);
        Assert.Null(why);
        ServicesSettings.Apply(set!);
        _host.ClipboardText = "";
        C.ShareHandOver(A, "#Orvenne & more", "https://example.org/game?a=1");
        Assert.Equal(["https://share.example/post?text=%23Orvenne%20%26%20more&url=https%3A%2F%2Fexample.org%2Fgame%3Fa%3D1"], _host.Opened);
        Assert.Equal("", _host.ClipboardText);
    }

    private sealed class SaveFolderRecord(string path)
    {
        private readonly byte[] _rec = File.ReadAllBytes(path);
        public int this[int i] => (sbyte)_rec[i];
    }
}
