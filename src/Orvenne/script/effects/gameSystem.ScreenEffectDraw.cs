/*
 * Paints the current frame of the running screen effects from the counters that efe_set fills and
 * disp_efe_ctrl counts down; drawing moves no counter. efe_draw paints the main slot, then
 * efe_fade exchanges the two slots' fields so that efe_draw_sub can serve both from the main ones.
 * efe_draw_sub turns the frames left into an elapsed count and picks the shapes by kind, handing
 * the row-based wipes to three helpers. Those wipes, the iris and the zoom read values that
 * efe_set_up must have prepared for the same kind and duration.
 */
namespace Orvenne;

// Drawing of the screen effects: filled rectangles over the whole physical screen and, for the
// encounter transition, cells of the transition picture.
public partial class gameSystem
{
    /// <summary>Image slot of the encounter transition picture.</summary>
    private const int EncounterImageSlot = 39;

    /// <summary>Draws the main slot and then the overlaid second slot.</summary>
    public void efe_draw(GameLib app)
    {
        if (app.efe_draw_flg != 0) efe_draw_sub(app);
        if (app.Script.efe_fade_draw_flg != 0) efe_fade(app);
    }

    /// <summary>Draws the second slot through the main slot's fields.</summary>
    public void efe_fade(GameLib app)
    {
        (app.efe_draw_flg, app.Script.efe_fade_draw_flg) = (app.Script.efe_fade_draw_flg, app.efe_draw_flg);
        (app.Script.efe_draw_time, app.Script.efe_fade_draw_time) = (app.Script.efe_fade_draw_time, app.Script.efe_draw_time);
        (app.Script.efe_draw_st_time, app.Script.efe_fade_draw_st_time) = (app.Script.efe_fade_draw_st_time, app.Script.efe_draw_st_time);
        (app.Script.efe_draw_next_bg, app.Script.efe_fade_draw_next_bg) = (app.Script.efe_fade_draw_next_bg, app.Script.efe_draw_next_bg);
        // The main effect is parked in the second slot's fields during this call, and the same
        // exchanges afterwards put it back; returning in between would leave the two effects
        // swapped.
        efe_draw_sub(app);
        (app.efe_draw_flg, app.Script.efe_fade_draw_flg) = (app.Script.efe_fade_draw_flg, app.efe_draw_flg);
        (app.Script.efe_draw_time, app.Script.efe_fade_draw_time) = (app.Script.efe_fade_draw_time, app.Script.efe_draw_time);
        (app.Script.efe_draw_st_time, app.Script.efe_fade_draw_st_time) = (app.Script.efe_fade_draw_st_time, app.Script.efe_draw_st_time);
        (app.Script.efe_draw_next_bg, app.Script.efe_fade_draw_next_bg) = (app.Script.efe_fade_draw_next_bg, app.Script.efe_draw_next_bg);
        // The fields are back in place here, so this tests the overlay itself and frees its slot
        // once it has finished.
        if ((app.Script.efe_fade_draw_flg & EfeFinished) != 0) app.Script.efe_fade_draw_flg = 0;
    }

    /// <summary>Draws the main slot by its kind; a finished kind draws nothing.</summary>
    public void efe_draw_sub(GameLib app)
    {
        // R is frames left, T the total and E frames elapsed; T is held at 1 or more because the
        // kinds below divide by it.
        int R = app.Script.efe_draw_time, T = Math.Max(app.Script.efe_draw_st_time, 1), E = T - R;
        int x0 = screen_ofx != 0 ? -screen_ofx - 5 : 0, w = screen_ofx != 0 ? screen_width + 10 : 1136;
        int y0 = screen_ofy != 0 ? -screen_ofy : 0, h = screen_ofy != 0 ? screen_height : 640;
        int spd = app.Script.efe_draw_spd, bg = app.Script.efe_draw_next_bg;
        int kind = app.efe_draw_flg;
        if (kind is 1 or 2 or 3 or 8 or 9 or 10) app.map_rewrite_flg = true;
        switch (kind)
        {
            case 1 or 10:
            {
                int period = 2 * Math.Max(spd, 1);
                // R / 2 counts in units of two frames, so spd 2 gives a period of 4 units: four
                // frames filled, then four clear. With spd 1 the test holds on every frame and the
                // colour stays solid.
                if (R / 2 % period <= 1)
                {
                    __setColor(app, col_tbl[Math.Clamp(bg, 0, col_tbl.Length - 1)]);
                    _fillRect(x0, y0, w, screen_height);
                }
                break;
            }
            case 2 or 3:
            {
                // A non-zero bg fixes the bar height. Otherwise, with h 640, T 16 and E 4, kind 2
                // has shrunk to 240 while kind 3 has grown to 81.
                int bh = bg != 0 ? bg : kind == 2 ? Math.Max(h / 2 - h / 2 * E / T, 0) : h / 2 * E / T + 1;
                __setColor(app, 0);
                _fillRect(x0, y0, w, bh);
                _fillRect(x0, screen_ofy + 640 - bh, w, bh);
                break;
            }
            case 4: efe_draw_slide_open(app, x0, w, E); break;
            case 5: efe_draw_slide_close(app, x0, E); break;
            case 6:
            {
                __setColor(app, 0);
                // Bands stack inwards from the top and bottom edges, 20 pixels apart; o slides
                // them all up by one pixel a frame until it rests at -14.
                int n = (screen_height + 39) / 40, o = E + 1 < 16 ? -E : -14;
                for (int i = 0; i < n && i < E + 1; i++)
                {
                    // Band i appears on frame i one pixel high and gains two a frame, reaching its
                    // full 20 after ten frames.
                    int sh = Math.Min(2 * (E - i) + 1, 20);
                    _fillRect(x0, 20 * i + 14 + o - screen_ofy, w, sh);
                    _fillRect(x0, 634 - 20 * i + o + screen_ofy, w, sh);
                }
                break;
            }
            case 8 or 9:
            {
                // 7864320 is 120 * 65536, so the border thickness is worked out in 16.16 fixed
                // point: T 16 and E 4 give 30 pixels for kind 9. It stops at 120, leaving the
                // middle open.
                int t = Math.Min((7864320 / T) * (kind == 8 ? R : E) / 65536, 120);
                __setColor(app, 0);
                _fillRect(x0, 0, w, t);
                _fillRect(x0, 640 - t, w, t);
                _fillRect(x0, t, t, 640 - 2 * t);
                _fillRect(x0 + w - t, t, t, 640 - 2 * t);
                break;
            }
            case 11 or 12:
            {
                // The opening iris counts k down and the closing one counts it up, so both share
                // the same bar arithmetic.
                int k = kind == 11 ? R + 1 : E + 1;
                var p = app.efe_para_fix;
                __setColor(app, 0);
                if (k >= T) { _fillRect(x0, y0, w, h); break; }
                // The table holds pixels per frame times 4096: a distance of 320 over 16 frames is
                // stored as 81920, and k = 8 gives 160. The double keeps the product from
                // overflowing an int.
                int top = (int)((double)k * p[0] / 4096), bot = (int)((double)k * p[1] / 4096);
                int left = (int)((double)k * p[2] / 4096), right = (int)((double)k * p[3] / 4096);
                _fillRect(x0, y0, w, top);
                _fillRect(x0, h - bot, w, bot);
                _fillRect(x0, y0, left, h);
                _fillRect(x0 + w - right, y0, right, h);
                break;
            }
            case >= 13 and <= 16:
            {
                // Kinds 15 and 16 divide before multiplying, so they move in whole steps: at T 16
                // and E 4, kind 14 gives 63 and kind 16 gives 60.
                int a = kind switch
                {
                    13 => 255 * R / T,
                    14 => Math.Min(255 * E / T, 255),
                    15 => 255 / T * R,
                    _ => Math.Min(255 / T * E, 255),
                };
                shared_data.alpha_mode = (sbyte)(kind >= 15 ? 1 : 2);
                // Alpha sits in the top byte above white or black, and a non-zero bg is the height
                // of the filled area here, not a colour.
                fillRectRGB(x0, y0, w, bg != 0 ? bg : h, (Math.Clamp(a, 0, 255) << 24) | (kind >= 15 ? 0xFFFFFF : 0), 0, 0);
                shared_data.alpha_mode = 0;
                break;
            }
            case 17 or 18:
            {
                // The angle runs from 0 to 180 over the effect, 90 at the halfway frame, and spd
                // scales the result before the clamp to 0..255.
                int a = spd * sin_get(E * 180 / T) / 65536;
                shared_data.alpha_mode = (sbyte)(kind == 18 ? 1 : 2);
                fillRectRGB(x0, y0, w, h, (Math.Clamp(a, 0, 255) << 24) | (kind == 18 ? 0xFFFFFF : bg & 0xFFFFFF), 0, 0);
                shared_data.alpha_mode = 0;
                break;
            }
            case 19 or 20: efe_draw_zipper(app, kind, x0, w, E); break;
            case 21:
                // Computed from the stored start and E, so repeated draws do not accumulate: from
                // 1.0 to 2.0 in 16 frames the step is 4096, and E 4 gives 1.25. The control step
                // sets the exact target at the end.
                layer_zoom[1] = app.efe_para_fix[0] / 65536f + bg / 65536f * E;
                break;
            case 22:
                // Cleared on each draw because a set skip request makes the control step end an
                // effect at once.
                app.scr_hensu[ScrVar.EventSkip] = 0;
                if (E < 12) break;
                if (E <= 43)
                {
                    // Frames 12 to 43 show eight cells for four frames each, two to a row: E 20
                    // gives f = 2, the left cell of the second row.
                    int f = E / 4 - 3;
                    SprReqSubZoomF(EncounterImageSlot, x0 - 5, y0 - 5, 256 * (f % 2), 128 * (f / 2), 256, 128, 0, 0,
                        (w + 12) / 256f, (h + 12) / 128f, 0, 0, 0, 100, 100);
                }
                else
                {
                    __setColor(app, 0);
                    _fillRect(0, 0, 1136, 640);
                }
                break;
        }
    }

    /// <summary>
    /// Each row's black area retreats to the right behind a pointed tip. Speeds are in 1/32 pixel:
    /// a start of -40 over 16 frames has speed 2528, so at e = 8 the edge stands at 592.
    /// </summary>
    private void efe_draw_slide_open(GameLib app, int x0, int w, int e)
    {
        __setColor(app, 0);
        ReadOnlySpan<int> head = [8, 16, 24, 32, 24, 16, 8];
        for (int i = 0; i < 32; i++)
        {
            int y = 8 * i, d = app.efe_draw_slide_x[i] + app.efe_draw_slide_spd[i] * e / 32;
            for (int l = 0; l < head.Length; l++) _fillRect(x0 + d - head[l], y + l, head[l], 1);
            // The width shrinks as the edge advances, and the floor of 0 covers an edge already
            // past the right side.
            _fillRect(x0 + d, y, Math.Max(w - d, 0), 8);
        }
    }

    private void efe_draw_slide_close(GameLib app, int x0, int e)
    {
        __setColor(app, 0);
        // Triples of width, height and vertical offset; the heights add up to the row's 20 pixels.
        ReadOnlySpan<int> head = [8, 2, 0, 16, 3, 2, 24, 3, 5, 32, 4, 8, 24, 3, 12, 16, 3, 15, 8, 2, 18];
        for (int i = 0; i < 32; i++)
        {
            int y = 20 * i, m = app.efe_draw_slide_spd[i] * e / 32, tip = x0 + 8 + app.efe_draw_slide_x[i] + m;
            for (int l = 0; l < head.Length; l += 3) _fillRect(tip, y + head[l + 2], head[l], head[l + 1]);
            // The body ends exactly where the tip starts, so no gap opens between them.
            _fillRect(x0 + app.efe_draw_slide_x[i], y, m + 8, 20);
        }
    }

    /// <summary>
    /// Even rows are anchored at the left and odd rows at the right, so they interlock like teeth;
    /// kind 19 shortens them and kind 20 lengthens them.
    /// </summary>
    private void efe_draw_zipper(GameLib app, int kind, int x0, int w, int e)
    {
        __setColor(app, 0);
        for (int row = 0; row < 32; row++)
        {
            bool odd = (row & 1) != 0;
            int y = odd ? 20 + 40 * (row / 2) : 40 * (row / 2);
            int s = app.efe_draw_slide_x[row], v = app.efe_draw_slide_spd[row];
            bool upper = row < 16;
            ReadOnlySpan<int> heights = upper ? [7, 7, 6] : [6, 7, 7];
            ReadOnlySpan<int> offsets = upper ? [0, 7, 14] : [0, 6, 13];
            // Three strips of unequal length slant each row's end, mirrored between the upper and
            // lower halves.
            ReadOnlySpan<int> extra = upper ? [8, 4, 0] : [0, 4, 8];
            for (int k = 0; k < 3; k++)
            {
                int len;
                int sx;
                if (kind == 19)
                {
                    int shift = e * v;
                    // A right-anchored row takes its start from its length, so its outer end stays
                    // put while the inner end moves.
                    if (!odd) { len = Math.Max(w + 120 - shift + extra[k], 0); sx = x0 + s; }
                    else { len = Math.Max(w + 112 - shift + extra[k], 0); sx = x0 + w - s - len; }
                }
                else
                {
                    // Counting from e + 1 makes the rows grow from the first frame: speed 106 at e
                    // = 3 gives 424 pixels plus the slant.
                    len = Math.Max((e + 1) * v + extra[k], 0);
                    sx = odd ? x0 + w - s - len : x0 + s;
                }
                _fillRect(sx, y + offsets[k], len, heights[k]);
            }
        }
    }
}
