namespace Orvenne;

// The corner assist of the slide search: a player who walks straight into a wall beside a one-cell
// opening (a door, a corridor) is slid a step at a time toward the cell grid until his box lines up
// with the opening, as long as more than half of it already faces the opening (or exactly half). The slide rows alone
// reach two steps to either side, which leaves a hero walked off the grid in free movement pressed
// against the wall a few pixels beside a door. A person or thing in the way is not slid past.
public partial class gameSystem
{
    /// <summary>
    /// The assist for a blocked straight step in direction vec (0 right, 1 up, 2 left, 3 down): 1 with
    /// the slide one step toward the nearer grid line in (<c>nuru_xw</c>, <c>nuru_yw</c>) and
    /// <c>nuru_vec</c> when the box, lined up there, could step forward; else 0.
    /// </summary>
    private int CornerAssist(GameLib app, int num, int vec, int step)
    {
        if (vec > 3 || step <= 0) return 0;
        bool horizontal = vec is 0 or 2;
        int x = app.Field.gchr_x[num], y = app.Field.gchr_y[num];
        // A person or thing in the way is faced (to talk to it or use it), not slid past.
        if (squ_hit_chk(app, num, x + MukiDx[vec] * step, y + MukiDy[vec] * step, 0) >= 0) return 0;
        int side = horizontal ? y : x;
        int off = side % 60;
        if (off == 0) return 0;
        // Toward the grid line the box overlaps less: down or right when more than half lies past it.
        // Exactly half a cell off, both lines are as near: the first one that opens the way is taken.
        if (off == 30 && CornerSlide(app, num, vec, step, horizontal, x, y, side, off, true) != 0) return 1;
        return CornerSlide(app, num, vec, step, horizontal, x, y, side, off, off > 30);
    }

    // The slide toward one grid line (forward: down or right) when the box, lined up there, could step on.
    private int CornerSlide(GameLib app, int num, int vec, int step, bool horizontal, int x, int y, int side, int off, bool forward)
    {
        int lined = forward ? side - off + 60 : side - off;
        int slid = RoundDownStep(forward ? side + step : side - step);
        if (forward ? slid > lined : slid < lined) slid = lined;
        int dir = horizontal ? (forward ? 3 : 1) : (forward ? 0 : 2);
        int ax = horizontal ? x + MukiDx[vec] * step : lined, ay = horizontal ? lined : y + MukiDy[vec] * step;
        int sx = horizontal ? x : slid, sy = horizontal ? slid : y;
        if (!AssistFree(app, num, sx, sy, dir) || !AssistFree(app, num, ax, ay, vec)) return 0;
        int g = mov_hit_chk(app, num, ax, ay, vec, 0);
        if (g < 0 || !HitPassable(app, g)) return 0;
        (app.Field.nuru_xw, app.Field.nuru_yw, app.Field.nuru_vec) = ((short)sx, (short)sy, dir);
        return 1;
    }

    // The box of num can stand at (x, y) and no character is there.
    private bool AssistFree(GameLib app, int num, int x, int y, int dir) =>
        land_hit_chk(app, num, x, y, dir) != 0 && squ_hit_chk(app, num, x, y, 0) < 0;
}
