namespace Orvenne.ContentBuilder.Sound;

/// <summary>
/// Writes tunes as text: a track is a list of "NOTE:STEPS" tokens ("C5:4", "-:2" for a rest), steps being
/// sixteenth notes; a drum bar is 16 characters (K kick, S snare, H hat, O open hat, '.' nothing).
/// </summary>
public sealed class Score
{
    public Score(Synth synth, double bpm)
    {
        Synth = synth;
        StepSeconds = 60.0 / bpm / 4;
    }

    public Synth Synth { get; }
    public double StepSeconds { get; }

    /// <summary>Plays a melodic track from step <paramref name="atStep"/>; returns the step after its end.</summary>
    public int Track(string tokens, int atStep, Wave wave, double volume, Envelope env, double duty = 0.5,
        double gate = 0.9)
    {
        int step = atStep;
        foreach (string tok in tokens.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int colon = tok.IndexOf(':');
            if (colon < 1) throw new FormatException($"bad token \"{tok}\"");
            string note = tok[..colon];
            int len = int.Parse(tok.AsSpan(colon + 1));
            if (note != "-")
            {
                Synth.Play(new Note(wave, step * StepSeconds, len * StepSeconds * gate, Synth.Frequency(note),
                    volume, env, duty));
            }
            step += len;
        }
        return step;
    }

    /// <summary>Plays one 16-step drum bar from <paramref name="atStep"/>.</summary>
    public void Drums(string bar, int atStep, double volume)
    {
        if (bar.Length != 16) throw new FormatException($"drum bar must have 16 steps: \"{bar}\"");
        for (int i = 0; i < 16; i++)
        {
            double t = (atStep + i) * StepSeconds;
            switch (bar[i])
            {
                case 'K':
                    Synth.Play(new Note(Wave.Triangle, t, 0.09, 180, volume * 1.1, new Envelope(0.001, 0.09, 0, 0.01),
                        SlideTo: 45));
                    break;
                case 'S':
                    Synth.Play(new Note(Wave.Noise, t, 0.11, 5200, volume * 0.55, new Envelope(0.001, 0.11, 0, 0.02)));
                    Synth.Play(new Note(Wave.Triangle, t, 0.05, 220, volume * 0.5, new Envelope(0.001, 0.05, 0, 0.01),
                        SlideTo: 120));
                    break;
                case 'H':
                    Synth.Play(new Note(Wave.Noise, t, 0.025, 14000, volume * 0.22, new Envelope(0.001, 0.025, 0, 0.005)));
                    break;
                case 'O':
                    Synth.Play(new Note(Wave.Noise, t, 0.09, 12000, volume * 0.2, new Envelope(0.001, 0.09, 0.1, 0.03)));
                    break;
                case '.':
                    break;
                default:
                    throw new FormatException($"unknown drum '{bar[i]}'");
            }
        }
    }
}
