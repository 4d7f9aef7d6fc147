using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;

namespace Zmej.Game;

/// <summary>
/// The presentation hub on the top interface layer: it puts fades, panels, windows and games
/// over the location screen.
/// </summary>
public sealed partial class Build : Component
{
    public const string JumpClip = "sfx/jump";

    /// <summary>A duration in seconds and what to do in the middle of it.</summary>
    public delegate void DelegateTime(float duration, DelegateVoid action);

    public static Build? Static;
    public static DelegateTime? Fade;

    private AudioSource _audioSource = null!;
    private Node _canvasBlock = null!;

    /// <summary>The full-screen layer that swallows taps; the fade and the input block copy it.</summary>
    public Node CanvasBlock => _canvasBlock;

    protected override void Awake()
    {
        Static = this;
        Fade = FadeVoid;
        _audioSource = Node.GetOrAddComponent<AudioSource>();
        _audioSource.Group = "Sound";
        _canvasBlock = MakeCanvasBlock();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
        {
            Static = null;
            Fade = null;
        }
    }

    private static Node MakeCanvasBlock()
    {
        var layer = new Node("CanvasBlock").Stretch();
        var image = new Node("Image").Stretch();
        image.SetParent(layer);
        image.AddComponent<Image>().Color = Color.Clear;
        return layer;
    }

    /// <summary>Plays the jump sound from its start.</summary>
    public static void JumpLocSound() => Static?.PlayJump();

    private void PlayJump()
    {
        _audioSource.Clip = Runtime.Assets.GetClip(JumpClip);
        _audioSource.Play();
    }

    /// <summary>
    /// Fades to black over half the time, runs the action, fades back over the other half. The
    /// layer takes every tap meanwhile; fades started together each keep their own layer.
    /// </summary>
    private void FadeVoid(float duration, DelegateVoid action)
    {
        var layer = Objects.Instantiate(_canvasBlock, Node);
        layer.Name = "Fade";
        var image = layer.Children[0].GetComponent<Image>()!;
        image.Color = new Color(0, 0, 0, 0);
        var half = MathF.Max(0, duration) * 0.5f;
        image.FadeTo(1, half).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            try
            {
                action();
            }
            finally
            {
                image.FadeTo(0, half).SetEase(Ease.InOutSine).OnComplete(() => Objects.Destroy(layer));
            }
        });
    }

    internal static void ResetStatics()
    {
        Static = null;
        Fade = null;
    }
}
