namespace Tarlons.Game;

/// <summary>Values of <see cref="InterruptTimeStop.InteruptType"/>: why this device lost without finishing the match.</summary>
public static class LossReason
{
    public const int NoInput = 3;
    public const int RepeatedInterruptions = 4;
    public const int TooManyExtras = 5;
    public const int AwayTooLong = 6;
    public const int Internet = 7;

    /// <summary>Two against two: this device's partner stayed away, and the side forfeits with him.</summary>
    public const int PartnerAwayTooLong = 8;

    /// <summary>Two against two: the turn timer ran out on this device's partner once too often.</summary>
    public const int PartnerNoInput = 9;

    /// <summary>Two against two: this device's partner went to the background too often.</summary>
    public const int PartnerInterrupted = 10;

    /// <summary>Two against two: the side's extras passed the limit in an over that this device's partner bowled.</summary>
    public const int PartnerTooManyExtras = 11;
}

/// <summary>Values of <see cref="GameOverScreen.WinType"/>: what the opponent did.</summary>
public static class WinReason
{
    public const int Left = -1;
    public const int TooManyExtras = 0;
    public const int Inactive = 1;
    public const int AwayTooLong = 2;
}

/// <summary>What <see cref="InterruptTimeStop.ShowMe"/> is asked to show.</summary>
public static class InterruptCase
{
    public const int OpponentAway = -1;
    public const int OpponentLeftLobby = 0;
    public const int OpponentLeftSearch = 1;
    public const int Won = 2;
    public const int Lost = 3;
    public const int WinIsShowing = 4;
    public const int TooManyExtras = 5;
    public const int SeatAway = 6;
}
