/*
 * Checks that BtlMenuGlyphsWarmUp renders ahead the glyphs that the auto-cancel button and the
 * retreat question need, in Japanese and in English. A counting glyph source stands behind the
 * font; its total and the number of sized faces are read right after the warm-up and must be
 * unchanged once both button states and the question are drawn. The language and texts must be in
 * place before the warm-up, since it prepares what is set at that time.
 */
using Orvenne.Engine.Text;
using Orvenne.GTEXT1;
using Orvenne.Platform;
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Battle.Draw2D;

/// <summary>What the core writes over a battle has its glyphs, at every size it writes them, from the battle's start.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class BattleMenuGlyphsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_auto_cancel_button_pressed_or_not_and_the_retreat_question_render_no_glyph_after_the_start(bool japanese)
    {
        bool was = gameSystem.japan;
        int[] texts = [BattleSystem.TXT_RETREAT_ASK, BattleSystem.TXT_RETREAT_ASK + 1, BattleSystem.TXT_RETREAT_ASK + 2, BattleSystem.TXT_AUTO_CANCEL];
        // The language flag and the text table are static, so their values are kept here and put
        // back in the finally block, even when an assertion fails.
        string[] kept = [.. texts.Select(t => TEXT1.no[t])];
        try
        {
            gameSystem.japan = japanese;
            string[] lines = japanese ? ["戦闘から撤退しますか？", "撤退する", "撤退しない", "やめる"] : ["Retreat from battle?", "Yes", "No", "Stop"];
            for (int i = 0; i < texts.Length; i++) TEXT1.no[texts[i]] = lines[i];
            using var rig = new BattleRig();
            rig.Slots([10, 10], [10]);
            var f = new DrawFixture(core: rig.Core);
            // The face's own source and those its factory makes count into one box, so a render
            // through either shows in the total.
            var rendered = new Box<int>();
            var font = new FontFace(new CountingGlyphs(rendered), _ => new CountingGlyphs(rendered));
            new FontService(font, f.Graphics);
            f.Core.draw_device = new Draw2DDevice(f.Graphics, font, null, null, () => (1136, 640), f.Sink);
            var b = rig.Core.battle;
            var app = rig.App;
            b.BtlMenuGlyphsWarmUp();
            int atStart = rendered.Value, faces = font.SizedFaces.Count;

            // The Auto running: its cancel button shows, then is held down (its label shrinks with it).
            (app.btl_auto_flg, app.btl_auto_flg_keep, app.battle_flg, app.battle_end_flg, app.btl_pha) = (1, 1, true, 0, 2);
            rig.Core.req_init();
            b.BtlAutoKaijyoButtonDraw();
            app.joy |= 1L << BattleSystem.AUTO_CANCEL_KEY;
            app.joyTrg = 0;
            rig.Core.req_init();
            b.BtlAutoKaijyoButtonDraw();
            // The retreat question.
            rig.Core.req_init();
            b.BtlEscapeAskDraw();

            Assert.Equal(atStart, rendered.Value);
            Assert.Equal(faces, font.SizedFaces.Count);
            // Without this, the equal counts above would also hold if nothing had gone through the
            // counting source.
            Assert.True(atStart > 0);
        }
        finally
        {
            gameSystem.japan = was;
            for (int i = 0; i < texts.Length; i++) TEXT1.no[texts[i]] = kept[i];
        }
    }
}
