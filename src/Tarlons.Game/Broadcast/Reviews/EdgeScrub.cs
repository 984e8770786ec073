namespace Tarlons.Game;

/// <summary>
/// Rocks a stroke to and fro past the bat: forwards, back, forwards, back with a hold just short of the edge, and
/// forwards again. Lengths are in counts, a hundred to the game second.
/// </summary>
public sealed class EdgeScrub(float openingCounts, float backwardCounts, float holdCounts)
{
    private const float CountsPerSecond = 100;

    /// <summary>Within this depth of the bat's edge, in metres, a touched ball turns.</summary>
    private const float TurningDepth = 0.033f;

    private float initialCameraCount,
        stepIncValueForUltraEdge,
        timeDelayStepCount;
    private bool intialUltraEdgeCameraMovement,
        isTimeDelayForUltraEdgeCamera,
        isUltraEdgeBallRotationStarted;
    private float endOfOpening;

    /// <summary>Game seconds of scrubbing from the start, forwards less backwards.</summary>
    public float Position { get; private set; }

    /// <summary>Which way a touched ball turns in this step: 1, -1 or 0.</summary>
    public int Turn { get; private set; }
    public bool IsOver { get; private set; }

    /// <param name="pastTheEdge">How far the ball is beyond the bat's edge.</param>
    public void Step(float seconds, float pastTheEdge)
    {
        Turn = 0;
        if (!intialUltraEdgeCameraMovement)
            Open(seconds, pastTheEdge);
        else if (stepIncValueForUltraEdge <= backwardCounts)
            RunBack(seconds, pastTheEdge);
        else if (Position <= endOfOpening)
            RunOn(seconds, pastTheEdge);
        else if (timeDelayStepCount != 0 || isTimeDelayForUltraEdgeCamera)
            IsOver = true;
        else
            TurnAround(seconds, pastTheEdge);
    }

    private void Open(float seconds, float pastTheEdge)
    {
        intialUltraEdgeCameraMovement = initialCameraCount >= openingCounts;
        initialCameraCount += CountsPerSecond * seconds;
        RunOn(intialUltraEdgeCameraMovement ? 0 : seconds, pastTheEdge);
        isUltraEdgeBallRotationStarted |= Turn != 0;
        endOfOpening = Position;
    }

    private void RunOn(float seconds, float pastTheEdge)
    {
        Position += seconds;
        Turn = pastTheEdge >= -TurningDepth ? 1 : 0;
    }

    private void RunBack(float seconds, float pastTheEdge)
    {
        if (isTimeDelayForUltraEdgeCamera && pastTheEdge <= -0.01f)
        {
            timeDelayStepCount += CountsPerSecond * seconds;
            isTimeDelayForUltraEdgeCamera = timeDelayStepCount <= holdCounts;
            return;
        }
        stepIncValueForUltraEdge += CountsPerSecond * seconds;
        Position -= seconds;
        Turn = isUltraEdgeBallRotationStarted && pastTheEdge >= TurningDepth ? -1 : 0;
    }

    private void TurnAround(float seconds, float pastTheEdge)
    {
        stepIncValueForUltraEdge = 0;
        isTimeDelayForUltraEdgeCamera = true;
        Position -= seconds;
        Turn = pastTheEdge is >= -0.1f and <= TurningDepth ? -1 : 0;
    }
}
