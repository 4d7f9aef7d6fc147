using System.Numerics;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// The player's finger on a board's rules: which piece is held, which neighbour the drag points
/// at, and the swap (or the way back) when it lets go.
/// </summary>
public sealed class PieceHand
{
    /// <summary>How far the pointer must travel, in design pixels, before a held piece points at a neighbour.</summary>
    public const float DragThreshold = 50;

    /// <summary>How far a held piece leans toward the cell it points at.</summary>
    public const float HoldShift = 25;

    private readonly MatchBoard _board;
    private Vector2 mouseStart;

    internal PieceHand(MatchBoard board) => _board = board;

    /// <summary>The held piece, or null.</summary>
    public BoardPiece? moving { get; internal set; }

    /// <summary>The cell the held piece points at.</summary>
    public Point newIndex { get; private set; }

    /// <summary>
    /// The neighbour a drag points at, from the pointer's offset in design pixels (y down): none
    /// below the threshold or exactly on a diagonal; otherwise along the larger axis.
    /// </summary>
    public static Point DragStep(Vector2 offset)
    {
        if (offset.Length() <= DragThreshold)
            return Point.zero;
        var ax = MathF.Abs(offset.X);
        var ay = MathF.Abs(offset.Y);
        if (ax > ay)
            return new Point(MathF.Sign(offset.X), 0);
        if (ay > ax)
            return new Point(0, MathF.Sign(offset.Y));
        return Point.zero;
    }

    /// <summary>Picks up a piece unless it travels or the board is still resolving.</summary>
    public bool PointerDown(BoardPiece piece, Vector2 pointer)
    {
        if (piece.updating || !piece.active || _board.Busy)
            return false;
        _board.CurrentCoundNode = 0;
        if (moving != null)
            return false;
        moving = piece;
        newIndex = piece.index;
        mouseStart = pointer;
        return true;
    }

    /// <summary>Every frame while a piece is held: where it points, and it leans that way.</summary>
    public void Hold(Vector2 pointer, float deltaSeconds)
    {
        if (moving == null)
            return;
        var step = DragStep(pointer - mouseStart);
        newIndex = moving.index + step;
        var target = MatchBoard.getPositionFromPoint(moving.index) + new Vector2(step.x, -step.y) * HoldShift;
        moving.at = Vector2.Lerp(moving.at, target, Math.Clamp(deltaSeconds * MatchBoard.TravelRate, 0, 1));
    }

    /// <summary>Lets go: a swap with the cell pointed at, or back to its own cell.</summary>
    public void PointerUp()
    {
        if (moving == null)
            return;
        var piece = moving;
        moving = null;
        if (newIndex == piece.index)
            _board.ResetPiece(piece);
        else
            _board.FlipPieces(piece.index, newIndex, true);
    }

    /// <summary>Drops the held piece back into its cell (the board closed or the piece was taken away).</summary>
    public void Release()
    {
        if (moving is { } piece)
        {
            moving = null;
            _board.ResetPiece(piece);
        }
    }
}
