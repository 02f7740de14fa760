using System.Text;
using RL = Raylib_cs.Raylib;

namespace Orvenne.Engine.Backends.Raylib;

/// <summary>Reads a model file's skeleton and animation names with Raylib's own glTF loader (it needs no window).</summary>
internal static unsafe class RaylibModelProbe
{
    /// <summary>Per animation: its name, frame count and the names of its bones.</summary>
    public static List<(string Name, int Frames, string[] Bones)> Animations(string path)
    {
        var result = new List<(string, int, string[])>();
        int count = 0;
        var anims = RL.LoadModelAnimations(path, ref count);
        if (anims == null) return result;
        try
        {
            for (int i = 0; i < count; i++)
            {
                var a = anims[i];
                var bones = new string[a.BoneCount];
                for (int b = 0; b < a.BoneCount; b++) bones[b] = Text(a.Bones[b].Name);
                result.Add((Text(a.Name), a.FrameCount, bones));
            }
        }
        finally
        {
            RL.UnloadModelAnimations(anims, count);
        }
        return result;
    }

    private static string Text(sbyte* s)
    {
        int n = 0;
        while (n < 32 && s[n] != 0) n++;
        return Encoding.UTF8.GetString((byte*)s, n);
    }
}
