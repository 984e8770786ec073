namespace Tarlons.Lab;

/// <summary>
/// A friend's window goes to the background as the match's intro begins and stays there past the countdown: he loses,
/// and comes back to his result with nothing of the intro over it.
/// </summary>
public sealed class FriendAwayInTheIntro : Scenario
{
    public override string Name => "friend-intro-away";

    public override void Play(Simulation lab)
    {
        var friends = lab.AddMembers(2);
        var (host, friend) = (friends[0], friends[1]);
        friend.JoinFriendMatch(host.HostFriendMatch());
        host.Click("START MATCH");
        lab.AwaitGround(friends);
        Array.ForEach(friends, player => player.PlayBy(() => new MatchBot(0.8f)));
        friend.Minimise();
        lab.Run(40);
        friend.Restore();
        lab.AwaitResults(friends, seconds: 300);
        Check.That(host.Sees("YOU WON") && friend.Sees("YOU LOST"), "the host wins and his friend loses");
    }
}
