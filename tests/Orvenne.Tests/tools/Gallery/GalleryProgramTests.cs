using Orvenne.App;
using Orvenne.Gallery;

namespace Orvenne.Tests.Tools.Gallery;

[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public sealed class GalleryProgramTests
{
    private static (int Exit, string Out, string Err) RunMain(params string[] args)
    {
        var err = new StringWriter();
        var output = new StringWriter();
        var previousErr = Console.Error;
        var previousOut = Console.Out;
        Console.SetError(err);
        Console.SetOut(output);
        try
        {
            return (GalleryProgram.Main(args), output.ToString(), err.ToString());
        }
        finally
        {
            Console.SetError(previousErr);
            Console.SetOut(previousOut);
        }
    }

    [Fact]
    public void The_help_lists_the_pages_of_gallery_and_how_to_start_one()
    {
        var (exit, output, _) = RunMain("--gallery", "ui", "--help");
        Assert.Equal(0, exit);
        foreach (string page in new[] { "widgets", "battle", "legacy-menus", "legacy-core", "world-map", "3d" })
            Assert.Contains(page, output);
        Assert.Contains("dotnet run --project tools/Orvenne.Gallery -- --gallery PAGE", output);
    }

    [Theory]
    [InlineData("--gallery")]
    [InlineData("--gallery", "no-such-page")]
    public void A_page_that_does_not_exist_is_refused_with_the_list_and_exit_code_2(params string[] args)
    {
        var (exit, _, err) = RunMain(args);
        Assert.Equal(2, exit);
        Assert.Contains("legacy-menus", err);
    }

    // The list is the dispatch: every name on it reaches a page that takes it, and that page checks the line
    // before a window opens (an unknown switch ends it with exit code 2 and nothing started).
    [Fact]
    public void Every_listed_page_takes_its_own_name_and_refuses_a_bad_switch_before_it_starts()
    {
        Assert.Equal(GalleryPages.All.Length, GalleryPages.All.Select(p => p.Name).Distinct().Count());
        var (_, help, _) = RunMain("--help");
        foreach (var page in GalleryPages.All)
        {
            Assert.Contains("  " + page.Name + (page.OverGame ? " *" : " "), help);
            var err = new StringWriter();
            var previous = Console.Error;
            Console.SetError(err);
            try
            {
                Assert.True(page.Run(["--gallery", page.Name, "--no-such-switch", "--headless"], out int exit), page.Name);
                Assert.True(exit == 2, page.Name + ": " + err);
            }
            finally
            {
                Console.SetError(previous);
            }
        }
    }
}
