using System.Text.RegularExpressions;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// The Portuguese of the game is Brazilian: forms that only Portugal uses read as a different
/// game. The rows whose wording is fixed word for word stay as they are.
/// </summary>
public sealed partial class PortugueseContentTests
{
    private static readonly HashSet<string> FixedWording = new(StringComparer.Ordinal)
    {
        "Não conseguiste lidar com o monstro. Tente mudar o seu equipamento.",
    };

    public static TheoryData<string, string> EuropeanForms => new()
    {
        { @"\bartefactos?\b", "artefato" },
        { @"\becrãs?\b", "tela" },
        { @"\btelemóve(l|is)\b", "celular" },
        { @"\bcomboios?\b", "trem" },
        { @"\bautocarros?\b", "ônibus" },
        { @"\bcasa de banho\b", "banheiro" },
        { @"\bpequeno-almoço\b", "café da manhã" },
        { @"\baté (ao|à|aos|às)\b", "até o / até a" },
        // "a" + infinitive as a progressive: Brazil says "continuar jogando", "está fazendo".
        { @"\b(estou|estás|está|estamos|estão|estava|estavam|continuar|continua|continuo|continue|continuam)\s+a\s+\p{L}+(ar|er|ir)\b", "gerund" },
        // A pronoun after the verb where Brazil puts it before: "a Zona se lembra".
        { @"\b(lembra|lembro|lembram|esquece|esqueço|esquecem)-(se|me)\b", "se lembra, me lembro" },
        { @"\b(tu|teu|tua|teus|tuas|contigo)\b", "você, seu, sua, com você" },
    };

    private static IEnumerable<ContentText> PortugueseTexts() =>
        ContentTexts.Under(".").Where(t => t.Lang == "Por");

    [Fact]
    public void The_content_holds_portuguese_texts_to_check()
    {
        Assert.Contains(PortugueseTexts(), t => t.Text.Contains("moedas", StringComparison.Ordinal));
    }

    [Theory]
    [MemberData(nameof(EuropeanForms))]
    public void No_portuguese_text_uses_a_form_of_portugal(string pattern, string brazilian)
    {
        var form = new Regex(pattern, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant);
        var found = PortugueseTexts()
            .Where(t => !FixedWording.Contains(t.Text) && form.IsMatch(t.Text))
            .Select(t => $"{t.File} {t.Where}: \"{form.Match(t.Text).Value}\" (Brazil: {brazilian}) in \"{t.Text}\"")
            .ToList();

        Assert.True(found.Count == 0, string.Join("\n", found));
    }
}
