using Orvenne.ContentBuilder.Build;

namespace Orvenne.ContentBuilder.Sound;

/// <summary>
/// The game's sample set besides the engine's own three clips: thirteen looping tunes bgm_02..bgm_14,
/// four jingles jin_01..jin_04 and the effects se_01..se_80 (se_09 and se_10 come from the engine
/// sounds). Everything is composed by rule from a per-clip seed, so the clips are distinct and the
/// same build always gives the same bytes.
/// </summary>
public static class GameClips
{
    public const int Rate = 22050;

    /// <summary>One tune: tempo, key, minor or major, chord roots as scale degrees, drum style, lead wave duty.</summary>
    private sealed record Tune(string Name, int Bpm, string Key, bool Minor, int[] Chords, int Drums, double Duty);

    // Tempo, key, mood and harmony of each tune (title, field, towns, dungeons, battles, ending...).
    private static readonly Tune[] Tunes =
    [
        new("bgm_02", 112, "D4", false, [0, 4, 5, 3, 0, 4, 3, 4], 1, 0.5),     // overworld
        new("bgm_03", 92, "F4", false, [0, 3, 4, 0, 5, 3, 1, 4], 2, 0.25),     // town
        new("bgm_04", 84, "A3", true, [0, 5, 3, 4, 0, 5, 6, 4], 3, 0.125),     // dungeon
        new("bgm_05", 150, "E4", true, [0, 6, 5, 4, 0, 6, 5, 4], 4, 0.5),      // battle
        new("bgm_06", 160, "C4", true, [0, 5, 6, 4, 0, 3, 4, 4], 4, 0.25),     // boss battle
        new("bgm_07", 72, "G3", false, [0, 4, 5, 3, 0, 3, 4, 0], 2, 0.5),      // castle
        new("bgm_08", 100, "B3", true, [0, 3, 6, 2, 0, 3, 4, 4], 3, 0.125),    // cave
        new("bgm_09", 126, "G4", false, [0, 1, 4, 0, 0, 3, 4, 4], 1, 0.25),    // sea voyage
        new("bgm_10", 66, "D4", true, [0, 5, 3, 4, 0, 5, 4, 0], 0, 0.5),       // sorrow
        new("bgm_11", 138, "A4", false, [0, 4, 5, 3, 1, 4, 0, 4], 1, 0.5),     // adventure
        new("bgm_12", 96, "C4", false, [0, 5, 3, 4, 0, 5, 1, 4], 2, 0.25),     // village
        new("bgm_13", 118, "F#3", true, [0, 6, 5, 6, 0, 3, 4, 4], 3, 0.125),   // tower
        new("bgm_14", 80, "Eb4", false, [0, 3, 4, 5, 3, 1, 4, 0], 0, 0.5),     // ending
    ];

    private static readonly int[] Major = [0, 2, 4, 5, 7, 9, 11], MinorScale = [0, 2, 3, 5, 7, 8, 10];

    /// <summary>All generated clips, name and WAV bytes.</summary>
    public static IEnumerable<(string Name, byte[] Wav)> All()
    {
        foreach (Tune t in Tunes) yield return (t.Name, Compose(t));
        for (int j = 1; j <= 4; j++) yield return ($"jin_{j:00}", Jingle(j));
        for (int e = 1; e <= 80; e++)
        {
            if (e is 9 or 10) continue;
            yield return ($"se_{e:00}", Effect(e));
        }
    }

    // A small deterministic generator (no library randomness).
    private sealed class Lcg(uint seed)
    {
        private uint _s = seed * 2654435761u + 12345u;

        public int Next(int n)
        {
            _s = _s * 1664525u + 1013904223u;
            return (int)((_s >> 8) % (uint)n);
        }
    }

    private static string Degree(Tune t, int degree, int octave)
    {
        int[] scale = t.Minor ? MinorScale : Major;
        int d = ((degree % 7) + 7) % 7;
        int up = (degree - d) / 7 + octave;
        return Synth.Transpose(t.Key, scale[d] + 12 * up);
    }

    private static byte[] Compose(Tune t)
    {
        const int bars = 8;
        double stepSec = 60.0 / t.Bpm / 4;
        var synth = new Synth(Rate, bars * 16 * stepSec, loop: true);
        var score = new Score(synth, t.Bpm);
        var rnd = new Lcg((uint)(int.Parse(t.Name.AsSpan(4)) * 7919 + t.Bpm));
        // Rhythms of one bar of melody, in sixteenths.
        int[][] rhythms = [[4, 4, 4, 4], [6, 2, 4, 4], [2, 2, 4, 8], [4, 2, 2, 4, 4], [8, 4, 4], [2, 2, 2, 2, 4, 4]];
        int degree = 4;
        for (int bar = 0; bar < bars; bar++)
        {
            int root = t.Chords[bar];
            int at = bar * 16;
            // Melody: chord tones on the beat, steps between, ending each half on the root.
            int[] rhythm = rhythms[rnd.Next(rhythms.Length)];
            var mel = new System.Text.StringBuilder();
            for (int k = 0; k < rhythm.Length; k++)
            {
                bool last = bar % 4 == 3 && k == rhythm.Length - 1;
                if (last) degree = root + 7;
                else if (k == 0) degree = root + 7 + (rnd.Next(3) * 2) - (degree > root + 9 ? 2 : 0);
                else degree += rnd.Next(5) - 2;
                degree = Math.Clamp(degree, 3, 13);
                string note = rnd.Next(9) == 0 && !last ? "-" : Degree(t, degree, 0);
                mel.Append(note).Append(':').Append(rhythm[k]).Append(' ');
            }
            score.Track(mel.ToString(), at, Wave.Square, 0.15, Envelope.Pluck, duty: t.Duty);

            // Bass on the triangle: root and fifth, busier in fast tunes.
            string r1 = Degree(t, root, -2), r5 = Degree(t, root + 4, -2);
            string bass = t.Bpm >= 130
                ? $"{r1}:2 {r1}:2 {r5}:2 {r1}:2 {r1}:2 {r1}:2 {r5}:2 {r1}:2"
                : $"{r1}:4 {r5}:4 {r1}:4 {r5}:4";
            score.Track(bass, at, Wave.Triangle, 0.3, Envelope.Organ, gate: 0.85);

            // Arpeggio of the chord, a thin pulse an octave up.
            string a = Degree(t, root, 0), b = Degree(t, root + 2, 0), c = Degree(t, root + 4, 0);
            var arp = new System.Text.StringBuilder();
            int rate = t.Bpm >= 130 ? 1 : 2;
            for (int i = 0; i < 16 / rate; i++) arp.Append((i % 4) switch { 0 => a, 1 => b, 2 => c, _ => b }).Append(':').Append(rate).Append(' ');
            score.Track(arp.ToString(), at, Wave.Square, 0.04, Envelope.Blip with { Decay = 0.08 }, duty: 0.125);

            string drums = t.Drums switch
            {
                0 => "K.......S.......",
                1 => bar % 2 == 0 ? "K.H.S.H.K.H.S.HH" : "K.H.S.H.KKH.S.HO",
                2 => "K...H...S...H...",
                3 => bar % 2 == 0 ? "K.......H.....S." : "K...........S.H.",
                _ => bar == bars - 1 ? "KHSHKHSHSSSSSSSS" : "KHSHKKSHKHSHKKSO",
            };
            score.Drums(drums, at, t.Drums == 4 ? 0.55 : 0.4);
        }
        return synth.ToWav(0.9);
    }

    // Short fanfares: treasure, level up, victory, defeat.
    private static byte[] Jingle(int j)
    {
        (string notes, int bpm, double len, string bass) = j switch
        {
            1 => ("C5:2 E5:2 G5:2 C6:6", 140, 1.4, "C3:12"),
            2 => ("G4:2 B4:2 D5:2 G5:2 B5:2 D6:6", 160, 1.6, "G2:8 D3:8"),
            3 => ("C5:2 C5:2 C5:2 C5:6 Ab4:6 Bb4:6 C5:3 Bb4:1 C5:12", 150, 3.4, "C3:12 Ab2:6 Bb2:6 C3:16"),
            _ => ("A4:6 G4:6 F4:6 E4:6 D4:4 C#4:4 D4:12", 90, 4.4, "D3:12 A2:12 D2:20"),
        };
        var synth = new Synth(Rate, len);
        var score = new Score(synth, bpm);
        score.Track(notes, 0, Wave.Square, 0.2, Envelope.Pluck, duty: 0.5);
        score.Track(notes.Replace("5:", "4:", StringComparison.Ordinal), 0, Wave.Square, 0.07, Envelope.Pluck, duty: 0.25);
        score.Track(bass, 0, Wave.Triangle, 0.3, Envelope.Organ);
        return synth.ToWav(0.9);
    }

    // Effects in families of ten; the position within a family shifts pitch, length and shape.
    private static byte[] Effect(int e)
    {
        int family = (e - 1) / 10, k = (e - 1) % 10;
        double p = Math.Pow(2, (k - 4) / 6.0);   // pitch shift within the family
        double len = family switch { 0 => 0.12, 1 => 0.3, 2 => 0.45, 3 => 0.6, 4 => 0.5, 5 => 0.8, 6 => 0.4, _ => 0.7 };
        len *= 0.8 + k * 0.05;
        var s = new Synth(Rate, len + 0.05);
        var fast = new Envelope(0.002, len, 0, 0.02);
        switch (family)
        {
            case 0:   // ticks and blips of the menus
                s.Play(new Note(Wave.Square, 0, len * 0.5, 880 * p, 0.4, Envelope.Blip with { Decay = len * 0.5 }, 0.125 + 0.125 * (k % 3)));
                if (k % 2 == 1) s.Play(new Note(Wave.Square, len * 0.45, len * 0.4, 1320 * p, 0.35, Envelope.Blip, 0.25));
                break;
            case 1:   // hits: noise burst over a falling thump
                s.Play(new Note(Wave.Noise, 0, len * 0.6, 3000 * p + 2000, 0.45, fast));
                s.Play(new Note(Wave.Triangle, 0, len * 0.5, 200 * p, 0.6, fast, SlideTo: 50 * p));
                break;
            case 2:   // magic: a rising shimmer
                for (int i = 0; i < 5; i++)
                    s.Play(new Note(Wave.Square, i * len / 7, len / 4, 520 * p * Math.Pow(1.26, i), 0.18, Envelope.Pluck, 0.125));
                s.Play(new Note(Wave.Triangle, 0, len * 0.8, 260 * p, 0.3, Envelope.Organ, SlideTo: 780 * p));
                break;
            case 3:   // explosions: long noise falling in pitch
                s.Play(new Note(Wave.Noise, 0, len * 0.9, 6000 * p, 0.6, new Envelope(0.002, len * 0.9, 0, 0.05), SlideTo: 400 * p));
                s.Play(new Note(Wave.Triangle, 0, len * 0.6, 120 * p, 0.5, fast, SlideTo: 30));
                break;
            case 4:   // lasers and zaps: fast slides
                s.Play(new Note(Wave.Square, 0, len * 0.8, 1600 * p, 0.35, fast, 0.25, SlideTo: k % 2 == 0 ? 200 * p : 2400 * p));
                break;
            case 5:   // healing and recovery: bright arpeggio up
                foreach (var (i, ratio) in new[] { (0, 1.0), (1, 1.25), (2, 1.5), (3, 2.0), (4, 2.5) })
                    s.Play(new Note(Wave.Triangle, i * len / 6, len / 3, 440 * p * ratio, 0.45, Envelope.Pluck));
                break;
            case 6:   // doors, steps and switches: short noise with a click
                s.Play(new Note(Wave.Noise, 0, len * 0.3, 900 * p + 300, 0.4, fast));
                s.Play(new Note(Wave.Square, len * 0.3, len * 0.1, 180 * p, 0.35, Envelope.Blip, 0.5));
                break;
            default:  // warnings and failures: low buzzes, two falling notes
                s.Play(new Note(Wave.Square, 0, len * 0.35, 330 * p, 0.35, Envelope.Organ, 0.5));
                s.Play(new Note(Wave.Square, len * 0.4, len * 0.5, 220 * p, 0.35, Envelope.Organ, 0.5, SlideTo: 160 * p));
                break;
        }
        return s.ToWav();
    }
}

/// <summary>Adds the game's tunes, jingles and effects as built-in resources (music also goes into packages 00 and 01 by the manifest).</summary>
public sealed class GameClipStep : IBuildStep
{
    public string Name => "game sounds";

    public void Run(BuildContext ctx)
    {
        foreach (var (name, wav) in GameClips.All()) ctx.AddGenerated(name, ".wav", wav);
    }
}
