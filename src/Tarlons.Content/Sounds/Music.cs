/*
 * Builds looping recipes whose callbacks write notes and drums onto a tape. Tune gives each chord
 * one bar, calls Accompany and Drum for it, and then lays the theme over the last eight bars.
 * Pitched notes go through Hertz, and drums are made of Thud and bursts of noise. The chords must
 * stay declared above the tunes, because static fields are set in textual order and Tune receives
 * the chords at once.
 */
namespace Tarlons.Content;

/// <summary>Looping tunes for a small band of struck and plucked tones. Pitches are semitones from the D above middle C.</summary>
internal static class Music
{
    /// <summary>
    /// Kept far outside the pitches, because 0 is a real note.
    /// </summary>
    private const int Rest = int.MinValue;
    private const int StepsPerBar = 8;

    /// <summary>
    /// Each chord lists its root first, which Accompany takes for the bass, and needs three notes
    /// because Arpeggio indexes up to 2.
    /// </summary>
    private static readonly int[] D = [0, 4, 7],
        Bm = [-3, 0, 4],
        G = [-7, -3, 0],
        A = [-5, -1, 2],
        Em = [-10, -7, -3];

    // csharpier-ignore
    private static readonly int[] Theme =
    [
        7, Rest, 4, 7, 9, Rest, 7, Rest,        4, Rest, Rest, 2, 4, Rest, 0, Rest,
        Rest, 0, 2, 4, 9, Rest, 7, 4,           2, Rest, Rest, Rest, Rest, Rest, 4, 2,
        0, Rest, 4, 7, 12, Rest, 9, Rest,       9, Rest, 7, 4, 7, Rest, Rest, Rest,
        Rest, 9, 7, 5, 4, Rest, 2, 0,           2, Rest, Rest, -1, 2, Rest, Rest, Rest,
    ];

    /// <summary>
    /// Indices into the chord, one for each step of the bar.
    /// </summary>
    private static readonly int[] Arpeggio = [0, 2, 1, 2, 0, 2, 1, 2];
    private static readonly int[] BassSteps = [0, 3, 6];

    /// <summary>Eight bars of accompaniment alone, then eight with the theme.</summary>
    public static readonly SoundRecipe Menu = Tune(
        [D, Bm, G, A, G, D, Em, A, D, Bm, G, A, D, Bm, G, A],
        beatsPerMinute: 96,
        drums: 0.4f,
        loudness: 0.22f
    );

    /// <summary>
    /// With only eight bars, the theme starts at once.
    /// </summary>
    public static readonly SoundRecipe Highlights = Tune(
        [D, Bm, G, A, D, Bm, G, A],
        beatsPerMinute: 125,
        drums: 1f,
        loudness: 0.14f
    );

    /// <summary>A heartbeat and a ticking clock, while the third umpire decides.</summary>
    public static readonly SoundRecipe Suspense = new(3.2f, 0.09f, 0.3f, Heartbeat, Loops: true);

    private static SoundRecipe Tune(int[][] chords, float beatsPerMinute, float drums, float loudness)
    {
        // A step is half a beat. At 96 beats a minute it lasts 0.3125 seconds, a bar 2.5, and the
        // sixteen bars of the menu 40.
        var step = 30 / beatsPerMinute;
        var bar = step * StepsPerBar;
        return new(bar * chords.Length, loudness, Echo: 0.7f, Record, Loops: true);

        void Record(Tape tape)
        {
            foreach (var (number, chord) in chords.Index())
            {
                Accompany(tape, number * bar, step, chord);
                Drum(tape, number * bar, step, drums);
            }
            // Counts back from the end, so the theme closes with the loop: 40 - 64 * 0.3125 starts
            // it at 20 seconds. A tune needs at least eight bars, or this turns negative.
            var entry = tape.Seconds - Theme.Length * step;
            // Rests are dropped before the pitch is raised an octave above the chords.
            foreach (var (position, pitch) in Theme.Index().Where(note => note.Item != Rest))
                Pluck(tape, entry + position * step, pitch + 12, decay: 0.4f, gain: 0.3f);
        }
    }

    private static void Accompany(Tape tape, float start, float step, int[] chord)
    {
        foreach (var pitch in chord)
        {
            // Two tones slightly apart in pitch beat slowly against each other, about 1.2 times a
            // second on the D, and the long attacks make them swell in behind the plucked notes.
            tape.Ring(start, Hertz(pitch) * 1.002f, decay: 1f, gain: 0.2f, attack: 0.7f);
            tape.Ring(start, Hertz(pitch) * 0.998f, decay: 1f, gain: 0.1f, attack: 0.9f);
        }
        foreach (var (position, note) in Arpeggio.Index())
            Pluck(tape, start + position * step, chord[note], decay: 0.2f, gain: position % 2 == 0 ? 0.2f : 0.13f);
        // Roots below -5 drop one octave and the others two, which keeps the bass between -29 and
        // -19, or about 55 to 98 Hz.
        foreach (var position in BassSteps)
            Pluck(tape, start + position * step, chord[0] - (chord[0] < -5 ? 12 : 24), decay: 0.3f, gain: 0.36f);
    }

    private static void Drum(Tape tape, float start, float step, float gain)
    {
        for (var position = 0; position < StepsPerBar; position++)
        {
            var at = start + position * step;
            // A tick on every step, twice as loud between the beats. The thud falls on steps 0 and
            // 4, the sharper hit on 2 and 6.
            tape.Burst(at, 7000, 0.015f, gain * (position % 2 == 0 ? 0.08f : 0.16f));
            if (position % 4 == 0)
                Thud(tape, at, 58, 0.7f * gain);
            if (position % 4 == 2)
                tape.Burst(at, 1700, 0.035f, 0.9f * gain);
        }
    }

    private static void Heartbeat(Tape tape)
    {
        const float beat = 0.8f;
        // Four beats of 0.8 seconds fill the 3.2 of the Suspense recipe; change them together, or
        // the pulse stumbles at the seam.
        for (var count = 0; count < 4; count++)
        {
            Thud(tape, count * beat, 72, 1f);
            Thud(tape, count * beat + 0.22f, 86, 0.6f);
            tape.Ring((count + 0.5f) * beat, count % 2 == 0 ? 1500 : 1250, 0.008f, 0.16f);
            tape.Ring(count * beat, Hertz(-12), decay: 0.4f, gain: 0.12f, attack: 0.3f);
        }
    }

    private static void Pluck(Tape tape, float at, int pitch, float decay, float gain)
    {
        // Higher harmonics are weaker and shorter, so the tone mellows as it fades: the fourth has
        // an eighth of the gain and a quarter of the decay.
        for (var harmonic = 1; harmonic <= 4; harmonic++)
            tape.Ring(at, Hertz(pitch) * harmonic, decay / harmonic, gain / MathF.Pow(harmonic, 1.5f), attack: 0.004f);
    }

    // The overtone keeps it audible on small loudspeakers.
    private static void Thud(Tape tape, float at, float hertz, float gain)
    {
        tape.Ring(at, hertz, 0.08f, gain, attack: 0.003f);
        tape.Ring(at, hertz * 2.3f, 0.03f, 0.5f * gain, attack: 0.002f);
    }

    /// <summary>
    /// Twelve semitones double the frequency: 0 is 293.66 Hz, 12 is 587.32 and -5 is about 220.
    /// </summary>
    private static float Hertz(int pitch) => 293.66f * MathF.Pow(2, pitch / 12f);
}
