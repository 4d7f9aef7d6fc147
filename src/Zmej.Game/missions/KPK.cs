/*
 * Builds the hand-held computer and swaps the page shown in its frame. Create adds the tab and
 * close buttons first, then the component, whose Awake opens the first page. ShowPage relies on
 * that order, treating whatever follows the buttons in the frame as a page. The static OpenKPK
 * flag tells the travel code whether there is a computer to close.
 */
using Zmej.Engine;
using Zmej.Engine.Input;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Missions;

/// <summary>The hero's hand-held computer: a frame with two pages, the mission list and the map.</summary>
public sealed class KPK : Component
{
    public static bool OpenKPK;

    /// <summary>The frame; its first three children are its own buttons, the page comes after them.</summary>
    public Node _kpk = null!;

    /// <summary>
    /// Must equal the number of Tab calls in Create: too low and a page change destroys a button,
    /// too high and old pages stay.
    /// </summary>
    private const int FixedParts = 3;

    public static Node Create()
    {
        var root = new Node("KPK").Stretch();
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.6f);
        var frame = new Node("Frame").Place(140, 40, 1640, 1000);
        frame.SetParent(root);
        frame.AddComponent<Image>().Sprite = "pda/frame";
        var kpk = new KPK { _kpk = frame };
        Tab(frame, "TabMissions", "pda/tab_missions", 130, 40, 300, 90, "CreateMissionList", kpk.CreateMissionList);
        Tab(frame, "TabMap", "pda/tab_map", 450, 40, 300, 90, "CreateMap", kpk.CreateMap);
        Tab(frame, "Close", "pda/close", 1440, 36, 110, 100, "Close", kpk.Close);
        root.AddComponent(kpk);
        FocusLayer.On(root, kpk.Close);
        return root;
    }

    private static void Tab(Node frame, string name, string sprite, float x, float y, float w, float h, string handler, Action click)
    {
        var n = new Node(name).Place(x, y, w, h);
        n.SetParent(frame);
        n.AddComponent<Image>().Sprite = sprite;
        n.AddComponent<Button>().Bind(handler, click);
    }

    protected override void Awake()
    {
        OpenKPK = true;
        // An unread mission opens the list, otherwise the map; neither plays the click.
        if (SS.sv.NewMission)
            ShowPage(MissionPanel.Create());
        else
            ShowPage(Map.Create());
        Service.Wired(Interface.Static)?.PassiveMap();
    }

    /// <summary>
    /// Covers removal without Close, so the flag cannot stay true.
    /// </summary>
    protected override void OnDestroy() => OpenKPK = false;

    public void CreateMissionList() => ShowPage(MissionPanel.Create(), sound: true);

    public void CreateMap() => ShowPage(Map.Create(), sound: true);

    private void ShowPage(Node page, bool sound = false)
    {
        // Copied to an array because the loop changes the children it walks; hiding each old page
        // also keeps Page from returning it.
        foreach (var old in _kpk.Children.Skip(FixedParts).ToArray())
        {
            Objects.Destroy(old);
            old.SetActive(false);
        }
        if (sound)
            Music.PlaySound(Music.Type.ClickPDA);
        page.Place(120, 150, 1400, 740);
        page.SetParent(_kpk);
    }

    /// <summary>The page on show.</summary>
    public Node? Page => _kpk.Children.Skip(FixedParts).LastOrDefault(c => c.IsAlive && c.ActiveSelf);

    public void Close()
    {
        OpenKPK = false;
        Music.PlaySound(Music.Type.ClickPDA);
        Objects.Destroy(Node);
    }

    internal static void ResetStatics() => OpenKPK = false;
}
