/*
 * Checks which strings `StartInfoFor` accepts as web addresses and what start information it
 * builds for each host system. Nothing is launched: the tests only inspect the returned object,
 * and null means the address was refused.
 */
using Zmej.Desktop;
using static Zmej.Desktop.UrlLauncher;

namespace Zmej.Tests.Desktop;

public class UrlLauncherTests
{
    [Theory]
    [InlineData("https://example.org/game?id=5", true)]
    [InlineData("http://example.org", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/A", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.org", false)]
    [InlineData("ftp://example.org/file", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("https://", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_addresses_are_opened(string? url, bool opened)
    {
        // The verdict may not depend on the system, so each address is tried against all `HostOs`
        // values.
        foreach (var os in Enum.GetValues<HostOs>())
            Assert.Equal(opened, StartInfoFor(url, os) != null);
    }

    [Theory]
    [InlineData("Linux", "xdg-open")]
    [InlineData("MacOS", "open")]
    public void The_address_reaches_the_opener_as_one_escaped_argument_without_a_shell(string os, string opener)
    {
        // The space, quote, semicolon and `$(id)` would each matter to a shell; here they must
        // stay inside one argument.
        var info = StartInfoFor("https://example.org/a b\";rm -rf ~ $(id)", Enum.Parse<HostOs>(os))!;

        Assert.Equal(opener, info.FileName);
        Assert.False(info.UseShellExecute);
        // .NET refuses to start a process with both `Arguments` and `ArgumentList` filled, so the
        // address may travel only in the list.
        Assert.Equal("", info.Arguments);
        var argument = Assert.Single(info.ArgumentList);
        Assert.StartsWith("https://example.org/", argument);
        Assert.DoesNotContain(' ', argument);
        Assert.DoesNotContain('"', argument);
    }

    [Fact]
    public void Windows_hands_the_checked_address_to_the_shell_as_the_file_to_open()
    {
        var info = StartInfoFor("https://example.org/page", HostOs.Windows)!;

        Assert.True(info.UseShellExecute);
        Assert.Equal("https://example.org/page", info.FileName);
        Assert.Empty(info.ArgumentList);
    }
}
