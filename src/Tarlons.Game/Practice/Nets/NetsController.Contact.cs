namespace Tarlons.Game;

// What the delivery meets: the bat, the stumps or the batsman.
public abstract partial class NetsController
{
    /// <summary>From this z on, the delivery looks ahead for what is in its way.</summary>
    protected const float LookAheadFrom = 2.5f;

    /// <summary>A ball this near the middle of the bat counts as hit.</summary>
    public float batRadius = 1.1f;
    public float ballBatMeetingHeight;

    /// <summary>The carry: ground distance from the bat to the first bounce.</summary>
    public float ballTimingFirstBounceDistance;

    protected Collider batCollider = null!,
        stump1Collider = null!;
    protected Node batBone = null!;

    /// <summary>Where the bat met the ball, and where the hit ball first comes down.</summary>
    protected Node ballTimingOrigin = null!,
        ballTimingFirstBounce = null!;

    private Collider[] bodyColliders = [];
    private float poorLoftDistanceToCheck;
    private bool closesOnTheBat;

    /// <summary>The ball has been hit, and is still being drawn onto the bat that it leaves from.</summary>
    public bool ClosingOnTheBat => closesOnTheBat;

    public Vector3 BatMiddle => OnTheBat(Skeleton.BatGripToMiddle);

    protected bool IsWithinReachOfBat =>
        Vector3.Distance(ball.Position, BatMiddle) <= batRadius && ball.Position.Z < BatMiddle.Z;

    protected bool IsWeakLoft => powerShot && ballTimingFirstBounceDistance <= poorLoftDistanceToCheck;

    /// <summary>Whether a ball that comes to the bat now is hit.</summary>
    protected virtual bool OffersTheBat => Shots.CanConnect(shotPlayed);

    // After the animation, so that the ball is drawn on the bat as the bat is drawn.
    protected override void OnLateStep()
    {
        if (closesOnTheBat)
            CloseOnTheBat();
    }

    public void ActivateColliders(bool on)
    {
        foreach (var collider in bodyColliders.Append(batCollider).Append(stump1Collider))
            collider.Node.SetActive(on);
    }

    public void OnCustomTriggerEnter(Collider other)
    {
        if (ballStatus != BallStatus.Bowling)
            return;
        if (other == batCollider)
            MeetTheBat();
        else if (other == stump1Collider)
            HitTheStumps();
        else if (bodyColliders.Contains(other))
            HitTheBody(other.Node.Name);
    }

    public void FindMinMaxDistanceToCheck()
    {
        if (LoftBand.For(shotSelectedSide) is { } band)
            poorLoftDistanceToCheck = band.Poor;
    }

    public virtual void StumpAnimation(Node stump, float contactPoint) =>
        stump.Get<Animator>().Play(StumpFall.Clip(contactPoint, fast: !Spins));

    /// <summary>Works out the flight of the hit ball.</summary>
    public abstract void BallTiming();

    public abstract void PlayBallHitSound();

    /// <param name="depth">Metres down the blade from the bottom hand.</param>
    public Vector3 OnTheBat(float depth) => batBone.TransformPoint(-Vector3.UnitY * depth);

    protected bool CastAlongHeading(float length, out RayHit hit) =>
        Rays.Cast(ball.Position, Pitch.Direction(ballAngle), out hit, length);

    protected void Launch(Hit hit)
    {
        (ballAngle, horizontalSpeed, ballTimingFirstBounceDistance, _, ballProjectileAngle) = hit;
        arc = new(hit.Height, Arc.RateToLand(hit.Phase, hit.Distance, hit.Speed));
        MarkTheCarry();
    }

    /// <summary>Marks the contact at the ball, and its first landing a carry along the heading.</summary>
    protected void MarkTheCarry()
    {
        ballTimingOrigin.Position = ball.Position.WithY(ballTimingOrigin.Position.Y);
        var landing = ballTimingOrigin.Position + Pitch.Direction(ballAngle) * ballTimingFirstBounceDistance;
        ballTimingFirstBounce.Position = landing.WithY(ballTimingFirstBounce.Position.Y);
    }

    protected virtual void HitTheStumps()
    {
        ActivateColliders(false);
        ballStatus = BallStatus.Bowled;
        StumpAnimation(stump1, ball.Position.X);
        CONTROLLER.sndController?.PlayOnFieldSoundFx(BatSounds.Bowled(Spins));
        (arc, horizontalSpeed, applyBallFriction) = (arc.Bounced(1.5f, 1), horizontalSpeed * 0.3f, true);
        ballAngle -= ball.Position.X * 200;
    }

    protected virtual void HitTheBody(string part)
    {
        ActivateColliders(false);
        ballStatus = BallStatus.OnPads;
        if (shotPlayed != "")
            strikerScript.setAnimationSpeed(1);
        HideBowlingSpot();
        DeflectTheBallFromPads();
    }

    private void FindColliders()
    {
        stump1Collider = Node.Require("Stump1Collider").Get<Collider>();
        bodyColliders = [.. batsman.AllInTree<Collider>().Where(part => BodyParts.Names.Contains(part.Node.Name))];
        TakeTheBat();
    }

    private void TakeTheBat()
    {
        var bones = Rigs.BonesOf(batsman);
        var (held, spare) = RightHanded ? (Bone.BatR, Bone.BatL) : (Bone.BatL, Bone.BatR);
        batBone = bones[(int)held];
        batCollider = batBone.Child("BatColliderHolder/BatCollider").Get<Collider>();
        bones[(int)spare].Child("BatColliderHolder/BatCollider").SetActive(false);
    }

    private void MeetTheBat()
    {
        HideBowlingSpot();
        if (!OffersTheBat)
            return;
        ActivateColliders(false);
        (ballStatus, action, closesOnTheBat) = (BallStatus.ShotSuccess, GroundAction.InPlay, true);
    }

    /// <summary>A hit is decided a stride short of the bat. The ball covers that stride to the middle, and leaves from there.</summary>
    private void CloseOnTheBat()
    {
        var place = ball.Position;
        var isOnTheBat = BatApproach.Close(ref place, BatMiddle, horizontalSpeed);
        ball.Position = place;
        if (isOnTheBat)
            LeaveTheBat();
    }

    private void LeaveTheBat()
    {
        (closesOnTheBat, ballBatMeetingHeight, ballNoOfBounce) = (false, ball.Position.Y, 0);
        strikerScript.setAnimationSpeed(1);
        BallTiming();
        FindMinMaxDistanceToCheck();
        PlayBallHitSound();
        ballSkin.Node.EulerAngles = new(0, ballConnectedSpin, 0);
        SetBallRotationAngle();
    }
}
