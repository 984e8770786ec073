using System.Collections.Concurrent;

namespace Tarlons.Content;

/// <summary>Every sound of the game by its resource path. The same path always gives the same samples.</summary>
public static class SoundLibrary
{
    private static readonly ConcurrentDictionary<string, SoundClip?> Clips = [];

    /// <summary>Null for a path that is not a sound's.</summary>
    public static SoundClip? Find(string path) =>
        path.StartsWith("Sound/") || path.StartsWith("In_Ground_Sounds/") ? Clips.GetOrAdd(path, Describe) : null;

    private static SoundClip? Describe(string path)
    {
        var recipe = path.Split('/') switch
        {
            ["Sound", "OnFieldSoundFX", "ThirdUmpireBoard"] => Music.Suspense,
            ["Sound", "OnFieldSoundFX", .., var name] => Impacts.Find(name),
            ["Sound", "CrowdAmbience", .., var name] => CrowdSounds.Find(name),
            ["Sound", "MainmenuBGM", "BGM_01"] => Music.Menu,
            ["Sound", "HighlightsBGM", "HighlightsBGM_01"] => Music.Highlights,
            ["In_Ground_Sounds", var folder, var take] => Shouts.Find(take, inChorus: folder == "Group"),
            _ => null,
        };
        var seed = path.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter));
        return recipe is null ? null : new SoundClip(path, recipe.Seconds, () => recipe.Render(seed), Tape.Rate);
    }
}

/// <summary>How to make one sound.</summary>
/// <param name="Loudness">The level, as a root mean square, that it is brought to as far as its peaks allow.</param>
/// <param name="Echo">How much of the stadium is heard around it.</param>
internal sealed record SoundRecipe(float Seconds, float Loudness, float Echo, Action<Tape> Record, bool Loops = false)
{
    public float[] Render(int seed)
    {
        var tape = new Tape(Seconds, Loops, new Random(seed));
        Record(tape);
        tape.AddEcho(Echo);
        return tape.Master(Loudness);
    }
}
