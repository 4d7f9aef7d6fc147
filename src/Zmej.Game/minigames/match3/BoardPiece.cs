using System.Numerics;

namespace Zmej.Game.Minigames.Match3;

/// <summary>
/// One piece of the board's rules: its kind, the cell it belongs to, where it is drawn and where
/// it is going. Removed pieces are kept for reuse by the refill.
/// </summary>
public sealed class BoardPiece
{
    private Point _index;

    internal BoardPiece(int id) => Id = id;

    /// <summary>The piece's number on its board, fixed for its whole life (pooled pieces keep it).</summary>
    public int Id { get; }

    /// <summary>The kind, 1 to the board's number of kinds.</summary>
    public int value;

    /// <summary>The travel target: the centre of <see cref="index"/>, in board coordinates.</summary>
    public Vector2 pos;

    /// <summary>Where the piece is drawn now, in board coordinates.</summary>
    public Vector2 at;

    /// <summary>True while the piece is still travelling to <see cref="pos"/>; it cannot be picked up then.</summary>
    public bool updating;

    /// <summary>False while the piece is removed and waits in the pool.</summary>
    public bool active = true;

    /// <summary>The cell the piece belongs to; setting it makes that cell's centre the target.</summary>
    public Point index
    {
        get => _index;
        set
        {
            _index = value;
            pos = MatchBoard.getPositionFromPoint(value);
        }
    }

    public override string ToString() => $"piece {Id} kind {value} at {index}";
}
