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
        var bank = new TextEntries(Orvenne.GTEXT1.TEXT1.no.Count, "___FUNC___", "___DATE___");
        TextBankFilling.Apply(bank, lines, errors);
        Assert.Empty(errors);
        return bank;
    }

    /// <summary>The language and the name tables a test sets, put back as they were when it ends.</summary>
    private sealed class KeptLanguageAndTables : IDisposable
    {
        private readonly bool _japan = gameSystem.japan;
        private readonly (string[] Items, string[] Skills, string[] EnemySkills) _tables =
            (ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl);

        public void Dispose()
        {
            gameSystem.japan = _japan;
            (ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl) = _tables;
        }
    }

    /// <summary>A core with map 1 loaded in the language, the tables of its bank 1, a font that counts what it renders
    /// and a party name no table holds; <see cref="Inserted"/> are the names a page can put in.</summary>
    private sealed class NamesSetup
    {
        public readonly ScriptRunner R;
        public readonly DrawFixture F;
        public readonly FontFace Font;
        public readonly Box<int> Rendered = new();
        public readonly List<string> Inserted;

        public NamesSetup(bool japanese)
        {
            var names = ISTR.Build(Bank1(japanese ? "ja" : "en"));
            (ISTR.item_nam_tbl, ISTR.skill_name_tbl, ISTR.enemy_skill_name_tbl) = (names.ItemNames, names.SkillNames, names.EnemySkillNames);
            R = ScriptRunner.Load(Store, 1, japanese);
            gameSystem.japan = japanese;
            F = new DrawFixture(core: R.Game);
            Font = new FontFace(new CountingGlyphs(Rendered), _ => new CountingGlyphs(Rendered));
            new FontService(Font, F.Graphics);
            F.Core.draw_device = new Draw2DDevice(F.Graphics, Font, null, null, () => (1136, 640), F.Sink);
            string party = japanese ? "鷲羽" : "Ælfric"; // a name the player gave, of letters no table holds
            R.App.ply_name_tbl[0] = party;
            Inserted = names.ItemNames.Concat(names.SkillNames).Concat(names.EnemySkillNames).Append(party).ToList();
        }

        /// <summary>A map load's warm-ups, then every name put into a page: no glyph rendered, no face made.</summary>
        public void AssertMapLoadLeavesEveryNameReady()
        {
            F.Core.FieldTextWarmUp();
            F.Core.ScriptTextWarmUp(R.App);
            int faces = Font.SizedFaces.Count;
            Assert.Equal(0, DrawEveryName());
            Assert.Equal(faces, Font.SizedFaces.Count);
        }

        /// <summary>Puts every name into a page at the message window's and the bars' sizes; the glyphs it rendered.</summary>
        public int DrawEveryName()
        {
            int before = Rendered.Value;
            F.Core.SMINC_Init();
            foreach (int size in new[] { 18, 20, 22, 27 })
            {
                F.Core.set_font_type2(size);
                foreach (string name in Inserted)
                {
                    // The name register a box or an item's use fills, put in by the page's "%b0".
                    F.Core.SMINC_SetName(name, 0);
                    F.Core.req_init();
                    F.Core._code_drawString(R.App, "%b0", 0, 0, 40, 400, 0, gameSystem.PUT_FULL, 30, 0, 0, 0, 100, true);
                }
            }
            return Rendered.Value - before;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_page_putting_in_any_item_skill_or_party_name_after_a_map_load_renders_no_new_glyph(bool japanese)
    {
        using var kept = new KeptLanguageAndTables();
        var s = new NamesSetup(japanese);
        if (japanese)
        {
            // Names with characters neither the kana set nor the map's own texts hold: the map's texts alone miss them.
            var scriptChars = new HashSet<char>(s.F.Core.ScriptTextChars(s.R.App).ToArray());
            Assert.Contains(s.Inserted, n => n.Any(c => c is >= '\u4E00' and <= '\u9FFF' && !scriptChars.Contains(c)));
        }

        s.AssertMapLoadLeavesEveryNameReady();
    }

    [Theory]
    [InlineData(2)]  // New Game pressed while the title is still at it: the map load finishes the rest
    [InlineData(-1)] // the title left after every slice
    public void The_title_renders_the_table_names_a_slice_a_frame_and_every_glyph_is_ready_at_the_first_page(int titleFrames)
    {
        using var kept = new KeptLanguageAndTables();
        var s = new NamesSetup(japanese: true);
        var core = s.F.Core;
        int chars = core.TableNameChars(s.R.App).Length;
        Assert.True(chars > 2 * gameSystem.TableNamesSlice, $"{chars} characters");
        // A frame renders one slice at one face (the font's own or one of the four text sizes), never the whole;
        // the first only gathers the characters.
        int frames = 0;
        bool ready = false;
        while (!ready && frames != titleFrames)
        {
            Assert.True(frames < 1000, "the title's slices never end");
            int before = s.Rendered.Value;
            ready = core.TableNamesWarmUpStep(s.R.App);
            frames++;
            int rendered = s.Rendered.Value - before;
            Assert.InRange(rendered, 0, gameSystem.TableNamesSlice);
        }
        if (titleFrames < 0)
        {
            Assert.True(core.TableNamesWarmUpStep(s.R.App));
            int atTitleEnd = s.Rendered.Value;
            core.TableNamesWarmUp(s.R.App);
            Assert.Equal(atTitleEnd, s.Rendered.Value);
        }
        else Assert.False(ready);

        // The map load, then its pages.
        s.AssertMapLoadLeavesEveryNameReady();
    }
}
