namespace SoundForge;

/// <summary>
/// The background music: sixteen bars in C major at 105 bpm (about 36.6 s) for toy piano, marimba,
/// soft bass, pad and brushed percussion. It starts straight on the groove and its last bar (G7)
/// leads back into the first, with every tail wrapping round, so it loops without a seam.
/// </summary>
public static class MusicLoop
{
    private const int Rate = SampleRates.Music;
    private const int Bpm = 105; // 22050 * 60 / 105 = 12600 samples a beat: the loop is a whole number of samples
    private const int BeatsPerBar = 4;
    private const double BeatSeconds = 60.0 / Bpm;

    // I-vi-IV-V twice, then a lift through IV-V-iii-vi and a cadence whose G7 turns back to the top.
    private static readonly string[] Chords =
    [
        "C", "Am", "F", "G",
        "C", "Am", "F", "G",
        "F", "G", "Em", "Am",
        "F", "G", "C", "G7",
    ];

    private static readonly string[] Melody =
    [
        "C5/1 E5/.5 G5/.5 A5/1 G5/1",
        "E5/1.5 D5/.5 C5/1 E5/1",
        "F5/1 A5/.5 F5/.5 E5/1 D5/1",
        "D5/1.5 E5/.5 D5/1 B4/1",
        "C5/1 E5/.5 G5/.5 A5/1 G5/1",
        "C6/1 B5/.5 A5/.5 E5/2",
        "F5/.5 E5/.5 F5/.5 A5/.5 G5/1 F5/1",
        "E5/1 D5/1 G5/2",
        "A5/1.5 G5/.5 F5/1 A5/1",
        "G5/1.5 F5/.5 E5/1 D5/1",
        "E5/1 G5/.5 E5/.5 B4/1 E5/1",
        "C5/1 E5/1 A5/2",
        "A5/.5 G5/.5 F5/.5 A5/.5 C6/1 A5/1",
        "G5/.5 F5/.5 E5/.5 D5/.5 B4/1 D5/1",
        "C5/1 E5/.5 G5/.5 C6/2",
        "B5/1 G5/1 F5/.5 E5/.5 D5/1",
    ];

    public static Clip Build()
    {
        int samplesPerBeat = Rate * 60 / Bpm;
        var song = new Clip(Rate, samplesPerBeat * BeatsPerBar * Chords.Length);
        var rng = new Rng(105);
        for (int bar = 0; bar < Chords.Length; bar++)
        {
            double start = bar * BeatsPerBar;
            var chord = Chord.ByName[Chords[bar]];
            AddMelody(song, start, Melody[bar]);
            AddBass(song, start, chord);
            AddPad(song, start, chord);
            // The second half gets rolling marimba eighths instead of off-beat chords, for a lift.
            if (bar < Chords.Length / 2) AddOffBeatChords(song, start, chord);
            else AddArpeggio(song, start, chord);
            AddPercussion(song, start, rng);
        }
        var room = new SoftReverb(Rate, 0.55, 0.5);
        return song.ProcessLooped((_, x) => x + 0.3 * room.Process(x));
    }

    private static void AddMelody(Clip song, double barStart, string bar)
    {
        const double release = 0.1;
        foreach (var note in ScoreNote.ParseBar(bar))
        {
            double hold = note.Beats * BeatSeconds * 0.9;
            double accent = note.Beat % 2 == 0 ? 1.0 : 0.85;
            var piano = Instruments.ToyPiano(Rate, note.Hz);
            if (piano.Seconds > hold + release) piano = piano.Trim(hold + release).FadeOut(release);
            Add(song, piano, barStart + note.Beat, 0.8 * accent);
            Add(song, Instruments.Marimba(Rate, note.Hz), barStart + note.Beat, 0.25 * accent);
        }
    }

    // Oom on beats 1 and 3 (root, fifth), and a little octave hop before the next bar.
    private static void AddBass(Clip song, double barStart, Chord chord)
    {
        Add(song, Instruments.Bass(Rate, chord.BassHz, 0.9 * BeatSeconds), barStart, 0.55);
        Add(song, Instruments.Bass(Rate, chord.FifthHz, 0.9 * BeatSeconds), barStart + 2, 0.5);
        Add(song, Instruments.Bass(Rate, chord.BassHz * 2, 0.35 * BeatSeconds), barStart + 3.5, 0.3);
    }

    private static void AddPad(Clip song, double barStart, Chord chord)
    {
        foreach (string tone in chord.Tones)
            Add(song, Instruments.Pad(Rate, Pitch.Hz(tone), BeatsPerBar * BeatSeconds), barStart, 0.09);
    }

    // Pah on beats 2 and 4.
    private static void AddOffBeatChords(Clip song, double barStart, Chord chord)
    {
        foreach (double beat in new[] { 1.0, 3.0 })
            foreach (string tone in chord.Tones)
                Add(song, Instruments.Marimba(Rate, Pitch.Hz(tone)), barStart + beat, 0.14);
    }

    private static void AddArpeggio(Clip song, double barStart, Chord chord)
    {
        int[] order = [0, 1, 2, 1, 0, 1, 2, 1];
        for (int step = 0; step < order.Length; step++)
        {
            double gain = step % 2 == 0 ? 0.2 : 0.14;
            Add(song, Instruments.Marimba(Rate, Pitch.Hz(chord.Tones[order[step]])), barStart + step * 0.5, gain);
        }
    }

    private static void AddPercussion(Clip song, double barStart, Rng rng)
    {
        foreach (double beat in new[] { 0.0, 2.0 }) Add(song, Instruments.Kick(Rate), barStart + beat, 0.45);
        foreach (double beat in new[] { 1.0, 3.0 }) Add(song, Instruments.Brush(Rate, rng), barStart + beat, 0.3);
        for (int eighth = 0; eighth < 2 * BeatsPerBar; eighth++)
        {
            double gain = eighth % 2 == 1 ? 0.3 : 0.18; // off-beats lead, for bounce
            Add(song, Instruments.Shaker(Rate, rng), barStart + eighth * 0.5, gain);
        }
    }

    private static void Add(Clip song, Clip note, double beat, double gain) =>
        song.Mix(note, beat * BeatSeconds, gain, wrap: true);
}
