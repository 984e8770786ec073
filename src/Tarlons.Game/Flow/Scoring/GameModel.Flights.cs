/*
 * Keeps two sets of arrays on CONTROLLER: the BS_ ones describe each delivery, the Wagon_ ones
 * each hit. NewWagonWheel sizes and clears the wheel. After that a hit first takes a slot, which
 * advances TotalMatchBalls, and is then written to the slot of that number. The figures come from
 * Ground.flight, so they have to be read before it moves on to another ball.
 */
namespace Tarlons.Game;

// Where each ball pitched and where it was hit, kept for the ball simulation and the wagon wheel.
public sealed partial class GameModel
{
    private const float ReleaseHeight = 2.15f;

    /// <summary>The spot on the ground under the bowler's hand at the release.</summary>
    public Vector3 currentBallOriginPos;

    /// <summary>Six legal balls an over and as many no-balls; slot 0 stays empty.</summary>
    private static int WagonSlots => MatchBalls * 2 + 1;

    public static float AngleBetweenTwoVector3(Vector3 a, Vector3 b) =>
        (630 - Degrees.Atan2(a.X - b.X, a.Z - b.Z)) % 360;

    private void NewWagonWheel()
    {
        // The count and the arrays are reset together, as the count is also the index of the last
        // slot taken. MatchBalls must be set by now: 6 balls give 13 slots, 12 of them usable.
        CONTROLLER.TotalMatchBalls = 0;
        CONTROLLER.Wagon_PlayedBy = new int[WagonSlots];
        CONTROLLER.Wagon_RunScored = new int[WagonSlots];
        CONTROLLER.Wagon_NoOfBounce = new int[WagonSlots];
        CONTROLLER.Wagon_BallAngle = new float[WagonSlots];
        CONTROLLER.Wagon_FirstPitchHeight = new float[WagonSlots];
        CONTROLLER.Wagon_SecondPitchHeight = new float[WagonSlots];
        CONTROLLER.Wagon_ThirdPitchHeight = new float[WagonSlots];
        CONTROLLER.Wagon_FirstPitchPoint = new Vector3[WagonSlots];
        CONTROLLER.Wagon_SecondPitchPoint = new Vector3[WagonSlots];
        CONTROLLER.Wagon_ThirdPitchPoint = new Vector3[WagonSlots];
        CONTROLLER.Wagon_FinalPitchPoint = new Vector3[WagonSlots];
    }

    private void RecordDelivery()
    {
        // The full toss is dealt with first, so that the marks copied below include its pitching
        // spot.
        Ground.flight.PitchAFullTossAtTheSpot(currentBallOriginPos);
        var slot = currentBall + 1;
        CONTROLLER.BS_BallNumber[slot] = slot;
        CONTROLLER.BS_swingAdded[slot] = Ground.flight.BSwing;
        CONTROLLER.BS_BallOrigin[slot] = currentBallOriginPos;
        CONTROLLER.BS_InitialAngle[slot] = Ground.flight.BAngle1;
        CONTROLLER.BS_InitialHeight[slot] = ReleaseHeight;
        CONTROLLER.BS_PitchPoint[slot] = Ground.BPitch;
        CONTROLLER.BS_FirstPitchAngle[slot] = Ground.flight.BAngle2;
        CONTROLLER.BS_FirstPitchHeight[slot] = Ground.flight.BHeight;
        // Forgetting comes after the copying, or the slot would be filled from cleared marks.
        Ground.flight.ForgetTheDeliveryMarks();
    }

    private void RecordHit(BallRecord ball)
    {
        CONTROLLER.velmarinDirectHitRef = true;
        // The slot is taken before the roles are looked at, so a device that neither bats nor
        // bowls still counts the ball and leaves its slot at zeros. Runs of 5, or of more than 6,
        // are written as 0.
        if (TakeWagonSlot(ball) && (CONTROLLER.UserIsBatting || CONTROLLER.UserIsBowling))
            FillWagonSlot(ball.Batsman, ball.Runs is 5 or > 6 ? 0 : ball.Runs);
    }

    private void RecordNoBallHit(BallRecord ball)
    {
        // Here the runs go in unchanged, and a device whose user is not batting counts the ball
        // without filling its slot.
        if (TakeWagonSlot(ball) && CONTROLLER.UserIsBatting)
            FillWagonSlot(ball.Batsman, ball.Runs);
    }

    /// <summary>False when the wheel is full, as a hosted one-over match with many no-balls can make it.</summary>
    private bool TakeWagonSlot(BallRecord ball)
    {
        // With 13 slots, a count of 12 means that slot 12 is used, and 12 + 1 >= 13 refuses the
        // next ball.
        if (CONTROLLER.TotalMatchBalls + 1 >= CONTROLLER.Wagon_RunScored.Length)
            return false;
        CONTROLLER.TotalMatchBalls++;
        // The bounces are simplified before FillWagonSlot copies them.
        Ground.flight.SimplifyBounces(ball.IsBoundary, six: ball.Runs == 6, four: IsFour(ball));
        return true;
    }

    private void FillWagonSlot(int batsman, int runs)
    {
        // Relies on TakeWagonSlot having just returned true; otherwise this would overwrite the
        // slot of an earlier ball.
        var slot = CONTROLLER.TotalMatchBalls;
        CONTROLLER.Wagon_PlayedBy[slot] = batsman;
        CONTROLLER.Wagon_RunScored[slot] = runs;
        CONTROLLER.Wagon_NoOfBounce[slot] = Ground.flight.TotalBounce;
        CONTROLLER.Wagon_BallAngle[slot] = Ground.flight.WagonAngle;
        CONTROLLER.Wagon_FirstPitchPoint[slot] = Ground.flight.FirstBouncePoint;
        CONTROLLER.Wagon_SecondPitchPoint[slot] = Ground.flight.SecondBouncePoint;
        CONTROLLER.Wagon_ThirdPitchPoint[slot] = Ground.flight.ThirdBouncePoint;
        CONTROLLER.Wagon_FinalPitchPoint[slot] = Ground.flight.FinalPoint;
        CONTROLLER.Wagon_FirstPitchHeight[slot] = Ground.flight.Height1;
        CONTROLLER.Wagon_SecondPitchHeight[slot] = Ground.flight.Height2;
        CONTROLLER.Wagon_ThirdPitchHeight[slot] = Ground.flight.Height3;
    }
}
