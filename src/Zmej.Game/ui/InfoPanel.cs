using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

/// <summary>A short message of one or two lines that shows for a moment and goes by itself.</summary>
public sealed class InfoPanel : Component
{
    public string OneString = "";
    public string TwoString = "";

    /// <summary>The template of one line.</summary>
    public Node Text = null!;

    protected override void Start()
    {
        var list = Node.Children[0];
        AddLine(list, OneString);
        if (!string.IsNullOrWhiteSpace(TwoString))
            AddLine(list, TwoString);
        var group = Node.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0;
        group.FadeTo(1, 0.25f);
    }

    private void AddLine(Node list, string value)
    {
        var line = Objects.Instantiate(Text, list);
        line.SetActive(true);
        line.GetComponent<Text>()!.Value = value;
    }

    /// <summary>The lines on show.</summary>
    public IEnumerable<string> Lines => Node.Children[0].Children.Select(c => c.GetComponent<Text>()!.Value);
}
