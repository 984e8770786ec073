using Tarlons.Realtime;

namespace Tarlons.Game.Tests;

public sealed class SnapshotTests : InAWorld
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    [Fact]
    public void Figures_land_on_the_right_batsmen_of_a_member_that_missed_a_change_of_order()
    {
        StartMatch();
        SwapOpenerAndNumberFive();
        CONTROLLER.PlayingTeamList[0].PlayerList[0].BatsmanList.RunsScored = 34;
        (CONTROLLER.TeamList[0].currentMatchScores, CONTROLLER.isFreeHitBall, CONTROLLER.BowlerSide) = (
            51,
            true,
            "left"
        );
        var sent = new MultiplayerGameData();
        sent.SaveData();

        StartMatch();
        var received = sent.Serialize().Deserialize<MultiplayerGameData>();
        Assert.True(received.IsWhole());
        received.LoadData(SwapOpenerAndNumberFive);

        Assert.Equal(
            4,
            CONTROLLER.PlayingTeamList[0].PlayerList.Single(player => player.BatsmanList.RunsScored == 34).fixedIndex
        );
        Assert.Equal(
            (51, true, "left"),
            (CONTROLLER.TeamList[0].currentMatchScores, CONTROLLER.isFreeHitBall, CONTROLLER.BowlerSide)
        );
    }

    [Fact]
    public void A_member_rebuilt_from_a_snapshot_has_both_columns_of_a_dismissal()
    {
        StartMatch();
        var dismissed = CONTROLLER.PlayingTeamList[1].PlayerList[3].BatsmanList;
        (dismissed.Status, dismissed.Status1) = ("c Kelkar", "b Jaskar");
        var sent = new MultiplayerGameData();
        sent.SaveData();

        StartMatch();
        sent.Serialize().Deserialize<MultiplayerGameData>().LoadData();

        var loaded = CONTROLLER.PlayingTeamList[1].PlayerList[3].BatsmanList;
        Assert.Equal(("c Kelkar", "b Jaskar"), (loaded.Status, loaded.Status1));
    }

    [Fact]
    public void A_snapshot_that_would_fail_half_way_is_known_beforehand()
    {
        Action<MultiplayerGameData>[] damages =
        [
            data => data.controllerGameData.Remove("StrikerIndex"),
            data => data.controllerGameData["myTeamIndex"] = 2,
            data => data.oppteamDataCarrier = null!,
            data => data.oppTeamDataCarriers[10].playerData.Clear(),
        ];
        Assert.All(damages, damage =>
        {
            var data = new MultiplayerGameData();
            damage(data);
            Assert.False(data.IsWhole());
        });
    }

    [Fact]
    public void A_peers_damaged_bytes_are_refused_with_an_error_that_the_room_catches()
    {
        var whole = new MultiplayerGameData().Serialize();
        Assert.Throws<InvalidCastException>(() =>
            new TarlonsPlayerSkillInfo().Serialize().Deserialize<MultiplayerGameData>()
        );
        var dice = new Random(7);
        for (var trial = 0; trial < 2000; trial++)
        {
            var bytes = whole[..dice.Next(whole.Length + 1)];
            for (var flips = dice.Next(4); flips > 0 && bytes.Length > 0; flips--)
                bytes[dice.Next(bytes.Length)] = (byte)dice.Next(256);
            try
            {
                _ = bytes.Deserialize<MultiplayerGameData>()?.IsWhole();
            }
            catch (Exception error)
                when (error
                        is MemoryPack.MemoryPackSerializationException
                            or InvalidCastException
                            or ArgumentException
                            or OverflowException
                ) { }
        }
    }

    /// <summary>
    /// A member that has fallen behind is brought level only by a package that can be read to its end; anything else
    /// leaves him as he was, still waiting. His ground is never touched (there is none here, so touching it would throw).
    /// </summary>
    [Fact]
    public void A_package_that_cannot_be_read_leaves_the_member_who_waits_for_it_as_he_was()
    {
        var damaged = new MultiplayerGameData();
        damaged.controllerGameData.Remove("StrikerIndex");
        var whole = new MultiplayerGameData().Serialize();
        var order = Enumerable.Range(0, 11).ToArray();
        (byte[] Data, int[] Order)[] packages =
        [
            (whole[..(whole.Length / 2)], order),
            (new TarlonsPlayerSkillInfo().Serialize(), order),
            (damaged.Serialize(), order),
            (whole, [0, 1, 2]),
            (whole, [.. order[..10], 0]),
        ];
        World.Provide<IRealtimeTransport>(new NoService());
        var net = MultiplayerManager.Instance;
        var kept = net.gameDataBase;
        var (playsOnline, mode) = (CONTROLLER.PLAYMULTIPLAYER, CONTROLLER.PlayMode);
        try
        {
            foreach (
                var (playMode, isSpectator) in new[] { (PlayModes.Hosted, true), (PlayModes.TwoAgainstTwo, false) }
            )
            {
                (CONTROLLER.PLAYMULTIPLAYER, CONTROLLER.PlayMode) = (true, playMode);
                net.roomInfo = new()
                {
                    ReSynchSpec = true,
                    UpdateCurrentBallEventState = UpdateCurrentBallState.NotUpdated,
                };
                net.tarlonsPlayer = new()
                {
                    userType = isSpectator ? TarlonsUserType.Spectator : TarlonsUserType.P1,
                    PlayerType = isSpectator ? TarlonPlayerType.Spectator : TarlonPlayerType.Player,
                    connectionStatus = TarlonsPlayeState.reconnecting,
                };
                foreach (var (data, battingOrder) in packages)
                {
                    if (isSpectator)
                        net.AppLyNewDataForSpectator(2, data, battingOrder, 1, 0, 0, 2, false);
                    else
                        net.AppLyNewDataForPlayer2v2(data, battingOrder, 1, 0, 0, 2, false, 2);
                    Assert.Same(kept, net.gameDataBase);
                    Assert.Equal(TarlonsPlayeState.reconnecting, net.tarlonsPlayer.connectionStatus);
                    Assert.Equal(
                        (true, UpdateCurrentBallState.NotUpdated),
                        (net.roomInfo.ReSynchSpec, net.roomInfo.UpdateCurrentBallEventState)
                    );
                }
            }
        }
        finally
        {
            (CONTROLLER.PLAYMULTIPLAYER, CONTROLLER.PlayMode) = (playsOnline, mode);
        }
    }

    private sealed class NoService : IRealtimeTransport
    {
        public ILink Open() => throw new InvalidOperationException("This device is never to go online.");
    }

    private static void StartMatch()
    {
        (CONTROLLER.myTeamIndex, CONTROLLER.opponentTeamIndex, CONTROLLER.isFreeHitBall, CONTROLLER.BowlerSide) = (
            0,
            1,
            false,
            "right"
        );
        CONTROLLER.TeamList = [new(), new()];
        CONTROLLER.PlayingTeamList = [Elevens.Blank(), Elevens.Blank()];
    }

    private static void SwapOpenerAndNumberFive()
    {
        var players = CONTROLLER.PlayingTeamList[0].PlayerList;
        (players[0], players[4]) = (players[4], players[0]);
    }
}
