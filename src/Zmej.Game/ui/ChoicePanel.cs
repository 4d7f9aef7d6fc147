using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

/// <summary>A yes/no confirmation: the given answer runs first, then the panel goes.</summary>
public sealed class ChoicePanel : Component
{
    // Each panel keeps its own answers, so a second question cannot take over the first one's.
    public Action? YesAction;
    public Action? NoAction;

    public Text TextQwestion = null!;
    public Button _yes = null!;
    public Button _no = null!;

    private Action? _remove;

    protected override void Awake()
    {
        _yes.OnClick += () => YesAction?.Invoke();
        _no.OnClick += () => NoAction?.Invoke();
    }

    protected override void OnEnable()
    {
        _remove = () => Objects.Destroy(Node);
        YesAction += _remove;
        NoAction += _remove;
    }

    protected override void OnDisable()
    {
        YesAction -= _remove;
        NoAction -= _remove;
    }
}
