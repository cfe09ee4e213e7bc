using Zendu.Engine.Frame;
using Zendu.Engine.Platform;
using Zendu.Engine.Tests.Support;
using Zendu.Engine.Timing;

namespace Zendu.Engine.Tests.Platform;

public class DataDirectoryTests : IDisposable
{
    private readonly string? _savedXdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
    private readonly TempDir _dir = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", _savedXdg);
        _dir.Dispose();
    }

    [SkippableTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void On_linux_the_folder_follows_xdg_data_home_when_it_is_absolute(bool absolute)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The XDG rule is Linux's.");
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", absolute ? _dir.Path : "relative/data");

        var expected = absolute
            ? Path.Combine(_dir.Path, "ZenduPuzzle")
            : Path.Combine(home, ".local", "share", "ZenduPuzzle");
        Assert.Equal(expected, DataDirectory.Default());
    }

    [Fact]
    public void A_host_without_an_override_uses_the_default_folder_and_one_set_by_the_program_wins()
    {
        using var host = new EngineHost(new ManualClock());
        Assert.Equal(DataDirectory.Default(), Application.PersistentDataPath);

        Application.PersistentDataPath = _dir.Path;
        Assert.Equal(_dir.Path, Application.PersistentDataPath);
        Assert.Equal(Path.Combine(_dir.Path, Zendu.Engine.Storage.PrefsStore.FileName), host.Prefs.FilePath);
    }
}
