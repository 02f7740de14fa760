using System.Security.Cryptography;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;
using Orvenne.ContentBuilder.Portraits;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class DeterminismTests
{
    private static Dictionary<string, string> Build()
    {
        var ctx = new BuildContext(Repo.Content, TextWriter.Null);
        new FieldArtStep().Run(ctx);
        new PortraitStep().Run(ctx);
        return ctx.Builtin.ToDictionary(kv => kv.Key, kv => Convert.ToHexString(SHA256.HashData(kv.Value.Data)));
    }

    [Fact]
    public void TwoBuildsGiveTheSameBytes()
    {
        Dictionary<string, string> a = Build(), b = Build();
        Assert.Equal(a.Keys.Order(), b.Keys.Order());
        foreach (var (name, hash) in a) Assert.True(hash == b[name], name + " differs between two builds");
        foreach (string name in new[] { "w0_map_png", "w0_mapk_png", "og2_m0_map_png", "set_002", "og2_set_002", "set1_021", "set1_046", "set1_047", "set1_022", "set1_000", "og2_set1_014", "w0_map_parts" })
            Assert.Contains(name, a.Keys);
    }
}
