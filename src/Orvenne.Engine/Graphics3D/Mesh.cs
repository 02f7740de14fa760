using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>A run of a mesh's triangle indices drawn with one material slot.</summary>
public readonly record struct SubMesh(int FirstIndex, int IndexCount, int MaterialSlot);

/// <summary>
/// Triangles shared by every renderer that shows them: positions, normals, texture coordinates, colours,
/// four joints and weights per vertex for skinning, and index runs per material. Front faces wind clockwise
/// seen from the front (left-handed scene). The backend keeps its own copy, made on first use.
/// </summary>
[SharedAsset]
public sealed class Mesh
{
    public Mesh(string name) => Name = name;

    public string Name { get; set; }
    public Vector3[] Positions { get; set; } = [];
    public Vector3[] Normals { get; set; } = [];
    public Vector2[] UVs { get; set; } = [];
    public Color32[] Colors { get; set; } = [];
    /// <summary>Four joint numbers per vertex (into the skin's joint list).</summary>
    public ushort[] Joints { get; set; } = [];
    /// <summary>Four weights per vertex, summing to 1.</summary>
    public Vector4[] Weights { get; set; } = [];
    public int[] Indices { get; set; } = [];
    public SubMesh[] SubMeshes { get; set; } = [];
    public Vector3 BoundsMin { get; private set; }
    public Vector3 BoundsMax { get; private set; }

    public int VertexCount => ArraysDropped ? _vertexCount : Positions.Length;
    public bool IsSkinned => ArraysDropped ? _skinned : Joints.Length == Positions.Length * 4 && Weights.Length == Positions.Length && Positions.Length > 0;

    /// <summary>
    /// False for a mesh whose arrays may go once the device holds everything its draws read (<see cref="DropArrays"/>):
    /// a model's mesh read from a file, which a release forgets and the next request reads again. Meshes made in code,
    /// which their owners fill and read, keep theirs.
    /// </summary>
    public bool KeepsArrays { get; set; } = true;
    /// <summary>The arrays went (<see cref="DropArrays"/>): the device's copy is the only one.</summary>
    public bool ArraysDropped { get; private set; }
    private int _vertexCount;
    private bool _skinned;

    /// <summary>
    /// Lets the vertex and index arrays go, keeping the vertex count, the skinning, the sub-meshes and the bounds: called
    /// once the device holds the mesh's buffers and whatever else its draws read (a toon body's hulls), so the managed
    /// heap does not hold a second copy of what the device holds. Nothing when <see cref="KeepsArrays"/>.
    /// </summary>
    public void DropArrays()
    {
        if (KeepsArrays || ArraysDropped) return;
        _vertexCount = Positions.Length;
        _skinned = IsSkinned;
        ArraysDropped = true;
        Positions = [];
        Normals = [];
        UVs = [];
        Colors = [];
        Joints = [];
        Weights = [];
        Indices = [];
    }
    public Vector3 BoundsCenter => (BoundsMin + BoundsMax) * 0.5f;

    /// <summary>What the backend made of this mesh (uploaded buffers); null until first drawn.</summary>
    public object? BackendData { get; set; }
    /// <summary>Bumped by <see cref="MarkChanged"/>: the backend uploads again.</summary>
    public int Version { get; private set; }

    /// <summary>Checks the arrays against each other and computes the bounds; false with a reason when they do not fit.</summary>
    public bool Validate(out string? error)
    {
        int n = Positions.Length;
        error = null;
        if (Normals.Length != 0 && Normals.Length != n) error = "normals do not match the positions";
        else if (UVs.Length != 0 && UVs.Length != n) error = "texture coordinates do not match the positions";
        else if (Colors.Length != 0 && Colors.Length != n) error = "colours do not match the positions";
        else if (Joints.Length != 0 && (Joints.Length != n * 4 || Weights.Length != n)) error = "joints or weights do not match the positions";
        else if (Indices.Length % 3 != 0) error = "the index count is not a multiple of 3";
        else
        {
            foreach (int i in Indices)
                if ((uint)i >= (uint)n) { error = "an index lies outside the vertices"; break; }
        }
        if (error == null)
        {
            foreach (var s in SubMeshes)
                if (s.FirstIndex < 0 || s.IndexCount < 0 || (long)s.FirstIndex + s.IndexCount > Indices.Length) { error = "a sub-mesh lies outside the indices"; break; }
        }
        if (error != null) return false;
        if (SubMeshes.Length == 0) SubMeshes = [new SubMesh(0, Indices.Length, 0)];
        RecalculateBounds();
        return true;
    }

    public void RecalculateBounds()
    {
        if (Positions.Length == 0)
        {
            BoundsMin = BoundsMax = default;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        BoundsMin = min;
        BoundsMax = max;
    }

    /// <summary>Normals from the triangles (area weighted), for meshes that came without.</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[Positions.Length];
        for (int i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            // Clockwise front faces in a left-handed frame: (b - a) x (c - a) points out of the front.
            var f = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            n[a] += f; n[b] += f; n[c] += f;
        }
        for (int i = 0; i < n.Length; i++) n[i] = n[i].LengthSquared() > 1e-20f ? Vector3.Normalize(n[i]) : Vector3.UnitY;
        Normals = n;
        MarkChanged();
    }

    public void MarkChanged() => Version++;

    public override string ToString() => $"{Name} ({VertexCount} vertices, {Indices.Length / 3} triangles)";
}

/// <summary>The joints of a skinned mesh: their names (node indices within the model) and inverse bind matrices.</summary>
[SharedAsset]
public sealed class Skin
{
    public Skin(string name, int[] jointNodes, Matrix4x4[] inverseBind)
    {
        Name = name;
        JointNodes = jointNodes;
        InverseBind = inverseBind;
    }

    public string Name { get; }
    /// <summary>Per joint, the index of its node in the model.</summary>
    public int[] JointNodes { get; }
    /// <summary>Per joint, model space to joint space in the bind pose.</summary>
    public Matrix4x4[] InverseBind { get; }
    public int JointCount => JointNodes.Length;
}
