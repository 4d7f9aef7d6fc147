/*
 * Names the filter responses an Svf can be set to.
 */
namespace Zmej.Synthesis;

internal enum FilterMode
{
    Lowpass,
    Highpass,
    Bandpass,
    Notch,
    Bell,
    Lowpass1,
    Highpass1,
}
