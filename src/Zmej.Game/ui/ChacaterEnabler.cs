using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

/// <summary>
/// A character or tappable object of a location screen: hidden until the screen's script shows
/// it, optionally with a glow that marks whom the player should tap.
/// </summary>
public sealed class ChacaterEnabler : Component
{
    public enum Type
    {
        Null = 0,
        Hide = 1,
        Show = 2,
        Active = 3,
    }

    public const float FadeSeconds = 0.5f;

    private CanvasGroup? _character;

    /// <summary>The highlight (a glow); bound by name from the screen's content.</summary>
    public Node? _grow;

    protected override void Awake()
    {
        _character = Node.GetOrAddComponent<CanvasGroup>();
        _grow ??= Node.FindPath("_grow") ?? Node.Children.FirstOrDefault(c => c.Name.EndsWith("_grow", StringComparison.Ordinal));
        // Every character starts hidden; the script decides who is there.
        Node.SetActive(false);
    }

    public void Enabler(Type type)
    {
        switch (type)
        {
            case Type.Show:
                Node.SetActive(true);
                _grow?.SetActive(false);
                break;
            case Type.Active:
                Node.SetActive(true);
                _grow?.SetActive(true);
                break;
            default:
                Node.SetActive(false);
                break;
        }
        if (_character != null && _character.Alpha < 1)
            _character.FadeTo(1, FadeSeconds);
    }

    /// <summary>The tap fades the character out; the element stays active, invisible, and loses its glow.</summary>
    public void Click()
    {
        if (_character == null)
            return;
        _character.FadeTo(0, FadeSeconds).OnComplete(() => _grow?.SetActive(false));
    }
}
