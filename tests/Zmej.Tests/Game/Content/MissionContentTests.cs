using Zmej.Game;
using Zmej.Game.Host;
using Zmej.Game.Missions;

namespace Zmej.Tests.Game.Content;

/// <summary>The mission catalogue holds together with the story that steps through it.</summary>
public sealed class MissionContentTests : IDisposable
{
    public MissionContentTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    /// <summary>The highest step each mission's story tests or sets, plus one: every list reaches at least this far.</summary>
    private static readonly Dictionary<Mission, int> StepsUsed = new()
    {
        [Mission.ВыходаНет] = 6, [Mission.ВнезапноеПробуждение] = 4, [Mission.ПринципыВыживания] = 4,
        [Mission.АномальноеРастение] = 3, [Mission.ЗаконченныеДела] = 1, [Mission.ПатроныДляЗота] = 1,
        [Mission.Поиски] = 2, [Mission.Охота] = 3, [Mission.СигналSOS] = 4, [Mission.ЭкстреннаяСвязь] = 7,
        [Mission.ТопливоДляГенераора] = 2, [Mission.ОпаснаяОхота] = 3, [Mission.ОпаснаяАномалия] = 6,
        [Mission.БылыеВремена] = 1, [Mission.ПервыеШаги] = 1, [Mission.ПропавшаяГруппа] = 6,
        [Mission.ЗаказчикЖдёт] = 1, [Mission.ОсобыйЗаказ] = 6, [Mission.ЧутьёМерзляка] = 13,
        [Mission.РаботаДляНаёмника] = 9, [Mission.БезМорали] = 6, [Mission.ВажныйГруз] = 2,
        [Mission.ЛёгкаяДобыча] = 4, [Mission.ПроклятаяАномалия] = 2, [Mission.ПлохоеПредчувствие] = 1,
        [Mission.ЗащитаАТП] = 1, [Mission.ДоставитьАртефакт] = 1,
    };

    [Fact]
    public void Every_mission_is_authored_once_with_four_titles_step_texts_and_goals()
    {
        var catalogue = MissionManager.Catalogue;
        // Entries, titles and steps are the catalogue's own check; the story's reach and the icons are checked here.
        var faults = MissionChecks.Faults(catalogue).ToList();
        foreach (var d in catalogue)
        {
            var m = d.Name;
            if (d.Missions.Length < StepsUsed[m])
                faults.Add($"{m}: {d.Missions.Length} steps, the story uses {StepsUsed[m]}");
            if (string.IsNullOrEmpty(d.Icon) || !File.Exists(Path.Combine(Zmej.Engine.Assets.AssetRegistry.FindRoot(), "art", d.Icon + ".svg")))
                faults.Add($"{m}: no icon '{d.Icon}'");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Every_note_the_notebook_moves_the_story_with_has_four_texts()
    {
        var notes = PersonalNotebook.Notes;
        Assert.True(notes.Count > 4);
        Assert.All(notes, n => Assert.DoesNotContain(new[] { n.Rus, n.Eng, n.Por, n.Spa }, string.IsNullOrWhiteSpace));
    }
}
