using System.Text.Json.Serialization;
using Zmej.Engine;
using Zmej.Game.Content;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Missions;

/// <summary>
/// The missions service: the only code that changes mission state. Every change plays the
/// mission sound, marks the PDA button and writes the save at once.
/// </summary>
public sealed class MissionManager : Component
{
    /// <summary>The saved state of one active mission.</summary>
    public sealed class MissionsSS
    {
        public Mission Name;

        /// <summary>Bound again by name whenever the service starts; meaningless in the file.</summary>
        [JsonConverter(typeof(MissionBlockConverter))]
        public MissionData? MissionBlock;

        public int CrntStep;
        public bool Select;
    }

    public delegate void VoidMission(Mission m);
    public delegate bool CrntStepDel(Mission m, int step);
    public delegate bool IsCompliteDel(Mission m);
    public delegate void SetStepDel(Mission m, int step);

    public static VoidMission? Add;
    public static CrntStepDel? CrntStep;
    public static IsCompliteDel? Cointains;
    public static IsCompliteDel? IsComplite;
    public static VoidMission? Complite;
    public static VoidMission? NextStep;
    public static SetStepDel? SetStep;

    public static MissionManager? Static;

    private static List<MissionData>? _catalogue;

    /// <summary>The mission catalogue, one asset per mission.</summary>
    public MissionData[] _missions = Array.Empty<MissionData>();

    /// <summary>The authored catalogue (content/missions.json), read once per process.</summary>
    public static List<MissionData> Catalogue => _catalogue ??= ContentCheck.Logged(GameContent.Load("missions.json", () => new MissionFile()).Missions, "missions.json", MissionChecks.Faults);

    protected override void Awake()
    {
        Static = this;
        Build._KPK = KPK.Create;
        Build._note = PersonalNotebook.Create;
        _missions = Catalogue.ToArray();
        foreach (var active in SS.sv.ActiveMissions)
            active.MissionBlock = Find(active.Name);
        RepairSteps();
        Add = AddVoid;
        CrntStep = CrntStepVoid;
        Cointains = ContainsVoid;
        IsComplite = IsCompliteVoid;
        Complite = CompliteVoid;
        NextStep = NextStepVoid;
        SetStep = SetStepVoid;
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    private MissionData? Find(Mission m) => _missions.FirstOrDefault(d => d.Name == m);

    /// <summary>A saved mission whose asset is gone or whose step is off its list would break the PDA: put right, with a log line.</summary>
    private static void RepairSteps()
    {
        var removed = SS.sv.ActiveMissions.RemoveAll(a => a.MissionBlock == null || a.MissionBlock.Missions.Length == 0);
        if (removed > 0)
        {
            Log.Warning($"save repair: dropped {removed} active mission(s) without a catalogue entry");
            SS.NoteRepaired();
        }
        foreach (var a in SS.sv.ActiveMissions)
        {
            // Below the list or past it, a step is taken to the nearest one there is.
            var last = a.MissionBlock!.Missions.Length - 1;
            var step = Math.Clamp(a.CrntStep, 0, last);
            if (step == a.CrntStep)
                continue;
            Log.Warning($"save repair: {a.Name} was on step {a.CrntStep} of {last + 1}; set to {step}");
            a.CrntStep = step;
            SS.NoteRepaired();
        }
    }

    /// <summary>How many steps a mission has in the catalogue (0 for one it does not hold).</summary>
    public static int StepCount(Mission m) => Catalogue.FirstOrDefault(d => d.Name == m)?.Missions.Length ?? 0;

    private static MissionsSS? Active(Mission m) => SS.sv.ActiveMissions.FirstOrDefault(a => a.Name == m);

    private static void Signal()
    {
        Music.PlaySound(Music.Type.Mission);
        Service.Wired(Interface.Static)?.ActiveMap();
        SS.Quit();
    }

    private void AddVoid(Mission m)
    {
        if (SS.sv.CompliteMissions.Contains(m))
            return;
        var anySelected = false;
        foreach (var a in SS.sv.ActiveMissions)
        {
            if (a.Name == m)
                return;
            anySelected |= a.Select;
        }
        var added = false;
        foreach (var data in _missions.Where(d => d.Name == m))
        {
            SS.sv.ActiveMissions.Add(new MissionsSS { Name = m, MissionBlock = data, CrntStep = 0, Select = !anySelected });
            anySelected = true;
            added = true;
        }
        if (!added)
            return;
        // The opening mission arrives with the waking: no chime over it.
        if (m != Mission.ВыходаНет)
            Music.PlaySound(Music.Type.Mission);
        Service.Wired(Interface.Static)?.ActiveMap();
        SS.Quit();
    }

    private static bool CrntStepVoid(Mission m, int step) => Active(m) is { } a && a.CrntStep == step;

    private static bool IsCompliteVoid(Mission m) => SS.sv.CompliteMissions.Contains(m);

    private static bool ContainsVoid(Mission m) => Active(m) != null || SS.sv.CompliteMissions.Contains(m);

    private static void SetStepVoid(Mission m, int step)
    {
        if (Active(m) is not { } a)
            return;
        a.CrntStep = step;
        Signal();
    }

    private static void NextStepVoid(Mission m)
    {
        if (Active(m) is not { } a)
            return;
        var steps = a.MissionBlock?.Missions.Length ?? 0;
        if (a.CrntStep + 1 >= steps)
        {
            CompliteVoid(m);
            return;
        }
        Music.PlaySound(Music.Type.Mission);
        Service.Wired(Interface.Static)?.ActiveMap();
        a.CrntStep++;
        SS.Quit();
    }

    private static void CompliteVoid(Mission m)
    {
        if (SS.sv.CompliteMissions.Contains(m))
            return;
        if (Active(m) is not { } a)
            return;
        SS.sv.ActiveMissions.Remove(a);
        SS.sv.CompliteMissions.Add(m);
        Signal();
    }

    /// <summary>The goal on the map: the selected mission's current step, selecting the first mission if none is.</summary>
    public void UpdateGoalMap()
    {
        var active = SS.sv.ActiveMissions;
        if (active.Count == 0)
        {
            SS.sv.CrntGoal = Location.Start;
            return;
        }
        var selected = active.FirstOrDefault(a => a.Select);
        if (selected == null)
        {
            selected = active[0];
            selected.Select = true;
        }
        SS.sv.CrntGoal = StepOf(selected)?.NameLoc ?? Location.Start;
    }

    /// <summary>The step a mission is on, or null when its list does not reach that far.</summary>
    public static StepMission? StepOf(MissionsSS a)
    {
        var steps = a.MissionBlock?.Missions;
        return steps != null && a.CrntStep >= 0 && a.CrntStep < steps.Length ? steps[a.CrntStep] : null;
    }

    internal static void ResetStatics()
    {
        Add = null;
        CrntStep = null;
        Cointains = null;
        IsComplite = null;
        Complite = null;
        NextStep = null;
        SetStep = null;
        Static = null;
        _catalogue = null;
    }
}
