/*
 * Checks the folder, size and record helpers of FileUtils on real files inside a DataSandbox,
 * which also captures log lines. In builds paths below the sandbox's data folder and Write
 * prepares files there; the tests then compare what is on disk after a call. Failures are reported
 * in different ways: copying a folder into itself throws, while an empty source or a refused
 * record name is logged.
 */
using ProtoBuf;
using Zendu.Core.Utils;
using Zendu.Data.Records;
using Zendu.Engine.Logging;
using Zendu.Game.Tests.Data;

namespace Zendu.Game.Tests.Core.Utils;

public class FileUtilsTests : IDisposable
{
    private readonly DataSandbox _box = new();

    public void Dispose() => _box.Dispose();

    private string In(params string[] parts) => Path.Combine([_box.DataDir, .. parts]);

    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// The unit is picked from the exact size before rounding, so 1048575, one byte short of a
    /// megabyte, stays in K and rounds up to 1024.00K. Plain bytes carry no decimals.
    /// </summary>
    [Theory]
    [InlineData(0L, "0B")]
    [InlineData(1023L, "1023B")]
    [InlineData(1024L, "1.00K")]
    [InlineData(1536L, "1.50K")]
    [InlineData(1048575L, "1024.00K")]
    [InlineData(1048576L, "1.00M")]
    [InlineData(1073741823L, "1024.00M")]
    [InlineData(1073741824L, "1.00G")]
    [InlineData(1099511627775L, "1024.00G")]
    [InlineData(1099511627776L, "1.00T")]
    [InlineData(3L << 40, "3.00T")]
    public void File_sizes_read_in_binary_units_with_two_decimals(long size, string text)
    {
        Assert.Equal(text, FileUtils.GetFileSize(size));
    }

    [Theory]
    [InlineData("src/child")]
    [InlineData("src/child/deeper")]
    [InlineData("SRC/Child")]
    [InlineData("src")]
    [InlineData("src/")]
    public void Copying_a_folder_into_itself_or_its_own_child_fails_before_copying_anything(string target)
    {
        // On a case-sensitive system SRC is a separate folder, yet the copy is still expected to
        // be refused, so the check must ignore case everywhere.
        if (target.Any(char.IsUpper) && !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS())
            Directory.CreateDirectory(In("SRC"));
        Write(In("src", "a.txt"), "a");
        Write(In("src", "sub", "b.txt"), "b");

        var e = Assert.Throws<IOException>(() => FileUtils.CopyDirectory(In("src"), In(target)));

        Assert.Equal("父目录不能拷贝到子目录！", e.Message);
        // The refusal has to come before the target is created; otherwise the copy could meet its
        // own output while walking the source.
        Assert.False(Directory.Exists(In("src", "child")));
        // The file system promises no order for entries, so they are sorted before comparing.
        Assert.Equal(["a.txt", "sub"], Directory.GetFileSystemEntries(In("src")).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_folder_copies_whole_with_its_sub_folders_overwriting_and_a_look_alike_name_is_not_a_child()
    {
        Write(In("src", "a.txt"), "new a");
        Write(In("src", "sub", "deep", "c.txt"), "c");
        // The name src-copy starts with src, so a plain prefix test on the paths would wrongly
        // take it for a child.
        Write(In("src-copy", "a.txt"), "old a");
        Write(In("src-copy", "kept.txt"), "kept");

        FileUtils.CopyDirectory(In("src"), In("src-copy"));

        Assert.Equal("new a", File.ReadAllText(In("src-copy", "a.txt")));
        Assert.Equal("c", File.ReadAllText(In("src-copy", "sub", "deep", "c.txt")));
        // Copying merges into the target: files with the same name are overwritten and others
        // stay.
        Assert.Equal("kept", File.ReadAllText(In("src-copy", "kept.txt")));
    }

    [Fact]
    public void A_missing_source_copies_nothing_and_an_empty_one_is_logged()
    {
        Directory.CreateDirectory(In("empty"));

        FileUtils.CopyDirectory(In("missing"), In("out1"));
        FileUtils.CopyDirectory(In("empty"), In("out2"));

        Assert.False(Directory.Exists(In("out1")));
        Assert.False(Directory.Exists(In("out2")));
        // Exactly one such line appears for two calls, so the missing source is passed over
        // without this message.
        Assert.Single(_box.Lines, l => l.Text == "Empty Dirs!");
    }

    [Fact]
    public void Deleting_the_files_in_a_path_keeps_the_path()
    {
        Write(In("cache", "a.bin"), "a");
        Write(In("cache", "sub", "b.bin"), "b");
        Write(In("other.txt"), "other");

        FileUtils.DeleteFilesInPath(In("cache"));
        // A missing path must be accepted without an exception.
        FileUtils.DeleteFilesInPath(In("missing"));

        Assert.True(Directory.Exists(In("cache")));
        Assert.Empty(Directory.GetFileSystemEntries(In("cache")));
        Assert.True(FileUtils.IsExist(In("other.txt")));
        Assert.False(FileUtils.IsExist(In("cache", "a.bin")));
    }

    [Fact]
    public void A_record_is_saved_in_the_data_folder_and_a_name_leaving_it_is_refused()
    {
        FileUtils.SaveProtoFile("records/level.bin", new LevelInfo { Id = 7 });
        // This name climbs out with "..", and the next one does so through a full path built from
        // the data folder; both must be refused after the path is resolved.
        FileUtils.SaveProtoFile("../escape.bin", new LevelInfo { Id = 8 });
        FileUtils.SaveProtoFile(In("..", "rooted.bin"), new LevelInfo { Id = 9 });

        // In protobuf, 0x08 is the tag of field 1 as a varint (1 shifted left by 3, wire type 0),
        // and 0x07 is its value.
        Assert.Equal([0x08, 0x07], File.ReadAllBytes(In("records", "level.bin")));
        Assert.Equal(7, Serializer.Deserialize<LevelInfo>(File.OpenRead(In("records", "level.bin"))).Id);
        Assert.False(File.Exists(Path.Combine(_box.DataDir, "..", "escape.bin")));
        Assert.False(File.Exists(Path.Combine(_box.DataDir, "..", "rooted.bin")));
        // Both refusals are logged and neither throws, so the caller gets no other sign that
        // nothing was saved.
        Assert.Equal(2, _box.Errors.Count(e => e.StartsWith("SaveProtoFile:", StringComparison.Ordinal)));
    }
}
