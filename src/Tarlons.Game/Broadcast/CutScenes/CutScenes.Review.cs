/*
 * Films a side conferring over a review and carries its decision through. showBatsmanForDRS sets
 * the camera and the clips, and StepConference sways the picture meanwhile. waitForAnimation times
 * the talk by the striker's clip, settles askedForReview and begins the AppealDecided action.
 * SettleAppeal then sends a review to the umpire's signal and on to the replay, or closes an
 * appeal that was declined. drsAppealBy names the side that appeals, while drsAppealTeam tells who
 * decides for it; the two are tested separately.
 */
namespace Tarlons.Game;

// The close scene in which a side makes up its mind about a review.
public sealed partial class CutScenes
{
    private const string BattingSide = "battingTeam";
    private const float SignalSeconds = 2.7f;
    private const float ReferralSeconds = 1.87f;

    /// <summary>How much more of the conversation is shown once the review has been declined.</summary>
    private const float DeclineTail = 0.2f;

    private static readonly StageMark ConferenceSpot = new(-7.5f, -6.25f, -180);

    public bool askedForReview,
        isNoBtnClicked;

    /// <summary>The side that may review: "battingTeam" or "bowlingTeam".</summary>
    public string drsAppealBy = "";

    /// <summary>"user" when this device decides, "computer" when the other side does.</summary>
    public string drsAppealTeam = "";

    /// <summary>0 while the scene waits, 1 when it has ended without a review, -1 with one.</summary>
    public int noReviewSkip = -1;
    /// <summary>
    /// A share of the striker's clip, not seconds. Declining shortens it, and
    /// batsmanAskingForReview sets it back to WholeClip.
    /// </summary>
    public float drsAnimationLength = WholeClip;

    /// <summary>Which way the picture rolls.</summary>
    public bool camRotateLeft;
    public float battingDRSCamPosX = 1;

    public bool camRotateRight => !camRotateLeft;
    private bool BatsmenAppeal => drsAppealBy == BattingSide;

    private bool KeeperIsCaptain =>
        CONTROLLER.PlayingTeamList[CONTROLLER.BowlTeamIndex] is var side && side.KeeperIndex == side.CaptainIndex;

    public void showBatsmanForDRS()
    {
        Node.SetActive(true);
        GameModelScript.SetShadowDistance(30);
        Ground.reviews.pauseTheBallForDRS();
        Ground.presentation.EndTheStrokesClip();
        foreach (var number in Outfielders.Skip(1))
            Ground.fielder[number].StandAt(Blocking.Wings);
        HideHeldBalls();
        Ground.presentation.ShowBall(false);

        camRotateLeft = true;
        if (BatsmenAppeal)
        {
            action = SceneAction.BatsmenConfer;
            var leftHander = Ground.strikerScript.isMirror;
            // The sign turns round the sideways drift and the pan in StepConference, to match a
            // camera that starts on the other side for a mirrored striker.
            battingDRSCamPosX = leftHander ? -1 : 1;
            CutTo(new(new(leftHander ? 4.5f : -1.5f, 2.2f, -0.8f), new(10, leftHander ? -30 : 24, 7.25f), 35));
        }
        else
        {
            action = SceneAction.FieldersConfer;
            CutTo(new(new(-8.5f, 2.4f, -13.3f), new(7.8f, 11.75f, -2.8f), 35), nearClip: 0.5f);
        }
        playFielderAnimationDRS();
        Run(PlayBatsmenSpeakingAnimationDRS());
    }

    public void playFielderAnimationDRS()
    {
        CueCaptainAndKeeper("DRS_CaptainDiscuss", "DRS_KeeperDiscuss");
        CueFielder(Bowler, "DRS_BowlerDiscuss", ConferenceSpot);
    }

    public Routine PlayBatsmenSpeakingAnimationDRS()
    {
        CueStriker("StandingV2");
        CueRunner("StandingV2");
        yield return Wait.Frame;
        CueStriker("Striker", new(0.3f, 6, 180));
        CueRunner("nonStriker", new(0.65f, 3.5f, -16.5f));
        // The wait starts by itself only if the user is not the one to decide and the other side
        // may review. In other cases it takes a separate call of batsmanAskingForReview.
        if (drsAppealTeam != PlayedBy.User && Ground.reviews.canAiGoForDRS)
            batsmanAskingForReview();
    }

    public void batsmanAskingForReview()
    {
        Node.SetActive(true);
        CutSceneCamera.Enabled = true;
        noReviewSkip = 0;
        drsAnimationLength = WholeClip;
        // Drops an earlier wait, so that two of them cannot both settle the same appeal.
        Stop(nameof(waitForAnimation));
        Run(waitForAnimation());
    }

    public Routine waitForAnimation()
    {
        do
        {
            yield return Wait.Seconds(0.1f);
            // A refusal at 0.5 of the clip lets it run to 0.7, and one at 0.9 is held to 0.99. The
            // flag is cleared on each pass, or the end would move on with the clip every 0.1
            // seconds.
            if (isNoBtnClicked)
                drsAnimationLength = MathF.Min(batsmanAnimator.NormalizedTime + DeclineTail, WholeClip);
            isNoBtnClicked = false;
        } while (batsmanAnimator.NormalizedTime < drsAnimationLength || noReviewSkip != 0);

        // When the computer decides, its choice replaces whatever askedForReview held; for the
        // user, the value already set is kept. noReviewSkip is 0 when the loop ends and takes the
        // outcome only now.
        var otherSideDecides = drsAppealTeam == PlayedBy.Computer;
        if (otherSideDecides)
            askedForReview = Ground.reviews.canAiGoForDRS;
        noReviewSkip = askedForReview ? -1 : 1;
        // A review stays on screen for the length of the striker's clip and 2.7 seconds more,
        // while a refusal is given no time at all.
        BeginTimed(
            SceneAction.AppealDecided,
            askedForReview ? batsmanAnimator.ClipLength("Striker") + SignalSeconds : 0
        );
        if (askedForReview)
            Ground.reviews.drsCommentry();
        // If the computer declines, no new clips are cued and the players go on as they were.
        if (askedForReview || !otherSideDecides)
            ActOutTheDecision();
    }

    public void setRunnerAnimationForDRS() =>
        CueRunner(
            Ground.strikerScript.isMirror == Ground.runnerScript.isMirror ? "NonStriker_DRS_Idle" : "nonStrikerDRSIdle"
        );

    /// <summary>The umpire draws the screen in the air, and the replay follows.</summary>
    public void mainumpireAskForReview()
    {
        action = SceneAction.None;
        CutTo(new(new(-1, 1.5f, -10.5f), new(-2, 165, 0), 30));
        Show(
            Ground.mainUmpire,
            Ground.mainUmpireSkin,
            new(Ground.mainUmpireInitPosition.X, Ground.mainUmpireInitPosition.Z)
        );
        Ground.mainUmpire.Get<Animator>().Play("Drs_3rdUmpire");
        After(ReferralSeconds, umpirecallForReplay);
    }

    public void umpirecallForReplay()
    {
        // A leg-before appeal is first checked for an edge.
        if (Ground.reviews.savedUltraEdgeAppealForLbw)
            Ground.batting.ReferTheLbwForAnEdge();
        CutSceneCamera.Enabled = false;
        GameModelScript.callForReplay();
    }

    private void ActOutTheDecision()
    {
        CueStriker(BatsmenAppeal && askedForReview ? "Batsman1_DRSAppeal" : "strikerDRS_Idle");
        setRunnerAnimationForDRS();
        // When the batsmen appeal, the fielders keep the clips they have. When the fielders
        // decline, their captain simply goes on talking.
        if (BatsmenAppeal)
            return;
        if (askedForReview)
            CueCaptainAndKeeper("DRS_CaptainAppeal", "DRS_KeeperIdle");
        else
            CueFielder(Captain, "DRS_CaptainDiscuss");
        CueFielder(Bowler, "DRS_BowlerIdle");
    }

    // A keeper who is captain swaps parts with the fielder. The clips spread them round the one spot.
    private void CueCaptainAndKeeper(string captainClip, string keeperClip)
    {
        CueFielder(Captain, KeeperIsCaptain ? keeperClip : captainClip, ConferenceSpot);
        CueKeeper(KeeperIsCaptain ? captainClip : keeperClip, ConferenceSpot);
    }

    private void SettleAppeal()
    {
        action = SceneAction.None;
        if (askedForReview)
            mainumpireAskForReview();
        else if (BatsmenAppeal)
            Ground.reviews.drsNotCalled();
        else
        {
            // Declining does not end the matter when the fielding side appealed: the replay is
            // still called for, but without the umpire's signal.
            Ground.reviews.setultraappeal();
            GameModelScript.callForReplay();
        }
    }

    /// <summary>A hand-held sway.</summary>
    private void StepConference()
    {
        // Read before the direction is worked out anew below, so a change shows from the next
        // step. Left lowers the roll in the batsmen's shot but raises it in the fielders'.
        var sway = camRotateLeft ? 1 : -1;
        var batsmen = action == SceneAction.BatsmenConfer;
        if (batsmen)
            CutSceneCamera.Drift(
                new(-0.0015f * battingDRSCamPosX, -0.001f, 0.0015f),
                new(-0.1f * battingDRSCamPosX * sway, 0.25f, -0.9f * sway)
            );
        else
            CutSceneCamera.Drift(new(-0.0035f, -0.001f, 0.005f), new(-0.1f * sway, 0.25f, 0.9f * sway));

        // Measures a small roll below zero as a positive angle: one of -5, wrapped to 355, gives
        // 5.
        var belowFullTurn = 360 - Degrees.Wrap(CutSceneCameraTransform.EulerAngles.Z);
        // The limit depends on the present direction as well as on the shot, so turning left and
        // turning right are each ended by a test of their own.
        camRotateLeft = (batsmen, camRotateLeft) switch
        {
            (true, true) => belowFullTurn >= 4.5f,
            (true, false) => belowFullTurn > 9.5f,
            (false, true) => belowFullTurn <= 2.35f,
            (false, false) => belowFullTurn > 2.95f,
        };
    }
}
