namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/platform/input/gameSystem.CursorNav.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public long battle_auto_wait, battle_auto_trg, battle_semi_auto_trg, battle_waza_trg, battle_auto_cancel;
}
