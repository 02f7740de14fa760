/*
 * Checks that LeftoverFolders.Remove deletes folders named with the prefix and the id of a process
 * that is not running, contents included, and keeps the rest.
 */
using Orvenne.Engine.Storage;

namespace Orvenne.Engine.Tests.Storage;

public class LeftoverFolderTests
{
    [Fact]
    public void The_folders_of_runs_whose_process_is_gone_are_removed_and_live_ones_kept()
    {
        string parent = Path.Combine(Path.GetTempPath(), "leftovers-" + Guid.NewGuid().ToString("N"));
        // One folder to delete and three to keep: this process's own id, a suffix that is no
        // number, and another prefix.
        foreach (string name in new[] { "run-999999999", "run-" + Environment.ProcessId, "run-notes", "other-999999999" })
            Directory.CreateDirectory(Path.Combine(parent, name, "inside"));
        try
        {
            LeftoverFolders.Remove(parent, "run-");
            // Ordinal order puts digits before letters, so the process id sorts ahead of "notes".
            Assert.Equal(["other-999999999", "run-" + Environment.ProcessId, "run-notes"],
                Directory.GetDirectories(parent).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            Directory.Delete(parent, true);
        }
    }
}
