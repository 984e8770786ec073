/*
 * Keeps the roster of fielders going for the ball and gives the rest of the fielding code one
 * object through which to read and change each man. AddChaser opens a row, ChaserAt and Chasers
 * hand out the views, and ClearChasers drops the rows before new ones are chosen. Two kinds of
 * index meet here: the lists go by row, the order in which men were added, while the arrays made
 * for each fielder go by his number. Chaser turns the one into the other, so callers need neither.
 */
namespace Tarlons.Game;

// The fielders who go for the ball. The four lists run in parallel; a Chaser is one row of them.
public sealed partial class GroundController
{
    private const string ChasingTheBall = "chase";

    public sealed partial class FieldingTopic
    {
        /// <summary>
        /// Holds nothing but its row and looks everything up afresh on each access, so it follows
        /// live changes. Do not keep one across ClearChasers: its row is then out of range, or
        /// belongs to another man.
        /// </summary>
        private sealed class Chaser(GroundController ground, int row)
        {
            public int Row => row;
            public int Number => ground.fielding.activeFielderNumber[row];
            public bool IsBowler => Number == BowlerSlot;
            public Node Body => ground.fielder[Number];
            public Vector3 Position => Body.Position;
            public FielderScript Script => ground.fielderScript[Number];
            public float Across => ground.fielding.activeFielderPerpendicularDistance[row];
            public Node RightHand => ground.FielderBallReleasePointGOBJ[Number];
            public Node LeftHand => ground.FielderBallLeftReleasePointGOBJ[Number];
            public Node BallHand => Script.pickUpByLeftHand ? LeftHand : RightHand;
            public float FromCentre => ground.fielding.FromCentre(Body);
            public float ToBall => DistanceBetweenTwoVector2(Body, ground.ball);
            public bool BallOnLeft =>
                getFielderDirection(ground.ballAngle, ground.fielding.fielderAngle[Number]) == Side.Left;
            public FieldingSkills Skills => Script.playerInfo.fieldingSkills;

            /// <summary>How far the nearest other chaser is; float.MaxValue when he chases alone. Asked every frame of a chase.</summary>
            public float NearestTeamMate
            {
                // With team-mates 4 and 7 away the answer is 4. The row itself is skipped, or his
                // distance to himself would make it 0 each time.
                get
                {
                    var nearest = float.MaxValue;
                    for (var other = 0; other < ground.fielding.activeFielderNumber.Count; other++)
                        if (other != row)
                            nearest = MathF.Min(nearest, DistanceTo(ground.fielding.ChaserAt(other)));
                    return nearest;
                }
            }

            public string State
            {
                get => ground.fielding.activeFielderAction[row];
                set => ground.fielding.activeFielderAction[row] = value;
            }

            public string Pickup
            {
                get => ground.fielding.activeFielderPickupDirection[row];
                set => ground.fielding.activeFielderPickupDirection[row] = value;
            }

            public string Family
            {
                get => ground.fielding.activeFielderTypeOfCollection[Number];
                set => ground.fielding.activeFielderTypeOfCollection[Number] = value;
            }

            /// <summary>
            /// The point on the ground that he runs to. The setter drops any height, so the
            /// predicted position of a ball in the air can be passed in as it is.
            /// </summary>
            public Vector3 Marker
            {
                get => ground.fielding.fielderChasePoint[Number].Position;
                set => ground.fielding.fielderChasePoint[Number].Position = value with { Y = 0 };
            }

            /// <summary>
            /// Kept by fielder number, so unlike State and Pickup it outlives ClearChasers.
            /// </summary>
            public bool AfterTheBall
            {
                get => ground.fielding.activeFielderBehavior[Number] == ChasingTheBall;
                set => ground.fielding.activeFielderBehavior[Number] = value ? ChasingTheBall : "";
            }

            public float DistanceTo(Chaser other) => Pitch.Distance(Position, other.Position);
        }

        public readonly List<int> activeFielderNumber = [];

        public readonly List<string> activeFielderAction = [];

        public readonly List<string> activeFielderPickupDirection = [];

        public readonly List<float> activeFielderPerpendicularDistance = [];

        /// <summary>"chase" while a fielder runs after the ball itself and not to a point on its line.</summary>
        public readonly string[] activeFielderBehavior = PerFielder("");

        /// <summary>
        /// Only grows, and is not emptied with the lists, since a view for row 0 serves whoever
        /// fills row 0 next.
        /// </summary>
        private readonly List<Chaser> chaserOfRow = [];

        private IEnumerable<Chaser> Chasers => Enumerable.Range(0, activeFielderNumber.Count).Select(ChaserAt);

        // A chaser is only a view of its row, so one object for each row serves the whole match.
        private Chaser ChaserAt(int row)
        {
            while (chaserOfRow.Count <= row)
                chaserOfRow.Add(new(ground, chaserOfRow.Count));
            return chaserOfRow[row];
        }

        /// <summary>
        /// Each list must gain its entry here, or the later rows would mix one man's action with
        /// another's distance. The third man added gets row 2, whatever his fielder number.
        /// </summary>
        private Chaser AddChaser(int number, float across)
        {
            activeFielderNumber.Add(number);
            activeFielderAction.Add(FielderState.GoForChase);
            activeFielderPickupDirection.Add(PickupStyle.ChasePickup);
            activeFielderPerpendicularDistance.Add(across);
            return ChaserAt(activeFielderNumber.Count - 1);
        }

        private void ClearChasers()
        {
            activeFielderNumber.Clear();
            activeFielderAction.Clear();
            activeFielderPickupDirection.Clear();
            activeFielderPerpendicularDistance.Clear();
        }
    }
}
