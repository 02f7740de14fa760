/*
 * Draws the gained-items box through a recording 2D layer and checks which patterns come out and
 * where. The rig holds the battle state, the draw fixture shares its core, and the local Drawn
 * sets the opening time, draws one frame and returns its pieces.
 */
using Orvenne.Tests.App;
using Orvenne.Tests.Platform.Draw;

namespace Orvenne.Tests.Battle.Draw2D;

[Collection(CoreStateCollection.Name)]
public sealed class GainedItemsTests
{
    [Fact]
    public void The_box_lists_its_items_with_their_icons_and_the_next_cursor_only_once_it_has_opened()
    {
        using var rig = new BattleRig();
        var draw = new DrawFixture(core: rig.Core);
        var app = rig.App;
        rig.Core.battle.takara_get_set_idx = 2;
        (rig.Core.battle.takara_get_item_idx[0], rig.Core.battle.takara_get_item_idx[1], rig.Core.battle.takara_get_item_idx[2], rig.Core.battle.takara_get_item_idx[3]) = (1, 3, 2, 1);
        List<DrawFixture.Piece> Drawn(int opening)
        {
            // A time of 10 stands for a box still opening, 0 for one fully open; only the latter
            // may draw the cursor, pattern 409.
            rig.Core.battle.takara_win_anime_time = opening;
            rig.Core.req_init();
            rig.Core.battle.BtlGetItemDraw();
            return draw.Pieces();
        }
        var opening = Drawn(10);
        Assert.DoesNotContain(opening, p => p.Ptn == 409);
        var open = Drawn(0);
        var cursor = Assert.Single(open, p => p.Ptn == 409);
        // Integer division makes the half height (70 + 63) / 2 = 66, so the cursor is expected at
        // 70 - 66 + 323 = 327.
        Assert.Equal(35 * 2 - (35 * 2 + 63) / 2 + 323, cursor.Y, 1f);   // patterns stand by their top left
        int icon1 = rig.Core.get_item_icon(1), icon2 = rig.Core.get_item_icon(2);
        Assert.Contains(open, p => p.Ptn == icon1);
        Assert.Contains(open, p => p.Ptn == icon2);
        Assert.Contains(open, p => p.Ptn == 252 && Math.Abs(p.W - 250) < 1 && Math.Abs(p.X - 443) < 1);   // the rule, 250 wide
        // The contents are clipped inside the box, and the clip is given back for what is drawn after it.
        var clip = (rig.Core.clip_x, rig.Core.clip_y, rig.Core.clip_w, rig.Core.clip_h);
        Drawn(0);
        Assert.Equal(clip, (rig.Core.clip_x, rig.Core.clip_y, rig.Core.clip_w, rig.Core.clip_h));
        Assert.All(open.Where(p => p.Ptn == icon1 || p.Ptn == icon2), p => Assert.True(p.X >= 568 - 300 + 3 && p.Y >= 320 - (35 * 2 + 63) / 2 + 3));
    }
}
