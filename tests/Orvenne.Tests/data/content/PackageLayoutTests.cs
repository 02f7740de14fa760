namespace Orvenne.Tests.Data.Content;

/// <summary>
/// The resource lookup opens the package its bundle table names for a picture, so a picture written
/// into another package is never read from a downloaded package.
/// </summary>
[Collection(Orvenne.Tests.App.CoreStateCollection.Name)]
public class PackageLayoutTests
{
    private static string PackagesFile([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        for (var d = new DirectoryInfo(Path.GetDirectoryName(here)!); d != null; d = d.Parent)
        {
            string f = Path.Combine(d.FullName, "content", "packages.txt");
            if (File.Exists(f)) return f;
        }
        throw new FileNotFoundException("content/packages.txt");
    }

    [Fact]
    public void Every_packaged_picture_sits_in_the_package_the_bundle_table_names()
    {
        var table = new gameSystem().data_in_bundle_tbl;
        var wrong = new List<string>();
        foreach (string line in File.ReadAllLines(PackagesFile()))
        {
            if (line.StartsWith('#') || !line.Contains(':')) continue;
            string pkg = line[..line.IndexOf(':')].Trim();
            int n = int.Parse(pkg["data".Length..], System.Globalization.CultureInfo.InvariantCulture);
            foreach (string name in line[(line.IndexOf(':') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int row = Array.FindIndex(table, r => r.Contains(name));
                if (row >= 0 && row + 2 != n) wrong.Add($"{name} in {pkg}, table row {row} is data{row + 2:00}");
            }
        }
        Assert.Empty(wrong);
    }

    [Fact]
    public void Every_built_picture_the_bundle_table_names_is_packed_where_the_table_says()
    {
        // A picture named by the table but left out of its package is read from the loose copy only,
        // so an installed game that has just its packages would lose it (and each load logs a miss).
        var table = new gameSystem().data_in_bundle_tbl;
        var packed = new HashSet<string>(StringComparer.Ordinal);
        foreach (string line in File.ReadAllLines(PackagesFile()))
        {
            if (line.StartsWith('#') || !line.Contains(':')) continue;
            foreach (string name in line[(line.IndexOf(':') + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries)) packed.Add(name);
        }
        string builtin = Path.Combine(AppContext.BaseDirectory, "content", "builtin");
        Assert.True(Directory.Exists(builtin), builtin);
        var missing = new List<string>();
        for (int row = 0; row < table.Length; row++)
            foreach (string name in table[row])
                if (File.Exists(Path.Combine(builtin, name + ".png")) && !packed.Contains(name)) missing.Add($"{name} (data{row + 2:00})");
        Assert.True(missing.Count == 0, string.Join(" ", missing));
    }
}
