using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Dialogs;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Story;

namespace Zmej.Game.Missions;

/// <summary>A place on the PDA map: tappable where the hero stands and next to it, and it travels there.</summary>
public sealed class LocButton : Component
{
    public Location[] _nameLocs = Array.Empty<Location>();
    public Node[] _neighboringLocations = Array.Empty<Node>();
    public Node? _arroyJump;
    public Image _img = null!;

    protected override void Awake()
    {
        _img.Color = new Color(1, 1, 1, 0);
        _img.FadeTo(0.6f, 1);
        Node? goal = null;
        foreach (var loc in _nameLocs)
        {
            if (loc == SS.sv.CrntLoc && Map.PositionMarker != null)
            {
                AddMarker(Map.PositionMarker, new Vector2(0.3f, 0.3f));
                Tappable(Node);
                _arroyJump?.SetActive(true);
                foreach (var n in _neighboringLocations)
                    Tappable(n);
            }
            if (loc == SS.sv.CrntGoal && Map.GoalMarker != null)
                goal = AddMarker(Map.GoalMarker, new Vector2(0.7f, 0.3f));
        }
        // The goal is drawn over everything else on the button.
        goal?.SetAsLastSibling();
    }

    private Node AddMarker(Node template, Vector2 anchor)
    {
        var m = Objects.Instantiate(template, Node);
        m.AnchorMin = m.AnchorMax = anchor;
        m.AnchoredPosition = Vector2.Zero;
        return m;
    }

    private static void Tappable(Node n)
    {
        if (n.GetComponent<Button>() is { } b)
            b.Interactable = true;
    }

    public void Click()
    {
        if (_nameLocs.Length == 0)
            return;
        Travel(_nameLocs[0], jumpToCurrent: false, Node);
    }

    /// <summary>
    /// What a map tap does: at the end of the road the ravine's anomaly takes over; travel is
    /// allowed once the story says so; before that, Fedot must be spoken to first.
    /// </summary>
    internal static void Travel(Location l, bool jumpToCurrent, Node from)
    {
        var kpk = from.GetComponentInParent<KPK>();
        if (l == Location.End)
        {
            if (KPK.OpenKPK)
                kpk?.Close();
            CurrentScreen<Ravine>()?.ClickAnomaly();
            return;
        }
        if (SS.sv.Transsition)
        {
            if (jumpToCurrent || l != SS.sv.CrntLoc)
                Service.Wired(LocMng.JumpLoc)?.Invoke(l);
            if (kpk != null)
            {
                KPK.OpenKPK = false;
                Objects.Destroy(kpk.Node);
            }
            return;
        }
        if (KPK.OpenKPK)
            kpk?.Close();
        Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word("ПоговоритеСФедотом"));
    }

    private static T? CurrentScreen<T>() where T : LocationScript =>
        Runtime.Current.Scenes.Active?.FindObjectOfType<LocMng>()?.Current?.Node.GetComponent<T>();
}
