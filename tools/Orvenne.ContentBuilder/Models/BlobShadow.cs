using System.Numerics;
using Orvenne.ContentBuilder.Art;
using Orvenne.Engine.Graphics;
using Orvenne.Engine.Graphics3D;

namespace Orvenne.ContentBuilder.Models;

/// <summary>
/// The blob shadow "chr/S": a disc of radius <see cref="Radius"/> in the x-y plane, its face toward +z, so that the
/// loaders' turn of (-90, 0, 0) lays it flat on the ground facing up; a soft dark texture fades it out at its rim.
/// </summary>
public static class BlobShadow
{
    public const string ModelName = "chr/S", TextureName = "chr/texture/S", MaterialName = "chr/Materials/S";
    public const float Radius = 0.3f;
    private const int Segments = 24;

    public static ModelData Model()
    {
        var m = new ModelData();
        m.Nodes.Add(new NodeData { Name = "S", Mesh = 0 });
        var pos = new List<Vector3> { Vector3.Zero };
        var uv = new List<Vector2> { new(0.5f, 0.5f) };
        for (int i = 0; i < Segments; i++)
        {
            float a = MathF.Tau * i / Segments;
            pos.Add(new Vector3(MathF.Cos(a) * Radius, MathF.Sin(a) * Radius, 0));
            uv.Add(new Vector2(0.5f + 0.5f * MathF.Cos(a), 0.5f - 0.5f * MathF.Sin(a)));
        }
        var idx = new List<int>();
        for (int i = 0; i < Segments; i++)
        {
            // (b - a) x (c - a) along +z: the front faces +z.
            idx.AddRange([0, 1 + i, 1 + (i + 1) % Segments]);
        }
        var mesh = new Mesh("S")
        {
            Positions = pos.ToArray(), UVs = uv.ToArray(), Indices = idx.ToArray(),
            Normals = Enumerable.Repeat(new Vector3(0, 0, 1), pos.Count).ToArray(),
            Colors = Enumerable.Repeat(Color32.White, pos.Count).ToArray(),
        };
        mesh.Validate(out _);
        m.Meshes.Add(mesh);
        m.MeshMaterials.Add([0]);
        m.Materials.Add(new MaterialData { Name = MaterialName, Texture = TextureName, Blend = true, DoubleSided = true });
        return m;
    }

    /// <summary>A soft disc in the project's darkest purple, opaque in the middle, gone at the rim.</summary>
    public static PixelCanvas Texture()
    {
        const int n = 64;
        var c = new PixelCanvas(n, n);
        var ink = Rgba.Hex(0x140e1c);
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float dx = (x + 0.5f) / n * 2 - 1, dy = (y + 0.5f) / n * 2 - 1;
                float d = MathF.Sqrt(dx * dx + dy * dy);
                float a = d >= 1 ? 0 : MathF.Pow(1 - d * d, 1.3f) * (d < 0.55f ? 1 : 1 - (d - 0.55f) / 0.45f * 0.35f);
                c.Set(x, y, ink with { A = (byte)Math.Clamp((int)(a * 255), 0, 255) });
            }
        return c;
    }
}
