namespace Zmej.Synthesis;

internal enum LfoShape
{
    Sine,
    Triangle,
    Square,
    Saw,
    /// <summary>Smoothly wandering random value, new target every cycle.</summary>
    Random,
    /// <summary>Sample and hold: a new random value every cycle.</summary>
    Steps,
}
