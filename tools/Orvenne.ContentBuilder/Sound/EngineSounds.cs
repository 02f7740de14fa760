namespace Orvenne.ContentBuilder.Sound;

/// <summary>The engine's own sound clips: the menu cursor tick, the decide blip and the title tune.</summary>
public static class EngineSounds
{
    public const int Rate = 22050;

    /// <summary>se_09: a short high tick for moving the cursor.</summary>
    public static byte[] CursorTick()
    {
        var s = new Synth(Rate, 0.06);
        s.Play(new Note(Wave.Square, 0, 0.03, Synth.Frequency("B6"), 0.5, Envelope.Blip with { Decay = 0.03 }, 0.125));
        return s.ToWav();
    }

    /// <summary>se_10: the decide blip, a rising two-note pulse.</summary>
    public static byte[] Decide()
    {
        var s = new Synth(Rate, 0.22);
        s.Play(new Note(Wave.Square, 0, 0.05, Synth.Frequency("A5"), 0.45, new Envelope(0.002, 0.05, 0.6, 0.005), 0.25));
        s.Play(new Note(Wave.Square, 0.055, 0.12, Synth.Frequency("E6"), 0.45, new Envelope(0.002, 0.12, 0.0, 0.02), 0.25));
        return s.ToWav();
    }

    /// <summary>
    /// bgm_01: the title tune, 8 bars at 100 beats a minute (19.2 s), looping seamlessly: a pulse lead,
    /// a thin pulse arpeggio, a triangle bass and noise drums over C G Am F C G F G.
    /// </summary>
    public static byte[] TitleTheme()
    {
        const int bars = 8;
        var synth = new Synth(Rate, bars * 16 * (60.0 / 100 / 4), loop: true);
        var score = new Score(synth, 100);

        const string lead =
            "G4:4 C5:4 E5:4 G5:4 " +
            "F5:6 E5:2 D5:4 B4:4 " +
            "C5:4 E5:4 A5:6 G5:2 " +
            "F5:4 E5:2 D5:2 C5:4 A4:4 " +
            "G4:2 C5:2 E5:4 G5:4 C6:4 " +
            "B5:4 A5:2 G5:2 D5:8 " +
            "A5:4 G5:2 F5:2 E5:4 D5:4 " +
            "D5:2 E5:2 F5:2 D5:2 B4:4 G4:4";
        score.Track(lead, 0, Wave.Square, 0.16, Envelope.Pluck, duty: 0.5);
        // An echo of the lead, an octave down and a step late, gives it body.
        score.Track("-:1 " + Transpose(lead, -12), 0, Wave.Square, 0.05, Envelope.Pluck, duty: 0.25);

        (string Root, bool Minor)[] chords =
        [
            ("C3", false), ("G2", false), ("A2", true), ("F2", false),
            ("C3", false), ("G2", false), ("F2", false), ("G2", false),
        ];
        for (int bar = 0; bar < bars; bar++)
        {
            var (root, minor) = chords[bar];
            int at = bar * 16;
            string fifth = Synth.Transpose(root, 7), up = Synth.Transpose(root, 12);
            score.Track($"{root}:2 {up}:2 {fifth}:2 {up}:2 {root}:2 {up}:2 {fifth}:2 {up}:2", at, Wave.Triangle,
                0.32, Envelope.Organ, gate: 0.8);

            string a = Synth.Transpose(root, 24), b = Synth.Transpose(root, minor ? 27 : 28), c = Synth.Transpose(root, 31);
            var arp = new System.Text.StringBuilder();
            for (int i = 0; i < 16; i++) arp.Append((i % 4) switch { 0 => a, 1 => b, 2 => c, _ => b }).Append(":1 ");
            score.Track(arp.ToString(), at, Wave.Square, 0.045, Envelope.Blip with { Decay = 0.08 }, duty: 0.125);

            string drums = bar == bars - 1 ? "K.H.S.H.K.S.SSSS" : bar % 2 == 0 ? "K.H.S.H.K.KHS.HO" : "K.H.S.H.K.H.S.HH";
            score.Drums(drums, at, 0.5);
        }
        return synth.ToWav(0.9);
    }

    private static string Transpose(string track, int semitones) =>
        string.Join(' ', track.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(tok =>
        {
            int colon = tok.IndexOf(':');
            string note = tok[..colon];
            return (note == "-" ? note : Synth.Transpose(note, semitones)) + tok[colon..];
        }));
}
