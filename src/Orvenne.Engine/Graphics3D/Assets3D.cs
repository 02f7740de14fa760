using System.Numerics;
using System.Text.Json;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D.Gltf;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// The 3D resources of a run, each loaded once by resource name and shared: models (.glb) as templates,
/// materials and animator controllers (JSON), textures (PNG, shared with the 2D layer). A missing or damaged
/// resource gives null and one log line naming it (whether it is missing or damaged), never an exception.
/// </summary>
public sealed class Assets3D : IDisposable
{
    private readonly Func<string, byte[]?> _load;
    private readonly Graphics2D? _graphics;
    private readonly Dictionary<string, ModelAsset?> _models = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Material?> _materials = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AnimatorController?> _controllers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Texture?> _textures = new(StringComparer.Ordinal);

    /// <param name="load">The bytes of a resource by name, or null when there is none.</param>
    /// <param name="graphics">Makes textures (null: materials get no textures, as in tests without pictures).</param>
    public Assets3D(Func<string, byte[]?> load, Graphics2D? graphics, IRender3DBackend? backend = null)
    {
        _load = load;
        _graphics = graphics;
        Backend = backend;
    }

    public IRender3DBackend? Backend { get; }
    /// <summary>Models read from files so far (a model instanced many times is read once).</summary>
    public int ModelReads { get; private set; }

    /// <summary>Hooks a scene's 3D world to this run's device and the 2D layer's layer walk.</summary>
    public void Attach(SceneGraph scene)
    {
        scene.World3D.Backend = Backend;
        if (_graphics != null)
        {
            _graphics.LayerPasses = scene.World3D;
            scene.World3D.RenderTextures ??= new Effects.RenderTextures(_graphics);
        }
    }

    // ---- models ----

    /// <summary>The model of that resource name, read once; null when it is missing or damaged (logged once).</summary>
    public ModelAsset? Model(string name)
    {
        if (_models.TryGetValue(name, out var m)) return m;
        var bytes = _load(name);
        if (bytes == null)
        {
            EngineLog.Warn($"model '{name}' not found");
            _models[name] = null;
            return null;
        }
        ModelReads++;
        var data = GlbReader.Read(bytes, out string? error);
        if (data == null)
        {
            EngineLog.Warn($"model '{name}' is damaged: {error}");
            _models[name] = null;
            return null;
        }
        // Read from its file, the model is read again after a release: its meshes need not keep their arrays once the
        // device holds them.
        foreach (var mesh in data.Meshes) mesh.KeepsArrays = false;
        m = ModelAsset.Build(name, data, this);
        _models[name] = m;
        return m;
    }

    /// <summary>Adds a model made in code under a name (tests, generated content).</summary>
    public ModelAsset AddModel(string name, ModelData data)
    {
        var m = ModelAsset.Build(name, data, this);
        _models[name] = m;
        return m;
    }

    /// <summary>A new instance of the named model under <paramref name="parent"/> (a root of <paramref name="scene"/>); null when the model cannot be had.</summary>
    public SceneObject? Instantiate(string name, SceneGraph scene, SceneObject? parent = null) =>
        Model(name)?.Instantiate(scene, parent);

    // ---- materials ----

    /// <summary>The material resource of that name (JSON: shader, queue, colours, floats, textures); null when missing or damaged.</summary>
    public Material? Material(string name)
    {
        if (_materials.TryGetValue(name, out var m)) return m;
        m = null;
        var bytes = _load(name);
        if (bytes != null)
        {
            m = ParseMaterial(name, bytes, out string? error);
            if (m == null) EngineLog.Warn($"material '{name}' is damaged: {error}");
        }
        _materials[name] = m;
        return m;
    }

    /// <summary>A material resource without the "not found" line (models look for one under each material name).</summary>
    internal Material? MaterialIfAny(string name) => _materials.TryGetValue(name, out var m) ? m : _load(name) != null ? Material(name) : Remember(name);

    private Material? Remember(string name)
    {
        _materials[name] = null;
        return null;
    }

    /// <summary>Adds a material made in code under its name.</summary>
    public void AddMaterial(Material material) => _materials[material.Name] = material;

    private Material? ParseMaterial(string name, byte[] bytes, out string? error)
    {
        error = null;
        try
        {
            using var doc = JsonDocument.Parse(bytes, new JsonDocumentOptions { MaxDepth = 16, AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            var r = doc.RootElement;
            var shader = (r.TryGetProperty("shader", out var s) ? s.GetString() : "toon") switch
            {
                "toon" => ShaderKind.Toon,
                "unlit" => ShaderKind.Unlit,
                "unlitAlpha" => ShaderKind.UnlitAlpha,
                "additive" => ShaderKind.Additive,
                var other => throw new FormatException($"unknown shader '{other}'"),
            };
            var m = new Material(name[(name.LastIndexOf('/') + 1)..], shader)
            {
                Queue = r.TryGetProperty("queue", out var q) && q.GetString() == "transparent" ? RenderQueue.Transparent : RenderQueue.Opaque,
                DoubleSided = r.TryGetProperty("doubleSided", out var ds) && ds.ValueKind == JsonValueKind.True,
            };
            if (r.TryGetProperty("colors", out var cs))
                foreach (var c in cs.EnumerateObject())
                {
                    var v = c.Value.EnumerateArray().Select(x => x.GetSingle()).ToArray();
                    if (v.Length is < 3 or > 4 || v.Any(x => !float.IsFinite(x))) throw new FormatException($"colour {c.Name} needs 3 or 4 numbers");
                    m.SetColor(c.Name, new Vector4(v[0], v[1], v[2], v.Length > 3 ? v[3] : 1));
                }
            if (r.TryGetProperty("floats", out var fs))
                foreach (var f in fs.EnumerateObject())
                {
                    float v = f.Value.GetSingle();
                    if (!float.IsFinite(v)) throw new FormatException($"{f.Name} is not a finite number");
                    m.SetFloat(f.Name, v);
                }
            if (r.TryGetProperty("textures", out var ts))
                foreach (var t in ts.EnumerateObject())
                    m.SetTexture(t.Name, Texture(t.Value.GetString() ?? ""));
            return m;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            error = e.Message;
            return null;
        }
    }

    // ---- controllers ----

    /// <summary>The animator controller resource of that name; null when missing or damaged (logged once).</summary>
    public AnimatorController? Controller(string name)
    {
        if (_controllers.TryGetValue(name, out var c)) return c;
        c = null;
        var bytes = _load(name);
        if (bytes == null) EngineLog.Warn($"animator controller '{name}' not found");
        else
        {
            c = AnimatorController.Parse(name, bytes, out string? error);
            if (c == null) EngineLog.Warn($"animator controller '{name}' is damaged: {error}");
        }
        _controllers[name] = c;
        return c;
    }

    public void AddController(AnimatorController controller) => _controllers[controller.Name] = controller;

    // ---- textures ----

    /// <summary>
    /// The texture of a picture resource (PNG), shared by every material naming it; null when there is none. Where
    /// the 2D layer defers its pictures, so does this: the texture reaches the device when it is first drawn and
    /// leaves it when it goes undrawn (a kept battle stage or enemy costs only its PNG while the field shows), and
    /// goes up again from its kept bytes when drawn next, without the model being read again.
    /// </summary>
    public Texture? Texture(string name)
    {
        if (_textures.TryGetValue(name, out var t)) return t;
        t = null;
        if (_graphics != null && name.Length > 0)
        {
            var png = _load(name);
            if (png != null)
            {
                var tex = _graphics.LoadUnslotted(name, png, deferUpload: true);
                t = tex.IsPlaceholder ? null : tex;
            }
            else EngineLog.WarnOnce($"texture '{name}' not found");
        }
        _textures[name] = t;
        return t;
    }

    internal Texture? EmbeddedTexture(string model, string name, byte[] png)
    {
        string key = model + "#" + name;
        if (_textures.TryGetValue(key, out var t)) return t;
        t = null;
        if (_graphics != null && png.Length > 0)
        {
            var tex = _graphics.LoadUnslotted(key, png, deferUpload: true);
            t = tex.IsPlaceholder ? null : tex;
        }
        _textures[key] = t;
        return t;
    }

    /// <summary>The number of models read (or found missing) whose name starts with <paramref name="prefix"/>.</summary>
    public int ModelCount(string prefix)
    {
        int n = 0;
        foreach (string name in _models.Keys)
            if (name.StartsWith(prefix, StringComparison.Ordinal)) n++;
        return n;
    }

    /// <summary>
    /// Forgets every model, material and texture whose name starts with <paramref name="prefix"/> (a model's own
    /// textures with it): templates destroyed, meshes and textures given back to the device. Instances still in a
    /// scene keep drawing nothing useful: release only what no live object uses. The next request reads them again.
    /// Returns the number of entries let go.
    /// </summary>
    public int Release(string prefix) => Release(prefix, null);

    /// <summary>
    /// The same, keeping the entries under <paramref name="prefix"/> whose name <paramref name="keep"/> accepts
    /// (a model's own textures are named after it, so a rule that keeps a model by its name keeps them too).
    /// </summary>
    public int Release(string prefix, Func<string, bool>? keep)
    {
        bool Goes(string k) => k.StartsWith(prefix, StringComparison.Ordinal) && (keep == null || !keep(k));
        int n = 0;
        foreach (var name in _models.Keys.Where(Goes).ToList())
        {
            if (_models[name] is { } m)
            {
                Templates.Release(m.Template);
                if (Backend != null) foreach (var mesh in m.Data.Meshes) Backend.ReleaseMesh(mesh);
            }
            _models.Remove(name);
            n++;
        }
        foreach (var name in _textures.Keys.Where(Goes).ToList())
        {
            if (_textures[name] is { } t) _graphics?.DestroyTexture(t);
            _textures.Remove(name);
            n++;
        }
        foreach (var name in _materials.Keys.Where(Goes).ToList())
        {
            _materials.Remove(name);
            n++;
        }
        return n;
    }

    public void Dispose()
    {
        if (Backend != null)
            foreach (var m in _models.Values)
                if (m != null)
                    foreach (var mesh in m.Data.Meshes) Backend.ReleaseMesh(mesh);
        _models.Clear();
    }
}
