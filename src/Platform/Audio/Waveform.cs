namespace Funfair.Platform.Audio;

/// <summary>Periodic shapes a synthesised tone can take.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Sawtooth,
}
