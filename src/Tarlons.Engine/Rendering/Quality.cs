namespace Tarlons.Engine;

public enum QualityLevel
{
    /// <summary>No shadows, no edge smoothing, no fine grain.</summary>
    Low,

    /// <summary>Hard shadows, and smoothed edges where a graphics card draws.</summary>
    Medium,

    /// <summary>Soft shadows and extra pixels, where a graphics card draws.</summary>
    High,
}

/// <summary>How much the window is asked to draw for this world.</summary>
public static class Quality
{
    public static QualityLevel Level
    {
        get => State.Level;
        set => State.Level = value;
    }

    /// <summary>Whether the sun casts shadows, on the levels that have them.</summary>
    public static bool Shadows
    {
        get => State.Shadows;
        set => State.Shadows = value;
    }

    /// <summary>Things cast no shadow once they look farther away than this; a long lens makes them look near.</summary>
    public static float ShadowDistance
    {
        get => State.ShadowDistance;
        set => State.ShadowDistance = value;
    }

    private static Settings State => World.Current.Shared<Settings>();

    private sealed class Settings
    {
        public QualityLevel Level = QualityLevel.High;
        public bool Shadows = true;
        public float ShadowDistance = 120f;
    }
}
