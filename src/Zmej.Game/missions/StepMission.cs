namespace Zmej.Game.Missions;

/// <summary>One step of a mission: what to do, and where.</summary>
public sealed class StepMission
{
    public string DescriptionRus = "";
    public string DescriptionEng = "";
    public string DescriptionPor = "";
    public string DescriptionSpa = "";
    public Location NameLoc;
}
