using Zmej.Game.Dialogs;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Ui;
namespace Zmej.Game.Economy;

/// <summary>
/// What the buttons of an item's context menu do: buy, sell, give to Fedot, read, use. The menu
/// and the equipment panel are only their faces; the rules live here.
/// </summary>
public static class ItemActions
{
    /// <summary>Buys one: coins are checked before rank; nothing is charged when either fails.</summary>
    public static void Buy(ItemData item)
    {
        if (SS.sv.Coins < item.Sale)
        {
            Build.InfoPanel(LaungeSystem.Word("НетМонет"), LaungeSystem.Word("МонетыПолучить"));
            return;
        }
        if (SS.sv.Rang < item.IndexRang)
        {
            Build.InfoPanel(LaungeSystem.Word("НедостаточенРанг"));
            return;
        }
        Service.Wired(Inventory.Add)?.Invoke(item.Name);
        Coins.Change(-item.Sale);
        CoinsChanged?.Invoke();
    }

    /// <summary>Sells one for half its price, and the trader puts it on his shelf.</summary>
    public static void Sell(ItemData item)
    {
        Service.Wired(Inventory.Remove)?.Invoke(item.Name);
        Coins.Change(item.Sale / 2);
        Service.Wired(Inventory.Sell)?.Invoke(item.Name);
        CoinsChanged?.Invoke();
    }

    /// <summary>Fedot is in the hall until the hunt is over, then at the radio bunker.</summary>
    public static bool FedotPresent()
    {
        var huntDone = Service.Wired(MissionManager.IsComplite)?.Invoke(Mission.Охота) == true;
        return (SS.sv.CrntLoc == Location.Bunker && !huntDone) || (SS.sv.CrntLoc == Location.BunkerMini && huntDone);
    }

    /// <summary>Returns false (and keeps the item) when Fedot is not there to take it.</summary>
    public static bool GiveFedot(ItemData item)
    {
        if (!FedotPresent())
        {
            Build.InfoPanel(LaungeSystem.Word("НетФедота"), "");
            return false;
        }
        // The rank panel animates the gift when it is on screen; otherwise the points count at once.
        if (GrantRank != null)
            GrantRank(item.Reputation);
        else
            RankMath.Grant(SS.sv, item.Reputation);
        UseUp(item);
        return true;
    }

    /// <summary>Reads a note. The new fragment opens the memories chapter and stays in the bag.</summary>
    public static void OpenNotebook(ItemData item)
    {
        if (item.Name == ItemEnum.БлокнотНовыйФрагмент)
        {
            SS.sv.OpenMemories = true;
            Service.Wired(LocMng.JumpLoc)?.Invoke(SS.sv.Memories.ShowIntro ? Location.ATP : Location.Start);
            CloseScreen?.Invoke();
            return;
        }
        Build.Note(item.IndexNote);
        Service.Wired(Inventory.Remove)?.Invoke(item.Name);
    }

    /// <summary>Uses an item by the first rule that applies; returns false when it was refused.</summary>
    public static bool Use(ItemData item)
    {
        var s = SS.sv;
        switch (item)
        {
            case { Name: ItemEnum.СердцеВселенной }:
                EquipAndUseUp(ref s.Artefact, item);
                return true;
            case { Attak: > 0 }:
                EquipAndUseUp(ref s.Gun, item);
                return true;
            case { Armor: > 0 }:
                EquipAndUseUp(ref s.Armor, item);
                return true;
            case { Name: ItemEnum.Импульс or ItemEnum.Ирбис or ItemEnum.Сигнал }:
                EquipAndUseUp(ref s.Detector, item);
                return true;
            case { Name: ItemEnum.Энергетик }:
                if (s.Energe >= 100)
                    return Refuse("ПолнаяЭнергия");
                s.Energe = 100;
                UseUp(item);
                return true;
            case { Name: ItemEnum.Оазис }:
                if (s.Energe >= 100 && s.HealthFill >= 1)
                    return Refuse("ПолноеЗдоровье");
                s.Energe = 100;
                // Fills up to full; health a first-aid kit took above full stays.
                s.HealthFill = MathF.Max(s.HealthFill, 1);
                EquipmentChanged?.Invoke();
                return true;
            case { Hill: > 0 }:
                if (s.HealthFill >= 1)
                    return Refuse("ПолноеЗдоровье");
                // Not capped: a kit at 80 % leaves 130 %, as the reading then shows.
                s.HealthFill += item.Hill / 100f;
                UseUp(item);
                return true;
            case { Name: ItemEnum.ЭнергияЛуныЗаряженный or ItemEnum.СЗД }:
                EquipAndUseUp(ref s.Artefact, item);
                return true;
            default:
                UseUp(item);
                return true;
        }
    }

    private static bool Refuse(string key)
    {
        Build.InfoPanel(LaungeSystem.Word(key), "");
        return false;
    }

    /// <summary>What was in the slot goes back into the bag; the new item leaves it, so nothing is both worn and carried.</summary>
    private static void EquipAndUseUp(ref ItemEnum slot, ItemData item)
    {
        if (slot != ItemEnum.Null)
            Service.Wired(Inventory.Add)?.Invoke(slot);
        slot = item.Name;
        UseUp(item);
    }

    private static void UseUp(ItemData item)
    {
        Equipment.Apply(SS.sv, Inventory.ItemsDic);
        EquipmentChanged?.Invoke();
        Service.Wired(Inventory.Remove)?.Invoke(item.Name);
    }

    /// <summary>Takes a slot's item off into the bag; the respirator stays on in the poisoned dump.</summary>
    public static bool TakeOff(ref ItemEnum slot, bool isArtefactSlot)
    {
        if (isArtefactSlot && SS.sv.CrntLoc == Location.Dump)
        {
            Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word("НельзяСнятьПротивогаз"));
            return false;
        }
        if (slot == ItemEnum.Null)
            return false;
        Service.Wired(Inventory.Add)?.Invoke(slot);
        slot = ItemEnum.Null;
        Equipment.Apply(SS.sv, Inventory.ItemsDic);
        EquipmentChanged?.Invoke();
        return true;
    }

    /// <summary>Set by the screens that show coins, stats and ranks, so the rules need not know them.</summary>
    public static Action? CoinsChanged;
    public static Action? EquipmentChanged;
    public static Action<int>? GrantRank;
    public static Action? CloseScreen;

    internal static void ResetStatics()
    {
        CoinsChanged = null;
        EquipmentChanged = null;
        GrantRank = null;
        CloseScreen = null;
    }
}
