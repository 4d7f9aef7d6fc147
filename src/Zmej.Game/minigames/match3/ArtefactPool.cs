using Zmej.Game.Economy;
namespace Zmej.Game.Minigames.Match3;

/// <summary>What the board finds at one rank: the artefacts its saved pool is refilled with, in order, and the rank bar after a find.</summary>
public sealed class ArtefactPool
{
    public int Rang;
    public List<ItemEnum> Refill = new();
    public float Bar;
}
