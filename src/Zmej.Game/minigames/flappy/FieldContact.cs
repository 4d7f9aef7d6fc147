namespace Zmej.Game.Minigames.Flappy;

/// <summary>What the bolt touched this frame.</summary>
public enum FieldContact
{
    None,
    Obstacle,
    Scoring,
}
