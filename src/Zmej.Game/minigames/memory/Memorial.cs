using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Platform;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Dialogs;
using Zmej.Game.Economy;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Memory;

/// <summary>
/// The memory game: face-down cards, two turned at a time, a matching pair leaves the table;
/// clearing the table before the clock runs out wins. Used to search anomalies and places.
/// </summary>
public sealed class Memorial : Component, IGameScreen
{
    public enum SizeEnum
    {
        _4x4 = 0,
        _5x4 = 1,
        _6x4 = 2,
        _6x4_veles = 3,
    }

    public enum IconEnum
    {
        Артефакты = 0,
        Поиск = 1,
    }

    public const string ScreenName = "Memorial";
    public const float FadeSeconds = 0.5f;
    public const float HideInterfaceAfter = 0.53f;

    /// <summary>Below this many seconds the clock turns red and ticks.</summary>
    public const int HurrySeconds = 10;

    public static Memorial? Static;

    /// <summary>Pairs still on the table.</summary>
    public static float PairIcons;

    /// <summary>The screen's audio source, played when a card leaves the table.</summary>
    public static AudioSource? HideSound;

    // Given by the launcher before the screen starts.
    public SizeEnum Size;
    public IconEnum IconType;
    public string? Fon;
    public DelegateVoid? Win;
    public DelegateVoid? Loose;

    // The template's parts (MemorialBuilder makes them).
    public Node _content = null!;
    public Node _memorialIcon = null!;
    public List<MemorialIcons.IconsType> _icons = new();
    public Image _background = null!;
    public Image _detector = null!;
    public string[] _detectors = { "items/impuls", "items/irbis" };
    public Node _pin = null!;
    public Text _timeText = null!;
    public Image _clockFace = null!;
    public Text _pairsText = null!;
    public CanvasGroup _canvasGroup = null!;

    private bool _active = true;
    private bool _playing;
    private bool _decided;
    private List<string> _iconsTemp = new();
    private readonly List<string> _iconsPool = new();
    private float _time;
    private double _tickAt;
    private double _pausedAt = -1;
    private AudioSource _sound = null!;
    private Runtime? _runtime;

    /// <summary>Seconds left on the clock.</summary>
    public float TimeLeft => _time;

    /// <summary>True from the moment the cards are laid out until the game is decided.</summary>
    public bool Playing => _playing && !_decided;

    public bool IsActive => _active;

    /// <summary>Decided: its one result is given (the screen may still be fading out).</summary>
    public bool Ended => _decided;

    /// <summary>The faces chosen for this table, one per pair.</summary>
    public IReadOnlyList<string> IconsPool => _iconsPool;

    /// <summary>The cards still on the table, in layout order.</summary>
    public IEnumerable<MemorialIcon> Cards => _content.Children.Select(c => c.GetComponent<MemorialIcon>()!).Where(c => c != null && c.OnTable);

    /// <summary>Pairs, cards and seconds of each table.</summary>
    public static (int Pairs, int Columns, float Seconds) Table(SizeEnum size) => size switch
    {
        SizeEnum._4x4 => (8, 4, 36),
        SizeEnum._5x4 => (10, 5, 41),
        _ => (12, 6, 61),
    };

    protected override void Awake()
    {
        Static = this;
        _sound = Node.GetOrAddComponent<AudioSource>();
        _sound.Group = "Sound";
        _runtime = Runtime;
        _runtime.AppEventRaised += OnAppEvent;
    }

    protected override void OnDestroy()
    {
        if (_runtime != null)
            _runtime.AppEventRaised -= OnAppEvent;
        if (Static == this)
            Static = null;
        if (HideSound == _sound)
            HideSound = null;
    }

    protected override void Start()
    {
        _iconsTemp = _icons.FirstOrDefault(i => i.Icons == IconType)?.Sprites.ToList() ?? new List<string>();
        if (_iconsTemp.Count == 0)
            Log.Warning($"memory game: the icon set {IconType} has no faces");

        Music.PlayFon(Music.Type.Memorial);
        HideSound = _sound;
        _sound.Clip = Runtime.Assets.HasClip(MemorialBuilder.PairClip) ? Runtime.Assets.GetClip(MemorialBuilder.PairClip) : null;
        StartCoroutine(Delay.Action(HideInterfaceAfter, () =>
        {
            // A game already over has given the HUD back; hiding it now would leave it hidden.
            if (_active)
                Service.Wired(Interface.Static)?.Hide();
        }));
        _canvasGroup.Alpha = 0;

        var detector = IconType == IconEnum.Поиск ? null
            : SS.sv.Detector == ItemEnum.Импульс ? _detectors[0]
            : SS.sv.Detector == ItemEnum.Ирбис ? _detectors[1]
            : null;
        _detector.Node.SetActive(detector != null);
        _detector.Sprite = detector;
        _pin.SetActive(IconType != IconEnum.Поиск);

        var table = Table(Size);
        PairIcons = table.Pairs;
        _time = table.Seconds;
        ShowTime();
        ShowPairs();

        if (!string.IsNullOrEmpty(Fon))
        {
            _background.Sprite = MemorialIcons.Background(Fon);
            _background.Color = Color.White;
        }

        _canvasGroup.FadeTo(1, FadeSeconds).OnComplete(() =>
        {
            if (!_active)
                return;
            IconsGeneration(table.Pairs);
            if (_iconsPool.Count == 0)
            {
                // A content fault: with no cards to turn, the story goes on as after a win.
                ResultWin();
                return;
            }
            IconBuild();
            _playing = true;
            _tickAt = Clock.Time + 1;
            StartCoroutine(Timer());
        });
    }

    /// <summary>Draws <paramref name="pairs"/> faces without replacement, from a fresh copy of the set whenever it runs out.</summary>
    private void IconsGeneration(int pairs)
    {
        _iconsPool.Clear();
        if (_iconsTemp.Count == 0)
            return;
        var copy = new List<string>();
        while (_iconsPool.Count < pairs)
        {
            if (copy.Count == 0)
                copy.AddRange(_iconsTemp);
            var i = GameRandom.Range(0, copy.Count);
            _iconsPool.Add(copy[i]);
            copy.RemoveAt(i);
        }
    }

    /// <summary>Every chosen face twice, dealt in a random order; the grid places them as created.</summary>
    private void IconBuild()
    {
        var deck = _iconsPool.Concat(_iconsPool).ToList();
        var n = 0;
        while (deck.Count > 0)
        {
            var i = GameRandom.Range(0, deck.Count);
            var card = Objects.Instantiate(_memorialIcon, _content);
            card.Name = "Card" + ++n;
            card.SetActive(true);
            card.GetComponent<MemorialIcon>()!.SetFace(deck[i], card.Name);
            deck.RemoveAt(i);
            // Dealt one after another: each card settles onto the table a moment after the last.
            card.Scale = new System.Numerics.Vector2(0.6f, 0.6f);
            card.ScaleTo(1, 0.22f).SetDelay(0.012f * n).SetEase(Ease.OutBack);
        }
    }

    /// <summary>
    /// One second at a time while time remains; the clock stands still while the application is
    /// paused (a minimised window), so nobody loses a search they were not there for.
    /// </summary>
    private IEnumerator<Wait> Timer()
    {
        while (_active)
        {
            yield return Wait.Until(() => _pausedAt < 0 && Clock.Time >= _tickAt - 1e-9);
            if (!_active)
                yield break;
            _tickAt += 1;
            if (_time > 0)
            {
                _time -= 1;
                ShowTime();
            }
            if (_time <= 0 && _active)
            {
                ResultLoose();
                yield break;
            }
        }
    }

    private void OnAppEvent(AppEvent e)
    {
        if (e == AppEvent.Pause && _pausedAt < 0)
            _pausedAt = Clock.Time;
        else if (e == AppEvent.Resume && _pausedAt >= 0)
        {
            _tickAt += Clock.Time - _pausedAt;
            _pausedAt = -1;
        }
    }

    private void ShowTime()
    {
        _timeText.Value = ((int)MathF.Max(0, _time)).ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hurry = _time <= HurrySeconds && _playing;
        _timeText.Color = hurry ? MemorialBuilder.HurryColor : UiKit.Cream;
        if (hurry && _time > 0)
        {
            if (Runtime.Assets.HasClip(MemorialBuilder.TickClip))
                _sound.PlayOneShot(Runtime.Assets.GetClip(MemorialBuilder.TickClip), 0.8f);
            _timeText.Node.Scale = new System.Numerics.Vector2(1.18f, 1.18f);
            _timeText.Node.ScaleTo(1, 0.3f).SetEase(Ease.OutQuad);
        }
    }

    internal void ShowPairs() =>
        _pairsText.Value = LaungeSystem.Word(MemorialBuilder.PairsKey) + " " + ((int)MathF.Ceiling(PairIcons)).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A card of a matched pair has left; the last one wins the game.</summary>
    internal void PairLeft()
    {
        ShowPairs();
        if (PairIcons == 0 && _active)
            ResultWin();
    }

    /// <summary>Plays a short sound on the screen's own source without taking the pair sound's clip.</summary>
    internal void PlayOneShot(string clip, float volume = 1)
    {
        if (Runtime.Assets.HasClip(clip))
            _sound.PlayOneShot(Runtime.Assets.GetClip(clip), volume);
    }

    public void ResultWin()
    {
        if (_decided)
            return;
        _decided = true;
        try
        {
            Win?.Invoke();
        }
        finally
        {
            Close();
        }
    }

    public void ResultLoose()
    {
        if (_decided)
            return;
        _decided = true;
        try
        {
            if (Loose != null)
                Loose();
            else
                Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word("НеПолучилось"));
        }
        finally
        {
            Close();
        }
    }

    /// <summary>Ends play for good: no more taps or ticks, the HUD and the location's music return, the screen fades out.</summary>
    public void Close()
    {
        if (!_active)
            return;
        _active = false;
        _decided = true;
        MemorialIcon.CrntStatus = MemorialIcon.Status.Close;
        MemorialIcon.OpenSprite = null;
        _canvasGroup.Interactable = false;
        Service.Wired(Interface.Static)?.Show();
        Win = null;
        Loose = null;
        Music.PlayFon(Music.Type.Fon);
        var root = Node;
        Runtime.Tweens.Kill(_canvasGroup);
        _canvasGroup.FadeTo(0, FadeSeconds).OnComplete(() => Objects.Destroy(root));
    }

    internal static void ResetStatics()
    {
        Static = null;
        PairIcons = 0;
        HideSound = null;
        MemorialIcon.ResetStatics();
        MemorialIcons.ResetStatics();
    }
}
