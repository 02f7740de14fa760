using System.Numerics;
using Orvenne.GDATA;

namespace Orvenne.Gallery.Battle;

/// <summary>
/// Who uses the previewed effects on whom: the user's side and slot, the target's side and slot, the enemy size class
/// whose places are used, the range and the repeats. <see cref="Press"/> fixes the origin (<see cref="tag"/>) and the
/// effect's place (<see cref="pos_ofs"/>) for one press; <see cref="Made"/> gives the driver's arguments for each
/// effect of it. The places are the page's own tables, read from the battle's: six party slots, and nine enemy slots
/// (three lines of three) for each of the six size classes.
/// </summary>
public sealed class EffectPreviewSetup
{
    public sealed class class_Range
    {
        /// <summary>A column of three, a row, or all (the first one set wins, in this order).</summary>
        public bool Tate, Yoko, Zentai;
    }

    public sealed class class_EmySize
    {
        public bool Small = true, Middle, Wide, TNaga, Big, LBoss;
    }

    public const int PartySlots = 6, EnemySlots = 9;

    /// <summary>The size classes in the order of their blocks in <see cref="btl_mon_pos_dat"/>.</summary>
    public static readonly string[] SizeNames = ["Small", "Middle", "Wide", "Big", "TNaga", "LBoss"];

    public class_Range Range = new();
    public bool HatudouChar = true, HatudouEnemy;
    public int HatudouArea;
    public bool TargetChar, TargetEnemy = true;
    public class_EmySize EmySize = new();
    public int TragetArea;
    public bool Rengeki;
    public int RengekiKaisuu = 1, RengekiKannkaku = 20;
    public int CameraLayer = 2;

    /// <summary>The first row of <see cref="btl_mon_pos_dat"/> of the chosen size class.</summary>
    public int mon_idx_ofs;
    public Vector3 tag, pos_ofs;

    // The battle's size classes whose position blocks are 0 to 5 (declared before the tables it builds).
    private static readonly int[] BlockClass = [0, 1, 4, 3, 2, 9];

    /// <summary>Party places: x, y, z, then the slot's model height, depth line and spare (6 x 6).</summary>
    public static readonly float[][] btl_chr_pos_dat = MakeChrPos();

    /// <summary>Enemy places, nine per size class: Small rows 0-8, Middle 9, Wide 18, Big 27, TNaga 36, LBoss 45 (54 x 3).</summary>
    public static readonly float[][] btl_mon_pos_dat = MakeMonPos();

    private static float[][] MakeChrPos()
    {
        var t = new float[PartySlots][];
        for (int s = 0; s < PartySlots; s++)
        {
            var (x, y, z) = GDAT.BtlChrPos(s, 4);
            t[s] = [x, y + 0.8f, z, 1.15f, GDAT.SortLine(z), 0];
        }
        return t;
    }

    private static float[][] MakeMonPos()
    {
        var t = new float[SizeNames.Length * EnemySlots][];
        for (int c = 0; c < SizeNames.Length; c++)
            for (int s = 0; s < EnemySlots; s++)
            {
                // Slot s: line s / 3 across, depth s % 3, on the grid's places 0-2, 4-6 and 8-10.
                int place = 4 * (s / 3) + s % 3;
                float P(int coord) => GDAT.BtlEmyPositionDataGet(place, coord, BlockClass[c], false, null);
                t[c * EnemySlots + s] = [P(0), P(1) + 0.6f, P(2)];
            }
        return t;
    }

    public static Vector3 Row(float[][] table, int row)
    {
        var r = table[Math.Clamp(row, 0, table.Length - 1)];
        return new Vector3(r[0], r[1], r[2]);
    }

    private bool EnemyTarget => !TargetChar && TargetEnemy;

    /// <summary>The row of the chosen size class: the first set of Middle, Wide, Big, TNaga, LBoss; Small alone is row 0.</summary>
    public static int SizeRow(class_EmySize s) =>
        s.Middle ? 9 : s.Wide ? 18 : s.Big ? 27 : s.TNaga ? 36 : s.LBoss ? 45 : 0;

    /// <summary>Repeats a press plays: the repeat count when repeating (at least one), else one.</summary>
    public int Repeats => Rengeki ? Math.Max(1, RengekiKaisuu) : 1;

    /// <summary>One press: the size class's first row, the origin and the effect's place by target and range.</summary>
    /// <remarks>The size class is read at every press, whatever the target: choosing Small again goes back to its own
    /// places, and a party target's end point is the enemy cell of the class in use.</remarks>
    public void Press()
    {
        mon_idx_ofs = SizeRow(EmySize);
        int user = Math.Clamp(HatudouArea, 0, HatudouEnemy && !HatudouChar ? EnemySlots - 1 : PartySlots - 1);
        // An enemy user stands on its own cell of the size class; a party user (or none set) on its party slot.
        tag = HatudouEnemy && !HatudouChar ? Row(btl_mon_pos_dat, mon_idx_ofs + user) : Row(btl_chr_pos_dat, user);
        int target = Math.Clamp(TragetArea, 0, EnemyTarget ? EnemySlots - 1 : PartySlots - 1);
        pos_ofs = EnemyTarget ? Row(btl_mon_pos_dat, mon_idx_ofs + target) : Row(btl_chr_pos_dat, target);
        if (Range.Tate)
            pos_ofs = EnemyTarget ? Row(btl_mon_pos_dat, mon_idx_ofs + target / 3 * 3) : Row(btl_chr_pos_dat, 0);
        else if (Range.Yoko)
        {
            if (EnemyTarget) pos_ofs = Row(btl_mon_pos_dat, mon_idx_ofs + target % 3);
        }
        else if (Range.Zentai)
            pos_ofs = TargetChar ? new Vector3(-7.7f, 0, 0) : new Vector3(-3.5f, 0, 0);
    }

    /// <summary>The driver's arguments for an effect of the last press.</summary>
    public readonly record struct Make(Vector3 Pos, float RotY, float XVec, int Mode, Vector3 Origin, Vector3 TargetPoint, Vector3 EndPoint);

    public Make Made()
    {
        if (EnemyTarget)
        {
            var target = Row(btl_mon_pos_dat, mon_idx_ofs + Math.Clamp(TragetArea, 0, EnemySlots - 1));
            return new Make(pos_ofs, 0, -1, TragetArea + 4, tag, target, target);
        }
        int slot = Math.Clamp(TragetArea, 0, PartySlots - 1);
        return new Make(pos_ofs, 180, 1, TragetArea, tag, Row(btl_chr_pos_dat, slot),
            Row(btl_mon_pos_dat, mon_idx_ofs + Math.Clamp(TragetArea, 0, EnemySlots - 1)));
    }
}
