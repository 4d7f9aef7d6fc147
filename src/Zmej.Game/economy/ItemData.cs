/*
 * Holds one catalogue entry as plain fields, loaded as part of ItemFile, and picks its name for a
 * given language.
 */
using Zmej.Game.State;
namespace Zmej.Game.Economy;

/// <summary>One kind of item of the catalogue: names, picture, combat and healing values, price, flags.</summary>
public sealed class ItemData
{
    public int Cound = 1;
    public ItemEnum Name;
    public string NameRus = "";
    public string NameEng = "";
    public string NamePor = "";
    public string NameSpa = "";
    public string Sprite = "";
    public int Attak;
    public int Armor;
    public int Hill;
    public int IndexNote = -1;
    /// <summary>
    /// -1 means no rank is tied to the item; otherwise an index from 0 to RankMath.TopRank.
    /// </summary>
    public int IndexRang = -1;
    public string Description = "";
    public string DescriptionEng = "";
    public string DescriptionPor = "";
    public string DescriptionSpa = "";
    public bool BuyShop;
    public bool QuestItem;
    /// <summary>
    /// The full shop price; the menu offers half of it for a carried item.
    /// </summary>
    public int Sale;
    public int Reputation;
    public bool OverCound;

    public string NameIn(lng lang) => Localization.LaungeSystem.Pick(lang, NameRus, NameEng, NamePor, NameSpa);
}
