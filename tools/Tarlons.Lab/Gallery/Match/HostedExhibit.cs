/*
 * Follows a gold room from its form to the start of its match, after the hosted lobby scenario has
 * been played. The first device hosts; six guests join, the host drags one card and puts it back,
 * then gives out the places, and the match is started from the lobby. Who sits where decides which
 * device is pictured at the end.
 */
namespace Tarlons.Lab;

/// <summary>The pages of hosted rooms, and a full gold room in windows of three shapes.</summary>
public sealed class HostedExhibit : Exhibit
{
    private static readonly string[] Guests = ["Esha", "Farid", "Gita", "Hari", "Imran", "Jaya"];

    public override string Name => "hosted";
    public override Wing Wing => Wing.Pages;

    public override void Play(Simulation lab)
    {
        new HostedLobby().Play(lab);
        var host = lab.Devices[0];
        host.OpenRoomForm("GOLD");
        var usual = host.World.ScreenSize;
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080) })
        {
            host.World.ScreenSize = new(width, height);
            host.Shot($"gold-form-{width}");
        }
        // The form was only resized for its pictures; the room is created in the window's first
        // shape.
        host.World.ScreenSize = usual;
        host.CreateHostedRoom("cup2");
        var guests = Array.ConvertAll(Guests, lab.AddDevice);
        foreach (var guest in guests)
        {
            guest.ReachHub();
            guest.JoinHostedRoom("cup2");
        }
        host.Shot("lobby-crowded");
        LiftByHandle(lab, host, guests[0].Card(), HostedSteps.FirstSeat);

        string[] places =
        [
            HostedSteps.FirstSeat,
            HostedSteps.SecondSeat,
            .. Enumerable.Repeat(HostedSteps.Spectators, 3),
        ];
        // Dealt from the last guest backwards: Jaya and Imran get the seats, Hari, Gita and Farid
        // become spectators. Zip stops after five places, so Esha is not moved.
        foreach (var (guest, place) in guests.Reverse().Zip(places))
            host.MoveMember(guest, place);
        lab.Run(20);
        foreach (var (width, height) in new[] { (1024, 768), (2560, 1080), (1366, 768) })
        {
            host.World.ScreenSize = guests[1].World.ScreenSize = new(width, height);
            host.Shot($"lobby-{width}");
            guests[1].Shot($"joined-{width}");
        }

        host.Click("NEXT");
        host.Expect("The match is about to start");
        lab.Run(3);
        host.Shot("versus");

        // The last guest was given the first seat, so this device plays in the match.
        var player = guests[^1];
        player.Expect("Fielding", 240);
        lab.Run(1.5f);
        player.Shot("intro");
    }

    /// <summary>A card held by the grip at its left end, over a place, and then put back.</summary>
    private static void LiftByHandle(Simulation lab, Device host, string card, string place)
    {
        var grip = host.Locate(card) - new Vector2(220, 0);
        var over = host.Locate(place);
        host.Hand.PressAt(grip);
        // The float divisor keeps the fraction from rounding down to 0; the steps run from 1/30 to
        // exactly 1, over the place.
        for (var step = 1; step <= 30; step++)
            host.Hand.MoveTo(Vector2.Lerp(grip, over, step / 30f));
        lab.Run(1);
        host.Shot("dragging-by-handle");
        // Carried back before the release, so the card is let go where it was picked up and not
        // over the seat.
        host.Hand.MoveTo(grip);
        lab.Run(0.5f);
        host.Hand.Release();
        lab.Run(0.5f);
    }
}
