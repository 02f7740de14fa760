/*
 * Looks up a glyph in the engine's default font for every visible character of the shipped text
 * files and lists those without one. A headless engine supplies the font, and the fillings go
 * through the same parser as elsewhere, so only entry texts are tested, not keys.
 */
using Orvenne.Engine;
using Orvenne.Text;

namespace Orvenne.Tests.Text;

/// <summary>The game's font draws every character the text fillings hold.</summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class FillingGlyphTests
{
    [Fact]
    public void Every_character_of_every_filling_has_a_glyph()
    {
        string data = Path.Combine(Path.GetTempPath(), "orvenne-glyphs-" + Guid.NewGuid().ToString("N"));
        using var engine = EngineFactory.CreateHeadless(new EngineOptions { DataDir = data });
        var font = engine.Fonts.Default;
        // Checked first, because the lookups below would say nothing about the intended font if a
        // fallback stood in for it.
        Assert.False(font.IsFallback, "no Japanese font is installed");
        // Sorted by code point; TryAdd keeps only the first place where each character occurs.
        var missing = new SortedDictionary<int, string>();
        foreach (string file in Directory.GetFiles(Path.Combine(TextBankFixture.Content.BuiltinDir, "text"), "*.txt"))
        {
            var lines = new List<TextFillingLine>();
            TextFillingFile.Parse(Path.GetFileName(file), File.ReadAllBytes(file), lines, []);
            // Runes rather than chars, so a surrogate pair is looked up as one character. Control
            // characters, the blank and the ideographic space U+3000 are passed over, as they need
            // no drawing.
            foreach (TextFillingLine line in lines)
                foreach (System.Text.Rune r in line.Text.EnumerateRunes())
                    if (r.Value > ' ' && r.Value != 0x3000 && !font.TryGetGlyph(r.Value, out _))
                        missing.TryAdd(r.Value, $"{line.File}:{line.Line}");
        }
        Assert.True(missing.Count == 0, string.Join("\n", missing.Select(m => $"U+{m.Key:X4} '{char.ConvertFromUtf32(m.Key)}' first in {m.Value}")));
    }
}
