namespace Tarlons.Game;

// Whether a reviewed ball touched the bat, and the signal that says so.
public sealed partial class GroundController
{
    /// <summary>The ball's review is of an edge, shown on the edge view.</summary>
    public bool savedUltraEdgeAppeal { get; private set; }

    /// <summary>A catch off the edge is referred, as the gallery stages one: its replay looks for the edge.</summary>
    public void ReferTheCatchForAnEdge() => savedUltraEdgeAppeal = true;

    public sealed partial class ReviewsTopic
    {
        /// <summary>Caught behind: there was an edge. Leg before: there was none.</summary>
        public bool isUltraEdgeOut { get; private set; }

        /// <summary>The umpire refers the edge himself, where no player has asked for a review.</summary>
        public bool IsNoReviewCalledForUltraEdge { get; private set; } = true;

        /// <summary>What the edge view will find, as the gallery stages it.</summary>
        public void StageTheEdgeVerdict(bool isOut) => isUltraEdgeOut = isOut;

        /// <summary>The umpire refers a catch for its edge himself, as the gallery stages it.</summary>
        public void StageTheUmpiresOwnReferral() => IsNoReviewCalledForUltraEdge = true;

        /// <summary>The ball-tracking's verdict of a leg-before review.</summary>
        public bool isOutByDrs { get; private set; } = true;

        /// <summary>The ball's leg-before appeal is checked for an edge first.</summary>
        public bool savedUltraEdgeAppealForLbw { get; private set; }

        /// <summary>A stroke of bat and pad appealed for leg before: its review looks for an edge first.</summary>
        public void CheckTheLbwForAnEdge() => savedUltraEdgeAppealForLbw = true;

        /// <summary>Leg-before appeals are checked for an edge first.</summary>
        public bool forUltraEdgeLbw { get; private set; }

        /// <summary>A switch that lets every drive edge to the slips, wherever the ball is.</summary>
        public bool forAllShots { get; private set; }

        /// <summary>The stroke ends the edge-review mode: the pad is itself again.</summary>
        public void EndTheEdgeReviewMode()
        {
            forUltraEdgeLbw = false;
            ground.rightLowerLegObject.LocalScale = ground.cachedPadColiderSize;
        }

        private bool isMildEdge;

        /// <summary>How far beside the bat's edge the ball is shown to pass.</summary>
        private float diffFactorForEdge;

        private bool setOutBool;
        private bool setUmpireBool;
        private bool setUmpireDecisionBool;

        /// <summary>One ball in five is edged, and one more all but.</summary>
        public void setUltraEdgeDecision()
        {
            var draw = Dice.Range(0, 5);
            isUltraEdgeOut = draw == 1;
            RecordEdge(isUltraEdgeOut);
            var gap = draw switch
            {
                0 => 0.015f,
                1 => ground.batting.batsmanAnimation == "OffDrive3" ? 0.03f : 0.02f,
                _ => 0.04f,
            };
            diffFactorForEdge = 1.01f * (ground.RightHandedStriker ? gap : -gap);
        }

        public void checkForUmpireDecisionForUltraEdge()
        {
            setUltraEdgeDecision();
            umpireOriginalDecision = Dice.Range(0, 3) == 0;
        }

        public void setStausForUltraEdgeAppealLBW()
        {
            var edged = Dice.Range(0, 2) == 1;
            isUltraEdgeOut = !edged;
            RecordEdge(edged);
            var (rightHanded, leftHanded) = (edged, ground.batting.shotPlayed) switch
            {
                (true, "MidOffDrive") => (0.037f, -0.01f),
                (true, "FrontFootDefense") => (0.075f, -0.065f),
                (true, _) => (0.02f, -0.008f),
                (false, "MidOffDrive") => (-0.005f, -0.005f),
                (false, "FrontFootDefense") => (0.05f, -0.05f),
                _ => (0f, 0f),
            };
            diffFactorForEdge = ground.RightHandedStriker ? rightHanded : leftHanded;
        }

        public void setUmpireFinalDecisionForUltraEdge() => IsNoReviewCalledForUltraEdge = Dice.Range(0, 25) > 10;

        /// <summary>Drops an edge review that was not taken.</summary>
        public void setultraappeal()
        {
            if (ground.savedUltraEdgeAppeal && !umpireOriginalDecision)
                ground.running.HoldTheResultBackAs(HeldBackResult.EdgeNotOut);
            ground.savedUltraEdgeAppeal = false;
        }

        public void showUmpireAfterUltraEdge()
        {
            CloseEdgeView();
            ReturnToTheUmpire();
            ground.Run(
                playUltraEdgeUmpireAnimation(IsNoReviewCalledForUltraEdge ? SignalOwnReferral() : SignalEdgeReview())
            );
            ground.savedUltraEdgeAppeal = false;
        }

        public Routine playUltraEdgeUmpireAnimation(ReviewSignal signal) =>
            AfterSignal(signal, UltraEdgeOut, UltraEdgeNotOut);

        public void UltraEdgeOut() => PostReviewedBall(Dismissal.CaughtBehind);

        public void UltraEdgeNotOut() => PostReviewedBall(Dismissal.None);

        // Switches for bringing about an edge review on purpose.
        public void forUltraEdgeLbwFn()
        {
            forUltraEdgeLbw = !forUltraEdgeLbw;
            ground.rightLowerLegObject.LocalScale = forUltraEdgeLbw ? Vector3.One : ground.cachedPadColiderSize;
            if (forUltraEdgeLbw)
                ground.batting.TakeTheBatAway();
        }

        public void forAllShotsFn() => forAllShots = !forAllShots;

        public void setOut() => setOutBool = !setOutBool;

        public void setUmpire() => IsNoReviewCalledForUltraEdge = setUmpireBool = !setUmpireBool;

        public void setUmpireDecision() => setUmpireDecisionBool = !setUmpireDecisionBool;

        private void RecordEdge(bool edged)
        {
            ground.running.HoldTheResultBackAs(edged ? HeldBackResult.EdgeOut : HeldBackResult.EdgeNotOut);
            isMildEdge = edged && Dice.Range(0, 2) == 0;
        }

        /// <summary>The umpire asked for the pictures himself, so no side loses a review.</summary>
        private ReviewSignal SignalOwnReferral()
        {
            if (!isUltraEdgeOut)
            {
                ground.mainUmpireAnimation.play("NotOut");
                return ReviewSignal.NotOut;
            }
            ground.running.UmpireRaisesHisFinger(WicketCoin.Caught);
            ground.umpiring.makeFieldersToCelebrateAfterUmpireDecision();
            return ReviewSignal.Out;
        }

        private ReviewSignal SignalEdgeReview()
        {
            var stands = umpireOriginalDecision == isUltraEdgeOut;
            var signal = ReviewSignal.For(SceneDirector.drsAppealBy, stands);
            ground.mainUmpireAnimation.play(signal.Clip);
            if (stands)
                (
                    SceneDirector.drsAppealBy == ReviewSide.Batting ? CONTROLLER.BattingTeam : CONTROLLER.BowlingTeam
                ).noofDRSLeft--;
            return signal;
        }
    }
}
