namespace Tarlons.Lab;

/// <summary>What a device's result page reads. It runs in that device's copy of the game.</summary>
internal static class ResultSightings
{
    /// <summary>The verdict, the margin and both sides' scores, each quoted.</summary>
    public static string Reads()
    {
        var page = MultiplayerManager.Instance.GameModelScript.GameOverScreenScript;
        string[] texts =
        [
            page.WinOrLostStatus.Text,
            page.MatchText.Text,
            page.MyTeam.Score.Text,
            page.Opponent.Score.Text,
        ];
        return string.Join(" ", texts.Where(text => text != "").Select(text => $"\"{text}\""));
    }
}
