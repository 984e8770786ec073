namespace Tarlons.Game;

// A device that a snapshot set back to the bowler sees the ball that the others played on only in its replay. What it
// saved of a stroke is of the last ball that it saw itself, so the replay plays the stroke that the room holds.
public sealed partial class GroundController
{
    public sealed partial class BattingTopic
    {
        /// <summary>
        /// The replay's stroke is the batting device's, and starts as a watching device starts a live one, until this device
        /// begins a ball of its own.
        /// </summary>
        public bool replayPlaysPublishedStroke { get; private set; }

        /// <summary>
        /// A ball that met the bat is the room's stroke, its contact and its hit. A ball left is a leave. Any other ball is
        /// the room's stroke only if this device heard it written in this ball, as a watching device plays a live one:
        /// the key outlasts the ball, so one not heard may be an earlier ball's.
        /// </summary>
        public void TakeTheStrokeThatWasPlayed()
        {
            if (ground.bowling.deliveryWasBowledHere)
                return;
            replayPlaysPublishedStroke = true;
            var met = Room.GetBallStatus() == BallStatus.ShotSuccess;
            var left = Room.GetRealtimeHashInt(RoomProperty.BallStatusWellLeft, -1) == 1;
            var played = met || (!left && multiplayerOpponentUserGaveShotInput);
            savedShotPlayed = played ? PublishedShot : Shots.Leave;
            savedShotExecutedZPosition = Room.GetRealtimeHashFloat(RoomProperty.ballZPositionWhenUserInput, 0);
            savedBatsmanShotExecutedPosition = ground.batsman.Position;
            TakeTheBlowThatWasTaken();
            if (!met)
                return;
            var contact = Room.Read(RoomProperty.ballHitPosition, Vector3.Zero);
            (ground.savedSummary, savedBallConnectedPosition, savedBallRayCastConnectedZposition) = (
                BallSummary.Connected,
                contact,
                contact.Z
            );
            savedHit = PublishedHit(savedHit);
            saveEdgeCatch = savedHit.ToKeeper;
        }

        /// <summary>
        /// The stroke starts where the batting device chose it, and its clip as late as on a watching device; a leave is
        /// left as the live ball was, when the ball has passed.
        /// </summary>
        private void ReplayPublishedStroke()
        {
            if (!Shots.IsLeave(shotPlayed) && ground.ball.Position.Z >= savedShotExecutedZPosition)
                TriggerStroke();
        }
    }
}
