/*
 * Presses random viewing buttons during a match, resting up to five seconds between turns. It
 * picks only from listed controls that the hand finds at that moment, so a turn may press nothing.
 */
namespace Tarlons.Lab;

/// <summary>A spectator who cannot leave his buttons alone: whatever the match is doing, he presses one every few seconds.</summary>
public sealed class SpectatorBot : Bot
{
    private const float LongestRest = 5;
    private const float ResyncShare = 0.02f;

    private static readonly string[] Buttons =
    [
        "Cameras",
        "BROADCAST",
        "STRIKER",
        "BOWLER",
        "BALL",
        "STUMPS",
        "AUTO",
        "BATTING",
        "BOWLING",
        "OVERS",
        "WAGON WHEEL",
        "DELIVERIES",
        "Full screen",
        "Leave full screen",
        "Clear view",
        "SKIP",
        "CONTINUE",
    ];

    protected override void Act()
    {
        Rest(Random.NextSingle() * LongestRest);
        // A control matches by its text or by its node's name.
        var offered = Hand
            .Controls.Where(it => Buttons.Contains(it.Text) || Buttons.Contains(it.Box.Node.Name))
            .ToArray();
        // About one turn in fifty tries this instead, even when no listed button is offered.
        if (Random.NextSingle() < ResyncShare)
            Hand.TryClick("RESYNC");
        else if (offered.Length > 0)
            Hand.ClickAt(offered[Random.Next(offered.Length)].Point);
    }
}
