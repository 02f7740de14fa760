/*
 * Builds a test scene in Start and then drives it by polling keys each frame. Start hangs the
 * figures, floor, cards, lights and camera under one root object and the particles component under
 * another, and ShowPage makes one root active and the other inactive. Update handles the keys both
 * pages share, stops there while the particles page is up, and otherwise changes the objects kept
 * in fields, moves the lamp and draws the 2D layers. The roots, lights and camera are null until
 * Start sets them, so ApplyView and ShowPage may run only after that.
 */
using System.Numerics;
using Orvenne.Engine;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Input;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Text;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// Developer page of the 3D layer (<c>--gallery 3d</c>): rigged test figures playing clips on a lit floor, a mirrored
/// copy, a moving point light, fog, transparent cards across sorting layers, all drawn between two 2D layers (a
/// backdrop below, a banner over the figures above). Keys: C next clip, L directional light on/off, P point light
/// on/off, F fog on/off, V next camera, O outlines on/off, Tab the particles page (<see cref="Gallery3DParticles"/>)
/// and back, Esc quits.
/// </summary>
public sealed class Gallery3D : Component
{
    /// <summary>Open on the particles page (<c>--page particles</c>).</summary>
    public bool StartOnParticles;
    private SceneObject _figures = null!, _particles = null!;
    private bool _onParticles;

    /// <summary>
    /// These must match the clip names made in Gallery3DFigure.Make, since PlayClip finds them by
    /// name.
    /// </summary>
    private static readonly string[] ClipNames = ["Idle", "Walk", "Wave"];
    /// <summary>
    /// The first two views look from negative z; the third looks back from z 80 through a 6 degree
    /// lens, so it sees the scene from behind and with little perspective.
    /// </summary>
    private static readonly (Vector3 Pos, Vector3 Euler, float Fov)[] Views =
    [
        (new(0, 3.2f, -9), new(12, 0, 0), 40),
        (new(-7, 4, -6), new(20, 50, 0), 40),
        (new(0, 26.4f, 80), new(19, -180, 0), 6),
    ];

    private readonly List<Animator> _animators = new();
    /// <summary>
    /// One entry per figure, in figure order; several may be the same material, hence the Distinct
    /// in Update.
    /// </summary>
    private readonly List<Material> _dolls = new();
    private Light _sun = null!, _lamp = null!;
    private Camera _camera = null!;
    /// <summary>
    /// Figure i plays clip (_clip + i) % 3, so _clip itself names the clip of figure 0, which the
    /// banner shows.
    /// </summary>
    private int _clip, _view;
    private bool _outlines = true;
    private float _fps = 60;
    /// <summary>
    /// Seconds spent on the figures page; it stands still while the particles page is up, and the
    /// lamp resumes where it stopped.
    /// </summary>
    private float _t;

    private GameEngine E => Engine ?? throw new InvalidOperationException("the page needs the engine");

    protected override void Start()
    {
        var assets = E.Assets3D;
        var world = Scene.World3D;
        // The cards below name these layers, so the list has to be set with the same spellings.
        world.SortingLayers.Set(["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"]);
        world.Settings.AmbientLight = new Vector3(0.35f, 0.35f, 0.42f);
        world.Settings.FogColor = new Vector3(0.55f, 0.6f, 0.7f);
        world.Settings.FogStartDistance = 6;
        world.Settings.FogEndDistance = 22;
        _figures = Scene.Create("figures page", Object);
        _particles = Scene.Create("particles page", Object);
        _particles.AddComponent<Gallery3DParticles>();
        var model = assets.AddModel("gallery/doll", Gallery3DFigure.Make());
        var doll = model.Materials[0]!;
        // Set on the model's material before any figure is made from it. The O key restores the
        // same 0.025, so change both together.
        doll.SetFloat(ShaderProps.OutlineWidth, 0.025f);
        doll.SetFloat(ShaderProps.Bands, 3);

        // Figures in a row, the last three mirrored; one glows and one fades.
        for (int i = 0; i < 6; i++)
        {
            var f = model.Instantiate(Scene, _figures);
            // x runs from -3.75 to 3.75 in steps of 1.5, and odd figures stand 1.2 farther back.
            f.Transform.LocalPosition = new Vector3(-3.75f + i * 1.5f, 0, i % 2 * 1.2f);
            // A negative X scale reverses the winding of the triangles, so figures 3 to 5 show
            // whether culling and lighting cope with mirroring.
            f.Transform.LocalScale = new Vector3(i >= 3 ? -1 : 1, 1, 1);
            // The doll's front is +z, so 180 turns it to the first camera; the fan runs from 160
            // degrees for figure 0 to 200 for figure 5.
            f.Transform.LocalEulerAngles = new Vector3(0, 180 + (i - 2.5f) * 8, 0);
            var a = f.GetComponent<Animator>()!;
            // Figures i and i + 3 share a clip; the offset starts them 1.11 s apart so they do not
            // move as one.
            a.PlayClip(ClipNames[i % 3], time: i * 0.37f);
            _animators.Add(a);
            var r = f.GetComponentInChildren<Renderer>()!;
            if (i == 1)
            {
                var m = r.Material!;
                m.SetColor(ShaderProps.OverColor, new Vector4(1f, 0.8f, 0.2f, 0.9f));
                m.SetFloat(ShaderProps.LineWeight, 0.06f);
                m.SetFloat(ShaderProps.LineSpeed, 0.8f);
                m.SetFloat(ShaderProps.LineAlpha, 1f);
            }
            // The fade goes into this renderer's property block, leaving the material's own colour
            // as it was.
            if (i == 4) r.PropertyBlock.SetColor(ShaderProps.Color, new Vector4(1, 1, 1, 0.55f));
            _dolls.Add(r.SharedMaterial!);
        }

        // The floor: a checkered plane of two materials.
        var light = new Material("floor light") { };
        light.SetColor(ShaderProps.Color, new Vector4(0.55f, 0.62f, 0.45f, 1));
        var dark = new Material("floor dark");
        dark.SetColor(ShaderProps.Color, new Vector4(0.38f, 0.45f, 0.32f, 1));
        var floor = Scene.Create("floor", _figures);
        // The material order follows Checker's sub-meshes: 0 light, 1 dark. 16 cells of 1.25 give
        // a floor of 20 by 20 units around the origin.
        floor.AddComponent(new MeshRenderer { Mesh = Checker(16, 1.25f), SharedMaterials = [light, dark] });

        // Transparent cards across the sorting layers (the nearer cards sort under the farther ones by layer).
        string[] layers = ["AllLowLayer", "Default", "MiddleLayer", "TopLayer", "AllTopLayer"];
        // Runs parallel to layers; a layer added there needs a colour here.
        Vector4[] colours = [new(1, 0.2f, 0.2f, 0.5f), new(1, 0.7f, 0.1f, 0.5f), new(0.2f, 1, 0.3f, 0.5f), new(0.2f, 0.5f, 1, 0.5f), new(0.8f, 0.3f, 1, 0.5f)];
        for (int i = 0; i < layers.Length; i++)
        {
            var card = Scene.Create("card " + layers[i], _figures);
            // z falls from 2.5 to 0.5, so in the first view a higher layer is also nearer, while
            // from the third view it is farther away and layer order works against depth order.
            card.Transform.LocalPosition = new Vector3(-2 + i * 1f, 1.6f + i * 0.12f, 2.5f - i * 0.5f);
            var m = new Material("card " + i, ShaderKind.UnlitAlpha) { DoubleSided = true };
            m.SetColor(ShaderProps.Color, colours[i]);
            card.AddComponent(new MeshRenderer { Mesh = Card(), SharedMaterials = [m], SortingLayerName = layers[i] });
        }
        var glow = Scene.Create("glow", _figures);
        // Raised 0.05 above the floor, because two surfaces at the same height would flicker
        // against each other.
        glow.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        glow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        glow.Transform.LocalScale = new Vector3(3, 3, 1);
        var add = new Material("glow", ShaderKind.Additive) { DoubleSided = true };
        add.SetColor(ShaderProps.TintColor, new Vector4(0.25f, 0.2f, 0.05f, 1));
        glow.AddComponent(new MeshRenderer { Mesh = Card(), SharedMaterials = [add], SortingLayerName = "AllLowLayer" });

        var sun = Scene.Create("sun", _figures);
        sun.Transform.LocalEulerAngles = new Vector3(50, -30, 0);
        _sun = sun.AddComponent(new Light { Kind = LightKind.Directional, Intensity = 0.9f, Color = new Vector3(1, 0.95f, 0.85f) });
        var lamp = Scene.Create("lamp", _figures);
        _lamp = lamp.AddComponent(new Light { Kind = LightKind.Point, Intensity = 1.6f, Range = 4, Color = new Vector3(1, 0.45f, 0.15f) });

        var cam = Scene.Create("camera 2", _figures);
        // Screen layer 2 falls between the 2D layers 1 and 3 that Update draws. Clearing only
        // depth keeps the sky gradient already drawn on layer 1.
        _camera = cam.AddComponent(new Camera { ScreenLayer = 2, ClearFlags = CameraClear.Depth, NearClip = 0.3f, FarClip = 200 });
        ApplyView();
        ShowPage(StartOnParticles);
    }

    /// <summary>
    /// Lights and camera hang under the figures root and go with it. Fog is a setting of the whole
    /// world, so it is switched off by hand here; going back to the figures does not restore it,
    /// the F key does.
    /// </summary>
    private void ShowPage(bool particles)
    {
        _onParticles = particles;
        _figures.SetActive(!particles);
        _particles.SetActive(particles);
        if (particles) Scene.World3D.Settings.Fog = false;
    }

    private void ApplyView()
    {
        var (pos, euler, fov) = Views[_view];
        _camera.Object.Transform.SetLocal(pos, Rotations.Euler(euler), Vector3.One);
        _camera.FieldOfView = fov;
    }

    protected override void Update()
    {
        var input = E.Input;
        if (input.WasPressed(Key.Escape)) E.Quit();
        if (input.WasPressed(Key.Tab)) ShowPage(!_onParticles);
        if (_onParticles) return; // the particles page reads its own keys and draws its own banner
        if (input.WasPressed(Key.C))
        {
            _clip = (_clip + 1) % ClipNames.Length;
            // Restarts each figure with its offset from Start. With _clip at 1, figure 0 walks,
            // figure 1 waves and figure 2 idles.
            for (int i = 0; i < _animators.Count; i++) _animators[i].PlayClip(ClipNames[(_clip + i) % ClipNames.Length], time: i * 0.37f);
        }
        if (input.WasPressed(Key.L)) _sun.Enabled = !_sun.Enabled;
        if (input.WasPressed(Key.P)) _lamp.Enabled = !_lamp.Enabled;
        if (input.WasPressed(Key.F)) Scene.World3D.Settings.Fog = !Scene.World3D.Settings.Fog;
        if (input.WasPressed(Key.V)) { _view = (_view + 1) % Views.Length; ApplyView(); }
        if (input.WasPressed(Key.O))
        {
            _outlines = !_outlines;
            foreach (var m in _dolls.Distinct()) m.SetFloat(ShaderProps.OutlineWidth, _outlines ? 0.025f : 0);
        }
        _t += E.Time.DeltaTime;
        // An ellipse 4 units wide and 2 deep to each side, centred at z 0.6; one round takes 2 pi
        // / 0.8, about 7.9 seconds.
        _lamp.Object.Transform.LocalPosition = new Vector3(MathF.Cos(_t * 0.8f) * 4, 1.2f, 0.6f + MathF.Sin(_t * 0.8f) * 2);

        var g = E.Graphics;
        // Layer 1, under the 3D pass: a sky gradient.
        for (int i = 0; i < 16; i++)
        {
            // Runs from 70 to 205, so it stays within a byte; the 16 strips of 40 cover y 0 to
            // 640.
            byte k = (byte)(70 + i * 9);
            g.FillRect(1, 0, i * 40, g.LogicalWidth, 40, new Color32((byte)(k / 2), (byte)(k * 0.7f), k));
        }
        // Layer 3, over it: a banner and the key help.
        var font = E.Fonts.Default;
        g.FillRect(3, 0, 540, g.LogicalWidth, 100, new Color32(10, 12, 30, 200));
        var w = Scene.World3D.Settings;
        float dt = E.Time.UnscaledDeltaTime;
        // Moves 5% of the way to the current rate each frame: one frame at 30 fps takes 60 to
        // 58.5. The check avoids dividing by a zero frame time.
        if (dt > 0) _fps += (1f / dt - _fps) * 0.05f;
        string state = $"clip {ClipNames[_clip]}  sun {(_sun.Enabled ? "on" : "off")}  lamp {(_lamp.Enabled ? "on" : "off")}  fog {(w.Fog ? "on" : "off")}  view {_view + 1}  outline {(_outlines ? "on" : "off")}  {_fps:0} fps";
        g.DrawText(3, font, state, 24, 552, 26, Color32.White, TextEffect.Outline, new Color32(0, 0, 0));
        g.DrawText(3, font, "C clip   L sun   P lamp   F fog   V camera   O outline   Tab particles   Esc quit", 24, 592, 22, new Color32(200, 210, 240), TextEffect.None);
    }

    /// <summary>
    /// A unit square in the XY plane, centred on the origin, with its front towards -z and texture
    /// v 0 at the top edge. The third view sees its back, which is why its materials are double
    /// sided.
    /// </summary>
    private static Mesh Card()
    {
        var m = new Mesh("card")
        {
            Positions = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            UVs = [new(0, 1), new(0, 0), new(1, 0), new(1, 1)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        m.RecalculateNormals();
        m.Validate(out _);
        return m;
    }

    /// <summary>
    /// A flat square floor facing up, centred on the origin. Each cell has its own four corners,
    /// and its triangles go to the light or the dark index list by the parity of x + z.
    /// </summary>
    internal static Mesh Checker(int cells, float size)
    {
        var pos = new List<Vector3>();
        var light = new List<int>();
        var dark = new List<int>();
        float extent = cells * size / 2;
        for (int z = 0; z < cells; z++)
        for (int x = 0; x < cells; x++)
        {
            int first = pos.Count;
            float x0 = -extent + x * size, z0 = -extent + z * size;
            pos.AddRange([new(x0, 0, z0), new(x0, 0, z0 + size), new(x0 + size, 0, z0 + size), new(x0 + size, 0, z0)]);
            var list = (x + z) % 2 == 0 ? light : dark;
            list.AddRange([first, first + 1, first + 2, first, first + 2, first + 3]);
        }
        // The dark indices follow the light ones, so the second sub-mesh starts at light.Count.
        // For 16 cells a side, each list holds 128 cells * 6 = 768 indices.
        var m = new Mesh("floor")
        {
            Positions = pos.ToArray(),
            Indices = light.Concat(dark).ToArray(),
            SubMeshes = [new SubMesh(0, light.Count, 0), new SubMesh(light.Count, dark.Count, 1)],
        };
        m.Normals = Enumerable.Repeat(Vector3.UnitY, pos.Count).ToArray();
        m.Validate(out _);
        return m;
    }
}
