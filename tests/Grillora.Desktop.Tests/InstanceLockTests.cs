/*
 * Checks that a data folder admits one running copy at a time: TryTake gives a lock to hold, or
 * null while another holds it, and disposing the lock frees the folder.
 */
namespace Grillora.Desktop.Tests;

public sealed class InstanceLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("grillora-lock-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_leaves()
    {
        using (var first = InstanceLock.TryTake(folder))
        {
            Assert.NotNull(first);
            Assert.Null(InstanceLock.TryTake(folder));
        }

        using var again = InstanceLock.TryTake(folder);
        Assert.NotNull(again);
    }

    [Fact]
    public void Copies_on_different_folders_both_run()
    {
        // Neither subfolder exists yet, so taking the lock must also work on a fresh path.
        using var first = InstanceLock.TryTake(Path.Combine(folder, "a"));
        using var second = InstanceLock.TryTake(Path.Combine(folder, "b"));

        Assert.NotNull(first);
        Assert.NotNull(second);
    }
}
