using Zmej.Game.Localization;
using Zmej.Game.Ui;
namespace Zmej.Game.Prison;

public sealed partial class PrisonGame
{
    /// <summary>The hero finds an item: a sound, the message, the held list and the bar's little show.</summary>
    public void AddItem(Item item)
    {
        var data = Items.FirstOrDefault(i => i.Item == item);
        if (data == null)
            return;
        Music.PlaySound(Music.Type.AddItem);
        Info(LaungeSystem.PrisonRewardItem(TranslateItem(item)));
        Save.Items.Add(item);
        _itemContent.Present(data);
    }

    /// <summary>The item leaves the bar and the held list (its first copy); nothing stays selected.</summary>
    public void RemoveItem(Item item)
    {
        Save.ActiveItem = Item.Null;
        _itemContent.RemoveSlot(item);
        Save.Items.Remove(item);
    }

    /// <summary>
    /// Applies the selected item to a room object: the right one runs <paramref name="onTrue"/>
    /// and is used up; anything else (or nothing) runs <paramref name="onFalse"/> and costs nothing.
    /// </summary>
    public void UseItem(Item item, Action onTrue, Action? onFalse = null)
    {
        if (Save.ActiveItem == item && item != Item.Null)
        {
            onTrue();
            RemoveItem(item);
            return;
        }
        onFalse?.Invoke();
    }
}
