using Orvenne.Engine.Resources;
using Orvenne.ITEMSTR;
using Orvenne.Engine.Text;
using Orvenne.Platform;
using Orvenne.Script;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;
using Orvenne.Tests.Text;
using Orvenne.Text;

namespace Orvenne.Tests.Script.Messages;

/// <summary>The glyphs of a loaded map's message texts are rendered while the map loads, not when a page shows.</summary>
[Collection(CoreStateCollection.Name)]
public class MessageGlyphsTests
{
    private static readonly ResourceStore Store = new(ResourceStore.DefaultContentDir());

    /// <summary>Box glyphs at every size, counting the characters rendered by all the faces together.</summary>
    private sealed class CountingGlyphs(Box<int> rendered) : IGlyphRasterizer
    {
        private readonly BoxGlyphs _boxes = new();
        public string Name => "counting";
        public int PixelSize => 20;
        public bool IsFallback => false;

        public void Rasterize(ReadOnlySpan<int> codepoints, Span<RasterGlyph> output)
        {
            rendered.Value += codepoints.Length;
            _boxes.Rasterize(codepoints, output);
        }

        public void Dispose() { }
    }

    private sealed class Box<T> { public T Value = default!; }

    // Every message of the loaded scripts ("\N" and a zero after its number), as the reader reads it.
    private static List<string> MessageTexts(ScriptRunner r)
    {
        var texts = new List<string>();
        byte[] buf = (byte[])(Array)r.App.scr_data;
        int size = r.App.Script.all_scr_size;
        for (int i = 0; i + 2 < size; i++)
        {
            if (buf[i] != 0x5C || !char.IsAsciiDigit((char)buf[i + 1])) continue;
            int j = i + 1;
            while (j < size && char.IsAsciiDigit((char)buf[j])) j++;
            if (j < size && buf[j] == 0) texts.Add(r.MessageText(j + 1));
        }
        return texts;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Drawing_every_message_of_a_loaded_map_at_the_fields_text_sizes_renders_no_new_glyph(int map)
    {
        bool ja = gameSystem.japan;
        try
        {
            var r = ScriptRunner.Load(Store, map, true);
            gameSystem.japan = true; // (a new core takes the machine's language)
            var f = new DrawFixture(core: r.Game);
            var rendered = new Box<int>();
            var font = new FontFace(new CountingGlyphs(rendered), _ => new CountingGlyphs(rendered));
            new FontService(font, f.Graphics);
            f.Core.draw_device = new Draw2DDevice(f.Graphics, font, null, null, () => (1136, 640), f.Sink);

            var texts = MessageTexts(r);
            Assert.NotEmpty(texts);
            // The map's texts hold characters beyond the kana and the punctuation the field renders for every map.
            Assert.Contains(texts, t => t.Any(c => c is >= '\u4E00' and <= '\u9FFF'));

            f.Core.FieldTextWarmUp();
            f.Core.ScriptTextWarmUp(r.App);
            int atLoad = rendered.Value;
            int faces = font.SizedFaces.Count;
            foreach (int size in new[] { 18, 20, 22, 27 })
            {
                f.Core.font_size = size;
                foreach (string text in texts)
                    foreach (string line in text.Split('\n'))
                    {
                        f.Core.req_init();
                        f.Core.tex_font_req(line, 40, 400, default);
                    }
            }
            Assert.Equal(atLoad, rendered.Value);
            Assert.Equal(faces, font.SizedFaces.Count);
        }
        finally
        {
            gameSystem.japan = ja;
        }
    }

    /// <summary>Bank 1 as the language's start-up filling leaves it (the item and skill names are built from it).</summary>
    private static TextEntries Bank1(string lang)
    {
        var errors = new List<TextFillingError>();
        var lines = TextBankFilling.Read(TextBankFixture.Content, "1", lang, errors);
        var bank = new TextEntries(7203, "___FUNC___", "___DATE___");
        TextBankFilling.Apply(bank, lines, errors);
        Assert.Empty(errors);
        return bank;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_putting_in_any_item_skill_or_party_name_after_a_map_load_renders_no_new_glyph(bool japanese)
    {
        bool ja = gameSystem.japan;
        var (items, skills, enemySkills) = (ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl);
        try
        {
            var names = ISTR.Build(Bank1(japanese ? "ja" : "en"));
            (ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl) = (names.ItemNames, names.SkillNames, names.EnemySkillNames);
            var r = ScriptRunner.Load(Store, 1, japanese);
            gameSystem.japan = japanese;
            var f = new DrawFixture(core: r.Game);
            var rendered = new Box<int>();
            var font = new FontFace(new CountingGlyphs(rendered), _ => new CountingGlyphs(rendered));
            new FontService(font, f.Graphics);
            f.Core.draw_device = new Draw2DDevice(f.Graphics, font, null, null, () => (1136, 640), f.Sink);
            string party = japanese ? "鷲羽" : "Ælfric"; // a name the player gave, of letters no table holds
            r.App.ply_name_tbl[0] = party;

            var inserted = names.ItemNames.Concat(names.SkillNames).Concat(names.EnemySkillNames).Append(party).ToList();
            if (japanese)
            {
                // Names with characters neither the kana set nor the map's own texts hold: the map's texts alone miss them.
                var scriptChars = new HashSet<char>(f.Core.ScriptTextChars(r.App).ToArray());
                Assert.Contains(inserted, n => n.Any(c => c is >= '\u4E00' and <= '\u9FFF' && !scriptChars.Contains(c)));
            }

            f.Core.FieldTextWarmUp();
            f.Core.ScriptTextWarmUp(r.App);
            int atLoad = rendered.Value;
            int faces = font.SizedFaces.Count;
            f.Core.SMINC_Init();
            foreach (int size in new[] { 18, 20, 22, 27 })
            {
                f.Core.set_font_type2(size);
                foreach (string name in inserted)
                {
                    // The name register a box or an item's use fills, put in by the page's "%b0".
                    f.Core.SMINC_SetName(name, 0);
                    f.Core.req_init();
                    f.Core._code_drawString(r.App, "%b0", 0, 0, 40, 400, 0, gameSystem.PUT_FULL, 30, 0, 0, 0, 100, true);
                }
            }
            Assert.Equal(atLoad, rendered.Value);
            Assert.Equal(faces, font.SizedFaces.Count);
        }
        finally
        {
            gameSystem.japan = ja;
            (ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl) = (items, skills, enemySkills);
        }
    }
}
