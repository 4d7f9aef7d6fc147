using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Dialogs;
using Zmej.Game.Localization;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Slider;

/// <summary>
/// The timing game: an arrow sweeps along a scale; a tap while it is in the window raises the
/// bar, any other tap lowers it; a full bar wins, an empty one loses, the close button leaves.
/// </summary>
public sealed class SliderGame : Component, IGameScreen
{
    public enum DifficutlyEnum
    {
        easy = 0,
        medium = 1,
        hard = 2,
    }

    public const string ScreenName = "SliderGame";

    /// <summary>What the launcher hands the next screen; each screen keeps its own copy.</summary>
    public static DifficutlyEnum Difficutly;
    public static DelegateVoid? Win;
    public static DelegateVoid? Loose;

    public static SliderGame? Static;

    // Built by the template.
    public Image _fill = null!;
    public Node _arrow = null!;
    public Node _pointLeft = null!;
    public Node _pointRight = null!;
    public Node _gear = null!;
    public Node _circleLeft = null!;
    public Node _circleRight = null!;
    public Node _sliderCheck = null!;
    public Node _window = null!;
    public Image Fon = null!;
    public TapArea _trigger = null!;
    public Button _close = null!;
    public CanvasGroup _canvasGroup = null!;

    public float _moveDelta = 0.1f;

    private DifficutlyEnum _difficutly;
    private DelegateVoid? _win;
    private DelegateVoid? _loose;
    private SliderBar _bar = new(0.5f);
    private SliderSweep _sweep = new(2.2f);
    private double _sweepStart = double.NaN;
    private bool _ended;

    /// <summary>How the game ended, once it has.</summary>
    public enum Ending { None, Won, Lost, Closed }

    public Ending Result { get; private set; }

    public bool Ended => _ended;

    public DifficutlyEnum Level => _difficutly;

    public SliderBar Bar => _bar;

    /// <summary>True once the fade-in is over and the arrow moves: taps count from then on.</summary>
    public bool Sweeping => !double.IsNaN(_sweepStart) && !_ended;

    /// <summary>The arrow's position in the scale's space, as the player sees it now.</summary>
    public float ArrowX => _arrow.LocalPosition.X;

    /// <summary>Takes what the launcher stored, so a later launch cannot change this game's ending.</summary>
    internal void Take(DifficutlyEnum difficutly, DelegateVoid? win, DelegateVoid? loose)
    {
        _difficutly = difficutly;
        _win = win;
        _loose = loose;
    }

    protected override void Awake() => Static = this;

    protected override void Start()
    {
        SliderCheck.Hit = false;
        Music.PlayFon(Music.Type.Memorial);
        Service.Wired(Interface.Static)?.Hide();
        var level = SliderRules.Level(_difficutly);
        _sweep = new SliderSweep(level.SweepSeconds, _pointLeft.LocalPosition.X, _pointRight.LocalPosition.X);
        _moveDelta = level.Gain;
        _bar = new SliderBar(level.StartFill);
        _fill.FillAmount = _bar.Fill;
        _arrow.LocalPosition = new Vector2(_pointLeft.LocalPosition.X, _arrow.LocalPosition.Y);
        _canvasGroup.Alpha = 0;
        _canvasGroup.FadeTo(1, SliderRules.FadeSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (!_ended)
                _sweepStart = Clock.Time;
        });
    }

    protected override void Update()
    {
        if (!Sweeping)
            return;
        var t = Clock.Time - _sweepStart;
        _arrow.LocalPosition = new Vector2(_sweep.ArrowX(t), _arrow.LocalPosition.Y);
        _gear.Rotation = _sweep.GearAngle(t);
        var turn = _sweep.CircleAngle(t);
        _circleLeft.Rotation = turn;
        _circleRight.Rotation = -turn;
    }

    protected override void OnDestroy()
    {
        if (Static == this)
            Static = null;
    }

    /// <summary>The player's tap anywhere on the screen.</summary>
    public void Hit()
    {
        if (!Sweeping || SliderCheck.Hit)
            return;
        var hit = SliderRules.InWindow(ArrowX);
        Music.PlaySound(hit ? Music.Type.ClickPDA : Music.Type.ResultFalse);
        MakeCheck(hit);
        if (hit)
        {
            // The window answers a hit with a short swell, so a good tap is felt as well as heard.
            _window.Scale = new Vector2(1.12f, 1.12f);
            _window.ScaleTo(1f, 0.25f).SetEase(Ease.OutQuad);
        }
        var from = _bar.Fill;
        var to = _bar.Tap(hit, _moveDelta);
        _fill.FillAmount = from;
        _fill.FillTo(to, SliderRules.BarMoveSeconds).SetEase(Ease.OutQuad).OnComplete(() =>
        {
            if (_ended)
                return;
            if (_bar.Full)
                Finish(Ending.Won);
            else if (_bar.Empty)
                Finish(Ending.Lost);
        });
    }

    private void MakeCheck(bool hit)
    {
        SliderCheck.Hit = true;
        var check = Objects.Instantiate(_sliderCheck, _sliderCheck.Parent);
        check.Name = hit ? "CheckHit" : "CheckMiss";
        check.LocalPosition = new Vector2(ArrowX, _sliderCheck.LocalPosition.Y);
        check.GetComponent<SliderCheck>()!.TrueOrFalfeHit = hit;
        check.SetActive(true);
    }

    /// <summary>The close button: the game is left without a result.</summary>
    public void CloseButton()
    {
        if (_ended)
            return;
        Finish(Ending.Closed);
    }

    private void Finish(Ending ending)
    {
        _ended = true;
        Result = ending;
        _trigger.Enabled = false;
        _close.Interactable = false;
        _canvasGroup.FadeTo(0, SliderRules.FadeSeconds).SetEase(Ease.InQuad).OnComplete(() =>
        {
            Music.PlayFon(Music.Type.Fon);
            Service.Wired(Interface.Static)?.Show();
            Objects.Destroy(Node);
            switch (ending)
            {
                case Ending.Won:
                    _win?.Invoke();
                    break;
                case Ending.Lost when _loose != null:
                    _loose();
                    break;
                case Ending.Lost:
                    Service.Wired(Dialog.Notification)?.Invoke(LaungeSystem.Word("НеПолучилось"));
                    break;
            }
        });
    }

    internal static void ResetStatics()
    {
        Difficutly = DifficutlyEnum.easy;
        Win = null;
        Loose = null;
        Static = null;
    }
}
