namespace Zmej.Game.Missions;

/// <summary>The shape of content/missions.json.</summary>
public sealed class MissionFile
{
    public List<MissionData> Missions = new();
}
