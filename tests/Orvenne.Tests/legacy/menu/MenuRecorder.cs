namespace Orvenne.Tests.Legacy.Menu;

/// <summary>
/// The recording view of the self-drawn menus' 2D requests over a core: <see cref="StartMenus"/> empties the menu
/// stack, records every request in <see cref="Calls"/> and clears the key words and the sound; a frame's key words
/// are set with <see cref="Keys"/> and the last channel-1 sound is read from the core's sound hold.
/// </summary>
internal abstract class MenuRecorder
{
    public readonly List<gameSystem.MenuDrawCall> Calls = [];

    /// <summary>The core the menus run on.</summary>
    public abstract gameSystem G { get; }
    public gameSystem.GameLib App => G.gameLibWork;

    /// <summary>Empties the menu stack, records the menus' requests and clears the key words and the sound.</summary>
    protected void StartMenus()
    {
        G.menu_init(App);
        G.MenuDrawRecorder = Calls.Add;
        Keys();
        NoSound();
    }

    /// <summary>One frame's key words: fired, released last frame (taps and back), repeating, held.</summary>
    public void Keys(long trg = 0, long old = 0, long cnt = 0, long joy = 0)
    {
        App.joyTrg = trg;
        App.joyOldOffTrg = old;
        App.joyCnt = cnt;
        App.joy = joy;
    }

    public void NoSound()
    {
        G.plyKeepSe = -1;
        G.plyKeepSeTime = 0;
    }

    /// <summary>The channel-1 sound asked for since <see cref="NoSound"/>, or -1.</summary>
    public int Sound => G.plyKeepSe;

    public IEnumerable<gameSystem.MenuDrawCall> Of(gameSystem.MenuDrawKind kind) => Calls.Where(c => c.Kind == kind);

    public IEnumerable<gameSystem.MenuDrawCall> Patterns(int ptn) => Calls.Where(c => c.Kind == gameSystem.MenuDrawKind.Pattern && c.Id == ptn);
}
