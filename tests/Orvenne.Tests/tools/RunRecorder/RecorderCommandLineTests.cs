/*
 * Runs the recorder's entry point inside the test process, with string writers in place of the
 * console streams. Each theory row gives the expected message first and then the arguments, in
 * which names in braces stand for paths that OddPaths fills in.
 */
using Orvenne.Tests.App;

namespace Orvenne.Tests.Tools.RunRecorder;

// The recorder's command line is checked whole before a game starts: each value it cannot serve is one line, the
// usage and exit 2; an input that is a folder, a pipe or a device is refused instead of thrown on or waited on.
[Collection(CoreStateCollection.Name)]
public sealed class RecorderCommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each theory row, so every row gets its own
    /// OddPaths and disposes it afterwards.
    /// </summary>
    private readonly OddPaths _odd = new();

    public void Dispose() => _odd.Dispose();

    [Theory]
    [InlineData("a folder, not a file", "derive", "{folder}", "--frames", "10")]
    [InlineData("not a regular file", "derive", "{pipe}", "--frames", "10")]
    [InlineData("not a regular file", "record", "{zero}")]
    [InlineData("no such file", "record", "{missing}")]
    [InlineData("--lang takes en or ja", "derive", "{root}/keys", "--frames", "10", "--lang", "xx")]
    [InlineData("--frames takes a number from 1", "derive", "{root}/keys", "--frames", "-5")]
    [InlineData("--frames takes a number from 1", "derive", "{root}/keys", "--frames", "abc")]
    [InlineData("derive needs --frames", "derive", "{root}/keys")]
    [InlineData("--seed needs a value", "derive", "{root}/keys", "--frames", "10", "--seed")]
    [InlineData("--seed takes a whole number", "derive", "{root}/keys", "--frames", "10", "--seed", "x")]
    [InlineData("no such data folder", "derive", "{root}/keys", "--frames", "10", "--from", "{missing}")]
    [InlineData("derive takes no option \"--bogus\"", "derive", "{root}/keys", "--frames", "10", "--bogus", "3")]
    [InlineData("record takes no option \"--lang\"", "record", "{root}/keys", "--lang", "en")]
    [InlineData("retime needs --trace", "retime", "{root}/keys", "--frames", "10")]
    [InlineData("no such file", "retime", "{root}/keys", "--frames", "10", "--trace", "{missing}")]
    [InlineData("trace takes no option \"--trace\"", "trace", "{root}/keys", "--frames", "10", "--trace", "{root}/keys")]
    public void A_value_the_recorder_cannot_serve_is_refused_before_a_run(string message, params string[] args)
    {
        // Written for every row, even those that never name it, so rows using {root}/keys point at
        // an existing file and the refusal comes from the value under test.
        File.WriteAllText(Path.Combine(_odd.Root, "keys"), "320:Enter\n");
        var error = new StringWriter();
        var output = new StringWriter();
        // Fill swaps the placeholders for real paths before the arguments reach the recorder; the
        // number handed back through Bounded is its exit code.
        int code = OddPaths.Bounded(() => Orvenne.RunRecorder.Program.Run(_odd.Fill(args), output, error));
        Assert.Equal(2, code);
        Assert.Contains(message, error.ToString());
        Assert.Contains("usage:", error.ToString());
        // The message and the usage belong on the error writer, so a refused command must leave
        // the normal output empty.
        Assert.Equal("", output.ToString());
    }
}
