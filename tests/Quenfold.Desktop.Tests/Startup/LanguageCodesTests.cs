/*
 * Checks how a locale name is cut to its lower-case language: de_DE.UTF-8 gives de and FR gives
 * fr. Names without a language, such as C, and empty or missing ones give null.
 */
using System.Globalization;
using Quenfold.Desktop.Startup;

namespace Quenfold.Desktop.Tests.Startup;

public sealed class LanguageCodesTests
{
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("pt-BR", "pt")]
    [InlineData("FR", "fr")]
    [InlineData("sr_RS@latin", "sr")]
    [InlineData("C", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void The_language_of_a_locale_name(string? locale, string? expected) =>
        Assert.Equal(expected, LanguageCodes.FromLocale(locale));

    [Fact]
    public void The_invariant_culture_falls_back_to_english() =>
        Assert.Equal(LanguageCodes.Fallback, LanguageCodes.FromCulture(CultureInfo.InvariantCulture));
}
