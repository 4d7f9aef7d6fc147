namespace Zmej.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,

    /// <summary>Odd loops run forwards, even loops back.</summary>
    Yoyo,
}
