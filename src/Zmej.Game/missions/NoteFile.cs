using Zmej.Game.Content;
namespace Zmej.Game.Missions;

/// <summary>The shape of content/notes.json: the notebook's texts by note index.</summary>
public sealed class NoteFile
{
    public List<LocalizedText> Notes = new();
}
