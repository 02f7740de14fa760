using System.Numerics;

namespace Orvenne.Engine.Graphics3D;

/// <summary>A node of a model: its name, parent, local placement, what it shows and the extras it carries.</summary>
public sealed class NodeData
{
    public string Name = "";
    /// <summary>Index of the parent node, -1 for a top node.</summary>
    public int Parent = -1;
    public Vector3 Translation;
    public Quaternion Rotation = Quaternion.Identity;
    public Vector3 Scale = Vector3.One;
    /// <summary>Index into <see cref="ModelData.Meshes"/>, -1: none.</summary>
    public int Mesh = -1;
    /// <summary>Index into <see cref="ModelData.Skins"/>, -1: none.</summary>
    public int Skin = -1;
    /// <summary>The node's extras as JSON text (null: none): components to attach, a switch parameter.</summary>
    public string? Extras;
}

/// <summary>A material as a model file describes it: its name, base colour, texture name, blending.</summary>
public sealed class MaterialData
{
    public string Name = "";
    public Vector4 BaseColor = Vector4.One;
    /// <summary>Name of the base colour texture (its image's name or URI), null: none.</summary>
    public string? Texture;
    /// <summary>Index of the embedded image of the base colour texture, -1: none.</summary>
    public int Image = -1;
    public bool Blend;
    public bool DoubleSided;
}

/// <summary>
/// A model in scene coordinates (left-handed, y up, front faces clockwise): nodes, meshes (one per glTF mesh,
/// its primitives as sub-meshes with their material numbers), materials, skins, clips, embedded images and the
/// scene's extras. The .glb reader makes it; the writer writes it.
/// </summary>
public sealed class ModelData
{
    public List<NodeData> Nodes { get; } = new();
    public List<Mesh> Meshes { get; } = new();
    /// <summary>Per mesh, per sub-mesh, the material index (-1: none).</summary>
    public List<int[]> MeshMaterials { get; } = new();
    public List<MaterialData> Materials { get; } = new();
    public List<Skin> Skins { get; } = new();
    public List<AnimationClip> Clips { get; } = new();
    /// <summary>Embedded images: their names and PNG bytes.</summary>
    public List<(string Name, byte[] Png)> Images { get; } = new();
    /// <summary>The scene's extras as JSON text (null: none): the animator controller's name.</summary>
    public string? SceneExtras;

    /// <summary>The node with this name, or -1.</summary>
    public int FindNode(string name) => Nodes.FindIndex(n => n.Name == name);
}
