using Orvenne.Battle;
using Orvenne.Engine.Graphics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Orvenne.App;

namespace Orvenne.Bench;

// The whole battle frame at command input: the HUD (six panels, the order bar with its 13 icons) and the command bar
// opened by the battle's own calls, the battle's step with its 2D layer, and the 3D pass with the stage, as the game's
// frame runs them (the batch begun, the scene's step with the screens' logic and draw requests, the battle's step and
// flush, the render); against it the bare program draws the same stage, 13 models and blob shadows (BattleBareStage.cs)
// and then, through Rlgl, the same 2D quads the game's frame built (taken from the engine's batch once the screens
// stand), run by run with the same textures and blend modes.
public partial class BattleDrawBench
{
    private BatchVertex[] _quads2D = [];
    private DrawRun[] _runs2D = [];

    /// <summary>Opens the HUD and the command bar over the battle (after the 3D pass's own measurements: their screens then step in every frame).</summary>
    public void WholeFrameSetup()
    {
        _engine.Scene.Create("MainCamera").AddComponent(new JkGUI.Manager());
        JkGUI.Catalogue.Register<JkGUI.BattleHudView, JkGUI.BattleHudController>(JkGUI.Config.EPrefab.Btl00_BASE, JkGUI.BattleHud.Template);
        JkGUI.Catalogue.Register<JkGUI.BattleCommandBarView, JkGUI.BattleCommandBarController>(JkGUI.Config.EPrefab.Btl00_TOP, JkGUI.BattleCommandBar.Template);
        System.Runtime.CompilerServices.RuntimeHelpers.RunClassConstructor(typeof(JkGUI.Driver).TypeHandle);
        var app = App;
        for (int k = 0; k < 9; k++) _core.battle.btl_emy_name[k] = "Enemy";
        app.btl_pha = 7;
        EngineWholeFrame();
        _core.battle.BtlHudBegin();
        for (int i = 0; i < 2; i++) EngineWholeFrame();
        app.btl_pha = 2;
        _core.battle.command_ini_wait_time = 0;
        _core.battle.BtlCommandBarOpen();
        for (int i = 0; i < 60; i++) EngineWholeFrame();
        // What the game's frame drew in 2D (the HUD, the command bar, the battle's layer), for the bare side to draw.
        var batch = _engine.Graphics.Batch;
        _quads2D = batch.Vertices.ToArray();
        _runs2D = batch.Runs.ToArray();
        if (Environment.GetEnvironmentVariable("ORVENNE_BENCH_PICTURES") is { Length: > 0 } dir)
        {
            BareWholeFrame();
            Picture(_target, Path.Combine(dir, "battle-whole-bare.png"));
            EngineWholeFrame();
            Picture(((Orvenne.Engine.Backends.Raylib.RaylibRenderer)_engine.Graphics.Backend).Target, Path.Combine(dir, "battle-whole-engine.png"));
        }
        Console.WriteLine($"// battle whole frame: {JkGUI.Driver.GetPrefab(0)} and {JkGUI.Driver.GetPrefab(1)} open, {_quads2D.Length / 4} 2D quads in {_runs2D.Length} runs");
    }

    /// <summary>The game's whole battle frame at command input (see above).</summary>
    public int EngineWholeFrame()
    {
        ModelSlots.Object3D(48)?.SetActive(true);
        for (int s = 30; s < 45; s++) ModelSlots.Object3D(s)?.SetActive(true);
        var g = _engine.Graphics;
        g.BeginFrame();
        _engine.Time.BeginFrame();
        _engine.Scene.Tick();
        _core.req_init();
        _core.g2d_req_init(1, 1);
        _core.battle.PhaBtlMain();
        _core.req_flush(0, false, 0);
        _core.req_end();
        _core.g2d_present();
        g.Render();
        var logical = ((Orvenne.Engine.Backends.Raylib.RaylibRenderer)g.Backend).Target;
        RL.BeginTextureMode(logical);
        int px = BareRaylib.Sync();
        RL.EndTextureMode();
        return px;
    }

    /// <summary>The bare program's stage, 13 models and shadows, then the game's 2D quads of the same frame.</summary>
    public unsafe int BareWholeFrame()
    {
        RL.BeginTextureMode(_target);
        Bare3D(stage: true);
        Rlgl.DisableBackfaceCulling();
        BareRaylib.DrawQuadRuns(_runs2D, _quads2D);
        // The quads are drawn when the batch is flushed: culling comes back after that, for the next frame's models.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        int px = BareRaylib.Sync();
        RL.EndTextureMode();
        return px;
    }
}
