using System.Numerics;
using Orvenne.Battle;
using Orvenne.Engine.Graphics3D;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using Orvenne.App;

namespace Orvenne.Bench;

// The bare program's stage and blob shadows, so that the whole frame is compared on the same picture: the meshes the
// game's frame draws for them (the stage's shown parts in slot 48, the shown shadows in slots 30-44) handed to Raylib
// as meshes of its own once, with their textures read from the same files, and drawn as the game's shaders draw
// them: the stage opaque, lit by the battle's sun in bands, its texture times its vertex colours and colour; the
// shadows after the models, texture times colour, blended, both faces, without depth writes.
public partial class BattleDrawBench
{
    private readonly List<(Raylib_cs.Mesh Mesh, Raylib_cs.Material Material, Matrix4x4 At)> _bareStage = [], _bareShadows = [];
    private readonly Dictionary<string, Texture2D> _bareTextures = [];
    private Shader _stageLit;

    private const string StageVs = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        out vec2 uv;
        out vec3 normal;
        out vec4 tint;
        void main()
        {
            uv = vertexTexCoord;
            tint = vertexColor;
            normal = normalize(mat3(matModel) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string StageFs = """
        #version 330
        in vec2 uv;
        in vec3 normal;
        in vec4 tint;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        out vec4 finalColor;
        void main()
        {
            float l = max(dot(normalize(normal), -sunDir), 0.0);
            float band = floor(l * 3.0 + 0.5) / 3.0;
            vec4 c = texture(texture0, uv) * colDiffuse * tint;
            finalColor = vec4(c.rgb * (ambient + sunColor * band), c.a);
        }
        """;

    /// <summary>The bare program's copies of the stage's and the shadows' meshes, as the game's scene shows them now.</summary>
    private unsafe void BareStageSetup()
    {
        _stageLit = RL.LoadShaderFromMemory(StageVs, StageFs);
        _stageLit.Locs[(int)ShaderLocationIndex.MatrixModel] = RL.GetShaderLocation(_stageLit, "matModel");
        SetSun(_stageLit);
        var flip = Matrix4x4.CreateScale(1, 1, -1);
        for (int slot = 30; slot <= 48; slot++)
        {
            if (slot is > 44 and < 48 || ModelSlots.Object3D(slot) is not { } o) continue;
            foreach (var r in o.GetComponentsInChildren<Renderer>())
            {
                if (!r.IsShown || r.Mesh is not { VertexCount: > 0 } mesh || r.SharedMaterial is not { MainTexture.Name: { } texName } m) continue;
                var block = new MaterialPropertyBlock();
                r.GetPropertyBlock(block);
                var color = block.TryGetColor(ShaderProps.Color, out var c) ? c : m.GetColor("_Color");
                var mat = RL.LoadMaterialDefault();
                mat.Maps[(int)MaterialMapIndex.Albedo].Texture = BareTexture(texName);
                mat.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(
                    (byte)(color.X * 255), (byte)(color.Y * 255), (byte)(color.Z * 255), (byte)(color.W * 255));
                if (slot == BattleSystem.BtlMapSlot) mat.Shader = _stageLit;
                var list = slot == BattleSystem.BtlMapSlot ? _bareStage : _bareShadows;
                list.Add((RaylibMesh(mesh), mat, Matrix4x4.Transpose(flip * r.Object.Transform.WorldMatrix * flip)));
            }
        }
        Console.WriteLine($"// bare stage: {_bareStage.Count} stage parts ({_bareStage.Sum(p => p.Mesh.VertexCount)} vertices), {_bareShadows.Count} shadows");
    }

    private unsafe Texture2D BareTexture(string name)
    {
        if (_bareTextures.TryGetValue(name, out var t)) return t;
        byte[] png = _engine.Resources.LoadBuiltin(name) ?? throw new InvalidOperationException($"no texture '{name}'");
        var image = RL.LoadImageFromMemory(".png", png);
        t = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(t, TextureFilter.Point);
        return _bareTextures[name] = t;
    }

    // A Raylib mesh of the engine's mesh, back in the file's axes (the engine's reader turns z round; the placement
    // turns it round again, as for the models).
    private static unsafe Raylib_cs.Mesh RaylibMesh(Orvenne.Engine.Graphics3D.Mesh m)
    {
        if (m.VertexCount > ushort.MaxValue + 1) throw new InvalidOperationException($"'{m.Name}' has more vertices than 16-bit indices reach");
        var r = new Raylib_cs.Mesh(m.VertexCount, m.Indices.Length / 3);
        r.AllocVertices();
        r.AllocNormals();
        r.AllocTexCoords();
        r.AllocIndices();
        var pos = r.VerticesAs<Vector3>();
        var nrm = r.NormalsAs<Vector3>();
        var uv = r.TexCoordsAs<Vector2>();
        for (int i = 0; i < m.VertexCount; i++)
        {
            var p = m.Positions[i];
            pos[i] = new Vector3(p.X, p.Y, -p.Z);
            var n = i < m.Normals.Length ? m.Normals[i] : Vector3.UnitY;
            nrm[i] = new Vector3(n.X, n.Y, -n.Z);
            uv[i] = i < m.UVs.Length ? m.UVs[i] : Vector2.Zero;
        }
        if (m.Colors.Length == m.VertexCount)
        {
            r.AllocColors();
            var col = r.ColorsAs<Color>();
            for (int i = 0; i < m.VertexCount; i++) col[i] = new Color(m.Colors[i].R, m.Colors[i].G, m.Colors[i].B, m.Colors[i].A);
        }
        var idx = r.IndicesAs<ushort>();
        for (int i = 0; i < m.Indices.Length; i++) idx[i] = (ushort)m.Indices[i];
        RL.UploadMesh(ref r, false);
        return r;
    }

    /// <summary>The bare stage (before the models).</summary>
    private void BareStage()
    {
        foreach (var (mesh, mat, at) in _bareStage) RL.DrawMesh(mesh, mat, at);
    }

    /// <summary>The bare shadows (after the models): blended, both faces, no depth writes.</summary>
    private void BareShadows()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        RL.BeginBlendMode(BlendMode.Alpha);
        foreach (var (mesh, mat, at) in _bareShadows) RL.DrawMesh(mesh, mat, at);
        RL.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void BareStageCleanup()
    {
        foreach (var (mesh, _, _) in _bareStage.Concat(_bareShadows)) RL.UnloadMesh(mesh);
        foreach (var t in _bareTextures.Values) RL.UnloadTexture(t);
        if (_stageLit.Id != 0) RL.UnloadShader(_stageLit);
    }
}
