/*
 * Lists the selectable wave shapes; an unset field reads as Sine, numbered zero.
 */
namespace Zundo.SoundGen.Synthesis;

public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
}
