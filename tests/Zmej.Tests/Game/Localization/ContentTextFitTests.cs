/*
 * Measures the game's texts against the fields that display them, in each language of
 * TextFit.Languages. The constructor boots a host for its font and builds a dialog board apart
 * from the scene; other fields are taken from panels opened or built on demand. Each test walks
 * one source of text, hands every string with a descriptive label to TextFit, and calls AssertNone
 * at the end. Texts read through LaungeSystem depend on SS.sv.Lang, while those stored per
 * language are picked by PickIn, so the two kinds need different preparation.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Tests.Game.Localization;

/// <summary>
/// Every authored text in the field that shows it, in all four languages: the text table's
/// messages, the dialog phrases, choices and speakers, missions and their steps, notes, and the
/// messages that name an item.
/// </summary>
public sealed class ContentTextFitTests : IDisposable
{
    private readonly TestHost _t;
    private readonly TextFit _fit;
    private readonly DialogTablo _board;

    public ContentTextFitTests()
    {
        _t = new TestHost(setup: p => File.WriteAllText(Path.Combine(p.PersistentDataPath, SS.FileName),
            SaveJson.Write(new Save { CrntLoc = Location.BunkerBed, Lang = lng.eng })));
        _t.Boot();
        // Needs the booted host, because widths are measured with the font of its renderer.
        _fit = new TextFit(_t.Platform.Renderer.Font);
        // Hangs under a node of its own, so the board is there to be measured without a dialog
        // running.
        _board = DialogTabloBuilder.Build(new Node("Boxes"));
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The label of the board's choice button, which is measured with each choice text in turn.
    /// </summary>
    private Text ChoiceLabel => _board._menuBttn.GetComponent<MenuBuilder>()!.Text;

    /// <summary>The rows that are not one-phrase notices on the dialog board, and the fields that show them.</summary>
    private enum Box { Notice, Info, Question, Chapter }

    /// <summary>
    /// A key absent from this table is measured as a Notice, so a new message shown elsewhere needs
    /// a row here. НетМонет appears in two places and is checked in both, because fitting one field
    /// says nothing about the other.
    /// </summary>
    private static readonly Dictionary<string, Box[]> RowBoxes = new(StringComparer.Ordinal)
    {
        ["МонетыЗачислены"] = new[] { Box.Info },
        ["РекламаНеЗагружена"] = new[] { Box.Info },
        ["НетМонет"] = new[] { Box.Info, Box.Notice },
        ["МонетыПолучить"] = new[] { Box.Info },
        ["НедостаточенРанг"] = new[] { Box.Info },
        ["НетФедота"] = new[] { Box.Info },
        ["ПолнаяЭнергия"] = new[] { Box.Info },
        ["ПолноеЗдоровье"] = new[] { Box.Info },
        ["ПроблемаСЗагрузкой"] = new[] { Box.Info },
        ["ВключиПерезапусти"] = new[] { Box.Info },
        ["НайденныйАртефакт"] = new[] { Box.Info },
        ["НайденныйАртефактОписание"] = new[] { Box.Info },
        ["СилаДетектора"] = new[] { Box.Info },
        ["СилаДетектораОписание"] = new[] { Box.Info },
        ["УдалитьСохранения"] = new[] { Box.Question },
        ["РекламаРевард"] = new[] { Box.Question },
        ["ПревьюНачало"] = new[] { Box.Chapter },
        ["ПревьюВоспоминания"] = new[] { Box.Chapter },
        ["КонецВоспоминания"] = new[] { Box.Chapter },
    };

    /// <summary>
    /// Rows that are pieces of a screen rather than messages: the screens' own test lays them
    /// out where they stand, completed as their callers complete them.
    /// </summary>
    internal static readonly HashSet<string> ScreenRows = new(StringComparer.Ordinal)
    {
        "Урон", "Защита", "Здоровье", "Ранг", "Цена", "Репутация", "НидРанг",
        "Купить", "Продать", "ОтдатьФедоту", "Прочитать", "Использовать", "Да", "Нет", "Скачать",
        "ДосмотриРекламу", "Торговец", "АртефактЗаРекламу", "Рюкзак", "ОтношениеГруппировок", "Наёмники",
        "Сталкеры", "Текущее", "ВторостепенныеЗадания", "ЗаданийНет", "НаградаПолучена", "НаградаЧерез",
        "ИмяГероя", "Реклама", "НетСети",
        // Filled with a number or a name: checked below with the longest of them.
        "ПолученоМонет", "ПолученПредмет", "НетПредмета",
        // The settings panel's promotional line: checked on the panel itself.
        LaungeSystem.PromoKey, "ПромокодПослеПролога",
    };

    /// <summary>
    /// Opens a real panel with a dummy text and steps once so that it exists in the scene. Taking
    /// the last one found avoids any panel opened before it.
    /// </summary>
    private Text InfoLine()
    {
        Build.InfoPanel("x");
        _t.Host.Step();
        var panel = _t.Scene.FindObjectsOfType<InfoPanel>().Last();
        return panel.Text.GetComponent<Text>()!;
    }

    private Text Question()
    {
        // The two null arguments are enough here, as the panel is measured and never answered.
        Build.ChoicePanelBuild("x", null, null);
        _t.Host.Step();
        return _t.Scene.FindObjectsOfType<ChoicePanel>().Last().TextQwestion;
    }

    private Text Chapter()
    {
        // Builds the title screen from its template without jumping to it. Single throws unless
        // exactly one template names StartLoc as its script, so a renamed or doubled template
        // shows up here.
        var root = ScreenBuilder.Build(ScreenBuilder.LoadAll().Single(t => t.Script == nameof(StartLoc)));
        return root.Find("_text")!.GetComponent<Text>()!;
    }

    [Fact]
    public void Every_message_of_the_text_table_fits_where_it_is_shown()
    {
        // The fields are made once and reused for all languages; the text changes, not the box.
        var boxes = new Dictionary<Box, Text>
        {
            [Box.Notice] = _board._text,
            [Box.Info] = InfoLine(),
            [Box.Question] = Question(),
            [Box.Chapter] = Chapter(),
        };
        foreach (var lang in TextFit.Languages)
        {
            // Word and Fill read the current language from the save, so this must come before any
            // lookup in the loop.
            SS.sv.Lang = lang;
            // Skips the rows that belong to other screens. Three of them take a number or a name
            // and are measured separately below.
            foreach (var key in LaungeSystem.Table.Keys.Where(k => !ScreenRows.Contains(k)))
                foreach (var box in RowBoxes.GetValueOrDefault(key, new[] { Box.Notice }))
                {
                    // An unfilled {0} would be measured as three characters of its own, so a
                    // three-digit number takes its place.
                    var text = LaungeSystem.Word(key).Replace("{0}", "200", StringComparison.Ordinal);
                    _fit.CheckTyped(boxes[box], text, $"text \"{key}\" [{lang}] as {box}");
                }
            // A five-digit sum stands for a long amount, since the width grows with the digits.
            _fit.Check(boxes[Box.Info], LaungeSystem.Fill("ПолученоМонет", "99999"), $"text \"ПолученоМонет\" [{lang}] as Info");
            // Each item name is tried, because the longest one differs from language to language
            // and cannot be fixed in advance.
            foreach (var item in Inventory.ItemsDic.Values)
            {
                var name = item.NameIn(lang);
                _fit.Check(boxes[Box.Info], LaungeSystem.Fill("ПолученПредмет", name), $"text \"ПолученПредмет\" with {item.Name} [{lang}] as Info");
                _fit.CheckTyped(_board._text, LaungeSystem.Fill("НетПредмета", name), $"text \"НетПредмета\" with {item.Name} [{lang}] as Notice");
            }
        }
        // Must stay after the loops: it judges what the checks have gathered, so one run can name
        // misfits from several languages.
        _fit.AssertNone();
    }

    [Fact]
    public void Every_dialog_phrase_choice_and_speaker_fits_the_board()
    {
        // An empty dictionary would let the loops finish without a single check and the test would
        // pass. The mission and note tests guard their sources in the same way.
        Assert.NotEmpty(Dialog.DictDialog);
        foreach (var lang in TextFit.Languages)
        {
            foreach (var (name, entry) in Dialog.DictDialog)
            {
                var phrases = entry.DialogData.Phrases;
                for (var i = 0; i < phrases.Count; i++)
                {
                    var phrase = phrases[i];
                    // Phrases on the black background are shown in the centred field, the others
                    // in the usual one, and each must be measured in its own.
                    var field = phrase.Fon == DialogSprites.BlackImg ? _board._textCentre : _board._text;
                    _fit.CheckTyped(field, phrase.Text(lang), $"dialog \"{name}\" phrase {i} [{lang}]");
                    if (phrase.Menu == null)
                        continue;
                    for (var c = 0; c < phrase.Menu.Count; c++)
                    {
                        var m = phrase.Menu[c];
                        // In the label the choice counts from 1 but the phrase from 0, which
                        // matters when looking up a reported misfit.
                        _fit.Check(ChoiceLabel, PickIn(lang, m.ChoiceRus, m.ChoiceEng, m.ChoicePor, m.ChoiceSpa),
                            $"dialog \"{name}\" phrase {i} choice {c + 1} [{lang}]");
                    }
                }
            }
            // Speakers are walked outside the phrase loop, so each name is measured once per
            // language however many phrases it has.
            foreach (var who in CharacterManeger.CharDict.Values)
                _fit.Check(_board._name, PickIn(lang, who.NameRus, who.NameEng, who.NamePor, who.NameSpa), $"speaker {who.Character} [{lang}]");
        }
        _fit.AssertNone();
    }

    [Fact]
    public void Every_mission_title_and_step_fits_its_row_of_the_list()
    {
        // One row serves the whole catalogue: the mission named here just gets it built, and its
        // two fields then take the texts of every mission.
        var row = MissionList.Create(new Node("Boxes"), new MissionManager.MissionsSS { Name = Mission.ВыходаНет }, new MissionPanel());
        Assert.NotEmpty(MissionManager.Catalogue);
        foreach (var lang in TextFit.Languages)
            foreach (var m in MissionManager.Catalogue)
            {
                _fit.Check(row._titleName, PickIn(lang, m.TitleRus, m.TitleEng, m.TitlePor, m.TitleSpa), $"mission {m.Name} title [{lang}]");
                // All steps are measured, as any of them can become the description shown in the
                // row.
                for (var s = 0; s < m.Missions.Length; s++)
                {
                    var step = m.Missions[s];
                    _fit.Check(row._titleDescription, PickIn(lang, step.DescriptionRus, step.DescriptionEng, step.DescriptionPor, step.DescriptionSpa),
                        $"mission {m.Name} step {s} [{lang}]");
                }
            }
        _fit.AssertNone();
    }

    [Fact]
    public void Every_note_fits_the_notebook_page()
    {
        // Opened at note 0 to obtain the page; the loop then measures every note in that same
        // field.
        var page = PersonalNotebook.Create(0).GetComponent<PersonalNotebook>()!._text;
        Assert.NotEmpty(PersonalNotebook.Notes);
        foreach (var lang in TextFit.Languages)
            for (var i = 0; i < PersonalNotebook.Notes.Count; i++)
                _fit.Check(page, PersonalNotebook.Notes[i].In(lang), $"note {i} [{lang}]");
        _fit.AssertNone();
    }

    [Fact]
    public void Every_fighter_name_fits_the_squad_status_row()
    {
        // An empty specification is enough to build the row, since just its name field is used.
        var name = Ally.Create(new Node("Boxes"), new FightStage.Specification())._name;
        foreach (var lang in TextFit.Languages)
        {
            // Needed for the hero's name, which comes from the text table. The companions carry
            // their own names in four languages and go through PickIn.
            SS.sv.Lang = lang;
            _fit.Check(name, LaungeSystem.Word("ИмяГероя"), $"text \"ИмяГероя\" [{lang}]");
            foreach (var e in FightEncounters.All)
                foreach (var c in e.Companions)
                    _fit.Check(name, PickIn(lang, c.Name, c.NameEng, c.NamePor, c.NameSpa), $"fight {e.Type} companion {c.Name} [{lang}]");
        }
        _fit.AssertNone();
    }

    /// <summary>
    /// The four texts are passed in the order Russian, English, Portuguese, Spanish; all are
    /// strings, so a swapped pair compiles unnoticed. An unlisted language yields an empty string,
    /// which proves nothing about fit, so a new language needs an arm here.
    /// </summary>
    private static string PickIn(lng lang, string rus, string eng, string por, string spa) => lang switch
    {
        lng.rus => rus,
        lng.eng => eng,
        lng.por => por,
        lng.spa => spa,
        _ => "",
    };
}
