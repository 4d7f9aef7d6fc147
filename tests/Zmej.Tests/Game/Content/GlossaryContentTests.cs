/*
 * Searches the translated content for wordings the glossary rules out, with one test case per row
 * of Variants. ContentTexts supplies the texts with their file, path and language; Faults filters
 * them by language and pattern and builds a message that names the place and the preferred form.
 * Two further tests guard the search itself: one shows that the scanned files yield texts in all
 * four languages, the other runs Faults on a small fixture and checks the reported path.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Zmej.Tests.Game.Content;

/// <summary>
/// One voice per language: the people, items and errands are named in dialogs, notes, missions and
/// items only as the glossary of docs/story.md names them. Each row is a form that crept in once
/// (a transliteration, a second translation, a British spelling, a calque) and the form to use.
/// Every file under content/dialogs is read, so a new chapter is held to the same names.
/// </summary>
public sealed class GlossaryContentTests
{
    /// <summary>
    /// Paths relative to the content root. "dialogs" is a folder and is searched recursively for
    /// JSON files, so new chapters need no entry here; the others are single files, and a missing
    /// one throws when it is read.
    /// </summary>
    private static readonly string[] Scanned = ["dialogs", "notes.json", "missions.json", "items.json"];

    /// <summary>
    /// A row holds a language code, a regular expression and the form to use; "*" applies the row
    /// to all languages. The third value only appears in the failure message and is never matched,
    /// so it may be a hint or a list. Patterns are case-sensitive unless they begin with (?i),
    /// which matters where only the capitals are wrong, as in "Сердце звезды". Word boundaries keep
    /// a short name like Lom from matching inside a longer word, while `\bcolour` leaves its end
    /// open to catch "colours" and "coloured" too. A new row becomes a new test case without other
    /// changes.
    /// </summary>
    public static TheoryData<string, string, string> Variants => new()
    {
        // Every language.
        { "*", @"\.\.\.", "… (one character)" },

        // The cast: nicknames are translated, once.
        { "Eng", @"\bMerzlyak\b", "Chilly" },
        { "Eng", @"\bMrakobes\b", "Fanatic" },
        { "Eng", @"\bTesak\b", "Cleaver" },
        { "Eng", @"\bChi(zh|j)\b", "Finch" },
        { "Eng", @"\bSer(iy|yi|yj)\b", "Grey" },
        { "Eng", @"\b(Voron|Crow)\b", "Raven" },
        { "Eng", @"\bEnot\b", "Raccoon" },
        { "Eng", @"\bPri(ts|c)ep\b", "Trailer" },
        { "Eng", @"\bSkif\b", "Scythian" },
        { "Eng", @"\bCherep\b", "Skull" },
        { "Eng", @"\bSkazochnik\b", "Storyteller" },
        { "Eng", @"\bKollektor\b", "the Collector" },
        { "Eng", @"\bCommander Khaletsky\b", "Major Khaletsky" },
        { "Eng", @"\bLom\b", "Crowbar" },
        { "Por", @"\bMrakobes\b", "Fanático" },
        { "Por", @"\bMerzlyak\b", "Friorento" },
        { "Por", @"\b(Tesak|Cutelo)\b", "Facão" },
        { "Por", @"\bCinzento\b", "Cinza" },
        { "Por", @"\bColetor\b", "Colecionador" },
        { "Por", @"(?i)\bpé-de-cabra\b", "Pé de Cabra" },
        { "Por", @"(?i)\bcomandante Khaletsky\b", "major Khaletsky" },
        { "Spa", @"\bMrakobes\b", "Fanático" },
        { "Spa", @"\bMerzlyak\b", "Friolero" },
        { "Spa", @"\bTesak\b", "Machete" },
        { "Spa", @"\b(Recolector|Coleccionador|Colector)\b", "el Coleccionista" },
        { "Spa", @"(?i)\bcomandante Khaletsky\b", "mayor Khaletsky" },

        // The errands, as the PDA lists them and the settings panel names Zot's.
        { "Eng", @"Merzlyak's Hunch", "Chilly's Hunch" },
        { "Eng", @"Emergency Contact", "Emergency Call" },
        { "Eng", @"Cartridges for Zot", "Ammo for Zot" },
        { "Eng", @"\bDefence\b", "Defense" },
        { "Por", @"Contato de emergência", "Chamada de emergência" },
        { "Por", @"Cartuchos para o Zot", "Munição para Zot" },
        { "Spa", @"Contacto de emergencia", "Llamada de emergencia" },
        { "Spa", @"Cartuchos para Zot", "Munición para Zot" },

        // Items and their makers' words: no model names, no English inside the other languages.
        { "Eng", @"\bSVD\b", "Zot's sniper rifle, sniper cartridges" },
        { "Eng", @"(?i)\bmedkits?\b", "first-aid kit" },
        { "Eng", @"(?i)\b(lunar energy|energy of the moon)\b", "Moon Energy" },
        { "Por", @"\bSVD\b", "o fuzil de precisão do Zot, cartuchos de precisão" },
        { "Por", @"\bImpulse\b", "Impulso" },
        { "Por", @"\bSignal\b", "Sinal" },
        { "Por", @"\bSeñal\b", "Sinal" },
        { "Por", @"(?i)\benergia lunar\b", "Energia da Lua" },
        { "Por", @"(?i)\b(kit médico|medkit)\b", "kit de primeiros socorros" },
        { "Spa", @"\bSVD\b", "el fusil de precisión de Zot, cartuchos de precisión" },
        { "Spa", @"\bImpulse\b", "Impulso" },
        { "Spa", @"\bSignal\b", "Señal" },
        { "Spa", @"\bSinal\b", "Señal" },
        { "Spa", @"(?i)\benergía lunar\b", "Energía de la Luna" },
        { "Spa", @"(?i)\benergía de piedra\b", "Energía de la Piedra" },
        { "Spa", @"(?i)\bfusil de francotirador\b", "fusil de precisión" },
        { "Spa", @"(?i)\btela engomada\b", "tela cauchutada (rubberized)" },
        { "Rus", @"Сердце звезды", "Сердце Звезды" },
        { "Rus", @"Энергия (луны|камня|земли)", "Энергия Луны, Камня, Земли" },
        { "Rus", @"\bСВД\b", "снайперская винтовка Зота, снайперские патроны" },

        // Game terms: one gender for the PDA, one word for the rank.
        { "Por", @"\b(a|da|na|pela|sua|uma|essa|esta) PDA\b", "o PDA" },
        { "Por", @"(?i)\bclassificaç(ão|ões)\b", "patente" },
        { "Spa", @"\b(el|del|al|un|este|ese) PDA\b", "la PDA" },
        { "Spa", @"(?i)\busted(es)?\b", "tú, vosotros" },

        // US spelling.
        { "Eng", @"(?i)\bartefacts?\b", "artifact" },
        { "Eng", @"(?i)\barmour(ed)?\b", "armor" },
        { "Eng", @"(?i)\baerials?\b", "antenna" },
        { "Eng", @"(?i)\blitres?\b", "liters" },
        { "Eng", @"(?i)\bpetrol\b", "gas station" },
        { "Eng", @"(?i)\bcolour", "color" },
        { "Eng", @"(?i)\bcentre\b", "center" },
        { "Eng", @"(?i)\b(rubberis|recognis|realis|organis|apologis|neutralis|analys)(e|ed|es|ing)\b", "-ize, -yze" },
        { "Eng", @"(?i)\b(towards|burnt|commonest)\b", "toward, burned, most common" },
        { "Eng", @"(?i)\bstoreys?\b", "story, stories" },

        // Calques the review found.
        { "Eng", @"(?i)sleeping room", "the bunk room" },
        { "Eng", @"(?i)\blike over an?\b", "like heat over a campfire, as if it were a chasm" },
        { "Eng", @"(?i)\b(your|my) (backpack|rucksack|inventory)\b", "your bag" },
        { "Eng", @"(?i)for the third month", "for three months now" },
        { "Eng", @"(?i)nobody advises", "nobody cares to find out" },
        { "Spa", @"(?i)ya he tenido bastante de", "estoy harto de" },
        { "Spa", @"(?i)nadie aconseja", "nadie tiene ganas de comprobarlo" },
        { "Eng", @"(?i)\bfrozen like a dog\b", "frozen to the bone" },
        { "Eng", @"(?i)\bhow is your business\b", "how you get it is your business" },
        { "Eng", @"(?i)\bholds the road no more\b", "no longer holds the road" },
        { "Por", @"(?i)\bcongelad[oa] feito um cachorro\b", "congelado até os ossos" },
        { "Spa", @"(?i)\bhelad[oa] como un perro\b", "helado hasta los huesos" },
    };

    /// <summary>Each text of <paramref name="texts"/> in the row's language that uses the variant.</summary>
    private static List<string> Faults(IEnumerable<ContentText> texts, string lang, string pattern, string glossary)
    {
        var variant = new Regex(pattern, RegexOptions.CultureInvariant);
        // Gives one fault per text, quoting the first hit: a text that uses the variant twice is
        // listed once, and a second hit shows up only after the first is corrected.
        return texts
            .Where(t => (lang == "*" || t.Lang == lang) && variant.IsMatch(t.Text))
            .Select(t => $"{t.File} {t.Where}: \"{variant.Match(t.Text).Value}\" where the glossary says \"{glossary}\", in \"{t.Text}\"")
            .ToList();
    }

    [Fact]
    public void Every_dialog_file_is_read_in_all_four_languages()
    {
        // Without this test a file that yielded no texts would pass the glossary search unnoticed,
        // because there would be nothing to match.
        var texts = ContentTexts.Under(Scanned).ToList();
        // Backslashes become slashes because ContentTexts reports its paths that way; otherwise
        // the comparison below would find no dialog texts on Windows.
        var dialogFiles = Directory.EnumerateFiles(Path.Combine(ContentTexts.Root, "dialogs"), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(ContentTexts.Root, f).Replace('\\', '/'));
        // ContentTexts knows exactly four language codes, so four distinct values mean all of
        // them. The count is per file: a single entry lacking a translation does not fail here as
        // long as the language occurs elsewhere in that file.
        foreach (var file in dialogFiles.Append("notes.json").Append("missions.json").Append("items.json"))
            Assert.True(texts.Where(t => t.File == file).Select(t => t.Lang).Distinct().Count() == 4, $"{file} is not read in all four languages");
    }

    [Theory]
    [MemberData(nameof(Variants))]
    public void No_text_uses_a_form_the_glossary_replaced(string lang, string pattern, string glossary)
    {
        // Reads and parses the scanned files anew for each row, so the cases share no state and
        // can run alone.
        var faults = Faults(ContentTexts.Under(Scanned), lang, pattern, glossary);
        // Joins the faults into the message, so one run shows all the places to change for this
        // row.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_variant_is_reported_with_its_file_block_phrase_and_the_glossary_form()
    {
        // Only the texts count: a fight type or a key spelled like a variant is a name in code.
        const string fixture = """
            { "Blocks": [ { "Name": "Встреча", "Fight": "Mrakobes", "Phrases": [
                { "TextRus": "Где мой КПК?", "TextEng": "Where's my PDA?", "TextPor": "Cadê o meu PDA?", "TextSpa": "¿Dónde está el PDA?" },
                { "TextRus": "Мракобес.", "TextEng": "Mrakobes.", "TextPor": "O Fanático.", "TextSpa": "Fanático." } ] } ] }
            """;
        using var doc = JsonDocument.Parse(fixture);
        // The fixture goes through the same walk as real files. "Fight": "Mrakobes" yields no
        // text, since the field name ends in none of the language codes.
        var texts = ContentTexts.Of("dialogs/99_test.json", doc.RootElement).ToList();

        // Single proves two things: the Spanish "el PDA" is found, and the other languages, which
        // also mention a PDA, add no fault.
        var pda = Assert.Single(Faults(texts, "Spa", @"\b(el|del|al|un|este|ese) PDA\b", "la PDA"));
        // The block is named by its Name, "Встреча", whereas the phrase has neither Name nor Key
        // and falls back to its index, giving Phrases[0].
        Assert.StartsWith("dialogs/99_test.json Blocks[Встреча].Phrases[0].TextSpa: \"el PDA\" where the glossary says \"la PDA\"", pda);
        var fanatic = Assert.Single(Faults(texts, "Eng", @"\bMrakobes\b", "Fanatic"));
        // Index 1 is the second phrase, the only place where an English text says "Mrakobes".
        Assert.Contains("Blocks[Встреча].Phrases[1].TextEng", fanatic);
        // The pattern does match the English text of the same phrase, so an empty result shows
        // that the language filter works.
        Assert.Empty(Faults(texts, "Por", @"\bMrakobes\b", "Fanático"));
    }
}
