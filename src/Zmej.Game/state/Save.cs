/*
 * Holds the progress that SaveJson turns into Save.json and back, and that SS keeps live as SS.sv.
 * Both the strict reader and SaveFieldReader match keys to these public fields by name, so a
 * renamed field no longer finds its stored value. A key absent from the file leaves the
 * initialiser standing, which makes it both the new-game value and the default on loading.
 * SaveRepair then checks the loaded values.
 */
using Zmej.Game.Economy;
using Zmej.Game.Missions;
namespace Zmej.Game.State;

/// <summary>
/// All progress of a game. The declaration order is the order of the keys in Save.json and is
/// part of the file format: never reorder, only append.
/// </summary>
public sealed class Save
{
    /// <summary>
    /// SS.Quit points this at Vrbl.Vrbls before a write and SS.Adopt points Vrbl.Vrbls at it after
    /// a load, so from then on both name one list.
    /// </summary>
    public List<VrblList> SaveVrbls = new();
    public List<DialogNameAndCheck> Dialogs = new();
    public Location CrntLoc = Location.Start;
    public Location CrntGoal = Location.Start;
    public List<MissionManager.MissionsSS> ActiveMissions = new();
    public List<Mission> CompliteMissions = new();
    public List<Inventory.Item> Items = new();
    public List<Inventory.Item> ItemsShop = new();
    public List<FightType> CompliteEnemy = new();
    public List<ItemEnum> Artefacr1rang = new();
    public List<ItemEnum> Artefacr2rang = new();
    public List<ItemEnum> Artefacr3rang = new();
    public List<ItemEnum> TakeItemsPrison = new();
    public bool Transsition;
    public bool NewMission = true;
    public bool NewItem = true;
    public bool LunaConteins;
    public int PrisonIndexStage;
    public int Coins = 1500;
    public ItemEnum Gun = ItemEnum.Null;
    public ItemEnum Armor = ItemEnum.Null;
    public ItemEnum Artefact = ItemEnum.Null;
    public ItemEnum Detector = ItemEnum.Null;
    public float GunStat;
    public float ArmorStat;
    public float HealthFill = 1;
    public int MaxHealth = 100;
    public int Energe = 100;
    public int Attak;
    public bool ActiveAnomalyVillage = true;
    public float MusicFill = 0.8f;
    public float SoundFill = 1;
    /// <summary>
    /// None is accepted only while CrntLoc is Location.Start; at a later location SaveRepair picks
    /// a language.
    /// </summary>
    public lng Lang = lng.None;
    public int Rang;
    public float RangScore;
    public int IntAdsToReward = 5;
    public int SecondAds = 60;
    public int SecondReward = 60;
    public int SecondMillitaryRadio = 150;
    public int SecondChijScaner = 300;
    public int SecondAnomaly1;
    public int SecondAnomaly2;
    public int SecondAnomaly3;
    public int ClickAds;
    public bool OpenHelicopter;
    public bool ActiveStauette = true;
    public bool DumpSearch = true;
    public bool OpenMemories;
    public SS.Memories Memories = new();
    public int RecordFlappyBolt;
    public TextSpeed TextSpeed = TextSpeed.Normal;
}
