using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Audio;
using Zmej.Engine.Platform;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Flappy;

/// <summary>
/// The bolt game: after the opening the player lets the bolt go; each tap throws it up again;
/// an anomaly or the ground ends the run, the last passage flown through wins it.
/// </summary>
public sealed class FlappyBoltManager : Component, IGameScreen
{
    public const string ScreenName = "FlappyBolt";

    /// <summary>A run longer than this is endless, and keeps a record.</summary>
    public const int EndlessScore = 500;

    /// <summary>What the launcher hands the next screen; each screen keeps its own copy.</summary>
    public static DelegateVoid? Win;
    public static DelegateVoid? Loose;

    public static FlappyBoltManager? Static;

    public enum Phase { Shown, Flying, Won, Over }

    // Set on the template.
    public int NeedScore = 10;
    public string? SpriteBackground;

    // Built by the template.
    public Text _textScore = null!;
    public Text _textScoreRecord = null!;
    public Node _recordPanel = null!;
    public BoltFlappy _bolt = null!;
    public Tilling _background = null!;
    public Tilling _ground = null!;
    public SpawnerObstacles _spawner = null!;
    public Node _field = null!;
    public Node _intro = null!;
    public Button _play = null!;
    public TapArea _tapArea = null!;
    public Node _pauseNote = null!;
    public AudioSource _audioSource = null!;

    private DelegateVoid? _win;
    private DelegateVoid? _loose;
    private int _score;
    private bool _tapped;
    private bool _paused;
    private float _shake;
    private Vector2 _fieldRest;
    private Runtime? _runtime;

    public Phase State { get; private set; } = Phase.Shown;

    public int Score => _score;

    public bool Ended => State is Phase.Won or Phase.Over;

    /// <summary>The window was minimised: nothing moves until the player taps again.</summary>
    public bool Paused => _paused;

    public bool Endless => NeedScore > EndlessScore;

    public AnomalyField Field => _spawner.Field;

    public BoltFlight Flight => _bolt.Flight;

    internal void Take(DelegateVoid? win, DelegateVoid? loose)
    {
        _win = win;
        _loose = loose;
    }

    protected override void Awake()
    {
        Static = this;
        // The runtime this screen lives in; kept, since a destroyed node no longer knows its scene.
        _runtime = Runtime;
        _runtime.AppEventRaised += OnAppEvent;
    }

    protected override void OnDestroy()
    {
        if (_runtime != null)
            _runtime.AppEventRaised -= OnAppEvent;
        if (Static == this)
            Static = null;
    }

    protected override void Start()
    {
        Service.Wired(Interface.Static)?.Hide();
        if (!string.IsNullOrEmpty(SpriteBackground))
            _background._m_Renderer.Sprite = SpriteBackground;
        _spawner.Field.NeedScore = NeedScore;
        ShowScore();
        _background.Enabled = _ground.Enabled = false;
        _tapArea.Enabled = false;
        _fieldRest = _field.AnchoredPosition;
        Music.PlayFon(Music.Type.Stop);
        ShowBolt();
    }

    /// <summary>The opening: the card with the start control rises in, the bolt waits at its place.</summary>
    private void ShowBolt()
    {
        _bolt.Place();
        _play.Interactable = false;
        var card = _intro.GetComponent<CanvasGroup>()!;
        card.Alpha = 0;
        card.FadeTo(1, 0.6f).SetEase(Ease.OutQuad);
        _intro.AnchoredPosition += new Vector2(0, 60);
        _intro.MoveTo(_intro.AnchoredPosition - new Vector2(0, 60), 0.6f).SetEase(Ease.OutBack)
            .OnComplete(() => _play.Interactable = State == Phase.Shown);
    }

    /// <summary>The start control: the bolt is let go, the field starts to move.</summary>
    public void Play()
    {
        if (State != Phase.Shown)
            return;
        State = Phase.Flying;
        _play.Interactable = false;
        _bolt.Enable();
        _background.Enabled = _ground.Enabled = true;
        _spawner.Field.Spawning = true;
        _tapArea.Enabled = true;
        // StartBolt: the card leaves, the counter takes its place.
        var card = _intro.GetComponent<CanvasGroup>()!;
        card.FadeTo(0, 0.35f).OnComplete(() => _intro.SetActive(false));
        _textScore.Node.Scale = new Vector2(1.4f, 1.4f);
        _textScore.Node.ScaleTo(1f, 0.3f).SetEase(Ease.OutBack);
        if (Endless)
        {
            _textScoreRecord.Value = LaungeSystem.Word("РекордБолт") + SS.sv.RecordFlappyBolt;
            _recordPanel.SetActive(true);
        }
        Music.PlayFon(Music.Type.Memorial);
    }

    /// <summary>The player's tap during the run.</summary>
    public void Tap()
    {
        if (State != Phase.Flying)
            return;
        if (_paused)
            Continue();
        _tapped = true;
    }

    protected override void Update()
    {
        if (_shake > 0)
            Shake();
        if (_paused || State is Phase.Shown or Phase.Over)
            return;
        var dt = Clock.DeltaTime;
        if (State == Phase.Flying)
            _spawner.Step(dt);
        var tapped = _tapped;
        _tapped = false;
        _bolt.Step(dt, tapped);
        if (State != Phase.Flying)
            return;
        if (tapped)
            PlayOwn(FlappyBuilder.ThrowClip);
        switch (_spawner.Field.Touch(_bolt.Flight.Position, FlappyLayout.BoltRadius))
        {
            case FieldContact.Obstacle:
                GameOver();
                break;
            case FieldContact.Scoring:
                IncreaseScore();
                break;
        }
    }

    public void IncreaseScore()
    {
        if (State != Phase.Flying)
            return;
        _score++;
        ShowScore();
        PlayOwn(FlappyBuilder.PassClip);
        _textScore.Node.Scale = new Vector2(1.25f, 1.25f);
        _textScore.Node.ScaleTo(1f, 0.25f).SetEase(Ease.OutQuad);
        if (Endless && _score > SS.sv.RecordFlappyBolt)
        {
            SS.sv.RecordFlappyBolt = _score;
            _textScoreRecord.Value = LaungeSystem.Word("РекордБолт") + _score;
        }
        if (_score == NeedScore)
            Complite();
    }

    private void ShowScore() => _textScore.Value = $"{_score}/{NeedScore}";

    /// <summary>Every passage flown through: the bolt flies off and the game closes with a win.</summary>
    private void Complite()
    {
        State = Phase.Won;
        _tapArea.Enabled = false;
        _bolt.Complite();
        Music.PlaySound(Music.Type.RewardArtefact);
        StartCoroutine(Delay.Action(1f, () => Close(_win)));
    }

    /// <summary>An anomaly or the ground took the bolt: the field freezes, and the game closes with a loss.</summary>
    public void GameOver()
    {
        if (State != Phase.Flying)
            return;
        State = Phase.Over;
        _tapArea.Enabled = false;
        _shake = 0.3f;
        _bolt.Storm();
        _background.Enabled = _ground.Enabled = false;
        _spawner.Field.Freeze();
        Music.PlaySound(Music.Type.electro);
        StartCoroutine(Delay.Action(1f, () => Close(_loose)));
    }

    /// <summary>The hub's fade; in the dark the music returns, the result goes out and the screen goes.</summary>
    private void Close(DelegateVoid? result)
    {
        void Dark()
        {
            Music.PlayFon(Music.Type.Fon);
            Service.Wired(Interface.Static)?.Show();
            Objects.Destroy(Node);
            result?.Invoke();
        }
        if (Service.Wired(Build.Fade) is { } fade)
            fade(1f, Dark);
        else
            Dark();
    }

    /// <summary>The game's own small sounds, over whatever the sound channel plays.</summary>
    private void PlayOwn(string clip)
    {
        if (Runtime.Assets.HasClip(clip))
            _audioSource.PlayOneShot(Runtime.Assets.GetClip(clip));
    }

    private void Shake()
    {
        _shake = MathF.Max(0, _shake - Clock.DeltaTime);
        var k = _shake / 0.3f;
        var t = (float)Clock.Time * 60f;
        _field.AnchoredPosition = _shake <= 0 ? _fieldRest : _fieldRest + new Vector2(MathF.Sin(t * 1.7f), MathF.Cos(t * 2.3f)) * 18f * k;
    }

    private void OnAppEvent(AppEvent e)
    {
        if (e != AppEvent.Pause || State != Phase.Flying || _paused)
            return;
        _paused = true;
        _tapped = false;
        _background.Enabled = _ground.Enabled = false;
        _pauseNote.SetActive(true);
    }

    private void Continue()
    {
        _paused = false;
        _background.Enabled = _ground.Enabled = true;
        _pauseNote.SetActive(false);
    }

    internal static void ResetStatics()
    {
        Win = null;
        Loose = null;
        Static = null;
    }
}
