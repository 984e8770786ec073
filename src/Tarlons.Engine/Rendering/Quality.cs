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

/// <summary>Why the window draws less than the level asks, when it does.</summary>
public enum QualityShortfall
{
    /// <summary>The level is drawn in full.</summary>
    None,

    /// <summary>No graphics card draws, so the high level goes without its extra pixels and soft shadows.</summary>
    NoGraphicsCard,

    /// <summary>Frames came too slowly with smoothed edges, so edges are drawn rough until there is room again.</summary>
    SlowFrames,
}

/// <summary>How much the window is asked to draw for this world, and what it tells of falling short of it.</summary>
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

    /// <summary>Written by the window with each frame it draws, for the game to tell the player.</summary>
    public static QualityShortfall Shortfall
    {
        get => State.Shortfall;
        set => State.Shortfall = value;
    }

    private static Settings State => World.Current.Shared<Settings>();

    private sealed class Settings
    {
        public QualityLevel Level = QualityLevel.High;
        public bool Shadows = true;
        public float ShadowDistance = 120f;
        public QualityShortfall Shortfall;
    }
}
