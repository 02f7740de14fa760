using System.Globalization;
using System.Numerics;
using System.Text;

namespace Orvenne.ContentBuilder.Models;

/// <summary>The material resources of the battle models as the engine reads them (JSON).</summary>
public static class Materials
{
    /// <summary>Outline widths (units) in high and low quality; the toon bands of each.</summary>
    public const float OutlineHigh = 0.024f, OutlineLow = 0.016f;

    /// <summary>
    /// An enemy slot's material ("mon/Materials/mon_0N" high, "mon_3N" low): toon, its outline and glow band taken
    /// from "_OverColor" (the battle writes the colour row of the enemy into it), no texture of its own (the battle
    /// puts the enemy's palette on it).
    /// </summary>
    public static byte[] Enemy(bool high) => Json("toon", false, false,
        new() { ["_Color"] = Vector4.One, ["_OverColor"] = new(0, 0, 0, 1) },
        new()
        {
            ["_OutlineWidth"] = high ? OutlineHigh : OutlineLow, ["_OutlineFromOver"] = 1, ["_Bands"] = high ? 3 : 2,
            ["_LineWeight"] = 0, ["_LineSpeed"] = 0, ["_LineAlpha"] = 0, ["_DissolveLevel"] = 0,
        }, null);

    /// <summary>A party member's material ("chr/Materials/cha_..." high, "chr_low/Materials/..." low) with its palette.</summary>
    public static byte[] Party(bool high, string texture) => Json("toon", false, false,
        new() { ["_Color"] = Vector4.One, ["_OutlineColor"] = Ink },
        new() { ["_OutlineWidth"] = high ? OutlineHigh : OutlineLow, ["_Bands"] = high ? 3 : 2, ["_DissolveLevel"] = 0 }, texture);

    /// <summary>The blob shadow's material: see-through, both faces, its soft disc in the texture's alpha.</summary>
    public static byte[] Shadow(string texture) => Json("unlitAlpha", true, true,
        new() { ["_Color"] = new(1, 1, 1, 0.78f) }, [], texture);

    /// <summary>A battle stage's material (NN high, NN_low low): its ground painting and palette; "_Color" tints it.</summary>
    public static byte[] Stage(bool high, string texture) => Json(high ? "toon" : "unlit", false, false,
        new() { ["_Color"] = Vector4.One, ["_OutlineColor"] = Ink },
        high ? new() { ["_Bands"] = 3, ["_OutlineWidth"] = 0.018f } : new() { ["_OutlineWidth"] = 0 }, texture);

    /// <summary>The dark purple of the project's ink, the outline colour of the party and the stages.</summary>
    public static readonly Vector4 Ink = new(0x14 / 255f, 0x0e / 255f, 0x1c / 255f, 1);

    public static byte[] Json(string shader, bool transparent, bool doubleSided, Dictionary<string, Vector4> colors,
        Dictionary<string, float> floats, string? texture)
    {
        var sb = new StringBuilder();
        sb.Append("{\"shader\":\"").Append(shader).Append("\",\"queue\":\"").Append(transparent ? "transparent" : "opaque").Append('"');
        sb.Append(",\"doubleSided\":").Append(doubleSided ? "true" : "false");
        sb.Append(",\"colors\":{");
        sb.AppendJoin(',', colors.Select(kv => $"\"{kv.Key}\":[{F(kv.Value.X)},{F(kv.Value.Y)},{F(kv.Value.Z)},{F(kv.Value.W)}]"));
        sb.Append("},\"floats\":{");
        sb.AppendJoin(',', floats.Select(kv => $"\"{kv.Key}\":{F(kv.Value)}"));
        sb.Append('}');
        if (texture != null) sb.Append(",\"textures\":{\"_MainTex\":\"").Append(texture).Append("\"}");
        sb.Append("}\n");
        return Encoding.UTF8.GetBytes(sb.ToString());
    }

    private static string F(float v) => v.ToString("0.####", CultureInfo.InvariantCulture);
}
