namespace Tarlons.Game;

// The offer of a review: all devices meet at it, one of them answers, and the rest follow that answer.
public sealed partial class GroundController
{
    private const int NoAnswer = -1;
    private const int AnswerApplied = -1;
    private const int BeforeTheOffer = -1;
    private const byte AtTheReviewOffer = 10;

    /// <summary>The reviews: the offer of one, the tracking of the ball and the edge's trace on the big screen.</summary>
    public sealed partial class ReviewsTopic(GroundController ground)
    {
        private CONTROLLER CONTROLLER => ground.CONTROLLER;

        /// <summary>The umpire gave the batsman out, before any review: it tells who may ask for one.</summary>
        public bool umpireOriginalDecision { get; private set; }

        public void TakeTheUmpiresDecision(bool isOut) => umpireOriginalDecision = isOut;

        /// <summary>A new ball, not its replay: no edge trace up, no review by the computer, no tracking step.</summary>
        public void ClearWhatAReplayNeeds()
        {
            isUltraEdgeCameraPlaying = isUltraEdgeCamerasEnabled = false;
            canAiGoForDRS = false;
            drsCount = 0;
            savedUltraEdgeAppealForLbw = false;
        }

        /// <summary>A live ball has had no review asked for it yet.</summary>
        public void ExpectNoReview() => (isReviewUpdated, isGoneForReview) = (0, BeforeTheOffer);

        /// <summary>-1 before the review is offered, 0 once it has been.</summary>
        public int isGoneForReview { get; private set; } = BeforeTheOffer;

        /// <summary>A replay for a referral opens the tracking from its first step.</summary>
        public void OpenTheTracking() => drsCount = TrackingStep.Open;

        /// <summary>Every playing device has reached the offer.</summary>
        private bool goForReview;

        public int isReviewUpdated { get; private set; }

        public bool canAiGoForDRS { get; private set; }

        /// <summary>The review on offer is of an edge, not of leg before.</summary>
        private bool ultraEdgeMode;

        private RoutineHandle? AskForReview;

        public CutScenes SceneDirector => ground.GameModelScript.CutScenesScript;

        private bool DecisionIsAgainstUser => umpireOriginalDecision ? ground.UserBats : ground.UserBowls;

        /// <summary>This device waits for another's answer.</summary>
        private bool FollowsTheReviewer => umpireOriginalDecision ? IsWatchingDevice : WatchesTheBowler;

        private TeamInfo ReviewingTeam =>
            CONTROLLER.TeamList[DecisionIsAgainstUser ? CONTROLLER.myTeamIndex : CONTROLLER.opponentTeamIndex];

        /// <summary>Leg-before reviews are counted in the room, edge reviews on each device.</summary>
        public int ReviewsOnOffer => ultraEdgeMode ? ReviewingTeam.noofDRSLeft : LbwReviewsLeft;

        /// <summary>
        /// The room's count for the side that the leg-before decision went against. A side's count on a device is
        /// lowered only where that side plays, so only the room's reads alike on the players' devices and the spectators'.
        /// </summary>
        private int LbwReviewsLeft =>
            Room.Read(umpireOriginalDecision ? RoomProperty.battingTeamDRSCount : RoomProperty.bowlingTeamDRSCount, 0);

        /// <summary>Whether a leg-before appeal waits, and the side that lost it can still review.</summary>
        public bool lbwAppealStatus()
        {
            // With no appeal waiting, naming a side here would have the hub replay a ball that is already settled.
            // A spectator who scores the ball from the players' record comes here with the appeal still waiting: when the
            // players had no review to offer, he must not wait at the offer for an answer that nobody will give.
            if (ground.savedLBW_AppealAnimationId > 0 && LbwReviewsLeft == 0)
            {
                SceneDirector.drsAppealBy = ReviewSide.Against(umpireOriginalDecision);
                ground.savedLBW_AppealAnimationId = 0;
            }
            return ground.savedLBW_AppealAnimationId > 0;
        }

        public void waitForReview()
        {
            if (goForReview)
            {
                goForReview = false;
                OfferLbwReview();
                return;
            }
            ground.Stop(AskForReview);
            AskForReview = ground.Run(Room.Is2v2Mode() ? CanAskReview2v2() : CanAskReview());
        }

        /// <summary>Goes on saying that this device is here after it has passed, as the other may not have heard.</summary>
        public Routine CanAskReview()
        {
            while (true)
            {
                Room.UpdateLBWReviewIndex(1);
                yield return Wait.RealSeconds(1);
                var bothHere =
                    Room.Read(RoomProperty.lbwReviewMaster, 0) == 1 && Room.Read(RoomProperty.lbwReviewClient, 0) == 1;
                if (bothHere && Room.isConnectedWithRealtime() && Room.IsMasterNClientAvailable())
                    PassToTheOffer();
            }
        }

        public Routine CanAskReview2v2()
        {
            do
            {
                Room.SetScreenAckIndex2v2(AtTheReviewOffer);
                yield return Wait.RealSeconds(1);
                if (Room.isConnectedWithRealtime() && Room.AllSeatsAcknowledged(AtTheReviewOffer))
                    PassToTheOffer();
            } while (isGoneForReview == BeforeTheOffer);
        }

        public void StopCanAskReview()
        {
            ground.Stop(nameof(SendDRSReview));
            ground.Stop(AskForReview);
            AskForReview = null;
            Room.UpdateLBWReviewIndex(0);
            Room.SetReviewAskedStatus(NoAnswer);
        }

        public void showReviewPanel()
        {
            ground.drsPanelScript.setActive(true);
            ShowReviewingSide();
        }

        public void askForReview()
        {
            ground.cameras.turnOffAllCameraForCutScenes();
            ground.crowd.activateCutSceneGO(true);
            SceneDirector.batsmanAskingForReview();
        }

        /// <summary>Publishes this device's answer, 1 or 0. Its echo from the room is not applied again.</summary>
        public void SetDRSStatus(int answer)
        {
            isReviewUpdated = AnswerApplied;
            ground.Run(SendDRSReview(answer));
        }

        public Routine SendDRSReview(int review)
        {
            while (true)
            {
                Room.SetReviewAskedStatus(review);
                yield return Wait.RealSeconds(1);
            }
        }

        public void UpdateAfterReview(int answer)
        {
            if (answer == NoAnswer || isReviewUpdated == AnswerApplied)
                return;
            isReviewUpdated = AnswerApplied;

            // A quick answer can arrive before this device's next look at the room, and proves that all are there.
            if (AskForReview != null)
                PassToTheOffer();

            if (answer == 0)
            {
                SceneDirector.askedForReview = false;
                SceneDirector.isNoBtnClicked = true;
                askForReview();
            }
            else if (FollowsTheReviewer)
            {
                SceneDirector.askedForReview = true;
                NameTheReviewer(PlayedBy.User);
                askForReview();
            }
        }

        public void waitForReviewForUltraEdge()
        {
            var hasReviews = ReviewingTeam.noofDRSLeft > 0;
            if (DecisionIsAgainstUser && hasReviews)
            {
                ultraEdgeMode = true;
                AskTheUser();
                return;
            }

            ground.pauseTheBall = true;
            SceneDirector.drsAppealBy = ground.UserBowls ? ReviewSide.Batting : ReviewSide.Bowling;
            SceneDirector.drsAppealTeam = PlayedBy.Computer;
            if (Dice.Range(0, 50) > 25 && hasReviews)
                canAiGoForDRS = ultraEdgeMode = true;
            askForReview();
            SceneDirector.showBatsmanForDRS();
        }

        /// <summary>Nobody reviews: the decision on the field is scored.</summary>
        public void drsNotCalled()
        {
            var status = ground.running.noBallRunUpdateStatus;
            var isOut = ground.savedUltraEdgeAppeal
                ? status == HeldBackResult.EdgeOut || umpireOriginalDecision
                : status == HeldBackResult.LbwOut;
            if (isOut && SceneDirector.noReviewSkip == 1)
                ScoreUnreviewedWicket();
            else if (status == (ground.savedUltraEdgeAppeal ? HeldBackResult.EdgeNotOut : HeldBackResult.LbwNotOut))
                PostAppeal(Dismissal.None);
        }

        public bool aiGoForDRS() => canAiGoForDRS;

        public void drsCommentry() => ultraEdgeMode = false;

        private void PassToTheOffer()
        {
            if (isGoneForReview != BeforeTheOffer)
                return;
            isGoneForReview = 0;
            goForReview = true;
            waitForReview();
        }

        private void OfferLbwReview()
        {
            ultraEdgeMode = false;
            ground.IGround_Action?.HideSpecControls();

            // A device whose replay runs ahead must not be shown where the last reviewed ball pitched.
            if (IsBattingDevice)
                Room.SetBallXForLBWDecision(NotMeasured);
            if (umpireOriginalDecision ? IsBattingDevice : IsBowlingDevice)
            {
                AskTheUser();
            }
            else if (FollowsTheReviewer)
            {
                NameTheReviewer(PlayedBy.Computer);
                ShowReviewingSide();
            }
        }

        private void AskTheUser()
        {
            NameTheReviewer(PlayedBy.User);
            ground.drsPanelScript.ShowFlagDesign(umpireOriginalDecision ? DRS.BattingFlag : DRS.BowlingFlag);
            showReviewPanel();
        }

        private void NameTheReviewer(string answeredBy) =>
            (SceneDirector.drsAppealBy, SceneDirector.drsAppealTeam) = (
                ReviewSide.Against(umpireOriginalDecision),
                answeredBy
            );

        private void ShowReviewingSide()
        {
            if (Room.IsSpectator())
                Scenes.Find<SpectatorExtraControls>()?.CloseBarChartForDrs();
            ground.crowd.activateCutSceneGO(true);
            ground.cameras.turnOffAllCameraForCutScenes();
            SceneDirector.showBatsmanForDRS();
        }

        private void ScoreUnreviewedWicket()
        {
            SceneDirector.noReviewSkip = -1;
            if (ground.savedUltraEdgeAppeal)
            {
                ground.running.HoldTheResultBackAs(HeldBackResult.EdgeOut);
                PostAppeal(Dismissal.CaughtBehind);
                setultraappeal();
                return;
            }
            (ground.savedLBW_AppealAnimationId, drsCount) = (0, TrackingStep.Done);
            ground.running.LetTheResultGo();
            PostAppeal(Dismissal.LegBefore);
        }

        /// <summary>Scores a ball that was appealed for: the striker's wicket, or a dot.</summary>
        private void PostAppeal(Dismissal how) =>
            ground.running.PostResult(
                how == Dismissal.None
                    ? BallResult.Legal(0)
                    : BallResult.Legal(0).Dismissing(CONTROLLER.StrikerIndex, how)
            );
    }
}
