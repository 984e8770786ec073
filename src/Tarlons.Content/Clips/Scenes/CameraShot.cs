namespace Tarlons.Content;

/// <summary>A camera move round a subject. The scenes fix the lens, so the distance follows from it.</summary>
/// <param name="Lens">Vertical field of view, in degrees.</param>
/// <param name="Framed">Metres from the bottom of the picture to its top, at the subject.</param>
/// <param name="From">Bearing of the camera from the subject at the start; 0 is along +z.</param>
/// <param name="Rise">Degrees by which the camera is above the subject; negative looks up at it.</param>
internal sealed record CameraShot(float Lens, float Framed, float From, float To, float Rise)
{
    private const float LowestCamera = 0.25f;

    /// <summary>The camera's own turn about the vertical under the rig, which the rig must undo.</summary>
    public float MountYaw { get; init; } = -90f;

    /// <summary>The share of the distance that is left at the end.</summary>
    public float Closing { get; init; } = 0.92f;

    public Clip Of(Vector3 subject, float seconds) => Of(_ => subject, seconds);

    /// <param name="length">The clip's length, where a scene is cut before its end.</param>
    public Clip Of(Func<float, Vector3> subjectAt, float seconds, float? length = null) =>
        AnimationSets.PropClip(length ?? seconds, time =>
        {
            var share = MathF.Min(time / seconds, 1.2f);
            var distance = Framed / 2 / Degrees.Tan(Lens / 2) * float.Lerp(1f, Closing, share);
            var subject = subjectAt(MathF.Min(time, seconds * 1.2f));
            var eye = subject + Spin.Toward(float.Lerp(From, To, share), Rise) * distance;
            eye.Y = MathF.Max(eye.Y, LowestCamera);
            return new(eye, Rotations.Look(Vector3.Normalize(subject - eye)) * Spin.Yaw(-MountYaw));
        });
}
