namespace Tarlons.Content;

/// <summary>One sound of speech: how long it lasts, the shape of the mouth, and how much of it is voice, breath and hiss.</summary>
internal readonly record struct Phoneme(
    float Seconds,
    Vector3 Formants,
    float Voice = 1,
    float Breath = 0.1f,
    float Hiss = 0,
    float HissHertz = 4000
)
{
    private const float Vowel = 0.11f;
    private const float DrawnOut = 0.12f;

    // Formants of a raised voice, whose jaw drops lower than in talk.
    private static readonly Dictionary<string, Phoneme> Table = new()
    {
        ["aa"] = new(Vowel, new(790, 1220, 2600)),
        ["ae"] = new(Vowel, new(740, 1620, 2500)),
        ["e"] = new(Vowel, new(600, 1820, 2550)),
        ["i"] = new(0.08f, new(430, 2000, 2650)),
        ["ee"] = new(Vowel, new(340, 2250, 2950)),
        ["o"] = new(Vowel, new(620, 950, 2550)),
        ["aw"] = new(Vowel, new(500, 820, 2550)),
        ["oo"] = new(0.09f, new(390, 900, 2350)),
        ["uh"] = new(0.09f, new(640, 1280, 2500)),
        ["w"] = new(0.06f, new(320, 660, 2200), Voice: 0.5f),
        ["y"] = new(0.06f, new(300, 2200, 2950), Voice: 0.6f),
        ["l"] = new(0.06f, new(370, 1100, 2700), Voice: 0.5f),
        ["r"] = new(0.05f, new(370, 1100, 1500), Voice: 0.6f),
        ["m"] = new(0.07f, new(270, 950, 2200), Voice: 0.35f),
        ["n"] = new(0.07f, new(280, 1500, 2600), Voice: 0.35f),
        ["b"] = new(0.05f, new(220, 850, 2200), Voice: 0.15f),
        ["d"] = new(0.05f, new(240, 1650, 2600), Voice: 0.15f, Hiss: 0.1f),
        ["z"] = new(0.07f, new(280, 1500, 2600), Voice: 0.3f, Hiss: 0.35f, HissHertz: 5200),
        ["h"] = new(0.07f, new(700, 1450, 2500), Voice: 0, Breath: 0.7f),
        ["s"] = Hissed(0.11f, 1550, 0.6f, 5600),
        ["sh"] = Hissed(0.08f, 1900, 0.7f, 2900),
        ["f"] = Hissed(0.08f, 1050, 0.15f, 4500),
        ["th"] = Hissed(0.06f, 1400, 0.15f, 6000),
        ["t"] = Hissed(0.035f, 1700, 0.6f, 4200),
        ["k"] = Hissed(0.045f, 2000, 0.7f, 2000),
        ["p"] = Hissed(0.025f, 900, 0.4f, 900),
        ["-"] = new(0.05f, new(400, 1500, 2500), Voice: 0, Breath: 0),
    };

    /// <summary>Reads names separated by spaces. "-" closes the mouth, and each ":" after a name draws it out.</summary>
    public static Phoneme[] Spell(string spelling) =>
        [
            .. from name in spelling.Split(' ')
            let phoneme = Table[name.TrimEnd(':')]
            select phoneme with
            {
                Seconds = phoneme.Seconds + DrawnOut * name.Count(letter => letter == ':'),
            },
        ];

    private static Phoneme Hissed(float seconds, float secondFormant, float hiss, float hertz) =>
        new(seconds, new(380, secondFormant, 2600), Voice: 0, Breath: 0.1f, hiss, hertz);
}
