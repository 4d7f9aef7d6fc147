using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>Builds a running stage: the controller with its interface, and the stage with its rooms from content.</summary>
public static class PrisonBuilder
{
    public const string ControllerName = "PrisonGame";
    public const float BarHeight = 170;

    /// <summary>The controller of the stage to play next, with the bar, the strip and the two buttons.</summary>
    public static Node Controller()
    {
        var root = new Node(ControllerName).Stretch();
        UiKit.Picture(root, null).Color = Color.Black;
        var ui = root.CreateChild("_ui").Stretch();

        var bar = UiKit.Child(ui, "_itemContent", 0, 1080 - BarHeight, 1920, BarHeight);
        UiKit.Picture(bar, "prison/ui/bar");
        // Slots sit high in the bar, so a selected one (swollen by a third) stays on the screen.
        var content = UiKit.Child(bar, "_content", 56, 4, 1480, PrisonItem.Size);
        var layout = content.AddComponent<HorizontalLayout>();
        layout.Spacing = 22;
        var addPanel = UiKit.Child(ui, "_addPanel", 760, 300, 400, 400);
        var centre = UiKit.Child(addPanel, "_centre", 0, 0, 400, 400);
        UiKit.Picture(centre, "prison/ui/add_panel", raycast: false);
        var centemItem = UiKit.Picture(UiKit.Child(centre, "CentemItem", 70, 70, 260, 260), null, raycast: false);
        centemItem.PreserveAspect = true;
        addPanel.SetActive(false);
        var items = (PrisonItemContent)bar.AddComponent(new PrisonItemContent { _content = content, _addPanel = addPanel, _centre = centre, CentemItem = centemItem });

        var help = UiKit.Child(ui, "_questions", 1740, 1080 - BarHeight + 19, 132, 132);
        UiKit.Picture(help, "prison/ui/hint_button");
        var pref = UiKit.Child(ui, "Pref", 1580, 1080 - BarHeight + 19, 132, 132);
        UiKit.Picture(pref, "hud/settings");

        var strip = UiKit.Child(ui, "_dialog", 260, 24, 1400, 120);
        UiKit.Picture(strip, "prison/ui/strip", raycast: false);
        var group = strip.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var text = UiKit.Label(UiKit.Child(strip, "_textDialog", 50, 12, 1300, 96), 44, UiKit.Cream, minSize: 22);

        var game = new PrisonGame
        {
            _dialog = group,
            _textDialog = text,
            _itemContent = items,
            _ui = ui,
            _questions = help,
            _sound = root.AddComponent<AudioSource>(),
        };
        game._sound.Group = "Sound";
        root.AddComponent(game);
        help.AddComponent<Button>().Bind(nameof(PrisonGame.ClickHelp), game.ClickHelp);
        pref.AddComponent<Button>().Bind(nameof(PrisonGame.ClickPref), game.ClickPref);
        // The stage is left only through the gear (or by escaping): Esc asks the way back too.
        FocusLayer.On(root, game.ClickPref);
        return root;
    }

    /// <summary>The stage of <paramref name="index"/>: one room per template of its list, all off.</summary>
    public static Node Stage(int index)
    {
        var node = new Node("Stage" + index).Stretch();
        var data = index < PrisonContent.Stages.Count ? PrisonContent.Stages[index] : new PrisonContent.StageData();
        foreach (var loc in data.Rooms)
        {
            if (!PrisonContent.Rooms.TryGetValue(loc, out var t))
            {
                Log.Warning($"prison stage {index}: no template for room {loc}");
                continue;
            }
            var room = Room(t);
            room.SetActive(false);
            room.SetParent(node);
        }
        node.AddComponent(new PrisonStage { Index = index, HelpList = data.HelpList.Select(h => h.Fresh()).ToList() });
        return node;
    }

    public static Node Room(PrisonRoomTemplate t) =>
        ScreenBuilder.BuildScreen(t.Loc.ToString(), $"prison room {t.Loc}", t.Background, t.Elements, t.Script,
            root => root.AddComponent<PrisonLoc>().Loc = t.Loc);
}
