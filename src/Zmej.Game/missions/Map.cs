/*
 * Builds the map page from a layout and supplies the markers its buttons copy. Create makes the
 * place buttons, links neighbours once they all exist, then adds the jump buttons. Awake publishes
 * the marker templates and has the mission goal updated; each LocButton then compares its places
 * with the saved location and goal, so that must come first.
 */
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;

namespace Zmej.Game.Missions;

/// <summary>The map page: the locations as buttons, where the hero is, where the mission leads.</summary>
public sealed class Map : Component
{
    /// <summary>The marker templates in use, taken from the first map page of the run.</summary>
    public static Node? PositionMarker;
    /// <summary>
    /// Copied by LocButton.Awake, which places no goal marker while this is null.
    /// </summary>
    public static Node? GoalMarker;

    public Node _position = null!;
    public Node _goal = null!;
    public CanvasGroup _canvasGroup = null!;

    public static Node Create()
    {
        // The same saved flag picks the layout here and the page's name below, so the two agree.
        var layout = SS.sv.OpenMemories ? MapLayout.Memories : MapLayout.Present;
        var page = new Node(SS.sv.OpenMemories ? "MapMemorials" : "Map");
        page.AddComponent<Image>().Sprite = layout.Background;
        var group = page.AddComponent<CanvasGroup>();
        page.AddComponent(new Map { _position = Marker("Here", "pda/marker_here"), _goal = Marker("Goal", "pda/marker_goal"), _canvasGroup = group });

        var buttons = new Dictionary<string, Node>(StringComparer.Ordinal);
        foreach (var b in layout.Buttons)
        {
            var node = new Node(b.Name).Place(b.Rect[0], b.Rect[1], b.Rect[2], b.Rect[3]);
            node.SetParent(page);
            var img = node.AddComponent<Image>();
            img.Sprite = "pda/loc_button";
            var button = node.AddComponent<Button>();
            // Place buttons start off; LocButton.Awake enables the hero's own and its neighbours.
            button.Interactable = false;
            Node? arrow = null;
            if (b.Arrow is { Length: >= 4 } a)
            {
                // The layout gives the arrow in page coordinates, but it is a child of the button,
                // so the button's corner is subtracted: an arrow at 520, 340 on a button at 500,
                // 300 lands at 20, 40. A fifth number, if present, is the rotation.
                arrow = new Node("Arrow").Place(a[0] - b.Rect[0], a[1] - b.Rect[1], a[2], a[3]);
                arrow.Rotation = a.Length > 4 ? a[4] : 0;
                arrow.SetParent(node);
                arrow.AddComponent<Image>().Sprite = "pda/arrow";
                arrow.GetComponent<Image>()!.RaycastTarget = false;
                arrow.SetActive(false);
            }
            var lb = new LocButton { _nameLocs = b.NameLocs.ToArray(), _arroyJump = arrow, _img = img };
            node.AddComponent(lb);
            button.Bind("Click", lb.Click);
            buttons[b.Name] = node;
        }
        foreach (var b in layout.Buttons)
        {
            // Needs a second pass because a button may name a neighbour listed after it. Unknown
            // names are dropped; with a repeated button name, the last node gets the links.
            buttons[b.Name].GetComponent<LocButton>()!._neighboringLocations = b.Neighbours
                .Where(n => buttons.ContainsKey(n))
                .Select(n => buttons[n])
                .ToArray();
        }
        // Jump buttons are not switched off, and they travel even to the place where the hero
        // already stands.
        foreach (var j in layout.JumpButtons)
        {
            var node = new Node(j.Name).Place(j.Rect[0], j.Rect[1], j.Rect[2], j.Rect[3]);
            node.SetParent(page);
            node.AddComponent<Image>().Sprite = "pda/loc_button";
            var jl = new JumpLoc { _locationJump = j.Location };
            node.AddComponent(jl);
            node.AddComponent<Button>().Bind("Click", jl.Click);
        }
        return page;
    }

    private static Node Marker(string name, string sprite)
    {
        var n = new Node(name).Place(0, 0, 90, 90);
        var img = n.AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return n;
    }

    protected override void Awake()
    {
        // Only an empty slot is filled, so later pages keep using the first page's templates and
        // their own markers go unused.
        PositionMarker ??= _position;
        GoalMarker ??= _goal;
        _canvasGroup.Alpha = 0;
        _canvasGroup.FadeTo(1, 0.3f);
        // The goal must be known before the buttons place their markers.
        Service.Wired(MissionManager.Static)?.UpdateGoalMap();
    }

    internal static void ResetStatics()
    {
        PositionMarker = null;
        GoalMarker = null;
    }
}
