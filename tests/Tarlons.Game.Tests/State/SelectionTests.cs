/*
 * Checks how a squad is sorted for display and how the best man for a role is picked from a pool.
 * Players come from a small factory that sets just what the two methods are tested on.
 */
using static Tarlons.Game.TarlonsJsonReader;

namespace Tarlons.Game.Tests;

public sealed class SelectionTests
{
    [Fact]
    public void TheElevenComesFirstByRoleAndStrengthAndTheBenchAfterByWhatItIsDoing()
    {
        // Ben and Ash are equal in role and skill, so the lower id goes first. On the bench, Dev
        // in training and Gus in recovery come before the idle men, and there Fin precedes the
        // stronger Eli because role counts before skill.
        PlayerInfo[] squad =
        [
            Player("Ash", 7, "Batsman", 30, inEleven: true),
            Player("Ben", 3, "Batsman", 30, inEleven: true, training: "2024-05-01 10:30:00"),
            Player("Cal", 1, "Bowler", 50, inEleven: true),
            Player("Dev", 2, "Bowler", 90, training: "2024-05-01 10:30:00"),
            Player("Eli", 9, "All-Rounder", 10),
            Player("Fin", 4, "Batsman", 5),
            Player("Gus", 5, "Batsman", 60, recovery: "2024-05-01 12:00:00"),
        ];

        Assert.Equal(
            ["Ben", "Ash", "Cal", "Dev", "Gus", "Fin", "Eli"],
            SortPlayersList(squad).Select(player => player.PlayerName)
        );
    }

    [Theory]
    [InlineData(PlayerRoles.AllRounder, 5, "Bat")]
    [InlineData(PlayerRoles.AllRounder, 4, "Bowl3")]
    [InlineData(PlayerRoles.Batsman, 0, "Bat")]
    [InlineData(PlayerRoles.Bowler, 3, "Bowl3")]
    public void AMissingRoleIsFilledFromTheNearestOne(int role, int bowlers, string best)
    {
        // The batsman is the weakest in the pool, so strength cannot explain his choice. With no
        // all-rounder to be had, five bowlers lead to the batsman and four to the best bowler.
        var pool = Enumerable
            .Range(1, bowlers)
            .Select(n => Player($"Bowl{n}", 10 + n, "Bowler", n == 3 ? 40 : 20))
            .Append(Player("Bat", 20, "Batsman", 10));

        Assert.Equal(best, GetBestPlayer([.. pool], role).PlayerName);
        // An empty pool gives a PlayerInfo without a BatsmanList, not null, so that is what a
        // caller has to test.
        Assert.Null(GetBestPlayer([], role).BatsmanList);
    }

    private static PlayerInfo Player(
        string name,
        int pid,
        string role,
        int skill,
        bool inEleven = false,
        string training = "0",
        string recovery = "0"
    ) =>
        new()
        {
            PlayerName = name,
            playerType = role,
            TotalSkill = skill,
            trainingTime = training,
            recoveryTime = recovery,
            BatsmanList = new() { pid = pid, playingXI = inEleven ? "1" : "0" },
        };
}
