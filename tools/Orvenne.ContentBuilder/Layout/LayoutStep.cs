using System.Text.Json;
using Orvenne.ContentBuilder.Build;
using Orvenne.Menu;

namespace Orvenne.ContentBuilder.Layout;

/// <summary>
/// content/layout/LayoutData.json, the layout asset of the core's own menus: checked against the
/// game's layout records with the game's own reader (every record with every field, no unknown names,
/// values of the right kind; each fault with its JSON path) and written without its comments as the
/// built-in resource "LayoutData".
/// </summary>
public sealed class LayoutStep : IBuildStep
{
    public const string Source = "layout/LayoutData.json";
    public string Name => "layout asset";

    public void Run(BuildContext ctx)
    {
        // A content folder without a layout folder (a tool's fixture) builds no asset; the game then
        // refuses to start and says so.
        if (!Directory.Exists(Path.Combine(ctx.ContentDir, "layout"))) return;
        string path = Path.Combine(ctx.ContentDir, Source);
        if (!File.Exists(path)) throw new ContentException($"content/{Source}: missing (the menus' layout asset)");
        byte[] bytes = File.ReadAllBytes(path);
        ctx.AddAuthored(LayoutData.ResourceName, ".json", Check(bytes, "content/" + Source), "content/" + Source);
    }

    /// <summary>The checked asset in its compact form; <see cref="ContentException"/> listing every fault.</summary>
    public static byte[] Check(byte[] source, string where)
    {
        var errors = new List<string>();
        if (LayoutReader.Read(source, errors) == null)
            throw new ContentException(string.Join("\n", errors.Select(e => $"{where}: {e}")));
        using JsonDocument doc = JsonDocument.Parse(source, LayoutReader.Options);
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms)) doc.WriteTo(w);
        return ms.ToArray();
    }
}
