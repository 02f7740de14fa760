/*
 * Turns the bytes of a binary glTF file into a ModelData, or into a null result with an error
 * text. A public Read makes a fresh Reader, whose Run calls Parse: header and chunks are checked
 * first, then the JSON sections are read in an order where each finds what it refers to already in
 * place. Fail carries an expected fault from any depth up to Run, and the private Read words the
 * other listed exceptions by the Part being read. Vertex, key and matrix data go through Accessor,
 * which checks the range once, and then through the small component readers that rely on that
 * check.
 */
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
    /// <summary>
    /// Bounds the parent-chain walk in ReadNodes, which can take as many steps per node as there
    /// are nodes and so grows with the square of the count.
    /// </summary>
    private const int MaxNodes = 65536;
    /// <summary>
    /// JSON nested deeper than this makes JsonDocument throw a JsonException, which becomes an
    /// ordinary error text.
    /// </summary>
    private const int MaxJsonDepth = 64;

    /// <summary>Reads the file; null with <paramref name="error"/> saying what is wrong when it cannot be used.</summary>
    public static ModelData? Read(ReadOnlySpan<byte> file, out string? error) => Read(file, null, out error);

    /// <summary>
    /// Reads the file in place: its JSON and binary data are read where they lie in <paramref name="file"/>, which the
    /// reader does not keep (nothing of the model refers to it).
    /// </summary>
    public static ModelData? Read(byte[] file, out string? error) => Read(file, file, out error);

    /// <summary>
    /// When whole is given it holds the same bytes as file, and the JSON and binary data are used
    /// in place. When it is null both are copied out, because a span cannot be stored in the
    /// reader's fields or handed to JsonDocument.
    /// </summary>
    private static ModelData? Read(ReadOnlySpan<byte> file, byte[]? whole, out string? error)
    {
        // The reader holds state of one file (views, root element, current part), so each call
        // makes its own.
        var r = new Reader();
        try
        {
            var model = r.Run(file, whole);
            // A Fail has already been turned into Error inside Run, so the catch below sees just
            // the exceptions no explicit check raised.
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

    /// <summary>
    /// The order of the cases matters: the UTF case must precede the general
    /// InvalidOperationException, and ArgumentOutOfRangeException is named so that it does not fall
    /// to the last line with other argument errors. A new exception type needs adding to the
    /// caller's filter too, or it never gets here.
    /// </summary>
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

    /// <summary>
    /// Derives straight from Exception, so the filter in the outer Read does not match it; Run has
    /// to catch it. Its message is shown as it stands, without the name of the part, so it should
    /// say which item is at fault.
    /// </summary>
    private sealed class Fail(string message) : Exception(message);

    private sealed class Reader
    {
        /// <summary>
        /// Null means the read succeeded; the outer Read returns the model on that condition alone.
        /// </summary>
        public string? Error;

        /// <summary>The part of the file being read, for a fault no check foresaw.</summary>
        public string Part = "its header";
        /// <summary>
        /// Valid just while Parse runs, since its document is disposed on return. What the model
        /// keeps from it must be copied out, as GetString and GetRawText do.
        /// </summary>
        private JsonElement _root;
        // The binary chunk: the file's own array from _binAt on (read in place) or a copy of the chunk.
        private byte[] _bin = [];
        /// <summary>
        /// Bounds are checked against _binLength and not _bin.Length: when read in place, _bin is
        /// the entire file and its length would let a view reach past the chunk. Both stay 0 when
        /// there is no binary chunk, so a view with any bytes is refused.
        /// </summary>
        private int _binAt, _binLength;
        /// <summary>
        /// A view's position here is its glTF index, so none may be skipped. Offsets count from the
        /// start of the binary chunk, and _binAt is added when the bytes are read.
        /// </summary>
        private readonly List<(int Offset, int Length, int Stride)> _views = new();

        public ModelData? Run(ReadOnlySpan<byte> file, byte[]? whole)
        {
            try
            {
                return Parse(file, whole);
            }
            catch (Fail f)
            {
                Error = f.Message;
                return null;
            }
        }

        private ModelData Parse(ReadOnlySpan<byte> file, byte[]? whole)
        {
            // 20 bytes are the 12-byte file header and the 8-byte header of the first chunk; the
            // fixed reads below depend on them being there.
            if (file.Length < 20) throw new Fail("too short for a .glb file");
            if (BinaryPrimitives.ReadUInt32LittleEndian(file) != GlbWriter.Magic) throw new Fail("not a .glb file");
            uint version = BinaryPrimitives.ReadUInt32LittleEndian(file[4..]);
            if (version != 2) throw new Fail($"glTF version {version} is not supported");
            uint total = BinaryPrimitives.ReadUInt32LittleEndian(file[8..]);
            if (total > file.Length || total < 20) throw new Fail("the file is shorter than its header says");
            // Bytes after the declared length are ignored. The checks above keep total between 20
            // and the array's length, so the cast to int cannot overflow and the next two reads
            // stay inside.
            file = file[..(int)total];
            uint jsonLen = BinaryPrimitives.ReadUInt32LittleEndian(file[12..]);
            uint jsonType = BinaryPrimitives.ReadUInt32LittleEndian(file[16..]);
            if (jsonType != GlbWriter.JsonChunk) throw new Fail("the first chunk is not JSON");
            // The subtraction cannot go negative because at least 20 bytes remain. The lengths are
            // compared while still unsigned, so the casts below get values that fit an int.
            if (jsonLen > file.Length - 20) throw new Fail("the JSON chunk runs past the end of the file");
            var json = file.Slice(20, (int)jsonLen);
            int at = 20 + (int)jsonLen;
            // A model without binary data is allowed. Fewer than 8 bytes left cannot hold a chunk
            // header, and a second chunk of another type is passed over.
            if (file.Length - at >= 8)
            {
                uint binLen = BinaryPrimitives.ReadUInt32LittleEndian(file[at..]);
                uint binType = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
                if (binType == GlbWriter.BinChunk)
                {
                    if (binLen > file.Length - at - 8) throw new Fail("the binary chunk runs past the end of the file");
                    // Reading in place sets the start within the file, past the chunk's 8-byte
                    // header; a copy starts at 0, the value _binAt already has. The readers add
                    // _binAt in both cases.
                    if (whole != null) (_bin, _binAt) = (whole, at + 8);
                    else _bin = file.Slice(at + 8, (int)binLen).ToArray();
                    _binLength = (int)binLen;
                }
            }
            Part = "its JSON";
            var jsonOptions = new JsonDocumentOptions { MaxDepth = MaxJsonDepth };
            // The document refers to the memory it is given, so the caller's array must not change
            // until Parse returns.
            using var doc = whole != null ? JsonDocument.Parse(whole.AsMemory(20, (int)jsonLen), jsonOptions) : JsonDocument.Parse(json.ToArray(), jsonOptions);
            _root = doc.RootElement;
            if (_root.ValueKind != JsonValueKind.Object) throw new Fail("the JSON is not an object");
            var asset = Obj(_root, "asset");
            if (asset is not { } a || Str(a, "version") is not { } v || !v.StartsWith("2.", StringComparison.Ordinal))
                throw new Fail("the asset version is not 2.x");
            // The order from here on is a dependency order: accessors need the views, materials
            // look up images, meshes check material numbers, nodes check mesh numbers, and skins
            // and animations check node numbers. Part is set before each step so that an
            // unforeseen exception names the right one.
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

        /// <summary>
        /// Unlike the helpers above, a field that is present but not a whole 32-bit number fails:
        /// 1.5 or "3" throws and does not count as missing. The default of -1 lets callers treat an
        /// optional reference as absent with a test for &gt;= 0, so a negative number in the file
        /// reads as absent there too.
        /// </summary>
        private static int Int(JsonElement e, string name, int missing = -1)
        {
            if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var p)) return missing;
            if (p.ValueKind != JsonValueKind.Number || !p.TryGetInt32(out int v)) throw new Fail($"'{name}' is not a whole number");
            return v;
        }

        private static bool Bool(JsonElement e, string name) =>
            e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.True;

        /// <summary>
        /// Null when the field is absent or no array, so the caller keeps its default; an array of
        /// the wrong length fails.
        /// </summary>
        private static float[]? Floats(JsonElement e, string name, int count)
        {
            if (Arr(e, name) is not { } a) return null;
            if (a.GetArrayLength() != count) throw new Fail($"'{name}' needs {count} numbers");
            var f = new float[count];
            int i = 0;
            foreach (var x in a.EnumerateArray())
            {
                // The finite check is needed after parsing, since a JSON number such as 1e999 can
                // come back as infinity and not as a failed parse.
                if (x.ValueKind != JsonValueKind.Number || !x.TryGetSingle(out float v) || !float.IsFinite(v))
                    throw new Fail($"'{name}' holds a value that is not a finite number");
                f[i++] = v;
            }
            return f;
        }

        private static int Count(JsonElement? array) => array?.GetArrayLength() ?? 0;

        /// <summary>
        /// The index often comes straight from Int, so a missing reference arrives as -1 and fails
        /// here, as does an index into an array the file does not have.
        /// </summary>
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
                    // The first buffer passes and a second one fails, as does any buffer with a
                    // uri, even one with its data embedded in the text. This is what lets every
                    // view be taken as a range of the one binary chunk.
                    if (n++ > 0 || Str(buf, "uri") != null)
                    {
                        // Only the file's own binary chunk is read; nothing is fetched from elsewhere.
                        throw new Fail("the model refers to data outside the file");
                    }
                    int len = Int(buf, "byteLength", 0);
                    if (len < 0 || len > _binLength) throw new Fail("a buffer is longer than the binary chunk");
                }
            }
            if (Arr(_root, "bufferViews") is not { } views) return;
            foreach (var v in views.EnumerateArray())
            {
                // The default of -1 makes a view that names no buffer fail as well.
                if (Int(v, "buffer") != 0) throw new Fail("a buffer view names a missing buffer");
                int off = Int(v, "byteOffset", 0), len = Int(v, "byteLength");
                int stride = Int(v, "byteStride", 0);
                // The sum is made as a long because two ints can wrap: 2,000,000,000 +
                // 2,000,000,000 would become -294,967,296 and pass the test.
                if (off < 0 || len < 0 || (long)off + len > _binLength) throw new Fail("a buffer view lies outside the binary chunk");
                // 0 means tightly packed, and Accessor then uses the element's own size. Otherwise
                // glTF allows multiples of 4 from 4 to 252.
                if (stride != 0 && (stride < 4 || stride > 252 || stride % 4 != 0)) throw new Fail("a buffer view has a bad stride");
                _views.Add((off, len, stride));
            }
        }

        /// <summary>
        /// A checked range of elements: Offset counts from the start of the binary chunk, and
        /// Stride is never 0. The component readers do no range check against the view themselves,
        /// so an Acc should come from Accessor alone.
        /// </summary>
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

        /// <summary>
        /// Resolves an accessor through its view and proves that all its elements lie inside it.
        /// Nothing is cached, so each call looks the JSON up again.
        /// </summary>
        private Acc Accessor(int index)
        {
            var a = Item(Arr(_root, "accessors"), index, "accessor");
            if (a.TryGetProperty("sparse", out _)) throw new Fail("sparse accessors are not supported");
            int viewIndex = Int(a, "bufferView");
            // An accessor without a view, which glTF defines as all zeros, is refused here.
            if (viewIndex < 0 || viewIndex >= _views.Count) throw new Fail($"accessor {index} has no data");
            var view = _views[viewIndex];
            int ct = Int(a, "componentType");
            int comps = Components(Str(a, "type"));
            int count = Int(a, "count");
            int off = Int(a, "byteOffset", 0);
            if (count < 0 || off < 0) throw new Fail($"accessor {index} has a negative count or offset");
            int elem = ComponentSize(ct) * comps;
            int stride = view.Stride != 0 ? view.Stride : elem;
            // Without this, elements in an interleaved view would overlap, and the last component
            // could lie past the range worked out below.
            if (stride < elem) throw new Fail($"accessor {index} is wider than its stride");
            // The last element takes its own size and not a full stride. With offset 4, stride 16,
            // 12-byte elements and a count of 10 the need is 4 + 16 * 9 + 12 = 160 bytes. The long
            // keeps a huge count from wrapping, and a count that passes is at most the view's
            // length, so arrays sized by it stay in proportion to the file.
            long need = count == 0 ? 0 : (long)off + (long)stride * (count - 1) + elem;
            if (need > view.Length) throw new Fail($"accessor {index} runs past its buffer view");
            return new Acc(view.Offset + off, stride, count, ct, comps, Bool(a, "normalized"));
        }

        /// <summary>
        /// Reads one component as a float; element and component must be below the accessor's Count
        /// and Components. Normalized integers are scaled to 0..1 or -1..1, with the signed ones
        /// clamped because -128 / 127 would fall just below -1.
        /// </summary>
        private float Component(in Acc a, int element, int component)
        {
            int size = ComponentSize(a.ComponentType);
            var s = _bin.AsSpan(_binAt + a.Offset + element * a.Stride + component * size, size);
            float v = a.ComponentType switch
            {
                5126 => BinaryPrimitives.ReadSingleLittleEndian(s),
                5121 => a.Normalized ? s[0] / 255f : s[0],
                5120 => a.Normalized ? MathF.Max((sbyte)s[0] / 127f, -1f) : (sbyte)s[0],
                5123 => a.Normalized ? BinaryPrimitives.ReadUInt16LittleEndian(s) / 65535f : BinaryPrimitives.ReadUInt16LittleEndian(s),
                5122 => a.Normalized ? MathF.Max(BinaryPrimitives.ReadInt16LittleEndian(s) / 32767f, -1f) : BinaryPrimitives.ReadInt16LittleEndian(s),
                _ => BinaryPrimitives.ReadUInt32LittleEndian(s),
            };
            // Integer types cannot fail this; it catches NaN and infinity in float data, so
            // callers need no check of their own.
            if (!float.IsFinite(v)) throw new Fail("the model holds a value that is not a finite number");
            return v;
        }

        /// <summary>
        /// Reads the first component of an element without going through float, which could not
        /// hold every 32-bit index exactly. Signed and float types fail.
        /// </summary>
        private uint Whole(in Acc a, int element)
        {
            int size = ComponentSize(a.ComponentType);
            var s = _bin.AsSpan(_binAt + a.Offset + element * a.Stride, size);
            return a.ComponentType switch
            {
                5121 => s[0],
                5123 => BinaryPrimitives.ReadUInt16LittleEndian(s),
                5125 => BinaryPrimitives.ReadUInt32LittleEndian(s),
                _ => throw new Fail("indices and joints must be unsigned whole numbers"),
            };
        }

        /// <summary>
        /// Components the accessor lacks become 0, and a missing fourth becomes 1. Both callers
        /// throw the array away: they call this for the error it raises on a value that is not
        /// finite.
        /// </summary>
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
                // The name falls back to the uri and then to the position. An image with a uri
                // alone is not loaded; its name still gives materials something to refer to.
                string name = Str(img, "name") ?? Str(img, "uri") ?? $"image{i}";
                int view = Int(img, "bufferView");
                byte[] png = [];
                if (view >= 0)
                {
                    if (view >= _views.Count) throw new Fail($"image {i} names a missing buffer view");
                    var v = _views[view];
                    png = _bin.AsSpan(_binAt + v.Offset, v.Length).ToArray();
                }
                // An image without a view is added with empty data and not skipped, because
                // materials find images by position. The bytes are a copy, so the model does not
                // hold on to the file.
                model.Images.Add((StripExtension(name), png));
                i++;
            }
        }

        private static string StripExtension(string name)
        {
            int slash = Math.Max(name.LastIndexOf('/'), name.LastIndexOf('\\'));
            int dot = name.LastIndexOf('.');
            // The dot must come after the last slash and after at least one character of the name.
            // "a/b.png" gives "a/b", while ".png" and "a.b/c" stay as they are.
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
                        // A texture index that does not exist fails, but a texture whose source is
                        // absent or outside the images just leaves the material without an image.
                        int src = Int(Item(textures, t, "texture"), "source");
                        if (src >= 0 && src < model.Images.Count)
                        {
                            d.Image = src;
                            d.Texture = model.Images[src].Name;
                        }
                    }
                }
                // The extras name replaces the texture name found above, while Image keeps the
                // embedded image's index.
                if (Obj(m, "extras") is { } ex && Str(ex, "texture") is { } tex) d.Texture = tex;
                // Other alpha modes, MASK among them, leave Blend false.
                d.Blend = Str(m, "alphaMode") == "BLEND";
                d.DoubleSided = Bool(m, "doubleSided");
                model.Materials.Add(d);
                i++;
            }
        }

        // ---- meshes ----

        private void ReadMeshes(ModelData model)
        {
            // Joins the triangle primitives of each mesh into one set of vertex arrays, with one
            // submesh per primitive. The fills for vertex attributes must advance together: once
            // an attribute is being filled, each block of vertices adds its values or a default
            // for it.
            if (Arr(_root, "meshes") is not { } meshes) return;
            int mi = 0;
            foreach (var m in meshes.EnumerateArray())
            {
                Part = $"mesh {mi}";
                // The mesh's arrays are made at the sizes its primitives give (a damaged count only makes them grow).
                // The attributes no primitive has are not filled in for each (the mesh goes without them).
                var (vertices, indices, fillUv, fillCol, fillSkin) = Sizes(m);
                // Capacities are estimates and do not limit what can be added. An attribute with a
                // false fill flag starts empty and gets no defaults until a primitive turns out to
                // have it.
                var pos = new Fill<Vector3>(vertices);
                var nor = new Fill<Vector3>(vertices);
                var uv = new Fill<Vector2>(fillUv ? vertices : 0);
                var col = new Fill<Color32>(fillCol ? vertices : 0);
                var joints = new Fill<ushort>(fillSkin ? vertices * 4 : 0);
                var weights = new Fill<Vector4>(fillSkin ? vertices : 0);
                var idx = new Fill<int>(indices);
                var subs = new List<SubMesh>();
                var mats = new List<int>();
                bool anyNormals = false, anyUv = false, anyCol = false, anySkin = false;
                // -2 equals no accessor number, so the first primitive has its vertices read.
                int lastPos = -2, lastBase = 0;
                foreach (var p in (Arr(m, "primitives") ?? throw new Fail($"mesh {mi} has no primitives")).EnumerateArray())
                {
                    int mode = Int(p, "mode", 4);
                    // A skipped primitive adds neither a submesh nor a material, so the two lists
                    // stay in step.
                    if (mode != 4) continue; // only triangle lists are drawn
                    var attr = Obj(p, "attributes") ?? throw new Fail($"a primitive of mesh {mi} has no attributes");
                    int aPos = Int(attr, "POSITION");
                    if (aPos < 0) throw new Fail($"a primitive of mesh {mi} has no positions");
                    int baseVertex;
                    // Neighbouring primitives with the same POSITION accessor share one block of
                    // vertices, with the other attributes as the first of them gave them. Sizes
                    // counts by the same rule and has to change along with this one.
                    if (aPos == lastPos) baseVertex = lastBase;
                    else
                    {
                        baseVertex = pos.Count;
                        var pa = Shaped(aPos, 3, 3);
                        int n = pa.Count;
                        // Negating Z takes glTF's right-handed coordinates to the scene's;
                        // normals, nodes and animation keys get the matching change.
                        for (int i = 0; i < n; i++) pos.Add(new Vector3(Component(pa, i, 0), Component(pa, i, 1), -Component(pa, i, 2)));
                        int aNor = Int(attr, "NORMAL");
                        if (aNor >= 0)
                        {
                            var na = Matching(aNor, 3, 3, n, $"mesh {mi}: normals do not match the positions");
                            for (int i = 0; i < n; i++) nor.Add(new Vector3(Component(na, i, 0), Component(na, i, 1), -Component(na, i, 2)));
                            anyNormals = true;
                        }
                        else for (int i = 0; i < n; i++) nor.Add(Vector3.UnitY);
                        int aUv = Int(attr, "TEXCOORD_0");
                        if (aUv >= 0)
                        {
                            var ua = Matching(aUv, 2, 2, n, $"mesh {mi}: texture coordinates do not match the positions");
                            // Vertices from earlier primitives get the default first, so that this
                            // primitive's values begin at baseVertex. Colours and skin data do the
                            // same below.
                            if (!fillUv) { uv.Pad(baseVertex, Vector2.Zero); fillUv = true; }
                            for (int i = 0; i < n; i++) uv.Add(new Vector2(Component(ua, i, 0), Component(ua, i, 1)));
                            anyUv = true;
                        }
                        else if (fillUv) for (int i = 0; i < n; i++) uv.Add(Vector2.Zero);
                        int aCol = Int(attr, "COLOR_0");
                        if (aCol >= 0)
                        {
                            var ca = Matching(aCol, 3, 4, n, $"mesh {mi}: colours do not match the positions");
                            if (!fillCol) { col.Pad(baseVertex, Color32.White); fillCol = true; }
                            // Three-component colours get an alpha of 1, which is 255 as a byte.
                            for (int i = 0; i < n; i++)
                                col.Add(new Color32(Byte(Component(ca, i, 0)), Byte(Component(ca, i, 1)), Byte(Component(ca, i, 2)), Byte(ca.Components > 3 ? Component(ca, i, 3) : 1)));
                            anyCol = true;
                        }
                        else if (fillCol) for (int i = 0; i < n; i++) col.Add(Color32.White);
                        int aJ = Int(attr, "JOINTS_0"), aW = Int(attr, "WEIGHTS_0");
                        // Joints without weights, or weights without joints, count as no skin
                        // data.
                        if (aJ >= 0 && aW >= 0)
                        {
                            var ja = Accessor(aJ);
                            if (ja.Components != 4 || ja.Count != n) throw new Fail($"mesh {mi}: joints do not match the positions");
                            var wa = Matching(aW, 4, 4, n, $"mesh {mi}: weights do not match the positions");
                            // A whole read reads the weights before the joints: a weight that is not finite is told first.
                            if (ja.ComponentType is not (5121 or 5123)) _ = Vectors(aW, 4, 4);
                            if (!fillSkin)
                            {
                                fillSkin = true;
                                joints.Pad(baseVertex * 4, 0);
                                weights.Pad(baseVertex, new Vector4(1, 0, 0, 0));
                            }
                            for (int i = 0; i < n; i++)
                            {
                                for (int k = 0; k < 4; k++)
                                {
                                    uint j = WholeAt(ja, i, k);
                                    joints.Add(j > ushort.MaxValue ? (ushort)0 : (ushort)j);
                                }
                                var w = new Vector4(Component(wa, i, 0), Component(wa, i, 1), Component(wa, i, 2), Component(wa, i, 3));
                                float sum = w.X + w.Y + w.Z + w.W;
                                // Weights are scaled to a sum of 1: four weights of 0.5 become
                                // 0.25 each. When the sum is close to zero the division would blow
                                // up, so the vertex goes wholly to the first of its four joints.
                                weights.Add(sum > 1e-6f ? w / sum : new Vector4(1, 0, 0, 0));
                            }
                            anySkin = true;
                        }
                        else if (fillSkin)
                        {
                            for (int i = 0; i < n; i++)
                            {
                                // Vertices without skin data in a skinned mesh follow joint 0 with
                                // full weight.
                                joints.Add(0); joints.Add(0); joints.Add(0); joints.Add(0);
                                weights.Add(new Vector4(1, 0, 0, 0));
                            }
                        }
                        lastPos = aPos;
                        lastBase = baseVertex;
                    }
                    // Looked up again because the vertices may have been read by the previous
                    // primitive, in which case no count was made in this pass.
                    int vertexCount = CountOf(aPos);
                    int first = idx.Count;
                    int aIdx = Int(p, "indices");
                    if (aIdx >= 0)
                    {
                        var ia = Accessor(aIdx);
                        if (ia.Components != 1) throw new Fail($"mesh {mi}: indices are not scalars");
                        // One or two indices left over at the end are ignored: 8 indices give 6,
                        // two triangles.
                        int tri = ia.Count - ia.Count % 3;
                        for (int i = 0; i < tri; i += 3)
                        {
                            uint a = Whole(ia, i), b = Whole(ia, i + 1), c = Whole(ia, i + 2);
                            // Checked as unsigned numbers against this primitive's own vertices,
                            // before the casts to int and before baseVertex is added, so an index
                            // cannot reach into another primitive's block.
                            if (a >= vertexCount || b >= vertexCount || c >= vertexCount) throw new Fail($"mesh {mi}: an index lies outside the vertices");
                            // Counter-clockwise (glTF) to clockwise (scene).
                            idx.Add(baseVertex + (int)a); idx.Add(baseVertex + (int)c); idx.Add(baseVertex + (int)b);
                        }
                    }
                    else
                    {
                        int tri = vertexCount - vertexCount % 3;
                        // Without indices the vertices are taken three by three, with the same
                        // swap of the last two corners. Seven vertices give 0, 2, 1 and 3, 5, 4,
                        // and the seventh is not used.
                        for (int i = 0; i < tri; i += 3) { idx.Add(baseVertex + i); idx.Add(baseVertex + i + 2); idx.Add(baseVertex + i + 1); }
                    }
                    int material = Int(p, "material");
                    // A primitive without a material keeps -1 in the list, so readers of
                    // MeshMaterials must expect it.
                    if (material >= model.Materials.Count) throw new Fail($"mesh {mi} names a missing material");
                    // The submesh's last number is its place among the kept primitives, which is
                    // also the index of its material in mats.
                    subs.Add(new SubMesh(first, idx.Count - first, subs.Count));
                    mats.Add(material);
                }
                // An attribute no primitive had becomes an empty array, even if defaults were
                // filled in for it.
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
                // Must come before the normals are recalculated, so that they are worked out from
                // a mesh that passed its own check.
                if (!mesh.Validate(out string? why)) throw new Fail($"mesh {mi}: {why}");
                if (!anyNormals && mesh.Indices.Length > 0) mesh.RecalculateNormals();
                model.Meshes.Add(mesh);
                // One entry for each mesh, at the same index as in Meshes.
                model.MeshMaterials.Add(mats.ToArray());
                mi++;
            }
        }

        /// <summary>
        /// The vertices and indices a mesh's primitives hold, as their accessors' counts give them, for the arrays' sizes
        /// alone: nothing is checked here (the read checks everything and says what is wrong); (0, 0) when a count is not
        /// plain to see, and the arrays grow as they are filled.
        /// </summary>
        private (int Vertices, int Indices, bool Uv, bool Colors, bool Skin) Sizes(JsonElement mesh)
        {
            // With no sizes known, the flags are true so that every attribute gets its defaults
            // from the first vertex on. The mesh still leaves out those no primitive had.
            var none = (0, 0, true, true, true);
            if (Arr(mesh, "primitives") is not { } prims || Arr(_root, "accessors") is not { } accessors) return none;
            int n = accessors.GetArrayLength();
            // The element count of the accessor that a field names, or -1 when the field, the
            // accessor or its count is missing or out of range.
            int Count(JsonElement e, string name)
            {
                if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty(name, out var p) || !p.TryGetInt32(out int a) || a < 0 || a >= n) return -1;
                var acc = accessors[a];
                return acc.ValueKind == JsonValueKind.Object && acc.TryGetProperty("count", out var c) && c.TryGetInt32(out int v) && v >= 0 ? v : -1;
            }
            static bool Has(JsonElement attr, string name) => attr.TryGetProperty(name, out var p) && p.TryGetInt32(out int a) && a >= 0;
            // Summed as longs, since many primitives may name the same large accessor; the totals
            // are compared with the chunk's size before they are cast to int.
            long vertices = 0, indices = 0;
            bool uv = false, colors = false, skin = false;
            int lastPos = -2;
            foreach (var p in prims.EnumerateArray())
            {
                if (p.ValueKind != JsonValueKind.Object) return none;
                if (p.TryGetProperty("mode", out var mode) && (!mode.TryGetInt32(out int md) || md != 4)) continue;
                if (!p.TryGetProperty("attributes", out var attr) || attr.ValueKind != JsonValueKind.Object
                    || !attr.TryGetProperty("POSITION", out var pp) || !pp.TryGetInt32(out int aPos)) return none;
                int count = Count(attr, "POSITION");
                if (count < 0) return none;
                if (aPos != lastPos)
                {
                    vertices += count;
                    uv |= Has(attr, "TEXCOORD_0");
                    colors |= Has(attr, "COLOR_0");
                    skin |= Has(attr, "JOINTS_0") && Has(attr, "WEIGHTS_0");
                }
                lastPos = aPos;
                // Without indices each vertex counts as one index, as in the read. Both are
                // rounded down to whole triangles.
                int ic = p.TryGetProperty("indices", out _) ? Count(p, "indices") : count;
                if (ic < 0) return none;
                indices += ic - ic % 3;
            }
            // Nothing is made larger than the binary data could fill (a vertex takes at least its position's 3 bytes).
            return vertices * 3 > _binLength || indices > _binLength ? none : ((int)vertices, (int)indices, uv, colors, skin);
        }

        /// <summary>The accessor with a shape check (as <see cref="Vectors"/> makes it).</summary>
        private Acc Shaped(int index, int minComponents, int maxComponents)
        {
            var a = Accessor(index);
            if (a.Components < minComponents || a.Components > maxComponents) throw new Fail($"accessor {index} has the wrong shape");
            return a;
        }

        /// <summary>
        /// The accessor of a vertex attribute that must have <paramref name="count"/> elements; when it has not, its values
        /// are read first as a whole read reads them (a value that is not a finite number is told before the count).
        /// </summary>
        private Acc Matching(int index, int minComponents, int maxComponents, int count, string mismatch)
        {
            // Returns at once when the count is right; the values are then checked for being
            // finite as the caller reads them.
            var a = Shaped(index, minComponents, maxComponents);
            if (a.Count == count) return a;
            _ = Vectors(index, minComponents, maxComponents);
            throw new Fail(mismatch);
        }

        /// <summary>An array filled in order, made at its expected size: it is the result itself when the size was right.</summary>
        private struct Fill<T>(int capacity)
        {
            /// <summary>
            /// A mutable struct: keep it in a local variable and do not copy it, since a copy would
            /// count on its own while writing to the same array.
            /// </summary>
            private T[] _items = capacity > 0 ? new T[capacity] : [];
            public int Count { get; private set; }

            public void Add(T item)
            {
                // Starting at 16 gets an empty array going, as doubling 0 would stay at 0.
                if (Count == _items.Length) Array.Resize(ref _items, Math.Max(16, _items.Length * 2));
                _items[Count++] = item;
            }

            /// <summary>Adds <paramref name="item"/> until the array holds <paramref name="count"/> (those the others were filled with before).</summary>
            public void Pad(int count, T item)
            {
                while (Count < count) Add(item);
            }

            /// <summary>
            /// A full array is handed over without a copy, so nothing should be added afterwards.
            /// One with spare room is cut to Count.
            /// </summary>
            public readonly T[] ToArray() => Count == _items.Length ? _items : _items[..Count];
        }

        private int CountOf(int accessor) => Accessor(accessor).Count;

        /// <summary>
        /// Like Whole, but for any component and without 32-bit numbers, which glTF does not allow
        /// for joints.
        /// </summary>
        private uint WholeAt(in Acc a, int element, int component)
        {
            int size = ComponentSize(a.ComponentType);
            var s = _bin.AsSpan(_binAt + a.Offset + element * a.Stride + component * size, size);
            return a.ComponentType switch
            {
                5121 => s[0],
                5123 => BinaryPrimitives.ReadUInt16LittleEndian(s),
                _ => throw new Fail("joints must be unsigned bytes or shorts"),
            };
        }

        /// <summary>
        /// Rounds and then clamps, so float colours outside 0..1 do not wrap: 1.2 gives 306, which
        /// becomes 255.
        /// </summary>
        private static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

        // ---- nodes, skins, animations, scene ----

        private void ReadNodes(ModelData model)
        {
            // Builds the nodes first and links parents in a second pass, because a node may name a
            // child that comes later in the list.
            if (Arr(_root, "nodes") is not { } nodes) return;
            int count = nodes.GetArrayLength();
            if (count > MaxNodes) throw new Fail("too many nodes");
            for (int i = 0; i < count; i++)
            {
                var n = nodes[i];
                var d = new NodeData { Name = Str(n, "name") ?? $"node{i}" };
                if (Floats(n, "matrix", 16) is { } f)
                {
                    // glTF lists a matrix by columns for column vectors. Filling rows in the same
                    // order gives the transposed matrix, which is what System.Numerics needs for
                    // its row vectors.
                    var m = new Matrix4x4(f[0], f[1], f[2], f[3], f[4], f[5], f[6], f[7], f[8], f[9], f[10], f[11], f[12], f[13], f[14], f[15]);
                    if (!Matrix4x4.Decompose(GlbWriter.Flip(m), out var s, out var r, out var t)) throw new Fail($"node {i} has a matrix that is no placement");
                    (d.Scale, d.Rotation, d.Translation) = (s, r, t);
                }
                else
                {
                    if (Floats(n, "translation", 3) is { } t) d.Translation = new Vector3(t[0], t[1], -t[2]);
                    if (Floats(n, "rotation", 4) is { } r)
                    {
                        // Mirroring along Z turns a rotation's axis (x, y, z) into (-x, -y, z).
                        // Scale needs no such change, as it has no direction along the axis.
                        var q = new Quaternion(-r[0], -r[1], r[2], r[3]);
                        // A quaternion close to zero has no direction, and normalizing it would
                        // give NaN, so it becomes no rotation.
                        d.Rotation = q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;
                    }
                    if (Floats(n, "scale", 3) is { } s) d.Scale = new Vector3(s[0], s[1], s[2]);
                }
                d.Mesh = Int(n, "mesh");
                if (d.Mesh >= model.Meshes.Count) throw new Fail($"node {i} names a missing mesh");
                // Not checked yet: the skins are read after the nodes, and ReadSkins makes the
                // check at its end.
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
                    // With at most one parent per node, the hierarchy can be stored as a single
                    // Parent index and walked upwards without branching.
                    if (model.Nodes[c].Parent >= 0) throw new Fail($"node {c} has two parents");
                    model.Nodes[c].Parent = i;
                }
            }
            // No cycles: every chain of parents ends within the node count.
            for (int i = 0; i < count; i++)
            {
                // A chain without a repeated node has fewer steps than there are nodes, so going
                // past count proves a cycle.
                int steps = 0;
                for (int p = model.Nodes[i].Parent; p >= 0; p = model.Nodes[p].Parent)
                    if (++steps > count) throw new Fail("the nodes form a cycle");
            }
        }

        private void ReadSkins(ModelData model)
        {
            if (Arr(_root, "skins") is not { } skins) return;
            // Allocated once outside the loops: stack memory is freed on return from the method,
            // so a stackalloc per matrix would add up.
            Span<float> f = stackalloc float[16];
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
                // Stays in force when the skin gives no bind matrices, which glTF defines as
                // identity.
                for (int i = 0; i < ibm.Length; i++) ibm[i] = Matrix4x4.Identity;
                int a = Int(s, "inverseBindMatrices");
                if (a >= 0)
                {
                    var acc = Accessor(a);
                    // More matrices than joints are accepted and the rest ignored; fewer would
                    // leave joints without one.
                    if (acc.Components != 16 || acc.ComponentType != 5126 || acc.Count < joints.Count) throw new Fail($"skin {si} has too few bind matrices");
                    for (int i = 0; i < ibm.Length; i++)
                    {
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
                        // The channel is left before its sampler is looked up, so a fault in the
                        // sampler of an unused path does not reject the file.
                        default: continue; // morph weights are not used
                    }
                    var sampler = Item(samplers, Int(c, "sampler"), "sampler");
                    // Read straight into the channel's arrays, every value checked before the keys' order as a whole read does.
                    var ta = Shaped(Int(sampler, "input"), 1, 1);
                    var t = new float[ta.Count];
                    for (int i = 0; i < t.Length; i++) t[i] = Component(ta, i, 0);
                    string interp = Str(sampler, "interpolation") ?? "LINEAR";
                    int comps = path == ChannelPath.Rotation ? 4 : 3;
                    var va = Shaped(Int(sampler, "output"), comps, comps);
                    // Reads everything once just for the finite check. The loop below would miss
                    // the tangents of a cubic sampler, and would report key times first.
                    for (int i = 0; i < va.Count; i++)
                        for (int k = 0; k < comps; k++) _ = Component(va, i, k);
                    bool cubic = interp == "CUBICSPLINE";
                    // A cubic sampler stores an incoming tangent, a value and an outgoing tangent
                    // for each key, so 5 keys need 15 elements.
                    if (va.Count != t.Length * (cubic ? 3 : 1)) throw new Fail($"animation {ai}: keys and values do not match");
                    var v = new Vector4[t.Length];
                    for (int i = 0; i < t.Length; i++)
                    {
                        // Two neighbouring keys may share a time; a negative time or a step back
                        // fails.
                        if (t[i] < 0 || (i > 0 && t[i] < t[i - 1])) throw new Fail($"animation {ai}: key times do not rise");
                        // Picks the value between its two tangents: key 2 of a cubic sampler is
                        // element 7, with tangents at 6 and 8.
                        int at = cubic ? i * 3 + 1 : i;
                        var x = new Vector4(Component(va, at, 0), Component(va, at, 1), Component(va, at, 2), comps > 3 ? Component(va, at, 3) : 1);
                        // The same sign changes as for the nodes, so animated and resting
                        // placements agree. Rotations are normalized here too.
                        v[i] = path switch
                        {
                            ChannelPath.Translation => new Vector4(x.X, x.Y, -x.Z, 0),
                            ChannelPath.Rotation => NormaliseQ(new Vector4(-x.X, -x.Y, x.Z, x.W)),
                            _ => new Vector4(x.X, x.Y, x.Z, 0),
                        };
                    }
                    // Cubic curves lose their tangents and are played as straight lines between
                    // their values; an unknown interpolation name is taken as linear too.
                    channels.Add(new AnimationChannel(node, path, interp == "STEP" ? Interpolation.Step : Interpolation.Linear, t, v));
                }
                model.Clips.Add(new AnimationClip(Str(an, "name") ?? $"animation{ai}", channels.ToArray()));
                ai++;
            }
        }

        /// <summary>
        /// Falls back to the identity rotation when the length is too close to zero to divide by.
        /// </summary>
        private static Vector4 NormaliseQ(Vector4 q) => q.LengthSquared() > 1e-12f ? Vector4.Normalize(q) : new Vector4(0, 0, 0, 1);

        private void ReadScene(ModelData model)
        {
            var scenes = Arr(_root, "scenes");
            // A file without scenes is still a usable model. The scene's extras are all that is
            // taken from it, and its list of root nodes is not read.
            if (Count(scenes) == 0) return;
            // Without a chosen scene the first is used; a number with no scene behind it fails in
            // Item.
            int s = Int(_root, "scene", 0);
            var scene = Item(scenes, s, "scene");
            if (scene.TryGetProperty("extras", out var ex) && ex.ValueKind == JsonValueKind.Object) model.SceneExtras = ex.GetRawText();
        }
    }
}
