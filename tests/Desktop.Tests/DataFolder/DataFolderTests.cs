/*
 * Runs the real program against temporary data folders and checks how it starts, refuses or saves
 * there. Refusals are judged by exit code and standard error: 4 for a folder that cannot be used,
 * 5 for one that another copy holds. The remaining test traces system calls during a pause and a
 * quit, and reads from the trace the order in which a save renames its file and flushes the
 * folder. Programs are driven by commands on standard input, and an answer of "ok" shows that the
 * program has got that far.
 */
using System.Runtime.Versioning;
using System.Text.RegularExpressions;
using Zendu.Desktop.Tests.Support;

namespace Zendu.Desktop.Tests.DataFolder;

/// <summary>The program and its data folder: one it cannot save in is refused at once, and one copy owns a folder at a time.</summary>
public class DataFolderTests
{
    /// <summary>
    /// The optional launcher is a command line put in front of the program, which is how the strace
    /// test wraps the game without changing its arguments.
    /// </summary>
    private static GameProcess StartScripted(string dataDir, IEnumerable<string>? launcher = null)
    {
        Display.Require();
        return GameProcess.Start(BuildPaths.DesktopProgram, ["--script", "-", "--data-dir", dataDir], withDisplay: true, environment: null, launcher);
    }

    // How the folder is spoiled (inside a fresh temporary folder), the data folder given, the reason shown.
    public static TheoryData<string, Func<string, string>, string> UnusableFolders => new()
    {
        { "a file", root => WriteFile(Path.Combine(root, "data"), "keep me"), "it is a file, not a folder" },
        { "inside a file", root => Path.Combine(WriteFile(Path.Combine(root, "parent"), "keep me"), "data"), "is a file, so the folder cannot be made inside it" },
        { "prefsData.txt a folder", root => Spoil(root, "prefsData.txt"), "prefsData.txt in it is a folder" },
        { "enginePrefs.json a folder", root => Spoil(root, "enginePrefs.json"), "enginePrefs.json in it is a folder" },
        { "lock file a folder", root => Spoil(root, "ZenduPuzzle.lock"), "ZenduPuzzle.lock cannot be opened" },
    };

    /// <summary>
    /// Each case builds its spoiled folder under a fresh root, then expects exit code 4, a single
    /// error line that names the folder and the reason, nothing on standard output and an untouched
    /// root.
    /// </summary>
    [SkippableTheory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_the_game_cannot_save_in_is_named_on_standard_error_and_refused_before_any_window(string what, Func<string, string> spoil, string reason)
    {
        using var root = new TempDir();
        var dataDir = spoil(root.Path);
        // Taken after the spoiling and before the start, so the comparison at the end shows an
        // entry the refused start added, removed or rewritten, the "keep me" files included.
        var before = Snapshot(root.Path);

        // No display at all: the answer must come before the program would look for one.
        using var program = GameProcess.Start(["--script", "-", "--data-dir", dataDir], withDisplay: false, env =>
        {
            env.Remove("DISPLAY");
            env.Remove("WAYLAND_DISPLAY");
        });

        Assert.Equal(4, program.CloseInputAndWait());
        var error = program.StandardError.TrimEnd();
        Assert.True(error.StartsWith($"error: the data folder {dataDir} cannot be used: ", StringComparison.Ordinal) && error.Contains(reason), $"{what}: {error}");
        // The trailing line break was trimmed above, so a line break still found here means a
        // second line, such as a stack trace.
        Assert.DoesNotContain('\n', error);
        Assert.Equal("", program.RemainingOutput());
        Assert.Equal(before, Snapshot(root.Path));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void A_folder_the_user_may_not_write_is_refused()
    {
        Skip.If(OperatingSystem.IsWindows(), "Unix permissions");
        Skip.If(Environment.IsPrivilegedProcess, "root writes into read-only folders, so the case cannot arise");
        using var root = new TempDir();
        var dataDir = Path.Combine(root.Path, "data");
        Directory.CreateDirectory(dataDir);
        // Read and execute without write: the folder can still be listed and entered, so only
        // creating files in it fails.
        File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        try
        {
            using var program = GameProcess.Start(["--script", "-", "--data-dir", dataDir], withDisplay: false);
            Assert.Equal(4, program.CloseInputAndWait());
            Assert.Contains($"error: the data folder {dataDir} cannot be used: the game cannot write in it", program.StandardError);
        }
        finally
        {
            // Gives the write permission back even when an assertion fails, and does so before
            // root is disposed at the end of the method.
            File.SetUnixFileMode(dataDir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Ownership must end with the process, not with an orderly quit: the first copy is killed,
    /// gets no chance to clean up, and a third copy must still start on the same folder.
    /// </summary>
    [SkippableFact]
    public void A_second_copy_on_the_same_folder_is_refused_until_the_first_ends_even_by_a_kill()
    {
        using var data = new TempDir();
        using var first = StartScripted(data.Path);
        // The answer proves the first copy is up and running before the second starts; without it
        // the two would race for the folder and the second might win.
        Assert.Equal("ok", first.Ask("frames 1"));

        using (var second = StartScripted(data.Path))
        {
            Assert.Equal(5, second.CloseInputAndWait());
            Assert.Contains($"error: the data folder {data.Path} is in use by another copy of the game", second.StandardError);
            Assert.Equal("", second.RemainingOutput());
        }
        // The first copy never noticed.
        Assert.Equal("ok", first.Ask("frames 1"));

        first.Kill();
        // The kill only asks for the end; waiting for the exit keeps the third copy from starting
        // while the first still holds the folder.
        first.WaitForExit();
        using var third = StartScripted(data.Path);
        Assert.Equal("ok", third.Ask("frames 1"));
        Assert.Equal("ok", third.Ask("quit"));
        Assert.Equal(0, third.WaitForExit());
    }

    /// <summary>
    /// A rename lasts through a power loss only once the folder itself is flushed, and a killed
    /// process cannot show that, so the test checks the system calls instead.
    /// </summary>
    [SkippableFact]
    public void Every_save_flushes_the_folder_after_renaming_the_new_file_over_the_old()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "traced with strace");
        var strace = new[] { "/usr/bin/strace", "/bin/strace" }.FirstOrDefault(File.Exists);
        Skip.If(strace is null, "strace is not installed");
        using var data = new TempDir();
        using var traceDir = new TempDir();
        var log = traceDir.File("trace.txt");
        // With -f strace follows threads and child processes and starts the lines with a process
        // id, which the close and fsync patterns below expect. The trace is complete only after
        // the game has exited, so it is read after this block.
        using (var game = StartScripted(data.Path, [strace!, "-f", "-qq", "--seccomp-bpf", "-e", "trace=openat,open,rename,renameat,renameat2,fsync,close", "-o", log]))
        {
            Assert.Equal("ok", game.Ask("frames 2"));
            Assert.Equal("ok", game.Ask("pause"));
            Assert.Equal("ok", game.Ask("quit"));
            Assert.Equal(0, game.WaitForExit());
        }

        var lines = File.ReadAllLines(log);
        var folder = Regex.Escape(data.Path);
        // Keeps the line indexes of the successful renames (result 0) from a temporary name with
        // eight hex digits onto prefsData.txt. The folder path is escaped because it goes into a
        // pattern.
        var renames = lines.Select((l, i) => (l, i)).Where(x => Regex.IsMatch(x.l, $@"rename\w*\(.*""{folder}/prefsData\.txt\.tmp-[0-9a-f]{{8}}"", .*""{folder}/prefsData\.txt""\)\s+= 0")).Select(x => x.i).ToList();
        Assert.NotEmpty(renames);
        foreach (var at in renames)
        {
            // After the rename the folder is opened, and flushed before that descriptor is closed.
            var opened = lines.Select((l, i) => (m: Regex.Match(l, $@"open\w*\((AT_FDCWD, )?""{folder}"", O_RDONLY[^)]*\)\s+= (\d+)"), i))
                .FirstOrDefault(x => x.i > at && x.m.Success);
            // When nothing matches, FirstOrDefault gives a default tuple whose match is null,
            // which is what this tests. Indexes count from 0, hence the + 1 for the line shown.
            Assert.True(opened.m is not null, $"the folder is not opened after the rename on line {at + 1}");
            var fd = opened.m!.Groups[2].Value;
            // Descriptor numbers are reused, so the search stops at the first close of this one:
            // if the open returned 57, an fsync(57) after close(57) belongs to another file and
            // must not count.
            var whileOpen = lines.Skip(opened.i + 1).TakeWhile(l => !Regex.IsMatch(l, $@"^\d+\s+close\({fd}\)"));
            Assert.True(whileOpen.Any(l => Regex.IsMatch(l, $@"^\d+\s+fsync\({fd}\)\s+= 0")), $"the folder opened on line {opened.i + 1} is closed unflushed");
        }
    }

    private static string WriteFile(string path, string text)
    {
        // Returns the path so that a case can write the file and go on building from it in one
        // expression, as "inside a file" does.
        File.WriteAllText(path, text);
        return path;
    }

    // A data folder whose store file of that name is a folder holding a file of its own.
    private static string Spoil(string root, string name)
    {
        var dataDir = Path.Combine(root, "data");
        // Creates the data folder as well as the folder inside it that takes the store file's
        // name.
        Directory.CreateDirectory(Path.Combine(dataDir, name));
        File.WriteAllText(Path.Combine(dataDir, name, "inside.txt"), "keep me");
        return dataDir;
    }

    // Every entry under the folder with the content of each file: what "nothing lost" compares.
    private static string[] Snapshot(string root)
        => Directory.GetFileSystemEntries(root, "*", SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(p => File.Exists(p) ? p + "=" + File.ReadAllText(p) : p + "/")
            .ToArray();
}
