using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Fight;

/// <summary>A squad member's status row: name, health bar and reading; it takes the enemies' blows.</summary>
public sealed class Ally : Component
{
    public static readonly Color DamageColor = new(1, 0, 0, 1);
    public const float DieAfter = 1f;

    public FightStage.Specification Specification = null!;
    public Text _name = null!;
    public float _crntHP;
    public float _maxHP;
    public Text _hpText = null!;
    public Image _fill = null!;
    public Image _nameFrame = null!;

    public static Ally Create(Node content, FightStage.Specification member)
    {
        var row = UiKit.Child(content, "Ally", 0, 0, 580, 150);
        UiKit.Picture(row, "fight/status_row", raycast: false);
        var frame = UiKit.Picture(UiKit.Child(row, "_nameFrame", 24, 16, 360, 56), "fight/name_frame", raycast: false);
        var name = UiKit.Label(UiKit.Child(frame.Node, "_name", 18, 6, 324, 44), 32, new Color(0.12f, 0.1f, 0.07f), TextAlign.Left, wrap: false);
        name.ShadowOffset = System.Numerics.Vector2.Zero;
        UiKit.Picture(UiKit.Child(row, "HpFrame", 24, 92, 340, 34), "fight/hp_frame", raycast: false);
        var fill = UiKit.Picture(UiKit.Child(row, "_fill", 29, 98, 330, 22), "fight/hp_fill", raycast: false);
        fill.Filled = true;
        var hp = UiKit.Label(UiKit.Child(row, "_hpText", 372, 84, 190, 50), 32, UiKit.Cream, TextAlign.Right, wrap: false);
        var ally = new Ally { Specification = member, _name = name, _hpText = hp, _fill = fill, _nameFrame = frame };
        row.AddComponent(ally);
        return ally;
    }

    public bool IsHero => Fight2.Static is { } f && f.Allies.Count > 0 && ReferenceEquals(f.Allies[0], this);

    protected override void Start()
    {
        var member = Specification;
        _name.Value = member.Name == FightStage.HeroName
            ? LaungeSystem.Word("ИмяГероя")
            : LaungeSystem.Pick(member.Name, member.NameEng, member.NamePor, member.NameSpa);
        _crntHP = member.CrntHP;
        _maxHP = member.MaxHP;
        _fill.FillAmount = _maxHP > 0 ? _crntHP / _maxHP : 0;
        Fight2.Static?.Allies.Add(this);
        ShowHealth();
    }

    /// <summary>A blow: the rolled damage comes off, the hero's share of health is saved, and a second later the fight goes on.</summary>
    public void GetDamage(float baseDamage) => TakeDamage(FightEncounters.Roll(baseDamage));

    /// <summary>
    /// The rolled damage: below zero the member cries out and is held at zero; exactly zero is
    /// silent, and either way the member dies a second later.
    /// </summary>
    internal void TakeDamage(int damage)
    {
        var fight = Fight2.Static;
        _crntHP -= damage;
        fight?.ShowDamage(damage, DamageColor, 0);
        if (_crntHP < 0)
        {
            fight?.DieAlly();
            _crntHP = 0;
        }
        if (IsHero)
        {
            fight?.BloodSmear();
            CameraShake.Main?.SetTrigger(CameraShake.Shake);
            SS.sv.HealthFill = _crntHP / _maxHP;
        }
        ShowHealth();
        StartCoroutine(Delay.Action(DieAfter, () =>
        {
            if (_crntHP <= 0)
                Die();
            Fight2.Static?.NextEnemy();
        }));
    }

    private void ShowHealth()
    {
        _hpText.Value = (int)_crntHP + "/" + (int)_maxHP;
        _fill.FillTo(_maxHP > 0 ? _crntHP / _maxHP : 0, 0.3f);
    }

    /// <summary>The hero's death loses the fight; a companion simply drops out of the turns.</summary>
    public void Die()
    {
        var fight = Fight2.Static;
        if (fight == null)
            return;
        if (IsHero)
        {
            fight.ActiveFight = false;
            fight.Destroy(false);
        }
        fight.Allies.Remove(this);
        Node.SetActive(false);
        Objects.Destroy(Node);
    }

    public float CrntHP => _crntHP;
}
