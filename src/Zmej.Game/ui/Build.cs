using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Input;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Content;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.Minigames.Fight;
using Zmej.Game.Minigames.Flappy;
using Zmej.Game.Minigames.Match3;
using Zmej.Game.Minigames.Memory;
using Zmej.Game.Minigames.Slider;
using Zmej.Game.State;

namespace Zmej.Game.Ui;

/// <summary>
/// The presentation hub on the top interface layer: everything put over the location screen
/// (fades, the input block, panels, windows and games) is created here, so it survives jumps.
/// </summary>
public sealed class Build : Component
{
    public const string JumpClip = "sfx/jump";
    public const string StoreNoticeBlock = "СкачатьИгру";
    public const float InfoPanelSeconds = 3f;

    /// <summary>A duration in seconds and what to do in the middle of it.</summary>
    public delegate void DelegateTime(float duration, DelegateVoid action);

    public static Build? Static;
    public static DelegateTime? Fade;

    /// <summary>Builders of the windows, set by the parts of the game that own them.</summary>
    public static Func<Node>? _KPK;
    public static Func<Node>? _inventory;
    public static Func<int, Node>? _note;
    public static Func<Node>? _preferens;

    private AudioSource _audioSource = null!;
    private Node _canvasBlock = null!;
    private Node? _game;

    /// <summary>The full-screen layer that swallows taps; the fade and the input block copy it.</summary>
    public Node CanvasBlock => _canvasBlock;

    protected override void Awake()
    {
        Static = this;
        Fade = FadeVoid;
        _preferens = PreferensBuilder.Create;
        _audioSource = Node.GetOrAddComponent<AudioSource>();
        _audioSource.Group = "Sound";
        _canvasBlock = MakeCanvasBlock();
    }

    protected override void OnDestroy()
    {
        if (Static == this)
        {
            Static = null;
            Fade = null;
        }
        Objects.Destroy(_canvasBlock);
    }

    private static Node MakeCanvasBlock()
    {
        var layer = new Node("CanvasBlock").Stretch();
        var image = new Node("Image").Stretch();
        image.SetParent(layer);
        image.AddComponent<Image>().Color = Color.Clear;
        // A fade or a block stays over whatever opens beneath it meanwhile, and holds the keys.
        FocusLayer.On(layer, null, staysOnTop: true);
        return layer;
    }

    // ---- the fade and the jump sound ----

    /// <summary>Plays the jump sound from its start.</summary>
    public static void JumpLocSound() => Service.Wired(Build.Static)?.PlayJump();

    private void PlayJump()
    {
        _audioSource.Clip = Runtime.Assets.GetClip(JumpClip);
        _audioSource.Play();
    }

    /// <summary>
    /// Fades to black over half the time, runs the action, fades back over the other half. The
    /// layer takes every tap meanwhile; fades started together each keep their own layer.
    /// </summary>
    private void FadeVoid(float duration, DelegateVoid action) => FadeVoid(duration, action, fromBlack: false);

    /// <summary>
    /// The same fade for the very first screen: there is nothing to fade away from, so the
    /// layer is black from the first frame and the HUD never shows over an empty screen.
    /// </summary>
    public static void FadeFromBlack(float duration, DelegateVoid action) => Service.Wired(Build.Static)?.FadeVoid(duration, action, fromBlack: true);

    private void FadeVoid(float duration, DelegateVoid action, bool fromBlack)
    {
        var layer = Objects.Instantiate(_canvasBlock, Node);
        layer.Name = "Fade";
        var image = layer.Children[0].GetComponent<Image>()!;
        image.Color = new Color(0, 0, 0, fromBlack ? 1 : 0);
        var half = MathF.Max(0, duration) * 0.5f;
        image.FadeTo(1, half).SetEase(Ease.InOutSine).OnComplete(() =>
        {
            try
            {
                action();
            }
            finally
            {
                image.FadeTo(0, half).SetEase(Ease.InOutSine).OnComplete(() => Objects.Destroy(layer));
            }
        });
    }

    // ---- overlays ----

    /// <summary>Swallows every tap for <paramref name="duration"/> seconds, then runs the action.</summary>
    public static void BlockScreen(float duration, DelegateVoid? action = null) => Service.Wired(Build.Static)?.Block(duration, action);

    private void Block(float duration, DelegateVoid? action)
    {
        var layer = Objects.Instantiate(_canvasBlock, Node);
        layer.Name = "BlockScreen";
        StartCoroutine(Delay.Action(duration, () =>
        {
            Objects.Destroy(layer);
            action?.Invoke();
        }));
    }

    /// <summary>A message of one or two lines (the second only when it has something to say).</summary>
    public static void InfoPanel(string oneString, string twoString = "") => Service.Wired(Build.Static)?.MakeInfoPanel(oneString, twoString);

    private void MakeInfoPanel(string one, string two)
    {
        var panel = new Node("InfoPanel").Place(460, 60, 1000, 220);
        // Only read: taps go through to what it covers (the top rows of the anomaly board, say).
        UiKit.Picture(panel, "panels/info_panel", raycast: false);
        var list = UiKit.Child(panel, "Lines", 50, 30, 900, 160);
        var layout = list.AddComponent<VerticalLayout>();
        layout.ChildAlignment = TextAlign.Center;
        layout.Spacing = 6;
        var line = new Node("Line").Place(0, 0, 900, 72);
        UiKit.Label(line, 40, UiKit.Cream, minSize: 22);
        line.SetActive(false);
        var info = panel.AddComponent<InfoPanel>();
        info.OneString = one;
        info.TwoString = two;
        info.Text = line;
        panel.AddComponent<DestroySelf>()._delaySecond = InfoPanelSeconds;
        // A message is put away with Esc, Space or Enter: while it is on top it must not swallow them.
        FocusLayer.On(panel, () => Objects.Destroy(panel), key =>
        {
            if (key is not (Key.Space or Key.Enter))
                return false;
            Objects.Destroy(panel);
            return true;
        });
        panel.SetParent(Node);
    }

    /// <summary>Asks a yes/no question; the no answer may be nothing but closing the panel.</summary>
    public static void ChoicePanelBuild(string question, Action? yes, Action? no) => Service.Wired(Build.Static)?.MakeChoicePanel(question, yes, no);

    private void MakeChoicePanel(string question, Action? yes, Action? no)
    {
        var root = new Node("ChoicePanel").Stretch();
        root.AddComponent<Image>().Color = new Color(0, 0, 0, 0.55f);
        var plate = UiKit.Child(root, "Plate", 410, 280, 1100, 520);
        UiKit.Picture(plate, "panels/choice_panel");
        var text = UiKit.Label(UiKit.Child(plate, "TextQwestion", 70, 60, 960, 210), 44, UiKit.Cream, minSize: 22, value: question);
        var panel = new ChoicePanel
        {
            TextQwestion = text,
            _yes = UiKit.LabelButton(plate, "Yes", "dialog/choice_button", 60, 320, 460, 100, LaungeSystem.Word("Да")),
            _no = UiKit.LabelButton(plate, "No", "dialog/choice_button", 580, 320, 460, 100, LaungeSystem.Word("Нет")),
            YesAction = yes,
            NoAction = no,
        };
        root.AddComponent(panel);
        // Esc answers no, as the no button would.
        FocusLayer.On(root, () => panel.NoAction?.Invoke());
        root.SetParent(Node);
    }

    /// <summary>The hero is hurt: a red flash over everything and a jolt of the picture.</summary>
    public static void Hit() => Service.Wired(Build.Static)?.MakeHit();

    private void MakeHit()
    {
        var hit = new Node("Hit").Stretch();
        var img = UiKit.Picture(hit, "panels/hit", raycast: false);
        // The flash lies over everything, even what opens during it, but it takes no keys.
        FocusLayer.On(hit, null, staysOnTop: true).TakesKeys = static () => false;
        hit.SetParent(Node);
        img.FadeTo(0, 0.8f).SetDelay(0.15f).SetEase(Ease.InQuad).OnComplete(() => Objects.Destroy(hit));
        CameraShake.Main?.SetTrigger(CameraShake.Shake);
    }

    // ---- windows ----

    /// <summary>The PDA; inside the memories chapter it stays shut until the checkpoint fight is over.</summary>
    public static void CreateKPK()
    {
        if (SS.sv.OpenMemories && !SS.sv.Memories.CompliteEnemyKpp)
        {
            Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word("ВыхотСАТП"));
            return;
        }
        Open(_KPK, "the PDA");
    }

    public static void CreateInventory()
    {
        Service.Wired(Interface.Static)?.PassiveInventory();
        Open(_inventory, "the inventory");
    }

    /// <summary>The notebook open at note <paramref name="index"/>.</summary>
    public static void Note(int index) => Open(_note == null ? null : () => _note(index), "the notebook");

    public static void Preferens() => Open(_preferens, "the settings panel");

    /// <summary>The way into the prison mode: half a second of fade, and the stage chooser appears behind it.</summary>
    public static void Prison() => Zmej.Game.Prison.PrisonMode.Open();

    private static void Open(Func<Node>? window, string what)
    {
        if (Service.Wired(Build.Static) is not { } hub)
            return;
        if (window == null)
        {
            Log.Info($"{what} is not part of the game yet");
            return;
        }
        window().SetParent(hub.Node);
    }

    /// <summary>The web build's invitation to the store: a dialog, with the store button laid on its board.</summary>
    public static void StoreNotice()
    {
        Service.Wired(Dialog.Build)?.Invoke(StoreNoticeBlock);
        var board = Static?.Scene?.Find(DialogTablo.TemplateName);
        if (board == null)
            return;
        UiKit.LabelButton(board, "StoreButton", "dialog/choice_button", 760, 560, 400, 110,
                LaungeSystem.Word("Скачать"))
            .Bind("OpenLink", () => PatterButton.OpenStore(GameSettings.Current.StoreUrl));
    }

    // ---- the launchers' common rules ----

    public const string AnomalyQuestion = "ГотовНаАномалию";

    /// <summary>
    /// At an anomaly the Geiger counter crackles and the hero is asked whether he goes in; the
    /// crackle stops with either answer.
    /// </summary>
    public static void AskAtAnomaly(DelegateVoid yes, DelegateVoid? no)
    {
        Music.PlaySound(Music.Type.Geiger);
        Service.Wired(Dialog.BuildYesNo)?.Invoke(AnomalyQuestion, () =>
        {
            Music.PlaySound(Music.Type.Stop);
            yes();
        }, () =>
        {
            Music.PlaySound(Music.Type.Stop);
            no?.Invoke();
        });
    }

    /// <summary>
    /// The first failing precondition shows its notice; closing the notice runs the loss
    /// continuation. Returns true when every precondition holds (nothing is charged otherwise).
    /// </summary>
    public static bool Preconditions(DelegateVoid? loose, params (bool Holds, string TextKey)[] checks)
    {
        foreach (var (holds, key) in checks)
        {
            if (holds)
                continue;
            Service.Wired(Dialog.NotificationWithDic)?.Invoke(LaungeSystem.Word(key), loose);
            return false;
        }
        return true;
    }

    /// <summary>Opens a fight of the story (see <see cref="FightLauncher"/>), unless a game is being played.</summary>
    public static void FightBuild(FightType type, DelegateVoid? win, DelegateVoid? loose)
    {
        if (!RefusedWhileAGameIsOpen($"the fight {type}"))
            FightLauncher.Open(type, win, loose);
    }

    /// <summary>
    /// Opens the anomaly board after the hero says yes; refused without a detector (asked first)
    /// or with less than 70 energy, and <paramref name="exit"/> then runs after the notice.
    /// </summary>
    public static void Match3(DelegateVoid? exit)
    {
        if (RefusedWhileAGameIsOpen("the anomaly board"))
            return;
        Match3Launcher.Open(exit);
    }

    /// <summary>
    /// Opens the memory game: an artefact search (asked first; a fit detector and 70 energy) or
    /// the search of a place (50 energy), over the background picture <paramref name="fon"/> or none.
    /// </summary>
    public static void MemorialGame(string? fon, Memorial.IconEnum type, Memorial.SizeEnum size, DelegateVoid? win, DelegateVoid? loose)
    {
        if (!RefusedWhileAGameIsOpen("the memory game"))
            MemorialLauncher.MemorialGame(fon, type, size, win, loose);
    }

    /// <summary>The timing slider over the picture <paramref name="fon"/>; it costs 50 energy.</summary>
    public static void Slider(string? fon, SliderGame.DifficutlyEnum difficutly, DelegateVoid? win, DelegateVoid? loose)
    {
        if (!RefusedWhileAGameIsOpen($"the slider ({difficutly})"))
            SliderLauncher.Slider(fon, difficutly, win, loose);
    }

    /// <summary>The bolt throw through an anomaly field, <paramref name="needScore"/> anomalies long; it asks first and costs a bolt.</summary>
    public static void FlappyBolt(int needScore, string? sprite, DelegateVoid? win, DelegateVoid? loose)
    {
        if (!RefusedWhileAGameIsOpen($"the bolt game ({needScore})"))
            FlappyLauncher.FlappyBolt(needScore, sprite, win, loose);
    }

    /// <summary>Puts a game's window on the hub, unless another game is still being played.</summary>
    public static void Launch(Node window)
    {
        if (Static == null || RefusedWhileAGameIsOpen($"the game '{window.Name}'"))
            return;
        Static._game = window;
        window.SetParent(Static.Node);
    }

    /// <summary>True while a launched game is on the hub and not yet decided.</summary>
    public static bool GameOpen =>
        Static?._game is { IsAlive: true } game && game.GetComponent<IGameScreen>() is not { Ended: true };

    /// <summary>
    /// One game at a time: a second launch while one is being played is ignored (with a log
    /// line), so neither screen is left stuck and no continuation runs for it. Launchers that
    /// ask first check again once answered, before they charge anything.
    /// </summary>
    public static bool RefusedWhileAGameIsOpen(string what)
    {
        if (!GameOpen)
            return false;
        Log.Info($"a game is already open: {what} is not started");
        return true;
    }

    internal static void ResetStatics()
    {
        Static = null;
        Fade = null;
        _KPK = null;
        _inventory = null;
        _note = null;
        _preferens = null;
    }
}
