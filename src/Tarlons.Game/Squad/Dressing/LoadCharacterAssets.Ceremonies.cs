/*
 * Dresses models for the ceremonies: two captains at the toss, and a single player for awards and
 * statistics. The public methods look up a player's record, choose a kit and hand both to Present,
 * which shows the holder, dresses the model and fits the accessories. They all use fielder11, so
 * each call replaces the player shown there before.
 */
using static Tarlons.Game.CONTROLLER;

namespace Tarlons.Game;

// The captains at the toss, and the extra model of the awards and the statistics.
public sealed partial class LoadCharacterAssets
{
    private const int OtherCaptainSlot = 2;

    public int myTeamCaptainIndex,
        oppTeamCaptainIndex;

    /// <summary>On every device the room master's captain is the extra model.</summary>
    public void loadCaptainsAppearance(bool isMasterClient)
    {
        // Team 0 is the device's own side. On a guest's device the pair is (1, 0), so
        // myTeamCaptainIndex then holds the master's captain, out of team 1.
        var (masterSide, otherSide) = isMasterClient ? (0, 1) : (1, 0);
        myTeamCaptainIndex = CaptainOf(masterSide);
        oppTeamCaptainIndex = CaptainOf(otherSide);
        Present(fielder11, LookOf(masterSide, myTeamCaptainIndex), InColoursOf(masterSide, BattingKit));
        Present(fielder[OtherCaptainSlot], LookOf(otherSide, oppTeamCaptainIndex), InColoursOf(otherSide, BowlingKit));
    }

    /// <param name="headRef">The extra model's holder; null stands for it too.</param>
    public void loadSinglePlayerApperance(
        string goName,
        Node? headRef,
        Node? tattooRef,
        int teamIndex,
        int playerIndex,
        bool isKeeper
    )
    {
        // For a keeper the given index gives way to the first player marked as one. If nobody is
        // marked, FindIndex returns -1 and the given index stands.
        if (
            isKeeper
            && Array.FindIndex(PlayingTeamList[teamIndex].PlayerList, player => player.isKeeper) is >= 0 and var keeper
        )
            playerIndex = keeper;
        Present(fielder11, LookOf(teamIndex, playerIndex), InColoursOf(teamIndex, BattingKit), headRef, tattooRef);
    }

    /// <param name="playerIndex">Into the whole squad.</param>
    public void loadPlayerOfTheSeriesApperance(Node? headRef, Node? tattooRef, int teamIndex, int playerIndex)
    {
        // The copy made by "with" drops name and number for this showing only; the source record
        // keeps them.
        var look = RecordFor(TotalSquadList[teamIndex].PlayerList[playerIndex]) with { Name = null, Number = null };
        Present(fielder11, look, InColoursOf(teamIndex, BattingKit), headRef, tattooRef);
    }

    /// <summary>
    /// FindIndex gives -1 when nobody is marked as captain, and Max turns that into 0, the first
    /// player.
    /// </summary>
    private static int CaptainOf(int teamIndex) =>
        Math.Max(0, Array.FindIndex(PlayingTeamList[teamIndex].PlayerList, player => player.isCaptain));

    private void Present(Cricketer model, _customize look, Material kit, Node? headRef = null, Node? tattooRef = null)
    {
        tattooRef?.SetActive(true);
        // Clears what hung there for the last player, since the same holder may be used again.
        tattooRef?.DestroyChildren();
        (headRef ?? model.Holder).SetActive(true);
        Dress(model, look, kit);
        PlaceAccessories(model, look, covered: false, headRef);
    }
}
