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
        host.CreateHostedRoom("full");
        var guests = Array.ConvertAll(Guests, lab.AddDevice);
        foreach (var guest in guests)
        {
            guest.ReachHub();
            guest.JoinHostedRoom("full");
        }
        host.Shot("lobby-crowded");

        string[] places =
        [
            HostedSteps.FirstSeat,
            HostedSteps.SecondSeat,
            .. Enumerable.Repeat(HostedSteps.Spectators, 3),
        ];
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

        var player = guests[^1];
        player.Expect("Fielding", 240);
        lab.Run(1.5f);
        player.Shot("intro");
    }
}
