using System.Numerics;
using BenchmarkDotNet.Attributes;
using Orvenne.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Bench;

/// <summary>
/// One drawn battle frame in the game window (run it under a display, e.g. <c>xvfb-run -a</c>): the battle's 3D pass
/// with the 13 combatants of the built content (four members and nine enemies, animated by the scene) through the
/// battle camera into the 1136 x 640 logical screen, against a bare Raylib-cs program that loads the same 13 model
/// files with Raylib's own loader and draws them animated at the same places under the same camera into a texture of
/// the same size (the baseline of the Ratio column). EngineWithStage adds what a battle frame also draws: the stage
/// and the blob shadows. Each frame ends by reading one pixel back, so the GPU work is inside the measurement.
/// </summary>
public class BattleDrawBench
{
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private gameSystem.GameLib App => _core.gameLibWork;

    // The bare program's state: one model per combatant, its animations, where it stands.
    private readonly Model[] _models = new Model[13];
    private readonly unsafe ModelAnimation*[] _anims = new ModelAnimation*[13];
    private readonly int[] _animCount = new int[13];
    private readonly Matrix4x4[] _at = new Matrix4x4[13];
    private readonly List<string> _files = [];
    private RenderTexture2D _target;
    private Camera3D _view;
    private int _frame;

    private static readonly int[] Slots = [0, 1, 2, 3, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    [GlobalSetup]
    public unsafe void Setup()
    {
        // Unattended: the clock moves one frame per frame, so the same frame draws the same picture on every run.
        var options = new EngineOptions
        {
            WindowWidth = 1136, WindowHeight = 640, WindowTitle = "battle draw bench", Unattended = true,
            DataDir = Path.Combine(Path.GetTempPath(), "orvenne-bench-battle3d-" + Environment.ProcessId),
        };
        _engine = EngineFactory.Create(options);
        BattleComponents.Register();
        GSYS.Models3D = _engine.Assets3D;
        GSYS.Scene3D = _engine.Scene;
        CoreSetup();
        var app = App;
        app.sys_save[SysSave.Quality] = 2;
        app.keep_btl_field = 12;
        _core.Btl3DMapLoad(12, -1);
        for (int p = 0; p < 4; p++)
        {
            for (int a = 0; a < 3; a++) app.Battle.btl_chr_pos_dat[p, a] = _core.GetBtlchrPosData(p, a);
            _core.BtlPlyObjLoad(p, 2);
        }
        var store = _engine.Resources;
        string[] enemies = [.. Enumerable.Range(0, Orvenne.GDATA.GDAT.ENEMY_MODEL_NUM).Select(m => $"mon/mon{m:D2}").Where(store.BuiltinExists).Take(9)];
        for (int k = 0; k < 9; k++)
        {
            int s = 4 + k;
            app.Battle.btl_chr_scale[s, 0] = app.Battle.btl_chr_scale[s, 1] = app.Battle.btl_chr_scale[s, 2] = 1;
            _core.BtlEmyObjLoad(int.Parse(enemies[k % enemies.Length][7..]), 0, k, app.Battle.btl_chr_area[s]);
        }
        _core.BtlCameraSet(0);
        _core.BtlLightInit();
        for (int i = 0; i < 30; i++) EngineWithStage();   // every model has posed

        // The bare program: the same files, each drawn where the slot's model stands (the engine's frame has z the
        // other way round from Raylib's), under the battle camera.
        for (int i = 0; i < Slots.Length; i++)
        {
            string name = i < 4 ? GSYS.keep_read_fbx_name[Slots[i]] : enemies[(i - 4) % enemies.Length];
            byte[] bytes = store.LoadBuiltin(name) ?? throw new InvalidOperationException($"no model '{name}'");
            string file = Path.Combine(Path.GetTempPath(), $"orvenne-bench-battle-{Environment.ProcessId}-{i}.glb");
            Orvenne.Engine.Storage.AtomicFile.Write(file, bytes);
            _files.Add(file);
            _models[i] = RL.LoadModel(file);
            int count = 0;
            _anims[i] = RL.LoadModelAnimations(file, ref count);
            _animCount[i] = count;
            var t = GSYS.Object3D(Slots[i])!.Transform;
            var flip = Matrix4x4.CreateScale(1, 1, -1);
            _at[i] = flip * t.WorldMatrix * flip;
        }
        var cam = _core.BtlCamera3D()!;
        var ct = cam.Object.Transform;
        static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
        _view = new Camera3D(Flip(ct.Position), Flip(ct.Position + ct.Forward * 10), Flip(ct.Up), cam.FieldOfView, CameraProjection.Perspective);
        _target = RL.LoadRenderTexture(1136, 640);
        // ORVENNE_BENCH_PICTURES=DIR writes what both sides drew, to see that they show the same battle.
        if (Environment.GetEnvironmentVariable("ORVENNE_BENCH_PICTURES") is { Length: > 0 } dir)
        {
            BareRaylib13Models();
            Picture(_target, Path.Combine(dir, "battle-bare.png"));
            Engine13Models();
            Picture(((RaylibRenderer)_engine.Graphics.Backend).Target, Path.Combine(dir, "battle-engine.png"));
        }
        Console.WriteLine($"// battle draw: models {string.Join(", ", Slots.Select((s, i) => i < 4 ? GSYS.keep_read_fbx_name[s] : enemies[(i - 4) % enemies.Length]))}");
    }

    private static void Picture(RenderTexture2D target, string file)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
        RL.ImageFlipVertical(ref image);
        RL.ExportImage(image, file);
        RL.UnloadImage(image);
    }

    // A battle of the first game at its command input: four members, nine enemies on the nine cells.
    private void CoreSetup()
    {
        var font = new FontFace(new BoxGlyphs());
        CHK_GSYS.Storage = _engine.Storage;
        _core = new gameSystem();
        _core.draw_device = new Draw2DDevice(_engine.Graphics, font, null, null);
        _core.g2d_init(1136, 640);
        var app = App;
        BenchBattle.StartWithParty(_core, app);
        for (int k = 0; k < 9; k++)
        {
            int area = 12 + k / 3 * 4 + k % 3;
            _core.BtlChrMake(1, 500, 500, 0, 0, 40, 20, 20, 20, 15 + 3 * k, -1, 0, 0, 0, area, 8, 0, 0);
            app.Battle.btl_emy_no[k] = 5;
            _core.BtlEmyAreaDataSet(area, 4 + k, 0);
        }
        app.Battle.btl_emy_max = 9;
        app.battle_flg = true;
        app.btl_pha = 2;
        Glb.Wk.game_system = _core;
    }

    [GlobalCleanup]
    public unsafe void Cleanup()
    {
        RL.UnloadRenderTexture(_target);
        for (int i = 0; i < _models.Length; i++)
        {
            RL.UnloadModelAnimations(_anims[i], _animCount[i]);
            RL.UnloadModel(_models[i]);
        }
        foreach (string f in _files) File.Delete(f);
        GSYS.Models3D = null;
        GSYS.Scene3D = null;
        Glb.Wk.game_system = null;
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public unsafe int BareRaylib13Models()
    {
        _frame++;
        RL.BeginTextureMode(_target);
        RL.ClearBackground(new Color(42, 58, 74, 255));
        RL.BeginMode3D(_view);
        for (int i = 0; i < _models.Length; i++)
        {
            if (_animCount[i] > 0)
            {
                var anim = _anims[i][0];
                RL.UpdateModelAnimationBones(_models[i], anim, (_frame + i * 17) % Math.Max(1, anim.FrameCount));
            }
            _models[i].Transform = Matrix4x4.Transpose(_at[i]);
            RL.DrawModel(_models[i], Vector3.Zero, 1, Color.White);
        }
        RL.EndMode3D();
        int px = BareRaylib.Sync();
        RL.EndTextureMode();
        return px;
    }

    [Benchmark]
    public int Engine13Models()
    {
        GSYS.Object3D(48)?.SetActive(false);
        for (int s = 30; s < 45; s++) GSYS.Object3D(s)?.SetActive(false);
        return EngineFrame();
    }

    [Benchmark]
    public int EngineWithStage()
    {
        GSYS.Object3D(48)?.SetActive(true);
        for (int s = 30; s < 45; s++) GSYS.Object3D(s)?.SetActive(true);
        return EngineFrame();
    }

    private int EngineFrame()
    {
        _engine.Time.BeginFrame();
        _engine.Scene.Tick();
        var g = _engine.Graphics;
        g.BeginFrame();
        _core.req_init();
        _core.g2d_req_init(1, 1);
        _core.BtlStage3DDraw();
        _core.req_flush(0, false, 0);
        _core.req_end();
        _core.g2d_present();
        g.Render();
        var logical = ((RaylibRenderer)g.Backend).Target;
        RL.BeginTextureMode(logical);
        int px = BareRaylib.Sync();
        RL.EndTextureMode();
        return px;
    }
}
