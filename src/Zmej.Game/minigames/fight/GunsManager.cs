using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Fight;

/// <summary>Makes the weapon of whoever acts: one kind of picture and shot per weapon the fight knows.</summary>
public sealed class GunsManager : Component
{
    private sealed record Kind(string Picture, string Fire, string Shot);

    private static readonly IReadOnlyDictionary<ItemEnum, Kind> _kinds = new Dictionary<ItemEnum, Kind>
    {
        [ItemEnum.Нож] = new("fight/weapons/knife", "fight/weapons/knife_strike", "sfx/fight/knife"),
        [ItemEnum.Пистолет] = new("fight/weapons/pistol", "fight/weapons/pistol_flash", "sfx/fight/shot_pistol"),
        [ItemEnum.Автомат] = new("fight/weapons/rifle", "fight/weapons/rifle_flash", "sfx/fight/shot_rifle"),
        [ItemEnum.Пулемет] = new("fight/weapons/machinegun", "fight/weapons/machinegun_flash", "sfx/fight/shot_machinegun"),
        [ItemEnum.Гаусс] = new("fight/weapons/gauss", "fight/weapons/gauss_flash", "sfx/fight/shot_gauss"),
    };

    /// <summary>The hero's weapon sits left of the middle; a companion's right of it, mirrored.</summary>
    private const float HeroX = -180;

    public static bool Knows(ItemEnum gun) => _kinds.ContainsKey(gun);

    /// <summary>The owner's weapon, below the screen and about to slide up; none for a kind the fight does not know.</summary>
    public GunFight? CreateGun(FightStage.Specification owner)
    {
        if (!_kinds.TryGetValue(owner.Gun, out var kind))
            return null;
        var node = new Node("Gun_" + owner.Gun);
        node.AnchorMin = node.AnchorMax = new Vector2(0.5f, 1);
        node.Pivot = new Vector2(0.5f, 1);
        node.SizeDelta = new Vector2(760, 480);
        var mirrored = owner.Name != FightStage.HeroName;
        node.AnchoredPosition = new Vector2(mirrored ? -HeroX : HeroX, GunFight.HiddenY);
        if (mirrored)
            node.Scale = new Vector2(-1, 1);
        var picture = UiKit.Picture(node.CreateChild("_base").Stretch(), kind.Picture, raycast: false);
        var fire = UiKit.Picture(node.CreateChild("_fire").Stretch(), kind.Fire, raycast: false);
        if (owner.Gun == ItemEnum.Нож)
            fire.Node.SetActive(false);
        var gun = new GunFight
        {
            Specification = owner,
            _type = owner.Gun,
            _base = picture,
            _fire = fire,
            _audioSource = node.AddComponent<AudioSource>(),
            _shotClip = kind.Shot,
        };
        node.AddComponent(gun);
        node.SetParent(Node);
        return gun;
    }
}
