/*
 * Ties each puzzle sound to a clip path and names a few further clips as constants. Room scripts
 * reach the two groups differently: PrisonRoom.Sound takes a PrisonGame.Sound value,
 * PrisonRoom.Clip takes a path such as these constants. PrisonLoc6.Cart uses both, the Cart clip
 * as the roll starts and УдарОбСтену when it ends.
 */
namespace Zmej.Game.Prison;

/// <summary>The clip each puzzle sound plays (recipes under assets/audio/sfx/prison), and the rooms' own sounds.</summary>
public static class PrisonSounds
{
    /// <summary>
    /// A new PrisonGame.Sound value needs an entry here, as indexing a dictionary by a missing key
    /// throws. Listing a key twice raises no error: the later path silently wins.
    /// </summary>
    public static readonly IReadOnlyDictionary<PrisonGame.Sound, string> Clips = new Dictionary<PrisonGame.Sound, string>
    {
        [PrisonGame.Sound.ДверьЗакрыта] = "sfx/prison/close_door",
        [PrisonGame.Sound.КоробДвинул] = "sfx/prison/box_move",
        [PrisonGame.Sound.КрышитьсяСтена] = "sfx/prison/hit_crash_wall",
        [PrisonGame.Sound.РаскрышиласьСтена] = "sfx/prison/crash_wall",
        [PrisonGame.Sound.УпалМусор] = "sfx/prison/garbage_fell",
        [PrisonGame.Sound.ОткрыласьДверьМеталлическая] = "sfx/prison/open_metall_door",
        [PrisonGame.Sound.СлиласьВода] = "sfx/prison/water_merget",
        [PrisonGame.Sound.ДобавилсяПредмет] = "sfx/prison/add_item",
        [PrisonGame.Sound.КасаниеМеталла] = "sfx/prison/touch_metall",
        [PrisonGame.Sound.Кнопка] = "sfx/prison/button_press",
        [PrisonGame.Sound.Бумага] = "sfx/prison/paper",
        [PrisonGame.Sound.РазбилиСтекло] = "sfx/prison/crash_window",
        [PrisonGame.Sound.Рычаг] = "sfx/prison/arm",
        [PrisonGame.Sound.Щелчок] = "sfx/prison/click",
        [PrisonGame.Sound.Взрыв] = "sfx/prison/boom",
        [PrisonGame.Sound.Огнетушитель] = "sfx/prison/fire_low",
        [PrisonGame.Sound.Электро] = "sfx/prison/electro",
        [PrisonGame.Sound.УдарОбСтену] = "sfx/prison/hit_wall",
        [PrisonGame.Sound.ВеревкаНаСТоле] = "sfx/prison/rope_on_table",
        [PrisonGame.Sound.ДоскуПоложили] = "sfx/prison/board_down",
        [PrisonGame.Sound.ЗакрытаДеревяннаяДверь] = "sfx/prison/close_door_food",
        [PrisonGame.Sound.Ножницы] = "sfx/prison/scessors",
        [PrisonGame.Sound.ОткрыласьДеревяннаяДверь] = "sfx/prison/open_door_food",
        [PrisonGame.Sound.ОткрыласьМаленькаяМеталлическаяДверь] = "sfx/prison/open_little_door_metall",
        [PrisonGame.Sound.ПалкуПоложили] = "sfx/prison/stick_down",
        [PrisonGame.Sound.Тряпка] = "sfx/prison/rag",
        [PrisonGame.Sound.УспешныйПик] = "sfx/prison/sucessful_pick",
        [PrisonGame.Sound.Жидкость] = "sfx/prison/liquid",
    };

    // Sounds that belong to a room's objects rather than to the puzzle table.
    public const string Fan = "sfx/prison/fan";
    /// <summary>
    /// Separate from the fire_low clip, which the table gives to Огнетушитель.
    /// </summary>
    public const string Fire = "sfx/prison/fire";
    /// <summary>
    /// Started together with the cart's 1.3 second move in PrisonLoc6.
    /// </summary>
    public const string Cart = "sfx/prison/cart";
    /// <summary>
    /// Played on each digit press before the code is checked, so the winning press starts this and
    /// then the door sound.
    /// </summary>
    public const string CodeButton = "sfx/prison/code_button";
}
