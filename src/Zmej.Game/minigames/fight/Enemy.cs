using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Fight;

/// <summary>An enemy: its picture, health bar and tap target; it strikes the squad in its turn.</summary>
public sealed class Enemy : Component
{
    public static readonly Color DamageColor = new(1, 1, 1, 1);

    public float _attak;
    public float _crntHP;
    public float _maxHP;
    public List<string> _hitClip = new();
    public List<string> _dieClip = new();
    public Image _fillHP = null!;
    public Image _button = null!;
    public Image _picture = null!;
    public AudioSource _audioSource = null!;

    public static Enemy Create(Node stage, FightEncounters.EnemyData data, int index, float centreX)
    {
        // The health bar rides just above the aim ring, over the creature rather than under its
        // feet: the lower part of the screen belongs to the weapons that slide up into it.
        var node = UiKit.Child(stage, "Enemy" + index, centreX - 210, 210, 420, 600);
        UiKit.Picture(UiKit.Child(node, "HpFrame", 60, 100, 300, 26), "fight/enemy_hp_frame", raycast: false);
        var fill = UiKit.Picture(UiKit.Child(node, "_fillHP", 65, 105, 290, 16), "fight/enemy_hp_fill", raycast: false);
        fill.Filled = true;
        fill.FillAmount = 0;
        var picture = UiKit.Picture(UiKit.Child(node, "Picture", 0, 40, 420, 512), data.Sprite, raycast: false);
        picture.PreserveAspect = true;
        var target = UiKit.Picture(UiKit.Child(node, "Target" + index, 60, 150, 300, 300), "fight/target");
        var enemy = new Enemy
        {
            _attak = data.Attak,
            _crntHP = data.HP,
            _maxHP = data.HP,
            _hitClip = data.Hit,
            _dieClip = data.Die,
            _fillHP = fill,
            _button = target,
            _picture = picture,
            _audioSource = node.AddComponent<AudioSource>(),
        };
        target.Node.AddComponent<Button>().Bind("Click", enemy.Click);
        node.AddComponent(enemy);
        return enemy;
    }

    protected override void Start()
    {
        _fillHP.FillTo(_crntHP / _maxHP, 0.3f);
        Fight2.Static?.Enemes.Add(this);
    }

    public bool Alive => Fight2.Static?.Enemes.Contains(this) == true;

    /// <summary>The player picks this enemy as the hero's target.</summary>
    public void Click()
    {
        if (GunFight.Static is not { } gun || Fight2.Static is not { } fight)
            return;
        fight.DisableClickEnemy();
        gun.Gun(this);
    }

    public void SetTarget(bool on)
    {
        Runtime.Tweens.Kill(_button);
        if (on)
        {
            _button.Node.SetActive(true);
            _button.FadeTo(1, 0.4f);
        }
        else
        {
            _button.Alpha = 0;
            _button.Node.SetActive(false);
        }
    }

    /// <summary>The enemy lunges and the blow lands on a squad member.</summary>
    public void Hit(Ally target)
    {
        Play(_hitClip);
        _picture.Node.ScaleTo(1.2f, 0.15f).SetLoops(2, LoopType.Yoyo);
        target.GetDamage(_attak);
    }

    /// <summary>Damage taken; exactly zero leaves it standing with an empty bar.</summary>
    public void SetDamage(float damage)
    {
        _crntHP -= damage;
        var dies = _crntHP < 0;
        if (dies)
            _crntHP = 0;
        _fillHP.FillTo(_crntHP / _maxHP, 0.3f);
        var fight = Fight2.Static;
        fight?.BloodAt(this);
        fight?.ShowDamage((int)damage, DamageColor, X);
        if (dies)
            Die();
    }

    public float X => Node.WorldRect.Center.X;

    public void Die()
    {
        var length = Play(_dieClip);
        var fight = Fight2.Static;
        fight?.Enemes.Remove(this);
        SetTarget(false);
        Node.GetOrAddComponent<CanvasGroup>().FadeTo(0, (float)Math.Max(0.3, length)).OnComplete(() => Objects.Destroy(Node));
        if (fight is { Enemes.Count: 0 })
            fight.Destroy(true);
    }

    /// <summary>Plays one of the clips, picked at random; returns its length.</summary>
    private double Play(List<string> clips)
    {
        if (clips.Count == 0)
            return 0;
        var name = clips[GameRandom.Range(0, clips.Count)];
        if (!Runtime.Assets.HasClip(name))
            return 0;
        var clip = Runtime.Assets.GetClip(name);
        _audioSource.PlayOneShot(clip);
        return clip.Length;
    }

    public float CrntHP => _crntHP;
}
