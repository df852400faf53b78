namespace Terminus.Platform.Audio;

/// <summary>The oscillator shapes the clip synthesiser plays notes with.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
