namespace Tarlons.Game.Tests;

public class PlatformTests : InAWorld
{
    [Theory]
    [InlineData("http://host/tarlons/shareroom.php?HvQuery=bcdfgh%7C2v2", "bcdfgh|2v2")]
    [InlineData("http://host/tarlons/shareroom.php?HvQuery=bcdfgh|Esports&from=chat", "bcdfgh|Esports")]
    [InlineData(" bcdfgh ", "bcdfgh|CAF")]
    [InlineData("", "")]
    public void A_link_or_a_code_names_a_room_and_its_kind(string link, string room) =>
        Assert.Equal(room, NativeHelper.RoomOf(link));

    [Fact]
    public void Only_running_trainings_are_reminded_of_and_only_while_the_game_is_away()
    {
        (CONTROLLER.SkillRate, CONTROLLER.timeDifference) = (0, 0);
        var manager = new Node("Reminders").Add<LocalNotificationsManager>();
        Run(0.1f);
        manager.AddTrainingNotification(Trainee(1, "Ben", hoursLeft: 1));
        manager.AddTrainingNotification(Trainee(2, "Gus", hoursLeft: -1));
        manager.AddTrainingNotification(Trainee(1, "Eli", hoursLeft: 2));
        manager.ScriptingGeneralNotificationDailyClaim();

        World.SetPaused(true);
        Assert.Equal(
            ["Your daily bonus is ready.Claim Now!", "ELI has completed training !"],
            new NotificationCentre().Scheduled.Select(reminder => reminder.Text)
        );
        World.SetPaused(false);
        Assert.Equal("800", Assert.Single(new NotificationCentre().Scheduled).Id);
        manager.Node.Destroy();
        Run(0.1f);
    }

    [Theory]
    [InlineData(false, 0, true)]
    [InlineData(true, 0, true)]
    [InlineData(true, -1, false)]
    public void A_request_goes_on_only_once_it_is_granted(bool needsExplaining, int result, bool goesOn)
    {
        World.Provide<Permissions>(new Asking(needsExplaining, result));
        var bridge = new Node("Bridge").Add<HalvornMarshmallowPermission>();
        var wentOn = false;

        bridge.requestThePermission(Permissions.Accounts, "Why", "OK", "CANCEL", true, 0, () => wentOn = true);
        if (needsExplaining)
        {
            Assert.False(wentOn);
            Node.Require("Alert").AllInTree<Button>().Single(button => button.Node.Name == "OK").Clicked!();
        }

        Assert.Equal(goesOn, wentOn);
        bridge.Node.Destroy();
        Run(0.1f);
    }

    private static PlayerInfo Trainee(int pid, string name, int hoursLeft) =>
        new()
        {
            PlayerName = name,
            BatsmanList = new() { pid = pid },
            trainingID = "1",
            trainingTime = Clock.UtcNow.AddHours(hoursLeft).ToString("s"),
        };

    private sealed class Asking(bool needsExplaining, int result) : Permissions
    {
        public override int? ApiLevel => 23;

        public override bool checkSelfPermission(string permission) => false;

        public override bool shouldShowRequestPermissionRationale(string permission) => needsExplaining;

        public override void requestPermissions(string[] permissions, int code, Action<string> answered) =>
            answered($"{code}|{permissions[0]}|{result}");
    }
}
