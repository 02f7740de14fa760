using Orvenne.Engine.Imaging;

namespace Orvenne.ContentBuilder.Sound;

public enum Wave { Square, Triangle, Noise }

/// <summary>Volume over a note's life: linear attack, linear decay to the sustain level, linear release.</summary>
public readonly record struct Envelope(double Attack, double Decay, double Sustain, double Release)
{
    public static readonly Envelope Pluck = new(0.004, 0.12, 0.55, 0.05);
    public static readonly Envelope Organ = new(0.006, 0.05, 0.85, 0.04);
    public static readonly Envelope Blip = new(0.002, 0.06, 0.0, 0.01);

    /// <summary>Level at time t after the note starts, for a note held for <paramref name="held"/> seconds.</summary>
    public double Level(double t, double held)
    {
        double at = t < held ? t : held;
        double level;
        if (at < Attack) level = Attack > 0 ? at / Attack : 1;
        else if (at < Attack + Decay) level = 1 - (1 - Sustain) * (at - Attack) / Decay;
        else level = Sustain;
        if (t >= held) level *= Release > 0 ? Math.Max(0, 1 - (t - held) / Release) : 0;
        return level;
    }
}

/// <summary>One note for <see cref="Synth.Play"/>.</summary>
public readonly record struct Note(
    Wave Wave, double Start, double Length, double Frequency, double Volume, Envelope Envelope,
    double Duty = 0.5, double SlideTo = 0);

/// <summary>
/// A small chiptune synthesizer: pulse waves with a duty cycle, a 16-step triangle, and a 15-bit shift
/// register for noise, mixed into one mono buffer. Only arithmetic is used (no library maths), so the same
/// notes give the same samples everywhere.
/// </summary>
public sealed class Synth
{
    private readonly double[] _mix;

    public Synth(int sampleRate, double seconds, bool loop = false)
    {
        SampleRate = sampleRate;
        Loop = loop;
        _mix = new double[(int)(sampleRate * seconds)];
    }

    public int SampleRate { get; }
    /// <summary>When set, sound that runs past the end wraps round to the start (seamless loops).</summary>
    public bool Loop { get; }
    public int Length => _mix.Length;

    public void Play(in Note n)
    {
        int start = (int)(n.Start * SampleRate);
        int count = (int)((n.Length + n.Envelope.Release) * SampleRate);
        double phase = 0;
        uint lfsr = 1;
        double noiseOut = 1;
        for (int i = 0; i < count; i++)
        {
            int at = start + i;
            if (at >= _mix.Length)
            {
                if (!Loop) break;
                at %= _mix.Length;
            }
            double t = (double)i / SampleRate;
            double freq = n.SlideTo > 0 && n.Length > 0
                ? n.Frequency + (n.SlideTo - n.Frequency) * Math.Min(1, t / n.Length)
                : n.Frequency;
            double v;
            switch (n.Wave)
            {
                case Wave.Square:
                    v = phase < n.Duty ? 1 : -1;
                    break;
                case Wave.Triangle:
                {
                    // 32 steps per period, 16 levels: the stepped triangle of old sound chips.
                    int step = (int)(phase * 32) & 31;
                    int level = step < 16 ? step : 31 - step;
                    v = level / 7.5 - 1;
                    break;
                }
                default:
                    v = noiseOut;
                    break;
            }
            _mix[at] += v * n.Volume * n.Envelope.Level(t, n.Length);

            phase += freq / SampleRate;
            while (phase >= 1)
            {
                phase -= 1;
                if (n.Wave == Wave.Noise)
                {
                    uint bit = (lfsr ^ (lfsr >> 1)) & 1;
                    lfsr = (lfsr >> 1) | (bit << 14);
                    noiseOut = (lfsr & 1) != 0 ? 1 : -1;
                }
            }
        }
    }

    /// <summary>The mix as 16-bit samples, scaled by <paramref name="gain"/> and clipped.</summary>
    public short[] ToPcm(double gain = 1)
    {
        var outp = new short[_mix.Length];
        for (int i = 0; i < _mix.Length; i++)
        {
            double v = _mix[i] * gain;
            if (v > 1) v = 1;
            else if (v < -1) v = -1;
            outp[i] = (short)Math.Round(v * 32767);
        }
        return outp;
    }

    public byte[] ToWav(double gain = 1) => WavCodec.Encode16(SampleRate, 1, ToPcm(gain));

    /// <summary>Frequency of a note name such as "C5", "F#4" or "Bb3" (A4 = 440 Hz).</summary>
    public static double Frequency(string name)
    {
        int semitone = Semitone(name, out int octave);
        double f = SemitoneRatio[semitone] * 261.6255653005986; // C4
        for (int o = octave; o > 4; o--) f *= 2;
        for (int o = octave; o < 4; o++) f /= 2;
        return f;
    }

    /// <summary>Semitone within the octave (0 = C) and the octave of a note name.</summary>
    public static int Semitone(string name, out int octave)
    {
        if (name.Length < 2) throw new FormatException($"bad note \"{name}\"");
        int s = name[0] switch
        {
            'C' => 0, 'D' => 2, 'E' => 4, 'F' => 5, 'G' => 7, 'A' => 9, 'B' => 11,
            _ => throw new FormatException($"bad note \"{name}\""),
        };
        int i = 1;
        if (name[i] == '#') { s++; i++; }
        else if (name[i] == 'b') { s--; i++; }
        if (!int.TryParse(name.AsSpan(i), out octave)) throw new FormatException($"bad note \"{name}\"");
        if (s < 0) { s += 12; octave--; }
        if (s > 11) { s -= 12; octave++; }
        return s;
    }

    /// <summary>Equal-tempered semitone ratios 2^(k/12), written out.</summary>
    private static readonly double[] SemitoneRatio =
    [
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732, 1.3348398541700344,
        1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.6817928305074290, 1.7817974362806785,
        1.8877486253633868,
    ];

    /// <summary>Note name of a semitone offset from a note ("C4" + 7 = "G4").</summary>
    public static string Transpose(string name, int semitones)
    {
        int s = Semitone(name, out int octave) + semitones;
        octave += s >= 0 ? s / 12 : -((11 - s) / 12);
        s = ((s % 12) + 12) % 12;
        string[] names = ["C", "C#", "D", "D#", "E", "F", "F#", "G", "G#", "A", "A#", "B"];
        return names[s] + octave;
    }
}
