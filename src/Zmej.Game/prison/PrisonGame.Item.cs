/*
 * Gives puzzle items the values that the held list, the selection and the slots compare. Null is 4
 * while Ледокол is 0, so an unset field would mean Ледокол; holders start at Null explicitly.
 */
namespace Zmej.Game.Prison;

public sealed partial class PrisonGame
{
    /// <summary>The puzzle items of the mode; <see cref="Null"/> is "nothing selected".</summary>
    public enum Item
    {
        Ледокол = 0,
        Монета = 1,
        Скрепка = 2,
        Крюк = 3,
        Null = 4,
        Ключ1 = 5,
        Лестница = 6,
        Аккумулятор = 7,
        Камень = 8,
        Огнетушитель = 9,
        Провод = 10,
        Кусачки = 11,
        Палка = 12,
        Ключ2 = 13,
        Масло = 14,
        Ножницы = 15,
        Ткань = 16,
        Доска1 = 17,
        Доска2 = 18,
        ЛестницаКарцер = 19,
        Веревка = 20,
        Палки = 21,
    }
}
