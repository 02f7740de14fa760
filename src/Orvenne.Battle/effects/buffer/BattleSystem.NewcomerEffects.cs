using Orvenne.Shared;
namespace Orvenne.Battle;

// The enemies a battle's calls, splits and unions can bring in, for the effects its start makes ahead of them: a
// newcomer's hit, dash and skills play as the enemies' own do.
public sealed partial class BattleSystem
{
    /// <summary>The most newcomers of other kinds a battle's start makes effects ahead for (calls of calls included).</summary>
    public const int NewcomerRowsMost = 8;

    // The rows of the newcomers found (base values, then status values) and the monster number each joins under.
    private readonly int[][] newcomerRows = MakeNewcomerRows();
    private readonly int[] newcomerNumbers = new int[NewcomerRowsMost];
    // How many copies of each the battle's start makes (see NewcomersMost).
    private readonly int[] newcomerMost = new int[NewcomerRowsMost];
    // Whether a call or a split can bring it in (not only a union), and the most of it the grid holds at once by the
    // size classes it joins with.
    private readonly bool[] newcomerCalled = new bool[NewcomerRowsMost];
    private readonly int[] newcomerGrid = new int[NewcomerRowsMost];
    // Whether it is an empty union row: nothing that acts (no life, no skills), but its join still shows the row's model.
    private readonly bool[] newcomerInert = new bool[NewcomerRowsMost];
    private int newcomerCount;
    // Whether the newcomers of the set-up under way are found: its first user finds them, the others read what it found,
    // and its last (the models made ahead) forgets them, as does the next set-up's start.
    private bool newcomersAtHand;

    private static int[][] MakeNewcomerRows()
    {
        var rows = new int[NewcomerRowsMost][];
        for (int i = 0; i < rows.Length; i++) rows[i] = new int[21];
        return rows;
    }

    /// <summary>
    /// The newcomers the battle's enemies can bring in, found from their skills (their five and those their think rows
    /// give) and then from the newcomers' own, each kind once; a copy of an enemy is no other kind. Returns how many;
    /// <see cref="NewcomerRow"/> gives each one's row.
    /// </summary>
    public int BtlNewcomersFind()
    {
        newcomerCount = 0;
        for (int e = 0; e < BTL_EMY_SLOTS && btl_ply_max + e < btl_chr_max; e++)
        {
            if (btl_emy_skill[e] == null) continue;
            foreach (int sk in EnemySkills(e)) NewcomerAdd(btl_emy_no[e], btl_chr_size[btl_ply_max + e], sk);
        }
        for (int i = 0; i < newcomerCount; i++)
            if (!newcomerInert[i])
                foreach (int sk in NewcomerSkills(newcomerRows[i])) NewcomerAdd(newcomerNumbers[i], newcomerRows[i][1], sk);
        NewcomersMost();
        return newcomerCount;
    }

    // How many copies of each newcomer the start makes. A union's newcomer takes its actor's slot: as many as the pairs of
    // its kind. A call or a split puts its newcomer in the first enemy slot with no life, so it reaches no slot past the
    // count of enemies standing: its copies are at most one in each slot up to the most that can stand at once (the
    // formation and, for each kind a call or split brings in, as many as the grid holds of it), one of them fallen and
    // given back in the frame its slot takes the next (the sweep keeps it at that frame's end), so one more. A newcomer
    // of an empty row has no life: the next join takes its slot again (two).
    private void NewcomersMost()
    {
        int standing = Math.Clamp(btl_chr_max - btl_ply_max, 0, BTL_EMY_SLOTS);
        for (int i = 0; i < newcomerCount; i++)
            if (newcomerCalled[i] && !newcomerInert[i]) standing += newcomerGrid[i];
        int called = Math.Min(BTL_EMY_SLOTS, standing) + 1;
        for (int i = 0; i < newcomerCount; i++)
            if (newcomerInert[i]) newcomerMost[i] = 2;
            else if (newcomerCalled[i]) newcomerMost[i] = Math.Max(newcomerMost[i], called);
    }

    /// <summary>
    /// The most newcomers of a size class the enemies' grid holds at once, placed as a call or split places them: one cell
    /// in the three columns a join takes (nine), a block of four (one), a row, a column, a pair or a stack of two (three).
    /// </summary>
    public static int GridHolds(int size) => size switch { 1 or 8 or 9 => 1, 3 or 4 or 6 or 7 => 3, 2 => 0, _ => BTL_EMY_SLOTS };

    // The newcomers of the set-up under way (its order bar's names, its effects and its models made ahead read one find).
    private int SetUpNewcomers()
    {
        if (!newcomersAtHand) BtlNewcomersFind();
        newcomersAtHand = true;
        return newcomerCount;
    }

    /// <summary>Newcomer <paramref name="i"/> of the last <see cref="BtlNewcomersFind"/>: its row as the join takes it.</summary>
    public int[] NewcomerRow(int i) => newcomerRows[i];

    // The newcomer skill sk of an enemy of monster number `number` (and size class `size`) brings in, kept unless its
    // kind is kept already.
    private void NewcomerAdd(int number, int size, int sk)
    {
        if (newcomerCount >= NewcomerRowsMost) return;
        int code = GDAT.SkillCol(sk, GDAT.SKL_EFE1);
        if (code is not (47 or 48 or 49)) return;
        int power = GDAT.SkillCol(sk, GDAT.SKL_POWER);
        if (code != 48 && power == 0) return;
        int[] r = newcomerRows[newcomerCount];
        int joins;
        if (code == 48 || power == 2)
        {
            joins = GDAT.FirstRowLookup(code == 48 ? GDAT.uni_mon_idx_tbl : GDAT.y_mon_idx_tbl, number);
            MonsterJoinRow(joins, r);
        }
        else
        {
            // Any other source brings in the union row as the call finds it: as it stands now, or as a union or call
            // of this battle fills it (those newcomers are found themselves).
            joins = 0;
            Array.Copy(monster_dat_tbl_uni, r, r.Length);
        }
        // An empty union row brings in nothing that acts (no life, no skills); its join still loads the row's model.
        bool inert = !r.AsSpan().ContainsAnyExcept(0);
        int most = code == 48 ? Math.Max(1, EnemiesOf(number) / 2) : 0;
        // A call or split of the union row as it stands brings its newcomer in with the caller's size class.
        int grid = code == 48 ? 0 : GridHolds(power == 2 ? r[1] : size);
        for (int i = 0; i < newcomerCount; i++)
            if (newcomerRows[i].AsSpan().SequenceEqual(r))
            {
                newcomerMost[i] = Math.Max(newcomerMost[i], most);
                newcomerCalled[i] |= code != 48;
                newcomerGrid[i] = Math.Max(newcomerGrid[i], grid);
                return;
            }
        newcomerMost[newcomerCount] = most;
        newcomerInert[newcomerCount] = inert;
        newcomerCalled[newcomerCount] = code != 48;
        newcomerGrid[newcomerCount] = grid;
        newcomerNumbers[newcomerCount++] = joins;
    }

    // The battle's enemies of monster number `number`.
    private int EnemiesOf(int number)
    {
        int n = 0;
        for (int e = 0; e < BTL_EMY_SLOTS && btl_ply_max + e < btl_chr_max; e++)
            if (btl_emy_no[e] == number) n++;
        return n;
    }

    // The effects of each newcomer: its hit and dash, and its skills' (the first enemy slot standing in for its reach).
    // Returns the most targets one of its skills takes.
    private int WantNewcomerEffects(Dictionary<int, int> wanted, Dictionary<int, int> skills)
    {
        int most = 1, n = SetUpNewcomers();
        for (int i = 0; i < n; i++)
        {
            int[] r = newcomerRows[i];
            if (newcomerInert[i]) continue;
            if (r[0] >= 0)
            {
                int img = r[0] & 0xFF;
                Want(wanted, GDAT.btl_emy_atk_efe_dat.At(3 * img, 250));
                int dash = GDAT.btl_emy_atk_efe_dat.At(3 * img + 2, 0);
                if (dash != 0) Want(wanted, dash == 2 ? 707 : 704);
            }
            foreach (int sk in NewcomerSkills(r)) most = Math.Max(most, WantSkillEffects(skills, sk, btl_ply_max, true));
        }
        return most;
    }
}
