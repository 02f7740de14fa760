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
using Orvenne.App;

namespace Orvenne.Bench;

/// <summary>
/// One drawn battle frame in the game window (run it under a display, e.g. <c>xvfb-run -a</c>): the battle's 3D pass
/// with 13 combatants (four members and nine enemies of the monster table, each loaded by the battle's own model
/// loader with its palette, at the scale a battle gives it, lit by the battle's sun and skinned on the GPU) through the
/// battle camera into the 1136 x 640 logical screen, against a bare Raylib-cs program that loads the same 13 model
/// files (the meshes with Raylib's own loader, the skeletons and idle clips with the game's glTF reader) and draws them
/// as the battle does: at the same places and scales, with the same palettes, skinned on the GPU by bone matrices it
/// poses itself every frame and lit by the same sun with banded shading, into a texture of the same size (the baseline
/// of the Ratio column; it draws every child of the models' switch nodes, the engine one of each). EngineWithStage adds what a battle frame also draws:
/// the stage and the blob shadows. Each frame ends by reading one pixel back, so the GPU work is inside the measurement.
/// </summary>
public partial class BattleDrawBench
{
    private GameEngine _engine = null!;
    private gameSystem _core = null!;
    private gameSystem.GameLib App => _core.gameLibWork;

    // The bare program's state: one model per combatant, where it stands.
    private readonly Model[] _models = new Model[13];
    private readonly Matrix4x4[] _at = new Matrix4x4[13];
    // The skeletons as the game's glTF reader reads them (Raylib's own bone matrices cannot stand for these files: it
    // keeps a joint's bind pose as translation, rotation and scale, and the top node's scale of (1/S, 1/S, 1) under the
    // turn toward the other side makes that a shear), the clip each model plays, and the node matrices of a frame.
    private readonly Orvenne.Engine.Graphics3D.ModelData[] _data = new Orvenne.Engine.Graphics3D.ModelData[13];
    private readonly Orvenne.Engine.Graphics3D.AnimationClip?[] _clip = new Orvenne.Engine.Graphics3D.AnimationClip?[13];
    private Matrix4x4[] _local = [], _world = [];
    private int[] _done = [];
    private readonly List<string> _files = [];
    private readonly List<Texture2D> _palettes = [];
    private Shader _lit;
    private RenderTexture2D _target;
    private Camera3D _view;
    private int _frame;

    private static readonly int[] Slots = [0, 1, 2, 3, 6, 7, 8, 9, 10, 11, 12, 13, 14];

    // The bare program's shader: GPU skinning by the bone matrices the program poses, the palette, and the battle's
    // light as the toon shader gives it (ambient plus a sun in three bands).
    private const string LitVs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexBoneIds;
        in vec4 vertexBoneWeights;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 boneMatrices[128];
        out vec2 uv;
        out vec3 normal;
        void main()
        {
            mat4 s = boneMatrices[int(vertexBoneIds.x)] * vertexBoneWeights.x + boneMatrices[int(vertexBoneIds.y)] * vertexBoneWeights.y
                   + boneMatrices[int(vertexBoneIds.z)] * vertexBoneWeights.z + boneMatrices[int(vertexBoneIds.w)] * vertexBoneWeights.w;
            uv = vertexTexCoord;
            normal = normalize(mat3(matModel) * mat3(s) * vertexNormal);
            gl_Position = mvp * s * vec4(vertexPosition, 1.0);
        }
        """;

    private const string LitFs = """
        #version 330
        in vec2 uv;
        in vec3 normal;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            float l = max(dot(normalize(normal), -sunDir), 0.0);
            float band = floor(l * 3.0 + 0.5) / 3.0;
            vec4 c = texture(texture0, uv) * colDiffuse;
            finalColor = vec4(c.rgb * (ambient + sunColor * band), c.a);
        }
        """;

    [GlobalSetup]
    public unsafe void Setup()
    {
        // Unattended: the clock moves one frame per frame, so the same frame draws the same picture on every run.
        _engine = BenchHost.Window("battle3d", "battle draw bench", unattended: true);
        BattleComponents.Register();
        ModelSlots.Models3D = _engine.Assets3D;
        ModelSlots.Scene3D = _engine.Scene;
        CoreSetup();
        var app = App;
        app.sys_save[SysSave.Quality] = 2;
        app.keep_btl_field = 12;
        _core.battle.Btl3DMapLoad(12, -1);
        for (int p = 0; p < 4; p++)
        {
            for (int a = 0; a < 3; a++) _core.battle.btl_chr_pos_dat[p, a] = _core.battle.GetBtlchrPosData(p, a);
            _core.battle.BtlPlyObjLoad(p, 2);
        }
        var store = _engine.Resources;
        // Nine monsters of the table that stand on one cell each, of nine different models, placed and scaled as a battle
        // places and scales them (the model's base size times the monster's scale) with their palettes.
        var enemies = new List<string>();
        for (int m = 1; m < Orvenne.GDATA.GDAT.MONSTER_NUM && enemies.Count < 9; m++)
        {
            short[] row = Orvenne.GDATA.GDAT.monster_dat_tbl2[m];
            int model = Orvenne.GDATA.GDAT.MonsterModelNo(row[0]);
            if (row[1] != 0 || model < 0 || Orvenne.GDATA.GDAT.IsBtlDefaultHantenEmy(model)) continue;
            string file = $"mon/mon{model:D2}";
            if (enemies.Contains(file) || !store.BuiltinExists(file)) continue;
            int k = enemies.Count, s = 4 + k;
            enemies.Add(file);
            _core.battle.btl_chr_size[s] = 0;
            _core.battle.btl_chr_scale[s, 0] = _core.battle.btl_chr_scale[s, 1] = Orvenne.GDATA.GDAT.BtlEmyScale(row[1], row[2]);
            _core.battle.btl_chr_scale[s, 2] = 1;
            _core.battle.BtlEmyObjLoad(model, Orvenne.GDATA.GDAT.MonsterTextureNo(row[0]), k, _core.battle.btl_chr_area[s]);
        }
        if (enemies.Count < 9) throw new InvalidOperationException($"only {enemies.Count} one-cell monsters with models in the built content");
        _core.battle.BtlCameraSet(0);
        _core.battle.BtlLightInit();
        for (int i = 0; i < 30; i++) EngineWithStage();   // every model has posed

        // The bare program: the same files, each drawn where the slot's model stands at its scale (the engine's frame has
        // z the other way round from Raylib's), with the palette the battle put on its material, under the battle camera
        // and the battle's sun.
        _lit = RL.LoadShaderFromMemory(LitVs, LitFs);
        _lit.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(_lit, "matModel");
        _lit.Locs[(int)ShaderLocationIndex.BoneMatrices] = RL.GetShaderLocation(_lit, "boneMatrices");
        _lit.Locs[(int)ShaderLocationIndex.VertexBoneIds] = RL.GetShaderLocationAttrib(_lit, "vertexBoneIds");
        _lit.Locs[(int)ShaderLocationIndex.VertexBoneWeights] = RL.GetShaderLocationAttrib(_lit, "vertexBoneWeights");
        SetSun(_lit);
        for (int i = 0; i < Slots.Length; i++)
        {
            string name = i < 4 ? ModelSlots.keep_read_fbx_name[Slots[i]] : enemies[i - 4];
            byte[] bytes = store.LoadBuiltin(name) ?? throw new InvalidOperationException($"no model '{name}'");
            string file = Path.Combine(Path.GetTempPath(), $"orvenne-bench-battle-{Environment.ProcessId}-{i}.glb");
            Orvenne.Engine.Storage.AtomicFile.Write(file, bytes);
            _files.Add(file);
            _models[i] = RL.LoadModel(file);
            var o = ModelSlots.Object3D(Slots[i])!;
            string? palette = o.GetComponentsInChildren<Orvenne.Engine.Graphics3D.Renderer>(includeInactive: true).Select(r => r.SharedMaterial?.MainTexture?.Name).FirstOrDefault(n => n != null);
            byte[] png = (palette != null ? store.LoadBuiltin(palette) : null) ?? throw new InvalidOperationException($"no palette for '{name}'");
            var image = RL.LoadImageFromMemory(".png", png);
            var tex = RL.LoadTextureFromImage(image);
            RL.UnloadImage(image);
            RL.SetTextureFilter(tex, TextureFilter.Point);
            _palettes.Add(tex);
            for (int m = 0; m < _models[i].MaterialCount; m++)
            {
                _models[i].Materials[m].Shader = _lit;
                _models[i].Materials[m].Maps[(int)MaterialMapIndex.Albedo].Texture = tex;
            }
            var flip = Matrix4x4.CreateScale(1, 1, -1);
            _at[i] = flip * o.Transform.WorldMatrix * flip;
            _data[i] = Orvenne.Engine.Graphics3D.Gltf.GlbReader.Read(bytes, out string? error) ?? throw new InvalidOperationException($"'{name}': {error}");
            if (_data[i].Skins.Count == 0) throw new InvalidOperationException($"'{name}' has no skin");
            _clip[i] = _data[i].Clips.FirstOrDefault(c => c.Name == "Idle") ?? _data[i].Clips.FirstOrDefault();
            int nodes = _data[i].Nodes.Count;
            if (_local.Length < nodes) (_local, _world, _done) = (new Matrix4x4[nodes], new Matrix4x4[nodes], new int[nodes]);
            for (int m = 0; m < _models[i].MeshCount; m++)
                if (_models[i].Meshes[m].BoneMatrices == null || _models[i].Meshes[m].BoneCount < _data[i].Skins[0].JointCount)
                    throw new InvalidOperationException($"Raylib loaded '{name}' without its bones");
        }
        var cam = _core.battle.BtlCamera3D()!;
        var ct = cam.Object.Transform;
        static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
        _view = new Camera3D(Flip(ct.Position), Flip(ct.Position + ct.Forward * 10), Flip(ct.Up), cam.FieldOfView, CameraProjection.Perspective);
        _target = RL.LoadRenderTexture(1136, 640);
        EngineWithStage();
        BareStageSetup();
        // ORVENNE_BENCH_PICTURES=DIR writes what both sides drew, to see that they show the same battle.
        if (Environment.GetEnvironmentVariable("ORVENNE_BENCH_PICTURES") is { Length: > 0 } dir)
        {
            BareRaylib13Models();
            Picture(_target, Path.Combine(dir, "battle-bare.png"));
            BareWithStage();
            Picture(_target, Path.Combine(dir, "battle-bare-stage.png"));
            EngineWithStage();
            Picture(((RaylibRenderer)_engine.Graphics.Backend).Target, Path.Combine(dir, "battle-engine-stage.png"));
            Engine13Models();
            Picture(((RaylibRenderer)_engine.Graphics.Backend).Target, Path.Combine(dir, "battle-engine.png"));
        }
        Console.WriteLine($"// battle draw: models {string.Join(", ", Slots.Select((s, i) => i < 4 ? ModelSlots.keep_read_fbx_name[s] : $"{enemies[i - 4]} x{_core.battle.btl_chr_scale[i, 0]:0.##}"))}");
    }

    // The battle's sun and ambient light of stage 12 on a bare shader.
    private static void SetSun(Shader shader)
    {
        float[] sun = Orvenne.GDATA.GDAT.btl_d_light_tbl[12];
        var sunDir = Vector3.Transform(Vector3.UnitZ, Rotations.Euler(sun[1], sun[2], sun[3]));
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "sunDir"), new Vector3(sunDir.X, sunDir.Y, -sunDir.Z), ShaderUniformDataType.Vec3);
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "sunColor"),
            new Vector3(sun[9], sun[10], sun[11]) / 255f * sun[4] * BattleLighting.SunScale, ShaderUniformDataType.Vec3);
        float[] ambient = Orvenne.GDATA.GDAT.btlAmbientLightTbl[12];
        RL.SetShaderValue(shader, RL.GetShaderLocation(shader, "ambient"),
            new Vector3(ambient[0], ambient[1], ambient[2]) / 255f * BattleLighting.AmbientScale, ShaderUniformDataType.Vec3);
    }

    private static void Picture(RenderTexture2D target, string file)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
        RL.ImageFlipVertical(ref image);
        RL.ExportImage(image, file);
        RL.UnloadImage(image);
    }

    // A battle of the first game at its command input: four members, nine enemies on the nine cells (the models follow).
    private void CoreSetup()
    {
        _core = BenchHost.DrawingCore(_engine.Graphics, new FontFace(new BoxGlyphs()), _engine.Storage);
        var app = App;
        BenchBattle.StartWithParty(_core, app);
        for (int k = 0; k < 9; k++)
        {
            int area = 12 + k / 3 * 4 + k % 3;
            _core.battle.BtlChrMake(1, 500, 500, 0, 0, 40, 20, 20, 20, 15 + 3 * k, -1, 0, 0, 0, area, 8, 0, 0);
            _core.battle.btl_emy_no[k] = 5;
            _core.battle.BtlEmyAreaDataSet(area, 4 + k, 0);
        }
        _core.battle.btl_emy_max = 9;
        app.battle_flg = true;
        app.btl_pha = 2;
        Glb.Wk.game_system = _core;
    }

    [GlobalCleanup]
    public unsafe void Cleanup()
    {
        RL.UnloadRenderTexture(_target);
        BareStageCleanup();
        foreach (var t in _palettes) RL.UnloadTexture(t);
        RL.UnloadShader(_lit);
        for (int i = 0; i < _models.Length; i++)
        {
            RL.UnloadModel(_models[i]);
        }
        foreach (string f in _files) File.Delete(f);
        ModelSlots.Models3D = null;
        ModelSlots.Scene3D = null;
        Glb.Wk.game_system = null;
        _engine.Dispose();
    }

    [Benchmark(Baseline = true)]
    public int BareRaylib13Models() => BareFrame(stage: false);

    /// <summary>The bare program's 13 models on the same stage with the same blob shadows (see BattleBareStage.cs).</summary>
    [Benchmark]
    public int BareWithStage() => BareFrame(stage: true);

    private int BareFrame(bool stage)
    {
        RL.BeginTextureMode(_target);
        Bare3D(stage);
        int px = BareRaylib.Sync();
        RL.EndTextureMode();
        return px;
    }

    // The bare program's 3D pass: cleared, the stage, the 13 posed models, the shadows.
    private void Bare3D(bool stage)
    {
        _frame++;
        RL.ClearBackground(new Color(42, 58, 74, 255));
        RL.BeginMode3D(_view);
        if (stage) BareStage();
        for (int i = 0; i < _models.Length; i++)
        {
            Pose(i, (_frame + i * 17) / 60f);
            _models[i].Transform = Matrix4x4.Transpose(_at[i]);
            RL.DrawModel(_models[i], Vector3.Zero, 1, Color.White);
        }
        if (stage) BareShadows();
        RL.EndMode3D();
    }

    // The bone matrices of model i at a time of its clip, written where Raylib uploads them: each joint's world matrix
    // (the clip's keys over the nodes' rest pose, up the node tree) after its inverse bind matrix.
    private unsafe void Pose(int i, float time)
    {
        var data = _data[i];
        var clip = _clip[i];
        var nodes = data.Nodes;
        for (int n = 0; n < nodes.Count; n++)
        {
            var nd = nodes[n];
            (Vector3 t, Quaternion r, Vector3 sc) = (nd.Translation, nd.Rotation, nd.Scale);
            if (clip != null)
                foreach (var ch in clip.Channels)
                {
                    if (ch.Node != n) continue;
                    var v = ch.Sample(clip.Length > 0 ? time % clip.Length : 0);
                    switch (ch.Path)
                    {
                        case Orvenne.Engine.Graphics3D.ChannelPath.Translation: t = new Vector3(v.X, v.Y, v.Z); break;
                        case Orvenne.Engine.Graphics3D.ChannelPath.Rotation: r = new Quaternion(v.X, v.Y, v.Z, v.W); break;
                        default: sc = new Vector3(v.X, v.Y, v.Z); break;
                    }
                }
            _local[n] = Matrix4x4.CreateScale(sc) * Matrix4x4.CreateFromQuaternion(r) * Matrix4x4.CreateTranslation(t);
            _done[n] = 0;
        }
        var skin = data.Skins[0];
        // Raylib's loader puts the skinned mesh's vertices through the mesh node's world matrix: take it off first.
        int meshNode = nodes.FindIndex(nd => nd.Skin == 0);
        Matrix4x4.Invert(meshNode >= 0 ? World(data, meshNode) : Matrix4x4.Identity, out var unbake);
        for (int m = 0; m < _models[i].MeshCount; m++)
        {
            Matrix4x4* bones = _models[i].Meshes[m].BoneMatrices;
            for (int j = 0; j < skin.JointCount; j++) bones[j] = Matrix4x4.Transpose(unbake * skin.InverseBind[j] * World(data, skin.JointNodes[j]));
        }
    }

    private Matrix4x4 World(Orvenne.Engine.Graphics3D.ModelData data, int n)
    {
        if (_done[n] != 0) return _world[n];
        int parent = data.Nodes[n].Parent;
        _world[n] = parent >= 0 ? _local[n] * World(data, parent) : _local[n];
        _done[n] = 1;
        return _world[n];
    }

    [Benchmark]
    public int Engine13Models()
    {
        ModelSlots.Object3D(48)?.SetActive(false);
        for (int s = 30; s < 45; s++) ModelSlots.Object3D(s)?.SetActive(false);
        return EngineFrame();
    }

    [Benchmark]
    public int EngineWithStage()
    {
        ModelSlots.Object3D(48)?.SetActive(true);
        for (int s = 30; s < 45; s++) ModelSlots.Object3D(s)?.SetActive(true);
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
        _core.battle.BtlStage3DDraw();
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
