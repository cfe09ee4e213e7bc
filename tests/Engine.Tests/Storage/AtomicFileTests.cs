/*
 * Checks file writes that must either replace the target whole or leave nothing behind, and the
 * handling of corrupt copies. Each test works in its own temporary folder, which Dispose removes.
 * Most tests call one AtomicFile operation and then compare the folder's complete file list, so a
 * stray temporary file fails them as surely as wrong content does. The cleanup tests plant files
 * whose names nearly match the temporary pattern, to pin down exactly what may be deleted.
 */
using System.Text;
using System.Text.RegularExpressions;
using Zendu.Engine.Storage;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Storage;

public class AtomicFileTests : IDisposable
{
    private readonly TempDir _dir = new();

    public void Dispose() => _dir.Dispose();

    [Theory]
    [InlineData(false, "first")]
    [InlineData(true, "ünïcødé text, no byte-order mark")]
    public void Write_replaces_the_file_and_leaves_no_temporary_file(bool existedBefore, string text)
    {
        var path = _dir.File("save.json");
        // The older content is longer than the new text, so a write that failed to cut the file
        // would leave a visible tail.
        if (existedBefore) File.WriteAllText(path, "an older and much longer content than the new one");

        AtomicFile.WriteAllText(path, text);

        // Compares raw bytes because GetBytes adds no byte-order mark, while reading the file as
        // text would silently drop one.
        Assert.Equal(Encoding.UTF8.GetBytes(text), File.ReadAllBytes(path));
        Assert.Equal(["save.json"], _dir.Files());
    }

    [Fact]
    public void Write_creates_missing_folders()
    {
        var path = _dir.File(Path.Combine("a", "b", "data.bin"));

        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_failed_write_throws_and_cleans_up_its_temporary_file()
    {
        // The target is a folder, so the final rename cannot succeed.
        var path = _dir.File("occupied");
        Directory.CreateDirectory(path);

        // ThrowsAny also accepts subclasses of IOException, where Throws would demand that exact
        // type.
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(path, "x"));

        // Files() lists files and not folders, so the occupying folder does not appear here and is
        // checked on its own.
        Assert.Empty(_dir.Files());
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void Keeping_a_corrupt_copy_moves_it_aside_under_a_new_name_each_time()
    {
        var path = _dir.Write("prefsData.txt", "{broken");

        var first = AtomicFile.KeepCorruptCopy(path);
        // The first call moved the file away, so it has to be written again before a second copy
        // can be kept.
        File.WriteAllText(path, "{broken again");
        var second = AtomicFile.KeepCorruptCopy(path);

        Assert.NotNull(first);
        Assert.NotNull(second);
        Assert.NotEqual(first, second);
        Assert.False(File.Exists(path));
        // The stamp counts whole seconds, so two copies made within one second need the optional
        // number at the end to differ, as in a name ending in Z-2.
        Assert.Matches(new Regex(@"^prefsData\.txt\.corrupt-\d{8}T\d{6}Z(-\d+)?$"), Path.GetFileName(first));
        Assert.Equal(Path.GetDirectoryName(path), Path.GetDirectoryName(first));
        Assert.Equal("{broken", File.ReadAllText(first!));
        Assert.Equal("{broken again", File.ReadAllText(second!));
    }

    [Fact]
    public void Only_the_temporary_files_of_the_named_file_count_as_stale()
    {
        _dir.Write("save.json", "whole");
        // Only the first two names qualify: the file's own name, then .tmp- and exactly eight
        // lowercase hex digits. The others have too few characters, one too many, capitals,
        // characters that are not hex, or another file's name in front.
        foreach (var name in new[] { "save.json.tmp-0123abcd", "save.json.tmp-ffffffff", "save.json.tmp-0123", "save.json.tmp-0123abcdx", "save.json.tmp-0123ABCD", "save.json.tmp-notes!!", "other.json.tmp-0123abcd" })
            _dir.Write(name, "x");

        Assert.Equal(2, AtomicFile.RemoveStaleTemporaries(_dir.File("save.json")));

        // Directory listings come in no promised order, so the names are sorted. Ordinal order
        // puts capitals before small letters, hence 0123ABCD ahead of 0123abcdx.
        Assert.Equal(["other.json.tmp-0123abcd", "save.json", "save.json.tmp-0123", "save.json.tmp-0123ABCD", "save.json.tmp-0123abcdx", "save.json.tmp-notes!!"],
            _dir.Files().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void The_temporary_files_of_a_corrupt_copy_count_as_stale_and_the_copies_stay()
    {
        _dir.Write("prefsData.txt", "whole");
        // Two of these go: the temporaries of the plain stamped copy and of the copy numbered -2.
        // The rest stay because they are finished copies, belong to another file, or have a
        // malformed name: no stamp, a short suffix, a dash without a number, or a date of seven
        // digits.
        foreach (var name in new[]
                 {
                     "prefsData.txt.corrupt-20260102T030405Z", "prefsData.txt.corrupt-20260102T030405Z-2",
                     "prefsData.txt.corrupt-20260102T030405Z.tmp-0123abcd", "prefsData.txt.corrupt-20260102T030405Z-2.tmp-ffff0000",
                     "prefsData.txt.corrupt-notes.tmp-0123abcd", "prefsData.txt.corrupt-20260102T030405Z.tmp-0123", "other.txt.corrupt-20260102T030405Z.tmp-0123abcd",
                     "prefsData.txt.corrupt-20260102T030405Z-.tmp-0123abcd", "prefsData.txt.corrupt-2026010T030405Z.tmp-0123abcd",
                 })
            _dir.Write(name, "x");

        Assert.Equal(2, AtomicFile.RemoveStaleTemporaries(_dir.File("prefsData.txt")));

        Assert.Equal(["other.txt.corrupt-20260102T030405Z.tmp-0123abcd", "prefsData.txt", "prefsData.txt.corrupt-20260102T030405Z",
                "prefsData.txt.corrupt-20260102T030405Z-.tmp-0123abcd", "prefsData.txt.corrupt-20260102T030405Z-2",
                "prefsData.txt.corrupt-20260102T030405Z.tmp-0123", "prefsData.txt.corrupt-2026010T030405Z.tmp-0123abcd", "prefsData.txt.corrupt-notes.tmp-0123abcd"],
            _dir.Files().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_corrupt_copy_cut_short_by_a_kill_is_cleared_by_the_next_start()
    {
        var path = _dir.Write("prefsData.txt", "the store");
        var copy = AtomicFile.WriteCorruptCopy(path, "the store as it was");
        // What a kill inside the copy's write leaves: its temporary file beside the finished copy.
        _dir.Write(Path.GetFileName(copy) + ".tmp-89abcdef", "the store as");

        // The call names the main file and not the copy, so one cleanup for the store also reaches
        // the leftovers of its copies.
        Assert.Equal(1, AtomicFile.RemoveStaleTemporaries(path));

        Assert.Equal(["prefsData.txt", Path.GetFileName(copy)], _dir.Files().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_corrupt_copy_can_be_written_from_text_while_the_file_stays()
    {
        var path = _dir.Write("prefsData.txt", "the store");

        // Unlike KeepCorruptCopy, which moves the file, this writes the given text to a new file
        // and returns its path; the main file keeps its own content.
        var copy = AtomicFile.WriteCorruptCopy(path, "the store as it was");

        Assert.Equal("the store", File.ReadAllText(path));
        Assert.Matches(new Regex(@"^prefsData\.txt\.corrupt-\d{8}T\d{6}Z(-\d+)?$"), Path.GetFileName(copy));
        Assert.Equal("the store as it was", File.ReadAllText(copy));
    }

    /// <summary>
    /// A missing file is an ordinary result and not an exception, so callers must check for null
    /// before they use the path.
    /// </summary>
    [Fact]
    public void Keeping_a_copy_of_a_missing_file_gives_null()
        => Assert.Null(AtomicFile.KeepCorruptCopy(_dir.File("none.txt")));
}
