namespace Tarlons.Lab;

/// <summary>Faces the bowling machine, by the mouse alone or by the keys alone.</summary>
internal sealed class NetsBatter(Simulation lab, Device device, bool byKeys)
{
    private const float SwipeLength = 120;

    /// <summary>Stops the ring on a choice, and waits until the batsman may step.</summary>
    public void StopRing(LoftOutcome choice)
    {
        var angle = choice switch
        {
            LoftOutcome.NormalLoft => -36,
            LoftOutcome.PowerDrive => -216,
            _ => -126,
        };
        device.Until(() => Nets.Batting.canClick && Math.Abs(Nets.Batting.ArrowAngle - angle) < 12);
        device.Tap(byKeys);
        device.Until(() => Nets.Batting.action == GroundAction.RunUp);
        Check.Equal(choice, device.Read(() => Nets.Batting.RingChoice));
    }

    public void StepToLeg(float seconds)
    {
        if (!byKeys)
        {
            device.Drag(device.OpenGround(), device.OpenGround() + Vector2.UnitX * SwipeLength, seconds);
            return;
        }
        device.Hand.Hold(Key.Right);
        lab.Run(seconds);
        device.Hand.LetGo(Key.Right);
    }

    public void AwaitFreeze() => device.Until(() => Nets.Batting.BallIsFrozen);

    /// <summary>Lets the frozen ball come, and plays it to a sector when it has got to this z.</summary>
    public void Play(int sector, float at = 0)
    {
        var heading = Pitch.SectorStart(sector) + Pitch.SectorWidth / 2;
        var onScreen = heading + (device.Read(() => GroundController.BattingViewChosen) ? 180 : 0);
        var way = new Vector2(Degrees.Cos(onScreen), Degrees.Sin(onScreen));
        var chord = byKeys ? Batter.Chord(way) : [];
        if (byKeys)
        {
            Array.ForEach(chord, key => device.Hand.Hold(key));
            device.Hand.Press(Key.Space);
        }
        else
        {
            var from = device.Read(() => Nets.Stick) ?? device.OpenGround();
            device.Hand.PressAt(from);
            device.Hand.MoveTo(from + way * SwipeLength);
        }
        device.Until(() => Nets.Batting.ball.Position.Z > at - 0.15f);
        if (byKeys)
            device.Hand.Press(Key.S);
        else
            device.Hand.Release();
        device.Hand.LetGo(chord);
        lab.Step();
    }

    public void Leave() => device.Tap(byKeys);

    /// <summary>What the ball met, once it has met something or reached the back of the net.</summary>
    public string Outcome()
    {
        device.Until(() => Nets.Batting.ballStatus != BallStatus.Bowling || Nets.Batting.ball.Position.Z > 11);
        return device.Read(() => Nets.Batting.ballStatus);
    }
}
