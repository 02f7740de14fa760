/*
 * Runs one frame's chain of full-screen passes against whatever framebuffer was active when the
 * chain began. BeginPost records that target and its size, CopyTarget and Blit then move or redraw
 * pixels between render textures, and EndPost writes the result back and rebinds the recorded
 * target. Blit takes a framebuffer copy when it has no material and both sides are render
 * textures; otherwise it draws through a program from Program, with uniform places from Loc and
 * the quad from EnsureQuad. Programs and quad are made on first use and live until DisposePost.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Orvenne.Engine.Effects;
using Orvenne.Engine.Graphics3D;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// The post passes of the window: copies between targets by framebuffer blits, passes drawn as one screen-filling
/// quad of our own (so none of Rlgl's matrices or batch state is touched), programs compiled once per shader name
/// with their uniform places cached by property number (no allocation once warm).
/// </summary>
public sealed unsafe partial class RaylibRenderer3D : IPostDevice
{
    private const uint ReadFramebuffer = 0x8CA8, DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;

    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlBlitFramebuffer(int srcX, int srcY, int srcWidth, int srcHeight, int dstX, int dstY, int dstWidth, int dstHeight, int bufferMask);

    [DllImport("raylib", CallingConvention = CallingConvention.Cdecl)]
    private static extern void rlDrawVertexArray(int offset, int count);

    /// <summary>
    /// The quad's corners are already in clip space (-1 to 1), so the position passes through with
    /// no matrix uniform to set.
    /// </summary>
    private const string BlitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        out vec2 fragTexCoord;
        void main() { fragTexCoord = vertexTexCoord; gl_Position = vec4(vertexPosition, 1.0); }
        """;

    private sealed class BlitProgram
    {
        /// <summary>
        /// An Id of 0 marks a name whose source was missing or failed to compile; Program never
        /// hands such an entry out.
        /// </summary>
        public Shader Shader;
        /// <summary>
        /// Indexed by property id: -2 means not looked up yet, -1 means the shader has no such
        /// uniform, and 0 or more is its place.
        /// </summary>
        public int[] Locs = [];
        public int Texture0, MainTex, Size;
    }

    private readonly Dictionary<string, BlitProgram> _programs = new(StringComparer.Ordinal);
    private uint _quadVao, _quadVbo;
    /// <summary>
    /// Set by BeginPost and read by CopyTarget and EndPost, so those two rely on BeginPost having
    /// run first in the frame.
    /// </summary>
    private uint _postTarget;
    private int _postWidth, _postHeight;

    public void BeginPost(int width, int height)
    {
        // Draws still queued in Rlgl's batch must reach the active target now; left for later,
        // they would be missing from the copies and land on top of the finished passes.
        Rlgl.DrawRenderBatchActive();
        _postTarget = Rlgl.GetActiveFramebuffer();
        _postWidth = width;
        _postHeight = height;
    }

    /// <summary>
    /// An ordinary texture holds a Texture2D here, or null once destroyed, so the null result also
    /// means "has no framebuffer to blit with".
    /// </summary>
    private static RenderTexture2D? Rt(Graphics.Texture t) => t.BackendData is RenderTexture2D rt ? rt : null;

    public void CopyTarget(Graphics.Texture into)
    {
        if (Rt(into) is not { } dst) return;
        Rlgl.BindFramebuffer(ReadFramebuffer, _postTarget);
        Rlgl.BindFramebuffer(DrawFramebuffer, dst.Id);
        rlBlitFramebuffer(0, 0, _postWidth, _postHeight, 0, 0, dst.Texture.Width, dst.Texture.Height, ColorBufferBit);
        // The two binds above split reading and drawing; this puts both back on the recorded
        // target so that later draws don't go into the copy.
        Rlgl.EnableFramebuffer(_postTarget);
    }

    public void BeginCameraInto(Graphics.Texture texture)
    {
        if (Rt(texture) is not { } rt) return;
        Rlgl.EnableFramebuffer(rt.Id);
        Rlgl.Viewport(0, 0, rt.Texture.Width, rt.Texture.Height);
        // The clear covers colour and depth together. With colour writes masked, only depth is
        // reset and the picture already in the texture stays. The mask must be opened again before
        // anything is drawn.
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    public void Blit(Graphics.Texture source, Graphics.Texture destination, PostMaterial? material)
    {
        if (Rt(destination) is not { } dst)
        {
            EngineLog.WarnOnce($"post blit into '{destination.Name}': not a render texture, skipped");
            return;
        }
        if (material == null && Rt(source) is { } from)
        {
            // A plain copy between render textures: a framebuffer blit, no drawing.
            Rlgl.BindFramebuffer(ReadFramebuffer, from.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, dst.Id);
            rlBlitFramebuffer(0, 0, from.Texture.Width, from.Texture.Height, 0, 0, dst.Texture.Width, dst.Texture.Height, ColorBufferBit);
            Rlgl.EnableFramebuffer(dst.Id);
            return;
        }
        // Reached without a material only when the source is not a render texture, which has no
        // framebuffer to read from and so is drawn with "copy".
        var program = Program(material?.Shader ?? "copy");
        if (program == null || !EnsureQuad()) return;
        Rlgl.EnableFramebuffer(dst.Id);
        int w = dst.Texture.Width, h = dst.Texture.Height;
        Rlgl.Viewport(0, 0, w, h);
        Rlgl.DisableDepthTest();
        Rlgl.DisableBackfaceCulling();
        switch (material?.Blend ?? PostBlend.Replace)
        {
            case PostBlend.Alpha: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha); break;
            case PostBlend.Additive: Rlgl.EnableColorBlend(); Rlgl.SetBlendMode(Raylib_cs.BlendMode.Additive); break;
            // Replace, also used without a material, overwrites the destination, so its old pixels
            // don't show through where the source is transparent.
            default: Rlgl.DisableColorBlend(); break;
        }
        Rlgl.EnableShader(program.Shader.Id);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(source.Handle);
        int zero = 0;
        if (program.Texture0 >= 0) Rlgl.SetUniform(program.Texture0, &zero, (int)ShaderUniformDataType.Int, 1);
        if (program.MainTex >= 0) Rlgl.SetUniform(program.MainTex, &zero, (int)ShaderUniformDataType.Int, 1);
        var size = new Vector2(w, h);
        if (program.Size >= 0) Rlgl.SetUniform(program.Size, &size, (int)ShaderUniformDataType.Vec2, 1);
        // Slot 0 holds the source, leaving 1 to 7 for the material's textures. A slot is used up
        // only by a texture whose uniform the shader has; once seven are taken, further textures
        // match no case and are passed over.
        int slot = 1;
        if (material != null)
        {
            for (int i = 0; i < material.Count; i++)
            {
                var (id, kind, value, texture) = material.At(i);
                int loc = Loc(program, id);
                if (loc < 0) continue;
                switch (kind)
                {
                    case PostValueKind.Float: Rlgl.SetUniform(loc, &value.X, (int)ShaderUniformDataType.Float, 1); break;
                    case PostValueKind.Int:
                    {
                        int v = (int)value.X;
                        Rlgl.SetUniform(loc, &v, (int)ShaderUniformDataType.Int, 1);
                        break;
                    }
                    // Only the leading floats of the value are read: two here, three for Vector3.
                    case PostValueKind.Vector2: Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec2, 1); break;
                    case PostValueKind.Vector3: Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec3, 1); break;
                    case PostValueKind.Vector4: Rlgl.SetUniform(loc, &value, (int)ShaderUniformDataType.Vec4, 1); break;
                    case PostValueKind.Texture when slot < 8:
                    {
                        Rlgl.ActiveTextureSlot(slot);
                        // A missing or disposed texture is replaced by Rlgl's default one, so the
                        // sampler never reads a dead handle.
                        Rlgl.EnableTexture(texture is { Handle: > 0, IsDisposed: false } ? texture.Handle : Rlgl.GetTextureIdDefault());
                        int s = slot++;
                        Rlgl.SetUniform(loc, &s, (int)ShaderUniformDataType.Int, 1);
                        break;
                    }
                }
            }
        }
        Rlgl.EnableVertexArray(_quadVao);
        rlDrawVertexArray(0, 6);
        Rlgl.DisableVertexArray();
        // Unbinds just the slots this pass filled: with two material textures slot is 3, so 2 and
        // then 1 are cleared before slot 0.
        for (int k = slot - 1; k >= 1; k--)
        {
            Rlgl.ActiveTextureSlot(k);
            Rlgl.DisableTexture();
        }
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.EnableColorBlend();
        Rlgl.SetBlendMode(Raylib_cs.BlendMode.Alpha);
    }

    public void EndPost(Graphics.Texture? result)
    {
        if (result != null && Rt(result) is { } src)
        {
            Rlgl.BindFramebuffer(ReadFramebuffer, src.Id);
            Rlgl.BindFramebuffer(DrawFramebuffer, _postTarget);
            rlBlitFramebuffer(0, 0, src.Texture.Width, src.Texture.Height, 0, 0, _postWidth, _postHeight, ColorBufferBit);
        }
        // Framebuffer 0 is the window itself, reached by unbinding.
        if (_postTarget != 0) Rlgl.EnableFramebuffer(_postTarget);
        else Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, _postWidth, _postHeight);
    }

    /// <summary>
    /// Falls back to "copy" for a name that can't be used, and gives null only when "copy" itself
    /// fails. The failure is cached as an empty entry, so a bad shader is not compiled again on
    /// each blit.
    /// </summary>
    private BlitProgram? Program(string name)
    {
        if (_programs.TryGetValue(name, out var p)) return p.Shader.Id != 0 ? p : (name == "copy" ? null : Program("copy"));
        var source = PostShaders.Source(name);
        var shader = source != null ? RL.LoadShaderFromMemory(BlitVertex, source) : default;
        // Raylib may answer a failed compile with its default shader, so that id counts as failure
        // too.
        if (source == null || shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            EngineLog.WarnOnce(source == null ? $"post shader '{name}' is not registered: drawn as a copy" : $"post shader '{name}' did not compile: drawn as a copy");
            _programs[name] = new BlitProgram();
            return name == "copy" ? null : Program("copy");
        }
        p = new BlitProgram
        {
            Shader = shader,
            Texture0 = RL.GetShaderLocation(shader, "texture0"),
            MainTex = RL.GetShaderLocation(shader, "_MainTex"),
            Size = RL.GetShaderLocation(shader, "size"),
        };
        _programs[name] = p;
        return p;
    }

    private static int Loc(BlitProgram p, int id)
    {
        if (id >= p.Locs.Length)
        {
            int old = p.Locs.Length;
            // Grows to at least id + 1: from empty, id 0 gives 8 entries, and id 8 then gives 24.
            // New entries need the -2 fill, since the zeros from Resize would pass for a real
            // place.
            Array.Resize(ref p.Locs, Math.Max(id + 1, old * 2 + 8));
            Array.Fill(p.Locs, -2, old, p.Locs.Length - old);
        }
        if (p.Locs[id] == -2) p.Locs[id] = RL.GetShaderLocation(p.Shader, ShaderProps.NameOf(id));
        return p.Locs[id];
    }

    private bool EnsureQuad()
    {
        if (_quadVao != 0) return true;
        // Two triangles over the whole target: position (x, y, 0) and texture coordinate per corner.
        float[] v =
        [
            -1, -1, 0, 0, 0,   1, -1, 0, 1, 0,   1, 1, 0, 1, 1,
            -1, -1, 0, 0, 0,   1, 1, 0, 1, 1,   -1, 1, 0, 0, 1,
        ];
        _quadVao = Rlgl.LoadVertexArray();
        if (_quadVao == 0) return false;
        Rlgl.EnableVertexArray(_quadVao);
        fixed (float* p = v) _quadVbo = Rlgl.LoadVertexBuffer(p, v.Length * 4, false);
        // Each corner is five floats, 20 bytes: position at byte 0 and texture coordinate at byte
        // 12. Attributes 0 and 1 are where Raylib binds vertexPosition and vertexTexCoord.
        Rlgl.SetVertexAttribute(0, 3, 0x1406, false, 20, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, 0x1406, false, 20, 12);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.DisableVertexArray();
        return true;
    }

    private void DisposePost()
    {
        // A failed name has its own empty entry and not a second reference to "copy", so each
        // shader is unloaded once.
        foreach (var p in _programs.Values)
            if (p.Shader.Id != 0) RL.UnloadShader(p.Shader);
        _programs.Clear();
        if (_quadVao != 0)
        {
            Rlgl.UnloadVertexBuffer(_quadVbo);
            Rlgl.UnloadVertexArray(_quadVao);
            // Zero makes EnsureQuad build the quad again if a blit follows.
            _quadVao = 0;
        }
    }
}
