namespace Zmej.Game.Ui;

/// <summary>The screen of a game launched on the hub, which tells when the game is decided.</summary>
public interface IGameScreen
{
    /// <summary>True once the game has ended and its continuation is on its way.</summary>
    bool Ended { get; }
}
