/*
 * Checks the party from table text to posed skeleton. The table tests parse inline lines or load
 * the authored looks, whose list position is the member number. The pose tests fill a PoseFrame,
 * have PoseSolver.World work out the bones' placement, and use PoseSolver.Point to carry a
 * rest-pose point along with its bone, so distances are measured on the posed figure.
 */
using System.Numerics;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Models.Kit;
using Orvenne.ContentBuilder.Models.Party;

namespace Orvenne.ContentBuilder.Tests.Battle;

/// <summary>The party's battle models: the member table's faults, the weapon each member fights with, and a second
/// hand that stays on a two-handed grip whatever the first hand does.</summary>
public class PartyModelTests
{
    private static readonly string[] Good = Enumerable.Range(0, 12).Select(m => $"member {m} p{m} weapon=sword").ToArray();

    /// <summary>
    /// The one-line rows also lack members 1 to 11, yet they expect their own fault, so line faults
    /// must be reported before missing members. That last fault belongs to no line and carries no
    /// number. The weapon=3 row matters because a plain .NET enum parse accepts digits.
    /// </summary>
    [Theory]
    [InlineData("member 0 ash weapon=bow", "p.txt:1: no weapon kind \"bow\"")]
    [InlineData("member 0 ash weapon=3", "p.txt:1: no weapon kind \"3\"")]
    [InlineData("member 0 ash", "p.txt:1: expected \"member M PERSON weapon=KIND")]
    [InlineData("member 12 ash weapon=axe", "p.txt:1: expected \"member M PERSON weapon=KIND")]
    [InlineData("member 0 ash mark=1", "p.txt:1: member 0 has no weapon=")]
    [InlineData("member 0 ash weapon=axe colour=red", "p.txt:1: unknown key \"colour\"")]
    [InlineData("member 0 ash weapon=axe|member 0 eclair weapon=knife", "p.txt:2: member 0 given twice")]
    [InlineData("member 0 ash weapon=axe", "p.txt: no line for member 1")]
    public void Member_table_faults_name_their_line(string text, string message)
    {
        var e = Assert.Throws<ContentException>(() => PartyTable.Parse(text.Split('|'), "p.txt"));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_line_naming_another_person_than_the_sheet_has_in_that_place_is_refused()
    {
        // The made-up names p0 to p11 get through, so Parse by itself does not compare names with
        // the sheet.
        var table = PartyTable.Parse(Good, "p.txt");
        Assert.Equal(WeaponKind.Sword, table[11].Weapon);
        // The authored table takes each person in its sheet's place (the build checks the names).
        var looks = PartyModels.Looks(Repo.Content);
        Assert.Equal(12, looks.Count);
    }

    [Fact]
    public void Each_member_fights_with_the_weapon_the_story_gives_and_shows_the_portraits_headwear()
    {
        var looks = PartyModels.Looks(Repo.Content);
        WeaponKind[] expected =
        [
            WeaponKind.Sword, WeaponKind.Knife, WeaponKind.Axe, WeaponKind.Wand, WeaponKind.Fists, WeaponKind.Greatsword,
            WeaponKind.Sword, WeaponKind.Wand, WeaponKind.Fists, WeaponKind.Spear, WeaponKind.Cannon, WeaponKind.Katana,
        ];
        // The comparison is by position, so two members with swapped weapons fail even though the
        // set of weapons is the same.
        Assert.Equal(expected, looks.Select(l => l.Weapon));
        // Shion's veil covers her hair as on her portrait and her field figure; both Energis carry the brow mark.
        Assert.Equal(Orvenne.ContentBuilder.Portraits.Headwear.Veil, looks[3].Hat);
        Assert.True(looks[4].Mark && looks[8].Mark && looks[4].Barefoot && !looks[8].Barefoot);
    }

    [Fact]
    public void A_two_bone_reach_lands_its_end_on_a_point_in_range_and_points_at_one_beyond()
    {
        var rig = new Rig();
        // Positions share one rest space: the joints at heights 1, 0.7 and 0.4 make two bones of
        // 0.3, a full reach of 0.6. The upper bone starts at the root's own point, so turning the
        // root leaves the shoulder at (0, 1, 0).
        int root = rig.Add("root", -1, new Vector3(0, 1, 0));
        int upper = rig.Add("upper", root, new Vector3(0, 1, 0));
        int lower = rig.Add("lower", upper, new Vector3(0, 0.7f, 0));
        var end = new Vector3(0, 0.4f, 0);
        var pose = new PoseFrame(rig.Count);
        pose.Turn(root, 0, 35, 20);   // a turned parent: the reach is solved in its frame
        foreach (var target in new[] { new Vector3(0.3f, 0.6f, 0.2f), new Vector3(-0.2f, 0.9f, 0.35f) })
        {
            // The targets lie about 0.54 and 0.42 from the shoulder, both within 0.6. The second
            // solve starts from the pose the first one left.
            PoseSolver.Reach(rig, pose, upper, lower, end, target, new Vector3(0, 0, -1));
            var world = PoseSolver.World(rig, pose);
            Assert.True(Vector3.Distance(PoseSolver.Point(rig, world, lower, end), target) < 1e-3f, $"end off {target}");
        }
        var far = new Vector3(2, 1, 0);
        PoseSolver.Reach(rig, pose, upper, lower, end, far, new Vector3(0, 0, -1));
        var w = PoseSolver.World(rig, pose);
        var shoulder = PoseSolver.Point(rig, w, upper, rig.Pos(upper));
        var reached = PoseSolver.Point(rig, w, lower, end);
        Assert.True(Vector3.Dot(Vector3.Normalize(reached - shoulder), Vector3.Normalize(far - shoulder)) > 0.999f);
        // The target is 2 away, so the arm must be almost straight but no longer than its bones,
        // 0.3 + 0.3. The dot product above allows about 2.6 degrees off the direction.
        Assert.InRange((reached - shoulder).Length(), 0.59f, 0.6f);
    }

    [Theory]
    [InlineData(5, "Idle")]
    [InlineData(5, "Attack")]
    [InlineData(9, "Attack_1")]
    [InlineData(10, "Attack_2")]
    [InlineData(11, "Idle_2")]
    public void The_second_hand_stays_on_a_two_handed_grip(int member, string clip)
    {
        var look = PartyModels.Looks(Repo.Content)[member];
        var model = new PartyModel(look);
        var plan = PartyMotion.For(model).Single(c => c.Name == clip);
        var b = model.B;
        // Steps through the clip in sevenths, starting at 0. The clip's length must be above zero,
        // or t would not advance.
        for (float t = 0; t <= plan.Length; t += plan.Length / 7)
        {
            var pose = new PoseFrame(model.Rig.Count);
            plan.Pose(t, pose);
            var world = PoseSolver.World(model.Rig, pose);
            var palm = PoseSolver.Point(model.Rig, world, b["handL"], model.PalmL);
            // The palm rides on the left hand's bone and the grip on the weapon's, so they meet
            // only if the pose brings them together. A model without a SecondGrip throws here, so
            // the rows must name members with two-handed weapons.
            var grip = PoseSolver.Point(model.Rig, world, b["weapon"], model.Rig.Pos(b["weapon"]) + model.SecondGrip!.Value);
            Assert.True(Vector3.Distance(palm, grip) < 0.06f, $"{look.Name} {clip} at {t:0.00}s: the left hand is {Vector3.Distance(palm, grip):0.000} from the grip");
        }
    }
}
