using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.Tweening;
using Zmej.Engine.UI;
using Zmej.Game.State;
using Zmej.Game.Ui;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// The anomaly board on screen: it builds the rules from the authored layout with a fresh seed,
/// draws every piece where the rules put it, throws removed pieces off the screen, sounds the
/// matches and hands every resolution's count to the score keeper.
/// </summary>
public sealed class Match3 : Component
{
    public const string ScreenName = "Match3";
    public const string SwapClip = "sfx/match3/swap";

    /// <summary>Five or more removed at once sound bigger.</summary>
    public const int BigMatch = 5;

    /// <summary>A held piece grows a little under the finger.</summary>
    public const float HeldScale = 1.12f;

    private const string SeedAlphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdeghijklmnopqrstuvwxyz1234567890!@#5%*&*()";

    /// <summary>True when pieces may be picked up; the score keeper clears it while it counts.</summary>
    public static bool Active = true;

    public ArrayLayout boardLayout = new();
    public string[] pieces = Array.Empty<string>();
    public Node gameBoard = null!;
    public Node killedBoard = null!;
    public Node nodePiece = null!;
    public Node killedPiece = null!;
    public Node _matchSourse = null!;
    public int width = 14;
    public int height = 9;
    public MatchScore _matchScore = null!;

    /// <summary>The rules being played; built from the layout when the screen wakes unless given (tests).</summary>
    public MatchBoard? Board;

    /// <summary>The seed the rules were built with.</summary>
    public int Seed { get; private set; }

    private readonly List<NodePiece?> _views = new();
    private readonly List<KilledPiece> killed = new();
    private bool _stopped;
    private Vector2 _removedSum;
    private int _removedCount;

    private static readonly Color PopupColor = new(0.85f, 0.97f, 1f);

    /// <summary>How many times the board was dealt again for want of a move.</summary>
    public int Reshuffles { get; private set; }

    /// <summary>The view of a piece of the rules.</summary>
    public NodePiece? View(BoardPiece piece) => piece.Id < _views.Count ? _views[piece.Id] : null;

    protected override void Awake()
    {
        if (Board == null)
        {
            Seed = BoardSeed();
            Board = new MatchBoard(boardLayout, width, height, pieces.Length, Seed);
        }
        foreach (var p in Board.Pieces)
            Show(p);
        Board.PieceShown += Show;
        Board.PieceKilled += KillPiece;
        Board.Resolved += Resolved;
        Board.SwapFailed += () => Music.PlaySound(Music.Type.ResultFalse);
        Board.Reshuffled += Reshuffled;
        SyncViews();
    }

    protected override void Start() => Active = true;

    /// <summary>
    /// A 20-character string drawn with the game's random source, hashed (FNV-1a, the same in every
    /// process, so a seeded run deals the same board).
    /// </summary>
    private static int BoardSeed()
    {
        var hash = 2166136261u;
        for (var i = 0; i < 20; i++)
        {
            hash ^= SeedAlphabet[GameRandom.Range(0, SeedAlphabet.Length)];
            hash *= 16777619u;
        }
        return unchecked((int)hash);
    }

    protected override void Update()
    {
        if (_stopped || Board == null)
            return;
        Board.Update(Clock.DeltaTime);
        SyncViews();
    }

    private void SyncViews()
    {
        foreach (var view in _views)
            if (view != null && view.piece.active)
                view.Place();
    }

    /// <summary>The board takes no more finger and stops resolving (it is closing).</summary>
    public void Stop()
    {
        Board?.Hand.Release();
        _stopped = true;
    }

    public bool Stopped => _stopped;

    // ---- the finger ----

    public void PickUp(NodePiece view, Vector2 pointer)
    {
        if (_stopped || !Active || Board == null)
            return;
        if (!Board.Hand.PointerDown(view.piece, pointer))
            return;
        view.Node.SetAsLastSibling(); // the held piece is drawn over its neighbours
        Runtime.Tweens.Kill(view.Node);
        view.Node.ScaleTo(HeldScale, 0.08f).SetEase(Ease.OutQuad);
    }

    public void LetGo()
    {
        if (Board?.moving is not { } held)
            return;
        if (View(held) is { } view)
        {
            Runtime.Tweens.Kill(view.Node);
            view.Node.ScaleTo(1, 0.12f).SetEase(Ease.OutQuad);
        }
        var before = Board.Travelling.Count;
        Board.Hand.PointerUp();
        if (Board.Travelling.Count > before + 1)
            PlayOnce(SwapClip);
    }

    // ---- pictures ----

    private string Sprite(int kind) => kind >= 1 && kind <= pieces.Length ? pieces[kind - 1] : "";

    private void Show(BoardPiece piece)
    {
        while (_views.Count <= piece.Id)
            _views.Add(null);
        var view = _views[piece.Id];
        if (view == null)
        {
            var node = Objects.Instantiate(nodePiece, gameBoard);
            view = node.GetComponent<NodePiece>()!;
            view.game = this;
            view.piece = piece;
            _views[piece.Id] = view;
        }
        view.Node.Name = "Piece" + piece.value;
        view.img.Sprite = Sprite(piece.value);
        view.Node.Scale = System.Numerics.Vector2.One;
        view.Node.SetActive(true);
        view.Place();
    }

    private void KillPiece(Point p, int kind)
    {
        var view = Board!.getNodeAtPoint(p)?.piece is { } piece ? View(piece) : null;
        view?.Node.SetActive(false);
        if (kind < 1 || kind > pieces.Length)
            return;
        var flyer = killed.FirstOrDefault(k => !k.falling);
        if (flyer == null)
        {
            flyer = Objects.Instantiate(killedPiece, killedBoard).GetComponent<KilledPiece>()!;
            killed.Add(flyer);
        }
        var start = CellCentre(p) - killedBoard.WorldRect.Min;
        flyer.Init(Sprite(kind), start, GameRandom.Range(-1f, 1f));
        Burst(start);
        _removedSum += start;
        _removedCount++;
    }

    /// <summary>The points of a resolution rise from the middle of what it removed.</summary>
    private void PointsPopup(int points)
    {
        if (_removedCount == 0)
            return;
        var at = _removedSum / _removedCount;
        _removedSum = Vector2.Zero;
        _removedCount = 0;
        var node = UiKit.Child(killedBoard, "Points", at.X - 150, at.Y - 40, 300, 80);
        var text = UiKit.Label(node, points >= 50 ? 64 : 52, PopupColor, wrap: false, value: "+" + points.ToString(System.Globalization.CultureInfo.InvariantCulture));
        node.MoveTo(node.AnchoredPosition - new Vector2(0, 90), 0.9f).SetEase(Ease.OutCubic);
        text.FadeTo(0, 0.5f).SetDelay(0.4f).OnComplete(() => Objects.Destroy(node));
    }

    /// <summary>A cold flash where a piece vanished.</summary>
    private void Burst(Vector2 at)
    {
        var node = UiKit.Child(killedBoard, "Burst", at.X - 80, at.Y - 80, 160, 160);
        var img = UiKit.Picture(node, Match3Screen.BurstSprite, raycast: false);
        node.Scale = new Vector2(0.4f, 0.4f);
        node.ScaleTo(1.3f, 0.35f).SetEase(Ease.OutQuad);
        img.FadeTo(0, 0.35f).SetEase(Ease.InQuad).OnComplete(() => Objects.Destroy(node));
    }

    private void Resolved(int count)
    {
        PointsPopup(count * MatchScore.PointsPerPiece);
        var sound = Objects.Instantiate(_matchSourse, Node);
        sound.GetComponent<MatchSourse>()!.IndexSound = count >= BigMatch ? 1 : 0;
        _matchScore.ScoreAdd(count);
    }

    private void Reshuffled()
    {
        Reshuffles++;
        foreach (var view in _views)
            if (view != null && view.piece.active)
            {
                view.Node.Scale = new Vector2(0.2f, 0.2f);
                view.Node.ScaleTo(1, 0.4f).SetEase(Ease.OutBack);
            }
        _matchScore.Reshuffled();
    }

    private void PlayOnce(string clip)
    {
        if (!Runtime.Assets.HasClip(clip))
            return;
        var sound = Objects.Instantiate(_matchSourse, Node).GetComponent<MatchSourse>()!;
        sound._clips = new[] { clip };
        sound.IndexSound = 0;
    }

    /// <summary>The centre of a cell in design space, where a script's drag starts and ends.</summary>
    public Vector2 CellCentre(Point p)
    {
        var c = MatchBoard.getPositionFromPoint(p);
        return Vector2.Transform(new Vector2(c.X, -c.Y) + gameBoard.LocalRect.Min, gameBoard.WorldMatrix);
    }

    internal static void ResetStatics() => Active = true;
}
