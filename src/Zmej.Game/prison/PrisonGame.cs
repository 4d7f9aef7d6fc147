using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Prison;

/// <summary>
/// The running stage: its rooms, the puzzle-item bar, the message strip, the puzzle sounds, the
/// room switch and the hints. The rooms reach it through <see cref="Statik"/>.
/// </summary>
public sealed partial class PrisonGame : Component
{
    public const float StripSeconds = 3f;
    public const float SwitchSeconds = 0.5f;

    public static PrisonGame? Statik;

    /// <summary>Counts messages since the hint button last asked for attention; starts at 3 once per run.</summary>
    public static int ClcickPhrase = 3;

    /// <summary>The mode's in-memory state, for the whole run of the application.</summary>
    public static s Save = new();

    public bool Open;
    public ItemClass[] Items = Array.Empty<ItemClass>();
    public CanvasGroup _dialog = null!;
    public Text _textDialog = null!;
    public PrisonItemContent _itemContent = null!;
    public Node _ui = null!;
    public Node _questions = null!;
    public AudioSource _sound = null!;
    public PrisonStage? _currentStage;

    private int _indexFrace = 1;
    private Coroutine? _stripFade;

    /// <summary>The stage this controller plays (the saved index when it was created).</summary>
    public int StageIndex { get; private set; }

    /// <summary>The chooser that opened it, told when the stage ends.</summary>
    public ChoicestagePrison? Chooser;

    protected override void Awake()
    {
        Statik = this;
        Open = true;
        StageIndex = Math.Clamp(SS.sv.PrisonIndexStage, 0, ChoicestagePrison.FINISH_INDEX);
        Items = PrisonContent.Data.Items.ToArray();
        var stage = PrisonBuilder.Stage(StageIndex);
        stage.SetParent(Node, 0);
        _currentStage = stage.GetComponent<PrisonStage>();
        // The interface drops in from above the screen.
        _ui.AnchoredPosition = new Vector2(0, -Runtime.DesignSize.Y);
        _ui.MoveTo(Vector2.Zero, 0.5f).SetDelay(0.5f);
        StartCoroutine(Delay.Action(0.5f, () => Music.PlaySound(Music.Type.PreferensOpen)));
        Save.ActiveItem = Item.Null;
        _dialog.Alpha = 0;
    }

    protected override void OnDestroy()
    {
        Open = false;
        if (Statik == this)
            Statik = null;
    }

    // ---- rooms ----

    /// <summary>
    /// Every room goes dark at once; the one named fades in through a short black, and the
    /// message strip is cleared meanwhile. The fade takes every tap until it is over.
    /// </summary>
    public void JumpLoc(PrisonLoc.loc loc)
    {
        if (_currentStage == null)
            return;
        PrisonLoc? target = null;
        foreach (var room in _currentStage.Rooms)
        {
            room.Node.SetActive(false);
            if (room.Loc == loc)
                target = room;
        }
        if (target == null)
            return;
        Service.Wired(Build.Fade)?.Invoke(SwitchSeconds, () =>
        {
            if (!IsAlive || !target.IsAlive)
                return;
            HideStrip();
            target.Node.SetActive(true);
        });
    }

    /// <summary>The room on show, if any.</summary>
    public PrisonLoc? CurrentRoom => _currentStage?.Rooms.FirstOrDefault(r => r.Node.ActiveSelf);

    // ---- the message strip ----

    public void Info(string text)
    {
        StopCoroutine(_stripFade);
        _textDialog.Value = text;
        _dialog.Alpha = 1;
        _stripFade = StartCoroutine(StripFade());
        Attention();
    }

    /// <summary>One of three texts, in a rotation shared by every object of the stage.</summary>
    public void Info(string t1, string t2, string t3)
    {
        var text = _indexFrace switch { 1 => t1, 2 => t2, _ => t3 };
        _indexFrace = _indexFrace >= 3 ? 1 : _indexFrace + 1;
        Info(text);
    }

    private IEnumerator<Wait> StripFade()
    {
        yield return Wait.Seconds(StripSeconds);
        while (_dialog.Alpha > 0)
        {
            _dialog.Alpha = MathF.Max(0, _dialog.Alpha - 0.05f);
            yield return Wait.Seconds(0.05f);
        }
        _stripFade = null;
    }

    private void HideStrip()
    {
        StopCoroutine(_stripFade);
        _stripFade = null;
        _dialog.Alpha = 0;
    }

    /// <summary>Every fifth message the hint button rocks and swells to be noticed.</summary>
    private void Attention()
    {
        var before = ClcickPhrase++;
        if (before != 4 || !_questions.IsAlive)
            return;
        _questions.Scale = Vector2.One;
        _questions.Rotation = 0;
        _questions.ScaleTo(1.2f, 0.4f).SetLoops(4, LoopType.Yoyo).OnComplete(() => ClcickPhrase = 0);
        _questions.RotateTo(-16f, 0.4f).SetLoops(4, LoopType.Yoyo);
    }

    /// <summary>The text of a key of the mode's own table in the player's language; empty when unknown.</summary>
    public static string Word(string key) =>
        PrisonContent.Words.TryGetValue(key, out var text) ? text.In(SS.sv.Lang) : "";

    public string TranslateItem(Item item) =>
        Items.FirstOrDefault(i => i.Item == item)?.NameIn(SS.sv.Lang) ?? "";

    // ---- sounds ----

    /// <summary>Puts the sound's clip on the puzzle channel and plays it; a value outside the table plays the clip already set.</summary>
    public void PlaySound(Sound sound)
    {
        if (PrisonSounds.Clips.TryGetValue(sound, out var clip))
            _sound.Clip = Runtime.Assets.GetClip(clip);
        _sound.Play();
    }

    /// <summary>A room object's own sound, on its own source so it does not cut the puzzle channel.</summary>
    public void PlayClip(string clip) => _sound.PlayOneShot(Runtime.Assets.GetClip(clip));

    // ---- hints ----

    /// <summary>The hint only moves forward, apart from the reset to 0 when a stage starts.</summary>
    public void SetStep(int n)
    {
        if (n != 0 && n < Save.CurrenIndexHelp)
            return;
        var list = _currentStage?.HelpList;
        if (list == null || n < 0 || n >= list.Count)
        {
            Log.Warning($"prison stage {StageIndex}: no hint step {n}");
            return;
        }
        Save.CurrentHelp = list[n];
        Save.CurrenIndexHelp = n;
    }

    public int GetStep() => Save.CurrenIndexHelp;

    /// <summary>The hint button: the panel of the current step's fragments, over the stage.</summary>
    public void ClickHelp()
    {
        Music.PlaySound(Music.Type.ClickPDA);
        QuestionHelp.Create(Node);
    }

    internal static void ResetStatics()
    {
        Statik = null;
        ClcickPhrase = 3;
        Save = new s();
    }
}
