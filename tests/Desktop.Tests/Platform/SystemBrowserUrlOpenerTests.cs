/*
 * Checks the start info built for opening an address in the browser, without starting a process.
 */
using Zendu.Desktop.App;

namespace Zendu.Desktop.Tests.Platform;

public class SystemBrowserUrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("http://example.com/?q=\"x\"&y=$(id)", "http://example.com/?q=%22x%22&y=$(id)")]
    public void The_address_is_the_last_single_argument_and_no_shell_reads_it(string url, string argument)
    {
        var start = SystemBrowserUrlOpener.StartInfo(new Uri(url));

        Assert.False(start.UseShellExecute);
        Assert.Equal("", start.Arguments);
        // Indexed from the end, so a platform's command may take arguments of its own before the
        // address, which must stay one list item.
        Assert.Equal(argument, start.ArgumentList[^1]);
        Assert.Equal(OperatingSystem.IsWindows() ? "rundll32.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open", start.FileName);
    }
}
