/*
 * Finds a crowd recipe by name and synthesises it when the recipe's callback is given a tape. Bed
 * makes loops and Swell makes single outbursts; both hand a Mood and a strength curve to Record.
 * Record mixes one Section of cries for each vowel, applies the curve, adds claps and whistles,
 * and filters the whole. The curve has to come before the claps, which scale themselves by it, and
 * the whistles, which ignore it.
 */
namespace Tarlons.Content;

/// <summary>Thousands of people: scattered voices over a roar, with clapping and the odd whistle.</summary>
internal static class CrowdSounds
{
    private const float Echo = 1.6f;

    private static readonly Mood Murmur = new(
        "uh aw e o",
        Hertz: 150,
        Glide: -0.1f,
        Breath: 0.3f,
        Voices: 26,
        Claps: 0
    );
    private static readonly Mood Applause = new("uh aa e o", 185, -0.05f, 0.45f, 24, Claps: 240);
    private static readonly Mood Roar = new("aa ae e o", 270, 0.06f, 1.2f, 36, Claps: 130, Whistles: 0.45f);
    private static readonly Mood Gasp = new("oo aw oo", 250, -0.2f, 1f, 40, Claps: 0);
    private static readonly Mood Groan = new("aw o oo", 190, -0.33f, 1.4f, 40, Claps: 0);

    /// <summary>
    /// Exact names come first, then a family with a weight on the end. "Cheer3" gives 262 Hz, 3.85
    /// seconds and a loudness of 0.135; an unknown name gives null.
    /// </summary>
    public static SoundRecipe? Find(string name) =>
        name switch
        {
            "Normal_01" => Bed(Murmur, seconds: 12, loudness: 0.06f),
            "Applause_01" => Bed(Applause, 8, 0.1f),
            "Celebratory_01" => Bed(Roar, 8, 0.16f),
            "Cheer_01" => Swell(Roar, seconds: 4, loudness: 0.16f),
            "Gasp_01" => Swell(Gasp, 2, 0.12f),
            _ when Weight(name, "Cheer", 5) is { } weight => Swell(
                Roar with
                {
                    Hertz = 220 + 14 * weight,
                },
                2.2f + 0.55f * weight,
                0.06f + 0.025f * weight
            ),
            _ when Weight(name, "DisAppoint", 6) is { } weight => Swell(
                Groan with
                {
                    Hertz = 165 + 9 * weight,
                },
                1.7f + 0.25f * weight,
                0.05f + 0.015f * weight
            ),
            _ => null,
        };

    /// <summary>
    /// Null unless all that follows the family is a whole number from 1 to the heaviest, so
    /// "Cheer6" and "Cheer_02" are no match.
    /// </summary>
    private static int? Weight(string name, string family, int heaviest) =>
        name.StartsWith(family)
        && int.TryParse(name[family.Length..], out var weight)
        && weight >= 1
        && weight <= heaviest
            ? weight
            : null;

    // A bed breathes a whole number of times in each pass, so its seam cannot be heard.
    private static SoundRecipe Bed(Mood mood, float seconds, float loudness) =>
        new(
            seconds,
            loudness,
            Echo,
            tape => Record(tape, mood, t => 1 + 0.1f * MathF.Sin(MathF.Tau * t) + 0.07f * MathF.Sin(3 * MathF.Tau * t)),
            Loops: true
        );

    /// <summary>
    /// Rises over the first 13% of the sound, holds until 25% and is silent from 95%. In a
    /// four-second cheer those fall at 0.52, 1 and 3.8 seconds.
    /// </summary>
    private static SoundRecipe Swell(Mood mood, float seconds, float loudness) =>
        new(seconds, loudness, Echo, tape =>
            Record(tape, mood, t => Maths.SmoothStep(0, 1, t / 0.13f) * Maths.SmoothStep(1, 0, (t - 0.25f) / 0.7f))
        );

    /// <param name="shape">The crowd's strength, from the start (0) to the end (1) of the sound.</param>
    private static void Record(Tape tape, Mood mood, Func<float, float> shape)
    {
        // The voices are shared out by whole-number division: 26 over four vowels is 6 each. A
        // mood needs at least as many voices as vowels, or its sections have no cries.
        var vowels = Phoneme.Spell(mood.Vowels);
        foreach (var vowel in vowels)
            tape.Mix(Section(tape.Blank(), mood, vowel, mood.Voices / vowels.Length));
        tape.Shape(shape);

        for (var clap = 0; clap < mood.Claps * tape.Seconds; clap++)
        {
            var when = tape.Between(0, 1);
            // Cubing spreads 0.3 to 1 over 0.027 to 1 and takes the middle, 0.65, down to 0.27, so
            // few claps sound close.
            var nearness = MathF.Pow(tape.Between(0.3f, 1), 3);
            tape.Burst(when * tape.Seconds, tape.Between(900, 2600), 0.006f, 3 * nearness * shape(when));
        }
        // Counting from 1 drops the fraction: 0.45 a second over 8 seconds is 3.6, which gives 3
        // whistles. In a swell they start by 45% of the way, while the crowd still has about 0.8
        // of its strength.
        for (var whistle = 1; whistle <= mood.Whistles * tape.Seconds; whistle++)
            Whistle(tape, tape.Between(0.1f, tape.Loops ? 1 : 0.45f) * tape.Seconds);

        // Eighty metres of air take the hiss out of it.
        tape.Filter(new Resonator(1900, 2800).Lift);
    }

    // Everyone on one vowel shares one mouth, which is what makes so many voices affordable.
    private static Tape Section(Tape tape, Mood mood, Phoneme vowel, int voicesAtOnce)
    {
        // Breath under the voices, shaped by the same mouth.
        tape.Mix(0, tape.Seconds, _ => 0.9f * tape.Noise());
        // Cries last one Breath on average, so this count keeps about voicesAtOnce of them
        // sounding together. The murmur needs about 240 for each vowel: 6 * 12 / 0.3.
        for (var cry = 0; cry < voicesAtOnce * tape.Seconds / mood.Breath; cry++)
        {
            var at = tape.Between(0, tape.Seconds);
            // In a swell later cries start further along the glide, so a groan's last ones begin
            // near 0.67 of its pitch. A loop stays level, or the pitch would jump at the seam.
            var sag = tape.Loops ? 1 : 1 + mood.Glide * at / tape.Seconds;
            Cry(
                tape,
                at,
                mood.Breath * tape.Between(0.5f, 1.5f),
                mood.Hertz * sag * tape.Between(0.65f, 1.6f),
                mood.Glide
            );
        }
        Resonator first = new(vowel.Formants.X, 320),
            second = new(vowel.Formants.Y, 420),
            third = new(vowel.Formants.Z, 700);
        return tape.Filter(air => first.Pass(air) + 0.55f * second.Pass(air) + 0.14f * third.Pass(air));
    }

    private static void Cry(Tape tape, float at, float seconds, float hertz, float glide)
    {
        var buzz = new Buzz();
        var arch = tape.Between(0.03f, 0.2f);
        var cry = new float[Tape.Count(seconds)];
        for (var i = 0; i < cry.Length; i++)
        {
            var t = (float)i / cry.Length;
            // Zero at the start and 1 halfway, falling back towards zero, so a cry neither starts
            // nor stops with a click.
            var swell = 4 * t * (1 - t);
            // Pitch bows up by the arch in mid-cry while the glide builds steadily. From 250 Hz,
            // with an arch of 0.1 and a glide of -0.2, it is 250 again halfway and nears 200 at
            // the end.
            cry[i] = swell * buzz.Next(hertz * (1 + arch * swell + glide * t));
        }
        tape.Mix(at, cry, tape.Between(0.15f, 0.6f));
    }

    private static void Whistle(Tape tape, float at)
    {
        var (seconds, hertz, phase) = (tape.Between(0.4f, 0.8f), tape.Between(1900, 2500), 0f);
        tape.Mix(at, seconds, time =>
        {
            var swell = MathF.Sin(MathF.PI * time / seconds);
            // The pitch changes as it sounds, so the phase is summed sample by sample, which
            // relies on the samples being asked for in order. Keeping only the fraction stops it
            // growing and losing precision.
            phase = (phase + hertz * (1 + 0.18f * swell) / Tape.Rate) % 1;
            return 0.16f * swell * MathF.Sin(MathF.Tau * phase);
        });
    }

    /// <param name="Breath">Seconds that one person's cry lasts.</param>
    /// <param name="Claps">In each second, as are the whistles.</param>
    private readonly record struct Mood(
        string Vowels,
        float Hertz,
        float Glide,
        float Breath,
        int Voices,
        int Claps,
        float Whistles = 0
    );
}
