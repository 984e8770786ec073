namespace Tarlons.Game;

// A device that a snapshot set back to the bowler saved nothing of what the ball that the others played on hit, so its
// replay takes the pads, the stumps and the umpire's verdict from the room.
public sealed partial class GroundController
{
    public sealed partial class BattingTopic
    {
        /// <summary>The batting device's deflection off the pads, until the replayed ball meets them.</summary>
        public int? publishedPadDeflection { get; private set; }

        /// <summary>
        /// A ball on the pads meets the part of the body, at the point, that the batting device published, and the appeal
        /// and the verdict are the umpire's: the batting device writes a verdict only when an appeal was drawn, and each
        /// ball begins with none. A ball that hit the stumps meets them where a watching device's does.
        /// </summary>
        private void TakeTheBlowThatWasTaken()
        {
            switch (Room.GetBallStatus())
            {
                case BallStatus.OnPads:
                    var verdict = Room.GetRealtimeHashInt(RoomProperty.isLBW, NoVerdict);
                    savedPadCollider = FindBodyCollider(Room.GetRealtimeHashInt(RoomProperty.bodyColliderIndex, 1));
                    (ground.savedSummary, savedBallRayCastConnectedZposition) = (
                        BallSummary.OnPads,
                        Room.Read(RoomProperty.ballHitPosition, Vector3.Zero).Z
                    );
                    publishedPadDeflection = Room.GetRealtimeHashInt(RoomProperty.ballDeflectionAngleFromPads, 0);
                    // A replay that looks for an edge first turns to the appeal when it has found none.
                    savedLbwAppeal = verdict != NoVerdict && !ground.savedUltraEdgeAppeal;
                    savedLBW = verdict == 1;
                    ground.reviews.TakeTheUmpiresDecision(verdict == 1);
                    break;
                case BallStatus.Bowled:
                    (ground.savedSummary, savedBallRayCastConnectedZposition) = (BallSummary.Bowled, StumpsFront);
                    break;
            }
        }

        /// <summary>The replayed ball that no appeal follows leaves the pads as the live one left them.</summary>
        private void TakeThePublishedDeflection()
        {
            if (publishedPadDeflection is not { } deflection)
                return;
            savedBallAngleAfterHittingPads = ground.ballAngle + 180 + deflection;
            publishedPadDeflection = null;
        }
    }
}
