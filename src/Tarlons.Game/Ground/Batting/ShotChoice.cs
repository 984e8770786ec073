using static Tarlons.Game.BallLength;

namespace Tarlons.Game;

/// <summary>Picks the stroke that plays a ball of a given line and length in the direction that the batsman chose.</summary>
public sealed partial class ShotChoice(BallAtCrease ball, bool power)
{
    public const int Defence = -1;

    /// <summary>The directions of the field sectors 1 to 10, for a right-hander.</summary>
    private static readonly int[] SectorDirections = [1, 2, 3, 4, 5, Defence, -5, -4, -3, -2];

    private float Line => ball.Offset;
    private BallLength Length => ball.Length;
    private bool Spin => ball.Style == BowlerStyle.Spin;
    private bool Fast => ball.Style == BowlerStyle.Fast;
    private bool AtChest => ball.Height is >= 1.35f and < 1.6f;
    private bool FastAtChest => Fast && AtChest;
    private bool CanCharge => Line is >= -0.15f and <= 0.2f;

    /// <summary>
    /// A sector's direction as the batsman sees it: 1 straight, 2 to 5 round his off side, -2 to -5 round his leg
    /// side, -1 defence, 0 none.
    /// </summary>
    public static int DirectionOf(int sector, bool rightHanded)
    {
        if (sector < 1 || sector > SectorDirections.Length)
            return 0;
        var direction = SectorDirections[sector - 1];
        return rightHanded || Math.Abs(direction) == 1 ? direction : -direction;
    }

    /// <summary>The stroke's clip, or null when the direction names none.</summary>
    public string? For(int direction) =>
        direction switch
        {
            1 => Straight(),
            2 => MidOff(),
            3 => Cover(),
            4 => Point(),
            5 => ThirdMan(),
            Defence => Block(),
            -2 => MidOn(),
            -3 => MidWicket(),
            -4 => SquareLeg(),
            -5 => FineLeg(),
            _ => null,
        };

    /// <summary>A draw from 0 to <paramref name="max"/>, both included.</summary>
    private static int Roll(int max) => Dice.Range(0, max + 1);

    private string Straight()
    {
        if (power)
        {
            return CanCharge ? "DownTheTrackStraightSlog"
                : Line >= 0.5f ? "LoftedStraightDrive"
                : "StraightSlog";
        }
        if (!ball.IsFull)
            return "BackFootStraightDrive";
        return Spin && Roll(4) >= 2 ? "DownTheTrackSpin_StraightDrive" : "StraightDrive";
    }

    private string Block()
    {
        if (!ball.IsFull)
            return Shots.BackFootDefense;
        return Length == Yorker && Line is >= -0.1f and <= 0.1f && Roll(19) >= 18
            ? "DownTheTrackDefensiveShot"
            : Shots.FrontFootDefense;
    }
}
