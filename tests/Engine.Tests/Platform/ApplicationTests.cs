/*
 * Checks what game code sees through the static Application, Screen and SystemInfo classes when a
 * HeadlessHost stands behind them. The tests set state or send notifications through _host, then
 * read the result back through the static side. Making another HeadlessHost switches the static
 * side to fresh state, which some tests use to show that an override or a quit request does not
 * carry over. Two small openers, one that records and one that throws, take the place of a
 * browser.
 */
using System.Globalization;
using Zendu.Engine.Core;
using Zendu.Engine.Frame;
using Zendu.Engine.Logging;
using Zendu.Engine.Math;
using Zendu.Engine.Platform;
using Zendu.Engine.Tests.Support;

namespace Zendu.Engine.Tests.Platform;

public class ApplicationTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so each case starts on its own
    /// host and Dispose ends it.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private sealed class RecordingOpener : IUrlOpener
    {
        /// <summary>
        /// Holds the normalised AbsoluteUri, which can differ in case from the text passed to
        /// OpenURL, so the test compares the count and not the strings.
        /// </summary>
        public readonly List<string> Opened = new();
        public void Open(Uri url) => Opened.Add(url.AbsoluteUri);
    }

    /// <summary>
    /// Chinese is split by script: zh-SG goes with the simplified names and zh-HK with the
    /// traditional ones, while bare zh names no script and stays CHINESE. A language without a name
    /// of its own, such as sw-KE, gives UNKNOWN.
    /// </summary>
    [Theory]
    [InlineData("en-US", "ENGLISH")]
    [InlineData("en-GB", "ENGLISH")]
    [InlineData("zh-CN", "CHINESESIMPLIFIED")]
    [InlineData("zh-Hans", "CHINESESIMPLIFIED")]
    [InlineData("zh-SG", "CHINESESIMPLIFIED")]
    [InlineData("zh-TW", "CHINESETRADITIONAL")]
    [InlineData("zh-HK", "CHINESETRADITIONAL")]
    [InlineData("zh-Hant", "CHINESETRADITIONAL")]
    [InlineData("zh", "CHINESE")]
    [InlineData("ja-JP", "JAPANESE")]
    [InlineData("ko-KR", "KOREAN")]
    [InlineData("pt-BR", "PORTUGUESE")]
    [InlineData("nb-NO", "NORWEGIAN")]
    [InlineData("hr-HR", "SERBOCROATIAN")]
    [InlineData("sw-KE", "UNKNOWN")]
    [InlineData("", "ENGLISH")]
    public void The_device_language_is_the_upper_case_english_name_of_the_ui_culture(string culture, string expected)
    {
        // The UI culture is ambient state that outlives the test, so the finally block puts it
        // back even when the assertion throws.
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo(culture);
            Assert.Equal(expected, Application.SystemLanguage);
        }
        finally
        {
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void An_override_replaces_the_device_language_in_upper_case_until_the_next_host()
    {
        // The spaces and lower case are deliberate: the value read back is trimmed and in upper
        // case.
        Application.SystemLanguage = " french ";
        Assert.Equal("FRENCH", Application.SystemLanguage);

        using var next = new HeadlessHost();
        // The expected name is worked out from the current culture, so the test passes whatever
        // language the machine runs in.
        Assert.Equal(SystemLanguageName.FromCulture(CultureInfo.CurrentUICulture), Application.SystemLanguage);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a?b=c", true)]
    [InlineData("HTTPS://EXAMPLE.COM/", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    [InlineData("/local/path", false)]
    public void Only_http_and_https_addresses_are_opened(string url, bool opened)
    {
        // Set before the call so that an accepted address is recorded here instead of starting a
        // real browser.
        var opener = new RecordingOpener();
        _host.App.UrlOpener = opener;
        using var log = new LogCapture();

        var result = Application.OpenURL(url);

        Assert.Equal(opened, result);
        // An address leads to one of two outcomes: one opened entry and no matching warning, or no
        // entry and one warning that quotes the address as given.
        Assert.Equal(opened ? 1 : 0, opener.Opened.Count);
        Assert.Equal(opened ? 0 : 1, log.At(LogLevel.Warning).Count(m => m.Contains(url, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_failing_opener_is_logged_and_reported_as_not_opened()
    {
        _host.App.UrlOpener = new ThrowingOpener();
        using var log = new LogCapture();

        // The opener's exception must not reach the caller. It becomes a false result and a single
        // error entry.
        Assert.False(Application.OpenURL("https://example.com"));
        Assert.Single(log.At(LogLevel.Error));
    }

    private sealed class ThrowingOpener : IUrlOpener
    {
        public void Open(Uri url) => throw new InvalidOperationException("no browser");
    }

    [Fact]
    public void Quit_raises_the_request_once_and_a_new_host_starts_without_it()
    {
        var raised = 0;
        _host.App.QuitRequested += () => raised++;

        // The second call must leave the flag set without raising the event again, so the counter
        // stays at 1.
        Application.Quit();
        Application.Quit();

        Assert.True(_host.App.IsQuitRequested);
        Assert.Equal(1, raised);
        using var next = new HeadlessHost();
        Assert.False(next.App.IsQuitRequested);
    }

    [Fact]
    public void Pause_and_quit_notifications_reach_application_listeners_after_behaviours()
    {
        var journal = new List<string>();
        // Behaviour and application listeners write to this one list, which makes their relative
        // order visible. The component's own list is replaced before any notification is sent.
        new GameObject("b").AddComponent<NotedBehaviour>().Journal = journal;
        Application.PauseChanged += p => journal.Add($"app pause {p}");
        Application.Quitting += () => journal.Add("app quit");

        _host.NotifyPause(true);
        Assert.True(_host.App.IsPaused);
        _host.NotifyPause(false);
        _host.NotifyQuit();
        // A repeated quit notification adds nothing: the journal below has one quit entry from the
        // behaviour and one from the application.
        _host.NotifyQuit();

        Assert.Equal(["behaviour pause True", "app pause True", "behaviour pause False", "app pause False", "behaviour quit", "app quit"], journal);
        Assert.False(_host.App.IsPaused);
    }

    private sealed class NotedBehaviour : Behaviour
    {
        public List<string> Journal = new();
        protected override void OnApplicationPause(bool paused) => Journal.Add($"behaviour pause {paused}");
        protected override void OnApplicationQuit() => Journal.Add("behaviour quit");
    }

    [Fact]
    public void The_screen_starts_at_the_reference_layout_and_follows_the_backend()
    {
        Assert.Equal((1080, 1920, ScreenOrientation.Portrait), (Screen.Width, Screen.Height, Screen.Orientation));
        Assert.Equal(new Rect(0, 0, 1080, 1920), Screen.SafeArea);

        // Fits the 1080 x 1920 screen, since 102 + 1728 = 1830, so it is accepted.
        _host.Screen.SetSafeArea(new Rect(0, 102, 1080, 1728));
        Assert.Equal(new Rect(0, 102, 1080, 1728), Screen.SafeArea);

        // A safe area that no longer fits the new size is dropped rather than left off-screen.
        _host.Screen.SetSize(960, 540);
        // Orientation follows from the size, 960 being wider than 540. The old area reached down
        // to 1830, far past the new height of 540, so the full screen replaces it.
        Assert.Equal(ScreenOrientation.Landscape, Screen.Orientation);
        Assert.Equal(new Rect(0, 0, 960, 540), Screen.SafeArea);
    }

    /// <summary>
    /// Each row breaks one rule: a negative x, a width of 1081 on a 1080 screen, a bottom edge at
    /// 1900 + 100 = 2000 on a height of 1920, and a zero width.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 100f, 100f)]
    [InlineData(0f, 0f, 1081f, 100f)]
    [InlineData(0f, 1900f, 100f, 100f)]
    [InlineData(0f, 0f, 0f, 100f)]
    public void A_safe_area_off_the_screen_is_refused(float x, float y, float w, float h)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _host.Screen.SetSafeArea(new Rect(x, y, w, h)));
        // A refused area leaves the previous one in force, here the full screen.
        Assert.Equal(new Rect(0, 0, 1080, 1920), Screen.SafeArea);
    }

    [Fact]
    public void The_device_identifier_is_stable_and_holds_no_machine_name()
    {
        var id = SystemInfo.DeviceUniqueIdentifier;
        using var next = new HeadlessHost();

        Assert.Equal(id, SystemInfo.DeviceUniqueIdentifier);
        Assert.Matches("^[0-9a-f]{40}$", id);
        // The identifier is lower-case hex, so the machine name is lowered first. Otherwise a
        // difference in case alone would let the check pass.
        Assert.DoesNotContain(Environment.MachineName.ToLowerInvariant(), id);
    }
}
