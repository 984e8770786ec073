namespace Tarlons.Lab;

/// <summary>Bowls in the nets, by the mouse alone or by the keys alone.</summary>
internal sealed class NetsBowler(Simulation lab, Device device, bool byKeys)
{
    private static CONTROLLER CONTROLLER => CONTROLLER.Playing;

    /// <summary>Metres that the spot moves for a drag across the whole window.</summary>
    private const float DragReach = 1000 * World.StepSeconds;

    private static bool WheelTurns =>
        Nets.Bowling is { action: GroundAction.BowlerWaiting, bowlingControl: PMBowlingController.TapStep.Wheel };

    /// <summary>Stops the wheel in the band, or opposite it. A tap stops the arrow where it stands.</summary>
    /// <remarks>A band near the top of the dial may be narrower than a frame's sweep, so the arrow is watched frame by frame.</remarks>
    public void StopWheel(bool inBand)
    {
        device.Until(() => WheelTurns && IsAimed(Nets.Bowling.SpecialZone, Nets.Bowling.ArrowAngle, inBand));
        device.Tap(byKeys);

        static bool IsAimed(SpecialBand band, float arrow, bool inBand) =>
            inBand ? band.Contains(arrow) : Math.Abs(Degrees.Delta(arrow, band.Start + 180)) < 5;
    }

    public void ChooseSpecial(string name, int place)
    {
        device.Use(name, Key.Digit1 + place, byKeys);
        device.Expect(name);
        Check.That(device.Read(() => CONTROLLER.isSpecialDelivery));
    }

    public void LockSpeed(float fill)
    {
        device.Expect("decide the speed");
        device.Until(() => Math.Abs(Nets.Bowling.SpeedFill - fill) < 0.02f);
        device.Tap(byKeys);
    }

    public void LockSwing(int position)
    {
        device.Expect("decide the swing");
        device.Until(() => Nets.Bowling.SwingPosition == position);
        device.Tap(byKeys);
    }

    public void LockSpin(float degrees)
    {
        device.Expect("decide the spin");
        device.Until(() => Math.Abs(Math.Abs(Nets.Bowling.SpinNeedle) - degrees) < 2);
        device.Tap(byKeys);
    }

    public void Aim(float x, float z)
    {
        device.Expect("Drag bowling spot");
        var spot = device.Probe(() => Nets.Bowling.bowlingSpotGO.Position);
        if (byKeys)
        {
            Steer(() => x - spot().X, Key.Left, Key.Right);
            Steer(() => z - spot().Z, Key.Down, Key.Up);
        }
        else
        {
            var drag = new Vector2(x - spot().X, z - spot().Z) / DragReach * device.World.ScreenSize;
            device.Drag(device.OpenGround() - drag / 2, device.OpenGround() + drag / 2);
        }
        var missed = spot() - new Vector3(x, spot().Y, z);
        Check.That(Math.Abs(missed.X) < 0.05f && Math.Abs(missed.Z) < 0.1f);
    }

    public void AwaitRelease() => device.Until(() => Nets.Bowling.action == GroundAction.Delivery);

    /// <summary>"hit", "block", "leave", "bowled", "pads" or "beaten" (past the bat, the pads and the stumps).</summary>
    public string Outcome()
    {
        AwaitRelease();
        device.Until(() => Nets.Bowling.ballStatus != BallStatus.Bowling || Nets.Bowling.ball.Position.Z > 11);
        var shot = device.Read(() => Nets.Bowling.shotPlayed);
        var status = device.Read(() => Nets.Bowling.ballStatus);
        if (status == BallStatus.ShotSuccess)
            return Shots.IsDefence(shot) ? "block" : "hit";
        return Shots.IsLeave(shot) ? "leave"
            : status == BallStatus.Bowled ? "bowled"
            : status == BallStatus.OnPads ? "pads"
            : "beaten";
    }

    private void Steer(Func<float> toGo, Key back, Key on)
    {
        var sign = Math.Sign(toGo());
        device.Hand.Hold(sign < 0 ? back : on);
        lab.Until(() => toGo() * sign <= 0.01f, 2);
        device.Hand.LetGo(back, on);
        lab.Step();
    }
}
