using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

/// <summary>
/// The ground of a one-against-one match, built as its scene builds it but never started, on the device that bats.
/// A test calls the ground's own steps; the records that it settles are kept in place of being scored.
/// </summary>
public abstract class OnTheGround : InAWorld
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    protected const int Striker = 3;
    protected const int Bowler = 7;

    protected readonly GroundController ground;
    protected readonly List<BallRecord> scored = [];

    /// <param name="rooms">The device's way to a room service; none, and it never leaves the ground's own company.</param>
    protected OnTheGround(IRealtimeTransport? rooms = null)
    {
        if (rooms is not null)
            World.Provide(rooms);
        CONTROLLER.StartMatch();
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex) = (0, 1);
        (CONTROLLER.BattingTeamIndex, CONTROLLER.BowlingTeamIndex, CONTROLLER.BatTeamIndex) = (0, 1, 0);
        (CONTROLLER.BowlTeamIndex, CONTROLLER.StrikerIndex, CONTROLLER.CurrentBowlerIndex) = (1, Striker, Bowler);
        CONTROLLER.PlayMode = PlayModes.OneAgainstOne;
        CONTROLLER.PLAYMULTIPLAYER = true;
        CONTROLLER.TeamList = [new(), new()];
        CONTROLLER.PlayingTeamList = [Elevens.Blank(), Elevens.Blank()];
        World.Build(() => GroundScene.Build(CONTROLLER.Playing));
        ground = Scenes.Find<GroundController>()!;
        ground.ballScorer = scored.Add;
        ground.battingBy = PlayedBy.User;
        Assert.True(GroundController.IsBattingDevice);
    }

    protected static BallRecord Record(int valid, int faced, int runs, int extras, bool boundary = false) =>
        new(valid, faced, runs, extras, Striker, 0, 0, Bowler, 0, 0, boundary);
}
