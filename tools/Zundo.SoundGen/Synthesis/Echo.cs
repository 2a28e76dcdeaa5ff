/*
 * Keeps past samples in a ring buffer whose length is the delay, so one instance serves one signal
 * and must be fed its samples in order.
 */
namespace Zundo.SoundGen.Synthesis;

/// <summary>A feedback delay whose repeats grow darker, standing in for a small room.</summary>
public sealed class Echo
{
    readonly double[] line;
    readonly double feedback;
    readonly double wet;
    readonly OnePoleLowPass damping;
    int position;

    public Echo(int sampleRate, double delaySeconds, double feedback, double wet, double dampingHz = 3000)
    {
        line = new double[Math.Max(1, (int)Math.Round(delaySeconds * sampleRate))];
        this.feedback = feedback;
        this.wet = wet;
        damping = new OnePoleLowPass(sampleRate, dampingHz);
    }

    public double Process(double x)
    {
        // Read before it is overwritten, this slot holds what was stored line.Length calls ago.
        // The damping filter sits inside the feedback path, so each further repeat is filtered
        // once more, while the first is not.
        double delayed = line[position];
        line[position] = x + feedback * damping.Process(delayed);
        position = (position + 1) % line.Length;
        return x + wet * delayed;
    }
}
