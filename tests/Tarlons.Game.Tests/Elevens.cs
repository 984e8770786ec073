namespace Tarlons.Game.Tests;

/// <summary>Playing elevens with nothing but their places, for tests that put a match's sides in place by hand.</summary>
internal static class Elevens
{
    public static PlayingTeamInfo Blank() =>
        new()
        {
            PlayerList =
            [
                .. Enumerable
                    .Range(0, 11)
                    .Select(index => new PlayerInfo
                    {
                        fixedIndex = index,
                        BatsmanList = new(),
                        BowlerList = new(),
                    }),
            ],
        };
}
