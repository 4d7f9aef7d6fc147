/*
 * Checks that SystemLanguageCode.Normalize and the language read back from a HeadlessPlatform
 * agree: the part before the first separator, trimmed and in lower case, or "en" for null, empty,
 * "iv", "C" and "POSIX".
 */
using Zmej.Engine.Platform;

namespace Zmej.Tests.Engine;

public sealed class SystemLanguageCodeTests
{
    [Theory]
    [InlineData("pt-BR", "pt")]
    [InlineData("pt_BR.UTF-8", "pt")]
    [InlineData("ES", "es")]
    [InlineData(" de ", "de")]
    [InlineData("zh-Hans-CN", "zh")]
    [InlineData("iv", "en")]   // the invariant culture
    [InlineData("C", "en")]
    [InlineData("POSIX", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void Window_and_headless_read_a_language_alike(string? given, string expected)
    {
        Assert.Equal(expected, SystemLanguageCode.Normalize(given));
        Assert.Equal(expected, new HeadlessPlatform("/nowhere") { SystemLanguage = given! }.SystemLanguage);
    }
}
