/*
 * Shows how two groups stand towards the hero, one row each. RangGroup.Create builds the popup,
 * and its Awake adds a Group row for each standing read from SS.sv.Memories. Each Group turns its
 * number into marks through GroupMarks.For when it wakes. The standings are read once, so a row
 * changes later only through SetRang.
 */
using Zmej.Engine;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Economy;

/// <summary>The group panel of the memories chapter: the hero's standing with the mercenaries and the stalkers.</summary>
public sealed class RangGroup : Component
{
    public Node _content = null!;
    public string _spriteMerc = "ranks/group_merc";
    public string _spriteStalker = "ranks/group_stalker";

    /// <summary>
    /// Returns the root for the caller to attach, as ItemCharacterPanel does when the group picture
    /// is tapped.
    /// </summary>
    public static Node Create()
    {
        var (root, panel) = UiKit.Popup("RangGroup", "ranks/group_panel", 410, 230, 1100, 620);
        UiKit.Label(UiKit.Child(panel, "Title", 170, 32, 780, 64), 42, UiKit.Cream, TextAlign.Left, wrap: false,
            value: LaungeSystem.Word("ОтношениеГруппировок"));
        var content = UiKit.Child(panel, "_content", 70, 130, 960, 440);
        // The layout stacks the rows, which are all created at 0, 0. Two rows of 200 with a
        // spacing of 30 take 430 of the 440 available.
        content.AddComponent<VerticalLayout>().Spacing = 30;
        root.AddComponent(new RangGroup { _content = content });
        return root;
    }

    protected override void Awake()
    {
        foreach (var row in _content.Children.ToArray())
            Objects.Destroy(row);
        Group.Create(_content, _spriteMerc, SS.sv.Memories.RangMercGroup,
            LaungeSystem.Word("Наёмники"));
        Group.Create(_content, _spriteStalker, SS.sv.Memories.RangStalkerGroup,
            LaungeSystem.Word("Сталкеры"));
    }
}

/// <summary>One group's row: its icon, and its marks on the friend and the enemy side.</summary>
public sealed class Group : Component
{
    public Image Icon = null!;
    public int Rang;
    public Node _friendContent = null!;
    public Node _enemyContent = null!;
    public string _grey = "ranks/mark_grey";
    public string _yellow = "ranks/mark_yellow";
    public string _green = "ranks/mark_green";

    public static Group Create(Node content, string icon, int standing, string name)
    {
        var row = UiKit.Child(content, "Group", 0, 0, 960, 200);
        UiKit.Picture(row, "ranks/group_row", raycast: false);
        // The mark strips and the standing must be set before the component is added, because
        // Awake draws from them.
        var group = new Group
        {
            Icon = UiKit.Picture(UiKit.Child(row, "Icon", 25, 25, 150, 150), icon, raycast: false),
            Rang = standing,
            _friendContent = Marks(row, "_friendContent", 40),
            _enemyContent = Marks(row, "_enemyContent", 124),
        };
        UiKit.Label(UiKit.Child(row, "Name", 240, 0, 360, 34), 26, UiKit.Cream, TextAlign.Left, wrap: false, value: name);
        row.AddComponent(group);
        return group;
    }

    /// <summary>
    /// Makes an empty strip whose layout sets marks side by side. Nine marks of 52 with gaps of 14
    /// take 580 of its 600 width.
    /// </summary>
    private static Node Marks(Node row, string name, float y)
    {
        var marks = UiKit.Child(row, name, 320, y, 600, 60);
        var layout = marks.AddComponent<HorizontalLayout>();
        layout.Spacing = 14;
        return marks;
    }

    protected override void Awake() => SetRang(Rang);

    /// <summary>
    /// Can be called again at any time after creation: it removes the old marks on both sides
    /// before drawing the new ones.
    /// </summary>
    public void SetRang(int rang)
    {
        Rang = rang;
        foreach (var m in _friendContent.Children.Concat(_enemyContent.Children).ToArray())
            Objects.Destroy(m);
        var (friend, enemy) = GroupMarks.For(rang);
        Put(_friendContent, friend);
        Put(_enemyContent, enemy);
    }

    private void Put(Node content, List<GroupMarks.Mark> marks)
    {
        foreach (var mark in marks)
        {
            // Any mark that is neither yellow nor green is drawn grey.
            var sprite = mark switch
            {
                GroupMarks.Mark.Yellow => _yellow,
                GroupMarks.Mark.Green => _green,
                _ => _grey,
            };
            // The node is named after its mark, and Shown reads these names back, so renaming it
            // changes what Shown returns.
            UiKit.Picture(UiKit.Child(content, mark.ToString(), 0, 0, 52, 52), sprite, raycast: false);
        }
    }

    /// <summary>The marks on show, friend side then enemy side.</summary>
    public (IEnumerable<string> Friend, IEnumerable<string> Enemy) Shown =>
        (_friendContent.Children.Where(c => c.IsAlive).Select(c => c.Name), _enemyContent.Children.Where(c => c.IsAlive).Select(c => c.Name));
}
