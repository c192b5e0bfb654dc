/*
 * Checks that DataFolderCheck.Problem returns null for a folder it can write to and a one-line
 * message for one it cannot. xUnit makes a new instance per test, so each gets its own temporary
 * root, made in the constructor and deleted in Dispose.
 */
using Engine.Raylib.Hosting;

namespace Engine.Raylib.Tests.Hosting;

public sealed class DataFolderCheckTests : IDisposable
{
    private readonly string _root = Path.Combine(Path.GetTempPath(), "data-folder-check-" + Guid.NewGuid().ToString("N"));

    public DataFolderCheckTests() => Directory.CreateDirectory(_root);

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void A_writable_folder_passes_is_made_when_missing_and_keeps_nothing_of_the_check()
    {
        // Neither level exists yet, so the check has to make both.
        var folder = Path.Combine(_root, "share", "Varnis");

        Assert.Null(DataFolderCheck.Problem(folder));
        Assert.True(Directory.Exists(folder));
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_named_with_what_to_do()
    {
        // A file in the parent's place makes creating the folder fail whatever rights the user
        // running the tests has.
        var blocker = Path.Combine(_root, "share");
        File.WriteAllText(blocker, "a file where the folder should be");
        var folder = Path.Combine(blocker, "Varnis");

        var problem = DataFolderCheck.Problem(folder);

        Assert.NotNull(problem);
        Assert.StartsWith($"The data folder \"{folder}\" cannot be written", problem, StringComparison.Ordinal);
        Assert.Contains("XDG_DATA_HOME", problem, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', problem);
    }
}
