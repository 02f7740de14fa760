namespace Orvenne.Tests.app.Boot;

public class ProgramArgsTests
{
    [Theory]
    [InlineData("--data-dir", "")]
    [InlineData("--content-dir", " ")]
    [InlineData("--frames", "0")]
    [InlineData("--script-keys", "10:NoSuchKey")]
    public void Bad_switches_end_with_the_usage_and_exit_code_2(params string[] args)
    {
        var err = new StringWriter();
        var previous = Console.Error;
        Console.SetError(err);
        try
        {
            Assert.Equal(2, Program.Main(args));
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains("usage: Orvenne", err.ToString());
    }
}
