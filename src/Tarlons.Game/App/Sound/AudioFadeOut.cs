namespace Tarlons.Game;

/// <summary>Volume fades, as routines for the sound service to run.</summary>
public static class AudioFadeOut
{
    private const float HighlightFloor = 0.2f;

    public static Routine FadeSound(AudioChannel source, float volumeLevel)
    {
        FadeSoundTween(source, volumeLevel);
        yield return Wait.Frame;
    }

    /// <summary>One real second to the new volume, in place of any fade that is under way.</summary>
    public static void FadeSoundTween(AudioChannel source, float volumeLevel)
    {
        Tween.KillAll(source.Node);
        Tween.To(source.Node, () => source.Volume, volume => source.Volume = volume, volumeLevel, 1f).InRealTime();
    }

    public static Routine FadeOutHighlight(AudioChannel source, float FadeTime) =>
        FadeDown(source, FadeTime, HighlightFloor);

    public static Routine FadeSession(AudioChannel source, float FadeTime) => FadeDown(source, FadeTime, 0);

    private static Routine FadeDown(AudioChannel source, float seconds, float floor)
    {
        var startVolume = source.Volume;
        while (source.Volume > floor)
        {
            source.Volume -= startVolume * Clock.DeltaTime / seconds;
            yield return Wait.Frame;
        }
    }
}
