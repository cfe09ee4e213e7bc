/*
 * Checks where persistent data goes: the default folder built from a product name, the
 * XDG_DATA_HOME rule on Linux, and a path set by the program, which wins over both. The
 * environment variable belongs to the whole process, so the class saves it on construction and
 * restores it on disposal.
 */
using Zendu.Engine.Frame;
using Zendu.Engine.Platform;
using Zendu.Engine.Tests.Support;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Platform;

public class DataDirectoryTests : IDisposable
{
    /// <summary>
    /// Read before the test body can change the variable. Null means it was unset, and writing null
    /// back in Dispose removes it again.
    /// </summary>
    private readonly string? _savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly TempDir _dir = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _savedXdg);
        _dir.Dispose();
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    [InlineData("a/b")]
    public void A_name_that_cannot_be_a_folder_is_refused(string name)
        => Assert.Throws<ArgumentException>(() => DataDirectory.Default(name));

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_linux_the_folder_follows_xdg_data_home_when_it_is_absolute(bool absolute)
    {
        // Ends the test as skipped on other systems, before the environment is touched.
        Skip.IfNot(OperatingSystem.IsLinux(), "The XDG rule is Linux's.");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", absolute ? _dir.Path : "relative/data");

        // A relative XDG_DATA_HOME is ignored, and the folder falls back to .local/share under the
        // user's home.
        var expected = absolute
            ? Path.Combine(_dir.Path, "SomeGame")
            : Path.Combine(home, ".local", "share", "SomeGame");
        Assert.Equal(expected, DataDirectory.Default("SomeGame"));
    }

    [Fact]
    public void A_host_without_an_override_uses_the_folder_of_its_product_name_and_one_set_by_the_program_wins()
    {
        using var host = new EngineHost(new ManualClock());
        host.App.ProductName = "SomeGame";
        Assert.Equal(DataDirectory.Default("SomeGame"), Application.PersistentDataPath);

        Application.PersistentDataPath = _dir.Path;
        Assert.Equal(_dir.Path, Application.PersistentDataPath);
        // The preferences file follows the override, because its path lies in the folder just set
        // and not in the default one.
        Assert.Equal(Path.Combine(_dir.Path, Zendu.Engine.Storage.PrefsStore.FileName), host.Prefs.FilePath);
    }
}
