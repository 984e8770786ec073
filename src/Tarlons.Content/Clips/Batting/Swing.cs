/*
 * Builds a batting stroke outward from the pose in which bat meets ball. The constructor fixes
 * that pose, the axis about which the blade swings and the line from collar to hands, and the
 * swing on either side is derived from these. Approach gives the keys before contact and
 * FollowThrough those after it, timed from contact, and Of joins them round the hit. Swing angles
 * are counted from contact too: negative before the ball, positive past it.
 */
namespace Tarlons.Content;

/// <summary>A whole stroke, grown backwards and forwards from its contact: footwork, backlift, swing and follow-through.</summary>
internal sealed class Swing
{
    private const float Momentum = 0.38f;

    private readonly Stroke stroke;
    private readonly Contact contact;
    private readonly Pose hit;
    /// <summary>
    /// At right angles to both the blade and the face, so a turn about it keeps the blade in the
    /// plane that holds them.
    /// </summary>
    private readonly Vector3 axis;
    private readonly Vector3 hands;

    private Swing(Stroke stroke, Vector3 ball)
    {
        this.stroke = stroke;
        contact = Contact.Of(stroke, ball);
        hit = contact.Pose;
        axis = Vector3.Cross(hit.Blade, contact.Face);
        var trunk = Trunk.Of(hit);
        hands = trunk.Fist(1, hit.RightArm.Reach) - trunk.Collar;
    }

    private bool StraightBat => stroke.Kind is StrokeKind.Drive or StrokeKind.Punch or StrokeKind.Whirl;

    /// <summary>The stroke in the frame of <see cref="Crease"/>, meeting the ball at a time in seconds.</summary>
    public static Motion Of(Stroke stroke, Vector3 ball, float time)
    {
        var swing = new Swing(stroke, ball);
        return Keyframes.Keyed([
            (0f, Crease.Ready),
            .. swing.Approach(time),
            (time, swing.hit),
            .. swing.FollowThrough().Select(key => (time + key.After, key.Pose)),
        ]);
    }

    private IEnumerable<(float, Pose)> Approach(float time)
    {
        var ready = Crease.Ready;
        // The shares take over from the fixed leads when contact comes early, which keeps the keys
        // in order: for contact at 0.5 s the top and the downswing fall at 0.3 and 0.415 s, for
        // 0.2 s at 0.088 and 0.146 s.
        var downswing = time - MathF.Min(0.085f, time * 0.27f);
        var top = time - MathF.Min(0.2f, time * 0.56f);
        var (front, back) = (hit.LeftFoot, hit.RightFoot with { Heel = hit.RightFoot.Heel * 0.6f });

        // A back foot that is forward at contact needs an extra step, keyed halfway to the top,
        // but only if there is time for it. The foot decides this, not the stroke's Charges.
        var skips = back.Place.Z > 0.05f && time > 0.35f;
        if (skips)
        {
            var firstStep = ready.LeftFoot with { Place = Vector3.Lerp(ready.LeftFoot.Place, front.Place, 0.45f) };
            yield return (
                top * 0.5f,
                Backlift(Pose.Lerp(ready, hit, 0.25f).FeetOf(ready), 0.6f) with
                {
                    LeftFoot = firstStep,
                }
            );
        }

        var lifted = Backlift(Pose.Lerp(ready, hit, skips ? 0.62f : 0.5f), 1f);
        // A front foot that travels more than 15 cm is caught in mid-step at the top.
        var striding = Vector3.Distance(ready.LeftFoot.Place, front.Place) > 0.15f;
        lifted.LeftFoot.Place += Vector3.UnitY * (striding ? 0.07f : 0f);
        yield return (top, lifted with { RightFoot = back });

        // Both feet are already in place while the body is 88% of the way, so the bat comes down
        // over planted feet. The twist lags by 0.4 of the unwinding, which leaves the trunk
        // something to turn into the ball.
        var body = Pose.Lerp(ready, hit, 0.88f) with
        {
            LeftFoot = front,
            RightFoot = back,
            Twist = hit.Twist - contact.Unwind * 0.4f,
        };
        var cocked = stroke.Kind == StrokeKind.Scoop ? 0.4f : 1f;
        // The hands are 34 degrees short of contact and the blade 82, so the wrists have 48 still
        // to give; a scoop has 0.4 of each.
        yield return (
            downswing,
            InPlane(
                body,
                -82f * cocked,
                -34f * cocked,
                MathF.Max(0.45f, hands.Length() * 0.95f),
                StraightBat ? Vector3.UnitX * 0.08f : default
            )
        );
    }

    private Pose Backlift(Pose body, float share)
    {
        // Full power at full share gives 1 and a dead bat 0.45, which raise the blade to 73 and
        // about 36 degrees. The reverse sweep and the scoop have one fixed backlift and ignore it.
        var height = share * (0.45f + 0.55f * stroke.Power);
        return stroke.Kind switch
        {
            StrokeKind.ReverseSweep => body.Wielding(new(0.1f, -0.2f, 0.34f), new(-0.3f, 1f, 0.1f), new(0.2f, 0f, -1f)),
            StrokeKind.Scoop => body.Wielding(new(0.2f, -0.42f, 0.16f), new(0.7f, -0.7f, -0.1f), new(0.5f, 0.3f, 0.6f)),
            _ => (body with { Twist = body.Twist + 26f * height }).Wielding(
                new(0.25f, -0.4f + 0.24f * height, -0.2f),
                Spin.Toward(160f, 5f + 68f * height),
                StraightBat ? new(1f, 0.1f, 0.35f) : new(1f, 0.3f, 0.1f)
            ),
        };
    }

    private IEnumerable<(float After, Pose Pose)> FollowThrough()
    {
        // Power sets how far the bat goes on: 8 degrees for a dead bat, 215 for a full drive, 94
        // for a cut at half power.
        var arc = float.Lerp(
            8f,
            stroke.Kind switch
            {
                StrokeKind.Scoop => 145f,
                StrokeKind.Cut => 180f,
                _ => 215f,
            },
            stroke.Power
        );
        yield return (0.07f, CarriedOn(Through(arc * 0.3f), 0.45f));
        yield return (0.17f, CarriedOn(Through(arc * 0.64f), 0.9f));

        var finish = CarriedOn(Through(arc), 1f);
        yield return (0.36f, finish);
        if (stroke.Kind == StrokeKind.Whirl)
        {
            // The blade goes round in quarter turns, at 100, 10 and -80 degrees, because a single
            // half turn would leave its direction open. The last pose replaces finish, so the
            // lowering starts from there.
            yield return (0.48f, finish.Wielding(new(0f, 0.46f, 0.16f), Spin.Toward(100f, 25f), Vector3.UnitY));
            yield return (0.6f, finish.Wielding(new(0f, 0.44f, 0.22f), Spin.Toward(10f, 20f), Vector3.UnitY));
            finish = finish.Wielding(new(-0.2f, 0.2f, 0.24f), Spin.Toward(-80f, 30f), Vector3.UnitY);
            yield return (0.74f, finish);
        }

        yield return (0.9f, finish.Shift(0f, 0.015f, 0f));

        // The bat comes down in front of the body, the way it went up.
        var lowering = Pose.Lerp(finish, Crease.AtEase, 0.4f).FeetOf(finish) with
        {
            RightFoot = Crease.AtEase.RightFoot,
        };
        // A back foot that ended ahead, say at 0.4, is set 0.2 in front of its place at ease and
        // goes the rest of the way only in the last key.
        if (finish.RightFoot.Place.Z > 0.1f)
            lowering.RightFoot.Place += Vector3.UnitZ * finish.RightFoot.Place.Z * 0.5f;
        // Yaw and twist together give the way the chest faces, and the bat is lowered in front of
        // it. After an arc over 100 degrees the blade is high, so it still points up here.
        var (facing, raised) = (lowering.Yaw + lowering.Twist, arc > 100f);
        var blade = Spin.Toward(facing, raised ? 35f : -45f);
        yield return (1.3f, lowering.Wielding(Spin.Toward(facing, -40f) * 0.52f, blade, Spin.Toward(facing + 90f)));
        yield return (
            1.65f,
            Pose.Lerp(lowering, Crease.AtEase, 0.8f).Arms(0.08f, -0.48f, 0.3f).Carrying(0f, -45f) with
            {
                LeftFoot = Crease.AtEase.LeftFoot,
                RightFoot = lowering.RightFoot,
            }
        );
        yield return (2f, Crease.AtEase);
    }

    /// <summary>A charge cannot stop dead: he goes on over his front foot, and drags the other after him.</summary>
    private Pose CarriedOn(Pose pose, float share)
    {
        if (!stroke.Charges)
            return pose;
        pose.RightFoot.Place += Vector3.UnitZ * Momentum * share;
        return pose.Shift(0f, 0f, Momentum * share);
    }

    /// <summary>The pose when the blade has swung some degrees past the ball.</summary>
    private Pose Through(float degrees)
    {
        // Taking off the ramp's value at contact makes the share zero there, so the follow-through
        // leaves the hit without a jump.
        var share = Spin.Ramp(degrees, -40f, 230f) - Spin.Ramp(0f, -40f, 230f);
        var kneeling = hit.Hips.Y < 0.6f;
        var body = hit.Shift(0f, kneeling ? 0f : 0.06f * share, 0.05f * share) with
        {
            Yaw = hit.Yaw + contact.Unwind * share,
            Twist = hit.Twist + contact.Unwind * 0.7f * share,
            Pitch = hit.Pitch * (1f - 0.6f * share),
            Bend = hit.Bend * (1f - share) - stroke.Loft * 0.3f * share,
            Lean = hit.Lean * (1f - 0.8f * share),
            GazeYaw = float.Lerp(hit.GazeYaw, Math.Clamp(stroke.Aim, -100f, 110f), MathF.Min(1f, share * 1.5f)),
            GazeDown = float.Lerp(hit.GazeDown, 5f - stroke.Loft, share),
        };
        if (!kneeling)
        {
            body.RightFoot.Heel += 28f * share;
            body.RightFoot.Yaw += contact.Unwind * 0.7f * share;
        }

        // The arms stretch through the ball, then fold as the bat wraps over the front shoulder.
        var reach =
            float.Lerp(hands.Length(), 0.58f, Spin.Ramp(degrees, 0f, 70f)) - 0.17f * Spin.Ramp(degrees, 120f, 215f);
        var wrap = StraightBat ? Spin.Toward(body.Yaw + body.Twist - 55f) * 0.22f : Vector3.UnitY * 0.16f;
        // The hands turn 0.62 as far as the blade, up to a limit beyond which the wrists do the
        // rest: with a cross bat at 215 degrees they stop at 112 instead of 133.
        var handDegrees = MathF.Min(
            degrees * 0.62f,
            StraightBat ? 50f + Vectors.Angle(hands, Vector3.UnitY) * 0.36f : 112f
        );
        return InPlane(body, degrees, handDegrees, reach, wrap * Spin.Ramp(degrees, 60f, 190f));
    }

    /// <summary>
    /// Hands and blade turn from their places at contact about one axis, so zero degrees at the
    /// contact reach gives the hit again. The nudge shifts the hands and tips the blade the same
    /// way. The elbow setting holds up to 40 degrees from contact and has faded out by 220.
    /// </summary>
    private Pose InPlane(Pose body, float bladeDegrees, float handDegrees, float reach, Vector3 nudge = default) =>
        body.Wielding(
            hands.Unit().Turned(Spin.About(axis, handDegrees)) * reach + nudge,
            hit.Blade.Turned(Spin.About(axis, bladeDegrees)) + nudge * 1.5f,
            hit.Edge,
            hit.LeftArm.Elbow * Spin.Ramp(MathF.Abs(bladeDegrees), 220f, 40f)
        );
}
