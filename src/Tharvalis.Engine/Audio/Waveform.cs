namespace Tharvalis.Engine;

/// <summary>The oscillator of a tone. Noise is random values held for one period of the tone's frequency.</summary>
public enum Waveform
{
    Sine,
    Square,
    Triangle,
    Saw,
    Noise,
}
