/*
 * Checks that OpenUrlButton passes only http and https addresses to the app's URL opener. A
 * recording opener replaces the real one, so no browser is started, and a simulated press and
 * release in the middle of the button makes the click.
 */
using System.Numerics;
using Zendu.Engine.Logging;
using Zendu.Engine.Platform;
using Zendu.Engine.UI.Controls;
using Zendu.Game.Tests.Core;
using Zendu.UI.Widgets.Pointer;

namespace Zendu.Game.Tests.Widgets.Pointer;

public class OpenUrlButtonTests
{
    private sealed class RecordingOpener : IUrlOpener
    {
        public readonly List<string> Opened = new();
        /// <summary>
        /// Stores the normalised form of the address, so the expected value is also put through Uri
        /// before the two are compared.
        /// </summary>
        public void Open(Uri url) => Opened.Add(url.AbsoluteUri);
    }

    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/terms?lang=en", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void A_click_opens_only_web_addresses_and_logs_anything_else_as_an_error(string url, bool opens)
    {
        using var box = new PointerSandbox();
        var opener = new RecordingOpener();
        box.Host.App.UrlOpener = opener;
        var go = box.Box("btnPrivacy", 0, 0, 300, 100);
        go.AddComponent<Button>();
        go.AddComponent<OpenUrlButton>().url = url;
        box.Host.Step();
        // Recording starts after the setup, so the count covers only errors logged from the click
        // onwards.
        using var log = new LogRecorder();

        box.Input.PressPointer(new Vector2(150, 50));
        box.Host.Step();
        box.Input.ReleasePointer();
        box.Host.Step();

        Assert.Equal(opens ? [new Uri(url).AbsoluteUri] : [], opener.Opened);
        Assert.Equal(opens ? 0 : 1, log.Lines.Count(l => l.level == LogLevel.Error));
    }
}
