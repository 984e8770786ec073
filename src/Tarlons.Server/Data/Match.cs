namespace Tarlons.Server;

/// <summary>A wager match between two users.</summary>
[Index(nameof(RoomName))]
internal sealed class Match
{
    public long Id { get; set; }
    public string RoomName { get; set; } = "";
    public int Overs { get; set; }
    public DateTime StartedAt { get; set; }

    /// <summary>
    /// One of too many matches between the same two in a day: it takes no fee and pays no prize, earnings or rating, and
    /// counts for nothing in either career.
    /// </summary>
    public bool PlayedForNothing { get; set; }

    /// <summary>The last moment at which it can have been played: its result, or its two players' parting if earlier.</summary>
    public DateTime? EndedAt { get; set; }
    public string ResultText { get; set; } = "";
    public List<Seat> Seats { get; set; } = [];
}

internal enum Outcome
{
    Open,
    Won,
    Lost,
    Tied,

    /// <summary>Never played, or never reported on; the fees were given back.</summary>
    Void,
}

/// <summary>One user's side of a match: his terms, and what he has been paid. It outlives a deleted account.</summary>
[PrimaryKey(nameof(MatchId), nameof(AccountId))]
[Index(nameof(AccountId), nameof(Outcome))]
[Index(nameof(AccountId), nameof(Outcome), nameof(StartedAt), nameof(PlayedForNothing))]
[Index(nameof(AccountId), nameof(MatchId))]
[Index(nameof(AccountId), nameof(StartedAt))]
[Index(nameof(AccountId), nameof(DisputedAt))]
[Index(
    nameof(AccountId),
    nameof(OpponentId),
    nameof(StartedAt),
    nameof(PlayedForNothing),
    nameof(Outcome),
    nameof(MatchId)
)]
internal sealed class Seat
{
    public long MatchId { get; set; }
    public Match Match { get; set; } = null!;
    public long AccountId { get; set; }

    /// <summary>
    /// When the match began, kept with the user's seat as well, so that his matches of a day are found by their time
    /// without reading every match that he has ever played.
    /// </summary>
    public DateTime StartedAt { get; set; }

    /// <summary>
    /// The account in the match's other seat, and whether the match is played for nothing, kept with the user's seat as
    /// well, so that the matches of a pair in a day are counted from the pair's seats alone.
    /// </summary>
    public long OpponentId { get; set; }

    /// <inheritdoc cref="Match.PlayedForNothing"/>
    public bool PlayedForNothing { get; set; }
    public string UserName { get; set; } = "";
    public int RatingBefore { get; set; }
    public bool Ranked { get; set; }
    public int Room { get; set; }
    public int Fee { get; set; }
    public int Prize { get; set; }

    /// <summary>The weekend tournament that the match counts for, or 0.</summary>
    public int Tournament { get; set; }
    public int Stage { get; set; }

    /// <summary>The user's game has reached the ground.</summary>
    public bool Begun { get; set; }

    /// <summary>What the user's game said of the match: won, lost or tied; open while it has said nothing.</summary>
    public Outcome Reported { get; set; }

    /// <summary>When the user's game gave its word; none for a word given before this was kept.</summary>
    public DateTime? SaidAt { get; set; }

    /// <summary>
    /// When the match, one that counted, was called off as the two games' words on it disagreed; none for any other.
    /// Kept on the seat, so that the user's disputes of a day are found by their time and nothing else of his is read.
    /// </summary>
    public DateTime? DisputedAt { get; set; }

    /// <summary>What the match came to for the user, once it is settled.</summary>
    public Outcome Outcome { get; set; }
    public int CoinsEarned { get; set; }
    public int TokensEarned { get; set; }
    public bool StatsReported { get; set; }

    /// <summary>
    /// The counted fields of the figures that the user's game reported, as a form, while the match waits for its result,
    /// which counts them in the career unless the match is called off.
    /// </summary>
    public string? Figures { get; set; }

    /// <summary>
    /// The missions that the user's figures meet only with a win, while the match waits for its result; figures
    /// reported now wait whole, in <see cref="Figures"/>.
    /// </summary>
    public int MissionsIfWon { get; set; }

    /// <summary>The user's claim has come; it is paid at once if the match has its result, or else with the result.</summary>
    public bool EarningsPaid { get; set; }

    /// <summary>What a claim that came before the result asked for, until the result pays it.</summary>
    public int ClaimedCoins { get; set; }
    public int ClaimedTokens { get; set; }

    public Seat Opponent() => Match.Seats.Single(seat => seat != this);
}

/// <summary>A match in a silver or gold room. It has no stakes.</summary>
[Index(nameof(RoomName))]
internal sealed class HostedMatch
{
    public long Id { get; set; }
    public string RoomName { get; set; } = "";
    public string Title { get; set; } = "";
    public long StarterId { get; set; }
    public long? HostId { get; set; }
    public long FirstPlayerId { get; set; }
    public long SecondPlayerId { get; set; }
    public DateTime StartedAt { get; set; }
    public string? ResultText { get; set; }
}
