/*
 * Builds the sounds of a ball meeting bat or stumps out of short decaying rings and bursts of
 * noise. Find picks a recipe by name, and its callback runs Bat or Stumps on the tape. Both draw
 * small random changes from the tape, so pitches and timings are not fixed by the tables.
 */
namespace Tarlons.Content;

/// <summary>Leather on willow, and on the stumps.</summary>
internal static class Impacts
{
    // A bat's modes of vibration, as multiples of the strongest.
    private static readonly float[] WillowModes = [0.58f, 1f, 1.53f, 2.21f, 3.17f, 4.4f];

    /// <summary>
    /// Keyed by the part of a sound's name before its first underscore. Hertz is the strongest
    /// mode, and Force scales the recipe's loudness: a Drive comes to 0.06 * 0.85 = 0.051.
    /// </summary>
    private static readonly Dictionary<string, Contact> Contacts = new()
    {
        ["Middled"] = new(Hertz: 1080, Crack: 1f, Thump: 0.8f, Force: 1f),
        ["Drive"] = new(980, 0.75f, 0.7f, 0.85f),
        ["StraightDrive"] = new(930, 0.8f, 0.9f, 0.9f),
        ["Pulled"] = new(1150, 1.2f, 0.8f, 1f),
        ["Hooked"] = new(1260, 1.2f, 0.6f, 0.95f),
        ["Glanced"] = new(1380, 0.45f, 0.15f, 0.45f),
        ["Swept"] = new(860, 0.6f, 0.6f, 0.7f),
        ["Switched"] = new(1020, 0.95f, 0.55f, 0.85f),
        ["Cut"] = new(1340, 1.1f, 0.35f, 0.8f),
        ["Guided"] = new(1210, 0.35f, 0.25f, 0.42f),
        ["Hammered"] = new(900, 1.4f, 1.1f, 1.1f),
        ["StoppedFast"] = new(640, 0.3f, 0.9f, 0.55f),
        ["StoppedSpin"] = new(580, 0.15f, 0.8f, 0.4f),
        ["PoorlyTimed"] = new(470, 0.35f, 1.2f, 0.6f),
        ["EdgedFast"] = new(2350, 0.9f, 0.05f, 0.4f),
        ["EdgedSpin"] = new(2050, 0.5f, 0.05f, 0.3f),
    };

    public static SoundRecipe? Find(string name) =>
        name switch
        {
            "BowledFastBowler" => new(1.1f, 0.07f, 0.3f, tape => Stumps(tape, knocks: 5)),
            "BowledSpinBowler" => new(1f, 0.04f, 0.3f, tape => Stumps(tape, knocks: 2)),
            _ when Contacts.TryGetValue(name.Split('_')[0], out var contact) => new(
                0.6f,
                0.06f * contact.Force,
                0.35f,
                tape => Bat(tape, contact)
            ),
            _ => null,
        };

    private static void Bat(Tape tape, Contact contact)
    {
        // One shift of up to 6% moves the whole bat; each mode then strays by up to 3% more, which
        // alters the timbre.
        var hertz = contact.Hertz * tape.Between(0.94f, 1.06f);
        // Gain peaks at mode 1 and falls off both ways: 0.58 at 0.58 and about 0.23 at 4.4. Higher
        // modes also die sooner.
        foreach (var mode in WillowModes)
            tape.Ring(
                0.002f,
                hertz * mode * tape.Between(0.97f, 1.03f),
                0.013f / MathF.Sqrt(mode),
                MathF.Min(mode, 1 / mode)
            );
        // The thump stays at 190 Hz whatever the stroke; only its strength varies.
        tape.Ring(0.002f, 190, 0.022f, 0.7f * contact.Thump, attack: 0.001f);
        tape.Burst(0.002f, 3200, 0.005f, 3f * contact.Crack);
    }

    private static void Stumps(Tape tape, int knocks)
    {
        // Gains run 1, 1/2, 1/3 and so on. Each knock draws its own spacing, so the fifth falls
        // anywhere from 0.122 to 0.202 seconds.
        for (var knock = 0; knock < knocks; knock++)
            Knock(tape, 0.002f + knock * tape.Between(0.03f, 0.05f), tape.Between(560, 820), 1f / (1 + knock));

        // The bails click together and patter down.
        foreach (var (bounce, at) in new[] { 0.06f, 0.42f, 0.5f, 0.61f, 0.67f }.Index())
            Knock(tape, at, tape.Between(1700, 2300), 0.2f / (1 + bounce));
    }

    /// <summary>
    /// The overtone is no whole multiple of the pitch, so the ear hears a clack and not a note.
    /// </summary>
    private static void Knock(Tape tape, float at, float hertz, float gain)
    {
        tape.Ring(at, hertz, 0.028f, gain);
        tape.Ring(at, hertz * 2.76f, 0.014f, 0.6f * gain);
        tape.Burst(at, 2600, 0.004f, 2f * gain);
    }

    private readonly record struct Contact(float Hertz, float Crack, float Thump, float Force);
}
