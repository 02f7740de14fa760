using System.Buffers.Binary;
using System.Numerics;
using System.Text.Json;
using Orvenne.Engine.Graphics;

namespace Orvenne.Engine.Graphics3D.Gltf;

/// <summary>
/// Reads a binary glTF 2.0 file (.glb) into a <see cref="ModelData"/> in scene coordinates. Every index,
/// count, offset and length is checked against what the file holds, every float read must be finite, and
/// nothing is allocated beyond what the file's own data can fill, so a truncated, damaged or hostile file
/// gives an error text and never an exception, a hang or a read out of bounds.
/// </summary>
public static class GlbReader
{
    private const int MaxNodes = 65536;
    private const int MaxJsonDepth = 64;

    /// <summary>Reads the file; null with <paramref name="error"/> saying what is wrong when it cannot be used.</summary>
    public static ModelData? Read(ReadOnlySpan<byte> file, out string? error)
    {
        var r = new Reader();
        try
        {
            var model = r.Run(file);
            error = r.Error;
            return error == null ? model : null;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException
                                       or OverflowException or IndexOutOfRangeException or KeyNotFoundException)
        {
            // What the checks above did not foresee is told by the part being read and in plain words.
            error = $"damaged model data in {r.Part}: {What(e)}";
            return null;
        }
    }

    private static string What(Exception e) => e switch
    {
        JsonException j => $"its JSON does not parse ({j.Message})",
        InvalidOperationException when e.Message.Contains("UTF", StringComparison.Ordinal) => "a text that is not UTF-8",
        InvalidOperationException => "a value of the wrong kind",
        IndexOutOfRangeException or ArgumentOutOfRangeException => "a number that points outside the data it indexes",
        OverflowException => "a number too large for what it counts",
        KeyNotFoundException => "a field it needs is missing",
        FormatException => "a value that does not read as a number",
        _ => "a value out of its range",
    };

    private sealed class Fail(string message) : Exception(message);

    private sealed class Reader
    {
        public string? Error;

        /// <summary>The part of the file being read, for a fault no check foresaw.</summary>
        public string Part = "its header";
        private JsonElement _root;
        private byte[] _bin = [];
        private readonly List<(int Offset, int Length, int Stride)> _views = new();

        public ModelData? Run(ReadOnlySpan<byte> file)
        {
            try
            {
                return Parse(file);
            }
            catch (Fail f)
            {
                Error = f.Message;
                return null;
            }
        }

        private ModelData Parse(ReadOnlySpan<byte> file)
        {
            if (file.Length < 20) throw new Fail("too short for a .glb file");
            if (BinaryPrimitives.ReadUInt32LittleEndian(file) != GlbWriter.Magic) throw new Fail("not a .glb file");
            uint version = BinaryPrimitives.ReadUInt32LittleEndian(file[4..]);
            if (version != 2) throw new Fail($"glTF version {version} is not supported");
            uint total = BinaryPrimitives.ReadUInt32LittleEndian(file[8..]);
            if (total > file.Length || total < 20) throw new Fail("the file is shorter than its header says");
            file = file[..(int)total];
            uint jsonLen = BinaryPrimitives.ReadUInt32LittleEndian(file[12..]);
            uint jsonType = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
            if (jsonType != GlbWriter.JsonChunk) throw new Fail("the first chunk is not JSON");
            if (jsonLen > file.Length - 20) throw new Fail("the JSON chunk runs past the end of the file");
            var json = file.Slice(20, (int)jsonLen);
            int at = 20 + (int)jsonLen;
            if (file.Length - at >= 8)
            {
                uint binLen = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
                uint binType = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
                if (binType == GlbWriter.BinChunk)
                {
                    if (binLen > file.Length - at - 8) throw new Fail("the binary chunk runs past the end of the file");
                    _bin = file.Slice(at + 8, (int)binLen).ToArray();
                }
            }
            Part = "its JSON";
            using var doc = JsonDocument.Parse(json.ToArray(), new JsonDocumentOptions { MaxDepth = MaxJsonDepth });
            _root = doc.RootElement;
            if (_root.ValueKind != JsonValueKind.Object) throw new Fail("the JSON is not an object");
            var asset = Obj(_root, "asset");
            if (asset is not { } a || Str(a, "version") is not { } v || !v.StartsWith("2.", StringComparison.Ordinal))
                throw new Fail("the asset version is not 2.x");
            Part = "the buffers";
            ReadBuffers();
            var model = new ModelData();
            Part = "the images";
            ReadImages(model);
            Part = "the materials";
            ReadMaterials(model);
            Part = "the meshes";
            ReadMeshes(model);
            Part = "the nodes";
            ReadNodes(model);
            Part = "the skins";
            ReadSkins(model);
            Part = "the animations";
            ReadAnimations(model);
            Part = "the scene";
            ReadScene(model);
            return model;
        }

        // ---- JSON helpers (a wrong kind counts as missing) ----

        private static JsonElement? Obj(JsonElement e, string name) =>
            e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Object ? p : null;

        private static JsonElement? Arr(JsonElement e, string name) =>
            e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Array ? p : null;

        private static string? Str(JsonElement e, string name) =>
            e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.String ? p.GetString() : null;

        private static int Int(JsonElement e, string name, int missing = -1)
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var p)) return missing;
            if (p.ValueKind != JsonValueKind.Number || !p.TryGetInt32(out int v)) throw new Fail($"'{name}' is not a whole number");
            return v;
        }

        private static bool Bool(JsonElement e, string name) =>
            e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.True;

        private static float[]? Floats(JsonElement e, string name, int count)
        {
            if (Arr(e, name) is not { } a) return null;
            if (a.GetArrayLength() != count) throw new Fail($"'{name}' needs {count} numbers");
            var f = new float[count];
            int i = 0;
            foreach (var x in a.EnumerateArray())
            {
                if (x.ValueKind != JsonValueKind.Number || !x.TryGetSingle(out float v) || !float.IsFinite(v))
                    throw new Fail($"'{name}' holds a value that is not a finite number");
                f[i++] = v;
            }
            return f;
        }

        private static int Count(JsonElement? array) => array?.GetArrayLength() ?? 0;

        private static JsonElement Item(JsonElement? array, int index, string what)
        {
            if (array is not { } a || index < 0 || index >= a.GetArrayLength()) throw new Fail($"{what} {index} does not exist");
            return a[index];
        }

        // ---- buffers and accessors ----

        private void ReadBuffers()
        {
            var buffers = Arr(_root, "buffers");
            if (buffers is { } b)
            {
                int n = 0;
                foreach (var buf in b.EnumerateArray())
                {
                    if (n++ > 0 || Str(buf, "uri") != null)
                    {
                        // Only the file's own binary chunk is read; nothing is fetched from elsewhere.
                        throw new Fail("the model refers to data outside the file");
                    }
                    int len = Int(buf, "byteLength", 0);
                    if (len < 0 || len > _bin.Length) throw new Fail("a buffer is longer than the binary chunk");
                }
            }
            if (Arr(_root, "bufferViews") is not { } views) return;
            foreach (var v in views.EnumerateArray())
            {
                if (Int(v, "buffer") != 0) throw new Fail("a buffer view names a missing buffer");
                int off = Int(v, "byteOffset", 0), len = Int(v, "byteLength");
                int stride = Int(v, "byteStride", 0);
                if (off < 0 || len < 0 || (long)off + len > _bin.Length) throw new Fail("a buffer view lies outside the binary chunk");
                if (stride != 0 && (stride < 4 || stride > 252 || stride % 4 != 0)) throw new Fail("a buffer view has a bad stride");
                _views.Add((off, len, stride));
            }
        }

        private readonly record struct Acc(int Offset, int Stride, int Count, int ComponentType, int Components, bool Normalized);

        private static int ComponentSize(int type) => type switch
        {
            5120 or 5121 => 1,
            5122 or 5123 => 2,
            5125 or 5126 => 4,
            _ => throw new Fail($"unknown component type {type}"),
        };

        private static int Components(string? type) => type switch
        {
            "SCALAR" => 1, "VEC2" => 2, "VEC3" => 3, "VEC4" => 4, "MAT4" => 16,
            _ => throw new Fail($"unknown accessor type '{type}'"),
        };

        private Acc Accessor(int index)
        {
            var a = Item(Arr(_root, "accessors"), index, "accessor");
            if (a.TryGetProperty("sparse", out _)) throw new Fail("sparse accessors are not supported");
            int viewIndex = Int(a, "bufferView");
            if (viewIndex < 0 || viewIndex >= _views.Count) throw new Fail($"accessor {index} has no data");
            var view = _views[viewIndex];
            int ct = Int(a, "componentType");
            int comps = Components(Str(a, "type"));
            int count = Int(a, "count");
            int off = Int(a, "byteOffset", 0);
            if (count < 0 || off < 0) throw new Fail($"accessor {index} has a negative count or offset");
            int elem = ComponentSize(ct) * comps;
            int stride = view.Stride != 0 ? view.Stride : elem;
            if (stride < elem) throw new Fail($"accessor {index} is wider than its stride");
            long need = count == 0 ? 0 : (long)off + (long)stride * (count - 1) + elem;
            if (need > view.Length) throw new Fail($"accessor {index} runs past its buffer view");
            return new Acc(view.Offset + off, stride, count, ct, comps, Bool(a, "normalized"));
        }

        private float Component(in Acc a, int element, int component)
        {
            int size = ComponentSize(a.ComponentType);
            var s = _bin.AsSpan(a.Offset + element * a.Stride + component * size, size);
            float v = a.ComponentType switch
            {
                5126 => BinaryPrimitives.ReadSingleLittleEndian(s),
                5121 => a.Normalized ? s[0] / 255f : s[0],
                5120 => a.Normalized ? MathF.Max((sbyte)s[0] / 127f, -1f) : (sbyte)s[0],
                5123 => a.Normalized ? BinaryPrimitives.ReadUInt16LittleEndian(s) / 65535f : BinaryPrimitives.ReadUInt16LittleEndian(s),
                5122 => a.Normalized ? MathF.Max(BinaryPrimitives.ReadInt16LittleEndian(s) / 32767f, -1f) : BinaryPrimitives.ReadInt16LittleEndian(s),
                _ => BinaryPrimitives.ReadUInt32LittleEndian(s),
            };
            if (!float.IsFinite(v)) throw new Fail("the model holds a value that is not a finite number");
            return v;
        }

        private uint Whole(in Acc a, int element)
        {
            int size = ComponentSize(a.ComponentType);
            var s = _bin.AsSpan(a.Offset + element * a.Stride, size);
            return a.ComponentType switch
            {
                5121 => s[0],
                5123 => BinaryPrimitives.ReadUInt16LittleEndian(s),
                5125 => BinaryPrimitives.ReadUInt32LittleEndian(s),
                _ => throw new Fail("indices and joints must be unsigned whole numbers"),
            };
        }

        private Vector4[] Vectors(int index, int minComponents, int maxComponents)
        {
            var a = Accessor(index);
            if (a.Components < minComponents || a.Components > maxComponents) throw new Fail($"accessor {index} has the wrong shape");
            var o = new Vector4[a.Count];
            for (int i = 0; i < a.Count; i++)
            {
                float x = Component(a, i, 0);
                float y = a.Components > 1 ? Component(a, i, 1) : 0;
                float z = a.Components > 2 ? Component(a, i, 2) : 0;
                float w = a.Components > 3 ? Component(a, i, 3) : 1;
                o[i] = new Vector4(x, y, z, w);
            }
            return o;
        }

        // ---- images and materials ----

        private void ReadImages(ModelData model)
        {
            if (Arr(_root, "images") is not { } images) return;
            int i = 0;
            foreach (var img in images.EnumerateArray())
            {
                string name = Str(img, "name") ?? Str(img, "uri") ?? $"image{i}";
                int view = Int(img, "bufferView");
                byte[] png = [];
                if (view >= 0)
                {
                    if (view >= _views.Count) throw new Fail($"image {i} names a missing buffer view");
                    var v = _views[view];
                    png = _bin.AsSpan(v.Offset, v.Length).ToArray();
                }
                model.Images.Add((StripExtension(name), png));
                i++;
            }
        }

        private static string StripExtension(string name)
        {
            int slash = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
            int dot = name.LastIndexOf('.');
            return dot > slash + 1 ? name[..dot] : name;
        }

        private void ReadMaterials(ModelData model)
        {
            if (Arr(_root, "materials") is not { } mats) return;
            var textures = Arr(_root, "textures");
            int i = 0;
            foreach (var m in mats.EnumerateArray())
            {
                var d = new MaterialData { Name = Str(m, "name") ?? $"material{i}" };
                if (Obj(m, "pbrMetallicRoughness") is { } pbr)
                {
                    if (Floats(pbr, "baseColorFactor", 4) is { } c) d.BaseColor = new Vector4(c[0], c[1], c[2], c[3]);
                    if (Obj(pbr, "baseColorTexture") is { } bt)
                    {
                        int t = Int(bt, "index");
                        int src = Int(Item(textures, t, "texture"), "source");
                        if (src >= 0 && src < model.Images.Count)
                        {
                            d.Image = src;
                            d.Texture = model.Images[src].Name;
                        }
                    }
                }
                if (Obj(m, "extras") is { } ex && Str(ex, "texture") is { } tex) d.Texture = tex;
                d.Blend = Str(m, "alphaMode") == "BLEND";
                d.DoubleSided = Bool(m, "doubleSided");
                model.Materials.Add(d);
                i++;
            }
        }

        // ---- meshes ----

        private void ReadMeshes(ModelData model)
        {
            if (Arr(_root, "meshes") is not { } meshes) return;
            int mi = 0;
            foreach (var m in meshes.EnumerateArray())
            {
                Part = $"mesh {mi}";
                var pos = new List<Vector3>();
                var nor = new List<Vector3>();
                var uv = new List<Vector2>();
                var col = new List<Color32>();
                var joints = new List<ushort>();
                var weights = new List<Vector4>();
                var idx = new List<int>();
                var subs = new List<SubMesh>();
                var mats = new List<int>();
                bool anyNormals = false, anyUv = false, anyCol = false, anySkin = false;
                int lastPos = -2, lastBase = 0;
                foreach (var p in (Arr(m, "primitives") ?? throw new Fail($"mesh {mi} has no primitives")).EnumerateArray())
                {
                    int mode = Int(p, "mode", 4);
                    if (mode != 4) continue; // only triangle lists are drawn
                    var attr = Obj(p, "attributes") ?? throw new Fail($"a primitive of mesh {mi} has no attributes");
                    int aPos = Int(attr, "POSITION");
                    if (aPos < 0) throw new Fail($"a primitive of mesh {mi} has no positions");
                    int baseVertex;
                    if (aPos == lastPos) baseVertex = lastBase;
                    else
                    {
                        baseVertex = pos.Count;
                        var ps = Vectors(aPos, 3, 3);
                        int n = ps.Length;
                        foreach (var v in ps) pos.Add(new Vector3(v.X, v.Y, -v.Z));
                        int aNor = Int(attr, "NORMAL");
                        if (aNor >= 0)
                        {
                            var ns = Vectors(aNor, 3, 3);
                            if (ns.Length != n) throw new Fail($"mesh {mi}: normals do not match the positions");
                            foreach (var v in ns) nor.Add(new Vector3(v.X, v.Y, -v.Z));
                            anyNormals = true;
                        }
                        else for (int i = 0; i < n; i++) nor.Add(Vector3.UnitY);
                        int aUv = Int(attr, "TEXCOORD_0");
                        if (aUv >= 0)
                        {
                            var us = Vectors(aUv, 2, 2);
                            if (us.Length != n) throw new Fail($"mesh {mi}: texture coordinates do not match the positions");
                            foreach (var v in us) uv.Add(new Vector2(v.X, v.Y));
                            anyUv = true;
                        }
                        else for (int i = 0; i < n; i++) uv.Add(Vector2.Zero);
                        int aCol = Int(attr, "COLOR_0");
                        if (aCol >= 0)
                        {
                            var cs = Vectors(aCol, 3, 4);
                            if (cs.Length != n) throw new Fail($"mesh {mi}: colours do not match the positions");
                            foreach (var v in cs) col.Add(new Color32(Byte(v.X), Byte(v.Y), Byte(v.Z), Byte(v.W)));
                            anyCol = true;
                        }
                        else for (int i = 0; i < n; i++) col.Add(Color32.White);
                        int aJ = Int(attr, "JOINTS_0"), aW = Int(attr, "WEIGHTS_0");
                        if (aJ >= 0 && aW >= 0)
                        {
                            var ja = Accessor(aJ);
                            if (ja.Components != 4 || ja.Count != n) throw new Fail($"mesh {mi}: joints do not match the positions");
                            var ws = Vectors(aW, 4, 4);
                            if (ws.Length != n) throw new Fail($"mesh {mi}: weights do not match the positions");
                            for (int i = 0; i < n; i++)
                            {
                                for (int k = 0; k < 4; k++)
                                {
                                    uint j = WholeAt(ja, i, k);
                                    joints.Add(j > ushort.MaxValue ? (ushort)0 : (ushort)j);
                                }
                                var w = ws[i];
                                float sum = w.X + w.Y + w.Z + w.W;
                                weights.Add(sum > 1e-6f ? w / sum : new Vector4(1, 0, 0, 0));
                            }
                            anySkin = true;
                        }
                        else
                        {
                            for (int i = 0; i < n; i++)
                            {
                                joints.Add(0); joints.Add(0); joints.Add(0); joints.Add(0);
                                weights.Add(new Vector4(1, 0, 0, 0));
                            }
                        }
                        lastPos = aPos;
                        lastBase = baseVertex;
                    }
                    int vertexCount = CountOf(aPos);
                    int first = idx.Count;
                    int aIdx = Int(p, "indices");
                    if (aIdx >= 0)
                    {
                        var ia = Accessor(aIdx);
                        if (ia.Components != 1) throw new Fail($"mesh {mi}: indices are not scalars");
                        int tri = ia.Count - ia.Count % 3;
                        for (int i = 0; i < tri; i += 3)
                        {
                            uint a = Whole(ia, i), b = Whole(ia, i + 1), c = Whole(ia, i + 2);
                            if (a >= vertexCount || b >= vertexCount || c >= vertexCount) throw new Fail($"mesh {mi}: an index lies outside the vertices");
                            // Counter-clockwise (glTF) to clockwise (scene).
                            idx.Add(baseVertex + (int)a); idx.Add(baseVertex + (int)c); idx.Add(baseVertex + (int)b);
                        }
                    }
                    else
                    {
                        int tri = vertexCount - vertexCount % 3;
                        for (int i = 0; i < tri; i += 3) { idx.Add(baseVertex + i); idx.Add(baseVertex + i + 2); idx.Add(baseVertex + i + 1); }
                    }
                    int material = Int(p, "material");
                    if (material >= model.Materials.Count) throw new Fail($"mesh {mi} names a missing material");
                    subs.Add(new SubMesh(first, idx.Count - first, subs.Count));
                    mats.Add(material);
                }
                var mesh = new Mesh(Str(m, "name") ?? $"mesh{mi}")
                {
                    Positions = pos.ToArray(),
                    Normals = nor.ToArray(),
                    UVs = anyUv ? uv.ToArray() : [],
                    Colors = anyCol ? col.ToArray() : [],
                    Joints = anySkin ? joints.ToArray() : [],
                    Weights = anySkin ? weights.ToArray() : [],
                    Indices = idx.ToArray(),
                    SubMeshes = subs.ToArray(),
                };
                if (!mesh.Validate(out string? why)) throw new Fail($"mesh {mi}: {why}");
                if (!anyNormals && mesh.Indices.Length > 0) mesh.RecalculateNormals();
                model.Meshes.Add(mesh);
                model.MeshMaterials.Add(mats.ToArray());
                mi++;
            }
        }

        private int CountOf(int accessor) => Accessor(accessor).Count;

        private uint WholeAt(in Acc a, int element, int component)
        {
            int size = ComponentSize(a.ComponentType);
            var s = _bin.AsSpan(a.Offset + element * a.Stride + component * size, size);
            return a.ComponentType switch
            {
                5121 => s[0],
                5123 => BinaryPrimitives.ReadUInt16LittleEndian(s),
                _ => throw new Fail("joints must be unsigned bytes or shorts"),
            };
        }

        private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

        // ---- nodes, skins, animations, scene ----

        private void ReadNodes(ModelData model)
        {
            if (Arr(_root, "nodes") is not { } nodes) return;
            int count = nodes.GetArrayLength();
            if (count > MaxNodes) throw new Fail("too many nodes");
            for (int i = 0; i < count; i++)
            {
                var n = nodes[i];
                var d = new NodeData { Name = Str(n, "name") ?? $"node{i}" };
                if (Floats(n, "matrix", 16) is { } f)
                {
                    var m = new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]);
                    if (!Matrix4x4.Decompose(GlbWriter.Flip(m), out var s, out var r, out var t)) throw new Fail($"node {i} has a matrix that is no placement");
                    (d.Scale, d.Rotation, d.Translation) = (s, r, t);
                }
                else
                {
                    if (Floats(n, "translation", 3) is { } t) d.Translation = new Vector3(t[0], t[1], -t[2]);
                    if (Floats(n, "rotation", 4) is { } r)
                    {
                        var q = new Quaternion(-r[0], -r[1], r[2], r[3]);
                        d.Rotation = q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
                    }
                    if (Floats(n, "scale", 3) is { } s) d.Scale = new Vector3(s[0], s[1], s[2]);
                }
                d.Mesh = Int(n, "mesh");
                if (d.Mesh >= model.Meshes.Count) throw new Fail($"node {i} names a missing mesh");
                d.Skin = Int(n, "skin");
                if (n.TryGetProperty("extras", out var ex) && ex.ValueKind == JsonValueKind.Object) d.Extras = ex.GetRawText();
                model.Nodes.Add(d);
            }
            for (int i = 0; i < count; i++)
            {
                if (Arr(nodes[i], "children") is not { } kids) continue;
                foreach (var k in kids.EnumerateArray())
                {
                    if (k.ValueKind != JsonValueKind.Number || !k.TryGetInt32(out int c) || c < 0 || c >= count || c == i)
                        throw new Fail($"node {i} names a bad child");
                    if (model.Nodes[c].Parent >= 0) throw new Fail($"node {c} has two parents");
                    model.Nodes[c].Parent = i;
                }
            }
            // No cycles: every chain of parents ends within the node count.
            for (int i = 0; i < count; i++)
            {
                int steps = 0;
                for (int p = model.Nodes[i].Parent; p >= 0; p = model.Nodes[p].Parent)
                    if (++steps > count) throw new Fail("the nodes form a cycle");
            }
        }

        private void ReadSkins(ModelData model)
        {
            if (Arr(_root, "skins") is not { } skins) return;
            int si = 0;
            foreach (var s in skins.EnumerateArray())
            {
                Part = $"skin {si}";
                var joints = new List<int>();
                foreach (var j in (Arr(s, "joints") ?? throw new Fail($"skin {si} has no joints")).EnumerateArray())
                {
                    if (j.ValueKind != JsonValueKind.Number || !j.TryGetInt32(out int n) || n < 0 || n >= model.Nodes.Count)
                        throw new Fail($"skin {si} names a missing joint");
                    joints.Add(n);
                }
                var ibm = new Matrix4x4[joints.Count];
                for (int i = 0; i < ibm.Length; i++) ibm[i] = Matrix4x4.Identity;
                int a = Int(s, "inverseBindMatrices");
                if (a >= 0)
                {
                    var acc = Accessor(a);
                    if (acc.Components != 16 || acc.ComponentType != 5126 || acc.Count < joints.Count) throw new Fail($"skin {si} has too few bind matrices");
                    for (int i = 0; i < ibm.Length; i++)
                    {
                        var f = new float[16];
                        for (int k = 0; k < 16; k++) f[k] = Component(acc, i, k);
                        ibm[i] = GlbWriter.Flip(new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]));
                    }
                }
                model.Skins.Add(new Skin(Str(s, "name") ?? $"skin{si}", joints.ToArray(), ibm));
                si++;
            }
            foreach (var n in model.Nodes)
                if (n.Skin >= model.Skins.Count) throw new Fail($"node '{n.Name}' names a missing skin");
        }

        private void ReadAnimations(ModelData model)
        {
            if (Arr(_root, "animations") is not { } anims) return;
            int ai = 0;
            foreach (var an in anims.EnumerateArray())
            {
                Part = $"animation {ai}";
                var samplers = Arr(an, "samplers");
                var channels = new List<AnimationChannel>();
                foreach (var c in (Arr(an, "channels") ?? throw new Fail($"animation {ai} has no channels")).EnumerateArray())
                {
                    var target = Obj(c, "target") ?? throw new Fail($"animation {ai}: a channel has no target");
                    int node = Int(target, "node");
                    if (node < 0 || node >= model.Nodes.Count) throw new Fail($"animation {ai}: a channel names a missing node");
                    ChannelPath path;
                    switch (Str(target, "path"))
                    {
                        case "translation": path = ChannelPath.Translation; break;
                        case "rotation": path = ChannelPath.Rotation; break;
                        case "scale": path = ChannelPath.Scale; break;
                        default: continue; // morph weights are not used
                    }
                    var sampler = Item(samplers, Int(c, "sampler"), "sampler");
                    var times = Vectors(Int(sampler, "input"), 1, 1);
                    string interp = Str(sampler, "interpolation") ?? "LINEAR";
                    var values = Vectors(Int(sampler, "output"), path == ChannelPath.Rotation ? 4 : 3, path == ChannelPath.Rotation ? 4 : 3);
                    bool cubic = interp == "CUBICSPLINE";
                    if (values.Length != times.Length * (cubic ? 3 : 1)) throw new Fail($"animation {ai}: keys and values do not match");
                    var t = new float[times.Length];
                    var v = new Vector4[times.Length];
                    for (int i = 0; i < t.Length; i++)
                    {
                        t[i] = times[i].X;
                        if (t[i] < 0 || (i > 0 && t[i] < t[i - 1])) throw new Fail($"animation {ai}: key times do not rise");
                        var x = values[cubic ? i * 3 + 1 : i];
                        v[i] = path switch
                        {
                            ChannelPath.Translation => new Vector4(x.X, x.Y, -x.Z, 0),
                            ChannelPath.Rotation => NormaliseQ(new Vector4(-x.X, -x.Y, x.Z, x.W)),
                            _ => new Vector4(x.X, x.Y, x.Z, 0),
                        };
                    }
                    channels.Add(new AnimationChannel(node, path, interp == "STEP" ? Interpolation.Step : Interpolation.Linear, t, v));
                }
                model.Clips.Add(new AnimationClip(Str(an, "name") ?? $"animation{ai}", channels.ToArray()));
                ai++;
            }
        }

        private static Vector4 NormaliseQ(Vector4 q) => q.LengthSquared() > 1e-12f ? Vector4.Normalize(q) : new Vector4(0, 0, 0, 1);

        private void ReadScene(ModelData model)
        {
            var scenes = Arr(_root, "scenes");
            if (Count(scenes) == 0) return;
            int s = Int(_root, "scene", 0);
            var scene = Item(scenes, s, "scene");
            if (scene.TryGetProperty("extras", out var ex) && ex.ValueKind == JsonValueKind.Object) model.SceneExtras = ex.GetRawText();
        }
    }
}
