namespace Tarlons.Game;

/// <summary>
/// What the score of a ball takes from the ground beside its record: whether the keeper let it by, and whether the
/// umpire gave its runs as byes. The batting device sends its own with the record, so every device marks the strip and
/// changes ends alike, one whose own ball never ended too.
/// </summary>
public readonly record struct BallEnding(bool KeeperMissed, bool Byes)
{
    /// <summary>As it travels: 1 for the keeper's miss, 2 for byes; -1 from a device that does not send it.</summary>
    public int Flags => (KeeperMissed ? 1 : 0) | (Byes ? 2 : 0);

    public static BallEnding? FromFlags(int flags) =>
        flags is >= 0 and <= 3 ? new((flags & 1) != 0, (flags & 2) != 0) : null;
}
