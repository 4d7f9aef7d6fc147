using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Ads;
using Zmej.Game.Content;
using Zmej.Game.Economy;
using Zmej.Game.Missions;
using Zmej.Game.Prison;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Localization;

/// <summary>
/// A language chosen while the game runs. Every label in the scene that shows a text of the
/// tables or of the content (an item's name or description, a mission's title) in the old
/// language is given the same text in the new one, so whatever is open changes at once; a
/// label built as a row and a value ("Price " and a number, a row's "{0}" filled) keeps its
/// value. A label no table knows stays as it is.
/// </summary>
public static class LangSwitch
{
    /// <summary>Chooses <paramref name="to"/> and retranslates what <paramref name="root"/> holds.</summary>
    public static void Change(Node? root, lng to)
    {
        var from = SS.sv.Lang;
        SS.sv.Lang = to;
        if (root != null && from != to)
        {
            var words = new Translator(Texts(), from, to);
            foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
                if (words.Translate(text.Value) is { } translated)
                    text.Value = translated;
            foreach (var label in root.GetComponentsInChildren<AdaptiveText>(includeInactive: true))
                label.Translate();
        }
    }

    /// <summary>Every text a label may show, each in the four languages.</summary>
    private static IEnumerable<LocalizedText> Texts()
    {
        foreach (var row in LaungeSystem.Table.Values)
            yield return row;
        foreach (var item in Inventory.Catalogue)
        {
            yield return new LocalizedText { Rus = item.NameRus, Eng = item.NameEng, Por = item.NamePor, Spa = item.NameSpa };
            yield return new LocalizedText { Rus = item.Description, Eng = item.DescriptionEng, Por = item.DescriptionPor, Spa = item.DescriptionSpa };
        }
        foreach (var mission in MissionManager.Catalogue)
            yield return new LocalizedText { Rus = mission.TitleRus, Eng = mission.TitleEng, Por = mission.TitlePor, Spa = mission.TitleSpa };
        foreach (var card in AdCard.Cards)
        {
            yield return card.Headline;
            yield return card.Body;
            yield return card.Action;
        }
        // The prison mode keeps a table of its own, and its own names and hints.
        foreach (var row in PrisonContent.Words.Values)
            yield return row;
        foreach (var label in PrisonContent.Data.Labels.Values)
            yield return label;
        foreach (var stage in PrisonContent.Stages)
        {
            yield return stage.Title;
            foreach (var fragment in stage.HelpList.SelectMany(h => h.Fragments))
                yield return new LocalizedText { Rus = fragment.Rus, Eng = fragment.Eng, Por = fragment.Por, Spa = fragment.Spa };
        }
        foreach (var item in PrisonContent.Data.Items)
            yield return new LocalizedText { Rus = item.Rus, Eng = item.Eng, Por = item.Por, Spa = item.Spa };
    }

    /// <summary>Old-language texts to new-language texts: whole, with a "{0}" in them, or as a label's opening.</summary>
    internal sealed class Translator
    {
        private readonly Dictionary<string, string> _whole = new(StringComparer.Ordinal);
        private readonly List<(string Before, string After, string To)> _filled = new();
        private readonly List<(string Opening, string To)> _openings = new();

        public Translator(IEnumerable<LocalizedText> texts, lng from, lng to)
        {
            foreach (var t in texts)
            {
                var old = t.In(from);
                var now = t.In(to);
                if (old.Length == 0)
                    continue;
                _whole.TryAdd(old, now);
                var hole = old.IndexOf("{0}", StringComparison.Ordinal);
                if (hole >= 0 && old.IndexOf("{0}", hole + 3, StringComparison.Ordinal) < 0 && now.Contains("{0}", StringComparison.Ordinal))
                    _filled.Add((old[..hole], old[(hole + 3)..], now));
                // A row that ends in a space is a label's opening: a number or a name follows it.
                if (old.Length > 1 && char.IsWhiteSpace(old[^1]))
                    _openings.Add((old, now));
            }
            // The longest first, so "Price of the detector " wins over "Price ".
            _filled.Sort((a, b) => (b.Before.Length + b.After.Length).CompareTo(a.Before.Length + a.After.Length));
            _openings.Sort((a, b) => b.Opening.Length.CompareTo(a.Opening.Length));
        }

        /// <summary>The text in the new language, or null when no table knows it.</summary>
        public string? Translate(string text)
        {
            if (text.Length == 0)
                return null;
            if (_whole.TryGetValue(text, out var whole))
                return whole;
            foreach (var (before, after, to) in _filled)
                if (text.Length > before.Length + after.Length
                    && text.StartsWith(before, StringComparison.Ordinal) && text.EndsWith(after, StringComparison.Ordinal))
                    return to.Replace("{0}", Part(text[before.Length..^after.Length]), StringComparison.Ordinal);
            foreach (var (opening, to) in _openings)
                if (text.Length > opening.Length && text.StartsWith(opening, StringComparison.Ordinal))
                    return to + Part(text[opening.Length..]);
            return null;
        }

        // What fills a row may itself be a text of the content: an item's name.
        private string Part(string value) => _whole.TryGetValue(value, out var t) ? t : value;
    }
}
