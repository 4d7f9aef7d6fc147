using System.Numerics;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// The rules of the anomaly board, with no pictures: the grid and its holes, the seeded fill,
/// swaps, the connected sets of lines and squares, falling, refilling and cascades. Positions
/// are board coordinates: origin at the top-left corner, y growing upward, cells 100 square.
/// The screen draws what this says and hands it the pointer.
/// </summary>
public sealed class MatchBoard
{
    /// <summary>One cell: -1 a hole (also anything outside the board), 0 empty, 1..N a piece's kind.</summary>
    public sealed class Node
    {
        private BoardPiece? _piece;

        public Node(int value, Point index)
        {
            this.value = value;
            this.index = index;
        }

        public int value;
        public readonly Point index;

        /// <summary>The piece shown in the cell; setting it takes the piece's kind and moves the piece here.</summary>
        public BoardPiece? piece
        {
            get => _piece;
            set
            {
                _piece = value;
                this.value = value?.value ?? 0;
                if (value != null)
                    value.index = index;
            }
        }
    }

    public const float CellSize = 100;

    /// <summary>Travel speed: the share of the remaining way covered per second of frame time.</summary>
    public const float TravelRate = 25;

    private readonly Node[,] board;
    private readonly List<BoardPiece> _pieces = new();
    private readonly List<BoardPiece> update = new();
    private readonly List<FlippedPieces> flipped = new();
    private readonly List<BoardPiece> dead = new();
    private readonly List<BoardPiece> _landed = new();
    private readonly int[] fills;
    private readonly Random random;
    private bool _settleChecked;

    public readonly int width;
    public readonly int height;

    /// <summary>The number of piece kinds; a divisor of 100, so every kind is drawn alike.</summary>
    public readonly int kinds;

    /// <summary>Pieces removed in the resolution under way.</summary>
    public int CurrentCoundNode;

    /// <summary>A piece was created or taken back from the pool: the screen shows it with its kind.</summary>
    public event Action<BoardPiece>? PieceShown;

    /// <summary>A piece was removed from a cell (the cell and its kind): the screen throws its picture off.</summary>
    public event Action<Point, int>? PieceKilled;

    /// <summary>A resolution removed this many pieces.</summary>
    public event Action<int>? Resolved;

    /// <summary>A swap matched nothing and goes back.</summary>
    public event Action? SwapFailed;

    /// <summary>No swap could match any more, so the kinds were dealt again.</summary>
    public event Action? Reshuffled;

    private MatchBoard(int width, int height, int kinds, int seed)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"a board of {width}x{height}");
        if (kinds < 1 || 100 % kinds != 0)
            throw new ArgumentOutOfRangeException(nameof(kinds), $"{kinds} kinds do not divide 100");
        this.width = width;
        this.height = height;
        this.kinds = kinds;
        board = new Node[width, height];
        fills = new int[width];
        random = new Random(seed);
        Hand = new PieceHand(this);
    }

    /// <summary>A fresh board: every open cell a drawn kind, then redrawn until no line or square is left.</summary>
    public MatchBoard(ArrayLayout layout, int width, int height, int kinds, int seed) : this(width, height, kinds, seed)
    {
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
                board[x, y] = new Node(layout.IsHole(x, y) ? -1 : fillPiece(), new Point(x, y));
        VerifyBoard();
        InstantiateBoard();
        if (!HasMove())
            Deal(announce: false);
    }

    /// <summary>
    /// A fixed board for tests and tools, one string a row from the top: '#' a hole, '.' an empty
    /// cell, a digit a piece of that kind. Nothing is redrawn.
    /// </summary>
    public static MatchBoard FromRows(int kinds, int seed, params string[] rows)
    {
        var b = new MatchBoard(rows.Max(r => r.Length), rows.Length, kinds, seed);
        for (var y = 0; y < b.height; y++)
            for (var x = 0; x < b.width; x++)
            {
                var c = x < rows[y].Length ? rows[y][x] : '.';
                b.board[x, y] = new Node(c == '#' ? -1 : char.IsAsciiDigit(c) ? c - '0' : 0, new Point(x, y));
            }
        b.InstantiateBoard();
        return b;
    }

    /// <summary>Every piece the board has made, by <see cref="BoardPiece.Id"/>.</summary>
    public IReadOnlyList<BoardPiece> Pieces => _pieces;

    /// <summary>The pieces travelling now.</summary>
    public IReadOnlyList<BoardPiece> Travelling => update;

    /// <summary>Pieces still to land after being spawned above each column.</summary>
    public IReadOnlyList<int> Fills => fills;

    /// <summary>True while anything moves or waits to be judged: the player may not pick up a piece then.</summary>
    public bool Busy => update.Count > 0 || flipped.Count > 0;

    /// <summary>The player's finger on the board: the held piece and where it points.</summary>
    public PieceHand Hand { get; }

    /// <summary>The held piece, or null.</summary>
    public BoardPiece? moving => Hand.moving;

    // ---- cells and kinds ----

    /// <summary>The centre of a cell in board coordinates.</summary>
    public static Vector2 getPositionFromPoint(Point p) => new(CellSize / 2 + CellSize * p.x, -CellSize / 2 - CellSize * p.y);

    public bool Inside(Point p) => p.x >= 0 && p.x < width && p.y >= 0 && p.y < height;

    public int getValueAtPoint(Point p) => Inside(p) ? board[p.x, p.y].value : -1;

    public Node? getNodeAtPoint(Point p) => Inside(p) ? board[p.x, p.y] : null;

    internal void setValueAtPoint(Point p, int v) => board[p.x, p.y].value = v;

    /// <summary>A kind drawn uniformly: 100 ÷ N values of 0..99 for each.</summary>
    private int fillPiece() => random.Next(0, 100) / (100 / kinds) + 1;

    /// <summary>A kind drawn uniformly from those not excluded; 0 when none is left.</summary>
    private int newValue(List<int> remove)
    {
        var available = new List<int>(kinds);
        for (var k = 1; k <= kinds; k++)
            if (!remove.Contains(k))
                available.Add(k);
        return available.Count == 0 ? 0 : available[random.Next(0, available.Count)];
    }

    private void VerifyBoard()
    {
        for (var x = 0; x < width; x++)
            for (var y = 0; y < height; y++)
            {
                var p = new Point(x, y);
                if (getValueAtPoint(p) <= 0)
                    continue;
                var remove = new List<int>();
                while (isConnected(p, true).Count > 0)
                {
                    var v = getValueAtPoint(p);
                    if (!remove.Contains(v))
                        remove.Add(v);
                    var next = newValue(remove);
                    if (next == 0)
                        break; // the kinds ran out: the cell keeps its last one
                    setValueAtPoint(p, next);
                }
            }
    }

    private void InstantiateBoard()
    {
        foreach (var node in board)
            if (node.value > 0)
            {
                var piece = NewPiece(node.value);
                node.piece = piece;
                piece.at = piece.pos;
                piece.updating = false;
            }
    }

    private BoardPiece NewPiece(int kind)
    {
        BoardPiece piece;
        if (dead.Count > 0)
        {
            piece = dead[^1];
            dead.RemoveAt(dead.Count - 1);
        }
        else
        {
            piece = new BoardPiece(_pieces.Count);
            _pieces.Add(piece);
        }
        piece.value = kind;
        piece.active = true;
        PieceShown?.Invoke(piece);
        return piece;
    }

    // ---- matches ----

    /// <summary>
    /// The cells that vanish with <paramref name="p"/>: the lines of three it is part of and the
    /// 2x2 squares it is a corner of; with <paramref name="main"/>, grown through every overlapping
    /// line and square to the whole connected set. Only pieces match.
    /// </summary>
    public List<Point> isConnected(Point p, bool main) => BoardMatches.isConnected(this, p, main);

    /// <summary>True when the board holds a line of three or a 2x2 square anywhere.</summary>
    public bool HasMatch() => BoardMatches.HasMatch(this);

    /// <summary>A swap of two neighbouring pieces that would match, or null when there is none.</summary>
    public (Point One, Point Two)? FindMove() => BoardMatches.FindMove(this);

    public bool HasMove() => FindMove() != null;

    /// <summary>
    /// Deals the kinds on the board again, keeping every piece in its cell: first by shuffling the
    /// kinds there are, then, if no shuffle leaves a move without a match, by drawing fresh ones.
    /// </summary>
    private void Deal(bool announce)
    {
        var cells = new List<Node>();
        foreach (var node in board)
            if (node.piece != null)
                cells.Add(node);
        if (cells.Count < 2)
            return;
        BoardMatches.Redeal(this, cells.Select(c => c.index).ToList(), random, fillPiece, VerifyBoard);
        foreach (var c in cells)
        {
            c.piece!.value = c.value;
            PieceShown?.Invoke(c.piece);
        }
        if (announce)
            Reshuffled?.Invoke();
    }

    // ---- moves ----

    /// <summary>Sends a piece back to the centre of its cell.</summary>
    public void ResetPiece(BoardPiece piece)
    {
        piece.index = piece.index;
        Travel(piece);
    }

    private void Travel(BoardPiece piece)
    {
        piece.updating = true;
        _settleChecked = false;
        if (!update.Contains(piece))
            update.Add(piece);
    }

    /// <summary>
    /// Swaps the pieces of two cells; toward a hole, an empty cell, a travelling piece or off the
    /// board the first piece only goes back. With <paramref name="main"/> the swap is judged when
    /// the pieces land, and goes back if it matched nothing.
    /// </summary>
    public void FlipPieces(Point one, Point two, bool main)
    {
        if (getValueAtPoint(one) <= 0 || getNodeAtPoint(one)!.piece is not { } pieceOne)
            return;
        var nodeTwo = getNodeAtPoint(two);
        if (getValueAtPoint(two) <= 0 || nodeTwo!.piece is not { } pieceTwo || (main && pieceTwo.updating))
        {
            ResetPiece(pieceOne);
            return;
        }
        var nodeOne = getNodeAtPoint(one)!;
        nodeOne.piece = pieceTwo;
        nodeTwo.piece = pieceOne;
        if (main)
            flipped.Add(new FlippedPieces(pieceOne, pieceTwo));
        Travel(pieceOne);
        Travel(pieceTwo);
    }

    /// <summary>One frame: pieces travel, the ones that land are judged in order, and a settled board without a move is dealt again.</summary>
    public void Update(float deltaSeconds)
    {
        var t = Math.Clamp(deltaSeconds * TravelRate, 0, 1);
        _landed.Clear();
        foreach (var piece in update)
        {
            if (Vector2.Distance(piece.at, piece.pos) > 1)
            {
                piece.at = Vector2.Lerp(piece.at, piece.pos, t);
                piece.updating = true;
            }
            else
            {
                piece.at = piece.pos;
                piece.updating = false;
                _landed.Add(piece);
            }
        }
        foreach (var piece in _landed)
            Resolve(piece);
        if (!Busy && moving == null && !_settleChecked)
        {
            _settleChecked = true;
            if (!HasMatch() && !HasMove())
                Deal(announce: true);
        }
    }

    private void Resolve(BoardPiece piece)
    {
        // Judged already in this frame: removed with a match, or sent on by the gravity it caused.
        if (!piece.active || piece.updating)
            return;
        var flip = flipped.FirstOrDefault(f => f.getOtherPiece(piece) != null);
        var x = piece.index.x;
        fills[x] = Math.Max(0, fills[x] - 1);
        var connected = isConnected(piece.index, true);
        var other = flip?.getOtherPiece(piece);
        if (other != null)
            BoardMatches.AddPoints(connected, isConnected(other.index, true));
        if (connected.Count > 0)
        {
            foreach (var p in connected)
            {
                CurrentCoundNode++;
                KillPiece(p);
            }
            Resolved?.Invoke(CurrentCoundNode);
            CurrentCoundNode = 0;
            ApplyGravityToBoard();
        }
        else if (other != null)
        {
            SwapFailed?.Invoke();
            FlipPieces(piece.index, other.index, false);
        }
        if (flip != null)
            flipped.Remove(flip);
        if (!piece.updating)
            update.Remove(piece);
    }

    private void KillPiece(Point p)
    {
        var node = board[p.x, p.y];
        if (node.piece is not { } piece)
            return;
        PieceKilled?.Invoke(p, node.value);
        piece.active = false;
        piece.updating = false;
        update.Remove(piece);
        flipped.RemoveAll(f => f.getOtherPiece(piece) != null);
        if (ReferenceEquals(moving, piece))
            Hand.moving = null;
        dead.Add(piece);
        node.piece = null;
    }

    /// <summary>
    /// Every empty cell, bottom up in each column, takes the first piece above it; under a hole or
    /// at the top a new piece comes in, stacked one row higher for each one already on its way.
    /// </summary>
    public void ApplyGravityToBoard()
    {
        for (var x = 0; x < width; x++)
            for (var y = height - 1; y >= 0; y--)
            {
                var node = board[x, y];
                if (node.value != 0)
                    continue;
                var ny = y - 1;
                while (getValueAtPoint(new Point(x, ny)) == 0)
                    ny--;
                var above = getNodeAtPoint(new Point(x, ny));
                if (above?.piece is { } got)
                {
                    if (ReferenceEquals(got, moving))
                        Hand.moving = null; // a piece that falls leaves the player's hand
                    above.piece = null;
                    node.piece = got;
                    Travel(got);
                    continue;
                }
                var piece = NewPiece(fillPiece());
                node.piece = piece;
                piece.at = getPositionFromPoint(new Point(x, -1 - fills[x]));
                fills[x]++;
                Travel(piece);
            }
    }
}
