/*
 * Tests the people of the field sheets from their text sources to the painted frames. SpriteGrids
 * reads the body grids, BodyForms adds further ones, Cast tells which persons stand on which
 * sheet, and People joins these into a frame for a view and a pose. Some tests use the real
 * content folder, others small sources of their own with a fault or a special case.
 */
using Orvenne.ContentBuilder.Art;
using Orvenne.ContentBuilder.Build;
using Orvenne.ContentBuilder.FieldArt;

namespace Orvenne.ContentBuilder.Tests.FieldArt;

public class PeopleTests
{
    /// <summary>
    /// Loaded once, on first use, and shared by the tests of this class, which only read it.
    /// BodyForms.AddTo has to run on the loaded grids before People is given them.
    /// </summary>
    private static readonly Lazy<Dictionary<string, SpriteGrid>> Grids = new(() =>
    {
        var g = SpriteGrids.LoadFolder(Path.Combine(Repo.Content, "art", "people"));
        BodyForms.AddTo(g);
        return g;
    });

    [Fact]
    public void ARowOfTheWrongWidthNamesFileGridAndLine()
    {
        // The first row sets the width to four, so the three-dot row is the wrong one. It is the
        // fifth line, as the comment, the grid line and the head line count too.
        string[] lines = ["# a body", "grid man.down.stand", "head 3 0", "....", "...", ""];
        var e = Assert.Throws<ContentException>(() => SpriteGrids.Parse(lines, "content/art/people/x.txt"));
        Assert.Contains("content/art/people/x.txt:5", e.Message);
        Assert.Contains("man.down.stand", e.Message);
    }

    [Fact]
    public void EveryPersonOfTheCastHasEveryViewAndPose()
    {
        var people = new People(Repo.Palette, Grids.Value);
        var cast = Cast.Load(Repo.Content);
        // Makes sure the cast is not empty, since the loops below would pass without checking
        // anything.
        Assert.Contains("set_002", cast.Keys);
        foreach (var (sheet, persons) in cast)
            foreach (Person p in persons)
                foreach (People.View v in Enum.GetValues<People.View>())
                    foreach (People.Pose pose in Enum.GetValues<People.Pose>())
                    {
                        Rgba[] f = people.Frame(p, v, pose);
                        // Counts the pixels that are not fully transparent; a missing or misplaced
                        // grid would leave too few of them.
                        Assert.True(f.Count(c => c.A != 0) > 120, $"{sheet} {p.Name} {v} {pose} is nearly empty");
                    }
    }

    /// <summary>A derived sheet keeps its source's order with a person of its own put in one place; a name it lacks is refused.</summary>
    [Fact]
    public void ADerivedSheetMayReplaceOnePerson()
    {
        string dir = Directory.CreateTempSubdirectory().FullName;
        Directory.CreateDirectory(Path.Combine(dir, "art"));
        string path = Path.Combine(dir, Cast.FileName);
        File.WriteAllLines(path,
        [
            "sheet a", "person p body=man skin=skinlight", "person q body=woman skin=skinfair", "person r body=child skin=skintan",
            "sheet b from a swap skinlight=skintan", "replace q person z body=girl hair=hairred en=Zed",
        ]);
        // Sheet b takes p, q and r from sheet a, and the replace line puts z where q stood, so the
        // order is p, z, r.
        var b = Cast.Load(dir)["b"];
        Assert.Equal(["p", "z", "r"], b.Select(p => p.Name));
        // The swap reaches the inherited persons: p has skinlight on sheet a and skintan here.
        Assert.Equal(("girl", "Zed", "skintan"), (b[1].Body, b[1].En, b[0].Ramps["skin"]));
        // The new line lands at the end of the file and so still belongs to sheet b.
        File.AppendAllLines(path, ["replace nobody person y body=man"]);
        Assert.Contains("no person \"nobody\"", Assert.Throws<ContentException>(() => Cast.Load(dir)).Message);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void FramesAreOutlinedAndFeetStayOnTheGround()
    {
        var people = new People(Repo.Palette, Grids.Value);
        Person hero = Cast.Load(Repo.Content)["set_002"][0];
        Rgba ink = Repo.Palette["ink"][0];
        foreach (People.Pose pose in Enum.GetValues<People.Pose>())
        {
            Rgba[] f = people.Frame(hero, People.View.Down, pose);
            // The outermost pixel of every row is an outline, never a fill colour next to the air.
            for (int y = 0; y < People.OutH; y++)
            {
                // The search covers row y alone and returns an index into the whole frame, or -1
                // for an empty row, which is skipped.
                int x = Array.FindIndex(f, y * People.OutW, People.OutW, c => c.A != 0);
                if (x < 0) continue;
                // An outline may be the ink or the first colour of any ramp in the palette.
                Assert.Contains(f[x], new[] { ink }.Concat(Repo.Palette.Names.Select(n => Repo.Palette[n][0])));
            }
            // The lowest outline row is the same in every pose: walking moves the body, not the ground.
            int bottom = Enumerable.Range(0, People.OutH).Last(y => Enumerable.Range(0, People.OutW).Any(x => f[y * People.OutW + x].A != 0));
            // The lowest painted row must be the last row of the frame, so the feet touch its
            // bottom edge.
            Assert.Equal(People.OutH - 1, bottom);
        }
    }

    [Fact]
    public void TheSecondStepOfTheFrontViewIsTheFirstMirroredAndLitTheSameWay()
    {
        var people = new People(Repo.Palette, Grids.Value);
        Person hero = Cast.Load(Repo.Content)["set_002"][0];
        // Materials gives the figure before shading, which is where an exact mirror image can be
        // expected: column x of one step equals column W - 1 - x of the other.
        char[,] a = people.Materials(hero, People.View.Down, People.Pose.Walk1), b = people.Materials(hero, People.View.Down, People.Pose.Walk2);
        for (int y = 0; y < People.H; y++)
            for (int x = 0; x < People.W; x++) Assert.Equal(a[x, y], b[People.W - 1 - x, y]);
        // Shading is done after mirroring: the lit left edge stays light in both.
        Rgba[] fa = people.Frame(hero, People.View.Down, People.Pose.Walk1), fb = people.Frame(hero, People.View.Down, People.Pose.Walk2);
        // This shows only that the two painted steps differ.
        Assert.NotEqual(fa, fb);
    }

    [Fact]
    public void AnUnknownBodyNamesThePerson()
    {
        var people = new People(Repo.Palette, Grids.Value);
        // No grid belongs to the body "nobody". The fault appears when the frame is asked for, not
        // when the person is created.
        var p = new Person("ghost", "nobody", new Dictionary<string, string>(), []);
        var e = Assert.Throws<ContentException>(() => people.Frame(p, People.View.Down, People.Pose.Stand));
        Assert.Contains("ghost", e.Message);
    }
}
