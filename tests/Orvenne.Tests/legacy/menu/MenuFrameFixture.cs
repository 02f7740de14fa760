using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menu;

/// <summary>
/// A core with the recording view of the self-drawn menus' 2D requests, the stack emptied and the key
/// words cleared; the last channel-1 sound is read from the core's sound hold.
/// </summary>
internal sealed class MenuFrameFixture
{
    public readonly gameSystem Core;
    public readonly gameSystem.GameLib App;
    public readonly List<gameSystem.MenuDrawCall> Calls = [];

    public MenuFrameFixture()
    {
        Core = CoreStateCollection.NewCore();
        App = Core.gameLibWork;
        Core.menu_init(App);
        Core.MenuDrawRecorder = Calls.Add;
        Keys();
        NoSound();
    }

    /// <summary>Sets the key words of one frame.</summary>
    public void Keys(long trg = 0, long old = 0, long cnt = 0, long joy = 0)
    {
        App.joyTrg = trg;
        App.joyOldOffTrg = old;
        App.joyCnt = cnt;
        App.joy = joy;
    }

    public void NoSound()
    {
        Core.plyKeepSe = -1;
        Core.plyKeepSeTime = 0;
    }

    /// <summary>The channel-1 sound asked for since <see cref="NoSound"/>, or -1.</summary>
    public int Sound => Core.plyKeepSe;

    public IEnumerable<gameSystem.MenuDrawCall> Of(gameSystem.MenuDrawKind kind) => Calls.Where(c => c.Kind == kind);

    public IEnumerable<gameSystem.MenuDrawCall> Patterns(int ptn) => Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == ptn);

    public static long Bit(int key) => 1L << key;

    /// <summary>Makes pattern <paramref name="ptn"/> a loaded one of w x h.</summary>
    public void Ptn(int ptn, int w, int h)
    {
        App.all_idx[ptn] = 31;
        Core.shared_data.all_img[31] = 31;
        App.all_ptn[ptn * 4 + 2] = (short)w;
        App.all_ptn[ptn * 4 + 3] = (short)h;
    }
}
