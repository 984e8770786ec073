/*
 * Plays the crowd's answers to the match in two ways. PlayOneTimeCrowdAmbience picks a clip by
 * type and hands over to applause when it ends, while the cheer and groan routines pick one by
 * weightageValue through PlayByWeight. Both ways share the crowdReaction channel, so they can meet
 * there.
 */
namespace Tarlons.Game;

// Cheers, gasps and groans over the crowd's bed.
public sealed partial class SoundController
{
    /// <summary>How big the next cheer (1 to 5) or groan (1 to 6) is.</summary>
    public int weightageValue;
    public bool oneTimeCrowdAmbiencePlaying;

    public AudioChannel crowdReaction = null!;
    public AudioChannel crowdCheer = null!;
    public AudioChannel crowdDisappoint = null!;

    private AudioChannel[] crowdOneShots = [];
    private string? reactionPath;

    /// <summary>Type 0 is a gasp and 1 a cheer; applause follows either.</summary>
    public void PlayOneTimeCrowdAmbience(int reactionType)
    {
        if (!CrowdIsOn)
            return;
        SetupCrowdAmbience();
        // An unknown type keeps the path of the last reaction; if there was none,
        // PlayCrowdReaction ends at once.
        reactionPath = SoundSets.Reactions.ElementAtOrDefault(reactionType) ?? reactionPath;
        Run(PlayCrowdReaction());
    }

    public void PlaycrowdVoice()
    {
        weightageValue = 3;
        Run(PlayCheerSoundAmbience());
    }

    public Routine PlayCheerSoundAmbience() => PlayByWeight(SoundSets.Cheers, () => crowdReaction, cutsIn: true);

    public Routine PlayCheerAmb() => PlayByWeight(SoundSets.Cheers, () => crowdCheer, cutsIn: false);

    public Routine PlayDisappointmentAmbience() => PlayByWeight(SoundSets.Groans, () => crowdReaction, cutsIn: true);

    public Routine PlayDisAppointAmb() => PlayByWeight(SoundSets.Groans, () => crowdDisappoint, cutsIn: false);

    /// <summary>
    /// With cutsIn the clip replaces what the channel is playing; without it the routine gives way.
    /// The channel comes as a function so that its field is read after SetupCrowdAmbience has run.
    /// </summary>
    private Routine PlayByWeight(string[] clips, Func<AudioChannel> channel, bool cutsIn)
    {
        SetupCrowdAmbience();
        if (!cutsIn && channel().IsPlaying)
            yield break;
        weightageValue = Math.Max(weightageValue, 1);
        // Weights count from 1 and are capped at the list's length: 9 plays the sixth groan or the
        // fifth cheer, and 0 has already been raised to 1.
        if (Play(channel(), clips[Math.Min(weightageValue, clips.Length) - 1]) is { } clip)
            yield return Wait.Seconds(clip.Length);
    }

    private Routine PlayCrowdReaction()
    {
        if (crowdReaction.IsPlaying || reactionPath == null || Play(crowdReaction, reactionPath) is not { } clip)
            yield break;
        // Stopping the routine during the wait skips the line that clears this flag, so
        // OnSceneLoaded clears it itself.
        oneTimeCrowdAmbiencePlaying = true;
        crowdReaction.Volume = CrowdVolume;
        yield return Wait.Seconds(clip.Length);
        oneTimeCrowdAmbiencePlaying = false;
        // Asked again because the crowd may have been turned off during the wait.
        if (CrowdIsOn)
            PlayCrowdAmbience(1);
    }
}
