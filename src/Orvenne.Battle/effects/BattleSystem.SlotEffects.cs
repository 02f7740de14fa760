namespace Orvenne.Battle;

// An effect played where a battle character stands: knock-outs, rewards, speed changes, ailments, reflections.
public sealed partial class BattleSystem
{
    /// <summary>
    /// Requests effect <paramref name="effectNo"/> at battle character <paramref name="slot"/>'s effect position after
    /// <paramref name="wait"/> frames; <paramref name="first"/> lets its sounds and movers run (the first of a kind in a
    /// turn), <paramref name="layer"/> is the cell its corrections use (-1: the character's own). Returns the entry or -1.
    /// </summary>
    public int BtlEffectAt(int effectNo, int slot, int wait = 0, bool first = true, int layer = -1)
    {
        if (!BattleEffectsOn || (uint)slot >= BTL_SLOT_MAX) return -1;
        efe_pos_set(slot, 0);
        int cell = layer >= 0 ? layer : Math.Max(0, (int)btl_chr_area[slot]);
        return effect_request_sub(effectNo, app.efe_pos[0], app.efe_pos[1], app.efe_pos[2], slot + 1, wait, 1f, 0,
            Vector3.Zero, Vector3.Zero, cell, first, slot >= btl_ply_max ? 1 : 0);
    }
}
