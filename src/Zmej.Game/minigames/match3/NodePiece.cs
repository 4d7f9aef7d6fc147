using System.Numerics;
using Zmej.Engine;
using Zmej.Engine.UI;

namespace Zmej.Game.Minigames.Match3;

/// <summary>The picture of one piece of the board: it takes the finger and is drawn where the rules say.</summary>
public sealed class NodePiece : Component, IPointerDownHandler, IPointerUpHandler
{
    public Match3 game = null!;
    public BoardPiece piece = null!;
    public Image img = null!;

    public int value => piece.value;
    public Point index => piece.index;
    public Vector2 pos => piece.pos;
    public bool updating => piece.updating;

    public void OnPointerDown(PointerEvent e) => game.PickUp(this, e.Position);

    public void OnPointerUp(PointerEvent e) => game.LetGo();

    /// <summary>Puts the picture where the piece is (board coordinates have y upward, the screen downward).</summary>
    public void Place()
    {
        var at = piece.at;
        Node.AnchoredPosition = new Vector2(at.X, -at.Y);
    }
}
