namespace Orvenne.ContentBuilder.Models.Kit;

/// <summary>The lines of an authored table: its words (a '#' starts a comment), skipping empty lines, with the line's place.</summary>
public static class TableLines
{
    public static IEnumerable<(string[] Words, int Line, string At)> Of(IReadOnlyList<string> lines, string source)
    {
        for (int n = 0; n < lines.Count; n++)
        {
            string line = lines[n];
            int hash = line.IndexOf('#');
            if (hash >= 0) line = line[..hash];
            string[] w = line.Split((char[])[' ', '\t'], StringSplitOptions.RemoveEmptyEntries);
            if (w.Length > 0) yield return (w, n + 1, $"{source}:{n + 1}");
        }
    }
}
