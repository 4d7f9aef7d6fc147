/*
 * Builds the scrolling page of active missions and refills it when the selection changes. Create
 * makes the page, a masked view and the content node that stacks the rows; Awake fades the page in
 * and calls Rebuild. Rebuild clears the content and makes a MissionList row for each entry of
 * SS.sv.ActiveMissions. Each row holds this panel, so a tap on it can call Rebuild again.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;

namespace Zmej.Game.Missions;

/// <summary>The mission-list page: main missions first, then a heading and the side missions.</summary>
public sealed class MissionPanel : Component
{
    public Node _content = null!;
    public CanvasGroup _canvasGroup = null!;

    public static Node Create()
    {
        var page = new Node("MissionPanel");
        page.AddComponent<Image>().Sprite = "pda/page_missions";
        var group = page.AddComponent<CanvasGroup>();
        var view = new Node("View").Stretch(40, 30, 40, 30);
        view.SetParent(page);
        view.AddComponent<Image>().Color = Color.Clear;
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollArea>();
        var content = new Node("_content");
        content.SetParent(view);
        var layout = content.AddComponent<VerticalLayout>();
        layout.Spacing = 12;
        layout.FitContent = true;
        scroll.Content = content;
        page.AddComponent(new MissionPanel { _content = content, _canvasGroup = group });
        return page;
    }

    protected override void Awake()
    {
        // The fade belongs to Awake alone: a Rebuild after a tap leaves the alpha as it is.
        _canvasGroup.Alpha = 0;
        _canvasGroup.FadeTo(1, 0.3f);
        Rebuild();
    }

    public void Rebuild()
    {
        // Goes over a copy, so that removing children cannot disturb the loop.
        foreach (var old in _content.Children.ToArray())
        {
            Objects.Destroy(old);
            old.SetActive(false);
        }
        // Side missions wait here until the main ones have their rows. Saved order is kept within
        // each group: side A, main B, side C gives B, the heading, A, C.
        var secondary = new List<MissionManager.MissionsSS>();
        foreach (var m in SS.sv.ActiveMissions)
        {
            // A mission without catalogue data fails this test and is listed among the side
            // missions.
            if (m.MissionBlock is { Main: true })
                MissionList.Create(_content, m, this);
            else
                secondary.Add(m);
        }
        if (secondary.Count > 0)
        {
            Heading();
            foreach (var m in secondary)
                MissionList.Create(_content, m, this);
        }
        if (SS.sv.ActiveMissions.Count == 0)
        {
            var none = new Node("NoMissions").Place(0, 0, 1320, 150);
            none.SetParent(_content);
            var t = none.AddComponent<Text>();
            t.Value = PdaTexts.NoMissions;
            t.FontSize = 40;
            t.Color = PdaTexts.Screen;
        }
    }

    private void Heading()
    {
        var h = new Node("_secondary").Place(0, 0, 1320, 60);
        h.SetParent(_content);
        h.AddComponent<Image>().Sprite = "pda/secondary_heading";
        // Inside the plate drawn in the middle of the heading: a long word shrinks to fit it.
        var label = new Node("Label").Stretch(456, 8, 456, 8);
        label.SetParent(h);
        var t = label.AddComponent<Text>();
        t.Value = PdaTexts.Secondary;
        // The margins leave 1320 - 2 * 456 = 408 units of width; the size may go from 32 down to
        // 18.
        t.FontSize = 32;
        t.MinFontSize = 18;
        t.AutoSize = true;
        t.Wrap = false;
        t.Color = PdaTexts.Amber;
        t.ShadowOffset = new Vector2(2, 2);
    }
}
