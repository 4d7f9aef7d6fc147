using Zmej.Game.Economy;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.State;
using static Zmej.Game.Minigames.Fight.FightStage;
using static Zmej.Game.Missions.Mission;

namespace Zmej.Game.Story;

/// <summary>
/// The checkpoint: the armoured carrier, the ruins with Zot's cartridges, the way to the side
/// village. After the memories the game starts here, and Fanatic is waiting.
/// </summary>
public sealed class BlockPost : LocationScript
{
    // The ruins search's background, by the name the memory game's content gives it.
    private readonly string _ruins = "_ruins";

    protected override void OnScreenCreated()
    {
        if (SS.sv.Memories.CompliteMemorial && !Seen("МракобесКонец"))
        {
            Talk("МракобесКонец", () => Jump(Location.JD));
            return;
        }
        if (SS.sv.Memories.CompliteMemorial && !Won(FightType.Mrakobes))
            Fight(FightType.Mrakobes, () => { }, () => Jump(Location.JD));
    }

    public void ClickVillage() => Jump(Location.BlockPostVillage);

    public void ClickBTR() => Notice("НаКузовеЦифры");

    public void ClickRuins()
    {
        if (Has(ItemEnum.ПатроныСВД) || Done(ПатроныДляЗота))
            Notice("НетНичего");
        else
            YesNo("ОсмотретьРуины", () => Memory(_ruins, Memorial.IconEnum.Поиск, Memorial.SizeEnum._4x4, () => Reward(ItemEnum.ПатроныСВД)), null);
    }
}
