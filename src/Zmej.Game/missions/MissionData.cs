namespace Zmej.Game.Missions;

/// <summary>A mission of the catalogue: its titles, its kind, its picture and its steps.</summary>
public sealed class MissionData
{
    public Mission Name;
    public string TitleRus = "";
    public string TitleEng = "";
    public string TitlePor = "";
    public string TitleSpa = "";
    public bool Main;
    public string Icon = "";
    public StepMission[] Missions = Array.Empty<StepMission>();

    /// <summary>A stand-in for the engine object id the save file carries next to a mission.</summary>
    public int InstanceId => 10000 + (int)Name;
}
