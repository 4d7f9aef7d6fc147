using Zmej.Engine;

namespace Zmej.Game.Minigames.Match3;

/// <summary>The drag: every frame the held piece follows the pointer's direction; a release without a press event still lets go.</summary>
public sealed class MovePieces : Component
{
    public static MovePieces? instance;

    public Match3 game = null!;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Update()
    {
        var board = game.Board;
        if (board?.moving == null)
            return;
        var input = Runtime.Input;
        if (!input.PointerHeld && !input.PointerReleased)
        {
            game.LetGo();
            return;
        }
        board.Hand.Hold(input.PointerPosition, Clock.DeltaTime);
    }

    internal static void ResetStatics() => instance = null;
}
