using Orvenne.Engine.Graphics3D;

namespace Orvenne;

// The filled polygon of a parameter chart: six corners around a centre, each pulled out to its value over
// nMax, as a fan of triangles; placed as a flat object of object layer 2 in front of the menu.
public partial class gameSystem
{
    /// <summary>The chart's object (shown again when the equipment menu closes); null until a screen makes it.</summary>
    public SceneObject? hexObj;

    public Vector3[] hexVertices = [];
    public int[] hexTriangles = [];

    /// <summary>Centre first, then corner i at angle 2 i pi / nPoly and radius values[i] / nMax; triangle i is (0, i + 2, i + 1), the last closing on 1.</summary>
    public void makeParams(float[] values)
    {
        const float PI = 3.1415927f;
        var v = new Vector3[nPoly + 1];
        var t = new int[3 * nPoly];
        for (int i = 0; i < nPoly; i++)
        {
            float a = 2 * i * PI / nPoly, r = (i < values.Length ? values[i] : 0) / nMax;
            v[i + 1] = new Vector3(MathF.Cos(a) * r, MathF.Sin(a) * r, 0);
            t[3 * i] = 0;
            t[3 * i + 1] = i == nPoly - 1 ? 1 : i + 2;
            t[3 * i + 2] = i + 1;
        }
        hexVertices = v;
        hexTriangles = t;
    }

    /// <summary>Builds the chart's mesh on <paramref name="obj"/>: the sprite material in the colour, scale (120, 120, 1), at (327, 303, 500) plus the screen margins, turned a quarter about z, layer 2.</summary>
    public void SetParams(SceneObject obj, float r, float g, float b, float a, int order)
    {
        var mesh = new Mesh("hexParams")
        {
            Positions = (Vector3[])hexVertices.Clone(),
            Indices = (int[])hexTriangles.Clone(),
            SubMeshes = [new SubMesh(0, hexTriangles.Length, 0)],
        };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        var renderer = obj.GetComponent<MeshRenderer>() ?? obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var mat = new Orvenne.Engine.Graphics3D.Material("hexParams", ShaderKind.UnlitAlpha) { DoubleSided = true };
        mat.SetColor(ShaderProps.Color, new Vector4(r, g, b, a));
        renderer.SharedMaterial = mat;
        obj.Transform.LocalScale = new Vector3(120, 120, 1);
        obj.Transform.LocalPosition = new Vector3(screen_ofx + 327, screen_ofy + 303, 500);
        obj.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 3.1415927f / 2);
        obj.Layer = 2;
    }

    /// <summary>
    /// Draws the chart's object flat on the menu's 2D layer, the way the menu's camera sees object layer 2:
    /// each triangle of its mesh through the object's scale, turn and place (the chart's y points up on the
    /// screen, so its first corner, maximum HP, stands at the top). Nothing while the object is hidden.
    /// </summary>
    public void hexParamsDraw(GameLib app)
    {
        if (hexObj is not { ActiveSelf: true } o || o.GetComponent<MeshRenderer>() is not { Mesh: { } mesh } r) return;
        Vector4 col = r.SharedMaterial is { } mat && mat.TryGetColor(ShaderProps.Color, out var c) ? c : Vector4.One;
        Matrix4x4 m = Matrix4x4.CreateScale(o.Transform.LocalScale) * Matrix4x4.CreateFromQuaternion(o.Transform.LocalRotation);
        Vector3 at = o.Transform.LocalPosition;
        float cx = at.X - screen_ofx, cy = at.Y - screen_ofy;
        Vector3[] v = mesh.Positions;
        int[] t = mesh.Indices;
        for (int k = 0; k + 2 < t.Length; k += 3)
        {
            Vector3 a = Vector3.Transform(v[t[k]], m), b = Vector3.Transform(v[t[k + 1]], m), d = Vector3.Transform(v[t[k + 2]], m);
            fillTriangle(cx + a.X, cy - a.Y, cx + b.X, cy - b.Y, cx + d.X, cy - d.Y, 0, col);
        }
    }
}
