namespace Zundo.SoundGen.Synthesis;

/// <summary>Note names and MIDI numbers to frequencies, in equal temperament with A4 = 440 Hz.</summary>
public static class Pitch
{
    public static double Hz(int midi) => 440 * DetMath.Exp2((midi - 69) / 12.0);

    public static double Hz(string note) => Hz(Midi(note));

    /// <summary>MIDI number of a name such as "C4" (60), "F#5" or "Bb3".</summary>
    public static int Midi(string note)
    {
        if (note.Length < 2)
        {
            throw new FormatException($"not a note: '{note}'");
        }
        int pitchClass = PitchClass(note[0]);
        int i = 1;
        if (note[i] == '#')
        {
            pitchClass++;
            i++;
        }
        else if (note[i] == 'b')
        {
            pitchClass--;
            i++;
        }
        if (!int.TryParse(note.AsSpan(i), out int octave))
        {
            throw new FormatException($"not a note: '{note}'");
        }
        return 12 * (octave + 1) + pitchClass;
    }

    public static int PitchClass(char letter) => letter switch
    {
        'C' => 0,
        'D' => 2,
        'E' => 4,
        'F' => 5,
        'G' => 7,
        'A' => 9,
        'B' => 11,
        _ => throw new FormatException($"not a note letter: '{letter}'"),
    };
}
