namespace Tarlons.Game;

/// <summary>The ring under a fielder while the field editor is open, and the means of moving him.</summary>
public sealed class ManualFieldMovement : Component
{
    public const string IndicatorPath = "FielderSelectedCube/Indicator";

    private static readonly Vector3 Striker = new(0, 0, 9);

    public int fielderIndex;
    public MeshRenderer fieldIndicator = null!;
    public Vector3 fieldSpotPos;

    /// <summary>A placement is waiting to be settled.</summary>
    public bool isMoving;

    public void initFielder(int index)
    {
        fielderIndex = index;
        fieldIndicator = Node.Child(IndicatorPath).Get<MeshRenderer>();
        fieldSpotPos = fieldIndicator.Node.Position;
    }

    public void activateMe() => fieldIndicator.Enabled = true;

    public void Highlight(bool selected) => fieldIndicator.OwnMaterial().Color = selected ? Color.Yellow : Color.White;

    public void initMovement(Vector3 pos)
    {
        (fieldSpotPos, isMoving) = (pos, true);
        snapToPosition();
    }

    /// <summary>He stands on the same tenth of a metre that the other devices are told.</summary>
    public void snapToPosition()
    {
        if (!isMoving)
            return;

        Node.Position = new(FielderPlacement.Round(fieldSpotPos.X), 0, FielderPlacement.Round(fieldSpotPos.Z));
        Node.Face(Striker);
        (fieldSpotPos, isMoving) = (Vector3.Zero, false);
    }

    public void resetMe()
    {
        Highlight(false);
        fieldIndicator.Enabled = false;
    }
}
