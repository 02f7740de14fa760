/*
 * Builds the JSON text and the binary payload side by side, then frames both as GLB chunks. Each
 * section method streams its own part of the root JSON object; those with bulk data first append
 * it to a shared Context, which returns the accessor or view index to put in the JSON. Those
 * tables are complete only when the meshes, images, skins and animations are done, so they are
 * written last. Sections refer to one another by list position, so each array must keep the
 * model's order.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Orvenne.Engine.Graphics3D.Gltf;

/// <summary>
/// Writes a model as a binary glTF 2.0 file (.glb): nodes with translation, rotation and scale; meshes whose
/// sub-meshes become primitives over shared vertex accessors (positions, normals, texture coordinates, colours,
/// joints and weights); materials by name with a base colour and texture; skins; animations with linear or step
/// samplers; embedded PNG images; node and scene extras. The scene's left-handed coordinates are written as
/// glTF's right-handed ones (z negated, winding reversed), so any glTF reader sees the same model.
/// </summary>
public static class GlbWriter
{
    public const uint Magic = 0x46546C67; // "glTF"
    /// <summary>
    /// Written little-endian, this gives the bytes of "JSON"; BinChunk gives "BIN" followed by a
    /// zero byte.
    /// </summary>
    public const uint JsonChunk = 0x4E4F534A;
    public const uint BinChunk = 0x004E4942;

    /// <summary>
    /// Needs section calls that leave the root object open, since each one adds a property to it.
    /// </summary>
    public static byte[] Write(ModelData model)
    {
        var ctx = new Context();
        using var json = new MemoryStream();
        // The writer buffers its output, so this inner block must end, and flush, before
        // json.ToArray() is read.
        using (var w = new Utf8JsonWriter(json))
        {
            w.WriteStartObject();
            w.WriteStartObject("asset");
            w.WriteString("version", "2.0");
            w.WriteString("generator", "Orvenne.Engine");
            w.WriteEndObject();
            w.WriteNumber("scene", 0);
            WriteScene(w, model);
            WriteNodes(w, model);
            WriteMeshes(w, model, ctx);
            WriteMaterials(w, model);
            WriteImages(w, model, ctx);
            WriteSkins(w, model, ctx);
            WriteAnimations(w, model, ctx);
            // Has to follow every section that takes ctx: an accessor or view added later would be
            // missing from the tables.
            ctx.WriteTables(w);
            w.WriteEndObject();
        }
        return Pack(json.ToArray(), ctx.Bin.ToArray());
    }

    /// <summary>
    /// Lays out a 12-byte header, then each chunk as length, type and padded data. For 101 JSON
    /// bytes and 10 binary bytes the padded lengths are 104 and 12, so the total is 12 + 8 + 104 +
    /// 8 + 12 = 144.
    /// </summary>
    private static byte[] Pack(byte[] json, byte[] bin)
    {
        int jsonLen = Align4(json.Length), binLen = Align4(bin.Length);
        int total = 12 + 8 + jsonLen + (bin.Length > 0 ? 8 + binLen : 0);
        var o = new byte[total];
        var s = o.AsSpan();
        BinaryPrimitives.WriteUInt32LittleEndian(s, Magic);
        BinaryPrimitives.WriteUInt32LittleEndian(s[4..], 2);
        BinaryPrimitives.WriteUInt32LittleEndian(s[8..], (uint)total);
        BinaryPrimitives.WriteUInt32LittleEndian(s[12..], (uint)jsonLen);
        BinaryPrimitives.WriteUInt32LittleEndian(s[16..], JsonChunk);
        json.CopyTo(s[20..]);
        // JSON is padded with spaces so the chunk still parses; the binary chunk's padding is the
        // zeros the new array already holds.
        for (int i = 20 + json.Length; i < 20 + jsonLen; i++) o[i] = (byte)' ';
        // With no binary data the whole chunk is left out, header included, matching the total
        // above.
        if (bin.Length > 0)
        {
            int at = 20 + jsonLen;
            BinaryPrimitives.WriteUInt32LittleEndian(s[at..], (uint)binLen);
            BinaryPrimitives.WriteUInt32LittleEndian(s[(at + 4)..], BinChunk);
            bin.CopyTo(s[(at + 8)..]);
        }
        return o;
    }

    /// <summary>
    /// Rounds up to a multiple of four: 5 gives 8, while 8 and 0 stay as they are.
    /// </summary>
    internal static int Align4(int n) => (n + 3) & ~3;

    private static void WriteScene(Utf8JsonWriter w, ModelData m)
    {
        w.WriteStartArray("scenes");
        w.WriteStartObject();
        w.WriteStartArray("nodes");
        // A negative Parent marks a root. Other nodes are reached through the children lists that
        // WriteNodes emits.
        for (int i = 0; i < m.Nodes.Count; i++)
            if (m.Nodes[i].Parent < 0) w.WriteNumberValue(i);
        w.WriteEndArray();
        // Extras must be one complete JSON value: WriteRawValue validates its input by default and
        // throws on anything else.
        if (m.SceneExtras != null) { w.WritePropertyName("extras"); w.WriteRawValue(m.SceneExtras); }
        w.WriteEndObject();
        w.WriteEndArray();
    }

    private static void WriteNodes(Utf8JsonWriter w, ModelData m)
    {
        // glTF does not allow empty top-level arrays, so the property is omitted instead; the
        // other section methods do the same.
        if (m.Nodes.Count == 0) return;
        w.WriteStartArray("nodes");
        for (int i = 0; i < m.Nodes.Count; i++)
        {
            var n = m.Nodes[i];
            w.WriteStartObject();
            w.WriteString("name", n.Name);
            // The model stores parents but glTF stores children, so each node scans the whole list
            // to invert the link. Parents [-1, 0, 0] give node 0 the children [1, 2]. The cost
            // grows with the square of the node count.
            var kids = new List<int>();
            for (int k = 0; k < m.Nodes.Count; k++)
                if (m.Nodes[k].Parent == i) kids.Add(k);
            if (kids.Count > 0)
            {
                w.WriteStartArray("children");
                foreach (int k in kids) w.WriteNumberValue(k);
                w.WriteEndArray();
            }
            var t = Flip(n.Translation);
            // Default transforms are omitted. Flipping a zero z gives -0, which still compares
            // equal to zero, so an untouched node writes nothing here.
            if (t != Vector3.Zero) WriteFloats(w, "translation", t.X, t.Y, t.Z);
            var r = Flip(n.Rotation);
            if (r != Quaternion.Identity) WriteFloats(w, "rotation", r.X, r.Y, r.Z, r.W);
            // Scale is not flipped: mirroring z on both sides of a diagonal matrix leaves it
            // unchanged.
            if (n.Scale != Vector3.One) WriteFloats(w, "scale", n.Scale.X, n.Scale.Y, n.Scale.Z);
            // A negative index means no mesh, and likewise no skin below.
            if (n.Mesh >= 0) w.WriteNumber("mesh", n.Mesh);
            if (n.Skin >= 0) w.WriteNumber("skin", n.Skin);
            if (n.Extras != null) { w.WritePropertyName("extras"); w.WriteRawValue(n.Extras); }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteMeshes(Utf8JsonWriter w, ModelData m, Context ctx)
    {
        if (m.Meshes.Count == 0) return;
        w.WriteStartArray("meshes");
        for (int mi = 0; mi < m.Meshes.Count; mi++)
        {
            var mesh = m.Meshes[mi];
            int n = mesh.VertexCount;
            // Flipped values go into a new array so that the caller's model stays unchanged.
            var pos = new Vector3[n];
            for (int i = 0; i < n; i++) pos[i] = Flip(mesh.Positions[i]);
            // Bounds are taken after the flip, because glTF requires them for POSITION and they
            // must match the stored data: a z range of 1 to 3 becomes -3 to -1.
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var p in pos) { min = Vector3.Min(min, p); max = Vector3.Max(max, p); }
            // Codes are glTF's: 5126 is float and 34962 marks vertex data. An empty mesh passes
            // null bounds, which keeps the float.MaxValue seeds out of the file.
            int aPos = ctx.Accessor(MemoryMarshal.AsBytes(pos.AsSpan()), 5126, n, "VEC3", 34962,
                n > 0 ? [min.X, min.Y, min.Z] : null, n > 0 ? [max.X, max.Y, max.Z] : null);
            // -1 means the attribute is absent and is left out of every primitive of this mesh.
            int aNor = -1, aUv = -1, aCol = -1, aJoint = -1, aWeight = -1;
            // An optional stream is written only if it has exactly one entry per vertex; any other
            // length drops it without an error.
            if (mesh.Normals.Length == n && n > 0)
            {
                var nor = new Vector3[n];
                for (int i = 0; i < n; i++) nor[i] = Flip(mesh.Normals[i]);
                aNor = ctx.Accessor(MemoryMarshal.AsBytes(nor.AsSpan()), 5126, n, "VEC3", 34962);
            }
            if (mesh.UVs.Length == n && n > 0) aUv = ctx.Accessor(MemoryMarshal.AsBytes(mesh.UVs.AsSpan()), 5126, n, "VEC2", 34962);
            // Colours go out as four unsigned bytes per vertex (5121), and normalized makes a
            // reader take 255 as 1.0.
            if (mesh.Colors.Length == n && n > 0)
                aCol = ctx.Accessor(MemoryMarshal.AsBytes(mesh.Colors.AsSpan()), 5121, n, "VEC4", 34962, normalized: true);
            if (mesh.IsSkinned)
            {
                // Joint indices shrink to bytes when the largest is at most 255; from 256 on they
                // stay 16-bit (5123). The array is flat, with four entries per vertex, hence VEC4
                // with a count of n.
                int maxJoint = 0;
                foreach (var j in mesh.Joints) maxJoint = Math.Max(maxJoint, j);
                if (maxJoint < 256)
                {
                    var b = new byte[mesh.Joints.Length];
                    for (int i = 0; i < b.Length; i++) b[i] = (byte)mesh.Joints[i];
                    aJoint = ctx.Accessor(b, 5121, n, "VEC4", 34962);
                }
                else aJoint = ctx.Accessor(MemoryMarshal.AsBytes(mesh.Joints.AsSpan()), 5123, n, "VEC4", 34962);
                aWeight = ctx.Accessor(MemoryMarshal.AsBytes(mesh.Weights.AsSpan()), 5126, n, "VEC4", 34962);
            }
            // A mesh without an entry in MeshMaterials gets an empty slot table, so its primitives
            // carry no material.
            var mats = mi < m.MeshMaterials.Count ? m.MeshMaterials[mi] : [];
            w.WriteStartObject();
            w.WriteString("name", mesh.Name);
            w.WriteStartArray("primitives");
            // A mesh with no sub-meshes is written as one primitive over all its indices, using
            // slot 0.
            var subs = mesh.SubMeshes.Length > 0 ? mesh.SubMeshes : [new SubMesh(0, mesh.Indices.Length, 0)];
            for (int s = 0; s < subs.Length; s++)
            {
                var sub = subs[s];
                // Clockwise (scene) to counter-clockwise (glTF): swap the last two corners.
                int count = sub.IndexCount - sub.IndexCount % 3;
                var idx = new int[count];
                // Mirroring z turns each triangle's facing around, and the swap turns it back:
                // corners 0, 1, 2 are written as 0, 2, 1.
                for (int i = 0; i < count; i += 3)
                {
                    idx[i] = mesh.Indices[sub.FirstIndex + i];
                    idx[i + 1] = mesh.Indices[sub.FirstIndex + i + 2];
                    idx[i + 2] = mesh.Indices[sub.FirstIndex + i + 1];
                }
                int aIdx;
                // The width depends on the vertex count, not the index count. At 65535 vertices
                // the highest index is 65534, which stays clear of 65535, the value glTF reserves
                // in 16-bit indices. Larger meshes use 32-bit indices (5125).
                if (n <= 65535)
                {
                    var u = new ushort[count];
                    for (int i = 0; i < count; i++) u[i] = (ushort)idx[i];
                    aIdx = ctx.Accessor(MemoryMarshal.AsBytes(u.AsSpan()), 5123, count, "SCALAR", 34963);
                }
                else aIdx = ctx.Accessor(MemoryMarshal.AsBytes(idx.AsSpan()), 5125, count, "SCALAR", 34963);
                w.WriteStartObject();
                w.WriteStartObject("attributes");
                w.WriteNumber("POSITION", aPos);
                if (aNor >= 0) w.WriteNumber("NORMAL", aNor);
                if (aUv >= 0) w.WriteNumber("TEXCOORD_0", aUv);
                if (aCol >= 0) w.WriteNumber("COLOR_0", aCol);
                if (aJoint >= 0) w.WriteNumber("JOINTS_0", aJoint);
                if (aWeight >= 0) w.WriteNumber("WEIGHTS_0", aWeight);
                w.WriteEndObject();
                w.WriteNumber("indices", aIdx);
                // The slot selects an entry of the mesh's table, and that entry is the model-wide
                // material index: slot 1 in [4, 2] means material 2. A slot past the end, or an
                // index outside Materials, leaves the property out, and readers then use glTF's
                // default material.
                int mat = sub.MaterialSlot < mats.Length ? mats[sub.MaterialSlot] : -1;
                if (mat >= 0 && mat < m.Materials.Count) w.WriteNumber("material", mat);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteMaterials(Utf8JsonWriter w, ModelData m)
    {
        if (m.Materials.Count == 0) return;
        w.WriteStartArray("materials");
        foreach (var mat in m.Materials)
        {
            w.WriteStartObject();
            w.WriteString("name", mat.Name);
            w.WriteStartObject("pbrMetallicRoughness");
            WriteFloats(w, "baseColorFactor", mat.BaseColor.X, mat.BaseColor.Y, mat.BaseColor.Z, mat.BaseColor.W);
            if (mat.Image >= 0 && mat.Image < m.Images.Count)
            {
                w.WriteStartObject("baseColorTexture");
                // glTF expects a texture index here. The image index serves because WriteImages
                // emits one texture per image in the same order.
                w.WriteNumber("index", mat.Image);
                w.WriteEndObject();
            }
            // Must be explicit, since glTF's default metallicFactor is 1 and would make the
            // surface fully metallic.
            w.WriteNumber("metallicFactor", 0);
            w.WriteNumber("roughnessFactor", 1);
            w.WriteEndObject();
            if (mat.Blend) w.WriteString("alphaMode", "BLEND");
            if (mat.DoubleSided) w.WriteBoolean("doubleSided", true);
            // The texture string is kept in extras whether or not an embedded image was written.
            if (mat.Texture != null)
            {
                w.WriteStartObject("extras");
                w.WriteString("texture", mat.Texture);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteImages(Utf8JsonWriter w, ModelData m, Context ctx)
    {
        if (m.Images.Count == 0) return;
        var views = new List<int>();
        // Images are referenced by view, with no accessor. Target 0 means that no target is
        // written, as this is not vertex or index data. The bytes are stored unchecked, while the
        // MIME type below is fixed.
        foreach (var (_, png) in m.Images) views.Add(ctx.View(png, target: 0));
        w.WriteStartArray("images");
        for (int i = 0; i < m.Images.Count; i++)
        {
            w.WriteStartObject();
            w.WriteString("name", m.Images[i].Name);
            w.WriteNumber("bufferView", views[i]);
            w.WriteString("mimeType", "image/png");
            w.WriteEndObject();
        }
        w.WriteEndArray();
        w.WriteStartArray("textures");
        for (int i = 0; i < m.Images.Count; i++)
        {
            w.WriteStartObject();
            w.WriteNumber("source", i);
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteSkins(Utf8JsonWriter w, ModelData m, Context ctx)
    {
        if (m.Skins.Count == 0) return;
        w.WriteStartArray("skins");
        foreach (var skin in m.Skins)
        {
            // Matrix i belongs to the joint at position i in JointNodes, so both lists must keep
            // the same order.
            var ibm = new Matrix4x4[skin.JointCount];
            // glTF keeps column-major matrices of column vectors: the same floats as our row-vector matrices.
            for (int i = 0; i < ibm.Length; i++) ibm[i] = Flip(skin.InverseBind[i]);
            int a = ctx.Accessor(MemoryMarshal.AsBytes(ibm.AsSpan()), 5126, ibm.Length, "MAT4", target: 0);
            w.WriteStartObject();
            w.WriteString("name", skin.Name);
            w.WriteNumber("inverseBindMatrices", a);
            w.WriteStartArray("joints");
            foreach (int j in skin.JointNodes) w.WriteNumberValue(j);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    private static void WriteAnimations(Utf8JsonWriter w, ModelData m, Context ctx)
    {
        if (m.Clips.Count == 0) return;
        w.WriteStartArray("animations");
        foreach (var clip in m.Clips)
        {
            w.WriteStartObject();
            w.WriteString("name", clip.Name);
            // Channels with no keys, or with unequal numbers of times and values, are skipped.
            // Samplers and channels are both written from this filtered list, so that position i
            // means the same curve in each.
            var channels = clip.Channels.Where(c => c.Times.Length > 0 && c.Times.Length == c.Values.Length).ToList();
            w.WriteStartArray("samplers");
            foreach (var c in channels)
            {
                // Taking the first and last key as the bounds relies on Times being in ascending
                // order.
                float tmin = c.Times[0], tmax = c.Times[^1];
                int input = ctx.Accessor(MemoryMarshal.AsBytes(c.Times.AsSpan()), 5126, c.Times.Length, "SCALAR", 0, [tmin], [tmax]);
                int output;
                if (c.Path == ChannelPath.Rotation)
                {
                    var q = new Vector4[c.Values.Length];
                    // Same sign change as Flip(Quaternion), applied to keys that are stored as
                    // four-component vectors.
                    for (int i = 0; i < q.Length; i++) q[i] = new Vector4(-c.Values[i].X, -c.Values[i].Y, c.Values[i].Z, c.Values[i].W);
                    output = ctx.Accessor(MemoryMarshal.AsBytes(q.AsSpan()), 5126, q.Length, "VEC4", 0);
                }
                else
                {
                    var v = new Vector3[c.Values.Length];
                    for (int i = 0; i < v.Length; i++)
                        v[i] = c.Path == ChannelPath.Translation
                            ? new Vector3(c.Values[i].X, c.Values[i].Y, -c.Values[i].Z)
                            : new Vector3(c.Values[i].X, c.Values[i].Y, c.Values[i].Z);
                    output = ctx.Accessor(MemoryMarshal.AsBytes(v.AsSpan()), 5126, v.Length, "VEC3", 0);
                }
                w.WriteStartObject();
                w.WriteNumber("input", input);
                w.WriteNumber("output", output);
                // Any mode other than Step is written as LINEAR.
                w.WriteString("interpolation", c.Interpolation == Interpolation.Step ? "STEP" : "LINEAR");
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteStartArray("channels");
            for (int i = 0; i < channels.Count; i++)
            {
                w.WriteStartObject();
                w.WriteNumber("sampler", i);
                w.WriteStartObject("target");
                w.WriteNumber("node", channels[i].Node);
                w.WriteString("path", channels[i].Path switch
                {
                    ChannelPath.Translation => "translation",
                    ChannelPath.Rotation => "rotation",
                    _ => "scale",
                });
                w.WriteEndObject();
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// Values must be finite: Utf8JsonWriter throws on NaN and infinity, which JSON cannot express.
    /// </summary>
    private static void WriteFloats(Utf8JsonWriter w, string name, params float[] values)
    {
        w.WriteStartArray(name);
        foreach (float v in values) w.WriteNumberValue(v == 0 ? 0f : v); // no "-0"
        w.WriteEndArray();
    }

    // The scene's left-handed frame and glTF's right-handed one differ by the sign of z.
    internal static Vector3 Flip(Vector3 v) => new(v.X, v.Y, -v.Z);
    /// <summary>
    /// Mirroring z keeps turns about the z axis and reverses those about x and y, so only X and Y
    /// change sign. Applying it twice restores the input.
    /// </summary>
    internal static Quaternion Flip(Quaternion q) => new(-q.X, -q.Y, q.Z, q.W);

    /// <summary>
    /// M33 would be negated twice and so is left alone. The translation sits in the fourth row, so
    /// an M43 of 5 becomes -5. The matrix is passed by value, so the caller's copy keeps its signs.
    /// </summary>
    internal static Matrix4x4 Flip(Matrix4x4 m)
    {
        // S * M * S with S = diag(1, 1, -1, 1).
        m.M13 = -m.M13; m.M23 = -m.M23; m.M43 = -m.M43;
        m.M31 = -m.M31; m.M32 = -m.M32; m.M34 = -m.M34;
        return m;
    }

    /// <summary>
    /// Collects the binary payload together with the view and accessor tables that describe it. A
    /// returned index is a position in its list, so entries may only be appended.
    /// </summary>
    private sealed class Context
    {
        public readonly MemoryStream Bin = new();
        private readonly List<(int Offset, int Length, int Target)> _views = new();
        private readonly List<(int View, int ComponentType, int Count, string Type, bool Normalized, float[]? Min, float[]? Max)> _accessors = new();

        /// <summary>
        /// Pads before appending, so every view starts on a four-byte boundary, enough for the
        /// widest component used here. With 10 bytes stored, two zeros are added and the new view
        /// starts at 12. The recorded length excludes that padding.
        /// </summary>
        public int View(ReadOnlySpan<byte> data, int target)
        {
            while (Bin.Length % 4 != 0) Bin.WriteByte(0);
            int offset = (int)Bin.Length;
            Bin.Write(data);
            _views.Add((offset, data.Length, target));
            return _views.Count - 1;
        }

        /// <summary>
        /// Gives each accessor its own tightly packed view, so no stride or accessor offset is
        /// needed. The caller must pass exactly count elements of the stated type, as nothing
        /// checks it: 6 ushort indices mean 12 bytes.
        /// </summary>
        public int Accessor(ReadOnlySpan<byte> data, int componentType, int count, string type, int target,
            float[]? min = null, float[]? max = null, bool normalized = false)
        {
            int view = View(data, target);
            _accessors.Add((view, componentType, count, type, normalized, min, max));
            return _accessors.Count - 1;
        }

        public void WriteTables(Utf8JsonWriter w)
        {
            if (_accessors.Count > 0)
            {
                w.WriteStartArray("accessors");
                foreach (var a in _accessors)
                {
                    w.WriteStartObject();
                    w.WriteNumber("bufferView", a.View);
                    w.WriteNumber("componentType", a.ComponentType);
                    if (a.Normalized) w.WriteBoolean("normalized", true);
                    w.WriteNumber("count", a.Count);
                    w.WriteString("type", a.Type);
                    if (a.Min != null) WriteFloats(w, "min", a.Min);
                    if (a.Max != null) WriteFloats(w, "max", a.Max);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
            }
            if (_views.Count > 0)
            {
                w.WriteStartArray("bufferViews");
                foreach (var v in _views)
                {
                    w.WriteStartObject();
                    w.WriteNumber("buffer", 0);
                    w.WriteNumber("byteOffset", v.Offset);
                    w.WriteNumber("byteLength", v.Length);
                    // Zero stands for "no target", as used for images, matrices and animation
                    // data.
                    if (v.Target != 0) w.WriteNumber("target", v.Target);
                    w.WriteEndObject();
                }
                w.WriteEndArray();
                w.WriteStartArray("buffers");
                w.WriteStartObject();
                // Uses the padded length, the same one Pack gives the binary chunk: 10 bytes of
                // data are declared as 12.
                w.WriteNumber("byteLength", Align4((int)Bin.Length));
                w.WriteEndObject();
                w.WriteEndArray();
            }
        }
    }
}
