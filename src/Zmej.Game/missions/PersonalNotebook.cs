/*
 * Shows one note over the whole screen and moves a mission on when certain notes are opened.
 * Create builds the overlay and sets Index before adding the component; Awake uses that index to
 * call MissionManager's static delegates, refresh a location and pick the text. MissionManager
 * puts Create into Build._note for others to call. The texts are loaded at first use and cached
 * until ResetStatics.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.State;
using Zmej.Game.Story;

namespace Zmej.Game.Missions;

/// <summary>The personal notebook: shows one note, and reading some notes moves the story on.</summary>
public sealed class PersonalNotebook : Component
{
    public sealed class TextList
    {
        public string Rus = "";
        public string Eng = "";
        public string Por = "";
        public string Spa = "";
    }

    /// <summary>Which note this notebook shows; given by whoever opens it.</summary>
    public int Index;

    private static List<LocalizedText>? _notes;

    public Text _text = null!;

    public static IReadOnlyList<LocalizedText> Notes => _notes ??= GameContent.Load("notes.json", () => new NoteFile()).Notes;

    public static Node Create(int index)
    {
        var root = new Node("PersonalNotebook").Stretch();
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        var paper = new Node("Paper").Place(360, 110, 1200, 860);
        paper.SetParent(root);
        paper.AddComponent<Image>().Sprite = "pda/notebook";
        var textNode = new Node("_text").Place(120, 120, 960, 630);
        textNode.SetParent(paper);
        var text = textNode.AddComponent<Text>();
        text.FontSize = 38;
        text.MinFontSize = 20;
        text.AutoSize = true;
        text.Align = TextAlign.TopLeft;
        text.Color = Color.FromHex("#2B2A26");
        text.LineSpacing = 1.12f;
        var close = new Node("Close").Place(1070, 10, 110, 110);
        close.SetParent(paper);
        close.AddComponent<Image>().Sprite = "pda/notebook_close";
        // No handler is bound here, so a tap beside the paper does not close the notebook.
        root.AddComponent<Button>().PressScale = 1;
        // Awake chooses both the mission change and the text by Index, so it has to be set by
        // then.
        var notebook = new PersonalNotebook { _text = text, Index = index };
        close.AddComponent<Button>().Bind("Close", () => Objects.Destroy(root));
        FocusLayer.On(root, () => Objects.Destroy(root));
        root.AddComponent(notebook);
        return root;
    }

    protected override void Awake()
    {
        // Other indexes only show their text. SetStep ignores a mission that is not active, so
        // note 1 leaves a finished one alone.
        switch (Index)
        {
            case 1:
                // Steps count from 0, so 4 is the fifth.
                Service.Wired(MissionManager.SetStep)?.Invoke(Mission.ВыходаНет, 4);
                LocationScript.Refresh(Location.Bunker);
                break;
            case 3:
                Service.Wired(MissionManager.SetStep)?.Invoke(Mission.Поиски, 1);
                LocationScript.Refresh(Location.Bunker);
                break;
            case 4:
                // Goes one step on from the current one, or completes the mission if that was its
                // last.
                Service.Wired(MissionManager.NextStep)?.Invoke(Mission.ЧутьёМерзляка);
                LocationScript.Refresh(Location.Tunnel);
                break;
        }
        // An index outside the list or an unset language leaves the text empty, but the mission
        // change above has already been made.
        if (SS.sv.Lang != lng.None && Index >= 0 && Index < Notes.Count)
            _text.Value = Notes[Index].In(SS.sv.Lang);
    }

    internal static void ResetStatics() => _notes = null;
}
