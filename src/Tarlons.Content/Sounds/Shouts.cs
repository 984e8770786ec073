/*
 * Turns a name such as 3_Howzaat into a recipe for a spoken call. Find looks up the call's
 * phonemes and manner; the sound is made only later, when the recipe runs Record, which mixes one
 * voice, or several for a chorus, onto the tape. Speak draws a man's pace, pitch and size, then
 * asks a Throat for one sample at a time. The draws share one seeded sequence, so adding or
 * reordering them changes the voices.
 */
namespace Tarlons.Content;

/// <summary>Calls on the field, spoken by a buzz through a moving mouth. Each numbered take is another man's voice.</summary>
internal static class Shouts
{
    private const int Takes = 6;
    private const int ChorusSize = 7;
    /// <summary>
    /// Room after the speech for the echo, for a chorus voice's late start of up to 0.14 s, and for
    /// the closing phoneme that Speak adds. Samples past the tape's end are dropped.
    /// </summary>
    private const float EchoSeconds = 0.5f;

    private static readonly Manner Urgent = new(Hertz: 215, Swell: 0.16f, Drift: -0.14f, Loudness: 0.2f);
    private static readonly Manner Appealing = new(235, 0.2f, 0.16f, 0.24f);
    private static readonly Manner Doubtful = new(170, 0.1f, 0.08f, 0.12f);
    private static readonly Manner Dismayed = new(175, 0.12f, -0.36f, 0.16f);
    private static readonly Manner Ruling = new(135, 0.14f, -0.24f, 0.17f);

    /// <summary>
    /// Static fields are set in the order they are written and these entries copy their Manner, so
    /// the manners must stay above this table, or the calls would get ones full of zeros.
    /// </summary>
    private static readonly Dictionary<string, (string Spelling, Manner Manner)> Calls = new()
    {
        ["Bowler_bowler"] = ("b aw oo l uh - b aw oo l uh:", Urgent),
        ["Bowlers"] = ("b aw oo l uh: z", Urgent),
        ["Bowlers_end"] = ("b aw oo l uh z e: n d", Urgent),
        ["Keepers"] = ("k ee - p uh: z", Urgent),
        ["Keepers_end"] = ("k ee - p uh z e: n d", Urgent),
        ["Keepers_keepers"] = ("k ee - p uh z - k ee - p uh: z", Urgent),
        ["Catch"] = ("k ae:: - sh", Urgent),
        ["Catch_it"] = ("k ae: - sh i: - t", Urgent),
        ["Come_on"] = ("k uh m o:: n", Urgent),
        ["Wicket_ComeOn"] = ("y e: s - k uh m o::: n", Appealing),
        ["MissField_ComeOn"] = ("o: - k uh m o: n", Dismayed),
        ["Howzaat"] = ("h aa oo z ae:::: - t", Appealing),
        ["Group_Howzaat"] = ("h aa oo z aa::::: - t", Appealing),
        ["Howzaat_half_hearted"] = ("h aa oo z ae: - t", Doubtful),
        ["Group_Ohh"] = ("aw::: oo::", Dismayed),
        ["Yes"] = ("y e: s", Urgent),
        ["Ya"] = ("y aa:", Urgent),
        ["No"] = ("n o: oo", Urgent),
        ["One_one_one"] = ("w uh n w uh n w uh: n", Urgent),
        ["Two_two_two"] = ("t oo - t oo - t oo:", Urgent),
        ["Two"] = ("t oo::", Urgent),
        ["Three"] = ("th r ee - th r ee - th r ee:", Urgent),
        ["Out"] = ("aa: oo - t", Ruling),
        ["NotOut"] = ("n o - t aa: oo - t", Ruling),
        ["Four"] = ("f aw::", Ruling),
        ["Six"] = ("s i: - k s", Ruling),
        ["Wide"] = ("w aa: i d", Ruling),
        ["NoBall"] = ("n o oo b aw: l", Ruling),
        ["FreeHit"] = ("f r ee: h i - t", Ruling),
        ["Byes"] = ("b aa: i z", Ruling),
    };

    /// <param name="name">The take's number and the call, as "3_Howzaat".</param>
    public static SoundRecipe? Find(string name, bool inChorus)
    {
        if (name.Split('_', 2) is not [var number, var words] || !Calls.TryGetValue(words, out var call))
            return null;
        // The number is only checked here; takes differ because SoundLibrary seeds the random
        // source from the whole path.
        if (!int.TryParse(number, out var take) || take is < 1 or > Takes)
            return null;

        var phonemes = Phoneme.Spell(call.Spelling);
        // No pace that Speak draws is slower than 1.1, so the longest reading still fits.
        var seconds = phonemes.Sum(phoneme => phoneme.Seconds) * 1.1f + EchoSeconds;
        return new(seconds, call.Manner.Loudness, Echo: 0.5f, Record);

        void Record(Tape tape)
        {
            for (var man = 0; man < (inChorus ? ChorusSize : 1); man++)
                tape.Mix(inChorus ? tape.Between(0, 0.14f) : 0, Speak(tape, phonemes, call.Manner));
        }
    }

    private static float[] Speak(Tape tape, Phoneme[] phonemes, Manner manner)
    {
        var pace = tape.Between(0.9f, 1.1f);
        var hertz = manner.Hertz * tape.Between(0.86f, 1.16f);
        var throat = new Throat(tape, phonemes[0], size: tape.Between(0.95f, 1.06f));
        // Rounds phoneme by phoneme, as the loop below does, so that progress reaches 1 just as
        // the spelled phonemes end and stays there through the closing one.
        var length = phonemes.Sum(phoneme => Tape.Count(phoneme.Seconds * pace));

        List<float> speech = [];
        foreach (var phoneme in phonemes.Concat(Phoneme.Spell("-:")))
            for (var left = Tape.Count(phoneme.Seconds * pace); left > 0; left--)
            {
                var progress = MathF.Min(1, (float)speech.Count / length);
                // An Urgent voice at 215 Hz is at 1.125 times that, 242 Hz, halfway through, and
                // at 0.86 times, 185 Hz, at the end, where only the drift is left.
                var tune = 1 + manner.Swell * MathF.Sin(MathF.PI * progress) + manner.Drift * progress * progress;
                speech.Add(throat.Next(phoneme, hertz * tune) * (1 - 0.4f * progress * progress));
            }
        return [.. speech];
    }

    /// <summary>The pitch of a call, how much it swells in the middle, and where it has drifted by the end.</summary>
    private readonly record struct Manner(float Hertz, float Swell, float Drift, float Loudness);

    /// <summary>Glides towards each phoneme, as a tongue does, instead of jumping to it.</summary>
    private sealed class Throat(Tape tape, Phoneme first, float size)
    {
        /// <summary>
        /// The share of the remaining gap closed with each sample, here 1/704, so about 63% of a
        /// change is made in 22 ms.
        /// </summary>
        private const float TongueRate = 1 / (0.022f * Tape.Rate);
        private const float LungRate = 1 / (0.009f * Tape.Rate);

        /// <summary>
        /// The first three are retuned before each sample is filtered, so only the fourth keeps the
        /// tuning given here.
        /// </summary>
        private readonly Resonator[] mouth = [new(500, 130), new(1500, 150), new(2500, 220), new(3500, 300)];
        private readonly Resonator teeth = new(first.HissHertz, 1800);
        private Vector3 formants = first.Formants;
        private Buzz buzz;
        private float voice;
        private float breath;
        private float hiss;
        private float waver;
        private float lastOutput;

        public float Next(Phoneme phoneme, float hertz)
        {
            formants += (phoneme.Formants - formants) * TongueRate;
            voice += (phoneme.Voice - voice) * LungRate;
            breath += (phoneme.Breath - breath) * LungRate;
            hiss += (phoneme.Hiss - hiss) * LungRate;
            // Heavily smoothed noise, which moves pitch and loudness slowly and together.
            waver += (tape.Noise() - waver) * 0.002f;
            for (var i = 0; i < 3; i++)
                mouth[i].Tune(formants[i] / size, 130 + 45 * i);
            // A phoneme without hiss leaves the tuning alone, so the hiss before it fades out at
            // its own pitch.
            if (phoneme.Hiss > 0)
                teeth.Tune(phoneme.HissHertz, 1800);

            var air = voice * buzz.Next(hertz * (1 + waver)) * (1 + 5 * waver) + breath * tape.Noise();
            foreach (var formant in mouth)
                air = formant.Lift(air);

            // Lips pass changes of pressure more readily than the pressure itself, which brightens the voice.
            var radiated = air - 0.85f * lastOutput;
            lastOutput = air;
            return radiated + 0.5f * hiss * teeth.Pass(tape.Noise());
        }
    }
}
