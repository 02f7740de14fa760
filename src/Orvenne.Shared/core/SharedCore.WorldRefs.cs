namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/app/core/gameSystem.WorldRefs.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    public short[][] rainMapTbl = [];
}
