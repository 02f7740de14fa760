/*
 * Picks one of three jobs from the argument count and first argument, and returns that job's
 * result as the process exit code.
 */
using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder;

public static class Program
{
    private const string Usage =
        "usage: Orvenne.ContentBuilder <content dir> <out dir>\n" +
        "       Orvenne.ContentBuilder --check-png FILE\n" +
        "       Orvenne.ContentBuilder --field-art-doc <content dir> DOC   (rewrites the generated part of docs/field-art.md)";

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == "--check-png") return PngCheck.Run(args[1], Console.Out);
        if (args.Length == 3 && args[0] == "--field-art-doc") return FieldArt.FieldArtStep.WriteDoc(args[1], args[2], Console.Out);
        // A mistyped option such as "--check-pgn a.png" also has two arguments; without the "--"
        // test it would be built as a content folder.
        if (args.Length == 2 && !args[0].StartsWith("--", StringComparison.Ordinal))
            return ContentBuild.Run(args[0], args[1], Console.Out);
        // Any other argument shape ends here, with standard output left empty.
        Console.Error.WriteLine(Usage);
        return 2;
    }
}
