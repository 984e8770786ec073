/*
 * Gathers what one device shows of an appeal into a SeenReview that the caller passes in after
 * each frame. Follow reads the ground's state and leaves the tracking panel to FollowTracking;
 * whatever is off the screen keeps its earlier value. ReviewsLeft stands apart, giving ReviewBook
 * the room's counts to compare.
 */
using static Tarlons.Lab.BallWatcher;

namespace Tarlons.Lab;

/// <summary>Writes down what a device shows of appeals. It runs in that device's world, after each frame.</summary>
internal static class ReviewWatcher
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>
    /// The book's counts stay at 0 or 1, so -1 fails its comparison.
    /// </summary>
    public static int ReviewsLeft(bool batting) =>
        MultiplayerManager.Instance.Read(
            batting ? RoomProperty.battingTeamDRSCount : RoomProperty.bowlingTeamDRSCount,
            -1
        );

    /// <summary>True while an appeal, or what follows from it, is on the screen.</summary>
    public static bool Follow(SeenReview seen)
    {
        if (Ground.fielder10Action == BowlerAction.WaitForLbwResult)
            seen.GivenOut = Ground.batting.LBW;
        // Once seen, an offer stays recorded after its tab closes.
        seen.Offered |= Ground.drsPanelScript.DRSTab.ActiveInHierarchy;
        FollowTracking(seen, Ground.drsResultScript);
        if (Ground.umpiring.checkForDigitalCam() && Ground.presentation.digitalScreen.ActiveSelf)
            seen.Board =
                Ground.presentation.digitalScreenRenderer.Material.Texture
                == Resources.Load<Texture>("DisplayContent/Out");
        var referred =
            Ground.keeper.savedStumping || (Ground.running.tightRunoutCall && Ground.running.runOutMadeBy == "bowler");
        return (referred || Ground.batting.savedLbwAppeal) && !CONTROLLER.currentBallUpdateToDateBase;
    }

    private static void FollowTracking(SeenReview seen, DRSResult panel)
    {
        if (panel.pitchGO.ActiveInHierarchy)
            seen.Finding = panel.pitchText.Text;
        if (!panel.wicketGO.ActiveInHierarchy)
            return;
        // Written after the pitch row, so the wicket row wins when both are up.
        seen.Finding = panel.wicketText.Text;
        var judged = new Vector3(Ground.ballSpotAtStump.Position.X, Ground.ballHeightAtStump, Pitch.Stumps);
        // Overwritten each frame while the row is up, so the last frame's distance stands.
        seen.DrawnOffBy = Vector3.Distance(judged, Ground.ball.Position);
    }
}
