using System.Globalization;
using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.Economy;
using Zmej.Game.Flow;
using Zmej.Game.Localization;
using Zmej.Game.State;
using Zmej.Game.Story;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// The score keeper of the anomaly board: the detector's moves, the points counted up on the
/// panel, an artefact of the current rank each time the points reach the threshold, and the
/// close when the moves run out.
/// </summary>
public sealed class MatchScore : Component, IGameScreen
{
    public const int PointsPerPiece = 10;
    public const int FirstThreshold = 1000;
    public const int LaterThreshold = 2000;
    public const float SlideSeconds = 0.7f;
    public const float CloseBlockSeconds = 2f;

    /// <summary>Moves granted by each detector that can be equipped.</summary>
    public static readonly IReadOnlyDictionary<ItemEnum, int> DetectorMoves = new Dictionary<ItemEnum, int>
    {
        [ItemEnum.Сигнал] = 18,
        [ItemEnum.Импульс] = 37,
        [ItemEnum.Ирбис] = 56,
    };

    /// <summary>Run once, when the board has closed; given by the launcher.</summary>
    public DelegateVoid? Exit;

    public Text _score = null!;
    public Text _motionText = null!;
    public Text _notice = null!;
    public Image _artefact = null!;
    public Image _barLeft = null!;
    public Image _barCentre = null!;
    public Image _barRight = null!;

    /// <summary>The part of the screen that slides in from above and back out.</summary>
    public Node _screen = null!;

    private int _viewScore;
    private int _currentScore;
    private int _rewardScoreArtefact = FirstThreshold;
    private int _currentRang = 1;
    public float _coundStep = 18;
    private float _currentStep;
    private float _timer;
    private const float _timerPerCoin = 0.008f;
    private Tween? _scoreCondactor;
    private int _shown;
    private bool _counting;
    private bool _closeAsked;
    private bool _closed;
    private readonly List<ItemEnum> _found = new();

    public int ViewScore => _viewScore;
    public int CurrentScore => _currentScore;
    public int Threshold => _rewardScoreArtefact;
    public int Rang => _currentRang;
    public float CurrentStep => _currentStep;
    public float CoundStep => _coundStep;
    public int Shown => _shown;
    public bool Counting => _counting;
    public bool CloseAsked => _closeAsked;
    public bool Closed => _closed;

    /// <summary>The board has begun to close: its exit is on its way.</summary>
    public bool Ended => _closed;

    /// <summary>The artefacts this board found, in order.</summary>
    public IReadOnlyList<ItemEnum> Found => _found;

    protected override void Start()
    {
        _score.Value = "0";
        _barLeft.FillAmount = 0;
        _barCentre.FillAmount = 0;
        _barRight.FillAmount = 0;
        _artefact.Node.SetActive(false);
        _rewardScoreArtefact = FirstThreshold;
        if (DetectorMoves.TryGetValue(SS.sv.Detector, out var moves))
            _coundStep = moves;
        _currentStep = _coundStep;
        ShowMoves();
        _screen.AnchoredPosition = new Vector2(0, -Runtime.DesignSize.Y);
        _screen.MoveTo(Vector2.Zero, SlideSeconds).SetEase(Ease.OutCubic)
            .OnComplete(() => _barLeft.FillTo(1, SlideSeconds));
        StartCoroutine(Delay.Action(0.53f, () => Service.Wired(Interface.Static)?.Hide()));
        Music.PlayFon(Music.Type.Memorial);
        Music.PlaySound(Music.Type.PreferensOpen);
    }

    private void ShowMoves() => _motionText.Value = Math.Max(0, (int)_currentStep).ToString(CultureInfo.InvariantCulture);

    /// <summary>A resolution removed <paramref name="count"/> pieces.</summary>
    public void ScoreAdd(int count)
    {
        var points = count * PointsPerPiece;
        if (Match3.Active && !_closed)
            CountingStep(points);
        else
        {
            _viewScore += points;
            _currentScore += points;
        }
        _scoreCondactor?.Kill();
        _scoreCondactor = _barCentre.FillTo(Math.Min(1f, _currentScore / (float)_rewardScoreArtefact), 1f)
            .OnComplete(() =>
            {
                if (_barCentre.FillAmount >= 1)
                    RewardArtefacr();
            });
    }

    private void CountingStep(int points)
    {
        Match3.Active = false;
        // After the last move has asked for the close, cascades still score but spend nothing.
        if (!_closeAsked)
        {
            _currentStep -= 1;
            ShowMoves();
            _barLeft.FillTo(Math.Max(0, _currentStep) / _coundStep, 1f);
            if (_currentStep == 0)
            {
                _closeAsked = true;
                Build.BlockScreen(CloseBlockSeconds, Close);
            }
        }
        _shown = _viewScore;
        _viewScore += points;
        _currentScore += points;
        _counting = true;
    }

    protected override void Update()
    {
        if (!_counting)
            return;
        _timer -= Clock.DeltaTime;
        var before = _shown;
        while (_timer <= 0 && _shown < _viewScore)
        {
            _timer += _timerPerCoin;
            _shown++;
        }
        if (_shown != before)
            _score.Value = _shown.ToString(CultureInfo.InvariantCulture);
        if (_shown >= _viewScore)
        {
            _counting = false;
            if (!_closed)
                Match3.Active = true;
        }
    }

    /// <summary>The points reached the threshold: an artefact of the current rank, and the rank rises.</summary>
    private void RewardArtefacr()
    {
        Music.PlaySound(Music.Type.RewardArtefact);
        var content = Match3Content.Current;
        var pool = content.PoolOf(_currentRang);
        var saved = SavedPool(_currentRang);
        if (saved.Count == 0 && pool != null)
            saved.AddRange(pool.Refill);
        if (saved.Count == 0)
        {
            // Nothing authored to find: the points still carry over so the board goes on.
            Log.Warning($"the anomaly board has no artefacts for rank {_currentRang}");
        }
        else
        {
            var index = GameRandom.Range(0, saved.Count);
            var item = saved[index];
            saved.RemoveAt(index);
            _found.Add(item);
            if (_currentRang == 1)
                _artefact.Node.SetActive(true);
            _barRight.FillTo(pool?.Bar ?? 1, 1f);
            Log.Info($"получил {item}");
            Build.InfoPanel(LaungeSystem.RewardItem(item), "");
            if (Inventory.ItemsDic.TryGetValue(item, out var data))
                _artefact.Sprite = data.Sprite;
            _artefact.Node.Scale = new Vector2(1.6f, 1.6f);
            _artefact.Node.ScaleTo(1, 0.5f).SetEase(Ease.OutBack);
        }
        _barCentre.FillTo(0, 1f);
        _currentRang++;
        TellAnomalyTrap(_currentRang);
        var old = _rewardScoreArtefact;
        _rewardScoreArtefact = _currentRang == 1 ? FirstThreshold : LaterThreshold;
        _currentScore -= old;
        ScoreAdd(0);
    }

    private static List<ItemEnum> SavedPool(int rang) => rang switch
    {
        1 => SS.sv.Artefacr1rang,
        2 => SS.sv.Artefacr2rang,
        _ => SS.sv.Artefacr3rang,
    };

    /// <summary>The anomaly trap's screen shows how deep the hero has gone.</summary>
    private static void TellAnomalyTrap(int rang)
    {
        if (SS.sv.CrntLoc == Location.AnomalyTrap)
            AnomalyTrap.Static?.GetFon(rang);
    }

    /// <summary>Says on the panel that the board was dealt again.</summary>
    public void Reshuffled()
    {
        _notice.Value = LaungeSystem.Word("АномалияПерестроилась");
        Runtime.Tweens.Kill(_notice);
        _notice.Alpha = 1;
        _notice.FadeTo(0, 1f).SetDelay(2.5f);
    }

    public void InfoArtefact() => Build.InfoPanel(LaungeSystem.Word("НайденныйАртефакт"), LaungeSystem.Word("НайденныйАртефактОписание"));

    public void InfoMotion() => Build.InfoPanel(LaungeSystem.Word("СилаДетектора"), LaungeSystem.Word("СилаДетектораОписание"));

    /// <summary>Ends the board once: the HUD and the zone's music come back, the screen slides away, then the exit runs.</summary>
    public void Close()
    {
        if (_closed)
            return;
        _closed = true;
        Match3.Active = false;
        var board = Node.GetComponent<Match3>();
        Service.Wired(Interface.Static)?.Show();
        Music.PlayFon(Music.Type.Fon);
        Music.PlaySound(Music.Type.PreferensOpen);
        _screen.MoveTo(new Vector2(0, -Runtime.DesignSize.Y), SlideSeconds).SetEase(Ease.InCubic).OnComplete(() =>
        {
            board?.Stop();
            // A find whose bar was still filling is not lost with the screen.
            _scoreCondactor?.Kill();
            while (_currentScore >= _rewardScoreArtefact)
                RewardArtefacr();
            var exit = Exit;
            Exit = null;
            Objects.Destroy(Node);
            Match3.Active = true;
            exit?.Invoke();
        });
    }
}
