/*
 * Slows and turns the fielders who are left out of the chase. When LeaveOut enters a man,
 * AddOnlooker puts him in two parallel lists, and UpdateInActiveFielders reads both by the same
 * row, so they must be filled and cleared together. Until a direct hit is done in the delivery,
 * entries also go into the overthrowtemp lists, whose rates a replay reads back by row.
 */
namespace Tarlons.Game;

// The fielders who are not in the chase: they walk a few steps towards the ball and watch it.
public sealed partial class GroundController
{
    public sealed partial class FieldingTopic
    {
        private readonly List<int> inActiveFielderNumber = [];

        /// <summary>How fast each one's walk runs down, per second.</summary>
        private readonly List<float> inActiveFielderNumberSpeed = [];

        // The same two lists as they stood before a direct hit, for the replay.
        private readonly List<int> overthrowtempinActiveFielderNumber = [];

        private readonly List<float> overthrowtempinActiveFielderNumberSpeed = [];

        public void UpdateInActiveFielders()
        {
            if (CutSceneIsPlaying)
                return;

            // With a wicket down or the ball's status Bowled, the pace drops to 0 at once, but the
            // men still turn to face the ball.
            var playIsOver = ballResult == WicketFell || ground.ballStatus == BallStatus.Bowled;
            for (var row = 0; row < inActiveFielderNumber.Count; row++)
            {
                var (man, script) = (
                    ground.fielder[inActiveFielderNumber[row]],
                    ground.fielderScript[inActiveFielderNumber[row]]
                );
                // From a speedValue of 2.5 and a rate of 1.2, a step of 0.1 seconds gives 2.38;
                // Max stops the pace at 0.
                var speed = playIsOver
                    ? 0
                    : MathF.Max(0, script.speedValue - inActiveFielderNumberSpeed[row] * Clock.DeltaTime);
                script.SetPace(speed);
                man.StepTowards(ground.ball.Position, speed);
                man.Face(ground.ball.Position);
            }
        }

        private void ClearOnlookers()
        {
            inActiveFielderNumber.Clear();
            inActiveFielderNumberSpeed.Clear();
        }

        private void LeaveOut(int number)
        {
            // Read before anything is added, this is the row the new man will get, so a replay
            // finds his own rate only if men are left out in the same order as in play.
            var row = inActiveFielderNumber.Count;
            if (!ground.replayMode)
                AddOnlooker(number, Dice.Range(0.8f, 1.3f));
            else if (
                isDirectHitDoneinThisDelivery
                && !isDirectHitDoneInThisBall
                && row < overthrowtempinActiveFielderNumberSpeed.Count
            )
                AddOnlooker(number, overthrowtempinActiveFielderNumberSpeed[row]);

            var closeCatcher = fielderName[number].StartsWith(CloseCatchers.Prefix, StringComparison.Ordinal);
            ground.fielderScript[number].SetPace(closeCatcher ? 0 : 2.5f);
            ground.fielderScript[number].Perform(FielderScript.Locomotion);
        }

        private void AddOnlooker(int number, float slowing)
        {
            inActiveFielderNumber.Add(number);
            inActiveFielderNumberSpeed.Add(slowing);
            // Copying stops once a direct hit is done, so men left out afterwards do not shift the
            // saved rows.
            if (isDirectHitDoneinThisDelivery)
                return;
            overthrowtempinActiveFielderNumber.Add(number);
            overthrowtempinActiveFielderNumberSpeed.Add(slowing);
        }
    }
}
