using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.Missions;
using Zmej.Game.State;
using Zmej.Game.Timers;
using Zmej.Game.Ui;
using Zmej.Engine;
using static Zmej.Game.Minigames.Fight.FightStage;

namespace Zmej.Game.Story;

/// <summary>The words the location rules are written in: each asks or tells one service.</summary>
public abstract partial class LocationScript
{
    // Questions about the saved state.
    protected static bool Step(Mission m, int step) => Service.Wired(MissionManager.CrntStep)?.Invoke(m, step) == true;
    protected static bool StepIn(Mission m, params int[] steps) => steps.Any(n => Step(m, n));
    protected static bool Done(Mission m) => Service.Wired(MissionManager.IsComplite)?.Invoke(m) == true;
    protected static bool Known(Mission m) => Service.Wired(MissionManager.Cointains)?.Invoke(m) == true;
    protected static bool Seen(string key) => Service.Wired(Dialog.IsComplite)?.Invoke(key) == true;
    protected static bool Has(ItemEnum x) => Service.Wired(Inventory.Contains)?.Invoke(x) == true;
    protected static bool Has(ItemEnum x, int n) => Service.Wired(Inventory.ContainsCound)?.Invoke(x, n) == true;
    protected static bool Won(FightType f) => SS.sv.CompliteEnemy.Contains(f);

    // Missions; the service ignores whatever does not fit, so rules never test first.
    protected static void AddMission(Mission m) => Service.Wired(MissionManager.Add)?.Invoke(m);
    protected static void ToStep(Mission m, int step) => Service.Wired(MissionManager.SetStep)?.Invoke(m, step);
    protected static void NextStep(Mission m) => Service.Wired(MissionManager.NextStep)?.Invoke(m);
    protected static void Complete(Mission m) => Service.Wired(MissionManager.Complite)?.Invoke(m);

    // The inventory and rewards.
    protected static void Give(ItemEnum x) => Service.Wired(Inventory.Add)?.Invoke(x);
    protected static void Take(ItemEnum x) => Service.Wired(Inventory.Remove)?.Invoke(x);
    protected static void Take(ItemEnum x, int n) => Service.Wired(Inventory.RemoveCound)?.Invoke(x, n);
    protected static void Coins(int n, DelegateVoid? then = null) => Service.Wired(Dialog.NotificationWithDic)?.Invoke(LaungeSystem.RewardCoins(n), then);
    protected static void Reward(ItemEnum x, DelegateVoid? then = null) => Service.Wired(Dialog.NotificationWithDic)?.Invoke(LaungeSystem.RewardItem(x), then);
    protected static void Missing(ItemEnum x, DelegateVoid? then = null) => Service.Wired(Dialog.NotificationWithDic)?.Invoke(LaungeSystem.NoItem(x), then);

    // The memories' two groups remember what the hero did for them and against them.
    protected static void Stalkers(int n) => SS.sv.Memories.RangStalkerGroup += n;
    protected static void Mercenaries(int n) => SS.sv.Memories.RangMercGroup += n;

    /// <summary>
    /// The bad-feeling check (read as ATP.CheckMrakobes): the depot defended and the tunnel quiet,
    /// and whichever of the two comes second, at the depot or in the farm bar, brings the bad feeling.
    /// It sits with the words so neither screen's script reaches into the other's.
    /// </summary>
    public static void CheckMrakobes()
    {
        if (Done(Mission.ЗащитаАТП) && Done(Mission.ПроклятаяАномалия))
            AddMission(Mission.ПлохоеПредчувствие);
    }

    // Whichever timed mission is now due starts counting.
    protected static void Timers() => Service.Wired(CondactorSecond.Static)?.CondactorMissions();
    // Paying is quiet: the coin display shows the new purse the next time it is built.
    protected static void PayCoins(int n) => Economy.Coins.Change(-n);

    // Conversations and notices.
    protected static void Talk(string key) => Service.Wired(Dialog.Build)?.Invoke(key);
    protected static void Talk(string key, DelegateVoid then) => Service.Wired(Dialog.BuildWithDic)?.Invoke(key, then);
    protected static void YesNo(string key, DelegateVoid? yes, DelegateVoid? no) => Service.Wired(Dialog.BuildYesNo)?.Invoke(key, yes, no);

    /// <summary>A question with three ways out: <paramref name="first"/> also runs when the block closes with no answer.</summary>
    protected static void Choice(string key, DelegateVoid? first, DelegateVoid? yes, DelegateVoid? no) => Service.Wired(Dialog.Build_5)?.Invoke(key, first, yes, no, null, null);
    protected static void Notice(string word) => Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word(word));
    protected static void Notice(string word, DelegateVoid then) => Service.Wired(Dialog.NotificationWithDic)?.Invoke(LaungeSystem.Word(word), then);

    // Moving, fading, fighting, sounds and waits.
    protected static void Jump(Location l) => Service.Wired(LocMng.JumpLoc)?.Invoke(l);
    protected static void Fade(float seconds, DelegateVoid then) => Service.Wired(Build.Fade)?.Invoke(seconds, then);
    protected static void Fight(FightType f, DelegateVoid win, DelegateVoid? loss) => Build.FightBuild(f, win, loss);
    protected static void Memory(string? fon, Memorial.IconEnum icons, Memorial.SizeEnum size, DelegateVoid win) => Build.MemorialGame(fon, icons, size, win, null);
    protected static void Slider(string fon, SliderGame.DifficutlyEnum difficulty, DelegateVoid win, DelegateVoid? loss) => Build.Slider(fon, difficulty, win, loss);
    // The bolt game asks for a bolt first; a refusal or a lost throw leaves the story where it was.
    protected static void BoltGame(int score, string? background, DelegateVoid win) => Build.FlappyBolt(score, background, win, null);
    protected static void Sound(Music.Type t) => Music.PlaySound(t);
    protected static void PlayFon(Music.Type t) => Music.PlayFon(t);
    protected static void BlockScreen(float seconds) => Build.BlockScreen(seconds);
    protected void After(float seconds, Action then) => StartCoroutine(Delay.Action(seconds, then));

    // Characters and objects.
    protected static void Show(ChacaterEnabler? c) => c?.Enabler(ChacaterEnabler.Type.Show);
    protected static void Activate(ChacaterEnabler? c) => c?.Enabler(ChacaterEnabler.Type.Active);
    protected static void Hide(ChacaterEnabler? c) => c?.Enabler(ChacaterEnabler.Type.Hide);
    protected static void Switch(Node? thing, bool on) => thing?.SetActive(on);

    /// <summary>The screen's own picture becomes <paramref name="sprite"/> (the place has changed since it was drawn).</summary>
    protected void Picture(string? sprite)
    {
        if (sprite != null && Node.Find(ScreenBuilder.BackgroundName)?.GetComponent<Zmej.Engine.UI.Image>() is { } background)
            background.Sprite = sprite;
    }

    /// <summary>Runs the creation step again; a continuation that outlived its screen does nothing.</summary>
    protected void Refresh()
    {
        if (IsAlive)
            OnScreenCreated();
    }
}
