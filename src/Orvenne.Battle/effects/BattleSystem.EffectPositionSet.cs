using Orvenne.App;

namespace Orvenne.Battle;

// Where a battle character's effects play: its place on the battle map, in hundredths of scene units.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Stores battle character chr's effect position (x, y, z times 100, truncated) in <see cref="GameLib.efe_pos"/>:
    /// a party-side slot (and slot 13, the party side) its home position (mode 2: where its model stands now), an
    /// enemy the position of its cell (nothing for an enemy without one). Summoned units and slot 13 are placed by
    /// their cell, never by reading past the party's rows.
    /// </summary>
    public void efe_pos_set(int chr, int mode)
    {
        if ((uint)chr > BTL_PARTY_SIDE_SLOT) return;
        if (chr < btl_ply_max || chr == BTL_PARTY_SIDE_SLOT)
        {
            if (mode == 2 && chr < btl_ply_max && ModelSlots.Object3D(BtlChrObjIdxGet(chr)) is { } o)
            {
                var p = o.Transform.LocalPosition;
                (app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]) = ((int)(p.X * 100), (int)(p.Y * 100), (int)(p.Z * 100));
                return;
            }
            for (int a = 0; a < 3; a++) app.efe_pos[a] = (int)(BtlChrPosDatGet(chr, a) * 100);
            return;
        }
        if (chr >= btl_chr_area.Length) return;
        int cell = btl_chr_area[chr];
        if (cell < 12 || BtlEmyIdx(chr) is not (>= 0 and var k) || monster_dat_tbl[k] == null) return;
        for (int a = 0; a < 3; a++) app.efe_pos[a] = (int)(BtlEmyPositionDataGet(chr, cell - 12, a) * 100);
    }

    /// <summary>The effect position of slot idx as a vector (x + ofsX, y, z) / 100, efe_pos left as it was.</summary>
    public System.Numerics.Vector3 tag_pos_vec_get(int idx, int ofsX)
    {
        int x = app.efe_pos[0], y = app.efe_pos[1], z = app.efe_pos[2];
        efe_pos_set(idx, 0);
        var v = new System.Numerics.Vector3((app.efe_pos[0] + ofsX) / 100f, app.efe_pos[1] / 100f, app.efe_pos[2] / 100f);
        (app.efe_pos[0], app.efe_pos[1], app.efe_pos[2]) = (x, y, z);
        return v;
    }
}
