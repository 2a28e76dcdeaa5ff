using Zundo.SoundGen.Synthesis;

namespace Zundo.SoundGen.Music;

/// <summary>A triad by name ("F", "Dm", "Bb"), voiced into whichever octave a part wants.</summary>
public sealed class Chord
{
    Chord(int root, int[] intervals)
    {
        Root = root;
        Intervals = intervals;
    }

    /// <summary>Pitch class of the root, 0 = C.</summary>
    public int Root { get; }

    public IReadOnlyList<int> Intervals { get; }

    public static Chord Parse(string name)
    {
        int root = Pitch.PitchClass(name[0]);
        int i = 1;
        if (i < name.Length && name[i] == '#')
        {
            root++;
            i++;
        }
        else if (i < name.Length && name[i] == 'b')
        {
            root--;
            i++;
        }
        var quality = name[i..];
        int[] intervals = quality switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            _ => throw new FormatException($"unknown chord: '{name}'"),
        };
        return new Chord((root + 12) % 12, intervals);
    }

    /// <summary>The chord's notes, each placed in the octave from lowest up (MIDI numbers, ascending).</summary>
    /// <remarks>Keeping every chord inside one octave band gives smooth movement between chords for free.</remarks>
    public int[] Voice(int lowest)
    {
        var notes = new int[Intervals.Count];
        for (int k = 0; k < notes.Length; k++)
        {
            int pitchClass = (Root + Intervals[k]) % 12;
            notes[k] = lowest + ((pitchClass - lowest) % 12 + 12) % 12;
        }
        Array.Sort(notes);
        return notes;
    }

    /// <summary>The root in the octave from lowest up.</summary>
    public int Bass(int lowest) => lowest + ((Root - lowest) % 12 + 12) % 12;
}
