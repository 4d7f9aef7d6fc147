using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game.Ui;

/// <summary>Fades its object in when it starts; <see cref="Hide"/> fades it out and removes it.</summary>
public sealed class ShowDissolve : Component
{
    public enum DissolveType
    {
        canvasGroup = 0,
    }

    public const float Seconds = 0.5f;

    public DissolveType _type = DissolveType.canvasGroup;

    private CanvasGroup Group => Node.GetOrAddComponent<CanvasGroup>();

    protected override void Start()
    {
        Group.Alpha = 0;
        Show();
    }

    public void Show()
    {
        Node.SetActive(true);
        Group.FadeTo(1, Seconds);
    }

    public void Hide() => Group.FadeTo(0, Seconds).OnComplete(() => Objects.Destroy(Node));
}
