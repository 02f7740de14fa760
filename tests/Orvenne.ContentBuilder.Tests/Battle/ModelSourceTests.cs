/*
 * Runs the monster, stage and party model sources through their parsers and builders and checks
 * three things: the text of authoring errors, the scale and height written into the models, and
 * that building twice gives equal bytes. The fault tests feed short inline tables, while the
 * others read the authored files under Repo.Content, so an edit to that content can fail them
 * without any code change.
 */
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.Models;
using Orvenne.ContentBuilder.Models.Monsters;
using Orvenne.ContentBuilder.Models.Party;
using Orvenne.ContentBuilder.Models.Stages;
using Orvenne.Engine.Graphics3D;
using Orvenne.Engine.Graphics3D.Gltf;

namespace Orvenne.ContentBuilder.Tests.Battle;

/// <summary>The battle models' sources: what an authoring fault says, the scales the battle expects, stable output.</summary>
public class ModelSourceTests
{
    private static readonly string MonsterSource = Path.Combine(Repo.Content, MonsterTable.Source);
    private static readonly string StageSource = Path.Combine(Repo.Content, StageTable.Source);

    /// <summary>
    /// Inline and authored tables are both parsed under the name m.txt, which is why expected
    /// messages start with it. Body plans and palette are the real ones, so blob, beast and grass
    /// must go on existing for the fault rows to reach their intended fault.
    /// </summary>
    private static List<MonsterModelRow> Monsters(IReadOnlyList<string> lines) =>
        MonsterTable.Parse(lines, "m.txt", MonsterModels.Plans.Keys.ToHashSet(), Repo.Palette.Has);

    /// <summary>
    /// A bar stands for a line break, so in the last row the repeated model is the third piece and
    /// is reported as m.txt:3. Something missing from a model, such as its height or colours, is
    /// reported at the model's own line.
    /// </summary>
    [Theory]
    [InlineData("model 3 blob height=1 monsters=1|  colour 0 body=nosuchramp", "m.txt:2: no ramp \"nosuchramp\"")]
    [InlineData("model 3 blob height=1 monsters=1|  colour 0 fur=grass", "m.txt:2: no palette slot \"fur\"")]
    [InlineData("model 3 jelly height=1 monsters=1|  colour 0", "m.txt:1: no body plan \"jelly\"")]
    [InlineData("model 3 blob monsters=1|  colour 0", "m.txt:1: model 3 has no height=")]
    [InlineData("model 3 blob height=1 monsters=4-2|  colour 0", "m.txt:1: range 4-2 runs backwards")]
    [InlineData("model 3 blob height=1 monsters=1", "m.txt:1: model 3 has no colour line")]
    [InlineData("  colour 0 body=grass", "m.txt:1: a colour line before the first model")]
    [InlineData("model 3 blob height=1 monsters=1|  colour 0|model 3 beast height=1 monsters=2|  colour 0", "m.txt:3: model 3 given twice")]
    public void Monster_table_faults_name_their_line(string text, string message)
    {
        var e = Assert.Throws<ContentException>(() => Monsters(text.Split('|')));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void A_model_row_must_list_exactly_the_monsters_and_colours_that_use_it()
    {
        var rows = Monsters(File.ReadAllLines(MonsterSource));
        var usage = Usage.OfMonsterTable();
        // Model 1's row loses a monster: the build says which model and what the monster table wants.
        var lines = File.ReadAllLines(MonsterSource).Select(l => l.StartsWith("model 1 ", StringComparison.Ordinal) ? l.Replace("monsters=5-9", "monsters=5-8") : l).ToList();
        // The edit above is textual: if the authored row stops saying monsters=5-9, nothing is
        // replaced and no exception comes. Parsing also happens inside the lambda, so it is the
        // message below that proves the usage check threw.
        var e = Assert.Throws<ContentException>(() => usage.Check(Monsters(lines), "m.txt"));
        Assert.Contains("model 1 is used by monsters=5-9, not 5-8", e.Message);
        usage.Check(rows, "m.txt");   // the authored table passes
    }

    /// <summary>
    /// Each row is sound up to its one fault: the nosuchramp row, for instance, needs cave to be a
    /// theme with a rock slot, or an earlier check would answer.
    /// </summary>
    [Theory]
    [InlineData("stage 12 field|stage 12 forest", "s.txt:2: stage 12 given twice")]
    [InlineData("stage 120 field", "s.txt:1: \"120\" is not a background number 0-99")]
    [InlineData("stage 4 swamp", "s.txt:1: no theme \"swamp\"")]
    [InlineData("stage 4 cave lava=clothred", "s.txt:1: no slot \"lava\"")]
    [InlineData("stage 4 cave rock=nosuchramp", "s.txt:1: no ramp \"nosuchramp\"")]
    [InlineData("stage 4", "s.txt:1: expected \"stage NN THEME")]
    public void Stage_table_faults_name_their_line(string text, string message)
    {
        var e = Assert.Throws<ContentException>(() => StageTable.Parse(text.Split('|'), "s.txt", StageThemes.All.ContainsKey, Repo.Palette.Has));
        Assert.StartsWith(message, e.Message);
    }

    private static float Top(ModelData m) => m.Nodes[m.FindNode("model")].Scale.X;

    [Fact]
    public void Files_carry_the_inverse_of_the_battle_scale_and_a_party_member_stands_about_1_7_tall()
    {
        var looks = PartyModels.Looks(Repo.Content);
        var heights = new float[looks.Count];
        for (int m = 0; m < looks.Count; m++)
        {
            var data = PartyModels.Build(m, looks[m]);
            var top = data.Nodes[data.FindNode("model")].Scale;
            // Exact equality works without a tolerance because 0.25 and 1 have exact float values.
            Assert.Equal((0.25f, 0.25f, 1f), (top.X, top.Y, top.Z));
            // Under the battle's (4, 4, 1) the top node's (1/4, 1/4, 1) cancels: the mesh's own height shows.
            float lift = data.Nodes[data.FindNode("facing")].Translation.Y;
            // The highest vertex of the first mesh plus the lift of the facing node: a top vertex
            // at 1.5 with a lift of 0.1 counts as 1.6.
            heights[m] = data.Meshes[0].Positions.Max(p => p.Y) + lift;
            Assert.InRange(heights[m], 1.1f, 1.85f);   // a child to a tall adult
        }
        // The grown members of each game stand about 1.7 units tall.
        Assert.InRange(heights[..6].Max(), 1.5f, 1.85f);
        // Members from 6 on form the second group. Bounding the maximum asks for at least one
        // member of 1.5 or more, while shorter ones may go down to 1.1.
        Assert.InRange(heights[6..].Max(), 1.5f, 1.85f);
        var rows = Monsters(File.ReadAllLines(MonsterSource));
        var usage = Usage.OfMonsterTable();
        foreach (int sizeClass in (int[])[0, 1, 2, 3, 4])
        {
            var row = rows.First(r => r.Model == 0);
            // Classes 2 to 4 expect 1/4 = 0.25, classes 0 and 1 expect 1/3.6 = 0.27778, compared
            // to five decimals. The sizes are written out here, whereas the loop below takes them
            // from BaseSize for the first twelve rows.
            Assert.Equal(1f / (sizeClass is 2 or 3 or 4 ? 4.0f : 3.6f), Top(MonsterModels.Build(row, sizeClass).Data), 5);
        }
        // Every model gets the base size of the class its rows give.
        foreach (var row in rows.Take(12))
            Assert.Equal(1f / MonsterModels.BaseSize(usage.Size(row.Model).SizeClass), Top(MonsterModels.Build(row, usage.Size(row.Model).SizeClass).Data), 5);
    }

    [Fact]
    public void The_same_sources_give_the_same_bytes()
    {
        var rows = Monsters(File.ReadAllLines(MonsterSource));
        // Both builds run in one process, so this catches random values or state left over from
        // the first build, but not an order that differs only from one run to the next.
        foreach (var row in rows.Where(r => r.Model is 0 or 31 or 76))
            Assert.Equal(GlbWriter.Write(MonsterModels.Build(row, 0).Data), GlbWriter.Write(MonsterModels.Build(row, 0).Data));
        var look = PartyModels.Looks(Repo.Content)[3];
        Assert.Equal(GlbWriter.Write(PartyModels.Build(3, look)), GlbWriter.Write(PartyModels.Build(3, look)));
        var stage = StageTable.Parse(File.ReadAllLines(StageSource), "s.txt", StageThemes.All.ContainsKey, Repo.Palette.Has).First(s => s.Number == 12);
        var (a, ta) = StageBuilder.Build(stage, Repo.Palette);
        var (b, tb) = StageBuilder.Build(stage, Repo.Palette);
        Assert.Equal(GlbWriter.Write(a), GlbWriter.Write(b));
        Assert.Equal(ta.ToPng(), tb.ToPng());
        Assert.Equal(ParticleSheet.Paint(Repo.Palette).ToPng(), ParticleSheet.Paint(Repo.Palette).ToPng());
    }
}
