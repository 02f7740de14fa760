using System.Numerics;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Scene;

namespace Orvenne.ContentBuilder.Models.Kit;

/// <summary>A rigid piece carried by a bone (a weapon, a face): its node name, bone, mesh and place on the bone.</summary>
public sealed record Attachment(string Name, int Bone, MeshKit Mesh, string? Switch = null, string? Group = null);

/// <summary>
/// Puts a generated model together as the engine's model data. The node tree of every battle model:
/// <code>
/// model      top node: scale (1/S, 1/S, 1), the inverse of the battle's (S, S, 1)
///   mesh     the skinned body (the first renderer)
///   facing   turns the model toward its opponents (a yaw)
///     center the root bone, with the others below it
/// </code>
/// Bones carry rigid attachments as child nodes; a group node with <c>{"switch": P}</c> shows one of its children
/// by the int parameter P. The scene's extras name the animator controller and give the model's AnimatorUpdate.
/// </summary>
public sealed class ModelAssembly
{
    public required string Name { get; init; }
    public required Rig Rig { get; init; }
    public required MeshKit Body { get; init; }
    public float TopScale { get; init; } = 1f;
    public float FacingYaw { get; init; }
    public required string Material { get; init; }
    public required string Texture { get; init; }
    public string? Controller { get; init; }
    /// <summary>Raises the whole model (the facing node) so that nothing of it lies below the ground.</summary>
    public float Lift { get; init; }
    /// <summary>The model hovers above the ground (written in the scene's extras as "floats").</summary>
    public bool Floats { get; init; }
    public List<Attachment> Attachments { get; } = [];
    public List<ClipPlan> Clips { get; } = [];
    /// <summary>Extras of bone nodes by bone name (components, switches).</summary>
    public Dictionary<string, string> BoneExtras { get; } = [];

    public ModelData Build()
    {
        var m = new ModelData();
        m.Nodes.Add(new NodeData { Name = "model", Scale = new Vector3(TopScale, TopScale, 1) });
        m.Nodes.Add(new NodeData { Name = "mesh", Parent = 0, Mesh = 0, Skin = 0 });
        m.Nodes.Add(new NodeData { Name = "facing", Parent = 0, Translation = new Vector3(0, Lift, 0), Rotation = Rotations.Euler(0, FacingYaw, 0) });
        const int firstBone = 3;
        for (int b = 0; b < Rig.Count; b++)
        {
            var bone = Rig.Bones[b];
            m.Nodes.Add(new NodeData
            {
                Name = bone.Name,
                Parent = bone.Parent >= 0 ? firstBone + bone.Parent : 2,
                Translation = Rig.Local(b),
                Extras = BoneExtras.GetValueOrDefault(bone.Name),
            });
        }
        m.Materials.Add(new MaterialData { Name = Material, Texture = Texture });
        var body = Body.Build(Name) ?? throw new InvalidOperationException($"{Name}: no body");
        m.Meshes.Add(body);
        m.MeshMaterials.Add([0]);
        m.Skins.Add(new Skin(Name, Enumerable.Range(firstBone, Rig.Count).ToArray(),
            Enumerable.Range(0, Rig.Count).Select(b => Matrix4x4.CreateTranslation(-Rig.Pos(b))).ToArray()));

        // Attachments: grouped ones under one switch node per group on their bone.
        var groups = new Dictionary<(int Bone, string Group), int>();
        foreach (var a in Attachments)
        {
            int parent = firstBone + a.Bone;
            if (a.Group != null)
            {
                if (!groups.TryGetValue((a.Bone, a.Group), out int g))
                {
                    m.Nodes.Add(new NodeData
                    {
                        Name = a.Group, Parent = parent,
                        Extras = a.Switch != null ? $"{{\"switch\":\"{a.Switch}\"}}" : null,
                    });
                    g = m.Nodes.Count - 1;
                    groups[(a.Bone, a.Group)] = g;
                }
                parent = g;
            }
            var mesh = a.Mesh.Build(a.Name);
            if (mesh == null) continue;
            m.Meshes.Add(mesh);
            m.MeshMaterials.Add([0]);
            m.Nodes.Add(new NodeData { Name = a.Name, Parent = parent, Mesh = m.Meshes.Count - 1 });
        }
        m.Clips.AddRange(ClipSampler.Sample(Rig, Clips, b => firstBone + b));
        // Every battle model keeps its animator's "time" in step with its state (AnimatorUpdate).
        if (Controller != null)
            m.SceneExtras = $"{{\"animator\":\"{Controller}\",\"components\":[{{\"class\":\"AnimatorUpdate\"}}]" + (Floats ? ",\"floats\":true}" : "}");
        return m;
    }
}
