using System.Numerics;

namespace Orvenne.Shared;

// The core's fields and constants of src/Orvenne/menu/gameSystem.MonsterBookDraw.cs
// that the battle names too (the rest of their topic stays there).
public partial class SharedCore
{
    /// <summary>The book camera's place, rotation, up vector and field of view (set when a monster is read).</summary>
    public Vector3 _cam, _rot, _up = Vector3.UnitY;
    public float field_of_view = 30f;
}
