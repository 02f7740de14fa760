using Orvenne.Engine;
using Orvenne.Engine.Input;
using Orvenne.GKey;
using Orvenne.Tests.App;
using Orvenne.Tests.TestSupport;

namespace Orvenne.Tests.Platform.Input;

/// <summary>
/// A core object on the headless engine whose frames run only the input layer: the engine takes its
/// input snapshot, then the core runs the input before the phase, the "phase" given to
/// <see cref="Frame"/>, and the release at the end of the key frame.
/// </summary>
public sealed class InputRig : IDisposable
{
    private sealed class NoApp : IGameApp
    {
        public void Start(GameEngine engine) { }
    }

    public GameHarness H { get; }
    public gameSystem Core { get; }
    public gameSystem.GameLib App => Core.gameLibWork;

    /// <summary>Builds the rig; with <paramref name="settle"/> the 10-frame settle wait after the key reset is run out.</summary>
    public InputRig(bool settle = true)
    {
        H = GameHarness.Boot(new NoApp());
        Core = CoreStateCollection.NewCore();
        GKEY.source = H.Engine.Input;
        GKEY.touchSource = null;
        gameSystem.backKeyTrg = gameSystem.menuKeyTrg = gameSystem.softKeyTrg = 0;
        gameSystem.backKeyChk = 0;
        gameSystem.not_back_cnt = 0;
        gameSystem.sys_key_clr_time = 0;
        gameSystem.old_key = 0;
        GKEY.init();
        Core.key_old_posi_work_init();
        Core.sys_key_init(1136, 640);
        Core.icade_btn_data_init();
        Core.icade_joy_data_work_set();
        Core.icade_active = true;
        if (settle) Frames(10);
    }

    /// <summary>One frame: engine snapshot, input, the phase (key repeat first), end of the key frame.</summary>
    public void Frame(Action<gameSystem>? phase = null)
    {
        H.RunFrames(1);
        Core.input_frame_begin();
        Core.key_proc(App);
        phase?.Invoke(Core);
        Core.input_frame_end();
    }

    public void Frames(int n, Action<gameSystem>? phase = null)
    {
        for (int i = 0; i < n; i++) Frame(phase);
    }

    /// <summary>A phase that registers one virtual key each frame.</summary>
    public static Action<gameSystem> Key(int key, int x, int y, int w, int h) =>
        c => c.sys_key_req(key, x, y, w, h, 0, 0, false);

    public void Dispose()
    {
        GKEY.source = null;
        GKEY.touchSource = null;
        GKEY.init();
        H.Dispose();
    }
}
