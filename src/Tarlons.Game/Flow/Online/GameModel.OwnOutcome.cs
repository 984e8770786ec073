namespace Tarlons.Game;

// A watching device plays every ball out itself, though the striker's record decides what is scored. Both saw one
// ball, so this device keeps its own outcome and sets it beside the record: any difference is a fault of the game.
public sealed partial class GameModel
{
    /// <summary>Opens every error that says two devices saw one ball differently.</summary>
    public const string DesyncMark = "desync:";

    /// <summary>How this device's own ball ended; null until it has, or when the record had to end it.</summary>
    private (BallRecord Record, BallPath Path)? ownOutcome;

    /// <summary>The record ended this ball for a device whose own ball could not end, so there is nothing to compare.</summary>
    private bool ownBallAbandoned;

    /// <summary>The last ball's path as this device saw it beside the striker's device's, once they were compared.</summary>
    public (BallPath Own, BallPath Theirs)? ComparedPaths { get; private set; }

    /// <summary>
    /// The ball that this device bowled last. Its record is the one that counts while it plays out, after it has been
    /// scored too, and though an innings or the match has ended with it.
    /// </summary>
    public BallNumber BallInHand { get; private set; }

    /// <summary>A new ball is bowled.</summary>
    public void ForgetOwnOutcome() => (ownOutcome, ownBallAbandoned, BallInHand) = (null, false, ThisBall);

    /// <summary>
    /// A snapshot has set this device back to the bowler of a ball that the others play on without it: it has no
    /// outcome of that ball, nor its path, until it bowls one of its own.
    /// </summary>
    public void SetOwnBallAside() => (ownOutcome, ownBallAbandoned) = (null, true);

    /// <summary>Scores the ball from the record alone, in place of this device's own ball that did not end.</summary>
    public void ScoreAbandonedBall()
    {
        ownBallAbandoned = true;
        UpdateCurrentBall(ReceivedRecord);
    }

    /// <summary>A ball may be reported several times before its record comes: the first report is the outcome.</summary>
    private void KeepOwnOutcome(BallRecord ball)
    {
        if (!ownBallAbandoned)
            ownOutcome ??= (ball, Ground.flight.Path);
    }

    private void CompareWithOwnOutcome(BallRecord record)
    {
        if (ownOutcome is not var (own, path))
            return;
        ownOutcome = null;
        var theirs = Room.ReceivedPath;
        ComparedPaths = theirs is { } sent ? (path, sent) : null;
        string[] differences =
        [
            .. own.DifferencesFrom(record),
            .. theirs is { } known ? path.DifferencesFrom(known) : [],
        ];
        if (differences.Length == 0)
            return;
        var balls = CONTROLLER.BattingTeam.currentMatchBalls;
        Log.Error(
            $"{DesyncMark} innings {CONTROLLER.currentInnings + 1}, ball {balls / 6}.{balls % 6 + 1}: "
                + $"this device saw {own} ({path}), the record says {record} ({theirs?.ToString() ?? "no path"}); "
                + string.Join("; ", differences)
        );
    }
}
