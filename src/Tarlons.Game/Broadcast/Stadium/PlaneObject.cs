namespace Tarlons.Game;

/// <summary>Carries an object across the view again and again, or stretches a backdrop to the view's width.</summary>
public sealed class PlaneObject : Component
{
    public Node planeObject = null!;
    public Camera planeCam = null!;

    /// <summary>It is a backdrop, and stays still.</summary>
    public bool planeMode;

    /// <summary>From -1 at the bottom of the window to 1 at the top.</summary>
    public float m_myScreenY;

    /// <summary>Metres in front of the camera.</summary>
    public float m_ScreenZ;

    /// <summary>It starts at the window's width over <see cref="myStartValue"/>, and this many tenths of it further.</summary>
    public float m_MyStartXPos;
    public float myStartValue = 1;
    public float speed;
    public float edgeLimit = 2;

    // The world x at which it comes back, and at which it leaves.
    private float SetRecuStart,
        m_ScreenX;

    protected override void OnStart()
    {
        if (planeMode)
        {
            planeObject.LocalScale = planeObject.LocalScale.WithX(planeObject.LocalScale.Z * planeCam.Aspect);
            return;
        }
        SetRecuStart = InView(0, 0).X - edgeLimit;
        m_ScreenX = InView(1, 0).X + edgeLimit;
        speed /= 2;
        planeObject.Position = InView(1 / myStartValue + m_MyStartXPos / 10, (m_myScreenY + 1) / 2);
    }

    protected override void OnStep()
    {
        if (planeMode)
            return;
        var x = planeObject.Position.X >= m_ScreenX ? SetRecuStart : planeObject.Position.X;
        planeObject.Position = planeObject.Position.WithX(x + speed * Clock.DeltaTime);
    }

    private Vector3 InView(float across, float up) => planeCam.ViewportToWorld(new(across, up, m_ScreenZ));
}
