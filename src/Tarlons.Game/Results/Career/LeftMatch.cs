namespace Tarlons.Game;

/// <summary>
/// A wager match that this device was playing when the game ended without its result, as a killed game does. The next
/// start reports it to the server as abandoned, and tells the player what became of it in the words of the result
/// screen that he never saw.
/// </summary>
public static class LeftMatch
{
    /// <summary>In the enciphered store: the user's id and the server's match id, joined by "|".</summary>
    private const string Key = "LeftMatch";

    /// <summary>
    /// In the plain store: the last match that the player was told of. Secrets taken back from their kept copy can
    /// hold a match again that was settled since.
    /// </summary>
    private const string ToldKey = "LeftMatchTold";

    public static void Begin()
    {
        if (
            CONTROLLER.PlayMode == PlayModes.OneAgainstOne
            && CONTROLLER.ServerMatchID != ""
            && !MultiplayerManager.Instance.IsSpectator()
        )
            SecretPrefs.SetString(Key, $"{CONTROLLER.ud_uID}|{CONTROLLER.ServerMatchID}");
    }

    /// <summary>The player has his result, or chose to leave.</summary>
    public static void End() => SecretPrefs.Delete(Key);

    /// <summary>Hands the header and text to tell the player when the server has settled the match against him or for him.</summary>
    public static Routine Settle(Action<string, string> tell)
    {
        if (SecretPrefs.GetString(Key).Split('|') is not [var user, var match])
            yield break;
        if (user != CONTROLLER.ud_uID || Prefs.GetString(ToldKey) == match)
        {
            End();
            yield break;
        }
        var call = new ServerCall("DiscResult").With("mid", match).Silently().Send();
        yield return call;
        // Unheard, it is asked again at the next start.
        if (call.Reply.Outcome is CallOutcome.Offline or CallOutcome.TimedOut or CallOutcome.Failed)
            yield break;
        End();
        if (!call.Reply.IsAnswered)
            yield break;
        var reply = Json.Parse(call.Reply.jsonData)["DiscResult"];
        Prefs.SetString(ToldKey, match);
        SessionLog.MatchSettled(match, reply["matchresult"].Text);
        CONTROLLER.Coins = reply["coins"].IntOr(CONTROLLER.Coins);
        CONTROLLER.SkillRate = reply["SkillRating"].IntOr(CONTROLLER.SkillRate);
        CONTROLLER.PeakSR = reply["Top_SkillRating"].IntOr(CONTROLLER.PeakSR);
        // A game that is gone cannot come back within the countdown, so the player was away for good.
        if (reply["matchresult"].Text == "LOSS")
            tell("YOU LOST", GameOverScreen.LossText(LossReason.AwayTooLong));
        else if (reply["matchresult"].Text == "WON")
            tell("YOU WON", GameOverScreen.WinText(WinReason.Left));
    }
}
