/*
 * Plays a list of short scenes in a match that is held before its first ball, and gathers their
 * faults into one failure. Play brings both devices to the bowler's card, then passes each take
 * that matches the lab's filter to Film, once per showing. Film resets the stage, starts the take
 * and steps the simulation, checking the picture and taking stills until the take hands back or
 * its time is up.
 */
namespace Tarlons.Lab;

/// <summary>Films a list of takes. Each must keep a sound picture throughout, and hand back exactly once.</summary>
public abstract class StagedExhibit : Exhibit
{
    private const float LongestTake = 25;
    private const float FirstStill = 0.8f;
    private const float BetweenStills = 1.8f;
    private const float SkipAfter = 1;
    private const float Afterwards = 1;

    public override Wing Wing => Wing.Scenes;

    /// <summary>Read in the device's world, where its delegates reach that device's game.</summary>
    protected abstract Take[] Takes { get; }

    public override void Play(Simulation lab)
    {
        var device = HoldBeforeTheFirstBall(lab);
        List<string> faults = [];
        // Numbered before the filter, so that the index stays the take's place in the whole list,
        // where Film looks it up again.
        foreach (var (index, take) in Takes.Index().Where(each => each.Item.Name.Contains(lab.Match)))
        {
            // The skipped showing comes on top of the variants: with Showings at 1, number 0 is
            // played out and number 1 is skipped, and Start gets that 1 too.
            var showings = take.Showings + (take.Skippable ? 1 : 0);
            for (var showing = 0; showing < showings; showing++)
            {
                var name = showings == 1 ? take.Name : $"{take.Name}-{showing + 1}";
                if (Film(lab, device, index, showing, name) is { } fault)
                    faults.Add($"{name}: {fault}");
            }
        }
        if (faults.Count > 0)
            throw new LabFailure(string.Join('\n', faults));
    }

    /// <summary>Gives the bowling side's device.</summary>
    private static Device HoldBeforeTheFirstBall(Simulation lab)
    {
        var (asha, ben) = lab.StartMatch();
        List<Device> waiting = [asha, ben];
        waiting.ForEach(device => device.PlayBy(() => new MatchBot { Skips = true }));
        while (waiting.Count > 0)
        {
            // Looks only among devices not yet held, so the two may arrive in either order.
            Device? Arrived() =>
                waiting.Find(device =>
                    device.Read(() => Backstage.Hub is { isBowlerCardShown: true, action: MatchAction.Delivery })
                );
            lab.Until(() => Arrived() is not null, 120, "the first ball");
            var device = Arrived()!;
            device.PlayBy(() => null);
            device.Stage(() => Backstage.Hold());
            waiting.Remove(device);
        }
        return asha.Read(() => CONTROLLER.UserIsBowling) ? asha : ben;
    }

    private string? Film(Simulation lab, Device device, int index, int showing, string name)
    {
        var take = Takes[index];
        device.Stage(() => Backstage.Reset());
        lab.Run(0.5f);
        device.Stage(() => Takes[index].Start(showing));
        var ended = device.Read(() => Takes[index].HasEnded) is { } test ? device.Probe(test) : null;
        var ofPeople = take.OfPeople;
        var ownFlaw = take.Flaw;
        var flaw = device.Probe(() => Backstage.Flaw(ofPeople) ?? ownFlaw?.Invoke());
        var skips = showing == take.Showings;
        var (start, stills) = (lab.Seconds, 0);
        var limit =
            skips ? SkipAfter + Afterwards
            : ended is null ? take.Seconds
            : LongestTake;
        string? fault = null;
        for (lab.Run(0.1f); ended?.Invoke() != true; lab.Step())
        {
            var seconds = lab.Seconds - start;
            // Running out of time is a fault only for a take that can tell when it has ended.
            if (seconds > limit)
                return ended is null ? fault : "it does not end";
            if (flaw() is { } seen)
                fault ??= $"{seen} after {seconds:F1} s";
            // Stills fall just after 0.8, 2.6 and 4.4 s, so a take of 1.5 s gets one.
            if (skips && seconds > SkipAfter && device.Hand.IsIdle)
                device.Hand.Press(Key.S);
            else if (!skips && seconds > FirstStill + stills * BetweenStills)
                device.Shot($"{name}-{(char)('a' + stills++)}");
        }
        if (take.EndsOnAPage)
            return fault;
        // Held afresh, so that ended can come true within the next second only by a second handing
        // back.
        device.Stage(() => Backstage.Hold());
        return lab.Within(Afterwards, ended) ? "it hands back twice" : fault;
    }
}
