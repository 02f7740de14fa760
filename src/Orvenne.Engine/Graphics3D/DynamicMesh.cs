using System.Numerics;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Scene;

namespace Orvenne.Engine.Graphics3D;

/// <summary>
/// Geometry built again for every camera that draws it (particles facing the camera, trails): world-space
/// positions, texture coordinates, colours and triangles. The buffers grow to the largest frame seen, up to
/// <see cref="MaxVertices"/>, and are reused, so a warm frame allocates nothing.
/// </summary>
public sealed class DynamicMesh
{
    public const int MaxVertices = 65535;
    public const int MaxIndices = MaxVertices * 3;

    public Vector3[] Positions = new Vector3[256];
    public Vector2[] UVs = new Vector2[256];
    public Color32[] Colors = new Color32[256];
    public ushort[] Indices = new ushort[384];
    public int VertexCount;
    public int IndexCount;

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>Room for <paramref name="vertices"/> vertices and <paramref name="indices"/> indices in all (within the bounds).</summary>
    public void MakeRoom(int vertices, int indices)
    {
        vertices = Math.Min(vertices, MaxVertices);
        if (vertices > Positions.Length)
        {
            Array.Resize(ref Positions, vertices);
            Array.Resize(ref UVs, vertices);
            Array.Resize(ref Colors, vertices);
        }
        indices = Math.Min(indices, MaxIndices);
        if (indices > Indices.Length) Array.Resize(ref Indices, indices);
    }

    /// <summary>Room for <paramref name="vertices"/> more vertices and <paramref name="indices"/> more indices (false: full).</summary>
    public bool Reserve(int vertices, int indices)
    {
        int v = VertexCount + vertices, i = IndexCount + indices;
        if (v > MaxVertices || i > MaxIndices) return false;
        if (v > Positions.Length)
        {
            int n = Math.Min(MaxVertices, Math.Max(v, Positions.Length * 2));
            Array.Resize(ref Positions, n);
            Array.Resize(ref UVs, n);
            Array.Resize(ref Colors, n);
        }
        if (i > Indices.Length) Array.Resize(ref Indices, Math.Max(i, Indices.Length * 2));
        return true;
    }

    /// <summary>Adds a vertex (room reserved first); returns its number.</summary>
    public int Vertex(in Vector3 position, Vector2 uv, Color32 color)
    {
        int k = VertexCount++;
        Positions[k] = position;
        UVs[k] = uv;
        Colors[k] = color;
        return k;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices[IndexCount++] = (ushort)a;
        Indices[IndexCount++] = (ushort)b;
        Indices[IndexCount++] = (ushort)c;
    }

    /// <summary>
    /// A quad of corners a (top left), b (top right), c (bottom right), d (bottom left), textured with the rectangle
    /// <paramref name="uv"/> (u0, v0 at the top left, u1, v1 at the bottom right); false when the buffers are full.
    /// </summary>
    public bool Quad(in Vector3 a, in Vector3 b, in Vector3 c, in Vector3 d, Vector4 uv, Color32 color)
    {
        if (!Reserve(4, 6)) return false;
        int i = Vertex(a, new Vector2(uv.X, uv.Y), color);
        Vertex(b, new Vector2(uv.Z, uv.Y), color);
        Vertex(c, new Vector2(uv.Z, uv.W), color);
        Vertex(d, new Vector2(uv.X, uv.W), color);
        Triangle(i, i + 1, i + 2);
        Triangle(i, i + 2, i + 3);
        return true;
    }
}

/// <summary>
/// All the geometry one camera builds in a frame: the vertices of every renderer one after the other and their
/// triangles, so the device takes it in one upload and draws each renderer's run of indices. It holds at most
/// <see cref="DynamicMesh.MaxVertices"/> vertices (16,000 quads); what does not fit is not drawn that frame (one log
/// line). Grows to the largest frame and is reused.
/// </summary>
public sealed class DynamicBatch
{
    public Vector3[] Positions = new Vector3[1024];
    public Vector2[] UVs = new Vector2[1024];
    public Color32[] Colors = new Color32[1024];
    public ushort[] Indices = new ushort[1536];
    public int VertexCount;
    public int IndexCount;

    public void Clear() => VertexCount = IndexCount = 0;

    /// <summary>Room for <paramref name="vertices"/> vertices and <paramref name="indices"/> indices in all (within the bounds).</summary>
    public void MakeRoom(int vertices, int indices)
    {
        vertices = Math.Min(vertices, DynamicMesh.MaxVertices);
        if (vertices > Positions.Length)
        {
            Array.Resize(ref Positions, vertices);
            Array.Resize(ref UVs, vertices);
            Array.Resize(ref Colors, vertices);
        }
        indices = Math.Min(indices, DynamicMesh.MaxIndices);
        if (indices > Indices.Length) Array.Resize(ref Indices, indices);
    }

    /// <summary>Appends <paramref name="mesh"/>; returns its first index and index count (0 when it does not fit).</summary>
    public (int First, int Count) Append(DynamicMesh mesh)
    {
        int nv = mesh.VertexCount, ni = mesh.IndexCount;
        if (ni == 0) return (IndexCount, 0);
        if (VertexCount + nv > DynamicMesh.MaxVertices)
        {
            EngineLog.WarnOnce($"a camera's particles and trails need more than {DynamicMesh.MaxVertices} vertices: the rest is not drawn");
            return (IndexCount, 0);
        }
        if (VertexCount + nv > Positions.Length)
        {
            int size = Math.Min(DynamicMesh.MaxVertices, Math.Max(VertexCount + nv, Positions.Length * 2));
            Array.Resize(ref Positions, size);
            Array.Resize(ref UVs, size);
            Array.Resize(ref Colors, size);
        }
        if (IndexCount + ni > Indices.Length) Array.Resize(ref Indices, Math.Max(IndexCount + ni, Indices.Length * 2));
        int baseVertex = VertexCount;
        Array.Copy(mesh.Positions, 0, Positions, baseVertex, nv);
        Array.Copy(mesh.UVs, 0, UVs, baseVertex, nv);
        Array.Copy(mesh.Colors, 0, Colors, baseVertex, nv);
        VertexCount += nv;
        int first = IndexCount;
        var src = mesh.Indices;
        for (int i = 0; i < ni; i++) Indices[IndexCount++] = (ushort)(src[i] + baseVertex);
        return (first, ni);
    }
}

/// <summary>
/// A renderer whose geometry is built per camera at drawing time (<see cref="Effects.ParticleSystemRenderer"/>,
/// <see cref="Effects.TrailRenderer"/>): it draws with its first material, without face culling.
/// </summary>
public abstract class DynamicRenderer : Renderer
{
    /// <summary>Something to draw this frame.</summary>
    internal abstract bool HasGeometry { get; }

    /// <summary>Writes this frame's geometry as <paramref name="pass"/>'s camera sees it, in world space.</summary>
    internal abstract void Build(CameraPass pass, DynamicMesh into);

    /// <summary>The most vertices and indices it builds in a frame, by its settings (a copy made ahead and not woken yet answers too).</summary>
    internal abstract (int Vertices, int Indices) MostGeometry { get; }

    /// <summary>Called once per drawn frame before any camera (a trail records its object's position here).</summary>
    internal virtual void BeginFrame(double gameTime) { }

    /// <summary>The point the transparent sort measures from.</summary>
    internal abstract Vector3 SortCenter { get; }

    internal override Vector3 SortPoint => SortCenter;
    internal override Matrix4x4 DrawMatrix => Matrix4x4.Identity;

    /// <summary>The camera's right and up in the world, from the pass's view matrix.</summary>
    internal static (Vector3 Right, Vector3 Up, Vector3 Forward) CameraAxes(CameraPass pass)
    {
        var t = pass.Camera.Object.Transform;
        return (t.Right, t.Up, t.Forward);
    }
}
