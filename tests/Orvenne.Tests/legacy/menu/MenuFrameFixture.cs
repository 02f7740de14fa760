using Orvenne.Tests.App;

namespace Orvenne.Tests.Legacy.Menu;

/// <summary>
/// A core with the recording view of the self-drawn menus' 2D requests, the stack emptied and the key
/// words cleared; the last channel-1 sound is read from the core's sound hold.
/// </summary>
internal sealed class MenuFrameFixture : MenuRecorder
{
    public MenuFrameFixture()
    {
        Core = CoreStateCollection.NewCore();
        StartMenus();
    }

    public gameSystem Core { get; }
    public override gameSystem G => Core;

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
