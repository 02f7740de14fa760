namespace Orvenne;

// The older map drawing: a rectangle of cells drawn chip by chip from the map-chip picture (the world map's sea chips
// cycling), or as a coloured overview at half-cell resolution (blocked quarters green, heights shaded); one chip by
// number; the field in every split view with the black bars past a town's edge, the mini map and the divider.
public partial class gameSystem
{
    /// <summary>Largest number of cells <see cref="map_write"/> draws on a side.</summary>
    public const int MAP_WRITE_MAX = 300;

    /// <summary>Overview squares between two flushes of the draw requests.</summary>
    public const int MAP_OVERVIEW_FLUSH = 12000;

    /// <summary>Frames left of a screenshot; while it runs the older map drawing starts on a white screen.</summary>
    public int screen_shot_timer;

    /// <summary>
    /// Draws sizex x sizey cells from (sx, sy): chip by chip at the scroll window's screen place plus (ofx, ofy), or with
    /// sml not 0 as the overview from screen (120, 40). mode is not used.
    /// </summary>
    public void map_write(GameLib app, int mode, int sx, int sy, int sizex, int sizey, int ofx, int ofy, int sml)
    {
        if (app.map_size_x == 0) return;
        if (screen_shot_timer >= 1) fillRectRGB(0, 0, 1136, 640, unchecked((int)0xFFFFFFFF), 0, 1);
        if (sx < app.map_size_x - app.Field.scr_put_size_x) sizex++;
        if (sy < app.map_size_y - app.Field.scr_put_size_y) sizey++;
        sizex = Math.Min(sizex, MAP_WRITE_MAX);
        sizey = Math.Min(sizey, MAP_WRITE_MAX);
        int cel = Math.Max(1, app.Script.map_cel_size);
        __setColor(app, 0);
        pofs = 0.5f;
        if (sml != 0) MapOverviewDraw(app, sx, sy, sizex, sizey, cel);
        else
        {
            int x0 = app.Field.scr_ofs_x + app.Field.map_write_ofx + app.Field.map_stop_err_ofx - screen_ofx - app.scr_x % cel;
            int y0 = app.Field.scr_ofs_y + app.Field.map_write_ofy - screen_ofy - app.scr_y % cel;
            for (int i = 0; i < sizex; i++)
            for (int j = 0; j < sizey; j++)
                id_drawImageNum(app, MapWriteChip(app, sx + i, sy + j), x0 + ofx + i * cel, y0 + ofy + j * cel);
        }
        pofs = 0;
    }

    /// <summary>
    /// The chip <see cref="map_write"/> draws for cell (x, y): -1 for an empty cell (255) or one outside the map arrays;
    /// on the world map a sea chip (37-48) moves on by the sea offset of the frame (0, 22, 34, 22, each for 32 frames).
    /// </summary>
    public int MapWriteChip(GameLib app, int x, int y)
    {
        if ((uint)x >= (uint)app.Field.map_data.Length || app.Field.map_data[x] is not { } col || (uint)y >= (uint)col.Length) return -1;
        int c = col[y] & 0xFF;
        if (c == 255) return -1;
        if (app.scr_hensu[ScrVar.Map] <= 0 && c is >= 37 and <= 48) c += map_sea_ofs_tbl[0][(app.sysTim / 32) & 3];
        return c;
    }

    // The overview: one square of cel / 60 pixels per quarter cell. Every 12,000 squares the pending requests are put
    // into the current layer's mesh; a flush would move on to the next camera layer each time and run past the last one
    // on a large map (the world map's overview takes 25 of them).
    private void MapOverviewDraw(GameLib app, int sx, int sy, int sizex, int sizey, int cel)
    {
        int side = Math.Max(1, cel / 60), count = 0;
        for (int px = 2 * sx; px < 2 * (sx + sizex); px++)
        for (int py = 2 * sy; py < 2 * (sy + sizey); py++)
        {
            fillRectRGB(120 + (px - 2 * sx) * side, 40 + (py - 2 * sy) * side, side, side, unchecked((int)0xFF000000) | MapOverviewColour(app, px, py), 0, 1);
            if (++count < MAP_OVERVIEW_FLUSH) continue;
            req_spill();
            count = 0;
        }
    }

    /// <summary>
    /// The overview colour (0xRRGGBB) of quarter cell (px, py): white off the map (also past the map arrays, which the
    /// one-cell growth of a request at the map's end can reach), green when blocked, else shaded by height.
    /// </summary>
    public int MapOverviewColour(GameLib app, int px, int py)
    {
        if (px < 0 || py < 0) return 0xFFFFFF;
        int mx = px / 2, my = py / 2;
        if (mx >= app.Field.map_data.Length || app.Field.map_data[mx] is not { } col || my >= col.Length) return 0xFFFFFF;
        if (land_hit_chk4_sub(app, 0, 30 * px, 30 * py, 1) == 0) return 0x00FF00;
        if (mx < MAP_CELL_MAX && my < MAP_CELL_MAX && getMapExData(mx, my) == 283) return 0x00FF00;
        int h = (uint)mx < (uint)app.Field.map_dat_height.Length && app.Field.map_dat_height[mx] is { } hc && (uint)my < (uint)hc.Length ? hc[my] & 0xF : 0;
        return (h * 0xC00028 + 0x151515) & 0xFFFFFF;
    }

    /// <summary>Chip idx of the map-chip picture at screen (x, y), screen offsets added; nothing for a chip below 0 or above 255.</summary>
    public void id_drawImageNum(GameLib app, int idx, int x, int y)
    {
        if (idx < 0 || idx > 255) return;
        int cel = app.Script.map_cel_size, line = Math.Max(1, app.map_cel_line_x);
        var (u, v) = MapWriteCut(idx % line * cel, idx / line * cel, cel);
        drawAtPointMapBuff_Write_id(shared_data.map_write_texture, x, y, u, v, cel, cel, 1);
    }

    /// <summary>The same as <see cref="id_drawImageNum"/> through the field's chip drawer.</summary>
    public void drawImageNum(GameLib app, int idx, int x, int y)
    {
        if (idx < 0 || idx > 255) return;
        int cel = app.Script.map_cel_size, line = Math.Max(1, app.map_cel_line_x);
        var (u, v) = MapWriteCut(idx % line * cel, idx / line * cel, cel);
        drawAtPointMapBuff_Write(shared_data.map_write_texture, x, y, u, v, cel, cel, 1);
    }

    // A chip of the map picture (slot 50) lies inside one of its 60-pixel cells when the chip size divides 60: moved by its cell table.
    private (int U, int V) MapWriteCut(int u, int v, int cel)
    {
        int tex = shared_data.map_write_texture;
        if (cel > 0 && 60 % cel == 0 && tex >= 0 && tex == shared_data.all_img[50]) MapCellCut(50, tex, ref u, ref v);
        return (u, v);
    }

    /// <summary>The whole picture of image slot idx at (x, y), its colour level color percent.</summary>
    public void _drawImageNum(int idx, int x, int y, int color) => java__drawImageNum(idx, x, y, color);
}
