using System.Text.Json;
using Orvenne.Engine.Scene;
using Orvenne.Engine.Ui;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// A model read once: its data and a template tree (kept out of the scene) whose copies are the instances.
/// Nodes become scene objects named as in the file under a root named after the resource; meshes get mesh or
/// skinned renderers with materials by name; a model with clips gets an animator on its root (its controller
/// named by the root's extras). Node extras may attach components by class name with field values, or make
/// the node a switch of its children by an int parameter.
/// </summary>
public sealed class ModelAsset
{
    private ModelAsset(string name, ModelData data, SceneObject template, Material?[] materials)
    {
        Name = name;
        Data = data;
        Template = template;
        Materials = materials;
    }

    public string Name { get; }
    public ModelData Data { get; }
    /// <summary>The tree every instance is copied from (never runs).</summary>
    public SceneObject Template { get; }
    /// <summary>The model's materials in file order (a resource of the same name replaces the file's).</summary>
    public Material?[] Materials { get; }
    public IReadOnlyList<AnimationClip> Clips => Data.Clips;

    /// <summary>A new instance: a copy of the template, awake in <paramref name="scene"/>.</summary>
    public SceneObject Instantiate(SceneGraph scene, SceneObject? parent = null) => Templates.Instantiate(Template, parent, scene);

    internal static ModelAsset Build(string name, ModelData data, Assets3D assets)
    {
        string shortName = name[(name.LastIndexOf('/') + 1)..];
        var root = Templates.CreateRoot(shortName);
        var mats = new Material?[data.Materials.Count];
        for (int i = 0; i < mats.Length; i++) mats[i] = MaterialOf(name, data, data.Materials[i], assets);

        var objects = new SceneObject[data.Nodes.Count];
        // Parents come first: create in an order where each node's parent exists.
        var made = new bool[objects.Length];
        for (int pass = 0, left = objects.Length; left > 0 && pass <= objects.Length; pass++)
        {
            for (int i = 0; i < objects.Length; i++)
            {
                if (made[i]) continue;
                var n = data.Nodes[i];
                if (n.Parent >= 0 && !made[n.Parent]) continue;
                var o = Templates.Scene.Create(n.Name, n.Parent >= 0 ? objects[n.Parent] : root);
                o.Transform.SetLocal(n.Translation, n.Rotation, n.Scale);
                objects[i] = o;
                made[i] = true;
                left--;
            }
        }
        var transforms = objects.Select(o => (Transform?)o?.Transform).ToArray();
        for (int i = 0; i < objects.Length; i++)
        {
            var n = data.Nodes[i];
            if (n.Mesh < 0) continue;
            var mesh = data.Meshes[n.Mesh];
            var slots = n.Mesh < data.MeshMaterials.Count ? data.MeshMaterials[n.Mesh] : [];
            var shared = new Material?[Math.Max(1, mesh.SubMeshes.Length)];
            for (int s = 0; s < shared.Length; s++)
                shared[s] = s < slots.Length && slots[s] >= 0 && slots[s] < mats.Length ? mats[slots[s]] : null;
            for (int s = 0; s < shared.Length; s++) shared[s] ??= DefaultMaterial;
            Renderer r;
            if (mesh.IsSkinned && n.Skin >= 0)
            {
                var skin = data.Skins[n.Skin];
                r = new SkinnedMeshRenderer { Skin = skin, Bones = skin.JointNodes.Select(j => transforms[j]).ToArray() };
            }
            else r = new MeshRenderer();
            r.Mesh = mesh;
            r.SharedMaterials = shared;
            objects[i].AddComponent(r);
        }
        // A scene-object field in the extras names a node of this model first (each instance gets its own copy).
        SceneObject? Node(string n) => root.Transform.FindDeep(n)?.Object;
        for (int i = 0; i < objects.Length; i++)
            if (data.Nodes[i].Extras is { } extras) ApplyExtras(name, objects[i], extras, Node);

        string? controller = ControllerName(data.SceneExtras);
        if (controller == null)
            for (int i = 0; i < data.Nodes.Count && controller == null; i++)
                if (data.Nodes[i].Parent < 0) controller = ControllerName(data.Nodes[i].Extras);
        if (data.Clips.Count > 0 || controller != null)
        {
            var anim = new Animator { Clips = data.Clips.ToArray(), Nodes = transforms };
            if (controller != null) anim.Controller = assets.Controller(controller);
            root.AddComponent(anim);
        }
        // The scene's extras may give components of the whole model (after its animator, which they may look for).
        if (data.SceneExtras is { } sceneExtras) ApplyExtras(name, root, sceneExtras, Node);
        return new ModelAsset(name, data, root, mats);
    }

    private static readonly Material DefaultMaterial = new("Default", ShaderKind.Toon);

    private static Material MaterialOf(string model, ModelData data, MaterialData d, Assets3D assets)
    {
        var own = assets.MaterialIfAny(d.Name);
        if (own != null) return own;
        var m = new Material(d.Name, ShaderKind.Toon)
        {
            Queue = d.Blend ? RenderQueue.Transparent : RenderQueue.Opaque,
            DoubleSided = d.DoubleSided,
        };
        m.SetColor(ShaderProps.Color, d.BaseColor);
        if (d.Image >= 0 && d.Image < data.Images.Count) m.MainTexture = assets.EmbeddedTexture(model, data.Images[d.Image].Name, data.Images[d.Image].Png);
        else if (d.Texture != null) m.MainTexture = assets.Texture(d.Texture);
        return m;
    }

    private static string? ControllerName(string? extras)
    {
        if (extras == null) return null;
        try
        {
            using var doc = JsonDocument.Parse(extras);
            return doc.RootElement.TryGetProperty("animator", out var a) && a.ValueKind == JsonValueKind.String ? a.GetString() : null;
        }
        catch (JsonException) { return null; }
    }

    private static void ApplyExtras(string model, SceneObject o, string extras, Func<string, SceneObject?> node)
    {
        try
        {
            using var doc = JsonDocument.Parse(extras);
            var r = doc.RootElement;
            if (r.TryGetProperty("switch", out var sw) && sw.ValueKind == JsonValueKind.String)
                o.AddComponent(new SwitchNode { Parameter = sw.GetString()! });
            if (r.TryGetProperty("layer", out var layer) && layer.ValueKind == JsonValueKind.Number && layer.TryGetInt32(out int l))
                o.Layer = l;
            if (!r.TryGetProperty("components", out var cs) || cs.ValueKind != JsonValueKind.Array) return;
            foreach (var c in cs.EnumerateArray())
            {
                string? cls = c.TryGetProperty("class", out var k) ? k.GetString() : null;
                if (string.IsNullOrEmpty(cls)) continue;
                var comp = ComponentFactories.Create(cls);
                if (comp == null)
                {
                    EngineLog.WarnOnce($"model '{model}': no component class named '{cls}' (node '{o.Name}'): skipped");
                    continue;
                }
                if (c.TryGetProperty("fields", out var f)) ComponentFields.Apply(comp, f, $"model '{model}' node '{o.Name}'", node);
                o.AddComponent(comp);
            }
        }
        catch (JsonException e)
        {
            EngineLog.WarnOnce($"model '{model}': the extras of node '{o.Name}' are damaged: {e.Message}");
        }
    }
}
