namespace Tarlons.Game;

// The dive for the crease: offered while a throw is on its way, and made within a stride or two of the line.
public sealed partial class GroundController
{
    private static void SetDiveHeight(Node man) =>
        man.Position = man.Position with { Y = Crease.DiveHeight(man.LocalScale.Y) };

    public sealed partial class RunningTopic
    {
        /// <summary>The end that the throw is going to: 1 the keeper's, 2 the bowler's.</summary>
        public int PrimaryDiveSelector { get; private set; }

        /// <summary>A fielder's throw goes to this end, where a dive is offered.</summary>
        public void ThrowGoesTo(int end) => PrimaryDiveSelector = end;

        /// <summary>A batsman has dived for the crease on this ball.</summary>
        public bool runnerDiveToAvoidRunout { get; private set; }

        /// <summary>The end that he dived for: 1 the keeper's, 2 the bowler's.</summary>
        public int DiveCheckToRun { get; private set; }

        /// <summary>The name of the man who dived on the live ball, for its replay.</summary>
        public string SavedDiveMadeBy { get; private set; } = "";

        /// <summary>A dive for the crease under way, as a test stages it: who dived, and for which end.</summary>
        public void StageTheDive(string diver, int end) =>
            (runnerDiveToAvoidRunout, DiveCheckToRun, SavedDiveMadeBy) = (true, end, diver);

        /// <summary>Where the live ball's diver left his feet, for its replay to dive there too; -1 for none.</summary>
        private float savedRunnerDivePositionToAvoidRunout = -1;

        // A dive has been offered, and at which end.
        private bool SideSelector;
        private bool WicketKeeperDiver;
        private bool BowlerDiver;

        private int SavedThrowSide;

        private float TempDist;

        private bool DiveButtonEnabled;

        /// <summary>The batsmen have finished turning after a call-off.</summary>
        private bool RunCancelDiveBool;

        public bool TakeDive { get; private set; }

        private bool KeeperAwaitsTheBall =>
            ground.keeper.wicketKeeperStatus is KeeperStatus.WaitToCollect or KeeperStatus.CollectTheThrowAndStump;

        public void InitTakeDive()
        {
            if (ground.fielding.DecidesPlay)
                Room.SetDiveInitiated(GhostDistance);
            TakeDive = true;
            DisableDiveButtons();
        }

        public void DisableDiveButtons() => ground.GameModelScript.EnableDive(false);

        public void SetBatsmanDiveHeight() => SetDiveHeight(ground.batsman);

        public void SetRunnerDiveHeight() => SetDiveHeight(ground.runner);

        private void ConsiderDive(int end)
        {
            RunCancelDiveBool |= CancelRun && !ground.strikerScript.isCancelRun;
            if (ground.fielding.isDirectHitMissed)
                DisableDiveButtons();
            if (runnerDiveToAvoidRunout || (CancelRun && !RunCancelDiveBool))
                return;

            var diver = end == KeepersEnd != CancelRun ? nonStriker : striker;
            var progress = Towards(end, diver.Position.Z);
            TempDist = DistanceBetweenTwoGameObjects(
                ground.ball,
                end == KeepersEnd ? ground.wicketKeeper : ground.fielder10
            );
            if (!ground.replayMode)
                OfferDive(end, diver, progress);
            if (ground.replayMode ? DivedHereLive(end, diver, progress) : DivesNow(end, progress))
                Dive(end, diver);
        }

        private void OfferDive(int end, Node diver, float progress)
        {
            var inTime = (CancelRun, end) switch
            {
                (false, _) => progress is > -1 and < 3,
                (true, KeepersEnd) => progress < 5.5f,
                _ => progress is > 2 and < 5,
            };
            if (!inTime || PrimaryDiveSelector != end || (end == KeepersEnd && !KeeperAwaitsTheBall))
                return;

            (SideSelector, WicketKeeperDiver, BowlerDiver, SavedThrowSide) = (
                true,
                end == KeepersEnd,
                end == BowlersEnd,
                end
            );
            var threatening =
                TempDist
                < SkillTreeConstants.Batting.GetDiveValue(DriverOf(diver).playerInfo.batsmanSkills.creaseDiveLevel);
            if (!threatening || DiveButtonEnabled || ground.fielding.isDirectHitMissed)
                return;

            DiveButtonEnabled = true;
            ground.GameModelScript.EnableRun(false);
            disableRunCancelBtn();
            ground.GameModelScript.EnableDive(true);
        }

        /// <summary>
        /// Where in its range the dive's speed lies, from 0 to 1. The batting device sends the one it draws, and the others
        /// dive at that speed, so that the diver's bat is in the same place on every screen when the wicket is broken.
        /// Every device draws, so that its later draws do not hang on whether the word came in time.
        /// </summary>
        private float TakeDiveSpeedShare()
        {
            var drawn = Dice.Value;
            if (ground.fielding.DecidesPlay)
                Room.SetDiveSpeedShare(drawn);
            return ground.fielding.FollowsPlay && Room.GetDiveSpeedShare() is >= 0 and var sent ? sent : drawn;
        }

        private bool DivesNow(int end, float progress) =>
            TakeDive
            && (end == KeepersEnd ? WicketKeeperDiver : BowlerDiver)
            && (CancelRun ? progress is > 4.5f and < 6.5f : progress is > 4.6f and < 6.4f);

        private bool DivedHereLive(int end, Node diver, float progress) =>
            SavedThrowSide == end
            && SavedDiveMadeBy == diver.Name
            && savedRunnerDivePositionToAvoidRunout != -1
            && progress >= Towards(end, savedRunnerDivePositionToAvoidRunout)
            && (CancelRun || TempDist < 20);

        private void Dive(int end, Node diver)
        {
            runnerDiveToAvoidRunout = true;
            DiveCheckToRun = end;
            if (!ground.replayMode)
            {
                SavedDiveMadeBy = diver.Name;
                savedRunnerDivePositionToAvoidRunout = diver.Position.Z;
                ground.savedRunnerDiveAnimationSpeed = Maths.Lerp(
                    1,
                    end == KeepersEnd ? 1.3f : 1.2f,
                    TakeDiveSpeedShare()
                );
            }
            SetDiveHeight(diver);
            DisableDiveButtons();

            // The status belongs to the role, which on odd runs is kept in the other man's driver.
            (diver == striker ? ground.strikerScript : ground.runnerScript).status = RunStatus.Dive;
            var driver = DriverOf(diver);
            driver.resetBatsmanAction();
            driver.isBatsmanDiving = true;
            driver.setLayerWeight(Animator.UpperBodyLayer, 0);
            driver.setSpeedForRunOut();
            driver.crossFadeAnimation(driver.Handed("BatsmanDive", leftSuffix: "Left"));
            driver.setAnimationSpeed(CancelRun ? 1.2f : ground.savedRunnerDiveAnimationSpeed);
        }
    }
}
