namespace Zundo.SoundGen.Synthesis;

/// <summary>
/// Attack, decay, sustain and release, in seconds (sustain is a level 0 … 1). The decay falls
/// exponentially with <see cref="Decay"/> as its time constant; the release is a smooth curve that
/// reaches exactly zero, so a note never ends on a jump.
/// </summary>
public readonly record struct Adsr(double Attack, double Decay, double Sustain, double Release)
{
    /// <summary>Level at time t of a note whose key is held for gate seconds.</summary>
    public double Level(double t, double gate)
    {
        if (t < 0)
        {
            return 0;
        }
        if (t < gate)
        {
            return Held(t);
        }
        double u = Release > 0 ? (t - gate) / Release : 1;
        if (u >= 1)
        {
            return 0;
        }
        double fall = 1 - u;
        return Held(gate) * fall * fall;
    }

    public double Length(double gate) => gate + Release;

    double Held(double t)
    {
        if (t < Attack)
        {
            return t / Attack;
        }
        if (Decay <= 0)
        {
            return Sustain;
        }
        return Sustain + (1 - Sustain) * DetMath.Exp(-(t - Attack) / Decay);
    }
}
