using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>
/// Makes a one-channel texture read as white with its red channel as alpha, through the device's
/// texture swizzle (OpenGL 3.3 and later). Raylib has no call for it, so this one goes to the GL
/// library itself; where that is missing the caller falls back to RGBA.
/// </summary>
internal static unsafe partial class CoverageSwizzle
{
    private const int GL_TEXTURE_2D = 0x0DE1, GL_TEXTURE_SWIZZLE_RGBA = 0x8E46;
    private const int GL_RED = 0x1903, GL_ONE = 1;
    private static bool _failed;

    /// <summary>True while the device has swizzles and the GL call has not failed.</summary>
    public static bool Usable => !_failed && Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;

    /// <summary>Sets the swizzle of texture <paramref name="id"/>; false when the GL call is not there.</summary>
    public static bool Apply(uint id)
    {
        try
        {
            int* swizzle = stackalloc int[4] { GL_ONE, GL_ONE, GL_ONE, GL_RED };
            Rlgl.EnableTexture(id);
            glTexParameteriv(GL_TEXTURE_2D, GL_TEXTURE_SWIZZLE_RGBA, swizzle);
            Rlgl.DisableTexture();
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            _failed = true;
            EngineLog.WarnOnce($"glyph atlases kept as RGBA: no texture swizzle ({e.Message})");
            return false;
        }
    }

    private const int GL_UNPACK_ALIGNMENT = 0x0CF5;

    /// <summary>Lets the next texel upload read rows of any byte length (a glyph's rectangle is as wide as the glyph).</summary>
    public static void UnpackByteRows()
    {
        try
        {
            glPixelStorei(GL_UNPACK_ALIGNMENT, 1);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            EngineLog.WarnOnce($"glyph uploads: no unpack alignment call ({e.Message})");
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glPixelStorei")]
    private static partial void glPixelStorei(int pname, int param);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void glTexParameteriv(int target, int pname, int* values);
}
