/*
 * Checks FileHelper against real files in a DataSandbox folder, whose Errors list collects what is
 * logged. Writes create missing folders and report failure through the log, so a caller sees no
 * exception when nothing was saved.
 */
using Zendu.Core.Utils;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Core.Utils;

public class FileHelperTests : IDisposable
{
    private readonly DataSandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void Writes_create_the_folder_and_replace_the_whole_file()
    {
        var text = Path.Combine(_box.DataDir, "a", "b", "note.txt");
        var bytes = Path.Combine(_box.DataDir, "c", "blob.bin");

        FileHelper.WriteAllText(text, "a longer first text");
        // The second text is shorter on purpose: appending, or overwriting without truncating,
        // would leave part of the first behind.
        FileHelper.WriteAllText(text, "second");
        FileHelper.WriteAllBytes(bytes, [1, 2, 3]);

        Assert.Equal("second", FileHelper.readAllText(text));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(bytes));
        Assert.Empty(_box.Errors);
    }

    [Fact]
    public void A_missing_file_reads_as_none()
    {
        // Null, not an empty string, marks a missing file, so the two can be told apart.
        Assert.Null(FileHelper.readAllText(Path.Combine(_box.DataDir, "absent.txt")));
    }

    [Fact]
    public void A_failed_write_is_logged_with_its_path_and_not_thrown()
    {
        // A file stands where the folder would have to be.
        var blocker = Path.Combine(_box.DataDir, "blocker");
        File.WriteAllText(blocker, "x");
        // The parent of this path is a file, so neither creating the folder nor opening the target
        // can succeed.
        var text = Path.Combine(blocker, "note.txt");

        FileHelper.WriteAllText(text, "content");
        FileHelper.WriteAllBytes(text, [9]);

        var errors = _box.Errors.ToArray();
        Assert.Equal(2, errors.Length);
        Assert.StartsWith("FileWrite:", errors[0]);
        // The text that could not be written is part of the logged line, after the path.
        Assert.EndsWith("    " + text + "   content", errors[0]);
        Assert.StartsWith("WriteAllBytes:", errors[1]);
        Assert.Contains(text, errors[1]);
    }
}
