/*
 * Keeps one looping channel for each level and moves between them. SetupCrowdAmbience builds the
 * channels once, on first need. SwitchToCrowdAmbience starts the SwitchCrowdAmbience routine when
 * the crowd can be heard, and otherwise changes level at once. Until a fade ends,
 * currentAmbienceType is the level being left and newAmbienceType the one asked for; the routine's
 * end or EndCrossFade brings them together. The one-shot reactions share the crowd's volume and
 * are silenced and restored with the loops.
 */
namespace Tarlons.Game;

// The crowd's three levels, 0 murmuring, 1 applauding and 2 celebrating, and the cross-fades between them.
public sealed partial class SoundController
{
    public bool ambienceSetUp;
    public int currentAmbienceType;
    public int newAmbienceType;
    public bool ambienceSwitchInProgress;

    /// <summary>The running cross-fade's change of volume in each frame.</summary>
    public float volumeAlterationFactor = 0.01f;

    /// <summary>Game seconds that the next cross-fade waits before it begins.</summary>
    public float delayBeforeProceeding;

    public AudioChannel normalAmbience = null!;
    public AudioChannel applauseAmbience = null!;
    public AudioChannel celebratoryAmbience = null!;

    private AudioChannel[] crowdLoops = [];

    private static bool CrowdIsOn => CONTROLLER.crowdSoundValue == 1;
    private static float CrowdVolume => Maths.Clamp01(CONTROLLER.crowdSoundSliderValue);

    public void SetupCrowdAmbience()
    {
        if (ambienceSetUp)
            return;
        ambienceSetUp = true;
        // The index in this array is the level, and Zip pairs it with SoundSets.CrowdLoops by
        // position, so both must keep the same order.
        crowdLoops =
        [
            normalAmbience = AddChannel(loop: true),
            applauseAmbience = AddChannel(loop: true),
            celebratoryAmbience = AddChannel(loop: true),
        ];
        foreach (var (loop, path) in crowdLoops.Zip(SoundSets.CrowdLoops))
            loop.Clip = Resources.Load<SoundClip>(path);
        crowdOneShots = [crowdReaction = AddChannel(), crowdCheer = AddChannel(), crowdDisappoint = AddChannel()];
        SetVolume([.. crowdLoops, .. crowdOneShots], CrowdIsOn ? CrowdVolume : 0);
    }

    public void InitiateGroundAudio()
    {
        SetupCrowdAmbience();
        currentAmbienceType = 0;
        ToggleCrowdAmbience(CrowdIsOn);
    }

    /// <summary>
    /// Turning off works at any time scale; turning on does nothing while the crowd setting is off
    /// or the time scale is 0.
    /// </summary>
    public void ToggleCrowdAmbience(bool activeStatus)
    {
        if (!IsOnTheGround)
            return;
        SetupCrowdAmbience();
        if (!activeStatus)
            SilenceCrowd();
        else if (CrowdIsOn && Clock.TimeScale != 0)
            RestoreCrowd();
    }

    public void ChangeCrowdSoundVolume(float newVolume)
    {
        // A change skipped here is not lost: RestoreCrowd reads the slider's value afresh.
        if (CrowdIsOn && Clock.TimeScale != 0)
            SetVolume([.. crowdLoops, .. crowdOneShots], newVolume);
    }

    public void PlayCrowdAmbience(int ambienceType)
    {
        SetupCrowdAmbience();
        if (crowdLoops.ElementAtOrDefault(ambienceType) is not { } loop)
            return;
        loop.Volume = CrowdVolume;
        if (!loop.IsPlaying)
            loop.Play();
    }

    public void SwitchToCrowdAmbience(int type, float volumeFadeFactor)
    {
        SetupCrowdAmbience();
        newAmbienceType = type;
        volumeAlterationFactor = volumeFadeFactor;
        // Starts from the loop that is really playing, as the remembered level may differ from it.
        currentAmbienceType = LevelHeard();
        if (currentAmbienceType == type)
            return;
        if (CrowdIsOn && CrowdVolume > 0)
        {
            // Two fades at once would pull the same loops both ways for ever.
            Stop(nameof(SwitchCrowdAmbience));
            Run(SwitchCrowdAmbience());
            return;
        }
        // With nothing to hear there is nothing to fade. The level still changes, so RestoreCrowd
        // later starts the right loop.
        crowdLoops[currentAmbienceType].Stop();
        currentAmbienceType = type;
        if (CrowdIsOn)
            PlayCrowdAmbience(type);
    }

    public void RaiseCrowdAmbienceByOneLevel()
    {
        // During a fade from 0 to 1 the current level is still 0, so another call aims at 1 again,
        // not 2.
        if (currentAmbienceType < 2)
            SwitchToCrowdAmbience(currentAmbienceType + 1, currentAmbienceType == 0 ? 0.05f : 0.03f);
    }

    public void LowerCrowdAmbienceByOneLevel()
    {
        if (currentAmbienceType > 0)
            SwitchToCrowdAmbience(currentAmbienceType - 1, 0.03f);
    }

    /// <summary>Lets the crowd settle slowly by one level.</summary>
    public void NormalizeCrowdAmbience()
    {
        currentAmbienceType = LevelHeard();
        if (currentAmbienceType == 0)
            return;
        // Drops any delay left for the next fade, so that settling begins at once.
        delayBeforeProceeding = 0;
        SwitchToCrowdAmbience(currentAmbienceType - 1, 0.01f);
    }

    public void StopCrowdAmbience()
    {
        EndCrossFade();
        foreach (var loop in crowdLoops)
            loop.Stop();
        crowdReaction?.Stop();
    }

    /// <summary>
    /// The lowest level playing wins: with loops 1 and 2 both sounding in a fade, this gives 1.
    /// With none playing, the remembered level stands.
    /// </summary>
    private int LevelHeard() =>
        Array.FindIndex(crowdLoops, loop => loop.IsPlaying) is >= 0 and var level ? level : currentAmbienceType;

    private Routine SwitchCrowdAmbience()
    {
        if (delayBeforeProceeding > 0)
            yield return Wait.Seconds(delayBeforeProceeding);
        delayBeforeProceeding = 0;

        // Read after the wait, then held, so that a later write to newAmbienceType cannot turn
        // this fade midway.
        var level = newAmbienceType;
        var next = crowdLoops[level];
        var others = crowdLoops.Where(loop => loop != next).ToArray();
        ambienceSwitchInProgress = true;
        // A loop already playing, as when this fade replaces another, goes on from its present
        // volume instead of dropping to 0.
        if (!next.IsPlaying)
        {
            next.Volume = 0;
            next.Play();
        }
        // The steps are per frame, not per second: from 0 to 1 at 0.05 takes about 20 frames.
        // CrowdVolume is read each time, so moving the slider moves the target.
        while (next.Volume < CrowdVolume || others.Any(loop => loop.IsPlaying && loop.Volume > 0))
        {
            next.Volume = Maths.MoveTowards(next.Volume, CrowdVolume, volumeAlterationFactor);
            foreach (var loop in others)
                loop.Volume -= volumeAlterationFactor;
            yield return Wait.Frame;
        }
        foreach (var loop in others)
            loop.Stop();
        SetVolume(others, CrowdVolume);
        currentAmbienceType = level;
        ambienceSwitchInProgress = false;
    }

    /// <summary>Jumps to the level asked for, also when the fade is still waiting to begin.</summary>
    private void EndCrossFade()
    {
        if (!IsRunning(nameof(SwitchCrowdAmbience)))
            return;
        Stop(nameof(SwitchCrowdAmbience));
        // Stops the loop being left before the field moves on; halfway from 0 to 1, loop 0 stops
        // and loop 1 plays on.
        crowdLoops[currentAmbienceType].Stop();
        currentAmbienceType = newAmbienceType;
        ambienceSwitchInProgress = false;
        delayBeforeProceeding = 0;
    }

    private void SilenceCrowd()
    {
        // The fade must end first, or its next frame would raise the volume again. The loops play
        // on at volume 0, so RestoreCrowd need not restart them.
        EndCrossFade();
        SetVolume([.. crowdLoops, .. crowdOneShots], 0);
        foreach (var channel in crowdOneShots)
            channel.Pause();
    }

    private void RestoreCrowd()
    {
        PlayCrowdAmbience(currentAmbienceType);
        SetVolume(crowdOneShots, CrowdVolume);
        if (oneTimeCrowdAmbiencePlaying && !crowdReaction.IsPlaying)
            crowdReaction.Play();
    }

    private static void SetVolume(AudioChannel[] channels, float volume)
    {
        foreach (var channel in channels)
            channel.Volume = volume;
    }
}
