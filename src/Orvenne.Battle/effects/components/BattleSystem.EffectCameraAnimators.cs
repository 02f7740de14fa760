namespace Orvenne.Battle;

#pragma warning disable IDE1006 // the components keep the names the effect templates give them

public sealed partial class BattleSystem
{
    /// <summary>The battle camera's default place and turn (Euler degrees, as <see cref="_rot"/>), the one return keys go back to.</summary>
    public Vector3 def_cam_pos, def_cam_rot;
}
