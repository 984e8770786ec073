namespace Tarlons.Game;

/// <summary>One match of the user's history. Both ratings are those from before it.</summary>
public sealed class PastMatch(Json entry)
{
    public const string Won = "WON";
    public const string Lost = "LOSS";

    public string Date => entry["date"].Text;
    public string Time => entry["time"].Text;
    public string MatchType => entry["matchType"].Text.ToUpperInvariant();
    public bool IsRanked => MatchType == "R";
    public string UserID => entry["user_id"].Text;
    public string UserName => entry["username"].Text;
    public int MySR => entry["myskill"].Int;
    public int OppSR => entry["opponentskill"].Int;
    public string Details => entry["details"].Text;
    public string Coins => Earning(0);
    public string Tokens => Earning(1);

    /// <summary>Anything but <see cref="Won"/> and <see cref="Lost"/> is a tie.</summary>
    public string Result => entry["matchresult"].Text;

    /// <summary>The opponent is a friend, or has been asked to be one.</summary>
    public bool FriendOrNot { get; set; } = entry["friend"].Bool;

    public int RatingChange =>
        Result switch
        {
            _ when !IsRanked => 0,
            Won => Rating.Changes(MySR, OppSR, IsOneOver).Gain,
            Lost => Rating.Changes(OppSR, MySR, IsOneOver).Loss,
            _ => Rating.TieGain,
        };

    /// <summary>The result, over the change of rating if there was one.</summary>
    public string Verdict => Result.ToUpperInvariant() + (RatingChange == 0 ? "" : $"\n{RatingChange:+0;-0}");

    private bool IsOneOver => entry["overs"].Int == 1;

    private string Earning(int index) => entry["earnings"].Text.Split('|').ElementAtOrDefault(index) ?? "0";
}
