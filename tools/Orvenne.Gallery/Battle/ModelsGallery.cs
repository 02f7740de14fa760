/*
 * Puts battle models on a battle stage for inspection, using the game's own tables for places,
 * light and colours. TryRun reads the command line and passes the choices to a new component
 * through its public fields, which Start reads when it lists the available models and stages and
 * builds the first scene. Keys in Update change indexes and flags: a change to what stands on the
 * stage goes through Rebuild, which destroys the content and makes it again from those fields,
 * while clip and view changes go only to PlayClip and ApplyView. The banner is drawn anew each
 * frame from the same fields.
 */
using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;
using Orvenne.GDATA;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// Developer page of the battle's 3D content (<c>--gallery models</c>): a game's party at its battle places on the right,
/// monsters on the left, on a battle stage under the battle camera and the battle's light, every model with its blob
/// shadow, materials and outlines as the battle sets them; the models play their clips one after another.
/// Keys: Left/Right the monster model (PageUp/PageDown by ten), Up/Down the clip, Space holds or goes on through the
/// clips, C the colour variant, G the rare-variant glow (none, "Grand", "Rapid", both), Q the quality, S/A the
/// next/previous stage, W the whole enemy side (nine models at once), V the camera (the battle's, then closer looks at each side and at the party from the front), Tab the other game, Esc quits.
/// </summary>
public sealed class ModelsGallery : Component
{
    /// <summary>
    /// Either 1 or 2; it selects character models 0-5 or 6-11 in Rebuild.
    /// </summary>
    public int Game = 1;
    /// <summary>
    /// Here -1 means no choice: the first model found and the default stage are shown.
    /// </summary>
    public int StartModel = -1, StartStage = -1;
    /// <summary>
    /// Null lets the clips run one after another; a name starts on that clip and holds it.
    /// </summary>
    public string? StartClip;
    public bool StartWide;
    public int StartView;

    /// <summary>
    /// The longer of the two clip lists, 32 names against the enemies' 10. _clip counts over this
    /// one and is wrapped for the other, so at 12 the party plays Death while the enemies play
    /// entry 2, Magic.
    /// </summary>
    private static readonly string[] PartyClips =
    [
        "Idle", "Idle_A", "Idle_B", "Idle_C", "Attack", "Attack_1", "Attack_2", "Magic", "Skill", "Charge", "Damage", "Dying", "Death", "Up",
        "Win", "Start", "TakeOver", "Jump_Low", "Jump_High", "Forward_Jump", "Back_Jump", "Run", "Dash", "Wait01", "Skip", "Pose", "Pose_Hold",
        "Auto", "Repeat", "Reset", "Idle_1", "Idle_2",
    ];

    /// <summary>
    /// Numbers of the models that exist, in rising order. _model is a position in this list, not a
    /// model number; _stageIdx and _stages work the same way.
    /// </summary>
    private readonly List<int> _models = [];
    private readonly List<int> _stages = [];
    private readonly List<SceneObject> _party = [];

    /// <summary>The party's model at member place <paramref name="slot"/> (0-5), or null.</summary>
    public SceneObject? PartyModel(int slot) => (uint)slot < (uint)_party.Count ? _party[slot] : null;

    /// <summary>The enemy model standing at the <paramref name="index"/>-th place the page shows, or null.</summary>
    public SceneObject? EnemyModel(int index) => (uint)index < (uint)_enemies.Count ? _enemies[index].Obj : null;

    /// <summary>The clip the party or the enemies play now.</summary>
    public string Clip(bool party) => party ? PartyClips[_clip % PartyClips.Length] : EnemyClips[_clip % EnemyClips.Length];
    /// <summary>
    /// Model and Colour are the numbers really loaded, after all wrapping, and the banner shows
    /// these.
    /// </summary>
    private readonly List<(SceneObject Obj, int Model, int Colour)> _enemies = [];
    /// <summary>
    /// Shadows hang under _root and not under their models, so destroying a model leaves its
    /// shadow; Rebuild has to destroy them through this list.
    /// </summary>
    private readonly List<SceneObject> _shadows = [];
    private SceneObject? _stage;
    private SceneObject _root = null!;
    private Camera _camera = null!;
    private Light _sun = null!;
    /// <summary>
    /// _colour only counts up and is wrapped when used, since the number of palettes differs by
    /// model. _glow is a pair of bits: 1 for Grand, 2 for Rapid.
    /// </summary>
    private int _model, _stageIdx, _clip, _colour, _glow, _view;

    // The battle camera, then closer looks at the party, at the enemy side and at the party from the front.
    private static readonly (Vector3 Pos, Vector3 Euler, float Fov)[] Views =
    [
        (new(0, 26.4f, 80), new(19, -180, 0), 6),
        (new(-4.2f, 2.6f, 14), new(8, -180, 0), 22),
        (new(3.2f, 3.2f, 16), new(9, -180, 0), 22),
        (new(3f, 2.2f, 10.5f), new(8, -120, 0), 26),
        (new(-0.5f, 2.0f, 8.5f), new(8, -150, 0), 24),
    ];
    private bool _high = true, _hold, _wide;
    private float _clipTime;

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    /// <summary>
    /// The order counts: _root comes before its children, the camera before ApplyView, and the sun
    /// and both lists before Rebuild, which uses them all.
    /// </summary>
    protected override void Start()
    {
        // The models' animation controllers name the catalogue's motion effects: it is registered first, as the game does.
        EffectComponentTypes.Register();
        EffectCatalogue.Materials = E.Assets3D.Material;
        EffectCatalogue.Register();
        Scene.World3D.SortingLayers.Set(GDAT.sortLayerNameTbl);
        _root = Scene.Create("models page", Object);
        var cam = Scene.Create("battle camera", _root);
        // Entries 0-2 are the place, 3-5 the turn in Euler angles and 6 the field of view.
        float[] c = GDAT.btl_cam_dat[0];
        cam.Transform.SetLocal(new Vector3(c[0], c[1], c[2]), Rotations.Euler(c[3], c[4], c[5]), Vector3.One);
        _camera = cam.AddComponent(new Camera { ScreenLayer = 2, ClearFlags = CameraClear.SolidColor, BackgroundColor = new Vector4(0.08f, 0.07f, 0.12f, 1), NearClip = 1, FarClip = 400, FieldOfView = c[6] });
        _view = StartView;
        ApplyView();
        _sun = Scene.Create("sun", _root).AddComponent(new Light { Kind = LightKind.Directional });
        // Only models with a resource are listed, so the keys cannot step onto a missing one.
        // Numbers are padded to two digits: model 7 is looked up as mon/mon07.
        for (int m = 0; m < GDAT.ENEMY_MODEL_NUM; m++)
            if (E.Resources.BuiltinExists($"mon/mon{m:D2}")) _models.Add(m);
        for (int s = 0; s < 64; s++)
            if (E.Resources.BuiltinExists($"bg_map/btbg{s:D2}")) _stages.Add(s);
        // IndexOf gives -1 for a number that is not listed, and Max turns that into the first
        // entry.
        _model = Math.Max(0, _models.IndexOf(StartModel));
        _stageIdx = Math.Max(0, _stages.IndexOf(StartStage >= 0 ? StartStage : GDAT.BTBG_DEFAULT_WORLD));
        _wide = StartWide;
        if (StartClip != null) _clip = Math.Max(0, Math.Max(Array.IndexOf(EnemyClips, StartClip), Array.IndexOf(PartyClips, StartClip)));
        // A clip asked for by name stays until Space lets the sequence go on.
        _hold = StartClip != null;
        Rebuild();
    }

    /// <summary>
    /// Sets place, turn and field of view together from one row of Views, so a new view needs only
    /// a new row there and a wider range for --view in TryRun.
    /// </summary>
    private void ApplyView()
    {
        var (pos, euler, fov) = Views[_view % Views.Length];
        _camera.Object.Transform.SetLocal(pos, Rotations.Euler(euler), Vector3.One);
        _camera.FieldOfView = fov;
    }

    private static readonly string[] EnemyClips = ["Idle", "Attack", "Magic", "Damage", "Sp", "Auto", "Tbox", "Tbox_Open", "Death", "Reset"];

    /// <summary>
    /// Makes the whole content anew from the current fields. Nothing on the old objects survives,
    /// so any setting that should outlast a key press must be kept in a field of the page.
    /// </summary>
    private void Rebuild()
    {
        // The objects are destroyed before the lists are cleared, because the joined sequence
        // reads the lists while the loop runs.
        foreach (var o in _party.Concat(_enemies.Select(e => e.Obj)).Concat(_shadows)) o.Destroy();
        _party.Clear();
        _enemies.Clear();
        _shadows.Clear();
        _stage?.Destroy();
        _stage = null;
        // With no stage found the default number is still tried, and LoadStage lays a plain floor
        // if that fails.
        int stage = _stages.Count > 0 ? _stages[_stageIdx] : GDAT.BTBG_DEFAULT_WORLD;
        LoadStage(stage);
        Light(stage);

        // The party: the game's six members at the front and back places.
        int[] areas = [0, 1, 2, 3, 5, 6];
        for (int ch = 0; ch < 6; ch++)
        {
            // Game 2 uses models 6-11. The number sits between fixed digits, so 7 gives chr/cha070
            // and 11 gives chr/cha110.
            int m = Game == 1 ? ch : ch + 6;
            var obj = E.Assets3D.Instantiate(m < 10 ? $"chr/cha0{m}0" : $"chr/cha{m}0", Scene, _root);
            if (obj == null) continue;
            var (x, y, z) = GDAT.BtlChrPos(areas[ch], 4);
            obj.Transform.SetLocal(new Vector3(x, y, z), Rotations.Euler(GDAT.btl_chr_angle_data[0], GDAT.btl_chr_angle_data[1], GDAT.btl_chr_angle_data[2]), new Vector3(4, 4, 1));
            string mat = (_high ? "chr/Materials/" : "chr_low/Materials/") + (m < 10 ? $"cha_0{m}0" : $"cha_{m}0");
            // Sets the material of the chosen quality on the first renderer found; if that
            // material is missing, the model keeps its own.
            if (E.Assets3D.Material(mat) is { } material && obj.GetComponentInChildren<Renderer>() is { } first) first.SharedMaterial = material;
            _party.Add(obj);
            Shadow(obj, "shadow", 0, 0, 1.5f, 2f);
        }

        // The enemies: one model at the middle cell, or nine at once.
        if (_models.Count == 0) return;
        // Never more than the models there are, so the nine places do not show one model twice.
        int count = _wide ? Math.Min(9, _models.Count) : 1;
        int[] cells = _wide ? [16, 12, 20, 17, 13, 21, 18, 14, 22] : [17];
        for (int i = 0; i < count; i++)
        {
            // Wraps past the end of the list: with 40 models, _model at 38 and i = 3, entry 1 is
            // taken.
            int model = _models[(_model + i) % _models.Count];
            // The low byte of a row's first value is compared with the model number, so 0x0105
            // would match model 5; negative rows are passed over. The first match supplies size
            // and scale, and row 0 is used when none matches.
            int mon = Array.FindIndex(GDAT.monster_dat_tbl2, r => r[0] >= 0 && (r[0] & 0xFF) == model);
            short[] row = GDAT.monster_dat_tbl2[Math.Max(0, mon)];
            // Nine at once all use size 0 for place and scale; a single model uses the size in its
            // own row.
            int size = _wide ? 0 : row[1];
            // Palettes are looked up one by one, so gaps in their numbers do no harm. If p0, p1
            // and p3 exist and _colour is 5, then 5 % 3 = 2 picks p3.
            var colours = Enumerable.Range(0, 32).Where(k => E.Resources.BuiltinExists($"mon/texture/mon{model:D2}p{k}")).ToList();
            int colour = colours.Count > 0 ? colours[_colour % colours.Count] : 0;
            var obj = E.Assets3D.Instantiate($"mon/mon{model:D2}", Scene, _root);
            if (obj == null) continue;
            int cell = cells[i];
            // The page's cells start at 12 and the position lookup at 0, so the single model's
            // cell 17 asks for 5. The second argument selects x, y or z.
            var pos = new Vector3(GDAT.BtlEmyPositionDataGet(cell - 12, 0, size, false, null), GDAT.BtlEmyPositionDataGet(cell - 12, 1, size, false, null), GDAT.BtlEmyPositionDataGet(cell - 12, 2, size, false, null));
            float s = GDAT.BtlEmyScale(size, row[2], GDAT.IsBtlDefaultHantenEmy(model));
            // Height takes the absolute scale, so a negative one mirrors the model left to right
            // without turning it upside down.
            obj.Transform.SetLocal(pos, Rotations.Euler(-14, -5, 0), new Vector3(s, MathF.Abs(s), 1));
            EnemyLook(obj, i, model, colour);
            _enemies.Add((obj, model, colour));
            var sh = BattleEnemyTable.Get().Shadow(model);
            Shadow(obj, GDAT.EmyCenterBoneNameGet(model), sh.x, sh.y, sh.width, sh.height);
        }
        // Freshly made models have not been given a clip yet, so the current one is started on
        // both sides and its time begins at zero.
        PlayClip(true);
    }

    // The enemy slot's material with the model's palette and the colour row's outline and glow, as the battle sets them.
    private void EnemyLook(SceneObject obj, int slot, int model, int colour)
    {
        // Each place has its own material in either quality: slot 2 uses mon_02 in high and mon_32
        // in low.
        var mat = E.Assets3D.Material((_high ? "mon/Materials/mon_0" : "mon/Materials/mon_3") + slot);
        if (mat == null) return;
        // Palette and glow are written to an instance, which keeps them off the loaded material
        // that the next model in this slot starts from.
        var own = mat.Instantiate();
        own.MainTexture = E.Assets3D.Texture($"mon/texture/mon{model:D2}p{colour}");
        int row = GDAT.EmyColorRow(model, (_glow & 1) != 0, (_glow & 2) != 0);
        // The row holds a colour in 0-3 as values up to 255, scaled here to 0-1, then the line's
        // weight, speed and alpha, which are used as they stand.
        float[] r = GDAT.emyColerTbl[row];
        own.SetFloat(ShaderProps.DissolveLevel, 0);
        own.SetColor(ShaderProps.OverColor, new Vector4(r[0] / 255, r[1] / 255, r[2] / 255, r[3] / 255));
        own.SetFloat(ShaderProps.LineWeight, r[4]);
        own.SetFloat(ShaderProps.LineSpeed, r[5]);
        own.SetFloat(ShaderProps.LineAlpha, r[6]);
        var list = new List<Renderer>();
        obj.GetComponentsInChildren(list, true);
        foreach (var rd in list) rd.SharedMaterial = own;
    }

    // The blob shadow on the ground under a bone, as the battle lays it: scaled, then turned flat.
    private void Shadow(SceneObject model, string bone, float dx, float dz, float sx, float sy)
    {
        var sh = E.Assets3D.Instantiate("chr/S", Scene, _root);
        if (sh == null) return;
        sh.Transform.SetLocal(Vector3.Zero, Rotations.Euler(-90, 0, 0), new Vector3(sx, sy, 1));
        // A model without the named bone gets its shadow under its own origin.
        sh.AddComponent(new Follow { Target = model.Transform.FindDeep(bone) ?? model.Transform, Dx = dx, Dz = dz });
        _shadows.Add(sh);
    }

    /// <summary>
    /// Keeps a shadow beneath its bone. Only x and z are copied and the height is fixed just above
    /// the ground, so the shadow stays down when a clip lifts the bone. It works in LateUpdate,
    /// after the frame's Update calls.
    /// </summary>
    private sealed class Follow : Component
    {
        public Transform? Target;
        public float Dx, Dz;

        protected override void LateUpdate()
        {
            if (Target == null) return;
            var p = Target.Position;
            Object.Transform.Position = new Vector3(p.X + Dx, 0.02f, p.Z + Dz);
        }
    }

    /// <summary>
    /// Leaves _stage set whether or not the stage's model exists, so the next Rebuild can destroy
    /// it either way.
    /// </summary>
    private void LoadStage(int stage)
    {
        string name = $"bg_map/btbg{stage:D2}";
        _stage = E.Assets3D.Instantiate(name, Scene, _root);
        if (_stage == null)
        {
            var floor = Scene.Create("floor", _root);
            var m = new Material("floor");
            m.SetColor(ShaderProps.Color, new Vector4(0.32f, 0.45f, 0.3f, 1));
            floor.AddComponent(new MeshRenderer { Mesh = Gallery3D.Checker(24, 2), SharedMaterials = [m, m] });
            _stage = floor;
            return;
        }
        _stage.Transform.LocalPosition = new Vector3(0, _high ? -0.01f : -0.07f, 0);
        var list = new List<Renderer>();
        _stage.GetComponentsInChildren(list, true);
        string load = _high ? $"bg_map/Materials/btbg{stage:D2}" : $"bg_map/Materials/btbg{stage:D2}_low";
        // Only renderers with no material, or with the other quality's, are changed. For stage 3
        // in high quality btbg03 replaces btbg03_low, and parts with materials of other names keep
        // them.
        string replace = _high ? $"btbg{stage:D2}_low" : $"btbg{stage:D2}";
        var mat = E.Assets3D.Material(load);
        foreach (var r in list)
            if (mat != null && (r.SharedMaterial == null || r.SharedMaterial.Name == replace)) r.SharedMaterial = mat;
        if (_stage.Transform.FindDeep("effect") is { } effect)
        {
            // Effects show in high quality only, and parts whose names start with Blur are hidden
            // there too.
            effect.Object.SetActive(_high);
            var below = new List<Transform>();
            effect.Object.GetTransformsInChildren(below);
            foreach (var t in below)
                if (t.Object.Name.StartsWith("Blur", StringComparison.Ordinal)) t.Object.SetActive(false);
        }
        if (_stage.Transform.FindDeep("option") is { } option) option.Object.SetActive(_high);
    }

    // The battle light of a stage's row: the directional light's turn, strength and colour and the ambient colour.
    private void Light(int stage)
    {
        // A stage number past the end of a table uses its last row. Each table is clamped by its
        // own length, so the two need not be equally long.
        float[] d = GDAT.btl_d_light_tbl[Math.Clamp(stage, 0, GDAT.btl_d_light_tbl.Length - 1)];
        float[] a = GDAT.btlAmbientLightTbl[Math.Clamp(stage, 0, GDAT.btlAmbientLightTbl.Length - 1)];
        _sun.Object.Transform.LocalRotation = Rotations.Euler(d[1], d[2], d[3]);
        _sun.Intensity = d[4] * BattleLighting.SunScale;
        _sun.Color = new Vector3(d[9], d[10], d[11]) / 255f;
        // Ambient light is a setting of the scene's 3D world and not of an object here, so
        // destroying the stage does not undo it; the next Rebuild writes it again.
        Scene.World3D.Settings.AmbientLight = new Vector3(a[0], a[1], a[2]) / 255f * BattleLighting.AmbientScale;
    }

    /// <summary>
    /// Starts the current clip on both sides, each name taken from its own list by the one shared
    /// counter. Models without an Animator are passed over.
    /// </summary>
    private void PlayClip(bool restart)
    {
        string clip = EnemyClips[_clip % EnemyClips.Length];
        string party = PartyClips[_clip % PartyClips.Length];
        foreach (var (obj, _, _) in _enemies) obj.GetComponent<Animator>()?.PlayClip(clip, clip is not ("Death" or "Tbox_Open"));
        foreach (var obj in _party) obj.GetComponent<Animator>()?.PlayClip(party, party is not ("Death" or "Win"));
        if (restart) _clipTime = 0;
    }

    protected override void Update()
    {
        var input = E.Input;
        if (input.WasPressed(Key.Escape)) E.Quit();
        // At least 1, so the remainders below have a valid divisor even when no model was found.
        int n = Math.Max(1, _models.Count);
        bool rebuild = false;
        // Going to another model returns to its first palette, as the old count means nothing for
        // the new one.
        if (input.WasPressed(Key.Right)) { _model = (_model + 1) % n; _colour = 0; rebuild = true; }
        // Adding n before taking 1 away keeps the value from going negative, which the remainder
        // operator would pass on.
        if (input.WasPressed(Key.Left)) { _model = (_model + n - 1) % n; _colour = 0; rebuild = true; }
        if (input.WasPressed(Key.PageDown)) { _model = (_model + 10) % n; _colour = 0; rebuild = true; }
        // Ten times n covers the step of ten for even the shortest list: with n = 4 and _model at
        // 1, (1 + 40 - 10) % 4 = 3.
        if (input.WasPressed(Key.PageUp)) { _model = (_model + n * 10 - 10) % n; _colour = 0; rebuild = true; }
        if (input.WasPressed(Key.C)) { _colour++; rebuild = true; }
        if (input.WasPressed(Key.G)) { _glow = (_glow + 1) % 4; rebuild = true; }
        if (input.WasPressed(Key.Q)) { _high = !_high; rebuild = true; }
        if (input.WasPressed(Key.W)) { _wide = !_wide; rebuild = true; }
        // Swaps 1 and 2.
        if (input.WasPressed(Key.Tab)) { Game = 3 - Game; rebuild = true; }
        if (_stages.Count > 0 && input.WasPressed(Key.S)) { _stageIdx = (_stageIdx + 1) % _stages.Count; rebuild = true; }
        if (_stages.Count > 0 && input.WasPressed(Key.A)) { _stageIdx = (_stageIdx + _stages.Count - 1) % _stages.Count; rebuild = true; }
        // Several keys in one frame cause a single rebuild. It comes before the clip keys so that
        // PlayClip reaches the new models.
        if (rebuild) Rebuild();
        if (input.WasPressed(Key.Up)) { _clip = (_clip + PartyClips.Length - 1) % PartyClips.Length; PlayClip(true); }
        if (input.WasPressed(Key.Down)) { _clip = (_clip + 1) % PartyClips.Length; PlayClip(true); }
        if (input.WasPressed(Key.Space)) _hold = !_hold;
        if (input.WasPressed(Key.V)) { _view = (_view + 1) % Views.Length; ApplyView(); }
        _clipTime += E.Time.DeltaTime;
        // The clock also runs while holding, so letting go after more than 3.2 s moves on at once.
        // PlayClip sets it back to zero; otherwise the clip would change every frame.
        if (!_hold && _clipTime > 3.2f) { _clip = (_clip + 1) % PartyClips.Length; PlayClip(true); }
        Banner();
    }

    private void Banner()
    {
        var g = E.Graphics;
        var font = E.Fonts.Default;
        g.FillRect(3, 0, 560, g.LogicalWidth, 80, new Color32(10, 12, 30, 210));
        string names = string.Join("  ", _enemies.Select(e => $"mon{e.Model:D2}p{e.Colour}"));
        // The same choice as in Rebuild; the two have to agree for the banner to name the stage
        // that was asked for.
        int stage = _stages.Count > 0 ? _stages[_stageIdx] : GDAT.BTBG_DEFAULT_WORLD;
        string glow = _glow switch { 1 => "Grand", 2 => "Rapid", 3 => "Grand+Rapid", _ => "plain" };
        g.DrawText(3, font, $"game {Game}  stage btbg{stage:D2}  {names}  enemy {EnemyClips[_clip % EnemyClips.Length]} / party {PartyClips[_clip % PartyClips.Length]}  {(_high ? "high" : "low")}  {glow}",
            16, 566, 20, Color32.White, TextEffect.Outline, new Color32(0, 0, 0));
        g.DrawText(3, font, "Left/Right model  PgUp/PgDn by 10  Up/Down clip  Space hold  C colour  G glow  Q quality  S/A stage  W nine  V camera  Tab game  Esc quit",
            16, 602, 17, new Color32(200, 210, 240), TextEffect.None);
    }

    /// <summary>True when the arguments ask for this page; the exit code is then in <paramref name="exitCode"/>.</summary>
    public static bool TryRun(string[] args, out int exitCode)
    {
        exitCode = 0;
        int at = Array.IndexOf(args, "--gallery");
        // False leaves the arguments to the caller. From here on the page is chosen and the answer
        // is true, with bad options reported through exit code 2.
        if (at < 0 || at + 1 >= args.Length || args[at + 1] != "models") return false;
        // Options are taken out of a copy as they are read, and what remains goes on to
        // GalleryPageCore.Run.
        var rest = args.ToList();
        rest.RemoveRange(at, 2);
        int game = 1, model = -1, stage = -1;
        if (!GalleryPageCore.TakeNumber(rest, "--game", 1, 2, ref game) || !GalleryPageCore.TakeNumber(rest, "--model", 0, 255, ref model)
            || !GalleryPageCore.TakeNumber(rest, "--stage", 0, 99, ref stage))
        {
            exitCode = 2;
            return true;
        }
        string? clip = null;
        int ci = rest.IndexOf("--clip");
        if (ci >= 0)
        {
            clip = ci + 1 < rest.Count ? rest[ci + 1] : "";
            if (!EnemyClips.Contains(clip) && !PartyClips.Contains(clip))
            {
                Console.Error.WriteLine($"--clip takes a clip of the monsters ({string.Join(", ", EnemyClips)}) or of the party ({string.Join(", ", PartyClips)})");
                exitCode = 2;
                return true;
            }
            // Reached only when a listed name followed --clip, so there are two entries to remove.
            rest.RemoveRange(ci, 2);
        }
        // Remove both tells whether the option was there and takes it out.
        bool wide = rest.Remove("--nine");
        int view = 0;
        // The upper limit is the last index of Views.
        if (!GalleryPageCore.TakeNumber(rest, "--view", 0, 4, ref view)) { exitCode = 2; return true; }
        exitCode = GalleryPageCore.Run(rest, (engine, _) =>
        {
            // The choices are written after AddComponent, which relies on Start running later and
            // not within that call.
            var g = engine.Scene.Create("ModelsGallery").AddComponent<ModelsGallery>();
            (g.Game, g.StartModel, g.StartStage, g.StartClip, g.StartWide, g.StartView) = (game, model, stage, clip, wide, view);
        });
        return true;
    }
}
