namespace Zmej.Game.Minigames.Match3;

/// <summary>The two pieces of a player's swap whose outcome is not known yet.</summary>
public sealed class FlippedPieces
{
    public readonly BoardPiece one;
    public readonly BoardPiece two;

    public FlippedPieces(BoardPiece one, BoardPiece two)
    {
        this.one = one;
        this.two = two;
    }

    /// <summary>The partner of <paramref name="p"/>, or null when it is neither piece.</summary>
    public BoardPiece? getOtherPiece(BoardPiece p) =>
        ReferenceEquals(p, one) ? two : ReferenceEquals(p, two) ? one : null;
}
