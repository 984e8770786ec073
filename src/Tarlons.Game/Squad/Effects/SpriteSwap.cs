/*
 * Swaps the texts of two picked rows behind a short flight. SetPosition collects up to two rows in
 * picks, OnClickedSwap flies them, and Oncomplete exchanges the texts and empties picks for the
 * next pair.
 */
namespace Tarlons.Game;

/// <summary>Two picked rows fly past each other and change places. A row's second child is its text.</summary>
public sealed class SpriteSwap : Component
{
    private const float FlightSeconds = 0.5f;

    public Box SwapSprite = null!;

    private readonly List<Picture> picks = [];

    protected override void OnWake() => SwapSprite.Visible = false;

    public void SetPosition(Picture row)
    {
        // A third pick replaces the second: with A and B picked, C leaves A and C.
        if (picks is [_, var second])
            Unpick(second);
        else if (picks.Contains(row))
        {
            Unpick(row);
            return;
        }
        // Reached with the first row of a full pair, which stays picked alone.
        if (picks.Contains(row))
            return;
        row.Color = Color.Red;
        picks.Add(row);
        SwapSprite.Visible = picks.Count == 2;
    }

    public void OnClickedSwap()
    {
        if (picks is not [var first, var second])
            return;
        SwapSprite.Visible = false;
        // Both targets are read before either row moves. The flights end at 0.5 and 0.6 seconds,
        // so the call at 0.7 finds both landed.
        Tween
            .Sequence(Node)
            .Insert(0, Tween.FlyTo(first, second.ScreenPosition, FlightSeconds))
            .Insert(0.1f, Tween.FlyTo(second, first.ScreenPosition, FlightSeconds))
            .InsertCall(0.7f, () => Oncomplete(first, second));
    }

    // The rows go back to their places, each with the other's text.
    private void Oncomplete(Picture first, Picture second)
    {
        var (one, other) = (first.Node.Children[1].Get<Label>(), second.Node.Children[1].Get<Label>());
        (one.Text, other.Text) = (other.Text, one.Text);
        first.AnchoredPosition = second.AnchoredPosition = Vector2.Zero;
        Unpick(first);
        Unpick(second);
    }

    private void Unpick(Picture row)
    {
        row.Color = Color.Black;
        picks.Remove(row);
        SwapSprite.Visible = false;
    }
}
