/*
 * Runs the weapon of whoever acts, from its entry to the end of the turn. GunsManager.CreateGun
 * fills the fields and places the node out of sight; Start slides it in and, on the hero's turn,
 * lets the enemies be clicked. Gun then deals one rolled blow and plays the animation of the
 * weapon's kind, which ends in Hide. Hide slides the weapon out, destroys its node and calls
 * Fight2.NextAlly.
 */
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Fight;

/// <summary>A weapon on screen while its owner acts: it slides up, fires once and slides away.</summary>
public sealed class GunFight : Component
{
    public const float DURATION_MOVE = 0.5f;

    /// <summary>Where a weapon rests, and how far below it hides.</summary>
    public const float RestY = 0;
    public const float HiddenY = 700;

    public static GunFight? Static;

    public FightStage.Specification Specification = null!;
    public ItemEnum _type;
    public Image _base = null!;
    public Image _fire = null!;
    public AudioSource _audioSource = null!;
    public string _shotClip = "";

    /// <summary>
    /// Set by the first shot and not cleared again. A second call to Gun would otherwise deal
    /// damage twice and run Hide twice, passing two turns.
    /// </summary>
    private bool _fired;

    protected override void Start()
    {
        Static = this;
        // Firearms show their flash by fading its alpha, so it must start transparent. The knife's
        // strike stays opaque, since its node is switched on and off instead.
        if (_type != ItemEnum.Нож)
            _fire.Color = new Color(1, 1, 1, 0);
        Node.MoveTo(new Vector2(Node.AnchoredPosition.X, RestY), DURATION_MOVE).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            // Checked when the slide ends rather than when it starts, since the fight may be gone
            // by then; a companion's weapon does not open the enemies to clicks.
            if (Fight2.Static is { } f && f.HeroActs)
                f.EnableClickEnemy();
        });
    }

    protected override void OnDestroy()
    {
        // A weapon that has started in the meantime keeps its place in Static.
        if (Static == this)
            Static = null;
    }

    /// <summary>One shot at the target, animated by the kind of weapon; the weapon then leaves.</summary>
    public void Gun(Enemy target)
    {
        if (_fired)
            return;
        _fired = true;
        // The roll is cut to a whole number, so a base of 0.8, drawn between 0.72 and 0.88, deals
        // 0.
        var damage = FightEncounters.Roll(Specification.Attak);
        switch (_type)
        {
            case ItemEnum.Нож:
                _base.Node.SetActive(false);
                _fire.Node.SetActive(true);
                PlayShot();
                target.SetDamage(damage);
                // The strike picture replaces the knife for 0.4 s; the swap back comes before Hide
                // so that the plain knife is what slides away.
                StartCoroutine(Delay.Action(0.4f, () =>
                {
                    _base.Node.SetActive(true);
                    _fire.Node.SetActive(false);
                    Hide();
                }));
                break;
            case ItemEnum.Пулемет:
                target.SetDamage(damage);
                PlayShot();
                // Twelve yoyo passes of 0.1 s; the even count leaves the flash transparent again
                // before the weapon leaves.
                _fire.FadeTo(1, 0.1f).SetLoops(12, LoopType.Yoyo).SetEase(Ease.Linear).OnComplete(Hide);
                break;
            default:
                target.SetDamage(damage);
                PlayShot();
                Runtime.Tweens.Sequence(_fire)
                    .Append(new ValueTween<float>(_fire, () => _fire.Alpha, a => _fire.Alpha = a, 1, 0.2f, Lerp))
                    .Append(new ValueTween<float>(_fire, () => _fire.Alpha, a => _fire.Alpha = a, 0, 0.5f, Lerp))
                    .OnComplete(Hide);
                break;
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    private void PlayShot()
    {
        if (_shotClip.Length > 0 && Runtime.Assets.HasClip(_shotClip))
            _audioSource.PlayOneShot(Runtime.Assets.GetClip(_shotClip));
    }

    /// <summary>The weapon slides down; the turn passes on and the weapon goes.</summary>
    public void Hide()
    {
        Node.MoveTo(new Vector2(Node.AnchoredPosition.X, HiddenY), DURATION_MOVE).SetEase(Ease.InQuad).OnComplete(() =>
        {
            // The turn passes in this callback, so a new branch in Gun has to end in Hide too, or
            // the weapon stays on screen and the turn with it.
            Objects.Destroy(Node);
            Fight2.Static?.NextAlly();
        });
    }

    internal static void ResetStatics() => Static = null;
}
