/*
 * Checks the sound clips themselves and how SoundController sets what is heard on the ground. The
 * clip test reads straight from SoundLibrary; the others go through OnTheGround, which sets the
 * sliders and loads the ground scene to get a controller. They then read the volumes of its
 * sources or look at World.Sound.Playing, running the world first where a fade or delay has to
 * end.
 */
using Tarlons.Content;

namespace Tarlons.Game.Tests;

public sealed class SoundTests : InAWorld
{
    private static readonly string[] Loops =
    [
        SoundSets.MenuMusic,
        SoundSets.HighlightMusic,
        SoundSets.ThirdUmpireBoard,
        .. SoundSets.CrowdLoops,
    ];

    private static readonly string[][] OneShots =
    [
        SoundSets.Reactions,
        SoundSets.Cheers,
        SoundSets.Groans,
        .. SoundSets.OnField,
        .. SoundSets.Fielders.Values,
        .. SoundSets.Batsmen.Values,
        .. SoundSets.Umpires.Values,
    ];

    [Fact]
    public void EverySoundExistsAndNoneClipsOrClicks() =>
        Assert.All(Loops.Concat(OneShots.SelectMany(set => set)).Distinct(), path =>
        {
            var clip = SoundLibrary.Find(path);
            Assert.NotNull(clip);
            var samples = clip.Samples;
            Assert.Equal(clip.Length, (float)samples.Length / clip.SampleRate, 0.001f);
            // Max passes over NaN unless every sample is one, so the range check below would not
            // catch a stray one.
            Assert.DoesNotContain(samples, float.IsNaN);
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);

            // A click is a jump: from silence at either end or, in a loop, a bigger one at the seam than next to it.
            if (Loops.Contains(path))
                Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, 1.5f * LargestStep(samples[^400..]));
            else
                Assert.InRange(samples[^32..].Append(samples[0]).Max(MathF.Abs), 0, 0.002f);
        });

    [Fact]
    public void OneSliderPositionGivesOneVolume()
    {
        var sound = OnTheGround();
        sound.SetupSoundFX();
        Assert.Equal((1f, 0.2f, 0.5f), Volumes());

        // The slider field is set along with the call, so both agree when the sounds are switched
        // on again below. The umpire plays at a fifth of the effects volume: 0.5 gives 0.1.
        sound.ChangeSoundFXVolume(CONTROLLER.soundFXSliderValue = 0.5f);
        sound.ChangeCrowdSoundVolume(CONTROLLER.crowdSoundSliderValue = 0.3f);
        Assert.Equal((0.5f, 0.1f, 0.3f), Volumes());

        sound.ToggleSoundFXOnOff(true);
        sound.ToggleCrowdAmbience(true);
        Assert.Equal((0.5f, 0.1f, 0.3f), Volumes());

        (float, float, float) Volumes() =>
            (sound.onFieldSoundFX.Volume, sound.inGroundUmpireSource.Volume, sound.normalAmbience.Volume);
    }

    [Theory]
    [InlineData(0.5f, 0.5f)]
    [InlineData(7f, 1f)]
    public void OverlappingCrossFadesEndOnTheLastLevelAskedFor(float slider, float volume)
    {
        var sound = OnTheGround();
        CONTROLLER.crowdSoundSliderValue = slider;
        sound.SwitchToCrowdAmbience(2, 0.01f);
        Run(0.2f);
        sound.SwitchToCrowdAmbience(1, 0.03f);
        Run(2);

        Assert.Equal((1, false), (sound.currentAmbienceType, sound.ambienceSwitchInProgress));
        // The fade to crowd 2 was overtaken, so only crowd 1 may still play. A slider of 7 is held
        // at full volume, 1.
        var heard = Assert.Single(World.Sound.Playing);
        Assert.Equal((SoundSets.CrowdLoops[1], volume), (heard.Clip.Name, heard.Gain));
    }

    [Fact]
    public void APausedCrowdStaysSilentThroughADelayedFade()
    {
        var sound = OnTheGround();
        sound.delayBeforeProceeding = 0.5f;
        sound.SwitchToCrowdAmbience(2, 0.05f);
        // Switched off with no step in between, while the fade still has its half second to wait;
        // the fade must not bring the sound back.
        sound.ToggleCrowdAmbience(false);
        Run(2);
        Assert.DoesNotContain(World.Sound.Playing, playback => playback.Gain > 0);

        sound.ToggleCrowdAmbience(true);
        Assert.Equal(SoundSets.CrowdLoops[2], Assert.Single(World.Sound.Playing).Clip.Name);
    }

    /// <summary>
    /// Pairs each sample with the next and takes the widest gap: 0, 0.1, 0.4 gives 0.3.
    /// </summary>
    private static float LargestStep(float[] samples) => samples.Zip(samples[1..], (a, b) => MathF.Abs(a - b)).Max();

    private SoundController OnTheGround()
    {
        (CONTROLLER.soundFXValue, CONTROLLER.soundFXSliderValue) = (1, 1f);
        (CONTROLLER.crowdSoundValue, CONTROLLER.crowdSoundSliderValue) = (1, 0.5f);
        // The sound source and the scene are registered before the load that needs them, and the
        // controller is read only after a step has let the scene come up.
        Resources.AddSource(SoundLibrary.Find);
        Scenes.Register(ManageScene.Ground, () => SceneServices.Add<SoundController>());
        ManageScene.loadScene(ManageScene.Ground);
        World.Step();
        CONTROLLER.sndController.InitiateGroundAudio();
        return CONTROLLER.sndController;
    }
}
