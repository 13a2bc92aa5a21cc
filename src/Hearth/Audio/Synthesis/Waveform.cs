namespace Hearth;

/// <summary>The oscillator shapes of the synthesiser.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
    Noise,
}
