namespace Zmej.Synthesis;

/// <summary>Where one sounding oscillator (one unison copy of one source of one note) has got to.</summary>
internal struct OscillatorState
{
    public Waveform Wave;
    public float Phase;
    public float Increment;
    public float Amplitude;
    public float Fall;
    public float Width;

    // FM: the modulator's phase and the part of the index still to die away.
    public bool Fm;
    public float ModPhase;
    public float ModIncrement;
    public float IndexFloor;
    public float Index;
    public float IndexFall;

    // Noise colouring filters.
    public float B0, B1, B2;
    public Rng Rng;

    // Plucked string: its delay line and loop filters.
    public float[]? Line;
    public int LineLength;
    public int LinePos;
    public float Loss;
    public float AllpassCoef;
    public float AllpassIn;
    public float AllpassOut;
}
