/*
 * Start plays the clip that IndexSound picks from _clips and later destroys the whole node, so
 * both must be set before it runs; a bad index or missing clip destroys the node at once.
 */
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Match3;

/// <summary>A one-shot sound of the board: it plays its clip once and then removes itself.</summary>
public sealed class MatchSourse : Component
{
    public int IndexSound;
    public string[] _clips = Array.Empty<string>();
    public AudioSource _audioSource = null!;

    protected override void Start()
    {
        if (IndexSound < 0 || IndexSound >= _clips.Length || !Runtime.Assets.HasClip(_clips[IndexSound]))
        {
            Objects.Destroy(Node);
            return;
        }
        var clip = Runtime.Assets.GetClip(_clips[IndexSound]);
        _audioSource.Clip = clip;
        _audioSource.Play();
        // A 0.02 s clip still keeps the node for 0.05 s.
        StartCoroutine(Delay.Action((float)Math.Max(0.05, clip.Length), () => Objects.Destroy(Node)));
    }
}
