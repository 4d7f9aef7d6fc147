using Zmej.Game.State;
namespace Zmej.Game.Economy;

/// <summary>
/// The hero's fight values from what he wears: the gun's damage (its bar is damage / 300), the
/// armour's protection (its bar is protection / 100, health 100 + 5 per point), and the heart of
/// the universe, which adds to both.
/// </summary>
public static class Equipment
{
    public const float GunScale = 300f;
    public const float ArmorScale = 100f;

    /// <summary>
    /// Recomputes the stats in the record from its four slots alone, so running it again changes
    /// nothing: without a gun the hero's own damage is 0 before the heart adds to it.
    /// </summary>
    public static void Apply(Save s, IReadOnlyDictionary<ItemEnum, ItemData> catalogue)
    {
        ItemData? Of(ItemEnum k) => k != ItemEnum.Null && catalogue.TryGetValue(k, out var d) ? d : null;

        if (Of(s.Gun) is { } gun)
        {
            s.GunStat = gun.Attak / GunScale;
            s.Attak = gun.Attak;
        }
        else
        {
            s.GunStat = 0;
            s.Attak = 0;
        }

        if (Of(s.Armor) is { } armor)
        {
            s.ArmorStat = armor.Armor / ArmorScale;
            s.MaxHealth = Health(s.ArmorStat);
        }
        else
        {
            s.ArmorStat = 0;
            s.MaxHealth = 100;
        }

        if (s.Artefact == ItemEnum.СердцеВселенной && Of(s.Artefact) is { } heart)
        {
            s.GunStat += heart.Attak / GunScale;
            s.Attak += heart.Attak;
            s.ArmorStat += heart.Armor / ArmorScale;
            s.MaxHealth += Health(s.ArmorStat);
        }
    }

    /// <summary>
    /// Health for an armour bar: 100 plus 5 per whole point of protection. The small margin keeps
    /// float error (0.29 x 100 = 28.999998) from costing a point.
    /// </summary>
    private static int Health(float armorStat) => 100 + 5 * (int)MathF.Floor(armorStat * 100 + 1e-3f);
}
