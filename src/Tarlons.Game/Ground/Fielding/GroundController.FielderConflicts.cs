/*
 * Decides which chaser goes on when two come close together, and gets men clear of a hard hit or a
 * throw. ActivateFielders asks TakesEvasiveAction and then SettlesAConflict before it steps a
 * chaser; a true answer ends that whole pass, so the remaining chasers wait for the next one. A
 * decision is a new State plus a clip. Step has no case for StopAndWatchOtherFielder, SuddenStop,
 * DuckDown or StopImmediately, so it no longer moves a man in one of them.
 */
namespace Tarlons.Game;

// Keeping chasers out of each other's way, and out of the ball's.
public sealed partial class GroundController
{
    private const float ConflictRange = 8;

    /// <summary>The cross-fade into a stop: the faster he runs, the sharper it is.</summary>
    public static float slowDownFielders(float fielderSpeed) =>
        fielderSpeed switch
        {
            >= 4 => 0.07f,
            >= 1.5f => 0.14f,
            <= 0.5f => 0.91f,
            _ => 0.5f,
        };

    public sealed partial class FieldingTopic
    {
        /// <summary>
        /// The result is true on every path, so that Settles can hand it straight back. His pace is
        /// not zeroed here and picks the fade: 0.07 at speed 5, 0.5 at speed 1.
        /// </summary>
        private static bool GiveWay(Chaser chaser, string clip)
        {
            chaser.State = FielderState.StopAndWatchOtherFielder;
            chaser.Script.CustomCrossFadeAnimation(clip, slowDownFielders(chaser.Script.speedValue));
            return true;
        }

        private static void BackOff(Chaser chaser, float fade)
        {
            chaser.State = FielderState.SuddenStop;
            chaser.Script.SetPace(0);
            chaser.Script.CustomCrossFadeAnimation("BackwardWalk", fade);
        }

        /// <summary>
        /// Only men still running are told to stop, and they then slow down through PullUp. One who
        /// is already waiting or picking up keeps his state.
        /// </summary>
        public void stopOtherFielders(Node thisFielder)
        {
            foreach (var other in Chasers)
                if (other.Body != thisFielder && other.State == FielderState.GoForChase)
                    other.State = FielderState.StopChasing;
        }

        /// <summary>A team-mate just in front of the thrower gets down.</summary>
        public void FieldersDuckDown(Node thisFielder)
        {
            var target = savedThrowTo == ThrowTarget.Bowler ? ground.fielder10 : ground.wicketKeeper;
            var (length, line) = (
                DistanceBetweenTwoGameObjects(thisFielder, target),
                AngleBetweenTwoGameObjects(thisFielder, target)
            );
            if (length <= 30)
                return;

            foreach (var other in Chasers)
            {
                // He must be nearer the target than the thrower by less than 6, and within 2
                // degrees of his line. With the thrower 50 away, a man 46 away and 1 degree off
                // ducks, but one 43 away does not. The thrower's own difference is 0, which keeps
                // him out.
                var inTheWay =
                    length - DistanceBetweenTwoGameObjects(other.Body, target) is > 0 and < 6
                    && MathF.Abs(Degrees.Delta(line, AngleBetweenTwoGameObjects(other.Body, target))) < 2;
                if (
                    inTheWay
                    && other.State
                        is FielderState.GoForChase
                            or FielderState.StopChasing
                            or FielderState.StopAndWatchOtherFielder
                            or FielderState.SuddenStop
                )
                {
                    other.Script.Perform("DuckDown");
                    other.State = FielderState.DuckDown;
                }
            }
        }

        /// <summary>A man under the batsman's nose looks after himself when the ball is struck hard.</summary>
        private bool TakesEvasiveAction(Chaser chaser)
        {
            var underTheBat = fielderName[chaser.Number]
                .StartsWith(CloseCatchers.ShortPrefix, StringComparison.Ordinal);
            if (!underTheBat || ground.horizontalSpeed < 5 || !FielderState.CanGiveWay(chaser.State))
                return false;
            if (
                ground.batting.shotPlayed == ""
                || Shots.IsLeave(ground.batting.shotPlayed)
                || Shots.IsBlock(ground.batting.shotPlayed)
            )
                return false;

            chaser.State = FielderState.StopImmediately;
            chaser.Script.CrossFadeAnimation($"Close_Fielders0{Dice.Range(1, 5)}");
            return true;
        }

        private bool SettlesAConflict(Chaser chaser)
        {
            // Earlier rows have already been compared with this one, so a pair is looked at once:
            // of rows 0, 1 and 2, row 0 checks 1 and 2, and row 1 checks only 2.
            for (var row = chaser.Row + 1; row < activeFielderNumber.Count; row++)
                if (chaser.DistanceTo(ChaserAt(row)) < ConflictRange && Settles(chaser, ChaserAt(row)))
                    return true;
            return false;
        }

        private bool Settles(Chaser a, Chaser b)
        {
            // A man waiting for the ball or picking it up wins before distances are weighed. If
            // the other cannot give way, the later tests still apply.
            if (HasCalledForIt(a) && FielderState.CanGiveWay(b.State))
                return GiveWay(b, "RunToStop_02");
            if (HasCalledForIt(b) && FielderState.CanGiveWay(a.State))
                return GiveWay(a, "RunToStop_01");
            if (a.State == FielderState.GoForChase && b.State == FielderState.GoForChase)
                return SettlesTwoChasers(a, b);

            var apart = a.DistanceTo(b);
            // From here distance decides: a man pulling up stops for a team-mate within 5, and one
            // already watching makes room within 4.
            if (apart < 5 && a.State == FielderState.StopChasing)
                return GiveWay(a, "RunToStop_01");
            if (apart < 5 && b.State == FielderState.StopChasing)
                return GiveWay(b, "RunToStop_02");
            if (apart < 4 && a.State == FielderState.StopAndWatchOtherFielder)
                return MakeRoom(a, b);
            if (apart < 4 && b.State == FielderState.StopAndWatchOtherFielder)
                return MakeRoom(b, a);
            return false;

            static bool HasCalledForIt(Chaser chaser) =>
                chaser.State is FielderState.WaitToPick or FielderState.PickupAttempt;
        }

        private bool SettlesTwoChasers(Chaser a, Chaser b)
        {
            if (!a.AfterTheBall && !b.AfterTheBall)
            {
                // The smaller angle keeps the chase: with 3 against 7, the man on 7 backs off. On
                // equal angles it is a who does.
                var fartherFromTheLine = fielderBallDiffInAngle[a.Number] < fielderBallDiffInAngle[b.Number] ? b : a;
                BackOff(fartherFromTheLine, fade: 0.25f);
                return true;
            }

            // A man cutting the ball off has right of way over one who runs after it.
            var firstGoesOn = b.AfterTheBall && (!a.AfterTheBall || a.ToBall < b.ToBall);
            // When both run after the ball the nearer goes on: with a at 6 and b at 9, b gives
            // way. At equal distances a does.
            return firstGoesOn ? GiveWay(b, "RunToStop_02") : GiveWay(a, "RunToStop_01");
        }

        /// <summary>
        /// Both branches leave the watcher in SuddenStop, so the next pass does not ask him to make
        /// room again.
        /// </summary>
        private bool MakeRoom(Chaser watcher, Chaser teamMate)
        {
            if (!missFieldHappened && CollectId.EarnsApplause(fielderBallCollectionAnimationId))
            {
                watcher.State = FielderState.SuddenStop;
                watcher.Script.CustomCrossFadeAnimation("Clapping14", 0.15f);
            }
            else
                BackOff(watcher, fade: 0.15f);
            watcher.Body.TurnTo(teamMate.Position, 0.2f);
            return true;
        }
    }
}
