namespace Tarlons.Game;

// Picking, swapping and dragging fielders.
public sealed partial class ManualField
{
    private const string GroundArea = "GroundArea";
    private const float TapRadius = 8;
    private const float DragThresholdPixels = 8;
    private const float NarrowestView = 25;
    private const float WidestView = 60;

    /// <summary>The shape of window in which the widest view leaves the panels in its lower corners clear of the rope.</summary>
    private const float FullAspect = 16f / 9;

    /// <summary>How much further a narrower window draws the field in, beyond the shrinking of its width.</summary>
    private const float NarrowMargin = 1.1f;

    /// <summary>The widest view that the window allows now, which the wheel zooms out to.</summary>
    private float widest = WidestView;

    public int selectedFieldIndex = 1;

    /// <summary>The fielders tapped for a swap: at most two.</summary>
    public readonly List<int> swapFielderIndexList = [];

    /// <summary>What the last press landed on.</summary>
    public string colliderName = "";
    public float minimumDistanceBetweenFielders = 15;

    private Vector2 pressedAt;
    private bool dragging;

    private ManualFieldMovement Selected => fieldMovement[selectedFieldIndex];

    protected override void OnStep()
    {
        FitTheWindow();
        if (!TakesInput)
            return;

        checkZoom();
        if (Pointer.Pressed)
            Press();
        if (colliderName != GroundArea || fieldType != ManualMode)
            return;

        if (Pointer.Held)
            Drag();
        if (Pointer.Released)
        {
            Publish(selectedFieldIndex);
            colliderName = "";
        }
    }

    /// <summary>The number of the fielder under a point of the screen; 0 when there is none.</summary>
    public int checkFielderSelect(float x, float y)
    {
        var point = GroundUnder(new(x, y));
        var nearest = Numbers.MinBy(number => Pitch.Distance(ground.fielder[number].Position, point));
        return Pitch.Distance(ground.fielder[nearest].Position, point) <= TapRadius ? nearest : 0;
    }

    public void rotateCamToFielder() => Selected.Highlight(true);

    public void resetFielder(int val) => Selected.Highlight(false);

    public void SwapFielders(int index)
    {
        swapFielderIndexList.Add(index);
        if (swapFielderIndexList is not [var first, var second])
            return;

        ground.fielding.SwapFielders(first, second);
        Room.SetFielderSwap(first, second);
        ForgetTheTap();
    }

    public void fieldSpotSelected(Vector3 pos)
    {
        var others = Numbers
            .Where(number => number != selectedFieldIndex)
            .Select(number => ground.fielder[number].Position);
        ClearMessages();
        if (
            FieldRules.RefuseSpot(pos, ground.sideUmpire.Position, others, minimumDistanceBetweenFielders) is
            { } refusal
        )
            ShowMessage(refusal);
        else
            Selected.initMovement(pos);
    }

    public void checkZoom()
    {
        if (Pointer.Wheel != 0)
            PinchedFuntion(Pointer.Wheel > 0 ? 1 : 2);
    }

    /// <param name="val">1 zooms in, 2 out.</param>
    public void PinchedFuntion(int val) =>
        EditorCamera.FieldOfView = Math.Clamp(EditorCamera.FieldOfView + (val == 1 ? -1 : 1), NarrowestView, widest);

    /// <summary>
    /// A window narrower than 16:9, as 4:3 is, opens the view wider, so that the field shrinks into the middle and no
    /// fielder by the rope stands under the panels in the lower corners; a view at its widest follows the window.
    /// </summary>
    private void FitTheWindow()
    {
        if (!EditorCamera.Enabled)
            return;
        var narrowing = Screen.Aspect < FullAspect ? FullAspect / Screen.Aspect * NarrowMargin : 1;
        var fitted = 2 * MathF.Atan(Degrees.Tan(WidestView / 2) * narrowing) * Degrees.PerRadian;
        if (EditorCamera.FieldOfView >= widest - 0.01f || EditorCamera.FieldOfView > fitted)
            EditorCamera.FieldOfView = fitted;
        widest = fitted;
    }

    private void Press()
    {
        (pressedAt, dragging) = (Pointer.Position, false);
        colliderName = Pointer.IsOverWidget ? "" : GroundArea;
        if (Pointer.IsOverWidget)
            return;

        var tapped = checkFielderSelect(pressedAt.X, pressedAt.Y);
        if (tapped == 0)
        {
            // A press on open ground sends the chosen man there.
            dragging = swapFielderIndexList.Count == 1;
            ForgetTheTap();
            if (!dragging)
                colliderName = "";
            return;
        }

        resetFielder(1);
        selectedFieldIndex = tapped;
        rotateCamToFielder();
        SwapFielders(tapped);
    }

    private void Drag()
    {
        dragging |= Vector2.Distance(Pointer.Position, pressedAt) > DragThresholdPixels;
        if (!dragging)
            return;

        // He is being moved, not picked for a swap.
        swapFielderIndexList.Clear();
        rotateCamToFielder();
        fieldSpotSelected(GroundUnder(Pointer.Position));
    }

    private void ForgetTheTap()
    {
        swapFielderIndexList.Clear();
        foreach (var marker in Markers)
            marker.Highlight(false);
    }

    private Vector3 GroundUnder(Vector2 pixel)
    {
        var ray = EditorCamera.RayThrough(pixel);
        return ray.PointAt(ray.Origin.Y / -ray.Direction.Y) with { Y = 0 };
    }

    private void Publish(int number) =>
        Room.SetManualFielderPosition(new FielderPlacement(number, ground.fielder[number].Position).ToString());

    /// <summary>Each device keeps a hand-placed field of its own, and they need not agree until they are told.</summary>
    private void PublishEveryFielder()
    {
        foreach (var number in Numbers)
            Publish(number);
    }
}
