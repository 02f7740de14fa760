/*
 * Writes the test figure to a real file, since Raylib's loader is given a path, and checks that it
 * finds the same clips and bones as our own reader.
 */
using Orvenne.Engine.Backends.Raylib;
using Orvenne.Engine.Graphics3D.Gltf;

namespace Orvenne.Engine.Tests.Graphics3D;

public class RaylibReadsOurFilesTests
{
    [Fact]
    public void Raylibs_loader_reads_our_file_with_the_same_bone_and_clip_names()
    {
        string dir = Directory.CreateTempSubdirectory("glb").FullName;
        string path = Path.Combine(dir, "figure.glb");
        File.WriteAllBytes(path, GlbWriter.Write(TestFigure.Make()));
        var anims = RaylibModelProbe.Animations(path);
        Assert.Equal(["Raise", "Hop"], anims.Select(a => a.Name));
        // The bones are the skin's three joints; "hand" is a plain node and must not appear.
        Assert.All(anims, a => Assert.Equal(["center", "body", "arm"], a.Bones));
        Assert.All(anims, a => Assert.True(a.Frames >= 50, $"{a.Name}: {a.Frames} frames"));
    }
}
